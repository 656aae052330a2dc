using System.Collections.Concurrent;
using System.Diagnostics;
using Brindlemark.Platform.Diagnostics;

namespace Brindlemark.Platform.Services;

/// <summary>
/// Hands the answers of the platform services back to the game thread: anything posted, from any thread,
/// runs at the start of the next frame. Slow work (files, the network) runs off the frame loop and only
/// its answer is posted, so a frame never waits on it. Runs that must replay exactly do the work on the
/// game thread at that same point instead, so every answer lands in the same frame each time.
/// </summary>
public sealed class GameThreadDispatcher
{
    private readonly ConcurrentQueue<Action> posted = new();
    private readonly Engine engine;

    // Off-frame work runs one piece at a time, in the order asked, so two saves never race on one file.
    private Task lastWork = Task.CompletedTask;

    internal GameThreadDispatcher(Engine engine)
    {
        this.engine = engine;
    }

    /// <summary>Work is done on the game thread when the answers are handed out (fixed-step runs).</summary>
    public bool runsWorkInline { get; set; }

    /// <summary>Runs <paramref name="action"/> on the game thread at the start of the next frame.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>
    /// Does <paramref name="work"/> off the frame loop and gives its result to <paramref name="answer"/> on
    /// the game thread, exactly once: work that throws is logged and answered with <paramref name="failed"/>,
    /// so nobody waits for ever on an answer that never comes.
    /// </summary>
    public void RunOffFrame<T>(Func<T> work, Action<T> answer, T failed)
    {
        if (runsWorkInline)
        {
            Post(() => answer(Attempt(work, failed)));
            return;
        }

        lastWork = lastWork.ContinueWith(
            _ =>
            {
                var result = Attempt(work, failed);
                Post(() => answer(result));
            },
            CancellationToken.None,
            TaskContinuationOptions.None,
            TaskScheduler.Default);
    }

    /// <summary>
    /// As the run ends, with no frames to come: waits for the off-frame work asked so far and hands out
    /// its answers, and the answers' own work in turn (a cloud save opens its copy, then writes it),
    /// for up to <paramref name="limit"/> in all. False when work was still running then.
    /// </summary>
    public bool Settle(TimeSpan limit)
    {
        var start = Stopwatch.GetTimestamp();
        while (true)
        {
            var work = lastWork;
            var left = limit - Stopwatch.GetElapsedTime(start);
            // WaitAny, not Wait: work that broke its promise and threw must not throw here.
            if (left < TimeSpan.Zero || Task.WaitAny([work], left) < 0)
            {
                return false;
            }

            if (posted.IsEmpty && work == lastWork)
            {
                return true;
            }

            RunPosted();
        }
    }

    private static T Attempt<T>(Func<T> work, T failed)
    {
        try
        {
            return work();
        }
        catch (Exception failure)
        {
            GameLog.Error("Work run off the frame loop failed, so it was answered as a failure", failure);
            return failed;
        }
    }

    /// <summary>Runs what was posted before this call; answers posted meanwhile wait for the next frame.</summary>
    internal void RunPosted()
    {
        engine.Use();
        var count = posted.Count;
        for (var i = 0; i < count && posted.TryDequeue(out var action); i++)
        {
            action();
        }
    }
}
