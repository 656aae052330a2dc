using Brindlemark.Platform.UI;

namespace Brindlemark.Platform.Rendering;

/// <summary>Text placed in the world, centred on its object; markup is parsed when the text changes.</summary>
public sealed class WorldText : WorldRenderer, ITextElement
{
    private readonly TextContent content = new();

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

    /// <summary>Line height in world units.</summary>
    public float fontSize { get; set; } = 0.5f;

    public bool outline { get; set; } = true;
}
