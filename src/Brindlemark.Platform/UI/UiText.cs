namespace Brindlemark.Platform.UI;

/// <summary>A text element on a canvas. Markup is parsed once per change, not every time it is drawn.</summary>
public sealed class UiText : UiGraphic, ITextElement
{
    private readonly TextContent content = new();

    public UiText()
    {
        raycastTarget = false;
    }

    public string text
    {
        get => content.text;
        set => content.Set(value);
    }

    public IReadOnlyList<TextRun> runs => content.runs;

    /// <summary>Writes the text from characters (a formatted number, say) without making a string now.</summary>
    public void SetText(ReadOnlySpan<char> value) => content.Set(value);

    /// <summary>Writes an interpolated text (numbers in the invariant culture) without making a string.</summary>
    public void SetText(ref TextInterpolation value) => content.Set(ref value);

    /// <summary>Height of one line in canvas units.</summary>
    public float fontSize { get; set; } = 28f;

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Shrinks the text to fit its rectangle instead of overflowing it.</summary>
    public bool bestFit { get; set; } = true;

    public bool outline { get; set; }
}
