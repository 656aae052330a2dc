/*
 * Compares the glyph advances that FontMetrics reads from the font file with those Raylib gives
 * when it rasterises the same characters. Both get the same font bytes and codepoints, so entry i
 * is the same character in both.
 */
using Brindlemark.Desktop.Rendering;
using Raylib_cs;

namespace Brindlemark.Desktop.Tests;

public sealed class FontMetricsTests
{
    [Fact]
    public unsafe void Advances_read_from_the_font_file_are_those_the_rasteriser_gives_so_layouts_do_not_move()
    {
        var font = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fonts", FontSet.FontFileName));
        var codepoints = FontCharacters.Codepoints();

        var read = FontMetrics.Advances(font, codepoints);

        GlyphInfo* baked;
        fixed (byte* data = font)
        fixed (int* wanted = codepoints)
        {
            baked = Raylib.LoadFontData(data, font.Length, FontMetrics.LayoutSize, wanted, codepoints.Length, FontType.Default);
        }

        try
        {
            // AdvanceX is in whole pixels at LayoutSize, so it is divided to match the advances
            // read; the comparison is exact, with no tolerance for rounding.
            var differing = Enumerable.Range(0, codepoints.Length)
                .Where(i => read[i] != baked[i].AdvanceX / (float)FontMetrics.LayoutSize)
                .Select(i => $"U+{codepoints[i]:X4} read {read[i] * FontMetrics.LayoutSize} baked {baked[i].AdvanceX}")
                .ToList();
            Assert.True(differing.Count == 0, string.Join("\n", differing.Take(20)));
        }
        finally
        {
            // The glyphs are native memory, which the garbage collector does not free.
            Raylib.UnloadFontData(baked, codepoints.Length);
        }
    }
}
