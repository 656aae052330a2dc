using System.Numerics;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Content;

/// <summary>
/// The few shapes every screen is built from. Elements are placed by their centre (or pivot) in their
/// parent's units, measured from the parent's bottom-left corner.
/// </summary>
public static class UiParts
{
    private static readonly Vector2 centrePivot = new(0.5f, 0.5f);
    private static readonly Color keyCapColor = Palette.Shade.WithAlpha(0.78f);
    private static readonly Color keyCapTextColor = new(1f, 0.93f, 0.7f);

    public static GameObject Element(GameObject parent, string name, Vector2 centre, Vector2 size) =>
        Element(parent, name, centre, size, centrePivot);

    public static GameObject Element(GameObject parent, string name, Vector2 at, Vector2 size, Vector2 pivot)
    {
        var element = parent.CreateChild(name);
        var rect = element.AddComponent<RectTransform>();
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.Zero;
        rect.pivot = pivot;
        rect.sizeDelta = size;
        rect.anchoredPosition = at;
        return element;
    }

    public static UiImage Picture(GameObject element, string? spriteId, Color color, float roundness)
    {
        var image = element.AddComponent<UiImage>();
        image.spriteId = spriteId;
        image.color = color;
        image.roundness = roundness;
        return image;
    }

    /// <summary>A square picture that lets the pointer through to what lies under it.</summary>
    public static UiImage Icon(GameObject parent, string name, string? spriteId, Vector2 centre, float size)
    {
        var image = Picture(Element(parent, name, centre, new Vector2(size, size)), spriteId, Color.white, 0f);
        image.raycastTarget = false;
        return image;
    }

    public static UiText Label(GameObject parent, string name, string text, Vector2 centre, Vector2 size, float fontSize, Color color)
    {
        var label = Element(parent, name, centre, size).AddComponent<UiText>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        return label;
    }

    /// <summary>The key that presses a button, as a small cap placed on it; it lets the pointer through.</summary>
    public static UiText KeyCap(GameObject button, string key, Vector2 centre)
    {
        var size = new Vector2(14f + (key.Length * 11f), 24f);
        var cap = Element(button, "keyCap", centre, size);
        Picture(cap, null, keyCapColor, 0.4f).raycastTarget = false;
        return Label(cap, "keyCapText", key, size * 0.5f, size, 19f, keyCapTextColor);
    }

    /// <summary>Pins an element to its parent's top-left corner, so the parent can grow or shrink downwards.</summary>
    public static void PinToTop(RectTransform rect, Vector2 fromTopLeft)
    {
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = new Vector2(0f, 1f);
        rect.anchoredPosition = fromTopLeft;
    }
}
