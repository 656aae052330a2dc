namespace Brindlemark.Campaign.Battle;

/// <summary>
/// What the player learned about a hero kind from the status panel when they pressed one of its offer
/// cards: the values of a level-1 hero taken back to enhancement 0, the front slots it suits and what its
/// ability text promises.
/// </summary>
internal sealed record KindProfile(
    int Kind,
    float Attack,
    int Shots,
    float Speed,
    float Critical,
    bool[] Suits,
    KindTrait Trait)
{
    /// <summary>Damage a second of a hero that stands <paramref name="steps"/> levels above the base (level + enhancement − 1).</summary>
    public float Dps(int steps, float extraCritical = 0f, float extraSpeedPercent = 0f)
    {
        var attack = Attack * (1f + (0.2f * steps));
        var speed = Speed * (1f + (0.02f * steps)) * (1f + (extraSpeedPercent * 0.01f));
        var critical = Math.Min(100f, Critical + extraCritical) * 0.01f;
        var value = attack * Shots * speed * (1f + critical);
        return Trait switch
        {
            KindTrait.ShortRanged => value * 0.75f,
            KindTrait.ArmourIgnoring or KindTrait.ArmourBreaking => value * 1.1f,
            KindTrait.Slowing or KindTrait.Paralyzing => value * 1.1f,
            KindTrait.AntiAir => value * 1.15f,
            _ => value,
        };
    }

    /// <summary>Whether the kind suits front slot <paramref name="slot"/> (0 left wing … 4 right wing).</summary>
    public bool SuitsSlot(int slot) => Suits[slot];
}
