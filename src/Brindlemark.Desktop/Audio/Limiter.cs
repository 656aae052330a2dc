namespace Brindlemark.Desktop.Audio;

/// <summary>
/// The last step of the whole mix, on the sound device's thread: it turns the mix down the moment a
/// peak would pass <see cref="CeilingDb"/> and lets it back up over <see cref="ReleaseSeconds"/>, so the
/// busiest wave never clips; below the ceiling the mix passes untouched. On quitting it fades the
/// whole mix out, so the sound does not stop with a click.
/// </summary>
public sealed class Limiter(int sampleRate, int channels)
{
    public const float CeilingDb = -1.5f;
    public const float ReleaseSeconds = 0.15f;
    public const float QuitFadeSeconds = 0.3f;

    private readonly float ceiling = MathF.Pow(10f, CeilingDb / 20f);
    private readonly float release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
    private readonly float fadeStep = 1f / (QuitFadeSeconds * sampleRate);
    private float gain = 1f;
    private float master = 1f;
    private volatile bool isFading;
    private volatile bool isFadedOut;

    public bool fadedOut => isFadedOut;

    /// <summary>From now on the mix fades to silence, and stays silent.</summary>
    public void FadeOut() => isFading = true;

    /// <summary>Limits <paramref name="frames"/>, its channels interleaved, in place.</summary>
    public void Process(Span<float> frames)
    {
        for (var at = 0; at + channels <= frames.Length; at += channels)
        {
            var frame = frames.Slice(at, channels);
            var peak = 0f;
            foreach (var sample in frame)
            {
                peak = MathF.Max(peak, MathF.Abs(sample));
            }

            var limit = peak > ceiling ? ceiling / peak : 1f;
            gain = MathF.Min(limit, gain + ((1f - gain) * release));
            if (isFading)
            {
                master = MathF.Max(0f, master - fadeStep);
            }

            for (var c = 0; c < channels; c++)
            {
                frame[c] *= gain * master;
            }
        }

        if (isFading && master <= 0f)
        {
            isFadedOut = true;
        }
    }
}
