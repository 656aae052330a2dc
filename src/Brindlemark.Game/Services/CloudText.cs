using System.Globalization;
using System.Text;
using Brindlemark.Game.Progression;

namespace Brindlemark.Game.Services;

/// <summary>
/// The cloud copy of the progress: the save date, then the stage, hero and currency records, joined by
/// "!" and stored as 7-bit ASCII. English month names keep the date inside ASCII.
/// </summary>
public static class CloudText
{
    public const char Separator = '!';
    public const string DatePattern = "MMM-dd-yyyy";

    public static string Build(DateTime now, string stageRecord, string heroRecord, string currencyRecord) =>
        string.Join(Separator, FormatDate(now), stageRecord, heroRecord, currencyRecord);

    public static string FormatDate(DateTime now) => now.ToString(DatePattern, CultureInfo.InvariantCulture);

    /// <summary>"Saved at " and the local moment to the minute (general date, short time), so two saves of one day tell apart.</summary>
    public static string Description(DateTime now) => "Saved at " + now.ToString("g", CultureInfo.InvariantCulture);

    /// <summary>One byte a character; characters outside ASCII become "?".</summary>
    public static byte[] Encode(string text) => Encoding.ASCII.GetBytes(text);

    /// <summary>Bytes above 127 read as "?".</summary>
    public static string Decode(byte[] data) => Encoding.ASCII.GetString(data);

    /// <summary>
    /// Splits a loaded text into its date and its three records (parts after the fourth are ignored).
    /// False when a part is missing or a record does not have the shape the device store needs, so a
    /// damaged copy is never offered for loading over good progress.
    /// </summary>
    public static bool TrySplit(string text, out string date, out string[] records)
    {
        var parts = text.Split(Separator);
        date = parts[(int)SaveType.meta];
        records = [];
        if (parts.Length <= (int)SaveType.gold)
        {
            return false;
        }

        var stage = parts[(int)SaveType.stage];
        var hero = parts[(int)SaveType.hero];
        var gold = parts[(int)SaveType.gold];
        if (!StageRecord.TryParse(stage, out _) || !HeroRecord.TryParse(hero, out _) || !CurrencyRecord.TryParse(gold, out _))
        {
            return false;
        }

        records = [stage, hero, gold];
        return true;
    }
}
