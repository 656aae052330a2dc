using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.I18n;

/// <summary>
/// Writes the battle's fixed labels from the translation table, once, when the battle scene starts.
/// The scene puts each label at its list position; the tables below fix which row goes where.
/// </summary>
public sealed class InGameTranslate : Component
{
    private static readonly (string note, int row)[] textRows =
    [
        ("공격", 9), ("속도", 10), ("크리", 11), ("고유능력", 13), ("승계", 28),
        ("포기", 23), ("하드미션", 8), ("보상", 24), ("3인", 75), ("강화선택", 84),
    ];

    private static readonly (string note, int row)[] clearTextRows =
    [
        ("신캐", 100), ("신맵", 101), ("하드", 102), ("클릭투스킵", 104), ("클릭투스킵", 104),
    ];

    private static readonly (string note, int row)[] list2Rows = [("전열", 138), ("후열", 139), ("클릭복귀", 140)];

    private static readonly (string note, int row)[] list3Rows = [("승계", 146), ("승계", 146), ("승계설명", 147), ("취소", 148)];

    /// <summary>Battle screen labels: stat names, succession, give up, hard mission, reward, the party warning, the upgrade title.</summary>
    public List<ITextElement?> textList = Slots(textRows.Length);

    /// <summary>The stage-clear screen's notices and its tap hint.</summary>
    public List<ITextElement?> clearTextList = Slots(clearTextRows.Length);

    /// <summary>The party rows' captions and the status panel's way back.</summary>
    public List<ITextElement?> list2 = Slots(list2Rows.Length);

    /// <summary>The level-succession box: title, confirm, description, cancel.</summary>
    public List<ITextElement?> list3 = Slots(list3Rows.Length);

    protected override void Start()
    {
        var words = TranslateMaanger.instance;
        (List<ITextElement?> labels, (string note, int row)[] rows)[] passes =
            [(textList, textRows), (clearTextList, clearTextRows), (list2, list2Rows), (list3, list3Rows)];
        foreach (var (labels, rows) in passes)
        {
            if (!Write(labels, rows, words))
            {
                return;
            }
        }
    }

    private static List<ITextElement?> Slots(int count) => [.. new ITextElement?[count]];

    /// <summary>False at the first position the scene left empty: a scene error, which ends the pass there.</summary>
    private static bool Write(List<ITextElement?> labels, (string note, int row)[] rows, TranslateMaanger words)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            if (i >= labels.Count || labels[i] is not { } label)
            {
                return false;
            }

            label.text = words.Translate(rows[i].note, rows[i].row);
        }

        return true;
    }
}
