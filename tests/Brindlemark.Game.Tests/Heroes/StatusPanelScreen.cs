using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Economy;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Tests.Battle;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Heroes;

/// <summary>What a player touches and reads of the status panel, the level-succession box and the upgrade box.</summary>
internal static class StatusPanelScreen
{
    /// <summary>Long enough for the camera's glide (a share of 6.5 a second) to end within a hundredth of a unit.</summary>
    public const float GlideSeconds = 2f;

    public static HeroStatusPanelScript panel => HeroStatusPanelScript.instance!;

    public static HeroManager roster => HeroManager.instance!;

    public static UpgradeManager upgrades => UpgradeManager.instance!;

    /// <summary>Hires kind <paramref name="no"/> and stands it in front slot <paramref name="position"/>, as a drop there would.</summary>
    public static HeroScript PlaceInFront(int no, int face, int position)
    {
        var hero = roster.MakeHero(no, face)!;
        roster.ChangeHeroInThatSlot(hero.currentSlot, null);
        var slot = roster.frontSlot[position];
        roster.ChangeHeroInThatSlot(slot, hero);
        hero.currentSlot = slot;
        hero.transform.position = slot.position;
        hero.IsPositionFitChecker();
        ShoppingManager.instance!.CalcDiceRule();
        roster.CalcPartyBuff();
        return hero;
    }

    /// <summary>A quick touch on the hero where the camera shows it now.</summary>
    public static void TapHero(BattleWorld world, HeroScript hero)
    {
        var screen = world.engine.mainCamera!.WorldToScreenPoint(hero.transform.position);
        world.host.Tap(new Vector2(screen.X, screen.Y));
    }

    /// <summary>Taps a hero, which opens the panel, and waits until the camera has slid down to it.</summary>
    public static void OpenOn(BattleWorld world, HeroScript hero)
    {
        TapHero(world, hero);
        world.RealSeconds(GlideSeconds);
    }

    public static void TapNamed(BattleWorld world, GameObject root, string name) => world.Tap(Find(root, name).GetComponent<UiImage>()!);

    public static void TapSuccessionButton(BattleWorld world) => TapNamed(world, panel.statusPanelButtons, "lvSuccessionButton");

    public static void TapConfirm(BattleWorld world) => TapNamed(world, panel.LvSuccessionAlarmBox, "confirmButton");

    public static void TapCancel(BattleWorld world) => TapNamed(world, panel.LvSuccessionAlarmBox, "cancelButton");

    public static string[] SuccessionLines() => panel.lvSuccTextList.Select(line => line.text).ToArray();

    /// <summary>Shows the upgrade box with a fresh offer, as a wave end does, without the wave end's other effects.</summary>
    public static void OpenUpgradeBox()
    {
        DungeonSystemManager.instance!.upgradeBox!.SetActive(true);
        upgrades.InitialzeUpgrade();
    }

    public static UpgradeButtonScript[] UpgradeButtons() => [upgrades.button1, upgrades.button2, upgrades.button3];

    /// <summary>
    /// Draws fresh offers, as wave ends do, until one button shows <paramref name="upgradeNo"/>, and
    /// returns that button.
    /// </summary>
    public static UpgradeButtonScript OfferUntilShown(int upgradeNo)
    {
        for (var draw = 0; draw < 500; draw++)
        {
            foreach (var button in UpgradeButtons())
            {
                if (button.upgradeNo == upgradeNo)
                {
                    return button;
                }
            }

            upgrades.InitialzeUpgrade();
        }

        throw new InvalidOperationException("Upgrade " + upgradeNo + " was never offered.");
    }

    /// <summary>Taps the upgrade card, as a player picks it.</summary>
    public static void Pick(BattleWorld world, UpgradeButtonScript button) => world.Tap(button.GetComponent<UiImage>()!);

    public static GameObject Find(GameObject root, string name) =>
        FindOrNull(root, name) ?? throw new InvalidOperationException(root.name + " holds no " + name + ".");

    private static GameObject? FindOrNull(GameObject root, string name)
    {
        if (root.name == name)
        {
            return root;
        }

        for (var i = 0; i < root.transform.childCount; i++)
        {
            var found = FindOrNull(root.transform.GetChild(i).gameObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
