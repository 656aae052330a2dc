using Brindlemark.Platform;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Platform.Tests;

/// <summary>An engine with an in-memory store, stepped at a fixed 60 frames a second.</summary>
internal static class TestEngine
{
    public const float Step = 1f / 60f;

    public static Engine Create(int seed = 1) => new(new MemorySaveStore(), seed);

    public static void RunFrames(this Engine engine, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.Step(Step);
        }
    }
}
