using Brindlemark.Bench;
using static Brindlemark.Bench.Report;

// Plays the endless stage headless and times logic frames of a late wave: first undefended, with at
// least 300 enemies on the board; then against a full front row firing fast, at two loads, the higher
// with half as many enemies and projectiles again as the lower, so that the two costs per object show
// whether a frame grows faster than the board. Prints one "name value unit" line per figure; exits
// with 1 when a board never held its crowd. With --render it draws boards in a window instead (see
// RenderBenchmark); with --idle it measures what still screens cost (see IdleBenchmark); with --soak
// MINUTES it plays an endless battle in the window and follows the memory it holds (see
// SoakBenchmark); with --first-frame FOLDER it times the start of programs built there (see
// FirstFrameBenchmark, run by bench/first-frame.sh).
const int seed = 43;
const int crowd = 300;
const int smallerCrowd = 100;
const int realWaves = 2;
const int measuredFrames = 600;

// From wave 233 on the spawner may release one enemy every frame; this late wave also lasts long
// enough for the board to settle into a steady crowd before it is measured.
const int crowdedWave = 2000;

// Steady means every enemy, shot and visual comes from the pools: none was made for this long.
const int steadyFrames = 1800;

// Enemies of this level take dozens of hits, so the heroes kill some of them (gold, score, experience
// and level texts all change) while the crowd still builds up.
const float defendedEnemyLevel = 60f;

if (args is ["--first-frame", var built])
{
    return VirtualDisplay.RunUnderXvfbIfNeeded(args) ?? FirstFrameBenchmark.Run(built);
}

if (args is ["--soak", var minutes] && double.TryParse(minutes, System.Globalization.CultureInfo.InvariantCulture, out var soakMinutes))
{
    return VirtualDisplay.RunUnderXvfbIfNeeded(args) ?? SoakBenchmark.Run(soakMinutes);
}

if (args.Contains("--idle"))
{
    return VirtualDisplay.RunUnderXvfbIfNeeded(args) ?? IdleBenchmark.Run();
}

if (args.Contains("--render"))
{
    return VirtualDisplay.RunUnderXvfbIfNeeded(args) ?? RenderBenchmark.Run(BusiestBoard, crowd);
}

var undefended = EndlessBattle.Start(seed);
undefended.PlayWaves(realWaves);
undefended.StartLateWave(crowdedWave, 1);
undefended.Settle(steadyFrames, crowd);
var bare = undefended.Measure(measuredFrames);

Print("enemies", bare.fewestEnemies, "count");
Print("enemies_max", bare.mostEnemies, "count");
Print("enemies_made", undefended.enemiesMade, "count");
Print("wave", undefended.dungeon.currentWave, "count");
Print("frames", bare.frames, "count");
Print("frame_ms_median", bare.frameMsMedian, "ms");
Print("frame_ms_max", bare.frameMsMax, "ms");
Print("alloc_bytes_per_frame", bare.allocBytesPerFrame, "bytes");
Print("pool_growth_bytes", bare.poolGrowthBytes, "bytes");
Print("releases_per_frame", bare.releasesPerFrame, "count");
Print("hp_lost_per_frame", bare.hpLostPerFrame, "hp");

var lower = Measured("heroes_low", DefendedBoard(framesPerRelease: 3, burstsPerSecond: 6f, shotsPerBurst: 3, smallerCrowd));
var higher = Measured("heroes", BusiestBoard());

// The cost per object at the higher load over that at the lower: at most about 1 when a frame grows
// no faster than the number of enemies and projectiles.
Print("heroes_cost_growth", higher.microsecondsPerObject / lower.microsecondsPerObject, "ratio");

var crowdsHeld = bare.fewestEnemies >= crowd && higher.fewestEnemies >= crowd && lower.fewestEnemies >= smallerCrowd;
var allMeasured = bare.frames == measuredFrames && higher.frames == measuredFrames && lower.frames == measuredFrames;
return crowdsHeld && allMeasured ? 0 : 1;

static EndlessBattle BusiestBoard() => DefendedBoard(framesPerRelease: 2, burstsPerSecond: 20f, shotsPerBurst: 5, crowd);

static EndlessBattle DefendedBoard(int framesPerRelease, float burstsPerSecond, int shotsPerBurst, int crowdWanted)
{
    var battle = EndlessBattle.Start(seed);
    FrontRow.Hire(battle.roster, burstsPerSecond, shotsPerBurst);
    battle.PlayWaves(realWaves);
    battle.StartLateWave(crowdedWave, framesPerRelease, defendedEnemyLevel);
    battle.Settle(steadyFrames, crowdWanted);
    return battle;
}

static Measurement Measured(string prefix, EndlessBattle battle)
{
    var measured = battle.Measure(measuredFrames);
    Print(prefix + "_front_row", battle.roster.CountHero(), "count");
    Print(prefix + "_enemies", measured.meanEnemies, "count");
    Print(prefix + "_enemies_min", measured.fewestEnemies, "count");
    Print(prefix + "_projectiles", measured.meanProjectiles, "count");
    Print(prefix + "_kills_per_frame", measured.killsPerFrame, "count");
    Print(prefix + "_frames", measured.frames, "count");
    Print(prefix + "_frame_ms_median", measured.frameMsMedian, "ms");
    Print(prefix + "_frame_ms_max", measured.frameMsMax, "ms");
    Print(prefix + "_alloc_bytes_per_frame", measured.allocBytesPerFrame, "bytes");
    Print(prefix + "_pool_growth_bytes", measured.poolGrowthBytes, "bytes");
    Print(prefix + "_us_per_object", measured.microsecondsPerObject, "us");
    return measured;
}
