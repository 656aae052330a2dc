/*
 * Tests one hero at a time in a small world: firing, aiming, stamina, exhaustion, experience and
 * fit to a slot. Where a test needs special stats it calls Redesign on kind 1 before Hire, then
 * places the hero and a target, sets fields directly and steps the world with Run. Shots are
 * usually seen as a drop in hero.cylinder; one test creates real projectiles and inspects the shot
 * itself. Random draws are checked either at stamina values where the outcome is certain or by a
 * range over many tries.
 */
using System.Numerics;
using Brindlemark.Game.Heroes;

namespace Brindlemark.Game.Tests.Heroes;

public sealed class HeroBehaviourTests
{
    [Fact]
    public void A_burst_fires_its_shots_just_over_0_05_s_apart_and_the_next_burst_waits_over_the_interval()
    {
        var world = HeroBehaviourWorld.Create();
        // One burst of three shots per second, with the passive speed off so that nothing else
        // shortens the interval.
        world.Redesign(1, stat => stat with { speedOrigin = 1f, passiveSpeed = false, attackCount = 3 });
        var hero = world.PlaceInFront(world.Hire(), 2);
        world.PlaceTarget(new Vector2(0f, 4f));
        hero.timer = 0f;

        var shotFrames = new List<int>();
        for (var frame = 0; frame < 80; frame++)
        {
            var before = hero.cylinder;
            world.Run(1);
            // Only a drop counts as a shot, so a refill of the cylinder is not mistaken for one.
            // Stepping a single frame between the two readings ties each shot to its frame.
            if (hero.cylinder < before)
            {
                shotFrames.Add(frame);
            }
        }

        // Frames of 1/32 s: the burst starts once the timer is past 1 s (frame 33) and fires in the
        // frames after; 2 frames (0.0625 s) is the first gap above 0.05 s. The last shot resets the
        // timer, so the next burst starts 33 frames after it.
        Assert.Equal([34, 36, 38, 72, 74, 76], shotFrames);
    }

    /// <summary>
    /// The limit is inclusive: 8 still fires, 8.01 does not. The same 8.01 is no obstacle without
    /// the short range, and a hero on the bench does not fire even at 3.
    /// </summary>
    [Theory]
    [InlineData(true, 8f, true, true)]
    [InlineData(true, 8.01f, true, false)]
    [InlineData(true, 8.01f, false, true)]
    [InlineData(false, 3f, false, false)]
    public void Only_a_front_row_hero_fires_and_a_short_ranged_one_only_within_8_units(bool inFront, float distance, bool shortRanged, bool fires)
    {
        var world = HeroBehaviourWorld.Create();
        world.Redesign(1, stat => stat with { isShortRanged = shortRanged });
        var hero = world.Hire();
        if (inFront)
        {
            world.PlaceInFront(hero, 2);
        }

        // Whole binary numbers, so the distance is exactly what the case says.
        hero.transform.position = new Vector3(0f, -7f, 0f);
        var target = world.PlaceTarget(new Vector2(0f, -7f + distance));
        // Far past any interval, so a hero who may shoot starts its burst in the first frame.
        hero.timer = 100f;

        var shots = 0;
        // The first shot falls in the second frame and the next would need two more, so three
        // frames hold one shot at most.
        for (var frame = 0; frame < 3; frame++)
        {
            var before = hero.cylinder;
            world.Run(1);
            shots += hero.cylinder < before ? 1 : 0;
        }

        Assert.Equal(fires ? 1 : 0, shots);
        // Aiming depends on the front row alone: at 8.01 a short-ranged hero still draws its line
        // and holds its target, though it does not fire.
        Assert.Equal(inFront, hero.lineRenderer.enabled);
        Assert.Equal(inFront ? target : null, hero.aimedEnmey);

        // Timers stand still whenever the hero does not get to shoot.
        Assert.Equal(!fires, hero.timer == 100f);
    }

    /// <summary>
    /// A bad position and exhaustion each divide by three: 18, then 6, then 2. A party bonus of 10
    /// gives 18 × 1.1 = 19.8, and a critical value of 100 marks the shot as critical without
    /// raising the damage it carries.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0f, 0f, 18f, false)]
    [InlineData(false, false, 0f, 0f, 6f, false)]
    [InlineData(false, true, 0f, 0f, 2f, false)]
    [InlineData(true, false, 10f, 100f, 19.8f, true)]
    public void A_shot_carries_a_third_of_the_attack_for_each_handicap(bool fits, bool exhausted, float partyAttack, float critical, float damage, bool isCrit)
    {
        var world = HeroBehaviourWorld.Create(withProjectiles: true);
        // The passives are off and the angle spread is 0, so damage and direction can be compared
        // with exact figures.
        world.Redesign(1, stat => stat with
        {
            attackOrigin = 18f,
            passiveAttack = false,
            passiveCritical = false,
            criticalOrigin = critical,
            fireAngleVar = 0f,
            projectileVel = 10f,
            color = 2,
            bulletNo = 0,
        });
        var hero = world.PlaceInFront(world.Hire(), 2);
        // Set after the placing, because moving a hero into a front slot judges the fit itself and
        // would overwrite the value.
        hero.isPositionFit = fits;
        hero.isExhausted = exhausted;
        world.roster.passiveAttack = partyAttack;
        world.PlaceTarget(new Vector2(3f, 8f));
        hero.timer = 100f;

        // The burst starts in the first frame and fires in the second, far from the target.
        world.Run(2);

        var shot = Assert.Single(ProjectileManager.instance!.enProjectileLists[0]);
        Assert.Equal(damage, shot.damage, 0.0001f);
        Assert.Equal(isCrit, shot.isCrit);
        Assert.Equal(2, shot.color);
        Assert.Same(hero, shot.from);
        // Front slot 2 lies at (0, −7.2), so the way to the target is (3, 15.2), or about (0.194,
        // 0.981) at length 1.
        var expected = Vector2.Normalize(new Vector2(3f, 8f) - new Vector2(0f, -7.2f));
        Assert.Equal(expected.X, shot.direction.X, 0.0001f);
        Assert.Equal(expected.Y, shot.direction.Y, 0.0001f);
    }

    [Fact]
    public void Without_a_target_the_aiming_line_goes_away_and_nothing_is_fired()
    {
        var world = HeroBehaviourWorld.Create();
        var hero = world.PlaceInFront(world.Hire(), 1);
        var target = world.PlaceTarget(new Vector2(-2f, 3f));
        world.Run(2);
        Assert.True(hero.lineRenderer.enabled);
        Assert.Equal(new Vector3(-2f, 3f, 0f), hero.lineRenderer.end);

        // Taken off the spawner's list and switched off, so there is no enemy left to aim at.
        world.spawner.enEnemyList.Remove(target);
        target.gameObject.SetActive(false);
        // Read once the target is gone: the timer must then stand still, not run on towards the
        // next burst.
        var timer = hero.timer;
        world.Run(2);

        Assert.False(hero.lineRenderer.enabled);
        Assert.Equal(timer, hero.timer);
    }

    /// <summary>
    /// Fractions are cut towards zero: −2.7 takes 2 points and −0.9 takes none. Results are held
    /// within the limits, so 50 − 500 ends at 0 and 50 + 80 at 90. With isPercent the amount is a
    /// share of the maximum, not of the current value: 10 + 31 = 41.
    /// </summary>
    [Theory]
    [InlineData(false, -2.7f, 50, 48)]
    [InlineData(false, -0.9f, 50, 50)]
    [InlineData(false, -500f, 50, 0)]
    [InlineData(false, 80f, 50, 90)]
    [InlineData(true, 0.35f, 10, 41)]
    [InlineData(true, 1f, 0, 90)]
    public void Stamina_changes_by_whole_points_within_zero_and_the_maximum(bool isPercent, float amount, int before, int after)
    {
        var world = HeroBehaviourWorld.Create();
        world.Redesign(1, stat => stat with { staminaMaxOrigin = 90 });
        var hero = world.Hire();
        hero.statStruct.staminaCurrent = before;

        hero.SetStamina(isPercent, amount);

        // 0.35 of 90 is 31.5: the half point is dropped.
        Assert.Equal(after, hero.statStruct.staminaCurrent);
        Assert.Equal(after / 90f, hero.staminaGauge.fillAmount, 0.0001f);
    }

    [Theory]
    [InlineData(1, 90, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, 0, false)]
    public void Tired_heroes_become_exhausted_except_in_the_first_stage(int stageNo, int stamina, bool exhausted)
    {
        var world = HeroBehaviourWorld.Create(stageNo);
        world.Redesign(1, stat => stat with { staminaMaxOrigin = 90 });
        var heroes = new List<HeroScript>();
        for (var i = 0; i < 5; i++)
        {
            var hero = world.Hire();
            hero.statStruct.staminaCurrent = stamina;
            heroes.Add(hero);
        }

        // Repeating the draw 40 times for five heroes gives a rare wrong outcome many chances to
        // appear: rested heroes, and those in stage 0, must never tire.
        for (var draw = 0; draw < 40; draw++)
        {
            foreach (var hero in heroes)
            {
                hero.CalcExhaust();
            }
        }

        Assert.All(heroes, hero =>
        {
            Assert.Equal(exhausted, hero.isExhausted);
            Assert.Equal(exhausted, hero.isExhaustedViewer.activeSelf);
            Assert.Equal(exhausted, hero.redAlertViewer.activeSelf);
        });
    }

    [Fact]
    public void Exhaustion_stays_through_failed_draws_and_lifts_with_the_rested_share()
    {
        var world = HeroBehaviourWorld.Create();
        world.Redesign(1, stat => stat with { staminaMaxOrigin = 100 });
        var hero = world.Hire();
        hero.isExhausted = true;

        // At full stamina the exhaustion draw always fails, and the recovery draw at none never succeeds.
        hero.CalcExhaust();
        Assert.True(hero.isExhausted);
        hero.statStruct.staminaCurrent = 0;
        hero.CalcHealFromExhaust();
        Assert.True(hero.isExhausted);

        // Half rested: about half of many heroes recover.
        var recovered = 0;
        for (var i = 0; i < 400; i++)
        {
            // Flag and stamina are set anew each round, so that every try is an independent draw
            // at the same odds.
            hero.isExhausted = true;
            hero.statStruct.staminaCurrent = 50;
            hero.CalcHealFromExhaust();
            recovered += hero.isExhausted ? 0 : 1;
        }

        // At a chance of one half 200 recoveries are expected with a standard deviation of 10, so
        // the range allows four deviations on either side.
        Assert.InRange(recovered, 160, 240);
        // Fully rested, the recovery is certain, so a single draw is enough.
        hero.statStruct.staminaCurrent = 100;
        hero.isExhausted = true;
        hero.CalcHealFromExhaust();
        Assert.False(hero.isExhausted);
        Assert.False(hero.redAlertViewer.activeSelf);
    }

    /// <summary>
    /// The figures follow kill × enhanceLimit / 2, halved for each level above the first. For level
    /// 4 that is 9 × 10 / 2 = 45, divided by 8, or 5.625. The floating text rounds to one decimal,
    /// while the stored value keeps the rest.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 4f, 20f, "exp+\n20.0%")]
    [InlineData(2, 10, 4f, 10f, "exp+\n10.0%")]
    [InlineData(3, 10, 4f, 5f, "exp+\n5.0%")]
    [InlineData(1, 15, 4f, 30f, "exp+\n30.0%")]
    [InlineData(4, 10, 9f, 5.625f, "exp+\n5.6%")]
    public void Each_level_halves_the_experience_a_kill_is_worth(int lv, int enhanceLimit, float kill, float gained, string shown)
    {
        var world = HeroBehaviourWorld.Create();
        world.Redesign(1, stat => stat with { enhanceLimit = enhanceLimit });
        var hero = world.Hire();
        hero.statStruct.lv = lv;

        hero.GainExp(kill);

        Assert.Equal(gained, hero.statStruct.exp, 0.0001f);
        Assert.Equal(lv, hero.statStruct.lv);
        Assert.Equal([shown], world.ShownTexts());
    }

    [Fact]
    public void Reaching_100_percent_levels_up_drops_the_excess_and_refills_stamina()
    {
        var world = HeroBehaviourWorld.Create();
        world.Redesign(1, stat => stat with { attackOrigin = 10f, passiveAttack = false, staminaMaxOrigin = 100 });
        var hero = world.PlaceInFront(world.Hire(), 2);
        // Just 5 short of the level, so the gain below overshoots 100. The overshoot is not
        // carried over: the new level starts at 0.
        hero.statStruct.exp = 95f;
        hero.statStruct.staminaCurrent = 30;
        var dpsBefore = world.roster.dps;

        hero.GainExp(4f);

        Assert.Equal(2, hero.statStruct.lv);
        Assert.Equal(0f, hero.statStruct.exp);
        Assert.Equal("Lv.2", hero.lvViewer.text);
        Assert.Equal(12f, hero.statStruct.attack, 0.0001f);
        Assert.Equal(110, hero.statStruct.staminaMax);
        // Equal to the new maximum and not the old 100, so the maximum has to grow before the
        // refill.
        Assert.Equal(110, hero.statStruct.staminaCurrent);
        // The level-up text replaces the experience text; the two are not shown together.
        Assert.Equal(["Level\nUp"], world.ShownTexts());
        Assert.True(world.roster.dps > dpsBefore);
    }

    /// <summary>
    /// Slots 0 to 4 ask for L, S, C, S and R. The flag alone is enough to fit, and all the other
    /// flags together do not make up for a missing one.
    /// </summary>
    [Theory]
    [InlineData(0, "L", true)]
    [InlineData(0, "SCR", false)]
    [InlineData(1, "S", true)]
    [InlineData(2, "C", true)]
    [InlineData(2, "S", false)]
    [InlineData(3, "S", true)]
    [InlineData(3, "LCR", false)]
    [InlineData(4, "R", true)]
    [InlineData(4, "LSC", false)]
    public void Each_front_slot_asks_for_its_own_position_flag(int position, string flags, bool fits)
    {
        var world = HeroBehaviourWorld.Create();
        world.Redesign(1, stat => stat with
        {
            isLeftWing = flags.Contains('L'),
            isSupporter = flags.Contains('S'),
            isCenter = flags.Contains('C'),
            isRightWing = flags.Contains('R'),
        });
        var hero = world.Hire();
        // On the bench a hero counts as fitting whatever its flags; the slot is judged only when
        // the hero moves to the front.
        Assert.True(hero.isPositionFit);

        world.PlaceInFront(hero, position);

        Assert.Equal(fits, hero.isPositionFit);
        Assert.Equal(!fits, hero.isPositionFitViewer.activeSelf);
        Assert.Equal(!fits, hero.redAlertViewer.activeSelf);
    }
}
