using Brindlemark.Game.Economy;

namespace Brindlemark.Game.Content;

/// <summary>
/// The eighteen wave-end upgrades in upgrade-number order: six general ones, then the training of
/// heroes 1 to 12. Titles are the English ones; the upgrade manager translates them.
/// </summary>
/// <remarks>
/// Restoring exhaustion and the extra hit points are marked inferior: both help only a party that is
/// already in trouble, so they come up about half as often as the upgrades that make a party grow.
/// </remarks>
public static class UpgradeList
{
    public const int GeneralUpgradeCount = 6;
    public const int TrainedHeroKinds = 12;

    public static List<UpgradeStruct> Create()
    {
        List<UpgradeStruct> upgrades =
        [
            new UpgradeStruct { name = "Max Hp+20%", icon = SpriteIds.Heart, isInferior = true },
            new UpgradeStruct { name = "Gold+100", icon = SpriteIds.Coin },
            new UpgradeStruct { name = "Gold earning\nrate+10%", icon = SpriteIds.Star },
            new UpgradeStruct { name = "Restore\nExhaustion", icon = SpriteIds.Stamina, isInferior = true },
            new UpgradeStruct { name = "Party's Attack\n+10%", icon = SpriteIds.Sword },
            new UpgradeStruct { name = "Party's Speed\n+10%", icon = SpriteIds.Speed },
        ];

        // A training shows the hero's own picture over its icon: a glow, which shines around the hero.
        for (int heroNo = 1; heroNo <= TrainedHeroKinds; heroNo++)
        {
            upgrades.Add(new UpgradeStruct { name = "Level succession+3", icon = SpriteIds.Glow });
        }

        return upgrades;
    }
}
