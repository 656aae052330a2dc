using Brindlemark.Platform.Objects;

namespace Brindlemark.Game.Battle;

/// <summary>
/// Pausing a battle: the pause key, the top bar's pause button or the window losing focus stop game
/// time and show the pause overlay; resuming brings back the speed the player had. A finished battle
/// (the clear or failure screen) and a scene change keep their own time and cannot be paused.
/// </summary>
public sealed class PauseManager : Component
{
    /// <summary>The window host sends this key when the window loses focus, so a recording replays the pause.</summary>
    public const string focusLostKey = "focuslost";

    public static PauseManager? instance => Manager.Find<PauseManager>();

    public GameObject? pauseOverlay;

    /// <summary>The settings panel, over the overlay; closing it goes back to the overlay.</summary>
    public GameObject? settingsPanel;
    public bool isPaused;

    /// <summary>The time scale the battle ran at when it was paused (1 or 2).</summary>
    public float speedBeforePause = 1f;

    public bool canPause =>
        DungeonSystemManager.instance is { isDie: false } && !engine.Scenes.isLoading;

    public void TogglePause()
    {
        if (isPaused)
        {
            Resume();
        }
        else
        {
            Pause();
        }
    }

    public void Pause()
    {
        if (isPaused || !canPause)
        {
            return;
        }

        isPaused = true;
        speedBeforePause = Time.timeScale;
        Time.timeScale = 0f;
        engine.Audio.musicHushed = true;
        pauseOverlay?.SetActive(true);
    }

    public void Resume()
    {
        if (!isPaused)
        {
            return;
        }

        isPaused = false;
        Time.timeScale = speedBeforePause;
        engine.Audio.musicHushed = false;
        settingsPanel?.SetActive(false);
        pauseOverlay?.SetActive(false);
    }

    public void OnResumeClick() => Resume();

    /// <summary>One step back: out of the settings panel when it is open, otherwise out of the pause.</summary>
    public void Back()
    {
        if (settingsPanel is { activeSelf: true })
        {
            settingsPanel.SetActive(false);
            return;
        }

        Resume();
    }

    /// <summary>The pause card steps aside while the settings show, so nothing of it shows through them.</summary>
    public void OnSettingsClick()
    {
        if (settingsPanel is null)
        {
            return;
        }

        pauseOverlay?.SetActive(false);
        settingsPanel.SetActive(true);
    }

    /// <summary>Back from the settings to the pause card, unless the battle resumed with them.</summary>
    public void OnSettingsClosed()
    {
        if (isPaused)
        {
            pauseOverlay?.SetActive(true);
        }
    }

    /// <summary>Giving up from the overlay is the quit drawer's second step, taken at once.</summary>
    public void OnGiveUpClick()
    {
        var battle = DungeonSystemManager.instance;
        if (!isPaused || battle is null)
        {
            return;
        }

        Resume();
        battle.isQuitButtonOut = true;
        battle.OnQuitGameClick();
    }

    protected override void Awake()
    {
        engine.Managers.Claim(this);
    }

    protected override void Update()
    {
        if (engine.Input.GetKeyDown(focusLostKey))
        {
            Pause();
        }
    }
}
