using Brindlemark.Game.Content;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Tests.Scenes;

/// <summary>A game started as the command line starts it (boot by default), stepped by the headless host.</summary>
internal sealed class FlowWorld
{
    private FlowWorld(ISaveStore store, string? scene, int? stage)
    {
        this.store = store;
        engine = TestWorld.NewEngine(store);
        host = new HeadlessHost(engine);
        GameBootstrap.RegisterScenes(engine);
        GameBootstrap.Start(engine, scene, stage, 0);
        host.RunFrame();
    }

    public ISaveStore store { get; }

    public Engine engine { get; }

    public HeadlessHost host { get; }

    public InitializeManager boot => InitializeManager.instance;

    public string scene => engine.Scenes.activeSceneName;

    public static FlowWorld Start(ISaveStore? store = null, string? scene = null, int? stage = null) =>
        new(store ?? new MemorySaveStore(), scene, stage);

    public void Seconds(float seconds) => host.Run((int)MathF.Round(seconds / HeadlessHost.FixedStep));

    /// <summary>Frames run until <paramref name="done"/> held, or -1 when it did not within the limit.</summary>
    public int FramesUntil(Func<bool> done, float limitSeconds = 10f)
    {
        var limit = (int)(limitSeconds / HeadlessHost.FixedStep);
        for (var frames = 0; frames <= limit; frames++)
        {
            if (done())
            {
                return frames;
            }

            host.RunFrame();
        }

        return -1;
    }

    /// <summary>Runs until the change under way is over; fails when it never ends.</summary>
    public int FinishChange()
    {
        var frames = FramesUntil(() => !boot.isChanging);
        Assert.True(frames >= 0, "The scene change never ended.");
        return frames;
    }
}
