/*
 * Builds the saved-data notice on a canvas of its own and returns the RecoveryNoticeBoard that
 * controls it. Build gives the board its panel and message text and connects OK to it, then hides
 * the panel, so nothing shows until the board is used.
 */
using System.Numerics;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content;

/// <summary>The notice card about recovered saved data: above every scene, hidden until there is something to say.</summary>
public static class NoticeContent
{
    private static readonly Color backdropColor = Palette.Shade.WithAlpha(0.72f);
    private static readonly Color cardColor = Palette.Card.WithAlpha(0.98f);
    private static readonly Color titleColor = Palette.Title;
    private static readonly Color textColor = Palette.Text;
    private static readonly Color buttonColor = Palette.Go;

    public static RecoveryNoticeBoard Build(Engine engine)
    {
        var root = engine.CreateObject("noticeCanvas");
        // Keeps the canvas alive across scene changes. Each call to Build adds another lasting
        // canvas, so it should run once per engine.
        engine.DontDestroyOnLoad(root);
        // A high sorting order puts the card over canvases with a lower one.
        root.AddComponent<Canvas>().sortingOrder = 200;
        // Sits on the root and not on the panel, so hiding the panel leaves the board itself
        // active.
        var board = root.AddComponent<RecoveryNoticeBoard>();

        var panel = root.CreateChild("noticePanel");
        panel.AddComponent<RectTransform>().Stretch();
        // Stretched over the screen and open to the pointer, so the scene behind takes no touches
        // while the notice shows.
        panel.AddComponent<UiImage>().color = backdropColor;

        var card = Element(panel, "noticeCard", new Vector2(300f, 620f), new Vector2(520f, 440f));
        var cardImage = card.AddComponent<UiImage>();
        cardImage.color = cardColor;
        cardImage.roundness = 0.08f;

        var icon = Element(card, "noticeIcon", new Vector2(60f, 390f), new Vector2(44f, 44f)).AddComponent<UiImage>();
        icon.spriteId = SpriteIds.Book;
        var title = Element(card, "noticeTitle", new Vector2(285f, 390f), new Vector2(380f, 44f)).AddComponent<UiText>();
        title.text = "Saved data";
        title.fontSize = 30f;
        title.color = titleColor;
        title.alignment = TextAnchor.MiddleLeft;

        // Left without text here; the board receives it below to fill in.
        var message = Element(card, "noticeText", new Vector2(260f, 225f), new Vector2(460f, 250f)).AddComponent<UiText>();
        message.fontSize = 21f;
        message.color = textColor;
        message.alignment = TextAnchor.UpperLeft;

        var button = Element(card, "noticeOk", new Vector2(260f, 50f), new Vector2(200f, 60f));
        var buttonImage = button.AddComponent<UiImage>();
        buttonImage.color = buttonColor;
        buttonImage.roundness = 0.4f;
        button.AddComponent<UiButton>().AddListener(board.OnNoticeCloseClick);
        var label = Element(button, "noticeOkText", new Vector2(100f, 30f), new Vector2(180f, 50f)).AddComponent<UiText>();
        label.text = "OK";
        label.fontSize = 28f;

        board.panel = panel;
        board.message = message;
        panel.SetActive(false);
        return board;
    }
}
