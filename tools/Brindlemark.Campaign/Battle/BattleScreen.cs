using System.Globalization;
using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Board;
using Brindlemark.Game.Content;
using Brindlemark.Game.Economy;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Campaign.Battle;

/// <summary>
/// The battle as a player meets it: touches and drags in the 600 × 1200 design frame, keys, and what the
/// screen shows (texts, pictures, who stands in which slot). Nothing here changes the game's state
/// other than through the engine's input.
/// </summary>
internal sealed class BattleScreen(Engine engine, HeadlessHost host)
{
    /// <summary>Frames a press is held before it moves: past the 0.15 s that tells a drag from a click.</summary>
    public const int DragFrames = 12;

    public Engine Engine { get; } = engine;

    public HeadlessHost Host { get; } = host;

    public DungeonSystemManager Dungeon => DungeonSystemManager.instance!;

    public ShoppingManager Shop => ShoppingManager.instance!;

    public HeroManager Roster => HeroManager.instance!;

    public HeroStatusPanelScript Panel => HeroStatusPanelScript.instance!;

    public UpgradeManager Upgrades => UpgradeManager.instance!;

    public StageResultManager Results => StageResultManager.instance!;

    /// <summary>The wave-start box is on show: the build phase.</summary>
    public bool IsBuildPhase => Dungeon.startBox is { activeSelf: true } && !IsOver;

    public bool IsCleared => Results.stageClearTag is { gameObject.activeSelf: true };

    public bool IsFailed => Results.gameOverCG is { alpha: > 0f };

    public bool IsOver => IsCleared || IsFailed;

    public bool IsUpgradeBoxShown => Dungeon.upgradeBox is { activeSelf: true };

    /// <summary>The hit-point text, "now / max".</summary>
    public (int Now, int Max) HitPoints
    {
        get
        {
            var parts = (Dungeon.hpTextViewer?.text ?? "0 / 1").Split('/', StringSplitOptions.TrimEntries);
            return (ParseInt(parts[0]), (int)float.Parse(parts[1], CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The wave counter, "WAVE n / m" or "WAVE n / Infinite".</summary>
    public int Wave
    {
        get
        {
            var text = Dungeon.waveViewer?.text ?? "WAVE 1";
            var number = text["WAVE ".Length..].Split('/', StringSplitOptions.TrimEntries)[0];
            return ParseInt(number);
        }
    }

    /// <summary>The last wave, from the wave counter; the endless stage has none.</summary>
    public int LastWave
    {
        get
        {
            var text = Dungeon.waveViewer?.text ?? "WAVE 1 / 1";
            var parts = text.Split('/', StringSplitOptions.TrimEntries);
            return parts.Length > 1 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var last) ? last : int.MaxValue;
        }
    }

    /// <summary>The hard mission's text while the mission panel shows it (a cleared stage whose mission is open).</summary>
    public string? HardMissionText =>
        HardMissionManager.instance is { hardMissionPanel.activeInHierarchy: true, hardMissionDetail: { } detail } ? detail.text : null;

    /// <summary>The endless score the failure screen shows ("Score : n"), or none when it shows none.</summary>
    public long? EndlessScore =>
        Results.lastScoreViewer is { } viewer && Lobby.LobbyScreen.WholeNumbers(viewer.text) is [var score, ..] ? score : null;

    /// <summary>The gold display of the shop.</summary>
    public int Gold => ParseInt(Shop.manaViewer?.text ?? "0");

    public void Frames(int count) => Host.Run(count);

    public void PressKey(string key)
    {
        Host.PressKey(key);
        Host.RunFrame();
    }

    public void Tap(Vector2 canvasPoint) => Host.Tap(canvasPoint);

    public void Tap(GameObject element) => Host.Tap(element.GetComponent<RectTransform>()!.drawnRect.centre);

    public void Drag(Vector2 from, Vector2 to) => Host.Drag(from, to, DragFrames);

    /// <summary>Where the player touches a world point while the camera rests over the board.</summary>
    public static Vector2 Touch(Vector3 world) => InGameLayout.WorldToCanvas(new Vector2(world.X, world.Y));

    /// <summary>
    /// Reads a tutorial through when one is open: waits for its box to slide in, turns the pages and
    /// presses the last page's done button.
    /// </summary>
    public void ReadTutorial()
    {
        var tutorials = TutorialManager.instance;
        if (tutorials?.tutorialMotherPanel is not { activeInHierarchy: true })
        {
            return;
        }

        for (var frame = 0; frame < 60 * 5 && tutorials.tutorialBoxObj is not { activeInHierarchy: true }; frame++)
        {
            Frames(1);
        }

        for (var page = 0; page < 20 && tutorials.tutorialMotherPanel.activeInHierarchy; page++)
        {
            // The box glides up before its buttons are where they are drawn to rest.
            Frames(60);
            var button = tutorials.lastButton is { activeInHierarchy: true } last ? last : tutorials.nextButton;
            if (button is null)
            {
                return;
            }

            Tap(button);
        }
    }

    /// <summary>
    /// Touches the entry row above every lane with an entry marker and reads the info box that opens:
    /// "Lv n / Hp h / Def d". The enemy's colour is the one its picture is painted in.
    /// </summary>
    public List<EnemyView> ReadComingEnemies()
    {
        var enemies = new List<EnemyView>();
        var spawner = EnemyManager.instance!;
        var board = LineManager.instance!;
        for (var lane = 0; lane < DungeonSystemManager.laneCount; lane++)
        {
            var marker = spawner.spawnerObj[lane];
            if (marker is not { isDestroyed: false, activeInHierarchy: true })
            {
                continue;
            }

            var kind = EnemyKindOfPicture(marker.GetComponentInChildren<SpriteRenderer>()?.spriteId);
            var touch = Touch(new Vector3(InGameLayout.LaneX(lane), InGameLayout.EntryRowY, 0f));
            Host.PointerDown(touch);
            Host.RunFrame();
            if (kind >= 0 && board.enemyInfoBox.activeInHierarchy)
            {
                var lines = board.enemyInfoText.text.Split('\n');
                var parts = lines[0].Split('/', StringSplitOptions.TrimEntries);
                enemies.Add(new EnemyView(
                    kind,
                    spawner.enemyDictList[kind].color,
                    ParseInt(parts[0]),
                    ParseNumber(parts[1]),
                    ParseNumber(parts[2]),
                    lines.Length > 1 && lines[1].Contains("fly", StringComparison.OrdinalIgnoreCase),
                    lines.Length > 1 && lines[1].Contains("critical", StringComparison.OrdinalIgnoreCase)));
            }

            Host.PointerUp(touch);
            Host.RunFrame();
        }

        // A press outside the entry row closes the preview again.
        Tap(new Vector2(300f, 800f));
        return enemies;
    }

    /// <summary>Enemy pictures are named "enemy/1" to "enemy/12" for kinds 0 to 11.</summary>
    public static int EnemyKindOfPicture(string? spriteId) =>
        spriteId is not null && spriteId.StartsWith("enemy/", StringComparison.Ordinal)
            ? int.Parse(spriteId.AsSpan("enemy/".Length), CultureInfo.InvariantCulture) - 1
            : -1;

    /// <summary>The shop tab's button of that name ("openButton", "refreshButton").</summary>
    public GameObject ShopTabButton(string name) => FindChild(Shop.shoppingPanelTransform.gameObject, name)
        ?? throw new InvalidOperationException("The shop has no " + name + ".");

    /// <summary>The first descendant of <paramref name="root"/> with that name.</summary>
    public static GameObject? FindChild(GameObject root, string name)
    {
        for (var i = 0; i < root.transform.childCount; i++)
        {
            var child = root.transform.GetChild(i).gameObject;
            if (child.name == name)
            {
                return child;
            }

            if (FindChild(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }

    /// <summary>The leading whole number of a text such as "Lv.3", "(+2)", "13.0x2" or "1.80/s".</summary>
    public static float ParseNumber(string text)
    {
        var start = 0;
        while (start < text.Length && !char.IsDigit(text[start]) && text[start] != '-')
        {
            start++;
        }

        var end = start;
        while (end < text.Length && (char.IsDigit(text[end]) || text[end] == '.' || (end == start && text[end] == '-')))
        {
            end++;
        }

        return end > start && float.TryParse(text.AsSpan(start, end - start), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0f;
    }

    public static int ParseInt(string text) => (int)ParseNumber(text);
}
