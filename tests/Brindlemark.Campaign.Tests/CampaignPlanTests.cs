/*
 * Pins the order in which a campaign climbs the stages and the places where the endless stage 43
 * comes in. Order leaves the endless stage out; Stages takes a range and adds it.
 */
using Brindlemark.Campaign.Campaign;

namespace Brindlemark.Campaign.Tests;

public sealed class CampaignPlanTests
{
    [Fact]
    public void The_climb_takes_chapter_1_in_order_then_chapters_2_and_3_side_by_side()
    {
        var order = CampaignPlan.Order;

        Assert.Equal(43, order.Count);
        // Gives -1 for a stage out of its place, so that the sequences then differ.
        Assert.Equal(Enumerable.Range(0, 17), order.Take(17).Select((stage, i) => stage == i ? i : -1));
        Assert.Equal([16, 24, 17, 25, 18, 26], order.Skip(16).Take(6));
        Assert.Equal(42, order[^1]);

        // Chapter 4 opens once 2-5 and 3-5 are open, and comes in where its first stage is the easiest left.
        Assert.True(order.IndexOf(33) > order.IndexOf(20) && order.IndexOf(33) > order.IndexOf(28));
    }

    [Fact]
    public void The_endless_stage_is_played_after_each_chapter_and_the_final_stage()
    {
        var plan = CampaignPlan.Stages(0, 43);

        Assert.Equal(43 + 5, plan.Count);
        foreach (var stage in new[] { 15, 23, 32, 41, 42 })
        {
            Assert.Equal(43, plan[plan.ToList().IndexOf(stage) + 1]);
        }

        // A range ending at 15 has no endless stage, though the whole plan plays it right after
        // 15.
        Assert.DoesNotContain(43, CampaignPlan.Stages(0, 15));
    }
}
