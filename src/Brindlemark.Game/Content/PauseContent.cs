/*
 * Assembles the pause screen as a canvas object that is left active and carries the PauseManager,
 * with an overlay below it that starts hidden. Build makes the manager first, since the card's
 * buttons take its click methods as listeners; then come the card, its buttons through MenuButton,
 * and the settings screen, whose closed event leads back to the manager. TranslateMaanger.instance
 * must exist by then, because the wording is looked up once, while the card is built.
 */
using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.I18n;
using Brindlemark.Platform;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content;

/// <summary>
/// The battle's pause overlay: a dimmed board under a card with resume, settings and give up. It has
/// a canvas of its own above the shop and the result boxes, and it catches every press while it shows.
/// </summary>
public static class PauseContent
{
    public const int SortingOrder = 20;

    private static readonly Color backdropColor = Palette.Shade.WithAlpha(0.7f);
    private static readonly Color cardColor = Palette.Card.WithAlpha(0.98f);
    private static readonly Color titleColor = Palette.Title;
    private static readonly Color resumeColor = Palette.Go;
    private static readonly Color settingsColor = Palette.Steel;
    private static readonly Color giveUpColor = Palette.GiveUp;

    public static PauseManager Build(Engine engine)
    {
        var canvasObject = engine.CreateObject("pauseCanvas");
        canvasObject.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var pause = canvasObject.AddComponent<PauseManager>();
        var words = TranslateMaanger.instance;

        var overlay = canvasObject.CreateChild("pauseOverlay");
        overlay.AddComponent<RectTransform>().Stretch();
        overlay.AddComponent<UiImage>().color = backdropColor;
        pause.pauseOverlay = overlay;

        var card = Element(overlay, "pauseCard", new Vector2(300f, 640f), new Vector2(420f, 430f));
        Picture(card, null, cardColor, 0.08f);
        Icon(card, "pauseIcon", SpriteIds.Pause, new Vector2(70f, 380f), 40f);
        var title = Label(card, "pauseTitle", words.Translate(DesktopWording.Paused), new Vector2(225f, 380f), new Vector2(280f, 48f), 34f, titleColor);
        title.outline = true;

        // Button centres lie 104 apart and a button is 72 high, so 32 units stay free between
        // neighbours; another button needs a taller card or a smaller step.
        MenuButton(card, "resumeButton", 284f, resumeColor, SpriteIds.ArrowRight, words.Translate(DesktopWording.Resume), "P", pause.OnResumeClick);
        MenuButton(card, "settingsButton", 180f, settingsColor, SpriteIds.Gear, words.Translate(DesktopWording.Settings), null, pause.OnSettingsClick);
        MenuButton(card, "giveUpButton", 76f, giveUpColor, SpriteIds.Skull, words.Translate("포기", 23), null, pause.OnGiveUpClick);

        overlay.SetActive(false);
        // Settings are built on the canvas object, not on the overlay, so switching the overlay
        // off does not take them along. The manager receives their object and hears of their
        // closing through the event.
        var settings = SettingsContent.Build(canvasObject);
        settings.closed += pause.OnSettingsClosed;
        pause.settingsPanel = settings.gameObject;
        return pause;
    }

    private static void MenuButton(GameObject card, string name, float y, Color color, string icon, string text, string? key, Action onClick)
    {
        var size = new Vector2(320f, 72f);
        var button = Element(card, name, new Vector2(210f, y), size);
        Picture(button, null, color, 0.4f);
        button.AddComponent<UiButton>().AddListener(onClick);
        Icon(button, name + "Icon", icon, new Vector2(40f, size.Y * 0.5f), 34f);
        var label = Label(button, name + "Text", text, new Vector2(170f, size.Y * 0.5f), new Vector2(200f, 48f), 28f, Color.white);
        label.outline = true;
        // A null key means that the button has no shortcut to show. The cap is just a picture of
        // the key; nothing here binds it.
        if (key is not null)
        {
            KeyCap(button, key, new Vector2(size.X - 26f, size.Y * 0.5f));
        }
    }
}
