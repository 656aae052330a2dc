/*
 * Sends one GET for each row of a table to a SQLite-backed server and compares the status code and
 * a fragment of the body. Reads supplies the rows and the theory runs once per row, starting a
 * server each time, so no row depends on another. Nothing is submitted beforehand, which is why
 * the endless board answers with an empty list.
 */
using System.Net;
using Brindlemark.Leaderboard.Tests.Server;

namespace Brindlemark.Leaderboard.Tests;

/// <summary>Reading boards with what a client may get wrong: each answer says what it wants.</summary>
public sealed class BoardTests
{
    /// <summary>
    /// The fragments separate answers that share a status: weekly and the impossible date
    /// 2027-02-30 both give unknown-board, while a well-formed UUID on an existing board gives
    /// no-entry. The n values of 0, 101 and 51 lie one step outside their ranges.
    /// </summary>
    public static TheoryData<string, HttpStatusCode, string> Reads => new()
    {
        { "/boards/endless/top", HttpStatusCode.OK, "\"entries\":[]" },
        { "/boards/daily-2027-01-03/top?n=100", HttpStatusCode.OK, "\"board\":\"daily-2027-01-03\"" },
        { "/boards/weekly/top", HttpStatusCode.NotFound, "unknown-board" },
        { "/boards/daily-2027-02-30/top", HttpStatusCode.NotFound, "unknown-board" },
        { "/boards/endless/top?n=0", HttpStatusCode.BadRequest, "from 1 to 100" },
        { "/boards/endless/top?n=101", HttpStatusCode.BadRequest, "from 1 to 100" },
        { "/boards/endless/top?n=ten", HttpStatusCode.BadRequest, "from 1 to 100" },
        { "/boards/endless/around/0f8fad5b-d9cb-469f-a165-70867728950e", HttpStatusCode.NotFound, "no-entry" },
        { "/boards/endless/around/someone", HttpStatusCode.BadRequest, "UUID" },
        { "/boards/endless/around/0f8fad5b-d9cb-469f-a165-70867728950e?n=51", HttpStatusCode.BadRequest, "from 0 to 50" },
        { "/runs/0f8fad5b-d9cb-469f-a165-70867728950e/replay", HttpStatusCode.NotFound, "no-run" },
        { "/health", HttpStatusCode.OK, "\"gameVersion\":\"" },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public async Task Reads_answer_with_the_board_or_say_what_is_wrong(string path, HttpStatusCode status, string says)
    {
        await using var server = await ServerUnderTest.StartAsync(Backend.Sqlite);
        using var answer = await server.client.GetAsync(path);

        Assert.Equal(status, answer.StatusCode);
        Assert.Contains(says, await answer.Content.ReadAsStringAsync());
    }
}
