namespace Brindlemark.Game.Battle;

/// <summary>
/// What the battle asks of the advertising manager for its between-wave heal. The manager provides
/// itself under this interface (<c>engine.Provide</c>); without one no video is ever loaded, so the
/// heal is never offered.
/// </summary>
public interface IRewardedVideos
{
    bool isRewardedVideoLoaded { get; }

    /// <summary>Shows the loaded video for reward <paramref name="type"/>; 2 is the battle's heal.</summary>
    void Show(int type);
}
