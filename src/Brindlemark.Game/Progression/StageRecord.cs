using System.Text;

namespace Brindlemark.Game.Progression;

/// <summary>The stage record ("stageSaveData"): 44 statuses "0" to "3" joined by "|", in stage-index order.</summary>
public static class StageRecord
{
    public const int stageCount = 44;

    /// <summary>Stage 0 unlocked, the 43 others locked.</summary>
    public const string defaultText =
        "1|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0";

    /// <summary>
    /// Reads the 44 statuses. False (and no statuses) when the field count is not 44 or a field is not
    /// one of "0" to "3": skipping such a field would shift every status behind it onto the wrong stage.
    /// </summary>
    public static bool TryParse(string text, out StageClearStatus[] statuses)
    {
        statuses = [];
        string[] fields = text.Split(RecordText.fieldSeparator);
        if (fields.Length != stageCount)
        {
            return false;
        }
        StageClearStatus[] parsed = new StageClearStatus[stageCount];
        for (int i = 0; i < stageCount; i++)
        {
            if (!TryParseStatus(fields[i], out parsed[i]))
            {
                return false;
            }
        }
        statuses = parsed;
        return true;
    }

    /// <summary>The lobby's writer: every status written as "0" to "3" in order.</summary>
    public static string Format(IReadOnlyList<StageClearStatus> statuses)
    {
        StringBuilder text = new(statuses.Count * 2);
        for (int i = 0; i < statuses.Count; i++)
        {
            if (i > 0)
            {
                text.Append(RecordText.fieldSeparator);
            }
            text.Append(RecordText.FormatInt((int)statuses[i]));
        }
        return text.ToString();
    }

    /// <summary>
    /// The results' writer: the record as read with field <paramref name="stageNo"/> replaced; a stage
    /// without a field leaves the text unchanged.
    /// </summary>
    public static string WithStatus(string text, int stageNo, StageClearStatus status)
    {
        string[] fields = text.Split(RecordText.fieldSeparator);
        if (stageNo < 0 || stageNo >= fields.Length)
        {
            return text;
        }
        fields[stageNo] = RecordText.FormatInt((int)status);
        return string.Join(RecordText.fieldSeparator, fields);
    }

    private static bool TryParseStatus(string field, out StageClearStatus status)
    {
        status = StageClearStatus.locked;
        if (field.Length != 1 || field[0] < '0' || field[0] > '3')
        {
            return false;
        }
        status = (StageClearStatus)(field[0] - '0');
        return true;
    }
}
