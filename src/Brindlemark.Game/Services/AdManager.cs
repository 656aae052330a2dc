/*
 * Turns the advertising service's events into rewards and battle progress. Start picks the unit
 * identifiers and, once the service calls back, requests the banner and the first video; a failed
 * load starts a coroutine that waits and requests again. Show stores the reward type in
 * rewardAdType, which the closing and failure handlers and DispatchReward read later to choose
 * what follows. Show needs both avoidMultiAd cleared and a loaded video. Without a service nothing
 * is requested, so Show and ToggleAd simply return.
 */
using System.Collections;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Progression;
using Brindlemark.Platform.Maths;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Services;
using Brindlemark.Platform.Timing;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Services;

/// <summary>
/// The banner in the lobby and the rewarded videos behind the battle's heal (type 2) and the lobby's
/// free golden orbs (type 3). Keeps one banner and one video loaded, retries failed loads, lets one video
/// play at a time, and grants an earned reward with a thank-you panel of two seconds. Lives for the run.
/// </summary>
public sealed class AdManager : Component, IRewardedVideos
{
    public const int healRewardType = 2;
    public const int orbRewardType = 3;
    public const int orbReward = 50;
    public const float bannerRetrySeconds = 5f;
    public const float videoRetrySeconds = 10f;

    public static AdManager? instance => Manager.Find<AdManager>();

    public string test_bannerUnitID = AdSettings.testBannerUnitId;
    public string test_rewardUnitID = AdSettings.testRewardUnitId;
    public string real_bannerUnitID = AdSettings.realBannerUnitId;
    public string real_rewardUnitID = AdSettings.realRewardUnitId;
    public string test_deviceId = AdSettings.testDeviceId;
    public IBannerView? banner;
    public IRewardedVideo? videoAd;
    public BannerPosition pos = BannerPosition.Bottom;
    public bool isFirstBanner = true;
    public int rewardAdType;
    /// <summary>
    /// Starts true, so Show is refused until a video first reports that it has loaded.
    /// </summary>
    public bool avoidMultiAd = true;
    /// <summary>
    /// Unscaled seconds left for the thank-you panel; below zero means idle. Starting at 0, it
    /// makes Update hide the panel once at the beginning of the run.
    /// </summary>
    public float rewardTimer;
    public GameObject? rewardPanel;
    public GameObject? rewardDetail2;
    public GameObject? rewardDetail3;
    public UiText? thanksTag;

    /// <summary>Pays the lobby's free reward (its orbs and cool-down); without a lobby both go straight to the store.</summary>
    public Action? lobbyRewardListener;

    private readonly WaitForSecondsRealtime waiter = new(bannerRetrySeconds);
    private readonly WaitForSecondsRealtime waiter2 = new(videoRetrySeconds);

    public bool isRewardedVideoLoaded => videoAd?.IsLoaded() ?? false;

    private IAdvertising? service => engine.Get<IAdvertising>();

    public void Show(int type)
    {
        if (avoidMultiAd || videoAd is null || !videoAd.IsLoaded())
        {
            return;
        }

        GpsManager.instance?.isSaveProcessing = true;
        rewardAdType = type;
        // The event handlers clear avoidMultiAd, so an answer raised inside this call would be
        // overwritten by the next line and block later videos. BreakVideo posts its failure to the
        // dispatcher, which keeps the order right.
        videoAd.Show();
        avoidMultiAd = true;
    }

    public void ToggleAd(bool active)
    {
        if (isFirstBanner || banner is null)
        {
            return;
        }

        if (active)
        {
            banner.Show();
        }
        else
        {
            banner.Hide();
        }
    }

    public void DestroyAd() => banner?.Destroy();

    public void HandleOnAdLoadedBanner()
    {
        // The first banner to load is hidden at once and appears only when ToggleAd(true) is
        // called; calls made before that load are ignored, not remembered.
        if (isFirstBanner)
        {
            banner?.Hide();
        }

        isFirstBanner = false;
    }

    public void HandleOnAdFailedToLoadBanner() => StartCoroutine(ReloadBanner());

    public void HandleOnAdLoadedForReward() => avoidMultiAd = false;

    public void HandleOnAdFailedToLoadReward() => StartCoroutine(ReloadVideo());

    public void HandleOnAdFailedToShowReward()
    {
        GpsManager.instance?.isSaveProcessing = false;
        avoidMultiAd = false;
        // The wait between waves must end even though no video was shown, or the battle would stay
        // in it.
        if (rewardAdType == healRewardType)
        {
            DungeonSystemManager.instance?.InterwaveEnded();
        }
    }

    public void HandleOnAdOpeningReward()
    {
    }

    /// <summary>
    /// Runs after an early close as well as after an earned reward, so nothing is granted here.
    /// BreakVideo raises the earned event first, then this one.
    /// </summary>
    public void HandleOnAdClosedReward()
    {
        GpsManager.instance?.isSaveProcessing = false;
        avoidMultiAd = false;
        // A BreakVideo is no longer loaded once shown, so a new one replaces it; until that one
        // loads, Show is refused by IsLoaded even with avoidMultiAd false.
        CreateAndLoadRewardedAd();
        if (rewardAdType == healRewardType)
        {
            DungeonSystemManager.instance?.InterwaveEnded();
        }
    }

    public void HandleOnUserEarnedReward()
    {
        CreateAndLoadRewardedAd();
        avoidMultiAd = false;
        StartCoroutine(DispatchReward());
    }

    protected override void Awake()
    {
        engine.Managers.ClaimBeyondScene(this);
        engine.DontDestroyOnLoad(gameObject);
        engine.Provide<IRewardedVideos>(this);
    }

    protected override void Start()
    {
        // Requests read only the test_ fields, so every device but the test device has the real
        // identifiers copied into them. This must come before Initialize, whose callback makes the
        // first requests.
        if (test_deviceId != engine.Device.deviceUniqueIdentifier)
        {
            test_bannerUnitID = real_bannerUnitID;
            test_rewardUnitID = real_rewardUnitID;
        }

        service?.Initialize(() =>
        {
            RequestBanner();
            CreateAndLoadRewardedAd();
        });
    }

    protected override void Update()
    {
        if (rewardTimer >= 0f)
        {
            rewardTimer -= Time.unscaledDeltaTime;
            if (rewardTimer < 0f)
            {
                rewardPanel?.SetActive(false);
            }
        }
    }

    private void RequestBanner()
    {
        var advertising = service;
        if (advertising is null)
        {
            return;
        }

        banner = advertising.CreateBanner(test_bannerUnitID, pos);
        banner.OnAdLoaded += HandleOnAdLoadedBanner;
        banner.OnAdFailedToLoad += HandleOnAdFailedToLoadBanner;
        banner.LoadAd();
    }

    private void CreateAndLoadRewardedAd()
    {
        var advertising = service;
        if (advertising is null)
        {
            return;
        }

        var video = advertising.CreateRewardedVideo(test_rewardUnitID);
        video.OnAdLoaded += HandleOnAdLoadedForReward;
        video.OnAdFailedToLoad += HandleOnAdFailedToLoadReward;
        video.OnAdFailedToShow += HandleOnAdFailedToShowReward;
        video.OnAdOpening += HandleOnAdOpeningReward;
        video.OnAdClosed += HandleOnAdClosedReward;
        video.OnUserEarnedReward += HandleOnUserEarnedReward;
        // Handlers and field are set before LoadAd because an answer can come within that call:
        // BreakVideo reports failure immediately when its screen is destroyed.
        videoAd = video;
        video.LoadAd();
    }

    private IEnumerator ReloadBanner()
    {
        yield return waiter;
        RequestBanner();
    }

    private IEnumerator ReloadVideo()
    {
        yield return waiter2;
        CreateAndLoadRewardedAd();
    }

    private IEnumerator DispatchReward()
    {
        yield return new WaitForSeconds(0.1f);
        rewardPanel?.SetActive(true);
        rewardTimer = 2f;
        if (rewardAdType == orbRewardType)
        {
            GrantOrbs();
            rewardDetail3?.SetActive(true);
            rewardDetail2?.SetActive(false);
        }
        else if (rewardAdType == healRewardType)
        {
            DungeonSystemManager.instance?.InterwaveHealAffect();
            rewardDetail2?.SetActive(true);
            rewardDetail3?.SetActive(false);
        }

        GpsManager.instance?.isSaveProcessing = false;
    }

    private void GrantOrbs()
    {
        if (lobbyRewardListener is not null)
        {
            lobbyRewardListener();
            return;
        }

        var store = engine.Store;
        // A currency record that does not parse is left untouched, and no cool-down starts either.
        // Otherwise 120 orbs become 170.
        if (CurrencyRecord.TryParse(store.LoadString(SaveKeys.goldSaveData), out var values))
        {
            // The orbs and the cool-down they start are one event, as the lobby pays them.
            using var batch = store.BeginBatch();
            store.Save(SaveKeys.goldSaveData, CurrencyRecord.Format(values with { goldOrb = Saturating.Add(values.goldOrb, orbReward) }));
            store.Save(SaveKeys.lastAdTime, engine.Clock.Now);
            batch.Commit();
        }
    }
}
