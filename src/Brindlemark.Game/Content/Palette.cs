using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Content;

/// <summary>
/// The game's colours, shared by every scene builder: a builder names a colour after its use and takes
/// it from here (with its own alpha where it needs one), so one change recolours the whole game.
/// </summary>
public static class Palette
{
    /// <summary>Behind every scene.</summary>
    public static readonly Color Background = new(0.075f, 0.07f, 0.12f);

    /// <summary>Gold figures, highlights and edges.</summary>
    public static readonly Color Gold = new(1f, 0.86f, 0.36f);

    /// <summary>Titles of panels and screens.</summary>
    public static readonly Color Title = new(1f, 0.86f, 0.42f);

    /// <summary>The warm gold of the boot and scene-change art.</summary>
    public static readonly Color Amber = new(0.97f, 0.79f, 0.28f);

    /// <summary>Body text on a dark card.</summary>
    public static readonly Color Text = new(0.9f, 0.9f, 0.97f);

    /// <summary>Secondary text on the battle's panels.</summary>
    public static readonly Color Muted = new(0.8f, 0.78f, 0.9f);

    /// <summary>Secondary text on the start screen and the tutorials.</summary>
    public static readonly Color Quiet = new(0.78f, 0.76f, 0.9f);

    /// <summary>The battle's panels: shop, status panel, upgrade box, hard-mission panel.</summary>
    public static readonly Color Panel = new(0.1f, 0.085f, 0.19f);

    /// <summary>A card that floats over a scene: pause, settings, notices.</summary>
    public static readonly Color Card = new(0.13f, 0.11f, 0.2f);

    /// <summary>A card of the start screen and its service screens.</summary>
    public static readonly Color MenuCard = new(0.13f, 0.11f, 0.22f);

    /// <summary>An offer or upgrade card on a panel.</summary>
    public static readonly Color OptionCard = new(0.21f, 0.18f, 0.33f);

    /// <summary>The frame behind a portrait or medallion.</summary>
    public static readonly Color Frame = new(0.32f, 0.28f, 0.48f);

    /// <summary>The darkening laid over a scene behind a card.</summary>
    public static readonly Color Shade = new(0.02f, 0.02f, 0.05f);

    /// <summary>The deep bar behind the battle's top row and the settings troughs.</summary>
    public static readonly Color Bar = new(0.05f, 0.05f, 0.09f);

    /// <summary>Go: start, resume, done.</summary>
    public static readonly Color Go = new(0.2f, 0.68f, 0.42f);

    /// <summary>Giving up a battle.</summary>
    public static readonly Color GiveUp = new(0.78f, 0.2f, 0.27f);

    /// <summary>Buttons that open something else: settings, steps.</summary>
    public static readonly Color Steel = new(0.27f, 0.32f, 0.55f);

    /// <summary>The shop tab and on-off switches.</summary>
    public static readonly Color Violet = new(0.27f, 0.2f, 0.46f);

    /// <summary>Buttons that close or step aside.</summary>
    public static readonly Color Slate = new(0.3f, 0.27f, 0.48f);

    /// <summary>The player's line and the battle's accents.</summary>
    public static readonly Color Accent = new(0.96f, 0.36f, 0.42f);

    /// <summary>A hero's colour group as its mark shows it: 1 purple, 2 red, 3 cyan, 4 yellow; null for none.</summary>
    public static Color? ColourGroup(int color) => color switch
    {
        1 => new Color(0.5f, 0f, 1f),
        2 => new Color(1f, 0f, 0f),
        3 => new Color(0f, 1f, 1f),
        4 => new Color(1f, 235f / 255f, 4f / 255f),
        _ => null,
    };
}
