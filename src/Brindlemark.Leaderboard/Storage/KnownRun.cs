namespace Brindlemark.Leaderboard.Storage;

/// <summary>A run already accepted, found by its key.</summary>
public sealed record KnownRun(string runId, string profileId, string board, long score);
