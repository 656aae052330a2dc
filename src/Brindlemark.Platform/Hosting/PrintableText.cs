using System.Globalization;
using System.Text;

namespace Brindlemark.Platform.Hosting;

/// <summary>
/// Text from outside (arguments, files) made safe to print in a message: control characters become
/// \uXXXX escapes, so nothing a file holds can move the cursor, retitle or recolour the terminal.
/// </summary>
public static class PrintableText
{
    /// <summary>How much of one token a message repeats.</summary>
    public const int QuotedLength = 40;

    /// <summary>Every control character but line breaks escaped.</summary>
    public static string Escape(string text)
    {
        return EscapeControls(text, keepLineBreaks: true);
    }

    /// <summary>A token in quotes, shortened to <see cref="QuotedLength"/> characters, every control character escaped.</summary>
    public static string Quote(string token)
    {
        string shown = token.Length > QuotedLength ? token[..QuotedLength] + "…" : token;
        return "\"" + EscapeControls(shown, keepLineBreaks: false) + "\"";
    }

    private static string EscapeControls(string text, bool keepLineBreaks)
    {
        StringBuilder? escaped = null;
        for (int i = 0; i < text.Length; i++)
        {
            char character = text[i];
            bool isSafe = !char.IsControl(character) || (keepLineBreaks && character is '\n' or '\r');
            if (isSafe)
            {
                escaped?.Append(character);
                continue;
            }
            escaped ??= new StringBuilder(text, 0, i, text.Length + 16);
            escaped.Append("\\u").Append(((int)character).ToString("X4", CultureInfo.InvariantCulture));
        }
        return escaped?.ToString() ?? text;
    }
}
