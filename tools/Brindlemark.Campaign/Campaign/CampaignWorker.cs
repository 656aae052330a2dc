namespace Brindlemark.Campaign.Campaign;

/// <summary>
/// Plays one seed on the calling thread. Its engine is that thread's own (the managers belong to the
/// engine in use on a thread), so seeds on other threads never reach it.
/// </summary>
internal static class CampaignWorker
{
    public static void Run(CampaignOptions options, int seed, Action<BattleRecord> onRecord)
    {
        using var trace = options.Trace ? OpenTrace(options, seed) : null;
        new SeedCampaign(options, seed, onRecord, trace).Run();
    }

    private static StreamWriter OpenTrace(CampaignOptions options, int seed)
    {
        Directory.CreateDirectory(options.ReportDirectory);
        return new StreamWriter(Path.Combine(options.ReportDirectory, $"trace-seed-{seed}.txt"));
    }
}
