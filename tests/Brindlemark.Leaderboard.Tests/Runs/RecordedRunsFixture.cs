using Brindlemark.Game.Replays;

namespace Brindlemark.Leaderboard.Tests.Runs;

/// <summary>Recorded runs of as many seeds, played once before any server of the tests plays one.</summary>
public sealed class RecordedRunsFixture
{
    public const int Count = 28;

    public RecordedRunsFixture()
    {
        runs = [.. Enumerable.Range(11, Count).Select(seed => RecordedRuns.Record(seed))];
    }

    public IReadOnlyList<Replay> runs { get; }

    public byte[] File(int run) => ReplayFile.Write(runs[run]);
}
