namespace Brindlemark.Campaign.Campaign;

/// <summary>
/// What the player remembers of the stages it played: the enemies' level the route preview showed in
/// the first wave, and the red stones a clear paid (a first clear's halved: it pays double once).
/// </summary>
internal sealed class StageMemory
{
    private readonly Dictionary<int, int> firstWaveLevels = [];
    private readonly Dictionary<int, int> clearPay = [];

    public void Remember(int stage, int firstWaveLevel, int redPaid, bool won, bool firstClear)
    {
        if (firstWaveLevel > 0)
        {
            firstWaveLevels[stage] = Math.Max(firstWaveLevels.GetValueOrDefault(stage), firstWaveLevel);
        }

        if (won)
        {
            clearPay[stage] = firstClear ? redPaid / 2 : redPaid;
        }
    }

    public int? FirstWaveLevel(int stage) => firstWaveLevels.TryGetValue(stage, out var level) ? level : null;

    public int? ClearPay(int stage) => clearPay.TryGetValue(stage, out var red) ? red : null;
}
