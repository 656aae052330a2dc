using Brindlemark.Campaign.Campaign;

namespace Brindlemark.Campaign.Report;

/// <summary>
/// One chapter over every seed: its attempts' losses by wave, the hit points its wins cost, and the share
/// of the front slots each hero kind held (waves × slots, replays of its stages included).
/// </summary>
internal sealed record ChapterSummary(
    string Chapter,
    int Attempts,
    int[] LossesByWave,
    double MeanHpLeftPercentOnWin,
    double LeastHpLeftPercentOnWin,
    Dictionary<string, double> FrontSlotShare)
{
    public static ChapterSummary Of(string chapter, IReadOnlyList<BattleRecord> battles)
    {
        var attempts = battles.Where(b => !b.Replay).ToList();
        var hpLeft = attempts.Where(b => b.Won).Select(b => 100.0 * b.HpLeft / Math.Max(1, b.MaxHp)).ToList();
        var slots = battles.SelectMany(b => b.FrontSlotWaves).GroupBy(p => p.Key).ToDictionary(g => g.Key, g => (double)g.Sum(p => p.Value));
        var total = Math.Max(1.0, slots.Values.Sum());
        return new ChapterSummary(
            chapter,
            attempts.Count,
            StageSummary.LossesByWaveOf(attempts),
            hpLeft.Count == 0 ? 0 : hpLeft.Average(),
            hpLeft.Count == 0 ? 0 : hpLeft.Min(),
            slots.OrderByDescending(p => p.Value).ToDictionary(p => p.Key, p => p.Value / total));
    }
}
