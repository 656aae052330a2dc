using System.Globalization;
using System.Text.Json;
using Brindlemark.Game.Settings;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Desktop.Tests;

/// <summary>A desktop's signals end a run as the game's own quit does: summary, exit code 0, window place kept.</summary>
[Collection(WindowedPrograms.Name)]
public sealed class CleanEndTests
{
    private const int FrameLimit = 100_000_000;

    [Theory]
    [InlineData(GameProcess.Terminate, false)]
    [InlineData(GameProcess.Interrupt, false)]
    [InlineData(GameProcess.Hangup, false)]
    [InlineData(GameProcess.Terminate, true)]
    [InlineData(GameProcess.Interrupt, true)]
    [InlineData(GameProcess.Hangup, true)]
    public void A_signal_ends_the_run_with_its_summary_and_keeps_the_window_place(int signal, bool inWindow)
    {
        var folder = Directory.CreateTempSubdirectory("brindlemark-signal-").FullName;
        try
        {
            string[] args = inWindow
                ? ["--scene", "lobby", "--data-dir", folder]
                : ["--headless", "--scene", "lobby", "--frames", FrameLimit.ToString(CultureInfo.InvariantCulture), "--data-dir", folder];
            using var game = GameProcess.Start(inWindow, args);
            // The lobby's first save comes as it starts, once the signals are taken.
            GameProcess.WaitUntil(() => File.Exists(Path.Combine(folder, "store.json")), "the lobby's first save");
            if (inWindow)
            {
                // A few frames shown, so the window is really there.
                Thread.Sleep(500);
            }

            game.Signal(signal);
            var (exitCode, output) = game.WaitForExit();

            Assert.True(exitCode == 0, $"Signal {signal} ended the program with {exitCode}:\n{output}");
            using var summary = JsonDocument.Parse(SummaryLine(output));
            Assert.Equal("01.Lobby", summary.RootElement.GetProperty("scene").GetString());
            Assert.InRange(summary.RootElement.GetProperty("frames").GetInt32(), 0, FrameLimit - 1);
            if (inWindow)
            {
                var place = new FileSaveStore(folder).LoadString(GameSettings.windowKey);
                var numbers = place.Split(',').Select(number => int.Parse(number, CultureInfo.InvariantCulture)).ToArray();
                Assert.True(numbers is [_, _, > 0, > 0], $"The store keeps no window place, but \"{place}\".");
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>The summary among what else was printed (xvfb-run passes the sound library's complaints on the same stream).</summary>
    internal static string SummaryLine(string output)
    {
        var line = output.Split('\n').LastOrDefault(line => line.StartsWith("{\"scene\":", StringComparison.Ordinal));
        Assert.True(line is not null, $"No summary line in:\n{output}");
        return line;
    }
}
