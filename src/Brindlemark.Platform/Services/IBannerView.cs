namespace Brindlemark.Platform.Services;

/// <summary>One banner of the advertising service; its handlers are called on the game thread.</summary>
public interface IBannerView
{
    event Action? OnAdLoaded;

    event Action? OnAdFailedToLoad;

    /// <summary>Whether the banner is in view now.</summary>
    bool isShown { get; }

    void LoadAd();

    void Show();

    void Hide();

    void Destroy();
}
