/*
 * Answers each game-services request with a failure, posted through the dispatcher so that
 * handlers run in a later RunPosted and not inside the call. A handler that asks again is
 * therefore answered a frame later, not in a loop.
 */
namespace Brindlemark.Platform.Services;

/// <summary>Stands in when a run has no game services: every sign-in is refused and every snapshot call fails.</summary>
public sealed class UnavailableGameServices(GameThreadDispatcher dispatcher) : IGameServices
{
    public bool isAuthenticated => false;

    public void Authenticate(Action<bool> answer) => dispatcher.Post(() => answer(false));

    public void OpenSnapshot(string name, Action<SavedGameStatus, SnapshotMetadata?> answer) =>
        dispatcher.Post(() => answer(SavedGameStatus.AuthenticationError, null));

    /// <summary>
    /// The failed read carries an empty array, not null, to fit the handler's non-nullable
    /// parameter.
    /// </summary>
    public void ReadSnapshot(SnapshotMetadata snapshot, Action<SavedGameStatus, byte[]> answer) =>
        dispatcher.Post(() => answer(SavedGameStatus.AuthenticationError, []));

    public void CommitUpdate(SnapshotMetadata snapshot, string description, byte[] data, Action<SavedGameStatus, SnapshotMetadata?> answer) =>
        dispatcher.Post(() => answer(SavedGameStatus.AuthenticationError, null));

    public void ShowLeaderboardUI()
    {
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> answer) => dispatcher.Post(() => answer(false));
}
