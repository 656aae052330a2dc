/*
 * Checks how the shop's offers change: by a refresh, at the end of a wave, and when a kind's stats
 * grow. The tests take snapshots of kind and die per slot through Offers and compare them before
 * and after the event. Refreshes go through the real button, while WaveEnd and
 * LvUpdateWithoutRefresh are called directly and followed by a frame before the screen is read.
 */
using System.Numerics;
using Brindlemark.Game.Content;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Tests.Battle;
using Brindlemark.Platform.Rendering;
using static Brindlemark.Game.Tests.Economy.ShopScreen;

namespace Brindlemark.Game.Tests.Economy;

public sealed class ShopOfferTests
{
    /// <summary>
    /// Unlocking many kinds gives the draw room to vary; with a single kind, only the dice could
    /// tell one offer from another.
    /// </summary>
    private static readonly int[] allKinds = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12];

    [Fact]
    public void Three_free_refreshes_redraw_every_offer_then_the_fourth_does_nothing_until_the_wave_ends()
    {
        var world = BattleWorld.Create(select: _ => UnlockOnly(allKinds));
        Open(world);
        var counter = shop.refreshCostViewer!;
        Assert.Equal("3/3", counter.text);

        for (var left = 2; left >= 0; left--)
        {
            var before = Offers();
            world.Tap(RefreshButton());

            // The arrays are compared element by element, so this holds as soon as one slot
            // differs in kind or die.
            Assert.NotEqual(before, Offers());
            Assert.Equal(left + "/3", counter.text);
            Assert.Contains("Refresh", FloatingTexts());
        }

        Assert.Equal(Color.red, counter.color);
        // The starting 20 gold is untouched, which is what makes the refreshes free.
        Assert.Equal(20f, shop.mana);
        Assert.Equal(3, world.dungeon.refreshCount);

        // The refused fourth tap must leave this snapshot, the counter and refreshCount as they
        // are.
        var spent = Offers();
        world.Tap(RefreshButton());
        world.RealSeconds(0.5f);

        Assert.Equal("No refreshes left: three more after the next wave", RefusalToast.instance!.shownText);
        Assert.Equal(spent, Offers());
        Assert.Equal("0/3", counter.text);
        Assert.Equal(Color.red, counter.color);
        Assert.Equal(3, world.dungeon.refreshCount);

        world.dungeon.WaveEnd();
        world.host.RunFrame();

        Assert.Equal("3/3", counter.text);
        Assert.Equal(Color.white, counter.color);
    }

    [Fact]
    public void A_wave_end_refills_only_the_slots_hired_away_and_unsold_offers_keep_their_kind_and_die()
    {
        var world = BattleWorld.Create(select: _ => UnlockOnly(allKinds));
        Open(world);
        // Enough gold for whichever kind the draw has put in slot 1.
        shop.mana = 100f;
        var hired = Card(1);
        DragCard(world, 1, new Vector2(0f, InGameLayout.BackRowY));
        // Taken after the hire, so slot 1 reads (0, 0) here; the loop below skips it because the
        // wave end refills it.
        var unsold = Offers();
        Assert.Null(shop.shoppingOptionShownList[1]);

        world.dungeon.WaveEnd();
        world.host.RunFrame();

        var after = Offers();
        for (var slot = 0; slot < 5; slot++)
        {
            if (slot != 1)
            {
                Assert.Equal(unsold[slot], after[slot]);
            }
        }

        // The hired card comes back from the pool to fill its own slot.
        Assert.Same(hired, Card(1));
        Assert.True(hired.gameObject.activeSelf);
        AssertNear(SlotCentre(1), Centre(hired));
    }

    [Fact]
    public void After_a_kind_grows_its_cards_show_the_new_enhancement_and_price_and_keep_their_dice()
    {
        var world = BattleWorld.Create();
        var dice = Offers().Select(offer => offer.die).ToArray();

        // The offers here are of kind 1, so this one catalogue entry changes all five cards. The
        // new price of 24 is above the starting 20 gold, hence the red price below.
        HeroManager.instance!.heroDictUseThis[1].stat.enhance = 2;
        shop.LvUpdateWithoutRefresh();
        world.host.RunFrame();

        for (var slot = 0; slot < 5; slot++)
        {
            Assert.Equal("(+2)", Card(slot).enhaceViewer.text);
            Assert.Equal("24", Card(slot).costViewer.text);
            Assert.Equal("Lv.1", Card(slot).lvViewer.text);
            Assert.Equal(dice[slot], Card(slot).diceNo);
            Assert.Equal(Color.red, Card(slot).costViewer.color);
        }
    }

    /// <summary>Kind and die of each offer slot; (0, 0) for an empty slot.</summary>
    private static (int kind, int die)[] Offers() =>
        [.. shop.shoppingOptionShownList.Select(card => card is null ? (0, 0) : (card.heroNo, card.diceNo))];
}
