using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Services;
using Brindlemark.Platform.Maths;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Progression;

/// <summary>
/// The lobby's frame: slides between its pages, fills the pages a moment after the lobby opens, runs
/// the free advert reward's cool-down, and owns the cloud-save dialogs and quitting.
/// </summary>
public sealed class ScreenButtonManager : Component
{
    public const float pageSlideRate = 10f;

    /// <summary>The free reward's reward type for the advert manager.</summary>
    public const int adRewardType = 3;

    public static ScreenButtonManager? instance => Manager.Find<ScreenButtonManager>();

    public GameObject stageButtonParent = null!;

    /// <summary>Holds every page side by side; moved so that the current page comes to the middle of the screen.</summary>
    public RectTransform midBigPage = null!;

    public readonly List<RectTransform> pageList = [];

    /// <summary>The tab of each page, shown as chosen while its page is current.</summary>
    public readonly List<GameObject> pageTabMarks = [];

    public int currentPage;

    public GameObject cloudSavePanel = null!;
    public GameObject cloudResultPanel = null!;
    public UiText cloudResultPanelText = null!;

    public UiButton adRewardButton = null!;
    public UiText adRewardCooltimeViewer = null!;
    public GameObject adRewardIcon = null!;

    public DateTime lastAdRewardTime;

    /// <summary>Behind <see cref="isAdRewardAble"/>; writing it directly changes neither the button nor the store.</summary>
    public bool isAdRewardAbleInner;

    public bool isAdRewardAble
    {
        get => isAdRewardAbleInner;
        set
        {
            isAdRewardAbleInner = value;
            adRewardButton.interactable = value;
            adRewardCooltimeViewer.gameObject.SetActive(!value);
            adRewardIcon.SetActive(value);
            if (!value)
            {
                lastAdRewardTime = engine.Clock.Now;
                engine.Store.Save(SaveKeys.lastAdTime, lastAdRewardTime);
            }
        }
    }

    public void OnScreenButtonClick(int page)
    {
        currentPage = page;
        for (var i = 0; i < pageTabMarks.Count; i++)
        {
            pageTabMarks[i].SetActive(i == page);
        }
    }

    public void FrameStarter()
    {
        var stages = LobbyStageDataManager.instance!;
        stages.stageButtonParent = stageButtonParent;
        stages.LoadStageUnlockStatus();
        var heroes = LobbyHeroManager.instance!;
        heroes.DictManaging();
        heroes.GoldManaging();
    }

    public void OnClickAdRewardClick() => engine.Get<IRewardedVideos>()?.Show(adRewardType);

    /// <summary>A press on the reward while it cools down: when it comes back.</summary>
    public void AnswerRewardCoolingDown() =>
        RefusalToast.Answer(TranslateMaanger.instance.TranslateWording(AnswerWording.RewardCoolingDown, adRewardCooltimeViewer.text), adRewardButton);

    public void OnCloudSaveClick() => cloudSavePanel.SetActive(true);

    public void OnCloudSaveConfirmClick()
    {
        var cloud = GpsManager.instance;
        if (cloud is null)
        {
            OnCloudSaveResult(false);
            return;
        }

        cloud.TrySaveMetaData();
    }

    public void OnCloudSaveCancleClick() => cloudSavePanel.SetActive(false);

    public void OnCloudSaveResult(bool success)
    {
        cloudSavePanel.SetActive(false);
        cloudResultPanel.SetActive(true);
        cloudResultPanelText.text = success
            ? TranslateMaanger.instance.Translate("저장성공", 87)
            : TranslateMaanger.instance.Translate("저장실패", 88);
    }

    public void OnCloudSaveResultCancleClick() => cloudResultPanel.SetActive(false);

    public void OnGameQuitClick() => engine.Application.Quit();

    public void CallTutorial(int no) => TutorialManager.instance?.TurnOnTutorialPanelNodelay(no, false);

    /// <summary>The free reward, once its video was watched: 50 golden orbs and the cool-down, in one write.</summary>
    public void PayFreeReward()
    {
        var heroes = LobbyHeroManager.instance!;
        using var batch = engine.Store.BeginBatch();
        heroes.goldOrb = Saturating.Add(heroes.goldOrb, AdManager.orbReward);
        isAdRewardAble = false;
        batch.Commit();
    }

    protected override void Awake()
    {
        engine.Managers.Claim(this);
    }

    protected override void Start()
    {
        if (engine.Store.KeyExists(SaveKeys.lastAdTime))
        {
            isAdRewardAbleInner = false;
            lastAdRewardTime = engine.Store.LoadDateTime(SaveKeys.lastAdTime);
            adRewardButton.interactable = false;
            adRewardCooltimeViewer.gameObject.SetActive(true);
            adRewardIcon.SetActive(false);
        }
        else
        {
            isAdRewardAble = true;
        }

        ShowAdRewardButton();
        if (GpsManager.instance is { } cloud)
        {
            cloud.cloudSaveResultListener = OnCloudSaveResult;
        }

        if (AdManager.instance is { } adverts)
        {
            adverts.lobbyRewardListener = PayFreeReward;
        }

        OnScreenButtonClick(currentPage);
        InvokeRealtime(FrameStarter, 0.1f);
    }

    protected override void Update()
    {
        var page = pageList[currentPage].drawnRect.centre;
        var offCentre = page - Canvas.designRect.centre;
        var step = MathF.Min(1f, pageSlideRate * Time.unscaledDeltaTime);
        midBigPage.anchoredPosition -= new Vector2(offCentre.X, 0f) * step;

        ShowAdRewardButton();
        if (!isAdRewardAbleInner)
        {
            var now = engine.Clock.Now;
            adRewardCooltimeViewer.text = AdRewardCooldown.CountdownText(AdRewardCooldown.RemainingSeconds(lastAdRewardTime, now));
            if (AdRewardCooldown.IsOver(lastAdRewardTime, now))
            {
                isAdRewardAble = true;
                engine.Store.Delete(SaveKeys.lastAdTime);
            }
        }
    }

    // Hidden while there is no video to watch; a video that finishes loading after the lobby opened
    // brings it back, and a running cool-down keeps its countdown in view.
    private void ShowAdRewardButton()
    {
        var shown = !isAdRewardAbleInner || engine.Get<IRewardedVideos>() is { isRewardedVideoLoaded: true };
        if (adRewardButton.gameObject.activeSelf != shown)
        {
            adRewardButton.gameObject.SetActive(shown);
        }
    }

    // The cloud and advert managers outlive the lobby: they must not answer into a lobby that is gone.
    protected override void OnDestroy()
    {
        if (GpsManager.instance is { } cloud && cloud.cloudSaveResultListener == OnCloudSaveResult)
        {
            cloud.cloudSaveResultListener = null;
        }

        if (AdManager.instance is { } adverts && adverts.lobbyRewardListener == PayFreeReward)
        {
            adverts.lobbyRewardListener = null;
        }
    }
}
