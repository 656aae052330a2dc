using Brindlemark.Campaign.Campaign;
using Brindlemark.Campaign.Lobby;

namespace Brindlemark.Campaign.Tests;

public sealed class ReplayChoiceTests
{
    /// <summary>Stages 0 to <paramref name="cleared"/> − 1 cleared, the clear of stage s paying 10 × (s + 1) red stones on the page.</summary>
    private static List<StageListing> Page(int cleared, bool panelShowsPay, params int[] missionDone) =>
        [.. Enumerable.Range(0, cleared + 1).Select(s => new StageListing(
            s, $"STAGE 1-{s + 1}", false, s < cleared, missionDone.Contains(s), null, null, panelShowsPay && s < cleared ? 10 * (s + 1) : null))];

    [Fact]
    public void A_stuck_player_replays_a_well_paying_stage_whose_mission_still_pays_orbs()
    {
        var memory = new StageMemory();

        // 1-6 (5) pays most but its mission is done; 1-5 (4) is next and open.
        Assert.Equal(4, ReplayChoice.Pick(Page(6, true, 5), memory, new Dictionary<int, int>()));

        // A mission that failed twice is left; 1-4 (3) is still among the best three.
        Assert.Equal(3, ReplayChoice.Pick(Page(6, true, 5), memory, new Dictionary<int, int> { [4] = 2 }));

        // With no open mission among the best three, the best-paying stage.
        Assert.Equal(5, ReplayChoice.Pick(Page(6, true, 3, 4, 5), memory, new Dictionary<int, int>()));
    }

    [Fact]
    public void Without_pay_on_the_page_a_stage_is_judged_by_what_its_last_clear_paid()
    {
        var memory = new StageMemory();
        memory.Remember(0, 1, 400, true, firstClear: true);
        memory.Remember(1, 2, 150, true, firstClear: false);
        memory.Remember(2, 3, 100, true, firstClear: false);

        // 1-1's first clear paid double: 200 a clear, against 150 and 100.
        Assert.Equal(0, ReplayChoice.Pick(Page(3, false, 0, 1, 2), memory, new Dictionary<int, int>()));
    }

    [Fact]
    public void Nothing_is_replayed_before_a_first_clear()
    {
        Assert.Null(ReplayChoice.Pick(Page(0, true), new StageMemory(), new Dictionary<int, int>()));
    }
}
