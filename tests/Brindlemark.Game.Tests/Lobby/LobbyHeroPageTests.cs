/*
 * Exercises the lobby's hero page through real taps: the figures it shows, its purchases, its
 * stage locks, its maximum levels and its hero cards. Each test seeds a save store or takes the
 * default one, opens a lobby on it, and compares the viewers with what is written back. Hero
 * records are entries parted by "c", each holding an unlocked flag, a level limit and an attack
 * boost level. Hero 1 is the second entry, so edits of the default text begin with the tail of the
 * entry before it.
 */
using Brindlemark.Game.Content.Lobby;
using Brindlemark.Game.Progression;

namespace Brindlemark.Game.Tests.Lobby;

public sealed class LobbyHeroPageTests
{
    [Fact]
    public void A_fresh_game_shows_hero_1_its_prices_and_the_hit_point_level()
    {
        var world = LobbyWorld.Create();
        var heroes = world.heroes;

        Assert.Equal("Max Hp 160", heroes.hpViewer.text);
        Assert.Equal("8", heroes.hpUpgradeCostViewer.text);
        Assert.Equal(1, heroes.currentVieweringHeroNo);
        Assert.Equal("Lv Succession Limit 10", heroes.lvLimitViewer.text);
        Assert.Equal("Max Lv 10 / Exp bonus + 0%", heroes.lvLimitDetailViewer.text);
        Assert.Equal("40", heroes.lvLimitCostViewer.text);
        Assert.Equal("Attack Boost 1", heroes.skilLvViewer.text);
        Assert.Equal("21", heroes.skillLvUpCostViewer.text);
        Assert.Equal("Attack +10%", heroes.skilDetailViewer.text);
        // A limit of 10 asks for no stage yet; the first lock comes at 20.
        Assert.False(heroes.lvLimitLock.activeSelf);
        Assert.True(heroes.lvLimitUpButton.interactable);
        Assert.False(heroes.lvLimitMaxPlate.activeSelf);

        // List index and hero number differ by one: index 0 holds hero 1.
        Assert.Equal(12, heroes.lobbyHeroList.Count);
        var first = heroes.lobbyHeroList[0];
        Assert.Equal(1, first.heroNo);
        Assert.False(first.lockObj.activeSelf);
        Assert.Equal("Lv Limit 10", first.lvLimitViewer.text);
        Assert.Equal("Attack Boost 1", first.skillLvViewer.text);
        var second = heroes.lobbyHeroList[1];
        Assert.True(second.lockObj.activeSelf);
        Assert.False(second.thisButton.interactable);
        Assert.Equal("Clear Stage 1-1", second.unlockViewer.text);
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_none_and_writes_both_records()
    {
        // The fields are red stones, blue stones, golden orbs, hit point level, a reserved flag
        // and the high score. The 48 red stones are exactly the level limit at 40 plus the hit
        // point level at 8, and the 21 blue stones are exactly one attack boost.
        var store = LobbyWorld.StoreWith(currencies: "48|21|0|1|1|7");
        var world = LobbyWorld.Create(store);
        var heroes = world.heroes;
        world.OpenPage(LobbySceneContext.HeroPage);

        world.Tap(heroes.lvLimitUpButton);
        // 48 - 40 = 8, which is just the price of the hit point upgrade bought further down.
        Assert.Equal(8, heroes.redStone);
        Assert.Equal("Lv Succession Limit 11", heroes.lvLimitViewer.text);
        Assert.Equal("58", heroes.lvLimitCostViewer.text);
        Assert.Equal("Lv Limit 11", heroes.lobbyHeroList[0].lvLimitViewer.text);

        world.Tap(heroes.skillLvUpButton);
        world.Tap(world.Find("hpUpgradeButton"));

        Assert.Equal("0|0|0|2|1|7", store.LoadString(SaveKeys.goldSaveData));
        // Hero 1 went from 1|10|1 to 1|11|2, while the entries on both sides of it kept their
        // values.
        Assert.StartsWith("0|10|1c1|11|2c0|10|1", store.LoadString(SaveKeys.heroSaveData));
        Assert.Equal("Max Hp 178", heroes.hpViewer.text);
        // The stage page holds its own copy of the hit points for the battle, so the purchase has
        // to reach that copy too.
        Assert.Equal(178, world.stages.savedMaxHp);
        Assert.Equal("0", heroes.redStoneViewer.text);

        // Not enough left for anything: nothing changes.
        world.Tap(heroes.lvLimitUpButton);
        world.Tap(world.Find("hpUpgradeButton"));
        Assert.Equal("0|0|0|2|1|7", store.LoadString(SaveKeys.goldSaveData));
    }

    [Theory]
    [InlineData(StageClearStatus.unlocked, true)]
    [InlineData(StageClearStatus.cleared, false)]
    public void A_level_limit_of_20_waits_for_stage_2_1(StageClearStatus stage21, bool locked)
    {
        // This gives hero 1 a limit of 20 and a boost of 25. Stage number 16 is stage 2-1, and
        // merely having it unlocked is not enough to lift the lock.
        var store = LobbyWorld.StoreWith(LobbyWorld.Stages((16, stage21)), heroes: HeroRecord.defaultText.Replace("1c1|10|1c", "1c1|20|25c"));
        var world = LobbyWorld.Create(store);
        var heroes = world.heroes;

        Assert.Equal(locked, heroes.lvLimitLock.activeSelf);
        Assert.Equal(!locked, heroes.lvLimitUpButton.interactable);
        if (locked)
        {
            Assert.Equal("Clear Stage 2-1", heroes.lvLimitLockConditionViewer.text);
        }

        // The boost lock is independent of the limit's: a boost of 25 needs stage 3-1, which
        // neither case clears, so it stays locked in both.
        Assert.True(heroes.skillLvLock.activeSelf);
        Assert.Equal("Clear Stage 3-1", heroes.skillLvLockConditionViewer.text);
    }

    [Fact]
    public void At_99_the_upgrades_show_only_their_Max_plates_with_no_price()
    {
        var cleared = new List<(int, StageClearStatus)>();
        // Stage numbers 0 to 42 are cleared so that no stage lock can hide the Max plates. Number
        // 43, the endless stage, is left out because no upgrade asks for it.
        for (var stage = 0; stage < 43; stage++)
        {
            cleared.Add((stage, StageClearStatus.cleared));
        }

        var store = LobbyWorld.StoreWith(LobbyWorld.Stages([.. cleared]), heroes: HeroRecord.defaultText.Replace("1c1|10|1c", "1c1|99|99c"));
        var world = LobbyWorld.Create(store);
        var heroes = world.heroes;

        Assert.Equal("Lv Succession Limit 99(Max)", heroes.lvLimitViewer.text);
        Assert.Equal("Attack Boost 99(Max)", heroes.skilLvViewer.text);
        Assert.False(heroes.lvLimitUpButton.gameObject.activeSelf);
        Assert.False(heroes.skillLvUpButton.gameObject.activeSelf);
        Assert.True(heroes.lvLimitMaxPlate.activeSelf);
        Assert.True(heroes.skillLvMaxPlate.activeSelf);
        // A button whose object is switched off must refuse presses as well, or a purchase beyond
        // 99 could still be started.
        Assert.False(heroes.lvLimitUpButton.isPressable);
        Assert.False(heroes.skillLvUpButton.isPressable);
        Assert.False(heroes.lvLimitLock.activeSelf);
    }

    [Fact]
    public void Cards_open_their_hero_and_the_detail_pages_swap()
    {
        // The match ends on the next entry's flag and puts it back as 0. Hero 2 is therefore
        // unlocked while hero 3 stays locked, which the second tap below relies on.
        var store = LobbyWorld.StoreWith(heroes: HeroRecord.defaultText.Replace("1c0|10|1c0", "1c1|10|1c0"));
        var world = LobbyWorld.Create(store);
        var heroes = world.heroes;
        world.OpenPage(LobbySceneContext.HeroPage);

        world.Tap(heroes.lobbyHeroList[1].thisButton);
        Assert.Equal(2, heroes.currentVieweringHeroNo);
        Assert.Equal(heroes.lobbyHeroList[1].nameViewer.text, heroes.nameViewer.text);
        Assert.True(heroes.lobbyHeroList[1].selectedMark.activeSelf);
        Assert.False(heroes.lobbyHeroList[0].selectedMark.activeSelf);

        // Hero 3 is locked, so tapping its card leaves hero 2 in view.
        world.Tap(heroes.lobbyHeroList[2].thisButton);
        Assert.Equal(2, heroes.currentVieweringHeroNo);

        Assert.True(heroes.swapperStatPage.activeSelf);
        // One button swaps both ways: the first tap shows the passive page in place of the stat
        // page, and the second brings the stat page back.
        world.Tap(world.Find("statPageSwapButton"));
        Assert.False(heroes.swapperStatPage.activeSelf);
        Assert.True(heroes.swapperPassivePage.activeSelf);
        world.Tap(world.Find("statPageSwapButton"));
        Assert.True(heroes.swapperStatPage.activeSelf);
    }
}
