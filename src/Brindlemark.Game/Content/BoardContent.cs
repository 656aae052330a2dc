/*
 * Builds the battle's playing field under one board object in the world, apart from the enemy
 * information box, which lives on the HUD canvas. Build draws the static lanes first, then creates
 * the LineManager, whose fields the information box fills in afterwards, and finally the
 * EnemyManager with its entry points and enemy templates. Bridges and route lines are not drawn
 * here: the LineManager receives templates that produce them on demand. Lane positions come from
 * InGameLayout, so the strokes, bridge holders and entry points line up.
 */
using System.Numerics;
using Brindlemark.Game.Board;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Content;

/// <summary>
/// The ladder board of "00.InGame": five lanes and the player's line drawn as clean strokes, the bridge
/// holders, the route preview and the enemy information box, and the spawner with its entry points.
/// </summary>
public static class BoardContent
{
    public const float LaneWidth = 0.12f;
    public const float PreviewWidth = 0.2f;

    /// <summary>Drawing layers of the board, under the enemies (see <see cref="EnemyContent"/>).</summary>
    public const int LaneOrder = 0;
    /// <summary>
    /// One layer above the lanes and bridges, which share LaneOrder, so the route stays visible
    /// where it runs along them.
    /// </summary>
    public const int PreviewOrder = 1;

    public static readonly Color LaneColor = new(0.72f, 0.7f, 0.86f, 0.85f);
    public static readonly Color PlayerLineColor = Palette.Accent.WithAlpha(0.9f);
    public static readonly Color PreviewColor = new(1f, 0.82f, 0.3f);

    /// <summary>Canvas y offset of the information box from the canvas centre: just below the entry row.</summary>
    private const float infoBoxOffsetY = 420f;
    private const float infoBoxRim = 2f;
    private static readonly Vector2 infoBoxSize = new(200f, 70f);
    private static readonly Color infoBoxColor = new(0.15f, 0.13f, 0.24f);

    public static void Build(InGameSceneContext context)
    {
        var board = context.engine.CreateObject("board", context.worldRoot);
        DrawLanes(board);
        var lines = BuildLineManager(board);
        BuildInfoBox(context, lines);
        BuildSpawner(board);
    }

    /// <summary>A straight stroke between two world points.</summary>
    public static LineRenderer Stroke(GameObject parent, string name, Vector2 from, Vector2 to, float width, Color color, int order)
    {
        // Both ends lie at z 0, so what covers what is decided by the sorting order and not by
        // depth.
        var line = parent.CreateChild(name).AddComponent<LineRenderer>();
        line.SetPositions(new Vector3(from, 0f), new Vector3(to, 0f));
        line.width = width;
        line.color = color;
        line.sortingOrder = order;
        return line;
    }

    private static void DrawLanes(GameObject board)
    {
        for (var lane = 0; lane < EnemyManager.LaneCount; lane++)
        {
            var x = InGameLayout.LaneX(lane);
            Stroke(board, "lane" + lane, new Vector2(x, InGameLayout.EntryRowY), new Vector2(x, InGameLayout.PlayerLineY), LaneWidth, LaneColor, LaneOrder);
        }

        // The line reaches one unit past the last lane and is mirrored to the left, which assumes
        // that the lanes are laid out symmetrically around x 0.
        var edge = InGameLayout.LaneX(EnemyManager.LaneCount - 1) + 1f;
        Stroke(board, "playerLine", new Vector2(-edge, InGameLayout.PlayerLineY), new Vector2(edge, InGameLayout.PlayerLineY), LaneWidth * 0.6f, PlayerLineColor, LaneOrder);
    }

    private static LineManager BuildLineManager(GameObject board)
    {
        var lines = board.CreateChild("lineManager").AddComponent<LineManager>();

        lines.linesParent = board.CreateChild("linesParent");
        lines.linesParent.transform.localPosition = new Vector3(0f, InGameLayout.LinesParentY, 0f);
        // Holders are added in ascending order, so an index in bridgeParent is the gap's number,
        // counted from the left lane of the pair.
        for (var gap = 0; gap < LineManager.GapCount; gap++)
        {
            // A holder stands midway between the gap's two lanes, so a bridge at (0, 5 − floor) spans it.
            var holder = lines.linesParent.CreateChild("bridges" + gap);
            holder.transform.localPosition = new Vector3(InGameLayout.LaneX(gap) + BridgeScript.HalfSpan, 0f, 0f);
            lines.bridgeParent.Add(holder);
        }

        // The delegate runs for each bridge made from the template, not now. It sets only the
        // look; the end points are left to whoever places the bridge.
        lines.bridgePrefab = new Template<BridgeScript>(parent =>
        {
            var bridge = parent.CreateChild("bridge").AddComponent<BridgeScript>();
            bridge.line = bridge.gameObject.AddComponent<LineRenderer>();
            bridge.line.width = LaneWidth;
            bridge.line.color = LaneColor;
            bridge.line.sortingOrder = LaneOrder;
            return bridge;
        });

        lines.lrParent = board.CreateChild("routePreview");
        // Both ends start at zero, so a new route line has no length until its user sets the
        // positions.
        lines.lr = new Template<LineRenderer>(parent => Stroke(parent, "routeLine", Vector2.Zero, Vector2.Zero, PreviewWidth, PreviewColor, PreviewOrder));
        return lines;
    }

    private static void BuildInfoBox(InGameSceneContext context, LineManager lines)
    {
        // A dark card rimmed in the route's gold, so that it reads as the label of the route below it.
        var box = context.hudCanvas.CreateChild("enemyInfoBox");
        var rect = box.AddComponent<RectTransform>();
        rect.sizeDelta = infoBoxSize;
        rect.anchoredPosition = new Vector2(0f, infoBoxOffsetY);
        var rim = box.AddComponent<UiImage>();
        rim.color = PreviewColor;
        rim.roundness = 0.3f;
        // The box is only a label, so neither the rim nor the card takes the pointer from the
        // board beneath.
        rim.raycastTarget = false;

        var card = box.CreateChild("card");
        var cardRect = card.AddComponent<RectTransform>();
        cardRect.Stretch();
        // The gold rim is the outer image showing around a smaller card: 200 by 70 less 2 on each
        // side gives 196 by 66.
        cardRect.sizeDelta = new Vector2(-2f * infoBoxRim, -2f * infoBoxRim);
        var panel = card.AddComponent<UiImage>();
        panel.color = infoBoxColor;
        panel.roundness = 0.3f;
        panel.raycastTarget = false;

        var label = card.CreateChild("enemyInfoText");
        var labelRect = label.AddComponent<RectTransform>();
        labelRect.Stretch();
        // Relative to the card, not the box: 196 by 66 less 12 and 6 leaves the text 184 by 60.
        labelRect.sizeDelta = new Vector2(-12f, -6f);
        var text = label.AddComponent<UiText>();
        text.fontSize = 20f;
        text.color = Color.white;

        lines.enemyInfoBox = box;
        lines.enemyInfoText = text;
    }

    private static void BuildSpawner(GameObject board)
    {
        var spawner = board.CreateChild("enemyManager").AddComponent<EnemyManager>();
        for (var lane = 0; lane < EnemyManager.LaneCount; lane++)
        {
            var entry = board.CreateChild("entry" + lane);
            entry.transform.localPosition = new Vector3(InGameLayout.LaneX(lane), InGameLayout.EntryRowY, 0f);
            // The slot number is the lane number, so an enemy spawned from slot 2 enters at the
            // top of lane 2.
            spawner.spawnerTransform[lane] = entry;
        }

        spawner.enemyParent = board.CreateChild("enemies");
        // Adds one picture template per row of enemyDictList, so that list must already be filled
        // here. A second call would append the pictures again and leave surplus entries.
        EnemyContent.Fill(spawner);
    }
}
