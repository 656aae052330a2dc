using Brindlemark.Platform.UI;
using Raylib_cs;

namespace Brindlemark.Desktop.Hosting;

/// <summary>Where the 1 : 2 picture sits in the window (pixels, y down), centred between black bands.</summary>
public static class Letterbox
{
    public static Rectangle Fit(int windowWidth, int windowHeight)
    {
        var width = MathF.Min(windowWidth, windowHeight * Canvas.DesignWidth / Canvas.DesignHeight);
        var height = width * Canvas.DesignHeight / Canvas.DesignWidth;
        return new Rectangle((windowWidth - width) * 0.5f, (windowHeight - height) * 0.5f, width, height);
    }
}
