/*
 * Drives the start screen and checks the language switch, guest start, sign-in and developer
 * commands by saved values, labels and visible groups. Each test builds its own ServicesWorld,
 * whose constructor already runs a frame, so the screen is up before the test acts. The fake
 * services answer through the dispatcher, so the sign-in tests step frames between the press and
 * the final checks. Language codes are 0 for English, 1 for Korean and 2 for Japanese.
 */
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Services;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Tests.Services;

public sealed class StartScreenTests
{
    [Fact]
    public void A_first_start_saves_English_and_shows_every_label_in_it()
    {
        var world = new ServicesWorld();

        Assert.Equal(0, world.store.LoadInt(SaveKeys.lang));
        Assert.Equal("<i>Eng</i>/<color=#888888>한국어</color>/<color=#888888>日本語</color>", world.menu.langViewer!.text);
        // The texts follow the order of translateList. Index 4, the sign-in label, is the one the
        // other language tests pick out, so a change of order breaks them too.
        Assert.Equal(["Cancel", "Load", "No data found", "The cloud folder cannot be used", "Sign in with\nthis computer's profile", "Game Start", "Load from\nthe cloud folder", "Retry to Login", "Game start\nas guest", "Quit Game", "Game start\nas guest"], world.menu.translateList.Select(label => label!.text));
        Assert.True(world.menu.loginFirstObject!.activeSelf);
        Assert.False(world.menu.loginSuccessObject!.activeSelf);
        Assert.False(world.menu.loginFailedObject!.activeSelf);
    }

    [Fact]
    public void Three_presses_of_the_language_switch_come_back_to_the_first_language_saving_each()
    {
        var world = new ServicesWorld();
        // Indexed by press, not by language code: the first press moves to code 1, so Korean comes
        // first and English, code 0, last.
        string[] signIn = ["이 컴퓨터의 프로필로\n로그인", "このPCのプロフィールで\nログイン", "Sign in with\nthis computer's profile"];

        for (var press = 0; press < 3; press++)
        {
            world.Tap("langSwitch");
            // Presses 0, 1 and 2 give codes 1, 2 and 0; the remainder brings the third press back
            // to English.
            var lang = (press + 1) % 3;
            Assert.Equal(lang, world.store.LoadInt(SaveKeys.lang));
            Assert.Equal(lang, TranslateMaanger.instance.langCode);
            Assert.Equal(LobbyDebugManager.langLabels[lang], world.menu.langViewer!.text);
            Assert.Equal(signIn[press], world.menu.translateList[4]!.text);
        }
    }

    [Fact]
    public void A_stored_language_outside_the_table_shows_the_notes_and_the_switch_cannot_move_it()
    {
        var store = new MemorySaveStore();
        store.Save(SaveKeys.lang, 7);
        var world = new ServicesWorld(store);
        var label = world.menu.langViewer!.text;

        world.Tap("langSwitch");

        // The unknown code stays as stored; it is neither replaced by a default nor advanced by
        // the press.
        Assert.Equal(7, world.store.LoadInt(SaveKeys.lang));
        Assert.Equal(label, world.menu.langViewer!.text);
        // Codes 0 to 2 each give this label a two-line text; the short text here is none of those
        // three.
        Assert.Equal("로그인", world.menu.translateList[4]!.text);
    }

    [Fact]
    public void Pressing_guest_start_twice_changes_the_scene_once_and_translates_what_outlives_the_screen()
    {
        var world = new ServicesWorld();
        // Moves from English to Korean first, so the texts checked after the scene change differ
        // from those of a plain start.
        world.Tap("langSwitch");

        world.Tap("guestStart");
        world.Tap("guestStart");
        // Leaves plenty of frames for a second lobby load to show in the count, had the second tap
        // started one.
        world.Frames(120);

        Assert.Equal(1, world.lobbyLoads);
        Assert.Equal("광고시청완료", world.ads.thanksTag!.text);
        Assert.Equal("튜토리얼", TutorialManager.instance!.tutoTag!.text);
        // Takes the first hero with color 3 after the dictionary's opening entry. Only the end of
        // its passive text is compared, so the part before it may change freely.
        var blueHero = HeroDictionaryManager.instance.heroDict.Skip(1).First(hero => hero.stat.color == 3).stat;
        Assert.EndsWith(" / 청색 적에게 추가 피해", blueHero.passiveDetail, StringComparison.Ordinal);
    }

    [Fact]
    public void The_start_screen_translates_what_outlives_it_on_request()
    {
        var world = new ServicesWorld();
        world.Tap("langSwitch");
        world.Tap("langSwitch");

        // Two presses leave the language at code 2. The call is made directly, so the advert and
        // tutorial labels are checked without leaving the screen.
        world.menu.TranslateAll();

        Assert.Equal("広告視聴完了", world.ads.thanksTag!.text);
        Assert.Equal("チュートリアル", TutorialManager.instance!.tutoTag!.text);
    }

    [Theory]
    [InlineData(false, "loginSuccessObject", "loginFailedObject")]
    [InlineData(true, "loginFailedObject", "loginSuccessObject")]
    public void A_sign_in_answer_shows_its_group_and_lets_the_buttons_answer_again(bool refuse, string shown, string hidden)
    {
        var world = new ServicesWorld();
        world.services.refuseSignIn = refuse;

        world.Tap("signIn");
        // The tap only starts the sign-in; the flag stays up until the queued answer arrives in
        // the frame stepped next.
        Assert.True(world.gps.isSaveProcessing);
        world.Frames(1);

        // Accepted or refused, the answer must clear the click and saving flags, or the buttons
        // would stay dead after a refusal.
        Assert.False(world.menu.isStartButtonClicked);
        Assert.False(world.gps.isSaveProcessing);
        Assert.False(world.Find("nowSavingViewer").activeSelf);
        Assert.True(world.Find(shown).activeSelf);
        Assert.False(world.Find(hidden).activeSelf);
        Assert.False(world.menu.loginFirstObject!.activeSelf);
        Assert.Equal(1, world.services.signIns);
    }

    [Fact]
    public void A_second_sign_in_press_while_one_is_under_way_does_nothing()
    {
        var world = new ServicesWorld();

        // Called directly with no frame stepped in between, so the second press meets the first
        // one still unanswered.
        world.menu.OnFirstStartButtonClick();
        world.menu.OnFirstStartButtonClick();
        Assert.True(world.gps.isSaveProcessing);
        Assert.True(world.Find("nowSavingViewer").activeSelf);
        world.Frames(2);

        Assert.Equal(1, world.services.signIns);
        Assert.True(world.menu.loginSuccessObject!.activeSelf);
    }

    [Fact]
    public void The_add_money_command_on_the_default_record_saves_10000_red_and_1500_blue()
    {
        var world = new ServicesWorld(developer: true);

        world.Tap("developer2");

        Assert.Equal("10000|1500|0|1|0|0", world.store.LoadString(SaveKeys.goldSaveData));
    }

    [Fact]
    public void The_developer_commands_show_only_in_developer_runs_and_rewrite_their_records()
    {
        // Find also looks through inactive objects and throws when no name matches, so this proves
        // the commands are absent from a plain run, not merely hidden.
        Assert.Throws<InvalidOperationException>(() => new ServicesWorld().Find("developerCommands"));

        var world = new ServicesWorld(developer: true);
        // A record unlike the default shows that developer1 leaves the currency alone, and later
        // that developer0 really resets it.
        world.store.Save(SaveKeys.goldSaveData, "5|6|7|8|0|9");
        world.Tap("developer1");
        Assert.Equal(LobbyDebugManager.firstChapterUnlocked, world.store.LoadString(SaveKeys.stageSaveData));
        Assert.Equal(LobbyDebugManager.allHeroesUnlocked, world.store.LoadString(SaveKeys.heroSaveData));
        Assert.Equal("5|6|7|8|0|9", world.store.LoadString(SaveKeys.goldSaveData));

        world.Tap("developer0");
        Assert.Equal(StageRecord.defaultText, world.store.LoadString(SaveKeys.stageSaveData));
        Assert.Equal(HeroRecord.defaultText, world.store.LoadString(SaveKeys.heroSaveData));
        Assert.Equal(CurrencyRecord.defaultText, world.store.LoadString(SaveKeys.goldSaveData));
    }
}
