/*
 * Checks the route preview a player gets by touching the entry row, and the box describing the
 * enemy due in that lane. Most tests send pointer input through the host at a world point
 * converted by BoardWorld.Screen, run frames so that it is handled, and read currentLR, the line
 * pool and the box. Others call ShowLine or SetEnemyInfoBox directly. ShownLines reads only the
 * enabled lines, because the pool keeps the ones not in use.
 */
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Board;

public sealed class RoutePreviewTests
{
    [Fact]
    public void Holding_the_entry_row_draws_the_lane_route_as_the_enemy_will_walk_it_and_dims_the_start_box()
    {
        var world = BoardWorld.Create(bridges: [(1, 3), (2, 5)]);
        var startBox = world.engine.CreateObject("start box").AddComponent<CanvasGroup>();
        world.lines.startBox = startBox;

        world.host.PointerDown(BoardWorld.Screen(-2f, 10f));
        world.host.RunFrame();

        Assert.Equal(1, world.lines.currentLR);
        Assert.Equal(0.35f, startBox.alpha);
        // Floors 3 and 5 lie at y = 5 and y = 3. Six route points give five lines, and the walker
        // made below must receive the same six points.
        Assert.Equal(
            ["(-2, 10) → (-2, 5)", "(-2, 5) → (0, 5)", "(0, 5) → (0, 3)", "(0, 3) → (2, 3)", "(2, 3) → (2, -6)"],
            ShownLines(world));
        var enemy = world.spawner.MakeEnemy(0, 1, 1);
        Assert.Equal([new(-2f, 10f), new(-2f, 5f), new(0f, 5f), new(0f, 3f), new(2f, 3f), new(2f, -6f)], enemy.nextPos);
    }

    [Fact]
    public void Letting_go_keeps_the_preview_and_touching_the_board_below_clears_it()
    {
        var world = BoardWorld.Create(bridges: [(0, 4)]);
        var startBox = world.engine.CreateObject("start box").AddComponent<CanvasGroup>();
        world.lines.startBox = startBox;
        // The plan holds an enemy kind for each lane, with -1 for a closed one; here only lane 0
        // is open, for kind 3.
        world.spawner.SpawnerSetPosition([3, -1, -1, -1, -1]);

        world.host.Tap(BoardWorld.Screen(-4f, 10.5f));
        world.host.Run(10);

        Assert.Equal(0, world.lines.currentLR);
        Assert.True(world.lines.enemyInfoBox.activeSelf);
        Assert.Equal(3, ShownLines(world).Count);

        // y = 9 is below the entry row, so this touch picks no lane and resets everything the
        // preview changed.
        world.host.Tap(BoardWorld.Screen(-4f, 9f));

        Assert.Equal(-1, world.lines.currentLR);
        Assert.Empty(ShownLines(world));
        Assert.False(world.lines.enemyInfoBox.activeSelf);
        Assert.Equal(1f, startBox.alpha);
    }

    /// <summary>
    /// Each lane owns the column one unit to either side of its x. The border between lanes 2 and 3
    /// is therefore x = 1, and beyond -5 or 5 there is no lane.
    /// </summary>
    [Theory]
    [InlineData(-5.5f, -1)]
    [InlineData(-4.99f, 0)]
    [InlineData(-3f, 1)]
    [InlineData(0.99f, 2)]
    [InlineData(1.01f, 3)]
    [InlineData(4.9f, 4)]
    [InlineData(5.5f, -1)]
    public void The_lane_is_picked_by_the_column_of_the_entry_row(float worldX, int expectedLane)
    {
        var world = BoardWorld.Create();

        world.host.PointerDown(BoardWorld.Screen(worldX, 10f));
        world.host.RunFrame();

        Assert.Equal(expectedLane, world.lines.currentLR);
    }

    [Fact]
    public void The_preview_lines_are_kept_for_reuse_when_a_shorter_route_follows()
    {
        var world = BoardWorld.Create(bridges: [(0, 0), (1, 1), (2, 2), (3, 3)]);

        // Lane 0 crosses all four bridges: five stretches down and four across make nine lines.
        // Lane 4 meets only the bridge at floor 3 and needs three, so the other six are switched
        // off but kept.
        world.lines.ShowLine(0);
        var made = world.lines.lrList.Count;
        world.lines.ShowLine(4);

        Assert.Equal(9, made);
        Assert.Equal(made, world.lines.lrList.Count);
        Assert.Equal(3, ShownLines(world).Count);
    }

    [Fact]
    public void A_closed_lane_shows_its_route_without_the_enemy_box()
    {
        var world = BoardWorld.Create();
        world.spawner.SpawnerSetPosition([-1, -1, 2, -1, -1]);

        // World x = 2 is lane 3, which the plan leaves closed.
        world.host.PointerDown(BoardWorld.Screen(2f, 10f));
        world.host.RunFrame();

        Assert.Equal(3, world.lines.currentLR);
        Assert.NotEmpty(ShownLines(world));
        Assert.False(world.lines.enemyInfoBox.activeSelf);

        // The pointer is still down, so moving it is enough to change the lane. Lane 2 is open,
        // and its box sits at the centre, x = 0.
        world.host.PointerMove(BoardWorld.Screen(0f, 10f));
        world.host.RunFrame();

        Assert.True(world.lines.enemyInfoBox.activeSelf);
        Assert.Equal(0f, world.lines.enemyInfoBox.GetComponent<RectTransform>()!.anchoredPosition.X);
    }

    /// <summary>
    /// Hit points and armour are shown as whole numbers: armour 0.7 reads 1 and 0.1 reads 0.
    /// Language codes 0, 1 and 2 give English, Korean and Japanese.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 0, "Lv 6 / Hp 38 / Def 1\n-")]
    [InlineData(8, 1, 0, "Lv 1 / Hp 7 / Def 0\nRevive : It revives once")]
    [InlineData(4, 6, 0, "Lv 6 / Hp 25 / Def 0\nSmall : It has small hitbox")]
    [InlineData(5, 1, 0, "Lv 1 / Hp 12 / Def 0\nFlying : It moves straight")]
    [InlineData(6, 1, 0, "Lv 1 / Hp 12 / Def 0\nHeal : It restore its health")]
    [InlineData(7, 16, 0, "Lv 16 / Hp 42 / Def 1\nShield : It is immune to critical damage")]
    [InlineData(11, 6, 0, "Lv 6 / Hp 27 / Def 0\nStealth : It hides until halfway")]
    [InlineData(11, 6, 1, "Lv 6 / Hp 27 / Def 0\n은신 : 가운데까지 은신합니다")]
    [InlineData(7, 6, 2, "Lv 6 / Hp 21 / Def 0\n保護膜 : クリティカルダメージを受けません")]
    public void The_enemy_box_gives_level_hit_points_armour_and_the_trait(int enemyNo, int lv, int langCode, string expected)
    {
        var world = BoardWorld.Create(langCode: langCode);

        world.lines.SetEnemyInfoBox(true, enemyNo, lv, 4);

        Assert.Equal(expected, world.lines.enemyInfoText.text);
        // The last argument is the lane: lane 4 puts the box at 200, where lane 2 has it at 0.
        Assert.Equal(200f, world.lines.enemyInfoBox.GetComponent<RectTransform>()!.anchoredPosition.X);
    }

    private static List<string> ShownLines(BoardWorld world)
    {
        var shown = new List<string>();
        foreach (LineRenderer line in world.lines.lrList)
        {
            if (line.enabled)
            {
                // Invariant formatting keeps the text the same whatever the culture of the
                // machine.
                shown.Add(FormattableString.Invariant($"({line.start.X}, {line.start.Y}) → ({line.end.X}, {line.end.Y})"));
            }
        }

        return shown;
    }
}
