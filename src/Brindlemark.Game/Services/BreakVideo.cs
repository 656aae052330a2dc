using Brindlemark.Platform.Services;

namespace Brindlemark.Game.Services;

/// <summary>One rewarded break: ready a moment after it is asked to load, shown by the break screen, used once.</summary>
public sealed class BreakVideo(BreakScreen screen) : IRewardedVideo
{
    private bool loaded;

    public event Action? OnAdLoaded;

    public event Action? OnAdFailedToLoad;

    public event Action? OnAdFailedToShow;

    public event Action? OnAdOpening;

    public event Action? OnAdClosed;

    public event Action? OnUserEarnedReward;

    public bool IsLoaded() => loaded;

    public void LoadAd()
    {
        if (screen.gameObject.isDestroyed)
        {
            OnAdFailedToLoad?.Invoke();
            return;
        }

        screen.InvokeRealtime(
            () =>
            {
                loaded = true;
                OnAdLoaded?.Invoke();
            },
            BreakScreen.loadSeconds);
    }

    public void Show()
    {
        if (!loaded || screen.isPlaying)
        {
            // Answered on the next frame, like every answer: the caller finishes its own steps first.
            screen.engine.Dispatcher.Post(() => OnAdFailedToShow?.Invoke());
            return;
        }

        loaded = false;
        OnAdOpening?.Invoke();
        screen.Play(this);
    }

    /// <summary>The break ended: with the reward when its count ran out, without when it was closed early.</summary>
    internal void Close(bool earned)
    {
        if (earned)
        {
            OnUserEarnedReward?.Invoke();
        }

        OnAdClosed?.Invoke();
    }
}
