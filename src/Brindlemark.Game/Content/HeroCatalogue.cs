using Brindlemark.Game.Heroes;

namespace Brindlemark.Game.Content;

/// <summary>
/// The design values of the hero catalogue: a placeholder kind 0 and the twelve playable kinds.
/// </summary>
/// <remarks>
/// Why these numbers (measured with the campaign bot, tools/Brindlemark.Campaign, which climbs every
/// stage from the lobby and spends what the clears pay; see its README section):
/// - Enemies grow linearly with their level, ten times over within a stage, and from chapter 2 on every
///   stage starts with 100 gold. Heroes grow far more within a battle (levels, succession, five front
///   slots), so the first wave is where a late stage is lost unless the starting gold fields enough.
///   The dearest kinds therefore cost 45 to 55: 100 gold hires two heroes in wave 1, and the first wave
///   no longer decides most lost battles.
/// - A wave's end drains a front-row hero by a twentieth of the enemies' level, so stamina counts where
///   levels are high. No kind carries more than 220: the last waves of a late stage tire the front row,
///   the bench's rest becomes a choice, and the Priest's restore is worth a slot.
/// - Every kind but the Solider grows one value besides attack with Attack Boost (speed, critical rate,
///   or for the Assassin critical damage), so that no kind falls behind the others as the boosts climb.
/// - The kinds that arrive later hit harder per slot and cost more; the early ones are the better value
///   for a first hire. Each kind is the best choice somewhere (a slot, an enemy colour, armour or a
///   shield) or brings a party ability of its own; the catalogue tests check it.
/// - The Solider stays cheap and plain: 1-1 is won every time with the two its 20 gold buys.
/// - Hits are big enough to outgrow armour (1-10's yellow walkers reach 28) and small enough that
///   volleys are not wasted on one low enemy; the Witch and the Archer fire three-shot bursts for the
///   fast blue and yellow enemies.
/// - Kinds arrive as the stages need them: the Shaman ignores the armour of 1-3's walkers, the red
///   Warrior meets 1-4's red enemies, the blue Sorcerer and Witch the blue ones of 1-7 to 1-9, the
///   yellow Archer (with +50 % on every hit) the yellow flyers of 1-11.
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
                attackOrigin = 10f,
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
                costOrigin = 16,
                attackOrigin = 12f,
                attackCount = 1,
                speedOrigin = 1.9f,
                criticalOrigin = 10f,
                staminaMaxOrigin = 110,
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
                costOrigin = 16,
                attackOrigin = 7.5f,
                attackCount = 1,
                speedOrigin = 2.3f,
                criticalOrigin = 5f,
                staminaMaxOrigin = 120,
                color = 4,
                bulletNo = 3,
                isSupporter = true,
                isCenter = true,
                passiveSpeed = true,
                skillDetail = "Attack Boost raises attack and speed",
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
                attackOrigin = 8f,
                attackCount = 2,
                speedOrigin = 1.8f,
                criticalOrigin = 5f,
                staminaMaxOrigin = 200,
                color = 2,
                bulletNo = 0,
                isLeftWing = true,
                isRightWing = true,
                passiveSpeed = true,
                skillDetail = "Attack Boost raises attack and speed",
            },
            Playable(5) with
            {
                name = "Priest",
                passiveDetail = "Party's stamina restore +15%",
                briefDetail = "Real atheist",
                rarity = 2,
                unlockCondition = "Clear Stage 1-4",
                isStaminaHeal = true,
                costOrigin = 22,
                attackOrigin = 9f,
                attackCount = 1,
                speedOrigin = 2f,
                criticalOrigin = 5f,
                staminaMaxOrigin = 180,
                color = 1,
                bulletNo = 3,
                isSupporter = true,
                passiveSpeed = true,
                skillDetail = "Attack Boost raises attack and speed",
            },
            Playable(6) with
            {
                name = "Witch",
                passiveDetail = "Slow down enemy's movement",
                briefDetail = "Snaring with magic and love",
                rarity = 2,
                unlockCondition = "Clear Stage 1-5",
                isSlowing = true,
                costOrigin = 26,
                attackOrigin = 6f,
                attackCount = 3,
                speedOrigin = 1.8f,
                criticalOrigin = 5f,
                staminaMaxOrigin = 130,
                color = 3,
                bulletNo = 2,
                isLeftWing = true,
                isSupporter = true,
                passiveSpeed = true,
                skillDetail = "Attack Boost raises attack and speed",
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
                costOrigin = 30,
                attackOrigin = 14f,
                attackCount = 2,
                speedOrigin = 1.6f,
                criticalOrigin = 15f,
                criticalAddDmg = 25f,
                staminaMaxOrigin = 140,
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
                costOrigin = 30,
                attackOrigin = 21.5f,
                attackCount = 2,
                speedOrigin = 1.8f,
                criticalOrigin = 5f,
                staminaMaxOrigin = 140,
                color = 2,
                bulletNo = 0,
                projectileVel = 16f,
                fireAngleVar = 10f,
                isCenter = true,
                isRightWing = true,
                passiveCritical = true,
                skillDetail = "Attack Boost raises attack and critical",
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
                costOrigin = 45,
                attackOrigin = 13f,
                attackCount = 3,
                speedOrigin = 2f,
                criticalOrigin = 5f,
                staminaMaxOrigin = 200,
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
                skillDetail = "Attack Boost raises attack and speed",
                unlockCondition = "Clear Stage 1-9",
                isPartyBoost = true,
                passiveSpeed = true,
                costOrigin = 45,
                attackOrigin = 27f,
                attackCount = 1,
                speedOrigin = 1.8f,
                criticalOrigin = 10f,
                staminaMaxOrigin = 220,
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
                skillDetail = "Attack Boost raises attack and speed",
                unlockCondition = "Clear Stage 1-10",
                isBreakArmour = true,
                passiveSpeed = true,
                costOrigin = 50,
                attackOrigin = 48f,
                attackCount = 1,
                speedOrigin = 1.3f,
                criticalOrigin = 5f,
                staminaMaxOrigin = 200,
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
                costOrigin = 55,
                attackOrigin = 34f,
                attackCount = 2,
                speedOrigin = 1.8f,
                criticalOrigin = 15f,
                staminaMaxOrigin = 200,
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
