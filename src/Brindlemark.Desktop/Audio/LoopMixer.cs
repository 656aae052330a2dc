namespace Brindlemark.Desktop.Audio;

/// <summary>
/// The scene's music, rendered a buffer at a time on the sound device's own thread, so the loop runs on
/// sample for sample however the frames come: no gap at its seam. A new loop waits for the old one to
/// fade out and then fades in from its start; a paused battle hushes the music, and volume changes
/// glide, so nothing the player does clicks.
/// </summary>
public sealed class LoopMixer(int sampleRate)
{
    public const float FadeOutSeconds = 0.35f;
    public const float FadeInSeconds = 0.25f;

    /// <summary>How far the music falls while hushed: still heard, so its volume can be set from the pause.</summary>
    public const float HushDb = -10f;

    private const float HushGlideSeconds = 0.3f;
    private const float VolumeGlideSeconds = 0.05f;

    private readonly Lock gate = new();
    private readonly float fadeOutStep = 1f / (FadeOutSeconds * sampleRate);
    private readonly float fadeInStep = 1f / (FadeInSeconds * sampleRate);
    private readonly float hushGlide = Glide(HushGlideSeconds, sampleRate);
    private readonly float volumeGlide = Glide(VolumeGlideSeconds, sampleRate);
    private readonly float hushLevel = MathF.Pow(10f, HushDb / 20f);
    private float[]? wanted;
    private float[]? playing;
    private int position;
    private float fade;
    private float volumeTarget;
    private float volumeNow;
    private float hushTarget = 1f;
    private float hushNow = 1f;

    /// <summary>The loop to play from now on (after the one playing has faded out); null for silence.</summary>
    public void Play(float[]? loop)
    {
        lock (gate)
        {
            wanted = loop;
        }
    }

    /// <summary>The music volume as a gain, 0 … 1.</summary>
    public void SetVolume(float gain)
    {
        lock (gate)
        {
            volumeTarget = gain;
        }
    }

    public void SetHushed(bool hushed)
    {
        lock (gate)
        {
            hushTarget = hushed ? hushLevel : 1f;
        }
    }

    /// <summary>Fills <paramref name="output"/> (mono) with the next samples of the music.</summary>
    public void Render(Span<float> output)
    {
        lock (gate)
        {
            for (var i = 0; i < output.Length; i++)
            {
                output[i] = Next();
            }
        }
    }

    private static float Glide(float seconds, int rate) => 1f - MathF.Exp(-1f / (seconds * rate));

    /// <summary>One step of a glide; the last hair's breadth is taken at once, as floats would never quite arrive.</summary>
    private static float Towards(float now, float target, float glide) =>
        MathF.Abs(target - now) < 1e-4f ? target : now + ((target - now) * glide);

    private static float Ease(float x) => 0.5f - (0.5f * MathF.Cos(x * MathF.PI));

    private float Next()
    {
        if (playing != wanted)
        {
            fade -= fadeOutStep;
            if (fade <= 0f || playing is null)
            {
                (playing, position, fade) = (wanted, 0, 0f);
            }
        }
        else if (fade < 1f)
        {
            fade = MathF.Min(1f, fade + fadeInStep);
        }

        volumeNow = Towards(volumeNow, volumeTarget, volumeGlide);
        hushNow = Towards(hushNow, hushTarget, hushGlide);
        if (playing is null)
        {
            return 0f;
        }

        var sample = playing[position];
        position = (position + 1) % playing.Length;
        return sample * Ease(fade) * volumeNow * hushNow;
    }
}
