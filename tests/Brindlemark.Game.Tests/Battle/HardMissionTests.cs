/*
 * Tests the extra mission a stage offers once it has been cleared: when its panel shows, what it
 * pays, and how each kind of condition is judged. The first two tests start stage 0 from a
 * prepared save and look at the panel, the stored records and the result screen. The others set up
 * gold, counters or a party and call `HardMissionTracker` directly, then read
 * `isHardModeConditionFulfill`. The tracker judges by the stage number it is given, so these
 * battles may all run on the default stage.
 */
using Brindlemark.Game.Economy;
using static Brindlemark.Game.Tests.Battle.StageResultFixture;

namespace Brindlemark.Game.Tests.Battle;

public sealed class HardMissionTests
{
    // Hero 2 is already unlocked, the reserved flag is set: a clear must carry both unchanged.
    private const string PlayedHeroes =
        "0|10|1c1|10|1c1|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1";

    /// <summary>
    /// A repeated clear adds 42 to the first field and 7 to the second. A fulfilled mission also
    /// adds 35 to the third and raises the fourth, the hit point level, from 2 to 3.
    /// </summary>
    private const string PlayedGold = "10|5|0|2|1|0";

    /// <summary>
    /// Status 2 is the one that shows the mission: cleared, with the mission still open. At 3 it
    /// has been fulfilled, and at 0 or 1 the stage has not been cleared. A hidden panel must also
    /// leave the reward at 0.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(0, false)]
    public void The_panel_shows_the_mission_only_while_the_stage_is_cleared_and_the_mission_open(int status, bool shown)
    {
        BattleWorld.Create(stageNo: 0, store: Store(Stages((0, status), (1, 1))));
        var missions = Missions;

        Assert.Equal(shown, missions.hardMissionPanel!.activeSelf);
        Assert.Equal(shown ? 35 : 0, missions.hardMissionReward);
        if (shown)
        {
            Assert.Equal("Clear last wave with 1-member party.", missions.hardMissionDetail!.text);
            Assert.Equal("35", missions.hardMissionRewardAmount!.text);
        }
    }

    /// <summary>
    /// One hero on the front row fulfils the mission, so the status goes to 3 and 35 is paid. Two
    /// heroes fail it, the status stays 2 and the failure line appears. With status 3 from the
    /// start nothing is paid again and no line is shown.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1 }, 3, "52|12|35|3|1|0", "+35", "")]
    [InlineData(2, new[] { 1, 1 }, 2, "52|12|0|2|1|0", null, "Hard Mission Failed")]
    [InlineData(3, new[] { 1 }, 3, "52|12|0|2|1|0", null, "")]
    public void Clearing_stage_0_again_judges_its_party_size_mission(int status, int[] party, int statusAfter, string goldAfter, string? orbLine, string missionLine)
    {
        var store = Store(Stages((0, status), (1, 1)), PlayedGold, PlayedHeroes);
        var world = BattleWorld.Create(stageNo: 0, store: store);
        FieldHeroes(world, party);
        // Three heroes on the bench must not count towards the party size, or the one-hero case
        // would fail.
        BenchHeroes(3);

        ClearEveryWave(world);

        // The records are compared before the result screen has played out, so the clear must save
        // at once and not wait for the animation or a tap.
        Assert.Equal(Stages((0, statusAfter), (1, 1)), store.LoadString("stageSaveData"));
        Assert.Equal(goldAfter, store.LoadString("goldSaveData"));
        Assert.Equal(PlayedHeroes, store.LoadString("heroSaveData"));
        // The reward texts are read only after the skip prompt appears, when the lines have been
        // filled in.
        Assert.True(world.RunUntil(() => Results.clickToSkip1!.activeSelf, 15f));
        Assert.Equal("+42", Results.redRewardViewer!.text);
        Assert.Equal(orbLine is not null, Results.orbRewardObj!.activeSelf);
        Assert.Equal(orbLine ?? "", Results.orbRewardViewer!.text);
        Assert.Equal(missionLine, Results.hardMissionFailed!.text);
        Assert.False(Results.newHeroRewardObj!.activeSelf);
        Assert.False(Results.newStageRewardObj!.activeSelf);
        Assert.False(Results.newHardMissionRewardObj!.activeSelf);
    }

    /// <summary>
    /// The amount itself is enough: 100 passes on stage 3, while 99.5 fails, so the gold is not
    /// rounded up before it is compared.
    /// </summary>
    [Theory]
    [InlineData(3, 100f, true)]
    [InlineData(3, 99.5f, false)]
    [InlineData(31, 600f, true)]
    [InlineData(37, 699f, false)]
    public void Gold_missions_need_at_least_their_amount_on_hand(int stageNo, float gold, bool fulfilled)
    {
        BattleWorld.Create();
        ShoppingManager.instance!.mana = gold;

        Missions.HardMissionTracker(stageNo);

        Assert.Equal(fulfilled, Missions.isHardModeConditionFulfill);
    }

    /// <summary>
    /// The limit is inclusive: stage 15 allows four refreshes and fails on the fifth.
    /// </summary>
    [Theory]
    [InlineData(15, 4, true)]
    [InlineData(15, 5, false)]
    [InlineData(41, 9, true)]
    public void Refresh_missions_allow_their_number_of_refreshes(int stageNo, int refreshes, bool fulfilled)
    {
        var world = BattleWorld.Create();
        world.dungeon.refreshCount = refreshes;

        Missions.HardMissionTracker(stageNo);

        Assert.Equal(fulfilled, Missions.isHardModeConditionFulfill);
    }

    /// <summary>Stage 30 reads "Clear stage without buying 'Shaman'", so buying hero 3 is what fails it.</summary>
    [Theory]
    [InlineData(30, 3, false)]
    [InlineData(30, 1, true)]
    [InlineData(1, 1, false)]
    [InlineData(21, 11, true)]
    public void Never_bought_missions_fail_on_one_purchase_of_their_hero(int stageNo, int boughtHeroNo, bool fulfilled)
    {
        var world = BattleWorld.Create();
        // One purchase is entered by hand and the other heroes stay at zero. On stage 30 a
        // purchase of hero 1 does no harm, while on stage 1 it is the one that fails.
        world.dungeon.heroBuyingCount[boughtHeroNo] = 1;

        Missions.HardMissionTracker(stageNo);

        Assert.Equal(fulfilled, Missions.isHardModeConditionFulfill);
    }

    /// <summary>
    /// `party` lists hero numbers and `faces` their dice, in the same order. On stage 6 the same
    /// five heroes pass with faces 1 to 5 and fail with 2, 2, 5, 5, 5, so the dice decide there.
    /// Stages 10 and 29 judge one identical party in opposite ways.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 1, 1, 3, 3 }, new[] { 1, 1, 1, 1 }, true)]
    [InlineData(7, new[] { 1, 1, 1, 3, 3 }, new[] { 1, 1, 1, 1, 1 }, false)]
    [InlineData(40, new[] { 8, 12, 8, 12 }, new[] { 1, 1, 1, 1 }, true)]
    [InlineData(10, new[] { 1, 2, 3 }, new[] { 1, 1, 1 }, true)]
    [InlineData(29, new[] { 1, 2, 3 }, new[] { 1, 1, 1 }, false)]
    [InlineData(11, new[] { 1, 1, 2, 2, 3 }, new[] { 2, 2, 5, 5, 5 }, true)]
    [InlineData(6, new[] { 1, 1, 2, 2, 3 }, new[] { 2, 2, 5, 5, 5 }, false)]
    [InlineData(6, new[] { 1, 1, 2, 2, 3 }, new[] { 1, 2, 3, 4, 5 }, true)]
    [InlineData(17, new[] { 1, 2 }, new[] { 3, 4 }, true)]
    public void Front_row_missions_read_the_party_as_it_stands(int stageNo, int[] party, int[] faces, bool fulfilled)
    {
        var world = BattleWorld.Create();
        FieldHeroes(world, party, faces);
        // Two heroes wait on the bench in every case, and the verdict must come from the front row
        // alone.
        BenchHeroes(2);

        Missions.HardMissionTracker(stageNo);

        Assert.Equal(fulfilled, Missions.isHardModeConditionFulfill);
    }

    [Theory]
    [InlineData(42, true)]
    [InlineData(43, false)]
    public void The_final_stage_is_won_again_by_any_clear_and_the_endless_stage_has_no_mission(int stageNo, bool fulfilled)
    {
        BattleWorld.Create();

        // No hero has been placed and nothing bought: stage 42 passes even so, while stage 43
        // reports false because it has nothing to fulfil.
        Missions.HardMissionTracker(stageNo);

        Assert.Equal(fulfilled, Missions.isHardModeConditionFulfill);
    }
}
