/*
 * Starts counters at or just below int.MaxValue, triggers a gain and expects them to stop there.
 * The purse tests write a "|"-separated record to the store, play through a battle or the services
 * screen, and compare the record saved afterwards. The hit point test sets the running battle's
 * values instead and picks an upgrade.
 */
using Brindlemark.Game.Economy;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Services;
using Brindlemark.Game.Tests.Services;
using static Brindlemark.Game.Tests.Battle.StageResultFixture;
using static Brindlemark.Game.Tests.Heroes.StatusPanelScreen;

namespace Brindlemark.Game.Tests.Battle;

/// <summary>Counters at the top of the int range stop there instead of turning negative.</summary>
public sealed class CounterLimitTests
{
    private const int top = int.MaxValue;

    [Fact]
    public void A_first_clear_with_full_purses_leaves_them_full()
    {
        // The first purse has room for 10 more and must fill up; the others marked top have none,
        // so adding even 1 unchecked would wrap to a negative number.
        var store = Store(StageRecord.defaultText, $"{top - 10}|{top}|{top}|{top}|0|{top}");
        var world = BattleWorld.Create(stageNo: 0, store: store);

        ClearEveryWave(world);

        Assert.Equal($"{top}|{top}|{top}|{top}|0|{top}", store.LoadString(SaveKeys.goldSaveData));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(43)]
    public void A_lost_battle_with_full_purses_leaves_them_full(int stageNo)
    {
        var store = Store(Stages((0, 2), (43, 1)), $"{top - 1}|{top}|7|3|0|5");
        var world = BattleWorld.Create(stageNo: stageNo, store: store);
        // Ends waves without fighting; the loop relies on WaveEnd moving currentWave on.
        while (world.dungeon.currentWave < 5)
        {
            world.dungeon.WaveEnd();
        }

        world.dungeon.currentLv = 1e9f;
        // The damage is far beyond the int range, about 2.1e9, so one hit loses the battle.
        world.dungeon.TakeDamage(1e12f);

        // The 7 and 3 must stay untouched, while the last number is left open.
        Assert.StartsWith($"{top}|{top}|7|3|0|", store.LoadString(SaveKeys.goldSaveData));
    }

    [Fact]
    public void An_orb_video_and_the_developer_money_command_on_full_purses_leave_them_full()
    {
        var world = new ServicesWorld(developer: true);
        world.store.Save(SaveKeys.goldSaveData, $"{top - 5}|{top - 5}|{top - 5}|1|0|0");
        world.advertising.currentVideo.Load();

        world.ads.Show(AdManager.orbRewardType);
        world.advertising.currentVideo.WatchToEnd();
        // These frames let the video's reward arrive before the developer command adds its money.
        world.Frames(10);
        world.Tap("developer2");

        Assert.Equal($"{top}|{top}|{top}|1|0|0", world.store.LoadString(SaveKeys.goldSaveData));
    }

    [Fact]
    public void The_hit_point_upgrade_at_the_top_of_the_range_keeps_the_hit_points_at_the_top()
    {
        var world = BattleWorld.Create(stageNo: 0);
        world.dungeon.maxHp = top;
        // Only 3 points are missing, so a larger gain has to stop at the top.
        world.dungeon.nowHp = top - 3;
        OpenUpgradeBox();

        Pick(world, OfferUntilShown(UpgradeButtonScript.maxHpUpgrade));

        Assert.Equal(top, world.dungeon.nowHp);
    }
}
