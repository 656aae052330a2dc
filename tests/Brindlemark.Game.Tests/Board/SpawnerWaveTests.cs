/*
 * Plays whole waves in a BattleWorld to check the entry plan, the rotation of lanes, the pace of
 * releases, the end of a wave and what kills and leaks are worth. Battle creates the scene with an
 * adjusted stage, Replan can replace the drawn plan before a wave starts, and PlayWave presses
 * space and runs frames until the wave number changes. State carries over from wave to wave within
 * one world, including the lane rotation, so the order of the PlayWave calls matters.
 */
using Brindlemark.Game.Board;
using Brindlemark.Game.Economy;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Tests.Battle;

namespace Brindlemark.Game.Tests.Board;

/// <summary>The spawner inside the whole battle scene, waves started with the space key as a player would.</summary>
public sealed class SpawnerWaveTests
{
    /// <summary>
    /// Maximum hit points far above any damage in these tests, so leaking enemies do not end the
    /// battle.
    /// </summary>
    private const int Hardy = 1_000_000;

    [Fact]
    public void Each_wave_opens_at_most_as_many_lanes_as_its_number_and_wave_one_exactly_one()
    {
        for (var seed = 1; seed <= 6; seed++)
        {
            // One enemy a wave keeps the run short, and eight waves leave a next one after each of
            // the seven played.
            var world = Battle(seed, stage => stage with { swarmPerCount = 1, swarmAdder = 0, waveCount = 8 });
            for (var wave = 1; wave <= 7; wave++)
            {
                var open = OpenLanes(world.spawner);
                Assert.Equal(open, world.OpenEntryMarkers());
                if (wave == 1)
                {
                    Assert.Equal(1, open);
                }
                else
                {
                    // The wave number limits the open lanes only up to the board's five: wave 3
                    // opens one to three, wave 7 one to five.
                    Assert.InRange(open, 1, Math.Min(5, wave));
                }

                PlayWave(world);
                Assert.Equal(wave + 1, world.dungeon.currentWave);
            }
        }
    }

    [Fact]
    public void Releases_take_the_open_lanes_in_turn_and_the_next_wave_goes_on_where_the_last_stopped()
    {
        // Wave one has 3 enemies and wave two 3 + 2 = 5. The first ends on lane 1, so with lanes
        // 0, 2 and 3 open the second begins at 2 and wraps round to 0 after 3.
        var world = Battle(1, stage => stage with { swarmPerCount = 3, swarmAdder = 2 });
        Replan(world, [-1, 0, -1, 0, -1]);

        var firstWave = PlayWave(world);
        Replan(world, [1, -1, 1, 1, -1]);
        var secondWave = PlayWave(world);

        Assert.Equal([1, 3, 1], firstWave);
        Assert.Equal([2, 3, 0, 2, 3], secondWave);
    }

    [Fact]
    public void With_one_lane_open_every_release_uses_it_and_the_rotation_wraps_past_the_right_edge()
    {
        var world = Battle(1, stage => stage with { swarmPerCount = 4 });
        Replan(world, [-1, -1, -1, 0, -1]);

        Assert.Equal([3, 3, 3, 3], PlayWave(world));

        world = Battle(1, stage => stage with { swarmPerCount = 4 });
        Replan(world, [-1, 0, -1, -1, 0]);
        // With the rotation set to 2, the next open lane is 4. After it the search passes the
        // right edge and finds lane 1.
        world.spawner.currentSpawner = 2;

        Assert.Equal([4, 1, 4, 1], PlayWave(world));
    }

    [Fact]
    public void The_wave_ends_only_in_the_frame_after_its_last_enemy_left_the_board()
    {
        var world = Battle(1, stage => stage with { swarmPerCount = 2 });
        world.PressKey("space");

        Assert.True(world.RunUntil(() => world.spawner.enemyCount == 0, 10f));
        // enemyCount is what is still to be released and enemyInField what is on the board, so an
        // empty queue alone does not end the wave.
        Assert.Equal(2, world.spawner.enemyInField);
        var last = world.spawner.enEnemyList[^1];
        while (last.gameObject.activeSelf)
        {
            Assert.True(world.dungeon.isWaveOngoing);
            Assert.Equal(1, world.dungeon.currentWave);
            world.host.RunFrame();
        }

        // The loop stops right after the frame in which the last enemy left. The wave is still
        // running then, and the next frame closes it.
        Assert.True(world.dungeon.isWaveOngoing);
        world.host.RunFrame();
        Assert.False(world.dungeon.isWaveOngoing);
        Assert.Equal(2, world.dungeon.currentWave);
    }

    [Fact]
    public void A_wave_releases_its_size_at_the_battle_level_one_release_per_interval_in_game_time()
    {
        // Stage 1-3: level 3, rising by (30 − 3) / 5 = 5.4 a wave; 28 enemies, 5 more a wave, 1.6 a second.
        var world = Battle(1, stageNo: 2);
        var releaseFrames = new List<int>();

        var levels = new List<int>();

        PlayWave(world, releaseFrames, levels);
        Assert.Equal(Enumerable.Repeat(3, 28), levels);
        // 1.6 releases a second means one every 0.625 seconds.
        AssertIntervals(releaseFrames, 1f / 1.6f);

        // This key doubles the game speed, so the real gap expected below is halved.
        world.PressKey("x");
        releaseFrames.Clear();
        levels.Clear();
        PlayWave(world, releaseFrames, levels);
        // 3 + 5.4 = 8.4 becomes level 8, and 28 + 5 = 33 enemies come out. The rate has risen by
        // 0.25 to 1.85 a second.
        Assert.Equal(Enumerable.Repeat(8, 33), levels);
        AssertIntervals(releaseFrames, 1f / (1.6f + 0.25f) / 2f);
    }

    [Fact]
    public void A_level_six_walker_reaching_the_bottom_costs_its_attack_without_the_fraction()
    {
        var world = Battle(1);
        var before = world.dungeon.nowHp;

        var enemy = world.spawner.MakeEnemy(0, 6, 2);
        Assert.True(world.RunUntil(() => !enemy.gameObject.activeSelf, 20f));

        Assert.Equal(12.5f, enemy.attack);
        // Attack 12.5 takes 12 hit points: the fraction is dropped.
        Assert.Equal(before - 12, world.dungeon.nowHp);
    }

    [Fact]
    public void A_kill_pays_gold_by_the_dice_multiplier_experience_to_the_hero_and_its_level_to_the_score()
    {
        var world = Battle(1, stage => stage with { swarmPerCount = 1 });
        var shop = ShoppingManager.instance!;
        // The dice multiplier is set to 2 so that its effect shows in the gold: 1.01 × 2 × 0.65 =
        // 1.313, before the shop's own multiplier.
        shop.diceRuleGoldMultiplier = 2f;
        var goldBefore = shop.mana;
        var holder = world.engine.CreateObject("benched hero");
        holder.SetActive(false);
        var hero = holder.AddComponent<HeroScript>();
        hero.statStruct = new HeroStatStruct { lv = 1, enhanceLimit = 10 };
        var enemy = world.spawner.MakeEnemy(3, 4, 0);

        enemy.TakeDamage(hero, 1000f, false);

        // Wave 1 at level 1: gold 1 + 0 + 0.01; experience 1 + 4.
        Assert.Equal(goldBefore + (1.01f * 2f * 0.65f * shop.manaGainMultiplier), shop.mana, 3);
        // The score rises by the level of the killed enemy, which is 4 here.
        Assert.Equal(4, world.dungeon.infiniteScore);
        Assert.Equal(5f * 100f / 20f, hero.statStruct.exp, 3);
        Assert.False(enemy.gameObject.activeSelf);
    }

    [Fact]
    public void A_stage_without_enemy_kinds_ends_each_wave_at_once()
    {
        // With no kinds to draw from, the plan has no open lane and nothing is released, so the
        // wave is over within two frames.
        var world = Battle(1, stage => stage with { enemies = [] });
        Assert.Equal(0, OpenLanes(world.spawner));

        world.PressKey("space");
        world.host.RunFrame();
        world.host.RunFrame();

        Assert.False(world.dungeon.isWaveOngoing);
        Assert.Equal(2, world.dungeon.currentWave);
        Assert.Empty(world.spawner.enEnemyList);
    }

    private static BattleWorld Battle(int seed, Func<StageStatStruct, StageStatStruct>? stage = null, int stageNo = 0) =>
        BattleWorld.Create(stageNo, seed, select: selection =>
        {
            // The raised hit points apply to every battle here; the stage changes only when a
            // function is given, and its returned copy must be stored back.
            selection.savedMaxHp = Hardy;
            if (stage is not null)
            {
                selection.savedStageStat = stage(selection.savedStageStat);
            }
        });

    /// <summary>Puts a chosen entry plan in place of the drawn one, as the controller installs a plan.</summary>
    private static void Replan(BattleWorld world, int[] plan)
    {
        foreach (var marker in world.spawner.spawnerObj)
        {
            // Entries can be null, hence the check. The old markers go first, so that only those
            // of the new plan remain.
            marker?.Destroy();
        }

        world.spawner.SpawnerSetPosition(plan);
    }

    /// <summary>
    /// Starts a wave with the space key and plays it out; the entry lane of every release, in order, and,
    /// when asked, the frame and the level of every release.
    /// </summary>
    private static List<int> PlayWave(BattleWorld world, List<int>? releaseFrames = null, List<int>? levels = null)
    {
        var lanes = new List<int>();
        var wave = world.dungeon.currentWave;
        world.PressKey("space");
        Assert.True(world.dungeon.isWaveOngoing);
        var released = 0;
        // The frame limit ends a wave that never finishes, and the check on the wave number after
        // the loop then fails.
        for (var frame = 0; frame < 20_000 && world.dungeon.currentWave == wave; frame++)
        {
            world.host.RunFrame();
            var left = world.spawner.enemyCount;
            // Wave size, less those still waiting, less those already noted. With 3 in the wave, 2
            // waiting and none noted, one has just come out.
            var newlyReleased = world.dungeon.currentStaminaCost - left - released;
            // The counts are used only while the wave is still current, so a frame that moves on
            // to the next wave is not read as a release.
            if (world.dungeon.currentWave == wave && newlyReleased > 0)
            {
                Assert.Equal(1, newlyReleased);
                released++;
                // The newest enemy is at the end of the active list. That holds for one release
                // per frame, which the assertion above makes sure of.
                lanes.Add(world.spawner.enEnemyList[^1].startLine);
                releaseFrames?.Add(world.host.frame);
                levels?.Add(world.spawner.enEnemyList[^1].enemyLv);
            }
        }

        Assert.Equal(wave + 1, world.dungeon.currentWave);
        return lanes;
    }

    /// <summary>
    /// An entry of -1 marks a closed lane; any other value is the kind that enters there.
    /// </summary>
    private static int OpenLanes(EnemyManager spawner) => spawner.ableSpawnerPosition.Count(no => no != -1);

    /// <summary>
    /// Releases happen only on whole frames, so a gap may run over by up to one frame but never
    /// fall short. An interval of 0.625 seconds is 37.5 frames and shows as 38, about 0.633
    /// seconds.
    /// </summary>
    private static void AssertIntervals(List<int> releaseFrames, float realSeconds)
    {
        for (var i = 1; i < releaseFrames.Count; i++)
        {
            var seconds = (releaseFrames[i] - releaseFrames[i - 1]) * (1f / 60f);
            Assert.InRange(seconds, realSeconds, realSeconds + (1f / 60f) + 0.001f);
        }
    }
}
