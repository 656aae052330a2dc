using System.Numerics;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content.Boot;

/// <summary>
/// The boot manager's object: the manager itself and its overlay on a canvas above every scene. The
/// overlay is two panels that meet on a gold seam with a split seal, and a loading ring over the seal.
/// The panels reach beyond the screen's corners, so the closed overlay still covers the whole screen
/// while it turns; each panel's parts are placed from the panel's centre, which the turn rotates about.
/// </summary>
public static class SceneChangeOverlay
{
    /// <summary>Above the battle's overlays and the saved-data notice.</summary>
    public const int SortingOrder = 300;

    public const float PanelWidth = 1400f;
    public const float PanelHeight = 700f;

    private const float HalfHeight = PanelHeight / 2f;

    private static readonly Color panelColor = new(0.15f, 0.12f, 0.24f);
    private static readonly Color bandColor = new(0.22f, 0.18f, 0.34f);
    private static readonly Color trimColor = Palette.Amber;
    private static readonly Color patternColor = new(0.62f, 0.56f, 0.84f, 0.12f);

    public static InitializeManager Build(Engine engine)
    {
        var root = engine.CreateObject("initializeManager");
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var manager = root.AddComponent<InitializeManager>();
        manager.lockerUnit = InGameLayout.CanvasUnitsPerWorldUnit;

        var lockerParent = Element(root, "lockerParent", new Vector2(Canvas.DesignWidth / 2f, Canvas.DesignHeight / 2f), Vector2.Zero);
        manager.lockerParent = lockerParent;
        manager.locker.Add(BuildPanel(lockerParent, "lockerTop", 1f, SpriteIds.SealTop));
        manager.locker.Add(BuildPanel(lockerParent, "lockerBottom", -1f, SpriteIds.SealBottom));

        var loading = Element(lockerParent, "loadingTag", Vector2.Zero, new Vector2(360f, 360f));
        Picture(loading, SpriteIds.LoadingSign, Color.white, 0f).raycastTarget = false;
        manager.loadingTag = loading;

        loading.SetActive(false);
        lockerParent.SetActive(false);
        return manager;
    }

    /// <summary>A panel above (<paramref name="side"/> 1) or below (−1) the seam, its parts mirrored accordingly.</summary>
    private static RectTransform BuildPanel(GameObject lockerParent, string name, float side, string sealId)
    {
        var panel = Element(lockerParent, name, new Vector2(0f, side * HalfHeight), new Vector2(PanelWidth, PanelHeight));
        Picture(panel, null, panelColor, 0f);
        var seam = -side * HalfHeight;

        // A faint ladder board, the game's own picture, fading into the panel.
        for (var lane = -2; lane <= 2; lane++)
        {
            Part(panel, "lane", new Vector2(lane * 100f, seam + (side * 330f)), new Vector2(6f, 560f), patternColor);
        }

        Part(panel, "bridge", new Vector2(-150f, seam + (side * 420f)), new Vector2(100f, 6f), patternColor);
        Part(panel, "bridge", new Vector2(50f, seam + (side * 230f)), new Vector2(100f, 6f), patternColor);
        Part(panel, "bridge", new Vector2(150f, seam + (side * 500f)), new Vector2(100f, 6f), patternColor);

        Part(panel, "band", new Vector2(0f, seam + (side * 34f)), new Vector2(PanelWidth, 44f), bandColor);
        Part(panel, "trim", new Vector2(0f, seam + (side * 5f)), new Vector2(PanelWidth, 10f), trimColor);

        var seal = Part(panel, "seal", new Vector2(0f, seam + (side * 120f)), new Vector2(240f, 240f), Color.white);
        seal.spriteId = sealId;
        return panel.GetComponent<RectTransform>()!;
    }

    /// <summary>A picture placed by its centre's offset from the centre of <paramref name="panel"/>.</summary>
    private static UiImage Part(GameObject panel, string name, Vector2 fromCentre, Vector2 size, Color color)
    {
        var part = panel.CreateChild(name);
        var rect = part.AddComponent<RectTransform>();
        rect.sizeDelta = size;
        rect.anchoredPosition = fromCentre;
        var image = Picture(part, null, color, 0f);
        image.raycastTarget = false;
        return image;
    }
}
