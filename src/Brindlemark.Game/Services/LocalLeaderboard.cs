using System.Globalization;
using Brindlemark.Platform;
using Brindlemark.Platform.Services;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Services;

/// <summary>
/// A leaderboard kept in the device's save store, one board per identifier: its best score, the last
/// score reported and the best scores with their dates, each under a key of its own beside the progress
/// records. One report is one store write.
/// </summary>
public sealed class LocalLeaderboard(ISaveStore store, IClock? clock = null) : ILeaderboard
{
    /// <summary>How many of the best scores the board lists.</summary>
    public const int listedCount = 10;

    private const string keyPrefix = "leaderboard.";
    private const string lastSuffix = ".last";
    private const string entriesSuffix = ".entries";
    private const string datePattern = "yyyy-MM-dd";
    private const char entrySeparator = ';';
    private const char dateSeparator = '@';

    private readonly IClock clock = clock ?? new SystemClock();

    /// <summary>Makes the engine's leaderboard a local one, unless the host already gave it a real one.</summary>
    public static ILeaderboard ProvideTo(Engine engine)
    {
        ILeaderboard? provided = engine.Get<ILeaderboard>();
        if (provided is not null)
        {
            return provided;
        }
        LocalLeaderboard local = new(engine.Store, engine.Clock);
        engine.Provide<ILeaderboard>(local);
        return local;
    }

    public static string BestKey(string leaderboardId) => keyPrefix + leaderboardId;

    public static string LastKey(string leaderboardId) => keyPrefix + leaderboardId + lastSuffix;

    public static string EntriesKey(string leaderboardId) => keyPrefix + leaderboardId + entriesSuffix;

    public void ReportScore(long score, string leaderboardId)
    {
        // The lobby reports the high score every time it opens: a score already listed keeps its first date,
        // and the 0 of a player who never played the endless stage is no entry.
        List<LeaderboardEntry> entries = Entries(leaderboardId);
        if (score > 0 && !entries.Exists(entry => entry.score == score))
        {
            entries.Add(new LeaderboardEntry(score, clock.Now.Date));
        }

        entries.Sort(static (a, b) => b.score.CompareTo(a.score));
        if (entries.Count > listedCount)
        {
            entries.RemoveRange(listedCount, entries.Count - listedCount);
        }

        using SaveBatch batch = store.BeginBatch();
        store.Save(LastKey(leaderboardId), Format(score));
        if (!TryRead(BestKey(leaderboardId), out long best) || score > best)
        {
            store.Save(BestKey(leaderboardId), Format(score));
        }

        store.Save(EntriesKey(leaderboardId), string.Join(entrySeparator, entries.Select(FormatEntry)));
        batch.Commit();
    }

    /// <summary>The listed scores, highest first; entries that do not read are left out.</summary>
    public List<LeaderboardEntry> Entries(string leaderboardId)
    {
        List<LeaderboardEntry> entries = [];
        foreach (string text in store.LoadString(EntriesKey(leaderboardId)).Split(entrySeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string[] fields = text.Split(dateSeparator);
            if (fields.Length == 2
                && long.TryParse(fields[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long score)
                && DateTime.TryParseExact(fields[1], datePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime date))
            {
                entries.Add(new LeaderboardEntry(score, date));
            }
        }

        entries.Sort(static (a, b) => b.score.CompareTo(a.score));
        return entries;
    }

    public static string FormatDate(DateTime date) => date.ToString(datePattern, CultureInfo.InvariantCulture);

    private static string FormatEntry(LeaderboardEntry entry) => Format(entry.score) + dateSeparator + FormatDate(entry.date);

    public long BestScore(string leaderboardId) => TryRead(BestKey(leaderboardId), out long best) ? best : 0;

    /// <summary>The last score reported, better or not; 0 before the first report.</summary>
    public long LastScore(string leaderboardId) => TryRead(LastKey(leaderboardId), out long last) ? last : 0;

    private static string Format(long score) => score.ToString(CultureInfo.InvariantCulture);

    // A missing key or a value that does not read as a number counts as no score, so the next report replaces it.
    private bool TryRead(string key, out long score) =>
        long.TryParse(store.LoadString(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out score);
}
