using System.Numerics;
using Brindlemark.Platform.Objects;

namespace Brindlemark.Platform.Physics;

/// <summary>An axis-aligned hit box around its object's position, on the object's layer.</summary>
public sealed class BoxCollider2D : Component
{
    public Vector2 size { get; set; } = Vector2.One;

    public Vector2 offset { get; set; }

    /// <summary>Order of creation; breaks ties between equally good hits.</summary>
    internal long creationOrder { get; private set; }

    internal bool canBeHit => enabled && !destroyed && gameObject.activeInHierarchy;

    public (Vector2 min, Vector2 max) bounds
    {
        get
        {
            var position = transform.position;
            var scale = transform.lossyScale;
            var centre = new Vector2(position.X, position.Y) + (offset * new Vector2(scale.X, scale.Y));
            var half = size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * 0.5f;
            return (centre - half, centre + half);
        }
    }

    protected internal override void Awake() => creationOrder = engine.Physics.Register(this);

    protected internal override void OnDestroy() => engine.Physics.Unregister(this);
}
