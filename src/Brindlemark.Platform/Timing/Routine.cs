/*
 * Runs an iterator in slices, with a stack so that a yielded iterator runs to its end before the
 * one that yielded it goes on. Step advances the top iterator until it meets a wait, and records
 * the kind of wait with its data. IsDue reads that record to tell whether the wait is over; Step
 * does not check this itself, so callers ask first.
 */
using System.Collections;
using Brindlemark.Platform.Objects;

namespace Brindlemark.Platform.Timing;

/// <summary>
/// A resumable sequence owned by a component. Yield <c>null</c> for the next frame, a
/// <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/> or <see cref="WaitUntil"/>, another
/// <see cref="IEnumerator"/> to run it inline, or another <see cref="Routine"/> to wait for its end.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> frames = new();
    private WaitKind waitKind;
    private double resumeAt;
    private Func<bool>? resumeWhen;
    private Routine? awaited;

    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        frames.Push(body);
    }

    private enum WaitKind
    {
        NextFrame,
        GameTime,
        RealTime,
        Condition,
        OtherRoutine,
    }

    public Component owner { get; }

    public bool isRunning { get; private set; } = true;

    internal void Stop()
    {
        isRunning = false;
        frames.Clear();
    }

    /// <summary>
    /// Step sets the data read here together with waitKind, so the null-forgiving reads hold. A
    /// wait of 0.5 begun at game time 2.0 gives a resumeAt of 2.5; the small margin absorbs
    /// rounding in the summed clock.
    /// </summary>
    internal bool IsDue(GameTime time) => waitKind switch
    {
        WaitKind.GameTime => time.time + 1e-6 >= resumeAt,
        WaitKind.RealTime => time.unscaledTime + 1e-6 >= resumeAt,
        WaitKind.Condition => resumeWhen!(),
        WaitKind.OtherRoutine => !awaited!.isRunning,
        _ => true,
    };

    /// <summary>Runs the body until its next wait or its end.</summary>
    internal void Step(GameTime time)
    {
        while (isRunning && frames.Count > 0)
        {
            var top = frames.Peek();
            if (!top.MoveNext())
            {
                // A finished nested iterator hands back to its parent in the same step, so nesting
                // costs no frame.
                frames.Pop();
                continue;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    frames.Push(nested);
                    continue;
                case WaitForSeconds wait:
                    waitKind = WaitKind.GameTime;
                    resumeAt = time.time + wait.seconds;
                    return;
                case WaitForSecondsRealtime wait:
                    waitKind = WaitKind.RealTime;
                    resumeAt = time.unscaledTime + wait.seconds;
                    return;
                case WaitUntil wait:
                    waitKind = WaitKind.Condition;
                    resumeWhen = wait.condition;
                    // A condition that already holds costs no frame; otherwise IsDue evaluates it
                    // again each time it is asked.
                    if (resumeWhen())
                    {
                        continue;
                    }

                    return;
                case Routine other:
                    waitKind = WaitKind.OtherRoutine;
                    awaited = other;
                    if (!other.isRunning)
                    {
                        continue;
                    }

                    return;
                default:
                    // Null lands here, and so does any unrecognised value, such as a number.
                    waitKind = WaitKind.NextFrame;
                    return;
            }
        }

        // Routines waiting on this one become due through this flag.
        isRunning = false;
    }
}
