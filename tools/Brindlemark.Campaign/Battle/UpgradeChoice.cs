/*
 * Classifies a wave-end button by its hero picture first and otherwise by the English prefix of
 * its title, matched case-sensitively.
 */
namespace Brindlemark.Campaign.Battle;

/// <summary>The upgrade a wave-end button offers, told by its title and, for a training, the hero picture on it.</summary>
internal readonly record struct UpgradeChoice(UpgradeKind Kind, int TrainedKind)
{
    public static UpgradeChoice Read(string title, string? heroPicture)
    {
        // KindOfPicture gives 0 for a name without the "hero/" prefix, so such a picture falls
        // through to the title.
        if (heroPicture is not null && HeroView.KindOfPicture(heroPicture) > 0)
        {
            return new UpgradeChoice(UpgradeKind.Training, HeroView.KindOfPicture(heroPicture));
        }

        // Order matters: "Gold earning" must be tried before "Gold", which would match it too and
        // turn GoldRate into Gold.
        var kind = title switch
        {
            _ when title.StartsWith("Max Hp", StringComparison.Ordinal) => UpgradeKind.MaxHp,
            _ when title.StartsWith("Gold earning", StringComparison.Ordinal) => UpgradeKind.GoldRate,
            _ when title.StartsWith("Gold", StringComparison.Ordinal) => UpgradeKind.Gold,
            _ when title.StartsWith("Restore", StringComparison.Ordinal) => UpgradeKind.RestoreExhaustion,
            _ when title.StartsWith("Party's Attack", StringComparison.Ordinal) => UpgradeKind.PartyAttack,
            _ when title.StartsWith("Party's Speed", StringComparison.Ordinal) => UpgradeKind.PartySpeed,
            _ => UpgradeKind.Unknown,
        };
        return new UpgradeChoice(kind, 0);
    }
}
