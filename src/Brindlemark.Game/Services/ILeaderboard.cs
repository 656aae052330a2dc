namespace Brindlemark.Game.Services;

/// <summary>
/// The leaderboards of the game-services platform. The host provides one through <c>engine.Provide</c>;
/// on a machine without the platform, <see cref="LocalLeaderboard"/> stands in.
/// </summary>
public interface ILeaderboard
{
    /// <summary>Sends one score; the board keeps the best one.</summary>
    void ReportScore(long score, string leaderboardId);

    /// <summary>The best score reported to the board so far; 0 before the first report.</summary>
    long BestScore(string leaderboardId);
}
