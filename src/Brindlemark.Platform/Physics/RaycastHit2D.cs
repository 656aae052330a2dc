using System.Numerics;

namespace Brindlemark.Platform.Physics;

/// <summary>Result of a sweep or line cast; <see cref="collider"/> is null when nothing was hit.</summary>
public readonly record struct RaycastHit2D(BoxCollider2D? collider, Vector2 point, float distance)
{
    public bool hit => collider is not null;
}
