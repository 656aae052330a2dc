using Brindlemark.Platform.UI;

namespace Brindlemark.Platform.Rendering;

/// <summary>Text placed in the world, centred on its object; markup is parsed when the text changes.</summary>
public sealed class WorldText : WorldRenderer
{
    private string textInner = string.Empty;
    private readonly List<TextRun> runsInner = [];

    public string text
    {
        get => textInner;
        set
        {
            if (value == textInner)
            {
                return;
            }

            textInner = value;
            RichText.ParseInto(value, runsInner);
        }
    }

    public IReadOnlyList<TextRun> runs => runsInner;

    /// <summary>Line height in world units.</summary>
    public float fontSize { get; set; } = 0.5f;

    public bool outline { get; set; } = true;
}
