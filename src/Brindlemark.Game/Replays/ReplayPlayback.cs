using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Content.Services;
using Brindlemark.Game.Progression;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Replays;

/// <summary>
/// A replay being played: a fresh engine whose store holds only the replay's start, the battle of the
/// endless stage seeded with the replay's seed, and the replay's input fed frame by frame from the
/// battle's first frame. Nothing of the player's own store or replays is reached, and nothing is
/// recorded. Until managers belong to their engine, one playback (or game) runs at a time.
/// </summary>
public sealed class ReplayPlayback : IDisposable
{
    /// <summary>Ten minutes of frames after the input's last one, for a run left to its fate.</summary>
    public const int GraceFrames = 10 * 60 * 60;

    private readonly HeadlessHost host;
    private readonly EndlessRunPlan plan;
    private readonly int lastFrame;

    private ReplayPlayback(Replay replay, Action<Engine>? prepare, int? lang)
    {
        this.replay = replay;
        var store = new MemorySaveStore();
        replay.start.SeedInto(store);
        engine = new Engine(store, replay.seed, new StillClock(replay.date));
        engine.Dispatcher.runsWorkInline = true;
        var options = new ServiceOptions(null, replay.adverts, false);
        GameBootstrap.RegisterScenes(engine, options);
        plan = EndlessRunPlan.Of(engine);
        plan.PlanNext(replay.board, replay.seed);
        var script = ReplayFile.ScriptOf(replay);
        lastFrame = script.lastFrame;
        host = new HeadlessHost(engine, script);
        GameBootstrap.Start(engine, GameBootstrap.BattleAlias, StageRecord.endlessStageNo, lang, options);
        prepare?.Invoke(engine);
    }

    public Replay replay { get; }

    public Engine engine { get; }

    /// <summary>Frames played so far, which is also the battle frame played next.</summary>
    public int frame => host.frame;

    /// <summary>The frame by which the run is over at the latest.</summary>
    public int frameLimit => lastFrame + 1 + GraceFrames;

    public bool isOver => plan.ended is not null || host.frame >= frameLimit || host.quitRequested;

    /// <summary>What the run reached: how it ended, or where it stands while it goes on.</summary>
    public ReplayResult result => plan.ended ?? new ReplayResult(
        DungeonSystemManager.instance?.infiniteScore ?? 0,
        DungeonSystemManager.instance?.currentWave ?? 0,
        ReplayEnd.OutOfTime);

    /// <summary>True when this build can play the replay: only the version that made it plays its battles alike.</summary>
    public static bool IsPlayable(Replay replay) => replay.gameVersion == GameVersion.text;

    /// <summary>
    /// Starts playing; <paramref name="prepare"/> may add to the engine (a viewer's overlay) before the
    /// battle's first frame, and <paramref name="lang"/> is the language its texts are shown in (the
    /// run reads no text, so any language plays it alike).
    /// </summary>
    /// <exception cref="InvalidOperationException">the replay is of another version (<see cref="IsPlayable"/>).</exception>
    public static ReplayPlayback Start(Replay replay, Action<Engine>? prepare = null, int? lang = null) =>
        IsPlayable(replay)
            ? new ReplayPlayback(replay, prepare, lang)
            : throw new InvalidOperationException($"The replay was made by version {replay.gameVersion}, not {GameVersion.text}.");

    /// <summary>Plays one frame unless the run is over; false when it did not.</summary>
    public bool RunFrame() => !isOver && host.RunFrame();

    public void Dispose() => engine.Shutdown();
}
