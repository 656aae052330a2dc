namespace Brindlemark.Desktop.Rendering;

/// <summary>Glyphs [start, end) of a laid-out text and the width they take, trailing blanks left out.</summary>
public struct TextLine
{
    public int start;
    public int end;
    public float width;
}
