/*
 * Starts routines, steps them against game time and forgets them once they end. Start takes the
 * first step at once and lists the routine only if it is still running; ResumeAll later steps the
 * listed ones that are due. Stopping a routine leaves it in the list, and the sweep at the end of
 * ResumeAll drops it.
 */
using System.Collections;
using Brindlemark.Platform.Objects;

namespace Brindlemark.Platform.Timing;

/// <summary>Steps every running routine once per frame, after the components' Update.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> running = [];
    private readonly GameTime time;

    internal RoutineRunner(GameTime time)
    {
        this.time = time;
    }

    /// <summary>
    /// Counted one by one because a stopped routine stays listed until the next sweep.
    /// </summary>
    public int runningCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < running.Count; i++)
            {
                if (running[i].isRunning)
                {
                    count++;
                }
            }

            return count;
        }
    }

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.isActiveAndEnabled)
        {
            // Like an inactive object's routines, one started there never runs.
            routine.Stop();
            return routine;
        }

        owner.engine.Use();
        routine.Step(time);
        if (routine.isRunning)
        {
            running.Add(routine);
        }

        return routine;
    }

    internal void Stop(Routine routine) => routine.Stop();

    internal void StopAllOf(Component owner)
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].owner == owner)
            {
                running[i].Stop();
            }
        }
    }

    internal void ResumeAll()
    {
        // Routines started during this pass already took their first step.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            // Checked at each routine's turn, so one stopped by an earlier routine in this pass is
            // skipped.
            if (routine.isRunning && routine.IsDue(time))
            {
                routine.Step(time);
            }
        }

        // Removing only after the loop keeps the indexes valid while steps run.
        running.RemoveAll(static r => !r.isRunning);
    }
}
