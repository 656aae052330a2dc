namespace Brindlemark.Leaderboard.Api;

/// <summary>A verified run: its id, its board, the score (as text: 64 bits) and the profile's rank there now.</summary>
public sealed record RunAccepted(string runId, string board, string score, int rank);
