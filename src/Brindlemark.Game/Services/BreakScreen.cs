using Brindlemark.Game.I18n;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Services;

/// <summary>
/// The rewarded break of the desktop: a full-screen panel that counts a few seconds of real time down.
/// The reward is earned when the count reaches zero and the break then closes by itself; closing it
/// earlier earns nothing. Real time, so a paused battle does not hold it up.
/// </summary>
public sealed class BreakScreen : Component
{
    public const float breakSeconds = 5f;

    /// <summary>How long a fresh break takes to be ready after the last one.</summary>
    public const float loadSeconds = 1f;

    public GameObject? panel;
    public UiText? titleViewer;
    public UiText? countdownViewer;
    public UiImage? countdownFill;

    private BreakVideo? playing;
    private float remaining;

    public bool isPlaying => playing is not null;

    public void Play(BreakVideo video)
    {
        playing = video;
        remaining = breakSeconds;
        panel?.SetActive(true);
        titleViewer?.text = TranslateMaanger.instance.Translate("보상", 24);
        ShowRemaining();
    }

    public void OnBreakCloseClick()
    {
        var video = playing;
        if (video is null)
        {
            return;
        }

        Finish();
        video.Close(false);
    }

    protected override void Update()
    {
        if (playing is null)
        {
            return;
        }

        remaining -= Time.unscaledDeltaTime;
        if (remaining > 0f)
        {
            ShowRemaining();
            return;
        }

        var video = playing;
        Finish();
        video.Close(true);
    }

    private void Finish()
    {
        playing = null;
        panel?.SetActive(false);
    }

    private void ShowRemaining()
    {
        countdownViewer?.text = ((int)MathF.Ceiling(remaining)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        countdownFill?.fillAmount = 1f - (remaining / breakSeconds);
    }
}
