namespace Brindlemark.Game.Progression;

/// <summary>
/// Which clears open a stage, as the stage record's chapter graph opens them: the stage before it in
/// its chapter; STAGE 1-16 for the first stages of chapters 2 and 3; STAGE 1-12 for the endless stage
/// (STAGE 1-16 opens it too); and for chapter 4 the clears that reach the middle of chapters 2 and 3.
/// </summary>
public static class StageOpeners
{
    private const int lastFirstChapterStage = 15;
    private const int endlessOpener = 11;
    private const int fourthChapterFirstStage = 33;

    /// <summary>The stages to clear for <paramref name="stageNo"/> to open; empty for the first stage or a number out of range.</summary>
    public static IReadOnlyList<int> Of(int stageNo) => stageNo switch
    {
        StageRecord.endlessStageNo => [endlessOpener],
        16 or 24 => [lastFirstChapterStage],
        fourthChapterFirstStage => [19, 27],
        >= 1 and < StageRecord.endlessStageNo => [stageNo - 1],
        _ => [],
    };
}
