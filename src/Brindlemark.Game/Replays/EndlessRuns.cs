using Brindlemark.Game.Battle;

namespace Brindlemark.Game.Replays;

/// <summary>Where an endless battle tells its run's plan, and the recorder if there is one, that it began and how it ended.</summary>
public static class EndlessRuns
{
    /// <summary>
    /// Called as the battle starts, before anything is drawn from the random source: the run takes its
    /// seed (the daily one, a replay's, or a fresh draw) and the battle's random source is seeded with it.
    /// </summary>
    public static void BattleStarted(DungeonSystemManager battle)
    {
        if (battle.maxWave != DungeonSystemManager.endlessWaveCount)
        {
            return;
        }

        var engine = battle.engine;
        var run = EndlessRunPlan.Of(engine).Begin(engine);
        engine.Random.Reseed(run.seed);
        engine.Get<ReplayRecorder>()?.Begin(run);
    }

    /// <summary>Called once the run is over (the hit points gone, or given up), with what it reached.</summary>
    public static void BattleEnded(DungeonSystemManager battle, ReplayEnd end)
    {
        var engine = battle.engine;
        var plan = EndlessRunPlan.Of(engine);
        if (battle.maxWave != DungeonSystemManager.endlessWaveCount || plan.current is null || plan.ended is not null)
        {
            return;
        }

        var result = new ReplayResult(battle.infiniteScore, battle.currentWave, end);
        plan.End(result);
        engine.Get<ReplayRecorder>()?.End(result);
    }

    /// <summary>The board the endless battle under way counts for.</summary>
    public static string BoardOf(DungeonSystemManager battle) => EndlessRunPlan.Of(battle.engine).current?.board ?? ReplayBoards.Endless;
}
