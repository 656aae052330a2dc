using Brindlemark.Platform.Maths;

namespace Brindlemark.Desktop.Audio;

/// <summary>
/// A small additive synthesiser: plucked notes with a pitch glide, sustained pad notes, and noise
/// bursts, mixed into a buffer of samples in −1 … 1. Every sound the game plays is made from these at
/// start-up. Whatever rings past the buffer's end wraps round to its start, so a loop's last notes
/// ring on into its first bar and the loop's end meets its start sample for sample.
/// </summary>
public sealed class Synth(float seconds)
{
    public const int SampleRate = 22050;

    private readonly float[] mix = new float[Math.Max(1, (int)MathF.Round(seconds * SampleRate))];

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
    /// dies away exponentially, reaching about 1 % at its end.
    /// </summary>
    public Synth Tone(float start, float duration, float fromHz, float toHz, Wave wave, float volume, float attack = 0.005f)
    {
        if (MathF.Max(fromHz, toHz) >= SampleRate / 2f)
        {
            // Above what the rate holds it would fold back as some other, lower tone.
            return this;
        }

        var first = At(start);
        var count = At(duration);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / count;
            var step = (fromHz + ((toHz - fromHz) * t)) / SampleRate;
            phase = Advance(phase, step);
            var envelope = MathF.Min(1f, i / ((attack * SampleRate) + 1f)) * MathF.Exp(-4.6f * t);
            Add(first + i, Shape(wave, phase, step) * envelope * volume);
        }

        return this;
    }

    /// <summary>
    /// A held note: it swells in over <paramref name="attack"/> s, holds, and fades over the last
    /// <paramref name="release"/> s of its <paramref name="duration"/>, both on a cosine so neither end
    /// clicks. Two voices <paramref name="detuneCents"/> apart beat gently; above
    /// <paramref name="brightHz"/> the wave is softened by a one-pole low-pass.
    /// </summary>
    public Synth Pad(float start, float duration, float hz, Wave wave, float volume, float attack, float release, float detuneCents = 0f, float brightHz = 0f)
    {
        var first = At(start);
        var count = At(duration);
        var attackSamples = Math.Max(1, At(attack));
        var releaseSamples = Math.Max(1, At(release));
        var spread = MathF.Pow(2f, detuneCents / 1200f);
        var stepLow = hz / spread / SampleRate;
        var stepHigh = hz * spread / SampleRate;
        var smoothing = brightHz > 0f ? 1f - MathF.Exp(-MathF.Tau * brightHz / SampleRate) : 1f;
        var voices = detuneCents > 0f ? 0.5f : 1f;
        var (phaseLow, phaseHigh, filtered) = (0f, 0.37f, 0f);
        for (var i = 0; i < count; i++)
        {
            phaseLow = Advance(phaseLow, stepLow);
            var raw = Shape(wave, phaseLow, stepLow);
            if (detuneCents > 0f)
            {
                phaseHigh = Advance(phaseHigh, stepHigh);
                raw += Shape(wave, phaseHigh, stepHigh);
            }

            filtered += ((raw * voices) - filtered) * smoothing;
            var rise = Ease(Math.Min(1f, (float)i / attackSamples));
            var fall = Ease(Math.Min(1f, (float)(count - i) / releaseSamples));
            Add(first + i, filtered * rise * fall * volume);
        }

        return this;
    }

    /// <summary>A struck bell: the note with the inharmonic overtones that make it ring like metal.</summary>
    public Synth Bell(float start, float ring, float hz, float volume) =>
        Tone(start, ring, hz, hz, Wave.Sine, volume, 0.002f)
            .Tone(start, ring * 0.6f, hz * 2.76f, hz * 2.76f, Wave.Sine, volume * 0.35f, 0.002f)
            .Tone(start, ring * 0.35f, hz * 5.4f, hz * 5.4f, Wave.Sine, volume * 0.15f, 0.002f);

    /// <summary>A burst of noise, filtered darker as <paramref name="darkness"/> goes from 0 to 1.</summary>
    public Synth Noise(float start, float duration, float volume, float darkness, int seed)
    {
        var random = new GameRandom(seed);
        var first = At(start);
        var count = At(duration);
        var smooth = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / count;
            var raw = (random.value * 2f) - 1f;
            smooth += (raw - smooth) * (1f - darkness);
            Add(first + i, smooth * MathF.Exp(-5f * t) * volume);
        }

        return this;
    }

    /// <summary>A short tick of noise with its lows taken out: a hi-hat or a shaker, by its length.</summary>
    public Synth Hiss(float start, float duration, float volume, int seed)
    {
        var random = new GameRandom(seed);
        var first = At(start);
        var count = At(duration);
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / count;
            var raw = (random.value * 2f) - 1f;
            low += (raw - low) * 0.35f;
            var rise = Math.Min(1f, i / 40f);
            Add(first + i, (raw - low) * rise * MathF.Exp(-5f * t) * volume);
        }

        return this;
    }

    /// <summary>The mix as 16-bit samples, scaled so that its loudest sample reaches <paramref name="peak"/>: each effect sets its own level.</summary>
    public short[] ToSamples(float peak = 0.9f)
    {
        var loudest = Peak();
        var gain = loudest > 0f ? peak / loudest : 0f;
        var samples = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
        {
            samples[i] = (short)(Math.Clamp(mix[i] * gain, -1f, 1f) * short.MaxValue);
        }

        return samples;
    }

    /// <summary>
    /// The mix scaled to an RMS of <paramref name="rmsDb"/> dB below full scale, for a loop that sets its
    /// own level, with the few drum peaks that would still pass <paramref name="peakDb"/> rounded off
    /// softly, as tape would, so that even at full volume the music leaves the effects their room.
    /// </summary>
    public float[] ToLoop(float rmsDb, float peakDb)
    {
        var samples = (float[])mix.Clone();
        var ceiling = MathF.Pow(10f, peakDb / 20f);
        var knee = ceiling * 0.8f;
        for (var round = 0; round < 3; round++)
        {
            var sum = 0.0;
            foreach (var sample in samples)
            {
                sum += sample * sample;
            }

            var rms = Math.Sqrt(sum / samples.Length);
            var gain = rms > 0.0 ? (float)(Math.Pow(10.0, rmsDb / 20.0) / rms) : 0f;
            for (var i = 0; i < samples.Length; i++)
            {
                var scaled = samples[i] * gain;
                var size = MathF.Abs(scaled);
                samples[i] = size <= knee ? scaled : MathF.CopySign(knee + ((ceiling - knee) * MathF.Tanh((size - knee) / (ceiling - knee))), scaled);
            }
        }

        return samples;
    }

    private static int At(float secondsIn) => (int)MathF.Round(secondsIn * SampleRate);

    private static float Advance(float phase, float step)
    {
        phase += step;
        return phase - MathF.Floor(phase);
    }

    private static float Ease(float x) => 0.5f - (0.5f * MathF.Cos(x * MathF.PI));

    private static float Shape(Wave wave, float phase, float step) => wave switch
    {
        Wave.Sine => MathF.Sin(phase * MathF.Tau),
        Wave.Triangle => 1f - (4f * MathF.Abs(phase - 0.5f)),
        Wave.Square => 0.6f * (Square(phase) + Blep(phase, step) - Blep(Wrap(phase + 0.5f), step)),
        _ => (2f * phase) - 1f - Blep(phase, step),
    };

    private static float Square(float phase) => phase < 0.5f ? 1f : -1f;

    private static float Wrap(float phase) => phase - MathF.Floor(phase);

    /// <summary>The step correction that keeps a saw's or square's jump from folding back as harsh aliasing tones.</summary>
    private static float Blep(float phase, float step)
    {
        if (phase < step)
        {
            var x = phase / step;
            return x + x - (x * x) - 1f;
        }

        if (phase > 1f - step)
        {
            var x = (phase - 1f) / step;
            return (x * x) + x + x + 1f;
        }

        return 0f;
    }

    private float Peak()
    {
        var loudest = 0f;
        foreach (var sample in mix)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }

        return loudest;
    }

    private void Add(int index, float value) => mix[index % mix.Length] += value;
}
