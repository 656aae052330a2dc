/*
 * Starts a server that allows three submissions a minute and sends it requests from two profiles
 * in a fixed order. First come submissions with a wrong secret, then the flooder's three counted
 * ones and a fourth that is refused, and last a good one from the other profile. The order
 * matters, as each later answer depends on what the earlier requests were counted against.
 */
using System.Net;
using Brindlemark.Leaderboard.Tests.Runs;
using Brindlemark.Leaderboard.Tests.Server;

namespace Brindlemark.Leaderboard.Tests;

/// <summary>Submissions a minute are counted per profile, after it has signed in.</summary>
[Collection(nameof(ServerCollection))]
public sealed class FloodTests(RecordedRunsFixture recorded)
{
    [Fact]
    public async Task A_flood_from_one_profile_is_turned_away_and_leaves_other_profiles_alone()
    {
        await using var server = await ServerUnderTest.StartAsync(Backend.Sqlite, options => options with { submissionsPerMinute = 3 });
        var flooder = await server.CreateProfileAsync();
        var other = await server.CreateProfileAsync();

        // Wrong secrets sent in the other's name count against nobody.
        for (var i = 0; i < 5; i++)
        {
            // Five tries exceed the limit of three, so if they counted against the other profile,
            // its good submission at the end would be refused.
            var (status, _) = await ServerUnderTest.ReadAsync(server.SubmitAsync(other with { secret = flooder.secret }, recorded.File(1)));
            Assert.Equal(HttpStatusCode.Unauthorized, status);
        }

        Assert.Equal(HttpStatusCode.Created, (await ServerUnderTest.ReadAsync(server.SubmitAsync(flooder, recorded.File(0)))).status);
        // Malformed bytes use up the allowance as well: one accepted run and two bad requests make
        // three, so the fourth is refused although its replay is good.
        Assert.Equal(HttpStatusCode.BadRequest, (await ServerUnderTest.ReadAsync(server.SubmitAsync(flooder, [1, 2, 3]))).status);
        Assert.Equal(HttpStatusCode.BadRequest, (await ServerUnderTest.ReadAsync(server.SubmitAsync(flooder, [1, 2, 3]))).status);
        using (var refused = await server.SubmitAsync(flooder, recorded.File(2)))
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
            Assert.True(refused.Headers.RetryAfter?.Delta > TimeSpan.Zero, "a refused flood says when to try again");
            Assert.Contains("too-many", await refused.Content.ReadAsStringAsync());
        }

        Assert.Equal(HttpStatusCode.Created, (await ServerUnderTest.ReadAsync(server.SubmitAsync(other, recorded.File(1)))).status);
        // One run from each profile; the submission refused for flooding stored nothing.
        Assert.Equal(2, (await server.database.RowsAsync("SELECT run_id FROM runs")).Count);
    }
}
