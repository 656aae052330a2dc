/*
 * Checks how the lobby answers presses it cannot carry out, and how it colours prices the wallet
 * cannot meet. The refusal test stores a small wallet, lets Prepare open the right page and hand
 * back the object to press, then compares the note's text and place and the saved records around
 * one tap. Further tests cover price colours, their contrast, a press that succeeds and a drag
 * that must not count as a press. Stored wallets begin with red stones, blue stones and golden
 * orbs, in that order.
 */
using Brindlemark.Game.Content.Lobby;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Services;
using Brindlemark.Game.Tests.Scenes;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Lobby;

public sealed class RefusedPressTests
{
    /// <summary>5 red stones, 14 blue, 39 golden orbs: short of every price on a fresh game.</summary>
    private const string shortWallet = "5|14|39|1|0|7";

    /// <summary>
    /// The amounts asked for are price minus wallet. With 5 red stones, a price of 8 lacks 3 and a
    /// price of 40 lacks 35; with 14 blue, 21 lacks 7; with 39 orbs, 40 lacks 1. A changed price
    /// therefore changes these texts.
    /// </summary>
    [Theory]
    [InlineData("hit-point level", 0, "Need 3 more red stones: clear stages or exchange golden orbs in the SHOP")]
    [InlineData("level limit", 0, "Need 35 more red stones: clear stages or exchange golden orbs in the SHOP")]
    [InlineData("attack boost", 0, "Need 7 more blue stones: clear stages or exchange golden orbs in the SHOP")]
    [InlineData("attack boost", 1, "블루 스톤이 7개 더 필요합니다: 스테이지를 클리어하거나 상점에서 골든 오브를 교환하세요")]
    [InlineData("attack boost", 2, "ブルーストーンがあと7個必要：ステージをクリアするか、ショップでゴールデン·オーブを交換しよう")]
    [InlineData("red exchange", 0, "Need 1 more golden orbs: fulfil the hard missions of cleared stages")]
    [InlineData("locked stage", 0, "Locked: clear STAGE 1-1 to open it")]
    [InlineData("locked stage", 2, "ロック中：STAGE 1-1をクリアすると開きます")]
    [InlineData("endless stage", 0, "Locked: clear STAGE 1-12 to open it")]
    [InlineData("blue exchange lock", 0, "Locked: clear STAGE 1-14 to open it")]
    [InlineData("locked hero", 0, "Locked: Clear Stage 1-1")]
    [InlineData("level limit lock", 1, "잠김: 스테이지 2-1 클리어")]
    [InlineData("START during a cloud save", 0, "One moment: the cloud save is still running")]
    public void A_press_that_cannot_be_done_says_why_over_the_button_and_spends_nothing(string button, int lang, string answer)
    {
        // This lock is tested with a hero whose level limit is already 20; the other rows keep the
        // default hero record. Replace leaves the text as it is when the pattern is absent, so a
        // new default record format would quietly drop this setup.
        var heroes = button == "level limit lock" ? HeroRecord.defaultText.Replace("1c1|10|1c", "1c1|20|1c") : null;
        var store = LobbyWorld.StoreWith(currencies: shortWallet, heroes: heroes);
        var world = LobbyWorld.Create(store, lang);
        var pressed = Prepare(world, button);
        // Taken after Prepare, which may itself tap and change pages, so that the comparison below
        // covers the refused press alone.
        var records = Records(world);

        world.Tap(pressed);

        var toast = RefusalToast.instance!;
        Assert.Equal(answer, toast.shownText);
        Assert.Equal(records, Records(world));
        AssertBeside(pressed.GetComponent<RectTransform>()!.drawnRect, toast.panel.drawnRect);

        // The extra 0.1 s carries the run past the end of the fade, when the note's text must be
        // gone.
        world.RealSeconds(RefusalToast.holdSeconds + RefusalToast.fadeSeconds + 0.1f);
        Assert.Null(toast.shownText);
    }

    /// <summary>
    /// The second wallet holds exactly the prices, 40 red, 21 blue and 40 orbs, so an equal amount
    /// must count as enough. The third holds 8 red, which pays for the hit-point level but not for
    /// the level limit at 40.
    /// </summary>
    [Theory]
    [InlineData("5|14|39|1|0|0", false, false, false, false)]
    [InlineData("40|21|40|1|0|0", true, true, true, true)]
    [InlineData("8|0|0|1|0|0", true, false, false, false)]
    public void Prices_out_of_reach_are_red_as_in_the_battle_shop(string wallet, bool hp, bool levelLimit, bool attackBoost, bool redExchange)
    {
        var world = LobbyWorld.Create(LobbyWorld.StoreWith(currencies: wallet));
        world.RealSeconds(0.1f);
        var heroes = world.heroes;

        // Comparing the four colours as one tuple shows the whole set in a failure, not just the
        // first price that differs.
        Assert.Equal(
            (Affordable(hp), Affordable(levelLimit), Affordable(attackBoost), Affordable(redExchange)),
            (heroes.hpUpgradeCostViewer.color, heroes.lvLimitCostViewer.color, heroes.skillLvUpCostViewer.color, world.shop.redExchangePriceViewer!.color));
    }

    [Fact]
    public void A_red_price_reads_on_the_dark_inset_of_its_coloured_button()
    {
        var world = LobbyWorld.Create(LobbyWorld.StoreWith(currencies: shortWallet));
        world.RealSeconds(0.1f);
        var heroes = world.heroes;
        UiText[] prices = [heroes.hpUpgradeCostViewer, heroes.lvLimitCostViewer, heroes.skillLvUpCostViewer, world.shop.redExchangePriceViewer!, world.shop.blueExchangePriceViewer!];

        foreach (var price in prices)
        {
            Assert.Equal(Color.red, price.color);
            // The inset is looked up by name: it must stand under the same parent as the price and
            // be called like the price object plus "Inset". Renaming either object breaks this
            // search.
            var inset = (UiImage)SceneSearch.Element(price.transform.parent!.gameObject, price.gameObject.name + "Inset");
            Assert.True(inset.rectTransform.drawnRect.Contains(price.rectTransform.drawnRect.centre), $"{price.gameObject.name} lies off its inset.");
            // This is the usual contrast ratio of relative luminances, with the price as the
            // lighter colour. Pure red has a luminance of 0.2126, so reaching 4.5 needs an inset
            // no brighter than about 0.008. The inset must also be opaque, or the button's colour
            // would show through and the ratio would not describe what is seen.
            var contrast = (Luminance(price.color) + 0.05f) / (Luminance(inset.color) + 0.05f);
            Assert.True(inset.color.a >= 1f && contrast >= 4.5f, $"{price.gameObject.name} in red has a contrast of {contrast} on its inset.");
        }
    }

    [Fact]
    public void A_price_turns_white_the_moment_the_wallet_reaches_it()
    {
        var world = LobbyWorld.Create(LobbyWorld.StoreWith(currencies: shortWallet));
        Assert.Equal(Color.red, world.heroes.hpUpgradeCostViewer.color);

        // No frame is stepped between this assignment and the check, so setting the property has
        // to recolour the price by itself.
        world.heroes.redStone = 8;

        Assert.Equal(Color.white, world.heroes.hpUpgradeCostViewer.color);
    }

    [Fact]
    public void A_press_that_can_be_done_answers_with_its_deed_and_no_note()
    {
        // Exactly the price of the level limit, so the press succeeds and leaves 0 red stones.
        var world = LobbyWorld.Create(LobbyWorld.StoreWith(currencies: "40|0|0|1|0|0"));
        world.OpenPage(LobbySceneContext.HeroPage);

        world.Tap(world.heroes.lvLimitUpButton);

        Assert.Equal(0, world.heroes.redStone);
        Assert.Null(RefusalToast.instance!.shownText);
    }

    [Fact]
    public void A_drag_that_starts_on_a_locked_stage_scrolls_the_list_and_says_nothing()
    {
        var world = LobbyWorld.Create();
        // Index 3 is stage number 2, because the endless stage takes index 0. Its row is still
        // locked on a fresh store, so a plain tap here would raise a note.
        var row = world.stages.stageButtonList[3].GetComponent<RectTransform>()!.drawnRect.centre;

        world.host.Drag(row, row + new System.Numerics.Vector2(0f, 150f), 20);

        Assert.NotEqual(0f, world.stages.stageButtonScroller!.offset);
        Assert.Null(RefusalToast.instance!.shownText);
    }

    private static Color Affordable(bool affordable) => affordable ? Color.white : Color.red;

    /// <summary>
    /// The weights add up to 1, so black gives 0 and white gives 1.
    /// </summary>
    private static float Luminance(Color c) => (0.2126f * Linear(c.r)) + (0.7152f * Linear(c.g)) + (0.0722f * Linear(c.b));

    /// <summary>
    /// Turns an sRGB channel from 0 to 1 into linear light: a straight line close to black, a power
    /// curve above it.
    /// </summary>
    private static float Linear(float channel) => channel <= 0.03928f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    /// <summary>Opens what the named lobby button stands on and gives the object a player presses.</summary>
    internal static GameObject Prepare(LobbyWorld world, string button)
    {
        // The names must match those in the test rows; an unknown one throws instead of pressing
        // something else. Cases that open no page press objects on the page the lobby starts with.
        switch (button)
        {
            case "hit-point level":
                world.OpenPage(LobbySceneContext.HeroPage);
                return world.Find("hpUpgradeButton");
            case "level limit":
                world.OpenPage(LobbySceneContext.HeroPage);
                return world.heroes.lvLimitUpButton.gameObject;
            case "attack boost":
                world.OpenPage(LobbySceneContext.HeroPage);
                return world.heroes.skillLvUpButton.gameObject;
            case "level limit lock":
                world.OpenPage(LobbySceneContext.HeroPage);
                return world.heroes.lvLimitLock;
            case "locked hero":
                world.OpenPage(LobbySceneContext.HeroPage);
                return world.heroes.lobbyHeroList[1].gameObject;
            case "red exchange":
                world.OpenPage(LobbySceneContext.ShopPage);
                // The refusal is expected from the confirm button, not from this first tap, so the
                // exchange is opened and left to settle before redConfirm is handed back.
                world.Tap(world.Find("redExchangeButton"));
                world.RealSeconds(LobbyWorld.SettleSeconds);
                return world.Find("redConfirm");
            case "blue exchange lock":
                world.OpenPage(LobbySceneContext.ShopPage);
                return world.stages.shoppingForBlueStoneLock;
            case "locked stage":
                return world.stages.stageButtonList[2].gameObject;
            case "endless stage":
                return world.stages.stageButtonList[0].gameObject;
            case "START during a cloud save":
                // Only the flag is set and no save is started, so nothing here finishes and clears
                // it before the press.
                GpsManager.instance!.isSaveProcessing = true;
                return world.Find("startButton");
            default:
                throw new ArgumentOutOfRangeException(nameof(button), button, null);
        }
    }

    /// <summary>
    /// The scene name is part of the tuple so that a START which left the lobby would show up as a
    /// change, even with the saved records untouched.
    /// </summary>
    private static (string gold, string heroes, string stages, string scene) Records(LobbyWorld world) =>
        (world.store.LoadString(SaveKeys.goldSaveData), world.store.LoadString(SaveKeys.heroSaveData), world.store.LoadString(SaveKeys.stageSaveData), world.engine.Scenes.activeSceneName);

    // The note sits right above the pressed element (or right below it), over its width: where the eye is.
    private static void AssertBeside(CanvasRect pressed, CanvasRect note)
    {
        // Y grows upwards. For an element at y 500 with height 60, a note at y 570 gives above =
        // 10 and passes. A note overlapping the element makes both gaps negative and fails.
        var above = note.y - (pressed.y + pressed.height);
        var below = pressed.y - (note.y + note.height);
        Assert.True(above is >= 0f and <= 40f || below is >= 0f and <= 40f, $"note {note} is not beside {pressed}");
        Assert.True(note.x < pressed.x + pressed.width && pressed.x < note.x + note.width, $"note {note} is not over {pressed}");
        // The canvas is 600 wide and 1200 high; the upper bounds subtract the note's own size, so
        // the whole note has to stay inside the margin, not just its corner.
        Assert.InRange(note.x, RefusalToast.edgeMargin, 600f - RefusalToast.edgeMargin - note.width);
        Assert.InRange(note.y, RefusalToast.edgeMargin, 1200f - RefusalToast.edgeMargin - note.height);
    }
}
