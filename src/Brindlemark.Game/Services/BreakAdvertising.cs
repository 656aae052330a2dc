using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Services;

namespace Brindlemark.Game.Services;

/// <summary>The advertising service of the desktop: the game's own banner strip and rewarded breaks.</summary>
public sealed class BreakAdvertising(BreakScreen screen, GameObject bannerStrip, BannerDestination bannerDestination, GameThreadDispatcher dispatcher) : IAdvertising
{
    public void Initialize(Action ready) => dispatcher.Post(ready);

    public IBannerView CreateBanner(string unitId, BannerPosition position) => new StripBanner(bannerStrip, bannerDestination, screen);

    public IRewardedVideo CreateRewardedVideo(string unitId) => new BreakVideo(screen);
}
