namespace Brindlemark.Platform.Tests.Services;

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
            });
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

        engine.Dispatcher.RunOffFrame(() => "first", seen.Add);
        engine.Dispatcher.Post(() =>
        {
            seen.Add("second");
            engine.Dispatcher.Post(() => seen.Add("posted by an answer"));
        });
        Assert.Empty(seen);

        engine.RunFrames(1);
        Assert.Equal(["first", "second"], seen);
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
                engine.Dispatcher.RunOffFrame(() => "written", seen.Add);
            });

        Assert.True(engine.Dispatcher.Settle(TimeSpan.FromMinutes(1)));
        Assert.Equal(["opened", "written"], seen);
    }

    [Fact]
    public void Settling_gives_up_at_its_limit_on_work_that_does_not_end()
    {
        var engine = TestEngine.Create();
        using var release = new ManualResetEventSlim();
        var answered = false;
        engine.Dispatcher.RunOffFrame(() => release.Wait(TimeSpan.FromMinutes(1)), _ => answered = true);

        Assert.False(engine.Dispatcher.Settle(TimeSpan.FromMilliseconds(50)));
        Assert.False(answered);
        release.Set();
        Assert.True(engine.Dispatcher.Settle(TimeSpan.FromMinutes(1)));
        Assert.True(answered);
    }
}
