using System.Globalization;

namespace Brindlemark.Desktop.Cli;

/// <summary>Reads the program's arguments. Scene names are checked by the caller, who knows the scenes.</summary>
public static class CommandLine
{
    /// <summary>Stages 0 to 43: four chapters, the final stage and the endless stage.</summary>
    public const int StageCount = 44;

    public const string Usage = """
        Usage: Brindlemark [options]

          --scene NAME       start in the named scene instead of the boot screen: lobby,
                             ingame (a battle) or gallery (every picture and sample texts)
          --stage N          play stage N (0 to 43) straight away; the lobby follows
          --seed N           seed of the random source (default: a fresh one, printed at the end)
          --lang 0|1|2       language: 0 English, 1 Korean, 2 Japanese (default 0)
          --data-dir DIR     where progress is kept (default: the user's data folder)
          --frames N         quit after N frames
          --screenshot FILE  write a PNG of the last frame to FILE (needs a window)
          --headless         no window: logic only, fixed step of 1/60 s (needs --frames or --script)
          --script FILE      play pointer and key input from FILE
          --record FILE      write the run's input to FILE in the same format
          --cloud-dir DIR    the cloud folder of saved games (default: "cloud" in the data folder)
          --no-ads           run without adverts (no heal offer, no free reward)
          --dev              show the developer commands on the start screen
          --version          print the game's version
          --help             show this text

        Every run steps the game by a fixed 1/60 s (the window as many steps as real time calls for),
        so the same seed and script give the same run at any frame rate. A frame is one such step.
        When a run ends, one JSON line describes it.
        Input scripts have one event a line ('#' starts a comment), x and y in the 600 x 1200
        design frame with the origin bottom-left:
          12 down 300 150
          20 move 310 400
          24 up 310 400
          30 key space
        """;

    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (!seen.Add(name))
            {
                throw new CommandLineException($"{name} is given twice.");
            }

            options = name switch
            {
                "--help" or "-h" => options with { showHelp = true },
                "--version" => options with { showVersion = true },
                "--headless" => options with { headless = true },
                "--scene" => options with { scene = Value(args, ref i) },
                "--stage" => options with { stage = Number(args, ref i, 0, StageCount - 1) },
                "--seed" => options with { seed = Number(args, ref i, int.MinValue, int.MaxValue) },
                "--lang" => options with { lang = Number(args, ref i, 0, 2) },
                "--data-dir" => options with { dataDir = ArgumentChecks.DataDir(Value(args, ref i)) },
                "--frames" => options with { frames = Number(args, ref i, 1, int.MaxValue) },
                "--screenshot" => options with { screenshot = Value(args, ref i) },
                "--script" => options with { script = Value(args, ref i) },
                "--record" => options with { record = Value(args, ref i) },
                "--cloud-dir" => options with { cloudDir = Value(args, ref i) },
                "--no-ads" => options with { noAds = true },
                "--dev" => options with { developer = true },
                _ => throw new CommandLineException($"Unknown option \"{name}\"."),
            };
        }

        if (options.showHelp || options.showVersion)
        {
            return options;
        }

        if (options.headless && options.screenshot is not null)
        {
            throw new CommandLineException("--screenshot needs a window; leave out --headless.");
        }

        if (options.headless && options.frames is null && options.script is null)
        {
            throw new CommandLineException("--headless needs --frames N or --script FILE to know when to stop.");
        }

        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            throw new CommandLineException($"{name} needs a value.");
        }

        i++;
        return args[i];
    }

    private static int Number(IReadOnlyList<string> args, ref int i, int lowest, int highest)
    {
        var name = args[i];
        var text = i + 1 < args.Count ? args[i + 1] : null;
        if (text is null || !int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            throw new CommandLineException($"{name} needs a whole number{(text is null ? "" : $", not \"{text}\"")}.");
        }

        if (value < lowest || value > highest)
        {
            throw new CommandLineException(highest == int.MaxValue
                ? $"{name} must be at least {lowest}, not {value}."
                : $"{name} must be from {lowest} to {highest}, not {value}.");
        }

        i++;
        return value;
    }
}
