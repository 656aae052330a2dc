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
        new SeedCampaign(options, seed, record =>
        {
            output.WriteLine(LinePrefix + JsonSerializer.Serialize(record));
            output.Flush();
        }).Run();
        return 0;
    }
}
