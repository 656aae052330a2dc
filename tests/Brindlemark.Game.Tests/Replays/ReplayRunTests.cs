/*
 * Checks that a recorded run can be repeated exactly. RecordedRun prepares a store, attaches the
 * recorder before the battle starts, lets EndlessRunPlayer play to defeat and returns the replay
 * with the score and wave read from the live battle. The tests play that replay through
 * ReplayRunner and compare the result with those live values.
 */
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Content.Services;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Replays;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Tests.Replays;

/// <summary>A run recorded as it is played reaches, played again from its replay, exactly what it reached.</summary>
public sealed class ReplayRunTests
{
    [Fact]
    public void A_recorded_endless_run_plays_again_to_the_same_score_and_wave()
    {
        var (replay, score, wave) = RecordedRun(seed: 11);

        Assert.Equal(score, replay.claimedScore);
        Assert.Equal(wave, replay.waves);
        // A run that ended at once would match its replay trivially, so the test demands a score
        // and at least the second wave.
        Assert.True(score > 0 && wave >= 2, $"the run ended before its heroes fought a wave, so it proves little: wave {wave}, score {score}");
        // The replay goes through its file form first, so anything lost in writing or reading
        // would also show here.
        Assert.Equal(new ReplayResult(score, wave, ReplayEnd.Defeat), ReplayRunner.Play(ReplayFile.Read(ReplayFile.Write(replay))));
    }

    [Fact]
    public void Replays_played_side_by_side_each_reach_what_they_reached_alone()
    {
        var runs = new[] { RecordedRun(seed: 11), RecordedRun(seed: 12), RecordedRun(seed: 13), RecordedRun(seed: 14) };

        // Asks for one worker per run, so that state leaking between battles played at the same
        // time would change a result.
        var results = runs.AsParallel().WithDegreeOfParallelism(runs.Length).Select(run => ReplayRunner.Play(run.replay)).ToArray();

        Assert.Equal(runs.Select(run => new ReplayResult(run.score, run.wave, ReplayEnd.Defeat)), results);
    }

    [Fact]
    public void A_replay_of_another_version_is_not_played()
    {
        var other = ReplayFileTests.Sample() with { gameVersion = "0.0.9" };

        // The runner reports the other version as a result with zeros, while starting the playback
        // directly throws.
        Assert.Equal(new ReplayResult(0, 0, ReplayEnd.OtherVersion), ReplayRunner.Play(other));
        Assert.Throws<InvalidOperationException>(() => ReplayPlayback.Start(other));
    }

    /// <summary>Plays and records one endless run of a player past the tutorials with every hero open, with adverts on.</summary>
    internal static (Replay replay, long score, int wave) RecordedRun(int seed)
    {
        var store = new MemorySaveStore();
        store.Save(SaveKeys.firstStageTuto, true);
        store.Save(SaveKeys.positionTuto, true);
        var heroes = HeroRecord.defaultText;
        for (var heroNo = 1; heroNo <= DungeonSystemManager.heroKindCount; heroNo++)
        {
            // Each call takes the text of the last one, so the unlocks add up in a single record.
            heroes = HeroRecord.WithHeroUnlocked(heroes, heroNo);
        }

        store.Save(SaveKeys.heroSaveData, heroes);
        var engine = TestWorld.NewEngine(store, seed);
        engine.Dispatcher.runsWorkInline = true;
        var kept = new List<Replay>();
        ReplayRecorder.Attach(engine, kept.Add);
        var host = new HeadlessHost(engine);
        var services = new ServiceOptions(null, true, false);
        GameBootstrap.RegisterScenes(engine, services);
        GameBootstrap.Start(engine, GameBootstrap.BattleAlias, StageRecord.endlessStageNo, 0, services);
        // The limit is 108,000 frames, or thirty minutes at 60 frames a second; a run still alive
        // then fails the check below.
        EndlessRunPlayer.Play(host, 60 * 60 * 30);
        var battle = DungeonSystemManager.instance!;
        Assert.True(battle.isDie, "the run outlived the frames it was given");
        return (Assert.Single(kept), battle.infiniteScore, battle.currentWave);
    }
}
