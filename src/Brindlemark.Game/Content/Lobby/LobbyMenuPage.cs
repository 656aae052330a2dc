/*
 * Puts the menu's controls on page 3 and its dialogs on the dialog canvas, taking everything it
 * needs from the LobbySceneContext, so the pages and managers must exist before Build runs. Clicks
 * go to handlers on ScreenButtonManager, except the settings button, which activates the object
 * SettingsContent built. Labels created with empty text are handed to the translator's creditMenus
 * and saveThings lists, while the settings label and the tutorial titles get their words during
 * the build. The two private dialog builders store their panels on ScreenButtonManager and leave
 * them inactive.
 */
using System.Globalization;
using System.Numerics;
using Brindlemark.Game.I18n;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

using static Brindlemark.Game.Content.Lobby.LobbyWidgets;
using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content.Lobby;

/// <summary>
/// The menu page (cloud save, quit, the tutorial browser, settings) and the lobby's dialogs: the cloud-save
/// confirmation and its result.
/// </summary>
public static class LobbyMenuPage
{
    /// <summary>Tutorials 0 to 6 can be opened again from the browser.</summary>
    public const int TutorialCount = 7;

    // The cloud dialogs cover the cloud-save and quit buttons whole, so none pokes out around them.
    private static readonly Vector2 DialogCentre = new(300f, 710f);
    /// <summary>
    /// The children of both cards are placed in this 540 × 460 space from its bottom-left corner,
    /// so a change of size means moving them too.
    /// </summary>
    private static readonly Vector2 DialogSize = new(540f, 460f);

    public static void Build(LobbySceneContext context)
    {
        var page = context.pages[LobbySceneContext.MenuPage];
        var screens = context.screens;
        // Labels are appended in the order cloud save, quit, tutorials. They enter with empty
        // text, so code that tells them apart by position depends on this order.
        var labels = context.translator.creditMenus;

        Icon(page, "menuEmblem", SpriteIds.Gear, new Vector2(300f, 940f), 110f);

        var save = Button(page, "cloudSaveButton", new Vector2(300f, 770f), new Vector2(500f, 120f), LobbyLook.Blue, screens.OnCloudSaveClick, 0.2f);
        Icon(save.gameObject, "cloudIcon", SpriteIds.Cloud, new Vector2(74f, 60f), 72f);
        labels.Add(Text(save.gameObject, "cloudSaveLabel", "", new Vector2(300f, 60f), new Vector2(320f, 100f), 28f, Color.white));

        var quit = Button(page, "quitButton", new Vector2(300f, 632f), new Vector2(500f, 96f), LobbyLook.Red, screens.OnGameQuitClick, 0.2f);
        Icon(quit.gameObject, "quitIcon", SpriteIds.Close, new Vector2(74f, 48f), 48f);
        labels.Add(Text(quit.gameObject, "quitLabel", "", new Vector2(300f, 48f), new Vector2(320f, 60f), 28f, Color.white));

        var tutorials = Panel(page, "tutorialBrowser", new Vector2(300f, 425f), new Vector2(540f, 280f), LobbyLook.Card, 0.08f).gameObject;
        Icon(tutorials, "tutorialIcon", SpriteIds.Book, new Vector2(60f, 250f), 40f);
        labels.Add(Text(tutorials, "tutorialLabel", "", new Vector2(280f, 250f), new Vector2(360f, 40f), 26f, LobbyLook.Title));
        for (var no = 0; no < TutorialCount; no++)
        {
            // The click handler below captures this copy. A for loop has one shared variable, so
            // capturing no itself would make each button ask for tutorial 7, the value left when
            // the loop ends.
            var tutorial = no;
            // Two columns, filled left to right and then down: even numbers at x 140, odd at x
            // 400, with integer division giving the row. Tutorial 3 lands at (400, 144), and
            // tutorial 6 stands alone in the fourth row at (140, 40), still inside the 280-high
            // panel.
            var centre = new Vector2(no % 2 == 0 ? 140f : 400f, 196f - (52f * (no / 2)));
            var button = Button(tutorials, "tutorial" + no, centre, new Vector2(250f, 44f), LobbyLook.Purple, () => screens.CallTutorial(tutorial), 0.3f);
            Text(button.gameObject, "tutorialNo", (no + 1).ToString(CultureInfo.InvariantCulture), new Vector2(22f, 22f), new Vector2(28f, 36f), 22f, LobbyLook.Title);
            // The title is empty when there is no TutorialManager instance or its list is shorter
            // than this number; the button is built and numbered all the same.
            Text(button.gameObject, "tutorialTitle", TutorialTitle(no), new Vector2(140f, 22f), new Vector2(196f, 36f), 21f, Color.white, TextAnchor.MiddleLeft);
        }

        // Built before the button so that the click handler can capture it; the handler then just
        // activates this object and builds nothing itself.
        var settings = SettingsContent.Build(context.dialogCanvas);
        var settingsButton = Button(page, "settingsButton", new Vector2(300f, 218f), new Vector2(500f, 96f), LobbyLook.Purple, () => settings.gameObject.SetActive(true), 0.2f);
        Icon(settingsButton.gameObject, "settingsIcon", SpriteIds.Gear, new Vector2(74f, 48f), 52f);
        // Translated once, here, and not added to the translator's list, so refilling that list
        // leaves this label as it is.
        Text(settingsButton.gameObject, "settingsLabel", TranslateMaanger.instance.Translate(DesktopWording.Settings), new Vector2(300f, 48f), new Vector2(320f, 60f), 28f, Color.white);

        // The order of these two calls fixes the order of saveThings: this one appends three
        // labels, the next one a fourth.
        BuildCloudSaveDialog(context);
        BuildCloudResultDialog(context);
    }

    /// <summary>The tutorial's own title, as its pages were given it in the player's language.</summary>
    private static string TutorialTitle(int no) =>
        TutorialManager.instance is { } tutorials && no < tutorials.tutoList.Count ? tutorials.tutoList[no].tutoName : string.Empty;

    private static void BuildCloudSaveDialog(LobbySceneContext context)
    {
        var screens = context.screens;
        var labels = context.translator.saveThings;
        var panel = Backdrop(context.dialogCanvas, "cloudSavePanel");
        var card = Panel(panel, "cloudSaveCard", DialogCentre, DialogSize, LobbyLook.Card, 0.08f).gameObject;
        Icon(card, "cloudSaveIcon", SpriteIds.Cloud, new Vector2(270f, 380f), 72f);
        var warning = Text(card, "cloudSaveWarning", "", new Vector2(270f, 238f), new Vector2(490f, 160f), 24f, LobbyLook.Text);
        var save = Button(card, "cloudSaveConfirm", new Vector2(392f, 60f), new Vector2(210f, 72f), LobbyLook.Green, screens.OnCloudSaveConfirmClick, 0.4f);
        var saveLabel = Text(save.gameObject, "label", "", new Vector2(105f, 36f), new Vector2(190f, 56f), 28f, Color.white);
        var cancel = Button(card, "cloudSaveCancel", new Vector2(148f, 60f), new Vector2(210f, 72f), LobbyLook.Grey, screens.OnCloudSaveCancleClick, 0.4f);
        var cancelLabel = Text(cancel.gameObject, "label", "", new Vector2(105f, 36f), new Vector2(190f, 56f), 28f, Color.white);
        screens.cloudSavePanel = panel;
        panel.SetActive(false);
        // The order is save, cancel, warning, which differs from the order of creation above. Keep
        // it in step with whatever fills saveThings by position.
        labels.AddRange([saveLabel, cancelLabel, warning]);
    }

    private static void BuildCloudResultDialog(LobbySceneContext context)
    {
        var screens = context.screens;
        var panel = Backdrop(context.dialogCanvas, "cloudResultPanel");
        var card = Panel(panel, "cloudResultCard", DialogCentre, DialogSize, LobbyLook.Card, 0.08f).gameObject;
        Icon(card, "cloudResultIcon", SpriteIds.Cloud, new Vector2(270f, 370f), 72f);
        // The message is handed to ScreenButtonManager rather than to the translator's list, so
        // from this dialog saveThings receives just the confirm button's label.
        screens.cloudResultPanelText = Text(card, "cloudResultPanelText", "", new Vector2(270f, 240f), new Vector2(480f, 100f), 30f, LobbyLook.Title);
        var confirm = Button(card, "cloudResultConfirm", new Vector2(270f, 60f), new Vector2(220f, 72f), LobbyLook.Green, screens.OnCloudSaveResultCancleClick, 0.4f);
        context.translator.saveThings.Add(Text(confirm.gameObject, "label", "", new Vector2(110f, 35f), new Vector2(200f, 56f), 28f, Color.white));
        screens.cloudResultPanel = panel;
        // Deactivated last, once the card is complete and ScreenButtonManager holds the references
        // it needs to show it.
        panel.SetActive(false);
    }
}
