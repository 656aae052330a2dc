/*
 * Checks how SaveRecords.SeedAndRepair treats the stage, hero and gold records of a store: a
 * missing one gets its default, a sound one stays as it is, and a damaged or wrongly typed one is
 * copied to a ".damaged" key, replaced by the default and reported in recoveryNotices. The tests
 * each fill their own MemorySaveStore, run the pass one or more times and read the store back by
 * literal key. The constants spell out the expected record texts, so a change to a record's layout
 * or default must be made here as well.
 */
using Brindlemark.Game.Progression;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Tests.Progression;

public sealed class SaveRecordSeedingTests
{
    /// <summary>
    /// The stage record is 44 fields split by '|'; the damaged rows below refuse 43 and 45 of them.
    /// </summary>
    private const string StageDefault =
        "1|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0";

    /// <summary>
    /// Groups are split by the letter c and hold three fields split by '|', so the text starts with
    /// the groups 0|10|1 and 1|10|1. Only the second group starts with 1 here, which the Replace
    /// calls below rely on to hit a single place.
    /// </summary>
    private const string HeroDefault =
        "0|10|1c1|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1";

    /// <summary>
    /// Six whole numbers. The damaged rows show that the fourth may not be 0 or less, while the
    /// others checked for sign may be 0 but not negative.
    /// </summary>
    private const string GoldDefault = "0|0|0|1|0|0";

    private const string PlayedStage =
        "3|3|2|2|1|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0";

    private const string PlayedHero =
        "0|10|1c1|14|3c1|12|2c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1";

    private const string PlayedGold = "120|45|7|3|1|9050";

    /// <summary>
    /// Columns are the record's key, the damaged text and a fragment the notice must contain.
    /// Replace cuts one fault into a sound default: "1c1|10|1c" turned into "1c1|10c" leaves the
    /// second hero group with two fields instead of three. If a default changes so that the pattern
    /// is no longer found, Replace returns it unchanged and the row fails because nothing is
    /// damaged. The number 9223372036854775808 is one more than a long can hold.
    /// </summary>
    public static TheoryData<string, string, string> DamagedRecords => new()
    {
        { "stageSaveData", "", "stage progress" },
        { "stageSaveData", string.Join('|', Enumerable.Repeat("1", 43)), "stage progress" },
        { "stageSaveData", string.Join('|', Enumerable.Repeat("1", 45)), "stage progress" },
        { "stageSaveData", StageDefault.Replace("1|0|0", "1|4|0"), "stage progress" },
        { "stageSaveData", StageDefault.Replace("1|0|0", "1|x|0"), "stage progress" },
        { "stageSaveData", StageDefault.Replace("1|0|0", "1|0!0"), "stage progress" },
        { "heroSaveData", "", "hero progress" },
        { "heroSaveData", HeroDefault.Replace("1c1|10|1c", "1c1|10c"), "hero progress" },
        { "heroSaveData", HeroDefault + "c0|10|1", "hero progress" },
        { "heroSaveData", HeroDefault.Replace("1c1|10|1c", "1c1|ten|1c"), "hero progress" },
        { "heroSaveData", HeroDefault.Replace("1c1|10|1c", "1c1|10|1!c"), "hero progress" },
        { "heroSaveData", HeroDefault.Replace("1c1|10|1c", "1c1!|10|1c"), "hero progress" },
        { "goldSaveData", "", "stones, orbs" },
        { "goldSaveData", "0|0|0|1|0", "stones, orbs" },
        { "goldSaveData", "0|0|0|1|0|0|0", "stones, orbs" },
        { "goldSaveData", "0|0|1.5|1|0|0", "stones, orbs" },
        { "goldSaveData", "0|0|0|1|0!|0", "stones, orbs" },
        { "goldSaveData", "0|0|0|1|0|9223372036854775808", "stones, orbs" },
        { "goldSaveData", "0|0|0|1|0|-5", "stones, orbs" },
        { "goldSaveData", "-5000|0|0|1|0|0", "stones, orbs" },
        { "goldSaveData", "0|-1|0|1|0|0", "stones, orbs" },
        { "goldSaveData", "0|0|-1|1|0|0", "stones, orbs" },
        { "goldSaveData", "0|0|0|0|0|0", "stones, orbs" },
        { "goldSaveData", $"0|0|0|{int.MinValue}|0|0", "stones, orbs" },
    };

    [Fact]
    public void A_fresh_store_gets_exactly_the_three_default_records()
    {
        MemorySaveStore store = new();

        SeededRecords seeded = SaveRecords.SeedAndRepair(store);

        Assert.Equal(StageDefault, store.LoadString("stageSaveData"));
        Assert.Equal(HeroDefault, store.LoadString("heroSaveData"));
        Assert.Equal(GoldDefault, store.LoadString("goldSaveData"));
        Assert.Equal(new SeededRecords(StageDefault, HeroDefault, GoldDefault), seeded);
        // Seeding a missing record is not a recovery, so it must raise no notice.
        Assert.Empty(store.recoveryNotices);
    }

    [Fact]
    public void Existing_records_are_left_exactly_as_they_are()
    {
        MemorySaveStore store = new();
        store.Save("stageSaveData", PlayedStage);
        store.Save("heroSaveData", PlayedHero);
        store.Save("goldSaveData", PlayedGold);

        SeededRecords first = SaveRecords.SeedAndRepair(store);
        // The second pass shows that the first left nothing behind that a later start would seed
        // or repair again.
        SeededRecords second = SaveRecords.SeedAndRepair(store);

        Assert.Equal(PlayedStage, store.LoadString("stageSaveData"));
        Assert.Equal(PlayedHero, store.LoadString("heroSaveData"));
        Assert.Equal(PlayedGold, store.LoadString("goldSaveData"));
        Assert.Equal(new SeededRecords("", "", ""), first);
        Assert.Equal(first, second);
        Assert.Empty(store.recoveryNotices);
    }

    [Fact]
    public void Only_the_missing_record_is_seeded()
    {
        MemorySaveStore store = new();
        store.Save("stageSaveData", PlayedStage);
        store.Save("goldSaveData", PlayedGold);

        SeededRecords seeded = SaveRecords.SeedAndRepair(store);

        Assert.Equal(new SeededRecords("", HeroDefault, ""), seeded);
        Assert.Equal(PlayedStage, store.LoadString("stageSaveData"));
        Assert.Equal(PlayedGold, store.LoadString("goldSaveData"));
    }

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void A_damaged_record_is_kept_aside_reseeded_and_reported(string key, string damaged, string progressName)
    {
        MemorySaveStore store = new();
        store.Save("stageSaveData", PlayedStage);
        store.Save("heroSaveData", PlayedHero);
        store.Save("goldSaveData", PlayedGold);
        // Overwrites one of the three sound records, so exactly one is damaged and the loop at the
        // end can prove that the other two were not touched.
        store.Save(key, damaged);
        Dictionary<string, string> defaults = new()
        {
            ["stageSaveData"] = StageDefault,
            ["heroSaveData"] = HeroDefault,
            ["goldSaveData"] = GoldDefault,
        };

        SaveRecords.SeedAndRepair(store);

        Assert.Equal(defaults[key], store.LoadString(key));
        Assert.True(store.KeyExists(key + ".damaged"));
        Assert.Equal(damaged, store.LoadString(key + ".damaged"));
        // Single both demands exactly one notice and returns it for the text checks.
        string notice = Assert.Single(store.recoveryNotices);
        Assert.Contains(progressName, notice);
        Assert.Contains("reset", notice);
        Assert.Contains("kept", notice);
        foreach ((string otherKey, string played) in new[]
        {
            ("stageSaveData", PlayedStage), ("heroSaveData", PlayedHero), ("goldSaveData", PlayedGold),
        })
        {
            if (otherKey != key)
            {
                Assert.Equal(played, store.LoadString(otherKey));
            }
        }
    }

    [Theory]
    [InlineData("stageSaveData")]
    [InlineData("heroSaveData")]
    [InlineData("goldSaveData")]
    public void A_record_of_another_type_is_kept_aside_as_it_was(string key)
    {
        MemorySaveStore store = new();
        DateTime moment = new(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        // Each pass puts the default text back under the key, so every Save plants new damage of
        // another type: an int, then a bool, then a DateTime.
        store.Save(key, 7);
        SaveRecords.SeedAndRepair(store);
        store.Save(key, true);
        SaveRecords.SeedAndRepair(store);
        store.Save(key, moment);

        SaveRecords.SeedAndRepair(store);

        // The copies are read with the loader of their own type, because the value must be kept as
        // it was and not turned into text. The first copy has the bare suffix and later ones count
        // from 2.
        Assert.Equal(7, store.LoadInt(key + ".damaged"));
        Assert.True(store.LoadBool(key + ".damaged.2"));
        Assert.Equal(moment, store.LoadDateTime(key + ".damaged.3"));
        Assert.Equal(3, store.recoveryNotices.Count);
    }

    [Fact]
    public void An_earlier_damaged_copy_is_never_overwritten()
    {
        MemorySaveStore store = new();
        store.Save("goldSaveData", "first|damage");
        SaveRecords.SeedAndRepair(store);
        store.Save("goldSaveData", "second|damage");
        SaveRecords.SeedAndRepair(store);
        store.Save("goldSaveData", "third!damage");

        // Two copies already exist by now, so this pass must pass over ".damaged" and ".damaged.2"
        // and take ".damaged.3".
        SaveRecords.SeedAndRepair(store);

        Assert.Equal("first|damage", store.LoadString("goldSaveData.damaged"));
        Assert.Equal("second|damage", store.LoadString("goldSaveData.damaged.2"));
        Assert.Equal("third!damage", store.LoadString("goldSaveData.damaged.3"));
        Assert.Equal(GoldDefault, store.LoadString("goldSaveData"));
        Assert.Equal(3, store.recoveryNotices.Count);
        // Notices are kept in the order of the repairs, and the third must name the key that its
        // own copy went to.
        Assert.Contains("goldSaveData.damaged.3", store.recoveryNotices[2]);
    }
}
