/*
 * Builds the tutorial overlay and connects it to a TutorialManager that lives on the same root
 * object. Build creates the dimmed backdrop, the box with its header, the page area that
 * TutorialPages fills, and the footer buttons, whose presses go straight to the manager's methods.
 * It then hands the manager its references and has it translate the texts and close the panel. The
 * root survives scene loads, so the returned manager and its pages stay usable across scenes.
 */
using System.Numerics;
using Brindlemark.Game.I18n;
using Brindlemark.Platform;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;
using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content.Tutorials;

/// <summary>
/// The tutorial overlay, kept for the whole run: a dimmed screen, the text box with the overlay's label,
/// the tutorial's title, one page at a time and the page buttons with the counter.
/// </summary>
public static class TutorialContent
{
    /// <summary>
    /// Well above the tooltip canvas, which uses 30, so a tooltip cannot cover an open tutorial.
    /// </summary>
    public const int SortingOrder = 120;

    public static readonly Vector2 BoxCentre = new(300f, 600f);
    public static readonly Vector2 BoxSize = new(560f, 820f);

    private static readonly Color dimColor = new(0.01f, 0.01f, 0.04f, 0.72f);
    private static readonly Color boxColor = new(0.12f, 0.1f, 0.21f, 0.99f);
    private static readonly Color headerColor = new(0.2f, 0.16f, 0.36f);
    private static readonly Color tagColor = Palette.Gold;
    private static readonly Color buttonColor = new(0.28f, 0.24f, 0.48f);
    private static readonly Color doneColor = Palette.Go;
    private static readonly Color mutedColor = Palette.Quiet;

    public static TutorialManager Build(Engine engine)
    {
        var root = engine.CreateObject("tutorialCanvas");
        engine.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var manager = root.AddComponent<TutorialManager>();

        var mother = root.CreateChild("tutorialMotherPanel");
        mother.AddComponent<RectTransform>().Stretch();
        // The dimming picture spans the whole screen and is left as a raycast target, so presses
        // beside the box land on it.
        mother.AddComponent<UiImage>().color = dimColor;

        var box = Element(mother, "tutorialBox", BoxCentre, BoxSize);
        Picture(box, null, boxColor, 0.05f);
        var header = Element(box, "tutorialHeader", new Vector2(BoxSize.X * 0.5f, BoxSize.Y - 40f), new Vector2(BoxSize.X - 20f, 64f));
        Picture(header, null, headerColor, 0.3f).raycastTarget = false;
        Icon(header, "tutoIcon", SpriteIds.Book, new Vector2(36f, 32f), 40f);
        var tag = Label(header, "tutoTag", string.Empty, new Vector2(130f, 32f), new Vector2(140f, 40f), 22f, tagColor);
        tag.alignment = TextAnchor.MiddleLeft;
        var name = Label(header, "tutoName", string.Empty, new Vector2(370f, 32f), new Vector2(300f, 44f), 28f, Color.white);
        name.alignment = TextAnchor.MiddleRight;

        // At 520 by 640 units this equals the page size in TutorialPages, which centres its pages
        // at (260, 320). Change both together.
        var pageArea = Element(box, "pages", new Vector2(BoxSize.X * 0.5f, 430f), new Vector2(BoxSize.X - 40f, 640f));
        // The page builder fills this list in the order of the translation table, and the manager
        // then keeps the same list. An entry's index is what ties an element to its wording.
        var texts = new List<UiText?>();
        manager.tutoList = TutorialPages.Build(pageArea, texts);
        manager.translateList = texts;

        var footerY = 50f;
        manager.preButton = PageButton(box, "preButton", new Vector2(90f, footerY), SpriteIds.ArrowLeft, buttonColor, manager.SeePrevPage);
        // The next and last buttons have the same centre and size. The manager holds both, so that
        // the arrow can give way to the check mark on a tutorial's final page.
        manager.nextButton = PageButton(box, "nextButton", new Vector2(BoxSize.X - 90f, footerY), SpriteIds.ArrowRight, buttonColor, manager.SeeNextPage);
        manager.lastButton = PageButton(box, "lastButton", new Vector2(BoxSize.X - 90f, footerY), SpriteIds.Check, doneColor, manager.ExitTutorialPanel);
        manager.pageViewer = Label(box, "pageViewer", "1 / 1", new Vector2(BoxSize.X * 0.5f, footerY), new Vector2(160f, 44f), 26f, mutedColor);

        // The centre lies 6 units inside the box's corner and the button is 56 wide, so it sticks
        // out by 22 units at the top and the right.
        var close = Element(box, "tutorialClose", new Vector2(BoxSize.X - 6f, BoxSize.Y - 6f), new Vector2(56f, 56f));
        Picture(close, null, buttonColor, 0.5f);
        Icon(close, "closeIcon", SpriteIds.Close, new Vector2(28f, 28f), 30f);
        close.AddComponent<UiButton>().AddListener(manager.ExitTutorialPanel);

        manager.tutorialMotherPanel = mother;
        manager.tutorialBoxObj = box;
        manager.tutorialBox = box.GetComponent<RectTransform>();
        manager.tutoName = name;
        manager.tutoTag = tag;
        // Needs translateList and the title and tag labels, so it follows their assignment.
        // Closing comes after it and relies on the panel references set above.
        manager.TranslateThis();
        manager.ExitTutorialPanel();
        // Read after closing, so the stored position is the one the box has at rest once that call
        // is done.
        manager.originalBoxPos = manager.tutorialBox!.anchoredPosition;
        return manager;
    }

    /// <summary>
    /// Makes one footer button of 130 by 64 units with its icon in the middle. The picture stays a
    /// raycast target so the button can be pressed.
    /// </summary>
    private static GameObject PageButton(GameObject box, string name, Vector2 centre, string icon, Color color, Action click)
    {
        var button = Element(box, name, centre, new Vector2(130f, 64f));
        Picture(button, null, color, 0.45f);
        Icon(button, name + "Icon", icon, new Vector2(65f, 32f), 36f);
        button.AddComponent<UiButton>().AddListener(click);
        return button;
    }
}
