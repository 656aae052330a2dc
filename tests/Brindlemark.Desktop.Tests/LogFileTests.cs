/*
 * Checks the log's size limit and what happens when it cannot be written. Two tests use LogFile
 * directly, one filling the log during a run and one opening a log that is already full. In both
 * the old text must end up at previousPath and a fresh log at path. The third runs the whole game
 * headless with an unusable state folder and reads its exit code and output.
 */
using Brindlemark.Desktop.Hosting.Diagnostics;

namespace Brindlemark.Desktop.Tests;

public sealed class LogFileTests
{
    [Fact]
    public void A_full_log_moves_aside_once_and_starts_again()
    {
        var folder = Directory.CreateTempSubdirectory("brindlemark-log-").FullName;
        try
        {
            var log = LogFile.Open(folder, TextWriter.Null)!;
            var line = new string('x', 1000);
            // Each line is a little over 1000 bytes, so the 1100 lines come to more than one full
            // log and less than two. The test relies on that for a single move.
            for (var i = 0; i < 1100; i++)
            {
                log.WriteLine($"line {i} {line}");
            }

            // The log is closed before its files are measured, so that no text is still waiting in
            // a buffer.
            log.Dispose();

            Assert.InRange(new FileInfo(log.path).Length, 1, LogFile.MaxBytes);
            // The old log may fall short of the limit by no more than about one line, which shows
            // that it moved only when the next line did not fit.
            Assert.InRange(new FileInfo(log.previousPath).Length, LogFile.MaxBytes - 1100, LogFile.MaxBytes);
            Assert.Contains("Brindlemark", File.ReadLines(log.previousPath).First(), StringComparison.Ordinal);
            Assert.EndsWith($"line 1099 {line}", File.ReadLines(log.path).Last(), StringComparison.Ordinal);
            // Only the current and the previous log may exist, with no third file left behind.
            Assert.Equal(2, Directory.GetFiles(folder).Length);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_log_left_full_by_an_earlier_run_moves_aside_when_the_next_run_opens_it()
    {
        var folder = Directory.CreateTempSubdirectory("brindlemark-log-").FullName;
        try
        {
            var full = Path.Combine(folder, "log.txt");
            // Exactly at the limit already counts as full, and the moved file must keep every
            // byte.
            File.WriteAllText(full, new string('x', (int)LogFile.MaxBytes));

            var log = LogFile.Open(folder, TextWriter.Null)!;
            log.Dispose();

            Assert.Equal(LogFile.MaxBytes, new FileInfo(log.previousPath).Length);
            // Opening writes one line of its own, so a fresh log holds that line and none of the
            // old text.
            Assert.Single(File.ReadAllLines(full));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_log_that_cannot_be_written_is_told_once_and_the_game_plays_on()
    {
        var folder = Directory.CreateTempSubdirectory("brindlemark-log-").FullName;
        try
        {
            // The state folder is a file, so no log folder can be made in it.
            var state = Path.Combine(folder, "state");
            // A file stands where the state folder should be, so creating a folder below it fails
            // whatever rights the user has.
            File.WriteAllText(state, "");

            var (exitCode, output, errors) = GameProcess.Run(
                ["--headless", "--frames", "3", "--data-dir", Path.Combine(folder, "data")], false, new Dictionary<string, string> { ["XDG_STATE_HOME"] = state });

            Assert.True(exitCode == 0, $"The program ended with {exitCode}:\n{errors}");
            // All three frames must have run, as an exit code of 0 alone would not show that the
            // game played on.
            Assert.Contains("\"frames\":3", output, StringComparison.Ordinal);
            Assert.Contains($"The log file {Path.Combine(state, "Brindlemark", "log.txt")} cannot be written", errors, StringComparison.Ordinal);
            Assert.Contains("the game goes on without it.", errors, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
