using Brindlemark.Platform.Maths;

namespace Brindlemark.Game.Progression;

/// <summary>
/// What the lobby's upgrades take from the wallet. Each answers the wallet after paying, or false and
/// the wallet unchanged when the stones do not reach the price.
/// </summary>
public static class LobbyPurchases
{
    /// <summary>One hit-point level for red stones; the level has no ceiling.</summary>
    public static bool TryRaiseHpLevel(CurrencyValues wallet, out CurrencyValues after)
    {
        var cost = LobbyPrices.HpUpgradeCost(wallet.hpLv);
        after = wallet;
        if (wallet.redStone < cost)
        {
            return false;
        }

        after = wallet with { redStone = wallet.redStone - cost, hpLv = Saturating.Add(wallet.hpLv, 1) };
        return true;
    }

    /// <summary>Pays red stones for raising level limit <paramref name="enhanceLimit"/> by one.</summary>
    public static bool TryPayLevelLimit(CurrencyValues wallet, int enhanceLimit, out CurrencyValues after)
    {
        var cost = LobbyPrices.LvLimitUpCost(enhanceLimit);
        after = wallet.redStone < cost ? wallet : wallet with { redStone = wallet.redStone - cost };
        return wallet.redStone >= cost;
    }

    /// <summary>Pays blue stones for raising attack boost <paramref name="skillLv"/> by one.</summary>
    public static bool TryPayAttackBoost(CurrencyValues wallet, int skillLv, out CurrencyValues after)
    {
        var cost = LobbyPrices.SkillLvUpCost(skillLv);
        after = wallet.blueStone < cost ? wallet : wallet with { blueStone = wallet.blueStone - cost };
        return wallet.blueStone >= cost;
    }
}
