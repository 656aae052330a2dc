namespace Brindlemark.Game.Replays;

/// <summary>Where the leaderboard's Watch goes: the window plays the replay, and the game comes back to the lobby after it. Headless runs have none.</summary>
public interface IReplayViewer
{
    void Watch(Replay replay);
}
