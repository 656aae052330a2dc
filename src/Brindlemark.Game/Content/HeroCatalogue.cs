using Brindlemark.Game.Heroes;

namespace Brindlemark.Game.Content;

/// <summary>
/// The design values of the hero catalogue: a placeholder kind 0 and the twelve playable kinds.
/// </summary>
/// <remarks>
/// Why these numbers:
/// - Stage 1-1 gives 20 gold against walkers of 19 hp spawned 1.5 a second, and a new player owns
///   only the Solider, so the Solider costs 10 (two hires at once), deals 12 damage a second and suits
///   every front slot. A rough wave-by-wave model of the first stages (walk time, armour, experience,
///   level succession, one party-attack pick per wave, no lobby upgrades) clears 1-1 without a leak and
///   1-2 with Solider and Sorcerer, and wins 1-3 and 1-4 about two times in three, best with the kind
///   that the previous clear unlocked.
/// - Kinds arrive as the stages need them: the Shaman, unlocked for 1-3, ignores the armour of its
///   armoured walkers; the red Warrior, unlocked for 1-4, meets its red enemies; the yellow Archer
///   answers the yellow flyers of 1-11.
/// - Later kinds cost 15 to 30: front slots, not gold, run out first, so a dearer kind earns its place
///   with 14 to 25 damage a second or a trait that lifts the whole party.
/// - Stamina sits around 100, so a front-row hero loses about a tenth in the first wave and must be
///   rested after a few waves; the Priest and the Warrior carry more, the Witch and the Wizard less.
/// - Every kind grows its attack with Attack Boost (the lobby promises it); a few grow a second value.
/// - Colours: purple (no colour bonus) for the Solider and the two party supports, Priest and Paladin;
///   three kinds each of red, blue and yellow.
/// - Bullet types: 0 plain shot, 1 arrow, 2 spell bolt, 3 spirit orb.
/// </remarks>
public static class HeroCatalogue
{
    private const int defaultEnhanceLimit = 10;

    public static List<HeroScriptableObj> CreateEntries()
    {
        HeroStatStruct[] stats =
        [
            Base(0) with
            {
                costOrigin = 10,
                attackCount = 1,
                attackOrigin = 1f,
                speedOrigin = 1f,
                criticalOrigin = 1f,
                staminaMaxOrigin = 100,
                color = 1,
                bulletNo = 0,
            },
            Playable(1) with
            {
                name = "Solider",
                passiveDetail = "none",
                briefDetail = "Normal in every aspect",
                rarity = 1,
                isUnlock = true,
                costOrigin = 10,
                attackOrigin = 6f,
                attackCount = 1,
                speedOrigin = 2f,
                criticalOrigin = 5f,
                staminaMaxOrigin = 100,
                color = 1,
                bulletNo = 0,
                isLeftWing = true,
                isSupporter = true,
                isCenter = true,
                isRightWing = true,
            },
            Playable(2) with
            {
                name = "Sorcerer",
                passiveDetail = "Attacks accurately",
                briefDetail = "First sniper of neigborhood",
                skillDetail = "Attack Boost raises attack and critical",
                rarity = 1,
                unlockCondition = "Clear Stage 1-1",
                passiveCritical = true,
                costOrigin = 15,
                attackOrigin = 9f,
                attackCount = 1,
                speedOrigin = 1.6f,
                criticalOrigin = 10f,
                staminaMaxOrigin = 90,
                color = 3,
                bulletNo = 2,
                projectileVel = 18f,
                fireAngleVar = 0f,
                isSupporter = true,
                isCenter = true,
            },
            Playable(3) with
            {
                name = "Shaman",
                passiveDetail = "Ignores enemy's armour",
                briefDetail = "Soft trigger happy",
                rarity = 1,
                unlockCondition = "Clear Stage 1-2",
                isIgnoreArmour = true,
                costOrigin = 15,
                attackOrigin = 7f,
                attackCount = 1,
                speedOrigin = 1.6f,
                criticalOrigin = 5f,
                staminaMaxOrigin = 100,
                color = 4,
                bulletNo = 3,
                isSupporter = true,
                isCenter = true,
            },
            Playable(4) with
            {
                name = "Warrior",
                passiveDetail = "Give party +10% speed",
                briefDetail = "Hard striking",
                rarity = 1,
                unlockCondition = "Clear Stage 1-3",
                isPartySpeedBoost = true,
                costOrigin = 20,
                attackOrigin = 5f,
                attackCount = 2,
                speedOrigin = 1.6f,
                criticalOrigin = 5f,
                staminaMaxOrigin = 140,
                color = 2,
                bulletNo = 0,
                isLeftWing = true,
                isRightWing = true,
            },
            Playable(5) with
            {
                name = "Priest",
                passiveDetail = "Party's stamina restore +15%",
                briefDetail = "Real atheist",
                rarity = 2,
                unlockCondition = "Clear Stage 1-4",
                isStaminaHeal = true,
                costOrigin = 15,
                attackOrigin = 5f,
                attackCount = 1,
                speedOrigin = 1.6f,
                criticalOrigin = 5f,
                staminaMaxOrigin = 120,
                color = 1,
                bulletNo = 3,
                isSupporter = true,
            },
            Playable(6) with
            {
                name = "Witch",
                passiveDetail = "Slow down enemy's movement",
                briefDetail = "Snaring with magic and love",
                rarity = 2,
                unlockCondition = "Clear Stage 1-5",
                isSlowing = true,
                costOrigin = 20,
                attackOrigin = 5f,
                attackCount = 2,
                speedOrigin = 1.4f,
                criticalOrigin = 5f,
                staminaMaxOrigin = 80,
                color = 3,
                bulletNo = 2,
                isLeftWing = true,
                isSupporter = true,
            },
            Playable(7) with
            {
                name = "Swordman",
                passiveDetail = "Gains speed boost after critical",
                briefDetail = "Timid blademaster",
                skillDetail = "Attack Boost raises attack and critical",
                rarity = 2,
                unlockCondition = "Clear Stage 1-6",
                isShootUpward = true,
                passiveCritical = true,
                costOrigin = 25,
                attackOrigin = 7f,
                attackCount = 2,
                speedOrigin = 1.2f,
                criticalOrigin = 15f,
                criticalAddDmg = 25f,
                staminaMaxOrigin = 100,
                color = 2,
                bulletNo = 0,
                isLeftWing = true,
                isRightWing = true,
            },
            Playable(8) with
            {
                name = "Rogue",
                passiveDetail = "Short ranged attack",
                briefDetail = "Passively aggressive",
                rarity = 2,
                unlockCondition = "Clear Stage 1-7",
                isShortRanged = true,
                costOrigin = 25,
                attackOrigin = 10f,
                attackCount = 2,
                speedOrigin = 1.5f,
                criticalOrigin = 5f,
                staminaMaxOrigin = 110,
                color = 2,
                bulletNo = 0,
                projectileVel = 16f,
                fireAngleVar = 10f,
                isCenter = true,
                isRightWing = true,
            },
            Playable(9) with
            {
                name = "Archer",
                passiveDetail = "Deals +50% more damage against flying enemy",
                briefDetail = "Loving plastics and cities",
                skillDetail = "Attack Boost raises attack and speed",
                rarity = 3,
                unlockCondition = "Clear Stage 1-8",
                isAntiAir = true,
                passiveSpeed = true,
                costOrigin = 25,
                attackOrigin = 4f,
                attackCount = 2,
                speedOrigin = 1.6f,
                criticalOrigin = 5f,
                staminaMaxOrigin = 90,
                color = 4,
                bulletNo = 1,
                projectileVel = 20f,
                fireAngleVar = 3f,
                isCenter = true,
                isRightWing = true,
            },
            Playable(10) with
            {
                name = "Paladin",
                passiveDetail = "Give party +10% critical",
                briefDetail = "The cheerleader",
                rarity = 3,
                unlockCondition = "Clear Stage 1-9",
                isPartyBoost = true,
                costOrigin = 25,
                attackOrigin = 7f,
                attackCount = 1,
                speedOrigin = 1.4f,
                criticalOrigin = 10f,
                staminaMaxOrigin = 130,
                color = 1,
                bulletNo = 3,
                isSupporter = true,
                isCenter = true,
            },
            Playable(11) with
            {
                name = "Wizard",
                passiveDetail = "Breaks enemy's armour",
                briefDetail = "Pyrophilia",
                rarity = 3,
                unlockCondition = "Clear Stage 1-10",
                isBreakArmour = true,
                costOrigin = 25,
                attackOrigin = 14f,
                attackCount = 1,
                speedOrigin = 0.9f,
                criticalOrigin = 5f,
                staminaMaxOrigin = 90,
                color = 3,
                bulletNo = 2,
                projectileVel = 10f,
                isSupporter = true,
                isRightWing = true,
            },
            Playable(12) with
            {
                name = "Assassin",
                passiveDetail = "Paralyzes enemy's movement",
                briefDetail = "The lazy one",
                skillDetail = "Attack Boost raises attack and critical damage",
                rarity = 3,
                unlockCondition = "Clear Stage 1-11",
                isParalyzing = true,
                passiveCriticalDm = true,
                costOrigin = 30,
                attackOrigin = 7f,
                attackCount = 2,
                speedOrigin = 1.2f,
                criticalOrigin = 15f,
                staminaMaxOrigin = 90,
                color = 4,
                bulletNo = 1,
                projectileVel = 18f,
                fireAngleVar = 3f,
                isLeftWing = true,
                isRightWing = true,
            },
        ];

        List<HeroScriptableObj> entries = new(stats.Length);
        foreach (HeroStatStruct stat in stats)
        {
            entries.Add(new HeroScriptableObj { stat = stat });
        }

        return entries;
    }

    /// <summary>What every kind shares: a fresh level-1 record with a new player's progress.</summary>
    private static HeroStatStruct Base(int no) => new()
    {
        no = no,
        sprite = $"hero/{no}",
        lv = 1,
        enhanceLimit = defaultEnhanceLimit,
        skillLv = 1,

        // A hero that stands nowhere yet (an offer card) is not out of position: full attack on the status panel.
        isPositionFitInner = true,
        projectileVel = 14f,
        fireAngleVar = 5f,
    };

    /// <summary>Every playable kind grows its attack with Attack Boost, as the lobby's upgrade promises.</summary>
    private static HeroStatStruct Playable(int no) => Base(no) with
    {
        passiveAttack = true,
        skillDetail = "Attack Boost raises attack",
    };
}
