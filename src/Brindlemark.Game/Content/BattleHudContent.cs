/*
 * Builds the battle HUD as a tree of UI objects and wires it to the objects that drive it. Build
 * looks up the battle controller and its keyboard component, then runs one builder per screen
 * area; each creates elements through the small helpers at the end and stores the changing ones on
 * the controller, the keyboard, the label list or the board managers. Nothing is updated here
 * afterwards, and the class itself holds only constants and colours. Coordinates assume a 600 by
 * 1200 canvas and count from the parent's bottom-left corner. Creation order matters, because
 * later elements are meant to cover earlier ones.
 */
using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Board;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content;

/// <summary>
/// The battle's own screen: hit points with their lagging bar and red flash, the wave counter, the
/// speed switch and the quit drawer on the top bar; remaining enemies and the endless score under it;
/// the wave-start button, the heal offer and the lock panel on the build bar; the three-of-a-kind
/// warning; and the keys. Everything is handed to the battle controller the scene made first.
/// </summary>
public static class BattleHudContent
{
    /// <summary>How far the quit drawer reaches past its rest place at the right edge.</summary>
    public const float QuitDrawerWidth = 372f;
    /// <summary>
    /// Left edge of the drawer at rest. The canvas is 600 wide, so 50 units of the 372 show and the
    /// other 322 lie beyond the right edge.
    /// </summary>
    public const float QuitDrawerRestX = 550f;

    private static readonly Color barColor = Palette.Bar.WithAlpha(0.94f);
    private static readonly Color accentColor = Palette.Accent.WithAlpha(0.9f);
    private static readonly Color hpTroughColor = new(0.2f, 0.07f, 0.1f);
    private static readonly Color hpColor = new(0.93f, 0.25f, 0.3f);
    private static readonly Color hpLagColor = new(1f, 0.85f, 0.55f);
    private static readonly Color hpPlateColor = new(0.06f, 0.03f, 0.08f, 0.62f);
    private static readonly Color waveColor = new(1f, 0.9f, 0.55f);
    private static readonly Color infoColor = new(0.82f, 0.82f, 0.93f);
    private static readonly Color scoreColor = new(1f, 0.84f, 0.35f);
    private static readonly Color speedColor = new(0.22f, 0.32f, 0.58f);
    private static readonly Color drawerColor = new(0.13f, 0.11f, 0.18f, 0.97f);
    private static readonly Color giveUpColor = Palette.GiveUp;
    private static readonly Color startColor = Palette.Go;
    private static readonly Color healColor = new(0.84f, 0.3f, 0.48f);
    private static readonly Color lockColor = Palette.Shade.WithAlpha(0.6f);
    private static readonly Color warningColor = new(0.55f, 0.08f, 0.13f, 0.94f);
    /// <summary>
    /// Covers the whole screen, so its alpha is tiny; the rim's 0.5 carries the visible part of the
    /// flash. Both are scaled further by the CanvasGroup's alpha.
    /// </summary>
    private static readonly Color flashFillColor = new(0.9f, 0.05f, 0.1f, 0.07f);
    private static readonly Color flashEdgeColor = new(0.95f, 0.1f, 0.15f, 0.5f);

    /// <summary>
    /// Needs a live DungeonSystemManager with a BattleKeyboard on the same game object; the
    /// null-forgiving operators only silence the compiler, so a missing one fails on first use.
    /// </summary>
    public static void Build(InGameSceneContext context)
    {
        var dungeon = DungeonSystemManager.instance!;
        var hud = context.hudCanvas;
        var keyboard = dungeon.gameObject.GetComponent<BattleKeyboard>()!;

        BuildTopBar(hud, dungeon, keyboard, context.labels);
        BuildInfoRow(hud, dungeon);
        BuildBuildBar(hud, dungeon, keyboard);
        BuildWarning(hud, dungeon, context.labels);

        // The wave-end upgrades draw their choice into this box.
        var upgradeBox = context.overlayCanvas.CreateChild("upgradeBox");
        upgradeBox.AddComponent<RectTransform>().Stretch();
        dungeon.upgradeBox = upgradeBox;

        // Built last of the HUD's children so that the flash lies over the bars and the warning.
        BuildDamageFlash(hud, dungeon);
    }

    /// <summary>
    /// Lays the bar out from left to right: heart, hit points, pause, wave counter, speed switch,
    /// and the quit drawer at the edge. The drawer comes last because it has to slide over the
    /// buttons before it.
    /// </summary>
    private static void BuildTopBar(GameObject hud, DungeonSystemManager dungeon, BattleKeyboard keyboard, InGameTranslate labels)
    {
        var middle = InGameLayout.HudTopBarBottom + (InGameLayout.HudTopBarHeight * 0.5f);
        Image(hud, "topBar", new Vector2(300f, middle), new Vector2(600f, InGameLayout.HudTopBarHeight), barColor);
        Image(hud, "topBarEdge", new Vector2(300f, InGameLayout.HudTopBarBottom), new Vector2(600f, 2f), accentColor).raycastTarget = false;
        Image(hud, "hpIcon", new Vector2(26f, middle), new Vector2(32f, 32f), Color.white, SpriteIds.Heart).raycastTarget = false;

        // Children of the trough are created back to front: lagging bar, current bar, plate,
        // number. Swapping the two fills would hide the current hit points under the lagging ones.
        var trough = Image(hud, "hpBar", new Vector2(158f, middle), new Vector2(212f, 28f), hpTroughColor);
        trough.roundness = 0.35f;
        dungeon.HpBackViewer = Fill(trough.gameObject, "hpLag", hpLagColor);
        dungeon.nowHpViewer = Fill(trough.gameObject, "hpFill", hpColor);

        // White on the pale lagging chunk would vanish: the number sits on a dark plate of its own.
        var plate = Image(trough.gameObject, "hpPlate", new Vector2(106f, 14f), new Vector2(124f, 22f), hpPlateColor);
        plate.roundness = 0.5f;
        plate.raycastTarget = false;
        // Stretched over the trough, not the plate, which shares its centre.
        var hpText = Stretched(trough.gameObject, "hpText").gameObject.AddComponent<UiText>();
        Style(hpText, 19f, Color.white);
        dungeon.hpTextViewer = hpText;

        var pause = Image(hud, "pauseButton", new Vector2(290f, middle), new Vector2(38f, 38f), speedColor);
        pause.roundness = 0.35f;
        var pauseManager = PauseContent.Build(hud.engine);
        // The button goes to the keyboard as well as taking clicks, so key and pointer work
        // through the same UiButton. The pause screen must be built first, since its manager
        // supplies the handler.
        keyboard.pauseButton = Button(pause, pauseManager.Pause);
        Image(pause.gameObject, "pauseIcon", new Vector2(19f, 19f), new Vector2(22f, 22f), Color.white, SpriteIds.Pause).raycastTarget = false;
        var pauseCap = KeyCap(pause.gameObject, "P", new Vector2(19f, -4f));
        Tip(pause, DesktopWording.Pause, DesktopWording.TipPauseBody, "P");

        // Spans x 312 to 472, between the pause button's right edge at 309 and the speed button's
        // left edge at 480.
        var wave = Text(hud, "waveCounter", new Vector2(392f, middle), new Vector2(160f, 40f), 24f, waveColor);
        dungeon.waveViewer = wave;

        var speed = Image(hud, "speedButton", new Vector2(512f, middle), new Vector2(64f, 38f), speedColor);
        speed.roundness = 0.35f;
        keyboard.speedButton = Button(speed, dungeon.OnX2ButtonClick);
        Image(speed.gameObject, "speedIcon", new Vector2(17f, 19f), new Vector2(20f, 20f), Color.white, SpriteIds.DoubleSpeed).raycastTarget = false;
        var speedText = Text(speed.gameObject, "speedText", new Vector2(42f, 19f), new Vector2(32f, 30f), 20f, Color.white);
        // Only the starting caption; the controller receives the text as speedViewer to change it
        // later.
        speedText.text = "X1";
        dungeon.speedViewer = speedText;
        var speedCap = KeyCap(speed.gameObject, "X", new Vector2(32f, -4f));
        // This title comes from the Translate overload taking a word and a number, so the ready
        // string goes to the second Tip overload.
        Tip(speed, TranslateMaanger.instance.Translate("속도", 10), DesktopWording.TipSpeedBody, "X");

        var drawer = BuildQuitDrawer(hud, dungeon, keyboard, middle, labels);

        // The slid-out drawer covers the pause and speed buttons, and so their caps as well.
        var covered = drawer.AddComponent<HiddenUnderCover>();
        covered.cover = drawer.GetComponent<RectTransform>()!;
        // KeyCap returns the caption's text, while the whole cap has to be hidden, hence the step
        // up to its parent.
        covered.hidden = [CapOf(pauseCap), CapOf(speedCap)];
    }

    /// <summary>
    /// Relies on KeyCap placing its text directly under the cap's own object; an extra level in
    /// between would make this return the wrong rectangle.
    /// </summary>
    private static RectTransform CapOf(UiText capText) => capText.transform.parent!.gameObject.GetComponent<RectTransform>()!;

    /// <summary>
    /// Returns the drawer's root so that the top bar can use it as the cover for the key caps. The
    /// controller gets the same RectTransform as quitButton.
    /// </summary>
    private static GameObject BuildQuitDrawer(GameObject hud, DungeonSystemManager dungeon, BattleKeyboard keyboard, float middle, InGameTranslate labels)
    {
        // At rest only the outer button shows at the right edge; sliding out uncovers "Give up".
        var drawer = hud.CreateChild("quitDrawer");
        var rect = drawer.AddComponent<RectTransform>();
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.Zero;
        // The pivot is on the left edge, so anchoredPosition.X is where the drawer begins. The
        // Rect helper leaves the pivot alone and positions by centre, so it is not used here.
        rect.pivot = new Vector2(0f, 0.5f);
        rect.anchoredPosition = new Vector2(QuitDrawerRestX, middle);
        rect.sizeDelta = new Vector2(QuitDrawerWidth, 46f);
        var back = drawer.AddComponent<UiImage>();
        back.color = drawerColor;
        back.roundness = 0.3f;
        dungeon.quitButton = rect;

        // Spans 5 to 45 inside the drawer, which is x 555 to 595 on the canvas at rest, so it
        // stays within reach.
        var outer = Image(drawer, "quitOuterButton", new Vector2(25f, 23f), new Vector2(40f, 40f), Color.white, SpriteIds.Flag);
        keyboard.quitButton = Button(outer, dungeon.OnQuitGameFirstClick);
        KeyCap(outer.gameObject, "ESC", new Vector2(20f, -6f));
        Tip(outer, TranslateMaanger.instance.Translate("포기", 23), DesktopWording.TipQuitBody, "ESC");
        dungeon.quitOuterButtonImage = outer;
        // Index 0 is the flag the button starts with, index 1 the close sign. The array must
        // already have both slots, as these assignments do not create them.
        dungeon.quitButtonSprite[0] = SpriteIds.Flag;
        dungeon.quitButtonSprite[1] = SpriteIds.Close;

        // Begins 54 units into the drawer, at x 604 at rest, just past the screen's edge, so it
        // cannot be pressed until the drawer slides out.
        var giveUp = Image(drawer, "giveUpButton", new Vector2(202f, 23f), new Vector2(296f, 38f), giveUpColor);
        giveUp.roundness = 0.35f;
        Button(giveUp, dungeon.OnQuitGameClick);
        Image(giveUp.gameObject, "giveUpIcon", new Vector2(24f, 19f), new Vector2(26f, 26f), Color.white, SpriteIds.Skull).raycastTarget = false;
        // No wording is set here: the text is handed over in slot 5 of the label list, so the
        // index must match the entry meant for it.
        labels.textList[5] = Text(giveUp.gameObject, "giveUpText", new Vector2(158f, 19f), new Vector2(236f, 32f), 22f, Color.white);
        return drawer;
    }

    private static void BuildInfoRow(GameObject hud, DungeonSystemManager dungeon)
    {
        var remainingIcon = Image(hud, "remainingIcon", new Vector2(20f, InGameLayout.HudInfoRowY), new Vector2(24f, 24f), Color.white, SpriteIds.Enemy(0));
        remainingIcon.raycastTarget = false;
        // The sprite for kind 0 is only a start value. RemainingEnemyIcon replaces it once an
        // entry has a planned kind, and keeps the last picture while none has.
        remainingIcon.gameObject.AddComponent<RemainingEnemyIcon>().icon = remainingIcon;
        var remaining = Text(hud, "remainingEnemies", new Vector2(164f, InGameLayout.HudInfoRowY), new Vector2(256f, 24f), 19f, infoColor);
        remaining.alignment = TextAnchor.MiddleLeft;
        // Without an EnemyManager the assignment is skipped and the count simply stays
        // unconnected.
        EnemyManager.instance?.remainViewer = remaining;

        var score = Text(hud, "endlessScore", new Vector2(416f, InGameLayout.HudInfoRowY), new Vector2(256f, 24f), 19f, scoreColor);
        score.alignment = TextAnchor.MiddleRight;
        dungeon.scoreViewer = score;
        // Building the HUD also resets the endless score, so calling Build again during a battle
        // would lose it.
        dungeon.infiniteScore = 0;
    }

    /// <summary>
    /// Creates two layers on the same rectangle: startBox with the start and heal buttons, then the
    /// lock panel that covers them. The controller gets both objects.
    /// </summary>
    private static void BuildBuildBar(GameObject hud, DungeonSystemManager dungeon, BattleKeyboard keyboard)
    {
        var height = InGameLayout.HudBuildBarTop - InGameLayout.HudBuildBarBottom;
        var centre = new Vector2(300f, InGameLayout.HudBuildBarBottom + (height * 0.5f));
        var size = new Vector2(600f, height);

        var startBox = Rect(hud, "startBox", centre, size);
        // LineManager.ShowLine lowers this group's alpha to 0.35 during a route preview and
        // restores it to 1. One group fades both buttons together; without a LineManager no
        // dimming is connected.
        LineManager.instance?.startBox = startBox.gameObject.AddComponent<CanvasGroup>();
        dungeon.startBox = startBox.gameObject;

        // A little below the bar's middle, so the dice caption between it and the player's line stays clear of it.
        var start = Image(startBox.gameObject, "waveStartButton", new Vector2(300f, (height * 0.5f) - 4f), new Vector2(230f, 60f), startColor);
        start.roundness = 0.45f;
        var startButton = Button(start, dungeon.OnWaveStartButtonClick);
        dungeon.waveStartButton = startButton;
        // The controller and the keyboard share this one button, so a state set on it by either is
        // seen by both.
        keyboard.waveStartButton = startButton;
        // START is held back only while three of one kind stand in front.
        var heldBack = start.gameObject.AddComponent<RefusedPress>();
        heldBack.button = startButton;
        // Translated at each refused press, unlike the captions and tooltips, which are translated
        // once while the HUD is built.
        heldBack.answer = () => RefusalToast.Answer(TranslateMaanger.instance.Translate(AnswerWording.ThreeOfAKind), startButton);
        Image(start.gameObject, "waveStartIcon", new Vector2(38f, 30f), new Vector2(34f, 34f), Color.white, SpriteIds.Sword).raycastTarget = false;
        var startText = Text(start.gameObject, "waveStartText", new Vector2(128f, 30f), new Vector2(150f, 46f), 30f, Color.white);
        startText.text = TranslateMaanger.instance.Translate("시작", 4);
        KeyCap(start.gameObject, "SPACE", new Vector2(200f, 8f));

        // Spans x 21 to 171, leaving 14 units before the start button's left edge at 185.
        var heal = Image(startBox.gameObject, "interwaveHealPanel", new Vector2(96f, height * 0.5f), new Vector2(150f, 56f), healColor);
        heal.roundness = 0.4f;
        Button(heal, dungeon.OnInterwaveHealButtonClick);
        Image(heal.gameObject, "healIcon", new Vector2(26f, 28f), new Vector2(28f, 28f), Color.white, SpriteIds.Heart).raycastTarget = false;
        Text(heal.gameObject, "healText", new Vector2(78f, 28f), new Vector2(60f, 36f), 22f, Color.white).text = "+50%";
        Image(heal.gameObject, "healVideoIcon", new Vector2(126f, 28f), new Vector2(24f, 24f), Color.white, SpriteIds.Video).raycastTarget = false;
        Tip(heal, DesktopWording.TipHeal, DesktopWording.TipHealBody, null);
        // Hidden until the controller, which receives the object below, activates it.
        heal.gameObject.SetActive(false);
        dungeon.interwaveHealPanel = heal.gameObject;

        // Keeps its raycast target, unlike the decorative images, so it takes presses meant for
        // the buttons beneath and can answer them.
        var lockPanel = Image(hud, "lockPanel", centre, size, lockColor);
        Image(lockPanel.gameObject, "lockIcon", new Vector2(300f, height * 0.5f), new Vector2(36f, 36f), new Color(1f, 1f, 1f, 0.75f), SpriteIds.Lock).raycastTarget = false;
        dungeon.lockPanel = lockPanel.gameObject;
        lockPanel.gameObject.AddComponent<RefusedPress>().answer = () =>
            RefusalToast.Answer(TranslateMaanger.instance.Translate(AnswerWording.WaveUnderWay), lockPanel);
    }

    private static void BuildWarning(GameObject hud, DungeonSystemManager dungeon, InGameTranslate labels)
    {
        var warning = Image(hud, "fourOrMore", new Vector2(300f, InGameLayout.HudWarningY), new Vector2(470f, 64f), warningColor);
        warning.roundness = 0.3f;
        warning.raycastTarget = false;
        var text = Stretched(warning.gameObject, "fourOrMoreText").gameObject.AddComponent<UiText>();
        Style(text, 19f, Color.white);
        // Slot 8 of the label list supplies the wording, as slot 5 does for the quit drawer.
        labels.textList[8] = text;
        warning.gameObject.SetActive(false);
        dungeon.fourOrMore = warning.gameObject;
    }

    private static void BuildDamageFlash(GameObject hud, DungeonSystemManager dungeon)
    {
        var flash = Stretched(hud, "damagedEffect");
        var group = flash.gameObject.AddComponent<CanvasGroup>();
        // The object stays active and invisible at alpha 0; the controller shows the flash through
        // this group.
        group.alpha = 0f;
        group.interactable = false;
        // The group spans the whole screen, so blocking raycasts would swallow every press on the
        // HUD under it.
        group.blocksRaycasts = false;
        Image(flash.gameObject, "flashFill", new Vector2(300f, 600f), new Vector2(600f, 1200f), flashFillColor).raycastTarget = false;

        // A red rim and the faintest wash, so the board stays readable while it flashes.
        Rim(flash.gameObject, "flashEdge", 24f, flashEdgeColor);
        dungeon.damagedEffectCG = group;
    }

    /// <summary>
    /// Translates the title, then defers to the overload below. A null key, as for the heal offer,
    /// means the tooltip names no shortcut.
    /// </summary>
    private static void Tip(UiImage element, in TranslateStruct title, in TranslateStruct body, string? key) =>
        Tip(element, TranslateMaanger.instance.Translate(title), body, key);

    private static void Tip(UiImage element, string title, in TranslateStruct body, string? key) =>
        TooltipSource.Fixed(element.gameObject, new TooltipContent(title, TranslateMaanger.instance.Translate(body), key));

    /// <summary>
    /// Frames a parent assumed to be 600 by 1200 with four strips lying inside its edges.
    /// </summary>
    private static void Rim(GameObject parent, string name, float thickness, Color color)
    {
        var half = thickness * 0.5f;
        Image(parent, name + "Top", new Vector2(300f, 1200f - half), new Vector2(600f, thickness), color).raycastTarget = false;
        Image(parent, name + "Bottom", new Vector2(300f, half), new Vector2(600f, thickness), color).raycastTarget = false;
        // The sides are shortened by both thicknesses, 1200 − 48 = 1152 for 24, so they meet the
        // top and bottom strips without overlapping. Overlaps of a half-transparent colour would
        // show as darker corners.
        Image(parent, name + "Left", new Vector2(half, 600f), new Vector2(thickness, 1200f - (2f * thickness)), color).raycastTarget = false;
        Image(parent, name + "Right", new Vector2(600f - half, 600f), new Vector2(thickness, 1200f - (2f * thickness)), color).raycastTarget = false;
    }

    /// <summary>An element centred at <paramref name="centre"/>, measured from its parent's bottom-left corner.</summary>
    private static RectTransform Rect(GameObject parent, string name, Vector2 centre, Vector2 size)
    {
        var rect = parent.CreateChild(name).AddComponent<RectTransform>();
        // Both anchors sit in the parent's bottom-left corner, so sizeDelta is the plain size and
        // positions do not depend on the parent's size.
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.Zero;
        rect.anchoredPosition = centre;
        rect.sizeDelta = size;
        return rect;
    }

    private static RectTransform Stretched(GameObject parent, string name)
    {
        var rect = parent.CreateChild(name).AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }

    /// <summary>
    /// A null spriteId leaves a plain coloured shape, as used for bars and button faces.
    /// </summary>
    private static UiImage Image(GameObject parent, string name, Vector2 centre, Vector2 size, Color color, string? spriteId = null)
    {
        var image = Rect(parent, name, centre, size).gameObject.AddComponent<UiImage>();
        image.color = color;
        image.spriteId = spriteId;
        return image;
    }

    /// <summary>A bar inside <paramref name="trough"/>, filled from the left.</summary>
    private static UiImage Fill(GameObject trough, string name, Color color)
    {
        var rect = Stretched(trough, name);
        // On stretched anchors sizeDelta is added to the parent's size: 212 by 28 becomes 206 by
        // 22, a 3-unit border of trough around the bar.
        rect.sizeDelta = new Vector2(-6f, -6f);
        var image = rect.gameObject.AddComponent<UiImage>();
        image.color = color;
        image.roundness = 0.35f;
        // Lets the bar be shortened by its fill amount while its rectangle keeps its size.
        image.fillMethod = ImageFillMethod.Horizontal;
        image.raycastTarget = false;
        return image;
    }

    private static UiText Text(GameObject parent, string name, Vector2 centre, Vector2 size, float fontSize, Color color)
    {
        var text = Rect(parent, name, centre, size).gameObject.AddComponent<UiText>();
        Style(text, fontSize, color);
        return text;
    }

    private static void Style(UiText text, float fontSize, Color color)
    {
        text.fontSize = fontSize;
        text.color = color;
        text.outline = true;
    }

    /// <summary>
    /// Turns an existing image into a button. Children laid on the face turn off their raycast
    /// target so that presses reach it.
    /// </summary>
    private static UiButton Button(UiImage face, Action onClick)
    {
        var button = face.gameObject.AddComponent<UiButton>();
        button.AddListener(onClick);
        return button;
    }
}
