/*
 * Builds the lobby from the bottom up: music and camera, the pages canvas, the managers object,
 * then the content. The managers are created first because the page builders store widgets on them
 * and bind buttons to their methods, reaching them through one LobbySceneContext. The four pages
 * are children of midBigPage, so moving that one element moves them together. The frame is built
 * after the pages, and the tab bar it returns goes to LobbyBannerClearance with the page
 * references.
 */
using System.Numerics;
using Brindlemark.Game.Content.Services;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content.Lobby;

/// <summary>
/// Assembles the lobby "01.Lobby": the camera, three canvases (pages, the frame with the currency bar
/// and the tabs, dialogs), the lobby's managers and its four pages side by side.
/// </summary>
public static class LobbyScene
{
    public const string SceneName = SceneNames.Lobby;

    /// <summary>
    /// Must cover the page numbers in LobbySceneContext, 0 to 3: with fewer pages, the menu
    /// builder's lookup of page 3 would be out of range.
    /// </summary>
    public const int PageCount = 4;

    public static void Build(Engine engine)
    {
        engine.Audio.PlayMusic(SoundIds.LobbyMusic);
        SceneCamera.Build(engine, LobbyLook.Background);
        var pagesCanvas = MakeCanvas(engine, "pagesCanvas", LobbyLook.PagesSortingOrder);
        var backdrop = pagesCanvas.CreateChild("background");
        backdrop.AddComponent<RectTransform>().Stretch();
        backdrop.AddComponent<UiImage>().color = LobbyLook.Background;

        var midBigPage = Element(pagesCanvas, "midBigPage", new Vector2(0f, LobbyLook.PageBottom), new Vector2(LobbyLook.PageWidth, LobbyLook.PageHeight), Vector2.Zero);
        var pages = new List<GameObject>(PageCount);
        for (var i = 0; i < PageCount; i++)
        {
            // Each page starts one page width to the right of the last, so at a width of 600 page
            // 2 begins at x 1200 inside midBigPage.
            pages.Add(Element(midBigPage, "page" + i, new Vector2(LobbyLook.PageWidth * i, 0f), new Vector2(LobbyLook.PageWidth, LobbyLook.PageHeight), Vector2.Zero));
        }

        var managers = engine.CreateObject("lobbyManagers");
        var stages = managers.AddComponent<LobbyStageDataManager>();
        var heroes = managers.AddComponent<LobbyHeroManager>();
        var shop = managers.AddComponent<LobbyShopiingManager>();
        var screens = managers.AddComponent<ScreenButtonManager>();
        var translator = managers.AddComponent<LobbyTranslator>();
        managers.AddComponent<LobbyTutoCaller>();
        screens.midBigPage = midBigPage.GetComponent<RectTransform>()!;
        // Added in page order, so an index into pageList means the same page as the constants in
        // LobbySceneContext.
        foreach (var page in pages)
        {
            screens.pageList.Add(page.GetComponent<RectTransform>()!);
        }

        var context = new LobbySceneContext(
            engine,
            MakeCanvas(engine, "frameCanvas", LobbyLook.FrameSortingOrder),
            MakeCanvas(engine, "dialogCanvas", LobbyLook.DialogSortingOrder),
            pages,
            stages,
            heroes,
            shop,
            screens,
            translator);

        LobbyStagePage.Build(context);
        LobbyHeroPage.Build(context);
        LobbyShopPage.Build(context);
        LobbyMenuPage.Build(context);
        ToastContent.Build(context.dialogCanvas);
        var clearance = managers.AddComponent<LobbyBannerClearance>();
        clearance.tabBar = LobbyFrame.Build(context);
        clearance.midBigPage = screens.midBigPage;
        // AddRange copies the references held at this moment, so a page added to screens.pageList
        // later would not reach the clearance component.
        clearance.pageList.AddRange(screens.pageList);
        clearance.bannerHeight = ServiceScreensContent.BannerHeight;
    }

    private static GameObject MakeCanvas(Engine engine, string name, int sortingOrder)
    {
        var canvasObject = engine.CreateObject(name);
        canvasObject.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return canvasObject;
    }
}
