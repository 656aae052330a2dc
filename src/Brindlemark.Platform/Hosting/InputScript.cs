using System.Globalization;
using System.Numerics;
using System.Text;
using Brindlemark.Platform.Storage;
using Brindlemark.Platform.UI;

namespace Brindlemark.Platform.Hosting;

/// <summary>
/// Input for a run, one event a line: <c>&lt;frame&gt; down|move|up &lt;x&gt; &lt;y&gt;</c> with x, y in the
/// 600 × 1200 design frame (origin bottom-left), or <c>&lt;frame&gt; key &lt;name&gt;</c> with a lower-case key
/// name, or <c>&lt;frame&gt; wheel &lt;steps&gt;</c> for a mouse-wheel turn (positive away from the player).
/// <c>#</c> starts a comment, on a line of its own or after an event. Events are in frame order.
/// </summary>
public sealed class InputScript
{
    /// <summary>The last frame an event may name: a run of lastFrame + 1 frames must still be counted.</summary>
    public const int MaxFrame = int.MaxValue - 1;

    /// <summary>Hours of recorded play fit many times over; past this a file is no script.</summary>
    public const int MaxScriptBytes = 32 << 20;

    private readonly List<InputEvent> eventsInner;

    private InputScript(List<InputEvent> events)
    {
        eventsInner = events;
    }

    public IReadOnlyList<InputEvent> events => eventsInner;

    /// <summary>The frame of the last event, or -1 for a script without events.</summary>
    public int lastFrame => eventsInner.Count == 0 ? -1 : eventsInner[^1].frame;

    /// <summary>Reads a whole script; the first line that cannot be read throws, naming its number and why.</summary>
    public static InputScript Parse(string text)
    {
        var events = new List<InputEvent>();
        var lineNumber = 0;
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line)
        {
            lineNumber++;
            var comment = line.IndexOf('#');
            var content = comment >= 0 ? line[..comment] : line;
            var tokens = content.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length == 0)
            {
                continue;
            }

            var parsed = ParseEvent(tokens, out var reason);
            if (parsed is null)
            {
                throw new InputScriptException(lineNumber, reason);
            }

            if (events.Count > 0 && parsed.Value.frame < events[^1].frame)
            {
                throw new InputScriptException(lineNumber, $"frame {parsed.Value.frame} comes after frame {events[^1].frame}; events must be in frame order");
            }

            events.Add(parsed.Value);
        }

        return new InputScript(events);
    }

    /// <summary>Reads a script file, refusing one past <see cref="MaxScriptBytes"/> after reading only that much.</summary>
    public static InputScript Load(string path)
    {
        var bytes = BoundedFile.ReadAtMost(path, MaxScriptBytes);
        if (bytes.Length > MaxScriptBytes)
        {
            throw new InputScriptException($"the script is larger than {MaxScriptBytes >> 20} MiB; a script is a text file of events, one a line");
        }

        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8);
        return Parse(reader.ReadToEnd());
    }

    private static InputEvent? ParseEvent(string[] tokens, out string reason)
    {
        if (!int.TryParse(tokens[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
        {
            reason = $"the frame must be a whole number of 0 or more, not {PrintableText.Quote(tokens[0])}";
            return null;
        }

        if (frame > MaxFrame)
        {
            reason = $"frame {frame} is past the last frame a run can reach ({MaxFrame})";
            return null;
        }

        if (tokens.Length < 2)
        {
            reason = "an event (down, move, up, key or wheel) must follow the frame";
            return null;
        }

        var word = tokens[1];
        InputEventKind? kind = word switch
        {
            "down" => InputEventKind.Down,
            "move" => InputEventKind.Move,
            "up" => InputEventKind.Up,
            "key" => InputEventKind.Key,
            "wheel" => InputEventKind.Wheel,
            _ => null,
        };
        if (kind is null)
        {
            reason = $"unknown event {PrintableText.Quote(word)} (expected down, move, up, key or wheel)";
            return null;
        }

        var expectedTokens = kind is InputEventKind.Key or InputEventKind.Wheel ? 3 : 4;
        if (tokens.Length < expectedTokens)
        {
            reason = kind switch
            {
                InputEventKind.Key => "key needs a key name",
                InputEventKind.Wheel => "wheel needs its steps",
                _ => $"{word} needs x and y",
            };
            return null;
        }

        if (tokens.Length > expectedTokens)
        {
            reason = $"unexpected {PrintableText.Quote(tokens[expectedTokens])} after the event";
            return null;
        }

        if (kind == InputEventKind.Key)
        {
            return KeyEvent(frame, tokens[2], out reason);
        }

        if (kind == InputEventKind.Wheel)
        {
            return WheelEvent(frame, tokens[2], out reason);
        }

        if (!TryCoordinate(tokens[2], "x", Canvas.DesignWidth, out var x, out reason)
            || !TryCoordinate(tokens[3], "y", Canvas.DesignHeight, out var y, out reason))
        {
            return null;
        }

        return InputEvent.Pointer(frame, kind.Value, new Vector2(x, y));
    }

    private static InputEvent? KeyEvent(int frame, string name, out string reason)
    {
        foreach (var character in name)
        {
            if (character is not ((>= 'a' and <= 'z') or (>= '0' and <= '9')))
            {
                reason = $"key name {PrintableText.Quote(name)} must be lower-case letters and digits (space, escape, x, …)";
                return null;
            }
        }

        reason = string.Empty;
        return InputEvent.KeyPress(frame, name);
    }

    private static InputEvent? WheelEvent(int frame, string token, out string reason)
    {
        if (!float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var steps) || !float.IsFinite(steps))
        {
            reason = $"wheel steps must be a number, not {PrintableText.Quote(token)}";
            return null;
        }

        reason = string.Empty;
        return InputEvent.Wheel(frame, steps);
    }

    private static bool TryCoordinate(string token, string axis, float limit, out float value, out string reason)
    {
        if (!float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out value) || !float.IsFinite(value))
        {
            reason = $"{axis} must be a number, not {PrintableText.Quote(token)}";
            return false;
        }

        if (value < 0f || value > limit)
        {
            reason = $"{axis} {PrintableText.Escape(token)} lies outside the design frame (0 to {limit.ToString(CultureInfo.InvariantCulture)})";
            return false;
        }

        reason = string.Empty;
        return true;
    }
}
