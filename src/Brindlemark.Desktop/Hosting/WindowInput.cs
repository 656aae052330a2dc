using System.Numerics;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.UI;
using Raylib_cs;

namespace Brindlemark.Desktop.Hosting;

/// <summary>
/// The window's mouse and keys as input events in the design frame, exactly what a script would
/// hold, so a recorded run feeds the engine the same values when it is played back. A pointer over a
/// black band counts as being at the nearest edge of the picture.
/// </summary>
public sealed class WindowInput
{
    private readonly List<InputEvent> pending = [];
    private Vector2 lastPoint = new(-1f, -1f);

    /// <summary>This frame's events, in the order they happened.</summary>
    public List<InputEvent> Poll(Engine engine, int frame)
    {
        pending.Clear();
        var mouse = Raylib.GetMousePosition();
        var screen = new Vector3(mouse.X, engine.Screen.height - mouse.Y, 0f);
        var design = engine.UI.ScreenToCanvas(screen);
        design = new Vector2(Math.Clamp(design.X, 0f, Canvas.DesignWidth), Math.Clamp(design.Y, 0f, Canvas.DesignHeight));
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (pressed)
        {
            pending.Add(InputEvent.Pointer(frame, InputEventKind.Down, design));
        }

        if (released)
        {
            pending.Add(InputEvent.Pointer(frame, InputEventKind.Up, design));
        }

        if (!pressed && !released && design != lastPoint)
        {
            pending.Add(InputEvent.Pointer(frame, InputEventKind.Move, design));
        }

        lastPoint = design;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (KeyNames.NameOf(key) is { } name)
            {
                pending.Add(InputEvent.KeyPress(frame, name));
            }
        }

        return pending;
    }
}
