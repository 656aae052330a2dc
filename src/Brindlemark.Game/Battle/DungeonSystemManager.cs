using System.Numerics;
using Brindlemark.Game.Board;
using Brindlemark.Game.Content;
using Brindlemark.Game.Economy;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Replays;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform.Maths;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Battle;

/// <summary>
/// The controller of one battle: hit points, waves and their growth, the entry plans, double speed,
/// the two-step quit, the endless score and the rule against fielding three of one hero.
/// Screen elements are handed over by the scene builder; any of them may be missing in a fixture.
/// </summary>
public sealed class DungeonSystemManager : Component
{
    /// <summary>A stage with this many waves is the endless mode.</summary>
    public const int endlessWaveCount = 10000;

    public const int laneCount = 5;

    /// <summary>Hero numbers 1 to 12 are the playable kinds.</summary>
    public const int heroKindCount = 12;

    /// <summary>How many heroes of one kind may stand in the front row for a wave to start.</summary>
    public const int fieldableCopies = 2;

    public const int noEnemy = -1;

    // 6.5 world units to the left, on a canvas of 50 units a world unit.
    private const float quitSlideDistance = 6.5f * InGameLayout.CanvasUnitsPerWorldUnit;

    public static DungeonSystemManager? instance => Manager.Find<DungeonSystemManager>();

    /// <summary>Always a whole value.</summary>
    public float maxHp;
    public int nowHpReal;
    public UiImage? nowHpViewer;
    public UiImage? HpBackViewer;
    public UiText? hpTextViewer;
    public CanvasGroup? damagedEffectCG;

    public bool isWaveOngoing;

    /// <summary>The battle is over (failed, cleared or abandoned); never cleared within a battle.</summary>
    public bool isDie;

    public int currentWaveInner = 1;
    public int maxWave = 10;
    public UiText? waveViewer;

    /// <summary>Enemies are created at its whole part.</summary>
    public float currentLv = 1f;
    public float lvMultiplier = 1f;

    /// <summary>Enemies in the current wave, or between waves in the next one.</summary>
    public int currentStaminaCost = 45;
    public int swarmAdder;
    public float spawnRatePerSec;

    /// <summary>Seconds between two releases; always 1 / <see cref="spawnRatePerSec"/>.</summary>
    public float spawnSpeed;
    public int[] ableEnemies = [];

    public GameObject? startBox;
    public GameObject? upgradeBox;
    public GameObject? lockPanel;
    public UiButton? summonOffButton;
    public UiButton? waveStartButton;
    public GameObject? fourOrMore;
    public GameObject? interwaveHealPanel;

    public bool avoidMultiAd;
    public bool isOnceHealed;
    public bool isPositionTutoCalled;

    /// <summary>The quit drawer; it slides in canvas units, so its two places are anchored positions.</summary>
    public RectTransform? quitButton;
    public Vector3 quitButtonOriginPos;
    public Vector3 quitButtonOutPos;

    /// <summary>Sprite ids: [0] at rest, [1] slid out.</summary>
    public string?[] quitButtonSprite = new string?[2];
    public UiImage? quitOuterButtonImage;
    public bool isQuitButtonOut;

    public bool isX2AbledInner;
    public UiText? speedViewer;

    public long scoreInner;
    public UiText? scoreViewer;

    public int refreshCount;

    /// <summary>Purchases per hero number (1 to 12 in use).</summary>
    public int[] heroBuyingCount = new int[heroKindCount + 1];

    public int nowHp
    {
        get => nowHpReal;
        set
        {
            nowHpReal = value;
            if (maxHp < value)
            {
                nowHpReal = (int)maxHp;
            }

            nowHpViewer?.fillAmount = maxHp > 0f ? nowHpReal / maxHp : 0f;

            // Every enemy that gets through rewrites it, so it is written into a buffer, not made as a string.
            hpTextViewer?.SetText($"{nowHpReal} / {maxHp}");

            if (nowHpReal <= 0 && !isDie)
            {
                isDie = true;
                StartStageFailed();
            }
        }
    }

    public int currentWave
    {
        get => currentWaveInner;
        set
        {
            currentWaveInner = value;
            if (maxWave == endlessWaveCount)
            {
                waveViewer?.SetText($"WAVE {value} / Infinite");
            }
            else
            {
                waveViewer?.SetText($"WAVE {value} / {maxWave}");
            }
        }
    }

    public long infiniteScore
    {
        get => scoreInner;
        set
        {
            scoreInner = value;

            // Every kill adds to it, so it is written into a buffer as well, grouped as ScoreText groups it.
            scoreViewer?.SetText($"SCORE : {value:N0}");
        }
    }

    public bool isX2abled
    {
        get => isX2AbledInner;
        set
        {
            if (value == isX2AbledInner)
            {
                return;
            }

            isX2AbledInner = value;
            Time.timeScale = value ? 2f : 1f;
            speedViewer?.text = value ? "X2" : "X1";
        }
    }

    /// <summary>
    /// An enemy reached the bottom; the damage counts in whole points. Late endless waves hit harder
    /// than an int holds, so the hit points stop at the lowest int instead of wrapping round to full.
    /// </summary>
    public void TakeDamage(float damage)
    {
        var left = (long)nowHp - (int)damage;
        nowHp = left < int.MinValue ? int.MinValue : (int)left;
        damagedEffectCG?.alpha = 1f;
        engine.Audio.Play(SoundIds.Leak);
    }

    /// <summary>Called by the spawner once every enemy of the wave was released and none is left.</summary>
    public void WaveEnd()
    {
        // The wave's last enemy may have been the one that lost the battle: the wave is settled as any
        // other, but behind the failure screen nothing of the build phase opens (boxes, offers, tutorials).
        var isLost = isDie;
        var endedWave = currentWave;
        var shop = ShoppingManager.instance;
        var heroes = HeroManager.instance;
        if (!isLost)
        {
            engine.Audio.Play(SoundIds.WaveEnd);
            FlashUpgradeSplash();
        }

        if (maxWave == endlessWaveCount)
        {
            lvMultiplier = 6.5f * MathF.Pow(1.2f, endedWave);
            infiniteScore = AddToScore(infiniteScore, ((shop?.mana ?? 0f) + currentLv) * endedWave);
        }

        isWaveOngoing = false;
        var staminaCost = (currentStaminaCost * 0.5f * (1f + ((endedWave - 1) * 0.1f))) + (currentLv * 0.05f);
        if (heroes is not null)
        {
            for (var i = 0; i < heroes.frontSlotHeroes.Count; i++)
            {
                var hero = heroes.frontSlotHeroes[i];
                hero?.SetStamina(false, -staminaCost);
                hero?.CalcExhaust();
            }

            var rest = 0.35f + (heroes.staminaHeaing * 0.015f);
            for (var i = 0; i < heroes.backSlotHeroes.Count; i++)
            {
                var hero = heroes.backSlotHeroes[i];
                hero?.SetStamina(true, rest);
                hero?.CalcHealFromExhaust();
            }
        }

        lockPanel?.SetActive(isLost);
        startBox?.SetActive(!isLost);
        upgradeBox?.SetActive(!isLost);
        InitialzeUpgrade();
        summonOffButton?.interactable = true;
        if (shop is not null)
        {
            shop.isShoppingOpened = false;
            shop.RefeshWaveEnd();
            shop.refreshableCount = 3;
        }

        currentWave = endedWave + 1;
        currentStaminaCost += swarmAdder;
        currentLv += lvMultiplier;
        DestroyEntryMarkers();
        Manager.Required<EnemyManager>().SpawnerSetPosition(MakeEntryPlan());
        WriteRemainingEnemies();
        spawnRatePerSec += 0.25f;
        spawnSpeed = 1f / spawnRatePerSec;

        var board = LineManager.instance;
        if (board is not null)
        {
            board.currentLR = LineManager.NoLane;
            board.ShowLine(LineManager.NoLane);
            board.SetEnemyInfoBox(false, 0, 0, 0);
        }

        CheckForInterWave();
        if (isLost)
        {
            interwaveHealPanel?.SetActive(false);
        }

        if (currentWave > maxWave && nowHp > 0 && !isDie)
        {
            isDie = true;
            DestroyEntryMarkers();
            lockPanel?.SetActive(true);
            startBox?.SetActive(false);
            summonOffButton?.interactable = false;
            shop?.isShoppingOpened = false;

            // The stage is over: the upgrade box stays open as every wave end leaves it, but unseen and
            // unpressable behind the clear screen, and the counter shows the last wave, not the next.
            if (upgradeBox is not null)
            {
                var group = upgradeBox.GetComponent<CanvasGroup>() ?? upgradeBox.AddComponent<CanvasGroup>();
                group.alpha = 0f;
                group.interactable = false;
                group.blocksRaycasts = false;
            }

            waveViewer?.SetText($"WAVE {maxWave} / {maxWave}");
            StartStageClear();
        }

        heroes?.CalcDps();

        var stageNo = StageNo();
        if (!isLost && currentWave == 2 && stageNo == 0 && !engine.Store.KeyExists(SaveKeys.firstStageTuto))
        {
            TurnOnTutorialPanelNodelay(3);
        }

        if (!isLost && currentWave == 2 && stageNo == 1 && !engine.Store.KeyExists(SaveKeys.secondStageTuto))
        {
            TurnOnTutorialPanelNodelay(6);
        }

        shop?.GainMana(currentWave * 10);
    }

    /// <summary>
    /// Per entry lane (0 = leftmost) the enemy number that enters there, −1 for none: min(5, wave) draws
    /// of a lane and a kind, later draws on a lane replacing earlier ones.
    /// </summary>
    public int[] MakeEntryPlan()
    {
        int[] plan = [noEnemy, noEnemy, noEnemy, noEnemy, noEnemy];
        if (ableEnemies.Length == 0)
        {
            return plan;
        }

        var draws = Math.Min(laneCount, currentWave);
        for (var i = 0; i < draws; i++)
        {
            var lane = engine.Random.Range(0, laneCount);
            plan[lane] = ableEnemies[engine.Random.Range(0, ableEnemies.Length)];
        }

        return plan;
    }

    /// <summary>Three or more of one hero on the front row forbid the next wave.</summary>
    public void CheckFourOrMore()
    {
        var heroes = HeroManager.instance;
        if (heroes is null)
        {
            return;
        }

        var found = false;
        for (var heroNo = 1; heroNo <= heroKindCount && !found; heroNo++)
        {
            found = heroes.CountSpecifcCount(heroNo) > fieldableCopies;
        }

        fourOrMore?.SetActive(found);
        waveStartButton?.interactable = !found;
    }

    public void PositionTutoCall()
    {
        TurnOnTutorialPanelNodelay(2);
        engine.Store.Save(SaveKeys.positionTuto, true);
        isPositionTutoCalled = true;
    }

    /// <summary>The heal is offered every third wave, once, and only while a rewarded video is ready.</summary>
    public void CheckForInterWave()
    {
        var videos = engine.Get<IRewardedVideos>();
        var offered = videos is { isRewardedVideoLoaded: true } && currentWave % 3 == 0 && !isOnceHealed;
        interwaveHealPanel?.SetActive(offered);
    }

    /// <summary>The heal video paid out.</summary>
    public void InterwaveHealAffect()
    {
        isOnceHealed = true;
        nowHp = Saturating.Add(nowHp, (int)(maxHp * 0.5f));
        avoidMultiAd = false;
        CheckForInterWave();
    }

    /// <summary>The heal video closed or failed to show.</summary>
    public void InterwaveEnded()
    {
        avoidMultiAd = false;
        CheckForInterWave();
    }

    public void OnWaveStartButtonClick()
    {
        if (isDie)
        {
            return;
        }

        isWaveOngoing = true;
        engine.Audio.Play(SoundIds.WaveStart);
        Manager.Required<HeroStatusPanelScript>().isShowingPanel = false;
        var spawner = EnemyManager.instance;
        if (spawner is not null)
        {
            spawner.enemyCount = currentStaminaCost;
            spawner.spawnTimer = spawnSpeed;
        }

        startBox?.SetActive(false);
        var shop = ShoppingManager.instance;
        shop?.isShoppingOpened = false;
        shop?.smallGoldviwer?.SetActive(true);
        lockPanel?.SetActive(true);
        summonOffButton?.interactable = false;
        isOnceHealed = false;
    }

    public void OnInterwaveHealButtonClick()
    {
        var videos = engine.Get<IRewardedVideos>();
        if (avoidMultiAd || videos is null)
        {
            return;
        }

        videos.Show(2);
        avoidMultiAd = true;
    }

    public void OnX2ButtonClick()
    {
        // A finished battle keeps its clock: the failure screen stopped it and covers this switch.
        if (isDie)
        {
            return;
        }

        isX2abled = !isX2abled;
    }

    public void OnQuitGameFirstClick() => isQuitButtonOut = !isQuitButtonOut;

    public void OnQuitGameClick()
    {
        if (!isQuitButtonOut)
        {
            return;
        }

        isDie = true;
        EndlessRuns.BattleEnded(this, ReplayEnd.GaveUp);
        InitializeManager.instance.ChangeScene(InitializeManager.SceneCode.Lobby);
    }

    /// <summary>The hard-mission panel, shown in battles of cleared stages.</summary>
    public void InitHardMissionPanelIngame() => Manager.Required<HardMissionManager>().InitHardMissionPanelIngame();

    protected override void Awake()
    {
        engine.Managers.Claim(this);
        var store = engine.Store;
        if (store.KeyExists(SaveKeys.positionTuto))
        {
            isPositionTutoCalled = store.LoadBool(SaveKeys.positionTuto);
        }

        // The placement tutorial comes back until the first stage has been cleared.
        if (!store.KeyExists(SaveKeys.firstStageTuto))
        {
            isPositionTutoCalled = false;
        }
    }

    protected override void Start()
    {
        var selection = LobbyStageDataManager.instance;
        if (selection is null)
        {
            return;
        }

        var stage = selection.savedStageStat;
        maxHp = selection.savedMaxHp;
        nowHp = (int)maxHp;
        lockPanel?.SetActive(false);
        Manager.Required<ShoppingManager>().mana = stage.startGold;
        currentLv = stage.startLv;
        maxWave = stage.waveCount;
        EndlessRuns.BattleStarted(this);
        lvMultiplier = StageLevels.Growth(stage);
        currentWave = 1;
        scoreViewer?.gameObject.SetActive(false);
        upgradeBox?.SetActive(false);
        interwaveHealPanel?.SetActive(false);
        if (maxWave == endlessWaveCount)
        {
            lvMultiplier = 1f;
            scoreViewer?.gameObject.SetActive(true);
        }

        spawnRatePerSec = stage.spawnSpeed;
        currentStaminaCost = stage.swarmPerCount;
        swarmAdder = stage.swarmAdder;
        ableEnemies = stage.enemies.IsDefault ? [] : [.. stage.enemies];
        spawnSpeed = 1f / stage.spawnSpeed;
        WriteRemainingEnemies();

        if (quitButton is not null)
        {
            quitButtonOriginPos = new Vector3(quitButton.anchoredPosition, 0f);
            quitButtonOutPos = quitButtonOriginPos - new Vector3(quitSlideDistance, 0f, 0f);
        }

        Manager.Required<EnemyManager>().SpawnerSetPosition(MakeEntryPlan());
        InitHardMissionPanelIngame();

        var store = engine.Store;
        if (!store.KeyExists(SaveKeys.firstStageTuto) && stage.stageNo == 0)
        {
            TurnOnTutorialPanel(1);
        }

        if (!store.KeyExists(SaveKeys.secondStageTuto) && stage.stageNo == 1)
        {
            TurnOnTutorialPanel(5);
        }
    }

    protected override void Update()
    {
        // Real time throughout, so none of this speeds up at double speed or stops with the battle.
        var step = Time.unscaledDeltaTime;
        if (damagedEffectCG is { alpha: > 0f })
        {
            damagedEffectCG.alpha -= 3f * step;
        }

        if (nowHpViewer is not null && HpBackViewer is not null && HpBackViewer.fillAmount != nowHpViewer.fillAmount)
        {
            var front = nowHpViewer.fillAmount;
            var back = HpBackViewer.fillAmount + ((front - HpBackViewer.fillAmount) * step);
            HpBackViewer.fillAmount = MathF.Abs(front - back) < 0.01f ? front : back;
        }

        if (quitButton is not null)
        {
            var target = isQuitButtonOut ? quitButtonOutPos : quitButtonOriginPos;
            quitOuterButtonImage?.spriteId = quitButtonSprite[isQuitButtonOut ? 1 : 0];
            var current = new Vector3(quitButton.anchoredPosition, 0f);
            var moved = current + ((target - current) * (step * 8f));
            quitButton.anchoredPosition = new Vector2(moved.X, moved.Y);
        }
    }

    /// <summary>
    /// Adds a wave's endless score, truncated and times ten. The level grows geometrically, so a wave
    /// worth more than a long holds (or a level grown to infinity) leaves the score at the largest long
    /// instead of turning it negative.
    /// </summary>
    private static long AddToScore(long score, float waveWorth)
    {
        var waveScore = 10.0 * Math.Truncate(waveWorth);
        return waveScore >= long.MaxValue ? long.MaxValue : Saturating.Add(score, (long)waveScore);
    }

    private int StageNo() => LobbyStageDataManager.instance?.savedStageStat.stageNo ?? -1;

    private void WriteRemainingEnemies()
    {
        var viewer = Manager.Required<EnemyManager>().remainViewer;
        if (viewer is null)
        {
            return;
        }

        viewer.SetText($"{TranslateMaanger.instance.Translate("남음", 31)} {currentStaminaCost}/{currentStaminaCost}");
    }

    private static void DestroyEntryMarkers()
    {
        var markers = Manager.Required<EnemyManager>().spawnerObj;
        for (var i = 0; i < markers.Length; i++)
        {
            markers[i]?.Destroy();
            markers[i] = null;
        }
    }

    // The battle's calls into the result, upgrade and tutorial managers.

    /// <summary>The stage-failed sequence.</summary>
    private static void StartStageFailed() => Manager.Required<StageResultManager>().StartStageFailed();

    /// <summary>The stage-clear sequence.</summary>
    private static void StartStageClear() => Manager.Required<StageResultManager>().StartStageClear();

    /// <summary>Lights the upgrade splash at wave end; the upgrade manager fades it.</summary>
    private static void FlashUpgradeSplash() => Manager.Required<UpgradeManager>().splashAll.alpha = 1f;

    /// <summary>Draws the three upgrades into <see cref="upgradeBox"/>.</summary>
    private static void InitialzeUpgrade() => Manager.Required<UpgradeManager>().InitialzeUpgrade();

    private static void TurnOnTutorialPanel(int no) => TutorialManager.instance?.TurnOnTutorialPanel(no, false);

    private static void TurnOnTutorialPanelNodelay(int no) => TutorialManager.instance?.TurnOnTutorialPanelNodelay(no, false);
}
