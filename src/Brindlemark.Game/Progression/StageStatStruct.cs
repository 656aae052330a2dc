using System.Collections.Immutable;

namespace Brindlemark.Game.Progression;

/// <summary>
/// One stage's balance values. Copied whole on assignment, so the battle works on its own copy of the
/// lobby's selection.
/// </summary>
public struct StageStatStruct
{
    public int stageNo;

    /// <summary>The title on the stage button; the same in every language.</summary>
    public string stageBrief;

    /// <summary>Written in the language of the moment the catalogue was built.</summary>
    public string hardMissionDetail;

    /// <summary>Enemies per second in the first wave.</summary>
    public float spawnSpeed;

    public int swarmPerCount;

    public int swarmAdder;

    /// <summary>10000 marks the endless stage.</summary>
    public int waveCount;

    public int startLv;

    public int finalLv;

    /// <summary>
    /// Enemy kinds the stage may field. Immutable because a copied record shares it with the catalogue:
    /// a plain array would let one battle rewrite the stage for every later one.
    /// </summary>
    public ImmutableArray<int> enemies;

    public int startGold;

    /// <summary>Never consulted: unlock state lives in the stage save record.</summary>
    public bool isUnlock;

    public StageStatStruct(int _no, int _waveCount, float _speed, int _swarmPerCount, int _swarmAdder, int _startLv, int _finalLv, int[] _enemies, string _stageBrief, int _startGold, string hardMission)
    {
        stageNo = _no;
        waveCount = _waveCount;
        spawnSpeed = _speed;
        swarmPerCount = _swarmPerCount;
        swarmAdder = _swarmAdder;
        startLv = _startLv;
        finalLv = _finalLv;
        enemies = [.. _enemies];
        stageBrief = _stageBrief;
        startGold = _startGold;
        hardMissionDetail = hardMission;
        isUnlock = false;
    }
}
