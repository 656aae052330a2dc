/*
 * Builds the start screen's object tree in code and wires it to one LobbyDebugManager, whose
 * methods handle the clicks. Build makes the canvas and the manager first, because the buttons
 * bind to the manager's methods, then adds the title art, the three login groups and the shared
 * controls. The translatable texts collect in an array whose slots follow the manager's numbering.
 * BuildCloudDialog fills the last open slots, so it has to run before the array is handed over as
 * translateList. Child positions count from the parent's lower left corner.
 */
using System.Numerics;
using Brindlemark.Game.Content.Services;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Services;
using Brindlemark.Platform;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;
using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content.Menu;

/// <summary>
/// The start screen "03.Menu": the title with a parade of heroes, the sign-in or guest buttons in their
/// three states, the language switch, quitting, the cloud-load dialog and, in developer runs, the three
/// developer commands.
/// </summary>
public static class MenuScene
{
    public const string SceneName = SceneNames.Menu;

    public static readonly Color BackgroundColor = Palette.Background;

    private static readonly Color titleColor = Palette.Title;
    private static readonly Color signInColor = new(0.26f, 0.45f, 0.85f);
    private static readonly Color startColor = Palette.Go;
    private static readonly Color guestColor = Palette.Slate;
    private static readonly Color quitColor = new(0.45f, 0.2f, 0.26f);
    private static readonly Color failedColor = new(1f, 0.48f, 0.48f);
    private static readonly Color mutedColor = Palette.Quiet;
    private static readonly Color dimColor = new(0.01f, 0.01f, 0.04f, 0.75f);
    private static readonly Color cardColor = Palette.MenuCard.WithAlpha(0.99f);
    private static readonly Color switchColor = new(1f, 1f, 1f, 0.08f);
    private static readonly Color developerColor = new(0.35f, 0.3f, 0.2f);
    private static readonly Color groundColor = new(0.12f, 0.1f, 0.2f);
    private static readonly Color laneColor = new(0.3f, 0.28f, 0.45f, 0.7f);

    private static readonly Vector2 buttonSize = new(380f, 96f);

    /// <summary>Builds the scene; <paramref name="options"/> decide whether the developer commands show.</summary>
    public static void Build(Engine engine, ServiceOptions options)
    {
        engine.Audio.PlayMusic(SoundIds.MenuMusic);
        SceneCamera.Build(engine, BackgroundColor);

        var canvas = engine.CreateObject("menuCanvas");
        canvas.AddComponent<Canvas>();
        var manager = canvas.AddComponent<LobbyDebugManager>();
        // One slot per translated text, addressed by number and not by build order. Slots 3 to 10
        // are filled here and 0 to 2 in BuildCloudDialog, so labelCount has to be at least 11.
        var labels = new UiText?[LobbyDebugManager.labelCount];

        BuildTitle(canvas);

        // The three login groups put their buttons at the same two places, y 560 and 440, so two
        // groups active together would cover each other.
        var first = Group(canvas, "loginFirstObject");
        labels[4] = Button(first, "signIn", new Vector2(300f, 560f), signInColor, SpriteIds.Cloud, manager.OnFirstStartButtonClick);
        labels[8] = Button(first, "guestStart", new Vector2(300f, 440f), guestColor, SpriteIds.Flag, manager.OnGuestStartButtonClick);

        var success = Group(canvas, "loginSuccessObject");
        labels[5] = Button(success, "start", new Vector2(300f, 560f), startColor, SpriteIds.Flag, manager.OnClickToStartClick);
        labels[6] = Button(success, "cloudLoad", new Vector2(300f, 440f), signInColor, SpriteIds.Cloud, manager.OnCloudLoadButtonClick);

        var failed = Group(canvas, "loginFailedObject");
        labels[3] = Label(failed, "loginFailed", string.Empty, new Vector2(300f, 640f), new Vector2(460f, 40f), 26f, failedColor);
        // Retry runs the same handler as the first sign-in, and the guest button below it the same
        // one as guestStart; each still has its own label slot, so the wording can differ by
        // state.
        labels[7] = Button(failed, "retry", new Vector2(300f, 560f), signInColor, SpriteIds.Refresh, manager.OnFirstStartButtonClick);
        labels[10] = Button(failed, "guestStartAgain", new Vector2(300f, 440f), guestColor, SpriteIds.Flag, manager.OnGuestStartButtonClick);

        manager.loadingResultViewer = Label(canvas, "loadingResult", string.Empty, new Vector2(300f, 360f), new Vector2(500f, 40f), 24f, titleColor);

        var langSwitch = Element(canvas, "langSwitch", new Vector2(300f, 270f), new Vector2(340f, 64f));
        Picture(langSwitch, null, switchColor, 0.45f);
        langSwitch.AddComponent<UiButton>().AddListener(manager.ChangeLang);
        manager.langViewer = Label(langSwitch, "langViewer", string.Empty, new Vector2(170f, 32f), new Vector2(320f, 50f), 28f, Color.white);

        // A child of the canvas and not of a login group, so it stays on screen in all three
        // states.
        labels[9] = Button(canvas, "quit", new Vector2(300f, 160f), quitColor, SpriteIds.Close, manager.OnGameQuitClick, new Vector2(260f, 70f));

        if (options.developerCommands)
        {
            BuildDeveloperCommands(canvas, manager);
        }

        BuildCloudDialog(canvas, manager, labels);

        manager.loginFirstObject = first;
        manager.loginSuccessObject = success;
        manager.loginFailedObject = failed;
        // The spread makes a new collection from the slots as they are now; a label stored in the
        // array after this line would not reach the manager.
        manager.translateList = [.. labels];
        // Only loginFirstObject stays active, which makes it the state the screen opens in.
        success.SetActive(false);
        failed.SetActive(false);
    }

    /// <summary>
    /// Creates the art from back to front: ladder, band, ground, heroes with their glow, enemies,
    /// then the texts. The plain pictures give up raycastTarget because they are only decoration.
    /// </summary>
    private static void BuildTitle(GameObject canvas)
    {
        // The ladder the enemies come down, faint behind the title.
        for (var lane = 0; lane < 5; lane++)
        {
            Picture(Element(canvas, "titleLane" + lane, new Vector2(100f + (lane * 100f), 1040f), new Vector2(6f, 320f)), null, laneColor, 0.5f).raycastTarget = false;
        }

        (int lane, float y)[] bridges = [(0, 1150f), (1, 1060f), (2, 1120f), (3, 990f), (0, 950f), (2, 930f), (3, 1170f)];
        // A bridge joins its lane to the next one: for lane 0 it is centred at x 150 and, being
        // 100 wide, runs from x 100 to 200. With five lanes the highest usable value is 3.
        foreach (var (lane, y) in bridges)
        {
            Picture(Element(canvas, $"titleBridge{lane}_{y}", new Vector2(150f + (lane * 100f), y), new Vector2(100f, 6f)), null, laneColor, 0.5f).raycastTarget = false;
        }

        // Mostly opaque and laid over y 905 to 1055, so that the ladder fades behind the title and
        // subtitle.
        Picture(Element(canvas, "titleBand", new Vector2(300f, 980f), new Vector2(600f, 150f)), null, BackgroundColor with { a = 0.85f }, 0f).raycastTarget = false;
        Picture(Element(canvas, "ground", new Vector2(300f, 830f), new Vector2(600f, 150f)), null, groundColor, 0f).raycastTarget = false;
        for (var i = 0; i < 6; i++)
        {
            var x = 60f + (i * 96f);
            Icon(canvas, "titleGlow" + i, SpriteIds.Glow, new Vector2(x, 840f), 110f);
            Icon(canvas, "titleHero" + i, SpriteIds.Hero((i * 2) + 1), new Vector2(x, 840f), 84f);
        }

        for (var i = 0; i < 3; i++)
        {
            Icon(canvas, "titleEnemy" + i, SpriteIds.Enemy(i * 4), new Vector2(100f + (i * 200f), 1110f - (i * 25f)), 60f);
        }

        var title = Label(canvas, "title", "BRINDLEMARK", new Vector2(300f, 1000f), new Vector2(560f, 100f), 64f, titleColor);
        title.outline = true;
        Label(canvas, "subtitle", "- DEFENCE -", new Vector2(300f, 935f), new Vector2(400f, 40f), 24f, mutedColor);
    }

    private static void BuildDeveloperCommands(GameObject canvas, LobbyDebugManager manager)
    {
        var commands = Element(canvas, "developerCommands", new Vector2(300f, 60f), new Vector2(580f, 60f));
        (string label, Action click)[] buttons =
        [
            ("Reset all", manager.OnResetAllButtonClick),
            ("Unlock 1", manager.OnUnlockStage1ButtonClick),
            ("Add money", manager.OnAddMoneyButtonClick),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            // Centres 100, 290 and 480 with a width of 176 leave gaps of 14 and end at 568 of the
            // row's 580, so a fourth button would not fit.
            var button = Element(commands, "developer" + i, new Vector2(100f + (i * 190f), 30f), new Vector2(176f, 50f));
            Picture(button, null, developerColor, 0.4f);
            button.AddComponent<UiButton>().AddListener(buttons[i].click);
            Label(button, "label", buttons[i].label, new Vector2(88f, 25f), new Vector2(160f, 40f), 20f, Color.white);
        }
    }

    private static void BuildCloudDialog(GameObject canvas, LobbyDebugManager manager, UiText?[] labels)
    {
        var panel = canvas.CreateChild("cloudLoadAlarmPanel");
        panel.AddComponent<RectTransform>().Stretch();
        panel.AddComponent<UiImage>().color = dimColor;
        // Down to below the cloud-load button, so that no button of the screen pokes out around the card.
        var card = Element(panel, "cloudLoadCard", new Vector2(300f, 600f), new Vector2(520f, 460f));
        Picture(card, null, cardColor, 0.08f);
        Icon(card, "cloudIcon", SpriteIds.Cloud, new Vector2(260f, 396f), 70f);

        var successInfo = Label(card, "loadSuccessInfo", string.Empty, new Vector2(260f, 250f), new Vector2(460f, 140f), 26f, Color.white);
        var failedInfo = Label(card, "loadFailedInfo", string.Empty, new Vector2(260f, 230f), new Vector2(460f, 100f), 28f, mutedColor);
        Icon(failedInfo.gameObject, "loadFailedIcon", SpriteIds.Close, new Vector2(230f, 110f), 40f);
        labels[2] = failedInfo;

        var confirm = Element(card, "loadConfirmer", new Vector2(390f, 60f), new Vector2(200f, 72f));
        Picture(confirm, null, startColor, 0.4f);
        confirm.AddComponent<UiButton>().AddListener(manager.OnCloudLoadConfirmClick);
        labels[1] = Label(confirm, "label", string.Empty, new Vector2(100f, 36f), new Vector2(180f, 56f), 28f, Color.white);

        // Two places for the cancel button: left of the confirmer, or the middle of the 520-wide
        // card when it stands alone. They are set before the button is made, since it starts at
        // the first.
        manager.loadCancelBesideConfirmer = new Vector2(130f, 60f);
        manager.loadCancelAlone = new Vector2(260f, 60f);
        var cancel = Element(card, "loadCancel", manager.loadCancelBesideConfirmer, new Vector2(200f, 72f));
        Picture(cancel, null, guestColor, 0.4f);
        cancel.AddComponent<UiButton>().AddListener(manager.OnCloudLoadCancleClick);
        labels[0] = Label(cancel, "label", string.Empty, new Vector2(100f, 36f), new Vector2(180f, 56f), 28f, Color.white);

        manager.cloudLoadAlarmPanel = panel;
        manager.loadConfirmer = confirm;
        manager.loadCancel = cancel.GetComponent<RectTransform>();
        manager.loadSuccessInfo = successInfo;
        manager.loadFailedInfo = failedInfo;
        // What depends on the load's outcome starts hidden, so opening the panel shows just the
        // card, its cloud icon and the cancel button until more is switched on.
        successInfo.gameObject.SetActive(false);
        failedInfo.gameObject.SetActive(false);
        confirm.SetActive(false);
        panel.SetActive(false);
    }

    /// <summary>
    /// The group stretches over the canvas, so its children's centres read like canvas positions,
    /// and one SetActive switches a whole login state.
    /// </summary>
    private static GameObject Group(GameObject canvas, string name)
    {
        var group = canvas.CreateChild(name);
        group.AddComponent<RectTransform>().Stretch();
        return group;
    }

    /// <summary>
    /// Lays out icon and label from the box's size, which is buttonSize when none is passed. At 380
    /// by 96 the icon is 43.2 across, centred at x 52.8, and the label is 264.8 wide, centred at
    /// 218.8, so it runs from 86.4 to 351.2, clear of the icon's right edge at 74.4. The label
    /// starts empty and is returned for the caller to put in a slot.
    /// </summary>
    private static UiText Button(GameObject parent, string name, Vector2 centre, Color color, string icon, Action click, Vector2? size = null)
    {
        var box = size ?? buttonSize;
        var button = Element(parent, name, centre, box);
        Picture(button, null, color, 0.35f);
        button.AddComponent<UiButton>().AddListener(click);
        Icon(button, "icon", icon, new Vector2(box.Y * 0.55f, box.Y * 0.5f), box.Y * 0.45f);
        return Label(button, "label", string.Empty, new Vector2((box.X * 0.5f) + (box.Y * 0.3f), box.Y * 0.5f), new Vector2(box.X - (box.Y * 1.2f), box.Y - 16f), 28f, Color.white);
    }
}
