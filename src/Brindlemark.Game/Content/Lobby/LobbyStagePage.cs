/*
 * Lays out lobby page 0 and hands its live parts to LobbyStageDataManager, which gets the text
 * viewers, icons, rows and buttons as fields. Build makes the list first, then the covers, the
 * selection panel, START and the hit-point note; this order matters because later elements are
 * drawn over earlier ones. Stage rows aren't created here: BuildStageButton is stored as a
 * template and makes one row per call, working out position, colour and icon from how many rows
 * the parent already has. Three labels return to Build, which adds them to the translator's
 * stageThings in a fixed order.
 */
using System.Numerics;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Replays;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

using static Brindlemark.Game.Content.Lobby.LobbyWidgets;
using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content.Lobby;

/// <summary>
/// The stage page: the scrolling list of the 44 stage buttons (the endless stage first), the selection
/// panel (waves, enemy kinds and levels, what a clear and the hard mission pay, the hard mission, the
/// endless high score), the hit-point note and START.
/// </summary>
public static class LobbyStagePage
{
    /// <summary>
    /// With a spacing of 72 between row centres, rows 64 high leave a gap of 8, the same as the gap
    /// above the first row.
    /// </summary>
    public const float RowHeight = 64f;
    public const float RowSpacing = 72f;
    public const float ListTopGap = 8f;

    /// <summary>
    /// The list spans y 564 to 1030. The two covers in Build meet exactly these edges, so moving or
    /// resizing the list means changing their numbers as well.
    /// </summary>
    public static readonly Vector2 ListCentre = new(300f, 797f);
    public static readonly Vector2 ListSize = new(560f, 466f);

    public static readonly Vector2 SelectionCentre = new(300f, 334f);
    public static readonly Vector2 SelectionSize = new(560f, 448f);

    /// <summary>The enemy kinds' pictures in the panel; twelve of them fill its width.</summary>
    public const float EnemyIconSize = 38f;
    /// <summary>
    /// Twelve icons take 11 × 42 + 38 = 500 units, which fits the 560-wide card with 30 to spare on
    /// each side.
    /// </summary>
    public const float EnemyIconSpacing = 42f;

    public static void Build(LobbySceneContext context)
    {
        var page = context.pages[LobbySceneContext.StagePage];
        var stages = context.stages;

        var list = Panel(page, "stageList", ListCentre, ListSize, LobbyLook.Well, 0.03f);
        // Pinned by its top centre to the top edge of the list, so rows hang below it at negative
        // y. It starts with no height of its own.
        var content = Element(list.gameObject, "stageButtons", new Vector2(ListSize.X * 0.5f, ListSize.Y), new Vector2(ListSize.X, 0f), new Vector2(0.5f, 1f));
        var scroller = list.gameObject.AddComponent<ListScroller>();
        scroller.viewport = list.rectTransform;
        scroller.content = content.GetComponent<RectTransform>()!;
        // One wheel step equals the distance between two rows, so a step moves the list by a whole
        // row.
        scroller.wheelStep = RowSpacing;
        context.screens.stageButtonParent = content;
        stages.stageButtonScroller = scroller;
        // Just the recipe is stored. The rows come into being when the template is used with the
        // content element as parent.
        stages.stageButtonPrefab = new Template<StageButtonScript>(BuildStageButton);

        // Rows scrolled past the list's edges slide under these, which match the page behind them.
        Panel(page, "listCoverTop", new Vector2(300f, 1040f), new Vector2(600f, 20f), LobbyLook.Background, 0f);
        // Covers y 0 to 564, the area where the selection panel and START go. Those must therefore
        // be built after it, or it would hide them.
        Panel(page, "listCoverBottom", new Vector2(300f, 282f), new Vector2(600f, 564f), LobbyLook.Background, 0f);

        var leaderboardLabel = BuildSelectionPanel(page, context);
        var startLabel = BuildStart(page, context);
        // Built last because the note spans y 555 to 725 and has to lie over the lower rows of the
        // list.
        var hpText = BuildHpDetail(page, context);
        // The order here is hit-point text, leaderboard, start, not the order in which they were
        // built. Code that fills stageThings by position relies on it.
        context.translator.stageThings.AddRange([hpText, leaderboardLabel, startLabel]);
    }

    private static UiText BuildSelectionPanel(GameObject page, LobbySceneContext context)
    {
        var stages = context.stages;
        var card = Panel(page, "selectionPanel", SelectionCentre, SelectionSize, LobbyLook.Card, 0.06f).gameObject;
        stages.stageNoViewer = Text(card, "stageNoViewer", "", new Vector2(280f, 410f), new Vector2(520f, 48f), 32f, LobbyLook.Title);
        Decor(card, "titleRule", new Vector2(280f, 380f), new Vector2(480f, 2f), LobbyLook.Grey, 0f);

        stages.stageWavesViewer = Text(card, "stageWavesViewer", "", new Vector2(140f, 352f), new Vector2(220f, 30f), 22f, LobbyLook.Text);
        stages.enemyLevelsViewer = Text(card, "enemyLevelsViewer", "", new Vector2(400f, 352f), new Vector2(300f, 30f), 22f, LobbyLook.Text);
        // The row's centre and spacing are given to the manager along with the icons, so that it
        // can spread however many kinds a stage has around the middle.
        stages.enemyKindRowCentre = new Vector2(280f, 310f);
        stages.enemyKindSpacing = EnemyIconSpacing;
        for (var i = 0; i < SpriteIds.EnemyKinds; i++)
        {
            // Each icon starts without a picture and stacked on the row's centre; picture and
            // position are left to the manager.
            stages.enemyKindIcons.Add(Icon(card, "enemyKind" + i, null, stages.enemyKindRowCentre, EnemyIconSize));
        }

        BuildClearReward(card, stages);
        BuildHardMissionReward(card, stages);

        // Two places for one label, 420 wide. Beside the orb it ends at x 460, clear of the orb
        // that starts at 470; centred it reaches 490 and would run into it, so that place suits a
        // panel without the orb.
        stages.hardMissionTagBesideOrb = new Vector2(250f, 178f);
        stages.hardMissionTagCentred = new Vector2(280f, 178f);
        stages.hardMissionTagViewer = Text(card, "hardMissionTagViewer", "", stages.hardMissionTagBesideOrb, new Vector2(420f, 34f), 24f, LobbyLook.Text);
        stages.hardMissionOrbImage = Icon(card, "hardMissionOrbImage", SpriteIds.GoldenOrb, new Vector2(488f, 178f), 36f).gameObject;
        stages.hardMissionDetailViewer = Text(card, "hardMissionDetailViewer", "", new Vector2(280f, 124f), new Vector2(500f, 60f), 21f, LobbyLook.Muted);

        // Where the caps a stage asks for are raised: the clears the heroes' upgrades wait for.
        stages.upgradeWaitViewer = Text(card, "upgradeWaitViewer", "", new Vector2(280f, 90f), new Vector2(520f, 26f), 19f, LobbyLook.Title);

        // The endless stage has no hard mission nor a clear: its score and the leaderboard take that place.
        stages.infiniteScoreViewer = Text(card, "infiniteScoreViewer", "", new Vector2(280f, 232f), new Vector2(500f, 52f), 34f, LobbyLook.Title);
        // Spans y 112 to 176, across the hard mission's tag and detail, and the score above
        // overlaps both reward rows. The endless set and the normal set therefore can't be shown
        // at the same time.
        var leaderboard = Button(card, "viewLeaderboardButton", new Vector2(280f, 144f), new Vector2(260f, 64f), LobbyLook.Purple, stages.OnLeaderboardViewerButtonClick);
        Icon(leaderboard.gameObject, "leaderboardIcon", SpriteIds.Trophy, new Vector2(40f, 32f), 42f);
        var leaderboardLabel = Text(leaderboard.gameObject, "label", "", new Vector2(152f, 32f), new Vector2(180f, 44f), 26f, LobbyLook.Text);
        // The daily-run button is made a child of this object, so switching this one on or off
        // takes both.
        stages.viewLeaderboardButton = leaderboard.gameObject;

        // Beside the leaderboard and shown with it: today's run of the endless stage.
        var daily = Button(leaderboard.gameObject, "dailyRunButton", new Vector2(335f, 32f), new Vector2(130f, 64f), LobbyLook.Purple, () => DailyRun.Start(stages.engine));
        // The daily button's x is measured from the leaderboard button's left edge: 270 to 400,
        // beginning 10 beyond its 260 width. On the card that is 420 to 550, just inside the right
        // edge.
        Text(daily.gameObject, "label", TranslateMaanger.instance.Translate(ReplayWording.Daily), new Vector2(65f, 32f), new Vector2(124f, 44f), 22f, LobbyLook.Text);

        Decor(card, "hpRow", new Vector2(280f, 44f), new Vector2(520f, 60f), LobbyLook.Well, 0.3f);
        Icon(card, "hpIcon", SpriteIds.Heart, new Vector2(54f, 44f), 40f);
        // This viewer goes to the hero manager, unlike the rest of the panel, which belongs to the
        // stage manager.
        context.heroes.hpSummaryViewer = Text(card, "hpSummaryViewer", "", new Vector2(230f, 44f), new Vector2(280f, 44f), 26f, LobbyLook.Text, TextAnchor.MiddleLeft);
        // Shares its handler with the note itself, so the same method answers a press on the "?"
        // and a press on the open note.
        var info = Button(card, "hpDetailButton", new Vector2(500f, 44f), new Vector2(48f, 48f), LobbyLook.Grey, stages.HpDetailOnOff, 0.5f);
        Text(info.gameObject, "hpDetailMark", "?", new Vector2(24f, 24f), new Vector2(40f, 40f), 28f, LobbyLook.Text);
        return leaderboardLabel;
    }

    /// <summary>What clearing the stage pays: its title (first clear or a clear again), the stones and the hit-point level.</summary>
    private static void BuildClearReward(GameObject card, LobbyStageDataManager stages)
    {
        // A Decor, so the row takes no presses. Its children use the row's own coordinates, 520 ×
        // 38, and the centre line is y 19.
        var row = Decor(card, "clearRewardRow", new Vector2(280f, 266f), new Vector2(520f, 38f), LobbyLook.Well, 0.4f).gameObject;
        stages.clearRewardTitleViewer = Text(row, "title", "", new Vector2(76f, 19f), new Vector2(136f, 30f), 20f, LobbyLook.Muted, TextAnchor.MiddleLeft);
        Icon(row, "redIcon", SpriteIds.RedStone, new Vector2(166f, 19f), 28f);
        stages.clearRedRewardViewer = Text(row, "red", "", new Vector2(216f, 19f), new Vector2(64f, 30f), 21f, LobbyLook.Text, TextAnchor.MiddleLeft);
        Icon(row, "blueIcon", SpriteIds.BlueStone, new Vector2(266f, 19f), 28f);
        stages.clearBlueRewardViewer = Text(row, "blue", "", new Vector2(314f, 19f), new Vector2(60f, 30f), 21f, LobbyLook.Text, TextAnchor.MiddleLeft);
        stages.clearHpRewardViewer = Text(row, "hp", "", new Vector2(436f, 19f), new Vector2(156f, 30f), 20f, LobbyLook.Title, TextAnchor.MiddleRight);
        // Holding the row lets the manager show or hide title, icons and amounts in one go.
        stages.clearRewardRow = row;
    }

    /// <summary>What the hard mission pays besides a clear's stones: golden orbs and the hit-point level.</summary>
    private static void BuildHardMissionReward(GameObject card, LobbyStageDataManager stages)
    {
        // Uses the same x positions as the clear reward 42 units above, so titles, first amounts
        // and hit-point levels line up; the orbs take the red stones' column.
        var row = Decor(card, "hardMissionRewardRow", new Vector2(280f, 224f), new Vector2(520f, 38f), LobbyLook.Well, 0.4f).gameObject;
        stages.hardMissionRewardTitleViewer = Text(row, "title", "", new Vector2(76f, 19f), new Vector2(136f, 30f), 20f, LobbyLook.Muted, TextAnchor.MiddleLeft);
        Icon(row, "orbIcon", SpriteIds.GoldenOrb, new Vector2(166f, 19f), 28f);
        stages.hardMissionOrbRewardViewer = Text(row, "orbs", "", new Vector2(216f, 19f), new Vector2(64f, 30f), 21f, LobbyLook.Text, TextAnchor.MiddleLeft);
        stages.hardMissionHpRewardViewer = Text(row, "hp", "", new Vector2(436f, 19f), new Vector2(156f, 30f), 20f, LobbyLook.Title, TextAnchor.MiddleRight);
        stages.hardMissionRewardRow = row;
    }

    private static UiText BuildStart(GameObject page, LobbySceneContext context)
    {
        var start = Button(page, "startButton", new Vector2(300f, 56f), new Vector2(360f, 76f), LobbyLook.Green, context.stages.OnStagesStartButtonClick, 0.45f);
        // Kept by the manager as the button itself, not its object, which gives access to its
        // state as well as its visibility.
        context.stages.startButton = start;
        Icon(start.gameObject, "startIcon", SpriteIds.Sword, new Vector2(70f, 38f), 44f);
        return Text(start.gameObject, "startLabel", "", new Vector2(200f, 38f), new Vector2(220f, 56f), 34f, Color.white);
    }

    private static UiText BuildHpDetail(GameObject page, LobbySceneContext context)
    {
        // The whole note is a button, so a press anywhere on it reaches the handler that the "?"
        // also uses.
        var detail = Button(page, "hpDetail", new Vector2(300f, 640f), new Vector2(540f, 170f), LobbyLook.CardRaised, context.stages.HpDetailOnOff, 0.1f);
        Icon(detail.gameObject, "hpDetailIcon", SpriteIds.Heart, new Vector2(50f, 120f), 44f);
        var text = Text(detail.gameObject, "hpDetailText", "", new Vector2(290f, 85f), new Vector2(440f, 150f), 22f, LobbyLook.Text);
        context.stages.hpDetail = detail.gameObject;
        // Starts hidden, so the first press has to come from the "?" on the selection panel.
        detail.gameObject.SetActive(false);
        return text;
    }

    private static StageButtonScript BuildStageButton(GameObject parent)
    {
        // Read before the row is added, so the first row gets 0. Any other child placed in the
        // parent would shift the position, colour and icon of the rows after it.
        var index = parent.transform.childCount;
        // Counts down from the content's top edge: row 0 is centred at −(8 + 32) = −40, and row 3
        // at −(40 + 216) = −256.
        var centre = new Vector2(ListSize.X * 0.5f, -(ListTopGap + (RowHeight * 0.5f) + (RowSpacing * index)));
        var row = Element(parent, "stageButton" + index, centre, new Vector2(ListSize.X - 20f, RowHeight));
        // LobbyLook.Chapters needs an entry for each result, 0 to 5. Button 16 (stage 15) still
        // gets 0 and button 17 gets 1; button 0 gets 5, and 43 falls through to 4.
        Picture(row, null, LobbyLook.Chapters[ChapterOfButton(index)], 0.3f);
        var script = row.AddComponent<StageButtonScript>();
        script.thisButton = row.AddComponent<UiButton>();
        script.thisButton.AddListener(script.OnStageSelectButtonClick);
        var refused = row.AddComponent<RefusedPress>();
        refused.button = script.thisButton;
        // Both the manager and script.stageNo are looked up when the press happens. The stage
        // number isn't set in this method, so reading it here would be too early.
        refused.answer = () => Manager.Required<LobbyStageDataManager>().AnswerLockedStage(script.stageNo, script);

        // The marks on the row are Decors, so although they cover it, presses still reach the
        // row's button.
        var selected = Decor(row, "selectedMark", new Vector2(270f, 32f), new Vector2(540f, 64f), LobbyLook.Chosen, 0.3f).gameObject;
        Decor(selected, "selectedEdge", new Vector2(8f, 32f), new Vector2(8f, 44f), LobbyLook.ChosenEdge, 0.5f);
        script.selectedMark = selected;
        Icon(row, "stageIcon", IconOfButton(index), new Vector2(40f, 32f), 36f);
        script.stageTitleViewer = Text(row, "stageTitleViewer", "", new Vector2(290f, 32f), new Vector2(400f, 44f), 26f, LobbyLook.Text, TextAnchor.MiddleLeft);

        var fresh = Decor(row, "newMark", new Vector2(436f, 32f), new Vector2(64f, 28f), LobbyLook.Green, 0.5f).gameObject;
        Text(fresh, "label", TranslateMaanger.instance.Translate(ScreenWording.NewStage), new Vector2(32f, 14f), new Vector2(58f, 24f), 18f, Color.white);
        // Of the three marks, just this one is switched off here. The selected mark and the lock
        // stay active as built, and their state is left to the script that holds them.
        fresh.SetActive(false);
        script.newMark = fresh;

        // Created last so that its shade lies over the icon, title and new mark of a locked row.
        var locked = Decor(row, "lockObj", new Vector2(270f, 32f), new Vector2(540f, 64f), LobbyLook.Shade, 0.3f).gameObject;
        Icon(locked, "lockIcon", SpriteIds.Lock, new Vector2(500f, 32f), 36f);
        script.lockObj = locked;
        return script;
    }

    // Button 0 is the endless stage, button k stage k − 1.
    private static int ChapterOfButton(int index) => index switch
    {
        0 => 5,
        <= 16 => 0,
        <= 24 => 1,
        <= 33 => 2,
        <= 42 => 3,
        _ => 4,
    };

    /// <summary>
    /// Goes by the result of ChapterOfButton, not by the button index: button 0 gives 5 and the
    /// infinity sign, button 43 gives 4 and the crown, and button 20 gives 1 and a flag.
    /// Renumbering the chapters there changes the icons here.
    /// </summary>
    private static string IconOfButton(int index) => ChapterOfButton(index) switch
    {
        5 => SpriteIds.Infinity,
        4 => SpriteIds.Crown,
        _ => SpriteIds.Flag,
    };
}
