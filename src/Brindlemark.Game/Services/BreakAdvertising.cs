using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Services;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Services;

/// <summary>The advertising service of the desktop: the game's own banner strip and rewarded breaks.</summary>
public sealed class BreakAdvertising(BreakScreen screen, GameObject bannerStrip, UiText bannerLine, GameThreadDispatcher dispatcher) : IAdvertising
{
    public void Initialize(Action ready) => dispatcher.Post(ready);

    public IBannerView CreateBanner(string unitId, BannerPosition position) => new StripBanner(bannerStrip, bannerLine, screen);

    public IRewardedVideo CreateRewardedVideo(string unitId) => new BreakVideo(screen);
}
