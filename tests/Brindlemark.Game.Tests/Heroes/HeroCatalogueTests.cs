/*
 * Guards the design data of the hero catalogue without running a battle. Some tests check the form
 * of the entries: numbering, value ranges, traits, texts and the default record. Others check
 * balance, by computing damage per second with the game's own HeroGrowth and ProjectileScript
 * formulas and by comparing prices with starting gold. Entries are looked up by position, which
 * works because an entry's number equals its index. Entry 0 is left out of the balance checks.
 */
using Brindlemark.Game.Content;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;

namespace Brindlemark.Game.Tests.Heroes;

public sealed class HeroCatalogueTests
{
    /// <summary>
    /// The flags that count as a trait, each paired with a reader. The trait test sees only flags
    /// listed here, so a new trait flag needs a row of its own or an extra one would go unnoticed.
    /// The nameof names match those in the test's cases.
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

    [Fact]
    public void Every_entry_has_the_shape_the_battle_relies_on()
    {
        List<HeroScriptableObj> entries = HeroCatalogue.CreateEntries();
        // Broken rules are gathered here instead of stopping at the first, so one run names every
        // faulty hero. Only a wrong number of entries ends the test at once.
        List<string> faults = [];

        Assert.Equal(HeroRecord.heroCount, entries.Count);
        for (int i = 0; i < entries.Count; i++)
        {
            HeroStatStruct stat = entries[i].stat;
            // Other code finds a hero by using its number as an index, so number and position must
            // agree.
            Check(stat.no == i, $"hero {i}: no is {stat.no}");
            Check(stat.lv == 1 && stat.enhance == 0 && stat.exp == 0f, $"hero {i}: not a fresh level-1 record");
            Check(stat.speedOrigin > 0f && stat.staminaMaxOrigin > 0, $"hero {i}: speed or stamina not above 0");
            Check(stat.attackOrigin > 0f && stat.attackCount >= 1, $"hero {i}: fires nothing");
            // Reads as "if critical damage grows, the critical rate must be above 0": without
            // critical hits that growth would have no effect.
            Check(!stat.passiveCriticalDm || stat.criticalOrigin > 0f, $"hero {i}: critical damage grows from a critical rate of 0");
            Check(stat.color is >= 1 and <= 4, $"hero {i}: colour {stat.color}");
            Check(stat.sprite == $"hero/{i}", $"hero {i}: sprite {stat.sprite}");
            Check(stat.bulletNo is >= 0 and <= 3, $"hero {i}: bullet type {stat.bulletNo}");
            Check(stat.projectileVel > 0f && stat.fireAngleVar >= 0f, $"hero {i}: projectile cannot fly");
            // Entry 0 is exempt; any other hero has to suit at least one front slot.
            Check(i == 0 || stat.isLeftWing || stat.isSupporter || stat.isCenter || stat.isRightWing, $"hero {i}: suits no front slot");
        }

        Assert.Empty(faults);

        void Check(bool holds, string fault)
        {
            if (!holds)
            {
                faults.Add(fault);
            }
        }
    }

    /// <summary>
    /// Kind 1 has no unlock condition and each later kind follows the stage before it, so kind 2
    /// needs Stage 1-1 and kind 12 needs Stage 1-11. A null trait means that none of the listed
    /// flags may be set.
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
        foreach ((string name, Func<HeroStatStruct, bool> isSet) in traits)
        {
            if (isSet(stat))
            {
                setTraits.Add(name);
            }
        }

        // The whole list is compared, so a second trait fails the test just as a missing one does.
        Assert.Equal(trait is null ? [] : [trait], setTraits);
        Assert.Equal(unlockCondition, stat.unlockCondition);

        // Until the start screen translates them, the texts read as the English rows.
        int firstRow = 39 + (3 * (no - 1));
        // Each kind owns three rows in a row, for name, passive text and brief text: kind 1 has
        // rows 39 to 41, and kind 12 has rows 72 to 74. A row inserted before or among them shifts
        // the lookup.
        Assert.Equal(TranslationRows.Table[firstRow].en, stat.name);
        Assert.Equal(TranslationRows.Table[firstRow + 1].en, stat.passiveDetail);
        Assert.Equal(TranslationRows.Table[firstRow + 2].en, stat.briefDetail);
    }

    /// <summary>An enemy a kind may be best against: its colour, its armour at level 1, and whether critical hits deal it nothing.</summary>
    private sealed record Foe(string name, int color, float armour, bool shielded);

    /// <summary>
    /// The armoured foes repeat a colour with much more armour, and the shielded one repeats blue
    /// exactly, so armour and shield are each tested apart from colour.
    /// </summary>
    private static readonly Foe[] foes =
    [
        new("purple", 1, 0.35f, false),
        new("red", 2, 0.35f, false),
        new("blue", 3, 0.2f, false),
        new("yellow", 4, 0.1f, false),
        new("armoured purple", 1, 1.2f, false),
        new("armoured yellow", 4, 1.5f, false),
        new("shielded blue", 3, 0.2f, true),
    ];

    private static readonly (string name, Func<HeroStatStruct, bool> suits)[] slots =
    [
        ("left wing", static s => s.isLeftWing),
        ("supporter", static s => s.isSupporter),
        ("centre", static s => s.isCenter),
        ("right wing", static s => s.isRightWing),
    ];

    /// <summary>
    /// Damage a second of one hero of <paramref name="stat"/>'s kind <paramref name="steps"/> levels up with
    /// attack boost <paramref name="boost"/> against <paramref name="foe"/>, standing in a slot it suits or not.
    /// </summary>
    private static float Dps(HeroStatStruct stat, int steps, int boost, Foe foe, bool suits)
    {
        // Growth is worked out on a copy, so the catalogue values stay as they are for the next
        // call. Zero steps means level 1, and 40 steps means level 41.
        HeroStatStruct grown = HeroGrowth.CalcLevelGrowToStruct(stat with { lv = 1 + steps, skillLv = boost });
        float hit = ProjectileScript.CalcHitDamage(1f, grown.attack, false, grown.color, grown, foe.color, foe.armour);
        // Against a shielded foe a critical hit counts as a flat 1, however strong the attack, so
        // a high critical rate becomes a drawback there.
        float critical = foe.shielded ? 1f : ProjectileScript.CalcHitDamage(1f, grown.attack, true, grown.color, grown, foe.color, foe.armour);
        // The critical value is a percentage: 25 gives 0.25, and 130 is capped at 1 so that the
        // weight of normal hits cannot turn negative.
        float chance = Math.Min(1f, grown.critical * 0.01f);
        // The average of both outcomes by their odds: with a chance of 0.25, a hit of 10 and a
        // critical of 20, a shot is worth 5 + 7.5 = 12.5.
        float perShot = (chance * critical) + ((1f - chance) * hit);
        // An unsuitable slot leaves a third of the damage, so a kind standing in the wrong slot
        // wins only if it is more than three times as strong as those that suit it.
        return perShot * grown.attackCount * grown.speed * (suits ? 1f : 1f / 3f);
    }

    /// <summary>
    /// Every kind has a place: for the gold of a first hire, or for a front slot once gold is plentiful, it
    /// is the best against some enemy in some slot, or it brings a party ability that no other kind brings.
    /// </summary>
    [Fact]
    public void Every_kind_is_the_best_choice_somewhere_or_brings_a_party_ability_of_its_own()
    {
        List<HeroStatStruct> kinds = HeroCatalogue.CreateEntries().Skip(1).Select(e => e.stat).ToList();
        // Each kind starts with an empty list, and a list still empty at the end marks a kind
        // without a place.
        Dictionary<int, List<string>> niches = kinds.ToDictionary(k => k.no, _ => new List<string>());
        foreach (Foe foe in foes)
        {
            foreach ((string slot, Func<HeroStatStruct, bool> suits) in slots)
            {
                // Damage per gold at level 1 with boost 1. On a tie MaxBy keeps the first, so the
                // kind with the lower number gets the niche.
                HeroStatStruct cheapest = kinds.MaxBy(k => Dps(k, 0, 1, foe, suits(k)) / k.costOrigin);
                niches[cheapest.no].Add($"first hire, {slot}, {foe.name}");
                // Price is left out here, because this stands for the time when gold is plentiful
                // and front slots are what is scarce.
                HeroStatStruct strongest = kinds.MaxBy(k => Dps(k, 40, 40, foe, suits(k)));
                niches[strongest.no].Add($"late, {slot}, {foe.name}");
            }
        }

        (string name, Func<HeroStatStruct, bool> has)[] partyAbilities =
        [
            ("party speed", static s => s.isPartySpeedBoost),
            ("party critical", static s => s.isPartyBoost),
            ("party stamina", static s => s.isStaminaHeal),
        ];
        foreach ((string name, Func<HeroStatStruct, bool> has) in partyAbilities)
        {
            // An ability counts only if exactly one kind has it. If two share it, neither gains a
            // place from it, and Single below relies on this check.
            if (kinds.Count(has) == 1)
            {
                niches[kinds.Single(has).no].Add(name);
            }
        }

        // Compares names instead of counts, so a failure tells which kinds need rebalancing.
        Assert.Empty(kinds.Where(k => niches[k.no].Count == 0).Select(k => k.name));
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(16, 100)]
    public void A_stage_s_starting_gold_hires_two_heroes_of_the_kinds_open_there(int stage, int startingGold)
    {
        List<HeroStatStruct> kinds = HeroCatalogue.CreateEntries().Skip(1).Select(e => e.stat).ToList();
        // Stage 0 opens kind 1 alone, so its price may be at most 10 for two hires from 20 gold.
        // At stage 16 the limit is 17, which takes in kinds 2 to 12 as well.
        List<HeroStatStruct> open = kinds.Where(k => k.no <= stage + 1).ToList();

        // Two hires in the first wave: the first wave of a late stage should not decide the battle.
        int cheapest = open.Min(k => k.costOrigin);
        // Pairing each kind with the cheapest one means that even the dearest first hire leaves
        // enough for a second hero.
        Assert.All(open, kind => Assert.True(kind.costOrigin + cheapest <= startingGold, kind.name));
    }

    [Fact]
    public void Every_kind_grows_one_value_besides_attack_with_attack_boost_as_its_skill_text_says()
    {
        List<HeroScriptableObj> entries = HeroCatalogue.CreateEntries();

        // One growth each keeps every kind worth a front slot as the boosts climb.
        Assert.All(entries.Skip(2), entry => Assert.Equal(1, new[] { entry.stat.passiveSpeed, entry.stat.passiveCritical, entry.stat.passiveCriticalDm }.Count(p => p)));
        // The text must mention "speed" exactly when speed grows, so an edit to the flag or the
        // wording has to change both. The match is case-sensitive, and unlike the check above it
        // includes kind 1.
        Assert.All(entries.Skip(1), entry => Assert.Equal(entry.stat.passiveSpeed, entry.stat.skillDetail.Contains("speed", StringComparison.Ordinal)));
        Assert.All(entries.Skip(1), entry => Assert.Equal(entry.stat.passiveCriticalDm, entry.stat.skillDetail.Contains("critical damage", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_new_player_fields_the_solider_in_any_front_slot()
    {
        // Kind 1 is the only one without an unlock condition, so a new player depends on it to
        // fill whichever front slot is free.
        HeroStatStruct solider = HeroCatalogue.CreateEntries()[1].stat;

        Assert.True(solider.isLeftWing && solider.isSupporter && solider.isCenter && solider.isRightWing);
    }

    /// <summary>
    /// Ties two sources of the same starting progress together: a change to a hero's unlock flag,
    /// enhancement limit or skill level in the catalogue needs the same change in
    /// HeroRecord.defaultText. Entry 0 is part of the record, so the loop does not skip it.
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
