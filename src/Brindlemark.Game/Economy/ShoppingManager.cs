using System.Globalization;
using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Economy;

/// <summary>
/// The battle's gold, the hero shop with its five offers and free refreshes, and the dice combination
/// of the front row, whose multiplier raises the gold that kills pay.
/// </summary>
public sealed class ShoppingManager : Component
{
    /// <summary>The dice combinations, weakest first.</summary>
    public enum DiceRule
    {
        none = 0,
        onePair = 1,
        twoPair = 2,
        triple = 3,
        straight = 4,
        fullHouse = 5,
        fourOfKind = 6,
        fiveOfKind = 7,
    }

    public const int optionSlotCount = 5;
    public const int refreshesPerBuildPhase = 3;
    public const float startingMana = 25f;

    /// <summary>Ten world units in canvas units: how far the panel slides open, or away during a wave.</summary>
    public const float panelSlideDistance = 500f;

    private const float panelFollowRate = 5f;
    private const int highestFace = 6;

    public static ShoppingManager? instance => Manager.Find<ShoppingManager>();

    /// <summary>
    /// Backing value of mana. Writing it directly leaves the viewers showing the old amount, so
    /// changes go through the property.
    /// </summary>
    public float manaInner;
    public UiText? manaViewer;
    public UiText? smallManaViewer;
    /// <summary>
    /// Factor on gold income. The gold rate upgrade adds 0.1 to it, so two of them give 1.2, not
    /// 1.21.
    /// </summary>
    public float manaGainMultiplier = 1f;

    public RectTransform shoppingPanelTransform = null!;

    /// <summary>The shop and, above it, the band a refused hire's floating text rises through; the note keeps above it all.</summary>
    public RectTransform hireRefusalArea = null!;
    public Vector3 originalPos;
    public Vector3 openedPos;
    public Vector3 closedPos;
    public bool isShoppingOpened;

    public List<HeroScriptableObj> dict = [];
    /// <summary>
    /// Runs parallel to shoppingOptionSlotList by slot index; null marks an empty slot. Start adds
    /// the five entries, and later code replaces them in place, never changing the length.
    /// </summary>
    public List<HeroOptionPrefabScript?> shoppingOptionShownList = [];
    public List<RectTransform> shoppingOptionSlotList = [];
    public GameObject shoppingOptionParent = null!;
    public Template<HeroOptionPrefabScript> heroOptionPrefab = null!;
    public List<HeroOptionPrefabScript> disabledHeroOptionList = [];

    public GameObject? smallGoldviwer;
    public UiText? refreshCostViewer;
    public int refreshableInner;

    public DiceRule currentDiceRule;
    public UiText? diceRuleViewer;
    /// <summary>
    /// Stored by CalcDiceRule for whoever computes a payout; GainMana does not apply it.
    /// </summary>
    public float diceRuleGoldMultiplier = 1f;

    /// <summary>
    /// Whole gold amount last written to the viewers. The initial value matches no real amount, so
    /// the first ShowMana always writes.
    /// </summary>
    private int shownManaWhole = int.MinValue;

    public float mana
    {
        get => manaInner;
        set
        {
            manaInner = value;
            ShowMana();
        }
    }

    public int refreshableCount
    {
        get => refreshableInner;
        set
        {
            refreshableInner = value;
            if (refreshCostViewer is not null)
            {
                // The "/3" is literal text, so a change to refreshesPerBuildPhase has to be
                // repeated here.
                refreshCostViewer.text = value.ToString(CultureInfo.InvariantCulture) + "/3";
            }
        }
    }

    public void GainMana(float amount)
    {
        mana += manaGainMultiplier * amount;
        Manager.Required<BattleStatistics>().goldEarned += manaGainMultiplier * amount;
        engine.Audio.Play(SoundIds.Gold);
    }

    public void OnShopPanelOpenClick()
    {
        // Only the flag flips here; Update does the sliding. A click during a wave therefore shows
        // its effect on the panel once the wave is over.
        isShoppingOpened = !isShoppingOpened;
        smallGoldviwer?.SetActive(!isShoppingOpened);
    }

    public void OnShopRefreshClick()
    {
        if (refreshableInner <= 0)
        {
            if (refreshCostViewer is not null)
            {
                RefusalToast.Answer(TranslateMaanger.instance.Translate(AnswerWording.NoRefreshesLeft), refreshCostViewer);
            }

            return;
        }

        if (refreshCostViewer is not null)
        {
            Vector2 textPos = CanvasWorld.ToWorld(engine, refreshCostViewer.rectTransform.drawnRect.centre);
            Manager.Required<TextAlarmManager>().MakeTextAlarm("Refresh", textPos + Vector2.UnitY);
        }

        refreshableCount -= 1;
        for (int i = 0; i < optionSlotCount; i++)
        {
            MakeRandomOption(i);
        }

        DungeonSystemManager? battle = DungeonSystemManager.instance;
        if (battle is not null)
        {
            battle.refreshCount += 1;
        }
    }

    /// <summary>Refills the offer slots whose cards were hired away; unsold offers keep kind and die.</summary>
    public void RefeshWaveEnd()
    {
        for (int i = 0; i < optionSlotCount; i++)
        {
            if (shoppingOptionShownList[i] is null)
            {
                MakeRandomOption(i);
            }
        }
    }

    public HeroOptionPrefabScript MakeOption(int slotIndex, int heroNo)
    {
        HeroOptionPrefabScript? shown = shoppingOptionShownList[slotIndex];
        // An occupied slot keeps its card object and only takes on the new hero, so a refresh
        // neither takes nor makes cards.
        if (shown is not null)
        {
            shown.InitializeOption(heroNo, true);
            return shown;
        }

        ObjectPool.TakeOrMake(disabledHeroOptionList, heroOptionPrefab, shoppingOptionParent, out HeroOptionPrefabScript option);
        shoppingOptionShownList[slotIndex] = option;
        option.currentSlot = shoppingOptionSlotList[slotIndex];
        option.InitializeOption(heroNo, true);
        option.ReturnToSlot();
        return option;
    }

    /// <summary>Re-prices the shown cards after the kinds' enhancement levels changed; dice stay.</summary>
    public void LvUpdateWithoutRefresh()
    {
        for (int i = 0; i < optionSlotCount; i++)
        {
            HeroOptionPrefabScript? shown = shoppingOptionShownList[i];
            // Passing the card's own hero number with false keeps the offer and its die.
            // TrainingHero calls this after raising the kind's level in the catalogue, since the
            // new price depends on it.
            shown?.InitializeOption(shown.heroNo, false);
        }
    }

    public void CalcDiceRule()
    {
        Span<int> faceCounts = stackalloc int[highestFace + 1];
        foreach (HeroScript? hero in Manager.Required<HeroManager>().frontSlotHeroes)
        {
            if (hero is not null && hero.diceNo is >= 1 and <= highestFace)
            {
                faceCounts[hero.diceNo]++;
            }
        }

        currentDiceRule = JudgeDiceRule(faceCounts);
        diceRuleGoldMultiplier = GoldMultiplierOf(currentDiceRule);
        if (diceRuleViewer is not null)
        {
            diceRuleViewer.text = CaptionOf(currentDiceRule);
        }
    }

    /// <summary>
    /// The combination of a front row given as counts per die face (index 1 to 6; index 0 unused).
    /// Five slots make a straight only from five consecutive faces: 1, 2, 3, 4, 6 is no combination.
    /// </summary>
    public static DiceRule JudgeDiceRule(ReadOnlySpan<int> faceCounts)
    {
        // Sorting a copy keeps faceCounts in face order, which the straight test still needs. Dice
        // 2, 2, 2, 5, 5 give a highest count of 3 and a second of 2, a full house. The span must
        // reach index 6, and the counts are expected to total at most five.
        Span<int> sorted = stackalloc int[faceCounts.Length];
        faceCounts.CopyTo(sorted);
        sorted.Sort();
        int highest = sorted[^1];
        int second = sorted[^2];

        if (highest == 5)
        {
            return DiceRule.fiveOfKind;
        }

        if (highest == 4)
        {
            return DiceRule.fourOfKind;
        }

        if (AllPresent(faceCounts, 1, 5) || AllPresent(faceCounts, 2, 6))
        {
            return DiceRule.straight;
        }

        if (highest == 3)
        {
            return second == 2 ? DiceRule.fullHouse : DiceRule.triple;
        }

        if (highest == 2)
        {
            return second == 2 ? DiceRule.twoPair : DiceRule.onePair;
        }

        return DiceRule.none;
    }

    /// <summary>
    /// Multipliers do not follow the enum's numbers: straight (4) pays 1.9 while fullHouse (5) pays
    /// 1.6, so don't rank payouts by comparing enum values. The percentages in CaptionOf repeat
    /// these figures and must change with them.
    /// </summary>
    public static float GoldMultiplierOf(DiceRule rule) => rule switch
    {
        DiceRule.fiveOfKind => 2.5f,
        DiceRule.fourOfKind => 2.2f,
        DiceRule.straight => 1.9f,
        DiceRule.fullHouse => 1.6f,
        DiceRule.triple => 1.45f,
        DiceRule.twoPair => 1.3f,
        DiceRule.onePair => 1.15f,
        _ => 1f,
    };

    /// <summary>The combination's name in the current language and its bonus, which stays untranslated.</summary>
    public static string CaptionOf(DiceRule rule) => rule switch
    {
        DiceRule.fiveOfKind => TranslateMaanger.instance.Translate("파카", 38) + " (gold+150%)",
        DiceRule.fourOfKind => TranslateMaanger.instance.Translate("포카", 37) + " (gold+120%)",
        DiceRule.straight => TranslateMaanger.instance.Translate("스트", 36) + " (gold+90%)",
        DiceRule.fullHouse => TranslateMaanger.instance.Translate("풀하", 35) + " (gold+60%)",
        DiceRule.triple => TranslateMaanger.instance.Translate("트리", 34) + " (gold+45%)",
        DiceRule.twoPair => TranslateMaanger.instance.Translate("투페", 33) + " (gold+30%)",
        DiceRule.onePair => TranslateMaanger.instance.Translate("원페", 32) + " (gold+15%)",
        _ => string.Empty,
    };

    protected override void Awake()
    {
        engine.Managers.Claim(this);
        mana = startingMana;
        refreshableCount = refreshesPerBuildPhase;
    }

    protected override void Start()
    {
        // The viewers are wired after creation: show what creation (and the controller) already set.
        shownManaWhole = int.MinValue;
        ShowMana();
        refreshableCount = refreshableInner;
        if (diceRuleViewer is not null)
        {
            diceRuleViewer.text = string.Empty;
        }

        Vector2 restPos = shoppingPanelTransform.anchoredPosition;
        originalPos = new Vector3(restPos, 0f);
        openedPos = originalPos - new Vector3(panelSlideDistance, 0f, 0f);
        closedPos = originalPos + new Vector3(panelSlideDistance, 0f, 0f);

        for (int i = 0; i < optionSlotCount; i++)
        {
            shoppingOptionShownList.Add(null);
        }

        dict.Clear();
        foreach (HeroScriptableObj entry in Manager.Required<HeroManager>().heroDictUseThis)
        {
            if (entry.stat.isUnlock)
            {
                dict.Add(entry);
            }
        }

        for (int i = 0; i < optionSlotCount; i++)
        {
            MakeRandomOption(i);
        }
    }

    protected override void Update()
    {
        bool isWaveOngoing = Manager.Required<DungeonSystemManager>().isWaveOngoing;
        Vector3 target = isWaveOngoing ? closedPos : isShoppingOpened ? openedPos : originalPos;
        Vector2 current = shoppingPanelTransform.anchoredPosition;
        current.X += (target.X - current.X) * panelFollowRate * Time.unscaledDeltaTime;
        shoppingPanelTransform.anchoredPosition = current;

        if (refreshCostViewer is not null)
        {
            refreshCostViewer.color = refreshableInner <= 0 ? Color.red : Color.white;
        }
    }

    private static bool AllPresent(ReadOnlySpan<int> faceCounts, int firstFace, int lastFace)
    {
        for (int face = firstFace; face <= lastFace; face++)
        {
            if (faceCounts[face] == 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Offers a kind drawn uniformly from the unlocked ones; picks are independent.</summary>
    private void MakeRandomOption(int slotIndex)
    {
        // A catalogue with nothing unlocked (a damaged save) leaves the slot as it is rather than failing.
        if (dict.Count == 0)
        {
            return;
        }

        // Passes the kind's own number, not its position in dict; the two differ as soon as a
        // locked kind is left out.
        MakeOption(slotIndex, dict[engine.Random.Range(0, dict.Count)].stat.no);
    }

    private void ShowMana()
    {
        // Gold moves by fractions per kill; the text changes only with its whole part.
        int whole = (int)manaInner;
        // The cast drops the fraction, so going from 25.2 to 25.9 leaves both viewers untouched.
        if (whole == shownManaWhole)
        {
            return;
        }

        // Every kill of a late wave changes it, so the digits are written without making a string.
        manaViewer?.SetText($"{whole}");
        smallManaViewer?.SetText($"{whole}");

        shownManaWhole = whole;
    }
}
