using Brindlemark.Platform.Objects;

namespace Brindlemark.Platform.UI;

/// <summary>Fades everything below it and can make it unpressable or let the pointer through.</summary>
public sealed class CanvasGroup : Component
{
    private float alphaInner = 1f;

    public float alpha
    {
        get => alphaInner;
        set => alphaInner = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable { get; set; } = true;

    private bool blocksRaycastsInner = true;

    public bool blocksRaycasts
    {
        get => blocksRaycastsInner;
        set
        {
            blocksRaycastsInner = value;
            engine.UI.LayoutChanged();
        }
    }
}
