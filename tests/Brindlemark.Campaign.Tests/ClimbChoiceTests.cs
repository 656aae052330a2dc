using Brindlemark.Campaign.Campaign;
using Brindlemark.Campaign.Lobby;

namespace Brindlemark.Campaign.Tests;

public sealed class ClimbChoiceTests
{
    private const int attempts = 3;

    /// <summary>Chapter 1 cleared; 2-1 (16), 2-2 (17) and 3-1 (24), 3-2 (25) as given, the rest locked.</summary>
    private static List<StageListing> Page(params StageListing[] open)
    {
        var listings = new List<StageListing>();
        for (var stage = 0; stage <= StageCatalogue.EndlessStage; stage++)
        {
            var title = stage switch
            {
                < 16 => $"STAGE 1-{stage + 1}",
                < 24 => $"STAGE 2-{stage - 15}",
                < 33 => $"STAGE 3-{stage - 23}",
                < 42 => $"STAGE 4-{stage - 32}",
                42 => "STAGE FIANL",
                _ => "UNLIMITED",
            };
            listings.Add(open.FirstOrDefault(l => l.Stage == stage)
                ?? new StageListing(stage, title, stage > 15 && stage != StageCatalogue.EndlessStage, stage <= 15, false, null, null, null));
        }

        return listings;
    }

    private static StageListing Open(int stage, string title, bool cleared = false, int? lastLevel = null) =>
        new(stage, "STAGE " + title, false, cleared, false, null, lastLevel, null);

    [Fact]
    public void In_list_order_the_first_open_stage_comes_next_unless_it_was_given_up()
    {
        var page = Page(Open(16, "2-1", cleared: true), Open(17, "2-2"), Open(24, "3-1"));
        var memory = new StageMemory();

        Assert.Equal(17, ClimbChoice.Next(ClimbOrder.List, page, new Dictionary<int, StageTries> { [17] = new(3, 1) }, memory, attempts)!.Stage);
        Assert.Equal(24, ClimbChoice.Next(ClimbOrder.List, page, new Dictionary<int, StageTries> { [17] = new(3, 3) }, memory, attempts)!.Stage);
        Assert.Null(ClimbChoice.Next(ClimbOrder.List, page, new Dictionary<int, StageTries> { [17] = new(3, 3), [24] = new(3, 3) }, memory, attempts));
    }

    [Fact]
    public void In_shown_order_the_lowest_last_wave_level_comes_next_and_fresh_stages_before_replays()
    {
        var page = Page(Open(17, "2-2", lastLevel: 255), Open(24, "3-1", lastLevel: 200));
        var memory = new StageMemory();

        Assert.Equal(24, ClimbChoice.Next(ClimbOrder.Shown, page, new Dictionary<int, StageTries>(), memory, attempts)!.Stage);

        // 3-1's plain attempts are lost: 2-2 is tried before replays are played for 3-1.
        Assert.Equal(17, ClimbChoice.Next(ClimbOrder.Shown, page, new Dictionary<int, StageTries> { [24] = new(3, 0) }, memory, attempts)!.Stage);
    }

    [Fact]
    public void Without_levels_on_the_page_a_stage_lost_at_a_high_first_wave_waits_behind_an_unplayed_one()
    {
        var page = Page(Open(16, "2-1", cleared: true), Open(17, "2-2", cleared: true), Open(18, "2-3"), Open(24, "3-1"));
        var memory = new StageMemory();
        memory.Remember(16, 17, 0, true, true);
        memory.Remember(17, 26, 0, true, true);
        memory.Remember(18, 48, 0, false, false);
        var tries = new Dictionary<int, StageTries> { [18] = new(1, 0) };

        Assert.Equal(24, ClimbChoice.Next(ClimbOrder.Shown, page, tries, memory, attempts)!.Stage);

        // 3-1 seen at 60 in its first wave: 2-3 (48) is the easier of the two now.
        memory.Remember(24, 60, 0, false, false);
        tries[24] = new(1, 0);
        Assert.Equal(18, ClimbChoice.Next(ClimbOrder.Shown, page, tries, memory, attempts)!.Stage);
    }

    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    [InlineData(23, true)]
    [InlineData(24, false)]
    [InlineData(41, true)]
    [InlineData(42, true)]
    public void The_endless_stage_follows_the_last_stage_of_each_chapter_by_the_titles(int stage, bool endsChapter)
    {
        Assert.Equal(endsChapter, ClimbChoice.EndsChapter(Page(), stage));
    }
}
