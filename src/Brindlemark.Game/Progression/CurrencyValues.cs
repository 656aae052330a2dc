using Brindlemark.Platform.Maths;

namespace Brindlemark.Game.Progression;

/// <summary>
/// The six fields of the currency record. <paramref name="reservedFlag"/> is the text read at position 4,
/// kept as it was so that every writer hands it back unchanged.
/// </summary>
public readonly record struct CurrencyValues(
    int redStone,
    int blueStone,
    int goldOrb,
    int hpLv,
    string reservedFlag,
    long infiniteScore)
{
    /// <summary>The values after a battle paid <paramref name="stones"/>, golden orbs and hit-point levels; sums stop at int.MaxValue.</summary>
    public CurrencyValues Paid(StoneReward stones, int goldOrbs = 0, int hpLevels = 0) => this with
    {
        redStone = Saturating.Add(redStone, stones.red),
        blueStone = Saturating.Add(blueStone, stones.blue),
        goldOrb = Saturating.Add(goldOrb, goldOrbs),
        hpLv = Saturating.Add(hpLv, hpLevels),
    };
}
