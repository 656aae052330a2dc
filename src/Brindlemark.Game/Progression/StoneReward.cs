using Brindlemark.Platform.Maths;

namespace Brindlemark.Game.Progression;

/// <summary>Red and blue stones a battle pays, worked from the battle's enemy level L at its end.</summary>
public readonly record struct StoneReward(int red, int blue)
{
    /// <summary>A clear: trunc(L × 6) red, trunc(L) blue.</summary>
    public static StoneReward OfClear(float level) => new((int)(level * 6f), (int)level);

    /// <summary>
    /// A failure: trunc(L × 3) red and trunc(L × 0.5) blue, tripled in the endless stage; a battle lost
    /// in its first three waves pays a tenth of that.
    /// </summary>
    public static StoneReward OfFailure(float level, bool isEndless, int endWave)
    {
        StoneReward reward = new((int)(level * 3f), (int)(level * 0.5f));
        if (isEndless)
        {
            reward = new(Saturating.Multiply(reward.red, 3), Saturating.Multiply(reward.blue, 3));
        }

        return endWave <= 3 ? new((int)(reward.red * 0.1f), (int)(reward.blue * 0.1f)) : reward;
    }

    /// <summary>The first clear's bonus.</summary>
    public StoneReward Doubled() => new(Saturating.Multiply(red, 2), Saturating.Multiply(blue, 2));
}
