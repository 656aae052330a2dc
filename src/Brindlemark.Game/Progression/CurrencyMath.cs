namespace Brindlemark.Game.Progression;

/// <summary>Whole parts of the lobby's single-precision figures: a price is never below zero and stops at int.MaxValue.</summary>
public static class CurrencyMath
{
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
