namespace Brindlemark.Leaderboard.Tests.Runs;

/// <summary>
/// Tests that play runs in this process: one at a time, since the game's managers are shared by the
/// process, and after the runs they submit are recorded.
/// </summary>
[CollectionDefinition(nameof(ServerCollection))]
public sealed class ServerCollection : ICollectionFixture<RecordedRunsFixture>;
