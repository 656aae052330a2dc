using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brindlemark.Game.Content;
using Brindlemark.Platform;
using Brindlemark.Platform.Diagnostics;
using Raylib_cs;

namespace Brindlemark.Desktop.Audio;

/// <summary>
/// Plays what the game asks for on the sound device: effects as they are named, the scene's loop
/// always. The device is opened right after the first frame was shown, while every sound is
/// synthesised on another thread, so neither the window nor its frames wait for them; effects asked
/// for before they are ready play at that moment. A machine without a sound device runs silent: the
/// device is checked once, and nothing is loaded or played when it is not ready. With sound turned
/// off no device is opened at all. The loop is fed to
/// the device from its own thread (<see cref="LoopMixer"/>) and the whole mix passes a
/// <see cref="Limiter"/>; both are reached through one static each, as raylib's callbacks carry no
/// context.
/// </summary>
public sealed unsafe class AudioPlayer : IDisposable
{
    /// <summary>Copies of each effect, so a burst of shots overlaps instead of cutting itself off.</summary>
    private const int VoicesPerEffect = 4;

    /// <summary>The same effect asked for again sooner than this is dropped: forty kills in a frame are one sound.</summary>
    private const double RepeatGapSeconds = 0.045;

    /// <summary>
    /// raylib plays a centred sound at this level on each of the two channels (its sine pan law), so
    /// volumes are divided by it: a sample plays at its own level.
    /// </summary>
    private const float CentrePanLevel = 0.6875f;

    /// <summary>raylib mixes at the device's own rate, which it does not tell; the limiter's times assume the usual one.</summary>
    private const int DeviceSampleRate = 48000;

    private const int DeviceChannels = 2;

    /// <summary>The longest a quit waits for the fade, should the device have stopped asking for sound.</summary>
    private static readonly TimeSpan quitFadeWait = TimeSpan.FromSeconds(Limiter.QuitFadeSeconds * 2f);

    private static LoopMixer? streamedMusic;
    private static Limiter? mixLimiter;

    private Engine engine;
    private readonly bool soundWanted;
    private readonly Dictionary<string, Sound[]> effects = [];
    private readonly Dictionary<string, int> nextVoice = [];
    private readonly Dictionary<string, double> lastPlayed = [];
    private readonly Dictionary<string, float[]> loops = [];
    private readonly List<string> askedBeforeOpening = [];
    private readonly LoopMixer music = new(Synth.SampleRate);
    private readonly Limiter limiter = new(DeviceSampleRate, DeviceChannels);
    private Task<Synthesised>? making;
    private AudioStream stream;
    private bool isOpened;
    private bool isLoaded;

    private AudioPlayer(Engine engine, bool soundWanted)
    {
        this.engine = engine;
        this.soundWanted = soundWanted;
        engine.Audio.played += OnPlayed;
    }

    public bool isReady { get; private set; }

    /// <summary>A gain, 0 … 1, applied to every effect from the next one on; silent until the settings set it.</summary>
    public float effectsVolume { get; set; }

    /// <summary>A gain, 0 … 1, to which the loop glides at once; silent until the settings set it.</summary>
    public float musicVolume
    {
        set => music.SetVolume(value);
    }

    /// <summary>
    /// A player whose device opens at its first <see cref="Update"/> when <paramref name="soundWanted"/>;
    /// without a device, or sound, it stays silent.
    /// </summary>
    public static AudioPlayer Open(Engine engine, bool soundWanted) => new(engine, soundWanted);

    /// <summary>Plays the sounds of <paramref name="next"/> from now on: the game after a replay, or the replay's own engine.</summary>
    public void Follow(Engine next)
    {
        if (next == engine)
        {
            return;
        }

        engine.Audio.played -= OnPlayed;
        engine = next;
        engine.Audio.played += OnPlayed;
    }

    /// <summary>Once a displayed frame: the scene's loop, and whether it is hushed.</summary>
    public void Update()
    {
        if (!isOpened)
        {
            OpenDevice();
        }

        if (!isLoaded && !TryLoad())
        {
            return;
        }

        music.Play(engine.Audio.music is { } id ? loops.GetValueOrDefault(id) : null);
        music.SetHushed(engine.Audio.musicHushed);
    }

    public void Dispose()
    {
        engine.Audio.played -= OnPlayed;
        if (!isLoaded)
        {
            if (isReady)
            {
                Raylib.CloseAudioDevice();
            }

            return;
        }

        limiter.FadeOut();
        var waited = Stopwatch.StartNew();
        while (!limiter.fadedOut && waited.Elapsed < quitFadeWait)
        {
            Thread.Sleep(10);
        }

        Raylib.DetachAudioMixedProcessor(&LimitMix);
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        foreach (var voices in effects.Values)
        {
            for (var i = 1; i < voices.Length; i++)
            {
                Raylib.UnloadSoundAlias(voices[i]);
            }

            Raylib.UnloadSound(voices[0]);
        }

        Raylib.CloseAudioDevice();
        (streamedMusic, mixLimiter) = (null, null);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void FillMusic(void* buffer, uint frames) => streamedMusic?.Render(new Span<float>(buffer, (int)frames));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void LimitMix(void* buffer, uint frames) => mixLimiter?.Process(new Span<float>(buffer, (int)frames * DeviceChannels));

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
            making = Task.Run(Synthesise);
            return;
        }

        askedBeforeOpening.Clear();
        if (soundWanted)
        {
            var (count, first) = AlsaMessages.reported;
            GameLog.Notice(count == 0
                ? "No sound device could be opened; the game runs silent."
                : $"No sound device could be opened; the game runs silent. ALSA reported {count} failures, the first: {first}");
        }
    }

    private static Synthesised Synthesise()
    {
        var made = new Synthesised([], []);
        foreach (var id in SoundIds.Effects)
        {
            if (SoundDesign.Effect(id) is { } samples)
            {
                made.effects[id] = samples;
            }
        }

        foreach (var id in SoundIds.Music)
        {
            if (SoundDesign.Loop(id) is { } loop)
            {
                made.loops[id] = loop;
            }
        }

        return made;
    }

    /// <summary>Once the sounds are made: onto the device with them, and the effects that waited play.</summary>
    private bool TryLoad()
    {
        if (making is not { IsCompleted: true } done)
        {
            return false;
        }

        if (!done.IsCompletedSuccessfully)
        {
            GameLog.Error("The game's sounds could not be made; it runs silent.", done.Exception!.GetBaseException());
            isReady = false;
            Raylib.CloseAudioDevice();
            askedBeforeOpening.Clear();
            return false;
        }

        foreach (var (id, samples) in done.Result.effects)
        {
            var sound = Load(samples);
            var voices = new Sound[VoicesPerEffect];
            voices[0] = sound;
            for (var i = 1; i < voices.Length; i++)
            {
                voices[i] = Raylib.LoadSoundAlias(sound);
            }

            effects[id] = voices;
        }

        foreach (var (id, loop) in done.Result.loops)
        {
            loops[id] = loop;
        }

        (streamedMusic, mixLimiter) = (music, limiter);
        stream = Raylib.LoadAudioStream(Synth.SampleRate, 32, 1);
        Raylib.SetAudioStreamCallback(stream, &FillMusic);
        Raylib.SetAudioStreamVolume(stream, 1f / CentrePanLevel);
        Raylib.PlayAudioStream(stream);
        Raylib.AttachAudioMixedProcessor(&LimitMix);
        isLoaded = true;
        foreach (var id in askedBeforeOpening)
        {
            OnPlayed(id);
        }

        askedBeforeOpening.Clear();
        return true;
    }

    private static Sound Load(short[] samples)
    {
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
        if (!isOpened || (isReady && !isLoaded))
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
        Raylib.SetSoundVolume(voices[voice], effectsVolume / CentrePanLevel);
        Raylib.PlaySound(voices[voice]);
    }

    private sealed record Synthesised(Dictionary<string, short[]> effects, Dictionary<string, float[]> loops);
}
