using Brindlemark.Desktop.Art;
using Raylib_cs;

namespace Brindlemark.Desktop.Icon;

/// <summary>The game's icon as raylib images, painted at the size asked for. Needs an open window.</summary>
public static class GameIcon
{
    /// <summary>Sizes handed to the window; the desktop picks the one it shows.</summary>
    private static readonly int[] windowSizes = [16, 32, 48, 64, 128];

    /// <summary>
    /// Paints the icon large and scales it down, which smooths the edges of the flat shapes; the
    /// caller unloads the image.
    /// </summary>
    public static Image Render(int size)
    {
        var painted = Math.Max(512, size * 2);
        var target = Raylib.LoadRenderTexture(painted, painted);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Blank);
        // Painted as the game paints its pictures, whatever ran before: the shapes' triangles face
        // either way and their colours are premultiplied.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Shapes.pixelsPerUnit = painted / 100f;
        GameIconArt.Paint(new SpritePainter(), painted);
        Shapes.pixelsPerUnit = 1f;
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        // Render textures are stored upside down.
        Raylib.ImageFlipVertical(ref image);
        // Icon files and the window take straight alpha, and the scaling weighs colours by it.
        Unpremultiply(image);
        Raylib.ImageResize(ref image, size, size);
        return image;
    }

    public static unsafe void ShowOnWindow()
    {
        var images = new Image[windowSizes.Length];
        for (var i = 0; i < images.Length; i++)
        {
            images[i] = Render(windowSizes[i]);
        }

        fixed (Image* first = images)
        {
            Raylib.SetWindowIcons(first, images.Length);
        }

        foreach (var image in images)
        {
            Raylib.UnloadImage(image);
        }
    }

    private static unsafe void Unpremultiply(Image image)
    {
        var pixels = new Span<byte>(image.Data, image.Width * image.Height * 4);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var alpha = pixels[i + 3];
            if (alpha is 0 or 255)
            {
                continue;
            }

            for (var c = 0; c < 3; c++)
            {
                pixels[i + c] = (byte)Math.Min(255, ((pixels[i + c] * 255) + (alpha / 2)) / alpha);
            }
        }
    }
}
