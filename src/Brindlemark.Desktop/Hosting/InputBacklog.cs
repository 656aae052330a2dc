using System.Numerics;
using Brindlemark.Platform.Hosting;

namespace Brindlemark.Desktop.Hosting;

/// <summary>
/// The window's input events in the order they happened, handed to the game a step's worth at a time.
/// A step sees the pointer at one place and each key once, so a press and its release inside one
/// displayed frame go to steps of their own, each where it happened; a step ends after a pointer
/// edge and before a key it already holds.
/// </summary>
public sealed class InputBacklog
{
    private readonly List<InputEvent> waiting = [];
    private readonly HashSet<string> keysInStep = [];
    private Vector2? lastPoint;
    private int handedOutAt = -1;

    /// <summary>Adds an event; a move to where the pointer already is adds nothing.</summary>
    public void Add(in InputEvent happened)
    {
        var isPointer = happened.kind is InputEventKind.Down or InputEventKind.Up or InputEventKind.Move;
        if (happened.kind == InputEventKind.Move && lastPoint == happened.position)
        {
            return;
        }

        if (isPointer)
        {
            lastPoint = happened.position;
        }

        waiting.Add(happened);
    }

    /// <summary>
    /// Moves the events of one step into <paramref name="into"/>, unless the events handed out at host
    /// frame <paramref name="frame"/> are still waiting for that frame's step.
    /// </summary>
    public void TakeStep(int frame, List<InputEvent> into)
    {
        if (handedOutAt == frame || waiting.Count == 0)
        {
            return;
        }

        keysInStep.Clear();
        var taken = 0;
        while (taken < waiting.Count)
        {
            var next = waiting[taken];
            if (next.kind == InputEventKind.Key && !keysInStep.Add(next.key))
            {
                break;
            }

            into.Add(next);
            taken++;
            if (next.kind is InputEventKind.Down or InputEventKind.Up)
            {
                break;
            }
        }

        waiting.RemoveRange(0, taken);
        handedOutAt = frame;
    }
}
