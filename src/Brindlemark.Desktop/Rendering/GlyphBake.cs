using Raylib_cs;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// The font's glyphs rasterised at one pixel size into one texture, premultiplied by alpha, each the
/// first time a text shows it. An outlined bake carries the dark rim around every glyph in the same
/// picture, so an outlined text is drawn in one pass. The texture grows when it fills up. Glyphs can be
/// rasterised ahead on another thread, before the texture is first asked for (see <see cref="Rasterise"/>);
/// the texture is made then, on the drawing thread, with them in it.
/// </summary>
public sealed unsafe class GlyphBake : IDisposable
{
    /// <summary>The rim's width as a share of the line height.</summary>
    public const float RimShare = 0.06f;

    private const uint RimInk = 0x1A1426;
    private const int PlainPadding = 4;
    private const int Width = 1024;
    private const int StartHeight = 128;

    private readonly byte[] fontFile;
    private readonly int[] codepoints;
    private readonly int rim;
    private readonly bool[] baked;
    private byte[] pixels;
    private int height = StartHeight;
    private Texture2D textureInner;
    private bool uploaded;
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public GlyphBake(byte[] fontFile, int size, int[] codepoints, bool outlined)
    {
        this.fontFile = fontFile;
        this.codepoints = codepoints;
        baseSize = size;
        rim = outlined ? Math.Max(1, (int)MathF.Round(size * RimShare)) : 0;
        padding = PlainPadding + rim;
        baked = new bool[codepoints.Length];
        sources = new Rectangle[codepoints.Length];
        offsetsX = new float[codepoints.Length];
        offsetsY = new float[codepoints.Length];
        pixels = new byte[Width * height * 4];
    }

    public Texture2D texture
    {
        get
        {
            if (!uploaded)
            {
                textureInner = Upload();
                uploaded = true;
            }

            return textureInner;
        }
    }

    /// <summary>Texture rectangles including the padding around each glyph; empty until baked.</summary>
    public Rectangle[] sources { get; }

    public float[] offsetsX { get; }

    public float[] offsetsY { get; }

    public int baseSize { get; }

    public int padding { get; }

    /// <summary>
    /// Bakes the glyph unless it is baked already. Call it before the glyph's quad is started: a texture
    /// that has to grow is replaced, after what was drawn with the old one has been sent.
    /// </summary>
    public void Ensure(int glyph)
    {
        if (Rasterise(glyph) is { } cell && uploaded)
        {
            fixed (byte* data = cell)
            {
                Raylib.UpdateTextureRec(textureInner, sources[glyph], data);
            }
        }
    }

    /// <summary>
    /// Rasterises the glyph into the bake's pixels unless it is there already, without touching the
    /// texture, so it may run on any one thread while nothing draws with the bake; returns its cell's
    /// pixels, or null when there was nothing to add.
    /// </summary>
    public byte[]? Rasterise(int glyph)
    {
        if (glyph >= baked.Length || baked[glyph])
        {
            return null;
        }

        baked[glyph] = true;
        var codepoint = codepoints[glyph];
        GlyphInfo* info;
        fixed (byte* data = fontFile)
        {
            info = Raylib.LoadFontData(data, fontFile.Length, baseSize, &codepoint, 1, FontType.Default);
        }

        if (info is null)
        {
            return null;
        }

        var image = info->Image;
        var cellWidth = image.Width + (2 * padding);
        var cellHeight = image.Height + (2 * padding);
        offsetsX[glyph] = info->OffsetX - padding;
        offsetsY[glyph] = info->OffsetY - padding;
        var coverage = new byte[cellWidth * cellHeight];
        if (image.Data is not null && image.Format == PixelFormat.UncompressedGrayscale)
        {
            var source = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
            for (var y = 0; y < image.Height; y++)
            {
                source.Slice(y * image.Width, image.Width).CopyTo(coverage.AsSpan(((y + padding) * cellWidth) + padding));
            }
        }

        Raylib.UnloadFontData(info, 1);
        if (cellWidth > Width)
        {
            return null;
        }

        var (x, y0) = Reserve(cellWidth, cellHeight);
        sources[glyph] = new Rectangle(x, y0, cellWidth, cellHeight);
        var cell = Premultiplied(coverage, cellWidth, cellHeight, rim);
        for (var row = 0; row < cellHeight; row++)
        {
            cell.AsSpan(row * cellWidth * 4, cellWidth * 4).CopyTo(pixels.AsSpan((((y0 + row) * Width) + x) * 4));
        }

        return cell;
    }

    public void Dispose()
    {
        if (uploaded)
        {
            Raylib.UnloadTexture(textureInner);
        }
    }

    /// <summary>
    /// White glyphs over the rim ink, premultiplied: where the rim shows, the text's colour darkens the ink
    /// a little further, which leaves it as dark as it was. The rim is the glyph moved a rim's width in
    /// eight directions, as eight copies of the text once drew it.
    /// </summary>
    private static byte[] Premultiplied(byte[] coverage, int width, int height, int rim)
    {
        var cell = new byte[width * height * 4];
        if (rim == 0)
        {
            for (var i = 0; i < coverage.Length; i++)
            {
                cell.AsSpan(4 * i, 4).Fill(coverage[i]);
            }

            return cell;
        }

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

                // "Fill over ink": its alpha and premultiplied colour.
                var under = edge * (255 - fill) / 255;
                var at = 4 * ((y * width) + x);
                cell[at] = (byte)(fill + (under * inkR / 255));
                cell[at + 1] = (byte)(fill + (under * inkG / 255));
                cell[at + 2] = (byte)(fill + (under * inkB / 255));
                cell[at + 3] = (byte)(fill + under);
            }
        }

        return cell;
    }

    private (int x, int y) Reserve(int width, int cellHeight)
    {
        if (shelfX + width > Width)
        {
            shelfX = 0;
            shelfY += shelfHeight;
            shelfHeight = 0;
        }

        while (shelfY + cellHeight > height)
        {
            Grow();
        }

        var at = (shelfX, shelfY);
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, cellHeight);
        return at;
    }

    // Twice as tall, same width: the glyphs keep their pixel places, only the texture changes.
    private void Grow()
    {
        var grown = new byte[pixels.Length * 2];
        pixels.CopyTo(grown, 0);
        pixels = grown;
        height *= 2;
        if (uploaded)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadTexture(textureInner);
            textureInner = Upload();
        }
    }

    private Texture2D Upload()
    {
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = Width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var made = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(made, TextureFilter.Bilinear);
            return made;
        }
    }
}
