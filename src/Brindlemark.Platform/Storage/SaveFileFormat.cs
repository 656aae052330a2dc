using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;

namespace Brindlemark.Platform.Storage;

/// <summary>
/// The store file: a versioned JSON document in which every value carries its type, e.g.
/// <c>{"version": 1, "values": {"stageNo": {"type": "int", "value": 3}}}</c>.
/// </summary>
internal static class SaveFileFormat
{
    /// <summary>
    /// Raising this makes TryRead refuse every file written with the old number, and the store then
    /// handles those as damaged.
    /// </summary>
    public const int Version = 1;

    /// <summary>
    /// These names are stored in the file: after a rename, one entry with the old name makes the
    /// whole document unreadable.
    /// </summary>
    private const string TextType = "text";
    private const string IntType = "int";
    private const string BoolType = "bool";
    private const string DateTimeType = "dateTime";

    // Round-trip pattern: keeps the ticks and whether the moment was local, UTC or unspecified.
    private const string DateTimePattern = "O";

    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        List<string> keys = [.. values.Keys];
        // Ordinal order makes the output depend on the values alone, not on the order in which
        // keys were added or on the culture.
        keys.Sort(StringComparer.Ordinal);

        using MemoryStream document = new();
        // The writer buffers, so its block must close, which flushes it, before the stream is
        // copied below.
        using (Utf8JsonWriter writer = new(document, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("values");
            foreach (string key in keys)
            {
                writer.WriteStartObject(key);
                WriteTypedValue(writer, values[key]);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return document.ToArray();
    }

    /// <summary>
    /// Reads a whole document. False for anything short of a complete, well-formed document of this
    /// version, which is not trusted at all. Within such a document an entry whose value does not read as
    /// its type (a number where a whole one belongs, a type no build writes) costs only itself: it is read
    /// as the text of its JSON and named in <paramref name="unreadableKeys"/>, so nothing of the file is
    /// lost, the next write gives it a form every build reads, and readers of the key find a value of
    /// another type.
    /// </summary>
    public static bool TryRead(byte[] bytes, out Dictionary<string, object> values, out List<string> unreadableKeys)
    {
        values = new Dictionary<string, object>(StringComparer.Ordinal);
        unreadableKeys = [];
        if (TryParse(bytes, values, unreadableKeys))
        {
            return true;
        }

        // A hand edit may leave a bare NaN or Infinity, which JSON lacks: quoted, it costs only its entry.
        values.Clear();
        unreadableKeys.Clear();
        return QuoteBareFloatWords(bytes) is { } quoted && TryParse(quoted, values, unreadableKeys);
    }

    private static bool TryParse(byte[] bytes, Dictionary<string, object> values, List<string> unreadableKeys)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(bytes);
            return TryReadDocument(document.RootElement, values, unreadableKeys);
        }
        // Text that is not UTF-8, or an escape of half a character, only shows when a name or value is read.
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>The document with every NaN, Infinity and -Infinity outside a string quoted, or null when it has none.</summary>
    private static byte[]? QuoteBareFloatWords(byte[] bytes)
    {
        ReadOnlySpan<byte> nan = "NaN"u8;
        ReadOnlySpan<byte> infinity = "Infinity"u8;
        ReadOnlySpan<byte> negativeInfinity = "-Infinity"u8;
        List<byte> quoted = new(bytes.Length + 8);
        var changed = false;
        var inString = false;
        for (var i = 0; i < bytes.Length; i++)
        {
            var rest = bytes.AsSpan(i);
            var word = inString ? 0
                : rest.StartsWith(nan) ? nan.Length
                : rest.StartsWith(infinity) ? infinity.Length
                : rest.StartsWith(negativeInfinity) ? negativeInfinity.Length
                : 0;
            if (word > 0)
            {
                quoted.Add((byte)'"');
                quoted.AddRange(rest[..word]);
                quoted.Add((byte)'"');
                i += word - 1;
                changed = true;
                continue;
            }

            var current = bytes[i];
            quoted.Add(current);
            if (inString && current == (byte)'\\' && i + 1 < bytes.Length)
            {
                quoted.Add(bytes[++i]);
            }
            else if (current == (byte)'"')
            {
                inString = !inString;
            }
        }

        return changed ? [.. quoted] : null;
    }

    private static void WriteTypedValue(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case string text:
                writer.WriteString("type", TextType);
                writer.WriteString("value", text);
                break;
            case int number:
                writer.WriteString("type", IntType);
                writer.WriteNumber("value", number);
                break;
            case bool flag:
                writer.WriteString("type", BoolType);
                writer.WriteBoolean("value", flag);
                break;
            case DateTime moment:
                writer.WriteString("type", DateTimeType);
                writer.WriteString("value", moment.ToString(DateTimePattern, CultureInfo.InvariantCulture));
                break;
            default:
                // The store's Save overloads admit just the four types above; a new one needs a
                // case here and in TryReadTypedValue.
                throw new ArgumentException($"Unsupported stored type {value.GetType()}.", nameof(value));
        }
    }

    private static bool TryReadDocument(JsonElement root, Dictionary<string, object> values, List<string> unreadableKeys)
    {
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("version", out JsonElement versionElement)
            || versionElement.ValueKind != JsonValueKind.Number
            || !versionElement.TryGetInt32(out int documentVersion)
            || documentVersion != Version
            || !root.TryGetProperty("values", out JsonElement valuesElement)
            || valuesElement.ValueKind != JsonValueKind.Object)
        {
            return false;
        }
        foreach (JsonProperty entry in valuesElement.EnumerateObject())
        {
            if (!TryReadTypedValue(entry.Value, out object? value))
            {
                value = entry.Value.GetRawText();
                unreadableKeys.Add(entry.Name);
            }
            if (!values.TryAdd(entry.Name, value))
            {
                return false;
            }
        }
        return true;
    }

    private static bool TryReadTypedValue(JsonElement entry, [NotNullWhen(true)] out object? value)
    {
        value = null;
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out JsonElement typeElement)
            || typeElement.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("value", out JsonElement valueElement))
        {
            return false;
        }
        // The declared type and the JSON kind must agree. An "int" of 3000000000 is a number but
        // does not fit, so its guard fails and it ends in the default case, like an unknown type
        // name.
        switch (typeElement.GetString())
        {
            case TextType when valueElement.ValueKind == JsonValueKind.String:
                value = valueElement.GetString()!;
                return true;
            case IntType when valueElement.ValueKind == JsonValueKind.Number && valueElement.TryGetInt32(out int number):
                value = number;
                return true;
            case BoolType when valueElement.ValueKind is JsonValueKind.True or JsonValueKind.False:
                value = valueElement.GetBoolean();
                return true;
            case DateTimeType when valueElement.ValueKind == JsonValueKind.String
                && DateTime.TryParseExact(
                    valueElement.GetString(), DateTimePattern, CultureInfo.InvariantCulture,
                    DateTimeStyles.RoundtripKind, out DateTime moment):
                value = moment;
                return true;
            default:
                return false;
        }
    }
}
