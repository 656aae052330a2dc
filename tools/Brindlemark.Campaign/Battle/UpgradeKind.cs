/*
 * Outcomes of UpgradeChoice.Read, with Unknown as the zero default for unmatched titles.
 */
namespace Brindlemark.Campaign.Battle;

internal enum UpgradeKind
{
    Unknown,
    MaxHp,
    Gold,
    GoldRate,
    RestoreExhaustion,
    PartyAttack,
    PartySpeed,
    Training,
}
