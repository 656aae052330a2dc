namespace Brindlemark.Campaign.Report;

/// <summary>One seed's run of the endless stage, played after clearing <see cref="After"/>: the waves it reached and its score.</summary>
internal sealed record EndlessRun(int Seed, string After, int WaveReached, long Score);
