using System.Numerics;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Scenes;

/// <summary>Lets a backdrop drift upwards and wrap round; it rests while game time is stopped.</summary>
public sealed class ImageScroller : Component
{
    public RectTransform thisRect = null!;

    protected override void Awake() => thisRect = GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    protected override void Update()
    {
        var y = thisRect.anchoredPosition.Y + (10f * Time.deltaTime);
        if (y > 0f)
        {
            y = -422f;
        }

        thisRect.anchoredPosition = new Vector2(thisRect.anchoredPosition.X, y);
    }
}
