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
    int infiniteScore);
