namespace Brindlemark.Game.Heroes;

/// <summary>
/// One hero kind's design values, the player's saved progress with it, the kind's state in a battle
/// and, when held by a placed hero or an offer card, that hero's own state. A struct so that every
/// assignment copies the whole record and no two holders share one.
/// </summary>
public struct HeroStatStruct
{
    /// <summary>Sprite id of the portrait, such as "hero/3".</summary>
    public string sprite = string.Empty;
    public int no;
    public string name = string.Empty;
    public string briefDetail = string.Empty;
    public int rarity;
    public int cost;
    public int costOrigin;
    public int lv;
    public int enhance;
    public int enhanceLimit;
    public float exp;
    public int skillLv;
    public string skillDetail = string.Empty;
    public string passiveDetail = string.Empty;
    public bool isExhaustedInner;
    public int staminaMax;
    public int staminaMaxOrigin;
    public int staminaCurrent;
    public bool isIgnoreArmour;
    public bool isPartySpeedBoost;
    public bool isStaminaHeal;
    public bool isSlowing;
    public bool isShootUpward;
    public bool isShortRanged;
    public bool isAntiAir;
    public bool isPartyBoost;
    public bool isBreakArmour;
    public bool isParalyzing;
    public bool passiveAttack;
    public bool passiveSpeed;
    public bool passiveCritical;
    public bool passiveCriticalDm;
    public float attack;
    public float attackOrigin;
    public int attackCount;
    public float speed;
    public float speedOrigin;
    public float critical;
    public float criticalOrigin;
    public float criticalAddDmg;
    public int color;
    public int bulletNo;
    public bool isPositionFitInner;
    public bool isLeftWing;
    public bool isRightWing;
    public bool isCenter;
    public bool isSupporter;
    public float projectileVel;
    public float fireAngleVar;
    public bool isUnlock;
    public string unlockCondition = string.Empty;

    public HeroStatStruct()
    {
    }
}
