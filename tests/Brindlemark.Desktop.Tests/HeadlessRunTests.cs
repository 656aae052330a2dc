using System.Text.Json;
using Brindlemark.Platform.Hosting;

namespace Brindlemark.Desktop.Tests;

public sealed class HeadlessRunTests
{
    [Fact]
    public void A_headless_run_prints_one_summary_line_of_its_scene_frames_and_seed()
    {
        var (exitCode, output, errors) = CommandLineTests.Run("--headless", "--scene", "gallery", "--frames", "12", "--seed", "42");

        Assert.True(exitCode == 0, errors);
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
            File.WriteAllText(script, "0 move 12.25 30\n2 down 300 600 # press\n3 key space\n5 up 301.5 599\n");

            var (exitCode, output, errors) = CommandLineTests.Run("--headless", "--scene", "gallery", "--script", script, "--record", record);

            Assert.True(exitCode == 0, errors);
            Assert.Contains("\"frames\":6", output, StringComparison.Ordinal);
            Assert.Equal(InputScript.Load(script).events, InputScript.Load(record).events);
        }
        finally
        {
            File.Delete(script);
            File.Delete(record);
        }
    }
}
