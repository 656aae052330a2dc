/*
 * Fills lobby page 2 and gives LobbyShopiingManager the widgets it works with: for each exchange
 * the button, the confirmer and the price. ExchangeRow builds both exchanges from a
 * CurrencyExchange and three handlers, and Build stores the returned parts in the red or the blue
 * fields. The blue row then gets a lock laid over it, which is handed to LobbyStageDataManager.
 * The advert button's parts go to ScreenButtonManager instead, and the completion notice is built
 * on the dialog canvas, outside the page.
 */
using System.Numerics;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

using static Brindlemark.Game.Content.Lobby.LobbyWidgets;
using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content.Lobby;

/// <summary>
/// The shop page: the two exchanges of golden orbs for stones (the blue one behind a lock until
/// "STAGE 1-15" opens), the free advert reward with its cool-down, and the rising "Exchange complete".
/// </summary>
public static class LobbyShopPage
{
    /// <summary>
    /// Shared by the exchange button and its confirmer, so that while both sit at the row's centre
    /// the button covers the confirmer exactly.
    /// </summary>
    public static readonly Vector2 ExchangePanelSize = new(170f, 140f);

    public static void Build(LobbySceneContext context)
    {
        var page = context.pages[LobbySceneContext.ShopPage];
        var labels = context.translator.shopMenus;
        var shop = context.shop;

        var banner = Panel(page, "orbBanner", new Vector2(300f, 920f), new Vector2(570f, 150f), LobbyLook.Card, 0.15f).gameObject;
        Icon(banner, "bannerOrb", SpriteIds.GoldenOrb, new Vector2(78f, 75f), 96f);
        // The shopMenus list is filled in the order orb label, exchange label, notice text; the
        // last comes from BuildNotice at the end of Build.
        labels.Add(Text(banner, "goldenOrbLabel", "", new Vector2(280f, 98f), new Vector2(280f, 44f), 32f, LobbyLook.Title, TextAnchor.MiddleLeft));
        labels.Add(Text(banner, "exchangeLabel", "", new Vector2(280f, 52f), new Vector2(280f, 36f), 24f, LobbyLook.Muted, TextAnchor.MiddleLeft));
        Icon(banner, "bannerArrow", SpriteIds.Exchange, new Vector2(440f, 75f), 48f);
        Icon(banner, "bannerRed", SpriteIds.RedStone, new Vector2(500f, 98f), 42f);
        Icon(banner, "bannerBlue", SpriteIds.BlueStone, new Vector2(522f, 52f), 42f);

        var red = ExchangeRow(page, "red", 700f, CurrencyExchange.Red, SpriteIds.RedStone, LobbyLook.Red, shop.OnRedExchangeButtonClick, shop.OnRedExchangeConfirmButtonClick, shop.OnRedExchangeCancleButtonClick);
        shop.redExchangeButton = red.button;
        shop.redExchangeConfirmer = red.confirmer;
        shop.redExchangePriceViewer = red.price;

        var blue = ExchangeRow(page, "blue", 500f, CurrencyExchange.Blue, SpriteIds.BlueStone, LobbyLook.Blue, shop.OnBlueExchangeButtonClick, shop.OnBlueExchangeConfirmButtonClick, shop.OnBlueExchangeCancleButtonClick);
        shop.blueExchangeButton = blue.button;
        shop.blueExchangeConfirmer = blue.confirmer;
        shop.blueExchangePriceViewer = blue.price;
        // Same centre and size as the blue row and created after it, so it lies over the whole
        // card. It is a Panel and not a Decor, so it keeps taking the pointer and presses don't
        // fall through to the exchange button.
        var blueLock = Panel(page, "shoppingForBlueStoneLock", new Vector2(300f, 500f), new Vector2(570f, 170f), new Color(0.05f, 0.04f, 0.09f, 0.9f), 0.15f).gameObject;
        // The lock sits on a plate of its own so that the exchange card showing through never runs under its words.
        var lockPlate = Panel(blueLock, "blueLockPlate", new Vector2(285f, 85f), new Vector2(300f, 80f), LobbyLook.CardRaised, 0.5f).gameObject;
        Icon(lockPlate, "blueLockIcon", SpriteIds.Lock, new Vector2(52f, 40f), 50f);
        // The label and the refusal below read the same blueExchangeStageNo, so the stage shown
        // and the stage explained can't drift apart.
        Text(lockPlate, "blueLockStage", "STAGE " + StageLabels.ChapterAndNumber(LobbyStageDataManager.blueExchangeStageNo), new Vector2(180f, 40f), new Vector2(200f, 44f), 30f, LobbyLook.Title);
        // The lock's own rectangle goes along with the stage number as the place the refusal
        // belongs to. No button is set on this component, since the lock is a plain panel.
        blueLock.AddComponent<RefusedPress>().answer = () => context.stages.AnswerLockedStage(LobbyStageDataManager.blueExchangeStageNo, blueLock.GetComponent<RectTransform>()!);
        context.stages.shoppingForBlueStoneLock = blueLock;

        BuildAdReward(page, context);
        // Added last so that the notice text follows the two banner labels in shopMenus.
        labels.Add(BuildNotice(context));
    }

    /// <summary>
    /// Builds one exchange row and returns the parts the shop manager needs later. The name
    /// prefixes each child, which keeps the red and blue objects distinct; y is the row's centre on
    /// the page.
    /// </summary>
    private static (RectTransform button, RectTransform confirmer, UiText price) ExchangeRow(
        GameObject page, string name, float y, CurrencyExchange exchange, string stoneIcon, Color color, Action open, Action confirm, Action cancel)
    {
        var row = Panel(page, name + "Exchange", new Vector2(300f, y), new Vector2(570f, 170f), LobbyLook.Well, 0.15f).gameObject;
        Icon(row, name + "OpenArrow", SpriteIds.ArrowRight, new Vector2(285f, 85f), 44f);

        // Created before the exchange button, so it starts hidden beneath it. Both are anchored at
        // the row's centre with offset zero, and an anchored x of 0 means the middle for either
        // one.
        var confirmer = CentredElement(row, name + "ExchangeConfirmer", Vector2.Zero, ExchangePanelSize);
        Picture(confirmer, null, LobbyLook.CardRaised, 0.15f);
        // Confirm spans x 87 to 161 and cancel 9 to 83, which leaves a gap of 4 inside the
        // 170-wide panel.
        var yes = Button(confirmer, name + "Confirm", new Vector2(124f, 70f), new Vector2(74f, 116f), LobbyLook.Green, confirm);
        Icon(yes.gameObject, name + "ConfirmIcon", SpriteIds.Check, new Vector2(37f, 58f), 44f);
        var no = Button(confirmer, name + "Cancel", new Vector2(46f, 70f), new Vector2(74f, 116f), LobbyLook.Grey, cancel);
        Icon(no.gameObject, name + "CancelIcon", SpriteIds.Close, new Vector2(37f, 58f), 38f);

        var button = CentredElement(row, name + "ExchangeButton", Vector2.Zero, ExchangePanelSize);
        Picture(button, null, color, 0.15f);
        var press = button.AddComponent<UiButton>();
        press.AddListener(open);

        // Open, the button only waits for the confirmer: it stays bright rather than looking switched off.
        press.disabledTint = new Color(0.9f, 0.9f, 0.9f);
        Icon(button, name + "PriceIcon", SpriteIds.GoldenOrb, new Vector2(50f, 106f), 42f);
        var price = PriceTag(button, name + "Price", new Vector2(112f, 106f), new Vector2(72f, 36f), 30f);
        // Price and amount are read from the exchange itself, so the card follows a change to
        // CurrencyExchange without an edit here.
        price.text = RecordText.FormatInt(exchange.orbPrice);
        Icon(button, name + "Down", SpriteIds.ArrowDown, new Vector2(85f, 72f), 24f);
        Icon(button, name + "StoneIcon", stoneIcon, new Vector2(34f, 36f), 40f);
        Text(button, name + "Amount", RecordText.FormatInt(exchange.stoneAmount), new Vector2(108f, 36f), new Vector2(104f, 36f), 28f, Color.white, TextAnchor.MiddleLeft);
        // The rectangles are returned rather than the objects because sliding the controls means
        // changing their anchored positions.
        return (button.GetComponent<RectTransform>()!, confirmer.GetComponent<RectTransform>()!, price);
    }

    private static void BuildAdReward(GameObject page, LobbySceneContext context)
    {
        var screens = context.screens;
        var reward = Button(page, "adRewardButton", new Vector2(300f, 290f), new Vector2(330f, 120f), LobbyLook.Purple, screens.OnClickAdRewardClick, 0.2f);
        Icon(reward.gameObject, "adVideo", SpriteIds.Video, new Vector2(62f, 68f), 64f);
        Icon(reward.gameObject, "adOrb", SpriteIds.GoldenOrb, new Vector2(160f, 68f), 48f);
        // Fixed text, not read from the reward: a change to what the advert pays has to be
        // repeated here.
        Text(reward.gameObject, "adAmount", "+50", new Vector2(240f, 68f), new Vector2(100f, 44f), 32f, LobbyLook.Title, TextAnchor.MiddleLeft);
        screens.adRewardCooltimeViewer = Text(reward.gameObject, "adRewardCooltimeViewer", "", new Vector2(165f, 22f), new Vector2(200f, 32f), 24f, Color.white);
        screens.adRewardIcon = Icon(reward.gameObject, "adRewardIcon", SpriteIds.Star, new Vector2(305f, 98f), 34f).gameObject;
        screens.adRewardButton = reward;
        // Sits on the same object as the reward button and is tied to it, so that a press refused
        // during the cool-down gets an answer from ScreenButtonManager.
        var cooling = reward.gameObject.AddComponent<RefusedPress>();
        cooling.button = reward;
        cooling.answer = screens.AnswerRewardCoolingDown;
    }

    // On the dialog canvas so that it can rise over the page from wherever the player confirmed.
    private static UiText BuildNotice(LobbySceneContext context)
    {
        var notice = Element(context.dialogCanvas, "purchaseCompAlarm", new Vector2(300f, 600f), new Vector2(320f, 56f));
        var group = notice.AddComponent<CanvasGroup>();
        // Lets the pointer through the notice and all its children, so it doesn't block the page's
        // buttons while it passes over them.
        group.blocksRaycasts = false;
        Decor(notice, "noticeBack", new Vector2(160f, 28f), new Vector2(320f, 56f), new Color(0.1f, 0.36f, 0.24f, 0.95f), 0.5f);
        Icon(notice, "noticeCheck", SpriteIds.Check, new Vector2(32f, 28f), 32f);
        var label = Text(notice, "noticeText", "", new Vector2(176f, 28f), new Vector2(250f, 44f), 24f, Color.white);
        // The rectangle serves to move the notice and the group to fade it as a whole, back, icon
        // and text together.
        context.shop.purchaseCompAlarm = notice.GetComponent<RectTransform>()!;
        context.shop.purchaseCompAlarmGroup = group;
        return label;
    }
}
