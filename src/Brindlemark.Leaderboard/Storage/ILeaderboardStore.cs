namespace Brindlemark.Leaderboard.Storage;

/// <summary>
/// Where profiles, accepted runs, their replays and the boards are kept. An accepted run is written in
/// one transaction with its replay and its board entry, so a stop at any moment keeps all of it or none.
/// </summary>
public interface ILeaderboardStore : IAsyncDisposable
{
    /// <summary>Creates what is missing of the tables; safe to call on every start, by several servers at once.</summary>
    Task CreateSchemaAsync(CancellationToken cancel);

    Task CreateProfileAsync(StoredProfile profile, CancellationToken cancel);

    Task<StoredProfile?> FindProfileAsync(string profileId, CancellationToken cancel);

    /// <summary>The run already accepted with this key (the same play, whoever sent it), if any.</summary>
    Task<KnownRun?> FindRunAsync(byte[] runKey, CancellationToken cancel);

    /// <summary>
    /// Keeps the run, its replay and, when it beats the profile's best on its board, the profile's board
    /// entry; returns the profile's rank on the board afterwards.
    /// </summary>
    /// <exception cref="DuplicateRunException">a run with the same key was accepted meanwhile; nothing was written.</exception>
    Task<int> AcceptRunAsync(NewRun run, CancellationToken cancel);

    /// <summary>The profile's rank on the board, or null when it has no entry there.</summary>
    Task<int?> RankAsync(string board, string profileId, CancellationToken cancel);

    /// <summary>The board's best <paramref name="count"/> entries, best first.</summary>
    Task<IReadOnlyList<BoardEntry>> TopAsync(string board, int count, CancellationToken cancel);

    /// <summary>Up to <paramref name="reach"/> entries either side of the profile's, with it; null when it has no entry there.</summary>
    Task<IReadOnlyList<BoardEntry>?> AroundAsync(string board, string profileId, int reach, CancellationToken cancel);

    /// <summary>The replay file of an accepted run, as it was sent, or null.</summary>
    Task<byte[]?> ReplayAsync(string runId, CancellationToken cancel);
}
