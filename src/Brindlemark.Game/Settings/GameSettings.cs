using Brindlemark.Platform;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Settings;

/// <summary>
/// The player's settings: effects and music volume, fullscreen, vertical sync and the window's last
/// place. Every change is written at once, all of them in one batch; the desktop host applies what
/// changed. Stored values out of range are brought back into it.
/// </summary>
public sealed class GameSettings
{
    /// <summary>Volumes run in whole steps from 0 (off) to this.</summary>
    public const int volumeSteps = 10;

    public const string effectsVolumeKey = "settingsEffectsVolume";
    public const string musicVolumeKey = "settingsMusicVolume";
    public const string fullscreenKey = "settingsFullscreen";
    public const string vsyncKey = "settingsVsync";
    public const string windowKey = "settingsWindow";

    private const int defaultEffectsVolume = 8;
    private const int defaultMusicVolume = 5;

    private readonly ISaveStore store;

    private GameSettings(ISaveStore store)
    {
        this.store = store;
        effectsVolume = store.KeyExists(effectsVolumeKey) ? Math.Clamp(store.LoadInt(effectsVolumeKey), 0, volumeSteps) : defaultEffectsVolume;
        musicVolume = store.KeyExists(musicVolumeKey) ? Math.Clamp(store.LoadInt(musicVolumeKey), 0, volumeSteps) : defaultMusicVolume;
        fullscreen = store.LoadBool(fullscreenKey);
        vsync = !store.KeyExists(vsyncKey) || store.LoadBool(vsyncKey);
        window = WindowPlacement.Parse(store.LoadString(windowKey));
    }

    public int effectsVolume { get; private set; }

    public int musicVolume { get; private set; }

    public bool fullscreen { get; private set; }

    public bool vsync { get; private set; }

    public WindowPlacement? window { get; private set; }

    /// <summary>Counts the changes, so a host can tell that there is something new to apply.</summary>
    public int version { get; private set; }

    /// <summary>The engine's settings, read from its store the first time they are asked for.</summary>
    public static GameSettings Of(Engine engine)
    {
        var settings = engine.Get<GameSettings>();
        if (settings is null)
        {
            settings = new GameSettings(engine.Store);
            engine.Provide(settings);
        }

        return settings;
    }

    public void SetEffectsVolume(int steps) => Change(() => effectsVolume = Math.Clamp(steps, 0, volumeSteps));

    public void SetMusicVolume(int steps) => Change(() => musicVolume = Math.Clamp(steps, 0, volumeSteps));

    public void SetFullscreen(bool on) => Change(() => fullscreen = on);

    public void SetVsync(bool on) => Change(() => vsync = on);

    public void RememberWindow(WindowPlacement placement) => Change(() => window = placement);

    private void Change(Action change)
    {
        change();
        using var batch = store.BeginBatch();
        store.Save(effectsVolumeKey, effectsVolume);
        store.Save(musicVolumeKey, musicVolume);
        store.Save(fullscreenKey, fullscreen);
        store.Save(vsyncKey, vsync);
        store.Save(windowKey, window?.ToString() ?? string.Empty);
        batch.Commit();
        version++;
    }
}
