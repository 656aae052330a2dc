/*
 * Assembles the hero area of the battle scene under the shared world root and stores references to
 * its pieces in a HeroManager, which is created first so that its lists and fields can be filled
 * as the objects appear. Build places the slot pads, the hidden slot markers, the row captions and
 * the damage readout at positions taken from InGameLayout. It makes no hero itself: it gives the
 * manager a template around Hero, which puts together one complete hero under a given parent. The
 * private helpers each make an object with its renderer, and the sorting orders decide what covers
 * what.
 */
using System.Numerics;
using Brindlemark.Game.Heroes;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Physics;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Content;

/// <summary>
/// The hero side of "00.InGame": the roster with its five front and six back slots, the markers over
/// unsuitable front slots, the damage-per-second readout between the rows and the hero template.
/// </summary>
public static class HeroContent
{
    // Drawing order: slot pads under everything, then aiming lines, slot markers and the heroes.
    private const int slotPadOrder = 2;
    private const int aimLineOrder = 6;
    private const int heroGlowOrder = 20;
    private const int heroPictureOrder = 22;
    private const int heroMarkOrder = 23;
    private const int heroTextOrder = 24;
    /// <summary>
    /// Lies between the aiming lines at 6 and the hero layers from 20 up, so a marker covers the
    /// pad and the line but stays behind the portrait of a hero standing in that slot.
    /// </summary>
    private const int markerOrder = 12;

    /// <summary>Hero card, in world units around its slot: the collider covers the slot node with room to spare.</summary>
    private static readonly Vector2 colliderSize = new(1.7f, 1.9f);
    private const float portraitSize = 1.7f;
    private const float staminaLength = 1.3f;

    // Opaque: the round ends of a see-through line would show where they overlap.
    private static readonly Color frontPadColour = new(0.15f, 0.13f, 0.23f);
    private static readonly Color backPadColour = new(0.11f, 0.1f, 0.17f);
    /// <summary>
    /// Alpha 0 keeps the glow invisible on a newly built hero; its renderer is handed to
    /// HeroBackLight through the glow field.
    /// </summary>
    private static readonly Color glowColour = new(1f, 0.93f, 0.62f, 0f);
    private static readonly Color alertColour = new(1f, 0.16f, 0.12f, 0.85f);
    private static readonly Color aimColour = new(1f, 1f, 1f, 0.28f);
    private static readonly Color trackColour = new(0.12f, 0.1f, 0.18f, 0.9f);
    private static readonly Color staminaColour = new(0.33f, 0.83f, 0.51f);
    private static readonly Color markerColour = new(1f, 0.3f, 0.25f, 0.9f);
    private static readonly Color dpsColour = new(1f, 0.9f, 0.62f);
    private static readonly Color captionColour = new(0.66f, 0.63f, 0.8f, 0.85f);

    /// <summary>
    /// The row captions are stored in context.labels.list2 by index, not appended, so that list
    /// must already hold at least two entries when this runs.
    /// </summary>
    public static void Build(InGameSceneContext context)
    {
        GameObject root = context.worldRoot.CreateChild("heroes");
        HeroManager manager = root.AddComponent<HeroManager>();

        GameObject slots = root.CreateChild("slots");
        // Slots are appended in index order, so frontSlot[i] stands in lane i. LaneX gives x = (i
        // - 2) * 2: slot 0 is at (-4, -7.2), slot 2 at (0, -7.2) and slot 4 at (4, -7.2).
        for (int i = 0; i < HeroManager.frontSlotCount; i++)
        {
            manager.frontSlot.Add(Slot(slots, "front slot " + i, InGameLayout.FrontSlot(i), frontPadColour));
        }

        // Back slots run from x = -5 in steps of 2 (-5, -3, -1, 1, 3, 5), so each is one unit to
        // the side of the nearest front lane.
        for (int i = 0; i < HeroManager.backSlotCount; i++)
        {
            manager.backSlot.Add(Slot(slots, "back slot " + i, InGameLayout.BackSlot(i), backPadColour));
        }

        GameObject markers = root.CreateChild("position markers");
        // Same order as the front slots, so positionAlarmList[i] lies over frontSlot[i]. Back
        // slots get no marker.
        for (int i = 0; i < HeroManager.frontSlotCount; i++)
        {
            manager.positionAlarmList.Add(PositionMarker(markers, InGameLayout.FrontSlot(i)));
        }

        // In the band between the rows, clear of the front heroes' gauges and the back heroes' heads: the
        // front row's on the left, the back row's on the right, as under the back row the hard-mission
        // strip would cover it.
        context.labels.list2[0] = RowCaption(root, "frontFieldCaption", new Vector2(-4f, InGameLayout.RowGapY));
        context.labels.list2[1] = RowCaption(root, "backFieldCaption", new Vector2(4f, InGameLayout.RowGapY));

        GameObject dps = root.CreateChild("dps");
        // A front hero's gauge reaches down to -7.2 - 0.95 - 0.1 = -8.25 and a back hero's die up
        // to -9.9 + 0.8 + 0.34 = -8.76, so y = -8.5 lies in the free band. Changing a row or a
        // hero's measures means checking this again.
        dps.transform.position = new Vector3(0f, InGameLayout.RowGapY, 0f);
        manager.dpsViewer = dps.AddComponent<WorldText>();
        manager.dpsViewer.fontSize = 0.4f;
        manager.dpsViewer.color = dpsColour;
        manager.dpsViewer.sortingOrder = heroTextOrder;
        // Must follow the assignment of dpsViewer. The slots are filled by now, but heroParent and
        // heroPrefab are still unset, so CalcDps has to manage without them here.
        manager.CalcDps();

        manager.heroParent = root.CreateChild("hero parent");
        // Hero is passed as a delegate and needs a parent, so changes to Hero affect heroes made
        // through this template, not anything Build places.
        manager.heroPrefab = new Template<HeroScript>(Hero);
    }

    /// <summary>A small caption under a row of slots, named by the scene's translator.</summary>
    private static WorldText RowCaption(GameObject root, string name, Vector2 at)
    {
        GameObject caption = root.CreateChild(name);
        caption.transform.position = new Vector3(at, 0f);
        WorldText text = caption.AddComponent<WorldText>();
        text.fontSize = 0.4f;
        text.color = captionColour;
        text.outline = false;
        text.sortingOrder = heroTextOrder;
        return text;
    }

    /// <summary>
    /// Returns the transform because the manager's slot lists hold transforms; the pad is a
    /// component on the same object.
    /// </summary>
    private static Transform Slot(GameObject parent, string name, Vector2 at, Color padColour)
    {
        GameObject slot = parent.CreateChild(name);
        slot.transform.position = new Vector3(at, 0f);

        // A round-ended thick line makes a soft pad under the hero.
        LineRenderer pad = slot.AddComponent<LineRenderer>();
        // The end points are built from the slot's own coordinates, not as offsets from the slot
        // object, so a slot at another place needs new end points too. The ends are 0.3 apart and
        // the round caps add 0.8 on each side, which makes a pad 1.9 wide and 1.6 high.
        pad.SetPositions(new Vector3(at.X - 0.15f, at.Y, 0f), new Vector3(at.X + 0.15f, at.Y, 0f));
        pad.width = 1.6f;
        pad.color = padColour;
        pad.sortingOrder = slotPadOrder;
        return slot.transform;
    }

    private static GameObject PositionMarker(GameObject parent, Vector2 at)
    {
        GameObject marker = parent.CreateChild("marker");
        marker.transform.position = new Vector3(at, -2f);
        Picture(marker, "warning glow", SpriteIds.Glow, new Vector2(2.2f, 2.2f), Vector2.Zero, alertColour with { a = 0.55f }, markerOrder);
        Picture(marker, "cross", SpriteIds.Close, new Vector2(0.8f, 0.8f), Vector2.Zero, markerColour, markerOrder);
        // Glow and cross are children of the marker, so switching this one object shows or hides
        // both. It starts hidden.
        marker.SetActive(false);
        return marker;
    }

    /// <summary>
    /// Takes no hero data: each call yields the same neutral hero, and the parts that differ
    /// between heroes are reachable through the fields of the returned HeroScript. Child parts use
    /// local offsets, so they follow the hero when it moves.
    /// </summary>
    private static HeroScript Hero(GameObject parent)
    {
        GameObject heroObject = parent.CreateChild("hero");
        heroObject.layer = GameFrame.HeroLayer;
        heroObject.AddComponent<BoxCollider2D>().size = colliderSize;
        HeroScript hero = heroObject.AddComponent<HeroScript>();

        GameObject aim = heroObject.CreateChild("aiming line");
        hero.lineRenderer = aim.AddComponent<LineRenderer>();
        hero.lineRenderer.width = 0.05f;
        hero.lineRenderer.color = aimColour;
        hero.lineRenderer.sortingOrder = aimLineOrder;
        // The line has no end points yet, so it stays disabled until it is given some and switched
        // on.
        hero.lineRenderer.enabled = false;

        GameObject glow = heroObject.CreateChild("back light");
        hero.backLight = glow.AddComponent<HeroBackLight>();
        hero.backLight.glow = Picture(glow, "glow", SpriteIds.Glow, new Vector2(2.3f, 2.3f), new Vector2(0f, 0.1f), glowColour, heroGlowOrder);

        // The exhausted and out-of-position icons hang under this object together with the alert
        // glow, so neither can be seen while it is inactive.
        hero.redAlertViewer = heroObject.CreateChild("red alert");
        Picture(hero.redAlertViewer, "alert glow", SpriteIds.Glow, new Vector2(2.1f, 2.1f), new Vector2(0f, 0.1f), alertColour, heroGlowOrder);
        hero.isExhaustedViewer = Picture(hero.redAlertViewer, "exhausted", SpriteIds.Stamina, new Vector2(0.5f, 0.5f), new Vector2(0.72f, 0.05f), Color.white, heroMarkOrder).gameObject;
        hero.isPositionFitViewer = Picture(hero.redAlertViewer, "out of position", SpriteIds.Flag, new Vector2(0.5f, 0.5f), new Vector2(-0.72f, 0.05f), Color.white, heroMarkOrder).gameObject;

        hero.portrait = Picture(heroObject, "portrait", SpriteIds.Hero(0), new Vector2(portraitSize, portraitSize), new Vector2(0f, 0.22f), Color.white, heroPictureOrder);
        hero.colorViewer = Picture(heroObject, "colour mark", SpriteIds.ColourMark(1), new Vector2(0.44f, 0.44f), new Vector2(-0.72f, 0.76f), Color.white, heroMarkOrder);
        // Colour groups count from 1 but the array from 0: the mark of colour 1 is at index 0, and
        // colour c is read at c - 1.
        hero.colorMarkList = new string[SpriteIds.ColourGroups];
        for (int color = 1; color <= SpriteIds.ColourGroups; color++)
        {
            hero.colorMarkList[color - 1] = SpriteIds.ColourMark(color);
        }

        // Same shift as the colour marks: the face with 5 pips is at index 4.
        hero.diceList = new string[SpriteIds.DiceFaces];
        for (int face = 1; face <= SpriteIds.DiceFaces; face++)
        {
            hero.diceList[face - 1] = SpriteIds.Dice(face);
        }

        // Large enough to tell four, five and six pips apart at a glance.
        hero.diceViewer = Picture(heroObject, "die", SpriteIds.Dice(1), new Vector2(0.68f, 0.68f), new Vector2(0.78f, 0.8f), Color.white, heroMarkOrder);

        hero.lvViewer = Text(heroObject, "level", new Vector2(-0.4f, -0.66f), 0.4f);
        hero.enhanceViewer = Text(heroObject, "enhancement", new Vector2(0.5f, -0.66f), 0.37f);

        GameObject gauge = heroObject.CreateChild("stamina");
        // Sits at the lower edge of the 1.9 high collider (half of it is 0.95), below the level
        // texts at -0.66.
        gauge.transform.localPosition = new Vector3(0f, -0.95f, 0f);
        hero.staminaGauge = gauge.AddComponent<HeroStaminaGauge>();
        hero.staminaGauge.length = staminaLength;
        hero.staminaGauge.track = Bar(gauge, "track", 0.2f, trackColour);
        // The fill is 0.12 thick on a track of 0.2, which leaves a dark rim of 0.04 above and
        // below.
        hero.staminaGauge.fill = Bar(gauge, "fill", 0.12f, staminaColour);
        return hero;
    }

    /// <summary>
    /// The offset is local to the parent, and z stays 0, so overlapping pictures are layered by
    /// order and not by depth.
    /// </summary>
    private static SpriteRenderer Picture(GameObject parent, string name, string spriteId, Vector2 size, Vector2 offset, Color color, int order)
    {
        GameObject child = parent.CreateChild(name);
        child.transform.localPosition = new Vector3(offset, 0f);
        SpriteRenderer picture = child.AddComponent<SpriteRenderer>();
        picture.spriteId = spriteId;
        picture.size = size;
        picture.color = color;
        picture.sortingOrder = order;
        return picture;
    }

    private static WorldText Text(GameObject parent, string name, Vector2 offset, float fontSize)
    {
        GameObject child = parent.CreateChild(name);
        child.transform.localPosition = new Vector3(offset, 0f);
        WorldText text = child.AddComponent<WorldText>();
        text.fontSize = fontSize;
        text.sortingOrder = heroTextOrder;
        return text;
    }

    /// <summary>
    /// Sets only the look. The end points are left to the stamina gauge, which receives both bars
    /// and the full length.
    /// </summary>
    private static LineRenderer Bar(GameObject parent, string name, float width, Color color)
    {
        LineRenderer line = parent.CreateChild(name).AddComponent<LineRenderer>();
        line.width = width;
        line.color = color;
        line.sortingOrder = heroMarkOrder;
        return line;
    }
}
