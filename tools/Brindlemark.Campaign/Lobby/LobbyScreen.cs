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
    public GameObject Find(string name) => FindOrNull(name)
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

    /// <summary>
    /// The stage page as the player reads it: every button's title, lock and marks, and for each open
    /// stage the panel's levels and clear pay when the panel shows them. <paramref name="known"/> keeps
    /// what a panel showed, since it changes only with the stage's marks.
    /// </summary>
    public List<StageListing> ReadStages(Dictionary<(int, bool), StageListing> known)
    {
        OpenPage(LobbySceneContext.StagePage);
        var panelShowsLevels = FindOrNull("enemyLevelsViewer") is not null;
        var listings = new List<StageListing>();
        foreach (var button in Stages.stageButtonList.OrderBy(b => b.stageNo))
        {
            var title = button.stageTitleViewer.text;
            var cleared = title.EndsWith('☆') || title.EndsWith('★');
            var listing = new StageListing(button.stageNo, title.TrimEnd('☆', '★'), button.lockObj.activeSelf, cleared, title.EndsWith('★'), null, null, null);
            if (panelShowsLevels && listing.IsOpen)
            {
                if (!known.TryGetValue((listing.Stage, cleared), out var shown))
                {
                    Tap(ShowStageButton(listing.Stage).thisButton);
                    shown = ReadPanel(listing);
                    known[(listing.Stage, cleared)] = shown;
                }

                listing = listing with { FirstLevel = shown.FirstLevel, LastLevel = shown.LastLevel, ClearRed = shown.ClearRed };
            }

            listings.Add(listing);
        }

        return listings;
    }

    /// <summary>The selected stage's enemy levels ("Enemy Lv 17 → 170") and the red stones its clear pays.</summary>
    private StageListing ReadPanel(StageListing listing)
    {
        var levels = WholeNumbers(FindOrNull("enemyLevelsViewer")?.GetComponent<UiText>()?.text ?? string.Empty);
        var red = WholeNumbers(FindOrNull("clearRewardRow") is { activeInHierarchy: true } row
            ? BattleScreen.FindChild(row, "red")?.GetComponent<UiText>()?.text ?? string.Empty
            : string.Empty);
        return listing with
        {
            FirstLevel = levels.Count > 0 ? Clamped(levels[0]) : null,
            LastLevel = levels.Count > 1 ? Clamped(levels[^1]) : null,
            ClearRed = red.Count > 0 ? Clamped(red[0]) : null,
        };
    }

    /// <summary>Every whole number in a text, thousands separators included ("Lv 1,200 → 12,000").</summary>
    public static List<long> WholeNumbers(string text)
    {
        var numbers = new List<long>();
        long value = -1;
        foreach (var c in text + " ")
        {
            if (char.IsAsciiDigit(c))
            {
                value = (Math.Max(0, value) * 10) + (c - '0');
            }
            else if (c != ',' && value >= 0)
            {
                numbers.Add(value);
                value = -1;
            }
        }

        return numbers;
    }

    private static int Clamped(long value) => (int)Math.Min(int.MaxValue, value);

    private GameObject? FindOrNull(string name) => BattleScreen.FindChild(engine.sceneRootTransform.gameObject, name);

    /// <summary>Reads a tutorial through, as in the battle.</summary>
    public void ReadTutorial() => new BattleScreen(engine, Host).ReadTutorial();

    /// <summary>A touch at a point of the design frame.</summary>
    public void Tap(Vector2 point) => Host.Tap(point);
}
