using Brindlemark.Platform.Maths;

namespace Brindlemark.Desktop.Audio;

/// <summary>
/// A small additive synthesiser: notes with a pitch glide and a plucked envelope, and noise bursts,
/// mixed into a buffer of samples in −1 … 1. Every sound the game plays is made from these at start-up.
/// </summary>
public sealed class Synth(float seconds)
{
    public const int SampleRate = 22050;

    private readonly float[] mix = new float[Math.Max(1, (int)(seconds * SampleRate))];

    public enum Wave
    {
        Sine,
        Triangle,
        Square,
        Saw,
    }

    public int length => mix.Length;

    /// <summary>Frequency of a note counted in semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    /// <summary>
    /// A note from <paramref name="start"/> s lasting <paramref name="duration"/> s that glides from
    /// <paramref name="fromHz"/> to <paramref name="toHz"/>; it rises in <paramref name="attack"/> s and
    /// dies away exponentially, reaching about 1 % at its end. Notes past the buffer's end wrap round,
    /// so a loop's last note rings into its first bar.
    /// </summary>
    public Synth Tone(float start, float duration, float fromHz, float toHz, Wave wave, float volume, float attack = 0.005f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(duration * SampleRate);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / count;
            var hz = fromHz + ((toHz - fromHz) * t);
            phase += hz / SampleRate;
            phase -= MathF.Floor(phase);
            var envelope = MathF.Min(1f, i / (attack * SampleRate + 1f)) * MathF.Exp(-4.6f * t);
            mix[(first + i) % mix.Length] += Shape(wave, phase) * envelope * volume;
        }

        return this;
    }

    /// <summary>A burst of noise, filtered darker as <paramref name="darkness"/> goes from 0 to 1.</summary>
    public Synth Noise(float start, float duration, float volume, float darkness, int seed)
    {
        var random = new GameRandom(seed);
        var first = (int)(start * SampleRate);
        var count = (int)(duration * SampleRate);
        var smooth = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / count;
            var raw = (random.value * 2f) - 1f;
            smooth += (raw - smooth) * (1f - darkness);
            mix[(first + i) % mix.Length] += smooth * MathF.Exp(-5f * t) * volume;
        }

        return this;
    }

    /// <summary>The mix as 16-bit samples, scaled down only if it would clip.</summary>
    public short[] ToSamples(float peak = 0.9f)
    {
        var loudest = 0f;
        foreach (var sample in mix)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }

        var gain = loudest > peak ? peak / loudest : 1f;
        var samples = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
        {
            samples[i] = (short)(Math.Clamp(mix[i] * gain, -1f, 1f) * short.MaxValue);
        }

        return samples;
    }

    private static float Shape(Wave wave, float phase) => wave switch
    {
        Wave.Sine => MathF.Sin(phase * MathF.Tau),
        Wave.Triangle => 1f - (4f * MathF.Abs(phase - 0.5f)),
        Wave.Square => phase < 0.5f ? 0.6f : -0.6f,
        _ => (2f * phase) - 1f,
    };
}
