using System.Numerics;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Scenes;

/// <summary>
/// Answers a tap on an element that cannot be pressed now: a locked stage, a lock over an upgrade, a
/// reward that is cooling down. With <see cref="button"/> set it answers only while that button is not
/// pressable (the button answers for itself otherwise). A drag, such as scrolling a list, is no tap.
/// </summary>
public sealed class RefusedPress : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Canvas units the pointer may travel between going down and up for a tap.</summary>
    public const float tapSlop = 12f;

    public UiButton? button;

    /// <summary>Says why; called on the tap's release.</summary>
    public Action answer = static () => { };

    private bool pressed;
    private Vector2 pressedAt;

    public void OnPointerDown()
    {
        pressed = button is null || !button.isPressable;
        pressedAt = engine.UI.pointerCanvasPosition;
    }

    public void OnPointerUp()
    {
        var releasedAt = engine.UI.pointerCanvasPosition;
        var rect = GetComponent<RectTransform>();
        if (pressed && rect is not null && rect.drawnRect.Contains(releasedAt) && Vector2.Distance(pressedAt, releasedAt) <= tapSlop)
        {
            answer();
        }

        pressed = false;
    }
}
