using System.Numerics;
using Raylib_cs;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// The game's 1 : 2 picture. It is drawn at twice its size and halved with filtering, which smooths
/// the edges of the flat shapes (render textures get no multisampling).
/// </summary>
public sealed class Picture : IDisposable
{
    public const int Width = 720;
    public const int Height = 1440;
    public const int Supersampling = 2;

    private readonly RenderTexture2D drawn;
    private readonly RenderTexture2D resolved;

    public Picture()
    {
        drawn = Raylib.LoadRenderTexture(Width * Supersampling, Height * Supersampling);
        resolved = Raylib.LoadRenderTexture(Width, Height);
        Raylib.SetTextureFilter(drawn.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(resolved.Texture, TextureFilter.Bilinear);
    }

    /// <summary>The surface frames are drawn on, <see cref="Supersampling"/> times the picture's size.</summary>
    public RenderTexture2D surface => drawn;

    /// <summary>The finished picture, after <see cref="Resolve"/>.</summary>
    public Texture2D texture => resolved.Texture;

    public void Resolve()
    {
        // Translucent panels leave alpha below 1 in the surface; the picture itself is opaque, or it
        // would come out darkened when composed onto the window and washed out in screenshots.
        Raylib.BeginTextureMode(drawn);
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, true);
        Raylib.DrawRectangle(0, 0, Width * Supersampling, Height * Supersampling, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        Raylib.EndTextureMode();

        Raylib.BeginTextureMode(resolved);
        Raylib.ClearBackground(Color.Black);
        var source = new Rectangle(0f, 0f, drawn.Texture.Width, -drawn.Texture.Height);
        Raylib.DrawTexturePro(drawn.Texture, source, new Rectangle(0f, 0f, Width, Height), Vector2.Zero, 0f, Color.White);
        Raylib.EndTextureMode();
    }

    /// <summary>Writes the finished picture as a PNG; false when the file could not be written.</summary>
    public bool Save(string path)
    {
        var image = Raylib.LoadImageFromTexture(resolved.Texture);
        // Render textures are stored upside down.
        Raylib.ImageFlipVertical(ref image);
        var written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return written;
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(drawn);
        Raylib.UnloadRenderTexture(resolved);
    }
}
