/*
 * Builds the two bars of the frame canvas, whose sorting order lies between those of the pages and
 * the dialogs. The managers must exist before Build runs, because the bars are wired straight into
 * them: currency texts go to the hero manager, chosen marks to the screen manager and tab captions
 * to the translator. The tab bar's RectTransform goes back to LobbyScene, which passes it to
 * LobbyBannerClearance.
 */
using System.Numerics;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

using static Brindlemark.Game.Content.Lobby.LobbyWidgets;
using static Brindlemark.Game.Content.UiParts;

namespace Brindlemark.Game.Content.Lobby;

/// <summary>What stays in view over every page: the currency bar at the top and the four tabs at the bottom.</summary>
public static class LobbyFrame
{
    /// <summary>
    /// Indexed by page number, so it needs an entry for each of the LobbyScene.PageCount pages; a
    /// shorter array would throw in BuildTabs.
    /// </summary>
    private static readonly string[] tabIcons = [SpriteIds.Flag, SpriteIds.Hero(1), SpriteIds.Exchange, SpriteIds.Gear];

    /// <summary>Builds the bars; returns the tab bar, which stands on the banner while it shows.</summary>
    public static RectTransform Build(LobbySceneContext context)
    {
        BuildCurrencyBar(context);
        return BuildTabs(context);
    }

    private static void BuildCurrencyBar(LobbySceneContext context)
    {
        var heroes = context.heroes;
        // Positions name the centre, so a 64-high bar flush with the top of the 1200-high canvas
        // sits at 1200 - 32 = 1168.
        var top = 1200f - (LobbyLook.CurrencyBarHeight * 0.5f);
        var bar = Panel(context.frameCanvas, "currencyBar", new Vector2(300f, top), new Vector2(600f, LobbyLook.CurrencyBarHeight), LobbyLook.Bar, 0f).gameObject;
        Decor(bar, "currencyBarEdge", new Vector2(300f, 1f), new Vector2(600f, 2f), new Color(0.42f, 0.32f, 0.66f), 0f);
        heroes.redStoneViewer = Chip(bar, "redStone", SpriteIds.RedStone, 104f);
        heroes.blueStoneViewer = Chip(bar, "blueStone", SpriteIds.BlueStone, 300f);
        heroes.goldOrbViewer = Chip(bar, "goldOrb", SpriteIds.GoldenOrb, 496f);
    }

    /// <summary>
    /// Returns the amount text for the caller to store. The y of 32 is half the bar's height, so a
    /// new CurrencyBarHeight needs a new y here.
    /// </summary>
    private static UiText Chip(GameObject bar, string name, string icon, float x)
    {
        var chip = Decor(bar, name + "Chip", new Vector2(x, 32f), new Vector2(184f, 46f), LobbyLook.Well, 0.5f).gameObject;
        Icon(chip, name + "Icon", icon, new Vector2(26f, 23f), 36f);
        return Text(chip, name + "Viewer", "0", new Vector2(110f, 23f), new Vector2(130f, 36f), 24f, LobbyLook.Text, TextAnchor.MiddleRight);
    }

    private static RectTransform BuildTabs(LobbySceneContext context)
    {
        var screens = context.screens;
        var bar = Panel(context.frameCanvas, "tabBar", new Vector2(300f, LobbyLook.TabBarHeight * 0.5f), new Vector2(600f, LobbyLook.TabBarHeight), LobbyLook.Bar, 0f).gameObject;
        Decor(bar, "tabBarEdge", new Vector2(300f, LobbyLook.TabBarHeight - 1f), new Vector2(600f, 2f), new Color(0.42f, 0.32f, 0.66f), 0f);
        for (var page = 0; page < LobbyScene.PageCount; page++)
        {
            // The click handler needs its own copy: a for loop has one shared variable, which
            // would read 4 in every handler once the loop ends.
            var chosenPage = page;
            var tab = Button(bar, "tab" + page, new Vector2(75f + (150f * page), 48f), new Vector2(146f, 90f), new Color(1f, 1f, 1f, 0.02f), () => screens.OnScreenButtonClick(chosenPage), 0.15f);
            var chosen = Decor(tab.gameObject, "chosen", new Vector2(73f, 45f), new Vector2(146f, 90f), LobbyLook.Chosen, 0.15f).gameObject;
            Decor(chosen, "chosenEdge", new Vector2(73f, 86f), new Vector2(90f, 5f), LobbyLook.ChosenEdge, 0.5f);
            // Added in page order, so a mark's place among those added here matches its page
            // number. None is switched off here.
            screens.pageTabMarks.Add(chosen);
            Icon(tab.gameObject, "tabIcon", tabIcons[page], new Vector2(73f, 58f), 42f);
            context.translator.underMenus.Add(Text(tab.gameObject, "tabLabel", "", new Vector2(73f, 18f), new Vector2(140f, 26f), 18f, LobbyLook.Text));
        }

        return bar.GetComponent<RectTransform>()!;
    }
}
