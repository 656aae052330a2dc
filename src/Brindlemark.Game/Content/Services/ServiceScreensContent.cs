/*
 * Builds in code the service screens that outlive a scene change and wires each to the component
 * that drives it. Build makes the root canvas and calls one builder per screen; a builder lays out
 * its children with the UiParts helpers, stores the labels and images its component will update,
 * and returns what Build needs next. The leaderboard comes before the game services, and the break
 * screen and strip before advertising, because the later object takes the earlier ones. The
 * options decide which services are registered, not which screens exist. Positions are centres
 * measured from the parent's lower-left corner.
 */
using System.Numerics;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Services;
using Brindlemark.Platform;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.Services;
using Brindlemark.Platform.UI;
using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content.Services;

/// <summary>
/// The managers and screens of the platform services, made once and kept for the run: the cloud
/// manager with its busy badge, the advert manager with its thank-you panel, and the desktop's own
/// service screens (the rewarded break, the banner strip, the leaderboard).
/// </summary>
public static class ServiceScreensContent
{
    /// <summary>
    /// Higher than BannerSortingOrder, so the leaderboard, the break and the thank-you panel, all
    /// on the root canvas, cover the banner strip.
    /// </summary>
    public const int SortingOrder = 150;

    private static readonly Color backdropColor = new(0.02f, 0.02f, 0.06f, 0.97f);
    private static readonly Color cardColor = Palette.MenuCard.WithAlpha(0.98f);
    private static readonly Color rowColor = new(1f, 1f, 1f, 0.06f);
    private static readonly Color goldColor = Palette.Gold;
    /// <summary>
    /// Has to stay above adLabelColor: static fields are initialised in textual order, and
    /// adLabelColor is derived from this one.
    /// </summary>
    private static readonly Color mutedColor = new(0.72f, 0.7f, 0.84f);
    private static readonly Color barBackColor = new(1f, 1f, 1f, 0.12f);
    private static readonly Color barColor = new(0.3f, 0.82f, 0.52f);
    private static readonly Color closeColor = Palette.Slate;
    private static readonly Color breakColor = new(0.03f, 0.025f, 0.07f);
    private static readonly Color badgeColor = new(0.08f, 0.07f, 0.14f, 0.9f);
    private static readonly Color stripColor = new(0.16f, 0.1f, 0.3f);
    private static readonly Color stripEdgeColor = Palette.Gold.WithAlpha(0.8f);
    private static readonly Color adLabelColor = mutedColor.WithAlpha(0.8f);

    /// <summary>The banner strip's height at the bottom of the lobby, in canvas units.</summary>
    public const float BannerHeight = 48f;

    /// <summary>The banner lies over the lobby's frame but under its dialogs, the tutorials and the breaks.</summary>
    public const int BannerSortingOrder = 10;

    /// <summary>
    /// Call it once per run, since a second call would make a second set of screens and managers.
    /// TranslateMaanger.instance must already be usable, because the builders look up their titles
    /// while they run.
    /// </summary>
    public static void Build(Engine engine, ServiceOptions options)
    {
        var root = engine.CreateObject("serviceScreens");
        engine.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;

        var gps = root.AddComponent<GpsManager>();
        // The badge is handed over before the saving flag is cleared, so the manager already holds
        // it when the flag is set. BuildBusyBadge itself leaves the badge active, unlike the
        // panels built below.
        gps.nowSavingViewer = BuildBusyBadge(root);
        gps.isSaveProcessing = false;

        // One instance is shared by the engine, the leaderboard screen and the game services, so a
        // score stored through one is seen by the others.
        var leaderboard = new LocalLeaderboard(engine.Store, engine.Clock);
        engine.Provide<ILeaderboard>(leaderboard);
        var board = BuildLeaderboard(root, leaderboard);
        // Without a cloud folder no IGameServices is registered here; the leaderboard above is
        // still built and provided.
        if (options.cloudFolder is not null)
        {
            var services = new DesktopGameServices(new CloudFolder(options.cloudFolder), engine.Dispatcher, leaderboard)
            {
                showLeaderboard = board.Show,
            };
            engine.Provide<IGameServices>(services);
        }

        // Built even when adverts are off. In that case nothing below receives the strip or the
        // break screen, and both stay hidden as their builders left them.
        var breakScreen = BuildBreak(root);
        var (strip, destination) = BuildBannerStrip(engine);
        if (options.adsEnabled)
        {
            engine.Provide<IAdvertising>(new BreakAdvertising(breakScreen, strip, destination, engine.Dispatcher));
        }

        BuildThanks(root, root.AddComponent<AdManager>());
    }

    /// <summary>
    /// The badge's picture is no raycast target, so its background does not take presses meant for
    /// what lies under it.
    /// </summary>
    private static GameObject BuildBusyBadge(GameObject root)
    {
        var badge = Element(root, "nowSavingViewer", new Vector2(520f, 1172f), new Vector2(140f, 40f));
        Picture(badge, null, badgeColor, 0.5f).raycastTarget = false;
        Icon(badge, "cloudIcon", SpriteIds.Cloud, new Vector2(30f, 20f), 30f);
        Label(badge, "dots", "...", new Vector2(90f, 22f), new Vector2(80f, 30f), 26f, goldColor);
        return badge;
    }

    /// <summary>
    /// Builds the panel AdManager shows after an advert and gives it the parts it switches. The
    /// background and edge let presses through, so the panel's surface does not block the screen
    /// below.
    /// </summary>
    private static void BuildThanks(GameObject root, AdManager ads)
    {
        var panel = Element(root, "rewardPanel", new Vector2(300f, 640f), new Vector2(440f, 220f));
        Picture(panel, null, cardColor, 0.12f).raycastTarget = false;
        Picture(Element(panel, "edge", new Vector2(220f, 214f), new Vector2(360f, 6f)), null, goldColor, 0.5f).raycastTarget = false;
        ads.thanksTag = Label(panel, "thanksTag", TranslateMaanger.instance.Translate("광고시청완료", 27), new Vector2(220f, 170f), new Vector2(400f, 44f), 30f, goldColor);

        // The heal and orb details share the same centre and size, so they are readable only one
        // at a time. Both are left active inside the hidden panel, and AdManager holds a reference
        // to each.
        var heal = Element(panel, "rewardDetail2", new Vector2(220f, 80f), new Vector2(300f, 90f));
        Icon(heal, "healIcon", SpriteIds.Heart, new Vector2(90f, 45f), 70f);
        // Literal text, whereas the orb amount below is read from AdManager.orbReward and follows
        // it when that changes.
        Label(heal, "healAmount", "Hp +50%", new Vector2(200f, 45f), new Vector2(160f, 60f), 34f, Color.white).outline = true;

        var orbs = Element(panel, "rewardDetail3", new Vector2(220f, 80f), new Vector2(300f, 90f));
        Icon(orbs, "orbIcon", SpriteIds.GoldenOrb, new Vector2(100f, 45f), 70f);
        Label(orbs, "orbAmount", "+" + AdManager.orbReward, new Vector2(190f, 45f), new Vector2(120f, 60f), 40f, goldColor).outline = true;

        ads.rewardPanel = panel;
        ads.rewardDetail2 = heal;
        ads.rewardDetail3 = orbs;
        panel.SetActive(false);
    }

    /// <summary>
    /// Builds the full-screen break. BreakScreen sits on the root rather than on the panel, so
    /// hiding the panel does not deactivate the component that has to show it again.
    /// </summary>
    private static BreakScreen BuildBreak(GameObject root)
    {
        var screen = root.AddComponent<BreakScreen>();
        var panel = root.CreateChild("breakPanel");
        panel.AddComponent<RectTransform>().Stretch();
        panel.AddComponent<UiImage>().color = breakColor;

        screen.titleViewer = Label(panel, "breakTitle", TranslateMaanger.instance.Translate("보상", 24), new Vector2(300f, 1020f), new Vector2(500f, 60f), 44f, goldColor);
        Icon(panel, "breakVideo", SpriteIds.Video, new Vector2(300f, 880f), 150f);

        // A parade of heroes resting while the break runs.
        for (var i = 0; i < 5; i++)
        {
            // Odd hero ids 1, 3, 5, 7, 9 stand at x 100 to 500, each over a die numbered 1 to 5.
            // With i = 2 that is hero 5 above die 3 at x 300.
            Icon(panel, "breakHero" + i, SpriteIds.Hero((i * 2) + 1), new Vector2(100f + (i * 100f), 700f), 86f);
            Icon(panel, "breakDie" + i, SpriteIds.Dice(i + 1), new Vector2(100f + (i * 100f), 630f), 36f);
        }

        // The "5" is only the starting text; the screen rewrites the label through
        // countdownViewer.
        var count = Label(panel, "breakCountdown", "5", new Vector2(300f, 480f), new Vector2(200f, 140f), 110f, Color.white);
        count.outline = true;
        screen.countdownViewer = count;

        var bar = Element(panel, "breakBar", new Vector2(300f, 360f), new Vector2(440f, 22f));
        Picture(bar, null, barBackColor, 0.5f).raycastTarget = false;
        var fill = Picture(Element(bar, "breakBarFill", new Vector2(220f, 11f), new Vector2(440f, 22f)), null, barColor, 0.5f);
        fill.raycastTarget = false;
        // Starts empty; the screen moves it through countdownFill.
        fill.fillAmount = 0f;
        screen.countdownFill = fill;
        Icon(panel, "breakOrb", SpriteIds.GoldenOrb, new Vector2(270f, 300f), 40f);
        Icon(panel, "breakHeart", SpriteIds.Heart, new Vector2(330f, 300f), 40f);

        var close = Element(panel, "breakClose", new Vector2(545f, 1145f), new Vector2(70f, 70f));
        Picture(close, null, closeColor, 0.5f);
        Icon(close, "breakCloseIcon", SpriteIds.Close, new Vector2(35f, 35f), 40f);
        // The listener needs the component, which is why the screen is added at the top of the
        // method, before its panel has any content.
        close.AddComponent<UiButton>().AddListener(screen.OnBreakCloseClick);

        screen.panel = panel;
        panel.SetActive(false);
        return screen;
    }

    /// <summary>
    /// The strip has a canvas of its own because its sorting order differs from the root's. Being a
    /// separate top-level object, that canvas also needs its own DontDestroyOnLoad, or the next
    /// scene load would remove it.
    /// </summary>
    private static (GameObject Strip, BannerDestination Destination) BuildBannerStrip(Engine engine)
    {
        var canvas = engine.CreateObject("bannerCanvas");
        engine.DontDestroyOnLoad(canvas);
        canvas.AddComponent<Canvas>().sortingOrder = BannerSortingOrder;

        // Until the lobby gives it somewhere to lead, presses go through the strip to what lies under it.
        var strip = Element(canvas, "bannerStrip", new Vector2(300f, BannerHeight * 0.5f), new Vector2(600f, BannerHeight));
        var destination = strip.AddComponent<BannerDestination>();
        destination.back = Picture(strip, null, stripColor, 0f);
        destination.back.raycastTarget = false;
        var press = strip.AddComponent<UiButton>();
        press.AddListener(destination.OnBannerClick);
        // Centred 1.5 below the top and 3 high, the line fills the strip's topmost units, 45 to 48
        // for a height of 48.
        Picture(Element(strip, "edge", new Vector2(300f, BannerHeight - 1.5f), new Vector2(600f, 3f)), null, stripEdgeColor, 0f).raycastTarget = false;
        for (var i = 0; i < 3; i++)
        {
            // Heroes 2, 6 and 10 at x 34, 74 and 114. The last one ends at 133, just left of the
            // stripLine label, which begins at 136; a fourth would run into it.
            Icon(strip, "stripHero" + i, SpriteIds.Hero((i * 4) + 2), new Vector2(34f + (i * 40f), 23f), 38f);
        }

        var title = Label(strip, "stripTitle", "BRINDLEMARK", new Vector2(312f, 35f), new Vector2(240f, 22f), 20f, goldColor);
        title.outline = true;
        title.raycastTarget = false;
        destination.line = Label(strip, "stripLine", LobbyWording.BannerLine.en, new Vector2(312f, 13f), new Vector2(352f, 22f), 18f, mutedColor);
        destination.arrow = Icon(strip, "stripArrow", SpriteIds.ArrowRight, new Vector2(512f, 24f), 26f).gameObject;
        // Plain muted letters, as a label: a filled pill would read as a button of its own.
        Label(strip, "stripAdText", "AD", new Vector2(566f, 24f), new Vector2(46f, 24f), 18f, adLabelColor).raycastTarget = false;
        // Only the strip is switched off, not its canvas, so activating the strip alone is enough
        // to show it.
        strip.SetActive(false);
        return (strip, destination);
    }

    /// <summary>
    /// Taken from LeaderboardScreen so that the watch buttons match the chosen tab.
    /// </summary>
    private static readonly Color chosenTabColor = LeaderboardScreen.chosenTabColor;
    private static readonly Color refusedColor = new(1f, 0.55f, 0.5f);

    /// <summary>A tab of the leaderboard: its colour says whether it is the one shown.</summary>
    private static UiImage Tab(GameObject card, string name, Vector2 centre, Action press, out UiText label, float width = 220f)
    {
        // Starts in the unchosen colour with an empty label. The caller keeps the returned
        // background and the label, so the screen can recolour and name the tab later. The label
        // is no raycast target, so a press on the word lands on the tab.
        var tab = Element(card, name, centre, new Vector2(width, 44f));
        var back = Picture(tab, null, LeaderboardScreen.tabColor, 0.4f);
        label = Label(tab, "label", string.Empty, new Vector2(width / 2f, 22f), new Vector2(width - 10f, 36f), 22f, Color.white);
        label.raycastTarget = false;
        tab.AddComponent<UiButton>().AddListener(press);
        return back;
    }

    /// <summary>
    /// Builds the panel with a fixed set of rows that the screen refills instead of creating rows
    /// per result. The component sits on the root, so it stays active while the panel is hidden.
    /// </summary>
    private static LeaderboardScreen BuildLeaderboard(GameObject root, LocalLeaderboard leaderboard)
    {
        var board = root.AddComponent<LeaderboardScreen>();
        board.leaderboard = leaderboard;
        var panel = root.CreateChild("leaderboardPanel");
        panel.AddComponent<RectTransform>().Stretch();
        panel.AddComponent<UiImage>().color = backdropColor;

        var card = Element(panel, "leaderboardCard", new Vector2(300f, 600f), new Vector2(540f, 900f));
        Picture(card, null, cardColor, 0.06f);
        Icon(card, "trophy", SpriteIds.Trophy, new Vector2(270f, 830f), 70f);
        board.titleViewer = Label(card, "leaderboardTitle", TranslateMaanger.instance.Translate("랭킹", 7), new Vector2(270f, 770f), new Vector2(440f, 50f), 38f, goldColor);
        board.stageViewer = Label(card, "leaderboardStage", ScreenWording.LeaderboardStage.en, new Vector2(270f, 730f), new Vector2(440f, 30f), 20f, mutedColor);

        // Two tabs of 220 make the upper line, three of 150 the lower one, with 10 between
        // neighbours below: 35 to 185, 195 to 345, 355 to 505. The out arguments fill the screen's
        // label fields directly.
        board.endlessTab = Tab(card, "endlessTab", new Vector2(150f, 690f), board.OnEndlessTabClick, out board.endlessTabLabel);
        board.dailyTab = Tab(card, "dailyTab", new Vector2(390f, 690f), board.OnDailyTabClick, out board.dailyTabLabel);
        board.bestTab = Tab(card, "bestTab", new Vector2(110f, 636f), board.OnBestTabClick, out board.bestTabLabel, 150f);
        board.latestTab = Tab(card, "latestTab", new Vector2(270f, 636f), board.OnLatestTabClick, out board.latestTabLabel, 150f);
        board.worldTab = Tab(card, "worldTab", new Vector2(430f, 636f), board.OnWorldTabClick, out board.worldTabLabel, 150f);

        for (var i = 0; i < LocalLeaderboard.listedCount; i++)
        {
            // Rows are 44 high and 48 apart, leaving a gap of 4. Row 0 spans 556 to 600, under the
            // tabs, and row 9 ends at 124, above the online line's top at 116; an eleventh row
            // would cover that line.
            var y = 578f - (i * 48f);
            var row = Element(card, "leaderboardRow" + i, new Vector2(270f, y), new Vector2(500f, 44f));
            Picture(row, null, rowColor, 0.3f).raycastTarget = false;
            var rankColor = i == 0 ? goldColor : Color.white;
            var rank = Label(row, "rank", "#" + (i + 1), new Vector2(28f, 22f), new Vector2(52f, 36f), 22f, rankColor);
            var score = Label(row, "score", string.Empty, new Vector2(160f, 22f), new Vector2(190f, 36f), 24f, rankColor);
            score.alignment = TextAnchor.MiddleRight;
            var waves = Label(row, "waves", string.Empty, new Vector2(328f, 31f), new Vector2(130f, 20f), 16f, Color.white);
            var date = Label(row, "date", string.Empty, new Vector2(328f, 12f), new Vector2(130f, 18f), 15f, mutedColor);
            // Covers the score, waves and date columns (x 56 to 396) but leaves the rank and the
            // watch button free. It starts hidden, since it would overprint those columns.
            var note = Label(row, "note", string.Empty, new Vector2(226f, 22f), new Vector2(340f, 36f), 16f, refusedColor);
            note.gameObject.SetActive(false);
            var watch = Element(row, "watchButton", new Vector2(448f, 22f), new Vector2(92f, 36f));
            Picture(watch, null, chosenTabColor, 0.4f);
            var watchLabel = Label(watch, "label", string.Empty, new Vector2(46f, 18f), new Vector2(86f, 30f), 18f, Color.white);
            watchLabel.raycastTarget = false;
            // A copy per pass is needed because a for loop has a single i that its lambdas share.
            // Capturing i itself would make each button report listedCount, the value after the
            // loop.
            var row1 = i;
            var press = watch.AddComponent<UiButton>();
            press.AddListener(() => board.OnWatchClick(row1));
            // These lists run in parallel: index i in each belongs to row i, the number
            // OnWatchClick receives. A part added to the row needs its list filled in this same
            // pass.
            board.rows.Add(row);
            board.rankViewers.Add(rank);
            board.scoreViewers.Add(score);
            board.noteViewers.Add(note);
            board.wavesViewers.Add(waves);
            board.dateViewers.Add(date);
            board.watchButtons.Add(press);
            board.watchLabels.Add(watchLabel);
        }

        // Lies across the second and third rows (y 470 to 530), so it reads properly only while
        // those rows are hidden.
        board.emptyViewer = Label(card, "leaderboardEmpty", TranslateMaanger.instance.Translate("자료없음", 91), new Vector2(270f, 500f), new Vector2(440f, 60f), 26f, mutedColor);

        board.onlineViewer = Label(card, "leaderboardOnline", string.Empty, new Vector2(270f, 104f), new Vector2(500f, 24f), 16f, mutedColor);

        var close = Element(card, "leaderboardClose", new Vector2(270f, 50f), new Vector2(220f, 64f));
        Picture(close, null, closeColor, 0.4f);
        Icon(close, "closeIcon", SpriteIds.Close, new Vector2(110f, 32f), 36f);
        close.AddComponent<UiButton>().AddListener(board.OnLeaderboardCloseClick);

        // The panel is hidden only after its content is complete; the screen's Show is what Build
        // hands to the game services for opening it.
        board.panel = panel;
        panel.SetActive(false);
        return board;
    }
}
