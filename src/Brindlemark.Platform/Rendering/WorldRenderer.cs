using Brindlemark.Platform.Objects;

namespace Brindlemark.Platform.Rendering;

/// <summary>
/// Something drawn in the world by the cameras. Drawn by <see cref="sortingOrder"/>, then far to near
/// (larger z first), then in order of creation.
/// </summary>
public abstract class WorldRenderer : Component
{
    public int sortingOrder { get; set; }

    public Color color { get; set; } = Color.white;

    internal long creationOrder { get; set; }

    protected internal override void Awake() => engine.Renderers.Register(this);

    protected internal override void OnDestroy() => engine.Renderers.Unregister(this);
}
