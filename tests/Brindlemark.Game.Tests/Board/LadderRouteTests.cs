/*
 * Checks the bridge layout and the routes that LineManager derives from it. The theories write
 * bridges as short text, which Bridges turns into pairs for BoardWorld.Create, and Describe turns
 * the resulting route back into text for comparison. Other tests lay or remove single bridges and
 * compare the floor lists, the bridge objects and the idle list, which have to stay in step. A gap
 * numbered n joins lanes n and n + 1.
 */
using System.Globalization;
using System.Numerics;

namespace Brindlemark.Game.Tests.Board;

public sealed class LadderRouteTests
{
    /// <summary>Bridges as "gap:floor" pairs; routes as "lane/floor" points.</summary>
    [Theory]
    [InlineData("", 0, "0/-1 0/12")]
    [InlineData("", 4, "4/-1 4/12")]
    [InlineData("1:3 2:5", 1, "1/-1 1/3 2/5 3/12")]
    [InlineData("1:3 2:5", 2, "2/-1 2/3 1/12")]
    [InlineData("1:3 2:5", 3, "3/-1 3/5 2/12")]
    [InlineData("1:3 2:5", 0, "0/-1 0/12")]
    [InlineData("0:0", 0, "0/-1 0/0 1/12")]
    [InlineData("0:0", 1, "1/-1 1/0 0/12")]
    [InlineData("0:6 0:2 1:4", 0, "0/-1 0/2 1/4 2/12")]
    [InlineData("0:6 0:2 1:4", 1, "1/-1 1/2 0/6 1/12")]
    [InlineData("0:0 1:1 2:2 3:3", 0, "0/-1 0/0 1/1 2/2 3/3 4/12")]
    [InlineData("0:0 1:1 2:2 3:3", 4, "4/-1 4/3 3/12")]
    [InlineData("3:10", 4, "4/-1 4/10 3/12")]
    public void An_enemy_takes_every_bridge_it_meets_in_floor_order(string bridges, int lane, string expected)
    {
        // In "0:6 0:2 1:4" an enemy from lane 0 crosses at floor 2 into lane 1 and at floor 4 into
        // lane 2, so it never meets floor 6. From lane 1 it crosses at floor 2 into lane 0 and
        // comes back at floor 6. The order in which the bridges are listed does not matter.
        var world = BoardWorld.Create(bridges: Bridges(bridges));

        var route = world.lines.FindRoute(lane, []);

        Assert.Equal(expected, Describe(route));
    }

    /// <summary>
    /// Gap 2, floor 4 is requested each time. Gaps 1, 2 and 3 block that floor, gap 0 shares no
    /// lane with gap 2, and another floor in the same gap is free.
    /// </summary>
    [Theory]
    [InlineData(1, 4, false)]
    [InlineData(2, 4, false)]
    [InlineData(3, 4, false)]
    [InlineData(0, 4, true)]
    [InlineData(2, 5, true)]
    public void A_bridge_is_refused_where_a_neighbouring_or_its_own_gap_uses_the_floor(int usedGap, int usedFloor, bool accepted)
    {
        var world = BoardWorld.Create(bridges: [(usedGap, usedFloor)]);
        var before = world.ActiveBridges().Count;
        // The list is copied because MakeBridge adds to the very list that is compared afterwards.
        var floorsBefore = world.lines.bridgeList[2].ToList();

        var laid = world.lines.MakeBridge(2, 4);

        Assert.Equal(accepted, laid is not null);
        Assert.Equal(accepted ? [.. floorsBefore, 4] : floorsBefore, world.lines.bridgeList[2]);
        Assert.Equal(before + (accepted ? 1 : 0), world.ActiveBridges().Count);
    }

    /// <summary>
    /// Gap 0 has only gap 1 beside it and gap 3 only gap 2, so the check must not reach for gaps -1
    /// or 4.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(3, 2, false)]
    [InlineData(0, 2, true)]
    [InlineData(3, 0, true)]
    public void The_outer_gaps_check_only_the_neighbour_they_have(int requestedGap, int usedGap, bool accepted)
    {
        var world = BoardWorld.Create(bridges: [(usedGap, 7)]);

        Assert.Equal(accepted, world.lines.MakeBridge(requestedGap, 7) is not null);
    }

    [Fact]
    public void Every_started_board_has_one_to_ten_unambiguous_bridges_lying_on_their_floors()
    {
        for (var seed = 1; seed <= 40; seed++)
        {
            var world = BoardWorld.Create(seed);
            var bridges = world.ActiveBridges();

            Assert.InRange(bridges.Count, 1, 10);
            foreach (var bridge in bridges)
            {
                Assert.Contains(bridge.floor, world.lines.bridgeList[bridge.slot]);
                foreach (var neighbour in new[] { bridge.slot - 1, bridge.slot + 1 })
                {
                    // Bridges at one floor in neighbouring gaps would meet at the same point of
                    // their shared lane and leave the turn undecided. The range test comes first,
                    // so the lists are not indexed at -1 or 4.
                    Assert.False(neighbour is >= 0 and < 4 && world.lines.bridgeList[neighbour].Contains(bridge.floor), $"seed {seed}: floor {bridge.floor} is used by gaps {bridge.slot} and {neighbour}");
                }

                var left = world.lines.CalcLineToWorldPosition(new Vector2(bridge.slot, bridge.floor));
                var right = world.lines.CalcLineToWorldPosition(new Vector2(bridge.slot + 1, bridge.floor));
                Assert.Equal(new Vector3(left.X, left.Y, 0f), bridge.line.start);
                Assert.Equal(new Vector3(right.X, right.Y, 0f), bridge.line.end);
            }

            var listed = 0;
            foreach (var floors in world.lines.bridgeList)
            {
                listed += floors.Count;
            }

            // Equal totals show that no floor stays listed without an active bridge, which would
            // bend routes where nothing is drawn.
            Assert.Equal(bridges.Count, listed);
        }
    }

    /// <summary>
    /// Lane n lies at x = 2n - 4 and floors 0 to 10 at y = 8 - floor. The entry row (-1) and the
    /// bottom line (12) lie further out, at 10 and -6.
    /// </summary>
    [Fact]
    public void Floors_map_to_the_world_one_unit_apart_between_the_entry_row_and_the_bottom_line()
    {
        var world = BoardWorld.Create();

        Assert.Equal(new Vector2(-4f, 10f), world.lines.CalcLineToWorldPosition(new Vector2(0, -1)));
        Assert.Equal(new Vector2(-2f, 8f), world.lines.CalcLineToWorldPosition(new Vector2(1, 0)));
        Assert.Equal(new Vector2(2f, -2f), world.lines.CalcLineToWorldPosition(new Vector2(3, 10)));
        Assert.Equal(new Vector2(4f, -6f), world.lines.CalcLineToWorldPosition(new Vector2(4, 12)));
    }

    [Fact]
    public void A_removed_bridge_leaves_the_routes_and_is_the_first_reused()
    {
        var world = BoardWorld.Create(bridges: [(0, 3), (2, 6)]);
        // ActiveBridges goes through the gaps from left to right, so the first entry is the bridge
        // in gap 0.
        var first = world.ActiveBridges()[0];

        first.DisableThis();

        Assert.Equal("0/-1 0/12", Describe(world.lines.FindRoute(0, [])));
        Assert.False(first.gameObject.activeSelf);
        Assert.Equal((-1, -1), (first.slot, first.floor));
        // The idle list holds this bridge alone because Relay empties it after laying the
        // requested ones.
        Assert.Equal([first], world.lines.disabledBridge);

        var again = world.lines.MakeBridge(3, 9);

        Assert.Same(first, again);
        Assert.True(again!.gameObject.activeSelf);
        // A reused bridge has to move to the holder of its new gap, since ActiveBridges finds
        // bridges through those holders.
        Assert.Same(world.lines.bridgeParent[3].transform, again.transform.parent);
        Assert.Empty(world.lines.disabledBridge);
        Assert.Equal("4/-1 4/9 3/12", Describe(world.lines.FindRoute(4, [])));
    }

    /// <summary>
    /// "1:3 2:5" becomes (1, 3) and (2, 5). Empty text gives an empty array, not null, so the
    /// random bridges are still cleared.
    /// </summary>
    internal static (int gap, int floor)[] Bridges(string layout) =>
        layout.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(':'))
            .Select(pair => (int.Parse(pair[0], CultureInfo.InvariantCulture), int.Parse(pair[1], CultureInfo.InvariantCulture)))
            .ToArray();

    private static string Describe(List<Vector2> route) =>
        string.Join(" ", route.Select(point => FormattableString.Invariant($"{point.X}/{point.Y}")));
}
