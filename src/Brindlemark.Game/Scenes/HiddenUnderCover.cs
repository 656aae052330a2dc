using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Scenes;

/// <summary>
/// Hides each of <see cref="hidden"/> while <see cref="cover"/> lies across it. Key caps hang a little
/// below their buttons, lower than a panel sliding over those buttons reaches, so without this their
/// lower edges would peek out under it.
/// </summary>
public sealed class HiddenUnderCover : Component
{
    public RectTransform cover = null!;
    public List<RectTransform> hidden = [];

    protected override void Update()
    {
        var over = cover.drawnRect;
        foreach (var element in hidden)
        {
            var rect = element.drawnRect;
            var isCovered = rect.x < over.x + over.width && over.x < rect.x + rect.width;
            if (element.gameObject.activeSelf == isCovered)
            {
                element.gameObject.SetActive(!isCovered);
            }
        }
    }
}
