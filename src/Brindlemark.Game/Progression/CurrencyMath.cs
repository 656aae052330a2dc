namespace Brindlemark.Game.Progression;

/// <summary>
/// Sums and whole parts for currencies, levels and prices. Amounts stop at int.MaxValue instead of
/// wrapping round to a negative number, and a price is never below zero.
/// </summary>
public static class CurrencyMath
{
    public static int Add(int amount, int added) => (int)Math.Clamp((long)amount + added, int.MinValue, int.MaxValue);

    /// <summary>The whole part of a price or level figure, from 0 to int.MaxValue (NaN counts as 0).</summary>
    public static int Whole(float value)
    {
        if (float.IsNaN(value) || value <= 0f)
        {
            return 0;
        }

        return value >= int.MaxValue ? int.MaxValue : (int)value;
    }
}
