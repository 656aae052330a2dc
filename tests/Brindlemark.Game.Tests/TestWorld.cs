using Brindlemark.Platform;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Services;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Tests;

/// <summary>Where every test world starts: a fresh engine, with no manager of an earlier world reachable through a shared instance.</summary>
internal static class TestWorld
{
    public static Engine NewEngine(ISaveStore? store = null, int seed = 1, IClock? clock = null, IDeviceInfo? device = null)
    {
        SharedInstances.Reset();
        return new Engine(store ?? new MemorySaveStore(), seed, clock, device);
    }
}
