/*
 * Compares the physics queries with a plain search over a list of boxes, while a seeded random run
 * keeps changing the scene. Each round makes one change through Change, then asks the engine and
 * the local Linecast, BoxCast and OverlapPoint the same six sets of questions. The list stays in
 * the order of creation, because ties go to the box made first. The local methods keep no state:
 * they read the bounds anew on each call and share CanBeHit and RayEntry.
 */
using System.Numerics;
using Brindlemark.Platform.Maths;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Physics;

namespace Brindlemark.Platform.Tests.Physics;

/// <summary>
/// The queries look only at boxes filed near them and measure a box again only after it moved; whatever
/// moves, grows, changes parent or switches off, they must answer exactly as looking at every box where
/// it is now. The reference below does the latter, with the same slab arithmetic, so ties are exact.
/// </summary>
public sealed class MovingBoxQueryTests
{
    private static readonly int EnemyMask = LayerMask.GetMask("Enemy");
    private static readonly int BothMask = LayerMask.GetMask("Enemy", "Hero");

    /// <summary>
    /// The seed fixes the whole run, so a failing case can be repeated exactly.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Queries_on_a_changing_scene_answer_as_looking_at_every_box(int seed)
    {
        var engine = TestEngine.Create();
        var random = new GameRandom(seed);
        var parents = new List<GameObject>();
        for (var i = 0; i < 3; i++)
        {
            var parent = engine.CreateObject("parent " + i);
            parent.transform.position = new Vector3(Place(random), 0f);
            parents.Add(parent);
        }

        var boxes = new List<BoxCollider2D>();
        for (var i = 0; i < 50; i++)
        {
            boxes.Add(NewBox(engine, random, parents));
        }

        for (var round = 0; round < 300; round++)
        {
            Change(engine, random, parents, boxes);
            // Runs on round 0, 25, 50 and so on. In between, destroyed boxes stay in the list and
            // CanBeHit passes over them, so both sides are also compared before the frame clears
            // them away.
            if (round % 25 == 0)
            {
                // Destroyed boxes leave at the end of a frame.
                engine.RunFrames(1);
                boxes.RemoveAll(static b => b.gameObject.isDestroyed);
            }

            for (var query = 0; query < 6; query++)
            {
                var from = Place(random);
                // One line in four may cross the whole field; the others reach at most one unit
                // along each axis and can have no length at all.
                var to = random.Range(0, 4) == 0 ? Place(random) : from + new Vector2(Step(random), Step(random));
                var mask = random.Range(0, 2) == 0 ? EnemyMask : BothMask;
                AssertSameHit(Linecast(boxes, from, to, mask), engine.Physics.Linecast(from, to, mask));

                var size = random.Range(0, 3) == 0 ? new Vector2(20f, 20f) : new Vector2(Size(random), Size(random));
                // Both parts can be zero, which makes the cast an overlap test at the starting
                // place.
                var direction = new Vector2(Step(random), Step(random));
                var distance = random.Range(0, 3) == 0 ? 100f : Size(random);
                AssertSameHit(BoxCast(boxes, from, size, direction, distance, mask), engine.Physics.BoxCast(from, size, direction, distance, mask));

                Assert.Same(OverlapPoint(boxes, from, mask), engine.Physics.OverlapPoint(from, mask));
            }
        }
    }

    private static void Change(Engine engine, GameRandom random, List<GameObject> parents, List<BoxCollider2D> boxes)
    {
        // The pick can be a box destroyed in an earlier round, since the list is cleared only when
        // a frame runs.
        var box = boxes[random.Range(0, boxes.Count)];
        var parent = parents[random.Range(0, parents.Count)];
        switch (random.Range(0, 10))
        {
            case 0:
                box.transform.localPosition = new Vector3(Place(random), 0f);
                break;
            case 1:
                parent.transform.position = new Vector3(Place(random), 0f);
                break;
            case 2:
                // The negative scale mirrors the children, so bounds must still come out with min
                // below max.
                parent.transform.localScale = new Vector3(random.Range(0, 2) == 0 ? -1.5f : 0.5f, 2f, 1f);
                break;
            case 3:
                // A null parent moves the box to the root. Both values of the second argument are
                // tried.
                box.transform.SetParent(random.Range(0, 3) == 0 ? null : parent.transform, random.Range(0, 2) == 0);
                break;
            case 4:
                box.size = new Vector2(Size(random), Size(random));
                box.offset = new Vector2(Step(random), 0f);
                break;
            case 5:
                box.enabled = !box.enabled;
                break;
            case 6:
                box.gameObject.SetActive(!box.gameObject.activeSelf);
                break;
            case 7:
                box.gameObject.Destroy();
                // Added at the end, which keeps the list in the order of creation that ties depend
                // on.
                boxes.Add(NewBox(engine, random, parents));
                break;
            case 8:
                // A parent under another: its children move with both.
                parent.transform.SetParent(parents[0] == parent ? null : parents[0].transform);
                parents[0].transform.position = new Vector3(Place(random), 0f);
                break;
            default:
                box.transform.position = new Vector3(Place(random), 0f);
                break;
        }
    }

    private static BoxCollider2D NewBox(Engine engine, GameRandom random, List<GameObject> parents)
    {
        var owner = engine.CreateObject("box", random.Range(0, 2) == 0 ? null : parents[random.Range(0, parents.Count)]);
        owner.layer = random.Range(0, 3) == 0 ? TestEngine.HeroLayer : TestEngine.EnemyLayer;
        owner.transform.position = new Vector3(Place(random), 0f);
        var box = owner.AddComponent<BoxCollider2D>();

        // Now and then a box too wide to file in the grid's cells.
        box.size = random.Range(0, 12) == 0 ? new Vector2(60f, 1f) : new Vector2(Size(random), Size(random));
        return box;
    }

    /// <summary>Often on whole and half units, so that edges, ends and cell borders coincide.</summary>
    private static Vector2 Place(GameRandom random) => random.Range(0, 2) == 0
        ? new Vector2(random.Range(-24, 25) * 0.5f, random.Range(-24, 25) * 0.5f)
        : new Vector2((float)((random.value * 24.0) - 12.0), (float)((random.value * 24.0) - 12.0));

    /// <summary>
    /// From -1 to 1 in quarters, zero included. These fractions are exact in a float, so touching
    /// edges really touch.
    /// </summary>
    private static float Step(GameRandom random) => random.Range(-4, 5) * 0.25f;

    /// <summary>
    /// From 0.5 to 4 in halves, never zero.
    /// </summary>
    private static float Size(GameRandom random) => random.Range(1, 9) * 0.5f;

    /// <summary>
    /// Compares without tolerance, so the engine must do the same float arithmetic as the methods
    /// below. On a miss both sides are the default hit with a null collider.
    /// </summary>
    private static void AssertSameHit(RaycastHit2D expected, RaycastHit2D actual)
    {
        Assert.Same(expected.collider, actual.collider);
        Assert.Equal(expected.point, actual.point);
        Assert.Equal(expected.distance, actual.distance);
    }

    /// <summary>
    /// The layer number picks one bit of the mask: layer 3 is hit only if the mask contains 8.
    /// </summary>
    private static bool CanBeHit(BoxCollider2D box, int mask) =>
        box.enabled && !box.gameObject.isDestroyed && box.gameObject.activeInHierarchy && (mask & (1 << box.gameObject.layer)) != 0;

    /// <summary>
    /// Tries each box and keeps the smallest entry distance. The comparison is strict, so of two
    /// boxes at equal distance the earlier in the list wins. A line without length gets a zero
    /// direction and hits a box only if its start lies inside or on the edge.
    /// </summary>
    private static RaycastHit2D Linecast(List<BoxCollider2D> boxes, Vector2 start, Vector2 end, int mask)
    {
        var delta = end - start;
        var length = delta.Length();
        var dir = length > 0f ? delta / length : Vector2.Zero;
        BoxCollider2D? best = null;
        var bestT = float.MaxValue;
        foreach (var box in boxes)
        {
            var (min, max) = box.bounds;
            if (CanBeHit(box, mask) && RayEntry(start, dir, length, min, max, out var t) && t < bestT)
            {
                bestT = t;
                best = box;
            }
        }

        return best is null ? default : new RaycastHit2D(best, start + (dir * bestT), bestT);
    }

    /// <summary>
    /// Turns the sweep into a ray: each box is grown by half the swept size and the centre is
    /// traced against it. A box from 0 to 1 swept by a size of 2 becomes -1 to 2. The direction is
    /// brought to length 1 first, so that distance is in world units.
    /// </summary>
    private static RaycastHit2D BoxCast(List<BoxCollider2D> boxes, Vector2 origin, Vector2 size, Vector2 direction, float distance, int mask)
    {
        var half = size * 0.5f;
        var length = direction.Length();
        var dir = length > 0f ? direction / length : Vector2.Zero;
        BoxCollider2D? best = null;
        var bestT = float.MaxValue;
        foreach (var box in boxes)
        {
            var (min, max) = box.bounds;
            if (CanBeHit(box, mask) && RayEntry(origin, dir, distance, min - half, max + half, out var t) && t < bestT)
            {
                bestT = t;
                best = box;
            }
        }

        if (best is null)
        {
            return default;
        }

        var (hitMin, hitMax) = best.bounds;
        // The centre at contact is clamped into the real box to give the point of touch. With a
        // box from x 3 to 5 and a half size of 1, a sweep from 0 to the right stops with its
        // centre at 2, and the point lies at 3.
        return new RaycastHit2D(best, Vector2.Clamp(origin + (dir * bestT), hitMin, hitMax), bestT);
    }

    /// <summary>
    /// Returns the first match in list order, which is the box made first; points on an edge count
    /// as inside.
    /// </summary>
    private static BoxCollider2D? OverlapPoint(List<BoxCollider2D> boxes, Vector2 point, int mask)
    {
        foreach (var box in boxes)
        {
            var (min, max) = box.bounds;
            if (CanBeHit(box, mask) && point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y)
            {
                return box;
            }
        }

        return null;
    }

    /// <summary>
    /// Narrows the stretch of the ray lying between the box's sides, one axis at a time, and misses
    /// once nothing is left. From (0, 0) straight up over length 10, a box from (-1, 3) to (1, 5)
    /// passes on X, then Y gives 3 to 5, so the entry is 3. The direction must have length 1 or 0
    /// for entry to be a distance.
    /// </summary>
    private static bool RayEntry(Vector2 origin, Vector2 dir, float length, Vector2 min, Vector2 max, out float entry)
    {
        // Starting at zero makes a ray that begins inside a box enter at 0, and rules out boxes
        // wholly behind it.
        var tMin = 0f;
        var tMax = length;
        for (var axis = 0; axis < 2; axis++)
        {
            var o = axis == 0 ? origin.X : origin.Y;
            var d = axis == 0 ? dir.X : dir.Y;
            var lo = axis == 0 ? min.X : min.Y;
            var hi = axis == 0 ? max.X : max.Y;
            // Along this axis the ray does not move, so dividing would give infinity or NaN. It
            // stays between the sides for its whole length or never is.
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
            // A negative direction meets the high side first, so the two are swapped to keep entry
            // before exit.
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            // Equal values are a touch at a single point and still count as a hit.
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
