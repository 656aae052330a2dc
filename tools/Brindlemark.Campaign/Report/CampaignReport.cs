/*
 * Turns the flat list of battles into the one record that the console table, the Markdown, the
 * JSON and the plots are made from.
 */
using Brindlemark.Campaign.Campaign;

namespace Brindlemark.Campaign.Report;

/// <summary>The whole run: its options, a summary per step of the campaign, and every battle.</summary>
internal sealed record CampaignReport(
    int Seeds,
    int From,
    int To,
    int Attempts,
    int Replays,
    IReadOnlyList<StageSummary> Stages,
    IReadOnlyList<int> KindsFieldedInWins,
    IReadOnlyList<BattleRecord> Battles)
{
    public static CampaignReport Of(CampaignOptions options, IReadOnlyList<BattleRecord> battles)
    {
        var steps = battles.GroupBy(b => b.Step).OrderBy(g => g.Key).ToList();
        var summaries = new List<StageSummary>();
        // A step joins this list only after its own summary is made, so StageSummary.Of sees just
        // the lower steps and can name an endless step after the last entry's stage.
        var earlier = new List<BattleRecord>();
        foreach (var step in steps)
        {
            summaries.Add(StageSummary.Of(step.Key, [.. step], earlier));
            earlier.AddRange(step);
        }

        return new CampaignReport(
            options.Seeds,
            options.From,
            options.To,
            options.Attempts,
            options.Replays,
            summaries,
            [.. battles.Where(b => b.Won).SelectMany(b => b.KindsFielded).Distinct().Order()],
            battles);
    }
}
