namespace Brindlemark.Platform.UI;

/// <summary>A text element on a canvas. Markup is parsed when the text changes, not when it is drawn.</summary>
public sealed class UiText : UiGraphic
{
    private string textInner = string.Empty;
    private readonly List<TextRun> runsInner = [];

    public UiText()
    {
        raycastTarget = false;
    }

    public string text
    {
        get => textInner;
        set
        {
            if (ReferenceEquals(value, textInner) || value == textInner)
            {
                return;
            }

            textInner = value;
            RichText.ParseInto(value, runsInner);
        }
    }

    public IReadOnlyList<TextRun> runs => runsInner;

    /// <summary>Height of one line in canvas units.</summary>
    public float fontSize { get; set; } = 28f;

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Shrinks the text to fit its rectangle instead of overflowing it.</summary>
    public bool bestFit { get; set; } = true;

    public bool outline { get; set; }
}
