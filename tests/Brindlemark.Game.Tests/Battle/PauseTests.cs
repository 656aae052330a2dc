/*
 * Checks pausing from the player's side: a fresh battle is driven by keys and taps, and the
 * assertions read PauseManager, the engine's time scale and the dungeon. Pausing has to freeze
 * game time and deafen the battle keys, and leaving the pause has to bring back the speed the
 * battle had. PauseManager is reached through its static instance, so a BattleWorld must be
 * created before the pause property is read.
 */
using Brindlemark.Game.Battle;
using Brindlemark.Game.Tests.Scenes;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Battle;

public sealed class PauseTests
{
    private static PauseManager pause => PauseManager.instance!;

    [Theory]
    [InlineData("key")]
    [InlineData("button")]
    [InlineData("focus")]
    public void Pausing_stops_game_time_and_resuming_brings_back_double_speed(string how)
    {
        var world = BattleWorld.Create();
        // Double speed goes on before the pause, so a resume that simply set the scale to 1 would
        // fail the check for 2 at the end.
        world.PressKey(BattleKeyboard.speedKey);
        world.PressKey(BattleKeyboard.waveStartKey);
        world.RealSeconds(1f);
        var enemy = world.spawner.enEnemyList[0];

        switch (how)
        {
            case "key":
                world.PressKey(BattleKeyboard.pauseKey);
                break;
            case "button":
                world.Tap(PauseButton(world));
                break;
            // Covers the "focus" case, where the loss of focus arrives as a key of its own.
            default:
                world.PressKey(PauseManager.focusLostKey);
                break;
        }

        // Taken once the pause is on. The second that follows is real time, so an enemy still at
        // this spot shows that game time stands.
        var standing = enemy.transform.position;
        world.RealSeconds(1f);
        Assert.True(pause.isPaused);
        Assert.True(pause.pauseOverlay!.activeSelf);
        Assert.Equal(0f, world.engine.Time.timeScale);
        Assert.Equal(standing, enemy.transform.position);

        world.Tap(SceneSearch.Element(pause.pauseOverlay, "resumeButton"));
        Assert.False(pause.isPaused);
        Assert.False(pause.pauseOverlay.activeSelf);
        Assert.Equal(2f, world.engine.Time.timeScale);
        world.RealSeconds(0.5f);
        Assert.NotEqual(standing, enemy.transform.position);
    }

    [Fact]
    public void While_paused_only_the_pause_key_and_escape_answer()
    {
        var world = BattleWorld.Create();
        world.PressKey(BattleKeyboard.pauseKey);

        world.PressKey(BattleKeyboard.waveStartKey);
        world.PressKey(BattleKeyboard.speedKey);
        world.PressKey(BattleKeyboard.shopKey);
        world.PressKey("1");
        Assert.False(world.dungeon.isWaveOngoing);
        Assert.False(world.dungeon.isX2abled);
        Assert.False(Tests.Economy.ShopScreen.shop.isShoppingOpened);
        Assert.Empty(Game.Heroes.HeroManager.instance!.enHeroList);

        // While paused, the quit key closes the pause and does not bring out the quit button, so
        // one press has one effect.
        world.PressKey(BattleKeyboard.quitKey);
        Assert.False(pause.isPaused);
        Assert.False(world.dungeon.isQuitButtonOut);
        Assert.Equal(1f, world.engine.Time.timeScale);
    }

    [Fact]
    public void Giving_up_from_the_overlay_ends_the_battle_at_normal_speed()
    {
        var world = BattleWorld.Create();
        var first = world.dungeon;
        world.PressKey(BattleKeyboard.speedKey);
        world.PressKey(BattleKeyboard.pauseKey);

        world.Tap(SceneSearch.Element(pause.pauseOverlay!, "giveUpButton"));

        // Giving up counts as the end of the battle, so isDie is set; the scale is 1 although
        // double speed was on before the pause.
        Assert.True(first.isDie);
        Assert.Equal(1f, world.engine.Time.timeScale);
        Assert.False(pause.isPaused);
        Assert.True(world.ReachesLobby());
    }

    [Fact]
    public void A_finished_battle_cannot_be_paused()
    {
        var world = BattleWorld.Create();
        world.dungeon.TakeDamage(1000f);
        world.RealSeconds(0.1f);
        // Read after the battle has ended and compared below, so the test holds whatever scale the
        // ending leaves.
        var scale = world.engine.Time.timeScale;

        world.PressKey(BattleKeyboard.pauseKey);
        world.PressKey(PauseManager.focusLostKey);

        Assert.False(pause.isPaused);
        Assert.False(pause.pauseOverlay!.activeSelf);
        Assert.Equal(scale, world.engine.Time.timeScale);
    }

    private static UiGraphic PauseButton(BattleWorld world) => SceneSearch.Element(world.dungeon.waveViewer!.transform.parent!.gameObject, "pauseButton");
}
