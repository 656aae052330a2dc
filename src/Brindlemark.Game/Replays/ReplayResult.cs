namespace Brindlemark.Game.Replays;

/// <summary>What a run reached when it stopped: its score, its wave and how it stopped.</summary>
public readonly record struct ReplayResult(long reachedScore, int reachedWaves, ReplayEnd endedBy);
