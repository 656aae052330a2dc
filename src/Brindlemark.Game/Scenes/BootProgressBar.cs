using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Scenes;

/// <summary>Fills the boot screen's bar over the boot wait, in the same game time the wait runs on.</summary>
public sealed class BootProgressBar : Component
{
    public UiImage? fill;

    private float elapsed;

    protected override void Update()
    {
        elapsed += Time.deltaTime;
        fill?.fillAmount = elapsed / InitializeManager.BootDelay;
    }
}
