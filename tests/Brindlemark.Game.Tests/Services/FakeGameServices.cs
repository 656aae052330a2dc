/*
 * Requests answer through the dispatcher's queue rather than inside the call. The refusal and
 * failure flags are read when the queued work runs, so a test can still set them after the
 * request; throwInCommitWork alone is read at the call. A successful commit replaces stored and
 * description, which later reads and opens hand back.
 */
using Brindlemark.Platform.Services;

namespace Brindlemark.Game.Tests.Services;

/// <summary>Game services that answer on the next frame and can refuse or fail each step on request.</summary>
internal sealed class FakeGameServices(GameThreadDispatcher dispatcher) : IGameServices
{
    public bool refuseSignIn;
    public bool failOpen;
    public bool failRead;
    public bool failCommit;

    /// <summary>The commit's work, run off the frame loop by the real dispatcher, throws instead of answering.</summary>
    public bool throwInCommitWork;

    public bool isAuthenticated { get; set; }

    /// <summary>The snapshot's bytes; a commit replaces them.</summary>
    public byte[] stored { get; set; } = [];

    public string description { get; private set; } = string.Empty;

    public int signIns { get; private set; }

    public int opens { get; private set; }

    public int leaderboardsShown { get; private set; }

    public void Authenticate(Action<bool> answer)
    {
        signIns++;
        // isAuthenticated is set before the answer goes out, so a callback that reads it sees the
        // new state. A refusal also clears an earlier sign-in.
        dispatcher.Post(() =>
        {
            isAuthenticated = !refuseSignIn;
            answer(isAuthenticated);
        });
    }

    public void OpenSnapshot(string name, Action<SavedGameStatus, SnapshotMetadata?> answer)
    {
        opens++;
        dispatcher.Post(() => answer(
            failOpen ? SavedGameStatus.InternalError : SavedGameStatus.Success,
            failOpen ? null : new SnapshotMetadata(name, description)));
    }

    public void ReadSnapshot(SnapshotMetadata snapshot, Action<SavedGameStatus, byte[]> answer) =>
        dispatcher.Post(() => answer(failRead ? SavedGameStatus.TimeoutError : SavedGameStatus.Success, failRead ? [] : stored));

    public void CommitUpdate(SnapshotMetadata snapshot, string newDescription, byte[] data, Action<SavedGameStatus, SnapshotMetadata?> answer)
    {
        // This path returns before the usual commit is queued, so stored and description keep
        // their values and failCommit is not consulted.
        if (throwInCommitWork)
        {
            dispatcher.RunOffFrame<(SavedGameStatus status, SnapshotMetadata? snapshot)>(
                () => throw new InvalidOperationException("the commit broke"),
                committed => answer(committed.status, committed.snapshot),
                (SavedGameStatus.InternalError, null));
            return;
        }

        dispatcher.Post(() =>
        {
            if (failCommit)
            {
                answer(SavedGameStatus.InternalError, null);
                return;
            }

            // The array is kept by reference, so a caller that changes data after the commit
            // changes what the next read returns.
            stored = data;
            description = newDescription;
            answer(SavedGameStatus.Success, snapshot with { description = newDescription });
        });
    }

    public void ShowLeaderboardUI() => leaderboardsShown++;

    public void ReportScore(long score, string leaderboardId, Action<bool> answer) => dispatcher.Post(() => answer(true));
}
