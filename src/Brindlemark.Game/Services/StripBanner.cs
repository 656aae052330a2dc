using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Services;

namespace Brindlemark.Game.Services;

/// <summary>The banner of the desktop: a strip the game draws itself, ready a moment after it is asked to load.</summary>
public sealed class StripBanner(GameObject strip, BannerDestination destination, BreakScreen timer) : IBannerView
{
    public event Action? OnAdLoaded;

    public event Action? OnAdFailedToLoad;

    public bool isShown => strip.activeSelf;

    public void LoadAd()
    {
        if (strip.isDestroyed)
        {
            OnAdFailedToLoad?.Invoke();
            return;
        }

        timer.InvokeRealtime(() => OnAdLoaded?.Invoke(), BreakScreen.loadSeconds);
    }

    public void Show()
    {
        destination.Word();
        strip.SetActive(true);
    }

    public void Hide() => strip.SetActive(false);

    public void Destroy() => strip.SetActive(false);
}
