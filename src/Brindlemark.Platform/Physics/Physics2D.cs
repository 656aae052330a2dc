using System.Numerics;

namespace Brindlemark.Platform.Physics;

/// <summary>
/// Queries against the hit boxes of active objects. Switched-off boxes and inactive objects are never
/// hit. Among equally near hits the box created first wins, so a replay gives the same answers.
/// </summary>
public sealed class Physics2D
{
    private readonly List<BoxCollider2D> colliders = [];
    private long nextOrder;

    public int colliderCount => colliders.Count;

    /// <summary>Sweeps a box of <paramref name="size"/> from <paramref name="origin"/> along <paramref name="direction"/>.</summary>
    public RaycastHit2D BoxCast(Vector2 origin, Vector2 size, Vector2 direction, float distance, int layerMask)
    {
        var half = size * 0.5f;
        var dir = Normalise(direction);
        BoxCollider2D? best = null;
        var bestT = float.MaxValue;
        for (var i = 0; i < colliders.Count; i++)
        {
            var candidate = colliders[i];
            if (!Matches(candidate, layerMask))
            {
                continue;
            }

            var (min, max) = candidate.bounds;
            if (RayEntry(origin, dir, distance, min - half, max + half, out var t) && t < bestT)
            {
                bestT = t;
                best = candidate;
            }
        }

        if (best is null)
        {
            return default;
        }

        var (hitMin, hitMax) = best.bounds;
        var centre = origin + (dir * bestT);
        var point = Vector2.Clamp(centre, hitMin, hitMax);
        return new RaycastHit2D(best, point, bestT);
    }

    /// <summary>First box met on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask)
    {
        var delta = end - start;
        var length = delta.Length();
        var dir = length > 0f ? delta / length : Vector2.Zero;
        BoxCollider2D? best = null;
        var bestT = float.MaxValue;
        for (var i = 0; i < colliders.Count; i++)
        {
            var candidate = colliders[i];
            if (!Matches(candidate, layerMask))
            {
                continue;
            }

            var (min, max) = candidate.bounds;
            if (RayEntry(start, dir, length, min, max, out var t) && t < bestT)
            {
                bestT = t;
                best = candidate;
            }
        }

        return best is null ? default : new RaycastHit2D(best, start + (dir * bestT), bestT);
    }

    /// <summary>The first-created box that contains <paramref name="point"/> (edges included), or null.</summary>
    public BoxCollider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var candidate = colliders[i];
            if (!Matches(candidate, layerMask))
            {
                continue;
            }

            var (min, max) = candidate.bounds;
            if (point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y)
            {
                return candidate;
            }
        }

        return null;
    }

    internal long Register(BoxCollider2D collider)
    {
        colliders.Add(collider);
        return nextOrder++;
    }

    internal void Unregister(BoxCollider2D collider) => colliders.Remove(collider);

    private static bool Matches(BoxCollider2D collider, int layerMask) =>
        collider.canBeHit && (layerMask & (1 << collider.gameObject.layer)) != 0;

    private static Vector2 Normalise(Vector2 v)
    {
        var length = v.Length();
        return length > 0f ? v / length : Vector2.Zero;
    }

    /// <summary>Slab test: where a ray of the given length enters the box, 0 when it starts inside.</summary>
    private static bool RayEntry(Vector2 origin, Vector2 dir, float length, Vector2 min, Vector2 max, out float entry)
    {
        var tMin = 0f;
        var tMax = length;
        for (var axis = 0; axis < 2; axis++)
        {
            var o = axis == 0 ? origin.X : origin.Y;
            var d = axis == 0 ? dir.X : dir.Y;
            var lo = axis == 0 ? min.X : min.Y;
            var hi = axis == 0 ? max.X : max.Y;
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi)
                {
                    entry = 0f;
                    return false;
                }

                continue;
            }

            var t1 = (lo - o) / d;
            var t2 = (hi - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                entry = 0f;
                return false;
            }
        }

        entry = tMin;
        return true;
    }
}
