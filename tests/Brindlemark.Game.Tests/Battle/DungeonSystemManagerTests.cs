/*
 * Drives the battle's central manager directly and checks hit points, wave growth, enemy lanes,
 * score and the conditions for starting a wave. A test builds a world with BattleWorld.Create,
 * takes its dungeon and calls OnWaveStartButtonClick and WaveEnd by hand, so several waves pass
 * without an enemy being fought. WaveEnd is what moves currentWave on, raises the level and
 * decides what opens next. Managers are reached through static instances that belong to the world
 * just created, so Create has to come first.
 */
using Brindlemark.Game.Battle;
using Brindlemark.Game.Economy;
using Brindlemark.Game.Heroes;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Battle;

public sealed class DungeonSystemManagerTests
{
    /// <summary>
    /// The maximum in these cases is 160. Setting 500 is cut to 160, 100 fills 100 / 160 = 0.625 of
    /// the bar, and -7 is kept and shown as it is while the bar stops at 0. The setter alone
    /// refreshes the text, the bar and isDie.
    /// </summary>
    [Theory]
    [InlineData(500, 160, "160 / 160", 1f)]
    [InlineData(100, 100, "100 / 160", 0.625f)]
    [InlineData(-7, -7, "-7 / 160", 0f)]
    public void Hit_points_never_rise_above_the_maximum_and_may_fall_below_zero(int set, int stored, string shown, float fill)
    {
        var dungeon = BattleWorld.Create().dungeon;

        dungeon.nowHp = set;

        Assert.Equal(stored, dungeon.nowHp);
        Assert.Equal(shown, dungeon.hpTextViewer!.text);
        Assert.Equal(fill, dungeon.nowHpViewer!.fillAmount);
        Assert.Equal(stored <= 0, dungeon.isDie);
    }

    /// <summary>
    /// The fraction is dropped, not rounded: 9.9 takes 9 from 160 and leaves 151, 12.5 takes 12 and
    /// leaves 148, and 0.99 takes nothing. The red flash still goes to full alpha for that last
    /// hit.
    /// </summary>
    [Theory]
    [InlineData(9.9f, 151)]
    [InlineData(0.99f, 160)]
    [InlineData(12.5f, 148)]
    public void Damage_counts_in_whole_points(float damage, int left)
    {
        var dungeon = BattleWorld.Create().dungeon;

        dungeon.TakeDamage(damage);

        Assert.Equal(left, dungeon.nowHp);
        Assert.Equal(1f, dungeon.damagedEffectCG!.alpha);
    }

    [Fact]
    public void Hits_larger_than_an_int_leave_the_player_beaten_instead_of_wrapping_round_to_full()
    {
        var dungeon = BattleWorld.Create(stageNo: 43).dungeon;

        // Each 3e9 is above int.MaxValue (2,147,483,647), so two such hits together pass the
        // bottom of the int range. Plain int subtraction would come out positive again and revive
        // the player; the value has to stop at int.MinValue instead.
        dungeon.TakeDamage(3e9f);
        dungeon.TakeDamage(3e9f);
        dungeon.TakeDamage(float.MaxValue);

        Assert.Equal(int.MinValue, dungeon.nowHp);
        Assert.True(dungeon.isDie);
    }

    [Fact]
    public void The_lagging_bar_and_the_red_flash_follow_real_time_even_at_double_speed()
    {
        var world = BattleWorld.Create();
        var dungeon = world.dungeon;
        dungeon.isX2abled = true;

        // 80 of 160 points are lost, so the front bar jumps to 0.5 at once while the back bar
        // starts its slide from 1.
        dungeon.TakeDamage(80f);
        Assert.Equal(0.5f, dungeon.nowHpViewer!.fillAmount);
        world.RealSeconds(1f);

        Assert.Equal(0f, dungeon.damagedEffectCG!.alpha);
        // After one real second the back bar must still be on its way. The narrow range also pins
        // the speed of the slide, so a bar driven by the doubled game time would be expected to
        // leave it. Four seconds later it rests exactly on the front bar.
        Assert.InRange(dungeon.HpBackViewer!.fillAmount, 0.63f, 0.72f);
        world.RealSeconds(4f);
        Assert.Equal(0.5f, dungeon.HpBackViewer.fillAmount);
    }

    [Theory]
    [InlineData(true, new[] { 3, 6 })]
    [InlineData(false, new int[0])]
    public void The_heal_is_offered_every_third_wave_once_and_only_with_a_video_ready(bool loaded, int[] offeredAt)
    {
        var world = BattleWorld.Create(stageNo: 9);
        var dungeon = world.dungeon;
        var videos = new FakeRewardedVideos(loaded);
        // The video source is provided before the first wave end, because whether a video is ready
        // decides if the panel opens at all.
        world.engine.Provide<IRewardedVideos>(videos);
        var offered = new List<int>();

        for (var wave = 1; wave <= 6; wave++)
        {
            dungeon.OnWaveStartButtonClick();
            dungeon.WaveEnd();
            if (!dungeon.interwaveHealPanel!.activeSelf)
            {
                continue;
            }

            // WaveEnd has already moved currentWave on, so the recorded 3 and 6 are the waves
            // about to start, reached at the second and fifth pass of the loop.
            offered.Add(dungeon.currentWave);
            if (dungeon.currentWave == 3)
            {
                // Brings 160 down to 60 so that the heal has room to show: 60 + 80 = 140. Without
                // the damage the cap at the maximum would hide the amount.
                dungeon.TakeDamage(100f);
                var heal = dungeon.interwaveHealPanel.GetComponent<UiImage>()!;
                world.Tap(heal);
                // The second tap must not ask for another video, hence the single entry in shown.
                world.Tap(heal);
                Assert.Equal([2], videos.shown);

                dungeon.InterwaveHealAffect();
                Assert.Equal(140, dungeon.nowHp);
                Assert.False(dungeon.interwaveHealPanel.activeSelf);
                // Closing the offer after the heal was already granted must not bring the panel
                // back.
                dungeon.InterwaveEnded();
                Assert.False(dungeon.interwaveHealPanel.activeSelf);
            }
        }

        Assert.Equal(offeredAt, offered);
    }

    [Fact]
    public void The_last_wave_end_opens_the_upgrade_box_and_still_ends_the_battle_as_cleared()
    {
        var world = BattleWorld.Create(stageNo: 0);
        var dungeon = world.dungeon;

        for (var wave = 1; wave <= 3; wave++)
        {
            // isDie marks a battle that is over, whether won or lost. It has to stay false until
            // the third wave end of this stage, and then turns true although hit points are still
            // 160.
            Assert.False(dungeon.isDie);
            dungeon.OnWaveStartButtonClick();
            dungeon.WaveEnd();
        }

        Assert.True(dungeon.upgradeBox!.activeSelf);
        Assert.True(dungeon.isDie);
        Assert.False(dungeon.startBox!.activeSelf);
        Assert.True(dungeon.lockPanel!.activeSelf);
        // One frame is run before counting, and no entry marker for a further wave may be left on
        // the board.
        world.host.RunFrame();
        Assert.Equal(0, world.OpenEntryMarkers());
        Assert.Equal(160, dungeon.nowHp);
    }

    [Fact]
    public void The_endless_mode_counts_to_infinity_grows_geometrically_and_keeps_a_score()
    {
        var dungeon = BattleWorld.Create(stageNo: 43).dungeon;
        Assert.Equal("WAVE 1 / Infinite", dungeon.waveViewer!.text);
        Assert.True(dungeon.scoreViewer!.gameObject.activeSelf);
        Assert.Equal(1f, dungeon.lvMultiplier);

        for (var wave = 1; wave <= 4; wave++)
        {
            dungeon.OnWaveStartButtonClick();
            dungeon.WaveEnd();
        }

        // Level 1 + 6.5 × (1.2 + 1.44 + 1.728 + 2.0736); score 10 × trunc((gold + level) × W) per wave,
        // with gold 50, 70, 100, 140 as the wave-end pay (10 × the new wave) comes in.
        Assert.Equal("WAVE 5 / Infinite", dungeon.waveViewer.text);
        Assert.Equal(42.8704f, dungeon.currentLv, 0.001f);
        // The second wave as an example: the level is 1 + 7.8 = 8.8 and the gold 70, so (70 + 8.8)
        // × 2 = 157.6 is cut to 157 and pays 1570. The score uses the gold and level from before
        // that wave's own pay and growth.
        Assert.Equal(510 + 1570 + 3540 + 6770, dungeon.infiniteScore);
        Assert.Equal("SCORE : 12,390", dungeon.scoreViewer.text);
        // The 140 gold of the fourth wave plus its pay of 50 for reaching wave 5.
        Assert.Equal(190f, ShoppingManager.instance!.mana);
    }

    /// <summary>
    /// The level step is the level range divided by the wave count, but at least 1: (7 - 1) / 3 =
    /// 2, (105 - 5) / 10 = 10, while (3 - 1) / 10 = 0.2 is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 3, 20, 5, 1.5f, 2f)]
    [InlineData(1, 3, 10, 20, 5, 1.5f, 1f)]
    [InlineData(5, 105, 10, 60, 4, 2f, 10f)]
    public void Each_wave_grows_in_level_size_and_release_rate(int startLv, int finalLv, int waves, int swarm, int adder, float rate, float multiplier)
    {
        var dungeon = BattleWorld.Create(select: stages => stages.savedStageStat = stages.savedStageStat with
        {
            startLv = startLv,
            finalLv = finalLv,
            waveCount = waves,
            swarmPerCount = swarm,
            swarmAdder = adder,
            spawnSpeed = rate,
        }).dungeon;
        Assert.Equal(multiplier, dungeon.lvMultiplier);

        for (var wave = 1; wave <= 2; wave++)
        {
            dungeon.OnWaveStartButtonClick();
            dungeon.WaveEnd();
        }

        Assert.Equal(startLv + (2 * multiplier), dungeon.currentLv);
        Assert.Equal(swarm + (2 * adder), dungeon.currentStaminaCost);
        // spawnSpeed is the inverse of the release rate, so it shrinks as waves grow. The rate
        // gains 0.25 a wave: from 1.5 it reaches 2 after two waves, which gives 0.5.
        Assert.Equal(1f / (rate + 0.5f), dungeon.spawnSpeed);
        Assert.Equal("WAVE 3 / " + waves, dungeon.waveViewer!.text);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(7, 5)]
    public void A_wave_opens_between_one_and_min_five_wave_entry_lanes(int wave, int most)
    {
        var dungeon = BattleWorld.Create(stageNo: 15).dungeon;
        // The plan depends on currentWave, so setting it is enough to test wave 7 without playing
        // the six before it.
        dungeon.currentWave = wave;
        var widest = 0;

        for (var draw = 0; draw < 300; draw++)
        {
            var plan = dungeon.MakeEntryPlan();
            var open = 0;
            foreach (var enemy in plan)
            {
                if (enemy != DungeonSystemManager.noEnemy)
                {
                    Assert.Contains(enemy, dungeon.ableEnemies);
                    open++;
                }
            }

            Assert.InRange(open, 1, most);
            widest = Math.Max(widest, open);
        }

        // The plan is random, so many draws are needed to see that the upper limit is really
        // reached and not merely respected. Wave 7 must reach 5 lanes and no more.
        Assert.Equal(most, widest);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Three_of_one_hero_on_the_front_row_forbid_the_wave_and_two_do_not(int copies, bool forbidden)
    {
        var world = BattleWorld.Create();
        var heroes = HeroManager.instance!;
        for (var i = 0; i < copies; i++)
        {
            // The copies get different faces (1, 2, 3), so the ban has to go by the kind of hero
            // and not by the face.
            var hero = heroes.MakeHero(1, i + 1)!;
            var slot = heroes.frontSlot[i].position;
            world.host.Drag(CanvasOf(hero.transform.position.X, hero.transform.position.Y), CanvasOf(slot.X, slot.Y - 0.5f), 15);
            Assert.Same(hero, heroes.frontSlotHeroes[i]);
        }

        Assert.Equal(forbidden, world.dungeon.fourOrMore!.activeSelf);
        Assert.Equal(!forbidden, world.dungeon.waveStartButton!.isPressable);

        // The key must obey the same ban as the button, otherwise the keyboard would start a
        // forbidden wave.
        world.PressKey("space");
        Assert.Equal(!forbidden, world.dungeon.isWaveOngoing);
    }

    private static System.Numerics.Vector2 CanvasOf(float x, float y) => Content.InGameLayout.WorldToCanvas(new(x, y));
}
