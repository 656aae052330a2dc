/*
 * Runs two engines in one process on separate threads and checks that neither sees the other's
 * managers, random draws or pointer. Play turns a battle into a text of its end state, and the
 * text from the threaded run must equal the one from a solo run. PlayOrLeave wraps Play for the
 * threads and hands any exception back to the test. A shared Barrier holds both battles to the
 * same frame.
 */
using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Board;
using Brindlemark.Game.Economy;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Tests.Battle;
using Brindlemark.Game.Tests.Board;

namespace Brindlemark.Game.Tests.Scenes;

/// <summary>Two games in one process, each on a thread of its own, as the campaign bot and the parallel tests run them.</summary>
public sealed class EnginesApartTests
{
    private const int battleFrames = 900;

    [Fact]
    public void Two_battles_side_by_side_play_as_each_plays_alone()
    {
        // The solo runs use no barrier and give the expected text for each pair of stage and seed.
        var alone = (Play(0, 3, null), Play(2, 5, null));

        using var inStep = new Barrier(2);
        Exception? failedThere = null;
        string? second = null;
        // An exception that escaped this thread would end the test process, so it travels out
        // through failedThere, which is read after Join.
        var other = new Thread(() => second = PlayOrLeave(2, 5, inStep, out failedThere));
        other.Start();
        var first = PlayOrLeave(0, 3, inStep, out var failedHere);
        other.Join();

        Assert.Null(failedHere);
        Assert.Null(failedThere);
        Assert.Equal(alone, (first, second));
    }

    [Fact]
    public void Each_board_reads_the_pointer_of_its_own_engine()
    {
        var here = BoardWorld.Create();
        here.host.PointerMove(BoardWorld.Screen(-1.5f, 2f));
        here.host.RunFrame();

        var there = new Thread(() =>
        {
            var board = BoardWorld.Create();
            board.host.PointerMove(BoardWorld.Screen(2f, -3f));
            board.host.RunFrame();
        });
        // The second board has moved its pointer and finished before the assertion, so a position
        // shared between threads would read 2, -3 there.
        there.Start();
        there.Join();

        Assert.Equal(new Vector3(-1.5f, 2f, 0f), new Vector3(LayerManager.mousePos, 0f), new Vector3Tolerance(0.01f));
    }

    /// <summary>As <see cref="Play"/>; a battle that fails leaves the other to play on alone.</summary>
    private static string? PlayOrLeave(int stageNo, int seed, Barrier inStep, out Exception? failure)
    {
        try
        {
            failure = null;
            return Play(stageNo, seed, inStep);
        }
        catch (Exception thrown)
        {
            failure = thrown;
            // The barrier would otherwise still count two participants, and the surviving battle
            // would wait for ever in SignalAndWait.
            inStep.RemoveParticipant();
            return null;
        }
    }

    /// <summary>Plays the first wave of a stage; with <paramref name="inStep"/> its frames alternate with another battle's.</summary>
    private static string Play(int stageNo, int seed, Barrier? inStep)
    {
        var world = BattleWorld.Create(stageNo: stageNo, seed: seed);
        world.PressKey("space");
        for (var frame = 0; frame < battleFrames; frame++)
        {
            inStep?.SignalAndWait();
            world.host.RunFrame();
            // Checked in each frame, because the static instance must resolve to this thread's
            // battle even while the other one is running.
            Assert.Same(world.engine, DungeonSystemManager.instance!.engine);
        }

        var dungeon = world.dungeon;
        // The extra draw exposes a random sequence that advanced by a different amount, which
        // equal totals could hide.
        return $"hp {dungeon.nowHpReal} wave {dungeon.currentWave} on the board {EnemyManager.instance!.enemyInField} gold {ShoppingManager.instance!.mana} next draw {world.engine.Random.Range(0, int.MaxValue)}";
    }
}
