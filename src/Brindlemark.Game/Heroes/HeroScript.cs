using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Board;
using Brindlemark.Game.Content;
using Brindlemark.Game.Economy;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Heroes;

/// <summary>
/// One hired hero: while it stands in the front row it aims at the spawner's common target and fires
/// bursts; it tires, may become exhausted, gains levels from its kills, and can be pressed (status
/// panel) or dragged to another slot.
/// </summary>
public sealed class HeroScript : Component
{
    /// <summary>A press released sooner than this (real time) is a click; a longer one drags.</summary>
    public const float clickTime = 0.15f;

    /// <summary>Game time between two shots of one burst.</summary>
    public const float burstShotInterval = 0.05f;

    /// <summary>How far a short-ranged hero reaches, in world units.</summary>
    public const float shortRange = 8f;

    /// <summary>The stage whose heroes never become exhausted: the first one a new player meets.</summary>
    public const int restfulStageNo = 0;


    public HeroManager heroManager = null!;
    public EnemyManager? enemyManager;
    public ProjectileManager? projectileManager;
    public LineRenderer lineRenderer = null!;
    public int diceNo;
    public SpriteRenderer diceViewer = null!;

    /// <summary>Die faces 1 to 6 (index = face − 1).</summary>
    public string[] diceList = [];
    public SpriteRenderer colorViewer = null!;

    /// <summary>
    /// The marks of colours 1 to 4 (index = colour − 1), each drawn in its colour and shape; any other
    /// colour leaves the mark as it was.
    /// </summary>
    public string[] colorMarkList = [];
    public SpriteRenderer portrait = null!;
    public HeroStaminaGauge staminaGauge = null!;
    public WorldText lvViewer = null!;
    public WorldText enhanceViewer = null!;
    public HeroStatStruct statStruct;
    public EnemyScript? aimedEnmey;
    public GameObject redAlertViewer = null!;
    public GameObject isExhaustedViewer = null!;
    public GameObject isPositionFitViewer = null!;
    public int cylinder;
    public bool isFiring;

    /// <summary>Game time since the last burst ended; enemies set it to 100 to start the next burst at once.</summary>
    public float timer;

    /// <summary>Game time since the last shot of the current burst.</summary>
    public float timer2;
    public bool isLighting;
    public HeroBackLight backLight = null!;
    public float clickTimer;
    public bool isUpperSlot;
    public Transform currentSlot = null!;
    public bool isSelected;
    public PressGesture press;

    public bool isExhausted
    {
        get => statStruct.isExhaustedInner;
        set
        {
            statStruct.isExhaustedInner = value;
            RefreshAlerts();
        }
    }

    public bool isPositionFit
    {
        get => statStruct.isPositionFitInner;
        set
        {
            statStruct.isPositionFitInner = value;
            RefreshAlerts();
        }
    }

    public void InitializeHero(int heroNo, int newDiceNo)
    {
        heroManager = HeroManager.instance!;
        enemyManager = EnemyManager.instance;
        projectileManager = ProjectileManager.instance;

        statStruct = heroManager.CalcLevelGrowToStruct(heroManager.heroDictUseThis[heroNo].stat);
        portrait.spriteId = statStruct.sprite;
        ShowLevel();
        enhanceViewer.text = "(+" + statStruct.enhance + ")";
        SetStamina(true, 1f);

        // Heroes hired together would otherwise fire in step.
        timer = engine.Random.Range(0f, 1f / statStruct.speed);
        timer2 = 0f;
        cylinder = 0;
        isFiring = false;

        backLight.alpha = 1f;
        isLighting = false;
        isSelected = false;
        isPositionFit = true;
        isExhausted = false;

        diceNo = newDiceNo;
        diceViewer.spriteId = diceList[diceNo - 1];
        if (statStruct.color >= 1 && statStruct.color <= colorMarkList.Length)
        {
            colorViewer.spriteId = colorMarkList[statStruct.color - 1];
        }
    }

    /// <summary>Adds stamina (a share of the maximum when <paramref name="isPercent"/>), whole points only.</summary>
    public void SetStamina(bool isPercent, float amount)
    {
        if (isPercent)
        {
            amount = statStruct.staminaMax * amount;
        }

        statStruct.staminaCurrent = Math.Clamp(statStruct.staminaCurrent + (int)amount, 0, statStruct.staminaMax);
        staminaGauge.fillAmount = (float)statStruct.staminaCurrent / statStruct.staminaMax;
    }

    /// <summary>The more tired the hero, the likelier it becomes exhausted; the first stage spares everyone.</summary>
    public void CalcExhaust()
    {
        float draw = engine.Random.value;
        if (draw > StaminaShare())
        {
            isExhausted = true;
            if (LobbyStageDataManager.instance?.savedStageStat.stageNo == restfulStageNo)
            {
                isExhausted = false;
            }
        }
    }

    /// <summary>The more rested the hero, the likelier it recovers.</summary>
    public void CalcHealFromExhaust()
    {
        float draw = engine.Random.value;
        if (draw < StaminaShare())
        {
            isExhausted = false;
        }
    }

    /// <summary>Each level halves what the same kill is worth in percent; a higher level limit raises it.</summary>
    public void GainExp(float amount)
    {
        float gained = (1f + ((statStruct.enhanceLimit - 10) * 0.1f)) * amount * 100f / (MathF.Pow(2f, statStruct.lv) * 10f);
        statStruct.exp += gained;
        Vector2 here = new(transform.position.X, transform.position.Y);
        if (statStruct.exp >= 100f)
        {
            // The excess is dropped, not carried into the next level.
            statStruct.exp = 0f;
            statStruct.lv += 1;
            Manager.Required<TextAlarmManager>().MakeTextAlarm("Level\nUp", here, TextAlarmStyle.levelUp);
            engine.Audio.Play(SoundIds.LevelUp);
            statStruct = heroManager.CalcLevelGrowToStruct(statStruct);
            ShowLevel();
            backLight.alpha = 1f;
            SetStamina(true, 1f);
            heroManager.CalcDps();
            return;
        }

        // Kills come many a second in a busy wave, so the gain is written without making a string.
        Manager.Required<TextAlarmManager>().MakeTextAlarm($"exp+\n{gained:F1}%", here, TextAlarmStyle.experience);
    }

    public void IsPositionFitChecker()
    {
        (int row, int position) = heroManager.GetIndexOfSlot(currentSlot);
        isPositionFit = row != HeroManager.frontRow || position switch
        {
            0 => statStruct.isLeftWing,
            1 or 3 => statStruct.isSupporter,
            2 => statStruct.isCenter,
            _ => statStruct.isRightWing,
        };
    }

    /// <summary>Level succession: the kind grows by this hero's level for the rest of the battle; no gold back.</summary>
    public void SellThis()
    {
        HeroScriptableObj kind = heroManager.heroDictUseThis[statStruct.no];
        kind.stat.enhance = Math.Min(kind.stat.enhance + statStruct.lv, kind.stat.enhanceLimit);
        heroManager.ChangeHeroInThatSlot(currentSlot, null);
        engine.Audio.Play(SoundIds.Succession);
        DisableThis();
    }

    public void DisableThis()
    {
        heroManager.enHeroList.Remove(this);
        heroManager.disHeroList.Add(this);
        gameObject.SetActive(false);
    }

    protected override void Update()
    {
        AimingToEnemy();
        InteractiveChecker();
    }

    private void AimingToEnemy()
    {
        EnemyScript? target = enemyManager?.nearestEnemy;
        if (target is null || !isUpperSlot)
        {
            lineRenderer.enabled = false;
            return;
        }

        lineRenderer.enabled = true;
        aimedEnmey = target;
        Vector3 from = transform.position;
        Vector3 to = target.transform.position;
        lineRenderer.SetPositions(from, to);
        if (statStruct.isShortRanged && Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y)) > shortRange)
        {
            return;
        }

        Shoot();
    }

    private void Shoot()
    {
        float interval = 1f / (statStruct.speed * (1f + ((heroManager.addtionalSpeedRate + heroManager.passiveSpeed) * 0.01f)));
        if (timer > interval && !isFiring)
        {
            isFiring = true;
            timer = 0f;

            // The first shot of a burst comes in the next frame.
            timer2 = burstShotInterval;
            cylinder = statStruct.attackCount;
        }

        if (timer2 > burstShotInterval && isFiring && cylinder >= 1)
        {
            FireOneShot();
        }

        timer += Time.deltaTime;
        timer2 += Time.deltaTime;
    }

    private void FireOneShot()
    {
        timer2 = 0f;
        Vector3 here = transform.position;
        Vector3 toTarget = aimedEnmey!.transform.position - here;

        float damage = statStruct.attack * (1f + (heroManager.passiveAttack * 0.01f));
        if (!isPositionFit)
        {
            damage /= 3f;
        }

        if (isExhausted)
        {
            damage /= 3f;
        }

        float spread = engine.Random.Range(-statStruct.fireAngleVar, statStruct.fireAngleVar) * (MathF.PI / 180f);
        Vector2 direction = Vector2.Transform(new Vector2(toTarget.X, toTarget.Y), Matrix3x2.CreateRotation(spread));
        bool isCrit = engine.Random.value < (statStruct.critical + heroManager.addtionalCritRate) * 0.01f;
        projectileManager?.MakeProjectile(this, statStruct.bulletNo, new Vector2(here.X, here.Y), statStruct.projectileVel, direction, damage, statStruct.color, isCrit);
        engine.Audio.Play(SoundIds.Shot(statStruct.bulletNo));

        cylinder -= 1;
        if (cylinder == 0)
        {
            timer = 0f;
            timer2 = 0f;
            isFiring = false;
        }
    }

    /// <summary>Pressing and dragging run on real time, so double speed does not shorten a click.</summary>
    private void InteractiveChecker()
    {
        float step = Time.unscaledDeltaTime;
        backLight.alpha = GlowFade.Step(backLight.alpha, isLighting || isSelected, step);

        Vector2 pointer = LayerManager.mousePos;
        HeroStatusPanelScript? panel = HeroStatusPanelScript.instance;
        if (engine.Input.GetMouseButtonDown(0))
        {
            if (panel?.LvSuccessionAlarmBox?.activeSelf == true)
            {
                return;
            }

            // A press on a screen laid over the board (a tutorial's buttons, say) belongs to that
            // screen, not to the hero standing under it.
            if (engine.UI.TopmostUnderPointer() is null)
            {
                OnPressed(pointer, panel);
            }
        }

        if (!isSelected)
        {
            return;
        }

        clickTimer += step;
        if (press.IsDrag(pointer, clickTimer, clickTime, engine.Input.isTouch))
        {
            Drag(pointer);
        }
        else if (engine.Input.GetMouseButtonUp(0))
        {
            heroManager.SetPositionAlarm(true, true, true, true);
            isSelected = false;
            isLighting = true;
            if (panel is not null)
            {
                panel.isShowingPanel = true;
                panel.statusPanelButtons?.SetActive(true);
            }
        }

        if (!engine.Input.GetMouseButton(0))
        {
            heroManager.SetPositionAlarm(true, true, true, true);
            isSelected = false;
            transform.position = currentSlot.position;
        }
    }

    private void OnPressed(Vector2 pointer, HeroStatusPanelScript? panel)
    {
        GameObject? pressed = engine.Physics.OverlapPoint(pointer, LayerManager.heroMask)?.gameObject;
        if (pressed == gameObject)
        {
            isSelected = true;
            clickTimer = 0f;
            press.Begin(pointer);
            if (panel is not null)
            {
                panel.SetStatusOnPanel(statStruct);
                panel.currentHighlightedHero = this;
                panel.statusPanelButtons?.SetActive(true);
                if (panel.isShowingPanel)
                {
                    isLighting = true;
                }
            }
        }
        else if (pressed is not null)
        {
            isLighting = false;
        }

        // A press on the board, above the hero rows, takes the highlight away.
        if (pointer.Y > 0f)
        {
            isLighting = false;
        }
    }

    private void Drag(Vector2 pointer)
    {
        bool isWaveOngoing = DungeonSystemManager.instance?.isWaveOngoing ?? false;
        if (!isWaveOngoing)
        {
            heroManager.SetPositionAlarm(statStruct.isLeftWing, statStruct.isCenter, statStruct.isSupporter, statStruct.isRightWing);

            // Held above the finger, in front of the board and the other heroes.
            transform.position = new Vector3(pointer.X, pointer.Y + 1f, -1f);
        }

        if (!engine.Input.GetMouseButtonUp(0))
        {
            return;
        }

        isSelected = false;
        heroManager.SetPositionAlarm(true, true, true, true);
        Transform? found = heroManager.FindActivableSlot(new Vector2(pointer.X, pointer.Y + 0.5f));
        if (isWaveOngoing || found is null)
        {
            transform.position = currentSlot.position;
        }
        else
        {
            MoveToSlot(found);
        }

        DungeonSystemManager.instance?.CheckFourOrMore();
    }

    /// <summary>Dropping on a hero swaps the two; on an empty slot it moves there; on its own slot nothing changes.</summary>
    private void MoveToSlot(Transform target)
    {
        Transform oldSlot = currentSlot;
        HeroScript? standing = heroManager.FindHeroInThatSlot(target);
        heroManager.ChangeHeroInThatSlot(oldSlot, standing);
        if (standing is not null)
        {
            standing.transform.position = oldSlot.position;
            standing.currentSlot = oldSlot;
            standing.IsPositionFitChecker();
        }

        heroManager.ChangeHeroInThatSlot(target, this);
        transform.position = target.position;
        currentSlot = target;
        IsPositionFitChecker();

        ShoppingManager.instance?.CalcDiceRule();
        heroManager.CalcPartyBuff();
    }

    /// <summary>Levels change during waves, so the text is written without making a string.</summary>
    private void ShowLevel()
    {
        lvViewer.SetText($"Lv.{statStruct.lv}");
    }

    private float StaminaShare() => (float)statStruct.staminaCurrent / statStruct.staminaMax;

    private void RefreshAlerts()
    {
        isExhaustedViewer.SetActive(statStruct.isExhaustedInner);
        isPositionFitViewer.SetActive(!statStruct.isPositionFitInner);
        redAlertViewer.SetActive(statStruct.isExhaustedInner || !statStruct.isPositionFitInner);
    }
}
