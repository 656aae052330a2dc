/*
 * Pins down how much a projectile hit takes from an enemy. A table feeds CalcHitDamage directly
 * with a fixed spread, so every result is exact, and two further tests fire real shots on a
 * ProjectileRange to show that armour, critical and armour-ignoring values reach the enemy and the
 * floating text. Hits in flight have a varying spread, so a result that depends on it is checked
 * as a range.
 */
using System.Numerics;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Tests.Economy;

namespace Brindlemark.Game.Tests.Heroes;

public sealed class ProjectileDamageTests
{
    /// <summary>
    /// Bonuses are added together before multiplying: start at 1, add 0.75 for matching colours
    /// other than 1, 1 plus criticalAddDmg percent of 0.5...
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0f, 1, 1, false, false, 0f, 10f)] // purple on purple: no colour bonus
    [InlineData(0.7f, false, 0f, 1, 2, false, false, 0f, 7f)]
    [InlineData(1.3f, false, 0f, 1, 2, false, false, 0f, 13f)]
    [InlineData(1f, false, 0f, 2, 2, false, false, 0f, 17.5f)]
    [InlineData(1f, false, 0f, 3, 2, false, false, 0f, 10f)]
    [InlineData(1f, true, 0f, 1, 2, false, false, 0f, 20f)]
    [InlineData(1f, true, 50f, 2, 2, false, false, 0f, 32.5f)] // 2.5 + 0.75
    [InlineData(1f, true, 50f, 1, 1, false, false, 0f, 25f)]
    [InlineData(1f, false, 0f, 1, 2, true, false, 0f, 15f)]
    [InlineData(1f, true, 0f, 4, 4, true, false, 0f, 32.5f)] // 2 + 0.75 + 0.5
    [InlineData(1f, false, 0f, 1, 2, false, false, 3f, 7f)]
    [InlineData(1f, false, 0f, 1, 2, false, false, 9.5f, 1f)] // 0.5 left: raised to a tenth of the damage
    [InlineData(1f, true, 0f, 1, 2, false, false, 25f, 1f)] // the floor is a tenth of the shot, not of the multiplied hit
    [InlineData(1f, false, 0f, 1, 2, false, true, 100f, 10f)]
    [InlineData(1.3f, false, 0f, 2, 2, false, true, 5f, 22.75f)]
    public void A_hit_of_10_deals_spread_times_multipliers_less_armour(
        float spread, bool isCrit, float criticalAddDmg, int color, int enemyColor, bool isAntiAir, bool isIgnoreArmour, float armour, float expected)
    {
        // Only the three stats the table varies are set; the others keep their defaults.
        var source = new HeroStatStruct { criticalAddDmg = criticalAddDmg, isAntiAir = isAntiAir, isIgnoreArmour = isIgnoreArmour };

        var dealt = ProjectileScript.CalcHitDamage(spread, 10f, isCrit, color, source, enemyColor, armour);

        Assert.Equal(expected, dealt, 4);
    }

    /// <summary>
    /// The enemy is 3 units away and the shot flies 12 units a second, so it arrives after about
    /// 0.25 s, well within the half second run.
    /// </summary>
    [Fact]
    public void An_enemy_armoured_beyond_the_shot_loses_a_tenth_of_it_and_shows_the_number()
    {
        var range = new ProjectileRange();
        var enemy = range.Enemy(new Vector2(0f, 3f), hp: 50f, armour: 100f);

        range.Fire(Vector2.Zero, Vector2.UnitY, damage: 10f);
        range.Seconds(0.5f);

        Assert.Equal(49f, enemy.hp, 4);
        Assert.Contains("1", ShopScreen.FloatingTexts());
    }

    [Fact]
    public void A_critical_shot_of_a_hero_that_ignores_armour_reaches_the_enemy_with_its_flag()
    {
        var range = new ProjectileRange();
        // Set before firing, because the shot is made from the shooter's stats.
        range.shooter.statStruct.isIgnoreArmour = true;
        var enemy = range.Enemy(new Vector2(0f, 3f), hp: 500f, armour: 100f);

        range.Fire(Vector2.Zero, Vector2.UnitY, damage: 10f, isCrit: true);
        range.Seconds(0.5f);

        var lost = 500f - enemy.hp;
        // A critical doubles 10 to 20, and a spread of 0.7 to 1.3 gives 14 to 26. Had the armour
        // of 100 counted, the loss would have been only 1.
        Assert.InRange(lost, 14f, 26f);
        // The expected text is built from the hit points actually lost, rounded to a whole number,
        // since the spread is not known beforehand.
        Assert.Contains("Critical\n" + lost.ToString("F0"), ShopScreen.FloatingTexts());
    }
}
