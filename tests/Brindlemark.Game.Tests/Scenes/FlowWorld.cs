using Brindlemark.Game.Content;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Storage;
using Brindlemark.Platform.UI;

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

    /// <summary>Runs until the game stands in <paramref name="sceneName"/> with its scene change over, and a little more for it to settle.</summary>
    public void Reach(string sceneName, float limitSeconds = 10f)
    {
        Assert.True(FramesUntil(() => scene == sceneName && !boot.isChanging, limitSeconds) >= 0, $"The game never reached {sceneName}.");
        Seconds(1.2f);
    }

    /// <summary>A touch on the middle of the scene's element of that name, as drawn.</summary>
    public void Tap(string elementName) => Tap(Find(elementName));

    public void Tap(GameObject element) => host.Tap(element.GetComponent<UiGraphic>()!.rectTransform.drawnRect.centre);

    public GameObject Find(string name) =>
        FindUnder(engine.sceneRootTransform, name) ?? throw new InvalidOperationException($"The scene has no object named {name}.");

    /// <summary>Runs until the change under way is over; fails when it never ends.</summary>
    public int FinishChange()
    {
        var frames = FramesUntil(() => !boot.isChanging);
        Assert.True(frames >= 0, "The scene change never ended.");
        return frames;
    }

    private static GameObject? FindUnder(Transform node, string name)
    {
        for (var i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            if (child.gameObject.name == name)
            {
                return child.gameObject;
            }

            if (FindUnder(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
