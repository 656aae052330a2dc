namespace Brindlemark.Game.Heroes;

/// <summary>
/// Everything the status panel's values are made from. The half-second refresh of a shown hero
/// rewrites the panel only when this changes, so a hero standing still costs no new texts.
/// </summary>
public readonly record struct HeroStatusPanelSnapshot(
    int no,
    int lv,
    int enhance,
    int enhanceLimit,
    float exp,
    float attack,
    int attackCount,
    float speed,
    float critical,
    int staminaCurrent,
    int staminaMax,
    bool isExhausted,
    bool isPositionFit,
    float passiveAttack,
    float passiveSpeed,
    float addtionalSpeedRate,
    float addtionalCritRate,
    int kindEnhance,
    bool isAffordable);
