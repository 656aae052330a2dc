/*
 * Turns a replay into JSON bytes and back, and refuses bytes that break the format with a
 * ReplayFormatException. Load, TryRead and direct callers all go through Read, which checks the
 * size, parses the JSON and hands the root to ReadDocument. That first collects the top-level
 * fields by name, then checks them one after another and builds the Replay last, so a caller gets
 * a whole replay or none. Write does no checking of its own. A change to the fields has to be made
 * in Write, the name list and ReadDocument together, or written files will no longer read back.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Replays;

/// <summary>
/// The replay file: one UTF-8 JSON document,
/// <c>{"format":"brindlemark-replay","formatVersion":1,"gameVersion":"0.1.0","board":"endless","seed":123,
/// "date":"2027-01-03T10:00:00Z","claimedScore":"12345678901","waves":57,"adverts":true,"start":{…},"input":"…"}</c>.
/// The score is a string, since JSON readers elsewhere lose digits of a 64-bit number. Reading checks
/// every field and every limit before anything could be played, and names the first fault.
/// </summary>
public static class ReplayFile
{
    public const string FormatName = "brindlemark-replay";
    /// <summary>
    /// Compared for equality, so raising it makes Read refuse every file written with the earlier
    /// number.
    /// </summary>
    public const int FormatVersion = 1;

    // A moving mouse is an event a frame, about 1 KiB a second: an hour's run is some 4 MiB.
    public const int MaxBytes = 16 * 1024 * 1024;
    /// <summary>
    /// Checked once the input is parsed; until then MaxBytes is what bounds the text.
    /// </summary>
    public const int MaxEvents = 2_500_000;

    /// <summary>Ten hours of frames at 60 a second.</summary>
    public const int MaxFrames = 10 * 60 * 60 * 60;

    /// <summary>
    /// Counted in UTF-16 units, as string.Length gives them.
    /// </summary>
    public const int MaxGameVersionLength = 32;

    /// <summary>
    /// The quoted T and Z are literal characters: formatting adds the Z whatever the DateTime's
    /// kind, so the replay's date must already be UTC.
    /// </summary>
    private const string datePattern = "yyyy-MM-dd'T'HH:mm:ss'Z'";

    /// <summary>
    /// Serves both as the list of allowed names and as the list of required ones. Its order decides
    /// which of several missing fields is reported.
    /// </summary>
    private static readonly string[] fieldNames =
        ["format", "formatVersion", "gameVersion", "board", "seed", "date", "claimedScore", "waves", "adverts", "start", "input"];

    /// <summary>
    /// The format nests two levels, the root object and "start"; a document nested deeper than 4
    /// fails in the parser as a JsonException.
    /// </summary>
    private static readonly JsonDocumentOptions documentOptions = new() { MaxDepth = 4 };

    /// <summary>
    /// Writes the values as they stand: a replay with waves 0, say, is written without complaint
    /// and refused when read.
    /// </summary>
    public static byte[] Write(Replay replay)
    {
        using MemoryStream document = new();
        // The writer buffers its output, and disposing it flushes the rest into the stream. This
        // block must therefore close before ToArray, or the end of the document would be missing.
        using (Utf8JsonWriter writer = new(document))
        {
            writer.WriteStartObject();
            writer.WriteString("format", FormatName);
            writer.WriteNumber("formatVersion", FormatVersion);
            writer.WriteString("gameVersion", replay.gameVersion);
            writer.WriteString("board", replay.board);
            writer.WriteNumber("seed", replay.seed);
            writer.WriteString("date", replay.date.ToString(datePattern, CultureInfo.InvariantCulture));
            writer.WriteString("claimedScore", replay.claimedScore.ToString(CultureInfo.InvariantCulture));
            writer.WriteNumber("waves", replay.waves);
            writer.WriteBoolean("adverts", replay.adverts);
            writer.WriteStartObject("start");
            foreach (var (key, value) in replay.start.values)
            {
                if (value is string text)
                {
                    writer.WriteString(key, text);
                }
                else
                {
                    // A start value that isn't a string has to be a boxed bool; any other type
                    // makes this cast throw.
                    writer.WriteBoolean(key, (bool)value);
                }
            }

            writer.WriteEndObject();
            writer.WriteString("input", replay.input);
            writer.WriteEndObject();
        }

        return document.ToArray();
    }

    /// <summary>Reads a whole file's bytes.</summary>
    /// <exception cref="ReplayFormatException">the bytes break the format or a limit; its reason says which.</exception>
    public static Replay Read(byte[] bytes)
    {
        // Comes before parsing, so an oversized array costs no more than a length comparison. The
        // message gives the limit as 16384 KiB.
        if (bytes.Length > MaxBytes)
        {
            throw new ReplayFormatException($"the replay is larger than {MaxBytes / 1024} KiB");
        }

        try
        {
            // The document is disposed on return, which is fine for the result: strings, numbers
            // and flags are taken out of the elements before that, and no JsonElement goes into
            // the Replay.
            using var document = JsonDocument.Parse(bytes, documentOptions);
            return ReadDocument(document.RootElement);
        }
        catch (JsonException bad)
        {
            throw new ReplayFormatException("the replay is not a JSON document: " + bad.Message);
        }
        // Text that is not UTF-8, or an escape of half a character, only shows when a name or value is read.
        catch (InvalidOperationException bad)
        {
            throw new ReplayFormatException("the replay holds text that is not UTF-8: " + bad.Message);
        }
    }

    /// <summary>
    /// Turns a ReplayFormatException into false and its reason; other exceptions still reach the
    /// caller.
    /// </summary>
    public static bool TryRead(byte[] bytes, [NotNullWhen(true)] out Replay? replay, out string reason)
    {
        try
        {
            replay = Read(bytes);
            reason = string.Empty;
            return true;
        }
        catch (ReplayFormatException bad)
        {
            replay = null;
            reason = bad.reason;
            return false;
        }
    }

    /// <summary>Reads a replay file the game keeps, refusing anything but a regular file and reading no more than the limit allows.</summary>
    /// <exception cref="ReplayFormatException">the file breaks the format or a limit.</exception>
    /// <exception cref="IOException">the file could not be read (<see cref="NotARegularFileException"/> among them).</exception>
    /// <exception cref="UnauthorizedAccessException">the file may not be read.</exception>
    public static Replay Load(string path) => Read(BoundedFile.ReadRegularFileAtMost(path, MaxBytes));

    private static Replay ReadDocument(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new ReplayFormatException("the replay must be a JSON object");
        }

        // Runs before the format and version are looked at, so a document with an added field is
        // refused for that field, whatever its version. After it, looking up a listed name can't
        // fail.
        var fields = Fields(root);
        var format = Text(fields, "format");
        if (format != FormatName)
        {
            throw new ReplayFormatException($"the format is {PrintableText.Quote(format)}, not \"{FormatName}\"");
        }

        var formatVersion = Whole(fields, "formatVersion");
        if (formatVersion != FormatVersion)
        {
            throw new ReplayFormatException($"format version {formatVersion} is not {FormatVersion}, the one this game reads");
        }

        var gameVersion = Text(fields, "gameVersion");
        // Checks the shape of the version alone; whether it matches the running game isn't
        // compared here.
        if (gameVersion.Length == 0 || gameVersion.Length > MaxGameVersionLength || gameVersion.Any(char.IsControl))
        {
            throw new ReplayFormatException($"gameVersion must be 1 to {MaxGameVersionLength} printable characters");
        }

        var board = Text(fields, "board");
        if (!ReplayBoards.IsBoard(board))
        {
            throw new ReplayFormatException($"board {PrintableText.Quote(board)} is neither \"{ReplayBoards.Endless}\" nor \"{ReplayBoards.DailyPrefix}\" and a date (yyyy-MM-dd)");
        }

        var seed = Whole(fields, "seed");
        var dateText = Text(fields, "date");
        // Since the pattern's Z is a literal, it tells the parser nothing about the zone. The two
        // styles make the result a UTC time with its clock value unchanged.
        if (!DateTime.TryParseExact(dateText, datePattern, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var date))
        {
            throw new ReplayFormatException($"date {PrintableText.Quote(dateText)} is not a UTC time such as 2027-01-03T10:00:00Z");
        }

        // A daily board fixes both day and seed: "daily-2027-01-03" accepts starts from 00:00:00
        // to 23:59:59 UTC on that date. An endless run skips this block and may hold any int as
        // its seed.
        if (ReplayBoards.TryDayOf(board, out var day))
        {
            if (DateOnly.FromDateTime(date) != day)
            {
                throw new ReplayFormatException($"a run of the board {board} must start on that day (UTC), not at {dateText}");
            }

            // The seed is worked out again from the day, so a change to DailySeed would make daily
            // replays already saved unreadable.
            if (seed != ReplayBoards.DailySeed(day))
            {
                throw new ReplayFormatException($"a run of the board {board} plays that day's seed, {ReplayBoards.DailySeed(day)}, not {seed}");
            }
        }

        var scoreText = Text(fields, "claimedScore");
        // Both tests are needed: "007" would parse but isn't plain, while 9223372036854775808 is
        // plain but overflows a long.
        if (!IsPlainNumber(scoreText) || !long.TryParse(scoreText, NumberStyles.None, CultureInfo.InvariantCulture, out var claimedScore))
        {
            throw new ReplayFormatException($"claimedScore {PrintableText.Quote(scoreText)} must be a whole number from 0 to {long.MaxValue}, written as text");
        }

        var waves = Whole(fields, "waves");
        if (waves < 1)
        {
            throw new ReplayFormatException($"waves must be 1 or more, not {waves}");
        }

        var adverts = Flag(fields, "adverts");
        var start = Start(fields["start"]);
        var input = Text(fields, "input");
        // Left until the other fields have passed, so a fault in them is reported without parsing
        // the input.
        CheckInput(input);
        return new Replay(gameVersion, board, seed, date, claimedScore, waves, adverts, start, input);
    }

    /// <summary>Every field of the format, once each, and nothing else.</summary>
    private static Dictionary<string, JsonElement> Fields(JsonElement root)
    {
        // Names match by exact case, so "Seed" counts as unknown.
        Dictionary<string, JsonElement> fields = new(StringComparer.Ordinal);
        foreach (var property in root.EnumerateObject())
        {
            if (!fieldNames.Contains(property.Name))
            {
                throw new ReplayFormatException($"the replay holds the unknown field {PrintableText.Quote(property.Name)}");
            }

            // JsonDocument keeps repeated properties, so without this check one of two "seed"
            // values would be dropped silently.
            if (!fields.TryAdd(property.Name, property.Value))
            {
                throw new ReplayFormatException($"the field \"{property.Name}\" appears twice");
            }
        }

        foreach (var name in fieldNames)
        {
            if (!fields.ContainsKey(name))
            {
                throw new ReplayFormatException($"the field \"{name}\" is missing");
            }
        }

        return fields;
    }

    /// <summary>
    /// The kind is tested first because GetString throws InvalidOperationException on a number or
    /// object, which Read would report as text that is not UTF-8. A JSON null is refused too, so
    /// the result is not null.
    /// </summary>
    private static string Text(Dictionary<string, JsonElement> fields, string name) =>
        fields[name].ValueKind == JsonValueKind.String
            ? fields[name].GetString()!
            : throw new ReplayFormatException($"the field \"{name}\" must be text");

    /// <summary>
    /// TryGetInt32 returns false for 1.5 or 3000000000 but throws on a non-number, hence the kind
    /// test before it.
    /// </summary>
    private static int Whole(Dictionary<string, JsonElement> fields, string name) =>
        fields[name].ValueKind == JsonValueKind.Number && fields[name].TryGetInt32(out var value)
            ? value
            : throw new ReplayFormatException($"the field \"{name}\" must be a whole number from {int.MinValue} to {int.MaxValue}");

    /// <summary>
    /// Takes JSON's own true and false; the text "true" and the number 1 are refused.
    /// </summary>
    private static bool Flag(Dictionary<string, JsonElement> fields, string name) => fields[name].ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new ReplayFormatException($"the field \"{name}\" must be true or false"),
    };

    // Digits only: no sign, no spaces, no leading zero but for 0 itself.
    private static bool IsPlainNumber(string text) =>
        text.Length > 0 && text.All(char.IsAsciiDigit) && (text.Length == 1 || text[0] != '0');

    /// <summary>
    /// Unlike the top-level fields, the keys aren't compared with a list here. Values must be text
    /// or a flag, the two kinds Write can write back; numbers, nulls and nested values are refused.
    /// </summary>
    private static ReplayStart Start(JsonElement start)
    {
        if (start.ValueKind != JsonValueKind.Object)
        {
            throw new ReplayFormatException("the field \"start\" must be an object of store keys and their values");
        }

        Dictionary<string, object> values = new(StringComparer.Ordinal);
        foreach (var property in start.EnumerateObject())
        {
            object value = property.Value.ValueKind switch
            {
                JsonValueKind.String => property.Value.GetString()!,
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw new ReplayFormatException($"start's {PrintableText.Quote(property.Name)} must be text or true or false"),
            };
            if (!values.TryAdd(property.Name, value))
            {
                throw new ReplayFormatException($"start's {PrintableText.Quote(property.Name)} appears twice");
            }
        }

        return ReplayStart.From(values);
    }

    /// <summary>
    /// Parses the input to test it and drops the script, as the Replay keeps the text; ScriptOf
    /// parses it again for playing.
    /// </summary>
    private static void CheckInput(string input)
    {
        InputScript script;
        try
        {
            script = InputScript.Parse(input);
        }
        catch (InputScriptException bad)
        {
            // Rethrown as the format's own exception, which is the type TryRead catches.
            throw new ReplayFormatException("input " + bad.Message);
        }

        if (script.events.Count > MaxEvents)
        {
            throw new ReplayFormatException($"input holds {script.events.Count} events, more than {MaxEvents}");
        }

        // The limit itself is excluded: with MaxFrames at 2,160,000, the highest last frame
        // accepted is 2,159,999.
        if (script.lastFrame >= MaxFrames)
        {
            throw new ReplayFormatException($"input runs to frame {script.lastFrame}, past ten hours ({MaxFrames} frames)");
        }
    }

    /// <summary>The replay's input as a script to play; the file was checked when it was read.</summary>
    public static InputScript ScriptOf(Replay replay) => InputScript.Parse(replay.input);
}
