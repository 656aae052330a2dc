/*
 * Checks how StoreLocation.Resolve picks the data folder: a given path is made absolute, a blank
 * one throws, and null falls back to the user data folder.
 */
using Brindlemark.Platform.Storage;

namespace Brindlemark.Platform.Tests.Storage;

public sealed class StoreLocationTests
{
    [Fact]
    public void A_data_dir_from_the_command_line_wins_and_is_made_absolute()
    {
        // A relative path is resolved against the current directory, while an absolute one comes
        // back unchanged.
        Assert.Equal(Path.GetFullPath("some/dir"), StoreLocation.Resolve("some/dir"));
        Assert.Equal("/tmp/brindlemark-data", StoreLocation.Resolve("/tmp/brindlemark-data"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void A_blank_data_dir_is_refused_rather_than_taken_for_the_user_data_folder(string dataDir)
    {
        Assert.ThrowsAny<ArgumentException>(() => StoreLocation.Resolve(dataDir));
    }

    [Fact]
    public void Without_a_data_dir_the_store_goes_to_the_user_data_folder_even_before_it_exists()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        string? previous = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The name is new and the folder is never created, so the expected path must come back
        // without it existing.
        string userData = Path.Combine(Path.GetTempPath(), "brindlemark-xdg-" + Guid.NewGuid().ToString("N"));
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", userData);

            Assert.Equal(Path.Combine(userData, "Brindlemark"), StoreLocation.Resolve(null));
        }
        finally
        {
            // The variable belongs to the whole process, so it is put back even when the assertion
            // fails; a null value removes it again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", previous);
        }
    }
}
