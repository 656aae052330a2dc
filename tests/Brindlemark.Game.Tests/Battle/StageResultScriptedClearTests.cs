/*
 * Runs a recorded battle through a headless host, frame by frame, with no help from BattleWorld.
 * The script and the fixed seed belong together, since the recorded inputs suit the battle that
 * this seed produces. The test stops shortly before the exit tap to read the results, lets the
 * script leave for the lobby, then starts stage 0 again on the same engine and store.
 */
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Content.Lobby;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Tests.I18n;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Storage;
using static Brindlemark.Game.Tests.Battle.StageResultFixture;

namespace Brindlemark.Game.Tests.Battle;

/// <summary>
/// A whole first battle of stage 0 played from the input script tests/scripts/first-clear-stage-0.txt,
/// as <c>--stage 0 --seed 3 --script</c> plays it: two Soliders hired and fielded, a third on the bench,
/// an attack upgrade after wave 2.
/// </summary>
public sealed class StageResultScriptedClearTests
{
    private const int seed = 3;
    /// <summary>
    /// A frame number, not a time; it has to agree with the script, so a change to the script's
    /// length has to be made here too.
    /// </summary>
    private const int tapOutFrame = 5400;

    [Fact]
    public void A_scripted_player_clears_stage_0_lands_in_the_lobby_and_the_next_battle_offers_its_hard_mission()
    {
        var store = new MemorySaveStore();
        var engine = TestWorld.NewEngine(store, seed);
        var host = new HeadlessHost(engine, InputScript.Load(Path.Combine(AppContext.BaseDirectory, "first-clear-stage-0.txt")));
        GameBootstrap.RegisterScenes(engine);
        GameBootstrap.Start(engine, GameBootstrap.BattleAlias, 0, 0);
        TutorialsLeftOut.Apply();

        // Stops at frame 5390 with the clear screen still up; the next 300 frames cover the tap
        // and the way to the lobby.
        host.Run(tapOutFrame - 10);

        var battle = DungeonSystemManager.instance!;
        // isDie marks the end of the battle, won or lost, so the hit points above 0 are what make
        // this a win.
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

        // A new manager shows that the battle was really built again; the checks below then read
        // the new one.
        Assert.NotSame(battle, DungeonSystemManager.instance);
        Assert.Equal(178, DungeonSystemManager.instance!.nowHp);
        // Stage 0 is now stored as cleared, so the second battle offers the hard mission.
        Assert.True(Missions.hardMissionPanel!.activeSelf);
        Assert.Equal("Clear last wave with 1-member party.", Missions.hardMissionDetail!.text);
    }
}
