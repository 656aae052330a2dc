using System.Globalization;
using Brindlemark.Game.I18n;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Settings;

/// <summary>
/// The settings panel, the same in every scene that offers it: volume steps for effects and music,
/// fullscreen and vertical sync switches. What it shows follows the settings, also when f11 changed them.
/// </summary>
public sealed class SettingsPanelScript : Component
{
    public UiImage effectsBar = null!;
    public UiText effectsViewer = null!;
    public UiImage musicBar = null!;
    public UiText musicViewer = null!;
    public UiText fullscreenViewer = null!;
    public UiText vsyncViewer = null!;

    /// <summary>The switches' knobs: over the ON side in <see cref="switchOnColor"/>, or over OFF in <see cref="switchOffColor"/>.</summary>
    public UiImage? fullscreenKnob;
    public UiImage? vsyncKnob;
    public Color switchOnColor = Color.white;
    public Color switchOffColor = Color.white;

    private int shownVersion = -1;

    /// <summary>Raised whenever the panel goes out of sight, by its close button or by the scene.</summary>
    public event Action? closed;

    private GameSettings settings => GameSettings.Of(engine);

    public void OnEffectsDownClick() => settings.SetEffectsVolume(settings.effectsVolume - 1);

    public void OnEffectsUpClick() => settings.SetEffectsVolume(settings.effectsVolume + 1);

    public void OnMusicDownClick() => settings.SetMusicVolume(settings.musicVolume - 1);

    public void OnMusicUpClick() => settings.SetMusicVolume(settings.musicVolume + 1);

    public void OnFullscreenClick() => settings.SetFullscreen(!settings.fullscreen);

    public void OnVsyncClick() => settings.SetVsync(!settings.vsync);

    public void OnCloseClick() => gameObject.SetActive(false);

    protected override void OnEnable() => Show();

    protected override void OnDisable() => closed?.Invoke();

    protected override void Update()
    {
        if (shownVersion != settings.version)
        {
            Show();
        }
    }

    private void Show()
    {
        var current = settings;
        shownVersion = current.version;
        ShowVolume(effectsBar, effectsViewer, current.effectsVolume);
        ShowVolume(musicBar, musicViewer, current.musicVolume);
        fullscreenViewer.text = Switch(current.fullscreen);
        vsyncViewer.text = Switch(current.vsync);
        ShowKnob(fullscreenKnob, current.fullscreen);
        ShowKnob(vsyncKnob, current.vsync);
    }

    private void ShowKnob(UiImage? knob, bool on)
    {
        if (knob?.transform.parent?.gameObject.GetComponent<RectTransform>() is not { } track)
        {
            return;
        }

        var quarter = track.sizeDelta.X * 0.25f;
        knob.rectTransform.anchoredPosition = knob.rectTransform.anchoredPosition with { X = on ? quarter * 3f : quarter };
        knob.color = on ? switchOnColor : switchOffColor;
    }

    private static void ShowVolume(UiImage bar, UiText viewer, int steps)
    {
        bar.fillAmount = (float)steps / GameSettings.volumeSteps;
        viewer.text = steps.ToString(CultureInfo.InvariantCulture);
    }

    private static string Switch(bool on) => TranslateMaanger.instance.Translate(on ? DesktopWording.On : DesktopWording.Off);
}
