namespace Brindlemark.Platform.Scenes;

/// <summary>Size of the host's drawing surface in pixels.</summary>
public sealed class ScreenInfo
{
    public int width { get; set; } = 600;

    public int height { get; set; } = 1200;
}
