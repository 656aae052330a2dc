/*
 * Plays through the shop's two exchanges and the notice shown after a purchase. An exchange button
 * is tapped first, which slides it aside and slides its confirmer in; orbs are spent when the
 * confirmer is tapped. The tests let time run between those steps so the slides can finish before
 * positions are read or the confirmer is pressed. Results are checked in the stored currency
 * record as well as on the screen.
 */
using Brindlemark.Game.Content.Lobby;
using Brindlemark.Game.Progression;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Lobby;

public sealed class LobbyShopTests
{
    /// <summary>
    /// Stage number 14 is stage 1-15. Having it unlocked, without clearing it, is enough to open
    /// the blue exchange.
    /// </summary>
    private static readonly string blueOpen = LobbyWorld.Stages((14, StageClearStatus.unlocked));

    [Fact]
    public void The_red_exchange_slides_open_pays_exactly_its_price_and_slides_shut()
    {
        var store = LobbyWorld.StoreWith(currencies: "3|0|40|1|0|0");
        var world = LobbyWorld.Create(store);
        var shop = world.shop;
        world.OpenPage(LobbySceneContext.ShopPage);

        world.Tap(shop.redExchangeButton.gameObject);
        // A second tap during the slide must neither close the exchange again nor move it twice as
        // far.
        world.Tap(shop.redExchangeButton.gameObject);
        world.RealSeconds(3f);
        Assert.True(shop.redExchangeBuying);
        // The button and its confirmer travel the same distance in opposite directions, the button
        // to the left and the confirmer to the right.
        Assert.Equal(-LobbyShopiingManager.openOffset, shop.redExchangeButton.anchoredPosition.X, 0.5f);
        Assert.Equal(LobbyShopiingManager.openOffset, shop.redExchangeConfirmer.anchoredPosition.X, 0.5f);
        Assert.False(shop.redExchangeButton.GetComponent<UiButton>()!.isPressable);

        world.Tap(world.Find("redConfirm"));
        // 3 + 10500 red stones, and the 40 orbs are used up.
        Assert.Equal("10503|0|0|1|0|0", store.LoadString(SaveKeys.goldSaveData));
        Assert.Equal("10503", world.heroes.redStoneViewer.text);
        Assert.Equal("0", world.heroes.goldOrbViewer.text);

        // The confirmer stays open; without orbs a second confirm does nothing.
        world.Tap(world.Find("redConfirm"));
        Assert.Equal("10503|0|0|1|0|0", store.LoadString(SaveKeys.goldSaveData));

        world.Tap(world.Find("redCancel"));
        world.RealSeconds(3f);
        Assert.False(shop.redExchangeBuying);
        Assert.Equal(0f, shop.redExchangeButton.anchoredPosition.X, 0.5f);
        Assert.Equal(0f, shop.redExchangeConfirmer.anchoredPosition.X, 0.5f);
    }

    [Fact]
    public void Two_blue_confirms_in_a_row_exchange_twice()
    {
        var store = LobbyWorld.StoreWith(blueOpen, currencies: "0|5|96|1|0|0");
        var world = LobbyWorld.Create(store);
        world.OpenPage(LobbySceneContext.ShopPage);
        Assert.False(world.stages.shoppingForBlueStoneLock.activeSelf);

        world.Tap(world.shop.blueExchangeButton.gameObject);
        world.RealSeconds(2f);
        world.Tap(world.Find("blueConfirm"));
        world.Tap(world.Find("blueConfirm"));

        // Each exchange costs 48 orbs and gives 1350 blue stones, so two of them turn 96 orbs into
        // none and 5 stones into 2705.
        Assert.Equal("0|2705|0|1|0|0", store.LoadString(SaveKeys.goldSaveData));
    }

    [Fact]
    public void The_blue_exchange_is_locked_until_stage_1_15_is_unlocked()
    {
        // 96 orbs would pay for two exchanges, so the lock is what keeps this one shut and not a
        // lack of orbs.
        var store = LobbyWorld.StoreWith(currencies: "0|0|96|1|0|0");
        var world = LobbyWorld.Create(store);
        world.OpenPage(LobbySceneContext.ShopPage);

        Assert.True(world.stages.shoppingForBlueStoneLock.activeSelf);
        world.Tap(world.shop.blueExchangeButton.gameObject);
        world.RealSeconds(1f);

        Assert.False(world.shop.blueExchangeBuying);
    }

    [Fact]
    public void The_notice_rises_100_units_and_fades_out_in_one_second()
    {
        var world = LobbyWorld.Create(LobbyWorld.StoreWith(currencies: "0|0|40|1|0|0"));
        var shop = world.shop;
        world.OpenPage(LobbySceneContext.ShopPage);
        world.Tap(shop.redExchangeButton.gameObject);
        world.RealSeconds(2f);

        world.Tap(world.Find("redConfirm"));
        // The starting position is taken right after the tap, before the notice has had time to
        // rise.
        var start = shop.purchaseCompAlarm.anchoredPosition;
        Assert.True(shop.purchaseCompAlarm.gameObject.activeSelf);
        Assert.Equal("Exchange complete", world.Find("noticeText").GetComponent<UiText>()!.text);

        world.RealSeconds(0.5f);
        Assert.InRange(shop.purchaseCompAlarmGroup.alpha, 0.4f, 0.6f);
        // Together with the first half second this makes 1.05 seconds, just past the end of the
        // one-second animation.
        world.RealSeconds(0.55f);
        Assert.False(shop.purchaseCompAlarm.gameObject.activeSelf);
        Assert.InRange(shop.purchaseCompAlarm.anchoredPosition.Y - start.Y, 95f, 105f);
        Assert.Equal(start.X, shop.purchaseCompAlarm.anchoredPosition.X);

        // Raised from the confirmer at the right edge, the notice is kept whole on the screen.
        Assert.Equal(shop.redExchangeConfirmer.drawnRect.centre.Y, start.Y, 2f);
        Assert.InRange(shop.purchaseCompAlarm.drawnRect.x + shop.purchaseCompAlarm.drawnRect.width, 0f, Canvas.DesignWidth);
    }
}
