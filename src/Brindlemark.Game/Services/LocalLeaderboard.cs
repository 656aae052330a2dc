using System.Globalization;
using Brindlemark.Platform;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Services;

/// <summary>
/// A leaderboard kept in the device's save store, one board per identifier: its best score and the
/// last score reported, each under a key of its own beside the progress records.
/// </summary>
public sealed class LocalLeaderboard(ISaveStore store) : ILeaderboard
{
    private const string keyPrefix = "leaderboard.";
    private const string lastSuffix = ".last";

    /// <summary>Makes the engine's leaderboard a local one, unless the host already gave it a real one.</summary>
    public static ILeaderboard ProvideTo(Engine engine)
    {
        ILeaderboard? provided = engine.Get<ILeaderboard>();
        if (provided is not null)
        {
            return provided;
        }
        LocalLeaderboard local = new(engine.Store);
        engine.Provide<ILeaderboard>(local);
        return local;
    }

    public static string BestKey(string leaderboardId) => keyPrefix + leaderboardId;

    public static string LastKey(string leaderboardId) => keyPrefix + leaderboardId + lastSuffix;

    public void ReportScore(long score, string leaderboardId)
    {
        store.Save(LastKey(leaderboardId), Format(score));
        if (!TryRead(BestKey(leaderboardId), out long best) || score > best)
        {
            store.Save(BestKey(leaderboardId), Format(score));
        }
    }

    public long BestScore(string leaderboardId) => TryRead(BestKey(leaderboardId), out long best) ? best : 0;

    /// <summary>The last score reported, better or not; 0 before the first report.</summary>
    public long LastScore(string leaderboardId) => TryRead(LastKey(leaderboardId), out long last) ? last : 0;

    private static string Format(long score) => score.ToString(CultureInfo.InvariantCulture);

    // A missing key or a value that does not read as a number counts as no score, so the next report replaces it.
    private bool TryRead(string key, out long score) =>
        long.TryParse(store.LoadString(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out score);
}
