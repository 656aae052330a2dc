/*
 * Builds the refused-press note as two nested objects: a root stretched over the canvas that
 * carries the RefusalToast, and a fixed-size panel inside it that holds the picture, the edge
 * strip and the text. Build hands the panel, its CanvasGroup and the empty label to the toast,
 * then switches off the panel alone, so the root and its component stay active while nothing
 * shows.
 */
using System.Numerics;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content;

/// <summary>The note that answers a refused press: a dark card with a warm edge, on top of the canvas it is built on, letting the pointer through.</summary>
public static class ToastContent
{
    public static readonly Vector2 Size = new(460f, 76f);

    private static readonly Color backColor = Palette.Shade.WithAlpha(0.94f);
    private static readonly Color edgeColor = Palette.Accent;
    private static readonly Color textColor = Palette.Text;

    public static RefusalToast Build(GameObject canvas)
    {
        var root = canvas.CreateChild("refusalToast");
        root.AddComponent<RectTransform>().Stretch();
        var toast = root.AddComponent<RefusalToast>();

        var panel = Element(root, "refusalToastPanel", new Vector2(300f, 600f), Size);
        var group = panel.AddComponent<CanvasGroup>();
        group.interactable = false;
        group.blocksRaycasts = false;
        Picture(panel, null, backColor, 0.3f).raycastTarget = false;
        Picture(Element(panel, "edge", new Vector2(6f, Size.Y * 0.5f), new Vector2(6f, Size.Y - 20f)), null, edgeColor, 0.5f).raycastTarget = false;
        // The text box runs from x 22 to 446 of the 460-wide panel, which keeps it clear of the
        // edge strip at 3 to 9.
        var message = Label(panel, "refusalToastText", string.Empty, new Vector2((Size.X * 0.5f) + 4f, Size.Y * 0.5f), new Vector2(Size.X - 36f, Size.Y - 12f), 21f, textColor);

        toast.panel = panel.GetComponent<RectTransform>()!;
        toast.group = group;
        toast.message = message;
        panel.SetActive(false);
        return toast;
    }
}
