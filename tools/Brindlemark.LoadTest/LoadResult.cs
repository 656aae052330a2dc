namespace Brindlemark.LoadTest;

/// <summary>What one database's round of submissions measured.</summary>
public sealed record LoadResult(int accepted, int busyAnswers, TimeSpan elapsed, IReadOnlyList<double> latenciesMs)
{
    public double verifiedPerSecond => accepted / elapsed.TotalSeconds;

    /// <summary>The latency below which the given share of submissions were answered (nearest rank).</summary>
    public double LatencyMs(double share)
    {
        var sorted = latenciesMs.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];
    }
}
