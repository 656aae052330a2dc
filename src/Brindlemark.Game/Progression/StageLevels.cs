namespace Brindlemark.Game.Progression;

/// <summary>
/// How a stage's enemy level grows: it starts at the stage's first level and rises after every wave by
/// the larger of (final − first) / waves and 1. The endless stage grows by its own rule after wave 1.
/// </summary>
public static class StageLevels
{
    /// <summary>The rise after each wave of a stage with a fixed number of waves.</summary>
    public static float Growth(in StageStatStruct stage) =>
        MathF.Max((stage.finalLv - stage.startLv) / (float)stage.waveCount, 1f);

    /// <summary>The level enemies spawn at in <paramref name="wave"/> (1 is the first), as the spawner rounds it.</summary>
    public static int AtWave(in StageStatStruct stage, int wave) => (int)AfterWaves(stage, wave - 1);

    /// <summary>The battle's level when the last wave is over: what a clear's stones are worked from.</summary>
    public static float AtClear(in StageStatStruct stage) => AfterWaves(stage, stage.waveCount);

    // Added up wave by wave as the battle does, so the sum rounds the same way.
    private static float AfterWaves(in StageStatStruct stage, int waves)
    {
        var growth = Growth(stage);
        float level = stage.startLv;
        for (var wave = 0; wave < waves; wave++)
        {
            level += growth;
        }

        return level;
    }
}
