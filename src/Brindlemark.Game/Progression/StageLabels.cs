using System.Globalization;

namespace Brindlemark.Game.Progression;

/// <summary>A stage's chapter and number as the game writes them ("1-1" … "4-9"), by catalogue index.</summary>
public static class StageLabels
{
    /// <summary>"2-1" for index 16; indexes past the chapters (the final and endless stages) give "".</summary>
    public static string ChapterAndNumber(int stageNo) => stageNo switch
    {
        >= 0 and <= 15 => Label(1, stageNo + 1),
        >= 16 and <= 23 => Label(2, stageNo - 15),
        >= 24 and <= 32 => Label(3, stageNo - 23),
        >= 33 and <= 41 => Label(4, stageNo - 32),
        _ => "",
    };

    private static string Label(int chapter, int number) =>
        chapter.ToString(CultureInfo.InvariantCulture) + "-" + number.ToString(CultureInfo.InvariantCulture);
}
