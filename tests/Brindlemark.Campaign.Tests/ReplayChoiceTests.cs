using Brindlemark.Campaign.Campaign;

namespace Brindlemark.Campaign.Tests;

public sealed class ReplayChoiceTests
{
    private static StageClearStatus[] Statuses(int cleared, params int[] hardCleared)
    {
        var statuses = new StageClearStatus[StageCatalogue.Stages.Count];
        for (var stage = 0; stage < cleared; stage++)
        {
            statuses[stage] = hardCleared.Contains(stage) ? StageClearStatus.hardCleared : StageClearStatus.cleared;
        }

        statuses[cleared] = StageClearStatus.unlocked;
        return statuses;
    }

    [Fact]
    public void A_stuck_player_replays_a_well_paying_stage_whose_mission_still_pays_orbs()
    {
        // 1-6 (5) pays most but its mission is done; 1-5 (4) is next and open.
        Assert.Equal(4, ReplayChoice.Pick(Statuses(6, 5), new Dictionary<int, int>()));

        // A mission that failed twice is left; 1-4 (3) is still among the best three.
        Assert.Equal(3, ReplayChoice.Pick(Statuses(6, 5), new Dictionary<int, int> { [4] = 2 }));

        // With no open mission among the best three, the best-paying stage.
        Assert.Equal(5, ReplayChoice.Pick(Statuses(6, 3, 4, 5), new Dictionary<int, int>()));
    }

    [Fact]
    public void Nothing_is_replayed_before_a_first_clear()
    {
        Assert.Null(ReplayChoice.Pick(Statuses(0), new Dictionary<int, int>()));
    }
}
