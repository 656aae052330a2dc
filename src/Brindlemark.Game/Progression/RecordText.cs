using System.Globalization;

namespace Brindlemark.Game.Progression;

/// <summary>Field rules shared by the three pipe-separated save records.</summary>
public static class RecordText
{
    public const char fieldSeparator = '|';

    /// <summary>A decimal 32-bit integer as the writers produce it: an optional minus and digits only.</summary>
    public static bool TryParseInt(string field, out int value)
    {
        value = 0;
        return IsDecimalInteger(field)
            && int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>A decimal 64-bit integer written the same way; every 32-bit field reads as one too.</summary>
    public static bool TryParseLong(string field, out long value)
    {
        value = 0;
        return IsDecimalInteger(field)
            && long.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    public static string FormatInt(int value)
    {
        return value.ToString(CultureInfo.InvariantCulture);
    }

    public static string FormatLong(long value)
    {
        return value.ToString(CultureInfo.InvariantCulture);
    }

    // Only what the writers produce: the parsers alone would take a leading plus too.
    private static bool IsDecimalInteger(string field)
    {
        int start = field.StartsWith('-') ? 1 : 0;
        if (field.Length == start)
        {
            return false;
        }
        for (int i = start; i < field.Length; i++)
        {
            if (!char.IsAsciiDigit(field[i]))
            {
                return false;
            }
        }
        return true;
    }
}
