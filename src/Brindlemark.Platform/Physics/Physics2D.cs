using System.Numerics;

namespace Brindlemark.Platform.Physics;

/// <summary>
/// Queries against the hit boxes of active objects. Switched-off boxes and inactive objects are never
/// hit. Among equally near hits the box created first wins, so a replay gives the same answers.
/// Boxes are measured again only after they moved, and a query whose area covers a few grid cells
/// looks only at the boxes filed there, so many short casts over a crowded board stay cheap; the
/// answers are those of looking at every box.
/// </summary>
public sealed class Physics2D
{
    // Past this many cells a query looks at every box instead.
    private const int MaxCellsPerQuery = 32;

    private readonly List<BoxCollider2D> colliders = [];
    private readonly List<BoxCollider2D> moved = [];
    private readonly ColliderGrid grid = new();
    private readonly List<BoxCollider2D> gathered = [];
    private long nextOrder;
    private int queryNo;

    public int colliderCount => colliders.Count;

    /// <summary>Sweeps a box of <paramref name="size"/> from <paramref name="origin"/> along <paramref name="direction"/>.</summary>
    public RaycastHit2D BoxCast(Vector2 origin, Vector2 size, Vector2 direction, float distance, int layerMask)
    {
        var half = size * 0.5f;
        var dir = Normalise(direction);
        var end = origin + (dir * distance);
        var area = Candidates(Vector2.Min(origin, end) - half, Vector2.Max(origin, end) + half);
        BoxCollider2D? best = null;
        var bestT = float.MaxValue;
        for (var i = 0; i < area.Count; i++)
        {
            var candidate = area[i];
            if (Matches(candidate, layerMask)
                && RayEntry(origin, dir, distance, candidate.measuredMin - half, candidate.measuredMax + half, out var t)
                && Nearer(t, candidate, bestT, best))
            {
                bestT = t;
                best = candidate;
            }
        }

        if (best is null)
        {
            return default;
        }

        var hitMin = best.measuredMin;
        var hitMax = best.measuredMax;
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
        var area = Candidates(Vector2.Min(start, end), Vector2.Max(start, end));
        BoxCollider2D? best = null;
        var bestT = float.MaxValue;
        for (var i = 0; i < area.Count; i++)
        {
            var candidate = area[i];
            if (Matches(candidate, layerMask)
                && RayEntry(start, dir, length, candidate.measuredMin, candidate.measuredMax, out var t)
                && Nearer(t, candidate, bestT, best))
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
        var area = Candidates(point, point);
        BoxCollider2D? first = null;
        for (var i = 0; i < area.Count; i++)
        {
            var candidate = area[i];
            var (min, max) = (candidate.measuredMin, candidate.measuredMax);
            if ((first is null || candidate.creationOrder < first.creationOrder)
                && Matches(candidate, layerMask)
                && point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y)
            {
                first = candidate;
            }
        }

        return first;
    }

    internal long Register(BoxCollider2D collider)
    {
        colliders.Add(collider);

        // Every box may move, or be gathered, between two queries: room for that now, not mid-frame.
        moved.EnsureCapacity(colliders.Count);
        gathered.EnsureCapacity(colliders.Count);
        return nextOrder++;
    }

    internal void Unregister(BoxCollider2D collider)
    {
        colliders.Remove(collider);
        grid.Remove(collider);
    }

    internal void MarkMoved(BoxCollider2D collider)
    {
        if (collider.isMoved)
        {
            return;
        }

        collider.isMoved = true;
        moved.Add(collider);
    }

    /// <summary>Equally near hits go to the box created first, whatever order the boxes were looked at in.</summary>
    private static bool Nearer(float t, BoxCollider2D candidate, float bestT, BoxCollider2D? best) =>
        t < bestT || (t == bestT && best is not null && candidate.creationOrder < best.creationOrder);

    /// <summary>
    /// The boxes that can touch the area from <paramref name="min"/> to <paramref name="max"/>, each once,
    /// every box measured where it is now. The area is widened a little, as a hit found by stepping
    /// along a direction may land a rounding error beyond the end point.
    /// </summary>
    private List<BoxCollider2D> Candidates(Vector2 min, Vector2 max)
    {
        MeasureMoved();
        var slack = 0.01f + (1e-5f * MathF.Max(MathF.Max(MathF.Abs(min.X), MathF.Abs(min.Y)), MathF.Max(MathF.Abs(max.X), MathF.Abs(max.Y))));
        var near = ColliderGrid.TryRange(min - new Vector2(slack), max + new Vector2(slack), out var range) && range.count <= MaxCellsPerQuery;
        if (!near)
        {
            return colliders;
        }

        gathered.Clear();
        var stamp = NextQueryNo();
        for (var y = range.minY; y <= range.maxY; y++)
        {
            for (var x = range.minX; x <= range.maxX; x++)
            {
                var boxes = grid.At(x, y);
                if (boxes is not null)
                {
                    Gather(boxes, gathered, stamp);
                }
            }
        }

        Gather(grid.aside, gathered, stamp);
        return gathered;
    }

    private static void Gather(List<BoxCollider2D> boxes, List<BoxCollider2D> into, int stamp)
    {
        for (var i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (box.seenByQuery != stamp)
            {
                box.seenByQuery = stamp;
                into.Add(box);
            }
        }
    }

    private int NextQueryNo()
    {
        if (queryNo == int.MaxValue)
        {
            // Start the count again, so that no box still carries a number the next queries hand out.
            for (var i = 0; i < colliders.Count; i++)
            {
                colliders[i].seenByQuery = 0;
            }

            queryNo = 0;
        }

        return ++queryNo;
    }

    private void MeasureMoved()
    {
        for (var i = 0; i < moved.Count; i++)
        {
            var box = moved[i];
            box.isMoved = false;
            if (!box.isRegistered)
            {
                continue;
            }

            (box.measuredMin, box.measuredMax) = box.bounds;
            grid.File(box, colliders.Count);
        }

        moved.Clear();
    }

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
