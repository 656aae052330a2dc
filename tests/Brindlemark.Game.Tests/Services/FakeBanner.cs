/*
 * Stands in for a banner view: it records whether it is shown, and raises its load events only
 * through Answer.
 */
using Brindlemark.Platform.Services;

namespace Brindlemark.Game.Tests.Services;

internal sealed class FakeBanner(string unitId) : IBannerView
{
    public event Action? OnAdLoaded;

    public event Action? OnAdFailedToLoad;

    public string unitId { get; } = unitId;

    public bool isShown { get; private set; }

    public int loads { get; private set; }

    /// <summary>
    /// Only counts the request; the outcome comes when the test calls Answer.
    /// </summary>
    public void LoadAd() => loads++;

    public void Show() => isShown = true;

    public void Hide() => isShown = false;

    /// <summary>
    /// Leaves the object in the fake service's list, so destroyed banners still count there.
    /// </summary>
    public void Destroy() => isShown = false;

    /// <summary>The service's answer to the load: loaded or failed.</summary>
    public void Answer(bool loaded)
    {
        if (loaded)
        {
            OnAdLoaded?.Invoke();
        }
        else
        {
            OnAdFailedToLoad?.Invoke();
        }
    }
}
