using System.Collections;
using System.Globalization;
using System.Numerics;
using Brindlemark.Game.Content;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Replays;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Services;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.Storage;
using Brindlemark.Platform.Timing;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Battle;

/// <summary>
/// The two ends of a battle. The stage-clear sequence checks the hard mission, unlocks stages and heroes,
/// pays red and blue stones (golden orbs for a fulfilled mission), raises the hit-point level and shows the
/// results line by line until a tap; the stage-failed sequence stops the battle, pays a consolation,
/// keeps the endless score and leaves by itself. Each writes its records in its first step, all in one
/// store batch, so leaving early loses nothing and a kill never leaves half of them. Waits and fades run
/// on real time.
/// </summary>
public sealed class StageResultManager : Component
{
    /// <summary>Real seconds the finished clear screen must have pulsed before a tap leaves it.</summary>
    public const float clearOutDelay = 1.5f;

    /// <summary>Share of the remaining way the banner covers each frame while it eases into place.</summary>
    public const float bannerEasing = 0.1f;

    /// <summary>Alpha per real second of the backdrops and of the final fade to black.</summary>
    public const float fadeRate = 0.5f;

    private const float noticePulseRate = 5f;

    public static StageResultManager? instance => Manager.Find<StageResultManager>();

    // The clear screen.
    public CanvasGroup? fader;

    /// <summary>
    /// The banner, anchored at the canvas centre: the resting camera shows world (0, 0) there, so its
    /// anchored position in world units is its world position.
    /// </summary>
    public RectTransform? stageClearTag;
    public GameObject? redRewardObj;
    public GameObject? blueRewardObj;
    public GameObject? orbRewardObj;
    public UiText? redRewardViewer;
    public UiText? blueRewardViewer;
    public UiText? orbRewardViewer;
    public UiText? hardMissionFailed;
    public GameObject? newStageRewardObj;
    public GameObject? newHeroRewardObj;
    public GameObject? newHardMissionRewardObj;

    /// <summary>The unlocked hero's picture on the new-character notice.</summary>
    public UiImage? newHeroPortrait;
    public GameObject? clickToSkip1;
    public float isStageEndOutable;
    public bool isClearOut;

    // The failure screen.
    public CanvasGroup? gameOverCG;
    public UiImage? GameOverFader;
    public UiText? redRewardFailViewer;
    public UiText? blueRewardFailViewer;

    /// <summary>Shown two at a time: the red and blue consolation, then the endless score and high score.</summary>
    public List<GameObject> rewardFailObjects = [];
    public UiText? lastScoreViewer;
    public UiText? lastHiScoreViewer;

    // What the clear sequence carries from its first step to the screen.
    public bool isNewStageUnlock;
    public bool isHardMissionUnlock;
    public bool isHardMissionSuccess;
    public bool isNewHeroUnlock;
    public Vector3 tagPosOrigin;
    private readonly UiText?[] noticeTexts = new UiText?[3];

    /// <summary>Started by the battle controller after the last wave, the player alive.</summary>
    public void StartStageClear()
    {
        if (LobbyStageDataManager.instance is null || DungeonSystemManager.instance is null)
        {
            return;
        }

        engine.Audio.Play(SoundIds.StageClear);
        StartCoroutine(StageClearSequence());
    }

    /// <summary>Started by the battle controller when the hit points fall to zero.</summary>
    public void StartStageFailed()
    {
        if (LobbyStageDataManager.instance is null || DungeonSystemManager.instance is null)
        {
            return;
        }

        engine.Audio.Play(SoundIds.StageFailed);
        StartCoroutine(StageFailedSequence());
    }

    /// <summary>A tap leaves the finished clear screen, once it has pulsed long enough.</summary>
    public void StageClearOutUpdate()
    {
        if (isStageEndOutable > clearOutDelay && engine.Input.GetMouseButtonDown(0) && !isClearOut)
        {
            isClearOut = true;
            LeaveResultScreen();
        }
    }

    protected override void Awake()
    {
        engine.Managers.Claim(this);
    }

    protected override void Update() => StageClearOutUpdate();

    private static string Plus(int amount) => "+" + amount.ToString(CultureInfo.InvariantCulture);

    private static void ShowLine(GameObject? line, UiText? text)
    {
        line?.SetActive(true);
        text?.enabled = true;
    }

    private static void HideLine(GameObject? line, UiText? text)
    {
        line?.SetActive(false);
        text?.enabled = false;
    }

    private static void ReturnCameraToBoard()
    {
        HeroStatusPanelScript? panel = HeroStatusPanelScript.instance;
        panel?.statusCamPos = panel.originalCamPos;
    }

    private IEnumerator StageClearSequence()
    {
        WriteClearRecords();
        PrepareClearScreen();
        NameUnlockedHero(LobbyStageDataManager.instance!.savedStageStat.stageNo);

        while (fader is not null && fader.alpha < 1f)
        {
            fader.alpha += fadeRate * Time.unscaledDeltaTime;
            yield return null;
        }

        while (stageClearTag is not null && tagPosOrigin.Y - BannerPosition().Y > 0.01f)
        {
            Vector3 position = BannerPosition();
            PlaceBanner(position + ((tagPosOrigin - position) * bannerEasing));
            yield return null;
        }

        yield return new WaitForSecondsRealtime(1f);
        ShowLine(redRewardObj, redRewardViewer);
        yield return new WaitForSecondsRealtime(1f);
        ShowLine(blueRewardObj, blueRewardViewer);
        if (isHardMissionSuccess)
        {
            yield return new WaitForSecondsRealtime(1f);
            ShowLine(orbRewardObj, orbRewardViewer);
        }

        yield return new WaitForSecondsRealtime(1f);
        hardMissionFailed?.gameObject.SetActive(true);
        yield return new WaitForSecondsRealtime(1f);
        newStageRewardObj?.SetActive(isNewStageUnlock);
        newHeroRewardObj?.SetActive(isNewHeroUnlock);
        newHardMissionRewardObj?.SetActive(isHardMissionUnlock);
        yield return null;

        while (true)
        {
            Color pulse = new(1f, 1f, 1f, 0.5f + (0.5f * MathF.Sin(noticePulseRate * (float)Time.unscaledTime)));
            for (int i = 0; i < noticeTexts.Length; i++)
            {
                noticeTexts[i]?.color = pulse;
            }

            isStageEndOutable += Time.unscaledDeltaTime;
            clickToSkip1?.SetActive(true);
            yield return null;
        }
    }

    /// <summary>The clear's first step: the hard mission is judged, then every record is written in one batch.</summary>
    private void WriteClearRecords()
    {
        ISaveStore store = engine.Store;
        DungeonSystemManager battle = DungeonSystemManager.instance!;
        int stageNo = LobbyStageDataManager.instance!.savedStageStat.stageNo;
        float level = battle.currentLv;

        ReturnCameraToBoard();
        using SaveBatch batch = store.BeginBatch();
        if (!store.KeyExists(SaveKeys.firstStageTuto) && stageNo == 0)
        {
            store.Save(SaveKeys.firstStageTuto, true);
        }

        if (!store.KeyExists(SaveKeys.secondStageTuto) && stageNo == 1)
        {
            store.Save(SaveKeys.secondStageTuto, true);
        }

        HardMissionManager? mission = HardMissionManager.instance;
        mission?.HardMissionTracker(stageNo);
        bool isFulfilled = mission?.isHardModeConditionFulfill ?? false;
        int orbReward = mission?.hardMissionReward ?? 0;

        // A record damaged since boot is set aside and reseeded here too, so the readers below get sound shapes.
        SaveRecords.SeedAndRepair(store);

        string read = store.LoadString(SaveKeys.goldSaveData);
        CurrencyRecord.TryParse(read, out CurrencyValues values);
        StageClear clear = StageRecord.WithClear(store.LoadString(SaveKeys.stageSaveData), stageNo, isFulfilled);
        store.Save(SaveKeys.stageSaveData, clear.text);
        isNewStageUnlock = clear.isNewStageUnlock;
        isHardMissionUnlock = clear.isFirstClear;
        isHardMissionSuccess = clear.isHardMissionSuccess;
        if (clear.isHardMissionFailed)
        {
            hardMissionFailed?.text = TranslateMaanger.instance.Translate(ScreenWording.HardMissionFailed);
        }

        string heroes = store.LoadString(SaveKeys.heroSaveData);
        string unlocked = HeroRecord.WithClear(heroes, stageNo);
        isNewHeroUnlock = unlocked != heroes;
        store.Save(SaveKeys.heroSaveData, unlocked);

        StoneReward stones = StoneReward.OfClear(level);
        redRewardViewer?.text = Plus(stones.red);
        blueRewardViewer?.text = Plus(stones.blue);
        if (isHardMissionSuccess)
        {
            orbRewardViewer?.text = Plus(orbReward);
        }

        // The lines keep the undoubled amounts; the bonus line says they were doubled.
        if (clear.isFirstClear)
        {
            string bonus = TranslateMaanger.instance.Translate("첫클", 103);
            redRewardViewer?.text += bonus;
            blueRewardViewer?.text += bonus;
            stones = stones.Doubled();
        }

        values = values.Paid(
            stones,
            isHardMissionSuccess ? orbReward : 0,
            clear.isFirstClear || isHardMissionSuccess ? 1 : 0);
        store.Save(SaveKeys.goldSaveData, CurrencyRecord.WithValues(read, values));
        batch.Commit();
    }

    private void PrepareClearScreen()
    {
        if (stageClearTag is not null)
        {
            tagPosOrigin = BannerPosition();
            PlaceBanner(Vector3.UnitY);
            stageClearTag.gameObject.SetActive(true);
        }

        HideLine(redRewardObj, redRewardViewer);
        HideLine(blueRewardObj, blueRewardViewer);
        HideLine(orbRewardObj, orbRewardViewer);
        hardMissionFailed?.gameObject.SetActive(false);
        GameObject?[] notices = [newStageRewardObj, newHeroRewardObj, newHardMissionRewardObj];
        for (int i = 0; i < notices.Length; i++)
        {
            noticeTexts[i] = notices[i]?.GetComponentInChildren<UiText>();
            notices[i]?.SetActive(false);
        }

        if (fader is not null)
        {
            fader.interactable = true;
            fader.blocksRaycasts = true;
        }
    }

    /// <summary>The new-character notice says which hero came: the one the clear's hero record unlocked.</summary>
    private void NameUnlockedHero(int stageNo)
    {
        HeroDictionaryManager? catalogue = HeroDictionaryManager.instance;
        int heroNo = HeroRecord.HeroOfClear(stageNo);
        if (!isNewHeroUnlock || catalogue is null || heroNo >= catalogue.heroDict.Count)
        {
            return;
        }

        TranslateMaanger translator = TranslateMaanger.instance;
        noticeTexts[1]?.text = translator.TranslateWording(ScreenWording.NewHeroNamed, translator.Translate("신캐", 100), catalogue.heroDict[heroNo].stat.name);
        newHeroPortrait?.spriteId = SpriteIds.Hero(heroNo);
    }

    private Vector3 BannerPosition() => new(stageClearTag!.anchoredPosition / InGameLayout.CanvasUnitsPerWorldUnit, 0f);

    private void PlaceBanner(Vector3 world) =>
        stageClearTag!.anchoredPosition = new Vector2(world.X, world.Y) * InGameLayout.CanvasUnitsPerWorldUnit;

    private IEnumerator StageFailedSequence()
    {
        WriteFailRecords();

        while (gameOverCG is not null && gameOverCG.alpha < 1f)
        {
            gameOverCG.alpha += fadeRate * Time.unscaledDeltaTime;
            yield return null;
        }

        yield return new WaitForSecondsRealtime(1f);
        ShowFailLines(0);
        yield return new WaitForSecondsRealtime(1f);
        ShowFailLines(2);
        yield return new WaitForSecondsRealtime(1f);
        while (GameOverFader is not null && GameOverFader.color.a < 1f)
        {
            Color color = GameOverFader.color;
            GameOverFader.color = color.WithAlpha(MathF.Min(1f, color.a + (fadeRate * Time.unscaledDeltaTime)));
            yield return null;
        }

        Time.timeScale = 1f;
        LeaveResultScreen();
    }

    /// <summary>The failure's first step: the battle stops, and the currency record and endless score are written in one batch.</summary>
    private void WriteFailRecords()
    {
        ISaveStore store = engine.Store;
        DungeonSystemManager battle = DungeonSystemManager.instance!;
        float level = battle.currentLv;
        bool isEndless = battle.maxWave == DungeonSystemManager.endlessWaveCount;

        ReturnCameraToBoard();
        Time.timeScale = 0f;
        if (gameOverCG is not null)
        {
            gameOverCG.interactable = true;
            gameOverCG.blocksRaycasts = true;
        }

        using SaveBatch batch = store.BeginBatch();
        SaveRecords.SeedAndRepair(store);
        string read = store.LoadString(SaveKeys.goldSaveData);
        CurrencyRecord.TryParse(read, out CurrencyValues values);
        StoneReward stones = StoneReward.OfFailure(level, isEndless, battle.currentWave);
        redRewardFailViewer?.text = Plus(stones.red);
        blueRewardFailViewer?.text = Plus(stones.blue);
        values = values.Paid(stones);

        if (isEndless)
        {
            EndlessRuns.BattleEnded(battle, ReplayEnd.Defeat);
            long score = battle.infiniteScore;

            // A daily run has a high score of its own and leaves the endless one alone.
            bool isDaily = EndlessRuns.BoardOf(battle) != ReplayBoards.Endless;
            ILeaderboard leaderboard = LocalLeaderboard.ProvideTo(engine);
            long best = isDaily ? leaderboard.BestScore(DailyRun.leaderboardId) : values.infiniteScore;
            TranslateMaanger translator = TranslateMaanger.instance;
            lastScoreViewer?.text = translator.TranslateWording(ScreenWording.Score, ScoreText.Grouped(score));
            lastHiScoreViewer?.text = translator.TranslateWording(ScreenWording.HighScore, ScoreText.Grouped(best));
            if (score > best)
            {
                values = isDaily ? values : values with { infiniteScore = score };
                lastHiScoreViewer?.text = translator.Translate(ScreenWording.NewHighScore);
            }

            leaderboard.ReportScore(score, isDaily ? DailyRun.leaderboardId : QMVGPS.leaderboard_infinite_mode_highscore);
        }

        store.Save(SaveKeys.goldSaveData, CurrencyRecord.WithValues(read, values));
        batch.Commit();
    }

    private void ShowFailLines(int first)
    {
        for (int i = first; i < first + 2 && i < rewardFailObjects.Count; i++)
        {
            rewardFailObjects[i].SetActive(true);
        }
    }

    private static void LeaveResultScreen() => InitializeManager.instance.ChangeScene(InitializeManager.SceneCode.Lobby);
}
