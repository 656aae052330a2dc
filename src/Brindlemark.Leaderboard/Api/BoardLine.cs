using System.Globalization;
using Brindlemark.Leaderboard.Storage;

namespace Brindlemark.Leaderboard.Api;

/// <summary>One entry of a board as the API shows it; the score is text, since it is a 64-bit number.</summary>
public sealed record BoardLine(int rank, string profile, string name, string score, int waves, string date, string runId)
{
    public static BoardLine Of(BoardEntry entry) => new(
        entry.rank,
        entry.profileId,
        entry.name,
        entry.score.ToString(CultureInfo.InvariantCulture),
        entry.waves,
        entry.playedAt.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture),
        entry.runId);
}
