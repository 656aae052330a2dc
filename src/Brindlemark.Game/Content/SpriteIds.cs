namespace Brindlemark.Game.Content;

/// <summary>
/// Every picture the game can name, in one place. The desktop host paints each of these ids; an id
/// not listed here draws as a grey placeholder. Pictures fill a square box; projectiles point up.
/// </summary>
public static class SpriteIds
{
    public const int HeroKinds = 13;
    public const int EnemyKinds = 12;
    public const int ProjectileKinds = 12;
    public const int DiceFaces = 6;
    public const int ColourGroups = 4;

    /// <summary>The figure shown while a hiding enemy is concealed.</summary>
    public const string HiddenEnemy = "enemy/hidden";

    public const string Bridge = "board/bridge";
    public const string Glow = "fx/glow";

    /// <summary>The two halves of the seal on the scene-change overlay's seam: upper half, lower half.</summary>
    public const string SealTop = "overlay/seal-top";
    public const string SealBottom = "overlay/seal-bottom";

    /// <summary>The ring of dots shown while the closed overlay waits for the next scene.</summary>
    public const string LoadingSign = "overlay/loading";

    /// <summary>The boot screen's crest: a ladder lottery board with a die.</summary>
    public const string Crest = "boot/crest";

    public const string Coin = "icon/coin";
    public const string Heart = "icon/heart";
    public const string RedStone = "icon/red-stone";
    public const string BlueStone = "icon/blue-stone";
    public const string GoldenOrb = "icon/golden-orb";
    public const string Lock = "icon/lock";
    public const string Star = "icon/star";
    public const string StarEmpty = "icon/star-empty";
    public const string ArrowLeft = "icon/arrow-left";
    public const string ArrowRight = "icon/arrow-right";
    public const string ArrowUp = "icon/arrow-up";
    public const string ArrowDown = "icon/arrow-down";
    public const string Gear = "icon/gear";
    public const string Sword = "icon/sword";
    public const string Speed = "icon/speed";
    public const string Critical = "icon/critical";
    public const string Stamina = "icon/stamina";
    public const string Refresh = "icon/refresh";
    public const string Close = "icon/close";
    public const string Check = "icon/check";
    public const string Pause = "icon/pause";
    public const string DoubleSpeed = "icon/double-speed";
    public const string Trophy = "icon/trophy";
    public const string Cloud = "icon/cloud";
    public const string Video = "icon/video";
    public const string Book = "icon/book";
    public const string Skull = "icon/skull";
    public const string Flag = "icon/flag";
    public const string LevelUp = "icon/level-up";

    /// <summary>The endless stage's mark.</summary>
    public const string Infinity = "icon/infinity";

    /// <summary>The final stage's mark.</summary>
    public const string Crown = "icon/crown";

    /// <summary>Two arrows chasing each other: the currency exchange.</summary>
    public const string Exchange = "icon/exchange";

    private static readonly string[] heroes = Numbered("hero/", 0, HeroKinds);
    private static readonly string[] enemies = Numbered("enemy/", 1, EnemyKinds);
    private static readonly string[] projectiles = Numbered("projectile/", 1, ProjectileKinds);
    private static readonly string[] dice = Numbered("dice/", 1, DiceFaces);
    private static readonly string[] colourMarks = Numbered("color/", 1, ColourGroups);

    /// <summary>The UI icons, in the order the gallery shows them.</summary>
    public static readonly IReadOnlyList<string> Icons =
    [
        Coin, Heart, RedStone, BlueStone, GoldenOrb, Lock, Star, StarEmpty, ArrowLeft, ArrowRight, ArrowUp, ArrowDown,
        Gear, Sword, Speed, Critical, Stamina, Refresh, Close, Check, Pause, DoubleSpeed, Trophy, Cloud, Video, Book,
        Skull, Flag, LevelUp, Infinity, Crown, Exchange,
    ];

    /// <summary>Every id, grouped: heroes, enemies, projectiles, dice, colour marks, board and effects, icons, scene flow.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        .. heroes, .. enemies, HiddenEnemy, .. projectiles, .. dice, .. colourMarks, Bridge, Glow, .. Icons,
        SealTop, SealBottom, LoadingSign, Crest,
    ];

    /// <summary>Portrait of hero number <paramref name="no"/> (0, the never-unlocked placeholder, to 12).</summary>
    public static string Hero(int no) => Pick(heroes, no, "hero/");

    /// <summary>Enemy of catalogue number <paramref name="no"/> (0 to 11); its picture is "enemy/" + (no + 1).</summary>
    public static string Enemy(int no) => Pick(enemies, no, "enemy/", 1);

    /// <summary>The shot of hero number <paramref name="heroNo"/> (1 to 12), drawn in the hero's colour.</summary>
    public static string Projectile(int heroNo) => Pick(projectiles, heroNo - 1, "projectile/", 1);

    /// <summary>Die face 1 to 6.</summary>
    public static string Dice(int face) => Pick(dice, face - 1, "dice/", 1);

    /// <summary>
    /// The mark of colour group 1 purple (circle), 2 red (triangle), 3 blue, drawn cyan (square) or
    /// 4 yellow (diamond), so colour-blind players can tell the groups apart.
    /// </summary>
    public static string ColourMark(int color) => Pick(colourMarks, color - 1, "color/", 1);

    private static string[] Numbered(string prefix, int first, int count)
    {
        var ids = new string[count];
        for (var i = 0; i < count; i++)
        {
            ids[i] = prefix + (first + i);
        }

        return ids;
    }

    // Out-of-range numbers still make an id, which the host draws as a placeholder.
    private static string Pick(string[] ids, int index, string prefix, int first = 0) =>
        index >= 0 && index < ids.Length ? ids[index] : prefix + (index + first);
}
