using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Platform.UI;

/// <summary>
/// Clicks when the pointer is released over the element it went down on. Its graphic dims while it
/// cannot be pressed.
/// </summary>
public sealed class UiButton : Component
{
    private readonly List<Action> listeners = [];

    public bool interactable { get; set; } = true;

    public Color disabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.7f);

    public Color pressedTint { get; set; } = new(0.85f, 0.85f, 0.85f);

    /// <summary>True while the pointer holds this button down.</summary>
    public bool isPressed { get; internal set; }

    /// <summary>Interactable itself and inside no fade group that forbids interaction.</summary>
    public bool isPressable
    {
        get
        {
            if (!interactable || !isActiveAndEnabled)
            {
                return false;
            }

            for (var node = transform; node is not null; node = node.parent)
            {
                var group = node.gameObject.GetComponent<CanvasGroup>();
                if (group is not null && !group.interactable)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>What a click does; hosts and tests may call it to press the button.</summary>
    public void Click()
    {
        if (!isPressable)
        {
            return;
        }

        if (engine.Audio.buttonClickSound is { } click)
        {
            engine.Audio.Play(click);
        }

        for (var i = 0; i < listeners.Count; i++)
        {
            listeners[i]();
        }
    }
}
