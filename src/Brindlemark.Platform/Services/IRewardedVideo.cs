namespace Brindlemark.Platform.Services;

/// <summary>
/// One rewarded video of the advertising service; its handlers are called on the game thread. A shown
/// video ends with failed-to-show, or with the reward earned and/or closed.
/// </summary>
public interface IRewardedVideo
{
    event Action? OnAdLoaded;

    event Action? OnAdFailedToLoad;

    event Action? OnAdFailedToShow;

    event Action? OnAdOpening;

    event Action? OnAdClosed;

    event Action? OnUserEarnedReward;

    /// <summary>True once loaded and until it is shown.</summary>
    bool IsLoaded();

    void LoadAd();

    void Show();
}
