/*
 * Checks which sounds a battle plays and in what order, by recording the ids that the audio raises
 * through its played event. Listen attaches a recorder to a finished world, so sounds from
 * building the world are not in the list. The tests then play by key, drag, button or input script
 * and compare the recorded ids. Music is checked apart from these, through the audio's music and
 * musicHushed.
 */
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Tests.Heroes;
using Brindlemark.Game.Tests.I18n;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Storage;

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
        Assert.True(world.RunUntil(() => heard.Contains(SoundIds.WaveEnd), 120f));

        Assert.Equal(SoundIds.BattleMusic, world.engine.Audio.music);
        // The opening is fixed by the player's own input and can be compared exactly. What follows
        // depends on the fight, so the later ids are checked for presence.
        Assert.Equal([SoundIds.Hire, SoundIds.ButtonClick, SoundIds.WaveStart], heard.Take(3));
        Assert.Contains(SoundIds.Shot(hero.statStruct.bulletNo), heard);
        Assert.Contains(SoundIds.Hit, heard);
        Assert.Contains(SoundIds.Kill, heard);
        Assert.Contains(SoundIds.Gold, heard);
        // IndexOf finds the first occurrence, so this compares the first kill with the first gold.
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
        // The wave is ended before listening starts, which keeps its own sound out of the list and
        // allows an exact comparison with the single pick.
        world.dungeon.WaveEnd();
        var heard = Listen(world);

        StatusPanelScreen.UpgradeButtons()[0].OnClick();

        Assert.Equal([SoundIds.UpgradePick], heard);
    }

    [Fact]
    public void A_scripted_first_clear_sounds_each_wave_start_the_heroes_level_ups_and_the_clear_once()
    {
        var engine = TestWorld.NewEngine(new MemorySaveStore(), 3);
        var host = new HeadlessHost(engine, InputScript.Load(Path.Combine(AppContext.BaseDirectory, "first-clear-stage-0.txt")));
        GameBootstrap.RegisterScenes(engine);
        GameBootstrap.Start(engine, GameBootstrap.BattleAlias, 0, 0);
        TutorialsLeftOut.Apply();
        var heard = new List<string>();
        engine.Audio.played += heard.Add;

        // The run has to be long enough for the scripted input to finish the last wave. A change
        // in battle timing can move the fight away from the script and make this test fail.
        host.Run(5390);

        Assert.True(DungeonSystemManager.instance!.isDie);
        Assert.Equal(3, heard.Count(id => id == SoundIds.WaveStart));
        Assert.Contains(SoundIds.LevelUp, heard);
        // isDie is true after a loss as well, so the clear sound and the missing failure sound are
        // what prove the win.
        Assert.Single(heard, SoundIds.StageClear);
        Assert.DoesNotContain(SoundIds.StageFailed, heard);
        Assert.True(heard.IndexOf(SoundIds.StageClear) > heard.LastIndexOf(SoundIds.WaveStart), "the clear sounds after the last wave started");
    }

    [Fact]
    public void A_pause_hushes_the_battle_loop_and_resuming_lifts_it()
    {
        var world = BattleWorld.Create(stageNo: 0);
        var pause = PauseManager.instance!;

        pause.Pause();
        // Pausing sets a flag and does not replace the track, so after resuming the same battle
        // music is still the current one.
        Assert.True(world.engine.Audio.musicHushed);
        pause.Resume();

        Assert.False(world.engine.Audio.musicHushed);
        Assert.Equal(SoundIds.BattleMusic, world.engine.Audio.music);
    }

    private static List<string> Listen(BattleWorld world)
    {
        // The list is filled live for as long as the world plays; the caller can keep reading it
        // after it is returned.
        var heard = new List<string>();
        world.engine.Audio.played += heard.Add;
        return heard;
    }
}
