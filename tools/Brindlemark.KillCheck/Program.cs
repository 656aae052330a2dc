using System.Diagnostics;
using System.Globalization;
using Brindlemark.KillCheck;
using Brindlemark.Platform.Maths;

// Kills a scripted first clear of stage 0 (tests/scripts/first-clear-stage-0.txt, seed 3) with SIGKILL at random moments and restarts from what the
// store holds: every restart must find the clear's records and rewards either all there or none there.
// Half the kills fall anywhere in the run; the other half come 0 to 3 ms after the store is first seen
// holding the cleared stage, when any further write of the clear would still be on its way.
// Arguments: [kills (300)] [runs at once (half the cores)] [the game's Brindlemark.Desktop.dll (this build's)]
var kills = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 300;
var jobs = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : Math.Max(1, Environment.ProcessorCount / 2);
var game = args.Length > 2 ? Path.GetFullPath(args[2]) : Path.Combine(AppContext.BaseDirectory, "Brindlemark.Desktop.dll");
var work = Directory.CreateTempSubdirectory("brindlemark-kill-check-").FullName;
try
{
    var script = Path.Combine(AppContext.BaseDirectory, "first-clear-stage-0.txt");

    // Uninterrupted runs, as many at once as the kills will run, give the run time under that load.
    var references = new Progress[jobs];
    var runTimes = new double[jobs];
    Parallel.For(0, jobs, job =>
    {
        var dataDir = Path.Combine(work, "reference-" + job.ToString(CultureInfo.InvariantCulture));
        var clock = Stopwatch.StartNew();
        Run(game, script, dataDir, _ => false);
        runTimes[job] = clock.Elapsed.TotalMilliseconds;
        references[job] = Progress.Read(dataDir);
    });
    var cleared = references[0];
    if (cleared.IsBeforeTheClear || cleared.damaged || references.Any(reference => reference != cleared))
    {
        Console.Error.WriteLine("The scripted run did not clear stage 0 alike every time: " + string.Join("; ", references.Distinct()));
        return 1;
    }

    var runTime = TimeSpan.FromMilliseconds(runTimes.Average());
    Console.WriteLine($"A whole run takes {runTime.TotalMilliseconds:F0} ms with {jobs} at once.");
    var before = 0;
    var after = 0;
    var torn = new List<string>();
    Parallel.For(0, kills, new ParallelOptions { MaxDegreeOfParallelism = jobs }, kill =>
    {
        var dataDir = Path.Combine(work, "kill-" + kill.ToString(CultureInfo.InvariantCulture));
        var random = new GameRandom(kill);
        var killAt = runTime * random.value;
        var afterClearSeen = TimeSpan.FromMilliseconds(random.Range(0, 4));
        var clearSeenAt = TimeSpan.Zero;
        var how = kill % 2 == 0 ? $"at {killAt.TotalMilliseconds:F0} ms" : $"{afterClearSeen.TotalMilliseconds:F0} ms after the clear was seen";
        Run(game, script, dataDir, elapsed =>
        {
            if (kill % 2 == 0)
            {
                return elapsed >= killAt;
            }

            if (clearSeenAt == TimeSpan.Zero && StoreShowsTheClear(dataDir))
            {
                clearSeenAt = elapsed;
            }

            return clearSeenAt != TimeSpan.Zero && elapsed - clearSeenAt >= afterClearSeen;
        });
        var progress = Progress.Read(dataDir);
        if (progress.IsBeforeTheClear)
        {
            Interlocked.Increment(ref before);
        }
        else if (progress == cleared)
        {
            Interlocked.Increment(ref after);
        }
        else
        {
            lock (torn)
            {
                torn.Add($"killed {how}: {progress}");
            }
        }

        Directory.Delete(dataDir, recursive: true);
    });

    foreach (var line in torn)
    {
        Console.WriteLine(line);
    }

    Console.WriteLine($"{kills} kills: {before} before the clear, {after} with all of it, {torn.Count} with part of it or damaged.");
    Console.WriteLine($"kill-check: {before + after} passed, {torn.Count} failed");
    return torn.Count == 0 ? 0 : 1;
}
finally
{
    Directory.Delete(work, recursive: true);
}

// One run from a player who has seen the tutorials, killed once killNow says so (polled about every 0.2 ms).
static void Run(string game, string script, string dataDir, Func<TimeSpan, bool> killNow)
{
    Progress.SeedTutorialsSeen(dataDir);
    var clock = Stopwatch.StartNew();
    using var run = Process.Start(GameStart(game, script, dataDir))!;
    while (!run.HasExited)
    {
        if (killNow(clock.Elapsed))
        {
            run.Kill();
            break;
        }

        Thread.SpinWait(20_000);
    }

    run.WaitForExit();
}

static bool StoreShowsTheClear(string dataDir)
{
    try
    {
        return File.ReadAllText(Path.Combine(dataDir, "store.json")).Contains("\"2|1|", StringComparison.Ordinal);
    }
    catch (IOException)
    {
        return false;
    }
}

static ProcessStartInfo GameStart(string game, string script, string dataDir)
{
    var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        UseShellExecute = false,
    };
    foreach (var arg in new[]
    {
        game, "--headless", "--stage", "0", "--seed", "3",
        "--script", script, "--data-dir", dataDir,
    })
    {
        start.ArgumentList.Add(arg);
    }

    // The runs' log stays with their data, out of the user's own.
    start.Environment["XDG_STATE_HOME"] = dataDir;
    return start;
}
