using System.Text;

namespace Brindlemark.Game.Progression;

/// <summary>
/// The hero record ("heroSaveData"): one entry per hero in hero-number order, entries joined by "c",
/// each entry "isUnlock|enhanceLimit|skillLv".
/// </summary>
public static class HeroRecord
{
    public const char entrySeparator = 'c';

    /// <summary>Heroes 0 to 12; hero 0 is a placeholder that is never unlocked.</summary>
    public const int heroCount = 13;

    public const string defaultText =
        "0|10|1c1|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1";

    /// <summary>
    /// Reads the record into entries. False (and no entries) when the shape is wrong: empty, more entries
    /// than heroes, an entry without exactly three fields, a "!" in an unlock field, or a level that is
    /// not a decimal integer. An unlock field other than "1" reads as locked.
    /// </summary>
    public static bool TryParse(string text, out List<HeroRecordEntry> entries)
    {
        entries = [];
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        string[] entryTexts = text.Split(entrySeparator);
        if (entryTexts.Length > heroCount)
        {
            return false;
        }
        List<HeroRecordEntry> parsed = new(entryTexts.Length);
        foreach (string entryText in entryTexts)
        {
            if (!TryParseEntry(entryText, out HeroRecordEntry entry))
            {
                return false;
            }
            parsed.Add(entry);
        }
        entries = parsed;
        return true;
    }

    /// <summary>The lobby's writer: every entry rebuilt in order.</summary>
    public static string Format(IReadOnlyList<HeroRecordEntry> entries)
    {
        StringBuilder text = new();
        for (int i = 0; i < entries.Count; i++)
        {
            if (i > 0)
            {
                text.Append(entrySeparator);
            }
            HeroRecordEntry entry = entries[i];
            text.Append(entry.isUnlock ? '1' : '0')
                .Append(RecordText.fieldSeparator)
                .Append(RecordText.FormatInt(entry.enhanceLimit))
                .Append(RecordText.fieldSeparator)
                .Append(RecordText.FormatInt(entry.skillLv));
        }
        return text.ToString();
    }

    /// <summary>
    /// The results' writer: hero <paramref name="heroNo"/> is unlocked by turning the leading "0" of its
    /// entry into "1"; the rest of the record stays as read. A hero without an entry, or one already
    /// unlocked, leaves the text unchanged.
    /// </summary>
    public static string WithHeroUnlocked(string text, int heroNo)
    {
        string[] entryTexts = text.Split(entrySeparator);
        if (heroNo < 0 || heroNo >= entryTexts.Length || !entryTexts[heroNo].StartsWith('0'))
        {
            return text;
        }
        entryTexts[heroNo] = string.Concat("1", entryTexts[heroNo].AsSpan(1));
        return string.Join(entrySeparator, entryTexts);
    }

    /// <summary>The record after a clear of <paramref name="stageNo"/>: stages 0 to 10 bring heroes 2 to 12.</summary>
    public static string WithClear(string text, int stageNo) => WithHeroUnlocked(text, HeroOfClear(stageNo));

    /// <summary>The hero a first clear of <paramref name="stageNo"/> unlocks, if the record has it.</summary>
    public static int HeroOfClear(int stageNo) => stageNo + 2;

    private static bool TryParseEntry(string entryText, out HeroRecordEntry entry)
    {
        entry = default;
        string[] fields = entryText.Split(RecordText.fieldSeparator);
        // Any unlock text other than "1" reads as locked; only a "!" there would break the cloud copy.
        if (fields.Length != 3 || fields[0].Contains('!'))
        {
            return false;
        }
        if (!RecordText.TryParseInt(fields[1], out int enhanceLimit) || !RecordText.TryParseInt(fields[2], out int skillLv))
        {
            return false;
        }
        entry = new HeroRecordEntry(fields[0] == "1", enhanceLimit, skillLv);
        return true;
    }
}
