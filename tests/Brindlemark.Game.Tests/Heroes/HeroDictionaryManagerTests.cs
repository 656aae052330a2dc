/*
 * Checks how HeroDictionaryManager keeps design values, saved progress and battle changes apart.
 * heroDict holds the design values, heroDictFinal is a separate copy with the player's progress
 * laid over it, and CopyEntries makes a further copy for a battle. ApplyHeroRecord rebuilds
 * heroDictFinal from heroDict and returns false, changing nothing, when it cannot read the text.
 * In that text "c" separates heroes and "|" separates unlock flag, enhancement limit and skill
 * level, so "1|25|3" is an unlocked hero with limit 25 and skill level 3.
 */
using Brindlemark.Game.Heroes;
using Brindlemark.Platform;

namespace Brindlemark.Game.Tests.Heroes;

public sealed class HeroDictionaryManagerTests
{
    [Fact]
    public void The_keeper_starts_with_a_copy_of_the_design_values_and_survives_scene_changes()
    {
        Engine engine = TestWorld.NewEngine();
        engine.Scenes.Register("next", static e => e.CreateObject("scene object"));
        HeroDictionaryManager keeper = CreateKeeper(engine);

        engine.Scenes.LoadScene("next");
        engine.Step(1f / 60f);

        Assert.Same(keeper, HeroDictionaryManager.instance);
        Assert.False(keeper.gameObject.isDestroyed);
        Assert.Equal(keeper.heroDict.Count, keeper.heroDictFinal.Count);
        for (int i = 0; i < keeper.heroDict.Count; i++)
        {
            // Both checks are needed: equal values alone would also pass if the two lists shared
            // their objects, and then a change to one would show up in the other.
            Assert.NotSame(keeper.heroDict[i], keeper.heroDictFinal[i]);
            Assert.Equal(keeper.heroDict[i].stat, keeper.heroDictFinal[i].stat);
        }
    }

    [Fact]
    public void Saved_progress_is_applied_to_the_listed_heroes_over_the_design_values()
    {
        HeroDictionaryManager keeper = CreateKeeper(TestWorld.NewEngine());

        // Four entries only: heroes 4 to 12 keep their design values.
        bool applied = keeper.ApplyHeroRecord("0|10|1c1|25|3c0|12|1c1|10|40");

        Assert.True(applied);
        Assert.Equal(keeper.heroDict.Count, keeper.heroDictFinal.Count);
        AssertProgress(keeper, 0, false, 10, 1);
        AssertProgress(keeper, 1, true, 25, 3);
        AssertProgress(keeper, 2, false, 12, 1);
        AssertProgress(keeper, 3, true, 10, 40);
        for (int no = 4; no < keeper.heroDict.Count; no++)
        {
            Assert.Equal(keeper.heroDict[no].stat, keeper.heroDictFinal[no].stat);
        }

        HeroStatStruct applied1 = keeper.heroDictFinal[1].stat;
        // Only two fields are replaced, so the rest must still match the design. The unlock flag
        // is not among them, which also requires hero 1 to be unlocked by design.
        Assert.Equal(keeper.heroDict[1].stat with { enhanceLimit = 25, skillLv = 3 }, applied1);
    }

    [Fact]
    public void The_placeholder_hero_stays_locked_whatever_the_record_says()
    {
        HeroDictionaryManager keeper = CreateKeeper(TestWorld.NewEngine());

        // The first entry asks for hero 0 to be unlocked. Only that flag is ignored; its limit of
        // 14 is still taken, and the record as a whole counts as valid.
        Assert.True(keeper.ApplyHeroRecord("1|14|2c1|10|1"));

        Assert.False(keeper.heroDictFinal[0].stat.isUnlock);
        Assert.Equal(14, keeper.heroDictFinal[0].stat.enhanceLimit);
        Assert.True(keeper.heroDictFinal[1].stat.isUnlock);
    }

    /// <summary>
    /// The rows are an empty text, an entry with a field missing, a word where a number belongs,
    /// and a record whose entries are well formed but outnumber the catalogue.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0|10|1c1|10")]
    [InlineData("0|10|1c1|ten|1")]
    [InlineData("0|10|1c1|10|1c1|10|1c1|10|1c1|10|1c1|10|1c1|10|1c1|10|1c1|10|1c1|10|1c1|10|1c1|10|1c1|10|1c1|10|1")]
    public void A_damaged_record_leaves_the_applied_catalogue_as_it_was(string record)
    {
        HeroDictionaryManager keeper = CreateKeeper(TestWorld.NewEngine());
        // A good record goes in first, so the test shows that applied progress outlives a rejected
        // record.
        Assert.True(keeper.ApplyHeroRecord("0|10|1c1|30|5c1|20|2"));
        HeroStatStruct[] before = Snapshot(keeper.heroDictFinal);

        Assert.False(keeper.ApplyHeroRecord(record));

        Assert.Equal(before, Snapshot(keeper.heroDictFinal));
    }

    [Fact]
    public void A_change_to_one_generation_never_reaches_another()
    {
        HeroDictionaryManager keeper = CreateKeeper(TestWorld.NewEngine());
        Assert.True(keeper.ApplyHeroRecord("0|10|1c1|10|1c1|10|1"));
        List<HeroScriptableObj> battleCopy = [];
        HeroDictionaryManager.CopyEntries(keeper.heroDictFinal, battleCopy);

        // A battle's level succession, the start screen's translation and a placed hero's own record.
        battleCopy[2].stat.enhance = 4;
        keeper.heroDict[2].stat.name = "Sorcerer (translated)";
        // Assigning the struct copies it, so the level set on this local stays out of the battle's
        // list.
        HeroStatStruct placedHero = battleCopy[2].stat;
        placedHero.lv = 3;

        Assert.Equal(0, keeper.heroDictFinal[2].stat.enhance);
        Assert.Equal(0, keeper.heroDict[2].stat.enhance);
        Assert.Equal("Sorcerer", keeper.heroDictFinal[2].stat.name);
        Assert.Equal("Sorcerer", battleCopy[2].stat.name);
        Assert.Equal(1, battleCopy[2].stat.lv);

        // The lobby's next application takes the new texts and drops what the battle changed.
        keeper.heroDictFinal[2].stat.enhance = 4;
        // The same record again still rebuilds each entry from heroDict, which is why the
        // translated name arrives and the enhancement of 4 is gone.
        Assert.True(keeper.ApplyHeroRecord("0|10|1c1|10|1c1|10|1"));

        Assert.Equal("Sorcerer (translated)", keeper.heroDictFinal[2].stat.name);
        Assert.Equal(0, keeper.heroDictFinal[2].stat.enhance);
        Assert.Equal(4, battleCopy[2].stat.enhance);
    }

    /// <summary>
    /// No engine step follows, so the tests rely on both lists being filled by the time
    /// AddComponent returns.
    /// </summary>
    private static HeroDictionaryManager CreateKeeper(Engine engine) =>
        engine.CreateObject("hero catalogue").AddComponent<HeroDictionaryManager>();

    private static void AssertProgress(HeroDictionaryManager keeper, int no, bool isUnlock, int enhanceLimit, int skillLv)
    {
        HeroStatStruct stat = keeper.heroDictFinal[no].stat;
        Assert.Equal((isUnlock, enhanceLimit, skillLv), (stat.isUnlock, stat.enhanceLimit, stat.skillLv));
    }

    /// <summary>
    /// Copies the structs out of their entries; keeping the entries themselves would compare later
    /// changes with themselves.
    /// </summary>
    private static HeroStatStruct[] Snapshot(List<HeroScriptableObj> entries)
    {
        HeroStatStruct[] stats = new HeroStatStruct[entries.Count];
        for (int i = 0; i < entries.Count; i++)
        {
            stats[i] = entries[i].stat;
        }

        return stats;
    }
}
