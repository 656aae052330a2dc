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
/// One offer of the shop: a hero kind at level 1 with its price and the die the hired hero will carry.
/// A short press shows it on the status panel; dragging it down onto the hero rows hires it, onto a
/// free front slot straight into the fight.
/// </summary>
public sealed class HeroOptionPrefabScript : Component
{
    /// <summary>Real seconds a press must last before it counts as a drag.</summary>
    public const float dragDelay = 0.15f;

    /// <summary>A card released with the pointer below this world y is hired.</summary>
    public const float hireBelowY = -5f;


    public int heroNo;
    public UiImage sprite = null!;
    public UiText lvViewer = null!;
    public UiText enhaceViewer = null!;
    public UiText costViewer = null!;
    public HeroStatStruct stat;
    public int diceNo;
    public UiImage diceViewer = null!;

    /// <summary>Pictures of die faces 1 to 6 (index = face − 1).</summary>
    public string[] diceList = [];
    public UiImage colorViewer = null!;

    /// <summary>
    /// The marks of colours 1 to 4 (index = colour − 1), each drawn in its colour and shape, as on the
    /// heroes; any other colour leaves the mark as it was.
    /// </summary>
    public string[] colorMarkList = [];
    public bool isLighting;
    public CanvasGroup backLight = null!;
    public float clickTimer;
    public RectTransform currentSlot = null!;
    public bool isSelected;

    /// <summary>Shown while the front row already holds as many of this kind as may fight together.</summary>
    public GameObject? fieldWarning;
    public PressGesture press;

    public RectTransform rectTransform => GetComponent<RectTransform>()!;

    public void InitializeOption(int heroNo, bool rerollDice)
    {
        HeroStatStruct offered = HeroManager.instance!.heroDictUseThis[heroNo].stat;
        offered.lv = 1;
        stat = HeroGrowth.CalcLevelGrowToStruct(offered);

        sprite.spriteId = stat.sprite;
        lvViewer.text = "Lv." + stat.lv.ToString(CultureInfo.InvariantCulture);
        enhaceViewer.text = "(+" + stat.enhance.ToString(CultureInfo.InvariantCulture) + ")";
        costViewer.text = stat.cost.ToString(CultureInfo.InvariantCulture);

        this.heroNo = heroNo;
        backLight.alpha = 1f;
        isLighting = false;

        if (rerollDice)
        {
            diceNo = engine.Random.Range(1, 7);
            diceViewer.spriteId = diceList[diceNo - 1];
        }

        if (stat.color >= 1 && stat.color <= colorMarkList.Length)
        {
            colorViewer.spriteId = colorMarkList[stat.color - 1];
        }
    }

    /// <summary>Back to the pool; its offer slot stays empty until the wave's end refills it.</summary>
    public void DisableThis()
    {
        ShoppingManager? shop = ShoppingManager.instance;
        if (shop is not null)
        {
            int slotIndex = shop.shoppingOptionSlotList.IndexOf(currentSlot);
            if (slotIndex >= 0)
            {
                shop.shoppingOptionShownList[slotIndex] = null;
            }

            shop.disabledHeroOptionList.Add(this);
        }

        gameObject.SetActive(false);
    }

    /// <summary>Puts the card back over its offer slot.</summary>
    public void ReturnToSlot() => PlaceAt(currentSlot.canvasRect.centre);

    protected override void Update()
    {
        InteractiveChecker();
        CostViewerColorChecker();
        FieldWarningChecker();
    }

    private void InteractiveChecker()
    {
        float realStep = Time.unscaledDeltaTime;
        backLight.alpha = GlowFade.Step(backLight.alpha, isLighting || isSelected, realStep);

        Vector2 pointer = LayerManager.mousePos;
        var input = engine.Input;
        HeroStatusPanelScript? statusPanel = HeroStatusPanelScript.instance;
        if (input.GetMouseButtonDown(0))
        {
            if (statusPanel?.LvSuccessionAlarmBox?.activeSelf == true)
            {
                return;
            }

            if (IsPointerOnThisCard())
            {
                isSelected = true;
                BringToFront();
                if (statusPanel is not null)
                {
                    statusPanel.SetStatusOnPanel(stat);
                    statusPanel.currentHighlightedHero = null;
                    statusPanel.statusPanelButtons?.SetActive(false);
                    if (statusPanel.isShowingPanel)
                    {
                        isLighting = true;
                    }
                }

                clickTimer = 0f;
                press.Begin(pointer);
            }
            else if (IsPointerOnSomethingElse(pointer))
            {
                isLighting = false;
            }

            if (pointer.Y > 0f)
            {
                isLighting = false;
            }
        }

        if (!isSelected)
        {
            return;
        }

        clickTimer += realStep;
        HeroManager? heroManager = HeroManager.instance;
        if (press.IsDrag(pointer, clickTimer, dragDelay, engine.Input.isTouch))
        {
            bool isWaveOngoing = Manager.Required<DungeonSystemManager>().isWaveOngoing;
            if (!isWaveOngoing)
            {
                heroManager?.SetPositionAlarm(stat.isLeftWing, stat.isCenter, stat.isSupporter, stat.isRightWing);
                PlaceAt(CanvasWorld.ToCanvas(engine, pointer + Vector2.UnitY));
            }

            if (input.GetMouseButtonUp(0))
            {
                isSelected = false;
                heroManager?.SetPositionAlarm(true, true, true, true);
                if (pointer.Y > hireBelowY || isWaveOngoing)
                {
                    ReturnToSlot();
                }
                else
                {
                    TryHire(heroManager, heroManager?.FreeFrontSlotAt(pointer + new Vector2(0f, 0.5f)));
                }
            }
        }
        else if (input.GetMouseButtonUp(0))
        {
            heroManager?.SetPositionAlarm(true, true, true, true);
            isSelected = false;
            isLighting = true;
            if (statusPanel is not null)
            {
                statusPanel.isShowingPanel = true;
                statusPanel.statusPanelButtons?.SetActive(false);
            }
        }

        if (!input.GetMouseButton(0))
        {
            heroManager?.SetPositionAlarm(true, true, true, true);
            isSelected = false;
            ReturnToSlot();
        }
    }

    /// <summary>
    /// The hire key: into the first free back slot, when a card could be dragged now (no wave on, the
    /// battle not over, no succession question open).
    /// </summary>
    public void HireByKey()
    {
        DungeonSystemManager? battle = DungeonSystemManager.instance;
        if (battle is { isWaveOngoing: true } or { isDie: true } || isSelected || Manager.Required<HeroStatusPanelScript>().LvSuccessionAlarmBox.activeSelf)
        {
            return;
        }

        TryHire(HeroManager.instance, null);
    }

    /// <summary>Hires into <paramref name="frontSlot"/> when given (a free one), otherwise into the first free back slot.</summary>
    private void TryHire(HeroManager? heroManager, Transform? frontSlot)
    {
        ShoppingManager shop = ShoppingManager.instance!;

        // A refused card flies home: its floating text rises just above the shop, over the card's place,
        // and the note says why higher up, clear of the gold count and of the rows the card was dropped on.
        CanvasRect panel = shop.shoppingPanelTransform.canvasRect;
        Vector2 cardPos = CanvasWorld.ToWorld(engine, new Vector2(currentSlot.canvasRect.centre.X, panel.y + panel.height + 16f));
        if (heroManager is null || (frontSlot is null && heroManager.backSlotHeroes.IndexOf(null) < 0))
        {
            Manager.Required<TextAlarmManager>().MakeTextAlarm("Slot is full!", cardPos);
            RefusalToast.Answer(TranslateMaanger.instance.Translate(AnswerWording.BackRowFull), shop.hireRefusalArea);
            ReturnToSlot();
            return;
        }

        if (shop.mana < stat.cost)
        {
            Manager.Required<TextAlarmManager>().MakeTextAlarm("Not enough gold!", cardPos);
            RefusalToast.Answer(TranslateMaanger.instance.TranslateWording(AnswerWording.NeedGold, GoldShort(shop.mana, stat.cost)), shop.hireRefusalArea);
            ReturnToSlot();
            return;
        }

        shop.mana -= stat.cost;
        if (frontSlot is null)
        {
            heroManager.MakeHero(stat.no, diceNo);
        }
        else
        {
            heroManager.MakeHeroInSlot(stat.no, diceNo, frontSlot);
        }

        engine.Audio.Play(SoundIds.Hire);
        Manager.Required<HeroStatusPanelScript>().ClearStatusPanel();
        DungeonSystemManager? battle = DungeonSystemManager.instance;
        battle?.CheckFourOrMore();
        if (battle is not null)
        {
            battle.heroBuyingCount[heroNo] += 1;
            if (!battle.isPositionTutoCalled)
            {
                battle.PositionTutoCall();
            }
        }

        DisableThis();
    }

    /// <summary>Two of one kind may fight side by side; a third in front locks the wave start.</summary>
    public bool isFrontRowFullOfKind => HeroManager.instance is { } heroes && heroes.CountSpecifcCount(heroNo) >= DungeonSystemManager.fieldableCopies;

    // The gold the shop shows is the whole part of what it holds: the answer counts from that.
    private static string GoldShort(float mana, int cost) => (cost - (int)mana).ToString(CultureInfo.InvariantCulture);

    private void FieldWarningChecker()
    {
        bool full = isFrontRowFullOfKind;
        if (fieldWarning is not null && fieldWarning.activeSelf != full)
        {
            fieldWarning.SetActive(full);
        }
    }

    private void CostViewerColorChecker()
    {
        ShoppingManager? shop = ShoppingManager.instance;
        if (shop is null)
        {
            return;
        }

        if (shop.mana < stat.cost)
        {
            costViewer.color = Color.red;
        }
        else if (costViewer.color == Color.red)
        {
            // Flashes the card the moment it becomes affordable.
            costViewer.color = Color.white;
            backLight.alpha = 1f;
        }
    }

    private bool IsPointerOnThisCard()
    {
        UiGraphic? under = engine.UI.TopmostUnderPointer();
        for (Transform? node = under?.transform; node is not null; node = node.parent)
        {
            if (node == transform)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A press on another screen element or on a placed hero takes the highlight away.</summary>
    private bool IsPointerOnSomethingElse(Vector2 pointer) =>
        engine.UI.TopmostUnderPointer() is not null || engine.Physics.OverlapPoint(pointer, LayerManager.heroMask) is not null;

    private void PlaceAt(Vector2 canvasCentre)
    {
        RectTransform own = rectTransform;
        own.anchoredPosition += canvasCentre - own.canvasRect.centre;
    }

    /// <summary>Re-adding the card under its parent draws it after its sibling cards while it is held.</summary>
    private void BringToFront()
    {
        Transform? parent = transform.parent;
        transform.SetParent(null, false);
        transform.SetParent(parent, false);
    }
}
