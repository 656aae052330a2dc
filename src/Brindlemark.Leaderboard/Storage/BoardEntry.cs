namespace Brindlemark.Leaderboard.Storage;

/// <summary>One line of a board: a profile's best run there and its place.</summary>
public sealed record BoardEntry(int rank, string profileId, string name, long score, int waves, DateTime playedAt, string runId);
