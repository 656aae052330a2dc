using System.Diagnostics;
using static Brindlemark.Bench.Report;

namespace Brindlemark.Bench;

/// <summary>
/// Times how soon the published game shows its first frame against a bare Raylib-cs window
/// (bench/Brindlemark.BareWindow), both ReadyToRun, in alternating runs so the machine's load falls on
/// both alike: from just before the process starts to its first frame reaching the X server, which
/// the preloaded first-frame-mark.so notes. The game starts as a player starts it, without arguments
/// (the boot screen) and with --stage 0 (a battle), as a returning player whose data folder is a
/// scratch one, and is stopped once its frame is shown. Headless, the whole run of `--frames 1`
/// against a hello-world. A build in the folder's "before" is timed the same way, for comparison.
/// bench/first-frame.sh builds everything and runs this.
/// </summary>
internal static class FirstFrameBenchmark
{
    private const int Rounds = 21;
    private const string MarkVariable = "FIRST_FRAME_MARK";
    private const string GameName = "Brindlemark.Desktop";

    public static int Run(string folder)
    {
        var bare = Path.Combine(folder, "bare", "Brindlemark.BareWindow");
        var shim = Path.Combine(folder, "first-frame-mark.so");
        var data = Directory.CreateTempSubdirectory("brindlemark-first-frame-");
        try
        {
            var timed = new List<Timed>
            {
                new("baseline_first_frame_ms", [bare], Window: true),
                new("hello_run_ms", [bare, "--hello"], Window: false),
            };
            AddGame(timed, "", Path.Combine(folder, "game", GameName));
            var before = Path.Combine(folder, "before", GameName);
            if (File.Exists(before))
            {
                AddGame(timed, "before_", before);
            }

            var times = timed.Select(_ => new FrameTimes(Rounds)).ToArray();

            // The first round fills the disk cache and the data folder, and is not counted.
            for (var round = -1; round < Rounds; round++)
            {
                for (var i = 0; i < timed.Count; i++)
                {
                    var milliseconds = timed[i].Window ? FirstFrame(timed[i].Command, shim, data.FullName) : WholeRun(timed[i].Command);
                    if (milliseconds is not { } measured)
                    {
                        Console.Error.WriteLine($"{string.Join(' ', timed[i].Command)} showed no frame or failed.");
                        return 1;
                    }

                    if (round >= 0)
                    {
                        times[i].Add(measured);
                    }
                }
            }

            for (var i = 0; i < timed.Count; i++)
            {
                Print(timed[i].Name + "_median", times[i].Median(), "ms");
            }

            for (var i = 2; i < timed.Count; i++)
            {
                var baseline = timed[i].Window ? 0 : 1;
                Print(timed[i].Name.Replace("_ms", "", StringComparison.Ordinal) + "_over_" + (timed[i].Window ? "baseline" : "hello"), times[i].Median() / times[baseline].Median(), "ratio");
            }

            return 0;
        }
        finally
        {
            data.Delete(true);
        }
    }

    private static void AddGame(List<Timed> timed, string prefix, string game)
    {
        timed.Add(new(prefix + "boot_first_frame_ms", [game], Window: true));
        timed.Add(new(prefix + "battle_first_frame_ms", [game, "--stage", "0"], Window: true));
        timed.Add(new(prefix + "headless_run_ms", [game, "--headless", "--frames", "1"], Window: false));
    }

    /// <summary>Milliseconds from the start to the first frame shown, or null when none was.</summary>
    private static double? FirstFrame(string[] command, string shim, string dataHome)
    {
        var mark = Path.GetTempFileName();
        try
        {
            var start = Starting(command);
            start.Environment["LD_PRELOAD"] = shim;
            start.Environment[MarkVariable] = mark;
            start.Environment["XDG_DATA_HOME"] = dataHome;
            start.Environment["XDG_STATE_HOME"] = dataHome;
            var started = Stopwatch.GetTimestamp();
            using var run = Process.Start(start)!;
            Drain(run);
            long? shown = null;
            while (shown is null && !run.HasExited)
            {
                Thread.Sleep(1);
                shown = Mark(mark);
            }

            shown ??= Mark(mark);
            if (!run.HasExited)
            {
                run.Kill();
            }

            run.WaitForExit();
            return shown is { } nanoseconds ? (nanoseconds - (started * (1e9 / Stopwatch.Frequency))) / 1e6 : null;
        }
        finally
        {
            File.Delete(mark);
        }
    }

    /// <summary>The moment written to the mark file, once it is written whole.</summary>
    private static long? Mark(string path)
    {
        var text = File.ReadAllText(path);
        return text.EndsWith('\n') && long.TryParse(text, out var nanoseconds) ? nanoseconds : null;
    }

    private static double? WholeRun(string[] command)
    {
        var started = Stopwatch.GetTimestamp();
        using var run = Process.Start(Starting(command))!;
        Drain(run);
        run.WaitForExit();
        return run.ExitCode == 0 ? Stopwatch.GetElapsedTime(started).TotalMilliseconds : null;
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

    private static void Drain(Process run)
    {
        run.OutputDataReceived += (_, _) => { };
        run.ErrorDataReceived += (_, _) => { };
        run.BeginOutputReadLine();
        run.BeginErrorReadLine();
    }

    private sealed record Timed(string Name, string[] Command, bool Window);
}
