using Brindlemark.Game.I18n;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Services;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Services;

/// <summary>The banner of the desktop: a strip the game draws itself, ready a moment after it is asked to load.</summary>
public sealed class StripBanner(GameObject strip, UiText line, BreakScreen timer) : IBannerView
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

    /// <summary>Words the line in the language of the moment: the strip outlives the start screen's choice.</summary>
    public void Show()
    {
        line.text = TranslateMaanger.instance.Translate(LobbyWording.BannerLine);
        strip.SetActive(true);
    }

    public void Hide() => strip.SetActive(false);

    public void Destroy() => strip.SetActive(false);
}
