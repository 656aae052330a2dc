namespace Brindlemark.Game.Replays;

/// <summary>A replay kept in the replays folder, with the file it lies in.</summary>
public sealed record ShelvedReplay(string path, Replay replay);
