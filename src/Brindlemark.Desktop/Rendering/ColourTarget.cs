using Raylib_cs;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// Render textures with a colour texture only. Raylib's own come with a depth buffer, which flat 2D
/// drawing never tests: as large again as the picture, made before the first frame and cleared with
/// every one.
/// </summary>
public static class ColourTarget
{
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, format, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = format,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        return target;
    }
}
