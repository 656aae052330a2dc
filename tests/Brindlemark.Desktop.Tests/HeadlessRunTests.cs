/*
 * Plays whole headless runs through CommandLineTests.Run and judges them by exit code and the JSON
 * summary on the output. Input comes from script files whose lines start with a frame number, and
 * stored progress from a save written before the start. Together the tests cover the summary's
 * fields, recording and replay, the way from boot to lobby, and the reading of stored currencies.
 */
using System.Globalization;
using System.Text.Json;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Desktop.Tests;

public sealed class HeadlessRunTests
{
    [Fact]
    public void A_headless_run_prints_one_summary_line_of_its_scene_frames_and_seed()
    {
        var (exitCode, output, errors) = CommandLineTests.Run("--headless", "--scene", "gallery", "--frames", "12", "--seed", "42");

        Assert.True(exitCode == 0, errors);
        // Anything else printed to the output, such as a stray log line, would fail here.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        using var summary = JsonDocument.Parse(line);
        Assert.Equal("gallery", summary.RootElement.GetProperty("scene").GetString());
        Assert.Equal(12, summary.RootElement.GetProperty("frames").GetInt32());
        Assert.Equal(42, summary.RootElement.GetProperty("seed").GetInt32());
        Assert.False(summary.RootElement.TryGetProperty("wave", out _), "The gallery is no battle.");
    }

    [Fact]
    public void A_run_records_the_input_it_played_and_the_record_replays_it()
    {
        var script = Path.GetTempFileName();
        var record = Path.GetTempFileName();
        try
        {
            // Fractional positions, a trailing remark and a key press are included so that the
            // record has to carry each kind of value through.
            File.WriteAllText(script, "0 move 12.25 30\n2 down 300 600 # press\n3 key space\n5 up 301.5 599\n");

            var (exitCode, output, errors) = CommandLineTests.Run("--headless", "--scene", "gallery", "--script", script, "--record", record);

            Assert.True(exitCode == 0, errors);
            // Without --frames the script sets the length: its last event is on frame 5, so frames
            // 0 to 5 make 6.
            Assert.Contains("\"frames\":6", output, StringComparison.Ordinal);
            // Parsed events are compared, not text, since the script holds a remark that is no
            // event.
            Assert.Equal(InputScript.Load(script).events, InputScript.Load(record).events);
        }
        finally
        {
            File.Delete(script);
            File.Delete(record);
        }
    }

    [Fact]
    public void A_run_without_a_scene_boots_to_the_start_screen_and_a_guest_start_reaches_the_lobby()
    {
        var script = Path.GetTempFileName();
        try
        {
            // The guest start button, pressed once the boot's change to the start screen is over.
            File.WriteAllText(script, "600 down 300 440\n601 up 300 440\n");

            // The release on frame 601 leaves 398 of the 1000 frames for the change to the lobby.
            var (exitCode, output, errors) = CommandLineTests.Run("--headless", "--frames", "1000", "--script", script);

            Assert.True(exitCode == 0, errors);
            // Parses the whole output, which works only while the summary is all that is printed.
            using var summary = JsonDocument.Parse(output);
            var root = summary.RootElement;
            Assert.Equal("01.Lobby", root.GetProperty("scene").GetString());
            // A guest starts with nothing stored: no stones or orbs, and hpLv at 1, not 0.
            Assert.Equal((0, 0, 0, 0, 1), (root.GetProperty("selectedStage").GetInt32(), root.GetProperty("redStone").GetInt32(), root.GetProperty("blueStone").GetInt32(), root.GetProperty("goldOrb").GetInt32(), root.GetProperty("hpLv").GetInt32()));
            Assert.False(root.TryGetProperty("wave", out _), "The lobby is no battle.");
        }
        finally
        {
            File.Delete(script);
        }
    }

    /// <summary>
    /// The first four stored fields are red stones, blue stones, gold orbs and hpLv. One frame must
    /// be enough to report them. In the damaged save the readable 84 and 14 are dropped too, and
    /// every value falls back to its default.
    /// </summary>
    [Theory]
    [InlineData(1, "84|14|35|3|0|0", "\"redStone\":84,\"blueStone\":14,\"goldOrb\":35,\"hpLv\":3")]
    [InlineData(30, "84|14|35|3|0|0", "\"redStone\":84,\"blueStone\":14,\"goldOrb\":35,\"hpLv\":3")]
    [InlineData(1, "84|14|x", "\"redStone\":0,\"blueStone\":0,\"goldOrb\":0,\"hpLv\":1")]
    public void The_lobby_opened_directly_reports_the_stored_currencies_from_its_first_frame(int frames, string stored, string reported)
    {
        var folder = Directory.CreateTempSubdirectory("brindlemark-summary").FullName;
        try
        {
            var store = new FileSaveStore(folder);
            // Saved before the program starts, under the key the lobby's currencies are read from.
            store.Save("goldSaveData", stored);

            var (exitCode, output, errors) = CommandLineTests.Run("--headless", "--scene", "lobby", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", folder);

            Assert.True(exitCode == 0, errors);
            Assert.Contains($"\"scene\":\"01.Lobby\",\"frames\":{frames}", output, StringComparison.Ordinal);
            // Matched as raw text, so the order of the summary's fields is checked as well as
            // their values.
            Assert.Contains("\"selectedStage\":0," + reported, output, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
