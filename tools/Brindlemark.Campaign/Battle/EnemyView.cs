namespace Brindlemark.Campaign.Battle;

/// <summary>
/// The coming wave as the route preview shows it: for a lane with an entry marker, the marker's picture
/// (the enemy kind, whose colour the picture shows) and the info box's level, hit points, armour and
/// trait line (flying, or shielded from critical hits, which then deal 1).
/// </summary>
internal readonly record struct EnemyView(int Kind, int Colour, int Level, float Hp, float Armour, bool Flying, bool CriticalProof);
