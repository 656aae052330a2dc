/*
 * Makes the game's sounds with SoundDesign and checks loudness and length against
 * Synth.SampleRate. The ids come from the SoundIds lists, so a newly listed sound is tested
 * without changes here.
 */
using Brindlemark.Desktop.Audio;
using Brindlemark.Game.Content;

namespace Brindlemark.Desktop.Tests;

public sealed class SoundDesignTests
{
    public static TheoryData<string> EverySound => [.. SoundIds.Effects, .. SoundIds.Music];

    [Theory]
    [MemberData(nameof(EverySound))]
    public void Every_named_sound_is_made_audible_without_clipping(string soundId)
    {
        var samples = SoundDesign.Make(soundId);

        Assert.NotNull(samples);
        // Widening to int lets -32768 become 32768, which then fails the range below; Math.Abs on
        // a short would throw instead.
        var peak = samples.Max(sample => Math.Abs((int)sample));
        Assert.InRange(peak, short.MaxValue / 10, short.MaxValue);
        Assert.InRange(samples.Length, Synth.SampleRate / 50, Synth.SampleRate * 10);
    }

    [Fact]
    public void Effects_are_short_and_scene_loops_long()
    {
        Assert.All(SoundIds.Effects, id => Assert.True(SoundDesign.Make(id)!.Length <= 2 * Synth.SampleRate, id));
        Assert.All(SoundIds.Music, id => Assert.True(SoundDesign.Make(id)!.Length >= 4 * Synth.SampleRate, id));
        Assert.Null(SoundDesign.Make("sfx/unknown"));
    }
}
