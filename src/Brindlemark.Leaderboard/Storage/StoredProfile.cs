namespace Brindlemark.Leaderboard.Storage;

/// <summary>A profile as kept: its secret only as a salted hash.</summary>
public sealed record StoredProfile(string id, string name, byte[] salt, byte[] secretHash, DateTime createdAt);
