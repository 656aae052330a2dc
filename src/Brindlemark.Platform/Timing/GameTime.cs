namespace Brindlemark.Platform.Timing;

/// <summary>
/// Game time follows real time times <see cref="timeScale"/>; real time is never scaled. One frame's
/// real step is capped so that a stall (a dragged window, a breakpoint) does not teleport the battle.
/// </summary>
public sealed class GameTime
{
    public const float DefaultMaximumStep = 1f / 3f;

    private float timeScaleInner = 1f;

    public float timeScale
    {
        get => timeScaleInner;
        set => timeScaleInner = value < 0f ? 0f : value;
    }

    public float maximumDeltaTime { get; set; } = DefaultMaximumStep;

    /// <summary>Scaled step of this frame, in seconds.</summary>
    public float deltaTime { get; private set; }

    /// <summary>Real step of this frame, in seconds.</summary>
    public float unscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the engine started.</summary>
    public double time { get; private set; }

    /// <summary>Real seconds since the engine started.</summary>
    public double unscaledTime { get; private set; }

    public long frameCount { get; private set; }

    internal void Advance(float realStep)
    {
        var step = realStep < 0f ? 0f : Math.Min(realStep, maximumDeltaTime);
        unscaledDeltaTime = step;
        deltaTime = step * timeScaleInner;
        unscaledTime += step;
        time += deltaTime;
        frameCount++;
    }
}
