using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Services;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Progression;

/// <summary>
/// Keeper of the stage catalogue and of the stage chosen for the next battle, and the lobby's stage
/// page: the stage buttons, their locks and marks, and the selection panel. The lobby owns the object,
/// but the battle reads the selection after the lobby is gone, so <see cref="instance"/> stays until a
/// new lobby replaces it (or the game starts anew).
/// </summary>
public class LobbyStageDataManager : Component
{
    /// <summary>A stage's status as the stage record stores it ("0" to "3"); statuses only rise.</summary>
    public enum StageClearStatus
    {
        /// <summary>
        /// The numeric order carries meaning: the panel tests "cleared or better" with &gt;=, so a
        /// new status must keep these in rising order.
        /// </summary>
        locked = 0,
        unlocked = 1,
        cleared = 2,
        hardCleared = 3,
    }

    public const int endlessStageNo = StageRecord.endlessStageNo;

    /// <summary>The blue-stone exchange opens with this stage ("STAGE 1-15").</summary>
    public const int blueExchangeStageNo = 14;

    public static LobbyStageDataManager? instance => Manager.Find<LobbyStageDataManager>();

    /// <summary>
    /// The position in this list is the stage number.
    /// </summary>
    public readonly List<StageStatStruct> stageDictList = [];

    public int savedStageNo;

    /// <summary>
    /// The catalogue entry of savedStageNo; OnStartButton sets the two together.
    /// </summary>
    public StageStatStruct savedStageStat;

    public int savedMaxHp;

    /// <summary>Button 0 is the endless stage, button k (k ≥ 1) stage k − 1.</summary>
    public readonly List<StageButtonScript> stageButtonList = [];

    public Template<StageButtonScript> stageButtonPrefab = null!;

    public GameObject stageButtonParent = null!;

    /// <summary>Keeps the selected stage's button in view; the page may have none.</summary>
    public ListScroller? stageButtonScroller;

    public GameObject shoppingForBlueStoneLock = null!;

    /// <summary>
    /// Indexed by stage number, so status n belongs to stageDictList[n] but to button n + 1, or to
    /// button 0 for the endless stage.
    /// </summary>
    public readonly List<StageClearStatus> loadStatusList = [];

    public UiText stageNoViewer = null!;
    public UiText stageWavesViewer = null!;
    public UiText enemyLevelsViewer = null!;
    public UiText upgradeWaitViewer = null!;

    /// <summary>One picture per enemy kind the catalogue has; the selected stage's kinds are shown in a centred row.</summary>
    public readonly List<UiImage> enemyKindIcons = [];
    public Vector2 enemyKindRowCentre;
    public float enemyKindSpacing;

    public GameObject clearRewardRow = null!;
    public UiText clearRewardTitleViewer = null!;
    public UiText clearRedRewardViewer = null!;
    public UiText clearBlueRewardViewer = null!;
    public UiText clearHpRewardViewer = null!;
    public GameObject hardMissionRewardRow = null!;
    public UiText hardMissionRewardTitleViewer = null!;
    public UiText hardMissionOrbRewardViewer = null!;
    public UiText hardMissionHpRewardViewer = null!;
    public UiText hardMissionTagViewer = null!;
    public UiText hardMissionDetailViewer = null!;
    public UiText infiniteScoreViewer = null!;
    public GameObject viewLeaderboardButton = null!;
    public GameObject hardMissionOrbImage = null!;

    /// <summary>Where the hard-mission heading sits: left of the orb picture, or centred when the orb is hidden.</summary>
    public Vector2 hardMissionTagBesideOrb;
    public Vector2 hardMissionTagCentred;
    public GameObject hpDetail = null!;

    /// <summary>START, over which a refused start says why.</summary>
    public UiButton? startButton;

    /// <summary>
    /// The stage shown in the panel; it becomes savedStageNo only when the battle is started.
    /// </summary>
    public int currentSelectedStageNo;

    /// <summary>Stages opened since the last visit to the lobby; their buttons carry the NEW mark.</summary>
    public readonly List<int> newStageNos = [];

    protected override void Awake()
    {
        engine.Managers.ClaimBeyondScene(this);
    }

    // The banner outlives the lobby: it must not lead into a lobby that is gone.
    protected override void OnDestroy() => BannerDestination.instance?.Forget(ShowEndlessStage);

    protected override void Start()
    {
        InitializeStageDict();

        // The battle's own keeper of the selection has no stage page.
        viewLeaderboardButton?.SetActive(false);
    }

    /// <summary>Builds the 44 stage buttons from the stage record and selects the stage started last.</summary>
    public void LoadStageUnlockStatus()
    {
        stageButtonList.Clear();
        while (stageButtonList.Count < stageDictList.Count)
        {
            stageButtonList.Add(stageButtonPrefab.Instantiate(stageButtonParent));
        }

        loadStatusList.Clear();
        loadStatusList.AddRange(SaveRecords.ReadStages(engine.Store));

        ShowStageOnButton(stageButtonList[0], endlessStageNo);
        for (var i = 0; i < loadStatusList.Count - 1; i++)
        {
            ShowStageOnButton(stageButtonList[i + 1], i);
        }

        MarkNewStages();
        var selected = StoredSelection();
        StageSelectFromStageButton(selected);
        ScrollToShow(selected);

        // The first stage the player has not seen yet comes into view; the endless one only when it is alone.
        var fresh = newStageNos.Where(no => no != endlessStageNo).DefaultIfEmpty(newStageNos.FirstOrDefault(-1)).First();
        if (fresh >= 0)
        {
            ScrollToShow(fresh);
        }

        shoppingForBlueStoneLock.SetActive(loadStatusList[blueExchangeStageNo] == StageClearStatus.locked);
        BannerDestination.instance?.LeadTo(loadStatusList[endlessStageNo] == StageClearStatus.locked ? null : ShowEndlessStage);
    }

    public void StageSelectFromStageButton(int no)
    {
        var translator = TranslateMaanger.instance;
        var status = loadStatusList[no];
        var stage = stageDictList[no];
        hardMissionOrbImage.SetActive(false);
        currentSelectedStageNo = no;

        var cleared = status >= StageClearStatus.cleared;
        var clearedMark = " (" + translator.Translate("클리어", 82) + ")";
        stageNoViewer.text = cleared ? stage.stageBrief + clearedMark : stage.stageBrief;

        var heading = translator.Translate("하드미션", 8);
        hardMissionTagViewer.text = status == StageClearStatus.hardCleared ? heading + clearedMark : heading;
        if (!cleared)
        {
            hardMissionTagViewer.text = "(" + translator.Translate("잠김", 83) + ")";
        }

        hardMissionDetailViewer.text = cleared ? stage.hardMissionDetail : string.Empty;
        if (status == StageClearStatus.cleared)
        {
            hardMissionOrbImage.SetActive(true);
        }

        hardMissionTagViewer.GetComponent<RectTransform>()!.anchoredPosition =
            hardMissionOrbImage.activeSelf ? hardMissionTagBesideOrb : hardMissionTagCentred;

        infiniteScoreViewer.text = string.Empty;
        infiniteScoreViewer.gameObject.SetActive(false);
        viewLeaderboardButton.SetActive(false);
        if (no == endlessStageNo)
        {
            hardMissionTagViewer.text = string.Empty;
            infiniteScoreViewer.text = HighScoreText(LobbyHeroManager.instance?.infiniteScore ?? 0);
            infiniteScoreViewer.gameObject.SetActive(true);
            viewLeaderboardButton.SetActive(true);
        }

        ShowWavesAndEnemies(stage);
        ShowRewards(stage, status);
        ShowUpgradeWaits();

        foreach (var button in stageButtonList)
        {
            button.ShowSelected(button.stageNo == no);
        }
    }

    /// <summary>
    /// Names the clears that the heroes' level limits and attack boosts wait for, which only the
    /// CHARACTER page's locks said before; the line is empty when no upgrade waits.
    /// </summary>
    public void ShowUpgradeWaits()
    {
        var translator = TranslateMaanger.instance;
        var heroes = HeroDictionaryManager.instance.heroDictFinal.Select(hero => new HeroRecordEntry(hero.stat.isUnlock, hero.stat.enhanceLimit, hero.stat.skillLv));
        var (levelLimit, attackBoost) = HeroUpgradeLocks.Waiting(heroes, loadStatusList);
        List<string> waits = [];
        if (levelLimit is { } limitStage)
        {
            waits.Add(translator.TranslateWording(ScreenWording.LevelLimitWaits, StageLabels.ChapterAndNumber(limitStage)));
        }

        if (attackBoost is { } boostStage)
        {
            waits.Add(translator.TranslateWording(ScreenWording.AttackBoostWaits, StageLabels.ChapterAndNumber(boostStage)));
        }

        upgradeWaitViewer.text = waits.Count == 0 ? string.Empty : translator.TranslateWording(ScreenWording.UpgradesWait, string.Join(" · ", waits));
    }

    private void ShowWavesAndEnemies(in StageStatStruct stage)
    {
        var translator = TranslateMaanger.instance;
        var first = RecordText.FormatInt(StageLevels.AtWave(stage, 1));
        if (stage.stageNo == endlessStageNo)
        {
            stageWavesViewer.text = translator.TranslateWording(ScreenWording.EndlessWaves);
            enemyLevelsViewer.text = translator.TranslateWording(ScreenWording.EnemyLevelRising, first);
        }
        else
        {
            stageWavesViewer.text = translator.TranslateWording(ScreenWording.Waves, RecordText.FormatInt(stage.waveCount));
            enemyLevelsViewer.text = translator.TranslateWording(ScreenWording.EnemyLevels, first, RecordText.FormatInt(StageLevels.AtWave(stage, stage.waveCount)));
        }

        var kinds = stage.enemies;
        var left = enemyKindRowCentre.X - (enemyKindSpacing * (kinds.Length - 1) * 0.5f);
        for (var i = 0; i < enemyKindIcons.Count; i++)
        {
            var icon = enemyKindIcons[i];
            icon.gameObject.SetActive(i < kinds.Length);
            if (i < kinds.Length)
            {
                icon.spriteId = SpriteIds.Enemy(kinds[i]);
                icon.rectTransform.anchoredPosition = new Vector2(left + (enemyKindSpacing * i), enemyKindRowCentre.Y);
            }
        }
    }

    // A stage clear pays its stones (doubled the first time, with a hit-point level); a fulfilled hard
    // mission pays golden orbs and a hit-point level on top. The endless stage pays only when it is lost.
    private void ShowRewards(in StageStatStruct stage, StageClearStatus status)
    {
        var translator = TranslateMaanger.instance;
        var isEndless = stage.stageNo == endlessStageNo;
        clearRewardRow.SetActive(!isEndless);
        hardMissionRewardRow.SetActive(!isEndless && status != StageClearStatus.hardCleared);
        var isFirstClear = status < StageClearStatus.cleared;
        var stones = StoneReward.OfClear(StageLevels.AtClear(stage));
        if (isFirstClear)
        {
            stones = stones.Doubled();
        }

        var hpLevel = translator.TranslateWording(ScreenWording.MaxHpLevelUp);
        clearRewardTitleViewer.text = translator.TranslateWording(isFirstClear ? ScreenWording.FirstClearPays : ScreenWording.ClearPays);
        clearRedRewardViewer.text = RecordText.FormatInt(stones.red);
        clearBlueRewardViewer.text = RecordText.FormatInt(stones.blue);
        clearHpRewardViewer.text = isFirstClear ? hpLevel : string.Empty;
        hardMissionRewardTitleViewer.text = translator.Translate("하드미션", 8);
        hardMissionOrbRewardViewer.text = RecordText.FormatInt(HardMissionManager.missionReward);
        hardMissionHpRewardViewer.text = hpLevel;
    }

    private void ScrollToShow(int stageNo)
    {
        var button = stageButtonList.Find(button => button.stageNo == stageNo);
        if (stageButtonScroller is not null && button?.GetComponent<RectTransform>() is { } row)
        {
            stageButtonScroller.ScrollToShow(row);
        }
    }

    /// <summary>
    /// Compares the open stages with those the lobby showed open last time and marks the difference; the
    /// store keeps what is open now, written once and only when it changed. A player who never had the key
    /// starts with nothing marked.
    /// </summary>
    private void MarkNewStages()
    {
        var store = engine.Store;
        var open = string.Concat(loadStatusList.Select(status => status == StageClearStatus.locked ? '0' : '1'));
        var seen = store.KeyExists(SaveKeys.seenStages) ? store.LoadString(SaveKeys.seenStages) : open;
        newStageNos.Clear();
        for (var no = 0; no < open.Length; no++)
        {
            if (open[no] == '1' && (no >= seen.Length || seen[no] != '1'))
            {
                newStageNos.Add(no);
            }
        }

        foreach (var button in stageButtonList)
        {
            button.newMark.SetActive(newStageNos.Contains(button.stageNo));
        }

        if (!store.KeyExists(SaveKeys.seenStages) || seen != open)
        {
            store.Save(SaveKeys.seenStages, open);
        }
    }

    /// <summary>"HIGH SCORE : " and the score, in the current language.</summary>
    public static string HighScoreText(long score) =>
        TranslateMaanger.instance.TranslateWording(LobbyWording.HighScore, ScoreText.Grouped(score));

    public void OnStagesStartButtonClick()
    {
        if (GpsManager.instance is { isSaveProcessing: true })
        {
            if (startButton is not null)
            {
                RefusalToast.Answer(TranslateMaanger.instance.Translate(AnswerWording.CloudSaveRunning), startButton);
            }

            return;
        }

        if (ScreenButtonManager.instance?.currentPage != 0)
        {
            return;
        }

        OnStartButton(currentSelectedStageNo);
    }

    /// <summary>
    /// Takes any valid stage index and does not look at its status; a number outside the catalogue
    /// throws on the lookup.
    /// </summary>
    public void OnStartButton(int no)
    {
        savedStageNo = no;
        savedStageStat = stageDictList[no];
        InitializeManager.instance.ChangeScene(InitializeManager.SceneCode.InGame);
        // StoredSelection reads this number back when the lobby next loads.
        engine.Store.Save(SaveKeys.stageNo, no);
    }

    /// <summary>Writes the statuses back as the stage record; the lobby itself never changes them.</summary>
    public void SaveStageData() => engine.Store.Save(SaveKeys.stageSaveData, StageRecord.Format(loadStatusList));

    /// <summary>Says, over <paramref name="pressed"/>, which clears open stage <paramref name="stageNo"/>.</summary>
    public void AnswerLockedStage(int stageNo, Component pressed)
    {
        var openers = StageOpeners.Of(stageNo);
        var words = TranslateMaanger.instance;
        var text = openers.Count switch
        {
            1 => words.TranslateWording(AnswerWording.StageLocked, stageDictList[openers[0]].stageBrief),
            2 => words.TranslateWording(AnswerWording.StageLockedByTwo, stageDictList[openers[0]].stageBrief, stageDictList[openers[1]].stageBrief),
            _ => null,
        };
        if (text is not null)
        {
            RefusalToast.Answer(text, pressed);
        }
    }

    /// <summary>The banner's press while the endless stage is open: the stage page, with the endless stage chosen and in view.</summary>
    public void ShowEndlessStage()
    {
        ScreenButtonManager.instance?.OnScreenButtonClick(0);
        StageSelectFromStageButton(endlessStageNo);
        if (stageButtonScroller is not null && stageButtonList.Count > 0 && stageButtonList[0].GetComponent<RectTransform>() is { } row)
        {
            stageButtonScroller.ScrollToShow(row);
        }
    }

    public void OnLeaderboardViewerButtonClick() => Manager.Required<GpsManager>().OnLeaderBoardClick();

    public void HpDetailOnOff() => hpDetail.SetActive(!hpDetail.activeSelf);

    // A stage the player cannot play (a stored number out of range, or a stage locked since) is never preselected.
    private int StoredSelection()
    {
        var store = engine.Store;
        // A player who has never started a battle gets stage 0.
        var no = store.KeyExists(SaveKeys.stageNo) ? store.LoadInt(SaveKeys.stageNo) : 0;
        // The range test comes first so that the list is not indexed with a bad number: a stored
        // 50 among 44 statuses gives 0, as does a locked stage 20.
        return no >= 0 && no < loadStatusList.Count && loadStatusList[no] != StageClearStatus.locked ? no : 0;
    }

    /// <summary>
    /// Sets the button's lock, title, pressability and number from the status; stage 0 when cleared
    /// reads "STAGE 1-1☆", and a locked stage keeps its bare title and cannot be pressed.
    /// </summary>
    private void ShowStageOnButton(StageButtonScript button, int stageNo)
    {
        var status = loadStatusList[stageNo];
        var title = stageDictList[stageNo].stageBrief;
        button.lockObj.SetActive(status == StageClearStatus.locked);
        button.stageTitleViewer.text = status switch
        {
            StageClearStatus.cleared => title + "☆",
            StageClearStatus.hardCleared => title + "★",
            _ => title,
        };
        button.thisButton.interactable = status != StageClearStatus.locked;
        button.stageNo = stageNo;
    }

    /// <summary>Appends the 44 stages in index order; meant to run once per manager.</summary>
    public void InitializeStageDict()
    {
        // Used by STAGE 1-16 and the endless stage, which therefore hold the same array.
        int[] allEnemyKinds = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11];

        // The order of the calls is the numbering: this one becomes stage 0. Saved statuses and
        // the stored stage number refer to these positions, so inserting or moving a line would
        // attach old progress to other stages. Reading this line by AddStage's parameters: 3
        // waves, speed 1.5, swarmPerCount 20, swarmAdder 5, levels 1 to 7, enemy kind 0, 20
        // starting gold.
        AddStage(3, 1.5f, 20, 5, 1, 7, [0], "STAGE 1-1", 20, HardMission(1, 1, 0));
        AddStage(4, 1.55f, 24, 5, 2, 20, [1], "STAGE 1-2", 25, HardMission(2, 1, 0));
        AddStage(5, 1.6f, 28, 5, 3, 30, [2], "STAGE 1-3", 30, HardMission(3, 2, 0));
        AddStage(6, 1.65f, 32, 5, 4, 40, [3], "STAGE 1-4", 35, HardMission(4, 100, 0));
        AddStage(7, 1.7f, 36, 5, 5, 50, [4], "STAGE 1-5", 40, HardMission(1, 2, 0));
        AddStage(8, 1.75f, 40, 5, 6, 60, [5], "STAGE 1-6", 45, HardMission(2, 4, 0));
        AddStage(9, 1.8f, 44, 5, 7, 70, [6], "STAGE 1-7", 50, HardMission(3, 5, 0));
        AddStage(10, 1.85f, 48, 5, 8, 80, [7], "STAGE 1-8", 55, HardMission(5, 1, 3));
        AddStage(10, 1.9f, 52, 5, 9, 90, [8], "STAGE 1-9", 60, HardMission(4, 200, 0));
        AddStage(10, 1.95f, 56, 5, 10, 100, [9], "STAGE 1-10", 65, HardMission(2, 2, 0));
        AddStage(10, 2f, 60, 5, 11, 110, [10], "STAGE 1-11", 70, HardMission(1, 3, 0));
        AddStage(10, 2f, 60, 5, 12, 120, [11], "STAGE 1-12", 75, HardMission(3, 4, 0));
        AddStage(10, 2f, 60, 5, 13, 130, [0, 3, 6, 9], "STAGE 1-13", 80, HardMission(4, 300, 0));
        AddStage(10, 2f, 60, 5, 14, 140, [1, 4, 7, 10], "STAGE 1-14", 85, HardMission(5, 5, 12));
        AddStage(10, 2f, 60, 5, 15, 150, [2, 5, 8, 11], "STAGE 1-15", 90, HardMission(2, 6, 0));
        AddStage(10, 2f, 60, 5, 16, 160, allEnemyKinds, "STAGE 1-16", 95, HardMission(6, 4, 0));

        // Index 16; from here each numbered stage starts with 100 gold.
        AddStage(10, 2f, 60, 5, 17, 170, [0, 1, 2], "STAGE 2-1", 100, HardMission(4, 400, 0));
        AddStage(11, 2f, 60, 5, 26, 255, [3, 4, 5], "STAGE 2-2", 100, HardMission(3, 0, 0));
        AddStage(11, 2f, 60, 5, 48, 480, [6, 7, 8], "STAGE 2-3", 100, HardMission(5, 6, 8));
        AddStage(12, 2f, 60, 5, 100, 1000, [9, 10, 11], "STAGE 2-4", 100, HardMission(6, 5, 0));
        AddStage(12, 2f, 60, 5, 200, 2000, [0, 5, 10], "STAGE 2-5", 100, HardMission(2, 8, 0));
        AddStage(13, 2f, 60, 5, 400, 4000, [1, 6, 11], "STAGE 2-6", 100, HardMission(2, 12, 0));
        AddStage(13, 2f, 60, 5, 800, 8000, [2, 3, 7], "STAGE 2-7", 100, HardMission(6, 7, 0));
        AddStage(14, 2f, 60, 5, 1600, 16000, [4, 8, 9], "STAGE 2-8", 100, HardMission(5, 2, 9));

        // Index 24. Levels fall back to 20 to 200 after the 1600 to 16000 of the stage before, so
        // a higher stage number does not mean higher levels.
        AddStage(10, 2f, 60, 5, 20, 200, [0, 9, 10], "STAGE 3-1", 100, HardMission(3, 6, 0));
        AddStage(11, 2f, 60, 5, 30, 300, [1, 7, 8], "STAGE 3-2", 100, HardMission(4, 500, 0));
        AddStage(11, 2f, 60, 5, 60, 600, [2, 4, 5], "STAGE 3-3", 100, HardMission(2, 10, 0));
        AddStage(12, 2f, 60, 5, 120, 1200, [1, 2, 3], "STAGE 3-4", 100, HardMission(5, 1, 10));
        AddStage(12, 2f, 60, 5, 240, 2400, [0, 3, 7], "STAGE 3-5", 100, HardMission(6, 6, 0));
        AddStage(13, 2f, 60, 5, 480, 4800, [1, 5, 8], "STAGE 3-6", 100, HardMission(1, 4, 0));
        // The battle checks "hero 3 never bought" here, so the text says that too rather than a party of three.
        AddStage(13, 2f, 60, 5, 960, 9600, [2, 9, 10], "STAGE 3-7", 100, HardMission(2, 3, 0));
        AddStage(14, 2f, 60, 5, 1800, 18000, [4, 6, 11], "STAGE 3-8", 100, HardMission(4, 600, 0));
        AddStage(14, 2f, 60, 5, 3500, 35000, [0, 5, 11], "STAGE 3-9", 100, HardMission(3, 3, 0));

        // Index 33; swarmPerCount drops from 60 to 50 here and stays there to the end of the list.
        AddStage(15, 2f, 50, 5, 1000, 10000, [0, 1, 2], "STAGE 4-1", 100, HardMission(6, 8, 0));
        AddStage(15, 2f, 50, 5, 2000, 20000, [3, 4, 5], "STAGE 4-2", 100, HardMission(2, 5, 0));
        AddStage(15, 2f, 50, 5, 3000, 30000, [6, 7, 8], "STAGE 4-3", 100, HardMission(2, 11, 0));
        AddStage(15, 2f, 50, 5, 4000, 40000, [9, 10, 11], "STAGE 4-4", 100, HardMission(5, 11, 7));
        AddStage(15, 2f, 50, 5, 5000, 50000, [2, 4, 9], "STAGE 4-5", 100, HardMission(4, 700, 0));
        AddStage(15, 2f, 50, 5, 6000, 60000, [2, 7, 11], "STAGE 4-6", 100, HardMission(3, 7, 0));
        AddStage(15, 2f, 50, 5, 7000, 70000, [0, 1, 4], "STAGE 4-7", 100, HardMission(2, 7, 0));
        AddStage(15, 2f, 50, 5, 8000, 80000, [3, 8, 9], "STAGE 4-8", 100, HardMission(5, 8, 12));
        AddStage(15, 2f, 50, 5, 9000, 90000, [5, 6, 10], "STAGE 4-9", 100, HardMission(6, 9, 0));

        // Index 42, the last stage the button loop reaches.
        AddStage(15, 2f, 50, 5, 10000, 100000, [0, 6, 8], "STAGE FIANL", 100, HardMission(7, 0, 0));
        // Index 43. It has to stay last, because LoadStageUnlockStatus leaves the final status out
        // of its loop and gives this stage button 0. Its mission text is a fixed string that does
        // not pass through the translator.
        AddStage(10000, 2f, 50, 5, 1, 500, allEnemyKinds, "UNLIMITED", 50, "not listed.");
    }

    /// <summary>
    /// The wording is fetched while the catalogue is built, so the translator must be ready by
    /// then, and entries already added keep the language they were made in.
    /// </summary>
    private static string HardMission(int type, int para1, int para2) =>
        TranslateMaanger.instance.TranslateHardMode(type, para1, para2);

    private void AddStage(int waveCount, float speed, int swarmPerCount, int swarmAdder, int startLv, int finalLv, int[] enemies, string stageBrief, int startGold, string hardMission)
    {
        // The count before adding is the new entry's own index, which keeps its number equal to
        // its position.
        stageDictList.Add(new StageStatStruct(stageDictList.Count, waveCount, speed, swarmPerCount, swarmAdder, startLv, finalLv, enemies, stageBrief, startGold, hardMission));
    }
}
