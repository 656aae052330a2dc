using System.Numerics;
using Brindlemark.Game.Board;
using Brindlemark.Game.Content;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Tests.Scenes;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Board;

/// <summary>
/// The board on its own: the camera, masks, texts and floating texts it relies on, and what
/// <see cref="BoardContent"/> builds, with no battle controller, heroes or shop around it.
/// </summary>
internal sealed class BoardWorld
{
    private BoardWorld(int seed, int langCode)
    {
        engine = TestWorld.NewEngine(seed: seed);
        host = new HeadlessHost(engine);

        var camera = engine.CreateObject("camera").AddComponent<Camera>();
        camera.isMain = true;
        camera.orthographicSize = InGameLayout.CameraHalfHeight;
        engine.CreateObject("layers").AddComponent<LayerManager>();
        engine.CreateObject("translate").AddComponent<TranslateMaanger>().langCode = langCode;

        alarms = engine.CreateObject("alarms").AddComponent<TextAlarmManager>();
        alarms.textAlarmParent = engine.CreateObject("alarm parent");
        alarms.textAlarm = new Template<TextAlarmPrefabScript>(parent =>
        {
            var alarm = parent.CreateChild("alarm");
            alarm.AddComponent<WorldText>();
            return alarm.AddComponent<TextAlarmPrefabScript>();
        });

        var hud = engine.CreateObject("hud");
        hud.AddComponent<Canvas>();
        var overlay = engine.CreateObject("overlay");
        overlay.AddComponent<Canvas>();
        BoardContent.Build(new InGameSceneContext(engine, engine.CreateObject("world"), hud, overlay, engine.CreateObject("labels").AddComponent<InGameTranslate>()));
        lines = LineManager.instance!;
        spawner = EnemyManager.instance!;
    }

    public Engine engine { get; }

    public HeadlessHost host { get; }

    public LineManager lines { get; }

    public EnemyManager spawner { get; }

    public TextAlarmManager alarms { get; }

    /// <summary>A started board (its random bridges laid), or, with <paramref name="bridges"/>, exactly those bridges.</summary>
    public static BoardWorld Create(int seed = 1, int langCode = 0, (int gap, int floor)[]? bridges = null)
    {
        var world = new BoardWorld(seed, langCode);
        world.host.RunFrame();
        if (bridges is not null)
        {
            world.Relay(bridges);
        }

        return world;
    }

    /// <summary>
    /// Takes every bridge off the board and lays the given ones instead, then forgets the idle bridges
    /// left over, so that a test of the idle list starts from an empty one.
    /// </summary>
    public void Relay((int gap, int floor)[] bridges)
    {
        foreach (var bridge in ActiveBridges())
        {
            bridge.DisableThis();
        }

        foreach (var (gap, floor) in bridges)
        {
            Assert.NotNull(lines.MakeBridge(gap, floor));
        }

        lines.disabledBridge.Clear();
    }

    public List<BridgeScript> ActiveBridges()
    {
        var found = new List<BridgeScript>();
        foreach (var holder in lines.bridgeParent)
        {
            for (var i = 0; i < holder.transform.childCount; i++)
            {
                var bridge = holder.transform.GetChild(i).gameObject.GetComponent<BridgeScript>();
                if (bridge is not null && bridge.gameObject.activeSelf)
                {
                    found.Add(bridge);
                }
            }
        }

        return found;
    }

    public void Seconds(float gameSeconds) => host.Run((int)MathF.Round(gameSeconds / HeadlessHost.FixedStep / engine.Time.timeScale));

    /// <summary>Design-frame point (600 × 1200) over a world point.</summary>
    public static Vector2 Screen(float worldX, float worldY) => InGameLayout.WorldToCanvas(new Vector2(worldX, worldY));

    public List<string> AlarmTexts() => alarms.ShownTexts();
}
