using System.Numerics;
using Brindlemark.Platform.Objects;

namespace Brindlemark.Platform.UI;

/// <summary>
/// Knows the canvases, the drawing order of their elements and which element the pointer is over;
/// presses buttons on release and tells pointer handlers. Hit-testing is plain maths over the
/// elements' rectangles, so it works the same with or without a window. Whatever decides what the
/// pointer hits (activity, parents, rectangles, scales, components, pointer targets) tells it when it
/// changes, so the element under a resting pointer is found once, not every frame.
/// </summary>
public sealed class UiSystem
{
    private readonly Engine engine;
    private readonly List<Canvas> canvases = [];
    private readonly List<UiGraphic> drawOrder = [];
    private UiButton? pressedButton;
    private IPointerUpHandler? pressedHandler;
    private long layoutVersion;
    private long hitVersion = -1;
    private Vector2 hitPoint;
    private UiGraphic? hitCache;

    internal UiSystem(Engine engine)
    {
        this.engine = engine;
    }

    /// <summary>Pointer position in canvas units for this frame.</summary>
    public Vector2 pointerCanvasPosition => ScreenToCanvas(engine.Input.mousePosition);

    public UiGraphic? TopmostUnderPointer()
    {
        var point = pointerCanvasPosition;
        if (hitVersion != layoutVersion || point != hitPoint)
        {
            hitVersion = layoutVersion;
            hitPoint = point;
            hitCache = HitTest(point);
        }

        return hitCache;
    }

    /// <summary>Something that decides what the pointer hits has changed: the next hit test looks again.</summary>
    internal void LayoutChanged() => layoutVersion++;

    /// <summary>The element a press at <paramref name="canvasPoint"/> would reach: the topmost visible one that catches the pointer there.</summary>
    public UiGraphic? TopmostAt(Vector2 canvasPoint) => HitTest(canvasPoint);

    /// <summary>Fills <paramref name="into"/> with every active graphic in the order they are drawn.</summary>
    public void CollectDrawOrder(List<UiGraphic> into)
    {
        into.Clear();
        SortCanvases();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.isActiveAndEnabled)
            {
                Collect(canvas.transform, into);
            }
        }
    }

    public Vector2 ScreenToCanvas(Vector3 screenPixels)
    {
        var camera = engine.mainCamera;
        if (camera is null)
        {
            return new Vector2(screenPixels.X, screenPixels.Y);
        }

        var (x, y, w, h) = camera.pixelRect;
        return new Vector2(w <= 0f ? 0f : (screenPixels.X - x) / w * Canvas.DesignWidth, h <= 0f ? 0f : (screenPixels.Y - y) / h * Canvas.DesignHeight);
    }

    public Vector3 CanvasToScreen(Vector2 canvasPoint)
    {
        var camera = engine.mainCamera;
        if (camera is null)
        {
            return new Vector3(canvasPoint, 0f);
        }

        var (x, y, w, h) = camera.pixelRect;
        return new Vector3(x + (canvasPoint.X / Canvas.DesignWidth * w), y + (canvasPoint.Y / Canvas.DesignHeight * h), 0f);
    }

    /// <summary>
    /// Forgets the button the pointer went down on, so that letting go does not click it; a list that
    /// the pointer has started to drag calls this.
    /// </summary>
    public void CancelPress()
    {
        if (pressedButton is not null)
        {
            pressedButton.isPressed = false;
        }

        pressedButton = null;
    }

    internal void Register(Canvas canvas)
    {
        canvases.Add(canvas);
        LayoutChanged();
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
        LayoutChanged();
    }

    internal void DispatchPointer()
    {
        var input = engine.Input;
        if (input.downThisFrame)
        {
            var hit = TopmostUnderPointer();
            pressedButton = hit is null ? null : FindUp<UiButton>(hit.gameObject);
            if (pressedButton is not null && !pressedButton.isPressable)
            {
                pressedButton = null;
            }

            if (pressedButton is not null)
            {
                pressedButton.isPressed = true;
            }

            pressedHandler = hit is null ? null : FindUp<IPointerUpHandler>(hit.gameObject);
            if (hit is not null)
            {
                FindUp<IPointerDownHandler>(hit.gameObject)?.OnPointerDown();
            }
        }

        if (!input.upThisFrame)
        {
            return;
        }

        var button = pressedButton;
        var handler = pressedHandler;
        pressedButton = null;
        pressedHandler = null;
        if (button is not null)
        {
            button.isPressed = false;
            var release = TopmostUnderPointer();
            if (release is not null && FindUp<UiButton>(release.gameObject) == button)
            {
                button.Click();
            }
        }

        handler?.OnPointerUp();
    }

    private static T? FindUp<T>(GameObject start)
        where T : class
    {
        for (var node = start.transform; node is not null; node = node.parent)
        {
            var found = node.gameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static bool BlocksPointer(UiGraphic graphic)
    {
        if (!graphic.raycastTarget)
        {
            return false;
        }

        for (var node = graphic.transform; node is not null; node = node.parent)
        {
            var group = node.gameObject.GetComponent<CanvasGroup>();
            if (group is not null && !group.blocksRaycasts)
            {
                return false;
            }
        }

        return true;
    }

    private static void Collect(Transform node, List<UiGraphic> into)
    {
        var owner = node.gameObject;
        if (!owner.activeInHierarchy)
        {
            return;
        }

        for (var i = 0; i < owner.componentCount; i++)
        {
            if (owner.GetComponentAt(i) is UiGraphic { enabled: true } graphic)
            {
                into.Add(graphic);
            }
        }

        for (var i = 0; i < node.childCount; i++)
        {
            Collect(node.GetChild(i), into);
        }
    }

    private void SortCanvases()
    {
        // Insertion sort: stable, allocation-free, and the list is almost always already in order.
        for (var i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].sortingOrder > item.sortingOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = item;
        }
    }

    private UiGraphic? HitTest(Vector2 canvasPoint)
    {
        CollectDrawOrder(drawOrder);
        for (var i = drawOrder.Count - 1; i >= 0; i--)
        {
            var graphic = drawOrder[i];
            if (BlocksPointer(graphic) && graphic.rectTransform.drawnRect.Contains(canvasPoint))
            {
                return graphic;
            }
        }

        return null;
    }
}
