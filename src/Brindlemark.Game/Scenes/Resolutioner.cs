/*
 * Fit runs at start and every frame, but it recomputes the camera's rectangle only when the screen
 * size differs from the one stored after the last successful fit.
 */
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Scenes;

/// <summary>Keeps its camera's picture at 1 : 2 on any screen, with black bands where the screen is wider or taller.</summary>
public sealed class Resolutioner : Component
{
    public int ScreenSizeX;
    public int ScreenSizeY;

    protected override void Start() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        var screen = engine.Screen;
        if (screen.width == ScreenSizeX && screen.height == ScreenSizeY)
        {
            return;
        }

        var camera = GetComponent<Camera>();
        if (camera is null || screen.height == 0)
        {
            return;
        }

        // Width over height relative to 1 : 2, so 1 is an exact fit. A 1080 x 2400 screen gives
        // 0.9: full width, 0.9 of the height, starting at 0.05.
        var a = 2f * screen.width / screen.height;
        camera.rect = a < 1f
            ? new Viewport(0f, (1f - a) / 2f, 1f, a)
            : new Viewport((1f - (1f / a)) / 2f, 0f, 1f / a, 1f);
        ScreenSizeX = screen.width;
        ScreenSizeY = screen.height;
    }
}
