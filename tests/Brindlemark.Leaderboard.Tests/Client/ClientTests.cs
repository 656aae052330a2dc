/*
 * Runs a ClientGame against a ServerProcess on loopback and follows runs from the client's outbox
 * to the boards on its screen. One test starts the game with no server listening and brings the
 * server up later; the other has the server running first and sends it an altered run beside a
 * true one. Both drive sending through SendPending and RunFrame instead of waiting for a timer,
 * then read the outbox, the wait and the shown rows.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Replays;
using Brindlemark.Game.Services;
using Brindlemark.Game.Services.Online;
using Brindlemark.Leaderboard.Tests.Runs;
using Brindlemark.Leaderboard.Tests.Server;
using Brindlemark.Platform.Diagnostics;

namespace Brindlemark.Leaderboard.Tests.Client;

/// <summary>
/// The game as the leaderboard's client, against the server run as its own program, as a player's game
/// meets it.
/// </summary>
[Collection(nameof(ServerCollection))]
public sealed class ClientTests(RecordedRunsFixture recorded) : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each has its own folder for the game's data
    /// and the server's database.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("brindlemark-client-").FullName;

    [Fact]
    public async Task A_run_kept_while_the_server_is_away_waits_on_disk_and_is_verified_and_shown_once_it_is_back()
    {
        // Chosen before anything listens on it, because the game needs the address now and the
        // server started later has to appear at that same address.
        var port = FreePort();
        var run = recorded.runs[0];
        List<string> log = [];
        GameLog.Attach(line =>
        {
            // List<string> is not thread-safe, so writing here and reading at the end of the test
            // take the same lock.
            lock (log)
            {
                log.Add(line);
            }
        });
        try
        {
            using var game = new ClientGame(Path.Combine(folder, "game"), new Uri($"http://127.0.0.1:{port}"));
            game.Finish(run);

            var waiting = Assert.Single(game.submitter.outbox.Pending());
            Assert.Equal(ReplayFile.Write(run), File.ReadAllBytes(waiting));
            // A wait that is set shows that the failed round scheduled another; it becomes null
            // again once the outbox has been emptied.
            var firstWait = Assert.NotNull(game.submitter.wait);
            game.submitter.SendPending();
            game.host.RunFrame();
            Assert.True(game.submitter.wait > firstWait, $"a second round away should wait longer than {firstWait}, not {game.submitter.wait}");
            Assert.Null(game.submitter.profile);

            game.OpenLeaderboard();
            game.Tap("worldTab");
            // With no server to ask, the world tab falls back to the local board, where the row
            // carries "not sent yet" and the date instead of a player name.
            Assert.Equal("Offline: the boards of this machine are shown", game.screen.onlineViewer!.text);
            Assert.Equal([$"#1 | {Grouped(run.claimedScore)} | Wave {run.waves} · not sent yet | {LocalLeaderboard.FormatDate(run.date)}"], game.ShownRows());

            using var server = await ServerProcess.StartAsync(["--data", Path.Combine(folder, "server.db"), "--port", port.ToString(CultureInfo.InvariantCulture)]);
            // As the retry's timer does on its own.
            game.submitter.SendPending();
            game.host.RunFrame();

            Assert.Empty(game.submitter.outbox.Pending());
            Assert.Null(game.submitter.wait);
            var profile = Assert.IsType<OnlineProfile>(game.submitter.profile);
            var profileFile = Path.Combine(folder, "game", OnlineProfile.FileName);
            // The profile was null while the server was away, so it came from the first successful
            // contact. Loading it from the folder shows that it was also written to disk.
            Assert.Equal(profile, OnlineProfile.Load(Path.Combine(folder, "game")));
            // File.GetUnixFileMode throws on Windows, so the check that only the owner may read
            // and write the file is limited to other systems.
            if (!OperatingSystem.IsWindows())
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(profileFile));
            }

            game.Tap("worldTab");
            game.host.RunFrame();
            Assert.Equal($"Leaderboard: 127.0.0.1:{port}", game.screen.onlineViewer.text);
            Assert.Equal([$"#1 | {Grouped(run.claimedScore)} | player-{profile.id[..8]} | Wave {run.waves}"], game.ShownRows());
            lock (log)
            {
                // The profile's secret must not reach the log. The line after it proves that lines
                // were captured at all, since an empty list would pass this check too.
                Assert.DoesNotContain(log, line => line.Contains(profile.secret, StringComparison.Ordinal));
                Assert.Contains(log, line => line.Contains("kept the run", StringComparison.Ordinal));
            }
        }
        finally
        {
            // The attached callback is static state and would otherwise go on receiving lines from
            // later tests.
            GameLog.Attach(null);
        }
    }

    [Fact]
    public async Task A_tampered_copy_is_refused_for_good_with_the_servers_reason_beside_it_and_the_true_run_ranks()
    {
        using var server = await ServerProcess.StartAsync(["--data", Path.Combine(folder, "server.db")]);
        using var game = new ClientGame(Path.Combine(folder, "game"), new Uri(server.url));
        var honest = recorded.runs[1];
        // Dated one minute after the true run, so the latest tab lists the refused run as #1 and
        // the true one as #2.
        var tampered = Tampered.Score(recorded.runs[2] with { date = honest.date.AddMinutes(1) }, 1000);

        game.Finish(honest);
        game.Finish(tampered);

        Assert.Empty(game.submitter.outbox.Pending());
        Assert.Null(game.submitter.wait);
        game.OpenLeaderboard();
        game.Tap("latestTab");
        var rows = game.ShownRows();
        Assert.Equal($"#1 | Refused: The run reached {Plain(recorded.runs[2].claimedScore)}, not the claimed {Plain(tampered.claimedScore)}.", rows[0]);
        Assert.StartsWith($"#2 | {Grouped(honest.claimedScore)} | Wave {honest.waves} |", rows[1]);

        // A refusal is final: the next round sends nothing, and the world board has the true run alone.
        game.submitter.SendPending();
        game.host.RunFrame();
        Assert.Equal(rows, game.ShownRows());
        game.Tap("worldTab");
        game.host.RunFrame();
        Assert.Equal([$"#1 | {Grouped(honest.claimedScore)} | player-{game.submitter.profile!.id[..8]} | Wave {honest.waves}"], game.ShownRows());
    }

    /// <summary>
    /// Runs after the test method has returned, when its using declarations have already disposed
    /// the game and the server that had files in this folder.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Binding to port 0 makes the system pick an unused port. The number is read before the
    /// listener is disposed on return, which releases the port for the server to bind.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private static string Grouped(long score) => ScoreText.Grouped(score);

    private static string Plain(long score) => score.ToString(CultureInfo.InvariantCulture);
}
