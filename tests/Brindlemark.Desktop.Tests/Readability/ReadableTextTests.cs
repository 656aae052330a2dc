/*
 * Walks through the game's screens in one language and gathers every text drawn too small. Each
 * helper brings a ScreenTour to a state, often asserts that the wanted panel is really open, and
 * calls SmallTexts.Collect with a label for that state. Nothing fails on size until the end, when
 * all finds are listed together. The tours share one store and one cloud folder, and their order
 * matters because the lobby's cloud save makes the copy that a later tour is offered.
 */
using Brindlemark.Desktop.Rendering;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Content.Lobby;
using Brindlemark.Game.Content.Menu;
using Brindlemark.Game.Economy;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Progression;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Desktop.Tests.Readability;

/// <summary>
/// Every text a player meets on the way through the game, in each language, is drawn at least
/// <see cref="Floor"/> design units tall: about 12 pixels in a first window of 85 % of a 1080p monitor.
/// </summary>
public sealed class ReadableTextTests : IDisposable
{
    /// <summary>Design units of a line, the size a text's box and best fit leave it.</summary>
    private const float Floor = 18f;

    /// <summary>
    /// The fonts are loaded from the test's output folder, and they are released in Dispose
    /// together with the cloud folder.
    /// </summary>
    private readonly FontFaces faces = new(Path.Combine(AppContext.BaseDirectory, "fonts"));
    private readonly string cloudFolder = Directory.CreateTempSubdirectory("brindlemark-readable-").FullName;

    public void Dispose()
    {
        faces.Dispose();
        Directory.Delete(cloudFolder, true);
    }

    /// <summary>
    /// Runs once for each language number, since the same label can shrink in one language and not
    /// in another.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void No_text_on_the_way_through_the_game_is_drawn_below_the_readable_size(int lang)
    {
        var small = new SmallTexts(faces, Floor);
        var store = new MemorySaveStore();

        // Start screen and lobby use the same tour, because the lobby is reached by the sign-in
        // and start taps of the first helper.
        var signedIn = new ScreenTour(store, cloudFolder, GameBootstrap.BootAlias, null, lang);
        StartScreen(signedIn, small);
        Lobby(signedIn, small);
        // Must follow Lobby, whose cloud save leaves the copy this dialog shows.
        LoadDialogWithACopy(new ScreenTour(store, cloudFolder, GameBootstrap.MenuAlias, null, lang), small);
        Battle(new ScreenTour(store, cloudFolder, null, 0, lang), small);
        FailedBattle(new ScreenTour(store, cloudFolder, null, 0, lang), small);

        Assert.True(small.found.Count == 0, $"Texts under {Floor} design units:\n" + string.Join('\n', small.found));
    }

    private static void StartScreen(ScreenTour tour, SmallTexts small)
    {
        tour.Seconds(1f);
        small.Collect(tour.engine, tour.inJapanese, "boot");
        tour.Reach(MenuScene.SceneName);
        small.Collect(tour.engine, tour.inJapanese, "start screen");
        tour.Tap("signIn");
        // Without a successful sign-in the later taps would go astray, so the message tells which
        // of the other two panels is showing.
        Assert.True(tour.IsShown("loginSuccessObject"), $"Signing in failed: {tour.IsShown("loginFailedObject")} {tour.IsShown("loginFirstObject")}");
        small.Collect(tour.engine, tour.inJapanese, "start screen signed in");
        // No copy has been saved yet at this point, so this is the only chance to see the dialog's
        // empty form.
        tour.Tap("cloudLoad");
        small.Collect(tour.engine, tour.inJapanese, "cloud load, no copy");
        tour.Tap("loadCancel");
        tour.Tap("start");
    }

    private static void Lobby(ScreenTour tour, SmallTexts small)
    {
        tour.Reach(LobbyScene.SceneName);
        Tutorial(tour, small, "lobby");
        var screens = ScreenButtonManager.instance!;
        string[] pages = ["dungeon", "character", "shop", "menu"];
        for (var page = 0; page < pages.Length; page++)
        {
            // The wait after the tap lets the page slide into place before its texts are measured.
            tour.Tap(screens.pageTabMarks[page].transform.parent!.gameObject.name, 1.2f);
            small.Collect(tour.engine, tour.inJapanese, "lobby " + pages[page]);
        }

        tour.Tap("cloudSaveButton");
        // These assertions keep the test honest: if a tap opened nothing, the texts behind it
        // would be collected under the wrong label and the panel's own never seen.
        Assert.True(tour.IsShown("cloudSavePanel"), "The cloud save never asked.");
        small.Collect(tour.engine, tour.inJapanese, "cloud save");
        tour.Tap("cloudSaveConfirm", 1f);
        Assert.True(tour.IsShown("cloudResultPanel"), "The cloud save never answered.");
        small.Collect(tour.engine, tour.inJapanese, "cloud save done");
        tour.Tap("cloudResultConfirm");
        tour.Tap("settingsButton");
        Assert.True(tour.IsShown("settingsPanel"), "The settings never opened.");
        small.Collect(tour.engine, tour.inJapanese, "lobby settings");
        tour.Tap("settingsClose");
        Assert.False(tour.IsShown("settingsPanel"), "The settings never closed.");
        // Opens a tutorial again from the menu page, so its pages are also measured outside the
        // first visit.
        tour.Tap("tutorial0");
        Tutorial(tour, small, "tutorial browser");

        // The exchange is reached from the shop page, the third tab, so the tour has to go back
        // there first.
        tour.Tap(screens.pageTabMarks[2].transform.parent!.gameObject.name, 1.2f);
        tour.Tap("redExchangeButton");
        small.Collect(tour.engine, tour.inJapanese, "lobby exchange");
        tour.Tap("redCancel");
    }

    private static void LoadDialogWithACopy(ScreenTour tour, SmallTexts small)
    {
        tour.Reach(MenuScene.SceneName);
        tour.Tap("signIn");
        tour.Tap("cloudLoad", 1f);
        small.Collect(tour.engine, tour.inJapanese, "cloud load");
    }

    private static void Battle(ScreenTour tour, SmallTexts small)
    {
        tour.Reach(InGameScene.SceneName);
        Tutorial(tour, small, "battle");
        small.Collect(tour.engine, tour.inJapanese, "battle");
        // The same key opens and closes the shop, so every press needs its partner before the tour
        // moves on.
        tour.Key("s");
        small.Collect(tour.engine, tour.inJapanese, "battle shop");
        tour.Key("s");

        // A hero on back slot 1 sits right over the front row's caption, another one fights.
        var heroes = HeroManager.instance!;
        heroes.MakeHero(1, 1);
        var fighter = heroes.MakeHero(2, 1)!.transform.position;
        // Drag takes canvas points while heroes and slots have world positions, so both ends are
        // converted. The hero goes from the back row to front slot 2.
        tour.host.Drag(InGameLayout.WorldToCanvas(new(fighter.X, fighter.Y)), InGameLayout.WorldToCanvas(InGameLayout.FrontSlot(2)), 30);
        tour.Seconds(0.6f);
        small.Collect(tour.engine, tour.inJapanese, "battle with heroes");
        // Fielding a hero can bring up a tutorial of its own, which has to be closed before the
        // shop is opened.
        Tutorial(tour, small, "positions");

        // Two of the kind the shop offers in front: each of its cards warns that a third cannot fight.
        heroes.MakeHeroInSlot(1, 2, heroes.frontSlot[3]);
        heroes.MakeHeroInSlot(1, 3, heroes.frontSlot[4]);
        // The shop is opened only after both heroes stand in front, as the warning depends on
        // them.
        tour.Key("s");
        Assert.True(tour.IsShown("fieldWarning"), "No shop card warned of a full front row.");
        small.Collect(tour.engine, tour.inJapanese, "battle shop, two of a kind in front");
        tour.Key("s");
        // Space starts the wave, and four seconds give it time to put its texts on the screen.
        tour.Key("space", 4f);
        small.Collect(tour.engine, tour.inJapanese, "battle wave");
        tour.Key("escape");
        small.Collect(tour.engine, tour.inJapanese, "battle give up");
        // A second press closes the question again, so that the pause below is seen without it.
        tour.Key("escape");
        tour.Key("p");
        small.Collect(tour.engine, tour.inJapanese, "pause");
        tour.Tap("settingsButton");
        small.Collect(tour.engine, tour.inJapanese, "battle settings");
        tour.Tap("settingsClose");
        tour.Key("p");
        // From here the test calls the managers directly, which reaches the wave's end and the
        // stage's end without playing the fights.
        var dungeon = DungeonSystemManager.instance!;

        // A wave's end offers upgrades; the first card is drawn again until it trains a kind and tells its price.
        dungeon.WaveEnd();
        var training = UpgradeManager.instance!.button1;
        // Which upgrade a card offers varies from draw to draw, so up to 200 are tried. The loop
        // also stops if the card has no price viewer, and the assertion below then decides.
        for (var draw = 0; draw < 200 && training.priceChangeViewer is { gameObject.activeSelf: false }; draw++)
        {
            training.InitializeUpgrade();
        }

        tour.Seconds(1f);
        Assert.True(tour.IsShown("priceChangeViewer"), "No upgrade card told a hire price.");
        small.Collect(tour.engine, tour.inJapanese, "training card");
        // Ends wave after wave until the stage is over. Only isDie stops the loop, so WaveEnd must
        // lead to it.
        while (!dungeon.isDie)
        {
            dungeon.WaveEnd();
        }

        tour.Seconds(3f);
        small.Collect(tour.engine, tour.inJapanese, "stage clear");
        // The result is measured a second time three seconds on, to catch texts that appear late.
        tour.Seconds(3f);
        small.Collect(tour.engine, tour.inJapanese, "stage clear later");
    }

    private static void FailedBattle(ScreenTour tour, SmallTexts small)
    {
        tour.Reach(InGameScene.SceneName);
        // The failure is started directly, so the screen does not depend on losing a fight.
        StageResultManager.instance!.StartStageFailed();
        tour.Seconds(3f);
        small.Collect(tour.engine, tour.inJapanese, "stage failed");
    }

    /// <summary>Every page of the tutorial on screen, if one is, and then closes it.</summary>
    private static void Tutorial(ScreenTour tour, SmallTexts small, string seenIn)
    {
        // The label's page number is counted here. A tutorial of three pages takes next, next and
        // last, and the third tap closes it. The limit of eleven pages keeps a box that never
        // closes from holding up the test.
        for (var page = 1; page < 12 && tour.IsShown("tutorialBox"); page++)
        {
            small.Collect(tour.engine, tour.inJapanese, $"{seenIn} tutorial page {page}");
            tour.Tap(tour.IsShown("nextButton") ? "nextButton" : "lastButton");
        }

        // Reached with the box still open only after eleven pages, and then it is closed so that
        // it does not cover what the caller looks at next.
        if (tour.IsShown("tutorialBox"))
        {
            tour.Tap("tutorialClose");
        }
    }
}
