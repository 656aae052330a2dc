using System.Numerics;
using Brindlemark.Game.Content;
using Brindlemark.Game.Content.Services;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Storage;
using Brindlemark.Platform.UI;

namespace Brindlemark.Desktop.Tests.Readability;

/// <summary>A game started as the command line starts it, walked through by presses as a player walks it.</summary>
internal sealed class ScreenTour
{
    public ScreenTour(ISaveStore store, string cloudFolder, string? scene, int? stage, int lang)
    {
        engine = new Engine(store, 1);

        // As in a fixed-step run: the cloud folder's answers land in the frame after the press.
        engine.Dispatcher.runsWorkInline = true;
        host = new HeadlessHost(engine);
        var options = new ServiceOptions(cloudFolder, true, false);
        GameBootstrap.RegisterScenes(engine, options);
        GameBootstrap.Start(engine, scene, stage, lang, options);
        host.RunFrame();
    }

    public Engine engine { get; }

    public HeadlessHost host { get; }

    public bool inJapanese => TranslateMaanger.instance.langCode == 2;

    public void Seconds(float seconds) => host.Run((int)MathF.Ceiling(seconds / HeadlessHost.FixedStep));

    /// <summary>Runs until the game stands in <paramref name="sceneName"/> with its scene change over, and a little more.</summary>
    public void Reach(string sceneName)
    {
        for (var frame = 0; frame < 900 && (engine.Scenes.activeSceneName != sceneName || InitializeManager.instance.isChanging); frame++)
        {
            host.RunFrame();
        }

        Assert.True(sceneName == engine.Scenes.activeSceneName, $"{sceneName} never came: {engine.Scenes.activeSceneName} at frame {host.frame}, quit {host.quitRequested}");
        Seconds(1.2f);
    }

    /// <summary>A touch on the middle of the object of that name, then a moment for what it opens.</summary>
    public void Tap(string name, float settle = 0.6f)
    {
        host.Tap(Find(name).GetComponent<RectTransform>()!.drawnRect.centre);
        Seconds(settle);
    }

    public void Tap(Vector2 at, float settle = 0.6f)
    {
        host.Tap(at);
        Seconds(settle);
    }

    public void Key(string key, float settle = 0.6f)
    {
        host.PressKey(key);
        host.RunFrame();
        Seconds(settle);
    }

    /// <summary>Closes the tutorial a first visit opens, when one is open.</summary>
    public void CloseTutorial()
    {
        if (IsShown("tutorialBox"))
        {
            Tap("tutorialClose");
        }
    }

    public bool IsShown(string name) => FindOrNull(name) is { activeInHierarchy: true };

    public GameObject Find(string name) => FindOrNull(name) ?? throw new InvalidOperationException($"No object is named {name}.");

    private GameObject? FindOrNull(string name) => FindIn(engine.sceneRootTransform, name) ?? FindIn(engine.persistentRootTransform, name);

    private static GameObject? FindIn(Transform node, string name)
    {
        for (var i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            if (child.gameObject.name == name)
            {
                return child.gameObject;
            }

            if (FindIn(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }
}
