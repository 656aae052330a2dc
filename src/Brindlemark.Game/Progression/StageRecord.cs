using System.Text;

namespace Brindlemark.Game.Progression;

/// <summary>The stage record ("stageSaveData"): 44 statuses "0" to "3" joined by "|", in stage-index order.</summary>
public static class StageRecord
{
    public const int stageCount = 44;

    /// <summary>The last stage: the endless one.</summary>
    public const int endlessStageNo = stageCount - 1;

    private const int secondChapterFirstStage = 16;
    private const int secondChapterMiddle = 20;
    private const int thirdChapterFirstStage = 24;
    private const int thirdChapterMiddle = 28;
    private const int fourthChapterFirstStage = 33;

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

    /// <summary>
    /// The record after a clear of <paramref name="stageNo"/>: the stages it opens are unlocked, then the
    /// stage's own status rises (unlocked to cleared; cleared to hard-cleared when its hard mission was
    /// fulfilled). Every other field stays as read.
    /// </summary>
    public static StageClear WithClear(string text, int stageNo, bool isHardMissionFulfilled)
    {
        string[] fields = text.Split(RecordText.fieldSeparator);
        bool isNewStageUnlock = stageNo < endlessStageNo && UnlockFollowers(fields, stageNo);

        string own = fields[stageNo];
        bool isFirstClear = own == Field(StageClearStatus.unlocked);
        bool isHardMissionSuccess = !isFirstClear && own == Field(StageClearStatus.cleared) && isHardMissionFulfilled;
        bool isHardMissionFailed = !isFirstClear && own == Field(StageClearStatus.cleared) && !isHardMissionFulfilled;
        string opened = string.Join(RecordText.fieldSeparator, fields);
        string cleared = isFirstClear ? WithStatus(opened, stageNo, StageClearStatus.cleared)
            : isHardMissionSuccess ? WithStatus(opened, stageNo, StageClearStatus.hardCleared)
            : opened;
        return new StageClear(cleared, isNewStageUnlock, isFirstClear, isHardMissionSuccess, isHardMissionFailed);
    }

    /// <summary>
    /// The chapter graph. Each stage opens the next one, but the last of a chapter (23, 32, 42) opens
    /// nothing; stage 11 also opens the endless stage; stage 15 opens the second and third chapters
    /// together with the endless stage; the fourth chapter opens once the middle of the second and of the
    /// third are reached.
    /// </summary>
    private static bool UnlockFollowers(string[] fields, int stageNo)
    {
        bool isNewStageUnlock = false;
        if (stageNo <= 14)
        {
            isNewStageUnlock |= UnlockIfLocked(fields, stageNo + 1);
            if (stageNo == 11)
            {
                isNewStageUnlock |= UnlockIfLocked(fields, endlessStageNo);
            }
        }
        else if (stageNo == 15)
        {
            if (UnlockIfLocked(fields, secondChapterFirstStage))
            {
                fields[thirdChapterFirstStage] = Field(StageClearStatus.unlocked);
                fields[endlessStageNo] = Field(StageClearStatus.unlocked);
                isNewStageUnlock = true;
            }
        }
        else if (stageNo is (>= 16 and <= 22) or (>= 24 and <= 31) or (>= 33 and <= 41))
        {
            isNewStageUnlock |= UnlockIfLocked(fields, stageNo + 1);
        }

        if (IsAtLeastUnlocked(fields[secondChapterMiddle]) && IsAtLeastUnlocked(fields[thirdChapterMiddle]))
        {
            isNewStageUnlock |= UnlockIfLocked(fields, fourthChapterFirstStage);
        }

        return isNewStageUnlock;
    }

    private static bool UnlockIfLocked(string[] fields, int stageNo)
    {
        if (fields[stageNo] != Field(StageClearStatus.locked))
        {
            return false;
        }

        fields[stageNo] = Field(StageClearStatus.unlocked);
        return true;
    }

    private static bool IsAtLeastUnlocked(string field) =>
        RecordText.TryParseInt(field, out int value) && value >= (int)StageClearStatus.unlocked;

    private static string Field(StageClearStatus status) => RecordText.FormatInt((int)status);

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
