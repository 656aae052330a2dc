using Brindlemark.Game.Economy;

namespace Brindlemark.Campaign.Battle;

/// <summary>
/// What the player has learned over its battles that no screen states outright: how much a hero's
/// attack and speed grow with each level or enhancement (from the status panel of one kind seen at two
/// levels), and the gold multiplier of each dice combination its front row has made (from the
/// combination's tooltip). Until a growth is seen it counts as none; an unseen combination as ×1.
/// </summary>
internal sealed class HeroKnowledge
{
    private readonly List<float> attackGrowths = [];
    private readonly List<float> speedGrowths = [];
    private readonly Dictionary<ShoppingManager.DiceRule, float> goldMultipliers = [];

    /// <summary>Attack gained per step (level or enhancement), as a share of a step-0 hero's; the median of what was seen.</summary>
    public float AttackPerStep { get; private set; }

    /// <summary>Speed gained per step, as a share of a step-0 hero's; the median of what was seen.</summary>
    public float SpeedPerStep { get; private set; }

    /// <summary>
    /// Learns from one kind seen at two steps, taking its values as growing in a straight line from step
    /// 0: v(s) = v0 × (1 + g × s), so g = (v2 − v1) / (v1 × s2 − v2 × s1).
    /// </summary>
    public void LearnGrowth(int steps1, float attack1, float speed1, int steps2, float attack2, float speed2)
    {
        if (steps1 == steps2)
        {
            return;
        }

        if (Growth(steps1, attack1, steps2, attack2) is { } attack)
        {
            attackGrowths.Add(attack);
            AttackPerStep = Median(attackGrowths);
        }

        if (Growth(steps1, speed1, steps2, speed2) is { } speed)
        {
            speedGrowths.Add(speed);
            SpeedPerStep = Median(speedGrowths);
        }
    }

    public void LearnGoldMultiplier(ShoppingManager.DiceRule rule, float multiplier) => goldMultipliers[rule] = multiplier;

    public float GoldMultiplier(ShoppingManager.DiceRule rule) => goldMultipliers.GetValueOrDefault(rule, 1f);

    private static float? Growth(int steps1, float value1, int steps2, float value2)
    {
        var denominator = (value1 * steps2) - (value2 * steps1);
        if (value1 <= 0f || value2 <= 0f || Math.Abs(denominator) < 1e-6f)
        {
            return null;
        }

        var growth = (value2 - value1) / denominator;
        return growth is >= 0f and < 10f ? growth : null;
    }

    private static float Median(List<float> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
