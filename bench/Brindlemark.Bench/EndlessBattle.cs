using System.Diagnostics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Board;
using Brindlemark.Game.Content;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Progression;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Bench;

/// <summary>
/// The endless stage played headless as the command line starts it, with the few jumps a benchmark
/// needs: hit points for a very long battle and a late wave's size and release rate.
/// </summary>
internal sealed class EndlessBattle
{
    private const int endlessStage = 43;
    private const int frameLimit = 60 * 60 * 10;
    private const int warmUpRounds = 3;
    private const int warmUpFrames = 300;
    private const int warmUpPauseMilliseconds = 400;

    // Per entry lane the enemy kind of a late wave: the slow plain kinds (Very normal, First Armour,
    // yellow armour), so that a crowd builds up on every lane. A drawn plan follows the battle's seed,
    // which the endless battle draws for itself, and a plan of fast or flying kinds holds half the crowd.
    private static readonly int[] lateWaveEntryPlan = [0, 2, 9, 2, 0];

    private EndlessBattle(int seed)
    {
        engine = new Engine(new MemorySaveStore(), seed);
        host = new HeadlessHost(engine);
        GameBootstrap.RegisterScenes(engine);
        GameBootstrap.Start(engine, InGameScene.SceneName, endlessStage, 0);

        // Enemies reach the bottom all the time, so the player needs hit points for many waves of them.
        LobbyStageDataManager.instance!.savedMaxHp = 1_000_000_000;
        host.RunFrame();
    }

    public Engine engine { get; }

    public HeadlessHost host { get; }

    public DungeonSystemManager dungeon => DungeonSystemManager.instance!;

    public EnemyManager spawner => EnemyManager.instance!;

    public HeroManager roster => HeroManager.instance!;

    /// <summary>Enemies ever made, on the board or idle.</summary>
    public int enemiesMade => spawner.enEnemyList.Count + spawner.disEnemyList.Count;

    /// <summary>Projectiles in flight or showing their hit.</summary>
    public int projectilesInUse
    {
        get
        {
            var lists = ProjectileManager.instance!.enProjectileLists;
            var count = 0;
            for (var i = 0; i < lists.Count; i++)
            {
                count += lists[i].Count;
            }

            return count;
        }
    }

    public static EndlessBattle Start(int seed) => new(seed);

    public void PlayWaves(int count)
    {
        for (var wave = 0; wave < count; wave++)
        {
            StartWave();
            RunUntil(() => !dungeon.isWaveOngoing);
        }
    }

    /// <summary>
    /// Jumps ahead to <paramref name="wave"/>'s size, keeping the level the real waves reached: the endless
    /// level curve is geometric, and enemies of that wave's level would end the battle at once. Every lane
    /// lets in one of the slow kinds, one enemy is released every <paramref name="framesPerRelease"/>
    /// frames, and the wave starts.
    /// </summary>
    /// <remarks>A defended board may set <paramref name="enemyLevel"/> instead, so that the heroes do not kill every enemy at once.</remarks>
    public void StartLateWave(int wave, int framesPerRelease, float? enemyLevel = null)
    {
        if (enemyLevel is { } level)
        {
            dungeon.currentLv = level;
        }

        var stage = LobbyStageDataManager.instance!.savedStageStat;
        dungeon.currentWave = wave;
        dungeon.currentStaminaCost = stage.swarmPerCount + ((wave - 1) * stage.swarmAdder);

        // The spawner's timer gains a frame's time before it is compared, so half a frame less than the
        // wanted interval releases on exactly that frame.
        dungeon.spawnRatePerSec = 1f / ((framesPerRelease - 0.5f) * HeadlessHost.FixedStep);
        dungeon.spawnSpeed = 1f / dungeon.spawnRatePerSec;
        foreach (var marker in spawner.spawnerObj)
        {
            marker?.Destroy();
        }

        spawner.SpawnerSetPosition(lateWaveEntryPlan);
        StartWave();
    }

    /// <summary>
    /// Runs until no object was made for <paramref name="steadyFrames"/> frames (every enemy, shot and
    /// floating text comes from the pools) and at least <paramref name="crowd"/> enemies are on the board.
    /// </summary>
    public void Settle(int steadyFrames, int crowd)
    {
        var made = engine.componentCount;
        var unchangedFrames = 0;
        RunUntil(() =>
        {
            var now = engine.componentCount;
            unchangedFrames = now == made ? unchangedFrames + 1 : 0;
            made = now;
            return unchangedFrames >= steadyFrames && spawner.enemyInField >= crowd;
        });
        LetCodeWarmUp();
    }

    /// <summary>Times up to <paramref name="frames"/> logic frames of the running wave; stops early if the wave or the battle ends.</summary>
    public Measurement Measure(int frames)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var times = new FrameTimes(frames);
        var fewest = int.MaxValue;
        var most = 0;
        long enemySum = 0;
        long projectileSum = 0;
        var releases = 0;
        var hpBefore = dungeon.nowHp;
        var scoreBefore = dungeon.infiniteScore;
        long allocated = 0;
        long poolGrowth = 0;
        while (times.count < frames && dungeon.isWaveOngoing && !dungeon.isDie)
        {
            var toRelease = spawner.enemyCount;
            var objectsBefore = engine.componentCount;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            host.RunFrame();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            var frameBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            if (engine.componentCount == objectsBefore)
            {
                allocated += frameBytes;
            }
            else
            {
                // A rare peak (floating texts of many kills at once, say) made a pooled object for good.
                poolGrowth += frameBytes;
            }

            releases += toRelease - spawner.enemyCount;
            var onBoard = spawner.enemyInField;
            fewest = Math.Min(fewest, onBoard);
            most = Math.Max(most, onBoard);
            enemySum += onBoard;
            projectileSum += projectilesInUse;
        }

        var measured = Math.Max(1, times.count);
        return new Measurement(
            times.count,
            times.count == 0 ? 0 : times.Median(),
            times.Max(),
            (double)allocated / measured,
            poolGrowth,
            fewest == int.MaxValue ? 0 : fewest,
            most,
            (double)enemySum / measured,
            (double)projectileSum / measured,
            (double)releases / measured,
            (double)(hpBefore - dungeon.nowHp) / measured,

            // A kill scores the enemy's level, and every enemy of the wave has the same one.
            (double)(dungeon.infiniteScore - scoreBefore) / (int)dungeon.currentLv / measured);
    }

    /// <summary>
    /// The runtime first runs quickly compiled code, which among other things boxes the numbers that
    /// texts format, and replaces it in the background once a method has been called often. Pausing
    /// between stretches of frames lets that happen, so that what is measured is the game as it runs
    /// after its first seconds.
    /// </summary>
    private void LetCodeWarmUp()
    {
        for (var round = 0; round < warmUpRounds; round++)
        {
            Thread.Sleep(warmUpPauseMilliseconds);
            for (var frame = 0; frame < warmUpFrames && dungeon.isWaveOngoing; frame++)
            {
                host.RunFrame();
            }
        }
    }

    private void StartWave()
    {
        host.PressKey(BattleKeyboard.waveStartKey);
        host.RunFrame();
    }

    private void RunUntil(Func<bool> done)
    {
        for (var frame = 0; frame < frameLimit && !done(); frame++)
        {
            host.RunFrame();
        }
    }
}
