/*
 * Records the sound ids the engine plays during a battle and compares them with what the player
 * did. Each test creates a world, attaches a list to the audio's played event through Listen, then
 * acts and inspects the list. The moment of attaching matters, because sounds played earlier are
 * missing from the list.
 */
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Tests.Heroes;

namespace Brindlemark.Game.Tests.Battle;

public sealed class SoundEventTests
{
    [Fact]
    public void A_defended_wave_sounds_its_start_shots_hits_kills_gold_and_end_over_the_battle_loop()
    {
        var world = BattleWorld.Create(stageNo: 0);
        var heard = Listen(world);
        var heroes = HeroManager.instance!;

        world.PressKey("1");
        var hero = heroes.enHeroList[0];
        world.host.Drag(HeroRosterBattle.Screen(hero.transform.position), HeroRosterBattle.DropOnto(heroes.frontSlot[2]), 20);
        world.PressKey(BattleKeyboard.waveStartKey);
        // Waits for the sound itself, for at most 120 seconds, so the list is complete up to the
        // wave's end.
        Assert.True(world.RunUntil(() => heard.Contains(SoundIds.WaveEnd), 120f));

        Assert.Equal(SoundIds.BattleMusic, world.engine.Audio.music);
        // The opening three must come in exactly this order; the later sounds depend on the fight
        // and are checked for presence.
        Assert.Equal([SoundIds.Hire, SoundIds.ButtonClick, SoundIds.WaveStart], heard.Take(3));
        Assert.Contains(SoundIds.Shot(hero.statStruct.bulletNo), heard);
        Assert.Contains(SoundIds.Hit, heard);
        Assert.Contains(SoundIds.Kill, heard);
        Assert.Contains(SoundIds.Gold, heard);
        // IndexOf gives the first occurrence. The Contains checks above rule out -1, which would
        // otherwise let a missing kill pass.
        Assert.True(heard.IndexOf(SoundIds.Kill) < heard.IndexOf(SoundIds.Gold), "a kill sounds before the gold it pays");
    }

    [Fact]
    public void An_undefended_stage_sounds_every_leak_and_the_failure_sting_once()
    {
        var world = BattleWorld.Create(stageNo: 0);
        var heard = Listen(world);

        world.PressKey(BattleKeyboard.waveStartKey);
        Assert.True(world.RunUntil(() => world.dungeon.isDie, 300f));

        Assert.DoesNotContain(SoundIds.Hit, heard);
        Assert.True(heard.Count(id => id == SoundIds.Leak) >= 1);
        Assert.Single(heard, SoundIds.StageFailed);
    }

    [Fact]
    public void Picking_a_wave_end_upgrade_sounds_the_pick()
    {
        var world = BattleWorld.Create(stageNo: 0);
        world.dungeon.WaveEnd();
        // Attached after WaveEnd, so the wave end's own sounds stay out and the list can be
        // compared with the pick alone.
        var heard = Listen(world);

        StatusPanelScreen.UpgradeButtons()[0].OnClick();

        Assert.Equal([SoundIds.UpgradePick], heard);
    }

    private static List<string> Listen(BattleWorld world)
    {
        var heard = new List<string>();
        world.engine.Audio.played += heard.Add;
        return heard;
    }
}
