using Brindlemark.Campaign.Campaign;

namespace Brindlemark.Campaign.Tests;

public sealed class CampaignOptionsTests
{
    [Fact]
    public void The_options_are_read_and_default_to_a_whole_campaign()
    {
        var defaults = CampaignOptions.Parse([]);
        Assert.Equal((8, 0, 43, 3, 3, ClimbOrder.Shown, "campaign-report", false), (defaults.Seeds, defaults.From, defaults.To, defaults.Attempts, defaults.Replays, defaults.Order, defaults.ReportDirectory, defaults.Trace));

        var given = CampaignOptions.Parse(["--seeds", "2", "--from", "16", "--to", "24", "--attempts", "5", "--replays", "0", "--order", "list", "--report", "out", "--trace"]);
        Assert.Equal((2, 16, 24, 5, 0, ClimbOrder.List, "out", true), (given.Seeds, given.From, given.To, given.Attempts, given.Replays, given.Order, given.ReportDirectory, given.Trace));
    }

    [Theory]
    [InlineData("--seeds", "0")]
    [InlineData("--seeds", "many")]
    [InlineData("--to", "44")]
    [InlineData("--attempts", "-1")]
    [InlineData("--replays", "101")]
    [InlineData("--order", "hidden")]
    [InlineData("--colour", "red")]
    public void A_bad_option_is_refused_with_a_message(string name, string value)
    {
        var error = Assert.Throws<ArgumentException>(() => CampaignOptions.Parse([name, value]));
        // The message must name the option at fault, whichever check refused it.
        Assert.Contains(name, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void From_must_not_come_after_to_in_the_list()
    {
        Assert.Throws<ArgumentException>(() => CampaignOptions.Parse(["--from", "24", "--to", "16"]));
        Assert.Equal(24, CampaignOptions.Parse(["--from", "24", "--to", "43"]).From);
        Assert.Equal(16, CampaignOptions.Parse(["--from", "16", "--to", "24"]).From);
    }
}
