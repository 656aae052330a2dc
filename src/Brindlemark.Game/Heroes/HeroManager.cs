using System.Diagnostics;
using System.Numerics;
using Brindlemark.Game.Economy;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Heroes;

/// <summary>
/// The heroes of one battle: the battle's copy of the hero catalogue, the pool of hero objects and the
/// two rows of slots. Only the five front slots fight; the six back slots are a bench that rests.
/// </summary>
public sealed class HeroManager : Component
{
    public const int frontSlotCount = 5;
    public const int backSlotCount = 6;
    public const int frontRow = 0;
    public const int backRow = 1;

    /// <summary>A dropped hero lands in a slot strictly closer than this.</summary>
    public const float slotCatchDistance = 0.9f;

    public static HeroManager? instance => Manager.Find<HeroManager>();

    public List<HeroScript> enHeroList = [];
    public List<HeroScript> disHeroList = [];
    public Template<HeroScript> heroPrefab = null!;
    public GameObject heroParent = null!;
    public List<Transform> frontSlot = [];
    public List<HeroScript?> frontSlotHeroes = [];
    public List<Transform> backSlot = [];
    public List<HeroScript?> backSlotHeroes = [];

    /// <summary>One marker over each front slot, in slot order.</summary>
    public List<GameObject> positionAlarmList = [];

    /// <summary>The battle's own catalogue: level succession and training change it, never the keeper's.</summary>
    public List<HeroScriptableObj> heroDictUseThis = [];

    /// <summary>Party attack and speed in percent, won from wave-end upgrades.</summary>
    public float passiveSpeed;
    public float passiveAttack;

    /// <summary>Party bonuses of the front row's traits.</summary>
    public float addtionalCritRate;
    public float addtionalSpeedRate;
    public float staminaHeaing;

    public float dps;
    public WorldText dpsViewer = null!;

    /// <summary>Hires into the lowest free back slot; null when the bench is full.</summary>
    public HeroScript? MakeHero(int hunterNo, int diceNo)
    {
        int freePosition = backSlotHeroes.IndexOf(null);
        return freePosition < 0 ? null : MakeHeroInSlot(hunterNo, diceNo, backSlot[freePosition]);
    }

    /// <summary>Hires straight into <paramref name="slot"/>, which must be free; a front slot joins the fight at once.</summary>
    public HeroScript MakeHeroInSlot(int hunterNo, int diceNo, Transform slot)
    {
        ObjectPool.TakeOrMake(disHeroList, heroPrefab, heroParent, out var hero);

        hero.InitializeHero(hunterNo, diceNo);
        hero.transform.position = slot.position;
        hero.currentSlot = slot;
        ChangeHeroInThatSlot(slot, hero);
        enHeroList.Add(hero);
        if (hero.isUpperSlot)
        {
            hero.IsPositionFitChecker();
            ShoppingManager.instance?.CalcDiceRule();
            CalcPartyBuff();
        }

        return hero;
    }

    /// <summary>The front slot under a card or hero dropped at <paramref name="dropPos"/>, when nobody stands there.</summary>
    public Transform? FreeFrontSlotAt(Vector2 dropPos)
    {
        Transform? found = FirstSlotNear(frontSlot, dropPos);
        return found is not null && FindHeroInThatSlot(found) is null ? found : null;
    }

    /// <summary>The slot a hero dropped at <paramref name="heroPos"/> lands in: front slots win ties, then lower positions.</summary>
    public Transform? FindActivableSlot(Vector2 heroPos)
    {
        Transform? found = FirstSlotNear(frontSlot, heroPos);
        return found ?? FirstSlotNear(backSlot, heroPos);
    }

    /// <summary>(row, position) of a slot node; (−1, −1) for anything that is not a slot.</summary>
    public (int row, int position) GetIndexOfSlot(Transform? slot)
    {
        if (slot is null)
        {
            return (-1, -1);
        }

        int front = frontSlot.IndexOf(slot);
        if (front >= 0)
        {
            return (frontRow, front);
        }

        int back = backSlot.IndexOf(slot);
        return back >= 0 ? (backRow, back) : (-1, -1);
    }

    public void ChangeHeroInThatSlot(Transform slot, HeroScript? target)
    {
        (int row, int position) = GetIndexOfSlot(slot);
        if (row < 0)
        {
            return;
        }

        if (row == frontRow)
        {
            frontSlotHeroes[position] = target;
        }
        else
        {
            backSlotHeroes[position] = target;
        }

        if (target is not null)
        {
            target.isUpperSlot = row == frontRow;
        }
    }

    public HeroScript? FindHeroInThatSlot(Transform slot)
    {
        (int row, int position) = GetIndexOfSlot(slot);
        return row switch
        {
            frontRow => frontSlotHeroes[position],
            backRow => backSlotHeroes[position],
            _ => null,
        };
    }

    /// <summary>Rebuilds both slot lists from the heroes that physically stand on the slots.</summary>
    public void RearrangeHeroSlots()
    {
        Debug.WriteLine("위치재확인");
        RearrangeRow(frontSlot);
        RearrangeRow(backSlot);
    }

    /// <summary>Occupied front slots.</summary>
    public int CountHero()
    {
        int count = 0;
        foreach (HeroScript? hero in frontSlotHeroes)
        {
            if (hero is not null)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Front-row heroes of kind <paramref name="heroNo"/>.</summary>
    public int CountSpecifcCount(int heroNo)
    {
        int count = 0;
        foreach (HeroScript? hero in frontSlotHeroes)
        {
            if (hero is not null && hero.statStruct.no == heroNo)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Marks the front slots that a hero with these flags would not suit; four trues hide them all.</summary>
    public void SetPositionAlarm(bool leftWing, bool center, bool supporter, bool rightWing)
    {
        ShowMarker(0, !leftWing);
        ShowMarker(1, !supporter);
        ShowMarker(2, !center);
        ShowMarker(3, !supporter);
        ShowMarker(4, !rightWing);
    }

    public void CalcPartyBuff()
    {
        addtionalCritRate = 0f;
        addtionalSpeedRate = 0f;
        staminaHeaing = 0f;

        // Every bearer counts, its own bonus included: two bearers give 20.
        foreach (HeroScript? hero in frontSlotHeroes)
        {
            if (hero is null)
            {
                continue;
            }

            if (hero.statStruct.isPartyBoost)
            {
                addtionalCritRate += 10f;
            }

            if (hero.statStruct.isPartySpeedBoost)
            {
                addtionalSpeedRate += 10f;
            }

            if (hero.statStruct.isStaminaHeal)
            {
                staminaHeaing += 10f;
            }
        }

        CalcDps();
    }

    /// <summary>
    /// The front row's expected damage a second, leaving out the random spread, colour, anti-air and
    /// armour of real hits.
    /// </summary>
    public void CalcDps()
    {
        dps = 0f;
        foreach (HeroScript? hero in frontSlotHeroes)
        {
            if (hero is null)
            {
                continue;
            }

            HeroStatStruct stat = hero.statStruct;
            float weight = 1f;
            if (hero.isExhausted)
            {
                weight /= 3f;
            }

            if (!hero.isPositionFit)
            {
                weight /= 3f;
            }

            float attack = stat.attack * (1f + (passiveAttack * 0.01f));
            float speed = stat.speed * (1f + ((passiveSpeed + addtionalSpeedRate) * 0.01f));
            float critical = 1f + ((1f + (stat.criticalAddDmg * 0.01f)) * (stat.critical * (1f + (addtionalCritRate * 0.01f)) * 0.01f));
            dps += weight * attack * speed * critical * stat.attackCount;
        }

        // Every level gained in a wave recalculates it, so it is written without making a string.
        dpsViewer.SetText($"DPS : {dps:F2}/s");
    }

    /// <summary>The growth rule; it reads only the record it is given.</summary>
    public HeroStatStruct CalcLevelGrowToStruct(HeroStatStruct stat) => HeroGrowth.CalcLevelGrowToStruct(stat);

    public static float CostCalcMulti(int enhance) => HeroGrowth.CostCalcMulti(enhance);

    protected override void Awake()
    {
        engine.Managers.Claim(this);
        HeroDictionaryManager.CopyEntries(HeroDictionaryManager.instance.heroDictFinal, heroDictUseThis);
    }

    protected override void Start()
    {
        for (int i = 0; i < frontSlotCount; i++)
        {
            frontSlotHeroes.Add(null);
        }

        for (int i = 0; i < backSlotCount; i++)
        {
            backSlotHeroes.Add(null);
        }
    }

    private static Transform? FirstSlotNear(List<Transform> slots, Vector2 point)
    {
        foreach (Transform slot in slots)
        {
            Vector3 position = slot.position;
            if (Vector2.Distance(new Vector2(position.X, position.Y), point) < slotCatchDistance)
            {
                return slot;
            }
        }

        return null;
    }

    private void RearrangeRow(List<Transform> slots)
    {
        foreach (Transform slot in slots)
        {
            ChangeHeroInThatSlot(slot, null);
            Vector3 position = slot.position;
            HeroScript? standing = engine.Physics.OverlapPoint(new Vector2(position.X, position.Y), LayerManager.heroMask)?.GetComponent<HeroScript>();
            if (standing is not null)
            {
                ChangeHeroInThatSlot(slot, standing);
                standing.currentSlot = slot;
            }
        }
    }

    private void ShowMarker(int position, bool shown) => positionAlarmList[position].SetActive(shown);
}
