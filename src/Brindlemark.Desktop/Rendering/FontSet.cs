using Raylib_cs;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// The game's font baked at a few fixed pixel sizes, once at start-up; text picks the nearest bake at
/// or above the size it needs. Glyph metrics are copied out so drawing needs no native lookups.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const string FontFileName = "BrindlemarkSans.otf";

    private static readonly int[] BakedSizes = [32, 64, 128];

    private readonly Font[] fonts;
    private readonly BakedGlyphs[] glyphs;
    private readonly Dictionary<int, int> glyphIndex = [];
    private readonly int fallbackGlyph;

    public FontSet(string fontPath, int[] codepoints)
    {
        fonts = new Font[BakedSizes.Length];
        glyphs = new BakedGlyphs[BakedSizes.Length];
        var haveFile = File.Exists(fontPath);
        if (!haveFile)
        {
            Console.Error.WriteLine($"Font {fontPath} is missing; texts fall back to raylib's ASCII font.");
        }

        for (var i = 0; i < BakedSizes.Length; i++)
        {
            fonts[i] = haveFile ? Raylib.LoadFontEx(fontPath, BakedSizes[i], codepoints, codepoints.Length) : Raylib.GetFontDefault();
            Raylib.SetTextureFilter(fonts[i].Texture, TextureFilter.Bilinear);
            glyphs[i] = new BakedGlyphs(fonts[i]);
        }

        ownsFonts = haveFile;
        var largest = glyphs[^1];
        for (var g = 0; g < largest.codepoints.Length; g++)
        {
            glyphIndex.TryAdd(largest.codepoints[g], g);
        }

        fallbackGlyph = glyphIndex.TryGetValue('?', out var question) ? question : 0;
    }

    private bool ownsFonts { get; }

    public int GlyphIndex(int codepoint) => glyphIndex.TryGetValue(codepoint, out var found) ? found : fallbackGlyph;

    /// <summary>Horizontal advance of a glyph for a line height of 1.</summary>
    public float Advance(int glyph) => glyphs[^1].Advance(glyph);

    /// <summary>The bake to draw a line of <paramref name="pixelHeight"/> pixels with: the smallest that is not smaller.</summary>
    public int PickBake(float pixelHeight)
    {
        for (var i = 0; i < BakedSizes.Length; i++)
        {
            if (BakedSizes[i] >= pixelHeight)
            {
                return i;
            }
        }

        return BakedSizes.Length - 1;
    }

    public Font Bake(int bake) => fonts[bake];

    public BakedGlyphs Glyphs(int bake) => glyphs[bake];

    public void Dispose()
    {
        if (!ownsFonts)
        {
            return;
        }

        foreach (var font in fonts)
        {
            Raylib.UnloadFont(font);
        }
    }
}
