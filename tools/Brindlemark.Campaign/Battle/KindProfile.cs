namespace Brindlemark.Campaign.Battle;

/// <summary>
/// What the player learned about a hero kind from the status panel when they pressed one of its offer
/// cards: its name, its attack (and shots a hit), speed and critical rate at the step the card showed,
/// its colour mark, the front slots it suits, what its ability text promises and the percentage that
/// text names (the +50 % against flyers, the party's +10 %). Other steps are reckoned with the growth
/// the player has seen (<see cref="HeroKnowledge"/>).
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
    KindTrait Trait,
    float TraitPercent,
    int StepsSeen,
    HeroKnowledge Knowledge)
{
    /// <summary>
    /// A guess: the colour notes say a hero deals "more damage" to an enemy of its colour, not how much.
    /// </summary>
    public const float GuessedColourBonus = 0.5f;

    /// <summary>A guess: armour takes its value off each hit, which keeps at least this share.</summary>
    private const float leastShare = 0.1f;

    /// <summary>
    /// Damage a second of a hero <paramref name="steps"/> levels above the base (level + enhancement − 1)
    /// against <paramref name="enemy"/>: each hit loses the enemy's armour (times
    /// <paramref name="armourFactor"/>, lower when the party breaks armour), and gains when the colours
    /// match; critical hits deal 1 to an enemy shielded from them, as its trait line says.
    /// </summary>
    public float Dps(int steps, float extraCritical, float extraSpeedPercent, EnemyView? enemy, float armourFactor)
    {
        var hit = Attack * Grown(Knowledge.AttackPerStep, steps);
        var speed = Speed * Grown(Knowledge.SpeedPerStep, steps) * (1f + (extraSpeedPercent * 0.01f));
        var critical = Math.Min(100f, Critical + extraCritical) * 0.01f;
        var multiplier = 1f;
        var armour = 0f;
        var shielded = false;
        if (enemy is { } foe)
        {
            if (Colour != 1 && Colour == foe.Colour)
            {
                multiplier += GuessedColourBonus;
            }

            if (Trait == KindTrait.AntiAir && foe.Flying)
            {
                multiplier += TraitPercent * 0.01f;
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

    /// <summary>A value seen at <see cref="StepsSeen"/>, moved to <paramref name="steps"/> by a growth per step.</summary>
    private float Grown(float perStep, int steps) => (1f + (perStep * steps)) / (1f + (perStep * StepsSeen));
}
