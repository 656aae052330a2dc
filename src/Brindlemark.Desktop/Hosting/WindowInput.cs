using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Platform.Diagnostics;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.UI;
using Raylib_cs;

namespace Brindlemark.Desktop.Hosting;

/// <summary>
/// The window's mouse and keys as input events in the design frame, exactly what a script would
/// hold, so a recorded run feeds the engine the same values when it is played back. A pointer over a
/// black band counts as being at the nearest edge of the picture. Every press and release counts,
/// however quickly they follow each other, each where it happened (<see cref="GlfwPointerHook"/>);
/// where the hook could not be set, the buttons are compared once a frame.
/// </summary>
public sealed class WindowInput
{
    private readonly List<InputEvent> pending = [];
    private readonly List<WindowPointerEvent> arrived = [];
    private readonly InputBacklog backlog = new();
    private bool wasFocused = true;
    private bool hookChecked;
    private int fullscreenPresses;

    /// <summary>
    /// The events of the next step of the host, which is at <paramref name="hostFrame"/>: none while
    /// the events handed out before still wait for that step.
    /// </summary>
    public List<InputEvent> Poll(Rectangle picture, int hostFrame)
    {
        if (!hookChecked)
        {
            hookChecked = true;
            if (GlfwPointerHook.problem is { } problem)
            {
                GameLog.Warn($"The mouse buttons are read once a frame, so a click shorter than a frame may not count: {problem}.");
            }
        }

        if (GlfwPointerHook.isInstalled)
        {
            GlfwPointerHook.TakeArrived(arrived);
            foreach (var happened in arrived)
            {
                backlog.Add(happened.kind == InputEventKind.Wheel
                    ? InputEvent.Wheel(0, happened.wheelSteps)
                    : InputEvent.Pointer(0, happened.kind, ToDesign(happened.windowPoint, picture)));
            }

            arrived.Clear();
        }
        else
        {
            AddSampledButtons(picture);
        }

        backlog.Add(InputEvent.Pointer(0, InputEventKind.Move, ToDesign(Raylib.GetMousePosition(), picture)));

        // Losing the window pauses the battle; as an input event it is recorded and replays the same.
        var focused = Raylib.IsWindowFocused();
        if (wasFocused && !focused)
        {
            backlog.Add(InputEvent.KeyPress(0, PauseManager.focusLostKey));
        }

        wasFocused = focused;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key == KeyboardKey.F11)
            {
                fullscreenPresses++;
            }

            if (KeyNames.NameOf(key) is { } name)
            {
                backlog.Add(InputEvent.KeyPress(0, name));
            }
        }

        pending.Clear();
        backlog.TakeStep(hostFrame, pending);
        return pending;
    }

    /// <summary>f11 presses since the last call: the window's own key, in scripted runs too.</summary>
    public int TakeFullscreenPresses()
    {
        var presses = fullscreenPresses;
        fullscreenPresses = 0;
        return presses;
    }

    private static Vector2 ToDesign(Vector2 window, Rectangle picture)
    {
        var x = picture.Width <= 0f ? 0f : (window.X - picture.X) / picture.Width * Canvas.DesignWidth;
        var y = picture.Height <= 0f ? 0f : (picture.Y + picture.Height - window.Y) / picture.Height * Canvas.DesignHeight;
        return new Vector2(Math.Clamp(x, 0f, Canvas.DesignWidth), Math.Clamp(y, 0f, Canvas.DesignHeight));
    }

    private void AddSampledButtons(Rectangle picture)
    {
        var design = ToDesign(Raylib.GetMousePosition(), picture);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            backlog.Add(InputEvent.Pointer(0, InputEventKind.Down, design));
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            backlog.Add(InputEvent.Pointer(0, InputEventKind.Up, design));
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            backlog.Add(InputEvent.Wheel(0, wheel));
        }
    }
}
