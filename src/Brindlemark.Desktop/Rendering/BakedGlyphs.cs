/*
 * Copies a font's glyph metrics out of raylib's native memory into parallel arrays, where one
 * index means the same glyph throughout. The font must be loaded while the constructor runs;
 * afterwards only the copies are used.
 */
using Raylib_cs;

namespace Brindlemark.Desktop.Rendering;

/// <summary>Metrics of one baked font, copied into managed arrays at load.</summary>
public sealed unsafe class BakedGlyphs
{
    public BakedGlyphs(Font font)
    {
        var count = font.GlyphCount;
        codepoints = new int[count];
        sources = new Rectangle[count];
        offsetsX = new float[count];
        offsetsY = new float[count];
        advances = new float[count];
        baseSize = font.BaseSize;
        padding = font.GlyphPadding;
        for (var i = 0; i < count; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            codepoints[i] = info.Value;
            // Grows the rectangle by the padding on each side: with padding 4, a 10 by 12 glyph at
            // (20, 30) becomes 18 by 20 at (16, 26). The offsets below move back equally, so the
            // glyph itself stays in place.
            sources[i] = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + (2 * padding), rec.Height + (2 * padding));
            offsetsX[i] = info.OffsetX - padding;
            offsetsY[i] = info.OffsetY - padding;
            // An advance of 0 falls back to the glyph's unpadded width.
            advances[i] = info.AdvanceX == 0 ? rec.Width : info.AdvanceX;
        }
    }

    public int[] codepoints { get; }

    /// <summary>Atlas rectangles including the padding around each glyph.</summary>
    public Rectangle[] sources { get; }

    public float[] offsetsX { get; }

    public float[] offsetsY { get; }

    public float[] advances { get; }

    public int baseSize { get; }

    public int padding { get; }

    /// <summary>
    /// Scaled to a font size of 1: 16 pixels at base size 32 give 0.5. An index past the end also
    /// gives 0.5.
    /// </summary>
    public float Advance(int glyph) => glyph < advances.Length ? advances[glyph] / baseSize : 0.5f;
}
