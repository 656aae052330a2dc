using Brindlemark.Game.Content;
using Brindlemark.Game.Content.Replays;
using Brindlemark.Game.I18n;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Replays;

/// <summary>
/// The viewer's strip over a replayed battle: pause, the four speeds, close, and the bar of the run with
/// a mark at each wave's start. None of it catches the replay's own pointer (a press of the run must
/// reach what it reached); the window's live pointer is tried against it with <see cref="PressAt"/>.
/// </summary>
public sealed class ReplayOverlay : Component
{
    public UiText? titleViewer;
    public UiText? stateViewer;
    public UiImage? pauseButton;
    public UiImage? pauseIcon;
    public List<UiImage> speedButtons = [];
    public UiImage? closeButton;
    public UiImage? bar;
    public UiImage? barFill;
    public List<UiImage> waveMarks = [];

    public ReplaySession? session;

    /// <summary>A live press at a design-frame point: true when it met one of the strip's controls.</summary>
    public bool PressAt(System.Numerics.Vector2 point)
    {
        if (session is null)
        {
            return false;
        }

        if (Hits(pauseButton, point))
        {
            session.TogglePause();
            return true;
        }

        for (var i = 0; i < speedButtons.Count; i++)
        {
            if (Hits(speedButtons[i], point))
            {
                session.speed = ReplaySession.speeds[i];
                return true;
            }
        }

        if (Hits(closeButton, point))
        {
            session.Close();
            return true;
        }

        if (bar is not null && Hits(bar, point))
        {
            var area = bar.rectTransform.drawnRect;
            session.SkipToShare((point.X - area.x) / area.width);
            return true;
        }

        return false;
    }

    /// <summary>Shows where the run stands: the bar, the wave marks, the chosen speed and what the viewer is doing.</summary>
    public void Show(ReplaySession shown)
    {
        var translator = TranslateMaanger.instance;
        titleViewer?.text = translator.Translate(ReplayWording.Replay);
        barFill?.fillAmount = shown.share;
        for (var i = 0; i < speedButtons.Count; i++)
        {
            speedButtons[i].color = ReplaySession.speeds[i] == shown.speed ? ReplayOverlayLook.Chosen : ReplayOverlayLook.Button;
        }

        pauseIcon?.spriteId = shown.isPaused ? SpriteIds.ArrowRight : SpriteIds.Pause;
        stateViewer?.text = shown.skipTarget is { } target
            ? translator.TranslateWording(ReplayWording.Skipping, shown.MarkNear(target))
            : shown.playback.isOver
                ? translator.TranslateWording(ReplayWording.RunOver, translator.TranslateWording(ReplayWording.Wave, shown.playback.result.reachedWaves))
                : translator.TranslateWording(ReplayWording.Wave, shown.playback.result.reachedWaves);
        if (bar is null)
        {
            return;
        }

        var width = bar.rectTransform.sizeDelta.X;
        for (var i = 0; i < waveMarks.Count; i++)
        {
            var known = i < shown.waveStarts.Count;
            waveMarks[i].gameObject.SetActive(known);
            if (known)
            {
                var mark = waveMarks[i].rectTransform;
                mark.anchoredPosition = new System.Numerics.Vector2(width * shown.ShareOf(shown.waveStarts[i]), mark.anchoredPosition.Y);
            }
        }
    }

    private static bool Hits(UiGraphic? control, System.Numerics.Vector2 point) =>
        control is not null && control.isActiveAndEnabled && control.rectTransform.drawnRect.Contains(point);
}
