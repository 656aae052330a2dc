/*
 * Lays out the settings card and connects its controls to a SettingsPanelScript, which Build
 * returns to the caller. Build adds the script first, because the row helpers need its click
 * methods, and then stores the bars, knobs and labels they return in the script's fields. The
 * helpers create only the looks: value labels start empty and switches start on the OFF side, so
 * the script has to write the current settings into them. Positions are centres measured from the
 * parent's lower-left corner.
 */
using System.Numerics;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Settings;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content;

/// <summary>
/// The settings panel: a dimmed screen under a card with the two volumes, fullscreen (f11) and
/// vertical sync. Any scene puts it on a canvas of its own; it starts hidden.
/// </summary>
public static class SettingsContent
{
    private static readonly Color backdropColor = Palette.Shade.WithAlpha(0.6f);
    private static readonly Color cardColor = Palette.Card;
    private static readonly Color titleColor = Palette.Title;
    private static readonly Color labelColor = Palette.Text;
    private static readonly Color stepColor = Palette.Steel;
    private static readonly Color troughColor = Palette.Bar;
    private static readonly Color fillColor = new(0.35f, 0.78f, 0.55f);
    private static readonly Color switchColor = Palette.Bar;
    private static readonly Color switchOnColor = Palette.Go;
    private static readonly Color switchOffColor = Palette.Slate;
    private static readonly Color switchIdleTextColor = Palette.Quiet.WithAlpha(0.45f);
    /// <summary>
    /// The halves, the knob and the key cap's place are computed from this size, so changing it
    /// here keeps a switch consistent; the row's centre in SwitchRow is separate.
    /// </summary>
    private static readonly Vector2 switchSize = new(150f, 50f);
    private static readonly Color closeColor = Palette.Go;

    /// <summary>
    /// The canvas is the caller's, and the panel stretches over it. The wording is looked up during
    /// this call, so TranslateMaanger.instance must be ready by then.
    /// </summary>
    public static SettingsPanelScript Build(GameObject canvas)
    {
        var words = TranslateMaanger.instance;
        var panel = canvas.CreateChild("settingsPanel");
        panel.AddComponent<RectTransform>().Stretch();
        panel.AddComponent<UiImage>().color = backdropColor;
        var script = panel.AddComponent<SettingsPanelScript>();

        // The card's face reaches past the lobby's widest buttons and above its cloud-save button, so none pokes out around it.
        var face = Element(panel, "settingsFace", new Vector2(300f, 670f), new Vector2(540f, 540f));
        Picture(face, null, cardColor, 0.08f);
        // Has no picture of its own: it is the origin for the rows, set 30 inside the face at left
        // and right. Resizing the face therefore leaves the row coordinates alone, though the
        // card's centre may need moving.
        var card = Element(face, "settingsCard", new Vector2(270f, 265f), new Vector2(480f, 500f));
        Icon(card, "settingsIcon", SpriteIds.Gear, new Vector2(60f, 450f), 40f);
        var title = Label(card, "settingsTitle", words.Translate(DesktopWording.Settings), new Vector2(250f, 450f), new Vector2(300f, 48f), 34f, titleColor);
        title.outline = true;

        (script.effectsBar, script.effectsViewer) = VolumeRow(card, "effects", 360f, words.Translate(DesktopWording.EffectsVolume), script.OnEffectsDownClick, script.OnEffectsUpClick);
        (script.musicBar, script.musicViewer) = VolumeRow(card, "music", 280f, words.Translate(DesktopWording.MusicVolume), script.OnMusicDownClick, script.OnMusicUpClick);
        (script.fullscreenViewer, script.fullscreenKnob) = SwitchRow(card, "fullscreen", 200f, words.Translate(DesktopWording.Fullscreen), "F11", script.OnFullscreenClick);
        (script.vsyncViewer, script.vsyncKnob) = SwitchRow(card, "vsync", 120f, words.Translate(DesktopWording.Vsync), null, script.OnVsyncClick);
        // The script gets both colours because it repaints the knob when a setting changes;
        // SwitchRow paints only the initial OFF look.
        script.switchOnColor = switchOnColor;
        script.switchOffColor = switchOffColor;

        var close = Element(card, "settingsClose", new Vector2(240f, 44f), new Vector2(220f, 60f));
        Picture(close, null, closeColor, 0.4f);
        close.AddComponent<UiButton>().AddListener(script.OnCloseClick);
        Label(close, "settingsCloseText", words.Translate(DesktopWording.Close), new Vector2(110f, 30f), new Vector2(200f, 44f), 26f, Color.white).outline = true;

        // Comes last, so the panel is complete before it is hidden. The script sits on this same
        // panel and is hidden with it, which is why the caller needs the returned reference to
        // open it.
        panel.SetActive(false);
        return script;
    }

    /// <summary>
    /// Places, from left to right, the label, a minus button, the level bar and a plus button
    /// around height y. The name prefixes the objects' names, so the two volume rows stay
    /// distinguishable.
    /// </summary>
    private static (UiImage bar, UiText viewer) VolumeRow(GameObject card, string name, float y, string label, Action down, Action up)
    {
        RowLabel(card, name, y, label);
        StepButton(card, name + "Down", new Vector2(232f, y), "-", down);
        var trough = Element(card, name + "Trough", new Vector2(330f, y), new Vector2(120f, 40f));
        Picture(trough, null, troughColor, 0.4f).raycastTarget = false;
        // The bar is 112 by 32 inside a trough of 120 by 40, leaving a rim of 4 all round.
        // Horizontal filling lets the script show a level by fill amount without resizing the bar.
        var bar = Picture(Element(trough, name + "Bar", new Vector2(60f, 20f), new Vector2(112f, 32f)), null, fillColor, 0.4f);
        bar.fillMethod = ImageFillMethod.Horizontal;
        bar.raycastTarget = false;
        // A child of the trough, not of the bar, and added after it, so the number stays centred
        // and lies over the fill at any level.
        var viewer = Label(trough, name + "Viewer", string.Empty, new Vector2(60f, 20f), new Vector2(80f, 40f), 28f, Color.white);
        viewer.outline = true;
        StepButton(card, name + "Up", new Vector2(428f, y), "+", up);
        return (bar, viewer);
    }

    /// <summary>
    /// A two-sided switch, OFF left and ON right, both written dim on its track; the knob lies over the
    /// side in force and carries its word bright, so the state reads at a glance.
    /// </summary>
    private static (UiText viewer, UiImage knob) SwitchRow(GameObject card, string name, float y, string label, string? key, Action onClick)
    {
        var words = TranslateMaanger.instance;
        RowLabel(card, name, y, label);
        var button = Element(card, name + "Switch", new Vector2(360f, y), switchSize);
        Picture(button, null, switchColor, 0.4f);
        button.AddComponent<UiButton>().AddListener(onClick);
        // With a size of 150 by 50 each half is 75 by 50, so OFF is centred at x 37.5 and ON at
        // 112.5.
        var half = new Vector2(switchSize.X * 0.5f, switchSize.Y);
        Label(button, name + "OffSide", words.Translate(DesktopWording.Off), new Vector2(half.X * 0.5f, half.Y * 0.5f), half - new Vector2(10f, 14f), 20f, switchIdleTextColor);
        Label(button, name + "OnSide", words.Translate(DesktopWording.On), new Vector2(half.X * 1.5f, half.Y * 0.5f), half - new Vector2(10f, 14f), 20f, switchIdleTextColor);
        // Added after the two side words so that it covers one of them. It measures 69 by 44,
        // which leaves 3 free on each side of its half. Switching on means moving its centre from
        // x 37.5 to 112.5.
        var knob = Picture(Element(button, name + "Knob", new Vector2(half.X * 0.5f, half.Y * 0.5f), half - new Vector2(6f, 6f)), null, switchOffColor, 0.45f);
        knob.raycastTarget = false;
        // A child of the knob, centred on it at (34.5, 22), so the bright word travels along when
        // the knob moves.
        var viewer = Label(knob.gameObject, name + "Viewer", string.Empty, (half - new Vector2(6f, 6f)) * 0.5f, half - new Vector2(14f, 14f), 22f, Color.white);
        viewer.outline = true;
        if (key is not null)
        {
            // Sits 22 beyond the switch's right edge, at x 172 for a width of 150. Rows with a
            // null key get no cap.
            KeyCap(button, key, new Vector2(switchSize.X + 22f, switchSize.Y * 0.5f));
        }

        return (viewer, knob);
    }

    /// <summary>
    /// Spans x 20 to 204, ending just before the minus button's left edge at 207; a longer
    /// translation has no spare room there.
    /// </summary>
    private static void RowLabel(GameObject card, string name, float y, string label)
    {
        var text = Label(card, name + "Label", label, new Vector2(112f, y), new Vector2(184f, 40f), 24f, labelColor);
        text.alignment = TextAnchor.MiddleLeft;
    }

    private static void StepButton(GameObject card, string name, Vector2 centre, string sign, Action onClick)
    {
        var button = Element(card, name, centre, new Vector2(50f, 50f));
        Picture(button, null, stepColor, 0.4f);
        button.AddComponent<UiButton>().AddListener(onClick);
        Label(button, name + "Text", sign, new Vector2(25f, 25f), new Vector2(40f, 40f), 30f, Color.white);
    }
}
