namespace Brindlemark.Bench;

/// <summary>Wall-clock milliseconds of measured frames, kept in a buffer sized up front.</summary>
internal sealed class FrameTimes(int capacity)
{
    private readonly double[] milliseconds = new double[capacity];

    public int count { get; private set; }

    public void Add(double frameMilliseconds) => milliseconds[count++] = frameMilliseconds;

    public double Median()
    {
        var sorted = milliseconds[..count];
        Array.Sort(sorted);
        return count % 2 == 1 ? sorted[count / 2] : (sorted[(count / 2) - 1] + sorted[count / 2]) * 0.5;
    }

    /// <summary>The time that <paramref name="share"/> of the frames did not exceed (nearest rank).</summary>
    public double Percentile(double share)
    {
        var sorted = milliseconds[..count];
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(share * count) - 1, 0, count - 1)];
    }

    public double Max()
    {
        var max = 0.0;
        for (var i = 0; i < count; i++)
        {
            max = Math.Max(max, milliseconds[i]);
        }

        return max;
    }
}
