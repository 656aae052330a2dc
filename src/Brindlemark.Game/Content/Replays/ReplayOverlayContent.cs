using System.Numerics;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Replays;
using Brindlemark.Platform;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;
using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content.Replays;

/// <summary>
/// The replay viewer's strip along the bottom of the screen, over every scene's canvas: the title and
/// what the viewer is doing, pause, 1×/2×/4×/8×, close, and the bar of the run with its wave marks.
/// Nothing of it catches the replay's pointer.
/// </summary>
public static class ReplayOverlayContent
{
    /// <summary>Over the scene-change overlay and every panel of the battle.</summary>
    public const int SortingOrder = 400;

    /// <summary>More marks than any watched run is likely to reach; the later waves share the last ones' places.</summary>
    public const int MarkCount = 120;

    public const float StripHeight = 72f;

    public static ReplayOverlay Build(Engine engine)
    {
        var root = engine.CreateObject("replayOverlay");
        engine.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var overlay = root.AddComponent<ReplayOverlay>();

        var strip = Element(root, "replayStrip", new Vector2(Canvas.DesignWidth / 2f, StripHeight / 2f), new Vector2(Canvas.DesignWidth, StripHeight));
        Quiet(Picture(strip, null, ReplayOverlayLook.Strip, 0f));

        overlay.titleViewer = Quiet(Label(strip, "title", TranslateMaanger.instance.Translate(ReplayWording.Replay), new Vector2(56f, 52f), new Vector2(100f, 24f), 20f, Palette.Gold));
        overlay.stateViewer = Quiet(Label(strip, "state", string.Empty, new Vector2(150f, 20f), new Vector2(280f, 24f), 18f, Palette.Text));
        overlay.pauseButton = Control(strip, "pause", new Vector2(320f, 50f), new Vector2(52f, 36f), out _);
        overlay.pauseIcon = Quiet(Icon(overlay.pauseButton.gameObject, "icon", SpriteIds.Pause, new Vector2(26f, 18f), 26f));
        for (var i = 0; i < ReplaySession.speeds.Length; i++)
        {
            overlay.speedButtons.Add(Control(strip, "speed" + ReplaySession.speeds[i], new Vector2(384f + (i * 50f), 50f), new Vector2(44f, 36f), out var label));
            label.text = ReplaySession.speeds[i] + "×";
        }

        overlay.closeButton = Control(strip, "close", new Vector2(570f, 50f), new Vector2(44f, 36f), out _);
        Quiet(Icon(overlay.closeButton.gameObject, "icon", SpriteIds.Close, new Vector2(22f, 18f), 24f));

        var bar = Element(strip, "bar", new Vector2(420f, 16f), new Vector2(340f, 14f));
        overlay.bar = Quiet(Picture(bar, null, ReplayOverlayLook.Button, 0.5f));
        var fill = Element(bar, "fill", new Vector2(170f, 7f), new Vector2(340f, 14f));
        overlay.barFill = Quiet(Picture(fill, null, ReplayOverlayLook.Fill, 0.5f));
        overlay.barFill.fillAmount = 0f;
        for (var i = 0; i < MarkCount; i++)
        {
            var mark = Element(bar, "waveMark" + i, new Vector2(0f, 7f), new Vector2(3f, 22f));
            var picture = Quiet(Picture(mark, null, Palette.Gold, 0f));
            overlay.waveMarks.Add(picture);
            mark.SetActive(false);
        }

        return overlay;
    }

    private static UiImage Control(GameObject strip, string name, Vector2 centre, Vector2 size, out UiText label)
    {
        var control = Element(strip, name, centre, size);
        var back = Quiet(Picture(control, null, ReplayOverlayLook.Button, 0.35f));
        label = Quiet(Label(control, "label", string.Empty, size / 2f, size, 20f, Palette.Text));
        return back;
    }

    private static T Quiet<T>(T graphic)
        where T : UiGraphic
    {
        graphic.raycastTarget = false;
        return graphic;
    }
}
