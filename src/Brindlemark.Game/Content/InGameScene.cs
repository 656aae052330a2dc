using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Content;

/// <summary>
/// Assembles the battle scene "00.InGame": the camera, the pointer and floating-text managers, the
/// canvases and the battle controller, then each subsystem's content in the order the battle expects.
/// The controller comes first so that, when the scene starts, it plans wave 1 before the board lays
/// its bridges and the shop makes its offers.
/// </summary>
public static class InGameScene
{
    public const string SceneName = SceneNames.InGame;

    public const int HudSortingOrder = 0;
    public const int OverlaySortingOrder = 10;

    /// <summary>Floating texts draw over every enemy, hero and shot.</summary>
    public const int TextAlarmSortingOrder = 50;

    public static readonly Color BackgroundColor = Palette.Background;

    public static void Build(Engine engine)
    {
        engine.Audio.PlayMusic(SoundIds.BattleMusic);
        SceneCamera.Build(engine, BackgroundColor);
        engine.CreateObject("layerManager").AddComponent<LayerManager>();
        var worldRoot = engine.CreateObject("world");
        BuildTextAlarms(engine, worldRoot);
        var labels = engine.CreateObject("inGameTranslate").AddComponent<InGameTranslate>();
        var context = new InGameSceneContext(engine, worldRoot, MakeCanvas(engine, "hudCanvas", HudSortingOrder), MakeCanvas(engine, "overlayCanvas", OverlaySortingOrder), labels);
        var controller = engine.CreateObject("dungeonSystemManager");
        controller.AddComponent<DungeonSystemManager>();
        controller.AddComponent<InGameTutoCaller>();
        controller.AddComponent<BattleStatistics>();
        TooltipCardContent.Build(engine).describeWorld = point => BattleTooltips.AtWorldPoint(engine, point);

        BoardContent.Build(context);
        HeroContent.Build(context);
        ProjectileContent.Build(context);
        ShopContent.Build(context);
        BattleHudContent.Build(context);
        StatusPanelContent.Build(context);
        UpgradeContent.Build(context);
        ResultContent.Build(context);
        ToastContent.Build(context.overlayCanvas);
    }

    private static void BuildTextAlarms(Engine engine, GameObject worldRoot)
    {
        var alarms = engine.CreateObject("textAlarmManager").AddComponent<TextAlarmManager>();
        alarms.textAlarmParent = worldRoot.CreateChild("textAlarms");
        alarms.textAlarmParent.transform.localPosition = new Vector3(0f, 0f, -1f);
        alarms.textAlarm = new Template<TextAlarmPrefabScript>(parent =>
        {
            var alarm = parent.CreateChild("textAlarm");
            var text = alarm.AddComponent<WorldText>();
            text.fontSize = 0.5f;
            text.outline = true;
            text.sortingOrder = TextAlarmSortingOrder;
            return alarm.AddComponent<TextAlarmPrefabScript>();
        });
    }

    private static GameObject MakeCanvas(Engine engine, string name, int sortingOrder)
    {
        var canvasObject = engine.CreateObject(name);
        canvasObject.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return canvasObject;
    }
}
