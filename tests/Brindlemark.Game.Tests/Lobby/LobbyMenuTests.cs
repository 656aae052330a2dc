/*
 * Exercises the menu page, the free reward and the page tabs by tapping real buttons in a lobby
 * built by LobbyWorld and then reading panels, texts and the store. The cloud save tests vary how
 * the game services behave and expect an answer in the result dialog each time. The reward tests
 * move the world's clock by hand, since the cool-down is the distance between the stored time of
 * the last reward and the clock's present time. Work that spans frames needs RealSeconds or
 * RunFrame before its outcome can be asserted.
 */
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Content.Lobby;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Services;
using Brindlemark.Game.Tests.Battle;
using Brindlemark.Platform.Services;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Lobby;

public sealed class LobbyMenuTests
{
    /// <summary>
    /// The moment the reward is taken; the later clock settings in the reward tests are offsets
    /// from it.
    /// </summary>
    private static readonly DateTime noon = new(2026, 12, 24, 12, 0, 0);

    /// <summary>
    /// The failing case is a player who is not signed in and whose sign-in is refused.
    /// </summary>
    [Theory]
    [InlineData(true, "Cloud Save Success!")]
    [InlineData(false, "Cloud Save Failed!")]
    public void The_cloud_save_dialog_tells_how_the_save_went(bool signedIn, string result)
    {
        var world = LobbyWorld.Create();
        world.services.isAuthenticated = signedIn;
        world.services.refuseSignIn = !signedIn;
        world.OpenPage(LobbySceneContext.MenuPage);

        world.Tap(world.Find("cloudSaveButton"));
        Assert.True(world.screens.cloudSavePanel.activeSelf);
        world.Tap(world.Find("cloudSaveConfirm"));
        world.RealSeconds(0.2f);

        Assert.False(world.screens.cloudSavePanel.activeSelf);
        Assert.True(world.screens.cloudResultPanel.activeSelf);
        Assert.Equal(result, world.screens.cloudResultPanelText.text);
        world.Tap(world.Find("cloudResultConfirm"));
        Assert.False(world.screens.cloudResultPanel.activeSelf);
    }

    [Fact]
    public void Without_game_services_a_cloud_save_fails_at_once_instead_of_hanging()
    {
        // The services must be provided before the lobby opens, in place of the world's usual
        // fake.
        var world = LobbyWorld.Create(beforeOpening: engine => engine.Provide<IGameServices>(new UnavailableGameServices(engine.Dispatcher)));
        world.OpenPage(LobbySceneContext.MenuPage);

        world.Tap(world.Find("cloudSaveButton"));
        world.Tap(world.Find("cloudSaveConfirm"));
        world.RealSeconds(0.2f);

        Assert.Equal("Cloud Save Failed!", world.screens.cloudResultPanelText.text);
        // A flag left standing would keep START from working, so failing has to clear it as well
        // as show the message.
        Assert.False(GpsManager.instance!.isSaveProcessing);
    }

    /// <summary>
    /// An exception in the save's work must still end in a result, because the processing flag
    /// blocks START until it is cleared.
    /// </summary>
    [Fact]
    public void A_cloud_save_whose_work_throws_still_answers_and_START_works_again()
    {
        var world = LobbyWorld.Create();
        world.services.throwInCommitWork = true;
        world.OpenPage(LobbySceneContext.MenuPage);

        world.Tap(world.Find("cloudSaveButton"));
        world.Tap(world.Find("cloudSaveConfirm"));
        // The save is still under way right after the tap, which is why the loop below has to run
        // frames until the answer arrives.
        Assert.True(GpsManager.instance!.isSaveProcessing);
        // The limit of 600 frames turns a save that never answers into a failed assertion instead
        // of an endless test; the short sleep gives work outside the frame loop time to finish.
        for (var frame = 0; frame < 600 && GpsManager.instance.isSaveProcessing; frame++)
        {
            Thread.Sleep(1);
            world.host.RunFrame();
        }

        Assert.False(GpsManager.instance.isSaveProcessing);
        Assert.Equal("Cloud Save Failed!", world.screens.cloudResultPanelText.text);
        world.Tap(world.Find("cloudResultConfirm"));
        world.OpenPage(LobbySceneContext.StagePage);
        world.Tap(world.Find("startButton"));
        // Long enough for the change of scene to complete before the active scene is read.
        world.RealSeconds(4f);
        Assert.Equal(InGameScene.SceneName, world.engine.Scenes.activeSceneName);
    }

    [Fact]
    public void Cancel_closes_the_dialog_and_quit_asks_the_program_to_end()
    {
        var world = LobbyWorld.Create();
        world.OpenPage(LobbySceneContext.MenuPage);

        world.Tap(world.Find("cloudSaveButton"));
        world.Tap(world.Find("cloudSaveCancel"));
        Assert.False(world.screens.cloudSavePanel.activeSelf);
        // Cancelling must not touch the cloud at all, so no save may have been opened.
        Assert.Equal(0, world.services.opens);

        world.Tap(world.Find("quitButton"));
        Assert.True(world.engine.Application.quitRequested);
    }

    [Fact]
    public void The_tutorial_browser_opens_each_tutorial_at_once()
    {
        var world = LobbyWorld.Create();
        world.OpenPage(LobbySceneContext.MenuPage);

        world.Tap(world.Find("tutorial4"));
        world.RealSeconds(0.2f);

        Assert.Equal(4, TutorialManager.instance!.whichTutorial);
        Assert.True(TutorialManager.instance.tutorialMotherPanel!.activeSelf);
    }

    [Fact]
    public void The_free_reward_is_hidden_without_a_loaded_video()
    {
        var world = LobbyWorld.Create();

        Assert.False(world.screens.adRewardButton.gameObject.activeSelf);
        // The reward itself is due; the button is hidden only because no video is loaded.
        Assert.True(world.screens.isAdRewardAble);
    }

    [Fact]
    public void The_free_reward_pays_50_orbs_and_counts_down_30_minutes_across_a_restart()
    {
        var videos = new FakeRewardedVideos(true);
        // The store starts with 7 golden orbs, and the clock stands at noon.
        var world = LobbyWorld.Create(LobbyWorld.StoreWith(currencies: "0|0|7|1|0|0"), now: noon, beforeOpening: engine => engine.Provide<IRewardedVideos>(videos));
        var screens = world.screens;
        world.OpenPage(LobbySceneContext.ShopPage);
        Assert.True(screens.adRewardButton.gameObject.activeSelf);
        Assert.True(screens.adRewardIcon.activeSelf);

        world.Tap(screens.adRewardButton);
        Assert.Equal([ScreenButtonManager.adRewardType], videos.shown);
        // The tap only asks for the video, and the payment is made here by the test. 7 + 50 = 57
        // leaves room for one payment only.
        screens.PayFreeReward();
        Assert.Equal("0|0|57|1|0|0", world.store.LoadString(SaveKeys.goldSaveData));
        Assert.False(screens.adRewardButton.interactable);
        Assert.Equal(noon, world.store.LoadDateTime(SaveKeys.lastAdTime));

        // One second into the 30 minutes, 1799 seconds remain, shown as 29:59.
        world.clock.Now = noon.AddSeconds(1);
        world.host.RunFrame();
        Assert.Equal("29:59", screens.adRewardCooltimeViewer.text);
        Assert.True(screens.adRewardCooltimeViewer.gameObject.activeSelf);
        Assert.False(screens.adRewardIcon.activeSelf);

        // The restarted lobby has only the stored time to go by: 29 minutes after noon leaves 60
        // seconds, written 1:0 without a leading zero.
        var restarted = world.Reopen(noon.AddMinutes(29), engine => engine.Provide<IRewardedVideos>(videos));
        Assert.False(restarted.screens.isAdRewardAble);
        Assert.Equal("1:0", restarted.screens.adRewardCooltimeViewer.text);
        restarted.clock.Now = noon.AddMinutes(29).AddSeconds(1);
        restarted.host.RunFrame();
        Assert.Equal("0:59", restarted.screens.adRewardCooltimeViewer.text);

        // The extra second matters, because the cool-down is not yet over at exactly 30 minutes.
        // Once it is over, the stored time is deleted.
        restarted.clock.Now = noon.AddMinutes(30).AddSeconds(1);
        restarted.host.RunFrame();
        Assert.True(restarted.screens.isAdRewardAble);
        Assert.True(restarted.screens.adRewardButton.isPressable);
        Assert.False(restarted.store.KeyExists(SaveKeys.lastAdTime));
    }

    /// <summary>
    /// If orbs and time were written separately, a power cut between them could pay the orbs
    /// without starting the cool-down.
    /// </summary>
    [Fact]
    public void The_free_reward_s_orbs_and_its_cool_down_reach_the_disk_in_one_write()
    {
        var store = new PowerCutSaveStore();
        store.Save(SaveKeys.stageSaveData, StageRecord.defaultText);
        store.Save(SaveKeys.heroSaveData, HeroRecord.defaultText);
        store.Save(SaveKeys.goldSaveData, "0|0|7|1|0|0");
        var world = LobbyWorld.Create(store, now: noon);

        // Set only after the lobby has opened, so that the one write allowed is the reward's.
        store.CutAfter(1);
        world.screens.PayFreeReward();

        Assert.Equal(1, store.writes);
        Assert.Equal("0|0|57|1|0|0", store.disk[SaveKeys.goldSaveData]);
        Assert.Equal(noon, store.disk[SaveKeys.lastAdTime]);
    }

    /// <summary>
    /// 20 below the limit plus 50 would overflow an int and turn negative; the sum has to stop at
    /// int.MaxValue in memory and in the record.
    /// </summary>
    [Fact]
    public void Golden_orbs_from_the_free_reward_stop_at_int_MaxValue()
    {
        var world = LobbyWorld.Create(LobbyWorld.StoreWith(currencies: $"0|0|{int.MaxValue - 20}|1|0|0"));

        world.screens.PayFreeReward();

        Assert.Equal(int.MaxValue, world.heroes.goldOrb);
        Assert.Equal($"0|0|{int.MaxValue}|1|0|0", world.store.LoadString(SaveKeys.goldSaveData));
    }

    [Fact]
    public void The_tabs_slide_each_page_to_the_middle_of_the_screen()
    {
        var world = LobbyWorld.Create();

        for (var page = 3; page >= 0; page--)
        {
            world.OpenPage(page);
            Assert.Equal(page, world.screens.currentPage);
            // The drawn centre is compared, not the page number alone, so a page that is current
            // but has not finished sliding would fail.
            Assert.Equal(Canvas.DesignWidth * 0.5f, world.screens.pageList[page].drawnRect.centre.X, 1f);
            Assert.True(world.screens.pageTabMarks[page].activeSelf);
        }
    }
}
