/*
 * Exercises AdManager from loading a video or banner through showing it to paying the reward, with
 * fake adverts that the tests load, finish, close or fail by hand. ServicesWorld supplies the
 * store, clock and engine, and with breaks on, a built-in countdown panel takes the place of a
 * video. A reward is paid some frames after the video ends, so tests run frames before reading the
 * store. Delays are tested from both sides, just short of the limit and just past it, often with
 * the time scale at 0 to tell real time from game time.
 */
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Services;
using Brindlemark.Game.Tests.Battle;
using Brindlemark.Game.Tests.Lobby;
using Brindlemark.Platform.Services;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Services;

public sealed class AdvertTests
{
    [Fact]
    public void A_watched_orb_video_pays_exactly_50_orbs_once_and_thanks_for_two_seconds()
    {
        var world = new ServicesWorld();
        world.advertising.currentVideo.Load();

        world.ads.Show(AdManager.orbRewardType);
        // Showing a video raises the same busy flag as a cloud save, and it must drop again
        // however the video ends.
        Assert.True(world.gps.isSaveProcessing);
        world.advertising.currentVideo.WatchToEnd();
        // The payout waits for game time after the video ends, so the store is read some frames
        // later.
        world.Frames(10);

        Assert.Equal(50, Orbs(world));
        Assert.True(world.ads.rewardPanel!.activeSelf);
        Assert.True(world.ads.rewardDetail3!.activeSelf);
        Assert.False(world.ads.rewardDetail2!.activeSelf);
        Assert.False(world.gps.isSaveProcessing);
        world.RealSeconds(2.1f);
        Assert.False(world.ads.rewardPanel.activeSelf);
        // Read a second time after the panel has hidden, to show that hiding it does not pay
        // again.
        Assert.Equal(50, Orbs(world));
    }

    [Fact]
    public void An_orb_video_earned_with_no_lobby_open_starts_the_cool_down_with_its_orbs_in_one_write()
    {
        var store = new PowerCutSaveStore();
        var world = new ServicesWorld(store);
        world.advertising.currentVideo.Load();
        var earned = world.clock.Now;

        world.ads.Show(AdManager.orbRewardType);
        // With one write let through, the orbs and the time of the advert must share it; in two
        // writes, a cut between them would keep the orbs and lose the cool down, or the reverse.
        store.CutAfter(1);
        world.advertising.currentVideo.WatchToEnd();
        world.Frames(10);

        Assert.Equal(1, store.writes);
        Assert.True(CurrencyRecord.TryParse((string)store.disk[SaveKeys.goldSaveData], out var paid));
        Assert.Equal(50, paid.goldOrb);
        Assert.Equal(earned, store.disk[SaveKeys.lastAdTime]);

        // The lobby opens on the same store ten minutes later and shows 20:0, so the cool down is
        // 30 minutes and its seconds are not padded.
        var lobby = LobbyWorld.Create(store, now: earned.AddMinutes(10));
        Assert.False(lobby.screens.isAdRewardAble);
        Assert.Equal("20:0", lobby.screens.adRewardCooltimeViewer.text);
        Assert.Equal("50", lobby.heroes.goldOrbViewer.text);
    }

    [Fact]
    public void At_time_scale_0_the_reward_waits_for_game_time_and_the_thanks_hide_after_two_real_seconds()
    {
        var world = new ServicesWorld();
        world.advertising.currentVideo.Load();
        // With game time stopped, a whole real second passes and nothing may be paid.
        world.engine.Time.timeScale = 0f;

        world.ads.Show(AdManager.orbRewardType);
        world.advertising.currentVideo.WatchToEnd();
        world.RealSeconds(1f);
        Assert.Equal(0, Orbs(world));
        Assert.False(world.ads.rewardPanel!.activeSelf);

        world.engine.Time.timeScale = 1f;
        // A short stretch of running time lets the payout through. The scale then returns to 0, so
        // the panel's two seconds can pass in real time alone.
        world.RealSeconds(0.15f);
        world.engine.Time.timeScale = 0f;
        Assert.Equal(50, Orbs(world));
        Assert.True(world.ads.rewardPanel.activeSelf);
        // Even with the 0.15 seconds above this stays below two seconds, and the next 0.3 goes
        // past them.
        world.RealSeconds(1.8f);
        Assert.True(world.ads.rewardPanel.activeSelf);
        world.RealSeconds(0.3f);
        Assert.False(world.ads.rewardPanel.activeSelf);
    }

    [Fact]
    public void Nothing_shows_before_the_first_load_nor_a_second_video_over_one_on_screen()
    {
        var world = new ServicesWorld();
        world.ads.Show(AdManager.orbRewardType);
        // Asking before the load has finished is dropped rather than remembered: the video is not
        // shown later, as the final count of 1 confirms.
        Assert.Equal(0, world.advertising.currentVideo.shows);
        Assert.False(world.ads.isRewardedVideoLoaded);

        world.advertising.currentVideo.Load();
        world.ads.Show(AdManager.orbRewardType);
        world.ads.Show(AdManager.orbRewardType);

        Assert.Equal(1, world.advertising.currentVideo.shows);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_releases_the_gates_and_loads_a_fresh_one()
    {
        var world = new ServicesWorld();
        world.advertising.currentVideo.Load();

        world.ads.Show(AdManager.orbRewardType);
        world.advertising.currentVideo.CloseEarly();
        world.RealSeconds(3f);

        Assert.Equal(0, Orbs(world));
        Assert.False(world.ads.rewardPanel!.activeSelf);
        Assert.False(world.gps.isSaveProcessing);
        Assert.False(world.ads.avoidMultiAd);
        // Closing uses the video up, so a second one is requested. A video that failed to show is
        // kept instead, as the next test checks.
        Assert.Equal(2, world.advertising.videos.Count);
    }

    [Fact]
    public void A_video_that_fails_to_show_pays_nothing_releases_the_gates_and_stays_current()
    {
        var world = new ServicesWorld();
        world.advertising.currentVideo.Load();

        world.ads.Show(AdManager.orbRewardType);
        world.advertising.currentVideo.FailToShow();
        world.RealSeconds(1f);

        Assert.Equal(0, Orbs(world));
        Assert.False(world.gps.isSaveProcessing);
        // If avoidMultiAd stayed set after a failure, the player could not start another video.
        Assert.False(world.ads.avoidMultiAd);
        Assert.Single(world.advertising.videos);
    }

    [Fact]
    public void A_video_that_fails_to_load_is_loaded_again_every_ten_real_seconds()
    {
        var world = new ServicesWorld();
        // The retry delay has to run in real time, since a failure may come while the game is
        // paused.
        world.engine.Time.timeScale = 0f;

        world.advertising.currentVideo.FailToLoad();
        world.RealSeconds(9.9f);
        Assert.Single(world.advertising.videos);
        world.RealSeconds(0.2f);
        Assert.Equal(2, world.advertising.videos.Count);

        // A second failure proves that the retry is armed again each time and is not used up by
        // the first.
        world.advertising.currentVideo.FailToLoad();
        world.RealSeconds(10.1f);
        Assert.Equal(3, world.advertising.videos.Count);
        Assert.False(world.ads.isRewardedVideoLoaded);
    }

    [Fact]
    public void The_first_banner_stays_hidden_until_the_next_toggle_and_a_failed_one_is_loaded_again_after_five_seconds()
    {
        var world = new ServicesWorld();
        var banner = world.advertising.banners[0];
        // Shown by hand first, so that the hidden state after the load must come from AdManager
        // and not from the fake's starting state.
        banner.Show();

        world.ads.ToggleAd(true);
        Assert.True(world.ads.isFirstBanner);
        // The first successful load hides the banner and clears isFirstBanner, although a toggle
        // had already asked for it; the next toggle is the one that shows it.
        banner.Answer(true);
        Assert.False(banner.isShown);
        Assert.False(world.ads.isFirstBanner);
        world.ads.ToggleAd(true);
        Assert.True(banner.isShown);
        world.ads.ToggleAd(false);
        Assert.False(banner.isShown);

        // A failed answer leads to a new banner object after five seconds, so the list grows from
        // one to two.
        banner.Answer(false);
        world.RealSeconds(4.9f);
        Assert.Single(world.advertising.banners);
        world.RealSeconds(0.2f);
        Assert.Equal(2, world.advertising.banners.Count);
    }

    /// <summary>
    /// The choice rests on the device id alone: an exact match gives the test units, and any other
    /// id, such as another-device, the real ones.
    /// </summary>
    [Theory]
    [InlineData(AdSettings.testDeviceId, AdSettings.testBannerUnitId, AdSettings.testRewardUnitId)]
    [InlineData("another-device", AdSettings.realBannerUnitId, AdSettings.realRewardUnitId)]
    public void The_test_device_uses_the_public_test_units_and_every_other_device_the_real_ones(string device, string bannerUnit, string videoUnit)
    {
        var world = new ServicesWorld(device: device);

        Assert.Equal(bannerUnit, world.advertising.banners[0].unitId);
        Assert.Equal(videoUnit, world.advertising.currentVideo.unitId);
    }

    [Fact]
    public void Without_an_advert_service_no_video_is_ever_loaded()
    {
        var world = new ServicesWorld(ads: false);
        world.RealSeconds(3f);

        world.ads.Show(AdManager.orbRewardType);

        Assert.False(world.ads.isRewardedVideoLoaded);
        // With no video to end, nothing would lower the busy flag again, so Show must not raise
        // it.
        Assert.False(world.gps.isSaveProcessing);
    }

    [Fact]
    public void A_break_earns_its_reward_when_its_count_runs_out_and_nothing_when_closed_early()
    {
        var world = new ServicesWorld(breaks: true);
        // A break takes about one second to load, which is why it is ready at 1.1 seconds here and
        // not yet ready half a second after the early close below.
        world.RealSeconds(1.1f);
        Assert.True(world.ads.isRewardedVideoLoaded);

        world.ads.Show(AdManager.orbRewardType);
        world.Frames(1);
        Assert.True(world.Find("breakPanel").activeSelf);
        Assert.Equal("5", world.Text("breakCountdown"));
        // The count falls by one each real second, from 5 to 3 after two seconds.
        world.RealSeconds(2f);
        Assert.Equal("3", world.Text("breakCountdown"));
        world.Tap("breakClose");
        world.RealSeconds(0.5f);
        Assert.False(world.Find("breakPanel").activeSelf);
        Assert.Equal(0, Orbs(world));
        Assert.False(world.ads.isRewardedVideoLoaded);

        world.RealSeconds(1f);
        Assert.True(world.ads.isRewardedVideoLoaded);
        world.ads.Show(AdManager.orbRewardType);
        // Past the full count of five seconds, so the break closes by itself and pays, with no tap
        // needed.
        world.RealSeconds(5.2f);
        Assert.False(world.Find("breakPanel").activeSelf);
        Assert.Equal(50, Orbs(world));
        Assert.True(world.ads.rewardPanel!.activeSelf);
    }

    [Fact]
    public void The_banner_strip_shows_only_when_asked_after_its_first_load()
    {
        var world = new ServicesWorld(breaks: true);
        world.ads.ToggleAd(true);
        Assert.False(world.Find("bannerStrip").activeSelf);

        // The load finishes here, yet the earlier request is not carried over; the strip waits for
        // the toggle that follows.
        world.RealSeconds(1.1f);
        Assert.False(world.Find("bannerStrip").activeSelf);
        world.ads.ToggleAd(true);
        Assert.True(world.Find("bannerStrip").activeSelf);
        Assert.Equal("Roll the dice, hire heroes, hold the lanes!", world.Find("stripLine").GetComponent<UiText>()!.text);

        // The strip outlives the start screen: it words its line in the language chosen since.
        TranslateMaanger.instance.langCode = 2;
        world.ads.ToggleAd(false);
        world.ads.ToggleAd(true);
        Assert.Equal("サイコロを振り、ヒーローを雇って道を守れ！", world.Find("stripLine").GetComponent<UiText>()!.text);
    }

    [Fact]
    public void The_battle_heal_video_heals_half_the_maximum_once_and_takes_its_offer_away()
    {
        var advertising = new FakeAdvertising();
        // The fake is handed to the engine in the select callback, before the test touches the
        // battle, so its videos can be driven from here.
        var world = BattleWorld.Create(stageNo: 2, select: stages => stages.engine.Provide<IAdvertising>(advertising));
        advertising.currentVideo.Load();
        var battle = world.dungeon;
        // Wave 3 with 10 hp left brings up the heal offer when the pause between waves is checked.
        battle.currentWave = 3;
        battle.nowHp = 10;
        battle.CheckForInterWave();
        Assert.True(battle.interwaveHealPanel!.activeSelf);

        battle.OnInterwaveHealButtonClick();
        // The second press comes while the video is on screen and must neither show it again nor
        // heal twice.
        battle.OnInterwaveHealButtonClick();
        advertising.currentVideo.WatchToEnd();
        world.RealSeconds(0.5f);

        // Half the maximum is cut down to a whole number and added to the 10 left; a maximum of 25
        // would give 10 + 12 = 22.
        Assert.Equal(10 + (int)(battle.maxHp * 0.5f), battle.nowHp);
        Assert.False(battle.interwaveHealPanel.activeSelf);
        Assert.True(AdManager.instance!.rewardDetail2!.activeSelf);
        Assert.Equal(1, advertising.videos[0].shows);
    }

    /// <summary>
    /// Reads the balance from the saved record, so a reward that reached the screen but not the
    /// store counts as unpaid. A record that does not parse fails the test.
    /// </summary>
    private static int Orbs(ServicesWorld world)
    {
        Assert.True(CurrencyRecord.TryParse(world.store.LoadString(SaveKeys.goldSaveData), out var values));
        return values.goldOrb;
    }
}
