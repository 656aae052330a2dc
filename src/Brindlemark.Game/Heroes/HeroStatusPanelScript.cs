using System.Globalization;
using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Economy;
using Brindlemark.Game.I18n;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Heroes;

/// <summary>
/// The detail panel below the board. Pressing a placed hero or an offer card fills it; a click opens
/// it, and the camera slides down to it. For a placed hero it also offers level succession: the hero
/// is consumed and its kind's enhancement level rises by the hero's level for the rest of the battle.
/// </summary>
public sealed class HeroStatusPanelScript : Component
{
    /// <summary>Share of the remaining way the camera covers per real second.</summary>
    public const float cameraFollowRate = 6.5f;

    /// <summary>Alpha per real second of the "return" hint.</summary>
    public const float hintFadeRate = 5f;

    /// <summary>Real seconds between two refreshes of a shown placed hero.</summary>
    public const float refreshInterval = 0.5f;

    /// <summary>From this battle level on the experience reads "Max".</summary>
    public const int maxShownLv = 10;

    /// <summary>Attack shown for a hero out of position or exhausted is divided by this, once for each.</summary>
    public const float penaltyDivisor = 3f;

    public const int leftWingIcon = 0;
    public const int centerIcon = 1;
    public const int rightWingIcon = 2;
    public const int supporterIcon = 3;

    public static HeroStatusPanelScript? instance => Manager.Find<HeroStatusPanelScript>();

    public Camera cam = null!;

    /// <summary>The camera's place while the panel is closed.</summary>
    public Vector3 originalCamPos;

    /// <summary>The camera's place while the panel is open: straight below <see cref="originalCamPos"/>.</summary>
    public Vector3 statusCamPos;

    /// <summary>The panel's canvas position when the scene starts.</summary>
    public Vector2 originalPos;

    public RectTransform rect = null!;

    /// <summary>
    /// Screen elements that lie in the world, like the panel itself and the build controls: canvases are
    /// drawn over the camera's picture, so these move against the camera to stay with the board.
    /// </summary>
    public List<RectTransform> worldAnchoredThings = [];
    public CanvasGroup tapToReturn = null!;

    /// <summary>The level-succession button and its after-values; shown only for a placed hero.</summary>
    public GameObject statusPanelButtons = null!;
    public bool isShowingPanel;

    public UiText lvViewer = null!;
    public UiText expViewer = null!;
    public UiText attackViewer = null!;
    public UiText speedViewer = null!;
    public UiText criticalViewer = null!;
    public UiImage typeViewer = null!;

    /// <summary>The marks of colours 1 to 4 (index = colour − 1), in their colour and shape, as on the heroes.</summary>
    public string[] colorMarkList = [];
    public UiText nameViewer = null!;
    public UiText staminaViewer = null!;
    public UiImage spriteViewer = null!;

    /// <summary>Suitable positions: left wing, centre, right wing, supporter.</summary>
    public List<GameObject> positionIconList = [];

    /// <summary>The lit parts of the position icons, tinted red while the hero stands out of position.</summary>
    public List<UiImage> positionIconMarks = [];
    public UiImage staminaGauge = null!;
    public UiText passiveViewer = null!;

    /// <summary>The placed hero shown; null while an offer card (or nothing) is shown.</summary>
    public HeroScript? currentHighlightedHero;
    public float highlightTimer;

    public UiText sellingAfterEnhanceViewer = null!;
    public UiText sellingAfterCostViewer = null!;

    /// <summary>While this box is shown, heroes and cards ignore presses.</summary>
    public GameObject LvSuccessionAlarmBox = null!;

    /// <summary>The box's five lines: the hero's level, the kind's level before and after, the price before and after.</summary>
    public List<UiText> lvSuccTextList = [];

    private HeroStatusPanelSnapshot? shownSnapshot;

    public void SetStatusOnPanel(HeroStatStruct statStruct)
    {
        HeroManager heroManager = HeroManager.instance!;
        HeroStatStruct kind = heroManager.heroDictUseThis[statStruct.no].stat;
        int enhanceAfter = EnhanceAfterSuccession(kind, statStruct.lv);
        int costAfter = CostAt(enhanceAfter, statStruct.costOrigin);
        float gold = ShoppingManager.instance?.mana ?? 0f;
        shownSnapshot = SnapshotOf(statStruct, heroManager, kind, gold >= costAfter);

        spriteViewer.spriteId = statStruct.sprite;
        spriteViewer.enabled = true;

        // A placed hero shown during a wave is refreshed twice a second as it gains experience, so
        // the numbers are written into a buffer rather than made as strings.
        lvViewer.SetText($"{statStruct.lv}(+{statStruct.enhance}/{statStruct.enhanceLimit})");

        if (statStruct.lv >= maxShownLv)
        {
            expViewer.text = "Max";
        }
        else
        {
            expViewer.SetText($"{statStruct.exp:F1}%");
        }

        float attack = statStruct.attack * (1f + (heroManager.passiveAttack * 0.01f));
        bool isReduced = false;
        if (!statStruct.isPositionFitInner)
        {
            attack /= penaltyDivisor;
            isReduced = true;
        }

        if (statStruct.isExhaustedInner)
        {
            attack /= penaltyDivisor;
            isReduced = true;
        }

        attackViewer.SetText($"{attack:F1}x{statStruct.attackCount}");

        attackViewer.color = isReduced ? Color.red : Color.white;

        float speed = statStruct.speed * (1f + ((heroManager.addtionalSpeedRate + heroManager.passiveSpeed) * 0.01f));
        speedViewer.SetText($"{speed:F2}/s");

        float critical = Math.Min(statStruct.critical + heroManager.addtionalCritRate, 100f);
        criticalViewer.SetText($"{critical:F1}%");

        nameViewer.text = statStruct.name;
        if (statStruct.color >= 1 && statStruct.color <= colorMarkList.Length)
        {
            typeViewer.spriteId = colorMarkList[statStruct.color - 1];
            typeViewer.enabled = true;
        }

        staminaGauge.fillAmount = (float)statStruct.staminaCurrent / statStruct.staminaMax;
        staminaViewer.SetText($"{statStruct.staminaCurrent}/{statStruct.staminaMax}");

        staminaViewer.color = statStruct.isExhaustedInner ? Color.red : Color.white;

        positionIconList[leftWingIcon].SetActive(statStruct.isLeftWing);
        positionIconList[centerIcon].SetActive(statStruct.isCenter);
        positionIconList[rightWingIcon].SetActive(statStruct.isRightWing);
        positionIconList[supporterIcon].SetActive(statStruct.isSupporter);
        Color iconTint = statStruct.isPositionFitInner ? Color.white : Color.red;
        foreach (UiImage iconMark in positionIconMarks)
        {
            iconMark.color = iconTint;
        }

        passiveViewer.text = statStruct.passiveDetail;
        sellingAfterEnhanceViewer.SetText($"(+{enhanceAfter})");

        sellingAfterCostViewer.SetText($"{costAfter}");

        sellingAfterCostViewer.color = gold < costAfter ? Color.red : Color.white;
    }

    public void ClearStatusPanel()
    {
        shownSnapshot = null;
        spriteViewer.enabled = false;
        lvViewer.text = string.Empty;
        expViewer.text = string.Empty;
        attackViewer.text = string.Empty;
        speedViewer.text = string.Empty;
        criticalViewer.text = string.Empty;
        nameViewer.text = string.Empty;
        passiveViewer.text = string.Empty;
        staminaViewer.text = string.Empty;
        typeViewer.enabled = false;
        staminaGauge.fillAmount = 0f;
        foreach (GameObject icon in positionIconList)
        {
            icon.SetActive(false);
        }

        statusPanelButtons.SetActive(false);
    }

    /// <summary>Shows what consuming the shown placed hero would give; nothing happens while a card is shown.</summary>
    public void OpenLvSuccBox()
    {
        if (currentHighlightedHero is null)
        {
            return;
        }

        HeroStatStruct hero = currentHighlightedHero.statStruct;
        HeroStatStruct kind = HeroManager.instance!.heroDictUseThis[hero.no].stat;
        int enhanceAfter = EnhanceAfterSuccession(kind, hero.lv);
        TranslateMaanger translate = TranslateMaanger.instance;

        LvSuccessionAlarmBox.SetActive(true);
        lvSuccTextList[0].text = translate.Translate("레벨", 149) + Number(hero.lv);
        lvSuccTextList[1].text = translate.Translate("전", 150) + Number(kind.enhance) + "/" + Number(kind.enhanceLimit);
        lvSuccTextList[2].text = translate.Translate("후", 151) + Number(enhanceAfter) + "/" + Number(kind.enhanceLimit);
        lvSuccTextList[3].text = Number(CostAt(kind.enhance, hero.costOrigin));
        lvSuccTextList[4].text = Number(CostAt(enhanceAfter, hero.costOrigin));
    }

    public void CloseLvSuccBox() => LvSuccessionAlarmBox.SetActive(false);

    /// <summary>
    /// The box's confirmation: the shown hero is consumed (no gold back) and its kind grows; heroes of
    /// that kind already placed keep their values, later hires and the shown cards get the new level.
    /// </summary>
    public void OnSellButtonClick()
    {
        HeroScript? hero = currentHighlightedHero;
        if (hero is null)
        {
            return;
        }

        LvSuccessionAlarmBox.SetActive(false);
        hero.SellThis();
        currentHighlightedHero = null;
        ClearStatusPanel();

        // Nothing is left to show: back to the board rather than an empty panel.
        isShowingPanel = false;

        HeroManager heroManager = HeroManager.instance!;
        ShoppingManager? shop = ShoppingManager.instance;
        shop?.LvUpdateWithoutRefresh();
        heroManager.RearrangeHeroSlots();
        shop?.CalcDiceRule();
        heroManager.CalcPartyBuff();

        // Consuming one of three same heroes in the front row makes the party legal again.
        DungeonSystemManager.instance?.CheckFourOrMore();
    }

    protected override void Awake()
    {
        engine.Managers.Claim(this);
    }

    protected override void Start()
    {
        cam = engine.mainCamera!;
        rect = GetComponent<RectTransform>()!;
        originalPos = rect.anchoredPosition;
        originalCamPos = cam.transform.position;
        statusCamPos.Y = originalCamPos.Y + InGameLayout.StatusPanelOffsetY;
        statusPanelButtons.SetActive(false);
        LvSuccessionAlarmBox.SetActive(false);
    }

    protected override void Update()
    {
        float step = Time.unscaledDeltaTime;
        FollowCamera(step);

        if (isShowingPanel)
        {
            if (tapToReturn.alpha < 1f)
            {
                tapToReturn.alpha += hintFadeRate * step;
            }
        }
        else if (tapToReturn.alpha > 0f)
        {
            tapToReturn.alpha -= hintFadeRate * step;
        }

        if (engine.Input.GetMouseButtonDown(0) && cam.ScreenToWorldPoint(engine.Input.mousePosition).Y > 0f)
        {
            // A press on the board above the panel returns to the board.
            isShowingPanel = false;
            statusPanelButtons.SetActive(false);
        }

        if (currentHighlightedHero is not null && highlightTimer > refreshInterval)
        {
            RefreshHighlightedHero(currentHighlightedHero.statStruct);
            highlightTimer = 0f;
        }

        highlightTimer += step;
    }

    private static int EnhanceAfterSuccession(in HeroStatStruct kind, int lv) => Math.Min(kind.enhance + lv, kind.enhanceLimit);

    private static int CostAt(int enhance, int costOrigin) => (int)(HeroGrowth.CostCalcMulti(enhance) * costOrigin);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static HeroStatusPanelSnapshot SnapshotOf(in HeroStatStruct stat, HeroManager heroManager, in HeroStatStruct kind, bool isAffordable) => new(
        stat.no,
        stat.lv,
        stat.enhance,
        stat.enhanceLimit,
        stat.exp,
        stat.attack,
        stat.attackCount,
        stat.speed,
        stat.critical,
        stat.staminaCurrent,
        stat.staminaMax,
        stat.isExhaustedInner,
        stat.isPositionFitInner,
        heroManager.passiveAttack,
        heroManager.passiveSpeed,
        heroManager.addtionalSpeedRate,
        heroManager.addtionalCritRate,
        kind.enhance,
        isAffordable);

    /// <summary>
    /// The camera closes in on its target by a share of the way each frame, and the world-anchored
    /// screen elements move against it by the same amount. A very long frame stops on the target
    /// instead of overshooting it.
    /// </summary>
    private void FollowCamera(float step)
    {
        Vector3 target = isShowingPanel ? statusCamPos : originalCamPos;
        Vector3 position = cam.transform.position;
        float share = Math.Min(cameraFollowRate * step, 1f);
        Vector2 move = new((target.X - position.X) * share, (target.Y - position.Y) * share);
        if (move == Vector2.Zero)
        {
            return;
        }

        cam.transform.position = position + new Vector3(move, 0f);

        // Only this frame's move is applied, so other owners may still slide an element sideways.
        Vector2 onCanvas = move * InGameLayout.CanvasUnitsPerWorldUnit;
        foreach (RectTransform thing in worldAnchoredThings)
        {
            thing.anchoredPosition -= onCanvas;
        }
    }

    /// <summary>Writes the shown hero's values again, but only when one of them changed.</summary>
    private void RefreshHighlightedHero(in HeroStatStruct stat)
    {
        HeroManager heroManager = HeroManager.instance!;
        HeroStatStruct kind = heroManager.heroDictUseThis[stat.no].stat;
        int costAfter = CostAt(EnhanceAfterSuccession(kind, stat.lv), stat.costOrigin);
        bool isAffordable = (ShoppingManager.instance?.mana ?? 0f) >= costAfter;
        if (shownSnapshot == SnapshotOf(stat, heroManager, kind, isAffordable))
        {
            return;
        }

        SetStatusOnPanel(stat);
    }
}
