using System.Numerics;
using Brindlemark.Game.Content;
using Brindlemark.Platform;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Economy;

/// <summary>
/// Converts between the canvas the shop is drawn on and the world the pointer and floating texts use,
/// through the main camera, so that the conversion holds while the camera slides to the status panel.
/// </summary>
internal static class CanvasWorld
{
    public static Vector2 ToWorld(Engine engine, Vector2 canvasPoint)
    {
        Camera? camera = engine.mainCamera;
        if (camera is null)
        {
            return (canvasPoint - InGameLayout.WorldToCanvas(Vector2.Zero)) / InGameLayout.CanvasUnitsPerWorldUnit;
        }

        Vector3 world = camera.ScreenToWorldPoint(engine.UI.CanvasToScreen(canvasPoint));
        return new Vector2(world.X, world.Y);
    }

    public static Vector2 ToCanvas(Engine engine, Vector2 worldPoint)
    {
        Camera? camera = engine.mainCamera;
        if (camera is null)
        {
            return InGameLayout.WorldToCanvas(worldPoint);
        }

        return engine.UI.ScreenToCanvas(camera.WorldToScreenPoint(new Vector3(worldPoint, 0f)));
    }
}
