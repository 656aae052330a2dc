namespace Brindlemark.Game.Services;

/// <summary>One reported score and the day it was reached.</summary>
public readonly record struct LeaderboardEntry(long score, DateTime date);
