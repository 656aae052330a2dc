/*
 * Checks that --version prints exactly the version in Directory.Build.props and a line end. The
 * expected value is read from the file, so a version change needs no edit here.
 */
using System.Xml.Linq;

namespace Brindlemark.Desktop.Tests;

public sealed class VersionTests
{
    [Fact]
    public void Version_prints_the_one_version_the_build_stamps()
    {
        var (exitCode, output, errors) = CommandLineTests.Run("--version");

        Assert.True(exitCode == 0, errors);
        Assert.Equal(VersionInBuildProps() + Environment.NewLine, output);
    }

    private static string VersionInBuildProps()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's output folder to the nearest parent with the file; past the root,
        // folder is null and the assertion fails.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Directory.Build.props")))
        {
            folder = folder.Parent;
        }

        Assert.NotNull(folder);
        var props = XDocument.Load(Path.Combine(folder.FullName, "Directory.Build.props"));
        // Single throws unless the file has exactly one Version element. The pattern below has no
        // end anchor, so a suffix after three numbers is accepted.
        var version = props.Descendants("Version").Single().Value;
        Assert.Matches(@"^\d+\.\d+\.\d+", version);
        return version;
    }
}
