/*
 * Turns command-line arguments into one immutable settings record that the rest of the campaign
 * reads. Parse starts from defaults and walks the arguments left to right, replacing the record
 * with a changed copy for each option. Numbers and the climb order go through helpers that throw
 * ArgumentException with a readable message, so bad input yields no record at all. The check that
 * spans two options waits until the walk is over.
 */
using System.Globalization;

namespace Brindlemark.Campaign.Campaign;

/// <summary>The command line of the campaign bot.</summary>
internal sealed record CampaignOptions(int Seeds, int From, int To, int Attempts, int Replays, ClimbOrder Order, string ReportDirectory, int Jobs, bool Trace)
{
    /// <summary>
    /// Highest index accepted for both --from and --to, and the default end of the climb;
    /// CampaignPlan names the index after the final stage (42) "endless".
    /// </summary>
    public const int LastStage = 43;

    public const string Usage = """
        Plays the campaign headless through the real scenes and writes a report.

          --seeds N       seeds (players) to run, each a whole campaign (default 8)
          --from STAGE    first stage to play (index 0 to 43); the stages listed before it count as cleared once (default 0)
          --to STAGE      the climb ends once this stage is cleared (index 0 to 43); 43 climbs to the end with endless runs between chapters (default 43)
          --attempts K    plain attempts at a stage, then as many more after replays, before it is given up (default 3)
          --replays R     battles of cleared stages played before each attempt after the plain ones, to earn stones and orbs (default 3)
          --order O       which open stage comes next: shown (the easiest by what the stage page shows) or list (list order) (default shown)
          --report DIR    where the report goes (default campaign-report)
          --jobs J        seeds run at once, each on a thread of its own (default: one per core)
          --trace         write every build phase and choice to DIR/trace-seed-N.txt
          --help          this text
        """;

    /// <summary>Reads the arguments; throws <see cref="ArgumentException"/> with a message for the player on bad input.</summary>
    public static CampaignOptions Parse(IReadOnlyList<string> args)
    {
        // Attempts counts only the plain tries: the coordinator ends a stage at 2 × Attempts, so
        // the default 3 allows six.
        var options = new CampaignOptions(8, 0, LastStage, 3, 3, ClimbOrder.Shown, "campaign-report", Environment.ProcessorCount, false);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Advances the loop's own i, so the loop does not read the value as an option next.
            // Only the matching switch arm runs, so it moves at most once per option.
            string Value()
            {
                if (i + 1 >= args.Count)
                {
                    throw new ArgumentException(name + " needs a value.");
                }

                return args[++i];
            }

            // A repeated option overrides the earlier one, since each arm copies the record built
            // so far.
            options = name switch
            {
                "--seeds" => options with { Seeds = Number(name, Value(), 1, 10_000) },
                "--from" => options with { From = Number(name, Value(), 0, LastStage) },
                "--to" => options with { To = Number(name, Value(), 0, LastStage) },
                "--attempts" => options with { Attempts = Number(name, Value(), 1, 100) },
                "--replays" => options with { Replays = Number(name, Value(), 0, 100) },
                "--order" => options with { Order = OrderNamed(Value()) },
                "--report" => options with { ReportDirectory = Value() },
                "--jobs" => options with { Jobs = Number(name, Value(), 1, 256) },
                "--trace" => options with { Trace = true },
                _ => throw new ArgumentException("Unknown option " + name + "."),
            };
        }

        // Checked after the loop because the two options may come in either order. Equal values
        // pass and leave a single stage.
        if (options.To != LastStage && options.From > options.To)
        {
            throw new ArgumentException("--from must not come after --to in the list.");
        }

        return options;
    }

    /// <summary>
    /// The match is exact and case-sensitive, so "Shown" is rejected.
    /// </summary>
    private static ClimbOrder OrderNamed(string text) => text switch
    {
        "shown" => ClimbOrder.Shown,
        "list" => ClimbOrder.List,
        _ => throw new ArgumentException($"--order needs shown or list, not \"{text}\"."),
    };

    /// <summary>
    /// Both bounds are inclusive. NumberStyles.None admits digits only, so "-1", "+5" and " 5"
    /// fail, as does a number too large for an int, all with the same message.
    /// </summary>
    private static int Number(string name, string text, int min, int max)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
        {
            throw new ArgumentException($"{name} needs a whole number from {min} to {max}, not \"{text}\".");
        }

        return value;
    }
}
