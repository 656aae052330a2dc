/*
 * Checks how work is moved off the game thread and its answer brought back to it. RunOffFrame
 * takes the work, a callback for its result and a fallback result for when the work throws; Post
 * queues a callback alone. Callbacks wait until the test engine runs a frame or Settle drains
 * them, and the tests pin down thread, order, failure and time limit.
 */
using Brindlemark.Platform.Diagnostics;

namespace Brindlemark.Platform.Tests.Services;

/// <summary>
/// GameLog.Attach sets one shared listener, and xUnit does not run classes of the same collection
/// in parallel, so another test's lines cannot land in this log.
/// </summary>
[Collection(GameLogCapture.Name)]
public sealed class GameThreadDispatcherTests
{
    [Fact]
    public void Work_runs_off_the_game_thread_and_its_answer_on_it_in_a_later_frame()
    {
        var engine = TestEngine.Create();
        var gameThread = Environment.CurrentManagedThreadId;
        int? workThread = null;
        int? answerThread = null;
        var answer = 0;

        engine.Dispatcher.RunOffFrame(
            () =>
            {
                workThread = Environment.CurrentManagedThreadId;
                return 42;
            },
            result =>
            {
                answerThread = Environment.CurrentManagedThreadId;
                answer = result;
            },
            failed: -1);
        // The worker needs real time, hence the short sleep before each frame. The loop ends on 42
        // or on the fallback -1, and the 600 frame cap stops a lost answer from hanging the run.
        for (var frame = 0; frame < 600 && answer == 0; frame++)
        {
            Thread.Sleep(1);
            engine.RunFrames(1);
        }

        Assert.Equal(42, answer);
        Assert.Equal(gameThread, answerThread);
        Assert.NotEqual(gameThread, workThread);
    }

    [Fact]
    public void Inline_work_and_posted_answers_land_in_the_next_frame_in_the_order_asked()
    {
        var engine = TestEngine.Create();
        engine.Dispatcher.runsWorkInline = true;
        var seen = new List<string>();

        engine.Dispatcher.RunOffFrame(() => "first", seen.Add, "failed");
        engine.Dispatcher.Post(() =>
        {
            seen.Add("second");
            engine.Dispatcher.Post(() => seen.Add("posted by an answer"));
        });
        // Even inline work does not answer at once; callers can rely on the callback coming after
        // RunOffFrame has returned.
        Assert.Empty(seen);

        engine.RunFrames(1);
        Assert.Equal(["first", "second"], seen);
        // What an answer posts waits one frame more, so a callback that keeps posting cannot trap
        // a single frame.
        engine.RunFrames(1);
        Assert.Equal(["first", "second", "posted by an answer"], seen);
    }

    [Fact]
    public void Settling_finishes_the_work_asked_and_the_work_its_answers_ask_without_a_frame()
    {
        var engine = TestEngine.Create();
        var seen = new List<string>();

        // As a cloud save does: the answer of opening the copy asks for the write.
        engine.Dispatcher.RunOffFrame(
            () => "opened",
            opened =>
            {
                seen.Add(opened);
                engine.Dispatcher.RunOffFrame(() => "written", seen.Add, failed: "failed");
            },
            failed: "failed");

        Assert.True(engine.Dispatcher.Settle(TimeSpan.FromMinutes(1)));
        Assert.Equal(["opened", "written"], seen);
    }

    [Fact]
    public void Settling_gives_up_at_its_limit_on_work_that_does_not_end()
    {
        var engine = TestEngine.Create();
        using var release = new ManualResetEventSlim();
        var answered = false;
        // The work's own one minute limit frees the thread even if an assertion fails before
        // release is set.
        engine.Dispatcher.RunOffFrame(() => release.Wait(TimeSpan.FromMinutes(1)), _ => answered = true, failed: false);

        Assert.False(engine.Dispatcher.Settle(TimeSpan.FromMilliseconds(50)));
        Assert.False(answered);
        release.Set();
        // Giving up does not cancel the work: a later Settle still delivers its answer.
        Assert.True(engine.Dispatcher.Settle(TimeSpan.FromMinutes(1)));
        Assert.True(answered);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Work_that_throws_is_answered_once_with_its_failure_logged_and_the_work_after_it_still_runs(bool inline)
    {
        var engine = TestEngine.Create();
        engine.Dispatcher.runsWorkInline = inline;
        var answers = new List<string>();
        var log = new List<string>();
        GameLog.Attach(line =>
        {
            // The failure may be logged from the worker thread while the list belongs to the test.
            lock (log)
            {
                log.Add(line);
            }
        });
        try
        {
            engine.Dispatcher.RunOffFrame<string>(() => throw new InvalidOperationException("the disk went away"), answers.Add, failed: "failed");
            engine.Dispatcher.RunOffFrame(() => "next", answers.Add, failed: "next failed");
            for (var frame = 0; frame < 600 && answers.Count < 2; frame++)
            {
                Thread.Sleep(1);
                engine.RunFrames(1);
            }

            // The loop stops at two answers, so these extra frames give a wrongly repeated answer
            // the chance to show up.
            engine.RunFrames(2);
        }
        finally
        {
            GameLog.Attach(null);
        }

        Assert.Equal(["failed", "next"], answers);
        var error = Assert.Single(log);
        Assert.StartsWith("error: ", error, StringComparison.Ordinal);
        Assert.Contains("the disk went away", error, StringComparison.Ordinal);
    }
}
