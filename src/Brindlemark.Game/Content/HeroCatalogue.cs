using Brindlemark.Game.Heroes;

namespace Brindlemark.Game.Content;

/// <summary>
/// The design values of the hero catalogue: a placeholder kind 0 and the twelve playable kinds.
/// </summary>
/// <remarks>
/// Why these numbers (measured with the campaign bot, tools/Brindlemark.Campaign, which climbs every
/// stage from the lobby and spends what the clears pay; see its README section):
/// - Enemies grow linearly with their level and the later stages' levels double from stage to stage,
///   while heroes grow by levels, succession and the lobby's attack boost, whose steps of ten wait for
///   the stages of chapter 3. From the middle of chapter 1 the boost stands at its first ceiling, so
///   hits are soft enough there for a stage to cost hit points and now and then an attempt; each clear
///   in chapters 2 and 3 then opens a ceiling, and the late stages are carried by what grows with it.
/// - A kill pays gold by the wave and by the enemy's level, so gold is short in chapter 1 and in the
///   first stages of chapters 2 and 3, and plentiful late. The kinds that arrive last (Archer, Paladin,
///   Wizard, Assassin) are the dearest (69 to 87 gold), which holds them back where gold is short: that
///   is what lets those first stages of chapters 2 and 3 cost hit points. A late stage's 100 starting
///   gold buys one of them and a cheap kind, and its first kills pay for more.
/// - The kinds that carry chapters 2 to 4 (Warrior, Archer, Paladin, Wizard, Assassin) carry twice the
///   stamina of the rest: a late wave drains a front-row hero by a twentieth of the enemies' level, so
///   the late stages, not the early ones, are where stamina counts.
/// - Archer, Paladin, Wizard and Assassin grow their speed with Attack Boost too, so that the boost is
///   worth more the further the campaign goes. None of them leans on critical growth: shielded
///   enemies, in 1-8 and six stages of chapters 2 to 4, take nothing from critical hits.
/// - The kinds of chapter 1's first half (Sorcerer to Rogue) hit softer, so that a player who spends the
///   lobby's stones on attack boosts puts them on the kinds that will carry the late stages.
/// - The Solider stays cheap and plain: 1-1 is won every time with the two its 20 gold buys.
/// - Hits are big enough to outgrow armour (1-10's yellow walkers reach 28) and small enough that
///   volleys are not wasted on one low enemy; the Witch and the Archer fire three-shot bursts for the
///   fast blue and yellow enemies.
/// - Kinds arrive as the stages need them: the Shaman ignores the armour of 1-3's walkers, the red
///   Warrior meets 1-4's red enemies, the blue Sorcerer and Witch the blue ones of 1-7 to 1-9, the
///   yellow Archer (with +50 % on every hit) the yellow flyers of 1-11.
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
                costOrigin = 20,
                attackOrigin = 9f,
                attackCount = 1,
                speedOrigin = 1.8f,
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
                costOrigin = 20,
                attackOrigin = 7f,
                attackCount = 1,
                speedOrigin = 2.2f,
                criticalOrigin = 5f,
                staminaMaxOrigin = 120,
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
                attackOrigin = 8f,
                attackCount = 2,
                speedOrigin = 1.8f,
                criticalOrigin = 5f,
                staminaMaxOrigin = 480,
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
                costOrigin = 26,
                attackOrigin = 8f,
                attackCount = 1,
                speedOrigin = 2f,
                criticalOrigin = 5f,
                staminaMaxOrigin = 150,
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
                costOrigin = 32,
                attackOrigin = 5.5f,
                attackCount = 3,
                speedOrigin = 1.8f,
                criticalOrigin = 5f,
                staminaMaxOrigin = 110,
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
                costOrigin = 38,
                attackOrigin = 13.5f,
                attackCount = 2,
                speedOrigin = 1.6f,
                criticalOrigin = 15f,
                criticalAddDmg = 25f,
                staminaMaxOrigin = 130,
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
                costOrigin = 38,
                attackOrigin = 21.5f,
                attackCount = 2,
                speedOrigin = 1.8f,
                criticalOrigin = 5f,
                staminaMaxOrigin = 130,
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
                costOrigin = 69,
                attackOrigin = 13f,
                attackCount = 3,
                speedOrigin = 2f,
                criticalOrigin = 5f,
                staminaMaxOrigin = 360,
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
                costOrigin = 69,
                attackOrigin = 29f,
                attackCount = 1,
                speedOrigin = 1.8f,
                criticalOrigin = 10f,
                staminaMaxOrigin = 450,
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
                costOrigin = 78,
                attackOrigin = 51f,
                attackCount = 1,
                speedOrigin = 1.3f,
                criticalOrigin = 5f,
                staminaMaxOrigin = 330,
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
                skillDetail = "Attack Boost raises attack, speed and critical damage",
                rarity = 3,
                unlockCondition = "Clear Stage 1-11",
                isParalyzing = true,
                passiveSpeed = true,
                passiveCriticalDm = true,
                costOrigin = 87,
                attackOrigin = 36f,
                attackCount = 2,
                speedOrigin = 1.8f,
                criticalOrigin = 15f,
                staminaMaxOrigin = 360,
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
