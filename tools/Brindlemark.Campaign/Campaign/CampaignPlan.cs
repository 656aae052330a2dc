namespace Brindlemark.Campaign.Campaign;

/// <summary>
/// The order a player climbs: the stages by index (chapter 1, then chapters 2, 3 and 4, then the final
/// stage), with a run of the endless stage after each chapter once it is open, to see how far the
/// party of that moment gets.
/// </summary>
internal static class CampaignPlan
{
    public const int EndlessStage = 43;
    public const int EndlessOpensAfter = 11;

    private static readonly int[] endlessAfter = [15, 23, 32, 41, 42];

    /// <summary>Stages from <paramref name="from"/> to <paramref name="to"/> in playing order.</summary>
    public static IReadOnlyList<int> Stages(int from, int to)
    {
        var plan = new List<int>();
        for (var stage = from; stage <= Math.Min(to, EndlessStage - 1); stage++)
        {
            plan.Add(stage);
            if (to == EndlessStage && endlessAfter.Contains(stage))
            {
                plan.Add(EndlessStage);
            }
        }

        if (to == EndlessStage && from == EndlessStage)
        {
            plan.Add(EndlessStage);
        }

        return plan;
    }

    /// <summary>Which chapter a stage belongs to, as the report names it.</summary>
    public static string StageName(int stage) => stage switch
    {
        <= 15 => $"1-{stage + 1}",
        <= 23 => $"2-{stage - 15}",
        <= 32 => $"3-{stage - 23}",
        <= 41 => $"4-{stage - 32}",
        42 => "final",
        _ => "endless",
    };
}
