/*
 * Checks the settings from the panel down to the store. The panel is reached both from the pause
 * overlay in battle and from the lobby's menu page. Other tests start from stored values that are
 * out of range or unreadable and check what is shown, told and written back, and the last ones
 * cover the text form of a window placement. OpenSettings and Shown give the store file test one
 * way to the panel and one line of text to compare.
 */
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Content.Lobby;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Settings;
using Brindlemark.Game.Tests.Battle;
using Brindlemark.Game.Tests.Lobby;
using Brindlemark.Game.Tests.Scenes;
using Brindlemark.Platform.Storage;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Settings;

public sealed class SettingsTests
{
    [Fact]
    public void The_pause_overlay_opens_the_settings_and_every_change_is_kept_in_one_write()
    {
        var store = new PowerCutSaveStore();
        var world = BattleWorld.Create(store: store);
        var pause = PauseManager.instance!;
        world.PressKey(BattleKeyboard.pauseKey);
        world.Tap(SceneSearch.Element(pause.pauseOverlay!, "settingsButton"));
        var panel = pause.settingsPanel!;
        Assert.True(panel.activeSelf);
        Assert.False(pause.pauseOverlay!.activeSelf);
        Assert.Equal("8", panel.GetComponent<SettingsPanelScript>()!.effectsViewer.text);

        // The limit is far beyond what the test reaches, so no write is cut off and the counts
        // below depend on the taps alone.
        store.CutAfter(int.MaxValue);
        world.Tap(SceneSearch.Element(panel, "effectsUp"));
        Assert.Equal(1, store.writes);
        world.Tap(SceneSearch.Element(panel, "musicDown"));
        world.Tap(SceneSearch.Element(panel, "fullscreenSwitch"));
        world.Tap(SceneSearch.Element(panel, "vsyncSwitch"));

        // Four changes, four writes: a change is never spread over two writes, so a power cut
        // cannot leave half of one behind.
        Assert.Equal(4, store.writes);
        // Each value is one step from its start: effects 8 to 9, music 5 to 4, fullscreen off to
        // on, vertical sync on to off.
        Assert.Equal(9, store.disk[GameSettings.effectsVolumeKey]);
        Assert.Equal(4, store.disk[GameSettings.musicVolumeKey]);
        Assert.Equal(true, store.disk[GameSettings.fullscreenKey]);
        Assert.Equal(false, store.disk[GameSettings.vsyncKey]);
        var script = panel.GetComponent<SettingsPanelScript>()!;
        // The bar is filled by the volume's share of 10, so 9 gives 0.9.
        Assert.Equal(("9", 0.9f), (script.effectsViewer.text, script.effectsBar.fillAmount));
        Assert.Equal(("ON", "OFF"), (script.fullscreenViewer.text, script.vsyncViewer.text));
        // One switch is on and the other off, so both knob positions and both colours are covered
        // by a single pass.
        Assert.Equal((true, false), (OnRightSide(script.fullscreenKnob!), OnRightSide(script.vsyncKnob!)));
        Assert.Equal((script.switchOnColor, script.switchOffColor), (script.fullscreenKnob!.color, script.vsyncKnob!.color));
        // Without this, the colour check above would also pass if both states were painted alike.
        Assert.NotEqual(script.switchOnColor, script.switchOffColor);

        // Escape steps back: out of the settings, then out of the pause.
        world.PressKey(BattleKeyboard.quitKey);
        Assert.False(panel.activeSelf);
        Assert.True(pause.isPaused);
        Assert.True(pause.pauseOverlay.activeSelf);
        world.PressKey(BattleKeyboard.quitKey);
        Assert.False(pause.isPaused);
        Assert.False(pause.pauseOverlay.activeSelf);
    }

    /// <summary>
    /// The rows follow the language codes, and both the button on the page and a label inside the
    /// panel are checked, as each needs its own translation.
    /// </summary>
    [Theory]
    [InlineData(0, "Settings", "Music")]
    [InlineData(1, "설정", "음악")]
    [InlineData(2, "設定", "音楽")]
    public void The_lobby_menu_page_opens_the_same_settings_over_the_lobby_music(int lang, string button, string music)
    {
        var world = LobbyWorld.Create(lang: lang);
        world.OpenPage(LobbySceneContext.MenuPage);
        Assert.Equal(SoundIds.LobbyMusic, world.engine.Audio.music);
        var open = world.Find("settingsButton");
        Assert.Equal(button, open.GetComponentInChildren<UiText>()!.text);

        world.Tap(open);
        var panel = world.Find("settingsPanel");
        Assert.True(panel.activeSelf);
        Assert.Equal(music, world.Find("musicLabel").GetComponent<UiText>()!.text);
        world.Tap(world.Find("musicUp"));
        world.Tap(world.Find("settingsClose"));

        Assert.False(panel.activeSelf);
        // Music starts at 5, so one step up stores 6, under the same key the panel in battle
        // writes.
        Assert.Equal(6, world.store.LoadInt(GameSettings.musicVolumeKey));
    }

    [Fact]
    public void Volumes_stop_at_their_ends_and_stored_values_out_of_range_come_back_into_it()
    {
        var store = new MemorySaveStore();
        store.Save(GameSettings.effectsVolumeKey, 40);
        store.Save(GameSettings.musicVolumeKey, -3);
        // The fields are x, y, width and height; the width of 0 is what spoils this placement.
        store.Save(GameSettings.windowKey, "10,20,0,900");
        var world = BattleWorld.Create(store: store);
        var settings = GameSettings.Of(world.engine);

        // 40 comes down to 10 and -3 up to 0, vertical sync was not stored and takes its default
        // of on, and the placement with no width reads as null.
        Assert.Equal((10, 0, true, null), (settings.effectsVolume, settings.musicVolume, settings.vsync, settings.window));
        // Asks for 11 and -1, one step past each end; the stored values must be 10 and 0, which
        // also replaces the bad 40 and -3 in the store.
        settings.SetEffectsVolume(settings.effectsVolume + 1);
        settings.SetMusicVolume(settings.musicVolume - 1);
        Assert.Equal((10, 0), (store.LoadInt(GameSettings.effectsVolumeKey), store.LoadInt(GameSettings.musicVolumeKey)));
    }

    /// <summary>A setting as a hand edit or another program leaves it in the store file, what the panel then shows (effects, music, fullscreen, vsync) and what the notice says.</summary>
    public static TheoryData<string, string, string, string> BadSettings => new()
    {
        { GameSettings.musicVolumeKey, "{\"type\": \"int\", \"value\": 1e9}", "8 5 OFF ON", "music volume setting could not be read, so it is back to 5" },
        { GameSettings.musicVolumeKey, "{\"type\": \"int\", \"value\": 1.5}", "8 5 OFF ON", "music volume setting could not be read" },
        { GameSettings.musicVolumeKey, "{\"type\": \"int\", \"value\": \"NaN\"}", "8 5 OFF ON", "music volume setting could not be read" },
        { GameSettings.musicVolumeKey, "{\"type\": \"text\", \"value\": \"7\"}", "8 5 OFF ON", "music volume setting could not be read" },
        { GameSettings.musicVolumeKey, "{\"type\": \"int\", \"value\": -3}", "8 0 OFF ON", "music volume (-3) was outside 0 to 10, so it is now 0" },
        { GameSettings.effectsVolumeKey, "{\"type\": \"int\", \"value\": 1000000000}", "10 5 OFF ON", "effects volume (1000000000) was outside 0 to 10, so it is now 10" },
        { GameSettings.fullscreenKey, "{\"type\": \"int\", \"value\": 1}", "8 5 OFF ON", "fullscreen setting could not be read, so it is back to off" },
        { GameSettings.vsyncKey, "{\"type\": \"text\", \"value\": \"yes\"}", "8 5 OFF ON", "vertical sync setting could not be read, so it is back to on" },
        { GameSettings.windowKey, "{\"type\": \"int\", \"value\": 5}", "8 5 OFF ON", "place and size of the window could not be read" },
        { GameSettings.windowKey, "{\"type\": \"text\", \"value\": \"10,20,0,900\"}", "8 5 OFF ON", "place and size of the window could not be read" },
    };

    /// <summary>
    /// Each case puts one bad entry into a sound store file. A value that cannot be read falls back
    /// to the setting's default, while a readable number out of range moves to the nearest end:
    /// music as text "7" gives 5, but music -3 gives 0. The window cases leave the panel at its
    /// defaults of 8, 5, OFF and ON, as the four values compared do not include the window.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadSettings))]
    public void A_bad_setting_in_the_store_file_gives_way_with_a_notice_and_costs_no_progress(string key, string entry, string shown, string told)
    {
        var folder = Directory.CreateTempSubdirectory("brindlemark-settings").FullName;
        try
        {
            // Written before any store opens the folder, so the bad entry is met at load. The
            // currency record beside it shows whether its neighbours survive.
            File.WriteAllText(
                Path.Combine(folder, FileSaveStore.StoreFileName),
                "{\"version\": 1, \"values\": {\"goldSaveData\": {\"type\": \"text\", \"value\": \"84|14|35|3|0|0\"}, \"" + key + "\": " + entry + "}}");

            var world = LobbyWorld.Create(new FileSaveStore(folder));
            var panel = OpenSettings(world);

            Assert.Equal(shown, Shown(panel));
            var board = world.engine.persistentRootTransform.gameObject.GetComponentInChildren<RecoveryNoticeBoard>()!;
            Assert.True(board.panel.activeSelf);
            // Only a part of the message is required, so the notice may say more around it.
            Assert.Contains(told, board.message.text, StringComparison.Ordinal);
            // The first three fields of the currency record, 84, 14 and 35, are the red stones,
            // blue stones and gold orbs on the lobby screen.
            Assert.Equal(("84", "14", "35"), (world.heroes.redStoneViewer.text, world.heroes.blueStoneViewer.text, world.heroes.goldOrbViewer.text));
            // The whole folder is compared in ordinal order: a backup must have been made, and no
            // other file may be left behind.
            Assert.Equal(["store.backup.json", FileSaveStore.StoreFileName], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));

            // Written back as it is now shown: the next start has nothing to tell.
            var restarted = LobbyWorld.Create(new FileSaveStore(folder));
            // A second world over the same folder reads what the first one saved, so the shown
            // values must match with no fresh notice.
            Assert.Equal(shown, Shown(OpenSettings(restarted)));
            Assert.Empty(restarted.store.recoveryNotices);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The text is checked in both directions. A negative position is allowed, as in y -20, and a
    /// size of 1 by 1 is still a placement.
    /// </summary>
    [Theory]
    [InlineData("100,-20,540,1080", 100, -20, 540, 1080)]
    [InlineData("0,0,1,1", 0, 0, 1, 1)]
    public void A_window_placement_reads_back_what_it_wrote(string text, int x, int y, int width, int height)
    {
        var placement = new WindowPlacement(x, y, width, height);

        Assert.Equal(text, placement.ToString());
        Assert.Equal(placement, WindowPlacement.Parse(text));
    }

    /// <summary>
    /// Covers empty text, three and five fields, a letter, a negative width and a space after a
    /// comma. Each must give null, not an exception or a partly read placement.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1,2,3")]
    [InlineData("1,2,3,4,5")]
    [InlineData("a,2,3,4")]
    [InlineData("1,2,-5,4")]
    [InlineData("1, 2,3,4")]
    public void Anything_else_is_no_window_placement(string text)
    {
        Assert.Null(WindowPlacement.Parse(text));
    }

    /// <summary>
    /// Goes by the menu page and its button as a player would, so the returned panel has been
    /// opened and not merely found. The world must be in the lobby.
    /// </summary>
    private static SettingsPanelScript OpenSettings(LobbyWorld world)
    {
        world.OpenPage(LobbySceneContext.MenuPage);
        world.Tap(world.Find("settingsButton"));
        return world.Find("settingsPanel").GetComponent<SettingsPanelScript>()!;
    }

    /// <summary>
    /// Keeps the order of the third column of BadSettings: effects, music, fullscreen, vertical
    /// sync. Untouched settings read "8 5 OFF ON".
    /// </summary>
    private static string Shown(SettingsPanelScript panel) =>
        $"{panel.effectsViewer.text} {panel.musicViewer.text} {panel.fullscreenViewer.text} {panel.vsyncViewer.text}";

    // The knob lies over the side in force: ON is the switch's right half.
    private static bool OnRightSide(UiImage knob) =>
        knob.rectTransform.drawnRect.centre.X > knob.transform.parent!.gameObject.GetComponent<RectTransform>()!.drawnRect.centre.X;
}
