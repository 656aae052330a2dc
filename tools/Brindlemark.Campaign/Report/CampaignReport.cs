/*
 * Gathers a finished run's battles into one report. Of sets the endless battles apart, then groups
 * the rest by stage and by chapter, while the full battle list is kept so that the loss figures
 * can be computed from it on each read.
 */
using Brindlemark.Campaign.Campaign;

namespace Brindlemark.Campaign.Report;

/// <summary>The whole run: its options, a summary per stage and per chapter, the endless runs, and every battle.</summary>
internal sealed record CampaignReport(
    int Seeds,
    int From,
    int To,
    int Attempts,
    int Replays,
    string Order,
    int BattleCount,
    int ReplayCount,
    IReadOnlyList<StageSummary> Stages,
    IReadOnlyList<ChapterSummary> Chapters,
    IReadOnlyList<EndlessRun> Endless,
    IReadOnlyList<BattleRecord> Battles)
{
    /// <summary>Losses of every attempt (no replays) by the wave they ended in.</summary>
    public int[] LossesByWave => StageSummary.LossesByWaveOf(Battles.Where(b => !b.Replay && b.Stage != StageCatalogue.EndlessStage));

    /// <summary>
    /// With losses of 3, 1 and 0 by wave this gives 0.75; an empty array gives 0.
    /// </summary>
    public double WaveOneLossShare => LossesByWave is { Length: > 0 } losses ? (double)losses[0] / losses.Sum() : 0;

    public static CampaignReport Of(CampaignOptions options, IReadOnlyList<BattleRecord> battles)
    {
        var campaign = battles.Where(b => b.Stage != StageCatalogue.EndlessStage).ToList();
        // A replay counts towards the stage it was meant to help, not the one fought: stage 4
        // replayed before an attempt at stage 9 goes into stage 9's summary.
        var stages = campaign.Where(b => !b.Replay).GroupBy(b => b.Stage).OrderBy(g => g.Key)
            .Select(g => StageSummary.Of([.. g], [.. campaign.Where(b => b.Replay && b.ForStage == g.Key)]))
            .ToList();
        // Here replays stay with the chapter they were fought in. Sorting by lowest stage number
        // avoids text order, which would put "10" before "2".
        var chapters = campaign.GroupBy(b => StageSummary.ChapterOf(b.Title)).OrderBy(g => g.Min(b => b.Stage))
            .Select(g => ChapterSummary.Of(g.Key, [.. g]))
            .ToList();
        var titles = campaign.GroupBy(b => b.Stage).ToDictionary(g => g.Key, g => g.First().Title);
        // After holds the stage whose clear led to the endless run; its number stands in when no
        // battle supplies a title.
        var endless = battles.Where(b => b.Stage == StageCatalogue.EndlessStage)
            .OrderBy(b => b.After).ThenBy(b => b.Seed)
            .Select(b => new EndlessRun(b.Seed, titles.GetValueOrDefault(b.After, b.After.ToString(System.Globalization.CultureInfo.InvariantCulture)), b.WaveReached, b.EndlessScore ?? 0))
            .ToList();
        return new CampaignReport(
            options.Seeds,
            options.From,
            options.To,
            options.Attempts,
            options.Replays,
            options.Order == ClimbOrder.List ? "list" : "shown",
            battles.Count,
            battles.Count(b => b.Replay),
            stages,
            chapters,
            endless,
            battles);
    }
}
