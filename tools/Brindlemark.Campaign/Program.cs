/*
 * Parses the command line, runs the campaign and passes one report to both the table and the
 * writer. Help is answered before parsing, so bad arguments beside it do no harm; arguments that
 * Parse rejects exit with 2.
 */
using Brindlemark.Campaign.Campaign;
using Brindlemark.Campaign.Report;

if (args.Contains("--help"))
{
    Console.WriteLine(CampaignOptions.Usage);
    return 0;
}

CampaignOptions options;
try
{
    options = CampaignOptions.Parse(args);
}
catch (ArgumentException error)
{
    Console.Error.WriteLine(error.Message);
    Console.Error.WriteLine(CampaignOptions.Usage);
    return 2;
}

var battles = CampaignCoordinator.Run(options);
var report = CampaignReport.Of(options, battles);
ReportTable.Write(report);
ReportWriter.Write(report, options.ReportDirectory);
Console.WriteLine("Report written to " + Path.GetFullPath(options.ReportDirectory));
return 0;
