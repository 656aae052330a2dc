using Raylib_cs;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// The font's glyphs rasterised at one pixel size into one texture, premultiplied by alpha; an
/// outlined bake carries the dark rim around every glyph in the same picture, so an outlined text
/// is drawn in one pass. Glyph metrics are copied into managed arrays, so drawing needs no native lookups.
/// </summary>
public sealed unsafe class GlyphBake : IDisposable
{
    /// <summary>The rim's width as a share of the line height.</summary>
    public const float RimShare = 0.06f;

    private const uint RimInk = 0x1A1426;
    private const int PlainPadding = 4;

    private readonly Texture2D textureInner;

    public GlyphBake(byte[] fontFile, int size, int[] codepoints, bool outlined)
    {
        baseSize = size;
        var rim = outlined ? Math.Max(1, (int)MathF.Round(size * RimShare)) : 0;
        padding = PlainPadding + rim;
        var count = codepoints.Length;
        GlyphInfo* glyphs;
        fixed (byte* data = fontFile)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, fontFile.Length, size, wanted, count, FontType.Default);
        }

        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, size, padding, 0);
        sources = new Rectangle[count];
        offsetsX = new float[count];
        offsetsY = new float[count];
        for (var i = 0; i < count; i++)
        {
            var rec = recs[i];
            sources[i] = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + (2 * padding), rec.Height + (2 * padding));
            offsetsX[i] = glyphs[i].OffsetX - padding;
            offsetsY[i] = glyphs[i].OffsetY - padding;
        }

        Raylib.MemFree(recs);
        Raylib.UnloadFontData(glyphs, count);
        var pixels = Premultiplied(atlas, rim);
        var image = new Image
        {
            Width = atlas.Width,
            Height = atlas.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        fixed (byte* rgba = pixels)
        {
            image.Data = rgba;
            textureInner = Raylib.LoadTextureFromImage(image);
        }

        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(textureInner, TextureFilter.Bilinear);
    }

    public Texture2D texture => textureInner;

    /// <summary>Atlas rectangles including the padding around each glyph.</summary>
    public Rectangle[] sources { get; }

    public float[] offsetsX { get; }

    public float[] offsetsY { get; }

    public int baseSize { get; }

    public int padding { get; }

    public void Dispose() => Raylib.UnloadTexture(textureInner);

    /// <summary>
    /// White glyphs over the rim ink, premultiplied: where the rim shows, the text's colour darkens the ink
    /// a little further, which leaves it as dark as it was.
    /// </summary>
    private static byte[] Premultiplied(Image grayAlpha, int rim)
    {
        var width = grayAlpha.Width;
        var height = grayAlpha.Height;
        var source = new ReadOnlySpan<byte>(grayAlpha.Data, width * height * 2);
        var coverage = new byte[width * height];
        for (var i = 0; i < coverage.Length; i++)
        {
            coverage[i] = source[(2 * i) + 1];
        }

        var pixels = new byte[width * height * 4];
        if (rim == 0)
        {
            for (var i = 0; i < coverage.Length; i++)
            {
                var c = coverage[i];
                pixels.AsSpan(4 * i, 4).Fill(c);
            }

            return pixels;
        }

        // The rim is the glyph moved a rim's width in eight directions, as eight copies once drew it.
        Span<(int dx, int dy)> moves = stackalloc (int, int)[8];
        for (var d = 0; d < 8; d++)
        {
            var angle = d * MathF.PI / 4f;
            moves[d] = ((int)MathF.Round(MathF.Cos(angle) * rim), (int)MathF.Round(MathF.Sin(angle) * rim));
        }

        var inkR = (RimInk >> 16) & 0xFF;
        var inkG = (RimInk >> 8) & 0xFF;
        var inkB = RimInk & 0xFF;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var fill = coverage[(y * width) + x];
                var edge = 0;
                foreach (var (dx, dy) in moves)
                {
                    var sx = x - dx;
                    var sy = y - dy;
                    if (sx >= 0 && sy >= 0 && sx < width && sy < height)
                    {
                        edge = Math.Max(edge, coverage[(sy * width) + sx]);
                    }
                }

                // The glyph over its rim: alpha and premultiplied colour of "fill over ink".
                var under = edge * (255 - fill) / 255;
                var at = 4 * ((y * width) + x);
                pixels[at] = (byte)(fill + (under * inkR / 255));
                pixels[at + 1] = (byte)(fill + (under * inkG / 255));
                pixels[at + 2] = (byte)(fill + (under * inkB / 255));
                pixels[at + 3] = (byte)(fill + under);
            }
        }

        return pixels;
    }
}
