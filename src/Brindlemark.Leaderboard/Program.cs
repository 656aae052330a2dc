/*
 * Starts the leaderboard server from the command line and serves until shutdown, returning 2 for
 * arguments that fail to parse and 0 for usage or a normal stop.
 */
using Brindlemark.Leaderboard;
using Brindlemark.Platform.Diagnostics;

var parsed = LeaderboardOptions.Parse(args);
if (parsed.error is not null)
{
    Console.Error.WriteLine(parsed.error);
    Console.Error.WriteLine(LeaderboardOptions.Usage);
    return 2;
}

// No error and no options still counts as success, so usage goes to standard output.
if (parsed.options is null)
{
    Console.WriteLine(LeaderboardOptions.Usage);
    return 0;
}

await using var app = LeaderboardServer.Build(parsed.options);
var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Brindlemark.Game");

// The game's own warnings while a run is played land in the server's log.
GameLog.Attach(line => log.LogWarning("{Line}", line));
await LeaderboardServer.StartAsync(app);
Console.WriteLine("Leaderboard at " + LeaderboardServer.Address(app));
await app.WaitForShutdownAsync();
return 0;
