/*
 * Builds small folder trees and checks which folder GameFiles.For picks for a given program
 * folder.
 */
using Brindlemark.Desktop.Hosting;

namespace Brindlemark.Desktop.Tests;

public sealed class GameFilesTests
{
    /// <summary>
    /// Resources is chosen only if it exists and the program lies in an app bundle's
    /// Contents/MacOS: Games/MacOS with a Resources folder beside it stays with the program folder.
    /// </summary>
    [Theory]
    [InlineData("Brindlemark.app/Contents/MacOS/", "Brindlemark.app/Contents/Resources", "Brindlemark.app/Contents/Resources")]
    [InlineData("Brindlemark.app/Contents/MacOS", "Brindlemark.app/Contents/Resources", "Brindlemark.app/Contents/Resources")]
    [InlineData("Brindlemark-0.1.0-linux-x64/", null, "Brindlemark-0.1.0-linux-x64/")]
    [InlineData("Brindlemark.app/Contents/MacOS/", null, "Brindlemark.app/Contents/MacOS/")]
    [InlineData("Games/MacOS/", "Games/Resources", "Games/MacOS/")]
    public void The_fonts_are_looked_for_beside_the_program_or_in_the_app_bundle_resources(string program, string? made, string expected)
    {
        var root = Directory.CreateTempSubdirectory("brindlemark-files-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, program));
            if (made is not null)
            {
                Directory.CreateDirectory(Path.Combine(root, made));
            }

            // Compared as text, so a program folder that is handed back keeps its trailing slash.
            Assert.Equal(Path.Combine(root, expected), GameFiles.For(Path.Combine(root, program)));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
