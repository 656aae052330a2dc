/*
 * Plays the battle scene through BattleWorld, by taps and keys, and checks what the player sees
 * and what the dungeon's state says. The tests cover the build phase, starting a wave, losing,
 * switching speed and giving up. Where a button and a key do the same thing, one theory runs both
 * paths against the same assertions. Slides and spawns need time to pass, so RealSeconds or
 * RunUntil advances the world before their results are read.
 */
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Tests.Scenes;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Battle;

public sealed class BattleSceneTests
{
    /// <summary>
    /// The remaining count, start and give-up labels change with the language, while the wave, hit
    /// point and speed texts are expected to be the same in all three.
    /// </summary>
    [Theory]
    [InlineData(0, "Remained 20/20", "START", "Give up")]
    [InlineData(1, "남은 적군 20/20", "플레이", "게임포기")]
    [InlineData(2, "残り 20/20", "スタート", "ギブアップ")]
    public void Stage_0_opens_in_the_build_phase_of_wave_1_with_one_entry_lane(int lang, string remaining, string start, string giveUp)
    {
        var world = BattleWorld.Create(stageNo: 0, lang: lang);
        var dungeon = world.dungeon;

        Assert.Equal("WAVE 1 / 3", dungeon.waveViewer!.text);
        Assert.Equal("160 / 160", dungeon.hpTextViewer!.text);
        Assert.Equal(remaining, world.spawner.remainViewer!.text);
        Assert.Equal(start, Label(dungeon.waveStartButton!.gameObject));
        Assert.Equal(giveUp, Label(SceneSearch.Object(dungeon.quitButton!.gameObject, "giveUpButton")));
        Assert.Equal("X1", dungeon.speedViewer!.text);
        Assert.True(dungeon.startBox!.activeSelf);
        Assert.False(dungeon.lockPanel!.activeSelf);
        Assert.False(dungeon.scoreViewer!.gameObject.activeSelf);
        Assert.False(dungeon.upgradeBox!.activeSelf);
        Assert.False(dungeon.interwaveHealPanel!.activeSelf);
        Assert.Equal(1, world.OpenEntryMarkers());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tapping_the_start_button_or_pressing_space_starts_the_wave(bool bySpace)
    {
        var world = BattleWorld.Create(stageNo: 0);
        var dungeon = world.dungeon;

        if (bySpace)
        {
            world.PressKey(BattleKeyboard.waveStartKey);
        }
        else
        {
            world.Tap(dungeon.waveStartButton!.GetComponent<UiImage>()!);
        }

        Assert.True(dungeon.isWaveOngoing);
        Assert.False(dungeon.startBox!.activeSelf);
        Assert.True(dungeon.lockPanel!.activeSelf);
        // The flag and panels change at once, but the first enemy needs time to appear: after one
        // second one of 20 is out, leaving 19.
        world.RealSeconds(1f);
        Assert.Equal(1, world.spawner.enemyInField);
        Assert.Equal("Remained 19/20", world.spawner.remainViewer!.text);
    }

    [Fact]
    public void An_undefended_stage_0_is_lost_and_the_battle_stops()
    {
        var world = BattleWorld.Create(stageNo: 0);
        var dungeon = world.dungeon;
        world.PressKey(BattleKeyboard.waveStartKey);

        Assert.True(world.RunUntil(() => dungeon.isDie, 120f));

        // The last hit may take the hit points below zero, while the bar's fill must be exactly 0.
        Assert.True(dungeon.nowHp <= 0);
        Assert.Equal(0f, dungeon.nowHpViewer!.fillAmount);
        Assert.Equal(1, dungeon.currentWave);
        var enemy = world.spawner.enEnemyList[0];
        var frozenAt = enemy.transform.position;
        // After the loss, neither the speed key nor the start key may set time moving again: the
        // scale stays 0 and the enemy stays where it was.
        world.PressKey(BattleKeyboard.speedKey);
        world.PressKey(BattleKeyboard.waveStartKey);
        world.RealSeconds(1f);
        Assert.Equal(frozenAt, enemy.transform.position);
        Assert.Equal(0f, world.engine.Time.timeScale);
        // The expected hit points are read from the dungeon because their final value is not
        // fixed.
        Assert.Equal(new BattleDescription(1, dungeon.nowHp, 20, true), GameBootstrap.DescribeBattle(world.engine));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_speed_switch_doubles_game_time_and_switches_back(bool byKey)
    {
        var world = BattleWorld.Create();
        var dungeon = world.dungeon;
        // The tappable image is the parent of the speed text, so it is reached from there.
        var button = dungeon.speedViewer!.transform.parent!.gameObject.GetComponent<UiImage>()!;

        Press();
        Assert.Equal("X2", dungeon.speedViewer.text);
        Assert.Equal(2f, world.engine.Time.timeScale);
        Press();
        Assert.Equal("X1", dungeon.speedViewer.text);
        Assert.Equal(1f, world.engine.Time.timeScale);

        void Press()
        {
            if (byKey)
            {
                world.PressKey(BattleKeyboard.speedKey);
            }
            else
            {
                world.Tap(button);
            }
        }
    }

    [Fact]
    public void Giving_up_takes_two_steps_and_leaves_for_the_lobby_without_a_result_screen()
    {
        var world = BattleWorld.Create(stageNo: 0);
        var first = world.dungeon;
        var drawer = first.quitButton!;
        var giveUp = SceneSearch.Object(drawer.gameObject, "giveUpButton").GetComponent<UiButton>()!;
        // Taken before anything moves, as the reference for how far the drawer slides.
        var rest = drawer.anchoredPosition;
        first.TakeDamage(30f);

        // Clicks the button while the drawer is still closed: this must neither end the battle nor
        // start loading a scene.
        giveUp.Click();
        world.RealSeconds(0.5f);
        Assert.False(first.isDie);
        Assert.False(world.engine.Scenes.isLoading);

        world.PressKey(BattleKeyboard.quitKey);
        // Gives the slide time to finish, so that the drawer rests 325 units to the left, within
        // 1, and the tap below lands on the opened button.
        world.RealSeconds(1.5f);
        Assert.Equal(rest.X - 325f, drawer.anchoredPosition.X, 1f);
        Assert.Equal(SpriteIds.Close, first.quitOuterButtonImage!.spriteId);

        // Read just before the tap, so the comparison in the lobby shows that giving up leaves the
        // saved gold unchanged.
        var goldBefore = world.engine.Store.LoadString(SaveKeys.goldSaveData);
        world.Tap(giveUp.GetComponent<UiImage>()!);
        Assert.True(first.isDie);
        Assert.True(InitializeManager.instance.isChanging);
        // A result screen would block raycasts; here the scene change starts without one.
        Assert.False(StageResultManager.instance!.gameOverCG!.blocksRaycasts);

        Assert.True(world.ReachesLobby());
        Assert.Equal(goldBefore, world.engine.Store.LoadString(SaveKeys.goldSaveData));
    }

    [Fact]
    public void Escape_pressed_twice_slides_the_drawer_back()
    {
        var world = BattleWorld.Create();
        var drawer = world.dungeon.quitButton!;
        var rest = drawer.anchoredPosition;

        world.PressKey(BattleKeyboard.quitKey);
        // The second press comes after 0.3 seconds, well short of the 1.5 allowed for a full
        // slide, so the drawer must also find its way back to rest from an early reversal.
        world.RealSeconds(0.3f);
        world.PressKey(BattleKeyboard.quitKey);
        world.RealSeconds(1.5f);

        Assert.False(world.dungeon.isQuitButtonOut);
        Assert.Equal(rest.X, drawer.anchoredPosition.X, 1f);
        Assert.Equal(SpriteIds.Flag, world.dungeon.quitOuterButtonImage!.spriteId);
    }

    /// <summary>
    /// Reads the first text found among the button's children; a button without one makes the test
    /// throw.
    /// </summary>
    private static string Label(GameObject button) => button.GetComponentInChildren<UiText>()!.text;
}
