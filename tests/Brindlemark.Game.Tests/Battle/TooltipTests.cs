/*
 * Checks the tooltip card by moving the headless pointer over cards, buttons, heroes, enemies and
 * the dice caption. Hover moves the pointer and waits slightly longer than the rest delay, after
 * which TooltipManager should hold the content for whatever lies there. The card belongs to a
 * resting mouse: movement or a press takes it away, and touch input gets none. Tests that hover
 * near the same place twice shift the point by a few units, so that the pointer really moves.
 */
using System.Globalization;
using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Tests.Heroes;
using Brindlemark.Game.Tests.Scenes;
using static Brindlemark.Game.Tests.Economy.ShopScreen;

namespace Brindlemark.Game.Tests.Battle;

public sealed class TooltipTests
{
    private static TooltipManager tips => TooltipManager.instance!;

    [Theory]
    [InlineData(0, "Solider", "Drag down onto the hero rows to hire")]
    [InlineData(1, "솔져", "아래 영웅 칸으로 끌어서 고용")]
    [InlineData(2, "ソルジャー", "下のヒーロー枠へドラッグして雇う")]
    public void Resting_the_mouse_on_an_offer_card_names_the_hero_its_price_and_its_hire_key(int lang, string name, string hint)
    {
        var world = BattleWorld.Create(stageNo: 2, lang: lang);
        Open(world);

        // Cards count from 0 and hire keys from 1, so card 3 answers to key "4".
        Hover(world, Centre(Card(3)));

        Assert.True(tips.card.gameObject.activeSelf);
        Assert.Equal(name, tips.titleViewer.text);
        Assert.StartsWith("10 G", tips.bodyViewer.text, StringComparison.Ordinal);
        Assert.EndsWith(hint, tips.bodyViewer.text, StringComparison.Ordinal);
        Assert.Equal("4", tips.keyViewer.text);
    }

    [Fact]
    public void The_card_waits_for_the_mouse_to_rest_and_goes_when_it_moves_or_presses()
    {
        var world = BattleWorld.Create(stageNo: 2);
        var pause = SceneSearch.Element(world.dungeon.waveViewer!.transform.parent!.gameObject, "pauseButton");
        var at = pause.rectTransform.drawnRect.centre;

        world.host.PointerMove(at);
        // Half the delay is too short; a further full one brings the rest to one and a half
        // delays, and the card is there.
        world.RealSeconds(TooltipManager.restDelay * 0.5f);
        Assert.Null(tips.shown);
        world.RealSeconds(TooltipManager.restDelay);
        Assert.Equal(new TooltipContent("Pause", "Stops the battle", "P"), tips.shown);

        // Far enough to leave the button. A single frame must be enough to hide the card, with no
        // delay on the way out.
        world.host.PointerMove(at + new Vector2(0f, -300f));
        world.host.RunFrame();
        Assert.False(tips.card.gameObject.activeSelf);

        // A press on the board, let go back over the button: what was just pressed or dropped gets no
        // card until the mouse moves on.
        world.host.PointerDown(at + new Vector2(0f, -300f));
        world.RealSeconds(1f);
        Assert.Null(tips.shown);
        world.host.PointerUp(at);
        world.RealSeconds(1f);
        Assert.Null(tips.shown);
        // Three units are a real movement yet stay on the button, which ends the silence after the
        // press.
        Hover(world, at + new Vector2(3f, 0f));
        Assert.NotNull(tips.shown);
    }

    [Fact]
    public void Touch_shows_no_tooltips()
    {
        var world = BattleWorld.Create(stageNo: 2);
        // The same hover that brings a card with the mouse is used here, so the touch flag makes
        // the difference.
        world.engine.Input.isTouch = true;
        Open(world);

        Hover(world, Centre(Card(0)));

        Assert.Null(tips.shown);
    }

    [Fact]
    public void Heroes_tell_their_level_and_what_their_marks_mean_and_enemies_their_hit_points()
    {
        var world = BattleWorld.Create(stageNo: 2);
        var heroes = HeroManager.instance!;
        var hero = heroes.MakeHero(1, 1)!;

        Hover(world, HeroRosterBattle.Screen(hero.transform.position));
        Assert.Equal(hero.statStruct.name, tips.titleViewer.text);
        Assert.StartsWith("Lv.1", tips.bodyViewer.text, StringComparison.Ordinal);
        Assert.EndsWith("Front row fights, back row rests. Drag to move", tips.bodyViewer.text, StringComparison.Ordinal);

        // Set by hand, so the warning is tested without having to find a slot that does not suit
        // the hero.
        hero.isPositionFit = false;
        Hover(world, HeroRosterBattle.Screen(hero.transform.position) + new Vector2(5f, 0f));
        Assert.EndsWith("Wrong position: A hero here deals a third of its damage\nDrag it: a cross marks the slots that do not suit it", tips.bodyViewer.text, StringComparison.Ordinal);

        world.PressKey(BattleKeyboard.waveStartKey);
        // Gives the wave time to put its first enemy on the board, as the list is read right
        // after.
        world.RealSeconds(1.5f);
        var enemy = world.spawner.enEnemyList[0];
        Hover(world, HeroRosterBattle.Screen(enemy.transform.position));
        Assert.Equal("Enemy   Lv." + enemy.enemyLv, tips.titleViewer.text);
        // The enemy is unhurt, so its maximum stands on both sides of the slash. The invariant
        // culture keeps the decimal point the same on each machine.
        Assert.Equal(
            string.Create(CultureInfo.InvariantCulture, $"HP {enemy.hpMax:0} / {enemy.hpMax:0}   Armour {enemy.armour:0.##}\nWalks down, crossing every bridge it meets\nPurple: no colour deals it extra damage"),
            tips.bodyViewer.text);
    }

    [Fact]
    public void The_dice_caption_explains_the_combination_only_while_there_is_one()
    {
        var world = BattleWorld.Create(stageNo: 2);
        var caption = shop.diceRuleViewer!;
        var at = caption.rectTransform.drawnRect.centre;

        // The front row is still empty, so there is no combination to explain.
        Hover(world, at);
        Assert.Null(tips.shown);

        var heroes = HeroManager.instance!;
        // Two heroes given the same 4, on front slots 0 and 4, form a combination worth ×1.15;
        // they need not stand side by side.
        heroes.MakeHeroInSlot(1, 4, heroes.frontSlot[0]);
        heroes.MakeHeroInSlot(1, 4, heroes.frontSlot[4]);
        Hover(world, at + new Vector2(4f, 0f));

        Assert.Equal("Dice combination  (gold ×1.15)", tips.titleViewer.text);
        Assert.Equal("The front row's dice raise the gold from every kill", tips.bodyViewer.text);
    }

    private static void Hover(BattleWorld world, Vector2 designPoint)
    {
        world.host.PointerMove(designPoint);
        // The extra tenth of a second carries the wait safely past the delay, even if restDelay is
        // changed.
        world.RealSeconds(TooltipManager.restDelay + 0.1f);
    }
}
