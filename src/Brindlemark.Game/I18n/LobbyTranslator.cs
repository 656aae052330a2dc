using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.I18n;

/// <summary>
/// Writes the lobby's fixed labels from the translation table once, when the lobby starts; the
/// language can only change on the start screen, before the lobby is entered.
/// </summary>
public sealed class LobbyTranslator : Component
{
    public static LobbyTranslator? instance => Manager.Find<LobbyTranslator>();

    /// <summary>DUNGEON, CHARACTER, SHOP, MENU.</summary>
    public readonly List<UiText> underMenus = [];

    /// <summary>Golden Orb, Exchange, Exchange complete.</summary>
    public readonly List<UiText> shopMenus = [];

    /// <summary>Cloud save, Quit Game, Tutorial.</summary>
    public readonly List<UiText> creditMenus = [];

    /// <summary>Save, Cancel, the cloud-save warning, Confirm.</summary>
    public readonly List<UiText> saveThings = [];

    /// <summary>Attack, Speed, Critical, Stamina, Ability, Upgrade, Upgrade.</summary>
    public readonly List<UiText> statThings = [];

    /// <summary>The hit-point explanation, Leaderboard, START.</summary>
    public readonly List<UiText> stageThings = [];

    private static readonly (string note, int row)[] underMenuRows = [("던전", 0), ("캐릭", 1), ("상점", 2), ("크렛", 3)];
    private static readonly (string note, int row)[] shopMenuRows = [("금구슬", 19), ("교환소", 20), ("교환알람", 105)];
    private static readonly (string note, int row)[] creditMenuRows = [("저장", 21), ("끄기", 22), ("튜토", 99)];
    private static readonly (string note, int row)[] saveThingRows = [("저장확인", 86), ("저장캔슬", 85), ("저장경고", 89), ("확인", 97)];
    private static readonly (string note, int row)[] statThingRows =
        [("공격", 9), ("속도", 10), ("크리", 11), ("기력", 12), ("어빌", 13), ("업글", 98), ("업글", 98)];

    private static readonly (string note, int row)[] stageThingRows = [("체력설명", 6), ("리더보드", 7), ("시작", 4)];

    protected override void Awake()
    {
        engine.Managers.Claim(this);
    }

    protected override void Start()
    {
        var translator = TranslateMaanger.instance;
        (List<UiText> labels, (string note, int row)[] rows)[] passes =
        [
            (underMenus, underMenuRows), (shopMenus, shopMenuRows), (creditMenus, creditMenuRows),
            (saveThings, saveThingRows), (statThings, statThingRows), (stageThings, stageThingRows),
        ];
        foreach (var (labels, rows) in passes)
        {
            if (!Write(labels, rows, translator))
            {
                return;
            }
        }
    }

    /// <summary>False at the first position the scene left empty: a scene error, which ends the pass there.</summary>
    private static bool Write(List<UiText> labels, (string note, int row)[] rows, TranslateMaanger translator)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            if (i >= labels.Count)
            {
                return false;
            }

            labels[i].text = translator.TranslateShown(rows[i].note, rows[i].row);
        }

        return true;
    }
}
