using System.Runtime.CompilerServices;
using Brindlemark.Platform.Physics;
using Brindlemark.Platform.Storage;
using Brindlemark.Platform.UI;

namespace Brindlemark.Platform.Tests;

/// <summary>An engine with an in-memory store, stepped at a fixed 60 frames a second.</summary>
internal static class TestEngine
{
    public const float Step = 1f / 60f;

    public const int EnemyLayer = 8;
    public const int HeroLayer = 9;

    /// <summary>A game's frame and two layers of its own, as a game tells the engine when it loads.</summary>
    [ModuleInitializer]
    internal static void RegisterLikeAGame()
    {
        LayerMask.Define("Enemy", EnemyLayer);
        LayerMask.Define("Hero", HeroLayer);
        Canvas.UseDesignSize(600f, 1200f);
    }

    public static Engine Create(int seed = 1) => new(new MemorySaveStore(), seed);

    public static void RunFrames(this Engine engine, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.Step(Step);
        }
    }
}
