using Brindlemark.Game.Replays;

namespace Brindlemark.Leaderboard.Tests.Runs;

/// <summary>A few recorded runs, played once before any server of the tests plays one.</summary>
public sealed class RecordedRunsFixture
{
    public RecordedRunsFixture()
    {
        runs = [.. Enumerable.Range(11, 4).Select(seed => RecordedRuns.Record(seed))];
    }

    public IReadOnlyList<Replay> runs { get; }

    public byte[] File(int run) => ReplayFile.Write(runs[run]);
}
