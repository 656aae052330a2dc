namespace Brindlemark.Platform.Services;

/// <summary>
/// The game-services platform: sign-in, saved-game snapshots and leaderboards. Every answer arrives
/// later, on the game thread, and each handler is called exactly once.
/// </summary>
public interface IGameServices
{
    bool isAuthenticated { get; }

    void Authenticate(Action<bool> answer);

    /// <summary>Opens the snapshot, creating it empty when it does not exist yet.</summary>
    void OpenSnapshot(string name, Action<SavedGameStatus, SnapshotMetadata?> answer);

    /// <summary>The snapshot's bytes; empty for one never committed.</summary>
    void ReadSnapshot(SnapshotMetadata snapshot, Action<SavedGameStatus, byte[]> answer);

    /// <summary>Replaces the snapshot's bytes and description in one step.</summary>
    void CommitUpdate(SnapshotMetadata snapshot, string description, byte[] data, Action<SavedGameStatus, SnapshotMetadata?> answer);

    void ShowLeaderboardUI();

    void ReportScore(long score, string leaderboardId, Action<bool> answer);
}
