using System.Globalization;

namespace Brindlemark.Game.Progression;

/// <summary>How every screen writes an endless score: digits in groups of three, "12,345,678,901".</summary>
public static class ScoreText
{
    public static string Grouped(long score) => score.ToString("N0", CultureInfo.InvariantCulture);
}
