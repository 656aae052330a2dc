using Brindlemark.Platform.Maths;

namespace Brindlemark.Game.Progression;

/// <summary>One of the shop's fixed exchanges: golden orbs paid for stones received.</summary>
public readonly record struct CurrencyExchange(int orbPrice, int stoneAmount, bool paysBlueStones)
{
    /// <summary>40 golden orbs for 10500 red stones.</summary>
    public static readonly CurrencyExchange Red = new(40, 10500, false);

    /// <summary>48 golden orbs for 1350 blue stones.</summary>
    public static readonly CurrencyExchange Blue = new(48, 1350, true);

    /// <summary>The wallet after the exchange; false (and the wallet unchanged) when the orbs do not reach the price.</summary>
    public bool TryExchange(CurrencyValues wallet, out CurrencyValues after)
    {
        after = wallet;
        if (wallet.goldOrb < orbPrice)
        {
            return false;
        }

        after = paysBlueStones
            ? wallet with { goldOrb = wallet.goldOrb - orbPrice, blueStone = Saturating.Add(wallet.blueStone, stoneAmount) }
            : wallet with { goldOrb = wallet.goldOrb - orbPrice, redStone = Saturating.Add(wallet.redStone, stoneAmount) };
        return true;
    }
}
