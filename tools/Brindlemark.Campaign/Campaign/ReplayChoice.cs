using Brindlemark.Campaign.Lobby;

namespace Brindlemark.Campaign.Campaign;

/// <summary>
/// Which cleared stage a stuck player replays: of the few that pay the most red stones (as the stage
/// page shows, else as their last clear paid), one whose hard mission still pays golden orbs and has not
/// failed too often, else the one that pays the most.
/// </summary>
internal static class ReplayChoice
{
    /// <summary>How many of the best-paying cleared stages are looked at for an open mission.</summary>
    public const int StagesConsidered = 3;

    /// <summary>Failed tries after which a mission is left for later.</summary>
    public const int MissionTriesAllowed = 2;

    public static int? Pick(IReadOnlyList<StageListing> listings, StageMemory memory, IReadOnlyDictionary<int, int> missionTries)
    {
        var best = listings
            .Where(l => l.Cleared && l.Stage != StageCatalogue.EndlessStage)
            .OrderByDescending(l => l.ClearRed ?? memory.ClearPay(l.Stage) ?? 0)
            .ThenByDescending(l => l.Stage)
            .Take(StagesConsidered)
            .ToList();
        if (best.Count == 0)
        {
            return null;
        }

        return best.FirstOrDefault(l => !l.MissionDone && missionTries.GetValueOrDefault(l.Stage) < MissionTriesAllowed, best[0]).Stage;
    }
}
