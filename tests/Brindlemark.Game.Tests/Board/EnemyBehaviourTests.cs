/*
 * Exercises single enemies on a bare board: level scaling, walking, hits, status effects, the
 * special kinds, reuse and draw order. Each test builds its own BoardWorld, places enemies with
 * MakeEnemy(kind, level, lane), moves time on by frames or by Seconds, and then reads the enemy's
 * and the spawner's public state. Hits come from a hero made by Hero, whose trait flags decide
 * what TakeDamage does beyond the loss of hit points. Tests that depend on a path pass their
 * bridges, because a board created without them has random ones.
 */
using System.Numerics;
using Brindlemark.Game.Board;
using Brindlemark.Game.Content;
using Brindlemark.Game.Heroes;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Tests.Board;

public sealed class EnemyBehaviourTests
{
    /// <summary>
    /// These numbers are the first argument of MakeEnemy, and the same number indexes the spawner's
    /// per-kind list of idle pictures.
    /// </summary>
    private const int Walker = 0;
    private const int SmallKind = 4;
    private const int Flyer = 5;
    private const int Healer = 6;
    private const int Shielded = 7;
    private const int Reviver = 8;
    private const int Hider = 11;

    /// <summary>
    /// Each level above the first adds a fixed share of the level-one value. Kind 0 at level 6 has
    /// five such steps: 19 × (1 + 5 × 0.2) = 38 hit points and 10 × (1 + 5 × 0.05) = 12.5 attack.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 38f, 0.7f, 12.5f)]
    [InlineData(8, 1, 7f, 0.1f, 10f)]
    [InlineData(2, 11, 55.5f, 3.6f, 15f)]
    public void Levels_raise_hit_points_and_armour_by_a_fifth_and_attack_by_a_twentieth(int no, int lv, float hp, float armour, float attack)
    {
        var world = BoardWorld.Create();

        var enemy = world.spawner.MakeEnemy(no, lv, 2);

        Assert.Equal(hp, enemy.hpMax, 3);
        Assert.Equal(hp, enemy.hp, 3);
        Assert.Equal(armour, enemy.armour, 3);
        Assert.Equal(attack, enemy.attack, 3);
        Assert.Equal(1f, enemy.HpBarWhite.fillAmount);
    }

    [Theory]
    [InlineData(SmallKind, 0.4f)]
    [InlineData(Walker, 1.2f)]
    [InlineData(Flyer, 1.2f)]
    public void Only_the_small_kind_has_the_small_hit_box(int no, float side)
    {
        var world = BoardWorld.Create();

        var enemy = world.spawner.MakeEnemy(no, 1, 0);

        Assert.Equal(new Vector2(side, side), enemy.boxCollider.size);
        Assert.Equal(GameFrame.EnemyLayer, enemy.gameObject.layer);
    }

    /// <summary>
    /// Lane 1 stands at x = -2. The bridge in gap 1 leads to x = 0 and the one in gap 2, two floors
    /// lower, to x = 2.
    /// </summary>
    [Fact]
    public void A_walker_crosses_each_bridge_and_leaves_the_board_past_the_player_line()
    {
        var world = BoardWorld.Create(bridges: [(1, 3), (2, 5)]);
        var enemy = world.spawner.MakeEnemy(Walker, 1, 1);
        var lanesWalked = new List<float>();

        // The walk is 16 units down and 4 across, which at 2.4 units a second takes about 500
        // frames, so 600 is enough and still stops a stuck enemy from hanging the test.
        for (var frame = 0; frame < 600 && enemy.gameObject.activeSelf; frame++)
        {
            var x = enemy.transform.position.X;
            // Lanes lie at even x values. A position counts only within 0.001 of one, and only if
            // it differs from the last lane noted, so the odd midpoint of a bridge and the many
            // frames spent in one lane add nothing.
            if (MathF.Abs(x - MathF.Round(x)) < 0.001f && MathF.Round(x) % 2 == 0 && (lanesWalked.Count == 0 || lanesWalked[^1] != MathF.Round(x)))
            {
                lanesWalked.Add(MathF.Round(x));
            }

            world.host.RunFrame();
        }

        Assert.Equal([-2f, 0f, 2f], lanesWalked);
        Assert.False(enemy.gameObject.activeSelf);
        // A retired enemy is parked above the entry row, which is at y = 10. It leaves the active
        // list for the idle one, and its picture goes separately to the idle list of its kind.
        Assert.Equal(new Vector3(0f, 20f, 0f), enemy.transform.position);
        Assert.Equal(0, world.spawner.enemyInField);
        Assert.Empty(world.spawner.enEnemyList);
        Assert.Equal([enemy], world.spawner.disEnemyList);
        Assert.Single(world.spawner.enemyEffectDisabledList[Walker]);
    }

    [Fact]
    public void A_flyer_goes_straight_down_its_entry_lane_whatever_the_bridges()
    {
        // Two of these bridges touch lane 4, so a walker entering there would turn off. The
        // flyer's path holds just the bottom point of its own lane.
        var world = BoardWorld.Create(bridges: [(3, 0), (3, 4), (2, 7)]);
        var enemy = world.spawner.MakeEnemy(Flyer, 1, 4);

        Assert.Equal([new Vector2(4f, -6f)], enemy.nextPos);
        for (var frame = 0; frame < 600 && enemy.gameObject.activeSelf; frame++)
        {
            Assert.Equal(4f, enemy.transform.position.X);
            world.host.RunFrame();
        }

        Assert.False(enemy.gameObject.activeSelf);
    }

    [Fact]
    public void A_walker_moves_at_its_speed_in_game_time()
    {
        // The only bridge joins lanes 3 and 4, which leaves lane 0 a straight drop, so the change
        // in Y equals the distance walked.
        var world = BoardWorld.Create(bridges: [(3, 9)]);
        var enemy = world.spawner.MakeEnemy(Walker, 1, 0);
        world.Seconds(0.5f);
        var start = enemy.transform.position.Y;

        world.Seconds(1f);
        Assert.Equal(start - 2.4f, enemy.transform.position.Y, 3);

        world.engine.Time.timeScale = 2f;
        // Thirty frames of 1/60 second at double time scale make one game second, so the enemy
        // covers another 2.4 units in half the frames.
        world.host.Run(30);
        Assert.Equal(start - (2f * 2.4f), enemy.transform.position.Y, 3);
    }

    [Fact]
    public void A_paralysed_enemy_stands_still_for_two_seconds_and_shows_it()
    {
        var world = BoardWorld.Create(bridges: [(3, 9)]);
        // Level 50 gives a walker about 205 hit points, so the hit of 1 delivers the trait without
        // killing it.
        var enemy = world.spawner.MakeEnemy(Walker, 50, 0);
        var hero = Hero(world, stat => stat with { isParalyzing = true });
        world.Seconds(0.5f);

        enemy.TakeDamage(hero, 1f, false);
        var stoppedAt = enemy.transform.position;
        Assert.True(enemy.paralysedIcon.activeSelf);
        Assert.NotEqual(Color.white, Look(enemy).color);

        // 1.95 seconds ends just inside the two-second stop. The next half second passes its end
        // and leaves about 0.45 seconds of walking, roughly 1.1 units, well over the 0.5 asked
        // for.
        world.Seconds(1.95f);
        Assert.Equal(stoppedAt, enemy.transform.position);

        world.Seconds(0.5f);
        Assert.True(enemy.transform.position.Y < stoppedAt.Y - 0.5f);
        Assert.False(enemy.paralysedIcon.activeSelf);
        Assert.Equal(Color.white, Look(enemy).color);
    }

    [Fact]
    public void A_slowed_enemy_walks_at_half_speed_for_ten_seconds_and_shows_it()
    {
        var world = BoardWorld.Create(bridges: [(3, 9)]);
        var enemy = world.spawner.MakeEnemy(Walker, 50, 0);
        var hero = Hero(world, stat => stat with { isSlowing = true });
        world.Seconds(0.5f);

        enemy.TakeDamage(hero, 1f, false);
        var start = enemy.transform.position.Y;
        world.Seconds(1f);

        // 1.2 units in one second is half the walker's 2.4.
        Assert.Equal(start - 1.2f, enemy.transform.position.Y, 3);
        Assert.True(enemy.slowedIcon.activeSelf);
        Assert.NotEqual(Color.white, Look(enemy).color);
        // The timer counts down in game seconds, so one second into a ten-second slow it reads 9.
        Assert.Equal(9f, enemy.slowedTimer, 3);
    }

    [Fact]
    public void A_healer_regains_what_it_lost_within_one_second()
    {
        var world = BoardWorld.Create();
        // At level 6 a healer has 24 hit points, so a hit of 12 leaves exactly half and the bar at
        // 0.5.
        var enemy = world.spawner.MakeEnemy(Healer, 6, 2);
        var hero = Hero(world);

        enemy.TakeDamage(hero, 12f, false);
        Assert.Equal(12f, enemy.hp, 3);
        Assert.Equal(0.5f, enemy.HpBarWhite.fillAmount, 3);

        world.Seconds(0.5f);
        Assert.Equal(18f, enemy.hp, 1);

        // 0.51 seconds rounds to 31 frames. With the 30 already run that is one frame past a full
        // second, so healing has time to finish, and the exact 24 shows that it stops at the
        // maximum.
        world.Seconds(0.51f);
        Assert.Equal(24f, enemy.hp);
        Assert.Equal(1f, enemy.HpBarWhite.fillAmount);
    }

    /// <summary>
    /// The floating text is rounded to a whole number while the hit points lose the exact amount:
    /// 7.6 is shown as 8. A critical hit on the shielded kind is cut to 1 but is still labelled as
    /// critical.
    /// </summary>
    [Theory]
    [InlineData(Shielded, 50f, true, 1f, "Critical\n1")]
    [InlineData(Shielded, 5.4f, false, 5.4f, "5")]
    [InlineData(Walker, 50f, true, 50f, "Critical\n50")]
    [InlineData(Walker, 7.6f, false, 7.6f, "8")]
    public void Hits_take_their_damage_and_float_it_up_while_the_shielded_kind_shrugs_off_criticals(int no, float damage, bool isCrit, float lost, string shown)
    {
        var world = BoardWorld.Create();
        // The high level keeps hit points well above the largest hit of 50, so the loss is never
        // cut short by death.
        var enemy = world.spawner.MakeEnemy(no, 60, 2);
        var full = enemy.hp;

        enemy.TakeDamage(Hero(world), damage, isCrit);

        Assert.Equal(full - lost, enemy.hp, 3);
        Assert.Equal([shown], world.AlarmTexts());
    }

    [Fact]
    public void The_heroes_traits_break_armour_and_let_an_upward_shooter_fire_again_after_a_critical()
    {
        var world = BoardWorld.Create();
        // Kind 2 has armour at every level, so the zero after the hit comes from the breaking
        // trait.
        var enemy = world.spawner.MakeEnemy(2, 60, 2);
        var hero = Hero(world, stat => stat with { isBreakArmour = true, isShootUpward = true });

        enemy.TakeDamage(hero, 1f, false);
        Assert.Equal(0f, enemy.armour);
        // An ordinary hit leaves the shot timer alone; the critical one below is what raises it to
        // 100.
        Assert.Equal(0f, hero.timer);

        enemy.TakeDamage(hero, 1f, true);
        Assert.Equal(100f, hero.timer);
    }

    [Fact]
    public void A_reviver_comes_back_once_at_the_top_of_its_lane_and_pays_only_for_its_second_death()
    {
        // The bridge leads from the entry lane 3 towards lane 2. Revival still puts the enemy back
        // at the top of lane 3, which is x = 2, y = 10.
        var world = BoardWorld.Create(bridges: [(2, 1)]);
        var enemy = world.spawner.MakeEnemy(Reviver, 1, 3);
        var hero = Hero(world);
        world.Seconds(1f);

        // A level-one reviver has 7 hit points, so 10 is deadly. The first death restores all 7,
        // keeps the enemy counted as on the board and pays no experience.
        enemy.TakeDamage(hero, 10f, false);

        Assert.True(enemy.gameObject.activeSelf);
        Assert.Equal(new Vector3(2f, 10f, 0f), enemy.transform.position);
        Assert.Equal(7f, enemy.hp);
        Assert.Equal(1, world.spawner.enemyInField);
        Assert.Equal(0f, hero.statStruct.exp);
        Assert.NotNull(enemy.effect);
        Assert.True(enemy.effect!.activeSelf);

        enemy.TakeDamage(hero, 10f, false);

        Assert.False(enemy.gameObject.activeSelf);
        Assert.Equal(0, world.spawner.enemyInField);
        Assert.True(hero.statStruct.exp > 0f);
    }

    [Fact]
    public void A_reviver_that_spent_its_revival_and_leaked_revives_again_when_its_object_is_reused()
    {
        var world = BoardWorld.Create();
        var enemy = world.spawner.MakeEnemy(Reviver, 1, 0);
        var hero = Hero(world);
        enemy.TakeDamage(hero, 10f, false);
        // Six seconds let the revived enemy walk off the bottom, so it goes idle without a second
        // death. Its used-up revival must then be reset when MakeEnemy hands the object out again.
        world.Seconds(6f);
        Assert.False(enemy.gameObject.activeSelf);

        var reused = world.spawner.MakeEnemy(Reviver, 1, 4);
        reused.TakeDamage(hero, 10f, false);

        Assert.Same(enemy, reused);
        Assert.True(reused.gameObject.activeSelf);
        Assert.Equal(new Vector3(4f, 10f, 0f), reused.transform.position);
    }

    [Fact]
    public void A_hider_shows_a_hidden_figure_and_cannot_be_aimed_at_until_it_comes_below_the_middle()
    {
        var world = BoardWorld.Create(bridges: [(3, 9)]);
        var enemy = world.spawner.MakeEnemy(Hider, 1, 2);

        world.host.RunFrame();
        Assert.True(enemy.hideImage.activeSelf);
        Assert.False(enemy.effect!.activeSelf);
        // While it hides, the hit box is off and the spawner offers no target, although this enemy
        // is the only one on the board.
        Assert.False(enemy.boxCollider.enabled);
        Assert.Null(world.spawner.nearestEnemy);

        // The search is repeated in every frame above the reveal height, so a target offered too
        // early fails at the frame where it appears.
        for (var frame = 0; frame < 600 && enemy.transform.position.Y >= EnemyScript.RevealBelowY; frame++)
        {
            Assert.Null(world.spawner.FindNearestEnemy());
            world.host.RunFrame();
        }

        // One more frame runs after the crossing, so that the picture, hit box and target have
        // been updated before they are read.
        world.host.RunFrame();
        Assert.False(enemy.hideImage.activeSelf);
        Assert.True(enemy.effect.activeSelf);
        Assert.Same(enemy, world.spawner.nearestEnemy);
    }

    [Fact]
    public void Heroes_aim_at_the_lowest_enemy_and_at_nothing_once_it_is_gone()
    {
        var world = BoardWorld.Create(bridges: [(3, 9)]);
        var first = world.spawner.MakeEnemy(Walker, 1, 0);
        // The head start of one second makes the first enemy the lower one, which is what the
        // choice of target goes by.
        world.Seconds(1f);
        world.spawner.MakeEnemy(1, 1, 2);
        world.host.RunFrame();

        Assert.Same(first, world.spawner.nearestEnemy);

        first.DisableThis();
        // Retiring the target clears it at once, so heroes hold no idle object; the replacement is
        // chosen in the next frame.
        Assert.Null(world.spawner.nearestEnemy);
        world.host.RunFrame();
        Assert.NotNull(world.spawner.nearestEnemy);
        Assert.NotSame(first, world.spawner.nearestEnemy);
    }

    [Fact]
    public void Enemies_and_their_pictures_are_reused_oldest_first()
    {
        var world = BoardWorld.Create();
        var a = world.spawner.MakeEnemy(Walker, 1, 0);
        var b = world.spawner.MakeEnemy(Walker, 1, 1);
        var lookOfA = a.effect;
        // The order of retirement sets the order of reuse: a enters the idle list before b, so the
        // next enemy of the kind takes a and the picture a gave up.
        a.DisableThis();
        b.DisableThis();

        var again = world.spawner.MakeEnemy(Walker, 1, 3);

        Assert.Same(a, again);
        Assert.Same(lookOfA, again.effect);
        Assert.Same(again.transform, again.effect!.transform.parent);
        Assert.Equal([b], world.spawner.disEnemyList);
        Assert.Equal(1, world.spawner.enemyInField);
    }

    [Fact]
    public void In_a_crowded_lane_the_leader_is_drawn_over_the_enemy_behind_it_with_its_bar_over_the_other_bar()
    {
        var world = BoardWorld.Create(bridges: [(3, 9)]);
        var leader = world.spawner.MakeEnemy(Walker, 1, 0);
        // Ten frames put the leader about 0.4 units ahead, less than the 1.2 side of a walker's
        // hit box, so the two overlap.
        world.host.Run(10);
        var follower = world.spawner.MakeEnemy(Walker, 1, 0);
        var hero = Hero(world);
        leader.TakeDamage(hero, 1f, false);
        follower.TakeDamage(hero, 1f, false);
        world.host.RunFrame();

        var drawn = new List<WorldRenderer>();
        world.engine.Renderers.CollectDrawOrder(drawn);

        // The list is in drawing order, so a higher index means drawn later and therefore on top.
        // Comparing the leader's bar back with the follower's bar front proves that the two bars
        // do not interleave.
        Assert.True(drawn.IndexOf(Look(leader)) > drawn.IndexOf(Look(follower)));
        Assert.True(drawn.IndexOf(leader.HpBarWhite.back) > drawn.IndexOf(follower.HpBarWhite.front));
        Assert.True(drawn.IndexOf(leader.HpBarWhite.front) > drawn.IndexOf(leader.HpBarWhite.back));

        // Only the pictures lie in depth: the enemy, its hit box and the point shots fly at stay on the board's plane.
        Assert.Equal(0f, leader.transform.position.Z);
        Assert.Equal(0f, follower.transform.position.Z);
    }

    /// <summary>A benched hero (it neither aims nor fires) whose record carries the given traits.</summary>
    private static HeroScript Hero(BoardWorld world, Func<HeroStatStruct, HeroStatStruct>? traits = null)
    {
        var holder = world.engine.CreateObject("hero");
        // The object is switched off before the component is added, so the hero is never active on
        // the board.
        holder.SetActive(false);
        var hero = holder.AddComponent<HeroScript>();
        var stat = new HeroStatStruct { lv = 1, enhanceLimit = 10 };
        // The traits function returns a changed copy of the level-one record; with no function,
        // the record keeps every trait off.
        hero.statStruct = traits is null ? stat : traits(stat);
        return hero;
    }

    /// <summary>
    /// The picture is a separate object held in effect, so this works only while the enemy has one.
    /// </summary>
    private static SpriteRenderer Look(EnemyScript enemy) => enemy.effect!.GetComponent<SpriteRenderer>()!;
}
