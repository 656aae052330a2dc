namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// One face of the game's font at a few fixed pixel sizes, plain and outlined, each baked the first
/// time a text needs it; text picks the nearest bake at or above the size it needs. Layout advances
/// come from the font file, so laying out a text bakes nothing.
/// </summary>
public sealed class FontSet : IDisposable
{
    // Steps of at most 1.5, so that a text is drawn from glyphs at most half again its size, and up to
    // the largest texts of a 4K display: shrunk further, or enlarged, glyphs go soft.
    private static readonly int[] BakedSizes = [12, 16, 24, 32, 48, 64, 96, 128, 192];

    private readonly byte[] fontFile;
    private readonly int[] codepoints;
    private readonly float[] advances;
    private readonly GlyphBake?[] plain = new GlyphBake?[BakedSizes.Length];
    private readonly GlyphBake?[] outlined = new GlyphBake?[BakedSizes.Length];
    private readonly Dictionary<int, int> glyphIndex = [];
    private readonly int fallbackGlyph;

    /// <summary>Reads the font; throws <see cref="IOException"/> or <see cref="InvalidDataException"/> when it cannot.</summary>
    public FontSet(string fontPath, int[] codepoints)
    {
        fontFile = File.ReadAllBytes(fontPath);
        this.codepoints = codepoints;
        advances = FontMetrics.Advances(fontFile, codepoints);
        for (var g = 0; g < codepoints.Length; g++)
        {
            glyphIndex.TryAdd(codepoints[g], g);
        }

        fallbackGlyph = glyphIndex.TryGetValue('?', out var question) ? question : 0;
    }

    /// <summary>Whether the face was read with <paramref name="codepoint"/> among its characters.</summary>
    public bool Has(int codepoint) => glyphIndex.ContainsKey(codepoint);

    public int GlyphIndex(int codepoint) => glyphIndex.TryGetValue(codepoint, out var found) ? found : fallbackGlyph;

    /// <summary>Horizontal advance of a glyph for a line height of 1.</summary>
    public float Advance(int glyph) => glyph < advances.Length ? advances[glyph] : 0.5f;

    /// <summary>The bake to draw a line of <paramref name="pixelHeight"/> pixels with: the smallest that is not smaller.</summary>
    public GlyphBake Bake(float pixelHeight, bool withRim)
    {
        var pick = BakedSizes.Length - 1;
        for (var i = 0; i < BakedSizes.Length; i++)
        {
            if (BakedSizes[i] >= pixelHeight)
            {
                pick = i;
                break;
            }
        }

        var bakes = withRim ? outlined : plain;
        return bakes[pick] ??= new GlyphBake(fontFile, BakedSizes[pick], codepoints, withRim);
    }

    public void Dispose()
    {
        foreach (var bake in plain.Concat(outlined))
        {
            bake?.Dispose();
        }
    }
}
