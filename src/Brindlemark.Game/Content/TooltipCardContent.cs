using System.Numerics;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content;

/// <summary>The hover tooltip's card: a title, a body that grows the card line by line, and the key, on a canvas above every panel.</summary>
public static class TooltipCardContent
{
    public const int SortingOrder = 30;

    /// <summary>The card's width, and its height with one line of body; each further line adds one line height.</summary>
    public static readonly Vector2 CardSize = new(380f, 70f);

    private static readonly Color cardColor = new(0.05f, 0.045f, 0.09f, 0.96f);
    private static readonly Color edgeColor = Palette.Title.WithAlpha(0.8f);
    private static readonly Color titleColor = Palette.Title;
    private static readonly Color bodyColor = Palette.Text;

    public static TooltipManager Build(Engine engine)
    {
        var canvasObject = engine.CreateObject("tooltipCanvas");
        canvasObject.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var manager = canvasObject.AddComponent<TooltipManager>();

        var card = Element(canvasObject, "tooltipCard", Vector2.Zero, CardSize, Vector2.Zero);
        Picture(card, null, edgeColor, 0.14f).raycastTarget = false;
        var inner = card.CreateChild("tooltipBody").AddComponent<RectTransform>();
        inner.Stretch();
        inner.sizeDelta = new Vector2(-4f, -4f);
        Picture(inner.gameObject, null, cardColor, 0.14f).raycastTarget = false;
        manager.card = card.GetComponent<RectTransform>()!;
        manager.oneLineSize = CardSize;

        // Pinned to the top edge, so the card can grow downwards with the number of lines.
        manager.titleViewer = Label(card, "tooltipTitle", string.Empty, Vector2.Zero, new Vector2(CardSize.X - 64f, 30f), 21f, titleColor);
        manager.titleViewer.alignment = TextAnchor.MiddleLeft;
        PinToTop(manager.titleViewer.rectTransform, new Vector2((CardSize.X * 0.5f) - 20f, -22f));
        manager.bodyViewer = Label(card, "tooltipText", string.Empty, Vector2.Zero, new Vector2(CardSize.X - 24f, TooltipManager.bodyLineHeight * 3f), 18f, bodyColor);
        manager.bodyViewer.alignment = TextAnchor.UpperLeft;
        manager.bodyViewer.bestFit = false;
        PinToTop(manager.bodyViewer.rectTransform, new Vector2(CardSize.X * 0.5f, -40f - (TooltipManager.bodyLineHeight * 1.5f)));
        // Cut to the widest key a tooltip names, so "ESC" fits on one line; the text is set per tooltip.
        manager.keyViewer = KeyCap(card, "ESC", Vector2.Zero);
        manager.keyViewer.text = string.Empty;
        PinToTop(manager.keyViewer.transform.parent!.gameObject.GetComponent<RectTransform>()!, new Vector2(CardSize.X - 26f, -22f));
        return manager;
    }
}
