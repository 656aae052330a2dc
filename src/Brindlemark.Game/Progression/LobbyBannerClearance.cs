using System.Numerics;
using Brindlemark.Game.Services;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Progression;

/// <summary>
/// Keeps the lobby's tabs and pages clear of the banner strip at the bottom of the screen: while the
/// banner shows, the tab bar stands on it and the pages shrink evenly to fit between the tab bar and the
/// currency bar, still one screen wide apart so that the next page never peeks in.
/// </summary>
public sealed class LobbyBannerClearance : Component
{
    public RectTransform tabBar = null!;
    public RectTransform midBigPage = null!;
    public readonly List<RectTransform> pageList = [];
    public float bannerHeight;

    private Vector2 tabBarHome;
    private float pageBottom;
    private float pageHeight;
    private float pageWidth;

    /// <summary>Whether the tabs and pages stand lifted over the banner now.</summary>
    public bool isLifted { get; private set; }

    protected override void Start()
    {
        tabBarHome = tabBar.anchoredPosition;
        pageBottom = midBigPage.anchoredPosition.Y;
        pageHeight = midBigPage.sizeDelta.Y;
        pageWidth = midBigPage.sizeDelta.X;
        Follow();
    }

    protected override void Update() => Follow();

    private void Follow()
    {
        var shown = AdManager.instance?.banner is { isShown: true };
        if (shown != isLifted)
        {
            Lift(shown);
        }
    }

    private void Lift(bool lifted)
    {
        isLifted = lifted;
        var lift = lifted ? bannerHeight : 0f;
        var scale = (pageHeight - lift) / pageHeight;
        tabBar.anchoredPosition = tabBarHome + new Vector2(0f, lift);
        midBigPage.anchoredPosition = new Vector2(midBigPage.anchoredPosition.X, pageBottom + lift);
        midBigPage.transform.localScale = new Vector3(scale, scale, 1f);
        for (var i = 0; i < pageList.Count; i++)
        {
            pageList[i].anchoredPosition = new Vector2(pageWidth * i / scale, 0f);
        }
    }
}
