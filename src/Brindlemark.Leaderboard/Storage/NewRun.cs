namespace Brindlemark.Leaderboard.Storage;

/// <summary>A verified run to keep: what its replay claims and reached, and the replay file itself.</summary>
public sealed record NewRun(
    string runId,
    byte[] runKey,
    string profileId,
    string board,
    long score,
    int waves,
    string gameVersion,
    DateTime playedAt,
    DateTime acceptedAt,
    byte[] replay);
