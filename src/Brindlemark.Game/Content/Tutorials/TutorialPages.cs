/*
 * Draws the tutorials' pages and collects their text elements. Build walks a table of drawing
 * methods, one row per tutorial and one entry per page, and gives each method an empty 500 by 360
 * picture to fill. A second table of the same shape says which translation entries appear on the
 * page, and the labels go into an array at those indexes. The drawing methods share no state; they
 * place fixed examples through the helpers at the end, such as Row, Hero, Card and StatusPanel.
 * Coordinates count from the parent's lower left corner.
 */
using System.Numerics;
using Brindlemark.Game.I18n;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;
using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content.Tutorials;

/// <summary>
/// The seven tutorials' pages: each a picture composed from the game's own pieces (board, cards, rows,
/// status panel, dice, position marks) above the page's text. Page texts are filled by the tutorial
/// manager's translate step; their elements are listed in the order of its table.
/// </summary>
public static class TutorialPages
{
    /// <summary>
    /// Within a page of 520 by 640, the picture takes y 260 to 620, which leaves the part below y
    /// 230 to the text.
    /// </summary>
    private static readonly Vector2 pictureCentre = new(260f, 440f);
    private static readonly Vector2 pictureSize = new(500f, 360f);

    private static readonly Color pictureColor = new(0.05f, 0.045f, 0.1f);
    private static readonly Color laneColor = new(0.45f, 0.42f, 0.62f);
    /// <summary>
    /// The front and back row colours are mostly transparent, so slots read as tinted areas behind
    /// the heroes. The same two colours are used in each picture that shows these rows.
    /// </summary>
    private static readonly Color frontSlotColor = new(0.9f, 0.45f, 0.3f, 0.22f);
    private static readonly Color backSlotColor = new(0.35f, 0.55f, 0.95f, 0.22f);
    private static readonly Color highlightColor = Palette.Gold.WithAlpha(0.45f);
    private static readonly Color cardColor = new(0.22f, 0.19f, 0.36f);
    private static readonly Color panelColor = new(0.16f, 0.14f, 0.28f);
    private static readonly Color barBackColor = new(1f, 1f, 1f, 0.1f);
    private static readonly Color barColor = new(0.35f, 0.8f, 0.55f);
    private static readonly Color buttonColor = Palette.Go;
    private static readonly Color warnColor = new(1f, 0.35f, 0.35f, 0.5f);
    private static readonly Color goldColor = Palette.Gold;
    private static readonly Color stageColor = new(0.3f, 0.26f, 0.5f);
    private static readonly Color lockedColor = new(0.2f, 0.2f, 0.25f);
    private static readonly Color textColor = new(0.93f, 0.92f, 0.98f);

    /// <summary>
    /// Returns one PageList per tutorial and appends the text elements to the given list. The
    /// tables builders and pageTexts, along with TutorialWording.Titles, are read with the same
    /// tutorial index, so a new tutorial needs an entry in all of them and a new page one in both
    /// tables.
    /// </summary>
    public static List<PageList> Build(GameObject pageArea, List<UiText?> texts)
    {
        // Indexed by translation entry and not by page. The page table uses entries 0 to 21, so
        // pageTextCount must be at least 22; an entry that no page names would stay null.
        var elements = new UiText?[TutorialManager.pageTextCount];
        var book = new List<PageList>();
        var builders = new Action<GameObject>[][]
        {
            [Welcome, Goal, SelectStage],
            [OpenShop, DragToBack, BackToFront, StartWave, FrontOnly],
            [TapForStatus, PositionMarks],
            [BattleIsNotEnough, SuccessionButton, EnhancedShop, DearerCards, GrowWithSuccession],
            [CharacterTab, HigherStages],
            [DiceCombination, EarnMore],
            [PreferredPositions, PositionMarks],
        };

        // Which table elements sit on each page (two on the second page of the position tutorial).
        int[][][] pageTexts =
        [
            [[0], [1], [2]],
            [[3], [4], [5], [6], [7]],
            [[8], [9, 10]],
            [[11], [12], [13], [14], [15]],
            [[16], [17]],
            [[18], [19]],
            [[20], [21]],
        ];

        // PositionMarks appears in two tutorials. Each call draws into its own picture, so the
        // pages share the method but no objects.
        for (var t = 0; t < builders.Length; t++)
        {
            var tutorial = new PageList { tutoName = TutorialWording.Titles[t].en };
            for (var p = 0; p < builders[t].Length; p++)
            {
                var page = Element(pageArea, $"tutorial{t}Page{p}", new Vector2(260f, 320f), new Vector2(520f, 640f));
                var picture = Element(page, "picture", pictureCentre, pictureSize);
                Picture(picture, null, pictureColor, 0.06f).raycastTarget = false;
                // The method draws on the picture object, so its coordinates are relative to the
                // 500 by 360 picture and not to the page.
                builders[t][p](picture);
                var onPage = pageTexts[t][p];
                for (var k = 0; k < onPage.Length; k++)
                {
                    // The texts share a zone 220 units high that starts at y 230 and goes down.
                    // One text gets its centre at 120; two get 110 units each, with centres at 175
                    // and 65. The label is 8 units lower than its share, which leaves a gap
                    // between neighbours.
                    var height = 220f / onPage.Length;
                    var centre = new Vector2(260f, 230f - (height * (k + 0.5f)));
                    var text = Label(page, $"text{onPage[k]}", string.Empty, centre, new Vector2(490f, height - 8f), 32f, textColor);
                    text.alignment = TextAnchor.MiddleLeft;
                    // Stored under the table index, so the result keeps the table's order whatever
                    // order the pages are built in.
                    elements[onPage[k]] = text;
                }

                // Each page starts hidden, since all of them lie on top of each other in the same
                // area. Showing one is left to the manager.
                page.SetActive(false);
                tutorial.list.Add(page);
            }

            book.Add(tutorial);
        }

        // Runs after the loops, when the array is filled; the caller's list gets the elements in
        // index order.
        texts.AddRange(elements);
        return book;
    }

    // Tutorial 0: welcome, the goal, starting a stage.

    private static void Welcome(GameObject picture)
    {
        Label(picture, "title", "BRINDLEMARK", new Vector2(250f, 300f), new Vector2(460f, 60f), 44f, goldColor).outline = true;
        // Heroes 1, 3, 5, 7 and 9 with die faces 2 to 6. The glow is added before its hero and is
        // larger, so it shows as a halo around the portrait.
        for (var i = 0; i < 5; i++)
        {
            var x = 70f + (i * 90f);
            Icon(picture, "glow" + i, SpriteIds.Glow, new Vector2(x, 170f), 110f);
            Hero(picture, new Vector2(x, 170f), 80f, (i * 2) + 1, i + 2);
        }

        Icon(picture, "trophy", SpriteIds.Trophy, new Vector2(250f, 55f), 60f);
    }

    /// <summary>
    /// The enemies at x 90, 250 and 410 and the heroes from x 90 in steps of 80 use the lane
    /// positions of Board. If the lanes move there, these numbers have to follow.
    /// </summary>
    private static void Goal(GameObject picture)
    {
        Board(picture);
        Icon(picture, "enemyA", SpriteIds.Enemy(0), new Vector2(90f, 280f), 44f);
        Icon(picture, "enemyB", SpriteIds.Enemy(3), new Vector2(250f, 240f), 44f);
        Icon(picture, "enemyC", SpriteIds.Enemy(6), new Vector2(410f, 300f), 44f);
        Icon(picture, "shot", SpriteIds.Projectile(2), new Vector2(250f, 170f), 30f);
        for (var i = 0; i < 5; i++)
        {
            Hero(picture, new Vector2(90f + (i * 80f), 55f), 60f, i + 1, 6 - i);
        }
    }

    private static void SelectStage(GameObject picture)
    {
        // Added before the stages so that the first tile covers its middle. At 130 units against
        // the tile's 110, a rim of 10 units remains visible.
        Panel(picture, "highlight", new Vector2(110f, 250f), new Vector2(130f, 130f), highlightColor, 0.22f);
        for (var i = 0; i < 3; i++)
        {
            var stage = Element(picture, "stage" + i, new Vector2(110f + (i * 140f), 250f), new Vector2(110f, 110f));
            Picture(stage, null, i < 2 ? stageColor : lockedColor, 0.2f).raycastTarget = false;
            // The first two stages are open, named 1-1 and 1-2, and only the first has a filled
            // star. The third shows a lock instead of a name.
            if (i < 2)
            {
                Label(stage, "name", "1-" + (i + 1), new Vector2(55f, 66f), new Vector2(100f, 40f), 30f, Color.white);
                Icon(stage, "star", i == 0 ? SpriteIds.Star : SpriteIds.StarEmpty, new Vector2(55f, 26f), 30f);
            }
            else
            {
                Icon(stage, "lock", SpriteIds.Lock, new Vector2(55f, 55f), 50f);
            }
        }

        var start = Element(picture, "start", new Vector2(250f, 80f), new Vector2(240f, 76f));
        Picture(start, null, buttonColor, 0.4f).raycastTarget = false;
        Label(start, "label", TranslateMaanger.instance.Translate("플레이", 4), new Vector2(120f, 38f), new Vector2(200f, 50f), 32f, Color.white);
        Icon(picture, "pointer", SpriteIds.ArrowLeft, new Vector2(420f, 80f), 50f);
    }

    // Tutorial 1: the first battle.

    private static void OpenShop(GameObject picture)
    {
        Board(picture);
        var tab = Element(picture, "shopTab", new Vector2(455f, 110f), new Vector2(70f, 120f));
        // The with expression makes a copy with another opacity, so the shared goldColor stays as
        // it is.
        Picture(tab, null, goldColor with { a = 0.85f }, 0.25f).raycastTarget = false;
        Icon(tab, "coin", SpriteIds.Coin, new Vector2(35f, 60f), 44f);
        Icon(picture, "pointer", SpriteIds.ArrowRight, new Vector2(375f, 110f), 56f);
        for (var i = 0; i < 3; i++)
        {
            Card(picture, new Vector2(90f + (i * 95f), 60f), (i * 3) + 1, i + 1, 0.8f);
        }
    }

    private static void DragToBack(GameObject picture)
    {
        for (var i = 0; i < 4; i++)
        {
            // Cards of heroes 2, 4, 6 and 8. The one at index 1, hero 4 with face 4, is faded
            // because it is the card being dragged.
            Card(picture, new Vector2(80f + (i * 115f), 270f), (i * 2) + 2, i + 3, i == 1 ? 0.35f : 1f);
        }

        // The same hero and face as the faded card above, at full opacity and below the shop row.
        // Keep the two in step, or the picture no longer shows one card on its way.
        Card(picture, new Vector2(230f, 170f), 4, 4, 1f);
        Icon(picture, "drag", SpriteIds.ArrowDown, new Vector2(300f, 170f), 50f);
        var slots = Row(picture, "back", 6, 55f, 70f, backSlotColor);
        // Slot 2 lies at x 210, close to the dragged card at 230. The highlight has the slot's
        // exact size and is laid over it.
        Panel(picture, "target", slots[2], new Vector2(70f, 70f), highlightColor, 0.25f);
    }

    private static void BackToFront(GameObject picture)
    {
        var front = Row(picture, "front", 5, 220f, 80f, frontSlotColor);
        var back = Row(picture, "back", 6, 70f, 70f, backSlotColor);
        Hero(picture, back[1], 56f, 3, 2);
        Hero(picture, back[4], 56f, 7, 5);
        Hero(picture, front[2], 60f, 5, 4);
        // Halfway between the hero's back slot at (130, 70) and the free front slot at (160, 220),
        // which gives (145, 145). Using the returned centres keeps the arrow right if a row is
        // moved.
        Icon(picture, "move", SpriteIds.ArrowUp, (back[1] + front[1]) * 0.5f, 50f);
        Panel(picture, "target", front[1], new Vector2(80f, 80f), highlightColor, 0.25f);
    }

    private static void StartWave(GameObject picture)
    {
        var front = Row(picture, "front", 5, 250f, 80f, frontSlotColor);
        for (var i = 0; i < front.Count; i++)
        {
            // Heroes 2, 4, 6, 8 and 10 with faces 1 to 5, on slots 62 against 80 units, so the
            // slot colour frames each portrait.
            Hero(picture, front[i], 62f, (i * 2) + 2, i + 1);
        }

        var start = Element(picture, "waveStart", new Vector2(250f, 95f), new Vector2(260f, 80f));
        Picture(start, null, buttonColor, 0.4f).raycastTarget = false;
        Icon(start, "flag", SpriteIds.Flag, new Vector2(60f, 40f), 44f);
        Icon(start, "sword", SpriteIds.Sword, new Vector2(130f, 40f), 44f);
        Icon(start, "go", SpriteIds.ArrowRight, new Vector2(200f, 40f), 44f);
    }

    private static void FrontOnly(GameObject picture)
    {
        var front = Row(picture, "front", 5, 200f, 80f, frontSlotColor);
        var back = Row(picture, "back", 6, 60f, 70f, backSlotColor);
        for (var i = 0; i < front.Count; i++)
        {
            Hero(picture, front[i], 60f, i + 6, i + 1);
            // The projectile number equals the hero number, 6 to 10, and the shot flies 85 units
            // above the hero's centre.
            Icon(picture, "shot" + i, SpriteIds.Projectile(i + 6), front[i] + new Vector2(0f, 85f), 26f);
        }

        for (var i = 0; i < 3; i++)
        {
            // Resting heroes take back slots 0, 2 and 4. They are drawn with Icon and not with
            // Hero because the returned picture is needed for the grey tint, and so they carry no
            // die.
            var resting = Icon(picture, "resting" + i, SpriteIds.Hero(i + 1), back[i * 2], 52f);
            resting.color = new Color(0.55f, 0.55f, 0.6f, 0.8f);
            Icon(picture, "rest" + i, SpriteIds.Stamina, back[i * 2] + new Vector2(24f, 22f), 24f);
        }
    }

    // Tutorial 2 and 6: the status panel and the positions.

    private static void TapForStatus(GameObject picture)
    {
        // Hero 8 with face 3 is also the hero that StatusPanel shows, so the tapped hero and the
        // opened panel agree.
        Hero(picture, new Vector2(90f, 180f), 90f, 8, 3);
        Icon(picture, "tap", SpriteIds.ArrowUp, new Vector2(90f, 100f), 44f);
        StatusPanel(picture, new Vector2(330f, 180f), false);
    }

    private static void PositionMarks(GameObject picture)
    {
        var front = Row(picture, "front", 5, 170f, 86f, frontSlotColor);
        for (var i = 0; i < front.Count; i++)
        {
            // Slot 3 is the example of a wrong position: it gets a red field behind the hero and a
            // flag instead of the check mark. The sword and the down arrow below show the lowered
            // attack.
            var misplaced = i == 3;
            if (misplaced)
            {
                Panel(picture, "warn", front[i], new Vector2(86f, 86f), warnColor, 0.25f);
            }

            Hero(picture, front[i], 64f, i + 1, i + 2);
            Icon(picture, "mark" + i, misplaced ? SpriteIds.Flag : SpriteIds.Check, front[i] + new Vector2(0f, 68f), 30f);
        }

        Icon(picture, "attack", SpriteIds.Sword, new Vector2(420f, 50f), 40f);
        Icon(picture, "down", SpriteIds.ArrowDown, new Vector2(465f, 50f), 36f);
    }

    private static void PreferredPositions(GameObject picture)
    {
        var front = Row(picture, "front", 5, 150f, 86f, frontSlotColor);
        Hero(picture, new Vector2(250f, 290f), 70f, 10, 4);
        Icon(picture, "toLeft", SpriteIds.ArrowLeft, new Vector2(170f, 290f), 40f);
        Icon(picture, "toRight", SpriteIds.ArrowRight, new Vector2(330f, 290f), 40f);
        // Slots 0 and 4 are the liked ones here and again in the loop, where they get filled
        // stars. A change of the example has to be made in both places.
        Panel(picture, "liked0", front[0], new Vector2(86f, 86f), highlightColor, 0.25f);
        Panel(picture, "liked4", front[4], new Vector2(86f, 86f), highlightColor, 0.25f);
        for (var i = 0; i < front.Count; i++)
        {
            Icon(picture, "mark" + i, i is 0 or 4 ? SpriteIds.Star : SpriteIds.StarEmpty, front[i], 34f);
        }
    }

    // Tutorial 3: level succession.

    private static void BattleIsNotEnough(GameObject picture)
    {
        Hero(picture, new Vector2(130f, 180f), 110f, 4, 5);
        Icon(picture, "swords", SpriteIds.Sword, new Vector2(250f, 220f), 50f);
        Icon(picture, "up", SpriteIds.LevelUp, new Vector2(250f, 150f), 50f);
        Icon(picture, "lock", SpriteIds.Lock, new Vector2(370f, 180f), 80f);
    }

    private static void SuccessionButton(GameObject picture) => StatusPanel(picture, new Vector2(250f, 180f), true);

    private static void EnhancedShop(GameObject picture)
    {
        // Hero 9 is half faded to show that it was consumed, and the three cards to the right show
        // the same hero with faces 2 to 4.
        var consumed = Icon(picture, "consumed", SpriteIds.Hero(9), new Vector2(80f, 180f), 90f);
        consumed.color = new Color(1f, 1f, 1f, 0.45f);
        Icon(picture, "into", SpriteIds.ArrowRight, new Vector2(170f, 180f), 44f);
        for (var i = 0; i < 3; i++)
        {
            var centre = new Vector2(260f + (i * 90f), 180f);
            Card(picture, centre, 9, i + 2, 1f);
            Icon(picture, "enhanced" + i, SpriteIds.ArrowUp, centre + new Vector2(26f, 48f), 28f);
        }
    }

    private static void DearerCards(GameObject picture)
    {
        // Both cards show the same hero and face, so the level-up mark and the price are the only
        // differences. The prices 30 and 45 are fixed example numbers and are not read from the
        // shop.
        Card(picture, new Vector2(130f, 200f), 9, 2, 1f);
        Card(picture, new Vector2(370f, 200f), 9, 2, 1f);
        Icon(picture, "stronger", SpriteIds.LevelUp, new Vector2(400f, 250f), 34f);
        Icon(picture, "then", SpriteIds.ArrowRight, new Vector2(250f, 200f), 50f);
        Icon(picture, "coinBefore", SpriteIds.Coin, new Vector2(110f, 70f), 36f);
        Label(picture, "priceBefore", "30", new Vector2(160f, 70f), new Vector2(60f, 36f), 28f, goldColor);
        Icon(picture, "coinAfter", SpriteIds.Coin, new Vector2(350f, 70f), 36f);
        Label(picture, "priceAfter", "45", new Vector2(400f, 70f), new Vector2(60f, 36f), 28f, goldColor);
    }

    private static void GrowWithSuccession(GameObject picture)
    {
        for (var i = 0; i < 3; i++)
        {
            // Sizes are 60, 90 and 120. Adding half the size to 90 puts the centres at y 120, 135
            // and 150, so all three stand on the line y 90 while they grow upwards.
            var size = 60f + (i * 30f);
            var centre = new Vector2(100f + (i * 150f), 90f + (size * 0.5f));
            Hero(picture, centre, size, 11, 6);
            Icon(picture, "level" + i, SpriteIds.LevelUp, centre + new Vector2(0f, (size * 0.5f) + 22f), 32f);
        }

        // The arrows sit at the midpoints between the heroes at x 100, 250 and 400.
        Icon(picture, "step0", SpriteIds.ArrowRight, new Vector2(175f, 120f), 36f);
        Icon(picture, "step1", SpriteIds.ArrowRight, new Vector2(325f, 120f), 36f);
    }

    // Tutorial 4: lobby enhancement.

    private static void CharacterTab(GameObject picture)
    {
        var tab = Element(picture, "tab", new Vector2(250f, 320f), new Vector2(200f, 44f));
        Picture(tab, null, stageColor, 0.4f).raycastTarget = false;
        Label(tab, "label", TranslateMaanger.instance.Translate("캐릭터", 1), new Vector2(100f, 22f), new Vector2(180f, 36f), 22f, Color.white);
        var card = Element(picture, "heroCard", new Vector2(250f, 160f), new Vector2(300f, 210f));
        Picture(card, null, panelColor, 0.1f).raycastTarget = false;
        // From here on the parent is the 300 by 210 card, so the positions count from the card's
        // corner and not from the picture's.
        Hero(card, new Vector2(80f, 120f), 100f, 6, 1);
        Icon(card, "attack", SpriteIds.Sword, new Vector2(190f, 150f), 40f);
        Icon(card, "up", SpriteIds.ArrowUp, new Vector2(240f, 150f), 36f);
        Icon(card, "red", SpriteIds.RedStone, new Vector2(190f, 70f), 36f);
        Icon(card, "blue", SpriteIds.BlueStone, new Vector2(240f, 70f), 36f);
    }

    private static void HigherStages(GameObject picture)
    {
        // Each tile is 115 units further right and 60 higher than the one before, which forms a
        // staircase. The first two are 1-7 and 1-8; the last two are locked. The strong hero
        // stands in the free corner at the lower right.
        for (var i = 0; i < 4; i++)
        {
            var stage = Element(picture, "stage" + i, new Vector2(80f + (i * 115f), 90f + (i * 60f)), new Vector2(96f, 70f));
            Picture(stage, null, i < 2 ? stageColor : lockedColor, 0.2f).raycastTarget = false;
            if (i < 2)
            {
                Label(stage, "name", "1-" + (i + 7), new Vector2(48f, 35f), new Vector2(90f, 40f), 26f, Color.white);
            }
            else
            {
                Icon(stage, "lock", SpriteIds.Lock, new Vector2(48f, 35f), 40f);
            }
        }

        Hero(picture, new Vector2(420f, 90f), 80f, 12, 6);
        Icon(picture, "strong", SpriteIds.LevelUp, new Vector2(460f, 140f), 34f);
    }

    // Tutorial 5: dice combinations.

    private static void DiceCombination(GameObject picture)
    {
        // One face per front slot, so the array must have as many entries as the row has slots.
        // The pair and the triple have to be neighbours for the two fields below to enclose them.
        int[] faces = [3, 3, 5, 5, 5];
        var front = Row(picture, "front", 5, 220f, 86f, frontSlotColor);
        // The pair's field is centred between slots 0 and 1, at x 106, and reaches from 18 to 194.
        // The triple's is centred on slot 3, the middle of its three, and reaches from 212 to 480.
        // Both are added before the dice so that they lie behind them.
        Panel(picture, "pair", new Vector2((front[0].X + front[1].X) * 0.5f, 120f), new Vector2(176f, 76f), highlightColor with { a = 0.25f }, 0.3f);
        Panel(picture, "triple", new Vector2(front[3].X, 120f), new Vector2(268f, 76f), highlightColor with { a = 0.25f }, 0.3f);
        for (var i = 0; i < front.Count; i++)
        {
            Hero(picture, front[i], 60f, i + 2, faces[i]);
            Icon(picture, "bigDie" + i, SpriteIds.Dice(faces[i]), new Vector2(front[i].X, 120f), 52f);
        }

        Icon(picture, "coin", SpriteIds.Coin, new Vector2(230f, 40f), 40f);
        Icon(picture, "moreCoins", SpriteIds.ArrowUp, new Vector2(275f, 40f), 34f);
    }

    private static void EarnMore(GameObject picture)
    {
        // The coins overlap on purpose of the layout: steps of 28 and 30 units with coins of 52
        // make a rising diagonal pile.
        for (var i = 0; i < 5; i++)
        {
            Icon(picture, "coin" + i, SpriteIds.Coin, new Vector2(70f + (i * 28f), 120f + (i * 30f)), 52f);
        }

        Icon(picture, "then", SpriteIds.ArrowRight, new Vector2(260f, 180f), 50f);
        Hero(picture, new Vector2(380f, 180f), 110f, 5, 6);
        Icon(picture, "stronger", SpriteIds.LevelUp, new Vector2(430f, 250f), 40f);
    }

    // Pieces the pictures share.

    private static void Board(GameObject picture)
    {
        // Five lanes at x 90, 170, 250, 330 and 410, each from y 90 to 340.
        for (var lane = 0; lane < 5; lane++)
        {
            Panel(picture, "lane" + lane, new Vector2(90f + (lane * 80f), 215f), new Vector2(6f, 250f), laneColor, 0.5f);
        }

        (int lane, float y)[] bridges = [(0, 290f), (1, 200f), (2, 260f), (3, 160f), (0, 130f), (2, 320f)];
        // Each bridge is named by its left lane, and its centre lies 40 units right of it, so lane
        // 1 joins x 170 and 250. The left lane may be at most 3, since there is no lane to the
        // right of 4.
        foreach (var (lane, y) in bridges)
        {
            // The height is part of the name because lanes 0 and 2 carry two bridges each.
            var bridge = Icon(picture, $"bridge{lane}_{y}", SpriteIds.Bridge, new Vector2(130f + (lane * 80f), y), 80f);
            // Icon takes a single size and so makes a square; the bridge is then flattened to the
            // lane spacing of 80 by a height of 16.
            bridge.GetComponent<RectTransform>()!.sizeDelta = new Vector2(80f, 16f);
        }
    }

    /// <summary>
    /// Draws a row of square slots centred on the picture's middle, x 250, and returns their
    /// centres from left to right so that callers can place things by slot index.
    /// </summary>
    private static List<Vector2> Row(GameObject picture, string name, int count, float y, float size, Color color)
    {
        var centres = new List<Vector2>();
        var spacing = size + 10f;
        // The gap between slots is 10 units. Six slots of 70 have a spacing of 80 and start at 250
        // - 200 = 50; five slots of 86 have a spacing of 96 and start at 58. A single slot lands
        // on 250.
        var first = 250f - (spacing * (count - 1) * 0.5f);
        for (var i = 0; i < count; i++)
        {
            var centre = new Vector2(first + (i * spacing), y);
            Panel(picture, $"{name}Slot{i}", centre, new Vector2(size, size), color, 0.2f);
            centres.Add(centre);
        }

        return centres;
    }

    /// <summary>
    /// Draws a portrait with its die at the upper right. Offset and die size are fractions of the
    /// portrait's size, so both scale with it: at size 100 the die is 32 units wide and 38 units
    /// off centre each way. The x position in the names tells apart copies of one hero in a
    /// picture.
    /// </summary>
    private static void Hero(GameObject parent, Vector2 centre, float size, int heroNo, int face)
    {
        Icon(parent, "hero" + heroNo + "_" + centre.X, SpriteIds.Hero(heroNo), centre, size);
        Icon(parent, "die" + heroNo + "_" + centre.X, SpriteIds.Dice(face), centre + new Vector2(size * 0.38f, size * 0.38f), size * 0.32f);
    }

    /// <summary>
    /// Draws a shop card of a fixed 80 by 110 units. The alpha fades the card's face and the
    /// portrait; the die and the coin stay fully visible.
    /// </summary>
    private static void Card(GameObject parent, Vector2 centre, int heroNo, int face, float alpha)
    {
        var card = Element(parent, "card" + heroNo + "_" + centre.X, centre, new Vector2(80f, 110f));
        Picture(card, null, cardColor with { a = alpha }, 0.15f).raycastTarget = false;
        var portrait = Icon(card, "portrait", SpriteIds.Hero(heroNo), new Vector2(40f, 62f), 62f);
        portrait.color = new Color(1f, 1f, 1f, alpha);
        Icon(card, "die", SpriteIds.Dice(face), new Vector2(64f, 92f), 22f);
        Icon(card, "coin", SpriteIds.Coin, new Vector2(24f, 16f), 20f);
    }

    /// <summary>
    /// Draws a small status panel with fixed contents: hero 8, face 3 and four stat bars. The flag
    /// adds a highlight and a pointer around the succession button, while the button itself is
    /// drawn in either case.
    /// </summary>
    private static void StatusPanel(GameObject parent, Vector2 centre, bool successionHighlighted)
    {
        var panel = Element(parent, "statusPanel", centre, new Vector2(300f, 300f));
        Picture(panel, null, panelColor, 0.08f).raycastTarget = false;
        Icon(panel, "portrait", SpriteIds.Hero(8), new Vector2(60f, 240f), 80f);
        Icon(panel, "colour", SpriteIds.ColourMark(3), new Vector2(130f, 270f), 26f);
        Icon(panel, "die", SpriteIds.Dice(3), new Vector2(130f, 235f), 26f);
        string[] stats = [SpriteIds.Sword, SpriteIds.Speed, SpriteIds.Critical, SpriteIds.Stamina];
        for (var i = 0; i < stats.Length; i++)
        {
            var y = 170f - (i * 34f);
            Icon(panel, "stat" + i, stats[i], new Vector2(30f, y), 26f);
            Panel(panel, "bar" + i, new Vector2(150f, y), new Vector2(200f, 12f), barBackColor, 0.5f);
            // The centre moves by half of what the width gains, so all fills start at x 60: bar 0
            // ends at 160 and bar 3, with width 190 and centre 155, at 250, the end of its
            // background.
            Panel(panel, "fill" + i, new Vector2(60f + (50f + (i * 15f)), y), new Vector2(100f + (i * 30f), 12f), barColor, 0.5f);
        }

        if (successionHighlighted)
        {
            // Has to come before the button, which covers its middle and leaves a rim of 8 units.
            Panel(panel, "highlight", new Vector2(250f, 30f), new Vector2(86f, 60f), highlightColor, 0.35f);
            // Placed on the parent and not on the panel, so the offset is counted from the panel's
            // centre. It comes to (190, 30) in the panel, just left of the button at (250, 30) and
            // level with it.
            Icon(parent, "pointer", SpriteIds.ArrowRight, centre + new Vector2(40f, -120f), 40f);
        }

        var button = Element(panel, "succession", new Vector2(250f, 30f), new Vector2(70f, 44f));
        Picture(button, null, goldColor with { a = 0.9f }, 0.3f).raycastTarget = false;
        Icon(button, "icon", SpriteIds.LevelUp, new Vector2(35f, 22f), 30f);
    }

    /// <summary>
    /// Coloured rounded field without an image, switched off as a raycast target because the
    /// pictures only illustrate and should not take presses.
    /// </summary>
    private static void Panel(GameObject parent, string name, Vector2 centre, Vector2 size, Color color, float roundness) =>
        Picture(Element(parent, name, centre, size), null, color, roundness).raycastTarget = false;
}
