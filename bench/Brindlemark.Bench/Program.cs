using System.Diagnostics;
using System.Globalization;
using Brindlemark.Bench;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Board;
using Brindlemark.Game.Content;
using Brindlemark.Game.Progression;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Storage;

// Plays the endless stage headless against an undefended board and times the frames of a wave with
// at least 300 enemies on the board. Prints one "name value unit" line per figure; exits with 1 when
// the board never held the crowd.
const int endlessStage = 43;
const int seed = 43;
const int crowd = 300;
const int realWaves = 2;
const int measuredFrames = 600;

// From wave 233 on the spawner releases one enemy every frame; this late wave also lasts long enough
// for the board to settle into a steady crowd before it is measured.
const int crowdedWave = 2000;

// Steady means every enemy and visual comes from the pools: none was made for this long.
const int steadyFrames = 900;
const int frameLimit = 60 * 60 * 10;

var engine = new Engine(new MemorySaveStore(), seed);
var host = new HeadlessHost(engine);
GameBootstrap.RegisterScenes(engine);
GameBootstrap.Start(engine, InGameScene.SceneName, endlessStage, 0);

// Nobody defends the board, so the player needs hit points for many waves of enemies reaching the bottom.
LobbyStageDataManager.instance!.savedMaxHp = 1_000_000_000;
host.RunFrame();
var dungeon = DungeonSystemManager.instance!;
var spawner = EnemyManager.instance!;

for (var wave = 0; wave < realWaves; wave++)
{
    StartWave();
    Run(() => !dungeon.isWaveOngoing);
}

// Jump ahead to the crowded wave's size and release rate, keeping the level the real waves reached:
// the endless level curve is geometric, and enemies of that wave's level would end the battle at once.
var stage = LobbyStageDataManager.instance.savedStageStat;
dungeon.currentWave = crowdedWave;
dungeon.currentStaminaCost = stage.swarmPerCount + ((crowdedWave - 1) * stage.swarmAdder);
dungeon.spawnRatePerSec = stage.spawnSpeed + ((crowdedWave - 1) * 0.25f);
dungeon.spawnSpeed = 1f / dungeon.spawnRatePerSec;
foreach (var marker in spawner.spawnerObj)
{
    marker?.Destroy();
}

spawner.SpawnerSetPosition(dungeon.MakeEntryPlan());
StartWave();
var made = 0;
var unchangedFrames = 0;
Run(() =>
{
    var now = spawner.enEnemyList.Count + spawner.disEnemyList.Count;
    unchangedFrames = now == made ? unchangedFrames + 1 : 0;
    made = now;
    return unchangedFrames >= steadyFrames && spawner.enemyInField >= crowd;
});

var times = new FrameTimes(measuredFrames);
var fewest = int.MaxValue;
var most = 0;
var releases = 0;
var hpBefore = dungeon.nowHp;
var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
while (times.count < measuredFrames && dungeon.isWaveOngoing && !dungeon.isDie)
{
    var toRelease = spawner.enemyCount;
    var started = Stopwatch.GetTimestamp();
    host.RunFrame();
    times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    releases += toRelease - spawner.enemyCount;
    fewest = Math.Min(fewest, spawner.enemyInField);
    most = Math.Max(most, spawner.enemyInField);
}

var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
var frames = Math.Max(1, times.count);

Print("enemies", fewest == int.MaxValue ? 0 : fewest, "count");
Print("enemies_max", most, "count");
Print("enemies_made", made, "count");
Print("wave", dungeon.currentWave, "count");
Print("frames", times.count, "count");
Print("frame_ms_median", times.count == 0 ? 0 : times.Median(), "ms");
Print("frame_ms_max", times.Max(), "ms");
Print("alloc_bytes_per_frame", (double)allocated / frames, "bytes");
Print("releases_per_frame", (double)releases / frames, "count");
Print("hp_lost_per_frame", (double)(hpBefore - dungeon.nowHp) / frames, "hp");
return fewest >= crowd && fewest != int.MaxValue && times.count == measuredFrames ? 0 : 1;

void StartWave()
{
    host.PressKey(BattleKeyboard.waveStartKey);
    host.RunFrame();
}

void Run(Func<bool> until)
{
    for (var frame = 0; frame < frameLimit && !until(); frame++)
    {
        host.RunFrame();
    }
}

static void Print(string name, double value, string unit) =>
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###} {unit}"));
