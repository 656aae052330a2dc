namespace Brindlemark.Platform.Services;

/// <summary>An opened saved-game snapshot: its name and the description of its last commit ("" when never committed).</summary>
public sealed record SnapshotMetadata(string name, string description);
