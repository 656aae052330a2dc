using Brindlemark.Platform.Services;

namespace Brindlemark.Game.Services;

/// <summary>
/// The game services of the desktop: a local player profile whose saved games live in a cloud folder,
/// and the game's own leaderboard screen. Signing in succeeds when the folder can be made and written.
/// The file work runs off the frame loop; every answer comes back on the game thread.
/// </summary>
public sealed class DesktopGameServices(CloudFolder cloud, GameThreadDispatcher dispatcher, LocalLeaderboard leaderboard) : IGameServices
{
    public bool isAuthenticated { get; private set; }

    /// <summary>Opens the leaderboard screen; set by the screen when it is built.</summary>
    public Action? showLeaderboard { get; set; }

    public LocalLeaderboard leaderboard { get; } = leaderboard;

    public void Authenticate(Action<bool> answer) =>
        dispatcher.RunOffFrame(
            cloud.TryPrepare,
            signedIn =>
            {
                isAuthenticated = signedIn;
                answer(signedIn);
            },
            failed: false);

    public void OpenSnapshot(string name, Action<SavedGameStatus, SnapshotMetadata?> answer)
    {
        if (!isAuthenticated)
        {
            dispatcher.Post(() => answer(SavedGameStatus.AuthenticationError, null));
            return;
        }

        dispatcher.RunOffFrame(() => cloud.Open(name), opened => answer(opened.status, opened.snapshot), (SavedGameStatus.InternalError, null));
    }

    public void ReadSnapshot(SnapshotMetadata snapshot, Action<SavedGameStatus, byte[]> answer) =>
        dispatcher.RunOffFrame(() => cloud.Read(snapshot), read => answer(read.status, read.data), (SavedGameStatus.InternalError, []));

    public void CommitUpdate(SnapshotMetadata snapshot, string description, byte[] data, Action<SavedGameStatus, SnapshotMetadata?> answer) =>
        dispatcher.RunOffFrame(() => cloud.Commit(snapshot, description, data), committed => answer(committed.status, committed.snapshot), (SavedGameStatus.InternalError, null));

    public void ShowLeaderboardUI() => showLeaderboard?.Invoke();

    public void ReportScore(long score, string leaderboardId, Action<bool> answer)
    {
        leaderboard.ReportScore(score, leaderboardId);
        dispatcher.Post(() => answer(true));
    }
}
