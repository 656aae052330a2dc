using System.Text;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Platform.UI;

/// <summary>
/// Splits a text with the markup our tables use (&lt;i&gt;, &lt;I&gt;, &lt;b&gt;, &lt;color=#rrggbb&gt; and
/// their closing tags) into styled runs. Anything that is not one of those tags is shown as written.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string source)
    {
        var runs = new List<TextRun>();
        ParseInto(source, runs);
        return runs;
    }

    /// <summary>
    /// Fills <paramref name="runs"/> with the runs of <paramref name="source"/>. A text without markup
    /// becomes one run of the same string, so changing a plain number text allocates nothing here.
    /// </summary>
    public static void ParseInto(string source, List<TextRun> runs)
    {
        runs.Clear();
        if (!source.Contains('<'))
        {
            if (source.Length > 0)
            {
                runs.Add(new TextRun(source, false, false, null));
            }

            return;
        }

        var colours = new Stack<Color>();
        var italic = 0;
        var bold = 0;
        var current = new StringBuilder();
        var i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<')
            {
                var close = source.IndexOf('>', i + 1);
                if (close > i && TagColour(source[(i + 1)..close], out var colour))
                {
                    // What came before the tag keeps the old style.
                    Flush();
                    Apply(source[(i + 1)..close], colour, colours, ref italic, ref bold);
                    i = close + 1;
                    continue;
                }
            }

            current.Append(source[i]);
            i++;
        }

        Flush();

        void Flush()
        {
            if (current.Length == 0)
            {
                return;
            }

            runs.Add(new TextRun(current.ToString(), italic > 0, bold > 0, colours.Count > 0 ? colours.Peek() : null));
            current.Clear();
        }
    }

    /// <summary>Text without any markup: what a player reads.</summary>
    public static string Plain(string source)
    {
        var builder = new StringBuilder();
        foreach (var run in Parse(source))
        {
            builder.Append(run.text);
        }

        return builder.ToString();
    }

    /// <summary>Whether the tag is one we style by; <paramref name="colour"/> is set for an opening colour tag.</summary>
    private static bool TagColour(string tag, out Color? colour)
    {
        colour = null;
        if (tag is "i" or "I" or "/i" or "/I" or "b" or "B" or "/b" or "/B" or "/color")
        {
            return true;
        }

        if (!tag.StartsWith("color=", StringComparison.Ordinal))
        {
            return false;
        }

        colour = Color.FromHex(tag["color=".Length..].Trim('"'));
        return colour is not null;
    }

    private static void Apply(string tag, Color? colour, Stack<Color> colours, ref int italic, ref int bold)
    {
        switch (tag)
        {
            case "i" or "I":
                italic++;
                break;
            case "/i" or "/I":
                italic = Math.Max(0, italic - 1);
                break;
            case "b" or "B":
                bold++;
                break;
            case "/b" or "/B":
                bold = Math.Max(0, bold - 1);
                break;
            case "/color":
                if (colours.Count > 0)
                {
                    colours.Pop();
                }

                break;
            default:
                colours.Push(colour!.Value);
                break;
        }
    }
}
