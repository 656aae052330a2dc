/*
 * Exercises the tutorial panel and the rules that open it. Some tests drive TutorialManager
 * directly for paging, timing and translation; others add a lobby caller or start a battle and
 * look at which tutorial appears and which save keys are set. The world must be created first,
 * because it provides the shared TutorialManager.instance. Pages count from 0 inside the manager
 * and from 1 in the counter on screen, and waits run on real time, as a tutorial may appear while
 * the game is paused.
 */
using System.Numerics;
using Brindlemark.Game.Content;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Tests.Battle;
using Brindlemark.Game.Tests.Services;
using Brindlemark.Platform.Storage;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.I18n;

public sealed class TutorialTests
{
    [Fact]
    public void Next_on_the_last_page_and_previous_on_page_0_stay_put_and_the_counter_follows()
    {
        var world = new ServicesWorld();
        var tutorials = TutorialManager.instance!;
        tutorials.TurnOnTutorialPanelNodelay(1, false);

        Assert.Equal("1 / 5", tutorials.pageViewer!.text);
        Assert.False(tutorials.preButton!.activeSelf);
        Assert.True(tutorials.nextButton!.activeSelf);
        // Already on page 0, so the call must leave the page as it is instead of going to -1.
        tutorials.SeePrevPage();
        Assert.Equal(0, tutorials.whichPage);

        tutorials.SeeSpecificPage(2);
        Assert.Equal("3 / 5", tutorials.pageViewer.text);
        Assert.True(tutorials.preButton.activeSelf);
        Assert.False(tutorials.lastButton!.activeSelf);

        // Jumps to the last of five pages, so the Next call after it has nowhere to go; a step
        // further would point past the page list.
        tutorials.SeeSpecificPage(4);
        tutorials.SeeNextPage();
        Assert.Equal(4, tutorials.whichPage);
        Assert.False(tutorials.nextButton.activeSelf);
        Assert.True(tutorials.lastButton.activeSelf);
        Assert.True(tutorials.tutoList[1].list[4].activeSelf);
        // Counts over all tutorials, so a page left on from an earlier step or another tutorial
        // would show up.
        Assert.Equal(1, tutorials.tutoList.Sum(t => t.list.Count(page => page.activeSelf)));

        // Passes the half second after which the text box appears on an opening without delay, so
        // the tap comes once the box is there.
        world.RealSeconds(1f);
        world.Tap("lastButton");
        Assert.False(tutorials.tutorialMotherPanel!.activeSelf);
    }

    [Theory]
    [InlineData(true, 2.7f)]
    [InlineData(false, 0.5f)]
    public void The_text_box_slides_in_on_real_time_while_the_game_is_paused(bool withDelay, float seconds)
    {
        var world = new ServicesWorld();
        var tutorials = TutorialManager.instance!;
        // With game time stopped, a wait measured in scaled time would never end.
        world.engine.Time.timeScale = 0f;

        if (withDelay)
        {
            tutorials.TurnOnTutorialPanel(3, false);
        }
        else
        {
            tutorials.TurnOnTutorialPanelNodelay(3, false);
        }

        // The two checks lie 0.05 s on either side of the expected moment: for 2.7 s the box is
        // still off at 2.65 and on at 2.75.
        world.RealSeconds(seconds - 0.05f);
        Assert.False(tutorials.tutorialBoxObj!.activeSelf);
        world.RealSeconds(0.1f);
        Assert.True(tutorials.tutorialBoxObj.activeSelf);
        // Having just appeared, the box is still over 1000 units below its resting place, which
        // shows that it slides in and does not simply pop up.
        Assert.True(tutorials.tutorialBox!.anchoredPosition.Y < tutorials.originalBoxPos.Y - 1000f);
        world.Frames(120);
        Assert.True((tutorials.tutorialBox.anchoredPosition - tutorials.originalBoxPos).Length() <= 0.1f);
    }

    [Fact]
    public void Every_tutorial_opens_on_page_0_with_its_title_and_every_page_has_its_text_in_every_language()
    {
        var world = new ServicesWorld();
        var tutorials = TutorialManager.instance!;
        for (var lang = 0; lang < 3; lang++)
        {
            TranslateMaanger.instance.langCode = lang;
            // Page texts are written by this call, so it has to follow the change of language.
            tutorials.TranslateThis();
            for (var no = 0; no < tutorials.tutoList.Count; no++)
            {
                tutorials.TurnOnTutorialPanelNodelay(no, false);
                Assert.Equal(new[] { TutorialWording.Titles[no].en, TutorialWording.Titles[no].ko, TutorialWording.Titles[no].jp }[lang], tutorials.tutoName!.text);
                Assert.Equal(0, tutorials.whichPage);
            }

            Assert.All(tutorials.translateList, text => Assert.False(string.IsNullOrWhiteSpace(text!.text)));
        }

        // Pages per tutorial, in the order of their numbers; tutorial 1 is the one with the five
        // pages used in the paging test.
        Assert.Equal([3, 5, 2, 5, 2, 2, 2], tutorials.tutoList.Select(t => t.list.Count));
        Assert.Equal(TutorialManager.pageTextCount, tutorials.translateList.Count);
        // The loop ended in language 2, so the tag reads Japanese here.
        Assert.Equal("チュートリアル", tutorials.tutoTag!.text);
    }

    [Fact]
    public void The_first_lobby_visit_shows_tutorial_0_once_with_its_key_saved_first()
    {
        var world = new ServicesWorld();
        var tutorials = TutorialManager.instance!;

        world.engine.CreateObject("lobby").AddComponent<LobbyTutoCaller>();
        world.Frames(1);
        Assert.True(world.store.LoadBool(SaveKeys.firstLobbyTuto));
        Assert.True(tutorials.tutorialMotherPanel!.activeSelf);
        Assert.Equal(0, tutorials.whichTutorial);

        tutorials.ExitTutorialPanel();
        // A second caller stands for a later visit. The saved key, not the state of the first
        // caller, has to keep the panel closed.
        world.engine.CreateObject("lobbyAgain").AddComponent<LobbyTutoCaller>();
        world.Frames(1);
        Assert.False(tutorials.tutorialMotherPanel.activeSelf);
    }

    [Fact]
    public void When_both_lobby_rules_hold_tutorial_4_replaces_tutorial_0_and_both_keys_are_saved()
    {
        var store = new MemorySaveStore();
        // Saved beforehand so that the second lobby rule holds, while the absent first lobby key
        // lets the first rule hold too.
        store.Save(SaveKeys.firstStageTuto, true);
        var world = new ServicesWorld(store);
        var tutorials = TutorialManager.instance!;

        world.engine.CreateObject("lobby").AddComponent<LobbyTutoCaller>();
        world.Frames(1);

        Assert.True(store.LoadBool(SaveKeys.firstLobbyTuto));
        Assert.True(store.LoadBool(SaveKeys.secondLobbyTuto));
        Assert.Equal(4, tutorials.whichTutorial);
        Assert.True(tutorials.tutoList[4].list[0].activeSelf);
        // Tutorial 0 must have its page switched off when tutorial 4 takes over, or the two would
        // lie on top of each other.
        Assert.False(tutorials.tutoList[0].list[0].activeSelf);
    }

    [Fact]
    public void The_first_battle_opens_tutorial_1_after_its_delay_and_the_first_hire_opens_tutorial_2()
    {
        var world = BattleWorld.Create(stageNo: 0, tutorials: true);
        var tutorials = TutorialManager.instance!;
        Assert.True(tutorials.tutorialMotherPanel!.activeSelf);
        Assert.Equal(1, tutorials.whichTutorial);
        Assert.False(tutorials.tutorialBoxObj!.activeSelf);
        // Just past the 2.7 s that a delayed opening takes to bring in its text box.
        world.RealSeconds(2.8f);
        Assert.True(tutorials.tutorialBoxObj.activeSelf);

        world.dungeon.PositionTutoCall();

        Assert.Equal(2, tutorials.whichTutorial);
        Assert.True(world.engine.Store.LoadBool(SaveKeys.positionTuto));
        Assert.True(world.dungeon.isPositionTutoCalled);
    }

    [Fact]
    public void Paging_through_a_tutorial_laid_over_a_hero_does_not_press_the_hero_under_it()
    {
        var world = BattleWorld.Create(stageNo: 0, tutorials: true);
        var tutorials = TutorialManager.instance!;
        var heroes = HeroManager.instance!;
        var next = tutorials.nextButton!.GetComponent<UiImage>()!;
        // Leaves time for the delayed box to appear and slide, because the button's drawn
        // rectangle is read next.
        world.RealSeconds(4f);
        // Looks for a front slot whose point on the canvas falls inside the Next button. Without
        // such an overlap the tap could not tell the button from the hero, so a null result fails
        // the test.
        var under = heroes.frontSlot.Find(slot => next.rectTransform.drawnRect.Contains(InGameLayout.WorldToCanvas(new Vector2(slot.position.X, slot.position.Y))));
        Assert.NotNull(under);
        heroes.MakeHeroInSlot(1, 1, under);

        world.host.Tap(InGameLayout.WorldToCanvas(new Vector2(under.position.X, under.position.Y)));
        world.host.Run(2);

        // The page moving from 0 to 1 proves that the tap reached the button; the two checks after
        // it prove that it went no further, to the hero beneath.
        Assert.Equal(1, tutorials.whichPage);
        Assert.False(HeroStatusPanelScript.instance!.isShowingPanel);
        Assert.Null(HeroStatusPanelScript.instance.currentHighlightedHero);
    }
}
