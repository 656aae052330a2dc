using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Progression;

/// <summary>Boot-time care of the three progress records.</summary>
public static class SaveRecords
{
    /// <summary>
    /// Gives every missing record its default and leaves sound ones untouched. A record whose shape is
    /// wrong cannot be trusted by its readers, so its value (of whatever type) is kept aside under a key of
    /// its own, the record starts again from its default and the player is told which progress was reset.
    /// All of it is one write.
    /// </summary>
    public static SeededRecords SeedAndRepair(ISaveStore store)
    {
        using SaveBatch batch = store.BeginBatch();
        string stageSaveData = SeedOrRepairStages(store);
        string heroSaveData = SeedOrRepairHeroes(store);
        string goldSaveData = SeedOrRepairCurrencies(store);
        batch.Commit();
        return new SeededRecords(stageSaveData, heroSaveData, goldSaveData);
    }

    /// <summary>The stage statuses as the store holds them; a missing or damaged record is repaired first, as at boot.</summary>
    public static StageClearStatus[] ReadStages(ISaveStore store)
    {
        SeedOrRepairStages(store);
        StageRecord.TryParse(store.LoadString(SaveKeys.stageSaveData), out StageClearStatus[] statuses);
        return statuses;
    }

    /// <summary>The hero record's text, repaired first when missing or damaged.</summary>
    public static string ReadHeroes(ISaveStore store)
    {
        SeedOrRepairHeroes(store);
        return store.LoadString(SaveKeys.heroSaveData);
    }

    /// <summary>The currency record, repaired first when missing or damaged.</summary>
    public static CurrencyValues ReadCurrencies(ISaveStore store)
    {
        SeedOrRepairCurrencies(store);
        CurrencyRecord.TryParse(store.LoadString(SaveKeys.goldSaveData), out CurrencyValues values);
        return values;
    }

    private static string SeedOrRepairStages(ISaveStore store) =>
        SeedOrRepairInOneWrite(store, SaveKeys.stageSaveData, StageRecord.defaultText, IsStageRecord, "stage progress");

    private static string SeedOrRepairHeroes(ISaveStore store) =>
        SeedOrRepairInOneWrite(store, SaveKeys.heroSaveData, HeroRecord.defaultText, IsHeroRecord, "hero progress");

    private static string SeedOrRepairCurrencies(ISaveStore store) =>
        SeedOrRepairInOneWrite(
            store, SaveKeys.goldSaveData, CurrencyRecord.defaultText, IsCurrencyRecord,
            "stones, orbs, hit-point level and endless high score");

    // The kept-aside copy and the fresh default land together.
    private static string SeedOrRepairInOneWrite(
        ISaveStore store, string key, string defaultText, Func<string, bool> isSound, string progressName)
    {
        using SaveBatch batch = store.BeginBatch();
        string seeded = SeedOrRepair(store, key, defaultText, isSound, progressName);
        batch.Commit();
        return seeded;
    }

    // Earlier damaged copies are never overwritten: "key.damaged", then "key.damaged.2", ...
    private static string DamagedKeyFor(ISaveStore store, string key)
    {
        string damagedKey = key + ".damaged";
        for (int number = 2; store.KeyExists(damagedKey); number++)
        {
            damagedKey = key + ".damaged." + RecordText.FormatInt(number);
        }
        return damagedKey;
    }

    private static string SeedOrRepair(
        ISaveStore store, string key, string defaultText, Func<string, bool> isSound, string progressName)
    {
        if (!store.KeyExists(key))
        {
            store.Save(key, defaultText);
            return defaultText;
        }
        string text = store.LoadString(key);
        if (isSound(text))
        {
            return "";
        }
        string damagedKey = DamagedKeyFor(store, key);
        store.Copy(key, damagedKey);
        store.Save(key, defaultText);
        store.AddRecoveryNotice(
            $"Saved data could not be read ({progressName}) and was reset to the start. The old data was kept (as \"{damagedKey}\").");
        return defaultText;
    }

    private static bool IsStageRecord(string text)
    {
        return StageRecord.TryParse(text, out _);
    }

    private static bool IsHeroRecord(string text)
    {
        return HeroRecord.TryParse(text, out _);
    }

    private static bool IsCurrencyRecord(string text)
    {
        return CurrencyRecord.TryParse(text, out _);
    }
}
