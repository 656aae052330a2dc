using System.Text.Json;

namespace Brindlemark.Campaign.Campaign;

/// <summary>
/// The child process that plays one seed: the managers keep their shared instances in static fields, so
/// engines of different seeds never share a process. Each battle goes to the standard output as one line.
/// </summary>
internal static class CampaignWorker
{
    public const string LinePrefix = "battle ";

    public static int Run(CampaignOptions options, int seed)
    {
        var output = Console.Out;
        using var trace = options.Trace ? OpenTrace(options, seed) : null;
        new SeedCampaign(options, seed, record =>
        {
            output.WriteLine(LinePrefix + JsonSerializer.Serialize(record));
            output.Flush();
        }, trace).Run();
        return 0;
    }

    private static StreamWriter OpenTrace(CampaignOptions options, int seed)
    {
        Directory.CreateDirectory(options.ReportDirectory);
        return new StreamWriter(Path.Combine(options.ReportDirectory, $"trace-seed-{seed}.txt"));
    }
}
