using System.Diagnostics;
using System.Globalization;
using Brindlemark.Game.Replays;
using Brindlemark.Leaderboard;
using Brindlemark.Leaderboard.Tests.Runs;
using Brindlemark.LoadTest;
using Npgsql;

// Measures the leaderboard server: records --runs distinct endless runs, times playing them here on
// one core, then has --clients clients send them to a server started in this process, once with
// SQLite and, given --postgres, once with PostgreSQL (in a new database made and dropped there).
// Prints one figure a line: the database, the name, the value.
var clients = 8;
var runCount = 100;
string? postgres = null;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--clients":
            clients = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            break;
        case "--runs":
            runCount = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            break;
        case "--postgres":
            postgres = args[i + 1];
            break;
        default:
            Console.Error.WriteLine($"Unknown option {args[i]}. Usage: --clients N --runs M [--postgres CONNECTION]");
            return 2;
    }
}

if (args.Length % 2 != 0 || clients < 1 || runCount < 1)
{
    Console.Error.WriteLine("Usage: --clients N --runs M [--postgres CONNECTION] (N and M at least 1)");
    return 2;
}

Console.Error.WriteLine($"Recording {runCount} runs ...");
var runs = Enumerable.Range(1000, runCount).Select(seed => RecordedRuns.Record(seed)).ToList();
var files = runs.Select(ReplayFile.Write).ToList();

// One play at a time, as the server's workers play them: game time over the time its plays took.
var frames = 0L;
var playing = Stopwatch.StartNew();
foreach (var run in runs)
{
    using var playback = ReplayPlayback.Start(run);
    while (playback.RunFrame())
    {
    }

    frames += playback.frame;
}

var realtimePerCore = frames / 60.0 / playing.Elapsed.TotalSeconds;
Console.WriteLine(FormattableString.Invariant($"runs {runCount}"));
Console.WriteLine(FormattableString.Invariant($"run_game_seconds_mean {frames / 60.0 / runCount:F1}"));
Console.WriteLine(FormattableString.Invariant($"replay_bytes_mean {files.Average(file => file.Length):F0}"));
Console.WriteLine(FormattableString.Invariant($"verify_speed_x_realtime_per_core {realtimePerCore:F0}"));

var folder = Directory.CreateTempSubdirectory("brindlemark-load-").FullName;
try
{
    var options = new LeaderboardOptions { port = 0, dataFile = Path.Combine(folder, "leaderboard.db"), submissionsPerMinute = 100_000, profilesPerMinute = 100_000 };
    Report("sqlite", await LoadRound.RunAsync(options, files, clients));
    if (postgres is not null)
    {
        var name = "brindlemark_load_" + Guid.NewGuid().ToString("N");
        await Execute(postgres, $"CREATE DATABASE {name}");
        try
        {
            var database = new NpgsqlConnectionStringBuilder(postgres) { Database = name }.ToString();
            Report("postgres", await LoadRound.RunAsync(options with { postgres = database }, files, clients));
        }
        finally
        {
            await Execute(postgres, $"DROP DATABASE IF EXISTS {name} WITH (FORCE)");
        }
    }
}
finally
{
    Directory.Delete(folder, recursive: true);
}

return 0;

void Report(string database, LoadResult result)
{
    Console.WriteLine(FormattableString.Invariant($"{database} clients {clients}"));
    Console.WriteLine(FormattableString.Invariant($"{database} verified_per_s {result.verifiedPerSecond:F1}"));
    Console.WriteLine(FormattableString.Invariant($"{database} latency_p50_ms {result.LatencyMs(0.5):F0}"));
    Console.WriteLine(FormattableString.Invariant($"{database} latency_p99_ms {result.LatencyMs(0.99):F0}"));
    Console.WriteLine(FormattableString.Invariant($"{database} busy_answers {result.busyAnswers}"));
}

static async Task Execute(string connectionString, string sql)
{
    await using var connection = new NpgsqlConnection(connectionString);
    await connection.OpenAsync();
    await using var command = new NpgsqlCommand(sql, connection);
    await command.ExecuteNonQueryAsync();
}
