using Brindlemark.Platform.Storage;

namespace Brindlemark.Platform.Tests.Storage;

public sealed class StoreLocationTests
{
    [Fact]
    public void A_data_dir_from_the_command_line_wins_and_is_made_absolute()
    {
        Assert.Equal(Path.GetFullPath("some/dir"), StoreLocation.Resolve("some/dir"));
        Assert.Equal("/tmp/brindlemark-data", StoreLocation.Resolve("/tmp/brindlemark-data"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  ")]
    public void Without_a_data_dir_the_store_goes_to_the_user_data_folder_even_before_it_exists(string? dataDir)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        string? previous = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string userData = Path.Combine(Path.GetTempPath(), "brindlemark-xdg-" + Guid.NewGuid().ToString("N"));
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", userData);

            Assert.Equal(Path.Combine(userData, "Brindlemark"), StoreLocation.Resolve(dataDir));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", previous);
        }
    }
}
