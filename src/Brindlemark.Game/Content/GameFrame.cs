using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Brindlemark.Platform.Physics;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Content;

/// <summary>
/// What the game tells the engine about itself: its physics layers and its 600 × 1200 design frame.
/// Told when the game's assembly loads, so that every host (window, headless run, test, tool) has them
/// before it builds a scene.
/// </summary>
public static class GameFrame
{
    public const float DesignWidth = 600f;
    public const float DesignHeight = 1200f;

    public const int TouchEffectLayer = 6;
    public const int EnemyLayer = 8;
    public const int HeroLayer = 9;

    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255:The 'ModuleInitializer' attribute should not be used in libraries", Justification = "The game's assembly is the one place that knows its layers and frame, and every host loads it.")]
    internal static void Register()
    {
        LayerMask.Define("TouchEffect", TouchEffectLayer);
        LayerMask.Define("Enemy", EnemyLayer);
        LayerMask.Define("Hero", HeroLayer);
        Canvas.UseDesignSize(DesignWidth, DesignHeight);
    }
}
