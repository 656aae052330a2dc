/*
 * Works out where a screen element lies from its anchors, pivot, position and size. The setters
 * store a value and report a layout change; the rectangles are computed afresh on each read by
 * walking up the parent elements, so nothing here can go stale. canvasRect gives the unscaled
 * placement, and drawnRect builds on it by adding scale.
 */
using System.Numerics;
using Brindlemark.Platform.Objects;

namespace Brindlemark.Platform.UI;

/// <summary>
/// Placement of a screen element inside its parent element (or the canvas), in canvas units with the
/// origin at the bottom-left. Anchors are fractions of the parent; the pivot is a fraction of the element.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMinInner = new(0.5f, 0.5f);

    public Vector2 anchorMin
    {
        get => anchorMinInner;
        set
        {
            anchorMinInner = value;
            engine.UI.LayoutChanged();
        }
    }

    private Vector2 anchorMaxInner = new(0.5f, 0.5f);

    public Vector2 anchorMax
    {
        get => anchorMaxInner;
        set
        {
            anchorMaxInner = value;
            engine.UI.LayoutChanged();
        }
    }

    private Vector2 pivotInner = new(0.5f, 0.5f);

    public Vector2 pivot
    {
        get => pivotInner;
        set
        {
            pivotInner = value;
            engine.UI.LayoutChanged();
        }
    }

    private Vector2 anchoredPositionInner;

    public Vector2 anchoredPosition
    {
        get => anchoredPositionInner;
        set
        {
            anchoredPositionInner = value;
            engine.UI.LayoutChanged();
        }
    }

    /// <summary>
    /// Added to the distance between the anchors, so it is the full size only while the anchors
    /// coincide, and a negative value insets a stretched element.
    /// </summary>
    private Vector2 sizeDeltaInner = new(100f, 100f);

    public Vector2 sizeDelta
    {
        get => sizeDeltaInner;
        set
        {
            sizeDeltaInner = value;
            engine.UI.LayoutChanged();
        }
    }

    /// <summary>Stretches the element over its whole parent.</summary>
    public void Stretch()
    {
        // The pivot can stay as it is: with no extra size or offset it cancels out of the
        // rectangle.
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>The element's rectangle in canvas units, before scaling.</summary>
    public CanvasRect canvasRect
    {
        get
        {
            var parentRect = ParentRect();
            var anchorLow = new Vector2(parentRect.x + (anchorMin.X * parentRect.width), parentRect.y + (anchorMin.Y * parentRect.height));
            var anchorHigh = new Vector2(parentRect.x + (anchorMax.X * parentRect.width), parentRect.y + (anchorMax.Y * parentRect.height));
            var size = anchorHigh - anchorLow + sizeDelta;
            // For a parent 800 wide at x 0, both anchors and pivot 0.5, width 100 and position 20,
            // the pivot lands at 420 and the left edge at 370.
            var pivotPoint = anchorLow + ((anchorHigh - anchorLow) * pivot) + anchoredPosition;
            return new CanvasRect(pivotPoint.X - (pivot.X * size.X), pivotPoint.Y - (pivot.Y * size.Y), size.X, size.Y);
        }
    }

    /// <summary>Rectangle as drawn: scaled about the pivot by this element's and its ancestors' scale.</summary>
    public CanvasRect drawnRect
    {
        get
        {
            var own = canvasRect;
            var scale = transform.localScale;
            var pivotPoint = new Vector2(own.x + (pivot.X * own.width), own.y + (pivot.Y * own.height));
            var parentElement = ParentElement();
            if (parentElement is not null)
            {
                var parentDrawn = parentElement.drawnRect;
                var parentRaw = parentElement.canvasRect;
                // A parent of zero width has no ratio to take, so its scale is ignored on this
                // axis instead of dividing by zero.
                var sx = parentRaw.width == 0f ? 1f : parentDrawn.width / parentRaw.width;
                var sy = parentRaw.height == 0f ? 1f : parentDrawn.height / parentRaw.height;
                // With a 200 wide parent at x 0 drawn at half size from x 50, a pivot at 150 moves
                // to 50 + 150 * 0.5 = 125.
                pivotPoint = new Vector2(parentDrawn.x + ((pivotPoint.X - parentRaw.x) * sx), parentDrawn.y + ((pivotPoint.Y - parentRaw.y) * sy));
                scale = new Vector3(scale.X * sx, scale.Y * sy, scale.Z);
            }

            var width = own.width * scale.X;
            var height = own.height * scale.Y;
            return new CanvasRect(pivotPoint.X - (pivot.X * width), pivotPoint.Y - (pivot.Y * height), width, height);
        }
    }

    /// <summary>
    /// Looks one level up only: a parent without a RectTransform ends the chain, so the element is
    /// placed in the design frame and scales above it are not applied.
    /// </summary>
    private RectTransform? ParentElement() => transform.parent?.gameObject.GetComponent<RectTransform>();

    private CanvasRect ParentRect()
    {
        var parentElement = ParentElement();
        return parentElement is null ? Canvas.designRect : parentElement.canvasRect;
    }
}
