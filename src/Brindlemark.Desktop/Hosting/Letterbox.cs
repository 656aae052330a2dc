using Brindlemark.Platform.UI;
using Raylib_cs;

namespace Brindlemark.Desktop.Hosting;

/// <summary>
/// Where the 1 : 2 picture sits in the window (pixels, y down), centred between black bands, on whole
/// pixels, so that a picture drawn at the box's size is shown pixel for pixel.
/// </summary>
public static class Letterbox
{
    public static Rectangle Fit(int windowWidth, int windowHeight)
    {
        var width = (int)MathF.Min(windowWidth, MathF.Floor(windowHeight * Canvas.DesignWidth / Canvas.DesignHeight));
        var height = (int)MathF.Round(width * Canvas.DesignHeight / Canvas.DesignWidth);
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        return new Rectangle((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
