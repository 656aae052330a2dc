using System.Text.Json;

namespace Brindlemark.Campaign.Report;

/// <summary>Writes the report's files: report.md (the table), report.json (the same and every battle) and the plots.</summary>
internal static class ReportWriter
{
    private static readonly JsonSerializerOptions json = new() { WriteIndented = true };

    public static void Write(CampaignReport report, string directory)
    {
        Directory.CreateDirectory(directory);
        File.WriteAllText(Path.Combine(directory, "report.md"), ReportTable.Markdown(report));
        File.WriteAllText(Path.Combine(directory, "report.json"), JsonSerializer.Serialize(report, json));
        ReportPlots.Write(report, directory);
    }
}
