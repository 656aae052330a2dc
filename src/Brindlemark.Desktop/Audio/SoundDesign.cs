using Brindlemark.Game.Content;
using static Brindlemark.Desktop.Audio.Synth;

namespace Brindlemark.Desktop.Audio;

/// <summary>
/// What each sound id sounds like: short effects, and a 16-second loop per scene, all synthesised. The
/// loops hold a steady level (sustained pads under every bar, a bass with overtones that small speakers
/// carry, parts above 1 kHz) and are made at <see cref="LoopRmsDb"/>, so the music volume's curve alone
/// sets how loud they play; the effects peak near full scale and are set by the effects volume.
/// </summary>
public static class SoundDesign
{
    /// <summary>Every loop's RMS at full music volume, in dB below full scale.</summary>
    public const float LoopRmsDb = -10f;

    /// <summary>The most any loop's peak reaches at full music volume.</summary>
    public const float LoopPeakDb = -1f;

    private const float Bar = 2f;
    private const float Beat = Bar / 4f;

    // Semitones from A4: the bass note, then the pad's three.
    private static readonly Harmony am = new(-24, [-12, -9, -5]);
    private static readonly Harmony f = new(-28, [-12, -9, -4]);
    private static readonly Harmony c = new(-21, [-14, -9, -5]);
    private static readonly Harmony g = new(-26, [-14, -10, -7]);
    private static readonly Harmony e = new(-29, [-13, -8, -5]);
    private static readonly Harmony cHigh = new(-21, [-9, -5, -2]);
    private static readonly Harmony gHigh = new(-26, [-10, -7, -2]);

    /// <summary>The samples of the effect <paramref name="soundId"/>; null for an id the game does not name as one.</summary>
    public static short[]? Effect(string soundId) => soundId switch
    {
        SoundIds.Hire => new Synth(0.3f).Tone(0f, 0.1f, Note(15), Note(15), Wave.Square, 0.35f).Tone(0.07f, 0.23f, Note(22), Note(22), Wave.Square, 0.35f).Hiss(0.07f, 0.2f, 0.15f, 11).ToSamples(0.8f),
        SoundIds.Purchase => new Synth(0.7f).Bell(0f, 0.35f, Note(14), 0.5f).Bell(0.09f, 0.6f, Note(19), 0.5f).Hiss(0f, 0.3f, 0.12f, 12).ToSamples(),
        SoundIds.Refusal => new Synth(0.3f).Pad(0f, 0.12f, Note(-17), Wave.Square, 0.45f, 0.004f, 0.03f, 0f, 900f).Pad(0.14f, 0.16f, Note(-18), Wave.Square, 0.45f, 0.004f, 0.06f, 0f, 900f).ToSamples(0.75f),
        "sfx/shot/0" => new Synth(0.06f).Tone(0f, 0.06f, 900f, 600f, Wave.Square, 0.25f).ToSamples(0.5f),
        "sfx/shot/1" => new Synth(0.09f).Tone(0f, 0.09f, 1400f, 300f, Wave.Saw, 0.25f).ToSamples(0.5f),
        "sfx/shot/2" => new Synth(0.12f).Tone(0f, 0.12f, 220f, 100f, Wave.Sine, 0.6f).Noise(0f, 0.05f, 0.2f, 0.6f, 2).ToSamples(0.6f),
        "sfx/shot/3" => new Synth(0.07f).Tone(0f, 0.07f, 600f, 1300f, Wave.Triangle, 0.35f).ToSamples(0.5f),
        SoundIds.Hit => new Synth(0.05f).Noise(0f, 0.05f, 0.5f, 0.5f, 3).ToSamples(0.4f),
        SoundIds.CriticalHit => new Synth(0.12f).Noise(0f, 0.07f, 0.6f, 0.3f, 4).Tone(0f, 0.12f, 1250f, 800f, Wave.Square, 0.3f).ToSamples(0.6f),
        SoundIds.Kill => new Synth(0.12f).Tone(0f, 0.1f, 500f, 950f, Wave.Sine, 0.6f).Tone(0.02f, 0.1f, 250f, 475f, Wave.Triangle, 0.3f).ToSamples(0.55f),
        SoundIds.Gold => new Synth(0.2f).Tone(0f, 0.08f, 1320f, 1320f, Wave.Sine, 0.35f).Tone(0.05f, 0.15f, 1760f, 1760f, Wave.Sine, 0.35f).ToSamples(0.4f),
        SoundIds.Leak => new Synth(0.35f).Tone(0f, 0.35f, 150f, 70f, Wave.Saw, 0.5f).Noise(0f, 0.2f, 0.4f, 0.85f, 5).ToSamples(0.8f),
        SoundIds.WaveStart => Fanfare(),
        SoundIds.WaveEnd => Chord(0.8f, 0.1f, Wave.Triangle, 0.45f, 3, 7, 10),
        SoundIds.UpgradePick => Chord(0.45f, 0.05f, Wave.Sine, 0.4f, 15, 19, 22),
        SoundIds.LevelUp => LevelUp(),
        SoundIds.Succession => Chord(0.9f, 0.12f, Wave.Sine, 0.45f, 10, 5, -2),
        SoundIds.StageClear => Clear(),
        SoundIds.StageFailed => Loss(),
        SoundIds.ButtonClick => new Synth(0.04f).Tone(0f, 0.03f, 1000f, 900f, Wave.Sine, 0.4f).Noise(0f, 0.015f, 0.15f, 0.2f, 6).ToSamples(0.7f),
        _ => null,
    };

    /// <summary>The loop of the music <paramref name="musicId"/>, at <see cref="LoopRmsDb"/>; null for an id that is not a loop.</summary>
    public static float[]? Loop(string musicId) => musicId switch
    {
        SoundIds.MenuMusic => MenuLoop(),
        SoundIds.LobbyMusic => LobbyLoop(),
        SoundIds.BattleMusic => BattleLoop(),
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

    /// <summary>Two brass hits over a drum, rising a fourth: the wave is coming.</summary>
    private static short[] Fanfare()
    {
        var synth = new Synth(0.8f)
            .Tone(0f, 0.3f, 150f, 50f, Wave.Sine, 0.7f)
            .Noise(0f, 0.12f, 0.35f, 0.4f, 7);
        foreach (var note in (int[])[-12, -5, 0])
        {
            synth.Pad(0f, 0.14f, Note(note), Wave.Saw, 0.2f, 0.01f, 0.05f, 6f, 2400f)
                .Pad(0.18f, 0.6f, Note(note + 5), Wave.Saw, 0.2f, 0.02f, 0.35f, 6f, 2400f);
        }

        return synth.ToSamples();
    }

    /// <summary>A quick climb of four notes with a sparkle on top.</summary>
    private static short[] LevelUp()
    {
        var synth = new Synth(0.6f);
        int[] notes = [7, 12, 16, 19];
        for (var i = 0; i < notes.Length; i++)
        {
            synth.Tone(i * 0.05f, i == notes.Length - 1 ? 0.45f : 0.15f, Note(notes[i]), Note(notes[i]), Wave.Square, 0.3f, 0.004f);
        }

        return synth.Hiss(0.15f, 0.4f, 0.12f, 13).Bell(0.15f, 0.45f, Note(31), 0.2f).ToSamples();
    }

    /// <summary>A bright major run that lands on a held chord.</summary>
    private static short[] Clear()
    {
        var synth = new Synth(1.8f);
        int[] run = [3, 7, 10, 15];
        for (var i = 0; i < run.Length; i++)
        {
            synth.Tone(i * 0.12f, 0.3f, Note(run[i]), Note(run[i]), Wave.Triangle, 0.45f, 0.006f);
        }

        foreach (var note in (int[])[3, 7, 10, 15])
        {
            synth.Pad(0.48f, 1.32f, Note(note), Wave.Saw, 0.12f, 0.02f, 0.9f, 7f, 2600f);
        }

        return synth.Bell(0.48f, 1.2f, Note(27), 0.3f).Hiss(0.48f, 0.6f, 0.1f, 14).ToSamples();
    }

    /// <summary>A slow fall of minor notes on a dull horn: the stage is lost.</summary>
    private static short[] Loss()
    {
        var synth = new Synth(1.9f);
        int[] notes = [-2, -3, -4, -7];
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            synth.Pad(i * 0.32f, last ? 0.9f : 0.3f, Note(notes[i] - 12), Wave.Saw, 0.4f, 0.02f, last ? 0.7f : 0.08f, 10f, 900f);
        }

        return synth.Tone(0.96f, 0.9f, 90f, 55f, Wave.Sine, 0.5f, 0.02f).ToSamples();
    }

    /// <summary>The start screen: slow pads, a held bass and bells, calm but never empty.</summary>
    private static float[] MenuLoop()
    {
        Harmony[] bars = [am, f, c, g, am, f, g, e];
        var synth = new Synth(bars.Length * Bar);
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var chord = bars[bar].pad;
            var start = bar * Bar;
            Pads(synth, start, chord, Wave.Saw, 0.16f, 2200f, 0.6f);
            synth.Pad(start, Bar + 0.3f, Note(bars[bar].bass), Wave.Triangle, 0.3f, 0.08f, 0.4f)
                .Pad(start, Bar + 0.3f, Note(bars[bar].bass), Wave.Saw, 0.08f, 0.08f, 0.4f, 0f, 700f);
            float[] times = [0f, 0.75f, 1.5f];
            for (var i = 0; i < times.Length; i++)
            {
                var note = chord[(bar + i) % chord.Length] + 24;
                synth.Bell(start + times[i], 1.3f, Note(note), 0.16f);
            }

            for (var eighth = 0; eighth < 8; eighth++)
            {
                synth.Hiss(start + (eighth * Beat / 2f), 0.06f, eighth % 2 == 1 ? 0.05f : 0.025f, 100 + (bar * 8) + eighth);
            }
        }

        return synth.ToLoop(LoopRmsDb, LoopPeakDb);
    }

    /// <summary>The lobby: a bouncing bass, plucked arpeggios and a shaker over bright pads.</summary>
    private static float[] LobbyLoop()
    {
        Harmony[] bars = [cHigh, gHigh, am, f, cHigh, gHigh, f, g];
        var synth = new Synth(bars.Length * Bar);
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var chord = bars[bar].pad;
            var start = bar * Bar;
            var root = Note(bars[bar].bass);
            Pads(synth, start, chord, Wave.Square, 0.12f, 2000f, 0.4f);
            for (var beat = 0; beat < 4; beat++)
            {
                var at = start + (beat * Beat);
                synth.Pad(at, 0.3f, root, Wave.Saw, 0.3f, 0.005f, 0.15f, 0f, 800f)
                    .Pad(at + (Beat / 2f), 0.2f, root * 2f, Wave.Saw, 0.22f, 0.005f, 0.12f, 0f, 900f);
            }

            for (var eighth = 0; eighth < 8; eighth++)
            {
                var note = chord[eighth % chord.Length] + (eighth >= 4 ? 24 : 12);
                synth.Tone(start + (eighth * Beat / 2f), 0.35f, Note(note), Note(note), Wave.Triangle, 0.12f)
                    .Hiss(start + (eighth * Beat / 2f), 0.08f, eighth % 2 == 1 ? 0.09f : 0.04f, 200 + (bar * 8) + eighth);
            }
        }

        return synth.ToLoop(LoopRmsDb, LoopPeakDb);
    }

    /// <summary>The battle: a driving bass and drums under a fast arpeggio, in a minor key.</summary>
    private static float[] BattleLoop()
    {
        Harmony[] bars = [am, g, f, e, am, g, f, e];
        var synth = new Synth(bars.Length * Bar);
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var chord = bars[bar].pad;
            var start = bar * Bar;
            var root = Note(bars[bar].bass);
            Pads(synth, start, chord, Wave.Saw, 0.11f, 1800f, 0.3f);
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var at = start + (eighth * Beat / 2f);
                synth.Pad(at, 0.2f, root, Wave.Saw, 0.24f, 0.004f, 0.08f, 0f, 900f)
                    .Hiss(at, 0.05f, eighth % 2 == 1 ? 0.1f : 0.06f, 300 + (bar * 8) + eighth);
            }

            for (var beat = 0; beat < 4; beat++)
            {
                var at = start + (beat * Beat);
                synth.Tone(at, 0.22f, 130f, 45f, Wave.Sine, 0.18f, 0.002f);
                if (beat % 2 == 1)
                {
                    synth.Noise(at, 0.16f, 0.1f, 0.25f, 400 + (bar * 4) + beat).Tone(at, 0.1f, 220f, 180f, Wave.Triangle, 0.1f);
                }
            }

            for (var sixteenth = 0; sixteenth < 16; sixteenth++)
            {
                var note = chord[sixteenth % chord.Length] + (bar >= 4 ? 24 : 12) + (sixteenth >= 12 ? 12 : 0);
                synth.Tone(start + (sixteenth * Beat / 4f), 0.14f, Note(note), Note(note), Wave.Square, 0.09f);
            }
        }

        return synth.ToLoop(LoopRmsDb, LoopPeakDb);
    }

    /// <summary>A chord held through its bar and into the next, so the bars flow into one another.</summary>
    private static void Pads(Synth synth, float start, int[] chord, Wave wave, float volume, float brightHz, float attack)
    {
        foreach (var note in chord)
        {
            synth.Pad(start, Bar + 0.5f, Note(note), wave, volume, attack, 0.7f, 8f, brightHz);
        }
    }

    /// <summary>A bar's chord: its bass note and the three notes of its pad.</summary>
    private readonly record struct Harmony(int bass, int[] pad);
}
