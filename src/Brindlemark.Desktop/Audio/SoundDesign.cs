/*
 * Turns a sound id into 16-bit samples by mixing tones and noise in a new Synth and rendering it
 * with ToSamples. Simple effects chain those calls inside the switch, runs of notes go through
 * Chord, and scene music through Loop. AudioPlayer calls Make while it loads its sounds and skips
 * an id that gives null. Nothing is kept between calls, and ToSamples comes last because it scales
 * the finished mix.
 */
using Brindlemark.Game.Content;
using static Brindlemark.Desktop.Audio.Synth;

namespace Brindlemark.Desktop.Audio;

/// <summary>What each sound id sounds like: short effects and an 8-second loop per scene, all synthesised.</summary>
public static class SoundDesign
{
    /// <summary>
    /// Length of one bar in seconds; four bars make the 8-second loop.
    /// </summary>
    private const float Bar = 2f;

    /// <summary>The samples of <paramref name="soundId"/>; null for an id the game does not name.</summary>
    public static short[]? Make(string soundId) => soundId switch
    {
        SoundIds.Hire => new Synth(0.25f).Tone(0f, 0.12f, Note(3), Note(3), Wave.Triangle, 0.5f).Tone(0.08f, 0.17f, Note(10), Note(10), Wave.Triangle, 0.5f).ToSamples(),
        "sfx/shot/0" => new Synth(0.06f).Tone(0f, 0.06f, 900f, 600f, Wave.Square, 0.25f).ToSamples(),
        "sfx/shot/1" => new Synth(0.09f).Tone(0f, 0.09f, 1400f, 300f, Wave.Saw, 0.25f).ToSamples(),
        "sfx/shot/2" => new Synth(0.12f).Tone(0f, 0.12f, 220f, 100f, Wave.Sine, 0.6f).Noise(0f, 0.05f, 0.2f, 0.6f, 2).ToSamples(),
        "sfx/shot/3" => new Synth(0.07f).Tone(0f, 0.07f, 600f, 1300f, Wave.Triangle, 0.35f).ToSamples(),
        SoundIds.Hit => new Synth(0.05f).Noise(0f, 0.05f, 0.5f, 0.5f, 3).ToSamples(0.5f),
        SoundIds.CriticalHit => new Synth(0.12f).Noise(0f, 0.07f, 0.6f, 0.3f, 4).Tone(0f, 0.12f, 1250f, 800f, Wave.Square, 0.3f).ToSamples(),
        SoundIds.Kill => new Synth(0.12f).Tone(0f, 0.1f, 500f, 950f, Wave.Sine, 0.6f).Tone(0.02f, 0.1f, 250f, 475f, Wave.Triangle, 0.3f).ToSamples(0.7f),
        SoundIds.Gold => new Synth(0.2f).Tone(0f, 0.08f, 1320f, 1320f, Wave.Sine, 0.35f).Tone(0.05f, 0.15f, 1760f, 1760f, Wave.Sine, 0.35f).ToSamples(0.5f),
        SoundIds.Leak => new Synth(0.35f).Tone(0f, 0.35f, 150f, 70f, Wave.Saw, 0.5f).Noise(0f, 0.2f, 0.4f, 0.85f, 5).ToSamples(),
        SoundIds.WaveStart => Chord(0.7f, 0.09f, Wave.Square, 0.3f, -12, -5, 0),
        SoundIds.WaveEnd => Chord(0.8f, 0.1f, Wave.Triangle, 0.45f, 3, 7, 10),
        SoundIds.UpgradePick => Chord(0.45f, 0.05f, Wave.Sine, 0.4f, 15, 19, 22),
        SoundIds.LevelUp => Chord(0.55f, 0.06f, Wave.Triangle, 0.4f, 3, 7, 10, 15),
        SoundIds.Succession => Chord(0.9f, 0.12f, Wave.Sine, 0.45f, 10, 5, -2),
        SoundIds.StageClear => Chord(1.8f, 0.14f, Wave.Triangle, 0.45f, 3, 7, 10, 15, 15),
        SoundIds.StageFailed => Chord(1.8f, 0.3f, Wave.Triangle, 0.45f, -2, -3, -4, -5),
        SoundIds.ButtonClick => new Synth(0.04f).Tone(0f, 0.03f, 1000f, 900f, Wave.Sine, 0.4f).Noise(0f, 0.015f, 0.15f, 0.2f, 6).ToSamples(0.5f),
        SoundIds.BattleMusic => Loop([[-12, 0, 3, 7], [-16, -4, 0, 3], [-9, 3, 7, 10], [-14, -2, 2, 5]], Wave.Triangle, true),
        SoundIds.LobbyMusic => Loop([[-9, 3, 7, 10], [-14, -2, 2, 5], [-12, 0, 3, 7], [-16, -4, 0, 3]], Wave.Sine, true),
        SoundIds.MenuMusic => Loop([[-16, -4, 0, 3], [-9, 3, 7, 10], [-19, -7, -3, 0], [-14, -2, 1, 5]], Wave.Sine, false),
        _ => null,
    };

    /// <summary>Notes one after the other, <paramref name="step"/> s apart, the last ringing longest.</summary>
    private static short[] Chord(float seconds, float step, Wave wave, float volume, params int[] notes)
    {
        var synth = new Synth(seconds);
        for (var i = 0; i < notes.Length; i++)
        {
            var start = i * step;
            // Earlier notes ring for two and a half steps, so they overlap the next ones; the last
            // gets all the time left. With 1.8 s, a step of 0.14 and five notes, the last starts
            // at 0.56 and rings 1.24 s, the others 0.35 s. A note running past the end would wrap
            // round to the start.
            var ring = i == notes.Length - 1 ? seconds - start : step * 2.5f;
            synth.Tone(start, ring, Note(notes[i]), Note(notes[i]), wave, volume, 0.008f);
        }

        return synth.ToSamples();
    }

    /// <summary>Four bars of chords (bass note first), soft pads with an optional plucked arpeggio over them.</summary>
    private static short[] Loop(int[][] bars, Wave pad, bool arpeggio)
    {
        // The buffer is exactly as long as the bars, so tails that overrun the last bar wrap into
        // the first and the repeat has no gap.
        var synth = new Synth(bars.Length * Bar);
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var chord = bars[bar];
            var start = bar * Bar;
            // The bass sounds an octave below the written note and lasts 2.2 s, reaching into the
            // next bar.
            synth.Tone(start, Bar * 1.1f, Note(chord[0] - 12), Note(chord[0] - 12), Wave.Sine, 0.35f, 0.05f);
            for (var n = 1; n < chord.Length; n++)
            {
                // The slow 0.4 s attack lets each pad swell in while the previous chord fades
                // beneath it.
                synth.Tone(start, Bar * 1.2f, Note(chord[n]), Note(chord[n]), pad, 0.12f, 0.4f);
            }

            if (!arpeggio)
            {
                continue;
            }

            for (var eighth = 0; eighth < 8; eighth++)
            {
                // Cycles through the notes above the bass, an octave higher in the second half of
                // the bar. For [-12, 0, 3, 7] that gives 0, 3, 7, 0, 15, 19, 12, 15. The chord
                // needs at least two notes, or the remainder divides by zero.
                var note = chord[1 + (eighth % (chord.Length - 1))] + (eighth >= 4 ? 12 : 0);
                synth.Tone(start + (eighth * Bar / 8f), 0.4f, Note(note), Note(note), Wave.Sine, 0.08f);
            }
        }

        // The lower peak keeps loops below the 0.9 that effects may reach by default.
        return synth.ToSamples(0.6f);
    }
}
