using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using Brindlemark.Desktop.Gallery;
using Brindlemark.Game.Content;

namespace Brindlemark.Desktop.Cli;

/// <summary>
/// Reads the program's arguments with System.CommandLine, which also brings the help text, the version
/// option and shell completion (its [suggest] directive, as dotnet-suggest uses it). Every option is one
/// row of <see cref="table"/>; a new option is a row there and a property of <see cref="CommandLineOptions"/>.
/// Plain arguments, each a known option once with a value that cannot be mistaken, are read from the
/// table without the parser; the parser reads the rest the same way and says what is wrong with them.
/// Scene names are checked by the caller, who knows the scenes.
/// </summary>
public static class CommandLine
{
    /// <summary>Stages 0 to 43: four chapters, the final stage and the endless stage.</summary>
    public const int StageCount = 44;

    private const string Notes = """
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

    private static readonly OptionRow[] table =
    [
        OptionRow.Text(
            "--scene", "NAME", "start in the named scene instead of the boot screen: lobby, ingame (a battle) or gallery (every picture and sample texts)",
            static (options, value) => options with { scene = value }, [.. GameBootstrap.StartableSceneNames, GalleryScene.Name]),
        OptionRow.Number(
            "--stage", "N", 0, StageCount - 1, "play stage N (0 to 43) straight away; the lobby follows",
            static (options, value) => options with { stage = value }),
        OptionRow.Number(
            "--seed", "N", int.MinValue, int.MaxValue, "seed of the random source (default: a fresh one, printed at the end)",
            static (options, value) => options with { seed = value }),
        OptionRow.Number(
            "--lang", "0|1|2", 0, 2, "language: 0 English, 1 Korean, 2 Japanese; kept as the player's choice for later runs (default: the last one chosen, else English)",
            static (options, value) => options with { lang = value }),
        OptionRow.Text(
            "--data-dir", "DIR", "where progress is kept (default: the user's data folder)",
            static (options, value) => options with { dataDir = ArgumentChecks.DataDir(value) }),
        OptionRow.Number(
            "--frames", "N", 1, int.MaxValue, "quit after N frames",
            static (options, value) => options with { frames = value }),
        OptionRow.Text(
            "--screenshot", "FILE", "write a PNG of the last frame to FILE (needs a window)",
            static (options, value) => options with { screenshot = value }),
        OptionRow.Flag(
            "--headless", "no window: logic only, fixed step of 1/60 s (needs --frames or --script)",
            static options => options with { headless = true }),
        OptionRow.Text(
            "--script", "FILE", "play pointer and key input from FILE",
            static (options, value) => options with { script = value }),
        OptionRow.Text(
            "--record", "FILE", "write the run's input to FILE in the same format",
            static (options, value) => options with { record = value }),
        OptionRow.Text(
            "--cloud-dir", "DIR", "the cloud folder of saved games (default: \"cloud\" in the data folder)",
            static (options, value) => options with { cloudDir = value }),
        OptionRow.Text(
            "--leaderboard", "URL", "send each endless and daily run to the leaderboard server at URL (http or https) and show its boards; kept for later runs",
            static (options, value) => options with { leaderboard = ArgumentChecks.Leaderboard(value) }),
        OptionRow.Flag(
            "--no-ads", "run without adverts (no heal offer, no free reward)",
            static options => options with { noAds = true }),
        OptionRow.Flag(
            "--no-sound", "turn sound off: no sound device is opened",
            static options => options with { noSound = true }),
        OptionRow.Flag(
            "--dev", "show the developer commands on the start screen",
            static options => options with { developer = true }),
    ];

    public static CommandLineOptions Parse(IReadOnlyList<string> args) => Checked(ReadPlain(args) ?? ReadWithParser(args));

    /// <summary>
    /// Reads the arguments with System.CommandLine, which answers help, version and completion and words
    /// every mistake. Building it takes milliseconds, and loading its library more, before the window can open.
    /// </summary>
    internal static CommandLineOptions ReadWithParser(IReadOnlyList<string> args)
    {
        // "@file" would read arguments from a file; the game takes its arguments as they are given.
        var parse = Root().Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // The root has no action of its own: any action is help, version or completion, answered at once.
        if (parse.Action is not null and not ParseErrorAction)
        {
            using var text = new StringWriter();
            parse.Invoke(new InvocationConfiguration { Output = text, Error = text });
            return new CommandLineOptions { printOnly = text.ToString() };
        }

        foreach (var row in table)
        {
            if (parse.GetResult(row.option) is { IdentifierTokenCount: > 1 })
            {
                throw new CommandLineException($"{row.option.Name} is given twice.");
            }
        }

        if (parse.UnmatchedTokens.Count > 0)
        {
            throw new CommandLineException($"Unknown option \"{parse.UnmatchedTokens[0]}\".");
        }

        if (parse.Errors.Count > 0)
        {
            throw new CommandLineException(parse.Errors[0].Message);
        }

        var options = new CommandLineOptions();
        foreach (var row in table)
        {
            options = row.Apply(parse, options);
        }

        return options;
    }

    /// <summary>
    /// The arguments read without the parser when each is a known option given once with a plain value,
    /// as a player's or a script's start gives them (none at all, for the player's own); null for
    /// anything else, which the parser reads.
    /// </summary>
    private static CommandLineOptions? ReadPlain(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var row = Array.Find(table, candidate => candidate.name == args[i]);
            if (row is null || !given.Add(row.name) || (row.takesValue && i + 1 >= args.Count))
            {
                return null;
            }

            if (row.ReadPlain(row.takesValue ? args[++i] : null, options) is not { } read)
            {
                return null;
            }

            options = read;
        }

        return options;
    }

    private static CommandLineOptions Checked(CommandLineOptions options)
    {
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

    private static RootCommand Root()
    {
        var root = new RootCommand("Brindlemark, a defence game in a tall window.");
        foreach (var row in table)
        {
            root.Options.Add(row.option);
        }

        var help = root.Options.OfType<HelpOption>().Single();
        help.Action = new NotedHelpAction((HelpAction)help.Action!, Notes);
        // The standard action reads the program's entry assembly, which is not the game under a test host.
        root.Options.OfType<VersionOption>().Single().Action = new PrintAction(GameVersion.text);
        return root;
    }
}
