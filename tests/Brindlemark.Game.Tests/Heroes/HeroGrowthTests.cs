/*
 * Checks the arithmetic of HeroGrowth, which turns a hero's Origin values, level, enhancement and
 * skill level into the values used in play. CalcLevelGrowToStruct returns a grown record,
 * CostCalcMulti gives the price factor for an enhancement level, and PassiveReturner gives the
 * attack factor for a skill level. Expected numbers are written out in the rows, not computed, so
 * a changed formula cannot agree with itself. Fixture supplies the base record that the tests
 * vary.
 */
using Brindlemark.Game.Heroes;

namespace Brindlemark.Game.Tests.Heroes;

public sealed class HeroGrowthTests
{
    /// <summary>
    /// Differs from each maximum stamina in the rows, so a kept value cannot be mistaken for a
    /// refill.
    /// </summary>
    private const int staminaBeforeGrowth = 37;

    /// <summary>
    /// Hand-computed with costOrigin 20, attackOrigin 10, staminaMaxOrigin 90, speedOrigin 2,
    /// criticalOrigin 8, criticalAddDmg 30. Passives: A attack, S speed, C critical, D critical damage.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, "", 20, 10f, 90, 2f, 8f, 30f)]
    [InlineData(3, 0, 1, "", 20, 14f, 108, 2.08f, 8f, 30f)]
    [InlineData(1, 2, 1, "", 49, 14f, 108, 2.08f, 8f, 30f)]
    [InlineData(2, 2, 1, "", 49, 16f, 117, 2.12f, 8f, 30f)]
    [InlineData(1, 5, 1, "", 121, 20f, 135, 2.2f, 8f, 30f)]
    [InlineData(1, 10, 1, "", 299, 30f, 180, 2.4f, 8f, 30f)]
    [InlineData(1, 1, 11, "A", 32, 26.4f, 99, 2.04f, 8f, 30f)]
    [InlineData(1, 0, 0, "A", 20, 10f, 90, 2f, 8f, 30f)]
    [InlineData(1, 0, 50, "S", 20, 10f, 90, 3f, 8f, 30f)]
    [InlineData(2, 0, 7, "C", 20, 12f, 99, 2.04f, 15f, 30f)]
    [InlineData(1, 0, 4, "D", 20, 10f, 90, 2f, 8f, 50f)]
    [InlineData(1, 0, 0, "D", 20, 10f, 90, 2f, 8f, 0f)]
    [InlineData(1, 0, 10, "ASCD", 20, 20f, 90, 2.2f, 18f, 125f)]
    public void The_growth_rule_derives_every_value_from_the_base_values(
        int lv, int enhance, int skillLv, string passives,
        int cost, float attack, int staminaMax, float speed, float critical, float criticalAddDmg)
    {
        // Levels above 1 and enhancements add up to steps: level 2 with enhancement 2 is 3 steps,
        // giving attack 10 * 1.6 = 16, stamina 90 * 1.3 = 117 and speed 2 * 1.06 = 2.12. Passives
        // come on top: skill level 11 doubles attack and adds a fifth, so one step gives 10 * 1.2
        // * 2.2 = 26.4.
        HeroStatStruct stat = Fixture() with
        {
            lv = lv,
            enhance = enhance,
            skillLv = skillLv,
            passiveAttack = passives.Contains('A'),
            passiveSpeed = passives.Contains('S'),
            passiveCritical = passives.Contains('C'),
            passiveCriticalDm = passives.Contains('D'),
        };

        HeroStatStruct grown = HeroGrowth.CalcLevelGrowToStruct(stat);

        Assert.Equal(cost, grown.cost);
        Assert.Equal(attack, grown.attack, 0.001f);
        Assert.Equal(staminaMax, grown.staminaMax);
        Assert.Equal(speed, grown.speed, 0.0001f);
        Assert.Equal(critical, grown.critical, 0.0001f);
        Assert.Equal(criticalAddDmg, grown.criticalAddDmg, 0.0001f);

        // A fresh hire gets full stamina; a levelled hero keeps what it had left.
        Assert.Equal(lv == 1 ? staminaMax : staminaBeforeGrowth, grown.staminaCurrent);

        // Nothing else in the record moves, and growing again from the Origin fields changes nothing.
        HeroStatStruct onlyDerivedChanged = stat with
        {
            cost = grown.cost,
            attack = grown.attack,
            staminaMax = grown.staminaMax,
            staminaCurrent = grown.staminaCurrent,
            speed = grown.speed,
            critical = grown.critical,
            criticalAddDmg = grown.criticalAddDmg,
        };
        // The seven derived fields were copied from the result, so this can fail only if growth
        // touched some other field.
        Assert.Equal(onlyDerivedChanged, grown);
        // Growth that read its own output would compound here: attack 14 at level 3 would become
        // 19.6.
        Assert.Equal(grown, HeroGrowth.CalcLevelGrowToStruct(grown));
    }

    /// <summary>
    /// Prices are cut down to whole gold: 10 * 14.987 gives 149, not 150. The last row repeats
    /// enhancement 2 at level 6 to show that the level adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 10)]
    [InlineData(1, 1, 16)]
    [InlineData(2, 1, 24)]
    [InlineData(5, 1, 60)]
    [InlineData(10, 1, 149)]
    [InlineData(2, 6, 24)]
    public void The_price_follows_the_enhancement_level_only(int enhance, int lv, int price)
    {
        HeroStatStruct stat = Fixture() with { costOrigin = 10, enhance = enhance, lv = lv };

        Assert.Equal(price, HeroGrowth.CalcLevelGrowToStruct(stat).cost);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1.6411f)]
    [InlineData(2, 2.4651f)]
    [InlineData(5, 6.0904f)]
    [InlineData(10, 14.9870f)]
    public void The_price_multiplier_grows_from_one(int enhance, float multiplier)
    {
        Assert.Equal(multiplier, HeroGrowth.CostCalcMulti(enhance), 0.0001f);
    }

    /// <summary>
    /// Levels 1 to 10 add 0.1 each, 11 to 20 add 0.2, 21 to 30 add 0.4, and so on. Level 25 is
    /// therefore 4 + 5 * 0.4 = 6, and level 91 is 512 + 51.2 = 563.2. Below 0 the factor stays 1,
    /// and above 100 it stays 1024.
    /// </summary>
    [Theory]
    [InlineData(-3, 1f)]
    [InlineData(0, 1f)]
    [InlineData(1, 1.1f)]
    [InlineData(5, 1.5f)]
    [InlineData(10, 2f)]
    [InlineData(11, 2.2f)]
    [InlineData(20, 4f)]
    [InlineData(25, 6f)]
    [InlineData(30, 8f)]
    [InlineData(91, 563.2f)]
    [InlineData(100, 1024f)]
    [InlineData(101, 1024f)]
    [InlineData(150, 1024f)]
    public void The_skill_multiplier_doubles_its_step_every_ten_levels_up_to_level_100(int lv, float multiplier)
    {
        // The tolerance scales with the expected value, as float error does: about 0.01 at 1024
        // but 0.00001 at 1.
        Assert.Equal(multiplier, HeroGrowth.PassiveReturner(lv), multiplier * 0.00001f);
    }

    /// <summary>
    /// Fields that growth must leave alone, such as exp and color, are given non-default values so
    /// that clearing them would be noticed. The passives stay false until a row turns them on.
    /// </summary>
    private static HeroStatStruct Fixture() => new()
    {
        no = 4,
        name = "Fixture",
        sprite = "hero/4",
        lv = 1,
        enhanceLimit = 10,
        exp = 12.5f,
        skillLv = 1,
        costOrigin = 20,
        attackOrigin = 10f,
        attackCount = 2,
        speedOrigin = 2f,
        criticalOrigin = 8f,
        criticalAddDmg = 30f,
        staminaMaxOrigin = 90,
        staminaCurrent = staminaBeforeGrowth,
        color = 2,
        isUnlock = true,
    };
}
