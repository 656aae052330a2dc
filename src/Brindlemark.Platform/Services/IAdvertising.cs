namespace Brindlemark.Platform.Services;

/// <summary>The advertising service: banners and rewarded videos.</summary>
public interface IAdvertising
{
    /// <summary>Starts the service; <paramref name="ready"/> is called once, on the game thread, when it can serve.</summary>
    void Initialize(Action ready);

    IBannerView CreateBanner(string unitId, BannerPosition position);

    IRewardedVideo CreateRewardedVideo(string unitId);
}
