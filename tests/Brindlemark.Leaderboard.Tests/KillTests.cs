/*
 * Sends recorded runs to a real server process in three rounds, killing it partway through each,
 * and sorts the runs by whether an answer arrived. One TestDatabase outlives the processes, so
 * each round starts on what the previous kill left. After the last kill the tables are checked
 * directly, then a restarted server has to return the accepted replays and take the unanswered
 * ones again. A final check compares the number of stored runs with the number sent.
 */
using System.Net;
using System.Text.Json;
using Brindlemark.Leaderboard.Tests.Runs;
using Brindlemark.Leaderboard.Tests.Server;
using Brindlemark.Platform.Maths;

namespace Brindlemark.Leaderboard.Tests;

/// <summary>
/// A server killed with SIGKILL while runs are being sent, and started again on the same database:
/// every run it answered as accepted is there, with its replay and its board entry, and no run is
/// there in part.
/// </summary>
[Collection(nameof(ServerCollection))]
public sealed class KillTests(RecordedRunsFixture recorded)
{
    private const int rounds = 3;
    private const int players = 3;

    public static TheoryData<Backend> Backends => [Backend.Sqlite, Backend.Postgres];

    [SkippableTheory]
    [MemberData(nameof(Backends))]
    public async Task Every_run_answered_as_accepted_survives_a_kill_and_none_is_kept_in_part(Backend backend)
    {
        await using var database = await TestDatabase.CreateAsync(backend);
        // The high submission limit keeps the rate limiter from refusing runs, since a refusal
        // would fail the Created check.
        var arguments = database.Arguments().Concat(["--submissions-per-minute", "1000", "--workers", "2"]).ToList();
        var random = new GameRandom(backend == Backend.Sqlite ? 5 : 6);
        // Each round sends its own slice of the recorded runs, so no run is sent twice before the
        // resubmission at the end, and the final count can be a plain sum.
        var runsPerRound = RecordedRunsFixture.Count / rounds;
        Dictionary<string, (string profile, byte[] replay)> accepted = [];
        List<(TestProfile profile, byte[] replay)> unanswered = [];
        for (var round = 0; round < rounds; round++)
        {
            using var server = await ServerProcess.StartAsync(arguments);
            using var client = new HttpClient { BaseAddress = new Uri(server.url) };
            List<TestProfile> profiles = [];
            for (var i = 0; i < players; i++)
            {
                profiles.Add(await ServerUnderTest.CreateProfileAsync(client));
            }

            // The kill falls after a few answers, a moment into the plays and commits of the next ones.
            var answersBeforeKill = random.Range(1, runsPerRound - 2);
            var answers = 0;
            // Asynchronous continuations keep the waiting test from resuming inside the sender
            // that completes the source.
            var enoughAnswered = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            // ToList starts all the sends at once. Left lazy, the query would send nothing until
            // WhenAll, and the wait for enough answers would time out.
            var sends = Enumerable.Range(round * runsPerRound, runsPerRound).Select(async (run, i) =>
            {
                var profile = profiles[i % players];
                var replay = recorded.File(run);
                try
                {
                    using var answer = await ServerUnderTest.SubmitAsync(client, profile, replay);
                    var body = JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement;
                    Assert.Equal(HttpStatusCode.Created, answer.StatusCode);
                    // Answers can arrive on several threads. The atomic increment gives each a
                    // distinct count, so exactly one of them matches and gives the signal.
                    if (Interlocked.Increment(ref answers) == answersBeforeKill)
                    {
                        enoughAnswered.TrySetResult();
                    }

                    return (profile, replay, runId: body.GetProperty("runId").GetString());
                }
                catch (HttpRequestException)
                {
                    // A broken connection leaves open whether the run was stored, so it is marked
                    // with a null id. Failed assertions are not caught here and surface when the
                    // sends are awaited.
                    return (profile, replay, runId: null);
                }
            }).ToList();

            await enoughAnswered.Task.WaitAsync(TimeSpan.FromMinutes(1));
            await Task.Delay(random.Range(0, 40));
            server.Kill();
            foreach (var (profile, replay, runId) in await Task.WhenAll(sends))
            {
                if (runId is null)
                {
                    unanswered.Add((profile, replay));
                }
                else
                {
                    accepted[runId] = (profile.id, replay);
                }
            }
        }

        // Without runs on both sides the checks below would pass while proving nothing about the
        // kill.
        Assert.True(accepted.Count > 0 && unanswered.Count > 0, $"the kills should fall among the submissions: {accepted.Count} answered, {unanswered.Count} not");
        // Checked while no server is running, so this is the state the last kill left behind.
        await AssertWholeAsync(database);

        using (var restarted = await ServerProcess.StartAsync(arguments))
        using (var client = new HttpClient { BaseAddress = new Uri(restarted.url) })
        {
            foreach (var (runId, (_, replay)) in accepted)
            {
                Assert.Equal(replay, await client.GetByteArrayAsync($"/runs/{runId}/replay"));
            }

            // A run whose answer was lost is either kept already (the same answer again) or kept now.
            foreach (var (profile, replay) in unanswered)
            {
                var (status, _) = await ServerUnderTest.ReadAsync(ServerUnderTest.SubmitAsync(client, profile, replay));
                Assert.Contains(status, new[] { HttpStatusCode.OK, HttpStatusCode.Created });
            }
        }

        await AssertWholeAsync(database);
        // Resubmitting must not duplicate a run that was stored before its answer was lost, so the
        // total is exactly the number of runs sent.
        Assert.Equal(accepted.Count + unanswered.Count, (await database.RowsAsync("SELECT run_id FROM runs")).Count);
    }

    /// <summary>Every run has its replay, every replay its run, and every board entry is its profile's best run.</summary>
    private static async Task AssertWholeAsync(TestDatabase database)
    {
        Assert.Empty(await database.RowsAsync("SELECT r.run_id FROM runs r LEFT JOIN replays p ON p.run_id = r.run_id WHERE p.run_id IS NULL"));
        Assert.Empty(await database.RowsAsync("SELECT p.run_id FROM replays p LEFT JOIN runs r ON r.run_id = p.run_id WHERE r.run_id IS NULL"));
        // Joined on board and profile, not on run. If a profile has runs of 500 and 700 and its
        // entry says 500, the 700 row is returned; a run without any entry is returned too.
        Assert.Empty(await database.RowsAsync(
            "SELECT r.profile_id FROM runs r LEFT JOIN board_entries e ON e.board = r.board AND e.profile_id = r.profile_id "
            + "WHERE e.profile_id IS NULL OR e.score < r.score"));
        Assert.Empty(await database.RowsAsync(
            "SELECT e.profile_id FROM board_entries e LEFT JOIN runs r ON r.run_id = e.run_id "
            + "WHERE r.run_id IS NULL OR r.score <> e.score OR r.profile_id <> e.profile_id"));
    }
}
