using System.Numerics;
using Brindlemark.Game.Content;
using Brindlemark.Game.Economy;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Tests.Battle;
using Brindlemark.Game.Tests.Scenes;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Economy;

/// <summary>What a player does with the shop, and what they see of it, in the design frame (600 × 1200).</summary>
internal static class ShopScreen
{
    /// <summary>Frames a card is held while it is dragged: well past the 0.15 s that tells a drag from a click.</summary>
    public const int DragFrames = 20;

    public static ShoppingManager shop => ShoppingManager.instance!;

    public static HeroOptionPrefabScript Card(int slot) => shop.shoppingOptionShownList[slot]!;

    public static Vector2 Centre(HeroOptionPrefabScript card) => card.rectTransform.drawnRect.centre;

    public static Vector2 SlotCentre(int slot) => shop.shoppingOptionSlotList[slot].drawnRect.centre;

    /// <summary>Taps the shop's tab and waits until the panel has slid open.</summary>
    public static void Open(BattleWorld world)
    {
        world.Tap(OpenButton());
        world.RealSeconds(1.5f);
    }

    public static UiGraphic OpenButton() => Button("openButton");

    public static UiGraphic RefreshButton() => Button("refreshButton");

    /// <summary>Presses a card, drags it and lets go over the world point <paramref name="worldDrop"/>.</summary>
    public static void DragCard(BattleWorld world, int slot, Vector2 worldDrop) =>
        world.host.Drag(Centre(Card(slot)), InGameLayout.WorldToCanvas(worldDrop), DragFrames);

    /// <summary>Leaves only the given kinds unlocked in the battle's catalogue; call it before the scene's first frame.</summary>
    public static void UnlockOnly(params int[] heroNos)
    {
        foreach (var entry in HeroManager.instance!.heroDictUseThis)
        {
            entry.stat.isUnlock = heroNos.Contains(entry.stat.no);
        }
    }

    public static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }

    /// <summary>The floating texts on show, newest last.</summary>
    public static List<string> FloatingTexts() => TextAlarmManager.instance!.ShownTexts();

    private static UiGraphic Button(string name)
    {
        var tab = shop.shoppingPanelTransform.transform.GetChild(0);
        for (var i = 0; i < tab.childCount; i++)
        {
            if (tab.GetChild(i).gameObject.name == name)
            {
                return tab.GetChild(i).gameObject.GetComponent<UiImage>()!;
            }
        }

        throw new InvalidOperationException("The shop's tab has no " + name + ".");
    }
}
