/*
 * Checks what the battle scene shows the player: floating texts, the warning on an offer, enemy
 * hit point bars and the wave counter's icon. Each test first creates a BattleWorld, because the
 * managers it then reaches through their static instances belong to that running scene. Tests act
 * on the managers directly or through keys, and run frames where the display has to catch up.
 */
using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Tests.Scenes;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;
using static Brindlemark.Game.Tests.Economy.ShopScreen;

namespace Brindlemark.Game.Tests.Battle;

public sealed class BattlePolishTests
{
    [Theory]
    [InlineData(TextAlarmStyle.critical, 1.45f)]
    [InlineData(TextAlarmStyle.experience, 0.76f)]
    [InlineData(TextAlarmStyle.damage, 1f)]
    public void Floating_texts_take_their_styles_size_and_colour_and_a_reused_one_starts_plain_again(TextAlarmStyle style, float scale)
    {
        BattleWorld.Create(stageNo: 2);
        var alarms = TextAlarmManager.instance!;

        alarms.MakeTextAlarm("12", Vector2.Zero, style);
        var alarm = Shown(alarms);
        // The plain size is 0.5, so a critical text is 0.725 and an experience text 0.38; three
        // decimals absorb float rounding.
        Assert.Equal(0.5f * scale, alarm.text.fontSize, 3);
        // The text was made at zero, so its position equals the style's offset. Z is taken from
        // the text itself and is therefore not tested.
        Assert.Equal(new Vector3(TextAlarmPrefabScript.OffsetOf(style), alarm.transform.position.Z), alarm.transform.position);

        // Retires the text by hand: inactive, so that Shown passes over it, and listed as free for
        // the next MakeTextAlarm.
        alarm.gameObject.SetActive(false);
        alarms.disabledTextAlarm.Add(alarm);
        alarms.MakeTextAlarm("Refresh", Vector2.Zero);
        Assert.Equal((0.5f, Color.white), (Shown(alarms).text.fontSize, Shown(alarms).baseColor));
    }

    [Fact]
    public void Damage_numbers_at_one_spot_start_apart_so_a_crowded_lane_stays_readable()
    {
        BattleWorld.Create(stageNo: 2);
        var alarms = TextAlarmManager.instance!;

        for (var i = 0; i < 4; i++)
        {
            alarms.MakeTextAlarm("7", Vector2.Zero, TextAlarmStyle.damage);
        }

        // A set keeps equal positions once, so numbers starting on the same spot would lower the
        // count.
        var starts = new HashSet<Vector3>();
        var parent = alarms.textAlarmParent.transform;
        for (var i = 0; i < parent.childCount; i++)
        {
            starts.Add(parent.GetChild(i).position);
        }

        Assert.Equal(4, starts.Count);
    }

    [Fact]
    public void An_offer_warns_while_two_of_its_kind_already_fight_in_front()
    {
        var world = BattleWorld.Create(stageNo: 2);
        var heroes = HeroManager.instance!;
        var card = Card(0);
        // Uses the card's own heroNo, so the test holds whichever hero the shop offers.
        heroes.MakeHeroInSlot(card.heroNo, 1, heroes.frontSlot[0]);
        // The warning is read after a frame, once the scene has had a chance to react to the new
        // hero.
        world.host.RunFrame();
        Assert.False(card.fieldWarning!.activeSelf);

        heroes.MakeHeroInSlot(card.heroNo, 2, heroes.frontSlot[1]);
        world.host.RunFrame();

        Assert.True(card.fieldWarning.activeSelf);
        // The English ending relies on the world's default language, 0. A missing tooltip fails at
        // Value.
        Assert.EndsWith("START stays locked while three stand in front", BattleTooltips.Offer(card)!.Value.body, StringComparison.Ordinal);
    }

    [Fact]
    public void Enemies_show_their_hit_point_bar_only_once_hurt_and_the_counter_shows_the_waves_kind()
    {
        var world = BattleWorld.Create(stageNo: 2);
        world.PressKey(BattleKeyboard.waveStartKey);
        // One second gives the wave time to send its first enemy; with an empty list the index
        // below throws.
        world.RealSeconds(1f);
        var enemy = world.spawner.enEnemyList[0];
        Assert.False(enemy.HpBarWhite.front.enabled);

        enemy.hp -= 1f;
        // Setting hp directly does not run the game's damage path, so the bar is refreshed by this
        // call.
        enemy.HpUpdate();
        Assert.True(enemy.HpBarWhite.front.enabled && enemy.HpBarWhite.back.enabled);

        var icon = SceneSearchIcon(world);
        Assert.Equal(SpriteIds.Enemy(enemy.stat.no), icon);
    }

    private static string? SceneSearchIcon(BattleWorld world) =>
        ((UiImage)SceneSearch.Element(world.dungeon.waveViewer!.transform.parent!.gameObject, "remainingIcon")).spriteId;

    /// <summary>
    /// Returns the first active child, so it is only unambiguous while a single text is on show;
    /// with none it throws rather than returning null.
    /// </summary>
    private static TextAlarmPrefabScript Shown(TextAlarmManager alarms)
    {
        var parent = alarms.textAlarmParent.transform;
        for (var i = 0; i < parent.childCount; i++)
        {
            if (parent.GetChild(i).gameObject.activeSelf)
            {
                return parent.GetChild(i).gameObject.GetComponent<TextAlarmPrefabScript>()!;
            }
        }

        throw new InvalidOperationException("No floating text on show.");
    }
}
