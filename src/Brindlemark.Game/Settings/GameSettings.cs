using System.Globalization;
using Brindlemark.Platform;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Settings;

/// <summary>
/// The player's settings: effects and music volume, fullscreen, vertical sync and the window's last
/// place. Every change is written at once, all of them in one batch; the desktop host applies what
/// changed. A stored value that does not read, or is out of range, gives way to its default or its
/// nearest end with a notice, and the settings are written back.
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
        var notices = new List<string>();
        effectsVolume = ReadVolume(effectsVolumeKey, "effects volume", defaultEffectsVolume, notices);
        musicVolume = ReadVolume(musicVolumeKey, "music volume", defaultMusicVolume, notices);
        fullscreen = ReadSwitch(fullscreenKey, "fullscreen", false, notices);
        vsync = ReadSwitch(vsyncKey, "vertical sync", true, notices);
        window = ReadWindow(notices);
        if (notices.Count == 0)
        {
            return;
        }

        foreach (var notice in notices)
        {
            store.AddRecoveryNotice(notice);
        }

        // Written back at once, so the same notice does not come at every start.
        Save();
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
        Save();
        version++;
    }

    private void Save()
    {
        using var batch = store.BeginBatch();
        store.Save(effectsVolumeKey, effectsVolume);
        store.Save(musicVolumeKey, musicVolume);
        store.Save(fullscreenKey, fullscreen);
        store.Save(vsyncKey, vsync);
        store.Save(windowKey, window?.ToString() ?? string.Empty);
        batch.Commit();
    }

    // A setting is never worth progress: one that does not read, or reads out of range, gives way to its
    // default or its nearest end, and the player is told.
    private int ReadVolume(string key, string name, int defaultSteps, List<string> notices)
    {
        if (!store.KeyExists(key))
        {
            return defaultSteps;
        }

        if (!store.TryLoad(key, out int steps))
        {
            notices.Add(Unreadable(name, Steps(defaultSteps)));
            return defaultSteps;
        }

        var clamped = Math.Clamp(steps, 0, volumeSteps);
        if (clamped != steps)
        {
            notices.Add($"The saved {name} ({Steps(steps)}) was outside 0 to {Steps(volumeSteps)}, so it is now {Steps(clamped)}.");
        }

        return clamped;
    }

    private bool ReadSwitch(string key, string name, bool defaultOn, List<string> notices)
    {
        if (!store.KeyExists(key))
        {
            return defaultOn;
        }

        if (store.TryLoad(key, out bool on))
        {
            return on;
        }

        notices.Add(Unreadable(name, defaultOn ? "on" : "off"));
        return defaultOn;
    }

    // No placement is kept as an empty text; anything else that does not read opens the window where it opens at first.
    private WindowPlacement? ReadWindow(List<string> notices)
    {
        if (!store.KeyExists(windowKey))
        {
            return null;
        }

        if (store.TryLoad<string>(windowKey, out var text))
        {
            var placement = WindowPlacement.Parse(text);
            if (placement is not null || text.Length == 0)
            {
                return placement;
            }
        }

        notices.Add("The saved place and size of the window could not be read, so the window opens at its first place.");
        return null;
    }

    private static string Unreadable(string name, string setTo) => $"The saved {name} setting could not be read, so it is back to {setTo}.";

    private static string Steps(int steps) => steps.ToString(CultureInfo.InvariantCulture);
}
