namespace Brindlemark.Platform.Rendering;

/// <summary>
/// A short burst drawn around its object; <see cref="effectId"/> names the look ("hit", "spark", …).
/// Its age runs on game time, so a paused battle freezes its effects.
/// </summary>
public sealed class ParticleEffect : WorldRenderer
{
    public string effectId { get; set; } = "spark";

    public float duration { get; set; } = 0.5f;

    public float radius { get; set; } = 0.6f;

    public bool isPlaying { get; private set; }

    /// <summary>Game seconds since the last <see cref="Play"/>.</summary>
    public float age { get; private set; }

    public void Play()
    {
        isPlaying = true;
        age = 0f;
    }

    public void Stop() => isPlaying = false;

    protected internal override void Update()
    {
        if (!isPlaying)
        {
            return;
        }

        age += Time.deltaTime;
        if (age >= duration)
        {
            isPlaying = false;
        }
    }
}
