using System.Globalization;

namespace Brindlemark.Bench;

/// <summary>The benchmark's output: one "name value unit" line per figure.</summary>
internal static class Report
{
    public static void Print(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###} {unit}"));
}
