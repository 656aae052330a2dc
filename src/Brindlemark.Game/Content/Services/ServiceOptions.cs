namespace Brindlemark.Game.Content.Services;

/// <summary>
/// How a run reaches the platform services: the cloud folder (none: signing in is refused), whether
/// adverts run at all, and whether the start screen offers the developer commands.
/// </summary>
public sealed record ServiceOptions(string? cloudFolder, bool adsEnabled, bool developerCommands)
{
    public static readonly ServiceOptions None = new(null, false, false);
}
