/*
 * Serves two read calls on a board: its best entries, and the entries around one profile's. Both
 * handlers check the board's name first, then the count n, and ask the store only when the input
 * has passed, so a refused request costs no query. The store's entries become BoardLine text in
 * the order they came and go out as one BoardPage.
 */
using System.Globalization;
using Brindlemark.Game.Replays;
using Brindlemark.Leaderboard.Storage;

namespace Brindlemark.Leaderboard.Api;

/// <summary>Reading the boards: the best entries, and the entries around one profile's.</summary>
public static class BoardEndpoints
{
    public const int MaxTop = 100;

    public const int MaxReach = 50;

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet("/boards/{board}/top", TopAsync);
        app.MapGet("/boards/{board}/around/{profileId}", AroundAsync);
    }

    private static async Task<IResult> TopAsync(string board, string? n, ILeaderboardStore store, CancellationToken cancel)
    {
        if (UnknownBoard(board) is { } unknown)
        {
            return unknown;
        }

        if (!TryCount(n, 10, 1, MaxTop, out var count))
        {
            return ApiError.Refuse(StatusCodes.Status400BadRequest, "bad-request", $"n is how many entries to show, from 1 to {MaxTop}.");
        }

        var entries = await store.TopAsync(board, count, cancel);
        return Results.Ok(new BoardPage(board, entries.Select(BoardLine.Of).ToList()));
    }

    private static async Task<IResult> AroundAsync(string board, string profileId, string? n, ILeaderboardStore store, CancellationToken cancel)
    {
        if (UnknownBoard(board) is { } unknown)
        {
            return unknown;
        }

        // Zero is allowed here, unlike in TopAsync, because n counts the entries on each side of
        // the profile's own.
        if (!TryCount(n, 5, 0, MaxReach, out var reach))
        {
            return ApiError.Refuse(StatusCodes.Status400BadRequest, "bad-request", $"n is how many entries to show above and below the profile's, from 0 to {MaxReach}.");
        }

        if (!Guid.TryParseExact(profileId, "D", out var id))
        {
            return ApiError.Refuse(StatusCodes.Status400BadRequest, "bad-request", "A profile id is a UUID such as 0f8fad5b-d9cb-469f-a165-70867728950e.");
        }

        // Parsing accepts upper-case hex digits, while ProfileEndpoints makes its ids in lower
        // case; writing the Guid out again gives the store that form.
        var entries = await store.AroundAsync(board, id.ToString("D"), reach, cancel);
        return entries is null
            ? ApiError.Refuse(StatusCodes.Status404NotFound, "no-entry", $"The profile has no run on the board {board}.")
            : Results.Ok(new BoardPage(board, entries.Select(BoardLine.Of).ToList()));
    }

    private static IResult? UnknownBoard(string board) =>
        ReplayBoards.IsBoard(board)
            ? null
            : ApiError.Refuse(
                StatusCodes.Status404NotFound,
                "unknown-board",
                $"There is no board of that name: the boards are \"{ReplayBoards.Endless}\" and \"{ReplayBoards.DailyPrefix}\" with a day (yyyy-MM-dd).");

    /// <summary>
    /// A missing n takes the default, but one that is present must be plain digits within the
    /// range: with 1 to 100, "100" passes while "", "+5", "0" and "101" fail. After false, count
    /// holds nothing to rely on.
    /// </summary>
    private static bool TryCount(string? text, int byDefault, int least, int most, out int count)
    {
        if (text is null)
        {
            count = byDefault;
            return true;
        }

        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out count) && count >= least && count <= most;
    }
}
