/*
 * Checks the physics queries on small fixed scenes whose answers can be worked out by hand. Each
 * test makes its own engine, places boxes through the Box helper and asks one or more queries,
 * without running a frame first except where a destroyed box has to leave. Box gives a square of
 * side 1.2 on the enemy layer unless told otherwise, so it reaches 0.6 to each side of its centre.
 */
using System.Numerics;
using Brindlemark.Platform.Physics;

namespace Brindlemark.Platform.Tests.Physics;

public sealed class PhysicsQueryTests
{
    private static readonly int EnemyMask = LayerMask.GetMask("Enemy");

    [Fact]
    public void An_upward_sweep_finds_the_lowest_box_and_equal_heights_go_to_the_first_made()
    {
        var engine = TestEngine.Create();
        var high = Box(engine, "high", new Vector2(-2f, 5f));
        var lowFirst = Box(engine, "low-first", new Vector2(3f, 1f));
        Box(engine, "low-second", new Vector2(-3f, 1f));

        // The swept square reaches 10 up from its centre at -20, so its top starts at -10. Both
        // low boxes have their bottom at 0.4 and are met after 10.4, the high one only after 14.4.
        // The sweep is wide enough to meet all three, and the tie goes to the box made first.
        var hit = engine.Physics.BoxCast(new Vector2(0f, -20f), new Vector2(20f, 20f), Vector2.UnitY, 100f, EnemyMask);

        Assert.Same(lowFirst, hit.collider);
        Assert.NotSame(high, hit.collider);
    }

    [Fact]
    public void Switched_off_boxes_inactive_objects_and_other_layers_are_never_hit()
    {
        var engine = TestEngine.Create();
        // The three unwanted boxes lie below the wanted one, so any of them would be met first if
        // it were not passed over.
        Box(engine, "disabled", new Vector2(0f, 0f)).enabled = false;
        Box(engine, "inactive", new Vector2(0f, 1f)).gameObject.SetActive(false);
        Box(engine, "hero", new Vector2(0f, 2f), TestEngine.HeroLayer);
        var wanted = Box(engine, "wanted", new Vector2(0f, 3f));

        var sweep = engine.Physics.BoxCast(new Vector2(0f, -20f), new Vector2(20f, 20f), Vector2.UnitY, 100f, EnemyMask);
        var line = engine.Physics.Linecast(new Vector2(0f, -5f), new Vector2(0f, 10f), EnemyMask);
        // Only the disabled box covers this point; the next one begins at 0.4.
        var point = engine.Physics.OverlapPoint(new Vector2(0f, 0f), EnemyMask);

        Assert.Same(wanted, sweep.collider);
        Assert.Same(wanted, line.collider);
        Assert.Null(point);
    }

    [Fact]
    public void A_line_cast_reports_where_it_meets_the_box()
    {
        var engine = TestEngine.Create();
        Box(engine, "target", new Vector2(0f, 4f), size: new Vector2(2f, 2f));

        // The target spans 3 to 5 in height, so this line enters at 3, while the next one ends at
        // 2.9, just short of it.
        var hit = engine.Physics.Linecast(new Vector2(0f, 0f), new Vector2(0f, 10f), EnemyMask);
        var miss = engine.Physics.Linecast(new Vector2(0f, 0f), new Vector2(0f, 2.9f), EnemyMask);

        Assert.Equal(new Vector2(0f, 3f), hit.point);
        Assert.Equal(3f, hit.distance, 4);
        Assert.False(miss.hit);
    }

    [Fact]
    public void A_sweep_beyond_its_distance_misses()
    {
        var engine = TestEngine.Create();
        Box(engine, "far", new Vector2(0f, 50f));

        // The box begins at 49.4 and the swept one reaches up half a unit, so they would meet
        // after 48.9, far beyond 10.
        var hit = engine.Physics.BoxCast(new Vector2(0f, 0f), new Vector2(1f, 1f), Vector2.UnitY, 10f, EnemyMask);

        Assert.False(hit.hit);
    }

    [Fact]
    public void A_point_overlap_gives_the_first_made_box_containing_the_point_edges_included()
    {
        var engine = TestEngine.Create();
        var first = Box(engine, "first", new Vector2(0f, 0f), TestEngine.HeroLayer, new Vector2(2f, 2f));
        Box(engine, "second", new Vector2(0.5f, 0f), TestEngine.HeroLayer, new Vector2(2f, 2f));
        var heroMask = LayerMask.GetMask("Hero");

        // The point is the corner of the first box and also lies on the top edge of the second,
        // which spans -0.5 to 1.5, so order decides.
        Assert.Same(first, engine.Physics.OverlapPoint(new Vector2(1f, 1f), heroMask));
        Assert.Null(engine.Physics.OverlapPoint(new Vector2(3f, 0f), heroMask));
    }

    [Fact]
    public void A_destroyed_box_is_forgotten_at_the_end_of_the_frame()
    {
        var engine = TestEngine.Create();
        var box = Box(engine, "gone", Vector2.Zero);

        box.gameObject.Destroy();
        engine.RunFrames(1);

        Assert.Equal(0, engine.Physics.colliderCount);
    }

    /// <summary>
    /// Order of calls matters to the tests, since ties are settled by which box was made first.
    /// </summary>
    private static BoxCollider2D Box(Engine engine, string name, Vector2 at, int layer = TestEngine.EnemyLayer, Vector2? size = null)
    {
        var owner = engine.CreateObject(name);
        owner.layer = layer;
        owner.transform.position = new Vector3(at, 0f);
        var box = owner.AddComponent<BoxCollider2D>();
        box.size = size ?? new Vector2(1.2f, 1.2f);
        return box;
    }
}
