using Brindlemark.Game.Replays;

namespace Brindlemark.Leaderboard.Verification;

/// <summary>What a played run reached, and how long the play took.</summary>
public readonly record struct PlayOutcome(ReplayResult result, TimeSpan playTime);
