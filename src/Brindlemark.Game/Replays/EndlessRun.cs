namespace Brindlemark.Game.Replays;

/// <summary>One endless battle as it began: the board it counts for, its seed and its start time (UTC).</summary>
public sealed record EndlessRun(string board, int seed, DateTime startedAt);
