/*
 * Builds the wave-end upgrade choice and wires it to a new UpgradeManager. Build puts the body
 * inside the battle controller's existing upgradeBox, so showing or hiding that box takes the
 * title and cards with it, while the flash goes on the separate overlay canvas. Card makes each
 * choice and returns its script, which the manager keeps as one of three buttons. Names, prices
 * and pictures are left empty here.
 */
using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Economy;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content;

/// <summary>
/// The wave-end upgrade box of "00.InGame": a title and three cards over the upper board, drawn into
/// the box the battle controller shows and hides, and the white flash over the whole screen.
/// </summary>
public static class UpgradeContent
{
    /// <summary>Over the upper board, clear of the top bar, the hero rows and the wave-start button.</summary>
    public static readonly Vector2 BoxCentre = new(300f, 850f);
    public static readonly Vector2 BoxSize = new(576f, 344f);
    public static readonly Vector2 CardSize = new(176f, 250f);
    /// <summary>
    /// Three cards and two gaps take 3 * 176 + 2 * 10 = 548 of the box's 576 units, leaving 14 at
    /// each side; a wider card or gap eats into that margin.
    /// </summary>
    public const float CardGap = 10f;

    private const float medallionSize = 116f;

    private static readonly Color boxColor = Palette.Panel;
    private static readonly Color edgeColor = Palette.Gold.WithAlpha(0.9f);
    private static readonly Color cardColor = Palette.OptionCard;
    private static readonly Color medallionColor = Palette.Frame;
    private static readonly Color titleColor = Palette.Gold;
    private static readonly Color priceChangeColor = Palette.Amber;

    public static void Build(InGameSceneContext context)
    {
        var manager = context.engine.CreateObject("upgradeManager").AddComponent<UpgradeManager>();
        // DungeonSystemManager and its upgradeBox must exist before this runs; the null-forgiving
        // marks check nothing.
        var box = DungeonSystemManager.instance!.upgradeBox!;

        var body = Element(box, "upgradeBody", BoxCentre, BoxSize);
        Picture(body, null, boxColor, 0.07f);
        Picture(Element(body, "topEdge", new Vector2(BoxSize.X * 0.5f, BoxSize.Y - 5f), new Vector2(BoxSize.X - 48f, 3f)), null, edgeColor, 0.5f).raycastTarget = false;
        var title = Label(body, "title", string.Empty, new Vector2(BoxSize.X * 0.5f, BoxSize.Y - 36f), new Vector2(BoxSize.X - 40f, 40f), 28f, titleColor);
        title.outline = true;
        // The title has no text yet; it is reached through index 9 of the shared label list, so
        // that index must stay matched to this label.
        context.labels.textList[9] = title;

        manager.button1 = Card(body, 0);
        manager.button2 = Card(body, 1);
        manager.button3 = Card(body, 2);
        manager.splashAll = Splash(context.overlayCanvas);
    }

    /// <summary>
    /// Index 1 sits on the box's centre line and its neighbours one card plus one gap away: centres
    /// at x 102, 288 and 474, with the bottom edge 20 above the box's.
    /// </summary>
    private static UpgradeButtonScript Card(GameObject body, int index)
    {
        var centre = new Vector2((BoxSize.X * 0.5f) + ((index - 1) * (CardSize.X + CardGap)), (CardSize.Y * 0.5f) + 20f);
        var card = Element(body, "upgradeButton" + (index + 1), centre, CardSize);
        Picture(card, null, cardColor, 0.12f);
        var script = card.AddComponent<UpgradeButtonScript>();
        card.AddComponent<UiButton>().AddListener(script.OnClick);

        var medallionCentre = new Vector2(CardSize.X * 0.5f, CardSize.Y - 78f);
        Picture(Element(card, "medallion", medallionCentre, new Vector2(medallionSize, medallionSize)), null, medallionColor, 0.5f).raycastTarget = false;
        script.upgradeIconViewer = Icon(card, "upgradeIconViewer", null, medallionCentre, medallionSize - 28f);

        // A training shows the hero over its icon, with the level-up badge at the hero's corner.
        script.heroMask = Icon(card, "heroMask", null, medallionCentre, medallionSize - 8f);
        // As a child of the hero picture, the badge is placed from that picture's bottom-left
        // corner and is hidden along with it. At (96, 14) in a 108-unit square it overhangs the
        // lower right corner slightly.
        Icon(script.heroMask.gameObject, "trainingBadge", SpriteIds.LevelUp, new Vector2(medallionSize - 20f, 14f), 40f);

        var name = Label(card, "upgradeNameViewer", string.Empty, new Vector2(CardSize.X * 0.5f, 58f), new Vector2(CardSize.X - 16f, 84f), 24f, Color.white);
        name.outline = true;
        script.upgradeNameViewer = name;

        var price = Label(card, "priceChangeViewer", string.Empty, new Vector2(CardSize.X * 0.5f, 16f), new Vector2(CardSize.X - 4f, 24f), 18f, priceChangeColor);
        price.outline = true;
        script.priceChangeViewer = price;
        // Starts hidden, so a card shows no price line until its object is switched on.
        price.gameObject.SetActive(false);
        return script;
    }

    /// <summary>
    /// The image is opaque white, and the group's alpha of 0 keeps it invisible, so raising that
    /// alpha makes the flash. It stays active over the whole screen, which is why both the image
    /// and the group let presses through.
    /// </summary>
    private static CanvasGroup Splash(GameObject overlayCanvas)
    {
        var splash = overlayCanvas.CreateChild("splashAll");
        splash.AddComponent<RectTransform>().Stretch();
        var image = splash.AddComponent<UiImage>();
        image.color = Color.white;
        image.raycastTarget = false;
        var group = splash.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.interactable = false;
        group.blocksRaycasts = false;
        return group;
    }
}
