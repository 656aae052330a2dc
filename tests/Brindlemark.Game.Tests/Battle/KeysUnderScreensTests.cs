/*
 * Checks that battle keys respect whatever covers the screen. A key must do nothing while a
 * tutorial or the clear screen lies on top, just as a tap there would not reach the button below.
 */
using Brindlemark.Game.Battle;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using static Brindlemark.Game.Tests.Economy.ShopScreen;

namespace Brindlemark.Game.Tests.Battle;

public sealed class KeysUnderScreensTests
{
    [Fact]
    public void While_a_tutorial_is_open_the_battle_keys_do_nothing_and_after_it_they_answer_again()
    {
        // Tutorials have to be asked for, since `BattleWorld` leaves them out by default.
        var world = BattleWorld.Create(tutorials: true);
        Assert.True(world.RunUntil(() => TutorialManager.instance!.tutorialMotherPanel!.activeSelf, 5f));

        world.PressKey(BattleKeyboard.shopKey);
        world.PressKey("1");
        world.PressKey(BattleKeyboard.waveStartKey);

        Assert.False(shop.isShoppingOpened);
        Assert.Empty(HeroManager.instance!.enHeroList);
        Assert.False(world.dungeon.isWaveOngoing);

        TutorialManager.instance!.ExitTutorialPanel();
        // The same key now starts the wave, so it was the open panel that held it back before.
        world.PressKey(BattleKeyboard.waveStartKey);

        Assert.True(world.dungeon.isWaveOngoing);
    }

    [Fact]
    public void Space_does_not_press_the_start_button_through_the_clear_screen()
    {
        var world = BattleWorld.Create();
        var cover = StageResultManager.instance!.fader!;
        cover.gameObject.SetActive(true);
        cover.alpha = 1f;
        // Raised by hand instead of by winning: the wave could otherwise start, so only the cover
        // can stop the key.
        cover.blocksRaycasts = true;

        world.PressKey(BattleKeyboard.waveStartKey);

        Assert.False(world.dungeon.isWaveOngoing);
    }
}
