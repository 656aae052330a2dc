using Brindlemark.Platform.Objects;

namespace Brindlemark.Platform.UI;

/// <summary>
/// Root of a tree of screen elements: a frame of the game's design size laid over the main camera's
/// picture. Canvases draw after the world, lowest <see cref="sortingOrder"/> first.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The game's frame in canvas units, set by <see cref="UseDesignSize"/>.</summary>
    public static float DesignWidth { get; private set; }

    public static float DesignHeight { get; private set; }

    public static CanvasRect designRect => new(0f, 0f, DesignWidth, DesignHeight);

    /// <summary>The game's frame: every canvas spans it, whatever the window's size.</summary>
    public static void UseDesignSize(float width, float height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        DesignWidth = width;
        DesignHeight = height;
    }

    private int sortingOrderInner;

    public int sortingOrder
    {
        get => sortingOrderInner;
        set
        {
            sortingOrderInner = value;
            engine.UI.LayoutChanged();
        }
    }

    protected internal override void Awake() => engine.UI.Register(this);

    protected internal override void OnDestroy() => engine.UI.Unregister(this);
}
