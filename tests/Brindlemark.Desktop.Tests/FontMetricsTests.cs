/*
 * Holds FontMetrics and the two font faces against raylib's own rasteriser. The first test
 * compares the advances read from a font file with those raylib bakes; the second compares glyph
 * bitmaps from Rasterised to show that the faces really differ. Memory that raylib returns is
 * native, so each load is paired with an unload in a finally block.
 */
using Brindlemark.Desktop.Rendering;
using Raylib_cs;

namespace Brindlemark.Desktop.Tests;

public sealed class FontMetricsTests
{
    private static readonly string FontFolder = Path.Combine(AppContext.BaseDirectory, "fonts");

    [Theory]
    [InlineData(FontFaces.KoreanFileName)]
    [InlineData(FontFaces.JapaneseFileName)]
    public unsafe void Advances_read_from_the_font_file_are_those_the_rasteriser_gives_so_layouts_do_not_move(string fileName)
    {
        var font = File.ReadAllBytes(Path.Combine(FontFolder, fileName));
        // Each face is tested with its own character list; read and baked both follow the order of
        // this array.
        var codepoints = fileName == FontFaces.JapaneseFileName ? FontCharacters.JapaneseCodepoints() : FontCharacters.Codepoints();

        var read = FontMetrics.Advances(font, codepoints);

        GlyphInfo* baked;
        fixed (byte* data = font)
        fixed (int* wanted = codepoints)
        {
            baked = Raylib.LoadFontData(data, font.Length, FontMetrics.LayoutSize, wanted, codepoints.Length, FontType.Default);
        }

        try
        {
            // Advances are fractions of the font size, while raylib gives whole pixels at
            // LayoutSize, hence the division. The comparison is exact, with no tolerance.
            var differing = Enumerable.Range(0, codepoints.Length)
                .Where(i => read[i] != baked[i].AdvanceX / (float)FontMetrics.LayoutSize)
                .Select(i => $"U+{codepoints[i]:X4} read {read[i] * FontMetrics.LayoutSize} baked {baked[i].AdvanceX}")
                .ToList();
            Assert.True(differing.Count == 0, string.Join("\n", differing.Take(20)));
        }
        finally
        {
            Raylib.UnloadFontData(baked, codepoints.Length);
        }
    }

    // The two cuts differ in these kanji: the Korean one draws 辶 with two dots and 示 in its old form.
    [Theory]
    [InlineData('通')]
    [InlineData('選')]
    [InlineData('神')]
    public void The_Japanese_face_draws_kanji_in_other_forms_than_the_Korean_face(char kanji)
    {
        var korean = Rasterised(FontFaces.KoreanFileName, kanji);
        var japanese = Rasterised(FontFaces.JapaneseFileName, kanji);

        Assert.NotEqual(korean, japanese);
    }

    /// <summary>
    /// Gives the glyph's pixels at size 64, one byte each, copied to managed memory before the
    /// unload frees them. A glyph without an image gives an empty array, so two missing glyphs
    /// would compare equal and fail the test.
    /// </summary>
    private static unsafe byte[] Rasterised(string fileName, int codepoint)
    {
        var font = File.ReadAllBytes(Path.Combine(FontFolder, fileName));
        GlyphInfo* glyph;
        fixed (byte* data = font)
        {
            glyph = Raylib.LoadFontData(data, font.Length, 64, &codepoint, 1, FontType.Default);
        }

        try
        {
            var image = glyph->Image;
            return image.Data is null ? [] : new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray();
        }
        finally
        {
            Raylib.UnloadFontData(glyph, 1);
        }
    }
}
