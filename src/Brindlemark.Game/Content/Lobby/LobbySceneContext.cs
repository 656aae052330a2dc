using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Platform;
using Brindlemark.Platform.Objects;

namespace Brindlemark.Game.Content.Lobby;

/// <summary>What the lobby's page builders share while they assemble "01.Lobby": the canvases, the pages and the managers they wire.</summary>
public sealed class LobbySceneContext(
    Engine engine,
    GameObject frameCanvas,
    GameObject dialogCanvas,
    IReadOnlyList<GameObject> pages,
    LobbyStageDataManager stages,
    LobbyHeroManager heroes,
    LobbyShopiingManager shop,
    ScreenButtonManager screens,
    LobbyTranslator translator)
{
    public const int StagePage = 0;
    public const int HeroPage = 1;
    public const int ShopPage = 2;
    public const int MenuPage = 3;

    public Engine engine { get; } = engine;

    /// <summary>The currency bar and the tabs: always in view, above the pages.</summary>
    public GameObject frameCanvas { get; } = frameCanvas;

    /// <summary>Dialogs and notices over everything else.</summary>
    public GameObject dialogCanvas { get; } = dialogCanvas;

    /// <summary>The pages by number, each 600 × <see cref="LobbyLook.PageHeight"/> with its origin at its bottom-left.</summary>
    public IReadOnlyList<GameObject> pages { get; } = pages;

    public LobbyStageDataManager stages { get; } = stages;

    public LobbyHeroManager heroes { get; } = heroes;

    public LobbyShopiingManager shop { get; } = shop;

    public ScreenButtonManager screens { get; } = screens;

    public LobbyTranslator translator { get; } = translator;
}
