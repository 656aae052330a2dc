namespace Brindlemark.Campaign.Campaign;

/// <summary>
/// Which cleared stage a stuck player replays: of the few that pay the most stones (the highest enemy
/// levels), one whose hard mission still pays golden orbs and has not failed too often, else the one
/// that pays the most.
/// </summary>
internal static class ReplayChoice
{
    /// <summary>How many of the best-paying cleared stages are looked at for an open mission.</summary>
    public const int StagesConsidered = 3;

    /// <summary>Failed tries after which a mission is left for later.</summary>
    public const int MissionTriesAllowed = 2;

    public static int? Pick(IReadOnlyList<StageClearStatus> statuses, IReadOnlyDictionary<int, int> missionTries)
    {
        var best = Enumerable.Range(0, Math.Min(statuses.Count, StageCatalogue.EndlessStage))
            .Where(s => statuses[s] >= StageClearStatus.cleared)
            .OrderByDescending(StageCatalogue.LevelAtClear)
            .ThenByDescending(s => s)
            .Take(StagesConsidered)
            .ToList();
        if (best.Count == 0)
        {
            return null;
        }

        return best.FirstOrDefault(s => statuses[s] == StageClearStatus.cleared && missionTries.GetValueOrDefault(s) < MissionTriesAllowed, best[0]);
    }
}
