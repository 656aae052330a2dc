using System.Text;
using Brindlemark.Platform.UI;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// One text laid out in a box, in the face its language asks for: wrapped where <see cref="LineBreaking"/>
/// allows, shrunk to fit when best fit is on, aligned. Kept per text element and redone only when the
/// text, the language, the box or the style changes, so drawing a frame measures nothing.
/// </summary>
public sealed class TextLayout
{
    private const float ShrinkStep = 0.92f;
    private const float SmallestFit = 0.25f;

    private readonly List<TextLine> linesInner = [];
    private PlacedGlyph[] glyphsInner = new PlacedGlyph[32];
    private float[] lineLefts = new float[4];
    private string? laidSource;
    private bool laidInJapanese;
    private float laidFontSize;
    private float laidWidth;
    private float laidHeight;
    private bool laidBestFit;
    private TextAnchor laidAlignment;

    /// <summary>The face the glyphs were laid out in; their glyph numbers are that face's.</summary>
    public FontSet fonts { get; private set; } = null!;

    public int glyphCount { get; private set; }

    /// <summary>
    /// Read only the first glyphCount entries, and fetch the array again after Ensure, since
    /// growing replaces it.
    /// </summary>
    public PlacedGlyph[] glyphs => glyphsInner;

    /// <summary>Line height actually used (smaller than asked when best fit shrank the text).</summary>
    public float lineHeight { get; private set; }

    /// <summary>Where the first line's top lies after alignment.</summary>
    public float top { get; private set; }

    /// <summary>Where a line starts horizontally after alignment.</summary>
    public float LineLeft(int line) => lineLefts[line];

    /// <summary>The box the lines take, in layout units from the top-left of the text's box (y down).</summary>
    public (float left, float top, float right, float bottom) Bounds()
    {
        var left = float.PositiveInfinity;
        var right = float.NegativeInfinity;
        for (var l = 0; l < linesInner.Count; l++)
        {
            left = MathF.Min(left, lineLefts[l]);
            right = MathF.Max(right, lineLefts[l] + linesInner[l].width);
        }

        return linesInner.Count == 0 ? (0f, top, 0f, top) : (left, top, right, top + (linesInner.Count * lineHeight));
    }

    /// <summary>Lays the runs out in a box of <paramref name="width"/> × <paramref name="height"/> (infinite width: no wrapping).</summary>
    public void Ensure(FontFaces faces, bool inJapanese, string source, IReadOnlyList<TextRun> runs, float fontSize, float width, float height, bool bestFit, TextAnchor alignment)
    {
        if (ReferenceEquals(source, laidSource) && inJapanese == laidInJapanese && fontSize == laidFontSize && width == laidWidth && height == laidHeight
            && bestFit == laidBestFit && alignment == laidAlignment)
        {
            return;
        }

        laidSource = source;
        laidInJapanese = inJapanese;
        laidFontSize = fontSize;
        laidWidth = width;
        laidHeight = height;
        laidBestFit = bestFit;
        laidAlignment = alignment;

        fonts = faces.For(runs, inJapanese);
        var size = Math.Max(0.01f, fontSize);
        Wrap(fonts, runs, size, width);
        if (bestFit)
        {
            var smallest = Math.Max(4f, fontSize * SmallestFit);
            while (Overflows(size, width, height) && size * ShrinkStep >= smallest)
            {
                size *= ShrinkStep;
                Wrap(fonts, runs, size, width);
            }
        }

        lineHeight = size;
        Align(width, height, alignment);
    }

    /// <summary>
    /// The half unit of slack keeps tiny rounding differences from shrinking the text. Widths need
    /// their own test because Wrap lets a closing character, or a single glyph wider than the box,
    /// stick out.
    /// </summary>
    private bool Overflows(float size, float width, float height)
    {
        if (linesInner.Count * size > height + 0.5f)
        {
            return true;
        }

        for (var i = 0; i < linesInner.Count; i++)
        {
            if (linesInner[i].width > width + 0.5f)
            {
                return true;
            }
        }

        return false;
    }

    private void Wrap(FontSet fonts, IReadOnlyList<TextRun> runs, float size, float width)
    {
        glyphCount = 0;
        linesInner.Clear();
        var lineStart = 0;
        var penX = 0f;
        // The latest glyph on the line that a new line may start with, or -1.
        var breakAt = -1;
        var previous = -1;
        var blank = fonts.GlyphIndex(' ');
        for (var r = 0; r < runs.Count; r++)
        {
            foreach (var rune in runs[r].text.EnumerateRunes())
            {
                var c = rune.Value;
                if (c == '\n')
                {
                    CloseLine(lineStart, glyphCount, size, fonts);
                    lineStart = glyphCount;
                    penX = 0f;
                    breakAt = -1;
                    previous = -1;
                    continue;
                }

                if (Rune.IsControl(rune))
                {
                    continue;
                }

                if (glyphCount > lineStart && LineBreaking.MayBreakBetween(previous, c))
                {
                    breakAt = glyphCount;
                }

                var glyph = fonts.GlyphIndex(c);
                var advance = fonts.Advance(glyph) * size;
                // With nowhere to break, a character that must not start a line stays on this one, past the edge.
                if (c != ' ' && penX + advance > width && glyphCount > lineStart && (breakAt > lineStart || !LineBreaking.MustNotStartLine(c)))
                {
                    var next = breakAt > lineStart ? breakAt : glyphCount;
                    CloseLine(lineStart, next, size, fonts);
                    lineStart = next;
                    while (lineStart < glyphCount && glyphsInner[lineStart].glyph == blank)
                    {
                        lineStart++;
                    }

                    var shift = lineStart < glyphCount ? glyphsInner[lineStart].x : penX;
                    for (var i = lineStart; i < glyphCount; i++)
                    {
                        glyphsInner[i].x -= shift;
                    }

                    penX -= shift;
                    breakAt = -1;
                }

                Place(glyph, penX, r);
                penX += advance;
                previous = c;
            }
        }

        CloseLine(lineStart, glyphCount, size, fonts);
        for (var l = 0; l < linesInner.Count; l++)
        {
            var line = linesInner[l];
            for (var i = line.start; i < line.end; i++)
            {
                glyphsInner[i].line = l;
            }
        }
    }

    private void Place(int glyph, float x, int run)
    {
        if (glyphCount == glyphsInner.Length)
        {
            Array.Resize(ref glyphsInner, glyphsInner.Length * 2);
        }

        glyphsInner[glyphCount] = new PlacedGlyph { glyph = glyph, x = x, run = run };
        glyphCount++;
    }

    private void CloseLine(int start, int end, float size, FontSet fonts)
    {
        var blank = fonts.GlyphIndex(' ');
        var last = end;
        while (last > start && glyphsInner[last - 1].glyph == blank)
        {
            last--;
        }

        // Trailing blanks stay in the range but not in the width, so they do not push centred or
        // right-aligned text aside.
        var width = last > start ? glyphsInner[last - 1].x + (fonts.Advance(glyphsInner[last - 1].glyph) * size) - glyphsInner[start].x : 0f;
        linesInner.Add(new TextLine { start = start, end = end, width = width });
    }

    private void Align(float width, float height, TextAnchor alignment)
    {
        var (horizontal, vertical) = alignment switch
        {
            TextAnchor.UpperLeft => (0f, 0f),
            TextAnchor.UpperCenter => (0.5f, 0f),
            TextAnchor.UpperRight => (1f, 0f),
            TextAnchor.MiddleLeft => (0f, 0.5f),
            TextAnchor.MiddleCenter => (0.5f, 0.5f),
            TextAnchor.MiddleRight => (1f, 0.5f),
            TextAnchor.LowerLeft => (0f, 1f),
            TextAnchor.LowerCenter => (0.5f, 1f),
            _ => (1f, 1f),
        };
        if (lineLefts.Length < linesInner.Count)
        {
            // Old values need no copying, as the loop below writes an entry for each line.
            lineLefts = new float[Math.Max(linesInner.Count, lineLefts.Length * 2)];
        }

        for (var l = 0; l < linesInner.Count; l++)
        {
            // A box without a width (world text) aligns each line about x = 0.
            var room = float.IsPositiveInfinity(width) ? -linesInner[l].width : width - linesInner[l].width;
            // A 60-wide line in a box of 100 starts at 0, 20 or 40 for left, centre or right.
            // Without a box width the horizontal anchor is ignored, and the same line starts at
            // -30.
            lineLefts[l] = float.IsPositiveInfinity(width) ? room * 0.5f : room * horizontal;
        }

        // Two lines of 20 in a height of 100 start at 30 when centred vertically. Text taller than
        // the box gives a negative top unless it is anchored to the upper edge.
        top = (height - (linesInner.Count * lineHeight)) * vertical;
    }
}
