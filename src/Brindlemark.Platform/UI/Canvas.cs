using Brindlemark.Platform.Objects;

namespace Brindlemark.Platform.UI;

/// <summary>
/// Root of a tree of screen elements: a 600 × 1200 frame laid over the main camera's picture.
/// Canvases draw after the world, lowest <see cref="sortingOrder"/> first.
/// </summary>
public sealed class Canvas : Component
{
    public const float DesignWidth = 600f;
    public const float DesignHeight = 1200f;

    public static CanvasRect designRect => new(0f, 0f, DesignWidth, DesignHeight);

    public int sortingOrder { get; set; }

    protected internal override void Awake() => engine.UI.Register(this);

    protected internal override void OnDestroy() => engine.UI.Unregister(this);
}
