using System.Collections.Concurrent;
using System.Diagnostics;
using Brindlemark.Game.Replays;

namespace Brindlemark.Leaderboard.Verification;

/// <summary>
/// Plays submitted runs on a fixed number of worker threads, with a bounded number waiting; past that a
/// submission is turned away at once rather than queued without end. A run whose submitter has gone
/// before its turn is not played.
/// </summary>
public sealed class VerificationPool : IDisposable
{
    private readonly BlockingCollection<PlayJob> waiting = new();
    private readonly CancellationTokenSource stopping = new();
    private readonly Thread[] workers;
    private readonly int capacity;
    private int taken;

    public VerificationPool(int workerCount, int queueLength)
    {
        capacity = workerCount + queueLength;
        workers = new Thread[workerCount];
        for (var i = 0; i < workerCount; i++)
        {
            workers[i] = new Thread(Work) { IsBackground = true, Name = "replay verification " + (i + 1) };
            workers[i].Start();
        }
    }

    /// <summary>Runs being played or waiting.</summary>
    public int busy => Volatile.Read(ref taken);

    /// <summary>Takes the run to play; false, and nothing taken, when every worker and waiting place is in use.</summary>
    public bool TryPlay(Replay replay, CancellationToken submitterGone, out Task<PlayOutcome> played)
    {
        if (Interlocked.Increment(ref taken) > capacity || stopping.IsCancellationRequested)
        {
            Interlocked.Decrement(ref taken);
            played = Task.FromCanceled<PlayOutcome>(new CancellationToken(true));
            return false;
        }

        var job = new PlayJob(replay, submitterGone, new TaskCompletionSource<PlayOutcome>(TaskCreationOptions.RunContinuationsAsynchronously));
        waiting.Add(job);
        played = job.done.Task;
        return true;
    }

    public void Dispose()
    {
        stopping.Cancel();
        waiting.CompleteAdding();

        // A play under way is bounded by the replay limits; its submitter still gets the answer.
        foreach (var worker in workers)
        {
            worker.Join();
        }

        waiting.Dispose();
        stopping.Dispose();
    }

    private void Work()
    {
        foreach (var job in waiting.GetConsumingEnumerable())
        {
            try
            {
                if (stopping.IsCancellationRequested || job.submitterGone.IsCancellationRequested)
                {
                    job.done.TrySetCanceled();
                    continue;
                }

                var clock = Stopwatch.StartNew();
                var result = ReplayRunner.Play(job.replay);
                job.done.TrySetResult(new PlayOutcome(result, clock.Elapsed));
            }
            catch (Exception failure)
            {
                job.done.TrySetException(failure);
            }
            finally
            {
                Interlocked.Decrement(ref taken);
            }
        }
    }

    private sealed record PlayJob(Replay replay, CancellationToken submitterGone, TaskCompletionSource<PlayOutcome> done);
}
