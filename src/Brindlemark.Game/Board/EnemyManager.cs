using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Board;

/// <summary>
/// The enemy catalogue and the spawner: releases a wave's enemies over the planned entry lanes, keeps
/// idle enemies and visuals for reuse and picks, every frame, the one enemy all front-row heroes aim at.
/// </summary>
public sealed class EnemyManager : Component
{
    public const int LaneCount = 5;

    public enum EnemyTag
    {
        normal = 0,
        small = 1,
        flying = 2,
        heal = 3,
        critArmor = 4,
        revive = 5,
        hide = 6,
    }

    // The aiming sweep: a box wider than the board, rising from below the player's line.
    private static readonly Vector2 sweepOrigin = new(0f, -20f);
    private static readonly Vector2 sweepSize = new(20f, 20f);
    private const float sweepDistance = 100f;

    public static EnemyManager? instance => Manager.Find<EnemyManager>();

    public readonly List<EnemyStatStruct> enemyDictList = [];

    /// <summary>Per lane, the enemy number planned to enter there, −1 for a closed lane.</summary>
    public int[] ableSpawnerPosition = [-1, -1, -1, -1, -1];

    /// <summary>The entry points at the top of the lanes.</summary>
    public GameObject[] spawnerTransform = new GameObject[LaneCount];

    /// <summary>The entry markers shown at open lanes; the battle controller destroys them at wave end.</summary>
    public GameObject?[] spawnerObj = new GameObject?[LaneCount];

    public float spawnTimer;
    public float timer;
    public int enemyCountInner;
    public UiText? remainViewer;
    public int enemyInField;
    public int currentSpawner;

    public List<EnemyScript> enEnemyList = [];
    public List<EnemyScript> disEnemyList = [];
    public Template<EnemyScript> enemyPrefab = null!;
    public GameObject enemyParent = null!;
    public EnemyScript? nearestEnemy;

    /// <summary>Per enemy number, the template of its visual; one per catalogue row, in catalogue order.</summary>
    public List<Template<SpriteRenderer>> enemyEffectList = [];
    public List<List<GameObject>> enemyEffectDisabledList = [];

    private int effectsMade;

    /// <summary>Enemies of the wave still to be released; setting it rewrites the remaining-enemies text.</summary>
    public int enemyCount
    {
        get => enemyCountInner;
        set
        {
            enemyCountInner = value;
            if (remainViewer is null)
            {
                return;
            }

            // Rewritten with every release, so written without making a string.
            var waveSize = DungeonSystemManager.instance?.currentStaminaCost ?? value;
            remainViewer.SetText($"{TranslateMaanger.instance.Translate("남음", 31)} {value}/{waveSize}");
        }
    }

    public void SpawnerSetPosition(int[] array)
    {
        for (var i = 0; i < LaneCount; i++)
        {
            ableSpawnerPosition[i] = -1;
        }

        for (var i = 0; i < LaneCount; i++)
        {
            if (array[i] < 0)
            {
                continue;
            }

            ableSpawnerPosition[i] = array[i];
            var entry = spawnerTransform[i];
            var marker = enemyEffectList[array[i]].Instantiate(entry).gameObject;
            marker.transform.position = entry.transform.position;
            marker.transform.localScale = new Vector3(0.8f);
            spawnerObj[i] = marker;
        }
    }

    public EnemyScript MakeEnemy(int no, int lv, int line)
    {
        if (ObjectPool.TakeOrMake(disEnemyList, enemyPrefab, enemyParent, out var enemy))
        {
            MakeRoomForEveryEnemy(enEnemyList.Count + disEnemyList.Count + 1);
        }

        enemy.InitializeEnemy(no, lv, line);
        enEnemyList.Add(enemy);
        enemyInField++;
        return enemy;
    }

    /// <summary>The lowest enemy that can be hit, or null; hidden enemies have their hit box off and are never found.</summary>
    public EnemyScript? FindNearestEnemy()
    {
        if (enEnemyList.Count == 0)
        {
            return null;
        }

        var hit = engine.Physics.BoxCast(sweepOrigin, sweepSize, Vector2.UnitY, sweepDistance, LayerManager.enemyMask);
        return hit.collider?.gameObject.GetComponent<EnemyScript>();
    }

    public GameObject MakeEnemyEffect(int effectNo, GameObject parent)
    {
        if (ObjectPool.TakeOrMake(enemyEffectDisabledList[effectNo], enemyEffectList[effectNo], parent, out var effect))
        {
            // Idle visuals wait under this object (see ReturnEnemyEffect): room for all of them.
            effectsMade++;
            transform.EnsureChildCapacity(effectsMade);
        }
        else
        {
            effect.transform.SetParent(parent.transform, false);
        }

        return effect;
    }

    /// <summary>
    /// Puts a visual back into its pool. It waits under the spawner rather than under the enemy it left,
    /// where idle visuals would pile up and grow the enemy's list of children in the middle of a wave.
    /// </summary>
    public void ReturnEnemyEffect(int effectNo, GameObject effect)
    {
        effect.SetActive(false);
        effect.transform.SetParent(transform, false);
        enemyEffectDisabledList[effectNo].Add(effect);
    }

    protected override void Awake()
    {
        engine.Managers.Claim(this);
        InitializeEnemyDict();

        // The visual templates come one per catalogue row, so the idle lists can be laid out now,
        // before the scene builder hands the templates over.
        while (enemyEffectDisabledList.Count < enemyDictList.Count)
        {
            enemyEffectDisabledList.Add([]);
        }
    }

    protected override void Update()
    {
        nearestEnemy = FindNearestEnemy();
        var battle = DungeonSystemManager.instance;
        if (battle is null || !battle.isWaveOngoing)
        {
            return;
        }

        if (enemyCount >= 1 && !HasOpenLane())
        {
            // A stage without enemy kinds plans no lane: nothing can enter, so the wave ends at once.
            enemyCount = 0;
        }

        if (enemyCount >= 1)
        {
            timer += Time.deltaTime;
            if (timer > spawnTimer && TryFindOpenLane())
            {
                MakeEnemy(ableSpawnerPosition[currentSpawner], (int)battle.currentLv, currentSpawner);
                timer = 0f;
                enemyCount--;
                currentSpawner++;
            }
        }
        else if (enemyInField == 0)
        {
            battle.WaveEnd();
        }
    }

    /// <summary>
    /// Lets every enemy made so far be on the board, or idle with its visual, at once: the lists then
    /// never grow in the middle of a wave, only when the pool itself does.
    /// </summary>
    private void MakeRoomForEveryEnemy(int made)
    {
        enEnemyList.EnsureCapacity(made);
        disEnemyList.EnsureCapacity(made);
        for (var i = 0; i < enemyEffectDisabledList.Count; i++)
        {
            enemyEffectDisabledList[i].EnsureCapacity(made);
        }
    }

    private bool HasOpenLane()
    {
        foreach (var enemyNo in ableSpawnerPosition)
        {
            if (enemyNo != -1)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Moves <see cref="currentSpawner"/> to the next open lane, going round from the left. An empty plan
    /// releases nothing instead of searching for ever.
    /// </summary>
    private bool TryFindOpenLane()
    {
        if (currentSpawner >= LaneCount)
        {
            currentSpawner = 0;
        }

        for (var tried = 0; tried < LaneCount; tried++)
        {
            if (ableSpawnerPosition[currentSpawner] != -1)
            {
                return true;
            }

            currentSpawner = (currentSpawner + 1) % LaneCount;
        }

        return false;
    }

    private void InitializeEnemyDict()
    {
        AddKind(2.4f, 1, 10f, 19f, 0.35f, "Very normal", EnemyTag.normal);
        AddKind(4.5f, 1, 10f, 13.5f, 0.2f, "Easy and Fast", EnemyTag.normal);
        AddKind(1.2f, 1, 10f, 18.5f, 1.2f, "First Armour", EnemyTag.normal);
        AddKind(3.2f, 2, 10f, 17.5f, 0.5f, "RED lil' bit fast", EnemyTag.normal);
        AddKind(1.6f, 2, 10f, 12.5f, 0.2f, "small", EnemyTag.small);
        AddKind(3.6f, 2, 10f, 12f, 0.35f, "flying", EnemyTag.flying);
        AddKind(2.4f, 3, 10f, 12f, 0.2f, "blue healing", EnemyTag.heal);
        AddKind(3.2f, 3, 10f, 10.5f, 0.2f, "crit evade", EnemyTag.critArmor);
        AddKind(3.0f, 3, 10f, 7f, 0.1f, "blue revive", EnemyTag.revive);
        AddKind(1.65f, 4, 10f, 18.5f, 1.5f, "yellow armour", EnemyTag.normal);
        AddKind(6.0f, 4, 10f, 8.5f, 0.1f, "yellow wing", EnemyTag.flying);
        AddKind(2.4f, 4, 10f, 13.5f, 0.1f, "yellow hide", EnemyTag.hide);
    }

    private void AddKind(float speed, int color, float attack, float hp, float armour, string briefing, EnemyTag enemyTag) =>
        enemyDictList.Add(new EnemyStatStruct(enemyDictList.Count, speed, color, attack, hp, armour, briefing, enemyTag));
}
