using Brindlemark.Platform.Maths;

namespace Brindlemark.Game.Progression;

/// <summary>
/// What the lobby's permanent progress costs and gives. Every figure is worked in single precision,
/// power first, then the products, then the whole part, as the prices have always been shown.
/// </summary>
public static class LobbyPrices
{
    /// <summary>Maximum hit points of a hit-point level: 150 + level^1.5 × 10.</summary>
    public static int MaxHp(int hpLv) => Saturating.Add(150, CurrencyMath.Whole(MathF.Pow(Math.Max(hpLv, 0), 1.5f) * 10f));

    /// <summary>Red stones for the next hit-point level: level^1.5 × 8.</summary>
    public static int HpUpgradeCost(int hpLv) => CurrencyMath.Whole(MathF.Pow(Math.Max(hpLv, 0), 1.5f) * 8f);

    /// <summary>Red stones to raise a level limit L: 1.07^L × (L − 9) × 8, plus 25.</summary>
    public static int LvLimitUpCost(int enhanceLimit) =>
        Saturating.Add(CurrencyMath.Whole(MathF.Pow(1.07f, enhanceLimit) * (enhanceLimit - 9) * 8f), 25);

    /// <summary>Blue stones to raise an attack-boost level S: 1.1^S × 10, plus 10.</summary>
    public static int SkillLvUpCost(int skillLv) => Saturating.Add(CurrencyMath.Whole(MathF.Pow(1.1f, skillLv) * 10f), 10);

    /// <summary>The level limit and the attack-boost level stop here.</summary>
    public const int MaxUpgradeLevel = 99;
}
