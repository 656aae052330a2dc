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
/// and the next level limit of those kinds. A kind whose upgrade is locked makes room for the next kind
/// the player fields, so that stones are not kept idle while the favourites wait for a later clear.
/// Prices, locks and amounts are read off the hero page.
/// </summary>
internal sealed class LobbyPlayer(LobbyScreen screen, TextWriter? trace)
{
    /// <summary>Kinds whose upgrades are bought side by side.</summary>
    public const int FavouriteKinds = 5;

    private const int purchaseLimit = 400;

    /// <summary>
    /// Spends everything it can on the first <see cref="FavouriteKinds"/> kinds of <paramref name="ranking"/>
    /// (most used first) whose upgrade is open, then the unlocked kinds never fielded; returns what it bought.
    /// </summary>
    public string Spend(IReadOnlyList<int> ranking)
    {
        var bought = new StringBuilder();
        Exchange(bought);
        screen.OpenPage(LobbySceneContext.HeroPage);
        var unlocked = screen.Heroes.lobbyHeroList.Where(c => !c.lockObj.activeInHierarchy).Select(c => c.heroNo).ToList();
        var kinds = ranking.Where(unlocked.Contains).Concat(unlocked.Except(ranking)).ToList();
        var prices = kinds.ToDictionary(k => k, View);
        var boosts = 0;
        for (var i = 0; i < purchaseLimit; i++)
        {
            var (kind, price) = Cheapest(kinds, k => prices[k].boostPrice);
            if (price > screen.BlueStones)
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
            var (kind, limitPrice) = Cheapest(kinds, k => prices[k].limitPrice);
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

    /// <summary>The cheapest open upgrade among the first <see cref="FavouriteKinds"/> kinds whose upgrade is open; a price of <see cref="int.MaxValue"/> when none is.</summary>
    private static (int kind, int price) Cheapest(IEnumerable<int> kinds, Func<int, int> price) =>
        kinds.Where(k => price(k) != int.MaxValue).Take(FavouriteKinds).Select(k => (k, price(k))).DefaultIfEmpty((0, int.MaxValue)).MinBy(p => p.Item2);
}
