/*
 * Submits one good replay and then a long series of damaged copies of it to the same server under
 * the same profile. BrokenCopies yields the copies lazily, each with a name that says what was
 * done to it, and the test sorts the answers into expected and wrong. At the end the server must
 * still answer its health check and hold only the first run.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Brindlemark.Leaderboard.Tests.Runs;
using Brindlemark.Leaderboard.Tests.Server;
using Brindlemark.Platform.Maths;

namespace Brindlemark.Leaderboard.Tests;

/// <summary>Broken copies of a good replay: random bytes, cut-off files, flipped bytes and fields of the wrong kind.</summary>
[Collection(nameof(ServerCollection))]
public sealed class FuzzTests(RecordedRunsFixture recorded)
{
    /// <summary>
    /// DeepClone is called on these before use, because a JsonNode can have only one parent and the
    /// same values go into many documents.
    /// </summary>
    private static readonly JsonNode?[] wrongValues = [null, 1.5, -1, "x", "", true, new JsonArray(), new JsonObject(), new string('9', 40)];

    [Fact]
    public async Task Every_broken_copy_of_a_replay_is_refused_and_the_server_stays_up()
    {
        await using var server = await ServerUnderTest.StartAsync(Backend.Sqlite);
        var player = await server.CreateProfileAsync();
        var good = recorded.File(0);
        var (first, firstBody) = await ServerUnderTest.ReadAsync(server.SubmitAsync(player, good));
        Assert.Equal(HttpStatusCode.Created, first);
        // Kept so that a copy answered with this same id can be recognised as harmless.
        var runId = firstBody.GetProperty("runId").GetString();

        List<string> wrong = [];
        // The fixed seed makes the same copies in each run of the test, so a reported failure can
        // be repeated.
        foreach (var (name, copy) in BrokenCopies(good, new GameRandom(7)))
        {
            var (status, body) = await ServerUnderTest.ReadAsync(server.SubmitAsync(player, copy));

            // A flip the play does not see (the date, a comment) is the same run, answered as before.
            var isSameRun = status == HttpStatusCode.OK && body.GetProperty("runId").GetString() == runId;
            // Two outcomes pass: the known run answered with 200, or a 4xx whose body has a
            // message. A 201 for a damaged copy is as wrong as a 500. Failures are gathered rather
            // than asserted at once, so one test run names them all.
            if (!isSameRun && ((int)status is < 400 or >= 500 || !body.TryGetProperty("message", out _)))
            {
                wrong.Add($"{name}: {(int)status} {body}");
            }
        }

        Assert.Empty(wrong);
        Assert.Equal(HttpStatusCode.OK, (await server.client.GetAsync("/health")).StatusCode);
        Assert.Single(await server.database.RowsAsync("SELECT run_id FROM runs"));
    }

    private static IEnumerable<(string name, byte[] copy)> BrokenCopies(byte[] good, GameRandom random)
    {
        for (var i = 0; i < 30; i++)
        {
            // The upper bound is exclusive, so lengths run from 0 to 2999 and an empty body is
            // possible.
            var noise = new byte[random.Range(0, 3000)];
            for (var b = 0; b < noise.Length; b++)
            {
                noise[b] = (byte)random.Range(0, 256);
            }

            yield return ($"{noise.Length} random bytes", noise);
        }

        for (var i = 0; i < 30; i++)
        {
            var length = random.Range(0, good.Length);
            yield return ($"cut to {length} bytes", good[..length]);
        }

        // A number of the input changed is another play, which may well reach the same score: the
        // input's bytes are flipped only to letters, which no number holds.
        var input = Encoding.UTF8.GetString(good).IndexOf("\"input\":\"", StringComparison.Ordinal);
        for (var i = 0; i < 60; i++)
        {
            var copy = (byte[])good.Clone();
            var at = random.Range(0, copy.Length);
            // Before the input field any byte from 0 to 255 may be written, even the one already
            // there, which leaves the copy identical to the good replay. After it only g to z are
            // used.
            copy[at] = at > input ? (byte)random.Range('g', 'z' + 1) : (byte)random.Range(0, 256);
            yield return ($"byte {at} set to {copy[at]}", copy);
        }

        var fields = JsonNode.Parse(good)!.AsObject().Select(field => field.Key).ToList();
        // Each top-level field gives ten copies: nine with a wrong value and one with the field
        // removed. The document is parsed anew each time, so changes do not add up.
        foreach (var field in fields)
        {
            foreach (var value in wrongValues)
            {
                var document = JsonNode.Parse(good)!.AsObject();
                document[field] = value?.DeepClone();
                yield return ($"{field} set to {value?.ToJsonString() ?? "null"}", Encoding.UTF8.GetBytes(document.ToJsonString()));
            }

            var without = JsonNode.Parse(good)!.AsObject();
            without.Remove(field);
            yield return ($"{field} left out", Encoding.UTF8.GetBytes(without.ToJsonString()));
        }

        // The loop above touches top-level fields only; this copy covers a key nested one level
        // down.
        var start = JsonNode.Parse(good)!.AsObject();
        start["start"]!.AsObject()["redStone"] = "100";
        yield return ("an unknown key in start", Encoding.UTF8.GetBytes(start.ToJsonString()));
    }
}
