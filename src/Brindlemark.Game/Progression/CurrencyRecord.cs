namespace Brindlemark.Game.Progression;

/// <summary>
/// The currency record ("goldSaveData"): red stones, blue stones, golden orbs, hit-point level, a reserved
/// flag and the endless stage's high score, joined by "|".
/// </summary>
public static class CurrencyRecord
{
    public const int fieldCount = 6;

    public const string defaultText = "0|0|0|1|0|0";

    private static readonly CurrencyValues defaultValues = new(0, 0, 0, 1, "0", 0);

    /// <summary>
    /// Reads the six fields. False when the field count is not six, a number field is not a decimal
    /// integer (the high score a 64-bit one, the others 32-bit), or a value is one no play can reach (a
    /// currency or the high score below zero, a hit-point level below 1); the reserved flag may be any
    /// text without separators and is carried as read.
    /// </summary>
    public static bool TryParse(string text, out CurrencyValues values)
    {
        values = default;
        string[] fields = text.Split(RecordText.fieldSeparator);
        if (fields.Length != fieldCount
            || !RecordText.TryParseInt(fields[0], out int redStone)
            || !RecordText.TryParseInt(fields[1], out int blueStone)
            || !RecordText.TryParseInt(fields[2], out int goldOrb)
            || !RecordText.TryParseInt(fields[3], out int hpLv)
            || !IsReservedFlag(fields[4])
            || !RecordText.TryParseLong(fields[5], out long infiniteScore)
            || redStone < 0
            || blueStone < 0
            || goldOrb < 0
            || hpLv < 1
            || infiniteScore < 0)
        {
            return false;
        }
        values = new CurrencyValues(redStone, blueStone, goldOrb, hpLv, fields[4], infiniteScore);
        return true;
    }

    /// <summary>The values the record holds; a record that does not read stands for the default one, which replaces it at its next reading.</summary>
    public static CurrencyValues ValuesOf(string text) => TryParse(text, out CurrencyValues values) ? values : defaultValues;

    /// <summary>The hit-point level the record holds; a record that does not read stands for the first level.</summary>
    public static int HpLvOf(string text) => ValuesOf(text).hpLv;

    /// <summary>The whole record rebuilt in position order, the reserved flag as it was read.</summary>
    public static string Format(CurrencyValues values)
    {
        return string.Join(
            RecordText.fieldSeparator,
            RecordText.FormatInt(values.redStone),
            RecordText.FormatInt(values.blueStone),
            RecordText.FormatInt(values.goldOrb),
            RecordText.FormatInt(values.hpLv),
            values.reservedFlag,
            RecordText.FormatLong(values.infiniteScore));
    }

    /// <summary>
    /// The results' writer: the record as read with each number field replaced only where its value
    /// changed, so an untouched "007" stays "007". A record that does not read is rebuilt whole.
    /// </summary>
    public static string WithValues(string text, CurrencyValues values)
    {
        string[] fields = text.Split(RecordText.fieldSeparator);
        if (!TryParse(text, out CurrencyValues read))
        {
            return Format(values);
        }

        Replace(fields, 0, read.redStone, values.redStone);
        Replace(fields, 1, read.blueStone, values.blueStone);
        Replace(fields, 2, read.goldOrb, values.goldOrb);
        Replace(fields, 3, read.hpLv, values.hpLv);
        fields[4] = values.reservedFlag;
        Replace(fields, 5, read.infiniteScore, values.infiniteScore);
        return string.Join(RecordText.fieldSeparator, fields);
    }

    // The 32-bit fields widen to a long and write the same digits.
    private static void Replace(string[] fields, int index, long read, long value)
    {
        if (value != read)
        {
            fields[index] = RecordText.FormatLong(value);
        }
    }

    // Only digits ever stand here; anything else (a "!" above all) would break the cloud copy.
    private static bool IsReservedFlag(string field)
    {
        foreach (char character in field)
        {
            if (!char.IsAsciiDigit(character))
            {
                return false;
            }
        }
        return true;
    }
}
