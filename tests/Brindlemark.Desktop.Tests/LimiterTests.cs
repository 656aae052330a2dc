/*
 * Drives Limiter with synthetic stereo mixes and checks its ceiling, its recovery after a loud
 * burst and its fade on quitting. Process changes the buffer in place and carries its state from
 * call to call, so the order of calls within a test matters. Pile builds the mixes and gives the
 * same samples for the same arguments.
 */
using Brindlemark.Desktop.Audio;
using Brindlemark.Platform.Maths;

namespace Brindlemark.Desktop.Tests;

/// <summary>The last step of the mix: nothing past the ceiling, however many sounds pile up; quiet play untouched.</summary>
public sealed class LimiterTests
{
    private const int rate = 48000;

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(8, 0.9f)]
    [InlineData(40, 1f)]
    public void However_many_full_sounds_pile_up_no_sample_passes_the_ceiling(int voices, float eachPeak)
    {
        var limiter = new Limiter(rate, 2);
        var mix = Pile(voices, eachPeak, rate);

        limiter.Process(mix);

        // Decibels become an amplitude here: -6 dB, for instance, would be about 0.5. The small
        // allowance covers float rounding.
        var ceiling = MathF.Pow(10f, Limiter.CeilingDb / 20f);
        Assert.All(mix, sample => Assert.True(MathF.Abs(sample) <= ceiling + 1e-6f, $"{sample} passes {ceiling}"));
    }

    [Fact]
    public void A_mix_below_the_ceiling_passes_untouched_and_after_a_burst_the_level_comes_back()
    {
        var limiter = new Limiter(rate, 2);
        // Three voices of 0.2 can reach 0.6 at most, and the output must equal the input exactly.
        var quiet = Pile(3, 0.2f, rate);
        var original = (float[])quiet.Clone();

        limiter.Process(quiet);
        Assert.Equal(original, quiet);

        // A tenth of a second of 30 full voices pushes the level down. Its output is dropped, as
        // only the state left in the limiter matters.
        limiter.Process(Pile(30, 1f, rate / 10));
        var after = (float[])original.Clone();
        limiter.Process(after);
        // The last 9600 samples are 0.1 seconds of stereo, which leaves 0.9 seconds to recover.
        // The tolerance is one percent, with a floor for samples near zero.
        var tail = after.Length - (rate / 5);
        Assert.Equal(original[tail..], after[tail..], (a, b) => MathF.Abs(a - b) < 0.01f * MathF.Max(1e-3f, MathF.Abs(b)));
    }

    [Fact]
    public void Quitting_fades_the_whole_mix_out_and_then_holds_it_silent()
    {
        var limiter = new Limiter(rate, 2);
        limiter.FadeOut();
        var mix = Pile(2, 0.5f, rate);

        limiter.Process(mix);

        // Seconds times rate gives frames, and doubling gives the index in interleaved samples.
        var faded = (int)(Limiter.QuitFadeSeconds * rate * 2);
        Assert.True(limiter.fadedOut);
        Assert.All(mix[faded..], sample => Assert.Equal(0f, sample));
        Assert.True(MathF.Abs(mix[2 * (rate / 10)]) < MathF.Abs(Pile(2, 0.5f, rate)[2 * (rate / 10)]));
    }

    /// <summary>Stereo frames of <paramref name="voices"/> tones at once, each peaking at <paramref name="eachPeak"/>: a busy wave's effects.</summary>
    private static float[] Pile(int voices, float eachPeak, int frames)
    {
        // Seeding by the voice count makes the tones repeatable, which the fade test needs when it
        // builds its mix a second time to compare.
        var random = new GameRandom(voices);
        var hz = Enumerable.Range(0, voices).Select(_ => 200f + (random.value * 3000f)).ToArray();
        var mix = new float[frames * 2];
        for (var frame = 0; frame < frames; frame++)
        {
            var sample = 0f;
            foreach (var tone in hz)
            {
                sample += eachPeak * MathF.Sin(MathF.Tau * tone * frame / rate);
            }

            mix[2 * frame] = sample;
            mix[(2 * frame) + 1] = -sample;
        }

        return mix;
    }
}
