using Brindlemark.Game.Battle;
using Brindlemark.Game.I18n;
using Brindlemark.Platform;

namespace Brindlemark.Game.Replays;

/// <summary>
/// Watching a replay: its playback at the chosen speed, paused or not, skipping fast to a frame of the
/// run (forwards by running the fixed steps without drawing them, backwards by starting again and
/// running to it), and the frames at which its waves began, learnt as they are reached.
/// </summary>
public sealed class ReplaySession : IDisposable
{
    public static readonly int[] speeds = [1, 2, 4, 8];

    /// <summary>Steps run between two drawn frames while skipping: well over a hundred times real time, and the window still answers.</summary>
    public const int skipStepsPerFrame = 600;

    private readonly Func<Engine, ReplayOverlay> buildOverlay;
    private readonly int lang;
    private ReplayOverlay overlay;
    private bool wasWaveOngoing;
    private int? endFrame;

    private ReplaySession(Replay replay, Func<Engine, ReplayOverlay> buildOverlay, int lang)
    {
        this.replay = replay;
        this.buildOverlay = buildOverlay;
        this.lang = lang;
        (playback, overlay) = Open();
    }

    public Replay replay { get; }

    public ReplayPlayback playback { get; private set; }

    public int speed { get; set; } = 1;

    public bool isPaused { get; private set; }

    public bool isClosed { get; private set; }

    /// <summary>The frame being skipped to; null while the run plays at its speed.</summary>
    public int? skipTarget { get; private set; }

    /// <summary>The frame at which each wave began, wave 1 first, as far as the run has been played.</summary>
    public List<int> waveStarts { get; } = [];

    /// <summary>The frames the bar spans: to the run's end once it is known, else to the last frame it may reach.</summary>
    public int length => endFrame ?? playback.frameLimit;

    /// <summary>How far the run has been played, 0 to 1.</summary>
    public float share => ShareOf(playback.frame);

    /// <summary>
    /// Starts watching in the language <paramref name="lang"/>; <paramref name="buildOverlay"/> puts the
    /// viewer's strip into each engine the session starts.
    /// </summary>
    /// <exception cref="InvalidOperationException">the replay is of another version.</exception>
    public static ReplaySession Start(Replay replay, Func<Engine, ReplayOverlay> buildOverlay, int lang = 0) => new(replay, buildOverlay, lang);

    public float ShareOf(int frame) => length <= 0 ? 0f : Math.Clamp((float)frame / length, 0f, 1f);

    public void TogglePause() => isPaused = !isPaused;

    public void Close() => isClosed = true;

    /// <summary>Skips to a place on the bar; a wave mark close by is taken as meant.</summary>
    public void SkipToShare(float at)
    {
        var target = (int)(Math.Clamp(at, 0f, 1f) * length);
        foreach (var start in waveStarts)
        {
            if (Math.Abs(ShareOf(start) - at) < 0.01f)
            {
                target = start;
            }
        }

        SkipTo(target);
    }

    public void SkipTo(int frame)
    {
        if (frame < playback.frame)
        {
            playback.Dispose();
            (playback, overlay) = Open();
            wasWaveOngoing = false;
        }

        skipTarget = frame;
    }

    /// <summary>A key of the live keyboard: space pauses, escape closes, 1 to 4 choose the speed.</summary>
    public void LiveKey(string key)
    {
        if (key == "space")
        {
            TogglePause();
        }
        else if (key == "escape")
        {
            Close();
        }
        else if (key.Length == 1 && key[0] is >= '1' and <= '4')
        {
            speed = speeds[key[0] - '1'];
        }
    }

    /// <summary>A live press: the strip's controls take it, the battle never does.</summary>
    public void LivePress(System.Numerics.Vector2 designPoint) => overlay.PressAt(designPoint);

    /// <summary>Plays what <paramref name="steps"/> fixed steps of real time call for, at the speed, or skips on; then shows it on the strip.</summary>
    public void Advance(int steps)
    {
        if (skipTarget is { } target)
        {
            for (var i = 0; i < skipStepsPerFrame && playback.frame < target && Step(); i++)
            {
            }

            if (playback.frame >= target || playback.isOver)
            {
                skipTarget = null;
            }
        }
        else if (!isPaused)
        {
            for (var i = 0; i < steps * speed && Step(); i++)
            {
            }
        }

        overlay.Show(this);
    }

    /// <summary>"Wave N" for the wave under way at <paramref name="frame"/>, as far as the waves are known.</summary>
    public string MarkNear(int frame)
    {
        var wave = 1;
        for (var i = 0; i < waveStarts.Count && waveStarts[i] <= frame; i++)
        {
            wave = i + 1;
        }

        return TranslateMaanger.instance.TranslateWording(ReplayWording.Wave, wave);
    }

    public void Dispose() => playback.Dispose();

    private (ReplayPlayback, ReplayOverlay) Open()
    {
        ReplayOverlay? built = null;
        var started = ReplayPlayback.Start(replay, engine => built = buildOverlay(engine), lang);
        built!.session = this;
        return (started, built);
    }

    private bool Step()
    {
        if (!playback.RunFrame())
        {
            return false;
        }

        if (playback.isOver)
        {
            endFrame = playback.frame;
        }

        var battle = DungeonSystemManager.instance;
        var ongoing = battle is { isWaveOngoing: true };
        if (ongoing && !wasWaveOngoing && battle!.currentWave > waveStarts.Count)
        {
            waveStarts.Add(playback.frame - 1);
        }

        wasWaveOngoing = ongoing;
        return true;
    }
}
