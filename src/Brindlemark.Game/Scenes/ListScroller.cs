using System.Numerics;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Scenes;

/// <summary>
/// A vertical list that the player scrolls by dragging it or by turning the mouse wheel over it. The
/// rows are the children of <see cref="content"/>, laid from its top edge downwards; rows wholly
/// outside <see cref="viewport"/> are switched off, so they are neither drawn nor pressed. A drag
/// that has travelled further than <see cref="dragThreshold"/> is a scroll, not a tap on the row
/// under the finger.
/// </summary>
public sealed class ListScroller : Component
{
    public RectTransform viewport = null!;
    public RectTransform content = null!;

    /// <summary>Canvas units one wheel step moves the list.</summary>
    public float wheelStep = 72f;

    public float dragThreshold = 12f;

    private Vector2 contentHome;
    private bool pressedInside;
    private bool dragging;
    private float pressY;
    private float pressOffset;
    private int knownRows;

    /// <summary>How far the list has been scrolled down from its top, in canvas units.</summary>
    public float offset { get; private set; }

    /// <summary>How far the list can be scrolled: the rows' height beyond the viewport's.</summary>
    public float maxOffset => MathF.Max(0f, ContentHeight() - viewport.canvasRect.height);

    /// <summary>Scrolls so that <paramref name="row"/> lies inside the viewport, moving as little as possible.</summary>
    public void ScrollToShow(RectTransform row)
    {
        var top = content.canvasRect.y + content.canvasRect.height;
        var rowTop = top - (row.canvasRect.y + row.canvasRect.height) + offset;
        var rowBottom = rowTop + row.canvasRect.height;
        var height = viewport.canvasRect.height;
        var wanted = offset;
        if (rowTop < offset)
        {
            wanted = rowTop;
        }
        else if (rowBottom > offset + height)
        {
            wanted = rowBottom - height;
        }

        SetOffset(wanted);
    }

    protected override void Start()
    {
        contentHome = content.anchoredPosition;
        SetOffset(0f);
    }

    protected override void Update()
    {
        if (content.transform.childCount != knownRows)
        {
            // Rows were added (the lobby builds its buttons a moment after it opens): cull them too.
            knownRows = content.transform.childCount;
            SetOffset(offset);
        }

        var input = engine.Input;
        var pointer = engine.UI.pointerCanvasPosition;
        var over = viewport.drawnRect.Contains(pointer) && IsUnderPointer();
        if (input.downThisFrame && over)
        {
            pressedInside = true;
            dragging = false;
            pressY = pointer.Y;
            pressOffset = offset;
        }

        if (pressedInside && input.GetMouseButton(0))
        {
            var travelled = pointer.Y - pressY;
            if (!dragging && MathF.Abs(travelled) > dragThreshold)
            {
                dragging = true;
                engine.UI.CancelPress();
            }

            if (dragging)
            {
                SetOffset(pressOffset + travelled);
            }
        }

        if (input.upThisFrame)
        {
            pressedInside = false;
            dragging = false;
        }

        if (input.wheelSteps != 0f && over)
        {
            SetOffset(offset - (input.wheelSteps * wheelStep));
        }
    }

    // The list scrolls only where nothing drawn above it (a dialog, the tab bar) takes the pointer.
    private bool IsUnderPointer()
    {
        var hit = engine.UI.TopmostUnderPointer();
        for (var node = hit?.transform; node is not null; node = node.parent)
        {
            if (node == viewport.transform)
            {
                return true;
            }
        }

        return false;
    }

    private void SetOffset(float wanted)
    {
        offset = Math.Clamp(wanted, 0f, maxOffset);
        content.anchoredPosition = contentHome + new Vector2(0f, offset);
        ShowRowsInView();
    }

    private void ShowRowsInView()
    {
        var view = viewport.canvasRect;
        for (var i = 0; i < content.transform.childCount; i++)
        {
            var row = content.transform.GetChild(i).gameObject;
            var rect = row.GetComponent<RectTransform>();
            if (rect is null)
            {
                continue;
            }

            var r = rect.canvasRect;
            row.SetActive(r.y < view.y + view.height && r.y + r.height > view.y);
        }
    }

    private float ContentHeight()
    {
        var top = content.canvasRect.y + content.canvasRect.height;
        var lowest = top;
        for (var i = 0; i < content.transform.childCount; i++)
        {
            var rect = content.transform.GetChild(i).gameObject.GetComponent<RectTransform>();
            if (rect is not null)
            {
                lowest = MathF.Min(lowest, rect.canvasRect.y);
            }
        }

        return top - lowest;
    }
}
