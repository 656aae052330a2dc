namespace Brindlemark.Campaign.Battle;

/// <summary>
/// What the player learned about a hero kind from the status panel when they pressed one of its offer
/// cards: its name, the values of a level-1 hero taken back to enhancement 0, its colour mark, the front
/// slots it suits and what its ability text promises.
/// </summary>
internal sealed record KindProfile(
    int Kind,
    string Name,
    float Attack,
    int Shots,
    float Speed,
    float Critical,
    int Colour,
    bool[] Suits,
    KindTrait Trait)
{
    private const float colourBonus = 0.75f;
    private const float antiAirBonus = 0.5f;
    private const float leastShare = 0.1f;

    /// <summary>
    /// Damage a second of a hero <paramref name="steps"/> levels above the base (level + enhancement − 1)
    /// against <paramref name="enemy"/>: each hit loses the enemy's armour (times
    /// <paramref name="armourFactor"/>, lower when the party breaks armour) but keeps a tenth, and gains
    /// when the colours match; critical hits count for nothing against an enemy shielded from them.
    /// </summary>
    public float Dps(int steps, float extraCritical, float extraSpeedPercent, EnemyView? enemy, float armourFactor)
    {
        var hit = Attack * (1f + (0.2f * steps));
        var speed = Speed * (1f + (0.02f * steps)) * (1f + (extraSpeedPercent * 0.01f));
        var critical = Math.Min(100f, Critical + extraCritical) * 0.01f;
        var multiplier = 1f;
        var armour = 0f;
        var shielded = false;
        if (enemy is { } foe)
        {
            if (Colour != 1 && Colour == foe.Colour)
            {
                multiplier += colourBonus;
            }

            if (Trait == KindTrait.AntiAir && foe.Flying)
            {
                multiplier += antiAirBonus;
            }

            armour = Trait == KindTrait.ArmourIgnoring ? 0f : foe.Armour * armourFactor;
            shielded = foe.CriticalProof;
        }

        // A critical hit doubles the damage, except on a shielded enemy, where it deals nothing worth counting.
        multiplier = shielded ? multiplier * (1f - critical) : multiplier + critical;

        var damage = Math.Max(hit * leastShare, (hit * multiplier) - armour);
        var value = damage * Shots * speed;
        return Trait switch
        {
            KindTrait.ShortRanged => value * 0.75f,
            KindTrait.Slowing or KindTrait.Paralyzing => value * 1.1f,
            _ => value,
        };
    }

    /// <summary>Whether the kind suits front slot <paramref name="slot"/> (0 left wing … 4 right wing).</summary>
    public bool SuitsSlot(int slot) => Suits[slot];
}
