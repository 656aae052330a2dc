using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Economy;
using Brindlemark.Game.Heroes;
using Brindlemark.Platform.Hosting;

namespace Brindlemark.Game.Tests.Replays;

/// <summary>
/// Plays an endless battle as a hurried player would: between waves opens the shop, drags each
/// offer in turn onto the next free front slot (two of a kind at most), closes the shop, switches double speed on once and starts the
/// next wave, until the hit points are gone or the frames run out.
/// </summary>
internal static class EndlessRunPlayer
{
    public static void Play(HeadlessHost host, int frameLimit)
    {
        var speededUp = false;
        host.RunFrame();
        while (host.frame < frameLimit && DungeonSystemManager.instance is { isDie: false } battle)
        {
            if (battle.isWaveOngoing)
            {
                host.RunFrame();
                continue;
            }

            HireOntoFront(host);
            if (!speededUp)
            {
                host.PressKey("x");
                host.RunFrame();
                speededUp = true;
            }

            host.PressKey("space");
            host.Run(2);
        }
    }

    private static void HireOntoFront(HeadlessHost host)
    {
        var heroes = HeroManager.instance!;
        host.PressKey("s");
        host.Run(90);
        var offers = ShoppingManager.instance!.shoppingOptionShownList;
        for (var offer = 0; offer < offers.Count; offer++)
        {
            var free = heroes.frontSlotHeroes.IndexOf(null);
            if (free >= 0 && offers[offer] is { isFrontRowFullOfKind: false } card)
            {
                // A dragged hero is held a unit above the finger and lands where a point half a unit above it is.
                var slot = heroes.frontSlot[free].position;
                var drop = InGameLayout.WorldToCanvas(new Vector2(slot.X, slot.Y - 0.5f));
                host.Drag(card.rectTransform.drawnRect.centre, drop, 20);
            }
        }

        host.PressKey("s");
        host.Run(60);
    }
}
