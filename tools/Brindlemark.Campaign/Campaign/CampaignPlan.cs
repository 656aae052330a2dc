namespace Brindlemark.Campaign.Campaign;

/// <summary>
/// The order a player climbs: always the open stage not yet cleared whose enemies end at the lowest
/// level, so chapters 2 and 3 (open together) are played side by side and chapter 4 comes in when its
/// first stage is easier than what is left; the endless stage is played once after each chapter's last
/// stage and after the final stage, to see how far the party of that moment gets.
/// </summary>
internal static class CampaignPlan
{
    private static readonly int[] endlessAfter = [15, 23, 32, 41, 42];

    private static readonly Lazy<List<int>> order = new(ClimbingOrder);

    /// <summary>Stages 0 to 42 in the order they are climbed.</summary>
    public static List<int> Order => order.Value;

    /// <summary>The stages played from <paramref name="from"/> to <paramref name="to"/> (both in climbing order), endless runs included when <paramref name="to"/> is the endless stage.</summary>
    public static IReadOnlyList<int> Stages(int from, int to)
    {
        var withEndless = to == StageCatalogue.EndlessStage;
        if (from == StageCatalogue.EndlessStage)
        {
            return [StageCatalogue.EndlessStage];
        }

        var first = Order.IndexOf(from);
        var last = withEndless ? Order.Count - 1 : Order.IndexOf(to);
        var plan = new List<int>();
        for (var i = first; i <= last; i++)
        {
            plan.Add(Order[i]);
            if (withEndless && endlessAfter.Contains(Order[i]))
            {
                plan.Add(StageCatalogue.EndlessStage);
            }
        }

        return plan;
    }

    /// <summary>The stages climbed before <paramref name="stage"/>.</summary>
    public static IEnumerable<int> Before(int stage) =>
        stage == StageCatalogue.EndlessStage ? Order : Order.TakeWhile(s => s != stage);

    /// <summary>Whether <paramref name="from"/> comes after <paramref name="to"/> in the climb.</summary>
    public static bool IsAfter(int from, int to) =>
        to != StageCatalogue.EndlessStage && (from == StageCatalogue.EndlessStage || Order.IndexOf(from) > Order.IndexOf(to));

    /// <summary>How the report names a stage.</summary>
    public static string StageName(int stage) => stage switch
    {
        <= 15 => $"1-{stage + 1}",
        <= 23 => $"2-{stage - 15}",
        <= 32 => $"3-{stage - 23}",
        <= 41 => $"4-{stage - 32}",
        42 => "final",
        _ => "endless",
    };

    private static List<int> ClimbingOrder()
    {
        var statuses = new StageClearStatus[StageCatalogue.Stages.Count];
        statuses[0] = StageClearStatus.unlocked;
        var climb = new List<int>();
        while (true)
        {
            var next = Enumerable.Range(0, StageCatalogue.EndlessStage)
                .Where(s => statuses[s] == StageClearStatus.unlocked)
                .OrderBy(s => StageCatalogue.Stages[s].finalLv)
                .ThenBy(s => s)
                .FirstOrDefault(-1);
            if (next < 0)
            {
                return climb;
            }

            climb.Add(next);
            StageCatalogue.Clear(statuses, next);
        }
    }
}
