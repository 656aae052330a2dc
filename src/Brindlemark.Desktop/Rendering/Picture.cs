using Raylib_cs;

namespace Brindlemark.Desktop.Rendering;

/// <summary>The game's 1 : 2 picture, drawn at its own size; sprites and fringed shapes bring their own smoothing.</summary>
public sealed class Picture : IDisposable
{
    public const int Width = 720;
    public const int Height = 1440;

    private readonly RenderTexture2D drawn;

    public Picture()
    {
        drawn = Raylib.LoadRenderTexture(Width, Height);
        Raylib.SetTextureFilter(drawn.Texture, TextureFilter.Bilinear);
    }

    /// <summary>The surface frames are drawn on.</summary>
    public RenderTexture2D surface => drawn;

    /// <summary>The finished picture, after <see cref="Finish"/>.</summary>
    public Texture2D texture => drawn.Texture;

    /// <summary>
    /// Translucent panels leave alpha below 1 in the surface; the picture itself is opaque, or it would
    /// come out darkened when composed onto the window and washed out in screenshots. Call it while
    /// the surface is still the target.
    /// </summary>
    public static void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, true);
        Raylib.DrawRectangle(0, 0, Width, Height, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>Writes the finished picture as a PNG; false when the file could not be written.</summary>
    public bool Save(string path)
    {
        var image = Raylib.LoadImageFromTexture(drawn.Texture);
        // Render textures are stored upside down.
        Raylib.ImageFlipVertical(ref image);
        var written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return written;
    }

    public void Dispose() => Raylib.UnloadRenderTexture(drawn);
}
