using System.Numerics;

namespace Brindlemark.Platform.Hosting;

/// <summary>Turns an input event into the engine's input for the coming frame.</summary>
public static class InputFeeder
{
    /// <summary>Design-frame points reach the engine as screen pixels through the main camera's viewport.</summary>
    public static void Feed(Engine engine, in InputEvent fed)
    {
        engine.Get<IInputWatcher>()?.Fed(fed, fed.kind == InputEventKind.Move || !engine.Input.isBlocked);
        if (fed.kind == InputEventKind.Key)
        {
            engine.Input.QueueKey(fed.key);
            return;
        }

        if (fed.kind == InputEventKind.Wheel)
        {
            engine.Input.QueueWheel(fed.wheelSteps);
            return;
        }

        var screen = engine.UI.CanvasToScreen(fed.position);
        var pixels = new Vector2(screen.X, screen.Y);
        switch (fed.kind)
        {
            case InputEventKind.Down:
                engine.Input.QueuePointerDown(pixels);
                break;
            case InputEventKind.Up:
                engine.Input.QueuePointerUp(pixels);
                break;
            default:
                engine.Input.QueuePointerMove(pixels);
                break;
        }
    }
}
