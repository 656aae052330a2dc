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
        GameIconArt.Paint(new SpritePainter(), painted);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        // Render textures are stored upside down.
        Raylib.ImageFlipVertical(ref image);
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
}
