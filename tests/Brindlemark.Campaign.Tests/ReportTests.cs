using Brindlemark.Campaign.Campaign;
using Brindlemark.Campaign.Lobby;
using Brindlemark.Campaign.Report;

namespace Brindlemark.Campaign.Tests;

public sealed class ReportTests
{
    private static BattleRecord Battle(int seed, int step, int attempt, bool won, int wave, bool replay = false, int hpLeft = 50, int? gold = null, string kind = "Solider") =>
        new(seed, replay ? 16 : 18, replay ? "2-1" : "2-3", step, attempt, attempt > 3 || replay, replay, 18, -1, won, wave, hpLeft, 100, gold, null,
            10, 1, 0, 100, 10, 0, 20, [1], new Dictionary<string, int> { [kind] = 5 }, 1000, string.Empty);

    /// <summary>
    /// Four seeds at 2-3: seed 1 wins on its first attempt; seed 2 loses its three plain attempts and
    /// wins after replays; seeds 3 and 4 lose everything, in wave 1 each time but one.
    /// </summary>
    private static List<BattleRecord> StuckAtTwoThree()
    {
        var battles = new List<BattleRecord> { Battle(1, 0, 1, true, 12, hpLeft: 80, gold: 40) };
        battles.AddRange(Enumerable.Range(1, 3).Select(a => Battle(2, a, a, false, 1)));
        battles.Add(Battle(2, 4, 4, true, 12, replay: true));
        battles.Add(Battle(2, 5, 4, true, 12, hpLeft: 20, gold: 100, kind: "Shaman"));
        foreach (var seed in new[] { 3, 4 })
        {
            battles.AddRange(Enumerable.Range(1, 6).Select(a => Battle(seed, a, a, false, seed == 4 && a == 6 ? 7 : 1)));
        }

        return battles;
    }

    [Fact]
    public void A_stage_counts_plain_wins_apart_from_wins_after_replays_with_losses_by_wave_and_hit_point_costs()
    {
        var report = CampaignReport.Of(CampaignOptions.Parse([]), StuckAtTwoThree());
        var stage = Assert.Single(report.Stages);

        Assert.Equal((4, 0.25, 0.5), (stage.SeedsReaching, stage.PlainWinRate, stage.WinRate));
        Assert.False(stage.IsWall);
        Assert.Equal(1.0 / 4, stage.MeanReplays);

        // 15 losses: 14 in wave 1 and one in wave 7.
        Assert.Equal(15, stage.Losses);
        Assert.Equal(14, stage.LossesByWave[0]);
        Assert.Equal(1, stage.LossesByWave[6]);
        Assert.Equal(14.0 / 15, report.WaveOneLossShare, 6);

        Assert.Equal((50.0, 20.0, 70.0), (stage.MeanHpLeftPercentOnWin, stage.LeastHpLeftPercentOnWin, stage.MeanGoldAtLastWave));
    }

    [Fact]
    public void An_endless_score_past_the_32_bit_range_is_read_off_the_screen_and_reported_whole()
    {
        var score = Assert.Single(LobbyScreen.WholeNumbers("Score : 12,345,678,901"));
        var endless = Battle(1, 1, 1, false, 55) with { Stage = StageCatalogue.EndlessStage, Title = "UNLIMITED", After = 18, EndlessScore = score };

        var report = CampaignReport.Of(CampaignOptions.Parse([]), [.. StuckAtTwoThree(), endless]);

        Assert.Equal(12_345_678_901L, Assert.Single(report.Endless).Score);
        Assert.Contains("| 2-3 | 1 | 55 | 12,345,678,901 |", ReportTable.Markdown(report), StringComparison.Ordinal);
    }

    [Fact]
    public void Fewer_than_a_quarter_winning_plain_makes_a_wall_however_many_win_with_replays()
    {
        var battles = StuckAtTwoThree().Where(b => b.Seed != 1).ToList();

        var stage = Assert.Single(CampaignReport.Of(CampaignOptions.Parse([]), battles).Stages);

        Assert.Equal((0.0, 1.0 / 3), (stage.PlainWinRate, stage.WinRate));
        Assert.True(stage.IsWall);
        Assert.Contains("2-3 (0%)", ReportTable.Markdown(CampaignReport.Of(CampaignOptions.Parse([]), battles)), StringComparison.Ordinal);
    }

    [Fact]
    public void Front_slot_shares_of_a_chapter_count_the_replays_of_its_stages_too()
    {
        var chapter = Assert.Single(CampaignReport.Of(CampaignOptions.Parse([]), StuckAtTwoThree()).Chapters);

        // 18 battles of 5 front-slot waves each, the replay of 2-1 among them; one fielded the Shaman.
        Assert.Equal("2", chapter.Chapter);
        Assert.Equal(1.0 / 18, chapter.FrontSlotShare["Shaman"], 6);
        Assert.Equal(17.0 / 18, chapter.FrontSlotShare["Solider"], 6);
    }
}
