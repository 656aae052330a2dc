/*
 * Follows projectiles frame by frame from firing to their return to the pool, covering hits, wall
 * bounces, leaving the field, limited range and reuse. Shots come from a ProjectileRange, whose
 * enemies stand still, and fly at 12 units a second, which is 0.2 units per frame of 1/60 s; the
 * expected positions and times follow from that. A shot that hits stops and shows its effect for a
 * while before it is pooled, so tests check isCollide and IsPooled separately.
 */
using System.Numerics;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Tests.Heroes;

public sealed class ProjectileFlightTests
{
    /// <summary>
    /// Both enemies stand in one line, so a shot that flew on after its first hit would reach the
    /// second.
    /// </summary>
    [Fact]
    public void A_projectile_hits_only_the_first_enemy_in_its_path_and_rests_there_while_its_hit_shows()
    {
        var range = new ProjectileRange();
        var first = range.Enemy(new Vector2(0f, 4f));
        var second = range.Enemy(new Vector2(0f, 6f));

        var shot = range.Fire(Vector2.Zero, Vector2.UnitY);
        range.Seconds(0.5f);
        var firstHp = first.hp;

        // Damage 10 with a spread of 0.7 to 1.3 takes 7 to 13 hit points; anything above would
        // mean a second hit.
        Assert.InRange(1000f - firstHp, 7f, 13f);
        Assert.True(shot.isCollide);
        Assert.Equal(3.4f, shot.transform.position.Y, 3);
        Assert.True(shot.hitPrefab!.activeSelf);
        Assert.False(shot.effectPrefab!.activeSelf);
        // The trail hangs from the shot itself for now, because the flight effect it otherwise
        // belongs to is inactive. It is handed back, emptied of points, by the time the shot is
        // pooled.
        Assert.Equal(shot.transform, shot.trails[0].transform.parent);

        // Another enemy walking into the spent projectile is not hit either.
        second.transform.position = new Vector3(0f, 3.4f, 0f);
        // Brings the total to 1.9 s. The hit came after roughly 3.4 / 12 = 0.28 s, so its effect
        // has had about 1.6 s to finish.
        range.Seconds(1.4f);

        Assert.Equal(firstHp, first.hp);
        Assert.Equal(1000f, second.hp);
        Assert.True(range.IsPooled(shot));
        Assert.Equal(shot.effectPrefab.transform, shot.trails[0].transform.parent);
        Assert.Equal(0, shot.trails[0].GetComponent<TrailRenderer>()!.pointCount);
    }

    [Fact]
    public void A_burst_fired_at_a_side_bounces_off_both_walls_and_turns_its_picture_to_match()
    {
        var range = new ProjectileRange();
        var shot = range.Fire(new Vector2(4.5f, 0f), new Vector2(1f, 1f));
        // The picture points up at rotation 0 and turns clockwise for negative angles, so flying
        // up and to the right is -45 and up and to the left is 45.
        Assert.Equal(-45f, shot.transform.localRotationZ, 3);

        RunUntil(range, () => shot.direction.X < 0f);
        // Compared exactly: the shot is set onto the wall at 5.5 when it bounces, although its
        // steps would carry it past. Only the sideways part of the direction flips.
        Assert.Equal(5.5f, shot.transform.position.X);
        Assert.Equal(new Vector2(-1f, 1f) / MathF.Sqrt(2f), shot.direction);
        Assert.Equal(45f, shot.transform.localRotationZ, 3);
        Assert.Equal(45f, shot.effectPrefab!.transform.localRotationZ, 3);

        RunUntil(range, () => shot.direction.X > 0f);
        Assert.Equal(-5.5f, shot.transform.position.X);
        Assert.Equal(-45f, shot.transform.localRotationZ, 3);
    }

    [Fact]
    public void A_shot_that_misses_everything_is_pooled_once_it_leaves_the_field_without_a_hit_effect()
    {
        var range = new ProjectileRange();
        var shot = range.Fire(Vector2.Zero, Vector2.UnitY);

        // 30 units at 12 a second: it leaves the field after 2.5 seconds.
        for (var frame = 0; frame < 145; frame++)
        {
            range.world.host.RunFrame();
            Assert.False(shot.hitPrefab!.activeSelf);
        }

        Assert.False(range.IsPooled(shot));
        range.Seconds(0.1f);
        Assert.True(range.IsPooled(shot));
        // Leaving the field is not a hit, so the shot is pooled directly, without the pause that
        // follows a collision.
        Assert.False(shot.isCollide);
    }

    [Fact]
    public void A_short_ranged_shot_shows_its_hit_after_8_units_and_is_pooled_1_5_seconds_later()
    {
        var range = new ProjectileRange();
        range.shooter.statStruct.isShortRanged = true;
        var shot = range.Fire(Vector2.Zero, Vector2.UnitY);

        RunUntil(range, () => shot.isCollide);
        // The range is checked once per frame and a frame covers 0.2 units, so the stop can come
        // up to that much beyond 8.
        Assert.InRange(shot.transform.position.Y, 8f, 8.2f);
        Assert.Equal(0f, shot.speed);
        Assert.True(shot.hitPrefab!.activeSelf);

        // The two waits bracket the 1.5 s display time: still showing after 1.45 s, pooled by 1.55
        // s.
        range.Seconds(1.45f);
        Assert.False(range.IsPooled(shot));
        range.Seconds(0.1f);
        Assert.True(range.IsPooled(shot));
    }

    [Fact]
    public void Pools_are_made_up_to_the_type_asked_for_and_hand_back_the_oldest_idle_projectile_first()
    {
        var range = new ProjectileRange();
        range.Fire(Vector2.Zero, Vector2.UnitY, type: 3);
        // Types count from 0, so asking for type 3 creates the lists for 0 to 3, four active and
        // four idle.
        Assert.Equal(4, range.projectiles.enProjectileLists.Count);
        Assert.Equal(4, range.projectiles.disProjectileLists.Count);

        var a = range.Fire(Vector2.Zero, Vector2.UnitY, type: 2);
        var b = range.Fire(Vector2.Zero, Vector2.UnitY, type: 2);
        range.Seconds(0.2f);
        // Retired in the reverse of firing order, so that reuse by time of retirement, b then a,
        // can be told apart from reuse by age.
        b.DisableThis();
        a.DisableThis();
        // Recorded before reuse: if the effects were cloned again on the next firing, the child
        // count would grow.
        var flightEffectsOfB = b.transform.childCount;

        var first = range.Fire(new Vector2(1f, 0f), Vector2.UnitY, type: 2);
        var second = range.Fire(new Vector2(2f, 0f), Vector2.UnitY, type: 2);
        // The pool is empty by now, so a third shot has to be a new object, placed last in the
        // active list.
        var third = range.Fire(new Vector2(3f, 0f), Vector2.UnitY, type: 2);

        Assert.Same(b, first);
        Assert.Same(a, second);
        Assert.NotSame(a, third);
        Assert.NotSame(b, third);
        Assert.Equal([b, a, third], range.projectiles.enProjectileLists[2]);
        Assert.Empty(range.projectiles.disProjectileLists[2]);

        // A reused projectile starts afresh and keeps the effects it cloned on first use.
        Assert.True(first.gameObject.activeSelf);
        Assert.False(first.isCollide);
        Assert.Equal(new Vector3(1f, 0f, 0f), first.transform.position);
        Assert.Equal(flightEffectsOfB, first.transform.childCount);
        Assert.Equal(0, first.trails[0].GetComponent<TrailRenderer>()!.pointCount);
    }

    /// <summary>
    /// Runs frames until the condition holds and fails the test if it has not within the limit of
    /// 10, so a shot that never turns or hits cannot hang the run.
    /// </summary>
    private static void RunUntil(ProjectileRange range, Func<bool> done)
    {
        Assert.True(range.world.RunUntil(done, 10f));
    }
}
