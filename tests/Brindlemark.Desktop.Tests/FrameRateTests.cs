/*
 * Plays one fixed battle in two ways, by running the headless host straight through and by letting
 * a FrameStepper advance it in displayed frames, and compares the texts that describe the end.
 * BuildPlay makes the input once. Battle sets up a new store, engine and host, runs them with the
 * action it is given and describes the result; Display is that action for the window. Input comes
 * from a parsed script, or is queued live while a recorder writes it down.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Brindlemark.Desktop.Hosting;
using Brindlemark.Game.Board;
using Brindlemark.Game.Content;
using Brindlemark.Game.Progression;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Desktop.Tests;

/// <summary>
/// The window steps the game as the headless host does, however many frames it displays a second:
/// two Soliders hired and fielded, wave 1 of stage 0 started and fought for a while.
/// </summary>
public sealed class FrameRateTests
{
    private const int seed = 7;
    /// <summary>
    /// Long enough for the whole play, whose last event falls at frame 850.
    /// </summary>
    private const int steps = 900;

    private static readonly InputEvent[] Play = BuildPlay();

    [Theory]
    [InlineData(20.0)]
    [InlineData(60.0)]
    [InlineData(144.0)]
    public void A_scripted_battle_ends_the_same_at_any_displayed_frame_rate(double framesPerSecond)
    {
        // The events go through their text form and back, so writing and parsing a script are
        // tested along with the battle.
        var text = new StringWriter();
        foreach (var due in Play)
        {
            due.WriteTo(text);
        }

        var script = InputScript.Parse(text.ToString());

        var headless = Battle(script, null, host => host.Run(steps));
        var windowed = Battle(script, null, host => Display(host, framesPerSecond, _ => { }));

        Assert.Equal(headless, windowed);
    }

    [Theory]
    [InlineData(20.0)]
    [InlineData(144.0)]
    public void Play_recorded_in_the_window_replays_headless_to_the_same_end(double framesPerSecond)
    {
        var recorded = new StringWriter();
        // Place of the next event to queue. It just moves forward and stops at the first event not
        // yet due, so Play must be in order of frame.
        var next = 0;
        var live = Battle(null, new InputRecorder(recorded), host => Display(host, framesPerSecond, seconds =>
        {
            // The player's hand keeps its own time; events reach the game at the frame that shows them.
            while (next < Play.Length && Play[next].frame * HeadlessHost.FixedStep <= seconds)
            {
                host.Queue(Play[next++]);
            }
        }));

        // Compared with the live battle, not with Play run as a script, because events arrive
        // later in the window: at 20 frames a second, one due at 0.17 s is queued at 0.20 s.
        var replayed = Battle(InputScript.Parse(recorded.ToString()), null, host => host.Run(steps));

        Assert.Equal(live, replayed);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_first_frame_shows_the_first_step_whether_or_not_it_was_taken_while_the_window_opened(bool takenAhead, int stepsOfTheFirstFrame)
    {
        var host = new HeadlessHost(new Engine(new MemorySaveStore(), seed), null, null);
        if (takenAhead)
        {
            host.RunFrame();
        }

        var stepper = new FrameStepper(host, null, takenAhead);

        // No time has passed, yet the host must stand at frame 1 afterwards: the stepper takes the
        // first step itself, or finds it already taken and reports 0.
        Assert.Equal(stepsOfTheFirstFrame, stepper.Advance(0.0));
        Assert.Equal(1, host.frame);
        // From here on time decides: one fixed step of time gives one step.
        Assert.Equal(1, stepper.Advance(HeadlessHost.FixedStep));
    }

    private static void Display(HeadlessHost host, double framesPerSecond, Action<double> beforeFrame)
    {
        var stepper = new FrameStepper(host, steps);
        for (var frame = 0; !stepper.finished; frame++)
        {
            // The time is worked out from the frame number and not summed up, so rounding errors
            // do not grow over the run.
            beforeFrame(frame / framesPerSecond);
            stepper.Advance(1.0 / framesPerSecond);
        }
    }

    /// <summary>Plays stage 0 and describes where it ended: the summary, every enemy on the board and the store.</summary>
    private static string Battle(InputScript? script, InputRecorder? recorder, Action<HeadlessHost> run)
    {
        // A returning player: the first battle's tutorials were seen.
        var store = new MemorySaveStore();
        store.Save(SaveKeys.firstStageTuto, true);
        store.Save(SaveKeys.positionTuto, true);
        var engine = new Engine(store, seed);
        var host = new HeadlessHost(engine, script, recorder);
        GameBootstrap.RegisterScenes(engine);
        GameBootstrap.Start(engine, GameBootstrap.BattleAlias, 0, 0);

        run(host);

        var end = new StringBuilder(RunSummary.Describe(engine, host.frame, seed));
        // The manager is reached through a static field, so this battle is described before the
        // next one is set up.
        foreach (var enemy in EnemyManager.instance!.enEnemyList)
        {
            var at = enemy.transform.position;
            // R writes a float so that it reads back as the same value; even a tiny drift makes
            // the texts differ.
            end.Append(CultureInfo.InvariantCulture, $"\nenemy {at.X:R} {at.Y:R} {enemy.hp:R}");
        }

        end.Append(CultureInfo.InvariantCulture, $"\ngold {store.LoadString("goldSaveData")}");
        return end.ToString();
    }

    /// <summary>
    /// Gestures follow one another without overlap: the drag begun at 40 ends at 70, before the
    /// next begins at 100. A new one must keep the frames rising.
    /// </summary>
    private static InputEvent[] BuildPlay()
    {
        var play = new List<InputEvent>();
        Tap(play, 10, 560, 600); // the shop
        Drag(play, 40, new Vector2(154, 575), new Vector2(50, 120)); // first card to bench slot 0
        Drag(play, 100, new Vector2(252, 575), new Vector2(150, 120)); // second card to bench slot 1
        Drag(play, 170, new Vector2(50, 120), new Vector2(100, 240)); // bench to front slot 0
        Drag(play, 230, new Vector2(150, 120), new Vector2(200, 240)); // bench to front slot 1
        Tap(play, 300, 300, 350); // wave 1
        play.Add(InputEvent.KeyPress(700, "x")); // double speed for a while
        play.Add(InputEvent.KeyPress(850, "x"));
        return [.. play];
    }

    /// <summary>
    /// The release comes two frames after the press, at the same point.
    /// </summary>
    private static void Tap(List<InputEvent> play, int frame, float x, float y)
    {
        play.Add(InputEvent.Pointer(frame, InputEventKind.Down, new Vector2(x, y)));
        play.Add(InputEvent.Pointer(frame + 2, InputEventKind.Up, new Vector2(x, y)));
    }

    /// <summary>
    /// Takes 30 frames: down at the start, 29 moves between, and up exactly on the target. Move 15
    /// of the first drag is halfway, at (102, 347.5).
    /// </summary>
    private static void Drag(List<InputEvent> play, int frame, Vector2 from, Vector2 to)
    {
        const int moves = 30;
        play.Add(InputEvent.Pointer(frame, InputEventKind.Down, from));
        for (var i = 1; i < moves; i++)
        {
            // The cast keeps this from being a whole-number division, which would give 0 and leave
            // the pointer at the start until the release.
            play.Add(InputEvent.Pointer(frame + i, InputEventKind.Move, Vector2.Lerp(from, to, (float)i / moves)));
        }

        play.Add(InputEvent.Pointer(frame + moves, InputEventKind.Up, to));
    }
}
