using System.Numerics;
using Brindlemark.Platform.Objects;

namespace Brindlemark.Platform.Physics;

/// <summary>An axis-aligned hit box around its object's position, on the object's layer.</summary>
public sealed class BoxCollider2D : Component
{
    private Vector2 sizeInner = Vector2.One;
    private Vector2 offsetInner;

    public Vector2 size
    {
        get => sizeInner;
        set
        {
            sizeInner = value;
            Moved();
        }
    }

    public Vector2 offset
    {
        get => offsetInner;
        set
        {
            offsetInner = value;
            Moved();
        }
    }

    /// <summary>Order of creation; breaks ties between equally good hits.</summary>
    internal long creationOrder { get; private set; }

    internal bool canBeHit => enabled && !destroyed && gameObject.activeInHierarchy;

    /// <summary>The box as the queries last measured it; current whenever <see cref="isMoved"/> is false.</summary>
    internal Vector2 measuredMin { get; set; }

    internal Vector2 measuredMax { get; set; }

    /// <summary>Moved (or resized) since the queries last measured it.</summary>
    internal bool isMoved { get; set; }

    /// <summary>The last query that looked at this box, so a box in several cells is tested once.</summary>
    internal int seenByQuery { get; set; }

    internal bool isRegistered { get; private set; }

    /// <summary>The grid cells the box is filed under; none when it is kept aside or not filed yet.</summary>
    internal CellRange cells { get; set; } = CellRange.None;

    /// <summary>Kept aside from the grid: looked at by every query.</summary>
    internal bool isAside { get; set; }

    public (Vector2 min, Vector2 max) bounds
    {
        get
        {
            transform.GetWorldPlacement(out var position, out var scale);
            var centre = new Vector2(position.X, position.Y) + (offset * new Vector2(scale.X, scale.Y));
            var half = size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * 0.5f;
            return (centre - half, centre + half);
        }
    }

    internal void Moved()
    {
        if (isRegistered)
        {
            engine.Physics.MarkMoved(this);
        }
    }

    protected internal override void Awake()
    {
        creationOrder = engine.Physics.Register(this);
        isRegistered = true;
        transform.CountOwnHitBox(1);
        Moved();
    }

    protected internal override void OnDestroy()
    {
        isRegistered = false;
        transform.CountOwnHitBox(-1);
        engine.Physics.Unregister(this);
    }
}
