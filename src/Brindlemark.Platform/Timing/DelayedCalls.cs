/*
 * Keeps calls in one list, each stamped with the clock value at which it falls due. Add appends,
 * CancelAllOf only marks, and RunDue runs what is due, then drops the marked entries. Calls due in
 * the same pass run in the order they were added, not by due time.
 */
using Brindlemark.Platform.Objects;

namespace Brindlemark.Platform.Timing;

/// <summary>Calls made after a delay in game or real time, run after the routines of a frame.</summary>
public sealed class DelayedCalls
{
    private readonly List<Entry> pending = [];
    private readonly GameTime time;

    internal DelayedCalls(GameTime time)
    {
        this.time = time;
    }

    internal void Add(Component owner, Action action, float delaySeconds, bool realTime)
    {
        var now = realTime ? time.unscaledTime : time.time;
        pending.Add(new Entry(owner, action, now + delaySeconds, realTime));
    }

    internal void CancelAllOf(Component owner)
    {
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].owner == owner)
            {
                // Marking rather than removing keeps the indexes valid when an action calls this
                // during RunDue.
                pending[i] = pending[i] with { cancelled = true };
            }
        }
    }

    internal void RunDue()
    {
        // Calls added by an action wait for the next pass, even with zero delay.
        var count = pending.Count;
        for (var i = 0; i < count; i++)
        {
            var entry = pending[i];
            if (entry.cancelled)
            {
                continue;
            }

            var now = entry.realTime ? time.unscaledTime : time.time;
            if (now + 1e-6 < entry.dueAt)
            {
                continue;
            }

            // Marked before the call, so an action that throws is not run again by the next pass.
            pending[i] = entry with { cancelled = true };
            if (!entry.owner.destroyed)
            {
                entry.action();
            }
        }

        pending.RemoveAll(static e => e.cancelled);
    }

    private readonly record struct Entry(Component owner, Action action, double dueAt, bool realTime)
    {
        public bool cancelled { get; init; }
    }
}
