/*
 * Lays out a fixed sheet, 600 by 1200 units, of sprites, sample texts and widget states on one
 * canvas. Build makes the objects in a single pass and keeps nothing afterwards; the class holds
 * only constants and label tables. Sections stack downwards: Section returns the top edge for the
 * one after it, and Samples fills what height is left and has Controls draw along its foot.
 * Positions are relative to the parent object, so a cell's picture and label move with the cell.
 */
using Brindlemark.Game.Content;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;
using static Brindlemark.Desktop.Gallery.GalleryWidgets;

namespace Brindlemark.Desktop.Gallery;

/// <summary>
/// Our tool for checking art and fonts: every sprite id with its name, grouped as the game uses them,
/// sample texts in the three languages (the chosen one highlighted) and the interface's fills and
/// button states.
/// </summary>
public static class GalleryScene
{
    /// <summary>
    /// DesktopProgram both registers the scene under this name and compares it with the --scene
    /// option, so changing it changes what the command line accepts.
    /// </summary>
    public const string Name = "gallery";

    private const float Margin = 10f;
    private const float PanelWidth = 600f - (2f * Margin);
    /// <summary>
    /// Nine cells of 64 come to 576, which with the left inset of 4 exactly fills PanelWidth (580);
    /// a change to one of these needs the others checked.
    /// </summary>
    private const int Columns = 9;
    private const float CellWidth = 64f;
    private const float CellHeight = 58f;
    private const float PictureSize = 42f;
    private const float HeaderHeight = 26f;

    /// <summary>
    /// Index is the language code, in the order Pick reads it: 0 English, 1 Korean, 2 Japanese.
    /// LanguageNames must keep the same order.
    /// </summary>
    private static readonly string[] LanguageTags = ["EN", "KO", "JA"];
    private static readonly string[] LanguageNames = ["English", "Korean", "Japanese"];

    /// <summary>
    /// DesktopProgram loads this scene without going through GameBootstrap.Start, so the translator
    /// and the main camera are created here. A lang outside 0 to 2 highlights no language, and Pick
    /// then falls back to English.
    /// </summary>
    public static void Build(Engine engine, int lang)
    {
        // The chosen language's texts take its face, as on the game's screens.
        engine.CreateObject("translator").AddComponent<TranslateMaanger>().langCode = lang;
        var cameraObject = engine.CreateObject("camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.isMain = true;
        camera.backgroundColor = Backdrop;
        cameraObject.AddComponent<Resolutioner>();

        var canvas = engine.CreateObject("gallery");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();

        Label(canvas, "Brindlemark  <color=#f7c63a>gallery</color>", Margin + 4f, 12f, 360f, 36f, 30f, Bright);
        Label(canvas, $"{SpriteIds.All.Count} pictures by id · texts in three languages", Margin + 4f, 46f, 400f, 18f, 14f, Muted);
        LanguageChips(canvas, lang);

        // Clears the header, whose lowest label ends at 46 + 18 = 64.
        var top = 72f;
        top = Section(canvas, "Heroes", "hero/0 – hero/12 · 0 is the locked placeholder", Range("hero/"), top);
        top = Section(canvas, "Enemies", "enemy/1 – enemy/12 are catalogue rows 0 – 11", Range("enemy/"), top);
        top = Section(canvas, "Shots and tokens", "projectile/<hero> · dice/<face> · color/<group> · board · fx", Tokens(), top);
        top = Section(canvas, "Icons", "icon/<name>", SpriteIds.Icons, top);
        Samples(canvas, lang, top);
    }

    /// <summary>
    /// Ids keep the order of SpriteIds.All, and a prefix without matches gives an empty list. The
    /// list is new on each call, which lets Tokens append to it. A sprite under a new prefix is not
    /// picked up until some section asks for that prefix.
    /// </summary>
    private static List<string> Range(string prefix)
    {
        var ids = new List<string>();
        foreach (var id in SpriteIds.All)
        {
            if (id.StartsWith(prefix, StringComparison.Ordinal))
            {
                ids.Add(id);
            }
        }

        return ids;
    }

    private static List<string> Tokens()
    {
        var ids = Range("projectile/");
        ids.AddRange(Range("dice/"));
        ids.AddRange(Range("color/"));
        ids.Add(SpriteIds.Bridge);
        ids.Add(SpriteIds.Glow);
        return ids;
    }

    private static void LanguageChips(GameObject canvas, int lang)
    {
        for (var i = 0; i < LanguageTags.Length; i++)
        {
            // Steps of 58 hold a chip of 52 and a gap of 6, counted back from the right margin:
            // the lefts are 416, 474 and 532.
            var chosen = i == lang;
            var chip = Panel(canvas, "language " + LanguageTags[i], 600f - Margin - ((3 - i) * 58f), 18f, 52f, 30f, chosen ? Accent : PanelColor, 0.5f);
            Label(chip.gameObject, LanguageTags[i], 0f, 0f, 52f, 30f, 16f, chosen ? new Color(0.16f, 0.13f, 0.22f) : Muted, TextAnchor.MiddleCenter);
        }
    }

    /// <summary>
    /// Returns the top for the next section, 6 below this panel.
    /// </summary>
    private static float Section(GameObject canvas, string title, string note, IReadOnlyList<string> ids, float top)
    {
        // Rounds up, so a part-filled row gets its full height: 13 ids give (13 + 8) / 9 = 2 rows
        // and a panel of 26 + 116 + 8 = 150. No ids give 0 rows and a bare header.
        var rows = (ids.Count + Columns - 1) / Columns;
        var height = HeaderHeight + (rows * CellHeight) + 8f;
        var panel = Panel(canvas, title, Margin, top, PanelWidth, height, PanelColor, 0.06f).gameObject;
        Label(panel, title, 12f, 4f, 180f, 20f, 17f, Bright);
        Label(panel, note, 190f, 5f, PanelWidth - 202f, 18f, 12.5f, Muted, TextAnchor.MiddleRight);
        for (var i = 0; i < ids.Count; i++)
        {
            var left = 4f + ((i % Columns) * CellWidth);
            var cellTop = HeaderHeight + ((i / Columns) * CellHeight);
            var cell = Panel(panel, ids[i], left + 2f, cellTop, CellWidth - 4f, CellHeight - 4f, CellColor, 0.14f).gameObject;
            Picture(cell, ids[i], (CellWidth - 4f - PictureSize) * 0.5f, 2f, PictureSize);
            // Drops the group: "hero/3" becomes "3". Without a slash IndexOf gives -1, and the
            // whole id is kept.
            var shortName = ids[i][(ids[i].IndexOf('/') + 1)..];
            Label(cell, shortName, 1f, PictureSize + 2f, CellWidth - 6f, 13f, 11.5f, Muted, TextAnchor.MiddleCenter);
        }

        return top + height + 6f;
    }

    private static void Samples(GameObject canvas, int lang, float top)
    {
        // Reaches down to the bottom margin, so each row added to a section above takes 58 from
        // the samples.
        var height = 1200f - Margin - top;
        var panel = Panel(canvas, "texts", Margin, top, PanelWidth, height, PanelColor, 0.05f).gameObject;
        Label(panel, "Texts", 12f, 4f, 180f, 20f, 17f, Bright);
        Label(panel, "rows 0 – 4, 6 and 64 of the translation table", 190f, 5f, PanelWidth - 202f, 18f, 12.5f, Muted, TextAnchor.MiddleRight);
        var rows = TranslationRows.Table;
        // The 64 kept back is the strip for Controls. With a height of 400 each block gets (400 -
        // 26 - 64) / 3, about 103, the blocks end by 336, and the controls start at 342.
        var blockHeight = (height - HeaderHeight - 64f) / 3f;
        for (var language = 0; language < 3; language++)
        {
            var chosen = language == lang;
            var blockTop = HeaderHeight + (language * blockHeight);
            var block = Panel(panel, LanguageNames[language], 8f, blockTop, PanelWidth - 16f, blockHeight - 6f, chosen ? new Color(0.255f, 0.224f, 0.365f) : CellColor, 0.1f).gameObject;
            if (chosen)
            {
                Panel(block, "chosen", 0f, 0f, 5f, blockHeight - 6f, Accent, 0.5f);
            }

            Label(block, LanguageTags[language], 12f, 4f, 40f, 18f, 14f, chosen ? Accent : Muted);
            Label(block, LanguageNames[language], 12f, 22f, 60f, 16f, 11f, Muted);
            var line = string.Join(" · ", Pick(rows[0], language), Pick(rows[1], language), Pick(rows[2], language), Pick(rows[3], language), Pick(rows[4], language));
            Label(block, line, 76f, 4f, PanelWidth - 100f, 22f, 19f, Bright);
            // The label is one line high, so line breaks in the text become spaces.
            Label(block, Pick(rows[6], language).Replace('\n', ' '), 76f, 28f, PanelWidth - 100f, 18f, 14f, Muted);
            // Row 64 is the highest read, so the table needs at least 65 rows.
            var ability = Label(block, Pick(rows[64], language), 76f, 46f, PanelWidth - 100f, 20f, 15f, Bright);
            ability.outline = true;
        }

        Controls(panel, lang, height - 58f);
    }

    // A button in its three states, a hit-point bar and a cool-down dial.
    private static void Controls(GameObject panel, int lang, float top)
    {
        var start = Pick(TranslationRows.Table[4], lang);
        string[] states = ["normal", "pressed", "disabled"];
        for (var i = 0; i < states.Length; i++)
        {
            var rect = Place(panel, "button " + states[i], 12f + (i * 96f), top, 88f, 40f);
            var face = rect.gameObject.AddComponent<UiImage>();
            face.roundness = 0.3f;
            var button = rect.gameObject.AddComponent<UiButton>();
            // Index 2 is the "disabled" entry of states.
            button.interactable = i != 2;
            var green = new Color(0.33f, 0.8f, 0.49f);
            // The pressed sample wears the tint the button shows while held.
            face.color = i == 1 ? new Color(green.r * button.pressedTint.r, green.g * button.pressedTint.g, green.b * button.pressedTint.b) : green;

            var text = Label(rect.gameObject, start, 0f, 0f, 88f, 40f, 20f, Bright, TextAnchor.MiddleCenter);
            text.outline = true;
        }

        Picture(panel, SpriteIds.Heart, 306f, top + 5f, 30f);
        Panel(panel, "hp back", 340f, top + 12f, 150f, 16f, new Color(0.1f, 0.08f, 0.15f), 0.5f);
        // Inset by 2 on each side of its back panel, which stays visible as a frame and behind the
        // unfilled part.
        var bar = Panel(panel, "hp", 342f, top + 14f, 146f, 12f, new Color(0.93f, 0.31f, 0.37f), 0.5f);
        bar.fillMethod = ImageFillMethod.Horizontal;
        bar.fillAmount = 0.7f;
        Panel(panel, "dial back", 514f, top - 2f, 44f, 44f, new Color(0.1f, 0.08f, 0.15f), 0.5f);
        var dial = Panel(panel, "dial", 516f, top, 40f, 40f, Accent, 0.5f);
        dial.fillMethod = ImageFillMethod.Radial360;
        dial.fillAmount = 0.35f;
        Picture(panel, SpriteIds.Video, 523f, top + 7f, 26f);
    }

    /// <summary>
    /// Code 0 and any unknown code give the English text.
    /// </summary>
    private static string Pick(in TranslateStruct row, int language) => language switch
    {
        1 => row.ko,
        2 => row.jp,
        _ => row.en,
    };
}
