/*
 * Plays level succession through the interface: a hero is consumed and its level is added to the
 * enhancement of its kind, up to 10. The usual path is to place heroes in front, tap one to open
 * the status panel, tap the succession button, then confirm or cancel in the box. The roster and
 * panel names are static shortcuts to the current instances, so BattleWorld.Create has to run
 * before they are used. The tests then follow the effects on roster, panel, shop prices, dice rule
 * and wave start.
 */
using Brindlemark.Game.Economy;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Tests.Battle;
using Brindlemark.Game.Tests.Economy;
using Brindlemark.Platform.Rendering;
using static Brindlemark.Game.Tests.Heroes.StatusPanelScreen;

namespace Brindlemark.Game.Tests.Heroes;

public sealed class LevelSuccessionTests
{
    /// <summary>
    /// The level after succession is the kind's level plus the hero's, capped at 10: 2 + 3 = 5, but
    /// 7 + 6 = 13 is shown as 10. The third row repeats the first in another language, so only the
    /// wording of the box may change.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0, "3(+2/10)", "(+5)", "Current enhancement Lv : 2/10", "Enhacement Lv after Level Succession : 5/10", "24", "60")]
    [InlineData(6, 7, 0, "6(+7/10)", "(+10)", "Current enhancement Lv : 7/10", "Enhacement Lv after Level Succession : 10/10", "91", "149")]
    [InlineData(3, 2, 1, "3(+2/10)", "(+5)", "현재 강화 Lv : 2/10", "레벨 승계 후 강화 Lv : 5/10", "24", "60")]
    public void The_box_shows_the_kind_before_and_after_capped_at_the_limit_with_both_prices(
        int lv, int kindEnhance, int lang, string lvText, string afterText, string beforeLine, string afterLine, string priceNow, string priceAfter)
    {
        var world = BattleWorld.Create(stageNo: 0, lang: lang);
        // Set before the hire, because a hero takes its kind's enhancement when it is made and
        // keeps that value afterwards.
        roster.heroDictUseThis[1].stat.enhance = kindEnhance;
        var hero = PlaceInFront(1, 4, 2);
        hero.statStruct.lv = lv;
        // Writing lv alone leaves the dependent stats as they were, so they are recalculated for
        // the new level and stored back.
        hero.statStruct = HeroGrowth.CalcLevelGrowToStruct(hero.statStruct);

        OpenOn(world, hero);
        Assert.Equal(lvText, panel.lvViewer.text);
        Assert.Equal(afterText, panel.sellingAfterEnhanceViewer.text);
        Assert.Equal(priceAfter, panel.sellingAfterCostViewer.text);

        // Stage 0 starts with 20 gold: the price after a succession is out of reach.
        Assert.Equal(Color.red, panel.sellingAfterCostViewer.color);

        TapSuccessionButton(world);

        Assert.True(panel.LvSuccessionAlarmBox.activeSelf);
        var lines = SuccessionLines();
        // Only the ending of the first line, the hero's level, is compared. The remaining four are
        // compared in full: level before, level after, price before, price after.
        Assert.EndsWith(" : " + lv, lines[0]);
        Assert.Equal([beforeLine, afterLine, priceNow, priceAfter], lines[1..]);
    }

    /// <summary>
    /// Two heroes of the same kind and the same dice face let one confirmation show all its
    /// effects: the kind rises from 2 to 5, the pair is broken, and the remaining hero can be used
    /// for a second succession.
    /// </summary>
    [Fact]
    public void Confirming_consumes_the_hero_raises_its_kind_and_reprices_the_shop()
    {
        var world = BattleWorld.Create(stageNo: 0);
        roster.heroDictUseThis[1].stat.enhance = 2;
        var first = PlaceInFront(1, 4, 1);
        var second = PlaceInFront(1, 4, 3);
        first.statStruct.lv = 3;
        // Both heroes show face 4, which makes a pair. This is the starting point for the later
        // check that consuming one of them clears the rule.
        Assert.Equal(ShoppingManager.DiceRule.onePair, ShoppingManager.instance!.currentDiceRule);

        OpenOn(world, first);
        TapSuccessionButton(world);
        TapConfirm(world);

        Assert.False(panel.LvSuccessionAlarmBox.activeSelf);
        Assert.False(first.gameObject.activeSelf);
        Assert.Contains(first, roster.disHeroList);
        Assert.Null(roster.frontSlotHeroes[1]);
        Assert.Same(second, roster.frontSlotHeroes[3]);
        Assert.Equal(5, roster.heroDictUseThis[1].stat.enhance);
        // The panel must let go of the consumed hero, since that object is now in the pool and can
        // be handed out again as a different hire.
        Assert.Null(panel.currentHighlightedHero);
        Assert.Equal(string.Empty, panel.nameViewer.text);
        Assert.False(panel.isShowingPanel);
        Assert.Equal(ShoppingManager.DiceRule.none, ShoppingManager.instance!.currentDiceRule);
        Assert.Equal(string.Empty, ShoppingManager.instance!.diceRuleViewer!.text);

        // The hero already on the board keeps its values; the cards show the kind's new level and price.
        Assert.Equal(2, second.statStruct.enhance);
        for (var slot = 0; slot < ShoppingManager.optionSlotCount; slot++)
        {
            Assert.Equal("(+5)", ShopScreen.Card(slot).enhaceViewer.text);
            Assert.Equal("60", ShopScreen.Card(slot).costViewer.text);
        }

        // The box reads the kind's level, not the one the second hero was hired at.
        OpenOn(world, second);
        TapSuccessionButton(world);
        // The second hero is level 1, so the kind goes from 5 to 6. Had the box used the hero's
        // own stored level of 2, it would read 2 and 3.
        Assert.Equal(["Current enhancement Lv : 5/10", "Enhacement Lv after Level Succession : 6/10"], SuccessionLines()[1..3]);
        TapConfirm(world);

        Assert.Equal(6, roster.heroDictUseThis[1].stat.enhance);
        // With the last front-row hero consumed, the roster's count and its DPS, both value and
        // text, have to fall to zero.
        Assert.Equal(0, roster.CountHero());
        Assert.Equal(0f, roster.dps);
        Assert.Equal("DPS : 0.00/s", roster.dpsViewer.text);
    }

    /// <summary>
    /// Covers both ways the open box protects the choice: another hero cannot replace the
    /// highlighted one, and cancelling leaves slot and enhancement untouched.
    /// </summary>
    [Fact]
    public void Cancelling_keeps_the_hero_and_while_the_box_is_open_heroes_ignore_presses()
    {
        var world = BattleWorld.Create(stageNo: 0);
        var shown = PlaceInFront(1, 4, 1);
        var other = PlaceInFront(1, 2, 3);
        OpenOn(world, shown);
        TapSuccessionButton(world);

        // TapHero works out the touch point from where the camera is now, so the press does land
        // on the other hero and is ignored because of the box.
        TapHero(world, other);
        Assert.Same(shown, panel.currentHighlightedHero);

        TapCancel(world);

        Assert.False(panel.LvSuccessionAlarmBox.activeSelf);
        Assert.Same(shown, roster.frontSlotHeroes[1]);
        Assert.Equal(0, roster.heroDictUseThis[1].stat.enhance);
    }

    [Fact]
    public void Consuming_one_of_three_same_heroes_in_the_front_row_lets_the_wave_start_again()
    {
        var world = BattleWorld.Create(stageNo: 0);
        var heroes = new[] { PlaceInFront(1, 1, 0), PlaceInFront(1, 2, 2), PlaceInFront(1, 3, 4) };
        // PlaceInFront refreshes the dice rule and party bonuses but does not call this check
        // itself, so the lock is brought about explicitly.
        world.dungeon.CheckFourOrMore();
        Assert.False(world.dungeon.waveStartButton!.interactable);

        OpenOn(world, heroes[1]);
        TapSuccessionButton(world);
        TapConfirm(world);

        // No manual check is made this time: confirming the succession has to lift the lock by
        // itself once only two of the kind are left.
        Assert.True(world.dungeon.waveStartButton!.interactable);
        Assert.False(world.dungeon.fourOrMore!.activeSelf);
    }
}
