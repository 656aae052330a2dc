namespace Brindlemark.Desktop.Tests;

/// <summary>An error nothing in the program caught: a short message, the stack in the log, exit code 1.</summary>
public sealed class CrashReportTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_error_nobody_caught_ends_with_1_and_its_stack_is_kept(bool keepsData)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var scratch = Directory.CreateTempSubdirectory("brindlemark-crash-").FullName;
        try
        {
            var state = Path.Combine(scratch, "state");
            // The recording cannot be written out when the run ends: a full disk.
            string[] args = ["--headless", "--frames", "3", "--record", "/dev/full"];
            if (keepsData)
            {
                args = [.. args, "--data-dir", Path.Combine(scratch, "data")];
            }

            var (exitCode, _, errors) = GameProcess.Run(args, false, new Dictionary<string, string> { ["XDG_STATE_HOME"] = state });

            Assert.Equal(1, exitCode);
            Assert.Contains("Brindlemark stopped on an error it did not expect", errors, StringComparison.Ordinal);
            var logFile = Path.Combine(state, "Brindlemark", "log.txt");
            if (keepsData)
            {
                Assert.Contains($"What happened is written in {logFile}.", errors, StringComparison.Ordinal);
                Assert.DoesNotContain(" at ", errors, StringComparison.Ordinal);
                var log = File.ReadAllText(logFile);
                Assert.Contains("error: The program stopped on an error nobody caught", log, StringComparison.Ordinal);
                Assert.Contains("System.IO.IOException", log, StringComparison.Ordinal);
                Assert.Contains(" at Brindlemark.Desktop.DesktopProgram.Run", log, StringComparison.Ordinal);
            }
            else
            {
                // A headless run that keeps no data keeps no log either: the stack goes to the error stream.
                Assert.Contains(" at Brindlemark.Desktop.DesktopProgram.Run", errors, StringComparison.Ordinal);
                Assert.False(File.Exists(logFile));
            }
        }
        finally
        {
            Directory.Delete(scratch, true);
        }
    }
}
