using Brindlemark.Platform.Services;

namespace Brindlemark.Game.Tests.Services;

/// <summary>A rewarded video that loads, fails, pays or closes early when the test says so.</summary>
internal sealed class FakeVideo(string unitId) : IRewardedVideo
{
    private bool loaded;

    public event Action? OnAdLoaded;

    public event Action? OnAdFailedToLoad;

    public event Action? OnAdFailedToShow;

    public event Action? OnAdOpening;

    public event Action? OnAdClosed;

    public event Action? OnUserEarnedReward;

    public string unitId { get; } = unitId;

    public int shows { get; private set; }

    public bool IsLoaded() => loaded;

    public void LoadAd()
    {
    }

    public void Show()
    {
        shows++;
        loaded = false;
        OnAdOpening?.Invoke();
    }

    public void Load()
    {
        loaded = true;
        OnAdLoaded?.Invoke();
    }

    public void FailToLoad() => OnAdFailedToLoad?.Invoke();

    public void FailToShow() => OnAdFailedToShow?.Invoke();

    /// <summary>Watched to the end: the reward, then the close, as the service reports them.</summary>
    public void WatchToEnd()
    {
        OnUserEarnedReward?.Invoke();
        OnAdClosed?.Invoke();
    }

    public void CloseEarly() => OnAdClosed?.Invoke();
}
