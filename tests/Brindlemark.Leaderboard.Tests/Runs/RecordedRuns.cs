using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Content.Services;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Replays;
using Brindlemark.Game.Tests.Replays;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Leaderboard.Tests.Runs;

/// <summary>
/// Endless runs played headless and kept by the game's own recorder, as submissions to send: a player
/// past the tutorials with every hero open who, between waves, drags each offer onto the next free front
/// slot (two of a kind at most), switches double speed on once and starts the next wave, until the hit
/// points are gone.
/// </summary>
public static class RecordedRuns
{
    /// <summary>Plays a run of the endless board with the seed; its replay claims what it reached.</summary>
    public static Replay Record(int seed, int frameLimit = 60 * 60 * 60)
    {
        var store = new MemorySaveStore();
        store.Save(SaveKeys.firstStageTuto, true);
        store.Save(SaveKeys.positionTuto, true);
        var heroes = HeroRecord.defaultText;
        for (var heroNo = 1; heroNo <= DungeonSystemManager.heroKindCount; heroNo++)
        {
            heroes = HeroRecord.WithHeroUnlocked(heroes, heroNo);
        }

        store.Save(SaveKeys.heroSaveData, heroes);
        var engine = new Engine(store, seed);
        engine.Dispatcher.runsWorkInline = true;
        List<Replay> kept = [];
        ReplayRecorder.Attach(engine, kept.Add);
        var host = new HeadlessHost(engine);
        var services = new ServiceOptions(null, true, false);
        GameBootstrap.RegisterScenes(engine, services);
        GameBootstrap.Start(engine, GameBootstrap.BattleAlias, StageRecord.endlessStageNo, 0, services);
        try
        {
            EndlessRunPlayer.Play(host, frameLimit);
        }
        finally
        {
            engine.Shutdown();
        }

        return kept.Count == 1
            ? kept[0]
            : throw new InvalidOperationException($"The run of seed {seed} did not end within {frameLimit} frames.");
    }
}
