/*
 * Runs the real program through GameProcess to check who may use a data folder and what is left in
 * it. One test holds a folder with a first run and starts a second on it, one kills the holder and
 * starts again, and one runs headless with no folder given. Each test has its own scratch folder
 * and must see its processes end before that folder is deleted. SettledFiles and Files turn a
 * folder into path and hash pairs, so an unwanted write shows as a difference.
 */
using System.Text.Json;
using Brindlemark.Desktop.Hosting;

namespace Brindlemark.Desktop.Tests;

/// <summary>One game per data folder: a second start is refused while the first plays, never after it died.</summary>
[Collection(WindowedPrograms.Name)]
public sealed class DataFolderLockTests
{
    /// <summary>
    /// So many frames that the run is still going when the test ends it by a signal or a kill;
    /// arguments added after these choose the language and folder.
    /// </summary>
    private static readonly string[] LongLobby = ["--headless", "--scene", "lobby", "--frames", "100000000"];

    /// <summary>
    /// The windowed case leaves out --headless for the second start only; the holder is headless in
    /// both.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_start_on_a_held_folder_says_so_and_leaves_the_first_alone(bool secondInWindow)
    {
        var folder = Directory.CreateTempSubdirectory("brindlemark-held-").FullName;
        try
        {
            // Disposed when the try block is left, so a failed assertion still kills the run
            // before the finally block deletes its folder.
            using var first = GameProcess.Start(false, [.. LongLobby, "--lang", "1", "--data-dir", folder]);
            // Taken before the second start, or the first run's own start-up saves would count as
            // changes made by the second.
            var before = SettledFiles(folder);

            // Another language, which the second would save if it got at the store.
            using var second = GameProcess.Start(secondInWindow, [.. secondInWindow ? Array.Empty<string>() : ["--headless"], "--scene", "lobby", "--lang", "2", "--frames", "30", "--data-dir", folder]);
            var (exitCode, output) = second.WaitForExit();

            Assert.True(exitCode == 1, $"The second start ended with {exitCode}:\n{output}");
            Assert.Contains($"The game is already running on the data folder {folder}.", output, StringComparison.Ordinal);
            // No summary line means the refused start never got as far as playing.
            Assert.DoesNotContain("{\"scene\":", output, StringComparison.Ordinal);
            Assert.Equal(before, Files(folder));
            // The first run must still answer a signal with exit code 0 and its summary, which
            // shows that the refused start did not disturb it.
            first.Signal(GameProcess.Terminate);
            var (firstExit, firstOutput) = first.WaitForExit();
            Assert.True(firstExit == 0, $"The first run ended with {firstExit}:\n{firstOutput}");
            Assert.Contains("\"scene\":\"01.Lobby\"", firstOutput, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_folder_whose_game_was_killed_opens_at_once()
    {
        var folder = Directory.CreateTempSubdirectory("brindlemark-killed-").FullName;
        try
        {
            using (var killed = GameProcess.Start(false, [.. LongLobby, "--data-dir", folder]))
            {
                // Killing earlier could hit a run that had not yet opened the folder, and the test
                // would prove nothing.
                GameProcess.WaitUntil(() => File.Exists(Path.Combine(folder, "store.json")), "the first run's save");
                killed.Kill();
            }

            // The lock file outlives the kill, so the next start has to succeed with that file
            // still lying there.
            Assert.True(File.Exists(Path.Combine(folder, DataFolderLock.FileName)), "The killed run held no lock file.");
            using var next = GameProcess.Start(false, "--headless", "--scene", "lobby", "--frames", "5", "--data-dir", folder);
            var (exitCode, output) = next.WaitForExit();

            Assert.True(exitCode == 0, $"The start after the kill ended with {exitCode}:\n{output}");
            using var summary = JsonDocument.Parse(CleanEndTests.SummaryLine(output));
            Assert.Equal(5, summary.RootElement.GetProperty("frames").GetInt32());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_headless_run_without_a_data_folder_locks_and_keeps_nothing()
    {
        var userData = Directory.CreateTempSubdirectory("brindlemark-user-data-").FullName;
        try
        {
            // Points the per-user data root at an empty folder, where anything kept by default
            // would show up.
            var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = userData };
            using var run = GameProcess.Start(false, environment, "--headless", "--scene", "lobby", "--frames", "5");
            var (exitCode, output) = run.WaitForExit();

            Assert.True(exitCode == 0, output);
            Assert.Empty(Directory.EnumerateFileSystemEntries(userData));
        }
        finally
        {
            Directory.Delete(userData, true);
        }
    }

    /// <summary>The folder's files once the first run's start-up saves are over: the same twice, a while apart.</summary>
    private static Dictionary<string, string> SettledFiles(string folder)
    {
        GameProcess.WaitUntil(() => File.Exists(Path.Combine(folder, "store.json")), "the first run's save");
        var settled = Files(folder);
        // Each poll compares with the one before: snapshots A, B, B fail once and then match. The
        // count is needed because Except finds only new or changed files; if one of two files
        // vanished, it would return nothing.
        GameProcess.WaitUntil(
            () =>
            {
                Thread.Sleep(200);
                var now = Files(folder);
                var same = now.Count == settled.Count && !now.Except(settled).Any();
                settled = now;
                return same;
            },
            "the first run's saves to settle");
        return settled;
    }

    // Not the lock file: while a run holds it, no one else may even read it; nor a save's temp file,
    // which the run holds only while it writes it.
    private static Dictionary<string, string> Files(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(path) != DataFolderLock.FileName && !path.EndsWith(".tmp", StringComparison.Ordinal))
            .ToDictionary(path => Path.GetRelativePath(folder, path), path => Convert.ToHexString(File.ReadAllBytes(path)));
}
