using Brindlemark.Game.Battle;
using Brindlemark.Game.Board;
using Brindlemark.Game.Content;
using Brindlemark.Game.Content.Lobby;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Tests.I18n;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Storage;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Battle;

/// <summary>
/// The whole battle scene, started the way the command line starts it, stepped by the headless host.
/// <c>select</c> may change the carried selection before the scene's first frame. The
/// tutorials are left out unless asked for, since their overlay takes the presses a battle test makes.
/// </summary>
internal sealed class BattleWorld
{
    private BattleWorld(int stageNo, int seed, int lang, ISaveStore store, Action<LobbyStageDataManager>? select, bool tutorials)
    {
        engine = TestWorld.NewEngine(store, seed);
        host = new HeadlessHost(engine);
        GameBootstrap.RegisterScenes(engine);
        GameBootstrap.Start(engine, GameBootstrap.BattleAlias, stageNo, lang);
        if (!tutorials)
        {
            TutorialsLeftOut.Apply();
        }

        select?.Invoke(LobbyStageDataManager.instance!);
        host.RunFrame();
    }

    public Engine engine { get; }

    public HeadlessHost host { get; }

    /// <summary>The controller of the battle as it stands now.</summary>
    public DungeonSystemManager dungeon => DungeonSystemManager.instance!;

    public EnemyManager spawner => EnemyManager.instance!;

    public static BattleWorld Create(int stageNo = 0, int seed = 1, int lang = 0, ISaveStore? store = null, Action<LobbyStageDataManager>? select = null, bool tutorials = false) =>
        new(stageNo, seed, lang, store ?? new MemorySaveStore(), select, tutorials);

    /// <summary>A touch on the middle of the element, as drawn.</summary>
    public void Tap(UiGraphic element) => host.Tap(element.rectTransform.drawnRect.centre);

    public void PressKey(string key)
    {
        host.PressKey(key);
        host.RunFrame();
    }

    public void RealSeconds(float seconds) => host.Run((int)MathF.Ceiling(seconds / HeadlessHost.FixedStep));

    /// <summary>Runs until <paramref name="done"/> holds or the real-time limit passes; false when it never held.</summary>
    public bool RunUntil(Func<bool> done, float limitSeconds)
    {
        var frames = (int)(limitSeconds / HeadlessHost.FixedStep);
        for (var i = 0; i < frames && !done(); i++)
        {
            host.RunFrame();
        }

        return done();
    }

    /// <summary>Runs until the game stands in the lobby with the scene change over; false when it does not within the limit.</summary>
    public bool ReachesLobby(float limitSeconds = 10f) =>
        RunUntil(() => engine.Scenes.activeSceneName == LobbyScene.SceneName && !InitializeManager.instance.isChanging, limitSeconds);

    public int OpenEntryMarkers()
    {
        var open = 0;
        foreach (var marker in spawner.spawnerObj)
        {
            if (marker is { isDestroyed: false })
            {
                open++;
            }
        }

        return open;
    }
}
