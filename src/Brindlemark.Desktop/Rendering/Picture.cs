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
        drawn = ColourTarget.Load(Width, Height);
        Raylib.SetTextureFilter(drawn.Texture, TextureFilter.Bilinear);
    }

    /// <summary>The surface frames are drawn on.</summary>
    public RenderTexture2D surface => drawn;

    /// <summary>
    /// The finished picture. It stays opaque: it starts from an opaque background, and blending with
    /// premultiplied alpha keeps the alpha of what lies under a translucent panel.
    /// </summary>
    public Texture2D texture => drawn.Texture;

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
