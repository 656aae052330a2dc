using Brindlemark.Game.Battle;

namespace Brindlemark.Game.Tests.Battle;

/// <summary>An advertising seam whose video is ready or not, counting what the battle asked it to show.</summary>
internal sealed class FakeRewardedVideos(bool loaded) : IRewardedVideos
{
    public bool isRewardedVideoLoaded { get; } = loaded;

    public List<int> shown { get; } = [];

    public void Show(int type) => shown.Add(type);
}
