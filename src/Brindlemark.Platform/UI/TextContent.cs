namespace Brindlemark.Platform.UI;

/// <summary>
/// The words of a text element. A text written from characters (<see cref="Set(ReadOnlySpan{char})"/>) is
/// kept in a reused buffer and becomes a string only when somebody reads it, so counters that change
/// every frame cost the game logic nothing; drawing reads it at most once per change.
/// </summary>
public sealed class TextContent
{
    // A plain text is one run: room for it up front, so a reused element's first text does not grow the list.
    private readonly List<TextRun> runsInner = new(1);
    private string textInner = string.Empty;
    private char[] pending = new char[32];
    private int pendingLength;
    private bool hasPending;

    public string text
    {
        get
        {
            Materialise();
            return textInner;
        }
    }

    public IReadOnlyList<TextRun> runs
    {
        get
        {
            Materialise();
            return runsInner;
        }
    }

    public void Set(string value)
    {
        if (!hasPending && (ReferenceEquals(value, textInner) || value == textInner))
        {
            return;
        }

        hasPending = false;
        textInner = value;
        RichText.ParseInto(value, runsInner);
    }

    /// <summary>The text an interpolation formatted; one too long for its buffer leaves the text as it was.</summary>
    public void Set(ref TextInterpolation value)
    {
        if (value.TryGetText(out ReadOnlySpan<char> written))
        {
            Set(written);
        }
    }

    public void Set(ReadOnlySpan<char> value)
    {
        var current = hasPending ? pending.AsSpan(0, pendingLength) : textInner.AsSpan();
        if (value.SequenceEqual(current))
        {
            return;
        }

        if (value.Length > pending.Length)
        {
            pending = new char[Math.Max(value.Length, pending.Length * 2)];
        }

        value.CopyTo(pending);
        pendingLength = value.Length;
        hasPending = true;
    }

    private void Materialise()
    {
        if (!hasPending)
        {
            return;
        }

        hasPending = false;
        textInner = new string(pending, 0, pendingLength);
        RichText.ParseInto(textInner, runsInner);
    }
}
