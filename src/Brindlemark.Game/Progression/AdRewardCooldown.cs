using System.Globalization;

namespace Brindlemark.Game.Progression;

/// <summary>The free advert reward comes back 30 minutes after it was taken, by the local clock.</summary>
public static class AdRewardCooldown
{
    public static readonly TimeSpan Length = TimeSpan.FromMinutes(30);

    /// <summary>Whole seconds left, truncated toward zero; negative once the cool-down has passed.</summary>
    public static int RemainingSeconds(DateTime lastAdRewardTime, DateTime now) =>
        (int)Math.Clamp((lastAdRewardTime + Length - now).TotalSeconds, int.MinValue, int.MaxValue);

    /// <summary>The cool-down is over once less than nothing is left.</summary>
    public static bool IsOver(DateTime lastAdRewardTime, DateTime now) => (lastAdRewardTime + Length - now).TotalSeconds < 0;

    /// <summary>Minutes and seconds without leading zeros: 29:59, 1:0, 0:59.</summary>
    public static string CountdownText(int remainingSeconds) =>
        (remainingSeconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (remainingSeconds % 60).ToString(CultureInfo.InvariantCulture);
}
