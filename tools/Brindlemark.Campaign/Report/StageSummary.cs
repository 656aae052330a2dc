/*
 * Reduces the battles of one campaign step to the figures the table and plots show. Of splits them
 * into attempts at the step's own stage and replays of cleared ones, then groups them by seed. Win
 * rates, attempts and holdings come from the attempts alone, while earnings count both.
 */
using Brindlemark.Campaign.Campaign;

namespace Brindlemark.Campaign.Report;

/// <summary>
/// One step of the campaign over every seed that reached it: the battles of its stage, and the replays of
/// cleared stages between them, whose stones, orbs and missions count with the step.
/// </summary>
internal sealed record StageSummary(
    int Step,
    int Stage,
    string Name,
    int SeedsPlaying,
    int SeedsWinning,
    double WinRate,
    double FirstTryWinRate,
    double MeanAttemptsToWin,
    double MeanReplays,
    int MissionsFulfilled,
    double MeanWaveOnDefeat,
    int MostWavesReached,
    double MeanHpLeftPercentOnWin,
    double MeanRedEarned,
    double MeanBlueEarned,
    double MeanOrbsEarned,
    double MeanRedHeld,
    double MeanBlueHeld,
    double MeanOrbsHeld,
    double MeanHpLevel,
    int[] KindsFielded,
    int[] KindsFieldedInWins,
    bool IsWall)
{
    /// <summary>A stage won by fewer than a quarter of the seeds that reached it is a wall.</summary>
    public const double WallBelow = 0.25;

    /// <summary>
    /// The same stage can come up in several steps, so Step, not Stage, tells endless entries
    /// apart.
    /// </summary>
    public bool IsEndless => Stage == StageCatalogue.EndlessStage;

    /// <summary>
    /// Needs at least one battle that is not a replay: the stage is read from the first of them,
    /// and their seed count is the divisor of the rates.
    /// </summary>
    public static StageSummary Of(int step, IReadOnlyList<BattleRecord> stepBattles, IReadOnlyList<BattleRecord> previousSteps)
    {
        var battles = stepBattles.Where(b => !b.Replay).ToList();
        var replays = stepBattles.Where(b => b.Replay).ToList();
        var stage = battles[0].Stage;
        var bySeed = battles.GroupBy(b => b.Seed).ToList();
        var earnedBySeed = stepBattles.GroupBy(b => b.Seed).ToList();
        var winners = bySeed.Where(g => g.Any(b => b.Won)).ToList();
        // Defeats and wins are averaged per battle, not per seed, so a seed that lost four times
        // weighs four times in the mean wave.
        var defeats = battles.Where(b => !b.Won).ToList();
        var wins = battles.Where(b => b.Won).ToList();
        // Holdings are read from each seed's highest attempt, so they show where it stood at the
        // end of the step.
        var lastOfSeed = bySeed.Select(g => g.MaxBy(b => b.Attempt)!).ToList();
        var name = CampaignPlan.StageName(stage);
        if (stage == StageCatalogue.EndlessStage && previousSteps.Count > 0)
        {
            name += " after " + CampaignPlan.StageName(previousSteps[^1].Stage);
        }

        // Two winners among ten seeds give 0.2, a wall; one among four gives exactly 0.25, which
        // is not.
        var winRate = (double)winners.Count / bySeed.Count;
        // Arguments go by position, and many neighbours share a type, so the compiler would not
        // catch a swap. A replay counts as a fulfilled mission when it earned orbs.
        return new StageSummary(
            step,
            stage,
            name,
            bySeed.Count,
            winners.Count,
            winRate,
            (double)bySeed.Count(g => g.Any(b => b.Won && b.Attempt == 1)) / bySeed.Count,
            winners.Count == 0 ? 0 : winners.Average(g => g.First(b => b.Won).Attempt),
            (double)replays.Count / bySeed.Count,
            replays.Count(b => b.OrbsEarned > 0),
            defeats.Count == 0 ? 0 : defeats.Average(b => b.WaveReached),
            battles.Max(b => b.WaveReached),
            wins.Count == 0 ? 0 : wins.Average(b => 100.0 * b.HpLeft / Math.Max(1, b.MaxHp)),
            earnedBySeed.Average(g => g.Sum(b => b.RedEarned)),
            earnedBySeed.Average(g => g.Sum(b => b.BlueEarned)),
            earnedBySeed.Average(g => g.Sum(b => b.OrbsEarned)),
            lastOfSeed.Average(b => b.RedHeld),
            lastOfSeed.Average(b => b.BlueHeld),
            lastOfSeed.Average(b => b.OrbsHeld),
            lastOfSeed.Average(b => b.HpLevel),
            [.. battles.SelectMany(b => b.KindsFielded).Distinct().Order()],
            [.. wins.SelectMany(b => b.KindsFielded).Distinct().Order()],
            stage != StageCatalogue.EndlessStage && winRate < WallBelow);
    }
}
