using System.Numerics;
using Brindlemark.Campaign.Battle;
using Brindlemark.Game.Content.Lobby;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Campaign.Lobby;

/// <summary>The lobby as a player meets it: its pages and tabs, the texts it shows, touches and the wheel.</summary>
internal sealed class LobbyScreen(Engine engine, HeadlessHost host)
{
    /// <summary>Long enough for a page slide to settle.</summary>
    private const int settleFrames = 72;

    public HeadlessHost Host { get; } = host;

    public LobbyHeroManager Heroes => LobbyHeroManager.instance!;

    public LobbyStageDataManager Stages => LobbyStageDataManager.instance!;

    public ScreenButtonManager Screens => ScreenButtonManager.instance!;

    public LobbyShopiingManager Shop => LobbyShopiingManager.instance!;

    /// <summary>The lobby is on screen, no scene change is under way and its pages are filled.</summary>
    public bool IsReady =>
        engine.Scenes.activeSceneName == LobbyScene.SceneName
        && InitializeManager.instance is { isChanging: false }
        && LobbyHeroManager.instance is { lobbyHeroList.Count: > 0 };

    public int RedStones => BattleScreen.ParseInt(Heroes.redStoneViewer.text);

    public int BlueStones => BattleScreen.ParseInt(Heroes.blueStoneViewer.text);

    public int GoldOrbs => BattleScreen.ParseInt(Heroes.goldOrbViewer.text);

    public void Frames(int count) => Host.Run(count);

    public void Tap(GameObject element)
    {
        Host.Tap(element.GetComponent<RectTransform>()!.drawnRect.centre);
        Frames(2);
    }

    public void Tap(Component element) => Tap(element.gameObject);

    /// <summary>Opens a page through its tab and waits for the slide.</summary>
    public void OpenPage(int page)
    {
        if (Screens.currentPage != page)
        {
            Tap(Screens.pageTabMarks[page].transform.parent!.gameObject);
            Frames(settleFrames);
        }
    }

    /// <summary>The lobby's object of that name.</summary>
    public GameObject Find(string name) => BattleScreen.FindChild(engine.sceneRootTransform.gameObject, name)
        ?? throw new InvalidOperationException("The lobby has no " + name + ".");

    /// <summary>Turns the wheel over the stage list until the button of <paramref name="stage"/> is wholly in view.</summary>
    public StageButtonScript ShowStageButton(int stage)
    {
        var button = Stages.stageButtonList.First(b => b.stageNo == stage);
        var scroller = Stages.stageButtonScroller!;
        var view = scroller.viewport.drawnRect;
        Host.PointerMove(view.centre);
        Frames(1);
        var index = Stages.stageButtonList.IndexOf(button);
        for (var step = 0; step < 80 && !InView(button, view); step++)
        {
            // A turn towards the player (negative) brings later rows up into view.
            var later = button.gameObject.activeInHierarchy
                ? button.GetComponent<RectTransform>()!.drawnRect.y < view.y
                : index > Stages.stageButtonList.FindIndex(b => b.gameObject.activeInHierarchy);
            Host.TurnWheel(later ? -1f : 1f);
            Frames(1);
        }

        return button;
    }

    private static bool InView(StageButtonScript button, CanvasRect view)
    {
        if (!button.gameObject.activeInHierarchy)
        {
            return false;
        }

        var rect = button.GetComponent<RectTransform>()!.drawnRect;
        return rect.y >= view.y && rect.y + rect.height <= view.y + view.height;
    }

    /// <summary>Reads a tutorial through, as in the battle.</summary>
    public void ReadTutorial() => new BattleScreen(engine, Host).ReadTutorial();

    /// <summary>A touch at a point of the design frame.</summary>
    public void Tap(Vector2 point) => Host.Tap(point);
}
