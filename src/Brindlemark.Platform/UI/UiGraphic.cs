using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Platform.UI;

/// <summary>Something drawn on a canvas; it can catch the pointer when <see cref="raycastTarget"/> is set.</summary>
public abstract class UiGraphic : Component
{
    public Color color { get; set; } = Color.white;

    private bool raycastTargetInner = true;

    public bool raycastTarget
    {
        get => raycastTargetInner;
        set
        {
            raycastTargetInner = value;
            if (gameObject is not null)
            {
                engine.UI.LayoutChanged();
            }
        }
    }

    public RectTransform rectTransform => gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Alpha after every fade group above the element has been applied.</summary>
    public float effectiveAlpha
    {
        get
        {
            var alpha = color.a;
            for (var node = transform; node is not null; node = node.parent)
            {
                var group = node.gameObject.GetComponent<CanvasGroup>();
                if (group is not null)
                {
                    alpha *= group.alpha;
                }
            }

            return alpha;
        }
    }
}
