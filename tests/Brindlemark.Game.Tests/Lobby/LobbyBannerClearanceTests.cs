/*
 * Checks how the lobby lives with an advertising banner: the layout makes room for it, and the
 * strip that stands in the banner's place leads to the endless stage once that is open. Both tests
 * hand the lobby a FakeAdvertising before it opens, take its first banner, show it and let frames
 * run before measuring, because the layout is read from drawn rectangles.
 */
using Brindlemark.Game.Content.Lobby;
using Brindlemark.Game.Content.Services;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Services;
using Brindlemark.Game.Tests.Services;
using Brindlemark.Platform.Services;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Lobby;

public sealed class LobbyBannerClearanceTests
{
    /// <summary>
    /// Slack for float rounding in the layout sums, in the canvas units of the drawn rectangles.
    /// </summary>
    private const float Tolerance = 0.01f;

    [Fact]
    public void While_the_banner_shows_the_tabs_and_the_page_stand_clear_of_it_and_the_tabs_still_turn_the_pages()
    {
        var advertising = new FakeAdvertising();
        var world = LobbyWorld.Create(beforeOpening: engine => engine.Provide<IAdvertising>(advertising));
        var banner = advertising.banners[0];
        // The lowest tab edge before the banner shows. It serves twice: as the gap that must
        // remain above the banner, and as the place to return to afterwards.
        var tabsHome = Tabs(world).Min(tab => tab.drawnRect.y);

        banner.Show();
        world.RealSeconds(0.1f);
        world.OpenPage(1);

        Assert.Equal(1, world.screens.currentPage);
        Assert.All(Tabs(world), tab => Assert.True(tab.drawnRect.y >= ServiceScreensContent.BannerHeight + tabsHome - Tolerance));
        var page = world.screens.pageList[1].drawnRect;
        // With y growing upwards on a 600 by 1200 canvas, the page has to fit between the tabs,
        // raised by the banner's height, and the currency bar at the top.
        Assert.InRange(page.y, LobbyLook.TabBarHeight + ServiceScreensContent.BannerHeight - Tolerance, 1200f);
        Assert.InRange(page.y + page.height, 0f, 1200f - LobbyLook.CurrencyBarHeight + Tolerance);
        Assert.InRange(page.x, 0f, 600f);
        Assert.InRange(page.x + page.width, 0f, 600f);
        // A page that is not open must lie wholly past the right edge or wholly past the left one,
        // so resizing for the banner must not pull a neighbour into view.
        Assert.All(
            world.screens.pageList.Where((_, i) => i != 1),
            other => Assert.True(other.drawnRect.x >= 600f - Tolerance || other.drawnRect.x + other.drawnRect.width <= Tolerance));

        banner.Hide();
        world.RealSeconds(LobbyWorld.SettleSeconds);

        Assert.Equal(tabsHome, Tabs(world).Min(tab => tab.drawnRect.y), Tolerance);
        page = world.screens.pageList[1].drawnRect;
        Assert.Equal(LobbyLook.PageBottom, page.y, Tolerance);
        Assert.Equal(LobbyLook.PageHeight, page.height, Tolerance);
        Assert.Equal(0f, page.x, 0.5f);
    }

    /// <summary>
    /// A tab mark is a child of its tab, so the tab's rectangle is found on the mark's parent.
    /// </summary>
    private static IEnumerable<RectTransform> Tabs(LobbyWorld world) =>
        world.screens.pageTabMarks.Select(mark => mark.transform.parent!.gameObject.GetComponent<RectTransform>()!);

    /// <summary>
    /// With the endless stage closed, the tap must change nothing: the hero page stays and stage 0
    /// remains selected.
    /// </summary>
    [Theory]
    [InlineData(false, "Roll the dice, hire heroes, hold the lanes!")]
    [InlineData(true, "Endless stage: beat your best!")]
    public void The_banner_names_the_endless_stage_and_leads_to_it_only_once_it_is_open(bool open, string line)
    {
        var advertising = new FakeAdvertising();
        var stages = open ? LobbyWorld.Stages((12, StageClearStatus.unlocked), (LobbyStageDataManager.endlessStageNo, StageClearStatus.unlocked)) : null;
        var world = LobbyWorld.Create(LobbyWorld.StoreWith(stages), beforeOpening: engine => engine.Provide<IAdvertising>(advertising));
        var strip = BannerDestination.instance!;
        advertising.banners[0].Show();
        strip.gameObject.SetActive(true);
        strip.Word();
        world.RealSeconds(0.1f);
        // Starting from the hero page makes the jump to the stage page visible in the final check.
        world.OpenPage(LobbySceneContext.HeroPage);

        Assert.Equal(line, strip.line.text);
        Assert.Equal(open, strip.arrow.activeSelf);
        world.Tap(strip.back);
        world.RealSeconds(LobbyWorld.SettleSeconds);

        Assert.Equal(open ? LobbySceneContext.StagePage : LobbySceneContext.HeroPage, world.screens.currentPage);
        Assert.Equal(open ? LobbyStageDataManager.endlessStageNo : 0, world.stages.currentSelectedStageNo);
        Assert.Equal(open, world.stages.infiniteScoreViewer.gameObject.activeSelf);
    }
}
