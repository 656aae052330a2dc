using System.Globalization;

namespace Brindlemark.Game.Replays;

/// <summary>
/// The boards a run counts for: the endless board, and one daily board a day (UTC), whose runs all
/// play the seed of that day, the same for every player.
/// </summary>
public static class ReplayBoards
{
    public const string Endless = "endless";

    public const string DailyPrefix = "daily-";

    private const string dayPattern = "yyyy-MM-dd";

    public static string Daily(DateOnly day) => DailyPrefix + day.ToString(dayPattern, CultureInfo.InvariantCulture);

    /// <summary><paramref name="moment"/> (a local or UTC time; unspecified counts as local) in UTC, to the second.</summary>
    public static DateTime UtcOf(DateTime moment)
    {
        var utc = moment.Kind == DateTimeKind.Utc ? moment : moment.ToUniversalTime();
        return new DateTime(utc.Ticks - (utc.Ticks % TimeSpan.TicksPerSecond), DateTimeKind.Utc);
    }

    /// <summary>The UTC day of <paramref name="moment"/>.</summary>
    public static DateOnly DayOf(DateTime moment) => DateOnly.FromDateTime(UtcOf(moment));

    /// <summary>The day of a daily board; false for the endless board and for any other text.</summary>
    public static bool TryDayOf(string board, out DateOnly day)
    {
        day = default;
        return board.StartsWith(DailyPrefix, StringComparison.Ordinal)
            && board.Length == DailyPrefix.Length + dayPattern.Length
            && DateOnly.TryParseExact(board.AsSpan(DailyPrefix.Length), dayPattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out day);
    }

    public static bool IsBoard(string board) => board == Endless || TryDayOf(board, out _);

    /// <summary>
    /// The seed of a day's run: the day's number mixed so that neighbouring days play unlike battles.
    /// Our own mix, not a runtime hash, so every machine and version agrees on it.
    /// </summary>
    public static int DailySeed(DateOnly day)
    {
        var z = (ulong)day.DayNumber + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (int)(z % int.MaxValue);
    }
}
