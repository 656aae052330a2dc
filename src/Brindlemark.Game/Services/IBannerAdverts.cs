namespace Brindlemark.Game.Services;

/// <summary>
/// The banner switch of the advertising manager, which every scene change throws: on for the lobby,
/// off for the battle and the start screen. The manager provides itself under this interface
/// (<c>engine.Provide</c>); without one there is no banner.
/// </summary>
public interface IBannerAdverts
{
    void ToggleAd(bool active);
}
