/*
 * Builds a lobby in three languages, opens page 3 and checks that the buttons tutorial0 to
 * tutorial6 show the titles of tutoList in order, then that tapping tutorial5 opens the tutorial
 * it names.
 */
using Brindlemark.Game.I18n;
using Brindlemark.Game.Tests.Scenes;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Lobby;

public sealed class TutorialBrowserTests
{
    [Theory]
    [InlineData(0, "Welcome", "Dice combinations")]
    [InlineData(1, "환영합니다", "주사위 조합")]
    [InlineData(2, "ようこそ", "サイコロの組み合わせ")]
    public void Each_button_carries_its_tutorials_title_and_opens_that_tutorial(int lang, string first, string sixth)
    {
        var world = LobbyWorld.Create(lang: lang);
        world.OpenPage(3);
        var titles = Enumerable.Range(0, 7).Select(no => Title(world, no)).ToList();

        Assert.Equal(first, titles[0]);
        Assert.Equal(sixth, titles[5]);
        // Comparing the whole sequences also fixes the count, so tutoList must hold exactly seven
        // entries.
        Assert.Equal(TutorialManager.instance!.tutoList.Select(tutorial => tutorial.tutoName), titles);

        world.Tap(world.Find("tutorial5"));
        Assert.Equal(sixth, TutorialManager.instance.tutoName!.text);
    }

    private static string Title(LobbyWorld world, int no) =>
        SceneSearch.Object(world.Find("tutorial" + no), "tutorialTitle").GetComponent<UiText>()!.text;
}
