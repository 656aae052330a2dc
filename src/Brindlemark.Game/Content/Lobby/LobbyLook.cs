using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Content.Lobby;

/// <summary>The lobby's colours and fixed measures, in the battle's dark style.</summary>
public static class LobbyLook
{
    public static readonly Color Background = Palette.Background;
    public static readonly Color Bar = Palette.Bar;
    public static readonly Color Card = Palette.Card;
    public static readonly Color CardRaised = new(0.19f, 0.16f, 0.29f, 1f);
    public static readonly Color Well = new(0.09f, 0.08f, 0.15f, 1f);
    public static readonly Color Title = Palette.Title;
    public static readonly Color Text = Palette.Text;
    public static readonly Color Muted = new(0.62f, 0.6f, 0.74f);
    public static readonly Color Green = Palette.Go;
    public static readonly Color Red = new(0.74f, 0.22f, 0.3f);
    public static readonly Color Blue = new(0.2f, 0.42f, 0.78f);
    public static readonly Color Purple = new(0.42f, 0.3f, 0.7f);
    public static readonly Color Grey = new(0.32f, 0.3f, 0.42f);

    /// <summary>Behind a price on a coloured button, dark enough for the red of a price out of reach to read.</summary>
    public static readonly Color PriceInset = new(0.04f, 0.03f, 0.07f);
    public static readonly Color Shade = new(0.03f, 0.02f, 0.06f, 0.72f);
    public static readonly Color Backdrop = Palette.Shade.WithAlpha(0.75f);
    public static readonly Color Chosen = new(1f, 0.84f, 0.35f, 0.2f);
    public static readonly Color ChosenEdge = new(1f, 0.84f, 0.35f, 1f);

    /// <summary>Stage buttons by chapter: 1 to 4, then the final stage and the endless stage.</summary>
    public static readonly Color[] Chapters =
    [
        new(0.2f, 0.3f, 0.27f),
        new(0.21f, 0.25f, 0.38f),
        new(0.33f, 0.22f, 0.36f),
        new(0.38f, 0.24f, 0.22f),
        new(0.42f, 0.18f, 0.2f),
        new(0.38f, 0.31f, 0.14f),
    ];

    public const float TabBarHeight = 96f;
    public const float CurrencyBarHeight = 64f;
    public const float PageBottom = TabBarHeight;
    /// <summary>
    /// 1200 - 96 - 64 = 1040, the strip between the two bars. Page builders use literal positions
    /// counted from the page's bottom, so changing a bar height resizes the pages without moving
    /// their content.
    /// </summary>
    public const float PageHeight = 1200f - TabBarHeight - CurrencyBarHeight;
    public const float PageWidth = 600f;

    /// <summary>
    /// Higher orders draw on top: the bars stay over the sliding pages, and dialogs cover both.
    /// </summary>
    public const int PagesSortingOrder = 0;
    public const int FrameSortingOrder = 5;
    public const int DialogSortingOrder = 20;
}
