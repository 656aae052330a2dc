/*
 * Plays the battle scene through pointer, tap and key input and checks what handling heroes does
 * to the roster. Each test boots its own scene with HeroRosterBattle.Create, hires heroes onto the
 * bench, sends input, steps the headless host so the scene can react, and then reads the outcome
 * from the roster, the hero, the dungeon manager, the panel or the toast. Drag and DragOnto serve
 * where only the end of a move counts; separate PointerDown, Run, PointerMove and PointerUp calls
 * serve where the moment within the press matters. Frames last 1/60 s, so the frame counts here
 * are times.
 */
using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Tests.Scenes;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Heroes;

/// <summary>
/// Touch points are canvas points: 50 to a world unit, with the world's zero at (300, 600). A world
/// offset must be multiplied by 50 before it is added to one.
/// </summary>
public sealed class HeroRosterDragTests
{
    [Fact]
    public void Dragging_a_hired_hero_from_the_bench_to_the_front_row_puts_it_to_work()
    {
        var battle = HeroRosterBattle.Create();
        var hero = battle.Hire(1);
        Assert.Same(hero, battle.roster.backSlotHeroes[0]);
        // A hero on the bench adds nothing to the estimate, so it reads zero until the hero stands
        // in front.
        Assert.Equal("DPS : 0.00/s", battle.roster.dpsViewer.text);

        battle.DragOnto(hero, battle.roster.frontSlot[2]);

        // A move is recorded in the roster's slot arrays, in the hero's own currentSlot and
        // isUpperSlot, and in its visible position. These must agree, so each is checked.
        Assert.Same(hero, battle.roster.frontSlotHeroes[2]);
        Assert.Null(battle.roster.backSlotHeroes[0]);
        Assert.True(hero.isUpperSlot);
        Assert.Same(battle.roster.frontSlot[2], hero.currentSlot);
        Assert.Equal(battle.roster.frontSlot[2].position, hero.transform.position);
        Assert.NotEqual("DPS : 0.00/s", battle.roster.dpsViewer.text);
    }

    [Fact]
    public void Dropping_a_hero_on_another_swaps_the_two()
    {
        var battle = HeroRosterBattle.Create();
        var first = battle.Hire(1, 2);
        // This hire stands on bench slot 1, because the first hero still holds slot 0 at this
        // moment.
        var second = battle.Hire(1, 5);
        battle.DragOnto(first, battle.roster.frontSlot[0]);

        battle.DragOnto(second, battle.roster.frontSlot[0]);

        Assert.Same(second, battle.roster.frontSlotHeroes[0]);
        // The displaced hero takes the slot the other one came from, bench 1, although bench 0 is
        // lower and free.
        Assert.Same(first, battle.roster.backSlotHeroes[1]);
        Assert.Null(battle.roster.backSlotHeroes[0]);
        Assert.False(first.isUpperSlot);
        Assert.Equal(battle.roster.backSlot[1].position, first.transform.position);
        Assert.Equal(battle.roster.frontSlot[0].position, second.transform.position);
    }

    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(1f, false)]
    public void A_hero_lands_only_in_a_slot_close_to_where_it_is_dropped(float offset, bool lands)
    {
        var battle = HeroRosterBattle.Create();
        var hero = battle.Hire(1);
        var slot = battle.roster.frontSlot[2];

        // An offset of 0.8 shifts the touch by 40 canvas units, which is 0.8 world units from the
        // slot and inside the 0.9 limit. An offset of 1 shifts it by 50, a full unit, and the hero
        // returns to bench slot 0.
        battle.Drag(hero, HeroRosterBattle.DropOnto(slot) + new Vector2(offset * 50f, 0f));

        var home = lands ? slot : battle.roster.backSlot[0];
        Assert.Same(home, hero.currentSlot);
        Assert.Equal(home.position, hero.transform.position);
        Assert.Equal(lands, battle.roster.frontSlotHeroes[2] == hero);
    }

    [Fact]
    public void During_a_wave_a_dragged_hero_stays_put_and_goes_back_to_its_slot()
    {
        var battle = HeroRosterBattle.Create();
        var hero = battle.Hire(1);
        battle.dungeon.waveStartButton!.Click();
        Assert.True(battle.dungeon.isWaveOngoing);
        var home = hero.transform.position;

        battle.host.PointerDown(HeroRosterBattle.Screen(home));
        battle.host.Run(15);
        battle.host.PointerMove(HeroRosterBattle.DropOnto(battle.roster.frontSlot[1]));
        battle.host.Run(5);
        // Checked while the pointer is still down: a wave must stop the hero from following the
        // finger, and not only refuse the drop.
        Assert.Equal(home, hero.transform.position);
        battle.host.PointerUp(HeroRosterBattle.DropOnto(battle.roster.frontSlot[1]));
        battle.host.Run(1);

        Assert.Same(hero, battle.roster.backSlotHeroes[0]);
        Assert.Null(battle.roster.frontSlotHeroes[1]);
        Assert.Equal(home, hero.transform.position);
    }

    [Fact]
    public void On_touch_a_short_press_opens_the_status_panel_and_leaves_the_hero_in_place()
    {
        var battle = HeroRosterBattle.Create();
        battle.engine.Input.isTouch = true;
        var hero = battle.Hire(1);
        var home = hero.transform.position;
        var at = HeroRosterBattle.Screen(home);

        // Eight frames of 1/60 s: released well within 0.15 s.
        battle.host.PointerDown(at);
        battle.host.Run(7);
        // The finger slides 30 canvas units each way, 0.6 world units, before it lifts. The press
        // still counts as a tap, because its length of 8/60 = 0.133 s decides and not the
        // movement.
        battle.host.PointerMove(at + new Vector2(30f, 30f));
        battle.host.PointerUp(at + new Vector2(30f, 30f));
        battle.host.Run(1);

        Assert.True(battle.panel.isShowingPanel);
        Assert.Same(hero, battle.panel.currentHighlightedHero);
        Assert.True(hero.isLighting);
        Assert.False(hero.isSelected);
        Assert.Equal(home, hero.transform.position);
    }

    [Fact]
    public void On_touch_a_press_held_past_0_15_s_lifts_the_hero_above_the_finger()
    {
        var battle = HeroRosterBattle.Create();
        battle.engine.Input.isTouch = true;
        var hero = battle.Hire(1);
        var home = hero.transform.position;
        var at = HeroRosterBattle.Screen(home);
        var finger = at + new Vector2(40f, 30f);

        // Seven frames of 1/60 s are still a press; ten are a drag.
        battle.host.PointerDown(at);
        battle.host.Run(6);
        battle.host.PointerMove(finger);
        battle.host.Run(1);
        // After 7/60 = 0.117 s the finger has already moved, but the hero must not have followed
        // it yet.
        Assert.Equal(home, hero.transform.position);

        battle.host.Run(3);
        // Turns the canvas point back into world units, the reverse of Screen. A finger at (340,
        // 630) gives (0.8, 0.6), so the hero would hang at (0.8, 1.6), with z at -1.
        var world = (finger - new Vector2(300f, 600f)) / 50f;
        Assert.Equal(new Vector3(world.X, world.Y + 1f, -1f), hero.transform.position, new Vector3Tolerance(0.0001f));
        Assert.False(battle.panel.isShowingPanel);

        battle.host.PointerUp(finger);
        battle.host.Run(1);
        // The landing point is half a unit above the finger, so it lies (0.8, 1.1) from home,
        // about 1.36 units away. That is out of reach even of the hero's own slot, yet the hero
        // goes back there.
        Assert.Equal(home, hero.transform.position);
    }

    [Fact]
    public void While_the_level_succession_box_is_open_presses_on_heroes_are_ignored()
    {
        var battle = HeroRosterBattle.Create();
        var hero = battle.Hire(1);
        // The box is switched on directly, without the taps that would open it, so the test rests
        // on its active state alone.
        battle.panel.LvSuccessionAlarmBox.SetActive(true);

        battle.DragOnto(hero, battle.roster.frontSlot[2]);

        Assert.False(hero.isSelected);
        Assert.Same(hero, battle.roster.backSlotHeroes[0]);
    }

    [Fact]
    public void While_dragged_the_markers_show_the_front_slots_the_hero_does_not_suit()
    {
        var battle = HeroRosterBattle.Create();

        // The Sorcerer suits the supporter slots and the centre, not the wings.
        var hero = battle.Hire(2);
        // The press is held for 12 frames, 0.2 s, and not released, because the markers have to be
        // read while the hero is in hand.
        battle.host.PointerDown(HeroRosterBattle.Screen(hero.transform.position));
        battle.host.Run(12);

        // There is one marker for each front slot, lit where the hero does not suit. The wings are
        // slots 0 and 4.
        Assert.Equal([true, false, false, false, true], battle.roster.positionAlarmList.Select(marker => marker.activeSelf));

        battle.host.PointerMove(HeroRosterBattle.DropOnto(battle.roster.frontSlot[4]));
        battle.host.Run(1);
        battle.host.PointerUp(HeroRosterBattle.DropOnto(battle.roster.frontSlot[4]));
        battle.host.Run(1);

        // Slot 4 is a wing, and the drop there is accepted all the same: the markers warn but do
        // not forbid. Once the hero is down they go dark, and its own red alert takes over.
        Assert.All(battle.roster.positionAlarmList, marker => Assert.False(marker.activeSelf));
        Assert.False(hero.isPositionFit);
        Assert.True(hero.redAlertViewer.activeSelf);
    }

    [Fact]
    public void A_third_hero_of_one_kind_in_the_front_row_locks_the_wave_start()
    {
        var battle = HeroRosterBattle.Create();
        var heroes = new[] { battle.Hire(1), battle.Hire(1), battle.Hire(1) };
        battle.DragOnto(heroes[0], battle.roster.frontSlot[0]);
        battle.DragOnto(heroes[1], battle.roster.frontSlot[1]);
        // Two of a kind may still fight, so this pins the lock to the third hero.
        Assert.True(battle.dungeon.waveStartButton!.interactable);

        battle.DragOnto(heroes[2], battle.roster.frontSlot[2]);

        Assert.False(battle.dungeon.waveStartButton.interactable);
        // The notice held in fourOrMore shows at three of a kind already.
        Assert.True(battle.dungeon.fourOrMore!.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_held_back_wave_start_says_why_to_a_tap_and_to_its_key(bool byKey)
    {
        var battle = HeroRosterBattle.Create();
        var heroes = new[] { battle.Hire(1), battle.Hire(1), battle.Hire(1) };
        for (var slot = 0; slot < heroes.Length; slot++)
        {
            // Hero i goes from bench slot i to the empty front slot i, so nothing is swapped, and
            // the last drop locks the start.
            battle.DragOnto(heroes[slot], battle.roster.frontSlot[slot]);
        }

        if (byKey)
        {
            battle.host.PressKey(BattleKeyboard.waveStartKey);
            battle.host.RunFrame();
        }
        else
        {
            // Unlike Click, this goes through pointer input at the centre of the drawn button,
            // which must answer a tap although it is not interactable.
            battle.host.Tap(battle.dungeon.waveStartButton!.GetComponent<UiImage>()!.rectTransform.drawnRect.centre);
        }

        battle.host.Run(30);
        Assert.False(battle.dungeon.isWaveOngoing);
        Assert.Equal("Move one of the three back first: three of a kind cannot fight together", RefusalToast.instance!.shownText);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void During_a_wave_the_locked_start_and_the_shop_key_say_why(bool byKey)
    {
        var battle = HeroRosterBattle.Create();
        // No hero has been hired, so the wave starts with an empty roster and must still be
        // running half a second later.
        battle.dungeon.waveStartButton!.Click();
        battle.host.RunFrame();

        if (byKey)
        {
            battle.host.PressKey(BattleKeyboard.shopKey);
            battle.host.RunFrame();
        }
        else
        {
            // During a wave the tap is aimed at the lock panel and not at the start button. It
            // must give the same message as the shop key.
            battle.host.Tap(battle.dungeon.lockPanel!.GetComponent<UiImage>()!.rectTransform.drawnRect.centre);
        }

        battle.host.Run(30);
        Assert.True(battle.dungeon.isWaveOngoing);
        Assert.Equal("A wave is under way: the shop and START come back when it ends", RefusalToast.instance!.shownText);
    }
}
