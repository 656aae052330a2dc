using System.Reflection;

namespace Brindlemark.Desktop.Cli;

/// <summary>The game's version as the build stamped it (Version in Directory.Build.props).</summary>
public static class GameVersion
{
    public static string text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
