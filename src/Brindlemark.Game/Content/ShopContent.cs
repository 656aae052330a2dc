using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Economy;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content;

/// <summary>
/// The hero shop of "00.InGame": a panel that rests with only its tab showing at the right edge, slides
/// open over the lower board and is pushed away during a wave; five offer cards; the refresh button;
/// the gold displays; the dice-combination caption above the front row.
/// </summary>
/// <remarks>
/// The shop has a canvas of its own above the battle HUD, so that a card dragged down to the hero rows
/// is drawn over every HUD element it crosses, and the gold and the dice caption stay readable over
/// the panel that dims the build bar during a wave.
/// </remarks>
public static class ShopContent
{
    /// <summary>Panel size in canvas units: an 80-wide tab, then five cards.</summary>
    public static readonly Vector2 PanelSize = new(580f, 204f);
    public const float TabWidth = 80f;

    /// <summary>
    /// Canvas y of the panel's bottom edge: above the three-of-a-kind warning, so that the warning stays
    /// in sight while the shop is open, and well above the line below which cards are hired.
    /// </summary>
    public const float PanelBottom = 486f;

    /// <summary>At rest only the tab shows, at the right edge, clear of the rightmost lane.</summary>
    public const float PanelRestX = GameFrame.DesignWidth - TabWidth;

    public static readonly Vector2 CardSize = new(90f, 150f);
    public const float CardRowBottom = 10f;
    public static readonly float CardGap = (PanelSize.X - TabWidth - (ShoppingManager.optionSlotCount * CardSize.X)) / (ShoppingManager.optionSlotCount + 1);

    /// <summary>The small gold display and the dice caption share the build bar's right end with nothing else.</summary>
    public static readonly Vector2 SmallGoldCentre = new(520f, 350f);
    public static readonly Vector2 DiceCaptionCentre = new(300f, 394f);

    /// <summary>Canvas units above the panel that a refused hire's floating text rises through, under the note that says why.</summary>
    public const float HireRefusalRise = 84f;

    private static readonly Color panelColor = Palette.Panel.WithAlpha(0.97f);
    private static readonly Color tabColor = Palette.Violet;
    private static readonly Color refreshColor = new(0.18f, 0.42f, 0.5f);
    private static readonly Color slotColor = new(1f, 1f, 1f, 0.07f);
    private static readonly Color cardColor = Palette.OptionCard;
    private static readonly Color portraitBackColor = Palette.Frame;
    private static readonly Color glowColor = Palette.Gold;
    private static readonly Color goldColor = Palette.Gold;
    private static readonly Color chipColor = Palette.Panel.WithAlpha(0.85f);
    private static readonly Color warningColor = Palette.GiveUp.WithAlpha(0.95f);
    private static readonly Color mutedText = Palette.Muted;

    public static void Build(InGameSceneContext context)
    {
        var engine = context.engine;
        var canvasObject = engine.CreateObject("shopCanvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.sortingOrder = (context.hudCanvas.GetComponent<Canvas>()?.sortingOrder ?? 0) + 1;

        var shop = canvasObject.AddComponent<ShoppingManager>();
        var keyboard = DungeonSystemManager.instance!.gameObject.AddComponent<BattleKeyboard>();

        // Built before the panel, so that a card dragged across them is drawn over them.
        BuildSmallGold(canvasObject, shop);
        var caption = Label(canvasObject, "diceRuleViewer", string.Empty, DiceCaptionCentre, new Vector2(460f, 32f), 27f, goldColor);
        caption.outline = true;
        shop.diceRuleViewer = caption;
        var captionTip = caption.gameObject.AddComponent<TooltipSource>();
        captionTip.describe = BattleTooltips.DiceRule;
        TooltipManager.instance?.passiveSources.Add(captionTip);

        var panel = Element(canvasObject, "shoppingPanel", new Vector2(PanelRestX, PanelBottom), PanelSize, Vector2.Zero);
        Picture(panel, null, panelColor, 0.1f);
        shop.shoppingPanelTransform = panel.GetComponent<RectTransform>()!;
        BuildTab(panel, shop, keyboard);
        BuildCardArea(panel, shop);
        BuildHireKeys(panel);
        shop.hireRefusalArea = Element(panel, "hireRefusalArea", Vector2.Zero, PanelSize + new Vector2(0f, HireRefusalRise), Vector2.Zero).GetComponent<RectTransform>()!;
    }

    private static void BuildTab(GameObject panel, ShoppingManager shop, BattleKeyboard keyboard)
    {
        var tab = Element(panel, "tab", new Vector2(TabWidth * 0.5f, PanelSize.Y * 0.5f), new Vector2(TabWidth - 8f, PanelSize.Y - 8f), new Vector2(0.5f, 0.5f));
        Picture(tab, null, tabColor, 0.16f);

        var tabSize = new Vector2(TabWidth - 8f, PanelSize.Y - 8f);
        var open = Element(tab, "openButton", new Vector2(tabSize.X * 0.5f, 136f), new Vector2(tabSize.X - 8f, 104f), new Vector2(0.5f, 0.5f));
        Picture(open, null, new Color(1f, 1f, 1f, 0.08f), 0.18f);
        keyboard.shopButton = open.AddComponent<UiButton>();
        keyboard.shopButton.AddListener(shop.OnShopPanelOpenClick);

        // Hiring is for the build phase: the battle locks the tab during a wave.
        DungeonSystemManager.instance!.summonOffButton = keyboard.shopButton;
        var locked = open.AddComponent<RefusedPress>();
        locked.button = keyboard.shopButton;
        locked.answer = () => RefusalToast.Answer(TranslateMaanger.instance.Translate(AnswerWording.WaveUnderWay), locked);
        KeyCap(open, "S", new Vector2(56f, 92f));
        Tip(open, TranslateMaanger.instance.Translate("상점", 2), DesktopWording.TipShopBody, "S");
        Icon(open, "shopIcon", SpriteIds.Coin, new Vector2(32f, 66f), 34f);
        Label(open, "title", TranslateMaanger.instance.Translate("상점", 2), new Vector2(32f, 24f), new Vector2(60f, 26f), 20f, Color.white);

        var refresh = Element(tab, "refreshButton", new Vector2(tabSize.X * 0.5f, 44f), new Vector2(tabSize.X - 8f, 76f), new Vector2(0.5f, 0.5f));
        Picture(refresh, null, refreshColor, 0.18f);
        keyboard.refreshButton = refresh.AddComponent<UiButton>();
        keyboard.refreshButton.AddListener(shop.OnShopRefreshClick);
        KeyCap(refresh, "R", new Vector2(56f, 64f));
        Tip(refresh, TranslateMaanger.instance.Translate(DesktopWording.TipRefresh), DesktopWording.TipRefreshBody, "R");
        Icon(refresh, "refreshIcon", SpriteIds.Refresh, new Vector2(32f, 50f), 28f);
        shop.refreshCostViewer = Label(refresh, "refreshCostViewer", string.Empty, new Vector2(32f, 18f), new Vector2(60f, 24f), 20f, Color.white);
    }

    private static void BuildCardArea(GameObject panel, ShoppingManager shop)
    {
        var header = new Vector2(TabWidth + CardGap, PanelSize.Y - 24f);
        Icon(panel, "goldIcon", SpriteIds.Coin, header + new Vector2(14f, 0f), 26f);
        var mana = Label(panel, "manaViewer", string.Empty, header + new Vector2(80f, 0f), new Vector2(100f, 30f), 26f, goldColor);
        mana.alignment = TextAnchor.MiddleLeft;
        shop.manaViewer = mana;

        for (var i = 0; i < ShoppingManager.optionSlotCount; i++)
        {
            var slot = Element(panel, "optionSlot" + i, SlotCentre(i), CardSize, new Vector2(0.5f, 0.5f));
            Picture(slot, null, slotColor, 0.14f).raycastTarget = false;
            shop.shoppingOptionSlotList.Add(slot.GetComponent<RectTransform>()!);
        }

        var parent = Element(panel, "shoppingOptionParent", PanelSize * 0.5f, PanelSize, new Vector2(0.5f, 0.5f));
        shop.shoppingOptionParent = parent;
        shop.heroOptionPrefab = new Template<HeroOptionPrefabScript>(BuildCard);
    }

    private static void Tip(GameObject element, string title, in TranslateStruct body, string key) =>
        TooltipSource.Fixed(element, new TooltipContent(title, TranslateMaanger.instance.Translate(body), key));

    /// <summary>The hire keys over the offer slots, drawn above the cards; a slot keeps its key when its card is dragged away.</summary>
    private static void BuildHireKeys(GameObject panel)
    {
        for (var i = 0; i < ShoppingManager.optionSlotCount; i++)
        {
            KeyCap(panel, BattleKeyboard.hireKeys[i], SlotCentre(i) + new Vector2(0f, 60f));
        }
    }

    /// <summary>Centre of offer slot <paramref name="index"/> inside the panel.</summary>
    public static Vector2 SlotCentre(int index) =>
        new(TabWidth + CardGap + (CardSize.X * 0.5f) + (index * (CardSize.X + CardGap)), CardRowBottom + (CardSize.Y * 0.5f));

    private static HeroOptionPrefabScript BuildCard(GameObject parent)
    {
        var card = Element(parent, "heroOption", parent.GetComponent<RectTransform>()!.sizeDelta * 0.5f, CardSize, new Vector2(0.5f, 0.5f));
        var option = card.AddComponent<HeroOptionPrefabScript>();
        card.AddComponent<TooltipSource>().describe = () => BattleTooltips.Offer(option);
        var centre = CardSize * 0.5f;

        var glow = Element(card, "backLight", centre, CardSize + new Vector2(14f, 14f), new Vector2(0.5f, 0.5f));
        Picture(glow, null, glowColor, 0.2f).raycastTarget = false;
        option.backLight = glow.AddComponent<CanvasGroup>();
        option.backLight.blocksRaycasts = false;

        // The glow is the first child, so it is drawn behind the body.
        Picture(Element(card, "body", centre, CardSize, new Vector2(0.5f, 0.5f)), null, cardColor, 0.16f);

        var portraitBack = Element(card, "portraitBack", centre + new Vector2(0f, 30f), new Vector2(74f, 74f), new Vector2(0.5f, 0.5f));
        Picture(portraitBack, null, portraitBackColor, 0.2f).raycastTarget = false;
        option.sprite = Icon(card, "portrait", null, centre + new Vector2(0f, 30f), 68f);

        option.colorViewer = Icon(card, "colourMark", SpriteIds.ColourMark(1), centre + new Vector2(-31f, 60f), 24f);
        option.colorMarkList = new string[SpriteIds.ColourGroups];
        for (var color = 1; color <= SpriteIds.ColourGroups; color++)
        {
            option.colorMarkList[color - 1] = SpriteIds.ColourMark(color);
        }

        option.diceViewer = Icon(card, "die", null, centre + new Vector2(29f, 58f), 32f);
        option.diceList = new string[SpriteIds.DiceFaces];
        for (var face = 1; face <= SpriteIds.DiceFaces; face++)
        {
            option.diceList[face - 1] = SpriteIds.Dice(face);
        }

        option.lvViewer = Label(card, "lvViewer", string.Empty, centre + new Vector2(-16f, -19f), new Vector2(48f, 24f), 20f, Color.white);
        option.enhaceViewer = Label(card, "enhaceViewer", string.Empty, centre + new Vector2(24f, -19f), new Vector2(38f, 24f), 18f, mutedText);

        Icon(card, "priceIcon", SpriteIds.Coin, centre + new Vector2(-22f, -50f), 22f);
        option.costViewer = Label(card, "costViewer", string.Empty, centre + new Vector2(10f, -50f), new Vector2(46f, 28f), 24f, Color.white);
        option.costViewer.outline = true;

        // Two lines at the readable size, over the portrait's lower half and clear of the level line.
        var warning = Element(card, "fieldWarning", centre + new Vector2(0f, 13f), new Vector2(CardSize.X - 4f, 40f));
        Picture(warning, null, warningColor, 0.3f).raycastTarget = false;
        Label(warning, "fieldWarningText", TranslateMaanger.instance.Translate(DesktopWording.FrontRowFull), new Vector2((CardSize.X - 4f) * 0.5f, 20f), new Vector2(CardSize.X - 6f, 38f), 18f, Color.white);
        warning.SetActive(false);
        option.fieldWarning = warning;
        return option;
    }

    private static void BuildSmallGold(GameObject shopCanvas, ShoppingManager shop)
    {
        var chip = Element(shopCanvas, "smallGoldviwer", SmallGoldCentre, new Vector2(120f, 44f), new Vector2(0.5f, 0.5f));
        Picture(chip, null, chipColor, 0.5f).raycastTarget = false;
        Icon(chip, "goldIcon", SpriteIds.Coin, new Vector2(24f, 22f), 30f);
        var small = Label(chip, "smallManaViewer", string.Empty, new Vector2(76f, 22f), new Vector2(76f, 34f), 28f, goldColor);
        small.alignment = TextAnchor.MiddleLeft;
        shop.smallManaViewer = small;
        shop.smallGoldviwer = chip;
    }
}
