/*
 * Builds the panels that show how a battle went and hands their parts to the managers that drive
 * them: HardMissionManager gets the mission panel, StageResultManager the clear and failure
 * screens. Build makes the mission panel first, then a stretched root with the StageResultManager,
 * then both screens as its children. Some texts go into numbered slots of context.labels, whose
 * lists must already have room, while fixed captions are translated once during the build. The
 * status panel must exist beforehand, because the mission panel registers with it. Screen,
 * RewardCard and StatsPanel serve both outcomes.
 */
using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;
using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content;

/// <summary>
/// The ends of a battle in "00.InGame": the hard-mission panel under the hero rows, and over everything
/// the clear screen (banner, reward lines, mission line, unlock notices, "Click to skip...") and the
/// failure screen (consolation, endless score, the fade to black). Both screens start transparent and
/// let the pointer through until their sequence starts.
/// </summary>
public static class ResultContent
{
    /// <summary>The banner's place in the scene, in world units from the canvas centre; it eases up to here from y = 1.</summary>
    public static readonly Vector2 BannerRestPosition = new(0f, 6f);

    public static readonly Vector2 BannerSize = new(480f, 176f);

    /// <summary>Below the back row, clear of the slots; it slides with the board when the status panel opens.</summary>
    public static readonly Vector2 MissionPanelCentre = new(300f, 40f);
    public static readonly Vector2 MissionPanelSize = new(584f, 66f);

    /// <summary>
    /// Distance between the centres of two reward rows; RewardLine makes the row itself 8 shorter,
    /// which leaves the gap.
    /// </summary>
    private const float rewardLineHeight = 84f;
    /// <summary>
    /// Centre of row 0. The card and the failed-mission text are derived from it too, so the block
    /// moves as one.
    /// </summary>
    private const float firstRewardLineY = 696f;

    // Opaque once faded in: the board and the hero rows behind would otherwise read through the cards.
    private static readonly Color clearBackdropColor = new(0.04f, 0.035f, 0.09f);
    private static readonly Color failBackdropColor = new(0.12f, 0.02f, 0.05f);
    private static readonly Color ribbonColor = new(0.96f, 0.7f, 0.2f);
    private static readonly Color ribbonEdgeColor = new(1f, 0.9f, 0.55f);
    private static readonly Color ribbonTextColor = new(0.3f, 0.12f, 0.02f);
    private static readonly Color cardColor = new(1f, 1f, 1f, 0.06f);
    private static readonly Color goldColor = Palette.Gold;
    private static readonly Color mutedColor = new(0.72f, 0.7f, 0.82f);
    private static readonly Color failedColor = new(1f, 0.45f, 0.45f);
    private static readonly Color failTitleColor = new(1f, 0.38f, 0.42f);
    private static readonly Color newStageColor = new(0.2f, 0.62f, 0.4f, 0.85f);
    private static readonly Color newHeroColor = new(0.22f, 0.42f, 0.75f, 0.85f);
    private static readonly Color newMissionColor = new(0.7f, 0.45f, 0.12f, 0.85f);
    private static readonly Color missionPanelColor = Palette.Panel.WithAlpha(0.94f);
    private static readonly Color missionEdgeColor = Palette.Gold.WithAlpha(0.75f);

    public static void Build(InGameSceneContext context)
    {
        BuildHardMissionPanel(context);
        var results = context.overlayCanvas.CreateChild("stageResults");
        results.AddComponent<RectTransform>().Stretch();
        var manager = results.AddComponent<StageResultManager>();
        // Without a LobbyStageDataManager instance this passes null, StageTitle answers with an
        // empty string, and both screens are still built, only with a blank title.
        var stageBrief = StageTitle(LobbyStageDataManager.instance?.savedStageStat);
        BuildClearScreen(results, manager, stageBrief, context.labels);
        BuildFailScreen(results, manager, stageBrief);
    }

    /// <summary>The stage's catalogue title, but for the endless stage's, which reads in the player's language here.</summary>
    private static string StageTitle(StageStatStruct? stage) => stage switch
    {
        null => string.Empty,
        { stageNo: LobbyStageDataManager.endlessStageNo } => TranslateMaanger.instance.Translate(ScreenWording.EndlessStage),
        { } selected => selected.stageBrief,
    };

    /// <summary>
    /// Adds the mission panel to the HUD canvas, inactive at first, and gives HardMissionManager
    /// the detail text, the reward amount and the panel itself. The two captions go to slots 6 and
    /// 7 of the label list instead.
    /// </summary>
    private static void BuildHardMissionPanel(InGameSceneContext context)
    {
        var mission = context.engine.CreateObject("hardMissionManager").AddComponent<HardMissionManager>();
        var translate = TranslateMaanger.instance;
        var panel = Element(context.hudCanvas, "hardMissionPanel", MissionPanelCentre, MissionPanelSize);
        Picture(panel, null, missionPanelColor, 0.2f).raycastTarget = false;
        Picture(Element(panel, "edge", new Vector2(8f, 33f), new Vector2(4f, 50f)), null, missionEdgeColor, 0.5f).raycastTarget = false;

        var title = Label(panel, "hardMissionTitle", string.Empty, new Vector2(166f, 50f), new Vector2(300f, 24f), 20f, goldColor);
        title.alignment = TextAnchor.MiddleLeft;
        context.labels.textList[6] = title;
        var detail = Label(panel, "hardMissionDetail", string.Empty, new Vector2(230f, 22f), new Vector2(428f, 30f), 19f, Color.white);
        detail.alignment = TextAnchor.MiddleLeft;
        mission.hardMissionDetail = detail;

        context.labels.textList[7] = Label(panel, "rewardTitle", string.Empty, new Vector2(528f, 50f), new Vector2(100f, 24f), 19f, mutedColor);
        Icon(panel, "rewardIcon", SpriteIds.GoldenOrb, new Vector2(508f, 23f), 30f);
        var amount = Label(panel, "hardMissionRewardAmount", string.Empty, new Vector2(550f, 23f), new Vector2(48f, 28f), 22f, goldColor);
        amount.alignment = TextAnchor.MiddleLeft;
        amount.outline = true;
        mission.hardMissionRewardAmount = amount;

        panel.SetActive(false);
        mission.hardMissionPanel = panel;

        // Painted on the board like the hero rows above it, so it slides away with them.
        Manager.Required<HeroStatusPanelScript>().worldAnchoredThings.Add(panel.GetComponent<RectTransform>()!);
    }

    /// <summary>
    /// Fills the clear screen from top to bottom: banner, reward block, notices, statistics and tap
    /// hint. The banner, the failed-mission text, the notices and the hint start inactive as well
    /// as transparent, so fading in the group does not by itself reveal them; each has to be
    /// activated in its turn.
    /// </summary>
    private static void BuildClearScreen(GameObject results, StageResultManager manager, string stageBrief, InGameTranslate labels)
    {
        var screen = Screen(results, "clearScreen", clearBackdropColor);
        manager.fader = screen.GetComponent<CanvasGroup>();
        var translate = TranslateMaanger.instance;

        // Made without Element because its place is measured from the canvas centre: the rest
        // position is in world units and has to be scaled to canvas units. The manager gets this
        // RectTransform so that it can move the banner.
        var banner = screen.CreateChild("stageClearTag").AddComponent<RectTransform>();
        banner.anchoredPosition = BannerRestPosition * InGameLayout.CanvasUnitsPerWorldUnit;
        banner.sizeDelta = BannerSize;
        Icon(banner.gameObject, "trophy", SpriteIds.Trophy, new Vector2(240f, 150f), 84f);
        var ribbon = Element(banner.gameObject, "ribbon", new Vector2(240f, 70f), new Vector2(460f, 84f));
        Picture(ribbon, null, ribbonEdgeColor, 0.3f);
        Picture(Element(ribbon, "ribbonFace", new Vector2(230f, 42f), new Vector2(448f, 72f)), null, ribbonColor, 0.3f);
        Label(ribbon, "stageClearText", translate.Translate(ScreenWording.StageClear), new Vector2(230f, 42f), new Vector2(340f, 60f), 46f, ribbonTextColor);
        Icon(ribbon, "starLeft", SpriteIds.Star, new Vector2(38f, 42f), 44f);
        Icon(ribbon, "starRight", SpriteIds.Star, new Vector2(422f, 42f), 44f);
        Label(banner.gameObject, "stageBrief", stageBrief, new Vector2(240f, 8f), new Vector2(300f, 26f), 22f, goldColor).outline = true;
        banner.gameObject.SetActive(false);
        manager.stageClearTag = banner;

        // The stones always come; the orbs of a fulfilled mission, or the failed mission, take the row below the card.
        RewardCard(screen, new Vector2(300f, firstRewardLineY - (rewardLineHeight * 0.5f) + 18f), new Vector2(460f, (rewardLineHeight * 2f) + 52f));
        (manager.redRewardObj, manager.redRewardViewer) = RewardLine(screen, "redReward", SpriteIds.RedStone, 0);
        (manager.blueRewardObj, manager.blueRewardViewer) = RewardLine(screen, "blueReward", SpriteIds.BlueStone, 1);
        (manager.orbRewardObj, manager.orbRewardViewer) = RewardLine(screen, "orbReward", SpriteIds.GoldenOrb, 2);

        // Takes the same centre as reward row 2, 696 - 168 = 528, so this text and the orb line
        // would overlap if both were shown. The card above ends at y 562.
        var failed = Label(screen, "hardMissionFailed", string.Empty, new Vector2(300f, firstRewardLineY - (rewardLineHeight * 2f)), new Vector2(440f, 36f), 26f, failedColor);
        failed.outline = true;
        failed.gameObject.SetActive(false);
        manager.hardMissionFailed = failed;

        (manager.newStageRewardObj, labels.clearTextList[1]) = Notice(screen, "newStageRewardObj", newStageColor, 430f);
        (manager.newHeroRewardObj, labels.clearTextList[0]) = Notice(screen, "newHeroRewardObj", newHeroColor, 376f);
        // Covers x 4 to 44 of the notice, beside a label that begins at x 48. It starts without a
        // sprite id, and the manager holds it to set one.
        manager.newHeroPortrait = Icon(manager.newHeroRewardObj, "portrait", null, new Vector2(24f, 22f), 40f);
        (manager.newHardMissionRewardObj, labels.clearTextList[2]) = Notice(screen, "newHardMissionRewardObj", newMissionColor, 322f);

        StatsPanel(screen, 175f);

        // One tap hint serves both of the clear screen's hint positions.
        var skip = Label(screen, "clickToSkip1", string.Empty, new Vector2(300f, 42f), new Vector2(400f, 36f), 24f, mutedColor);
        // Both slots hold the same UiText, so a text written through either one shows, and the
        // later write wins.
        labels.clearTextList[3] = skip;
        labels.clearTextList[4] = skip;
        skip.gameObject.SetActive(false);
        manager.clickToSkip1 = skip.gameObject;
    }

    /// <summary>
    /// Has its own CanvasGroup, separate from the clear screen's, and lines that start hidden one
    /// by one, so that stone rewards and endless scores can be shown independently on the same
    /// screen.
    /// </summary>
    private static void BuildFailScreen(GameObject results, StageResultManager manager, string stageBrief)
    {
        var screen = Screen(results, "failScreen", failBackdropColor);
        manager.gameOverCG = screen.GetComponent<CanvasGroup>();

        Icon(screen, "skull", SpriteIds.Skull, new Vector2(300f, 930f), 96f);
        Label(screen, "stageFailedText", TranslateMaanger.instance.Translate(ScreenWording.StageFailed), new Vector2(300f, 840f), new Vector2(460f, 64f), 50f, failTitleColor).outline = true;
        Label(screen, "stageBrief", stageBrief, new Vector2(300f, 790f), new Vector2(300f, 28f), 22f, mutedColor);

        var rewardCard = RewardCard(screen, new Vector2(300f, 600f), new Vector2(420f, 210f));
        var red = FailLine(screen, "redRewardFail", SpriteIds.RedStone, 622f);
        var blue = FailLine(screen, "blueRewardFail", SpriteIds.BlueStone, 542f);
        // The amount is the line's one text, so this search finds it; a second UiText in FailLine
        // could be picked up instead. It runs before the loop below hides the lines, as a search
        // that skips inactive objects would find nothing afterwards.
        manager.redRewardFailViewer = red.GetComponentInChildren<UiText>();
        manager.blueRewardFailViewer = blue.GetComponentInChildren<UiText>();

        var score = Label(screen, "lastScoreViewer", string.Empty, new Vector2(300f, 440f), new Vector2(440f, 40f), 30f, Color.white);
        score.outline = true;
        var hiScore = Label(screen, "lastHiScoreViewer", string.Empty, new Vector2(300f, 392f), new Vector2(440f, 36f), 26f, goldColor);
        hiScore.outline = true;
        manager.lastScoreViewer = score;
        manager.lastHiScoreViewer = hiScore;

        manager.rewardFailObjects = [red, blue, score.gameObject, hiScore.gameObject];
        foreach (var line in manager.rewardFailObjects)
        {
            line.SetActive(false);
        }

        // The card comes with its stone lines, so it never stands empty while the screen fades in.
        var reveal = screen.AddComponent<ShownWithAny>();
        // The watcher sits on the screen and not on the card, because the card itself starts
        // inactive. Only the stone lines are watched, so scores without stones leave the card
        // hidden.
        reveal.shown = rewardCard;
        reveal.watched.AddRange([red, blue]);
        rewardCard.SetActive(false);

        StatsPanel(screen, 230f);

        // Created last so that it covers everything else on the screen, with the same 600 by 1200
        // as the backdrop. Alpha 0 keeps it invisible until the fade to black, and without
        // raycastTarget it does not take the pointer from what lies below.
        var blackout = Element(screen, "GameOverFader", new Vector2(300f, 600f), new Vector2(600f, 1200f)).AddComponent<UiImage>();
        blackout.color = Color.black.WithAlpha(0f);
        blackout.raycastTarget = false;
        manager.GameOverFader = blackout;
    }

    /// <summary>The battle's statistics: a header, up to five heroes by damage, then gold earned and enemies let through.</summary>
    private static void StatsPanel(GameObject screen, float centreY)
    {
        const int rows = 5;
        const float rowHeight = BattleStatsPanel.RowHeight;
        var size = new Vector2(480f, BattleStatsPanel.HeightFor(rows));

        // The top edge stays where the full card would have it; the card shrinks to the rows it shows.
        var card = Element(screen, "battleStats", new Vector2(300f, centreY + (size.Y * 0.5f)), size, new Vector2(0.5f, 1f));
        Picture(card, null, cardColor, 0.12f).raycastTarget = false;
        var panel = card.AddComponent<BattleStatsPanel>();
        var translate = TranslateMaanger.instance;
        var damageTitle = Label(card, "damageTitle", translate.Translate(DesktopWording.Damage), Vector2.Zero, new Vector2(120f, 24f), 20f, mutedColor);
        damageTitle.alignment = TextAnchor.MiddleRight;
        // Pinned to the top edge, with y negative downwards, so the titles and rows keep their
        // distance from it when the card's height changes.
        PinToTop(damageTitle.rectTransform, new Vector2(280f, -20f));
        var killsTitle = Label(card, "killsTitle", translate.Translate(DesktopWording.Kills), Vector2.Zero, new Vector2(72f, 24f), 20f, mutedColor);
        killsTitle.alignment = TextAnchor.MiddleRight;
        PinToTop(killsTitle.rectTransform, new Vector2(400f, -20f));
        panel.columnTitles = [damageTitle.gameObject, killsTitle.gameObject];
        for (var i = 0; i < rows; i++)
        {
            var row = Element(card, "heroRow" + i, Vector2.Zero, new Vector2(size.X - 24f, rowHeight));
            // Row 0 is centred 50 below the top edge and each next one rowHeight lower. Rows are
            // 456 wide and centred on the 480-wide card, so they start at x 12: the damage column
            // at 268 in the row lands at 280 on the card and the kills column at 388 lands at 400,
            // under their titles.
            PinToTop(row.GetComponent<RectTransform>()!, new Vector2(size.X * 0.5f, -50f - (i * rowHeight)));
            // Index i means the same row in heroRows, heroPortraits, heroNames, heroDamage and
            // heroKills, so each pass must add exactly one entry to each list.
            panel.heroRows.Add(row);
            panel.heroPortraits.Add(Icon(row, "portrait", null, new Vector2(16f, rowHeight * 0.5f), 24f));
            var name = Label(row, "name", string.Empty, new Vector2(110f, rowHeight * 0.5f), new Vector2(160f, rowHeight), 18f, Color.white);
            name.alignment = TextAnchor.MiddleLeft;
            panel.heroNames.Add(name);
            var damage = Label(row, "damage", string.Empty, new Vector2(268f, rowHeight * 0.5f), new Vector2(120f, rowHeight), 18f, goldColor);
            damage.alignment = TextAnchor.MiddleRight;
            panel.heroDamage.Add(damage);
            var kills = Label(row, "kills", string.Empty, new Vector2(388f, rowHeight * 0.5f), new Vector2(72f, rowHeight), 18f, Color.white);
            kills.alignment = TextAnchor.MiddleRight;
            panel.heroKills.Add(kills);
            row.SetActive(false);
        }

        // Not pinned to the top: its centre is 20 above the card's lower edge, so it follows that
        // edge when the card shrinks.
        panel.summaryViewer = Label(card, "summary", string.Empty, new Vector2(size.X * 0.5f, 20f), new Vector2(size.X - 24f, 26f), 18f, mutedColor);
    }

    /// <summary>A full-screen fade group over a backdrop: transparent, unpressable and letting the pointer through.</summary>
    private static GameObject Screen(GameObject parent, string name, Color backdrop)
    {
        var screen = parent.CreateChild(name);
        screen.AddComponent<RectTransform>().Stretch();
        // One group governs the whole screen: at alpha 0 the backdrop and the other children are
        // invisible although active, and with blocksRaycasts off they let the pointer through
        // whatever their own raycastTarget says. Callers fetch this group with GetComponent and
        // give it to the manager.
        var group = screen.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.interactable = false;
        group.blocksRaycasts = false;
        Picture(Element(screen, "backdrop", new Vector2(300f, 600f), new Vector2(600f, 1200f)), null, backdrop, 0f);
        return screen;
    }

    /// <summary>The card behind the stone lines, captioned "Reward" in the player's language.</summary>
    private static GameObject RewardCard(GameObject screen, Vector2 centre, Vector2 size)
    {
        var card = Element(screen, "rewardCard", centre, size);
        Picture(card, null, cardColor, 0.12f).raycastTarget = false;
        // The caption hangs 22 below the card's top edge whatever the height: on the 220-high
        // clear card its centre is at 198. It is translated here because no label list keeps it.
        Label(card, "rewardTitle", TranslateMaanger.instance.Translate("보상", 24), new Vector2(size.X * 0.5f, size.Y - 22f), new Vector2(size.X - 40f, 26f), 20f, mutedColor);
        return card;
    }

    /// <summary>
    /// Places a row at 696 - index × 84, which gives 696, 612 and 528. The caller gets the line to
    /// switch on or off and the text that takes the amount.
    /// </summary>
    private static (GameObject line, UiText amount) RewardLine(GameObject screen, string name, string iconId, int index)
    {
        var line = Element(screen, name, new Vector2(300f, firstRewardLineY - (index * rewardLineHeight)), new Vector2(440f, rewardLineHeight - 8f));
        Icon(line, "icon", iconId, new Vector2(70f, 38f), 56f);
        var amount = Label(line, "amount", string.Empty, new Vector2(266f, 38f), new Vector2(320f, 74f), 30f, Color.white);
        amount.alignment = TextAnchor.MiddleLeft;
        amount.outline = true;
        return (line, amount);
    }

    /// <summary>
    /// Narrower than RewardLine's row and placed by y directly. It returns just the line, so the
    /// caller looks up the amount text in it.
    /// </summary>
    private static GameObject FailLine(GameObject screen, string name, string iconId, float y)
    {
        var line = Element(screen, name, new Vector2(300f, y), new Vector2(360f, 72f));
        Icon(line, "icon", iconId, new Vector2(90f, 36f), 52f);
        var amount = Label(line, "amount", string.Empty, new Vector2(226f, 36f), new Vector2(180f, 56f), 34f, Color.white);
        amount.alignment = TextAnchor.MiddleLeft;
        amount.outline = true;
        return line;
    }

    /// <summary>
    /// Returns the hidden notice for the manager and its label for the caller to put in
    /// clearTextList. Callers place the notices 54 apart, which leaves 10 between these 44-high
    /// bars.
    /// </summary>
    private static (GameObject notice, UiText label) Notice(GameObject screen, string name, Color color, float y)
    {
        // Wide enough for the new character's name and picture beside the notice.
        var notice = Element(screen, name, new Vector2(300f, y), new Vector2(480f, 44f));
        Picture(notice, null, color, 0.5f).raycastTarget = false;
        var label = Label(notice, "label", string.Empty, new Vector2(244f, 22f), new Vector2(392f, 36f), 24f, Color.white);
        notice.SetActive(false);
        return (notice, label);
    }
}
