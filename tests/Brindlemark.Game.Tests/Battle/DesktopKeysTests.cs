/*
 * Exercises the desktop controls of a battle: shop, hire and wave keys, and mouse drags of heroes
 * and shop cards. Keys go through `BattleWorld.PressKey`, which also runs a frame, so results can
 * be read straight after it. Drags go through the headless host, where the number of frames
 * decides how quick the gesture is. The tests then read the shop, the hero slots and the status
 * panel.
 */
using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Heroes;
using static Brindlemark.Game.Tests.Economy.ShopScreen;

namespace Brindlemark.Game.Tests.Battle;

public sealed class DesktopKeysTests
{
    [Fact]
    public void Key_s_opens_and_closes_the_shop_and_key_r_refreshes_it()
    {
        var world = BattleWorld.Create();

        world.PressKey(BattleKeyboard.shopKey);
        Assert.True(shop.isShoppingOpened);
        world.PressKey(BattleKeyboard.refreshKey);
        // One refresh leaves two in the shop and adds one to the dungeon's own count, which the
        // refresh missions read.
        Assert.Equal(2, shop.refreshableCount);
        Assert.Equal(1, world.dungeon.refreshCount);
        world.PressKey(BattleKeyboard.shopKey);
        Assert.False(shop.isShoppingOpened);
    }

    [Theory]
    [InlineData("1", 0)]
    [InlineData("3", 2)]
    [InlineData("5", 4)]
    public void A_number_key_hires_its_offer_into_the_first_free_back_slot(string key, int slot)
    {
        var world = BattleWorld.Create();
        var heroes = HeroManager.instance!;
        // Takes back slot 0, so the hired hero has to land in slot 1.
        heroes.MakeHero(1, 1);
        // Read before the key press, because hiring empties the offer.
        var die = Card(slot).diceNo;

        world.PressKey(key);

        var hired = heroes.backSlotHeroes[1]!;
        Assert.Equal(die, hired.diceNo);
        Assert.Null(shop.shoppingOptionShownList[slot]);
        // Stage 0 starts with 20 gold and the hire costs 10.
        Assert.Equal(10f, shop.mana);
        Assert.Equal(1, world.dungeon.heroBuyingCount[1]);

        // The emptied slot hires nothing until the wave's end refills it.
        world.PressKey(key);
        // The hero made at the start and the one hired: the second press added nobody.
        Assert.Equal(2, heroes.enHeroList.Count);
    }

    [Fact]
    public void Hire_keys_do_nothing_during_a_wave_and_say_why_when_gold_is_short()
    {
        var world = BattleWorld.Create();
        var heroes = HeroManager.instance!;
        shop.mana = 5f;
        world.PressKey("2");
        Assert.Equal(["Not enough gold!"], FloatingTexts());

        // Now there is gold enough, so only the running wave can be what stops the second press.
        shop.mana = 50f;
        world.PressKey(BattleKeyboard.waveStartKey);
        world.PressKey("2");

        Assert.Empty(heroes.enHeroList);
        Assert.Equal(50f, shop.mana);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quick_mouse_drag_moves_a_hero_at_once_while_on_touch_it_is_a_click(bool isTouch)
    {
        var world = BattleWorld.Create(stageNo: 2);
        world.engine.Input.isTouch = isTouch;
        var heroes = HeroManager.instance!;
        var hero = heroes.MakeHero(1, 1)!;

        // Four frames are well under the hold time that tells a drag on touch.
        world.host.Drag(Heroes.HeroRosterBattle.Screen(hero.transform.position), Heroes.HeroRosterBattle.DropOnto(heroes.frontSlot[1]), 4);

        // With the mouse the hero changes slot and the panel stays shut. On touch the same gesture
        // counts as a click, so the slot stays empty and the panel opens.
        Assert.Equal(isTouch ? null : hero, heroes.frontSlotHeroes[1]);
        Assert.Equal(isTouch, HeroStatusPanelScript.instance!.isShowingPanel);
    }

    [Fact]
    public void A_mouse_press_that_barely_moves_stays_a_click()
    {
        var world = BattleWorld.Create(stageNo: 2);
        var heroes = HeroManager.instance!;
        var hero = heroes.MakeHero(1, 1)!;
        world.host.Drag(Heroes.HeroRosterBattle.Screen(hero.transform.position), Heroes.HeroRosterBattle.DropOnto(heroes.frontSlot[1]), 4);

        // A movement of two units is too small for a drag, so the hero keeps its front slot and
        // its panel opens as for a click.
        world.host.Drag(Heroes.HeroRosterBattle.Screen(hero.transform.position), Heroes.HeroRosterBattle.Screen(hero.transform.position) + new Vector2(2f, 0f), 4);
        Assert.Same(hero, heroes.frontSlotHeroes[1]);
        Assert.True(HeroStatusPanelScript.instance!.isShowingPanel);
    }

    [Theory]
    [InlineData(false, HeroManager.frontRow)]
    [InlineData(true, HeroManager.backRow)]
    public void A_card_dropped_on_a_front_slot_joins_the_fight_when_the_slot_is_free(bool slotTaken, int landingRow)
    {
        var world = BattleWorld.Create(stageNo: 2);
        var heroes = HeroManager.instance!;
        Open(world);
        shop.mana = 100f;
        if (slotTaken)
        {
            // Fills front slot 3 with another hero first, so the card's hero must go to the back
            // row instead.
            world.host.Drag(Heroes.HeroRosterBattle.Screen(heroes.MakeHero(1, 1)!.transform.position), Heroes.HeroRosterBattle.DropOnto(heroes.frontSlot[3]), 4);
        }

        var card = Card(0);
        var kind = card.heroNo;
        world.host.Drag(Centre(card), Heroes.HeroRosterBattle.DropOnto(heroes.frontSlot[3]), 6);

        var hired = heroes.enHeroList[^1];
        Assert.Equal(kind, hired.statStruct.no);
        Assert.Equal(landingRow, heroes.GetIndexOfSlot(hired.currentSlot).row);
        Assert.Equal(landingRow == HeroManager.frontRow, hired.isUpperSlot);
        // Holds in both cases, since slot 3 is filled either by the hired hero or by the one that
        // was there before.
        Assert.NotEqual("DPS : 0.00/s", heroes.dpsViewer.text);
    }
}
