/*
 * Measures synthesised sounds in decibels instead of comparing them with stored samples. A test
 * takes samples from SoundDesign, turns 16-bit effects into floats with Floats where levels are
 * compared, and scales them by the player's volume step in AtVolume when loudness at the default
 * setting matters. Rms, Db and HighPass then reduce a sound to a level that is held to a range. To
 * tell sounds apart, Fingerprint runs Fft over short frames and Distance averages the band
 * differences. The helpers keep no state and return new arrays, apart from Fft, which works in
 * place.
 */
using System.Numerics;
using Brindlemark.Desktop.Audio;
using Brindlemark.Game.Content;

namespace Brindlemark.Desktop.Tests;

/// <summary>What the synthesised sounds measure: the loops' level and steadiness at the default volume, their seams, the effects' margin over them.</summary>
public sealed class SoundDesignTests
{
    /// <summary>
    /// Volume settings are steps out of fullSteps, not gains; VolumeCurve turns them into a factor.
    /// </summary>
    private const int defaultEffects = 8;
    private const int defaultMusic = 5;
    private const int fullSteps = 10;

    /// <summary>The sounds a player must tell apart: each outcome, and the click every button makes.</summary>
    private static readonly string[] outcomes =
        [SoundIds.Hire, SoundIds.Purchase, SoundIds.Refusal, SoundIds.LevelUp, SoundIds.WaveStart, SoundIds.StageClear, SoundIds.StageFailed, SoundIds.ButtonClick];

    public static TheoryData<string> Effects => [.. SoundIds.Effects];

    public static TheoryData<string> Loops => [.. SoundIds.Music];

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_is_short_audible_and_never_clips(string soundId)
    {
        var samples = SoundDesign.Effect(soundId);

        Assert.NotNull(samples);
        // The cast to int comes first because Math.Abs on a short throws for -32768. As an int
        // that sample gives 32768, which then fails the upper limit of about 31128.
        var peak = samples.Max(sample => Math.Abs((int)sample));
        Assert.InRange(peak, short.MaxValue / 3, short.MaxValue * 0.95);
        // Lengths are sample counts: a fiftieth of a second is 20 ms, and the longest allowed is
        // two seconds.
        Assert.InRange(samples.Length, Synth.SampleRate / 50, 2 * Synth.SampleRate);
    }

    [Fact]
    public void Ids_of_another_kind_make_nothing()
    {
        Assert.Null(SoundDesign.Effect("sfx/unknown"));
        // A valid id of the wrong kind gives null just as an unknown one does, so a caller has to
        // ask the method that matches the kind of sound.
        Assert.Null(SoundDesign.Effect(SoundIds.LobbyMusic));
        Assert.Null(SoundDesign.Loop(SoundIds.Hire));
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void At_the_default_volume_a_loop_sits_steadily_near_minus_20_dB_with_headroom_and_treble(string musicId)
    {
        var loop = AtVolume(SoundDesign.Loop(musicId)!, defaultMusic);

        Assert.InRange(loop.Length, 8 * Synth.SampleRate, 30 * Synth.SampleRate);
        Assert.InRange(Db(Rms(loop)), -20.5, -19.5);
        Assert.InRange(Db(loop.Max(MathF.Abs)), -20.0, -10.0);
        // No bar falls away: the quietest quarter second stays within 6 dB of the whole.
        var quarter = Synth.SampleRate / 4;
        // The quarter seconds do not overlap, and the integer division leaves out a remainder at
        // the end shorter than one of them.
        var quietest = Enumerable.Range(0, loop.Length / quarter).Min(i => Rms(loop.AsSpan(i * quarter, quarter)));
        // The lower limit is the -20 dB target less the 6 dB allowed.
        Assert.InRange(Db(quietest), -26.0, 0.0);
        // Small speakers carry what lies above 1 kHz; it is no afterthought.
        Assert.InRange(Db(Rms(HighPass(loop, 1000f))) - Db(Rms(loop)), -17.0, 0.0);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loops_end_runs_on_into_its_start_as_smoothly_as_any_two_samples_inside_it(string musicId)
    {
        var loop = SoundDesign.Loop(musicId)!;

        // A loop of n samples has n - 1 steps inside it; the step from the last sample back to the
        // first is the seam and is kept apart.
        var steps = new float[loop.Length - 1];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = MathF.Abs(loop[i + 1] - loop[i]);
        }

        Array.Sort(steps);
        var seam = MathF.Abs(loop[0] - loop[^1]);
        // Sorted upwards, the element 99 % of the way along is the limit: with 1000 steps it is
        // index 990, so the few sharpest steps inside cannot excuse a seam that would click.
        Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"the seam steps {seam}, 99 % of the steps inside are at most {steps[(int)(steps.Length * 0.99)]}");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void The_loops_own_peaks_leave_the_limiter_nothing_to_do_even_at_full_volume(string musicId)
    {
        var loop = SoundDesign.Loop(musicId)!;

        // The raw samples stand for full volume because the gain at the top step is exactly 1,
        // which the volume step test asserts.
        Assert.True(Db(loop.Max(MathF.Abs)) < Limiter.CeilingDb, $"{musicId} peaks at {Db(loop.Max(MathF.Abs)):F1} dB");
    }

    [Fact]
    public void Each_outcome_stands_6_dB_above_the_loudest_loop_and_a_click_peaks_above_every_loops_peaks()
    {
        var loops = SoundIds.Music.Select(id => AtVolume(SoundDesign.Loop(id)!, defaultMusic)).ToList();
        var loudestMusic = loops.Max(loop => Db(Rms(loop)));
        var highestMusicPeak = loops.Max(loop => Db(loop.Max(MathF.Abs)));

        // The click is left out here and judged by its peak below, not by its level over a window.
        Assert.All(outcomes.Where(id => id != SoundIds.ButtonClick), id =>
        {
            var effect = AtVolume(Floats(SoundDesign.Effect(id)!), defaultEffects);
            var window = Synth.SampleRate / 20;
            // The 50 ms window starts at every 64th sample, which keeps the search short. An
            // outcome shorter than the window would leave no start position, and the query would
            // throw instead of reaching the message below.
            var loudest = Enumerable.Range(0, effect.Length - window + 1).Where(i => i % 64 == 0).Max(i => Rms(effect.AsSpan(i, window)));
            Assert.True(Db(loudest) >= loudestMusic + 6.0, $"{id} reaches {Db(loudest):F1} dB over 50 ms, the music {loudestMusic:F1} dB");
        });
        var click = AtVolume(Floats(SoundDesign.Effect(SoundIds.ButtonClick)!), defaultEffects);
        Assert.InRange(Db(click.Max(MathF.Abs)) - highestMusicPeak, 3.0, 12.0);
    }

    [Fact]
    public void Every_outcome_sounds_unlike_every_other()
    {
        // The prints are taken from the raw samples, so a difference in level counts towards the
        // distance as well as one in pitch.
        var prints = outcomes.ToDictionary(id => id, id => Fingerprint(Floats(SoundDesign.Effect(id)!)));

        foreach (var one in outcomes)
        {
            // The ordinal comparison takes each pair once and no sound with itself: 8 outcomes
            // make 28 pairs.
            foreach (var other in outcomes.Where(other => string.CompareOrdinal(one, other) < 0))
            {
                var distance = Distance(prints[one], prints[other]);
                Assert.True(distance >= 8.0, $"{one} and {other} differ by only {distance:F1} dB a band");
            }
        }
    }

    [Fact]
    public void Every_volume_step_is_the_same_change_in_decibels_and_zero_is_silence()
    {
        Assert.Equal(0f, VolumeCurve.Gain(0, fullSteps));
        Assert.Equal(1f, VolumeCurve.Gain(fullSteps, fullSteps));
        // Step 0 is left out because its gain is 0, which Db reports as its own floor and not as a
        // step on the curve.
        for (var step = 1; step < fullSteps; step++)
        {
            var change = Db(VolumeCurve.Gain(step + 1, fullSteps)) - Db(VolumeCurve.Gain(step, fullSteps));
            Assert.Equal(VolumeCurve.StepDb, change, 3);
        }
    }

    private static float[] Floats(short[] samples) => [.. samples.Select(sample => sample / (float)short.MaxValue)];

    /// <summary>
    /// Returns a scaled copy, so the samples passed in can be used again at another volume.
    /// </summary>
    private static float[] AtVolume(float[] samples, int steps)
    {
        var gain = VolumeCurve.Gain(steps, fullSteps);
        return [.. samples.Select(sample => sample * gain)];
    }

    /// <summary>
    /// Squares are summed as doubles so that long loops lose little precision. Samples of 0.5 and
    /// -0.5 give 0.5; an empty span gives NaN.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }

        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// The floor of 1e-10 makes silence -200 dB instead of minus infinity, so differences and
    /// ranges still work. A level of 0.1 is -20 dB.
    /// </summary>
    private static double Db(double level) => 20.0 * Math.Log10(Math.Max(level, 1e-10));

    /// <summary>Two second-order high-passes in a row: what lies above <paramref name="hz"/>, falling off steeply below it.</summary>
    private static float[] HighPass(float[] samples, float hz)
    {
        // The filter overwrites its buffer, so it works on a clone and the caller can still
        // measure the unfiltered sound.
        var output = (float[])samples.Clone();
        var w = 2.0 * Math.PI * hz / Synth.SampleRate;
        var alpha = Math.Sin(w) / Math.Sqrt(2.0);
        var cos = Math.Cos(w);
        // The third input coefficient equals the first, so b0 is used twice below. b0 + b1 + b0 is
        // zero, which is why a constant signal is removed entirely.
        var (b0, b1, a0, a1, a2) = ((1 + cos) / 2, -(1 + cos), 1 + alpha, -2 * cos, 1 - alpha);
        for (var pass = 0; pass < 2; pass++)
        {
            // The filter's memory starts from zero for each pass; the second pass reads what the
            // first one wrote.
            double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
            for (var i = 0; i < output.Length; i++)
            {
                var x = output[i];
                var y = ((b0 * x) + (b1 * x1) + (b0 * x2) - (a1 * y1) - (a2 * y2)) / a0;
                (x2, x1, y2, y1) = (x1, x, y1, y);
                output[i] = (float)y;
            }
        }

        return output;
    }

    /// <summary>
    /// What the ear goes by: for each 46 ms of the sound, its level in 20 bands from 150 Hz to 9 kHz,
    /// spaced as pitch is, in dB (silence at −60).
    /// </summary>
    private static double[][] Fingerprint(float[] samples)
    {
        // Fft needs a power of two here.
        const int size = 1024;
        const int bands = 20;
        var frames = new List<double[]>();
        for (var start = 0; start < samples.Length; start += size)
        {
            var bins = new Complex[size];
            // The last frame may run past the end of the sound; its remaining bins stay zero.
            for (var i = 0; i < size && start + i < samples.Length; i++)
            {
                // The Hann window fades the frame from 0 at its start to 1 in the middle (i = 512)
                // and back, so the cut edges do not smear energy across the bands.
                var hann = 0.5 - (0.5 * Math.Cos(2.0 * Math.PI * i / size));
                bins[i] = samples[start + i] * hann;
            }

            Fft(bins);
            var levels = new double[bands];
            for (var band = 0; band < bands; band++)
            {
                // Each band's edge is 60 to the power 1/20, about 1.23 times, above the last: band
                // 0 runs from 150 to about 184 Hz, and band 19 ends at 150 × 60 = 9000 Hz.
                var low = 150.0 * Math.Pow(60.0, band / (double)bands);
                var high = 150.0 * Math.Pow(60.0, (band + 1) / (double)bands);
                var power = 0.0;
                // Both ends are included, so a narrow low band still holds at least one bin, and
                // neighbouring bands share the bin on their border.
                for (var bin = (int)(low * size / Synth.SampleRate); bin <= (int)(high * size / Synth.SampleRate); bin++)
                {
                    power += bins[bin].Magnitude * bins[bin].Magnitude;
                }

                // Power takes a factor of 10 where amplitude takes 20. The -60 floor must match
                // the silence used in Distance, or a faint frame would differ from a missing one.
                levels[band] = Math.Max(-60.0, 10.0 * Math.Log10(Math.Max(power, 1e-12)));
            }

            frames.Add(levels);
        }

        return [.. frames];
    }

    /// <summary>The mean difference a band, in dB, frame by frame; the shorter sound is silent past its end.</summary>
    private static double Distance(double[][] one, double[][] other)
    {
        // The band count is read from the first frame, so the first sound must not be empty.
        var silence = Enumerable.Repeat(-60.0, one[0].Length).ToArray();
        var frames = Math.Max(one.Length, other.Length);
        var total = 0.0;
        for (var frame = 0; frame < frames; frame++)
        {
            var a = frame < one.Length ? one[frame] : silence;
            var b = frame < other.Length ? other[frame] : silence;
            // A frame in which one sound is silent and the other stands at -20 dB in every band
            // adds 40; equal frames add 0.
            total += a.Zip(b, (x, y) => Math.Abs(x - y)).Average();
        }

        return total / frames;
    }

    /// <summary>
    /// Transforms in place, and the length must be a power of two: the values are first put in
    /// bit-reversed order, then merged in blocks of 2, 4, 8 and so on.
    /// </summary>
    private static void Fft(Complex[] values)
    {
        var n = values.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            // Adds one to j with its bits mirrored, carrying from the top bit downwards. For n =
            // 8, j runs 4, 2, 6, 1 as i runs 1, 2, 3, 4.
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            // Swapping only when i is below j keeps a pair from being swapped back when its other
            // index comes up.
            if (i < j)
            {
                (values[i], values[j]) = (values[j], values[i]);
            }
        }

        for (var length = 2; length <= n; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1.0, -2.0 * Math.PI / length);
            for (var start = 0; start < n; start += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    // Both halves are read before either is written, since the results go back
                    // into the same two places.
                    var even = values[start + k];
                    var odd = values[start + k + (length / 2)] * w;
                    values[start + k] = even + odd;
                    values[start + k + (length / 2)] = even - odd;
                    w *= turn;
                }
            }
        }
    }
}
