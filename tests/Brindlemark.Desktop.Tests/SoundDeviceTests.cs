/*
 * Runs the real program for 30 frames, with and without --no-sound, and checks its exit code, its
 * console and its log. XDG_STATE_HOME points the log into a scratch folder, which is deleted even
 * when an assertion fails.
 */
namespace Brindlemark.Desktop.Tests;

/// <summary>A machine without a sound card: the window's console stays quiet, and --no-sound opens no device.</summary>
[Collection(WindowedPrograms.Name)]
public sealed class SoundDeviceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sound_device_search_writes_nothing_on_the_console(bool noSound)
    {
        var scratch = Directory.CreateTempSubdirectory("brindlemark-sound-").FullName;
        try
        {
            string[] args = ["--scene", "gallery", "--frames", "30", "--data-dir", Path.Combine(scratch, "data")];
            var state = Path.Combine(scratch, "state");

            var (exitCode, output, errors) = GameProcess.Run(noSound ? [.. args, "--no-sound"] : args, true, new Dictionary<string, string> { ["XDG_STATE_HOME"] = state });

            Assert.True(exitCode == 0, $"The program ended with {exitCode}:\n{errors}");
            Assert.DoesNotContain("ALSA", errors, StringComparison.Ordinal);
            Assert.DoesNotContain("AUDIO", output + errors, StringComparison.Ordinal);
            // Reading also requires that the log was written, since a missing file throws here.
            var log = File.ReadAllText(Path.Combine(state, "Brindlemark", "log.txt"));
            if (noSound)
            {
                // Only the silent run must leave device messages out of its log; the other may
                // record its search there.
                Assert.DoesNotContain("AUDIO", log, StringComparison.Ordinal);
                Assert.DoesNotContain("sound device", log, StringComparison.Ordinal);
            }
        }
        finally
        {
            Directory.Delete(scratch, true);
        }
    }
}
