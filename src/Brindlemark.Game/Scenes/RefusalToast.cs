using System.Numerics;
using Brindlemark.Game.Content;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Scenes;

/// <summary>
/// The short note that says why a press did nothing, shown over the button that was pressed: it holds a
/// moment, then fades, in real time so that it also reads while the battle is paused or sped up.
/// </summary>
public sealed class RefusalToast : Component
{
    public const float holdSeconds = 1.8f;
    public const float fadeSeconds = 0.5f;

    /// <summary>Canvas units between the pressed element's top edge and the note.</summary>
    public const float gap = 8f;

    /// <summary>Canvas units the note keeps clear of the screen's edges, so that none of its corners is lost there.</summary>
    public const float edgeMargin = 12f;

    public static RefusalToast? instance => Manager.Find<RefusalToast>();

    public RectTransform panel = null!;
    public CanvasGroup group = null!;
    public UiText message = null!;

    /// <summary>Seconds the note still shows; it fades in the last <see cref="fadeSeconds"/>.</summary>
    public float timeLeft;

    /// <summary>Shows <paramref name="text"/> just above <paramref name="pressed"/> (below it when there is no room above), whole on the screen and clear of its edges.</summary>
    public void Show(string text, RectTransform pressed)
    {
        message.text = text;
        var near = pressed.drawnRect;
        var half = panel.sizeDelta * 0.5f;
        var reach = half + new Vector2(edgeMargin);
        var above = near.y + near.height + gap + half.Y;
        var y = above + reach.Y <= Canvas.DesignHeight ? above : near.y - gap - half.Y;
        panel.anchoredPosition = new Vector2(
            Math.Clamp(near.centre.X, reach.X, Canvas.DesignWidth - reach.X),
            Math.Clamp(y, reach.Y, Canvas.DesignHeight - reach.Y));
        timeLeft = holdSeconds + fadeSeconds;
        group.alpha = 1f;
        panel.gameObject.SetActive(true);
    }

    /// <summary>Says <paramref name="text"/> over <paramref name="pressed"/> through the scene's note, when the scene has one.</summary>
    public static void Answer(string text, Component pressed)
    {
        pressed.engine.Audio.Play(SoundIds.Refusal);
        if (instance is not null && pressed.GetComponent<RectTransform>() is { } rect)
        {
            instance.Show(text, rect);
        }
    }

    /// <summary>The note the player reads now, or null when none shows.</summary>
    public string? shownText => panel.gameObject.activeSelf ? message.text : null;

    protected override void Awake()
    {
        engine.Managers.Claim(this);
    }

    protected override void Update()
    {
        if (timeLeft <= 0f)
        {
            return;
        }

        timeLeft -= Time.unscaledDeltaTime;
        group.alpha = Math.Min(1f, timeLeft / fadeSeconds);
        if (timeLeft <= 0f)
        {
            panel.gameObject.SetActive(false);
        }
    }
}
