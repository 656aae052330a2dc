using Brindlemark.Game.Scenes;
using Brindlemark.Platform;

namespace Brindlemark.Game.Content;

/// <summary>Wires the game into an engine: its scenes, the managers that live for the whole run, the first scene.</summary>
public static class GameBootstrap
{
    private static readonly string[] sceneNames = [];

    /// <summary>The game's own scenes, by the names <c>--scene</c> accepts.</summary>
    public static IReadOnlyList<string> SceneNames => sceneNames;

    public static void RegisterScenes(Engine engine)
    {
        _ = engine;
    }

    public static void Start(Engine engine, string? sceneName, int? stage, int lang)
    {
        _ = stage;
        _ = lang;
        if (sceneName is not null)
        {
            engine.Scenes.LoadScene(sceneName);
        }
    }

    /// <summary>What a run's summary line says about the battle; null outside a battle.</summary>
    public static BattleDescription? DescribeBattle(Engine engine)
    {
        _ = engine;
        return null;
    }
}
