namespace Brindlemark.Game.Heroes;

/// <summary>
/// The growth rules that derive a hero's current attack, speed, critical rate, stamina and price from
/// its base values, battle level, the kind's enhancement level and skill level. Pure functions of the
/// record, so the roster, the shop, the status panel and the lobby all agree on the numbers.
/// </summary>
public static class HeroGrowth
{
    /// <summary>Skill levels past this add nothing to <see cref="PassiveReturner"/>.</summary>
    private const int lastGrowingSkillLv = 100;

    /// <summary>
    /// A copy of <paramref name="stat"/> with cost, attack, stamina, speed and critical values derived
    /// afresh from the Origin fields, so applying it twice gives the same record.
    /// </summary>
    public static HeroStatStruct CalcLevelGrowToStruct(HeroStatStruct stat)
    {
        // Battle levels and enhancement levels are the same kind of step.
        int steps = stat.lv + stat.enhance - 1;

        stat.cost = (int)(CostCalcMulti(stat.enhance) * stat.costOrigin);

        stat.attack = (1f + (0.2f * steps)) * stat.attackOrigin;
        if (stat.passiveAttack)
        {
            stat.attack *= PassiveReturner(stat.skillLv);
        }

        // (1 + 0.1 × steps) × origin in whole tenths: single precision would truncate 1.3 × 90 to 116.
        stat.staminaMax = (stat.staminaMaxOrigin * (10 + steps)) / 10;
        if (stat.lv == 1)
        {
            stat.staminaCurrent = stat.staminaMax;
        }

        stat.speed = (1f + (0.02f * steps)) * stat.speedOrigin;
        if (stat.passiveSpeed)
        {
            stat.speed *= 1f + (0.01f * stat.skillLv);
        }

        stat.critical = stat.passiveCritical ? stat.criticalOrigin + stat.skillLv : stat.criticalOrigin;

        if (stat.passiveCriticalDm)
        {
            stat.criticalAddDmg = (100 * stat.skillLv) / stat.criticalOrigin;
        }

        return stat;
    }

    /// <summary>Price multiplier of an enhancement level: exactly 1 at level 0, about 15 at level 10.</summary>
    public static float CostCalcMulti(int enhance)
    {
        float compound = MathF.Pow(1.095f, enhance);
        float stepped = (((enhance * (enhance + 1)) / 2) + 10) / 10;
        float steep = MathF.Pow(enhance + 1, 1.5f);
        return (compound + stepped + steep) / 3f;
    }

    /// <summary>
    /// Attack multiplier of a skill level: every level adds 0.1 × 2^g, g being its group of ten
    /// (levels 1-10 group 0, 11-20 group 1, …), up to 1024 at level 100.
    /// </summary>
    public static float PassiveReturner(int lv)
    {
        float multiplier = 1f;
        int lastLevel = Math.Min(lv, lastGrowingSkillLv);

        // Summed level by level in single precision, so every caller gets the same rounding.
        for (int level = 1; level <= lastLevel; level++)
        {
            multiplier += 0.1f * (1 << ((level - 1) / 10));
        }

        return multiplier;
    }
}
