namespace Brindlemark.Game.Heroes;

/// <summary>How the glow behind a hero or an offer card comes up while it is pressed or shown, and dies away after.</summary>
public static class GlowFade
{
    public const float RiseRate = 5f;
    public const float FallRate = 2.5f;

    public static float Step(float alpha, bool lit, float seconds)
    {
        if (lit)
        {
            return alpha < 1f ? alpha + (RiseRate * seconds) : alpha;
        }

        return alpha > 0f ? alpha - (FallRate * seconds) : alpha;
    }
}
