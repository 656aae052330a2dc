using System.Globalization;
using System.Text;
using Brindlemark.Campaign.Battle;
using Brindlemark.Game.Content.Lobby;
using Brindlemark.Game.Progression;

namespace Brindlemark.Campaign.Lobby;

/// <summary>
/// Spends between battles what the campaign paid, as a player who knows which heroes carry the party:
/// golden orbs go to the exchanges (blue stones once that exchange opens, else red), blue stones to the
/// attack boost of the kinds fielded most, red stones to whichever is cheaper of the next hit-point level
/// and the next level limit of those kinds. Prices, locks and amounts are read off the hero page.
/// </summary>
internal sealed class LobbyPlayer(LobbyScreen screen, TextWriter? trace)
{
    private const int purchaseLimit = 400;

    /// <summary>Spends everything it can on <paramref name="favourites"/> (kinds, most used first); returns what it bought.</summary>
    public string Spend(IReadOnlyList<int> favourites)
    {
        var bought = new StringBuilder();
        Exchange(bought);
        screen.OpenPage(LobbySceneContext.HeroPage);
        var kinds = favourites.Where(IsUnlocked).ToList();
        if (kinds.Count == 0)
        {
            kinds.Add(1);
        }

        var prices = kinds.ToDictionary(k => k, View);
        var boosts = 0;
        for (var i = 0; i < purchaseLimit; i++)
        {
            var kind = kinds.MinBy(k => prices[k].boostPrice);
            if (prices[kind].boostPrice > screen.BlueStones)
            {
                break;
            }

            View(kind);
            screen.Tap(screen.Heroes.skillLvUpButton);
            prices[kind] = View(kind);
            boosts++;
        }

        var limits = 0;
        var hpLevels = 0;
        for (var i = 0; i < purchaseLimit; i++)
        {
            var hpPrice = BattleScreen.ParseInt(screen.Heroes.hpUpgradeCostViewer.text);
            var kind = kinds.MinBy(k => prices[k].limitPrice);
            var limitPrice = prices[kind].limitPrice;
            var red = screen.RedStones;
            if (hpPrice <= red && hpPrice <= limitPrice)
            {
                screen.Tap(screen.Find("hpUpgradeButton"));
                hpLevels++;
            }
            else if (limitPrice <= red)
            {
                View(kind);
                screen.Tap(screen.Heroes.lvLimitUpButton);
                prices[kind] = View(kind);
                limits++;
            }
            else
            {
                break;
            }
        }

        bought.Append(CultureInfo.InvariantCulture, $"{boosts} attack boosts, {limits} level limits, {hpLevels} hit-point levels");
        trace?.WriteLine("  lobby: " + bought);
        return bought.ToString();
    }

    /// <summary>Turns golden orbs into stones while they buy a whole exchange.</summary>
    private void Exchange(StringBuilder bought)
    {
        var blueOpen = !screen.Stages.shoppingForBlueStoneLock.activeInHierarchy;
        var (price, name) = blueOpen ? (CurrencyExchange.Blue.orbPrice, "blue") : (CurrencyExchange.Red.orbPrice, "red");
        if (screen.GoldOrbs < price)
        {
            return;
        }

        screen.OpenPage(LobbySceneContext.ShopPage);
        screen.Tap(screen.Find(name + "ExchangeButton"));
        screen.Frames(60);
        var exchanges = 0;
        while (screen.GoldOrbs >= price && exchanges < purchaseLimit)
        {
            screen.Tap(screen.Find(name + "Confirm"));
            exchanges++;
        }

        screen.Tap(screen.Find(name + "Cancel"));
        screen.Frames(60);
        bought.Append(CultureInfo.InvariantCulture, $"{exchanges} {name} exchanges, ");
    }

    /// <summary>Shows <paramref name="kind"/> in the detail view by its card and reads its two prices, or none where the upgrade is locked.</summary>
    private (int limitPrice, int boostPrice) View(int kind)
    {
        var heroes = screen.Heroes;
        if (heroes.currentVieweringHeroNo != kind)
        {
            screen.Tap(heroes.lobbyHeroList.First(c => c.heroNo == kind).thisButton);
        }

        var limit = heroes.lvLimitLock.activeInHierarchy || !heroes.lvLimitUpButton.interactable ? int.MaxValue : BattleScreen.ParseInt(heroes.lvLimitCostViewer.text);
        var boost = heroes.skillLvLock.activeInHierarchy || !heroes.skillLvUpButton.interactable ? int.MaxValue : BattleScreen.ParseInt(heroes.skillLvUpCostViewer.text);
        return (limit, boost);
    }

    private bool IsUnlocked(int kind) => screen.Heroes.lobbyHeroList.FirstOrDefault(c => c.heroNo == kind) is { lockObj.activeInHierarchy: false };
}
