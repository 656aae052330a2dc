/*
 * Checks what the hero status panel shows and how it slides, by playing a headless battle on stage
 * 0. A test creates the world, puts a hero in front, opens the panel with a tap, then compares the
 * panel's texts, colours and positions. The placing helper takes no world argument, so
 * BattleWorld.Create has to run before it. Hero fields are written directly on the placed hero,
 * and real time is advanced by hand wherever the panel glides or reads the hero again.
 */
using System.Numerics;
using Brindlemark.Game.Tests.Battle;
using Brindlemark.Game.Tests.Economy;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;
using static Brindlemark.Game.Tests.Heroes.StatusPanelScreen;

namespace Brindlemark.Game.Tests.Heroes;

public sealed class StatusPanelTests
{
    [Fact]
    public void Tapping_a_hero_fills_the_panel_and_slides_it_up_and_a_press_on_the_board_slides_it_away()
    {
        var world = BattleWorld.Create(stageNo: 0);
        var hero = PlaceInFront(1, 4, 2);
        var startBox = world.dungeon.startBox!.GetComponent<RectTransform>()!;
        // Taken before the panel opens, because opening moves the start box; both later position
        // checks are relative to this value.
        var startBoxY = startBox.anchoredPosition.Y;

        OpenOn(world, hero);

        Assert.Equal("Solider", panel.nameViewer.text);
        Assert.Equal("1(+0/10)", panel.lvViewer.text);
        Assert.Equal("0.0%", panel.expViewer.text);
        Assert.Equal("11.0x1", panel.attackViewer.text);
        Assert.Equal("2.00/s", panel.speedViewer.text);
        Assert.Equal("5.0%", panel.criticalViewer.text);
        Assert.Equal("100/100", panel.staminaViewer.text);
        Assert.Equal("hero/1", panel.spriteViewer.spriteId);
        Assert.True(panel.statusPanelButtons.activeSelf);
        Assert.All(panel.positionIconList, icon => Assert.True(icon.activeSelf));

        // The camera rests 8 units lower; the panel fills the screen's lower third and the build
        // controls moved up with the board.
        Assert.Equal(-8f, world.engine.mainCamera!.transform.position.Y, 0.01f);
        // With y at 0 and a height of 400 the panel stands fully on screen; at -400, checked after
        // the press, it lies exactly its own height below the edge.
        Assert.Equal(0f, panel.rect.drawnRect.y, 0.5f);
        Assert.Equal(400f, panel.rect.drawnRect.height);
        Assert.Equal(startBoxY + 400f, startBox.anchoredPosition.Y, 0.5f);
        Assert.Equal(1f, panel.tapToReturn.alpha);

        world.host.Tap(new Vector2(300f, 1080f));
        // The flag and the buttons must change on the press itself, while the camera and the boxes
        // reach their places only after the glide, hence the wait that follows.
        Assert.False(panel.isShowingPanel);
        Assert.False(panel.statusPanelButtons.activeSelf);
        world.RealSeconds(GlideSeconds);

        Assert.Equal(0f, world.engine.mainCamera!.transform.position.Y, 0.01f);
        Assert.Equal(-400f, panel.rect.drawnRect.y, 0.5f);
        Assert.Equal(startBoxY, startBox.anchoredPosition.Y, 0.5f);
        Assert.Equal(0f, panel.tapToReturn.alpha);
    }

    /// <summary>
    /// The rows pin the display rules. Experience is shown as a percentage up to level 9 and as
    /// "Max" from level 10, even with 30 left over at level 12. With the party boost a critical of
    /// 80 reads 90.0% and 95 stops at 100.0%. Exhaustion or a wrong position each divide the attack
    /// by three, so 12 reads 4.0, and both together give 12 / 9, shown as 1.3.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 5f, false, false, false, "1(+0/10)", "0.0%", "5.0%", "12.0x2", false)]
    [InlineData(9, 42.5f, 5f, false, false, false, "9(+0/10)", "42.5%", "5.0%", "12.0x2", false)]
    [InlineData(10, 0f, 95f, true, false, false, "10(+0/10)", "Max", "100.0%", "12.0x2", false)]
    [InlineData(12, 30f, 80f, true, true, false, "12(+0/10)", "Max", "90.0%", "4.0x2", true)]
    [InlineData(2, 10f, 5f, false, false, true, "2(+0/10)", "10.0%", "5.0%", "4.0x2", true)]
    [InlineData(2, 10f, 5f, false, true, true, "2(+0/10)", "10.0%", "5.0%", "1.3x2", true)]
    public void The_panel_reads_a_placed_hero_as_it_stands(
        int lv, float exp, float critical, bool partyBoost, bool exhausted, bool outOfPosition,
        string lvText, string expText, string criticalText, string attackText, bool attackReduced)
    {
        var world = BattleWorld.Create(stageNo: 0);
        var hero = PlaceInFront(1, 4, 2);
        hero.statStruct.lv = lv;
        hero.statStruct.exp = exp;
        hero.statStruct.critical = critical;
        hero.statStruct.attack = 12f;
        hero.statStruct.attackCount = 2;
        hero.statStruct.isPartyBoost = partyBoost;
        hero.isExhausted = exhausted;
        hero.isPositionFit = !outOfPosition;
        // Has to follow the isPartyBoost assignment and precede the tap, so that the boost is
        // already counted when the panel first reads the critical chance.
        roster.CalcPartyBuff();

        TapHero(world, hero);

        Assert.Equal(lvText, panel.lvViewer.text);
        Assert.Equal(expText, panel.expViewer.text);
        Assert.Equal(criticalText, panel.criticalViewer.text);
        Assert.Equal(attackText, panel.attackViewer.text);
        // Attack turns red for either cause, whereas the stamina colour follows exhaustion alone
        // and the position marks follow position alone.
        Assert.Equal(attackReduced ? Color.red : Color.white, panel.attackViewer.color);
        Assert.Equal(exhausted ? Color.red : Color.white, panel.staminaViewer.color);
        Assert.All(panel.positionIconMarks, mark => Assert.Equal(outOfPosition ? Color.red : Color.white, mark.color));
    }

    [Fact]
    public void The_shown_hero_is_read_again_every_half_second()
    {
        var world = BattleWorld.Create(stageNo: 0);
        var hero = PlaceInFront(1, 4, 2);
        TapHero(world, hero);
        Assert.Equal("0.0%", panel.expViewer.text);

        // Level 1, limit 10: a kill worth 4 experience gives 20 %.
        hero.GainExp(4f);
        hero.SetStamina(false, -30f);
        // Slightly more than the half-second interval, so one rereading falls inside the wait
        // without another tap.
        world.RealSeconds(0.6f);

        Assert.Equal("20.0%", panel.expViewer.text);
        Assert.Equal("70/100", panel.staminaViewer.text);
        Assert.Equal(0.7f, panel.staminaGauge.fillAmount, 0.001f);
    }

    [Fact]
    public void An_offer_card_hides_level_succession_and_is_not_overwritten_by_the_hero_shown_before()
    {
        var world = BattleWorld.Create(stageNo: 0);
        var hero = PlaceInFront(1, 4, 2);
        // A level other than the offer's 1 makes the two sources distinguishable: if the old hero
        // were read again, "4(+0/10)" would come back.
        hero.statStruct.lv = 4;
        TapHero(world, hero);
        Assert.Equal("4(+0/10)", panel.lvViewer.text);

        ShopScreen.Open(world);
        world.host.Tap(ShopScreen.Centre(ShopScreen.Card(0)));
        // Long enough for two half-second rereadings, either of which could overwrite the card's
        // figures.
        world.RealSeconds(1.2f);

        Assert.Null(panel.currentHighlightedHero);
        Assert.False(panel.statusPanelButtons.activeSelf);
        Assert.Equal("1(+0/10)", panel.lvViewer.text);
        Assert.Equal("11.0x1", panel.attackViewer.text);
        Assert.Equal(Color.white, panel.attackViewer.color);

        // Called directly because the buttons are hidden; with no highlighted hero the succession
        // box must stay closed.
        panel.OpenLvSuccBox();
        Assert.False(panel.LvSuccessionAlarmBox.activeSelf);
    }
}
