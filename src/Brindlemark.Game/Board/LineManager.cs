using System.Globalization;
using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.I18n;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Board;

/// <summary>
/// The ladder board: lays the random bridges, answers route queries in board points (x = lane 0 to 4,
/// y = floor: −1 the entry row, 0 to 10 the bridge floors from the top, 12 the bottom line) and lets
/// the player hold the entry row to preview a lane's route and the enemy that will enter there.
/// </summary>
public sealed class LineManager : Component
{
    public const int GapCount = 4;
    public const int FloorCount = 11;
    public const int EntryFloor = -1;
    public const int BottomFloor = 12;
    public const int NoLane = -1;

    private const int bridgeAttempts = 10;
    private const float dimmedStartBoxAlpha = 0.35f;

    public static LineManager? instance => Manager.Find<LineManager>();

    /// <summary>For each gap, the floors of its bridges in the order they were laid.</summary>
    public List<List<int>> bridgeList = [];

    /// <summary>Per gap, the holder of its bridges, centred between the gap's two lanes.</summary>
    public List<GameObject> bridgeParent = [];
    public Template<BridgeScript> bridgePrefab = null!;
    public List<BridgeScript> disabledBridge = [];

    /// <summary>Its world y shifts the floors.</summary>
    public GameObject linesParent = null!;
    public Template<LineRenderer> lr = null!;
    public GameObject lrParent = null!;

    /// <summary>Preview lines made so far; grows to the longest route previewed, never shrinks.</summary>
    public List<LineRenderer> lrList = [];
    public int currentLR = NoLane;

    /// <summary>The build-phase box, dimmed while a route is previewed; the battle's HUD hands it over.</summary>
    public CanvasGroup? startBox;
    public GameObject enemyInfoBox = null!;
    public UiText enemyInfoText = null!;

    private readonly List<Vector2> previewRoute = [];

    public BridgeScript? MakeBridge(int whichSlot, int whichFloor)
    {
        for (var gap = Math.Max(0, whichSlot - 1); gap <= Math.Min(GapCount - 1, whichSlot + 1); gap++)
        {
            if (bridgeList[gap].Contains(whichFloor))
            {
                return null;
            }
        }

        var holder = bridgeParent[whichSlot];
        if (!ObjectPool.TakeOrMake(disabledBridge, bridgePrefab, holder, out var bridge))
        {
            bridge.transform.SetParent(holder.transform, false);
        }

        bridgeList[whichSlot].Add(whichFloor);
        bridge.slot = whichSlot;
        bridge.floor = whichFloor;
        bridge.transform.localPosition = new Vector3(0f, 5f - whichFloor, 0f);
        bridge.LayAcrossGap();
        return bridge;
    }

    /// <summary>
    /// Fills <paramref name="route"/> with the route of an enemy entering at <paramref name="lineFrom"/>:
    /// the entry point, one point per bridge crossed (on the lane being left, at the bridge's floor) and
    /// the exit point on the bottom line. The caller's list is reused so that spawning allocates nothing.
    /// </summary>
    public List<Vector2> FindRoute(int lineFrom, List<Vector2> route)
    {
        route.Clear();
        route.Add(new Vector2(lineFrom, EntryFloor));
        var lane = lineFrom;
        while (true)
        {
            var next = GetNextBridgeFloor(lane, (int)route[^1].Y);
            if ((int)next.Y == BottomFloor)
            {
                route.Add(new Vector2(lane, BottomFloor));
                return route;
            }

            route.Add(new Vector2(lane, next.Y));
            lane = (int)next.X == lane ? lane + 1 : lane - 1;
        }
    }

    /// <summary>The nearest bridge strictly below <paramref name="floorFrom"/> touching the lane: (gap, floor), or (−1, 12) for none.</summary>
    public Vector2 GetNextBridgeFloor(int lineFrom, int floorFrom)
    {
        var left = new Vector2(NoLane, BottomFloor);
        var right = new Vector2(NoLane, BottomFloor);
        var leftGap = lineFrom - 1;
        if (leftGap is >= 0 and < GapCount)
        {
            var floors = bridgeList[leftGap];
            for (var i = 0; i < floors.Count; i++)
            {
                if (floors[i] > floorFrom && floors[i] < left.Y)
                {
                    left = new Vector2(leftGap, floors[i]);
                }
            }
        }

        if (lineFrom is >= 0 and < GapCount)
        {
            var floors = bridgeList[lineFrom];
            for (var i = 0; i < floors.Count; i++)
            {
                if (floors[i] > floorFrom && floors[i] < right.Y)
                {
                    right = new Vector2(lineFrom, floors[i]);
                }
            }
        }

        if (left.Y < right.Y)
        {
            return left;
        }

        return right.Y < left.Y ? right : new Vector2(NoLane, BottomFloor);
    }

    public Vector2 CalcLineToWorldPosition(Vector2 linePoint)
    {
        var x = (linePoint.X - 2f) * 2f;
        var floor = (int)linePoint.Y;
        var y = floor switch
        {
            EntryFloor => 10f,
            BottomFloor => -6f,
            _ => 5f - linePoint.Y + linesParent.transform.position.Y,
        };
        return new Vector2(x, y);
    }

    public void ShowLine(int lineFrom)
    {
        if (startBox is not null)
        {
            startBox.alpha = 1f;
        }

        if (lineFrom == NoLane)
        {
            DisableAllLines();
            return;
        }

        if (startBox is not null)
        {
            startBox.alpha = dimmedStartBoxAlpha;
        }

        FindRoute(lineFrom, previewRoute);
        var n = previewRoute.Count;
        while (lrList.Count < (2 * n) - 3)
        {
            lrList.Add(lr.Instantiate(lrParent));
        }

        DisableAllLines();
        DrawLine(0, CalcLineToWorldPosition(previewRoute[0]), CalcLineToWorldPosition(previewRoute[1]));
        for (var j = 2; j < n; j++)
        {
            var from = CalcLineToWorldPosition(previewRoute[j - 1]);
            var to = CalcLineToWorldPosition(previewRoute[j]);
            var corner = new Vector2(to.X, from.Y);
            DrawLine((2 * j) - 3, from, corner);
            DrawLine((2 * j) - 2, corner, to);
        }
    }

    public void SetEnemyInfoBox(bool set, int no, int lv, int line)
    {
        enemyInfoBox.SetActive(set);
        if (!set)
        {
            return;
        }

        var kind = EnemyManager.instance!.enemyDictList[no];
        var factor = ((lv - 1) / 5f) + 1f;
        var hp = factor * kind.hp;
        var def = factor * kind.armour;
        enemyInfoText.text = "Lv " + lv.ToString(CultureInfo.InvariantCulture)
            + " / Hp " + hp.ToString("F0", CultureInfo.InvariantCulture)
            + " / Def " + def.ToString("F0", CultureInfo.InvariantCulture) + "\n"
            + TraitLine(kind.enemyTag);

        var box = enemyInfoBox.GetComponent<RectTransform>()!;
        box.anchoredPosition = new Vector2((line * 100f) - 200f, box.anchoredPosition.Y);
    }

    protected override void Awake()
    {
        engine.Managers.Claim(this);
        for (var gap = 0; gap < GapCount; gap++)
        {
            bridgeList.Add([]);
        }
    }

    protected override void Start()
    {
        // Refused attempts are not retried, so a board has between one and ten bridges.
        for (var attempt = 0; attempt < bridgeAttempts; attempt++)
        {
            var gap = engine.Random.Range(0, GapCount);
            var floor = engine.Random.Range(0, FloorCount);
            MakeBridge(gap, floor);
        }

        enemyInfoBox.SetActive(false);
    }

    protected override void Update()
    {
        var camera = engine.mainCamera;
        if (camera is null)
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(engine.Input.mousePosition);
        if (!engine.Input.GetMouseButton(0))
        {
            return;
        }

        if (world.Y > 9f && world.Y < 11f)
        {
            var lane = LaneAt(world.X);
            if (lane == NoLane || lane == currentLR)
            {
                return;
            }

            currentLR = lane;
            ShowLine(lane);
            var planned = Manager.Required<EnemyManager>().ableSpawnerPosition[lane];
            if (planned != -1)
            {
                SetEnemyInfoBox(true, planned, (int)(DungeonSystemManager.instance?.currentLv ?? 1f), lane);
            }
            else
            {
                SetEnemyInfoBox(false, 0, 0, 0);
            }
        }
        else if (currentLR != NoLane)
        {
            currentLR = NoLane;
            ShowLine(NoLane);
            SetEnemyInfoBox(false, 0, 0, 0);
        }
    }

    /// <summary>The lane whose column of the entry row holds world x; the walls and beyond pick none.</summary>
    private static int LaneAt(float x) => x switch
    {
        <= -5f or >= 5f => NoLane,
        < -3f => 0,
        < -1f => 1,
        < 1f => 2,
        < 3f => 3,
        _ => 4,
    };

    private static string TraitLine(EnemyManager.EnemyTag tag)
    {
        var translate = TranslateMaanger.instance;
        return tag switch
        {
            EnemyManager.EnemyTag.small => translate.Translate("소형설명", 77),
            EnemyManager.EnemyTag.flying => translate.Translate("비행설명", 76),
            EnemyManager.EnemyTag.heal => translate.Translate("회복섦명", 78),
            EnemyManager.EnemyTag.critArmor => translate.Translate("보호설명", 80),
            EnemyManager.EnemyTag.revive => translate.Translate("부활설명", 81),
            EnemyManager.EnemyTag.hide => translate.Translate("은신설명", 79),
            _ => "-",
        };
    }

    private void DrawLine(int index, Vector2 from, Vector2 to)
    {
        var line = lrList[index];
        line.enabled = true;
        line.SetPositions(new Vector3(from, 0f), new Vector3(to, 0f));
    }

    private void DisableAllLines()
    {
        for (var i = 0; i < lrList.Count; i++)
        {
            lrList[i].enabled = false;
        }
    }
}
