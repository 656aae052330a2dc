namespace Brindlemark.Bench;

/// <summary>
/// Figures of one run of measured frames; counts on the board are taken after each frame. The bytes
/// per frame leave out the frames in which a pool grew (an object was made, kept for good): those
/// bytes are <see cref="poolGrowthBytes"/>.
/// </summary>
internal readonly record struct Measurement(
    int frames,
    double frameMsMedian,
    double frameMsMax,
    double allocBytesPerFrame,
    long poolGrowthBytes,
    int fewestEnemies,
    int mostEnemies,
    double meanEnemies,
    double meanProjectiles,
    double releasesPerFrame,
    double hpLostPerFrame,
    double killsPerFrame)
{
    /// <summary>Median frame cost per enemy or projectile in use, in microseconds.</summary>
    public double microsecondsPerObject => frameMsMedian * 1000.0 / Math.Max(1.0, meanEnemies + meanProjectiles);
}
