namespace Brindlemark.Leaderboard.Api;

/// <summary>A new profile; the secret is shown this once and never again.</summary>
public sealed record ProfileCreated(string id, string name, string secret);
