using Brindlemark.Platform;
using Brindlemark.Platform.Services;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Tests;

/// <summary>Where every test world starts: a fresh engine, which has no manager of an earlier world.</summary>
internal static class TestWorld
{
    public static Engine NewEngine(ISaveStore? store = null, int seed = 1, IClock? clock = null, IDeviceInfo? device = null)
    {
        return new Engine(store ?? new MemorySaveStore(), seed, clock, device);
    }
}
