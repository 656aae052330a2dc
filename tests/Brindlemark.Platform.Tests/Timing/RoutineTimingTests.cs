/*
 * Checks when coroutines and delayed calls resume, counted in frames of the test engine.
 * TestEngine.RunFrames steps the engine by 1/60 second at a time, so one second of real time is 60
 * frames and game time is that multiplied by timeScale. Probe.RunAndMark runs a routine and
 * finishedOnFrame tells the frame on which it ended, or null while it has not. Routines must be
 * started before the frames are run, since waits count from the start.
 */
using System.Collections;
using Brindlemark.Platform.Timing;

namespace Brindlemark.Platform.Tests.Timing;

public sealed class RoutineTimingTests
{
    public static TheoryData<float, bool, long> Waits => new()
    {
        // one game second at normal speed: 60 frames
        { 1f, false, 60 },
        // one game second at double speed: 30 frames
        { 2f, false, 30 },
        // one real second is 60 frames whatever the scale
        { 2f, true, 60 },
        { 0f, true, 60 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_one_second_wait_ends_on_the_expected_frame(float timeScale, bool realTime, long expectedFrame)
    {
        var engine = TestEngine.Create();
        engine.Time.timeScale = timeScale;
        var probe = engine.CreateObject("probe").AddComponent<Probe>();

        // Started at frame 0, so the frame it ends on equals the length of the wait; 200 frames
        // leave ample room for the longest, 60.
        probe.RunAndMark(Wait(realTime));
        engine.RunFrames(200);

        Assert.Equal(expectedFrame, probe.finishedOnFrame);
    }

    [Fact]
    public void Game_time_waits_stand_still_while_time_is_stopped_and_go_on_afterwards()
    {
        var engine = TestEngine.Create();
        var probe = engine.CreateObject("probe").AddComponent<Probe>();
        engine.Time.timeScale = 0f;

        probe.RunAndMark(Wait(realTime: false));
        engine.RunFrames(300);
        Assert.Null(probe.finishedOnFrame);

        engine.Time.timeScale = 1f;
        engine.RunFrames(60);
        // The 300 stopped frames add nothing to the wait, which then needs its full 60: 300 + 60 =
        // 360.
        Assert.Equal(360, probe.finishedOnFrame);
    }

    [Fact]
    public void Yield_null_resumes_once_per_frame_and_the_first_step_runs_at_once()
    {
        var engine = TestEngine.Create();
        var probe = engine.CreateObject("probe").AddComponent<Probe>();
        var steps = new List<long>();

        probe.StartCoroutine(CountFrames(engine, steps, 3));
        engine.RunFrames(5);

        // The first step runs inside StartCoroutine, at frame 0, and the next two on frames 1 and
        // 2. The resume on frame 3 ends the loop without adding an entry.
        Assert.Equal([0L, 1L, 2L], steps);
    }

    [Fact]
    public void Switching_the_object_off_stops_its_routines_for_good()
    {
        var engine = TestEngine.Create();
        var holder = engine.CreateObject("holder");
        var probe = holder.CreateChild("probe").AddComponent<Probe>();
        probe.RunAndMark(Wait(realTime: false));
        engine.RunFrames(10);

        // The parent is switched off, not the probe's own object, with 50 frames of the wait left.
        // The 100 frames run after switching it on again would be enough to finish a routine that
        // had merely paused.
        holder.SetActive(false);
        engine.RunFrames(10);
        holder.SetActive(true);
        engine.RunFrames(100);

        Assert.Null(probe.finishedOnFrame);
        Assert.Equal(0, engine.Routines.runningCount);
    }

    [Fact]
    public void A_routine_started_on_an_inactive_object_never_runs()
    {
        var engine = TestEngine.Create();
        var holder = engine.CreateObject("holder");
        var probe = holder.AddComponent<Probe>();
        holder.SetActive(false);

        // The refusal shows at once, with no frame run: a routine comes back, but it is not
        // running.
        var routine = probe.StartCoroutine(Wait(realTime: true));

        Assert.False(routine.isRunning);
    }

    [Fact]
    public void Yielding_a_routine_waits_for_its_end()
    {
        var engine = TestEngine.Create();
        var probe = engine.CreateObject("probe").AddComponent<Probe>();
        var inner = probe.StartCoroutine(Wait(realTime: false));

        probe.RunAndMark(WaitFor(inner));
        engine.RunFrames(90);

        // The waiting routine resumes on the same frame on which the inner one ends, not one
        // later.
        Assert.Equal(60, probe.finishedOnFrame);
    }

    [Fact]
    public void Delayed_calls_run_after_their_delay_in_game_or_real_time_and_can_be_cancelled()
    {
        var engine = TestEngine.Create();
        engine.Time.timeScale = 0.5f;
        var probe = engine.CreateObject("probe").AddComponent<Probe>();
        var calls = new List<(string, long)>();
        probe.Invoke(() => calls.Add(("game", engine.Time.frameCount)), 1f);
        probe.InvokeRealtime(() => calls.Add(("real", engine.Time.frameCount)), 1f);
        var cancelled = engine.CreateObject("other").AddComponent<Probe>();
        // Half a game second at half speed would fall on frame 60, well within the 150 run, so its
        // absence is due to the cancelling.
        cancelled.Invoke(() => calls.Add(("cancelled", engine.Time.frameCount)), 0.5f);
        cancelled.CancelInvoke();

        engine.RunFrames(150);

        // At half speed one game second takes 120 frames and one real second 60, so the call
        // registered second runs first.
        Assert.Equal([("real", 60L), ("game", 120L)], calls);
    }

    [Fact]
    public void One_frame_step_is_capped_so_a_stall_does_not_skip_the_battle_ahead()
    {
        var engine = TestEngine.Create();

        engine.Step(5f);

        Assert.Equal(GameTime.DefaultMaximumStep, engine.Time.deltaTime);
    }

    /// <summary>
    /// Nothing follows the yield, so the routine ends on the frame its wait is over.
    /// </summary>
    private static IEnumerator Wait(bool realTime)
    {
        yield return realTime ? new WaitForSecondsRealtime(1f) : new WaitForSeconds(1f);
    }

    private static IEnumerator WaitFor(Routine other)
    {
        yield return other;
    }

    /// <summary>
    /// Notes the frame before yielding, so an entry shows when a step ran and not when the wait
    /// after it ended.
    /// </summary>
    private static IEnumerator CountFrames(Engine engine, List<long> steps, int count)
    {
        for (var i = 0; i < count; i++)
        {
            steps.Add(engine.Time.frameCount);
            yield return null;
        }
    }
}
