/*
 * Builds the gallery's screen elements as child objects with a fixed size and a position counted
 * from the parent's top-left corner. Panel, Picture and Label all go through Place for the object
 * and its rectangle, then add one component to it and fill in its fields. They return that
 * component rather than the rectangle, so a caller can go on adjusting the look.
 */
using System.Numerics;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Desktop.Gallery;

/// <summary>Small builders for the gallery's screen elements, placed from the top-left of their parent.</summary>
public static class GalleryWidgets
{
    public static readonly Color Backdrop = new(0.106f, 0.094f, 0.165f);
    public static readonly Color PanelColor = new(0.165f, 0.145f, 0.243f);
    public static readonly Color CellColor = new(0.212f, 0.188f, 0.306f);
    public static readonly Color Accent = new(0.969f, 0.776f, 0.227f);
    public static readonly Color Muted = new(0.66f, 0.63f, 0.78f);
    public static readonly Color Bright = new(0.98f, 0.96f, 0.93f);

    /// <summary>An element at <paramref name="left"/>, <paramref name="top"/> (canvas units below the parent's top-left corner).</summary>
    public static RectTransform Place(GameObject parent, string name, float left, float top, float width, float height)
    {
        var element = parent.CreateChild(name);
        var rect = element.AddComponent<RectTransform>();
        // Both anchors sit on the parent's top-left corner (x 0, y 1), so sizeDelta is the plain
        // width and height and a resized parent does not stretch the element.
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = new Vector2(0f, 1f);
        rect.pivot = new Vector2(0f, 1f);
        // Canvas y grows upwards, so a distance down is negated: top 40 becomes y -40.
        rect.anchoredPosition = new Vector2(left, -top);
        rect.sizeDelta = new Vector2(width, height);
        return rect;
    }

    public static UiImage Panel(GameObject parent, string name, float left, float top, float width, float height, Color color, float roundness = 0.08f)
    {
        var image = Place(parent, name, left, top, width, height).gameObject.AddComponent<UiImage>();
        image.color = color;
        image.roundness = roundness;
        // Leaves the panel out of pointer hits; a caller that wants it pressed must turn this on
        // again.
        image.raycastTarget = false;
        return image;
    }

    public static UiImage Picture(GameObject parent, string spriteId, float left, float top, float size)
    {
        var image = Place(parent, spriteId, left, top, size, size).gameObject.AddComponent<UiImage>();
        image.spriteId = spriteId;
        image.raycastTarget = false;
        return image;
    }

    public static UiText Label(GameObject parent, string text, float left, float top, float width, float height, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        // Labels share the object name "text", so siblings cannot be told apart by name.
        var label = Place(parent, "text", left, top, width, height).gameObject.AddComponent<UiText>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        return label;
    }
}
