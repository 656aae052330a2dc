using System.Numerics;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content.Lobby;

/// <summary>The lobby's building blocks: panels, buttons with an icon and a label, and dialogs.</summary>
public static class LobbyWidgets
{
    public static UiImage Panel(GameObject parent, string name, Vector2 centre, Vector2 size, Color color, float roundness = 0.12f) =>
        Picture(Element(parent, name, centre, size), null, color, roundness);

    /// <summary>A panel that only shows: the pointer passes through it.</summary>
    public static UiImage Decor(GameObject parent, string name, Vector2 centre, Vector2 size, Color color, float roundness = 0.12f)
    {
        var image = Panel(parent, name, centre, size, color, roundness);
        image.raycastTarget = false;
        return image;
    }

    public static UiButton Button(GameObject parent, string name, Vector2 centre, Vector2 size, Color color, Action onClick, float roundness = 0.3f)
    {
        var image = Panel(parent, name, centre, size, color, roundness);
        var button = image.gameObject.AddComponent<UiButton>();
        button.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A price on a coloured button, white with an outline on a dark inset, so that it also reads when it
    /// turns red for a price out of reach.
    /// </summary>
    public static UiText PriceTag(GameObject button, string name, Vector2 centre, Vector2 size, float fontSize)
    {
        Decor(button, name + "Inset", centre, new Vector2(size.X, fontSize + 10f), LobbyLook.PriceInset, 0.5f);
        var price = Text(button, name, "", centre, size, fontSize, Color.white);
        price.outline = true;
        return price;
    }

    /// <summary>A label inside <paramref name="parent"/>, placed by its centre in the parent's units.</summary>
    public static UiText Text(GameObject parent, string name, string text, Vector2 centre, Vector2 size, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Label(parent, name, text, centre, size, fontSize, color);
        label.alignment = alignment;
        return label;
    }

    /// <summary>An element stretched over the whole screen that catches every touch, under a dialog card.</summary>
    public static GameObject Backdrop(GameObject canvas, string name)
    {
        var backdrop = canvas.CreateChild(name);
        backdrop.AddComponent<RectTransform>().Stretch();
        backdrop.AddComponent<UiImage>().color = LobbyLook.Backdrop;
        return backdrop;
    }

    /// <summary>
    /// An element anchored at its parent's centre, so that an x of 0 puts it in the middle: the
    /// exchange controls slide by their anchored x.
    /// </summary>
    public static GameObject CentredElement(GameObject parent, string name, Vector2 offset, Vector2 size)
    {
        var element = parent.CreateChild(name);
        var rect = element.AddComponent<RectTransform>();
        rect.anchorMin = new Vector2(0.5f, 0.5f);
        rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = size;
        rect.anchoredPosition = offset;
        return element;
    }
}
