/*
 * Builds the lobby's hero page and connects it to LobbyHeroManager: widgets are created with empty
 * texts and stored in the manager's fields, and button presses go to the manager's methods. Build
 * adds the hit-point card, then the detail card, then an empty area for the hero cards together
 * with a template that makes them one by one. Fixed captions go into the translator's statThings
 * list instead, where the order of creation sets their position. Locks, full-level plates and the
 * ability page share their place with another widget, so showing the right one is a matter of
 * switching objects on and off.
 */
using System.Numerics;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

using static Brindlemark.Game.Content.Lobby.LobbyWidgets;
using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content.Lobby;

/// <summary>
/// The hero page: the hit-point level with its price, the detail view of one hero (picture, texts,
/// the stat and ability pages that swap, the two upgrades with their locks) and the twelve hero cards.
/// </summary>
public static class LobbyHeroPage
{
    public const int CardColumns = 4;
    /// <summary>
    /// With a spacing of 142 by 138, neighbouring cards are 6 units apart in both directions.
    /// </summary>
    public static readonly Vector2 CardSize = new(136f, 132f);
    public static readonly Vector2 CardSpacing = new(142f, 138f);

    private static readonly Color redStoneColor = new(0.62f, 0.2f, 0.26f);
    private static readonly Color blueStoneColor = new(0.18f, 0.36f, 0.66f);

    /// <summary>
    /// The three blocks are stacked without overlap: the hit-point card covers y 936 to 1028, the
    /// detail card 432 to 928 and the card area 0 to 430, all within LobbyLook.PageHeight of 1040.
    /// The page and the manager must already be in the context.
    /// </summary>
    public static void Build(LobbySceneContext context)
    {
        var page = context.pages[LobbySceneContext.HeroPage];
        BuildHpLevel(page, context.heroes);
        BuildDetail(page, context);

        var cards = Element(page, "lobbyHeroParent", Vector2.Zero, new Vector2(600f, 430f), Vector2.Zero);
        context.heroes.lobbyHeroParent = cards;
        // Only the recipe is stored here. BuildCard works out each card's place from the number of
        // children already under the parent it is given, so lobbyHeroParent should hold nothing
        // but hero cards.
        context.heroes.lobbyHeroPrefab = new Template<LobbyHeroScript>(BuildCard);
    }

    /// <summary>
    /// Positions inside a card count from its lower left corner: y 46 is the middle of the 92 high
    /// card, and y 34 the middle of the 68 high button.
    /// </summary>
    private static void BuildHpLevel(GameObject page, LobbyHeroManager heroes)
    {
        var card = Panel(page, "hpLevel", new Vector2(300f, 982f), new Vector2(560f, 92f), LobbyLook.Card, 0.2f).gameObject;
        Icon(card, "hpIcon", SpriteIds.Heart, new Vector2(50f, 46f), 52f);
        heroes.hpViewer = Text(card, "hpViewer", "", new Vector2(205f, 46f), new Vector2(230f, 44f), 28f, LobbyLook.Text, TextAnchor.MiddleLeft);
        var upgrade = Button(card, "hpUpgradeButton", new Vector2(448f, 46f), new Vector2(196f, 68f), redStoneColor, heroes.OnHpUpgradeButtonClick);
        heroes.hpUpgradeButton = upgrade;
        Icon(upgrade.gameObject, "hpCostIcon", SpriteIds.RedStone, new Vector2(34f, 34f), 34f);
        heroes.hpUpgradeCostViewer = PriceTag(upgrade.gameObject, "hpUpgradeCostViewer", new Vector2(100f, 34f), new Vector2(84f, 40f), 26f);
        Icon(upgrade.gameObject, "hpUpIcon", SpriteIds.LevelUp, new Vector2(166f, 34f), 32f);
    }

    private static void BuildDetail(GameObject page, LobbySceneContext context)
    {
        var heroes = context.heroes;
        // Labels are appended without a key, so their place in the list is all that tells them
        // apart. The calls below add attack, speed, critical, stamina, the ability label, the
        // level-limit caption and the skill caption, in this order; moving or inserting one shifts
        // those after it.
        var stats = context.translator.statThings;
        var card = Panel(page, "heroDetail", new Vector2(300f, 680f), new Vector2(560f, 496f), LobbyLook.Card, 0.05f).gameObject;

        Decor(card, "portraitBack", new Vector2(92f, 402f), new Vector2(150f, 150f), LobbyLook.Well, 0.5f);
        // The portrait and the colour mark start with no sprite, as no hero is chosen while the
        // page is being built.
        heroes.heroSprite = Icon(card, "heroSprite", null, new Vector2(92f, 402f), 136f);
        heroes.statColorViewer = Icon(card, "statColorViewer", null, new Vector2(150f, 342f), 34f);
        heroes.nameViewer = Text(card, "nameViewer", "", new Vector2(365f, 446f), new Vector2(350f, 44f), 32f, LobbyLook.Title, TextAnchor.MiddleLeft);
        heroes.briefViewer = Text(card, "briefViewer", "", new Vector2(365f, 406f), new Vector2(350f, 32f), 20f, LobbyLook.Muted, TextAnchor.MiddleLeft);
        BuildPositionMarks(card, heroes);

        var swap = Button(card, "statPageSwapButton", new Vector2(516f, 262f), new Vector2(60f, 60f), LobbyLook.Grey, heroes.OnStatPageSwapButtonClick, 0.5f);
        Icon(swap.gameObject, "swapIcon", SpriteIds.Refresh, new Vector2(30f, 30f), 36f);

        // The stat page and the ability page take the same rectangle, so only one of them should
        // be active at a time. The swap button lies outside both, as a child of the card, and so
        // stays usable whichever is shown.
        var statPage = Element(card, "swapperStatPage", new Vector2(250f, 262f), new Vector2(480f, 120f));
        heroes.statAttackViewer = StatCell(statPage, "attack", SpriteIds.Sword, new Vector2(120f, 90f), stats);
        heroes.statSpeedViewer = StatCell(statPage, "speed", SpriteIds.Speed, new Vector2(360f, 90f), stats);
        heroes.statCriticalViewer = StatCell(statPage, "critical", SpriteIds.Critical, new Vector2(120f, 30f), stats);
        heroes.statStaminaViewer = StatCell(statPage, "stamina", SpriteIds.Stamina, new Vector2(360f, 30f), stats);
        heroes.swapperStatPage = statPage;

        var abilityPage = Element(card, "swapperPassivePage", new Vector2(250f, 262f), new Vector2(480f, 120f));
        Decor(abilityPage, "abilityBack", new Vector2(240f, 60f), new Vector2(470f, 116f), LobbyLook.Well, 0.15f);
        stats.Add(Text(abilityPage, "abilityLabel", "", new Vector2(240f, 96f), new Vector2(440f, 32f), 22f, LobbyLook.Title));
        heroes.passiveViewer = Text(abilityPage, "passiveViewer", "", new Vector2(240f, 46f), new Vector2(440f, 66f), 20f, LobbyLook.Text);
        heroes.swapperPassivePage = abilityPage;
        // The stat page is the one shown first.
        abilityPage.SetActive(false);

        Decor(card, "upgradeRule", new Vector2(280f, 186f), new Vector2(500f, 2f), LobbyLook.Grey, 0f);
        // The rows are 68 high around their y: this one covers 104 to 172, just under the rule at
        // 186, and the skill row at 54 covers 20 to 88. The returned parts are copied into the
        // manager's fields, since UpgradeRow knows nothing of which upgrade it draws.
        var lvLimit = UpgradeRow(card, "lvLimit", 138f, SpriteIds.RedStone, redStoneColor, heroes.OnLvLimitUpgradeButtonClick, stats);
        heroes.lvLimitViewer = lvLimit.title;
        heroes.lvLimitDetailViewer = lvLimit.detail;
        heroes.lvLimitCostViewer = lvLimit.cost;
        heroes.lvLimitUpButton = lvLimit.button;
        heroes.lvLimitLock = lvLimit.lockObj;
        heroes.lvLimitLockConditionViewer = lvLimit.condition;
        heroes.lvLimitMaxPlate = lvLimit.maxPlate;

        var skill = UpgradeRow(card, "skillLv", 54f, SpriteIds.BlueStone, blueStoneColor, heroes.OnSkillLvUpButtonClick, stats);
        heroes.skilLvViewer = skill.title;
        heroes.skilDetailViewer = skill.detail;
        heroes.skillLvUpCostViewer = skill.cost;
        heroes.skillLvUpButton = skill.button;
        heroes.skillLvLock = skill.lockObj;
        heroes.skillLvLockConditionViewer = skill.condition;
        heroes.skillLvMaxPlate = skill.maxPlate;
    }

    // Five front slots in a row: left wing, supporter, centre, supporter, right wing; the hero's fitting ones light up.
    private static void BuildPositionMarks(GameObject card, LobbyHeroManager heroes)
    {
        var row = Element(card, "positions", new Vector2(330f, 350f), new Vector2(200f, 30f));
        // Five dark slots form the permanent background; the green marks made below lie exactly on
        // top of them.
        for (var slot = 0; slot < 5; slot++)
        {
            Decor(row, "slot" + slot, SlotCentre(slot), new Vector2(32f, 22f), LobbyLook.Well, 0.3f);
        }

        // The index here is a kind of position, not a slot number: 0 is the left wing (slot 0), 1
        // the centre (slot 2), 2 the right wing (slot 4) and 3 the supporter (slots 1 and 3). The
        // array must already have room for four entries.
        heroes.statPositionViewer[0] = Lit(row, "leftWing", 0);
        heroes.statPositionViewer[1] = Lit(row, "centre", 2);
        heroes.statPositionViewer[2] = Lit(row, "rightWing", 4);
        // One parent for both supporter marks, so a single switch lights the two. It has the row's
        // size and is centred in it at (100, 15), which lets SlotCentre give the same places
        // inside it as in the row.
        var supporter = Element(row, "supporter", new Vector2(100f, 15f), new Vector2(200f, 30f));
        Decor(supporter, "supporterLeft", SlotCentre(1), new Vector2(32f, 22f), LobbyLook.Green, 0.3f);
        Decor(supporter, "supporterRight", SlotCentre(3), new Vector2(32f, 22f), LobbyLook.Green, 0.3f);
        heroes.statPositionViewer[3] = supporter;
    }

    /// <summary>
    /// Slots are 40 apart in a row 200 wide: slot 0 is at x = 20, slot 2 at 100 and slot 4 at 180.
    /// </summary>
    private static Vector2 SlotCentre(int slot) => new(20f + (40f * slot), 15f);

    private static GameObject Lit(GameObject row, string name, int slot) =>
        Decor(row, name, SlotCentre(slot), new Vector2(32f, 22f), LobbyLook.Green, 0.3f).gameObject;

    /// <summary>
    /// The caption goes to the translator's list and only the value text is returned, for the
    /// manager to fill.
    /// </summary>
    private static UiText StatCell(GameObject page, string name, string icon, Vector2 centre, List<UiText> labels)
    {
        var cell = Decor(page, name, centre, new Vector2(232f, 52f), LobbyLook.Well, 0.3f).gameObject;
        Icon(cell, name + "Icon", icon, new Vector2(26f, 26f), 30f);
        labels.Add(Text(cell, name + "Label", "", new Vector2(94f, 26f), new Vector2(100f, 40f), 20f, LobbyLook.Muted, TextAnchor.MiddleLeft));
        return Text(cell, name + "Viewer", "", new Vector2(184f, 26f), new Vector2(84f, 40f), 22f, LobbyLook.Text, TextAnchor.MiddleRight);
    }

    /// <summary>
    /// The button, the lock panel and the full-level plate have the same centre and size. The last
    /// two start inactive, which leaves the button visible; whoever shows one of them covers the
    /// button's place.
    /// </summary>
    private static (UiText title, UiText detail, UiText cost, UiButton button, GameObject lockObj, UiText condition, GameObject maxPlate) UpgradeRow(
        GameObject card, string name, float y, string stoneIcon, Color buttonColor, Action onClick, List<UiText> labels)
    {
        var title = Text(card, name + "Viewer", "", new Vector2(180f, y + 18f), new Vector2(330f, 32f), 22f, LobbyLook.Text, TextAnchor.MiddleLeft);
        var detail = Text(card, name + "DetailViewer", "", new Vector2(180f, y - 16f), new Vector2(330f, 28f), 20f, LobbyLook.Muted, TextAnchor.MiddleLeft);
        var button = Button(card, name + "UpButton", new Vector2(448f, y), new Vector2(196f, 68f), buttonColor, onClick);
        Icon(button.gameObject, name + "CostIcon", stoneIcon, new Vector2(30f, 42f), 28f);
        var cost = PriceTag(button.gameObject, name + "CostViewer", new Vector2(104f, 42f), new Vector2(104f, 30f), 24f);
        labels.Add(Text(button.gameObject, name + "UpgradeLabel", "", new Vector2(98f, 16f), new Vector2(180f, 24f), 20f, new Color(1f, 1f, 1f, 0.85f)));

        var lockPanel = Panel(card, name + "Lock", new Vector2(448f, y), new Vector2(196f, 68f), LobbyLook.Well, 0.3f).gameObject;
        Icon(lockPanel, name + "LockIcon", SpriteIds.Lock, new Vector2(28f, 34f), 30f);
        var condition = Text(lockPanel, name + "LockConditionViewer", "", new Vector2(112f, 34f), new Vector2(148f, 56f), 20f, LobbyLook.Title);
        var refused = lockPanel.AddComponent<RefusedPress>();
        // The manager is looked up when a press is refused, not while the page is being built. The
        // condition text is passed along so that the answer concerns this row's lock and not the
        // other one.
        refused.answer = () => Manager.Required<LobbyHeroManager>().AnswerLocked(condition, refused);
        lockPanel.SetActive(false);

        // At the top level there is nothing left to buy: the plate takes the button's place, with no price.
        var maxPlate = Panel(card, name + "MaxPlate", new Vector2(448f, y), new Vector2(196f, 68f), LobbyLook.Well, 0.3f).gameObject;
        // Translated right here and not added to the labels, so TranslateMaanger.instance must be
        // ready before the page is built.
        Text(maxPlate, name + "MaxViewer", TranslateMaanger.instance.Translate(LobbyWording.MaxLevel), new Vector2(98f, 34f), new Vector2(180f, 44f), 28f, LobbyLook.Title);
        maxPlate.SetActive(false);
        return (title, detail, cost, button, lockPanel, condition, maxPlate);
    }

    private static LobbyHeroScript BuildCard(GameObject parent)
    {
        // Must be read before the card is added, so that the first card gets 0. It decides both
        // the card's name and its place in the grid.
        var index = parent.transform.childCount;
        var column = index % CardColumns;
        var rowFromTop = index / CardColumns;
        // Columns are centred on x = 300 and rows go downwards from y = 356. Index 5 gives column
        // 1 and row 1: x = 300 + (1 - 1.5) * 142 = 229, y = 356 - 138 = 218. Twelve cards fill
        // three rows, the last at y = 80; a fourth row would fall below the area at y = -58.
        var centre = new Vector2(300f + ((column - ((CardColumns - 1) * 0.5f)) * CardSpacing.X), 356f - (rowFromTop * CardSpacing.Y));
        var card = Element(parent, "lobbyHero" + index, centre, CardSize);
        Picture(card, null, LobbyLook.Card, 0.12f);
        var script = card.AddComponent<LobbyHeroScript>();
        script.thisButton = card.AddComponent<UiButton>();
        script.thisButton.AddListener(script.OnClickThis);

        // Has the card's full size but only 0.2 alpha, and is created before the picture and texts
        // so that it tints the card behind them.
        var selected = Decor(card, "selectedMark", new Vector2(68f, 66f), CardSize, LobbyLook.Chosen, 0.12f).gameObject;
        Decor(selected, "selectedEdge", new Vector2(68f, 128f), new Vector2(96f, 6f), LobbyLook.ChosenEdge, 0.5f);
        script.selectedMark = selected;
        script.sprite = Icon(card, "sprite", null, new Vector2(68f, 100f), 50f);
        script.nameViewer = Text(card, "nameViewer", "", new Vector2(68f, 63f), new Vector2(128f, 24f), 20f, LobbyLook.Text);
        script.lvLimitViewer = Text(card, "lvLimitViewer", "", new Vector2(68f, 38f), new Vector2(128f, 24f), 20f, LobbyLook.Muted);
        script.skillLvViewer = Text(card, "skillLvViewer", "", new Vector2(68f, 15f), new Vector2(128f, 24f), 20f, LobbyLook.Muted);

        // Comes after the picture and texts and has an opaque back of the card's size, so while
        // active it hides them behind the dimmed hero, the lock and the unlock text. The card
        // leaves this method with both lockObj and selectedMark active; their state has to be set
        // through the script.
        var locked = Decor(card, "lockObj", new Vector2(68f, 66f), CardSize, LobbyLook.Well, 0.12f).gameObject;
        Icon(locked, "lockedSprite", SpriteIds.Hero(0), new Vector2(68f, 100f), 50f).color = new Color(0.3f, 0.28f, 0.4f, 0.5f);
        Icon(locked, "lockIcon", SpriteIds.Lock, new Vector2(68f, 96f), 36f);
        script.unlockViewer = Text(locked, "unlockViewer", "", new Vector2(68f, 40f), new Vector2(128f, 50f), 20f, LobbyLook.Title);
        script.lockObj = locked;
        var refused = card.AddComponent<RefusedPress>();
        // Here the refusal sits on the same object as the card's own button, so it is told which
        // button that is; the lock panel of an upgrade row is a separate object and sets none.
        refused.button = script.thisButton;
        refused.answer = () => Manager.Required<LobbyHeroManager>().AnswerLocked(script.unlockViewer, script);
        return script;
    }
}
