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
// at least 300 enemies on the board. Prints one "name value unit" line per figure.
const int endlessStage = 43;
const int seed = 43;
const int crowd = 300;
const int realWaves = 2;
const int measuredFrames = 600;

// The release rate grows by 0.25 a wave; from this wave on the spawner releases one enemy every frame.
const int crowdedWave = 233;

// Settling lets the board reach its steady crowd, so that every enemy and visual comes from the pools.
const int settleFrames = 600;
const int waveFrameLimit = 60 * 60 * 5;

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
    PlayWave();
}

// Jump ahead to a crowded wave with its size and release rate, at the level the real waves reached.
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

// One crowded wave fills the pools; the next one is measured.
PlayWave();
StartWave();
Run(() => spawner.enemyInField >= crowd, waveFrameLimit);
host.Run(settleFrames);

var times = new FrameTimes(measuredFrames);
var fewest = int.MaxValue;
var most = 0;
var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
while (times.count < measuredFrames && dungeon.isWaveOngoing)
{
    var started = Stopwatch.GetTimestamp();
    host.RunFrame();
    times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    fewest = Math.Min(fewest, spawner.enemyInField);
    most = Math.Max(most, spawner.enemyInField);
}

var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

Print("enemies", fewest, "count");
Print("enemies_max", most, "count");
Print("wave", dungeon.currentWave, "count");
Print("frames", times.count, "count");
Print("frame_ms_median", times.Median(), "ms");
Print("frame_ms_max", times.Max(), "ms");
Print("alloc_bytes_per_frame", times.count == 0 ? 0.0 : (double)allocated / times.count, "bytes");
return fewest >= crowd && times.count == measuredFrames && !dungeon.isDie ? 0 : 1;

void StartWave()
{
    host.PressKey(BattleKeyboard.waveStartKey);
    host.RunFrame();
}

void PlayWave()
{
    StartWave();
    Run(() => !dungeon.isWaveOngoing, waveFrameLimit);
}

void Run(Func<bool> until, int limit)
{
    for (var frame = 0; frame < limit && !until(); frame++)
    {
        host.RunFrame();
    }
}

static void Print(string name, double value, string unit) =>
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###} {unit}"));
