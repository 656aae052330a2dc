/*
 * Starts the real program with one thing missing and checks that the same explanation reaches the
 * error stream, a dialog and the log. The fault comes either from an environment variable or from
 * a copy of the program without its graphics library. A small script placed first on PATH takes
 * the dialog's place and writes down its arguments, which the test reads after the program ends.
 * All of it lives in one scratch folder that is deleted at the end.
 */
namespace Brindlemark.Desktop.Tests;

/// <summary>
/// What the window needs, missing: the program says what and what to do, on the error stream, in the
/// log and in a desktop dialog, and ends with exit code 1 instead of a crash.
/// </summary>
[Collection(WindowedPrograms.Name)]
public sealed class StartupFaultTests
{
    [Theory]
    [InlineData("old OpenGL", "The game needs OpenGL 3.3, which this display does not offer", "MESA_GL_VERSION_OVERRIDE=2.1 is set: start the game without it.")]
    [InlineData("no native library", "The game's graphics library (libraylib.so) is missing", "Unpack the whole download again and start the game from the unpacked folder.")]
    public void A_window_that_cannot_open_is_explained_in_a_dialog_and_ends_with_1(string fault, string what, string whatToDo)
    {
        // On other systems the case passes without checking anything, as the script, the library
        // path and the file modes below are for Linux.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var scratch = Directory.CreateTempSubdirectory("brindlemark-fault-").FullName;
        try
        {
            // A stand-in for zenity, first on PATH, notes what it was asked to show.
            var tools = Directory.CreateDirectory(Path.Combine(scratch, "bin")).FullName;
            var dialog = Path.Combine(tools, "zenity");
            // The script writes one argument a line to its own path plus ".args", which is the
            // file read back below.
            File.WriteAllText(dialog, "#!/bin/sh\nprintf '%s\\n' \"$@\" > \"$0.args\"\n");
            // Without the execute bit the script could not be started as a command.
            File.SetUnixFileMode(dialog, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            var environment = new Dictionary<string, string>
            {
                ["PATH"] = tools + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH"),
                ["XDG_STATE_HOME"] = Path.Combine(scratch, "state"),
            };
            string? programFolder = null;
            if (fault == "old OpenGL")
            {
                environment["MESA_GL_VERSION_OVERRIDE"] = "2.1";
            }
            else
            {
                // The library is left out of a copy, so the folder the tests themselves run from
                // stays whole.
                programFolder = CopyOfTheProgramWithout(Path.Combine("runtimes", "linux-x64", "native", "libraylib.so"), Path.Combine(scratch, "game"));
            }

            var (exitCode, output, errors) = GameProcess.Run(["--scene", "gallery", "--frames", "5", "--data-dir", Path.Combine(scratch, "data")], true, environment, programFolder);

            Assert.True(exitCode == 1, $"The program ended with {exitCode}:\n{errors}");
            Assert.Contains(what, errors, StringComparison.Ordinal);
            Assert.Contains(whatToDo, errors, StringComparison.Ordinal);
            Assert.DoesNotContain("Exception", errors, StringComparison.Ordinal);
            Assert.Empty(output);
            var shown = File.ReadAllLines(dialog + ".args");
            Assert.Contains("--error", shown);
            Assert.Contains("--no-markup", shown);
            Assert.Contains(shown, line => line.StartsWith("--text=" + what, StringComparison.Ordinal));
            // This matches a whole line, so the advice must stand on a line of its own in the
            // dialog's text, after the line that begins with --text=.
            Assert.Contains(whatToDo, shown);
            var log = File.ReadAllText(Path.Combine(scratch, "state", "Brindlemark", "log.txt"));
            Assert.Contains("warning: No window: " + what, log, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(scratch, true);
        }
    }

    /// <summary>
    /// The path to leave out is relative to the program's folder and must match exactly; one that
    /// matches nothing gives a complete copy. The target must not hold these files yet, as
    /// File.Copy refuses to overwrite.
    /// </summary>
    private static string CopyOfTheProgramWithout(string left, string folder)
    {
        var from = AppContext.BaseDirectory;
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file);
            if (relative != left)
            {
                var copy = Path.Combine(folder, relative);
                // File.Copy does not create folders, so the file's parent is made first; creating
                // one that exists does nothing.
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
        }

        return folder;
    }
}
