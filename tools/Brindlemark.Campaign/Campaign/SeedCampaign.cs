using Brindlemark.Platform.Storage;

namespace Brindlemark.Campaign.Campaign;

/// <summary>
/// One player's campaign: stage after stage in playing order, each replayed until won or the allowed
/// attempts are spent, when the stage is a wall and the climb ends. The endless stage is played once at
/// each of its checkpoints. Every battle is handed to <paramref name="report"/> as it ends.
/// </summary>
internal sealed class SeedCampaign(CampaignOptions options, int seed, Action<BattleRecord> report, TextWriter? trace)
{
    /// <summary>Kinds the lobby spends on: those fielded most, recent battles counting more.</summary>
    public const int FavouriteKinds = 5;

    private const double usageKept = 0.7;

    public void Run()
    {
        var store = new MemorySaveStore();
        StartingSave.Prepare(store, options.From);
        var session = new CampaignSession(store, seed, trace);
        var usage = new Dictionary<int, double>();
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
                var favourites = usage.OrderByDescending(u => u.Value).Select(u => u.Key).Take(FavouriteKinds).ToList();
                var spent = session.Spend(favourites);
                var before = Progress.Read(store).Currencies;
                trace?.WriteLine($"{CampaignPlan.StageName(stage)}, attempt {attempt}");
                var outcome = session.Play(stage);
                Remember(usage, outcome.KindsFielded);
                trace?.WriteLine(outcome.Won ? "  won" : "  lost");
                var after = Progress.Read(store).Currencies;
                won = outcome.Won;
                report(new BattleRecord(
                    seed,
                    stage,
                    step,
                    attempt,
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
            }

            if (!won && stage != StageCatalogue.EndlessStage)
            {
                return;
            }
        }
    }

    private static void Remember(Dictionary<int, double> usage, IReadOnlyList<int> fielded)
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
