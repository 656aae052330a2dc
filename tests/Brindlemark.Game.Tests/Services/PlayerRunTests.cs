/*
 * Plays the game from boot through menu, lobby and battle with a headless host, tapping and
 * dragging at the places where elements are drawn. Each test builds a PlayerRun, which starts the
 * engine and offers taps, waits and lookups by object name. Scene changes, sliding panels and
 * adverts take frames, so a step usually waits for a condition before the next tap. Managers are
 * reached through their static instances, and results are checked both there and in the save
 * store.
 */
using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Content.Lobby;
using Brindlemark.Game.Content.Menu;
using Brindlemark.Game.Content.Services;
using Brindlemark.Game.Economy;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Services;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Storage;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Services;

/// <summary>Whole runs as a player makes them: booted like the program boots, pressing what shows on screen.</summary>
public sealed class PlayerRunTests
{
    [Fact]
    public void A_guest_boots_to_the_lobby_plays_stage_1_1_meeting_each_tutorial_at_its_moment_and_comes_back()
    {
        // An empty store means that no tutorial has been seen, so each one is due at its moment.
        var run = new PlayerRun(new MemorySaveStore(), null, developer: false);
        // This one manager is used in the menu, lobby and battle scenes alike, so it is fetched
        // only once.
        var tutorials = TutorialManager.instance!;

        // The scene name alone is not enough: a tap during the transition could be lost, so the
        // change must be over too.
        run.WaitFor(() => run.scene == MenuScene.SceneName && !run.changing, 15f);
        run.Tap("guestStart");
        run.WaitFor(() => run.scene == LobbyScene.SceneName && !run.changing, 15f);
        Assert.Equal(0, OpenTutorial(tutorials));
        Assert.True(run.store.LoadBool(SaveKeys.firstLobbyTuto));
        // The box slides in, so its buttons can be tapped reliably only once it has come to rest.
        run.WaitForBox(tutorials);
        // Two taps lead from page 1 to page 3, where the last button closes the tutorial.
        run.Tap("nextButton");
        run.Tap("nextButton");
        Assert.Equal("3 / 3", tutorials.pageViewer!.text);
        run.Tap("lastButton");
        Assert.Equal(-1, OpenTutorial(tutorials));

        run.Tap("startButton");
        run.WaitFor(() => run.scene == InGameScene.SceneName && !run.changing, 15f);
        Assert.Equal(1, OpenTutorial(tutorials));
        run.WaitForBox(tutorials);
        run.Tap("tutorialClose");

        run.Tap("openButton");
        // Gives the shop time to open, so that the card is drawn where the drag will start.
        run.Frames(90);
        var card = ShoppingManager.instance!.shoppingOptionShownList[0]!;
        // Dropping the card on a back slot places the hero, and this first placement triggers the
        // position tutorial.
        run.host.Drag(card.rectTransform.drawnRect.centre, InGameLayout.WorldToCanvas(InGameLayout.BackSlot(2)), 20);
        Assert.Equal(2, OpenTutorial(tutorials));
        Assert.True(run.store.LoadBool(SaveKeys.positionTuto));
        run.WaitForBox(tutorials);
        run.Tap("tutorialClose");

        var battle = DungeonSystemManager.instance!;
        // The wave is ended directly instead of being fought, which keeps the run short.
        battle.WaveEnd();
        Assert.Equal(2, battle.currentWave);
        Assert.Equal(3, OpenTutorial(tutorials));
        run.WaitForBox(tutorials);
        run.Tap("tutorialClose");

        // Goes on ending waves until the battle marks the run as over.
        while (!battle.isDie)
        {
            battle.WaveEnd();
        }

        // The result screen accepts a tap only after a while, so the run waits for this timer
        // before tapping to leave.
        run.WaitFor(() => StageResultManager.instance!.isStageEndOutable > 1.6f, 15f);
        run.host.Tap(new Vector2(300f, 600f));
        run.WaitFor(() => run.scene == LobbyScene.SceneName && !run.changing, 15f);
        Assert.True(run.store.LoadBool(SaveKeys.firstStageTuto));
        // The second visit to the lobby opens tutorial 4, not the first-visit tutorial 0 again.
        Assert.Equal(4, OpenTutorial(tutorials));
        Assert.True(run.store.LoadBool(SaveKeys.secondLobbyTuto));
    }

    [Fact]
    public void The_lobby_free_reward_plays_a_break_and_pays_50_orbs_once_into_its_cool_down()
    {
        var run = new PlayerRun(new MemorySaveStore(), null, developer: false, ads: true);
        run.WaitFor(() => run.scene == MenuScene.SceneName && !run.changing, 15f);
        run.Tap("guestStart");
        run.WaitFor(() => run.scene == LobbyScene.SceneName && !run.changing, 15f);
        // Closed by a direct call, since the overlay would otherwise be in the way of the taps
        // below.
        TutorialManager.instance!.ExitTutorialPanel();
        Assert.True(run.Find("bannerStrip").activeSelf);

        // The tab has no name to search for here, so it is found as the parent of its page mark.
        var shopTab = ScreenButtonManager.instance!.pageTabMarks[LobbySceneContext.ShopPage].transform.parent!.gameObject;
        run.host.Tap(shopTab.GetComponent<RectTransform>()!.drawnRect.centre);
        run.Frames(90);
        run.Tap("adRewardButton");
        run.Frames(2);
        Assert.True(run.Find("breakPanel").activeSelf);
        // Six seconds leave a margin over the five-second count of the break.
        run.WaitFor(() => !run.Find("breakPanel").activeSelf, 6f);
        run.Frames(30);

        // The reward must show in the running lobby as well as in the saved text, and be paid
        // exactly once.
        Assert.Equal(AdManager.orbReward, LobbyHeroManager.instance!.goldOrb);
        Assert.True(CurrencyRecord.TryParse(run.store.LoadString(SaveKeys.goldSaveData), out var values));
        Assert.Equal(AdManager.orbReward, values.goldOrb);
        // The cool-down has begun: the reward cannot be taken again, and the time it was taken is
        // stored.
        Assert.False(ScreenButtonManager.instance!.isAdRewardAble);
        Assert.True(run.store.KeyExists(SaveKeys.lastAdTime));
        Assert.True(AdManager.instance!.rewardPanel!.activeSelf);
    }

    [Fact]
    public void Progress_saved_to_the_cloud_folder_comes_back_on_the_start_screen_after_a_reset()
    {
        // A unique folder keeps runs apart; the finally block removes it even when an assertion
        // fails.
        var folder = Path.Combine(Path.GetTempPath(), "brindlemark-run-" + Guid.NewGuid().ToString("N"));
        var cloud = Path.Combine(folder, "cloud");
        var storePath = Path.Combine(folder, "data");
        try
        {
            SaveResetAndLoad(cloud, storePath);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Uses two runs on the same folders, like closing the game and starting it again: the first
    /// saves to the cloud, the second resets the device and loads the copy back.
    /// </summary>
    private static void SaveResetAndLoad(string cloud, string storePath)
    {
        const string progress = "120|30|4|2|0|870";

        var first = new PlayerRun(new FileSaveStore(storePath), cloud, developer: true);
        // Written before the lobby opens, so that the game carries this progress on into the cloud
        // copy.
        first.store.Save(SaveKeys.goldSaveData, progress);
        first.WaitFor(() => first.scene == MenuScene.SceneName && !first.changing, 15f);
        first.Tap("signIn");
        first.WaitFor(() => LobbyDebugManager.instance!.loginSuccessObject!.activeSelf, 2f);
        first.Tap("start");
        first.WaitFor(() => first.scene == LobbyScene.SceneName && !first.changing, 15f);
        var results = new List<bool>();
        GpsManager.instance!.cloudSaveResultListener = results.Add;
        GpsManager.instance.TrySaveMetaData();
        first.WaitFor(() => results.Count > 0, 2f);
        Assert.Equal([true], results);
        var copy = File.ReadAllText(Path.Combine(cloud, GpsManager.SnapshotName)).Split('!');
        // The first part is the date, which varies, so only the three records are compared; stage
        // and hero were never changed and keep their defaults.
        Assert.Equal([StageRecord.defaultText, HeroRecord.defaultText, progress], copy[1..]);
        Assert.StartsWith("Saved at ", File.ReadAllText(Path.Combine(cloud, GpsManager.SnapshotName + ".description")), StringComparison.Ordinal);

        var second = new PlayerRun(new FileSaveStore(storePath), cloud, developer: true);
        second.WaitFor(() => second.scene == MenuScene.SceneName && !second.changing, 15f);
        // This developer button resets the progress, so that the text found at the end can only
        // have come from the cloud.
        second.Tap("developer0");
        Assert.Equal(CurrencyRecord.defaultText, second.store.LoadString(SaveKeys.goldSaveData));
        second.Tap("signIn");
        second.WaitFor(() => LobbyDebugManager.instance!.loginSuccessObject!.activeSelf, 2f);
        second.Tap("cloudLoad");
        second.WaitFor(() => LobbyDebugManager.instance!.loadConfirmer!.activeSelf, 2f);
        second.Tap("loadConfirmer");

        Assert.Equal(progress, second.store.LoadString(SaveKeys.goldSaveData));
        Assert.Equal("Data load complete", LobbyDebugManager.instance!.loadingResultViewer!.text);
        // A fresh store reads the folder again, which proves that the progress reached the disk
        // and not just the second run's store.
        Assert.Equal(progress, new FileSaveStore(storePath).LoadString(SaveKeys.goldSaveData));
    }

    /// <summary>The tutorial on screen, or -1 when the overlay is closed.</summary>
    private static int OpenTutorial(TutorialManager tutorials) => tutorials.tutorialMotherPanel!.activeSelf ? tutorials.whichTutorial : -1;

    /// <summary>
    /// Wraps one started game together with the host that advances it; the game moves only when a
    /// frame is run through the host.
    /// </summary>
    private sealed class PlayerRun
    {
        /// <summary>
        /// Scenes are registered before the start, which needs them to open the first one, and a
        /// single frame is then run so that the objects exist before a test looks for them.
        /// </summary>
        public PlayerRun(ISaveStore store, string? cloud, bool developer, bool ads = false)
        {
            this.store = store;
            engine = TestWorld.NewEngine(store);
            engine.Dispatcher.runsWorkInline = true;
            host = new HeadlessHost(engine);
            var options = new ServiceOptions(cloud, ads, developer);
            GameBootstrap.RegisterScenes(engine, options);
            GameBootstrap.Start(engine, null, null, 0, options);
            host.RunFrame();
        }

        public ISaveStore store { get; }

        public Engine engine { get; }

        public HeadlessHost host { get; }

        public string scene => engine.Scenes.activeSceneName;

        public bool changing => InitializeManager.instance.isChanging;

        /// <summary>
        /// Taps the middle of the named element as drawn at this moment, so the element has to be
        /// in place and not covered.
        /// </summary>
        public void Tap(string name) => host.Tap(ObjectSearch.Centre(engine, name));

        public void Frames(int count) => host.Run(count);

        public Platform.Objects.GameObject Find(string name) => ObjectSearch.Find(engine, name);

        /// <summary>Waits until the tutorial's text box has slid in and come to rest.</summary>
        public void WaitForBox(TutorialManager tutorials) =>
            WaitFor(() => tutorials.tutorialBoxObj!.activeSelf && (tutorials.tutorialBox!.anchoredPosition - tutorials.originalBoxPos).Length() < 1f, 6f);

        /// <summary>
        /// Runs frames until the condition holds or the limit of simulated time is used up. With a
        /// step of 0.25, a limit of 2 seconds would allow 8 frames. The condition is tested before
        /// each frame, so one that already holds costs none.
        /// </summary>
        public void WaitFor(Func<bool> done, float limitSeconds)
        {
            for (var frame = 0; frame < limitSeconds / HeadlessHost.FixedStep && !done(); frame++)
            {
                host.RunFrame();
            }

            // Tests once more after the last frame, so a condition met just at the limit still
            // passes; a failure names the scene where the run got stuck.
            Assert.True(done(), $"The run never got there: {scene}, changing {changing}.");
        }
    }
}
