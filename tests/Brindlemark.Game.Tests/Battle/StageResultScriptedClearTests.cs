using System.Globalization;
using System.Text;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Content.Lobby;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Tests.I18n;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Storage;
using static Brindlemark.Game.Tests.Battle.StageResultFixture;

namespace Brindlemark.Game.Tests.Battle;

/// <summary>
/// A whole first battle of stage 0 played from an input script, as <c>--stage 0 --seed 3 --script</c>
/// plays it: two Soliders hired and fielded, a third on the bench, an attack upgrade after wave 2.
/// </summary>
public sealed class StageResultScriptedClearTests
{
    private const int seed = 3;
    private const int tapOutFrame = 5400;

    [Fact]
    public void A_scripted_player_clears_stage_0_lands_in_the_lobby_and_the_next_battle_offers_its_hard_mission()
    {
        var store = new MemorySaveStore();
        var engine = TestWorld.NewEngine(store, seed);
        var host = new HeadlessHost(engine, InputScript.Parse(FirstClearOfStage0()));
        GameBootstrap.RegisterScenes(engine);
        GameBootstrap.Start(engine, GameBootstrap.BattleAlias, 0, 0);
        TutorialsLeftOut.Apply();

        host.Run(tapOutFrame - 10);

        var battle = DungeonSystemManager.instance!;
        Assert.True(battle.isDie);
        Assert.True(battle.nowHp > 0);
        Assert.Equal(Stages((0, 2), (1, 1)), store.LoadString("stageSaveData"));
        Assert.Equal("0|10|1c1|10|1c1|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1", store.LoadString("heroSaveData"));
        Assert.Equal("84|14|0|2|0|0", store.LoadString("goldSaveData"));
        Assert.True(Results.clickToSkip1!.activeSelf);

        host.Run(300);
        Assert.Equal(LobbyScene.SceneName, engine.Scenes.activeSceneName);
        Assert.False(InitializeManager.instance.isChanging);

        // Starting stage 0 again, as the lobby's START does.
        GameBootstrap.SelectStage(engine, 0);
        InitializeManager.instance.ChangeScene(InitializeManager.SceneCode.InGame);
        host.Run(300);

        Assert.NotSame(battle, DungeonSystemManager.instance);
        Assert.Equal(178, DungeonSystemManager.instance!.nowHp);
        Assert.True(Missions.hardMissionPanel!.activeSelf);
        Assert.Equal("Clear last wave with 1-member party.", Missions.hardMissionDetail!.text);
    }

    private static string FirstClearOfStage0()
    {
        var script = new StringBuilder();
        Tap(script, 10, 560, 600); // the shop
        Drag(script, 40, 154, 575, 50, 120); // first card to bench slot 0
        Drag(script, 100, 252, 575, 150, 120); // second card to bench slot 1
        Drag(script, 170, 50, 120, 100, 240); // bench to front slot 0
        Drag(script, 230, 150, 120, 200, 240); // bench to front slot 1
        Tap(script, 300, 300, 350); // wave 1
        Tap(script, 1650, 300, 880); // the middle upgrade
        Tap(script, 1680, 560, 600);
        Drag(script, 1710, 154, 575, 250, 120);
        Drag(script, 1780, 250, 120, 300, 240); // a third Solider stays on the bench
        Tap(script, 1850, 300, 350); // wave 2
        Tap(script, 3220, 485, 880); // the right-hand upgrade
        Tap(script, 3260, 300, 350); // wave 3
        Tap(script, tapOutFrame, 300, 600); // off the clear screen
        return script.ToString();
    }

    private static void Tap(StringBuilder script, int frame, int x, int y)
    {
        Line(script, frame, "down", x, y);
        Line(script, frame + 2, "up", x, y);
    }

    private static void Drag(StringBuilder script, int frame, int fromX, int fromY, int toX, int toY)
    {
        const int steps = 30;
        Line(script, frame, "down", fromX, fromY);
        for (var i = 1; i < steps; i++)
        {
            Line(script, frame + i, "move", fromX + ((toX - fromX) * i / steps), fromY + ((toY - fromY) * i / steps));
        }

        Line(script, frame + steps, "up", toX, toY);
    }

    private static void Line(StringBuilder script, int frame, string kind, int x, int y) =>
        script.AppendLine(CultureInfo.InvariantCulture, $"{frame} {kind} {x} {y}");
}
