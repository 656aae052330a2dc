/*
 * Plays out hiring from the shop with simulated taps and drags, then reads the result back from
 * the shop, the hero roster and the dungeon's counters. A test first builds a BattleWorld, because
 * the ShopScreen helpers it leans on look up their managers through static instances. Where cards
 * are handled, Open comes next and waits for the panel to finish sliding, since a drag or tap aims
 * at the place where the card is drawn at that moment. Drop points are given in world units and
 * converted to the 600 × 1200 design frame before the pointer gets them.
 */
using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Tests.Battle;
using Brindlemark.Platform.Rendering;
using static Brindlemark.Game.Tests.Economy.ShopScreen;

namespace Brindlemark.Game.Tests.Economy;

public sealed class ShopHiringTests
{
    /// <summary>Below the hiring line, over the bench.</summary>
    private static readonly Vector2 benchDrop = new(0f, InGameLayout.BackRowY);

    /// <summary>
    /// Follows the gold through two hires at a price of 10: 20 falls to 10, then to 0. The second
    /// drag uses slot 3 because slot 0 is empty by then, and its hero lands in back slot 1, the
    /// next free one.
    /// </summary>
    [Fact]
    public void Dragging_cards_onto_the_rows_hires_them_into_the_first_free_back_slots_for_their_price()
    {
        var world = BattleWorld.Create();
        Open(world);
        var card = Card(0);
        // Read before the drag, so that the hero's die is compared with what the card showed while
        // it was on offer.
        var die = card.diceNo;
        // With every offer of kind 1, the price is 10 and the purchase counter to watch is
        // heroBuyingCount[1], whichever slot is dragged.
        Assert.All(shop.shoppingOptionShownList, offer => Assert.Equal(1, offer!.heroNo));
        Assert.Equal(20f, shop.mana);

        DragCard(world, 0, benchDrop);

        var hero = HeroManager.instance!.backSlotHeroes[0]!;
        Assert.Equal(1, hero.statStruct.no);
        Assert.Equal(die, hero.diceNo);
        Assert.Equal(10f, shop.mana);
        Assert.Equal("10", shop.manaViewer!.text);
        Assert.Null(shop.shoppingOptionShownList[0]);
        Assert.False(card.gameObject.activeSelf);
        Assert.Equal(1, world.dungeon.heroBuyingCount[1]);
        Assert.True(world.dungeon.isPositionTutoCalled);

        // With exactly the price left the hire still goes through, and leaves nothing.
        DragCard(world, 3, benchDrop);

        Assert.NotNull(HeroManager.instance.backSlotHeroes[1]);
        Assert.Equal(0f, shop.mana);
        Assert.Equal(2, world.dungeon.heroBuyingCount[1]);
    }

    /// <summary>
    /// The full-bench cases run with 100 gold and with none, and give the same answer: a full bench
    /// is reported ahead of missing gold. The shortage is the price of 10 less the gold, rounded up
    /// to whole coins: 9 leaves 1, and 2.9 leaves 7.1, shown as 8. In the Korean case only the
    /// toast is translated; the floating text stays English.
    /// </summary>
    [Theory]
    [InlineData(true, 100f, "Slot is full!", 0, "The back row is full: drop the card on a free front slot")]
    [InlineData(true, 0f, "Slot is full!", 0, "The back row is full: drop the card on a free front slot")]
    [InlineData(false, 9f, "Not enough gold!", 0, "Need 1 more gold: kills and wave ends pay gold")]
    [InlineData(false, 2.9f, "Not enough gold!", 0, "Need 8 more gold: kills and wave ends pay gold")]
    [InlineData(false, 9f, "Not enough gold!", 1, "골드가 1 더 필요합니다: 적 처치와 웨이브 종료로 골드를 얻습니다")]
    public void A_hire_that_cannot_happen_says_why_and_the_card_goes_back_to_its_slot(bool benchFull, float gold, string said, int lang, string answered)
    {
        var world = BattleWorld.Create(lang: lang);
        var heroes = HeroManager.instance!;
        if (benchFull)
        {
            // These heroes come straight from MakeHero and not from a purchase, which is why
            // heroBuyingCount can still be expected to be 0 at the end.
            for (var i = 0; i < HeroManager.backSlotCount; i++)
            {
                heroes.MakeHero(1, 1);
            }
        }

        // Counted after the bench is filled, so the later comparison sees only what the refused
        // drag did.
        var heroesBefore = heroes.enHeroList.Count;
        Open(world);
        shop.mana = gold;

        DragCard(world, 2, benchDrop);

        Assert.Equal([said], FloatingTexts());
        Assert.Equal(answered, RefusalToast.instance!.shownText);
        Assert.Equal(gold, shop.mana);
        Assert.Equal(heroesBefore, heroes.enHeroList.Count);
        Assert.True(Card(2).gameObject.activeSelf);
        AssertNear(SlotCentre(2), Centre(Card(2)));
        Assert.Equal(0, world.dungeon.heroBuyingCount[1]);
    }

    [Fact]
    public void A_card_let_go_above_the_hiring_line_goes_back_and_a_click_shows_it_on_the_status_panel()
    {
        var world = BattleWorld.Create();
        Open(world);

        // A tenth of a world unit above the line is enough to cancel the hire, so this pins the
        // boundary closely.
        DragCard(world, 1, new Vector2(0f, InGameLayout.HireDropY + 0.1f));
        AssertNear(SlotCentre(1), Centre(Card(1)));

        world.host.Tap(Centre(Card(1)));
        world.RealSeconds(0.5f);

        var panel = HeroStatusPanelScript.instance!;
        Assert.True(panel.isShowingPanel);
        // The panel describes a card here, not a hired hero, so no hero is highlighted and the
        // hero buttons stay hidden.
        Assert.Null(panel.currentHighlightedHero);
        Assert.False(panel.statusPanelButtons.activeSelf);
        AssertNear(SlotCentre(1), Centre(Card(1)));
        Assert.Empty(HeroManager.instance!.enHeroList);
        Assert.Equal(20f, shop.mana);
    }

    [Fact]
    public void A_dragged_card_follows_the_finger_a_unit_above_it_and_marks_the_front_slots_its_kind_does_not_suit()
    {
        // Only the Sorcerer, who suits the centre and the supporter slots, is on offer.
        var world = BattleWorld.Create(select: _ => UnlockOnly(2));
        Open(world);
        // Exactly the price, so the drop at the end of the test can hire whatever the Sorcerer
        // costs.
        shop.mana = Card(0).stat.cost;
        var from = Centre(Card(0));
        var to = InGameLayout.WorldToCanvas(new Vector2(1f, -6f));

        // The drag is played by hand instead of through DragCard, because the card's position and
        // the markers must be checked while the pointer is still down.
        world.host.PointerDown(from);
        world.host.RunFrame();
        for (var step = 1; step <= DragFrames; step++)
        {
            // The pointer covers a twentieth of the way per frame; at step 20 the factor is 1, so
            // it ends exactly on the drop point.
            world.host.PointerMove(Vector2.Lerp(from, to, (float)step / DragFrames));
            world.host.RunFrame();
        }

        AssertNear(to + new Vector2(0f, InGameLayout.CanvasUnitsPerWorldUnit), Centre(Card(0)));
        // A lit marker means an unsuitable slot: the first and last stay lit, and the three
        // between them suit the Sorcerer.
        Assert.Equal([true, false, false, false, true], MarkersShown());

        world.host.PointerUp(to);
        world.host.RunFrame();

        Assert.Equal([false, false, false, false, false], MarkersShown());
        Assert.Equal(2, HeroManager.instance!.backSlotHeroes[0]!.statStruct.no);
    }

    [Fact]
    public void The_price_turns_red_while_unaffordable_and_the_card_flashes_when_it_becomes_affordable()
    {
        var world = BattleWorld.Create();
        var card = Card(4);
        // One coin short of the price of 10, so that gaining a single coin below crosses the
        // threshold exactly.
        shop.mana = 9f;
        world.RealSeconds(1f);

        Assert.Equal(Color.red, card.costViewer.color);
        Assert.Equal(0f, card.backLight.alpha);

        shop.GainMana(1f);
        // One frame is enough for the shop to notice the gain: the price is white again and the
        // back light is at full strength.
        world.host.RunFrame();

        Assert.Equal(Color.white, card.costViewer.color);
        Assert.Equal(1f, card.backLight.alpha);
    }

    /// <summary>
    /// The panel has three resting places, measured from where it starts: 500 units to the left
    /// when open, back at the start when shut, and 500 to the right during a wave. The small gold
    /// display is the panel's counterpart, hidden while the panel is open and shown otherwise.
    /// </summary>
    [Fact]
    public void The_tab_slides_the_panel_open_and_shut_and_a_wave_pushes_it_away()
    {
        var world = BattleWorld.Create();
        var panel = shop.shoppingPanelTransform;
        var rest = panel.anchoredPosition.X;
        Assert.True(shop.smallGoldviwer!.activeSelf);

        Open(world);
        // Precision 0 compares whole units, so a tiny remainder of the slide does not fail the
        // test.
        Assert.Equal(rest - 500f, panel.anchoredPosition.X, 0);
        Assert.False(shop.smallGoldviwer.activeSelf);

        world.Tap(OpenButton());
        world.RealSeconds(1.5f);
        Assert.Equal(rest, panel.anchoredPosition.X, 0);
        Assert.True(shop.smallGoldviwer.activeSelf);

        Open(world);
        world.Tap(world.dungeon.waveStartButton!.GetComponent<Platform.UI.UiImage>()!);
        world.RealSeconds(1.5f);
        Assert.Equal(rest + 500f, panel.anchoredPosition.X, 0);
        Assert.False(shop.isShoppingOpened);
        Assert.True(shop.smallGoldviwer.activeSelf);

        // The tab is locked until the wave is over: pressing it would hide the gold the wave is earning.
        Assert.False(world.dungeon.summonOffButton!.isPressable);
        // The key is a second way to the same tab, so it has to be refused as well as the button.
        world.PressKey(BattleKeyboard.shopKey);
        Assert.False(shop.isShoppingOpened);
        Assert.True(shop.smallGoldviwer.activeSelf);
    }

    /// <summary>
    /// One flag per front slot, in the order of positionAlarmList, so that an expected array reads
    /// as the row of slots.
    /// </summary>
    private static bool[] MarkersShown() => [.. HeroManager.instance!.positionAlarmList.Select(marker => marker.activeSelf)];
}
