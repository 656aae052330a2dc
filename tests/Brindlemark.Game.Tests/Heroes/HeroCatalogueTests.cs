/*
 * Pins the hero design data that HeroCatalogue.CreateEntries returns, so that a slip in one row
 * fails here and not in the middle of a battle. Each test builds its own list and shares only the
 * read-only trait table, so the tests can run in any order. A hero's number is its index in that
 * list, and index 0 is a placeholder that some rules leave out. Some tests check the rules a row
 * must keep by itself, others compare rows with the translation table, with each other or with the
 * default save text.
 */
using Brindlemark.Game.Content;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;

namespace Brindlemark.Game.Tests.Heroes;

public sealed class HeroCatalogueTests
{
    /// <summary>
    /// Pairs each flag's name with a reader for it, because InlineData takes only constants and so
    /// can pass a name but not a lambda. The trait test sees just the flags listed here: a new
    /// trait flag without a row would go unnoticed even when it is set on the wrong hero.
    /// </summary>
    private static readonly (string name, Func<HeroStatStruct, bool> isSet)[] traits =
    [
        (nameof(HeroStatStruct.isIgnoreArmour), static s => s.isIgnoreArmour),
        (nameof(HeroStatStruct.isPartySpeedBoost), static s => s.isPartySpeedBoost),
        (nameof(HeroStatStruct.isStaminaHeal), static s => s.isStaminaHeal),
        (nameof(HeroStatStruct.isSlowing), static s => s.isSlowing),
        (nameof(HeroStatStruct.isShootUpward), static s => s.isShootUpward),
        (nameof(HeroStatStruct.isShortRanged), static s => s.isShortRanged),
        (nameof(HeroStatStruct.isAntiAir), static s => s.isAntiAir),
        (nameof(HeroStatStruct.isPartyBoost), static s => s.isPartyBoost),
        (nameof(HeroStatStruct.isBreakArmour), static s => s.isBreakArmour),
        (nameof(HeroStatStruct.isParalyzing), static s => s.isParalyzing),
    ];

    /// <summary>
    /// Faults are gathered over the whole catalogue and asserted once at the end, so a single run
    /// names each broken hero and rule. The count is asserted first, since a list of the wrong
    /// length would make the per-index checks misleading.
    /// </summary>
    [Fact]
    public void Every_entry_has_the_shape_the_battle_relies_on()
    {
        List<HeroScriptableObj> entries = HeroCatalogue.CreateEntries();
        List<string> faults = [];

        Assert.Equal(HeroRecord.heroCount, entries.Count);
        for (int i = 0; i < entries.Count; i++)
        {
            HeroStatStruct stat = entries[i].stat;
            // Heroes are looked up by using their number as a list index, so a row inserted or
            // moved without renumbering would make one hero answer for another.
            Check(stat.no == i, $"hero {i}: no is {stat.no}");
            Check(stat.lv == 1 && stat.enhance == 0 && stat.exp == 0f, $"hero {i}: not a fresh level-1 record");
            Check(stat.speedOrigin > 0f && stat.staminaMaxOrigin > 0, $"hero {i}: speed or stamina not above 0");
            Check(stat.attackOrigin > 0f && stat.attackCount >= 1, $"hero {i}: fires nothing");
            // Reads as "if critical damage grows, the critical rate must be above 0"; a hero
            // without that passive passes whatever its rate is.
            Check(!stat.passiveCriticalDm || stat.criticalOrigin > 0f, $"hero {i}: critical damage grows from a critical rate of 0");
            Check(stat.color is >= 1 and <= 4, $"hero {i}: colour {stat.color}");
            Check(stat.sprite == $"hero/{i}", $"hero {i}: sprite {stat.sprite}");
            Check(stat.bulletNo is >= 0 and <= 3, $"hero {i}: bullet type {stat.bulletNo}");
            Check(stat.projectileVel > 0f && stat.fireAngleVar >= 0f, $"hero {i}: projectile cannot fly");
            // Index 0 is let through by the first operand; the others need at least one of the
            // four slot flags.
            Check(i == 0 || stat.isLeftWing || stat.isSupporter || stat.isCenter || stat.isRightWing, $"hero {i}: suits no front slot");
        }

        Assert.Empty(faults);

        // The message is built before the call even when the rule holds, so it may only read
        // values that exist for each row.
        void Check(bool holds, string fault)
        {
            if (!holds)
            {
                faults.Add(fault);
            }
        }
    }

    /// <summary>
    /// Kinds 1 and 2 carry no trait, which the null stands for. From kind 3 on, each row names the
    /// single flag that must be set.
    /// </summary>
    [Theory]
    [InlineData(1, null, "")]
    [InlineData(2, null, "Clear Stage 1-1")]
    [InlineData(3, nameof(HeroStatStruct.isIgnoreArmour), "Clear Stage 1-2")]
    [InlineData(4, nameof(HeroStatStruct.isPartySpeedBoost), "Clear Stage 1-3")]
    [InlineData(5, nameof(HeroStatStruct.isStaminaHeal), "Clear Stage 1-4")]
    [InlineData(6, nameof(HeroStatStruct.isSlowing), "Clear Stage 1-5")]
    [InlineData(7, nameof(HeroStatStruct.isShootUpward), "Clear Stage 1-6")]
    [InlineData(8, nameof(HeroStatStruct.isShortRanged), "Clear Stage 1-7")]
    [InlineData(9, nameof(HeroStatStruct.isAntiAir), "Clear Stage 1-8")]
    [InlineData(10, nameof(HeroStatStruct.isPartyBoost), "Clear Stage 1-9")]
    [InlineData(11, nameof(HeroStatStruct.isBreakArmour), "Clear Stage 1-10")]
    [InlineData(12, nameof(HeroStatStruct.isParalyzing), "Clear Stage 1-11")]
    public void A_kind_has_the_trait_its_ability_text_names_and_the_unlock_its_stage_gives(int no, string? trait, string unlockCondition)
    {
        HeroStatStruct stat = HeroCatalogue.CreateEntries()[no].stat;
        List<string> setTraits = [];
        // Collects the set flags instead of testing only the expected one, so the comparison below
        // also fails when a kind has a second trait by mistake.
        foreach ((string name, Func<HeroStatStruct, bool> isSet) in traits)
        {
            if (isSet(stat))
            {
                setTraits.Add(name);
            }
        }

        Assert.Equal(trait is null ? [] : [trait], setTraits);
        Assert.Equal(unlockCondition, stat.unlockCondition);

        // Until the start screen translates them, the texts read as the English rows.
        int firstRow = 39 + (3 * (no - 1));
        // Each kind owns three consecutive rows in the order name, passive detail, brief detail.
        // Kind 1 reads rows 39, 40 and 41, and kind 12 starts at 39 + 3 * 11 = 72. Inserting a row
        // before or among them shifts the lookup for the kinds that follow.
        Assert.Equal(TranslationRows.Table[firstRow].en, stat.name);
        Assert.Equal(TranslationRows.Table[firstRow + 1].en, stat.passiveDetail);
        Assert.Equal(TranslationRows.Table[firstRow + 2].en, stat.briefDetail);
    }

    /// <summary>
    /// The tuned design values: price, damage per shot, shots per burst, bursts a second, critical chance
    /// and stamina. They were measured together with the campaign bot (tools/Brindlemark.Campaign); a
    /// change here wants a new campaign report.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 10f, 1, 2f, 5f, 100)]
    [InlineData(2, 20, 9f, 1, 1.8f, 10f, 110)]
    [InlineData(3, 20, 7f, 1, 2.2f, 5f, 120)]
    [InlineData(4, 20, 8f, 2, 1.8f, 5f, 480)]
    [InlineData(5, 26, 8f, 1, 2f, 5f, 150)]
    [InlineData(6, 32, 5.5f, 3, 1.8f, 5f, 110)]
    [InlineData(7, 38, 13.5f, 2, 1.6f, 15f, 130)]
    [InlineData(8, 38, 21.5f, 2, 1.8f, 5f, 130)]
    [InlineData(9, 69, 13f, 3, 2f, 5f, 360)]
    [InlineData(10, 69, 29f, 1, 1.8f, 10f, 450)]
    [InlineData(11, 78, 51f, 1, 1.3f, 5f, 330)]
    [InlineData(12, 87, 36f, 2, 1.8f, 15f, 360)]
    public void A_kind_has_its_tuned_values(int no, int cost, float attack, int shots, float speed, float critical, int stamina)
    {
        HeroStatStruct stat = HeroCatalogue.CreateEntries()[no].stat;

        // Compared as one tuple without tolerance, so a failure shows all six values together and
        // even a tiny change of a float counts.
        Assert.Equal((cost, attack, shots, speed, critical, stamina), (stat.costOrigin, stat.attackOrigin, stat.attackCount, stat.speedOrigin, stat.criticalOrigin, stat.staminaMaxOrigin));
    }

    [Fact]
    public void The_kinds_that_carry_the_late_stages_cost_more_and_last_longer_than_the_early_ones()
    {
        List<HeroScriptableObj> entries = HeroCatalogue.CreateEntries();
        // Kind 4 is in neither group: its stamina of 480 exceeds the 330 of kind 11, so the last
        // assertion would fail if it were listed as early.
        int[] early = [2, 3, 5, 6, 7, 8];
        int[] late = [9, 10, 11, 12];

        // Gold is short where enemies are low and plentiful where they are high, yet a late stage's
        // 100 starting gold still buys any one of the late kinds, or the cheapest of them beside an early one.
        Assert.True(late.Min(no => entries[no].stat.costOrigin) > early.Max(no => entries[no].stat.costOrigin));
        // By the tuned values the dearest late kind costs 87, which leaves 13 of the 100 gold.
        Assert.True(late.Max(no => entries[no].stat.costOrigin) <= 100);
        // The cheapest pair is 69 + 20 = 89, so a price rise of more than 11 on that pair breaks
        // this rule.
        Assert.True(late.Min(no => entries[no].stat.costOrigin) + early.Min(no => entries[no].stat.costOrigin) <= 100);
        Assert.True(late.Min(no => entries[no].stat.staminaMaxOrigin) > early.Max(no => entries[no].stat.staminaMaxOrigin));
    }

    [Fact]
    public void The_late_kinds_grow_their_speed_with_attack_boost_and_none_of_them_their_critical_rate()
    {
        List<HeroScriptableObj> entries = HeroCatalogue.CreateEntries();
        int[] late = [9, 10, 11, 12];

        // The boost's steps of ten open with chapter 3; what grows with it carries the late stages,
        // and critical hits do nothing to shielded enemies.
        Assert.All(late, no => Assert.True(entries[no].stat.passiveSpeed && !entries[no].stat.passiveCritical, entries[no].stat.name));
        // The equality works both ways: a kind that grows speed must say so in its skill text, and
        // one that does not must not mention it. The search is case-sensitive, so "Speed" would
        // not count. Skip(1) leaves out the placeholder.
        Assert.All(entries.Skip(1), entry => Assert.Equal(entry.stat.passiveSpeed, entry.stat.skillDetail.Contains("speed", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The shape test is content with one suitable slot; kind 1 must have all four, so that a
    /// player with no other hero is never stuck with a slot it does not suit.
    /// </summary>
    [Fact]
    public void A_new_player_fields_the_solider_in_any_front_slot()
    {
        HeroStatStruct solider = HeroCatalogue.CreateEntries()[1].stat;

        Assert.True(solider.isLeftWing && solider.isSupporter && solider.isCenter && solider.isRightWing);
    }

    /// <summary>
    /// Formats the unlock flag, enhancement limit and skill level of each entry in list order and
    /// expects the default save text. Changing one of these in the catalogue therefore means
    /// changing HeroRecord.defaultText as well, and the other way round.
    /// </summary>
    [Fact]
    public void The_design_progress_is_the_default_hero_record()
    {
        List<HeroRecordEntry> progress = [];
        foreach (HeroScriptableObj entry in HeroCatalogue.CreateEntries())
        {
            progress.Add(new HeroRecordEntry(entry.stat.isUnlock, entry.stat.enhanceLimit, entry.stat.skillLv));
        }

        Assert.Equal(HeroRecord.defaultText, HeroRecord.Format(progress));
    }
}
