using System.Diagnostics;
using static Brindlemark.Bench.Report;

namespace Brindlemark.Bench;

/// <summary>
/// Times how soon the published game shows its first frame against a bare Raylib-cs window
/// (bench/Brindlemark.BareWindow), both ReadyToRun, in alternating runs so the machine's load falls on
/// both alike: from just before the process starts to its first frame reaching the X server, which
/// the preloaded first-frame-mark.so notes. Headless, the whole run of `--frames 1` against a
/// hello-world. bench/first-frame.sh builds the three and runs this.
/// </summary>
internal static class FirstFrameBenchmark
{
    private const int Rounds = 21;
    private const string MarkVariable = "FIRST_FRAME_MARK";

    public static int Run(string folder)
    {
        var game = Path.Combine(folder, "game", "Brindlemark.Desktop");
        var bare = Path.Combine(folder, "bare", "Brindlemark.BareWindow");
        var shim = Path.Combine(folder, "first-frame-mark.so");
        var data = Directory.CreateTempSubdirectory("brindlemark-first-frame-");
        try
        {
            string[] boot = [game, "--frames", "1", "--data-dir", data.FullName];
            string[] battle = [.. boot, "--stage", "0"];
            var timed = new (string name, string[] command, bool window)[]
            {
                ("baseline_first_frame_ms", [bare], true),
                ("boot_first_frame_ms", boot, true),
                ("battle_first_frame_ms", battle, true),
                ("hello_run_ms", [bare, "--hello"], false),
                ("headless_run_ms", [game, "--headless", "--frames", "1"], false),
            };
            var times = timed.Select(_ => new FrameTimes(Rounds)).ToArray();

            // The first round fills the disk cache and the save folder, and is not counted.
            for (var round = -1; round < Rounds; round++)
            {
                for (var i = 0; i < timed.Length; i++)
                {
                    var milliseconds = timed[i].window ? FirstFrame(timed[i].command, shim) : WholeRun(timed[i].command);
                    if (milliseconds is not { } measured)
                    {
                        Console.Error.WriteLine($"{string.Join(' ', timed[i].command)} showed no frame or failed.");
                        return 1;
                    }

                    if (round >= 0)
                    {
                        times[i].Add(measured);
                    }
                }
            }

            for (var i = 0; i < timed.Length; i++)
            {
                Print(timed[i].name + "_median", times[i].Median(), "ms");
            }

            Print("boot_over_baseline", times[1].Median() / times[0].Median(), "ratio");
            Print("battle_over_baseline", times[2].Median() / times[0].Median(), "ratio");
            Print("headless_over_hello", times[4].Median() / times[3].Median(), "ratio");
            return 0;
        }
        finally
        {
            data.Delete(true);
        }
    }

    private static double? FirstFrame(string[] command, string shim)
    {
        var mark = Path.GetTempFileName();
        try
        {
            var start = Starting(command);
            start.Environment["LD_PRELOAD"] = shim;
            start.Environment[MarkVariable] = mark;
            var started = Stopwatch.GetTimestamp();
            if (!Ran(start))
            {
                return null;
            }

            var text = File.ReadAllText(mark).Trim();
            if (!long.TryParse(text, out var shownNanoseconds))
            {
                return null;
            }

            var startedNanoseconds = started * (1e9 / Stopwatch.Frequency);
            return (shownNanoseconds - startedNanoseconds) / 1e6;
        }
        finally
        {
            File.Delete(mark);
        }
    }

    private static double? WholeRun(string[] command)
    {
        var started = Stopwatch.GetTimestamp();
        return Ran(Starting(command)) ? Stopwatch.GetElapsedTime(started).TotalMilliseconds : null;
    }

    private static ProcessStartInfo Starting(string[] command)
    {
        var start = new ProcessStartInfo(command[0])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in command.Skip(1))
        {
            start.ArgumentList.Add(arg);
        }

        return start;
    }

    private static bool Ran(ProcessStartInfo start)
    {
        using var run = Process.Start(start)!;
        run.OutputDataReceived += (_, _) => { };
        run.ErrorDataReceived += (_, _) => { };
        run.BeginOutputReadLine();
        run.BeginErrorReadLine();
        run.WaitForExit();
        return run.ExitCode == 0;
    }
}
