namespace Brindlemark.Campaign.Battle;

/// <summary>The kinds of hard mission, by what they ask of the player.</summary>
internal enum MissionKind
{
    PartySize,
    NeverBought,
    Dice,
    GoldLeft,
    TwoOfEach,
    RefreshLimit,
    WinAgain,
}
