/*
 * Checks the music mixer by rendering real loops into arrays and measuring the result. LoopMixer
 * keeps its place, volume glide and fades between calls, so successive Render calls on one mixer
 * continue the same stream. The tests compare samples directly where the output should equal the
 * loop, and use loudness in decibels where a fade or hush scales it. The signal is mono, so an
 * index divided by the rate is a time in seconds.
 */
using Brindlemark.Desktop.Audio;
using Brindlemark.Game.Content;

namespace Brindlemark.Desktop.Tests;

/// <summary>The music as the device receives it, a buffer at a time: on through its seams, faded at changes.</summary>
public sealed class LoopMixerTests
{
    private const int rate = Synth.SampleRate;

    [Fact]
    public void A_loop_plays_on_through_its_seam_sample_for_sample_whatever_the_buffer_sizes()
    {
        var loop = SoundDesign.Loop(SoundIds.BattleMusic)!;
        var mixer = new LoopMixer(rate);
        mixer.SetVolume(1f);
        mixer.Play(loop);

        // Twice the length and a bit more crosses the seam twice, and the odd buffer size of 333
        // makes buffers start at many different places in the loop.
        var heard = Render(mixer, (2 * loop.Length) + 777, 333);

        // Past the fade-in and the volume's glide, every sample is the loop's own, round the seam and on.
        for (var i = rate * 2; i < heard.Length; i++)
        {
            Assert.True(MathF.Abs(heard[i] - loop[i % loop.Length]) < 1e-5f, $"sample {i} is {heard[i]}, the loop's {loop[i % loop.Length]}");
        }
    }

    [Fact]
    public void A_new_scene_fades_the_old_loop_out_and_starts_its_own_from_the_beginning_without_a_click()
    {
        var (old, next) = (SoundDesign.Loop(SoundIds.LobbyMusic)!, SoundDesign.Loop(SoundIds.BattleMusic)!);
        var mixer = new LoopMixer(rate);
        mixer.SetVolume(1f);
        mixer.Play(old);
        // Three seconds are rendered so that the first, with its fade-in, can be left out of the
        // loudness measured below.
        var steady = Render(mixer, 3 * rate, 512);

        mixer.Play(next);
        var change = Render(mixer, 2 * rate, 512);

        var fadeOut = (int)(LoopMixer.FadeOutSeconds * rate);
        // The last tenth of the fade must be 30 dB quieter than the steady music, about 3 percent
        // of its amplitude. Complete silence gives minus infinity and passes too.
        Assert.True(Db(Rms(change.AsSpan(fadeOut * 9 / 10, fadeOut / 10))) - Db(Rms(steady.AsSpan(rate))) < -30.0, "the old loop has not faded out");
        var settled = (int)((LoopMixer.FadeOutSeconds + LoopMixer.FadeInSeconds + 0.3f) * rate);
        // The new loop starts at its first sample once the old one has faded out, so its position
        // is the time since the change less the fade-out.
        var offset = settled - (int)(LoopMixer.FadeOutSeconds * rate);
        Assert.Equal(next[offset], change[settled], 2);
        // A click is a jump between neighbouring samples, so the change may hold no larger step
        // than the two loops have themselves.
        Assert.True(LargestStep(change) <= MathF.Max(LargestStep(steady), LargestStep(next)), "the change steps further than the music itself");
    }

    [Fact]
    public void A_pause_hushes_the_music_by_10_dB_and_resuming_brings_it_back()
    {
        var loop = SoundDesign.Loop(SoundIds.BattleMusic)!;
        var mixer = new LoopMixer(rate);
        mixer.SetVolume(1f);
        mixer.Play(loop);
        // Only the last two of the four seconds are measured, here and below, so that fades and
        // glides have settled.
        var playing = Rms(Render(mixer, 4 * rate, 1024).AsSpan(2 * rate));

        mixer.SetHushed(true);
        var hushed = Rms(Render(mixer, 4 * rate, 1024).AsSpan(2 * rate));
        mixer.SetHushed(false);
        var resumed = Rms(Render(mixer, 4 * rate, 1024).AsSpan(2 * rate));

        // The windows may fall on different parts of the loop, whose loudness varies a little,
        // hence the half decibel of tolerance.
        Assert.Equal(LoopMixer.HushDb, Db(hushed) - Db(playing), 0.5);
        Assert.Equal(0.0, Db(resumed) - Db(playing), 0.5);
    }

    [Fact]
    public void No_loop_or_no_volume_is_silence()
    {
        var mixer = new LoopMixer(rate);
        // With no loop set the mixer must still write zeros over the whole buffer.
        Assert.All(Render(mixer, rate, 256), sample => Assert.Equal(0f, sample));

        mixer.Play(SoundDesign.Loop(SoundIds.MenuMusic));
        mixer.SetVolume(0f);
        Assert.All(Render(mixer, rate, 256), sample => Assert.Equal(0f, sample));
    }

    private static float[] Render(LoopMixer mixer, int count, int buffer)
    {
        var heard = new float[count];
        // The last buffer is shortened to fit: 1000 samples in buffers of 333 end with a buffer of
        // one.
        for (var at = 0; at < count; at += buffer)
        {
            mixer.Render(heard.AsSpan(at, Math.Min(buffer, count - at)));
        }

        return heard;
    }

    private static float LargestStep(float[] samples)
    {
        var largest = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
        }

        return largest;
    }

    /// <summary>
    /// The root of the mean square, a measure of loudness. The span must not be empty, as that
    /// would divide zero by zero.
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
    /// Amplitude to decibels: half the level is about -6, and a level of zero gives minus infinity.
    /// </summary>
    private static double Db(double level) => 20.0 * Math.Log10(level);
}
