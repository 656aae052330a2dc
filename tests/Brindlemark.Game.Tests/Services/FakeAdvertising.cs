/*
 * Keeps each banner and video it creates in order of creation, so tests can answer them and count
 * replacements.
 */
using Brindlemark.Platform.Services;

namespace Brindlemark.Game.Tests.Services;

/// <summary>An advertising service whose banners and videos answer only when the test says so.</summary>
internal sealed class FakeAdvertising : IAdvertising
{
    public List<FakeBanner> banners { get; } = [];

    public List<FakeVideo> videos { get; } = [];

    /// <summary>
    /// The newest video, so it changes when a replacement is created; it throws before the first
    /// one exists.
    /// </summary>
    public FakeVideo currentVideo => videos[^1];

    public void Initialize(Action ready) => ready();

    public IBannerView CreateBanner(string unitId, BannerPosition position)
    {
        var banner = new FakeBanner(unitId);
        banners.Add(banner);
        return banner;
    }

    public IRewardedVideo CreateRewardedVideo(string unitId)
    {
        var video = new FakeVideo(unitId);
        videos.Add(video);
        return video;
    }
}
