namespace Brindlemark.Desktop.Rendering;

/// <summary>A glyph laid out in a text box: x and y of its line's top-left, in the box's units, y down.</summary>
public struct PlacedGlyph
{
    public int glyph;
    public float x;
    public int line;
    public int run;
}
