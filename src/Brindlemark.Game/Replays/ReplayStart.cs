using Brindlemark.Game.Progression;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Replays;

/// <summary>
/// What the battle reads from the store as it begins, so that a run starts elsewhere as it did here:
/// the three progress records (heroes and their growth, the hit-point level, the stage statuses) and
/// the tutorial marks that decide whether a tutorial stops the battle. Values are text for the records
/// and booleans for the marks; a mark missing from the store is missing here too.
/// </summary>
public sealed class ReplayStart
{
    /// <summary>Keys every start holds.</summary>
    public static readonly IReadOnlyList<string> recordKeys = [SaveKeys.stageSaveData, SaveKeys.heroSaveData, SaveKeys.goldSaveData];

    /// <summary>Keys a start holds when the store had them.</summary>
    public static readonly IReadOnlyList<string> markKeys = [SaveKeys.positionTuto, SaveKeys.firstStageTuto, SaveKeys.secondStageTuto];

    private readonly SortedDictionary<string, object> valuesInner;

    private ReplayStart(SortedDictionary<string, object> values)
    {
        valuesInner = values;
    }

    /// <summary>Every value by key, in key order; each is a string or a bool.</summary>
    public IReadOnlyDictionary<string, object> values => valuesInner;

    /// <summary>What the store holds now; a missing or damaged record counts as its default, as the battle would find it after the boot's repair.</summary>
    public static ReplayStart Capture(ISaveStore store)
    {
        SortedDictionary<string, object> values = new(StringComparer.Ordinal)
        {
            [SaveKeys.stageSaveData] = Sound(store.LoadString(SaveKeys.stageSaveData), StageRecord.defaultText, IsStageRecord),
            [SaveKeys.heroSaveData] = Sound(store.LoadString(SaveKeys.heroSaveData), HeroRecord.defaultText, IsHeroRecord),
            [SaveKeys.goldSaveData] = Sound(store.LoadString(SaveKeys.goldSaveData), CurrencyRecord.defaultText, IsCurrencyRecord),
        };
        foreach (var key in markKeys)
        {
            if (store.KeyExists(key))
            {
                values[key] = store.LoadBool(key);
            }
        }

        return new ReplayStart(values);
    }

    /// <summary>
    /// A start from values read elsewhere (a file): only known keys, each of its type, every record
    /// present and readable by its own parser (so no impossible value, such as negative stones, passes).
    /// </summary>
    public static ReplayStart From(IReadOnlyDictionary<string, object> values)
    {
        SortedDictionary<string, object> checkedValues = new(StringComparer.Ordinal);
        foreach (var (key, value) in values)
        {
            checkedValues[key] = Checked(key, value);
        }

        foreach (var key in recordKeys)
        {
            if (!checkedValues.ContainsKey(key))
            {
                throw new ReplayFormatException($"start lacks the record \"{key}\"");
            }
        }

        return new ReplayStart(checkedValues);
    }

    /// <summary>True for the keys a start may hold and whose values are text; false for the marks; null for any other key.</summary>
    public static bool? IsTextKey(string key) =>
        recordKeys.Contains(key) ? true : markKeys.Contains(key) ? false : null;

    /// <summary>Writes every value into a fresh store, in one write.</summary>
    public void SeedInto(ISaveStore store)
    {
        using var batch = store.BeginBatch();
        foreach (var (key, value) in valuesInner)
        {
            if (value is string text)
            {
                store.Save(key, text);
            }
            else
            {
                store.Save(key, (bool)value);
            }
        }

        batch.Commit();
    }

    private static object Checked(string key, object value)
    {
        var isText = IsTextKey(key) ?? throw new ReplayFormatException($"start holds the unknown key {PrintableText.Quote(key)}");
        if (isText && value is string text)
        {
            var isSound = key switch
            {
                SaveKeys.stageSaveData => IsStageRecord(text),
                SaveKeys.heroSaveData => IsHeroRecord(text),
                _ => IsCurrencyRecord(text),
            };
            return isSound ? text : throw new ReplayFormatException($"start's \"{key}\" does not read as its record");
        }

        if (!isText && value is bool mark)
        {
            return mark;
        }

        throw new ReplayFormatException($"start's \"{key}\" must be {(isText ? "text" : "true or false")}");
    }

    private static string Sound(string text, string defaultText, Func<string, bool> isSound) => isSound(text) ? text : defaultText;

    private static bool IsStageRecord(string text) => StageRecord.TryParse(text, out _);

    private static bool IsHeroRecord(string text) => HeroRecord.TryParse(text, out _);

    private static bool IsCurrencyRecord(string text) => CurrencyRecord.TryParse(text, out _);
}
