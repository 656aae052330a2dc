using Brindlemark.Game.I18n;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Services;

/// <summary>
/// Where the banner strip leads. The lobby points it at the endless stage once that is open; until then
/// the strip says something else, shows no arrow and lets presses through to what lies under it.
/// </summary>
public sealed class BannerDestination : Component
{
    public static BannerDestination? instance => Manager.Find<BannerDestination>();

    public UiText line = null!;

    /// <summary>The strip's own picture: it catches presses only while the strip leads somewhere.</summary>
    public UiImage back = null!;

    public GameObject arrow = null!;

    private Action? destination;

    public bool leads => destination is not null;

    public void LeadTo(Action? press)
    {
        destination = press;
        Word();
    }

    /// <summary>Stops leading, if <paramref name="press"/> is where the strip leads now.</summary>
    public void Forget(Action press)
    {
        if (destination == press)
        {
            LeadTo(null);
        }
    }

    /// <summary>Words the line in the language of the moment: the strip outlives the start screen's choice.</summary>
    public void Word()
    {
        line.text = TranslateMaanger.instance.Translate(leads ? LobbyWording.BannerLine : AnswerWording.BannerLineLocked);
        arrow.SetActive(leads);
        back.raycastTarget = leads;
    }

    public void OnBannerClick() => destination?.Invoke();

    protected override void Awake()
    {
        engine.Managers.ClaimBeyondScene(this);
    }
}
