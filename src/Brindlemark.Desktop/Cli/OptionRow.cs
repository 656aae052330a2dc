using System.CommandLine;
using System.CommandLine.Completions;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Brindlemark.Desktop.Cli;

/// <summary>
/// One row of the options table: the option as System.CommandLine reads it, and where its value goes.
/// Values are read by our own parsers so that every mistake gets the game's own message. The
/// System.CommandLine option is made when the parser is first built; a plain value is read without it.
/// </summary>
public sealed class OptionRow
{
    private readonly Func<string?, CommandLineOptions, CommandLineOptions?> readPlain;
    private readonly Func<Parsed> make;
    private Parsed? made;

    private OptionRow(string name, bool takesValue, Func<string?, CommandLineOptions, CommandLineOptions?> readPlain, Func<Parsed> make)
    {
        this.name = name;
        this.takesValue = takesValue;
        this.readPlain = readPlain;
        this.make = make;
    }

    public string name { get; }

    /// <summary>Whether a value follows the option's name.</summary>
    public bool takesValue { get; }

    public Option option => (made ??= make()).option;

    /// <summary>An option without a value, such as <c>--headless</c>.</summary>
    public static OptionRow Flag(string name, string description, Func<CommandLineOptions, CommandLineOptions> set) =>
        new(name, false, (_, options) => set(options), () =>
            new Parsed(new Option<bool>(name) { Description = description, Arity = ArgumentArity.Zero }, (_, options) => set(options)));

    /// <summary>An option with a text value; <paramref name="completions"/> are offered to the shell.</summary>
    public static OptionRow Text(
        string name, string helpName, string description, Func<CommandLineOptions, string, CommandLineOptions> set, IEnumerable<string>? completions = null) =>
        new(name, true, (value, options) => IsPlain(value) ? set(options, value!) : null, () =>
        {
            var option = new Option<string?>(name)
            {
                Description = description,
                HelpName = helpName,
                Arity = ArgumentArity.ZeroOrOne,
                CustomParser = result => Value(name, result),
            };
            if (completions is not null)
            {
                option.CompletionSources.Add(_ => completions.Select(static value => new CompletionItem(value)));
            }

            return new Parsed(option, (parse, options) => set(options, parse.GetValue(option)!));
        });

    /// <summary>An option with a whole number from <paramref name="lowest"/> to <paramref name="highest"/>.</summary>
    public static OptionRow Number(
        string name, string helpName, int lowest, int highest, string description, Func<CommandLineOptions, int, CommandLineOptions> set) =>
        new(name, true, (value, options) => IsPlain(value) && InRange(value!, lowest, highest) is { } number ? set(options, number) : null, () =>
        {
            var option = new Option<int?>(name)
            {
                Description = description,
                HelpName = helpName,
                Arity = ArgumentArity.ZeroOrOne,
                CustomParser = result => Number(name, lowest, highest, result),
            };
            if (highest - lowest < 10)
            {
                option.CompletionSources.Add(_ => Enumerable.Range(lowest, highest - lowest + 1)
                    .Select(static value => new CompletionItem(value.ToString(CultureInfo.InvariantCulture))));
            }

            return new Parsed(option, (parse, options) => set(options, parse.GetValue(option)!.Value));
        });

    /// <summary>Sets the option's value when the command line gave it (a flag's implicit false is not given).</summary>
    public CommandLineOptions Apply(ParseResult parse, CommandLineOptions options)
    {
        var parsed = made ??= make();
        return parse.GetResult(parsed.option) is { Implicit: false } ? parsed.apply(parse, options) : options;
    }

    /// <summary>
    /// Sets the value the option was given (null for a flag) when it is a plain one: text that cannot
    /// be taken for an option, a number in range; null when the parser should read it and say what is wrong.
    /// </summary>
    public CommandLineOptions? ReadPlain(string? value, CommandLineOptions options) => readPlain(value, options);

    private static bool IsPlain(string? value) => !string.IsNullOrEmpty(value) && !value.StartsWith('-');

    private static int? InRange(string text, int lowest, int highest) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= lowest && value <= highest ? value : null;

    private static string? Value(string name, ArgumentResult result)
    {
        // A following option is no value: "--scene --headless" lacks the scene.
        if (result.Tokens.Count == 0 || result.Tokens[0].Value.Length == 0 || result.Tokens[0].Value.StartsWith("--", StringComparison.Ordinal))
        {
            result.AddError($"{name} needs a value.");
            return null;
        }

        return result.Tokens[0].Value;
    }

    private static int? Number(string name, int lowest, int highest, ArgumentResult result)
    {
        var text = result.Tokens.Count == 0 ? null : result.Tokens[0].Value;
        if (text is null || !int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            result.AddError($"{name} needs a whole number{(text is null ? "" : $", not \"{text}\"")}.");
            return null;
        }

        if (value < lowest || value > highest)
        {
            result.AddError(highest == int.MaxValue
                ? $"{name} must be at least {lowest}, not {value}."
                : $"{name} must be from {lowest} to {highest}, not {value}.");
            return null;
        }

        return value;
    }

    private sealed record Parsed(Option option, Func<ParseResult, CommandLineOptions, CommandLineOptions> apply);
}
