namespace Brindlemark.Leaderboard.Tests.Server;

/// <summary>A profile as its player holds it: the id and the secret shown once.</summary>
public sealed record TestProfile(string id, string secret);
