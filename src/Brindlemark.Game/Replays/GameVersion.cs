using System.Reflection;

namespace Brindlemark.Game.Replays;

/// <summary>The game's version as the build stamped it (Version in Directory.Build.props); a replay plays only on its own.</summary>
public static class GameVersion
{
    public static string text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
