namespace Brindlemark.Campaign.Battle;

/// <summary>The ability a kind's text on the status panel describes, as far as the player weighs it.</summary>
internal enum KindTrait
{
    None,
    PartySpeed,
    PartyCritical,
    StaminaHeal,
    ShortRanged,
    ArmourIgnoring,
    ArmourBreaking,
    Slowing,
    Paralyzing,
    AntiAir,
}
