/*
 * Sends recorded endless runs to a new server and compares its answers, boards and tables with the
 * recordings. The first test follows accepted runs through ranking, replay download, a lower
 * score, a retry and two kinds of copy. The second sends a table of altered submissions, checks
 * that none left a trace, and then sends the unaltered run. Both run once per backend, and the
 * collection's fixture records the runs beforehand.
 */
using System.Globalization;
using System.Net;
using System.Text.Json;
using Brindlemark.Game.Replays;
using Brindlemark.Leaderboard.Tests.Runs;
using Brindlemark.Leaderboard.Tests.Server;

namespace Brindlemark.Leaderboard.Tests;

/// <summary>Runs sent as a game sends them: verified ones ranked, every other refused with its reason and nothing kept.</summary>
[Collection(nameof(ServerCollection))]
public sealed class SubmissionTests(RecordedRunsFixture recorded)
{
    /// <summary>
    /// The PostgreSQL case is skipped from inside the test, while its database is being created, so
    /// the tests must be skippable theories.
    /// </summary>
    public static TheoryData<Backend> Backends => [Backend.Sqlite, Backend.Postgres];

    [SkippableTheory]
    [MemberData(nameof(Backends))]
    public async Task Verified_runs_are_ranked_by_score_and_their_replays_come_back_as_sent(Backend backend)
    {
        await using var server = await ServerUnderTest.StartAsync(backend);
        // The three best runs to three players; the fourth, lower, to the best of them.
        var byScore = Enumerable.Range(0, 4).OrderByDescending(run => recorded.runs[run].claimedScore).ToList();
        // The list holds run numbers, best first: scores of 50, 80, 20 and 60 for runs 0 to 3
        // would give 1, 3, 0, 2. With the third above the fourth, the fourth is below all the
        // others, as the lower submission further down needs.
        Assert.True(recorded.runs[byScore[2]].claimedScore > recorded.runs[byScore[3]].claimedScore, "the recorded runs must differ in score");
        Dictionary<int, TestProfile> players = [];
        foreach (var run in byScore[..3])
        {
            // The run number goes into the player's name and is the dictionary key, so the board's
            // names can be worked out from the score order, and players[byScore[0]] is the leader.
            var player = await server.CreateProfileAsync("player " + run);
            players[run] = player;
            var (status, body) = await ServerUnderTest.ReadAsync(server.SubmitAsync(player, recorded.File(run)));
            Assert.Equal(HttpStatusCode.Created, status);
            Assert.Equal(ReplayBoards.Endless, body.GetProperty("board").GetString());
            // The score travels as a JSON string, so it is compared as text; GetString would throw
            // on a number.
            Assert.Equal(Score(recorded.runs[run]), body.GetProperty("score").GetString());
        }

        var top = await BoardAsync(server, "/boards/endless/top?n=10");
        Assert.Equal([1, 2, 3], top.Select(entry => entry.GetProperty("rank").GetInt32()));
        Assert.Equal(byScore[..3].Select(run => Score(recorded.runs[run])), top.Select(entry => entry.GetProperty("score").GetString()));
        Assert.Equal(byScore[..3].Select(run => "player " + run), top.Select(entry => entry.GetProperty("name").GetString()));
        Assert.Equal(byScore[..3].Select(run => recorded.runs[run].waves), top.Select(entry => entry.GetProperty("waves").GetInt32()));

        var middle = players[byScore[1]];
        // Here n counts neighbours on each side: 0 gives the player alone at rank 2, and 1 gives
        // ranks 1 to 3, the whole board.
        var around = await BoardAsync(server, $"/boards/endless/around/{middle.id}?n=0");
        Assert.Equal((2, middle.id), (around.Single().GetProperty("rank").GetInt32(), around.Single().GetProperty("profile").GetString()));
        Assert.Equal(3, (await BoardAsync(server, $"/boards/endless/around/{middle.id}?n=1")).Count);

        var runId = top[0].GetProperty("runId").GetString();
        // The comparison is byte for byte, so the replay must come back exactly as the file that
        // was sent.
        Assert.Equal(recorded.File(byScore[0]), await server.client.GetByteArrayAsync($"/runs/{runId}/replay"));

        // The best stays: a lower score later adds a run but leaves the entry; the same run again answers as before.
        var best = players[byScore[0]];
        var (lower, lowerBody) = await ServerUnderTest.ReadAsync(server.SubmitAsync(best, recorded.File(byScore[3])));
        Assert.Equal(HttpStatusCode.Created, lower);
        // Rank 1 is the player's standing by their best run; the score just sent would by itself
        // come below third place.
        Assert.Equal(1, lowerBody.GetProperty("rank").GetInt32());
        var (again, againBody) = await ServerUnderTest.ReadAsync(server.SubmitAsync(best, recorded.File(byScore[0])));
        // OK in place of Created, with the first run's id, shows that the retry was recognised and
        // not stored again.
        Assert.Equal((HttpStatusCode.OK, runId), (again, againBody.GetProperty("runId").GetString()));
        // The same run with its score raised is a tampered copy, not a retry.
        var (raised, raisedBody) = await ServerUnderTest.ReadAsync(server.SubmitAsync(best, ReplayFile.Write(Tampered.Score(recorded.runs[byScore[0]]))));
        // Recognising a retry by its seed and input alone would answer OK here, because only the
        // claim differs.
        Assert.Equal((HttpStatusCode.UnprocessableEntity, "score-mismatch"), (raised, raisedBody.GetProperty("error").GetString()));
        // The bytes are the leader's, but another player sends them, so this is a conflict and not
        // a retry.
        var (stolen, stolenBody) = await ServerUnderTest.ReadAsync(server.SubmitAsync(players[byScore[2]], recorded.File(byScore[0])));
        Assert.Equal((HttpStatusCode.Conflict, "duplicate"), (stolen, stolenBody.GetProperty("error").GetString()));

        // Raw JSON is compared, so any changed field, the run id included, would fail. The list
        // read before the last four submissions must still hold.
        Assert.Equal(top.Select(entry => entry.GetRawText()), (await BoardAsync(server, "/boards/endless/top")).Select(entry => entry.GetRawText()));
        // Three first runs and the lower one make four; the retry, the raised copy and the other
        // player's copy add none.
        Assert.Equal(4, (await server.database.RowsAsync("SELECT run_id FROM runs")).Count);
    }

    [SkippableTheory]
    [MemberData(nameof(Backends))]
    public async Task Runs_that_do_not_play_to_their_claim_are_refused_with_the_reason_and_nothing_is_kept(Backend backend)
    {
        await using var server = await ServerUnderTest.StartAsync(backend);
        var player = await server.CreateProfileAsync();
        var run = recorded.runs[0];
        // Each refusal below departs from this file or its sender in one way. Tampered runs are
        // written out again as whole files, so only their content is wrong. The wrong secret is a
        // real one of another profile, and it must get the same message as an unknown id. Without
        // the drags the score reached is not known here, so only the claim is looked for in the
        // message.
        var good = recorded.File(0);
        (string name, TestProfile sender, byte[] body, HttpStatusCode status, string error, string says)[] refusals =
        [
            ("a score one higher", player, ReplayFile.Write(Tampered.Score(run)), HttpStatusCode.UnprocessableEntity, "score-mismatch",
                $"reached {Score(run)}, not the claimed {run.claimedScore + 1}"),
            ("an input without its drags", player, ReplayFile.Write(Tampered.InputWithoutDrags(run)), HttpStatusCode.UnprocessableEntity, "score-mismatch",
                $"not the claimed {Score(run)}"),
            ("another version", player, ReplayFile.Write(Tampered.Version(run, "0.0.1")), HttpStatusCode.Conflict, "version", "made by version 0.0.1"),
            ("half a file", player, good[..(good.Length / 2)], HttpStatusCode.BadRequest, "malformed", "not a JSON document"),
            ("a file past the limit", player, new byte[ReplayFile.MaxBytes + 1], HttpStatusCode.RequestEntityTooLarge, "too-large", $"{ReplayFile.MaxBytes / 1024} KiB"),
            ("a wrong secret", player with { secret = (await server.CreateProfileAsync()).secret }, good, HttpStatusCode.Unauthorized, "unauthorized",
                "No profile has this id and secret"),
            ("an unknown profile", player with { id = Guid.NewGuid().ToString("D") }, good, HttpStatusCode.Unauthorized, "unauthorized",
                "No profile has this id and secret"),
            ("no secret", player with { secret = string.Empty }, good, HttpStatusCode.Unauthorized, "unauthorized", "X-Profile-Secret"),
        ];

        foreach (var (name, sender, body, status, error, says) in refusals)
        {
            var (answered, answer) = await ServerUnderTest.ReadAsync(server.SubmitAsync(sender, body));
            // One assertion carries the case's name, so a failure says which row broke. The error
            // and message are read only if the status matched.
            Assert.True(
                answered == status && answer.GetProperty("error").GetString() == error && answer.GetProperty("message").GetString()!.Contains(says),
                $"{name}: expected {(int)status} {error} saying \"{says}\", got {(int)answered} {answer}");
        }

        // The board, the runs and the replays are checked separately, since a row could be left in
        // a table without showing on the board.
        Assert.Empty(await BoardAsync(server, "/boards/endless/top"));
        Assert.Empty(await server.database.RowsAsync("SELECT run_id FROM runs"));
        Assert.Empty(await server.database.RowsAsync("SELECT run_id FROM replays"));
        // The unaltered run is still accepted from the same player, so the refusals came from the
        // changes. Created, not OK, also shows that no earlier attempt had registered it.
        Assert.Equal(HttpStatusCode.Created, (await ServerUnderTest.ReadAsync(server.SubmitAsync(player, good))).status);
    }

    /// <summary>
    /// The invariant culture keeps the text the same whatever the machine's settings.
    /// </summary>
    private static string Score(Replay run) => run.claimedScore.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Any status but OK fails the calling test. The entries stay readable after the response is
    /// disposed because ReadAsync clones the body.
    /// </summary>
    private static async Task<List<JsonElement>> BoardAsync(ServerUnderTest server, string path)
    {
        var (status, body) = await ServerUnderTest.ReadAsync(server.client.GetAsync(path));
        Assert.Equal(HttpStatusCode.OK, status);
        return [.. body.GetProperty("entries").EnumerateArray()];
    }
}
