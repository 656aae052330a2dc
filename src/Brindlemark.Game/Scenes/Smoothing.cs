namespace Brindlemark.Game.Scenes;

/// <summary>Critically damped easing towards a target; the rate is carried between frames by the caller.</summary>
public static class Smoothing
{
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var omega = 2f / MathF.Max(0.0001f, smoothTime);
        var k = omega * deltaTime;
        var e = 1f / (1f + k + (0.48f * k * k) + (0.235f * k * k * k));
        var change = current - target;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * e;
        var result = target + ((change + temp) * e);

        // Never overshoot: an ease that crosses the target stops on it.
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = 0f;
        }

        return result;
    }
}
