using System.Numerics;
using Brindlemark.Game.Battle;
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
    private bool wasFocused = true;

    /// <summary>The events since the last poll, in the order they happened.</summary>
    public List<InputEvent> Poll(Rectangle picture)
    {
        pending.Clear();
        var mouse = Raylib.GetMousePosition();
        var x = picture.Width <= 0f ? 0f : (mouse.X - picture.X) / picture.Width * Canvas.DesignWidth;
        var y = picture.Height <= 0f ? 0f : (picture.Y + picture.Height - mouse.Y) / picture.Height * Canvas.DesignHeight;
        var design = new Vector2(Math.Clamp(x, 0f, Canvas.DesignWidth), Math.Clamp(y, 0f, Canvas.DesignHeight));
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (pressed)
        {
            pending.Add(InputEvent.Pointer(0, InputEventKind.Down, design));
        }

        if (released)
        {
            pending.Add(InputEvent.Pointer(0, InputEventKind.Up, design));
        }

        if (!pressed && !released && design != lastPoint)
        {
            pending.Add(InputEvent.Pointer(0, InputEventKind.Move, design));
        }

        lastPoint = design;

        // Losing the window pauses the battle; as an input event it is recorded and replays the same.
        var focused = Raylib.IsWindowFocused();
        if (wasFocused && !focused)
        {
            pending.Add(InputEvent.KeyPress(0, PauseManager.focusLostKey));
        }

        wasFocused = focused;
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            pending.Add(InputEvent.Wheel(0, wheel));
        }

        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (KeyNames.NameOf(key) is { } name)
            {
                pending.Add(InputEvent.KeyPress(0, name));
            }
        }

        return pending;
    }
}
