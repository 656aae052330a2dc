/*
 * Takes in finished runs and hands out their replays. A submission passes from the cheap checks to
 * the dear ones: body size, file format, game version, a lookup by run key, and only then a
 * playthrough in the VerificationPool. Disagreement compares the result with the claim, and a run
 * that agrees is stored with its replay bytes and ranked. A run the store holds already, whether
 * found before playing or on saving, is answered by AnswerKnownAsync, so sending the same run
 * again is harmless to its owner.
 */
using System.Globalization;
using System.Security.Claims;
using Brindlemark.Game.Replays;
using Brindlemark.Leaderboard.Profiles;
using Brindlemark.Leaderboard.Storage;
using Brindlemark.Leaderboard.Verification;
using Brindlemark.Platform.Services;

namespace Brindlemark.Leaderboard.Api;

/// <summary>
/// Submitting a run, which counts only once the server has played its replay to exactly the claimed
/// score on its own version; and fetching the replay of an accepted run.
/// </summary>
public static class RunEndpoints
{
    public const string RateLimitPolicy = "submissions";

    public static void Map(IEndpointRouteBuilder app)
    {
        // The policy names its scheme, so authorization itself signs the request in through
        // ProfileAuthentication and sets the user that the rate limiter then counts by.
        app.MapPost("/runs", SubmitAsync)
            .RequireAuthorization(policy => policy.AddAuthenticationSchemes(ProfileAuthentication.SchemeName).RequireAuthenticatedUser())
            .RequireRateLimiting(RateLimitPolicy);
        app.MapGet("/runs/{runId}/replay", ReplayAsync);
    }

    private static async Task<IResult> SubmitAsync(
        HttpContext context, ILeaderboardStore store, VerificationPool pool, IClock clock, ILoggerFactory logs, CancellationToken cancel)
    {
        // Not null here: the endpoint lets in signed-in users only, and ProfileAuthentication
        // gives each of them this claim.
        var profileId = context.User.FindFirstValue(ClaimTypes.NameIdentifier)!;
        var (body, refusal) = await RequestBody.ReadAsync(context.Request, ReplayFile.MaxBytes, cancel);
        if (refusal is not null)
        {
            return refusal;
        }

        if (!ReplayFile.TryRead(body!, out var replay, out var reason))
        {
            return ApiError.Refuse(StatusCodes.Status400BadRequest, "malformed", $"The replay was not played: {reason.TrimEnd('.')}.");
        }

        // Tested before the lookup and the playthrough, since a result from another version's
        // rules could not be compared with the claim.
        if (replay.gameVersion != GameVersion.text)
        {
            return ApiError.Refuse(
                StatusCodes.Status409Conflict,
                "version",
                $"The run was made by version {replay.gameVersion}; this server plays version {GameVersion.text} only, whose battles may differ.");
        }

        // Looking the run up first lets a client that lost the answer send it again without taking
        // a verifier a second time.
        var runKey = RunKey.Of(replay);
        if (await store.FindRunAsync(runKey, cancel) is { } known)
        {
            return await AnswerKnownAsync(known, replay.claimedScore, profileId, store, cancel);
        }

        // False means the pool did not take the run, so there is no task to await and the client
        // is asked to come back after five seconds.
        if (!pool.TryPlay(replay, cancel, out var playing))
        {
            context.Response.Headers.RetryAfter = "5";
            return ApiError.Refuse(StatusCodes.Status503ServiceUnavailable, "busy", "Every verifier is busy; send the run again in a few seconds.");
        }

        ReplayResult reached;
        try
        {
            reached = (await playing).result;
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            throw;
        }
        catch (OperationCanceledException)
        {
            context.Response.Headers.RetryAfter = "5";
            return ApiError.Refuse(StatusCodes.Status503ServiceUnavailable, "stopping", "The server is stopping; send the run again later.");
        }
        catch (Exception failure)
        {
            // The full exception goes to the log and the client gets just its type name. Storing
            // comes later in the method, so nothing has been kept at this point.
            logs.CreateLogger(typeof(RunEndpoints)).LogError(failure, "Playing a run of {Board} claiming {Score} failed", replay.board, replay.claimedScore);
            return ApiError.Refuse(
                StatusCodes.Status500InternalServerError,
                "verification-failed",
                $"The server could not play the run ({failure.GetType().Name}); it is logged. Nothing was kept.");
        }

        if (Disagreement(replay, reached) is { } disagreement)
        {
            return disagreement;
        }

        var runId = Guid.NewGuid().ToString("D");
        // Score and waves are taken from the playthrough rather than the claim, and the body is
        // passed on as the bytes that were received.
        var run = new NewRun(
            runId, runKey, profileId, replay.board, reached.reachedScore, reached.reachedWaves, replay.gameVersion,
            replay.date, clock.Now.ToUniversalTime(), body!);
        int rank;
        try
        {
            // The request's token is left out on purpose: once a run is verified, a client that
            // hangs up does not stop the save, and sending the run again then finds it.
            rank = await store.AcceptRunAsync(run, CancellationToken.None);
        }
        catch (DuplicateRunException)
        {
            // Sent twice at once: the other submission was kept first.
            var first = await store.FindRunAsync(runKey, cancel);
            return await AnswerKnownAsync(first!, replay.claimedScore, profileId, store, cancel);
        }

        return Results.Created($"/runs/{runId}/replay", new RunAccepted(runId, run.board, Score(run.score), rank));
    }

    private static async Task<IResult> ReplayAsync(string runId, ILeaderboardStore store, CancellationToken cancel)
    {
        // A malformed id skips the store and ends in the same 404 as an unknown one.
        var replay = Guid.TryParseExact(runId, "D", out var id) ? await store.ReplayAsync(id.ToString("D"), cancel) : null;
        return replay is null
            ? ApiError.Refuse(StatusCodes.Status404NotFound, "no-run", "No accepted run has this id.")
            : Results.File(replay, "application/json", runId + ".json");
    }

    /// <summary>Where the played run and the claim part, the refusal that says so; null when they agree.</summary>
    private static IResult? Disagreement(Replay replay, ReplayResult reached)
    {
        // How the run ended is tested before its numbers, because the score of a run that was not
        // played, or did not finish, is not a final one.
        if (reached.endedBy == ReplayEnd.OtherVersion)
        {
            return ApiError.Refuse(StatusCodes.Status409Conflict, "version", $"This server plays version {GameVersion.text} only.");
        }

        if (reached.endedBy == ReplayEnd.OutOfTime)
        {
            return ApiError.Refuse(
                StatusCodes.Status422UnprocessableEntity,
                "unfinished",
                $"The run did not end: ten minutes after its last input it stood at wave {reached.reachedWaves} with {Score(reached.reachedScore)}.");
        }

        // The match must be exact: a claim one point too low is refused just like one too high.
        if (reached.reachedScore != replay.claimedScore)
        {
            return ApiError.Refuse(
                StatusCodes.Status422UnprocessableEntity,
                "score-mismatch",
                $"The run reached {Score(reached.reachedScore)}, not the claimed {Score(replay.claimedScore)}.");
        }

        // Reached only when the scores are equal, so a run of the right score that ended at wave
        // 12 with 13 claimed is refused here.
        if (reached.reachedWaves != replay.waves)
        {
            return ApiError.Refuse(
                StatusCodes.Status422UnprocessableEntity,
                "waves-mismatch",
                $"The run reached wave {reached.reachedWaves}, not the claimed {replay.waves}.");
        }

        return null;
    }

    /// <summary>
    /// Answers for a run that is already stored, without playing it. Ownership is tested first, so
    /// another profile gets 409 and does not learn the score; the owner gets 200 with the first
    /// submission's run id, where a new run gets 201.
    /// </summary>
    private static async Task<IResult> AnswerKnownAsync(KnownRun known, long claimedScore, string profileId, ILeaderboardStore store, CancellationToken cancel)
    {
        if (known.profileId != profileId)
        {
            return ApiError.Refuse(StatusCodes.Status409Conflict, "duplicate", "This run was submitted by another profile already.");
        }

        // A known run sent again with another claim is a tampered copy, not a retry.
        if (known.score != claimedScore)
        {
            return ApiError.Refuse(
                StatusCodes.Status422UnprocessableEntity,
                "score-mismatch",
                $"This run is known: it reached {Score(known.score)}, not the claimed {Score(claimedScore)}.");
        }

        // The rank is asked for anew, so it can differ from the one first answered; when the store
        // gives none, 0 is sent.
        var rank = await store.RankAsync(known.board, profileId, cancel) ?? 0;
        return Results.Ok(new RunAccepted(known.runId, known.board, Score(known.score), rank));
    }

    /// <summary>
    /// Text keeps all the digits: a JSON reader that holds numbers as doubles would turn
    /// 9007199254740993 into 9007199254740992.
    /// </summary>
    private static string Score(long score) => score.ToString(CultureInfo.InvariantCulture);
}
