using Brindlemark.Campaign.Lobby;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Campaign.Campaign;

/// <summary>
/// One player's campaign. It reads the stage page, picks the next open stage (<see cref="ClimbChoice"/>)
/// and plays it: first up to K plain attempts; once those are lost, each further attempt follows a few
/// replays of cleared stages (their hard missions while those still pay orbs), up to K more, after which
/// the stage is given up and the climb goes on with what else is open. The endless stage is played once
/// after each chapter's last stage is cleared. Every battle is handed to <paramref name="report"/> as it ends.
/// </summary>
internal sealed class SeedCampaign(CampaignOptions options, int seed, Action<BattleRecord> report, TextWriter? trace)
{
    private const double usageKept = 0.7;

    /// <summary>Enough battles for any climb; a climb that needs more has gone wrong.</summary>
    private const int battleLimit = 2000;

    private readonly Dictionary<int, double> usage = [];
    private readonly Dictionary<int, int> missionTries = [];
    private readonly Dictionary<int, StageTries> tries = [];
    private readonly Dictionary<(int, bool), StageListing> panels = [];
    private readonly StageMemory memory = new();
    private int step;

    public void Run()
    {
        var store = new MemorySaveStore();
        StartingSave.Prepare(store, options.From);
        var session = new CampaignSession(store, seed, trace);
        while (step < battleLimit)
        {
            var listings = session.ReadStages(panels);
            if (options.To != StageCatalogue.EndlessStage && listings.First(l => l.Stage == options.To).Cleared)
            {
                return;
            }

            if (ClimbChoice.Next(options.Order, listings, tries, memory, options.Attempts) is not { } next)
            {
                return;
            }

            var stage = next.Stage;
            var tried = tries.GetValueOrDefault(stage, StageTries.None);
            var assisted = !tried.HasPlainAttemptLeft(options.Attempts);
            var attempt = tried.PlainLosses + tried.AssistedLosses + 1;
            if (assisted)
            {
                Replays(session, store, stage, attempt);
            }

            if (Battle(session, store, next, attempt, assisted, null, -1))
            {
                if (ClimbChoice.EndsChapter(listings, stage) && session.ReadStages(panels).FirstOrDefault(l => l.Stage == StageCatalogue.EndlessStage) is { IsOpen: true } endless)
                {
                    Battle(session, store, endless, 1, false, null, stage);
                }
            }
            else
            {
                tries[stage] = assisted ? tried with { AssistedLosses = tried.AssistedLosses + 1 } : tried with { PlainLosses = tried.PlainLosses + 1 };
            }
        }
    }

    private void Replays(CampaignSession session, ISaveStore store, int stage, int attempt)
    {
        for (var replay = 0; replay < options.Replays; replay++)
        {
            var listings = session.ReadStages(panels);
            if (ReplayChoice.Pick(listings, memory, missionTries) is not { } earlier)
            {
                return;
            }

            var listing = listings.First(l => l.Stage == earlier);
            Battle(session, store, listing, attempt, true, stage, -1);
            if (!listing.MissionDone && !session.ReadStages(panels).First(l => l.Stage == earlier).MissionDone)
            {
                missionTries[earlier] = missionTries.GetValueOrDefault(earlier) + 1;
            }
        }
    }

    /// <summary>Spends in the lobby, plays the stage once and reports it; true when won.</summary>
    private bool Battle(CampaignSession session, ISaveStore store, StageListing listing, int attempt, bool assisted, int? replayFor, int endlessAfter)
    {
        // The lobby spends on the kinds fielded most, recent battles counting more.
        var ranking = usage.OrderByDescending(u => u.Value).Select(u => u.Key).ToList();
        var spent = session.Spend(ranking);
        var before = Progress.Read(store).Currencies;
        trace?.WriteLine($"{listing.ShortTitle}, {(replayFor is { } forStage ? $"replay before attempt {attempt} at stage {forStage}" : $"attempt {attempt}")}");
        var outcome = session.Play(listing.Stage);
        Remember(outcome.KindsFielded);
        trace?.WriteLine(outcome.Won ? "  won" : "  lost");
        var paid = Progress.Read(store).Currencies;
        memory.Remember(listing.Stage, outcome.FirstWaveLevel, paid.redStone - before.redStone, outcome.Won, !listing.Cleared);
        report(new BattleRecord(
            seed,
            listing.Stage,
            listing.ShortTitle,
            step++,
            attempt,
            assisted,
            replayFor is not null,
            replayFor ?? listing.Stage,
            endlessAfter,
            outcome.Won,
            outcome.WaveReached,
            outcome.HpLeft,
            outcome.MaxHp,
            outcome.GoldAtLastWave,
            outcome.EndlessScore,
            paid.redStone - before.redStone,
            paid.blueStone - before.blueStone,
            paid.goldOrb - before.goldOrb,
            paid.redStone,
            paid.blueStone,
            paid.goldOrb,
            paid.hpLv,
            [.. outcome.KindsFielded],
            new Dictionary<string, int>(outcome.FrontSlotWaves),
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
