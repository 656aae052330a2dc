using Brindlemark.Game.Content;
using Brindlemark.Platform;
using Brindlemark.Platform.Diagnostics;
using Raylib_cs;

namespace Brindlemark.Desktop.Audio;

/// <summary>
/// Plays what the game asks for on the sound device: effects as they are named, the scene's loop
/// always. The device is opened and every sound synthesised once, right after the first frame was
/// shown, so the window does not wait for them; effects asked for before then play at that moment. A
/// machine without a sound device runs silent: the device is checked once, and nothing is loaded or
/// played when it is not ready. With sound turned off no device is opened at all.
/// </summary>
public sealed class AudioPlayer : IDisposable
{
    /// <summary>Copies of each effect, so a burst of shots overlaps instead of cutting itself off.</summary>
    private const int VoicesPerEffect = 4;

    /// <summary>The same effect asked for again sooner than this is dropped: forty kills in a frame are one sound.</summary>
    private const double RepeatGapSeconds = 0.045;

    private readonly Engine engine;
    private readonly bool soundWanted;
    private readonly Dictionary<string, Sound[]> effects = [];
    private readonly Dictionary<string, int> nextVoice = [];
    private readonly Dictionary<string, double> lastPlayed = [];
    private readonly Dictionary<string, Sound> loops = [];
    private readonly List<string> askedBeforeOpening = [];
    private bool isOpened;
    private string? playingLoop;

    private AudioPlayer(Engine engine, bool soundWanted)
    {
        this.engine = engine;
        this.soundWanted = soundWanted;
        engine.Audio.played += OnPlayed;
    }

    public bool isReady { get; private set; }

    /// <summary>0 … 1, applied to every effect from the next one on.</summary>
    public float effectsVolume { get; set; } = 0.8f;

    /// <summary>0 … 1, applied to the loop at once.</summary>
    public float musicVolume { get; set; } = 0.5f;

    /// <summary>
    /// A player whose device opens at its first <see cref="Update"/> when <paramref name="soundWanted"/>;
    /// without a device, or sound, it stays silent.
    /// </summary>
    public static AudioPlayer Open(Engine engine, bool soundWanted) => new(engine, soundWanted);

    /// <summary>Once a displayed frame: starts, changes or restarts the scene's loop.</summary>
    public void Update()
    {
        if (!isOpened)
        {
            OpenDevice();
        }

        if (!isReady)
        {
            return;
        }

        var wanted = engine.Audio.music;
        if (wanted != playingLoop)
        {
            if (playingLoop is not null && loops.TryGetValue(playingLoop, out var old))
            {
                Raylib.StopSound(old);
            }

            playingLoop = wanted;
        }

        if (playingLoop is not null && loops.TryGetValue(playingLoop, out var loop))
        {
            Raylib.SetSoundVolume(loop, musicVolume);
            if (!Raylib.IsSoundPlaying(loop) && musicVolume > 0f)
            {
                Raylib.PlaySound(loop);
            }
        }
    }

    public void Dispose()
    {
        engine.Audio.played -= OnPlayed;
        if (!isReady)
        {
            return;
        }

        foreach (var voices in effects.Values)
        {
            for (var i = 1; i < voices.Length; i++)
            {
                Raylib.UnloadSoundAlias(voices[i]);
            }

            Raylib.UnloadSound(voices[0]);
        }

        foreach (var loop in loops.Values)
        {
            Raylib.UnloadSound(loop);
        }

        Raylib.CloseAudioDevice();
    }

    private void OpenDevice()
    {
        isOpened = true;
        if (soundWanted)
        {
            AlsaMessages.Catch();
            Raylib.InitAudioDevice();
            isReady = Raylib.IsAudioDeviceReady();
        }

        if (isReady)
        {
            LoadAll();
        }
        else if (soundWanted)
        {
            var (count, first) = AlsaMessages.reported;
            GameLog.Notice(count == 0
                ? "No sound device could be opened; the game runs silent."
                : $"No sound device could be opened; the game runs silent. ALSA reported {count} failures, the first: {first}");
        }

        foreach (var id in askedBeforeOpening)
        {
            OnPlayed(id);
        }

        askedBeforeOpening.Clear();
    }

    private void LoadAll()
    {
        foreach (var id in SoundIds.Effects)
        {
            if (Load(id) is { } sound)
            {
                var voices = new Sound[VoicesPerEffect];
                voices[0] = sound;
                for (var i = 1; i < voices.Length; i++)
                {
                    voices[i] = Raylib.LoadSoundAlias(sound);
                }

                effects[id] = voices;
            }
        }

        foreach (var id in SoundIds.Music)
        {
            if (Load(id) is { } sound)
            {
                loops[id] = sound;
            }
        }
    }

    private static unsafe Sound? Load(string id)
    {
        if (SoundDesign.Make(id) is not { } samples)
        {
            return null;
        }

        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = Synth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };

            // raylib copies the samples into the sound, so the buffer may go.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private void OnPlayed(string id)
    {
        if (!isOpened)
        {
            askedBeforeOpening.Add(id);
            return;
        }

        if (effectsVolume <= 0f || !effects.TryGetValue(id, out var voices))
        {
            return;
        }

        var now = Raylib.GetTime();
        if (lastPlayed.TryGetValue(id, out var last) && now - last < RepeatGapSeconds)
        {
            return;
        }

        lastPlayed[id] = now;
        var voice = nextVoice.GetValueOrDefault(id);
        nextVoice[id] = (voice + 1) % voices.Length;
        Raylib.SetSoundVolume(voices[voice], effectsVolume);
        Raylib.PlaySound(voices[voice]);
    }
}
