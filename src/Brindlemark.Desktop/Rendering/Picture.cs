using Raylib_cs;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// The game's 1 : 2 picture, drawn at the pixel size it is shown at, so that nothing is stretched
/// between drawing and showing; sprites and fringed shapes bring their own smoothing. It is kept
/// between frames: a frame in which nothing changed shows it again instead of drawing it anew.
/// </summary>
public sealed class Picture : IDisposable
{
    private RenderTexture2D drawn;

    public Picture(int width, int height)
    {
        drawn = Make(width, height);
    }

    public int width => drawn.Texture.Width;

    public int height => drawn.Texture.Height;

    /// <summary>The surface frames are drawn on.</summary>
    public RenderTexture2D surface => drawn;

    /// <summary>
    /// The finished picture. It stays opaque: it starts from an opaque background, and blending with
    /// premultiplied alpha keeps the alpha of what lies under a translucent panel.
    /// </summary>
    public Texture2D texture => drawn.Texture;

    /// <summary>Makes the picture <paramref name="newWidth"/> × <paramref name="newHeight"/> pixels; false when it was that size already.</summary>
    public bool Resize(int newWidth, int newHeight)
    {
        newWidth = Math.Max(1, newWidth);
        newHeight = Math.Max(1, newHeight);
        if (newWidth == width && newHeight == height)
        {
            return false;
        }

        Raylib.UnloadRenderTexture(drawn);
        drawn = Make(newWidth, newHeight);
        return true;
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

    // Shown pixel for pixel, so nearest sampling copies it exactly.
    private static RenderTexture2D Make(int width, int height)
    {
        var made = ColourTarget.Load(Math.Max(1, width), Math.Max(1, height));
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Point);
        return made;
    }
}
