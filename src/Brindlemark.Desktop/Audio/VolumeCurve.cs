namespace Brindlemark.Desktop.Audio;

/// <summary>
/// The settings' volume steps as gains: each step is the same change in decibels, so every press
/// sounds like the same change, and 0 is silence. The full volume plays a sound at its own level.
/// </summary>
public static class VolumeCurve
{
    public const float StepDb = 2f;

    public static float Gain(int steps, int fullSteps) =>
        steps <= 0 ? 0f : MathF.Pow(10f, -StepDb * (fullSteps - Math.Min(steps, fullSteps)) / 20f);
}
