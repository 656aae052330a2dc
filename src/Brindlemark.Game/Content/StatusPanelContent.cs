/*
 * Builds the in-game hero status panel in code and wires it to a HeroStatusPanelScript. Build
 * makes the canvas and the panel, then runs one private builder per section; the builders store
 * texts, pictures and objects in the script's fields and put translatable labels into numbered
 * slots of InGameTranslate. The hint hangs on the panel's canvas and the succession box on the
 * overlay canvas, so neither is a child of the panel. Once the sections exist, Build registers
 * what moves with the board and then clears the panel. Positions are centres measured from the
 * parent's lower left corner.
 */
using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Economy;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content;

/// <summary>
/// The hero status panel of "00.InGame", 8 world units below the board, with the "return" hint at the
/// top of the screen, and the level-succession box over everything.
/// </summary>
/// <remarks>
/// The panel has a canvas of its own just below the battle HUD, so the HUD's flashes still cover it.
/// It lies in the world: it and the build controls between the board and the hero rows move against
/// the camera, as if they were painted on the board, while the top bar stays on screen.
/// </remarks>
public static class StatusPanelContent
{
    /// <summary>The panel fills the screen's lower third once the camera has slid down to it.</summary>
    public static readonly Vector2 PanelSize = new(600f, -InGameLayout.StatusPanelOffsetY * InGameLayout.CanvasUnitsPerWorldUnit);

    /// <summary>Centre of the "return" hint: on the board's part of the screen while the panel is open.</summary>
    public static readonly Vector2 HintCentre = new(300f, 1107f);

    /// <summary>
    /// With the centre below, the box body covers x 40 to 560 and y 365 to 795 of the canvas.
    /// BuildSuccessionBox places the upper parts relative to this size, but its price row and
    /// buttons sit at fixed heights from the bottom.
    /// </summary>
    public static readonly Vector2 SuccessionBoxSize = new(520f, 430f);
    public static readonly Vector2 SuccessionBoxCentre = new(300f, 580f);

    /// <summary>
    /// Left and right edge of the stat column in panel units: 408 wide, with its middle at 382. The
    /// gauge and the passive text derive their widths from the same two edges.
    /// </summary>
    private const float statLeft = 178f;
    private const float statRight = 586f;
    private const float statRowHeight = 36f;
    /// <summary>
    /// Centre of row 0. Further rows go down by one row height, so the four stats sit at y 368,
    /// 332, 296 and 260.
    /// </summary>
    private const float firstStatRowY = 368f;

    private static readonly Color panelColor = Palette.Panel.WithAlpha(0.97f);
    private static readonly Color boxColor = Palette.Panel;
    private static readonly Color edgeColor = new(0.42f, 0.34f, 0.7f, 0.9f);
    private static readonly Color frameColor = Palette.Frame;
    /// <summary>
    /// White at 5 percent opacity only lightens what lies behind it, so the same strip serves on
    /// the panel and in the succession box.
    /// </summary>
    private static readonly Color rowColor = new(1f, 1f, 1f, 0.05f);
    private static readonly Color mutedText = Palette.Muted;
    private static readonly Color goldColor = Palette.Gold;
    private static readonly Color staminaTroughColor = new(0.06f, 0.16f, 0.12f);
    private static readonly Color staminaColor = new(0.35f, 0.85f, 0.5f);
    private static readonly Color successionColor = Palette.Go;
    private static readonly Color cancelColor = new(0.36f, 0.33f, 0.48f);
    private static readonly Color pipOffColor = new(1f, 1f, 1f, 0.18f);
    private static readonly Color hintColor = Palette.Bar.WithAlpha(0.78f);
    private static readonly Color dimColor = Palette.Shade.WithAlpha(0.62f);

    public static void Build(InGameSceneContext context)
    {
        var canvasObject = context.engine.CreateObject("statusPanelCanvas");
        // One step below the HUD's order, read from its canvas rather than fixed, so the two keep
        // their order if the HUD's number changes. If the HUD object has no Canvas, the HUD counts
        // as 0 and this canvas gets -1.
        canvasObject.AddComponent<Canvas>().sortingOrder = (context.hudCanvas.GetComponent<Canvas>()?.sortingOrder ?? 0) - 1;

        // Resting below the screen's bottom edge: the camera's slide brings it up.
        var panelObject = Element(canvasObject, "heroStatusPanel", new Vector2(PanelSize.X * 0.5f, -PanelSize.Y * 0.5f), PanelSize);
        var panel = panelObject.AddComponent<HeroStatusPanelScript>();

        // Added first so that the sections lie over it, and inset by 5 units at the sides and 4 at
        // top and bottom. It stays a raycast target, unlike the decorative edge line after it.
        Picture(Element(panelObject, "background", PanelSize * 0.5f, PanelSize - new Vector2(10f, 8f)), null, panelColor, 0.06f);
        Picture(Element(panelObject, "topEdge", new Vector2(300f, PanelSize.Y - 5f), new Vector2(560f, 3f)), null, edgeColor, 0.5f).raycastTarget = false;

        // The builders write into the script added above, so it has to exist by now. They do not
        // read each other's results.
        BuildPortrait(panelObject, panel);
        BuildStats(panelObject, panel, context.labels);
        BuildPositionIcons(panelObject, panel);
        BuildSuccessionButton(panelObject, panel, context.labels);
        BuildHint(canvasObject, panel, context.labels);
        BuildSuccessionBox(context.overlayCanvas, panel, context.labels);

        // The build controls and the shop belong to the board: they rise with it, clear of the panel
        // and the hero rows, while the top bar stays on screen.
        var dungeon = DungeonSystemManager.instance!;
        // Both managers must have set their instance before Build runs. The null-forgiving
        // operator checks nothing, so a missing manager would fail on the first member read below.
        var shop = ShoppingManager.instance!;
        AddWorldAnchored(panel, panelObject);
        AddWorldAnchored(panel, dungeon.startBox);
        AddWorldAnchored(panel, dungeon.lockPanel);
        AddWorldAnchored(panel, dungeon.fourOrMore);
        // Added directly because the shop already exposes a transform; the other entries are game
        // objects and go through AddWorldAnchored, which looks up their RectTransform.
        panel.worldAnchoredThings.Add(shop.shoppingPanelTransform);
        AddWorldAnchored(panel, shop.smallGoldviwer);
        AddWorldAnchored(panel, shop.diceRuleViewer?.gameObject);

        // Comes last, when the viewers, lists, button group and box have all been handed to the
        // script, so the clearing works on a completely wired panel.
        panel.ClearStatusPanel();
    }

    /// <summary>
    /// Left column of the panel: portrait with colour mark, name, level and experience. The script
    /// receives the viewers with empty texts; only the captions are fixed here.
    /// </summary>
    private static void BuildPortrait(GameObject panelObject, HeroStatusPanelScript panel)
    {
        // Shared by the frame and the portrait, so the 126-unit picture leaves a border of 7 units
        // inside the 140-unit frame.
        var centre = new Vector2(90f, 290f);
        Picture(Element(panelObject, "portraitFrame", centre, new Vector2(140f, 140f)), null, frameColor, 0.16f).raycastTarget = false;
        panel.spriteViewer = Icon(panelObject, "spriteViewer", null, centre, 126f);

        // The offset puts the mark on the frame's upper left corner, at (34, 346). Mark 1 is only
        // a starting picture; colorMarkList gives the script the others.
        panel.typeViewer = Icon(panelObject, "typeViewer", SpriteIds.ColourMark(1), centre + new Vector2(-56f, 56f), 32f);
        panel.colorMarkList = new string[SpriteIds.ColourGroups];
        // Colour numbers start at 1 and array indexes at 0, so colour 1 is stored at index 0. Code
        // that reads the list has to subtract one in the same way.
        for (var color = 1; color <= SpriteIds.ColourGroups; color++)
        {
            panel.colorMarkList[color - 1] = SpriteIds.ColourMark(color);
        }

        panel.nameViewer = Label(panelObject, "nameViewer", string.Empty, new Vector2(90f, 376f), new Vector2(160f, 28f), 24f, Color.white);
        panel.nameViewer.outline = true;

        // "Lv." and "EXP" are literals without a slot in the translation lists, so they read the
        // same in every language.
        Label(panelObject, "lvLabel", "Lv.", new Vector2(32f, 196f), new Vector2(44f, 26f), 20f, mutedText).alignment = TextAnchor.MiddleLeft;
        panel.lvViewer = Label(panelObject, "lvViewer", string.Empty, new Vector2(106f, 196f), new Vector2(112f, 28f), 22f, Color.white);
        panel.lvViewer.alignment = TextAnchor.MiddleLeft;

        Label(panelObject, "expLabel", "EXP", new Vector2(32f, 166f), new Vector2(44f, 26f), 18f, mutedText).alignment = TextAnchor.MiddleLeft;
        panel.expViewer = Label(panelObject, "expViewer", string.Empty, new Vector2(106f, 166f), new Vector2(112f, 28f), 22f, goldColor);
        panel.expViewer.alignment = TextAnchor.MiddleLeft;
    }

    /// <summary>
    /// Right column, from top to bottom: four stat rows, the stamina gauge and the passive ability.
    /// StatRow returns the value first and the label second, so the value goes to the panel script
    /// and the label to the translation list. Slots 0 to 2 of textList are the first three stat
    /// names and slot 3 is the ability caption.
    /// </summary>
    private static void BuildStats(GameObject panelObject, HeroStatusPanelScript panel, InGameTranslate labels)
    {
        // The stamina name has no slot in textList; it is held here just long enough to be given
        // its translated text once, during the build.
        UiText stamina;
        (panel.attackViewer, labels.textList[0]) = StatRow(panelObject, 0, SpriteIds.Sword);
        (panel.speedViewer, labels.textList[1]) = StatRow(panelObject, 1, SpriteIds.Speed);
        (panel.criticalViewer, labels.textList[2]) = StatRow(panelObject, 2, SpriteIds.Critical);
        (panel.staminaViewer, stamina) = StatRow(panelObject, 3, SpriteIds.Stamina);
        stamina.text = TranslateMaanger.instance.Translate("기력", 12);

        // Row 3 has its centre 3 row heights below the first, and half a row more reaches its
        // lower boundary: 368 - 126 - 4 = 238. The 10-unit trough thus ends at 243, just under the
        // row's strip, which ends at 244.
        var gaugeY = firstStatRowY - (3.5f * statRowHeight) - 4f;
        var gaugeWidth = statRight - statLeft - 12f;
        var trough = Element(panelObject, "staminaTrough", new Vector2((statLeft + statRight) * 0.5f, gaugeY), new Vector2(gaugeWidth, 10f));
        Picture(trough, null, staminaTroughColor, 0.5f).raycastTarget = false;
        // A child of the trough, so its centre is half the trough's own size (198, 5) and it
        // covers the trough exactly when full.
        var fill = Element(trough, "staminaGauge", new Vector2(gaugeWidth * 0.5f, 5f), new Vector2(gaugeWidth, 10f));
        panel.staminaGauge = Picture(fill, null, staminaColor, 0.5f);
        panel.staminaGauge.raycastTarget = false;
        // With a horizontal fill the gauge can show part of its width while its rectangle keeps
        // the full 396 units.
        panel.staminaGauge.fillMethod = ImageFillMethod.Horizontal;

        // The ability block hangs from the gauge: caption centre at y 212 and text centre at y
        // 168. Moving the stat rows therefore moves this block along.
        var abilityTop = gaugeY - 14f;
        var ability = Label(panelObject, "abilityLabel", string.Empty, new Vector2(statLeft + 60f, abilityTop - 12f), new Vector2(120f, 24f), 18f, mutedText);
        ability.alignment = TextAnchor.MiddleLeft;
        labels.textList[3] = ability;
        panel.passiveViewer = Label(panelObject, "passiveViewer", string.Empty, new Vector2((statLeft + statRight) * 0.5f, abilityTop - 56f), new Vector2(statRight - statLeft, 60f), 19f, Color.white);
        panel.passiveViewer.alignment = TextAnchor.UpperLeft;
    }

    /// <summary>A stat line of the right column: icon, label, and the value that the panel writes.</summary>
    /// <summary>A stat's row: its value text and its name label, which the caller fills.</summary>
    private static (UiText value, UiText label) StatRow(GameObject panelObject, int index, string icon)
    {
        // Row 0 is the topmost; a higher index moves down. The index also goes into the object
        // names, which keeps the rows apart.
        var y = firstStatRowY - (index * statRowHeight);
        Picture(Element(panelObject, "statRow" + index, new Vector2((statLeft + statRight) * 0.5f, y), new Vector2(statRight - statLeft, statRowHeight - 4f)), null, rowColor, 0.3f).raycastTarget = false;
        Icon(panelObject, "statIcon" + index, icon, new Vector2(statLeft + 18f, y), 24f);
        var label = Label(panelObject, "statLabel" + index, string.Empty, new Vector2(statLeft + 100f, y), new Vector2(128f, 26f), 19f, mutedText);
        label.alignment = TextAnchor.MiddleLeft;
        // Right-aligned in a box that ends 6 units before the column's edge, so values of
        // different lengths line up on the right.
        var value = Label(panelObject, "statValue" + index, string.Empty, new Vector2(statRight - 96f, y), new Vector2(180f, 28f), 23f, Color.white);
        value.alignment = TextAnchor.MiddleRight;
        return (value, label);
    }

    /// <summary>
    /// Four small pictures of the five front slots, the suitable ones lit: left wing, centre, right wing
    /// and the two supporter slots.
    /// </summary>
    private static void BuildPositionIcons(GameObject panelObject, HeroStatusPanelScript panel)
    {
        // Front slots lit in each icon, counted from 0 at the left. The last icon stands for two
        // slots, so it alone lights two pips.
        int[][] litSlots = [[0], [2], [4], [1, 3]];
        var caption = Label(panelObject, "positionCaption", TranslateMaanger.instance.Translate("전열", 138), new Vector2(150f, 118f), new Vector2(276f, 24f), 18f, mutedText);
        caption.alignment = TextAnchor.MiddleLeft;
        var row = Element(panelObject, "positionIcons", new Vector2(150f, 76f), new Vector2(284f, 52f));
        Picture(row, null, rowColor, 0.3f).raycastTarget = false;
        for (var icon = 0; icon < litSlots.Length; icon++)
        {
            var pill = Element(row, "positionIcon" + icon, new Vector2(38f + (icon * 70f), 26f), new Vector2(62f, 32f));
            Picture(pill, null, frameColor, 0.4f).raycastTarget = false;
            // Each icon draws a pip for every front slot. IndexOf gives -1 for a slot that is not
            // in the icon's list: icon 3 has taller white pips at slots 1 and 3 and short, faint
            // ones elsewhere.
            for (var slot = 0; slot < HeroManager.frontSlotCount; slot++)
            {
                var lit = Array.IndexOf(litSlots[icon], slot) >= 0;
                var pip = Picture(Element(pill, "pip" + slot, new Vector2(11f + (slot * 10f), 16f), new Vector2(7f, lit ? 18f : 10f)), null, lit ? Color.white : pipOffColor, 0.4f);
                pip.raycastTarget = false;
                if (lit)
                {
                    // Only lit pips are collected, in icon order. The five entries therefore stand
                    // for slots 0, 2, 4, 1 and 3, and entries 3 and 4 both belong to icon 3; this
                    // list does not run parallel to positionIconList.
                    panel.positionIconMarks.Add(pip);
                }
            }

            // One entry per icon, so indexes 0 to 3 match the rows of litSlots.
            panel.positionIconList.Add(pill);
        }
    }

    private static void BuildSuccessionButton(GameObject panelObject, HeroStatusPanelScript panel, InGameTranslate labels)
    {
        var group = Element(panelObject, "statusPanelButtons", new Vector2(446f, 44f), new Vector2(284f, 60f));
        // The script holds the whole group, so the after-succession figures and the button can be
        // treated as one object.
        panel.statusPanelButtons = group;

        Icon(group, "afterIcon", SpriteIds.ArrowUp, new Vector2(14f, 44f), 18f);
        panel.sellingAfterEnhanceViewer = Label(group, "sellingAfterEnhanceViewer", string.Empty, new Vector2(52f, 44f), new Vector2(56f, 24f), 20f, Color.white);
        Icon(group, "afterCostIcon", SpriteIds.Coin, new Vector2(14f, 16f), 20f);
        panel.sellingAfterCostViewer = Label(group, "sellingAfterCostViewer", string.Empty, new Vector2(52f, 16f), new Vector2(56f, 26f), 21f, Color.white);

        var button = Element(group, "lvSuccessionButton", new Vector2(190f, 30f), new Vector2(180f, 56f));
        // Remains a raycast target, unlike the decorative pictures, because the button needs a
        // surface that takes the press.
        Picture(button, null, successionColor, 0.4f);
        button.AddComponent<UiButton>().AddListener(panel.OpenLvSuccBox);
        Icon(button, "lvSuccessionIcon", SpriteIds.LevelUp, new Vector2(26f, 28f), 28f);
        var label = Label(button, "lvSuccessionText", string.Empty, new Vector2(104f, 28f), new Vector2(140f, 48f), 20f, Color.white);
        label.outline = true;
        labels.textList[4] = label;
    }

    /// <summary>
    /// A child of the canvas and not of the panel, and not registered as world-anchored, so it
    /// keeps its place on screen while the panel slides.
    /// </summary>
    private static void BuildHint(GameObject canvasObject, HeroStatusPanelScript panel, InGameTranslate labels)
    {
        var hint = Element(canvasObject, "tapToReturn", HintCentre, new Vector2(440f, 34f));
        var group = hint.AddComponent<CanvasGroup>();
        // Starts invisible and lets presses through. The script gets the CanvasGroup, with which
        // the strip, arrows and text fade together.
        group.alpha = 0f;
        group.interactable = false;
        group.blocksRaycasts = false;
        Picture(hint, null, hintColor, 0.5f).raycastTarget = false;
        Icon(hint, "hintArrowLeft", SpriteIds.ArrowUp, new Vector2(26f, 17f), 22f);
        Icon(hint, "hintArrowRight", SpriteIds.ArrowUp, new Vector2(414f, 17f), 22f);
        var text = Label(hint, "hintText", string.Empty, new Vector2(220f, 17f), new Vector2(340f, 30f), 20f, Color.white);
        text.outline = true;
        labels.list2[2] = text;
        panel.tapToReturn = group;
    }

    /// <summary>
    /// Builds the box on the overlay canvas, so it does not travel with the panel. The script gets
    /// the root object, which holds backdrop and body alike, and the labels go to list3: 0 title, 1
    /// confirm, 2 description, 3 cancel.
    /// </summary>
    private static void BuildSuccessionBox(GameObject overlayCanvas, HeroStatusPanelScript panel, InGameTranslate labels)
    {
        var box = overlayCanvas.CreateChild("LvSuccessionAlarmBox");
        box.AddComponent<RectTransform>().Stretch();

        // The dim backdrop takes every press, so nothing behind the box can be touched while it is open.
        Picture(Element(box, "backdrop", new Vector2(300f, 600f), new Vector2(600f, 1200f)), null, dimColor, 0f);

        var size = SuccessionBoxSize;
        var body = Element(box, "body", SuccessionBoxCentre, size);
        Picture(body, null, boxColor, 0.08f);
        Picture(Element(body, "topEdge", new Vector2(size.X * 0.5f, size.Y - 6f), new Vector2(size.X - 40f, 3f)), null, edgeColor, 0.5f).raycastTarget = false;

        var title = Label(body, "title", string.Empty, new Vector2(size.X * 0.5f, size.Y - 38f), new Vector2(size.X - 40f, 40f), 30f, goldColor);
        title.outline = true;
        labels.list3[0] = title;
        labels.list3[2] = Label(body, "description", string.Empty, new Vector2(size.X * 0.5f, size.Y - 96f), new Vector2(size.X - 40f, 56f), 19f, mutedText);

        // Three lines at y 274, 236 and 198 of the body. They become entries 0 to 2 of
        // lvSuccTextList, so they must be added before the two prices.
        for (var line = 0; line < 3; line++)
        {
            var text = Label(body, "lvSuccText" + line, string.Empty, new Vector2(size.X * 0.5f, size.Y - 156f - (line * 38f)), new Vector2(size.X - 60f, 30f), 20f, Color.white);
            text.alignment = TextAnchor.MiddleLeft;
            panel.lvSuccTextList.Add(text);
        }

        // Price before and after on one strip, with an arrow in the middle. The strip covers y 110
        // to 154, between the last text line and the buttons.
        var priceY = 132f;
        Picture(Element(body, "priceRow", new Vector2(size.X * 0.5f, priceY), new Vector2(size.X - 60f, 44f)), null, rowColor, 0.4f).raycastTarget = false;
        Icon(body, "priceBeforeIcon", SpriteIds.Coin, new Vector2(150f, priceY), 26f);
        var before = Label(body, "lvSuccText3", string.Empty, new Vector2(196f, priceY), new Vector2(70f, 32f), 24f, Color.white);
        Icon(body, "priceArrow", SpriteIds.ArrowRight, new Vector2(size.X * 0.5f, priceY), 24f);
        Icon(body, "priceAfterIcon", SpriteIds.Coin, new Vector2(310f, priceY), 26f);
        var after = Label(body, "lvSuccText4", string.Empty, new Vector2(356f, priceY), new Vector2(70f, 32f), 24f, goldColor);
        // Entry 3 is the price before and entry 4 the price after, matching the numbers in the
        // object names. Changing the order of these calls would swap the prices for whoever reads
        // the list by index.
        panel.lvSuccTextList.Add(before);
        panel.lvSuccTextList.Add(after);

        var confirm = Element(body, "confirmButton", new Vector2(160f, 48f), new Vector2(220f, 60f));
        Picture(confirm, null, successionColor, 0.4f);
        // Confirming goes to the script's sell handler, while the cancel button only calls the
        // closing one.
        confirm.AddComponent<UiButton>().AddListener(panel.OnSellButtonClick);
        var confirmText = Label(confirm, "confirmText", string.Empty, new Vector2(110f, 30f), new Vector2(200f, 48f), 22f, Color.white);
        confirmText.outline = true;
        labels.list3[1] = confirmText;

        var cancel = Element(body, "cancelButton", new Vector2(388f, 48f), new Vector2(180f, 60f));
        Picture(cancel, null, cancelColor, 0.4f);
        cancel.AddComponent<UiButton>().AddListener(panel.CloseLvSuccBox);
        var cancelText = Label(cancel, "cancelText", string.Empty, new Vector2(90f, 30f), new Vector2(160f, 48f), 22f, Color.white);
        cancelText.outline = true;
        labels.list3[3] = cancelText;

        panel.LvSuccessionAlarmBox = box;
    }

    /// <summary>
    /// Registers an element by its RectTransform. A null element, or one without a RectTransform,
    /// is skipped silently, so optional pieces such as the dice rule viewer can be passed without a
    /// check.
    /// </summary>
    private static void AddWorldAnchored(HeroStatusPanelScript panel, GameObject? element)
    {
        var rect = element?.GetComponent<RectTransform>();
        if (rect is not null)
        {
            panel.worldAnchoredThings.Add(rect);
        }
    }
}
