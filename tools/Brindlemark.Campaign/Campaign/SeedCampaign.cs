using Brindlemark.Platform.Storage;

namespace Brindlemark.Campaign.Campaign;

/// <summary>
/// One player's campaign: stage after stage in playing order, each replayed until won or the allowed
/// attempts are spent, when the stage is a wall and the climb ends. After a lost attempt the player goes
/// back to stages already cleared for a few battles (their hard missions while those still pay orbs) and
/// spends what they paid before trying again. The endless stage is played once at each of its
/// checkpoints. Every battle is handed to <paramref name="report"/> as it ends.
/// </summary>
internal sealed class SeedCampaign(CampaignOptions options, int seed, Action<BattleRecord> report, TextWriter? trace)
{
    private const double usageKept = 0.7;

    private readonly Dictionary<int, double> usage = [];
    private readonly Dictionary<int, int> missionTries = [];

    public void Run()
    {
        var store = new MemorySaveStore();
        StartingSave.Prepare(store, options.From);
        var session = new CampaignSession(store, seed, trace);
        var plan = CampaignPlan.Stages(options.From, options.To);
        for (var step = 0; step < plan.Count; step++)
        {
            var stage = plan[step];
            if (!Progress.Read(store).IsUnlocked(stage))
            {
                continue;
            }

            var attempts = stage == StageCatalogue.EndlessStage ? 1 : options.Attempts;
            var won = false;
            for (var attempt = 1; attempt <= attempts && !won; attempt++)
            {
                won = Battle(session, store, stage, step, attempt, false);
                for (var replay = 0; !won && attempt < attempts && replay < options.Replays; replay++)
                {
                    var statuses = Progress.Read(store).Stages;
                    if (ReplayChoice.Pick(statuses, missionTries) is not { } earlier)
                    {
                        break;
                    }

                    var missionOpen = statuses[earlier] == StageClearStatus.cleared;
                    Battle(session, store, earlier, step, attempt, true);
                    if (missionOpen && Progress.Read(store).Stages[earlier] == StageClearStatus.cleared)
                    {
                        missionTries[earlier] = missionTries.GetValueOrDefault(earlier) + 1;
                    }
                }
            }

            if (!won && stage != StageCatalogue.EndlessStage)
            {
                return;
            }
        }
    }

    /// <summary>Spends in the lobby, plays <paramref name="stage"/> once and reports it; true when won.</summary>
    private bool Battle(CampaignSession session, ISaveStore store, int stage, int step, int attempt, bool replay)
    {
        // The lobby spends on the kinds fielded most, recent battles counting more.
        var ranking = usage.OrderByDescending(u => u.Value).Select(u => u.Key).ToList();
        var spent = session.Spend(ranking);
        var before = Progress.Read(store).Currencies;
        trace?.WriteLine($"{CampaignPlan.StageName(stage)}, {(replay ? "replay after attempt" : "attempt")} {attempt}");
        var outcome = session.Play(stage);
        Remember(outcome.KindsFielded);
        trace?.WriteLine(outcome.Won ? "  won" : "  lost");
        var after = Progress.Read(store).Currencies;
        report(new BattleRecord(
            seed,
            stage,
            step,
            attempt,
            replay,
            outcome.Won,
            outcome.WaveReached,
            outcome.HpLeft,
            outcome.MaxHp,
            after.redStone - before.redStone,
            after.blueStone - before.blueStone,
            after.goldOrb - before.goldOrb,
            after.redStone,
            after.blueStone,
            after.goldOrb,
            after.hpLv,
            [.. outcome.KindsFielded],
            outcome.Frames,
            spent));
        return outcome.Won;
    }

    private void Remember(IReadOnlyList<int> fielded)
    {
        foreach (var kind in usage.Keys.ToList())
        {
            usage[kind] *= usageKept;
        }

        foreach (var kind in fielded)
        {
            usage[kind] = usage.GetValueOrDefault(kind) + 1.0;
        }
    }
}
