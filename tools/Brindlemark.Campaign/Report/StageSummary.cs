using Brindlemark.Campaign.Campaign;

namespace Brindlemark.Campaign.Report;

/// <summary>
/// One stage over every seed that reached it. The headline is the share of those seeds that won it
/// within the plain attempts, before any replay of cleared stages for it; the share that won it at all,
/// replays helping, stands beside it. A wall is a stage that fewer than a quarter of the seeds win
/// within the plain attempts.
/// </summary>
internal sealed record StageSummary(
    int Stage,
    string Name,
    string Chapter,
    int SeedsReaching,
    double PlainWinRate,
    double WinRate,
    double FirstTryWinRate,
    double MeanAttemptsToWin,
    double MeanReplays,
    int MissionsFulfilled,
    int[] LossesByWave,
    double MeanHpLeftPercentOnWin,
    double LeastHpLeftPercentOnWin,
    double? MeanGoldAtLastWave,
    double MeanRedEarned,
    double MeanBlueEarned,
    double MeanOrbsEarned,
    double MeanRedHeld,
    double MeanBlueHeld,
    double MeanOrbsHeld,
    double MeanHpLevel,
    int[] KindsFieldedInWins,
    bool IsWall)
{
    public const double WallBelow = 0.25;

    public int Losses => LossesByWave.Sum();

    public bool HasWins => WinRate > 0;

    /// <param name="attempts">The stage's attempts (no replays), of every seed.</param>
    /// <param name="replays">The replays played for the stage, of every seed.</param>
    public static StageSummary Of(IReadOnlyList<BattleRecord> attempts, IReadOnlyList<BattleRecord> replays)
    {
        var first = attempts[0];
        var bySeed = attempts.GroupBy(b => b.Seed).ToList();
        var plainWinners = bySeed.Count(g => g.Any(b => b.Won && !b.Assisted));
        var winners = bySeed.Where(g => g.Any(b => b.Won)).ToList();
        var wins = attempts.Where(b => b.Won).ToList();
        var hpLeft = wins.Select(b => 100.0 * b.HpLeft / Math.Max(1, b.MaxHp)).ToList();
        var lastWave = attempts.Where(b => b.GoldAtLastWave is not null).ToList();
        var everyBattle = attempts.Concat(replays).GroupBy(b => b.Seed).ToList();
        var lastOfSeed = bySeed.Select(g => g.MaxBy(b => b.Step)!).ToList();
        var plainWinRate = (double)plainWinners / bySeed.Count;
        return new StageSummary(
            first.Stage,
            first.Title,
            ChapterOf(first.Title),
            bySeed.Count,
            plainWinRate,
            (double)winners.Count / bySeed.Count,
            (double)bySeed.Count(g => g.Any(b => b.Won && b.Attempt == 1)) / bySeed.Count,
            winners.Count == 0 ? 0 : winners.Average(g => g.First(b => b.Won).Attempt),
            (double)replays.Count / bySeed.Count,
            replays.Count(b => b.OrbsEarned > 0),
            LossesByWaveOf(attempts),
            hpLeft.Count == 0 ? 0 : hpLeft.Average(),
            hpLeft.Count == 0 ? 0 : hpLeft.Min(),
            lastWave.Count == 0 ? null : lastWave.Average(b => (double)b.GoldAtLastWave!.Value),
            everyBattle.Average(g => g.Sum(b => b.RedEarned)),
            everyBattle.Average(g => g.Sum(b => b.BlueEarned)),
            everyBattle.Average(g => g.Sum(b => b.OrbsEarned)),
            lastOfSeed.Average(b => b.RedHeld),
            lastOfSeed.Average(b => b.BlueHeld),
            lastOfSeed.Average(b => b.OrbsHeld),
            lastOfSeed.Average(b => b.HpLevel),
            [.. wins.SelectMany(b => b.KindsFielded).Distinct().Order()],
            plainWinRate < WallBelow);
    }

    /// <summary>Losses counted by the wave they ended in; index 0 is wave 1.</summary>
    public static int[] LossesByWaveOf(IEnumerable<BattleRecord> battles)
    {
        var losses = battles.Where(b => !b.Won).ToList();
        var counts = new int[losses.Count == 0 ? 0 : losses.Max(b => b.WaveReached)];
        foreach (var loss in losses)
        {
            counts[Math.Max(1, loss.WaveReached) - 1]++;
        }

        return counts;
    }

    /// <summary>The chapter of a title such as "2-3"; the final stage is one of its own.</summary>
    public static string ChapterOf(string title)
    {
        var dash = title.IndexOf('-', StringComparison.Ordinal);
        return dash < 0 ? "final" : title[..dash];
    }
}
