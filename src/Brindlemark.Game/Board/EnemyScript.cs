/*
 * Runs a pooled enemy through one life on the board. EnemyManager takes an object from its idle
 * list and calls InitializeEnemy, which scales the catalogue stats, borrows a visual and turns the
 * lane's route into waypoints in nextPos. Update then walks those waypoints frame by frame, while
 * TakeDamage lowers hp and sets the timers that the walk reads. A life ends by death or by
 * crossing the bottom line, and both go through DisableThis, which hands visual and object back
 * and lowers the field count that the wave's end depends on.
 */
using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Economy;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform.Maths;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Physics;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Board;

/// <summary>
/// One enemy on the board: walks its ladder route, uses its trait, wears off slowness and paralysis,
/// takes the heroes' hits and, at the bottom, hurts the player.
/// </summary>
public sealed class EnemyScript : Component
{
    public const float LeaveBoardY = -3.8f;
    public const float RevealBelowY = 3f;
    public const float SlowSeconds = 10f;
    public const float ParalysisSeconds = 2f;

    private const float arrivalDistance = 0.1f;
    private static readonly Vector3 parkedPosition = new(0f, 20f, 0f);
    private static readonly Vector2 normalHitBox = new(1.2f, 1.2f);
    private static readonly Vector2 smallHitBox = new(0.4f, 0.4f);
    private static readonly Color slowedTint = new(0.55f, 0.8f, 1f);
    private static readonly Color paralysedTint = new(1f, 0.92f, 0.4f);

    public EnemyManager enemyManager = null!;
    public BoxCollider2D boxCollider = null!;
    public GameObject hideImage = null!;
    public EnemyHpBar HpBarWhite = null!;

    /// <summary>Shown while slowed (and not paralysed), so the player sees the Witch's work.</summary>
    public GameObject slowedIcon = null!;

    /// <summary>Shown while paralysed.</summary>
    public GameObject paralysedIcon = null!;

    /// <summary>
    /// Borrowed from the manager's pool for one life; null from ReturnEffect until the next
    /// InitializeEnemy.
    /// </summary>
    public GameObject? effect;
    public EnemyStatStruct stat;
    public int enemyLv;
    public float hpMax;
    public float hpInner;
    public float attack;
    public float exp;
    public float gold = 1f;
    public float speed;
    public int color;
    public float armour;
    public float slowedTimer;
    public float paraTimer;
    public EnemyManager.EnemyTag enemyTag;

    /// <summary>The next death of a reviving enemy turns into a revival; the template starts with it set.</summary>
    public bool reviveSwitch = true;
    public int startLine;

    // Sized for the longest route, a bridge crossed on every floor, so that reuse never grows them.
    public List<Vector2> route = new(LineManager.FloorCount + 2);
    public List<Vector2> nextPos = new(2 * (LineManager.FloorCount + 1));

    /// <summary>
    /// Kept beside effect so that tinting needs no component lookup each frame; both are set and
    /// cleared together.
    /// </summary>
    private SpriteRenderer? effectRenderer;

    public float hp
    {
        get => hpInner;
        set
        {
            // Capped above only, so a killing blow may leave it negative; the bar clamps its own
            // fill. hpMax must be set first.
            hpInner = Math.Min(value, hpMax);
            HpUpdate();
        }
    }

    public void HpUpdate() => HpBarWhite.fillAmount = hpInner / hpMax;

    /// <summary>
    /// Serves new, reused and reviving enemies alike, so whatever a life changes has to be reset
    /// here. Only reviveSwitch is left alone, because a revival clears it just before calling.
    /// Without a battle, wave 1 and level 1 apply.
    /// </summary>
    public void InitializeEnemy(int no, int lv, int line)
    {
        var battle = DungeonSystemManager.instance;
        var wave = battle?.currentWave ?? 1;
        var battleLv = battle?.currentLv ?? 1f;
        var board = LineManager.instance!;
        var levelsAbove = lv - 1;

        enemyManager = EnemyManager.instance!;
        stat = enemyManager.enemyDictList[no];

        effect = enemyManager.MakeEnemyEffect(no, gameObject);
        // A reused visual keeps the offset and depth of its last use, so it is centred again.
        effect.transform.localPosition = Vector3.Zero;
        effectRenderer = effect.GetComponent<SpriteRenderer>();

        enemyLv = lv;
        exp = wave + 4;
        gold = 1f + ((wave - 1) * 0.5f) + (battleLv * 0.01f);

        attack = stat.attack + (levelsAbove * stat.attack / 20f);
        // Each level above the first adds a fifth of the base, against a twentieth for attack: at
        // level 6, 19 hit points become 38 and attack 10 becomes 12.5.
        hpMax = stat.hp + (levelsAbove * stat.hp / 5f);
        hp = hpMax;

        slowedTimer = 0f;
        paraTimer = 0f;
        startLine = line;
        speed = stat.speed;
        color = stat.color;
        armour = stat.armour + (levelsAbove * stat.armour / 5f);

        board.FindRoute(line, route);
        // Lanes 0 to 4 stand at x −4, −2, 0, 2 and 4.
        transform.position = new Vector3((2f * line) - 4f, 10f, 0f);

        nextPos.Clear();
        enemyTag = stat.enemyTag;
        if (enemyTag == EnemyManager.EnemyTag.flying)
        {
            // A flyer ignores bridges and has one target in its column. That lies below
            // LeaveBoardY, so it leaves the board before arriving.
            nextPos.Add(new Vector2(board.CalcLineToWorldPosition(route[0]).X, -6f));
        }
        else
        {
            for (var i = 1; i < route.Count; i++)
            {
                var to = board.CalcLineToWorldPosition(route[i]);
                var from = board.CalcLineToWorldPosition(route[i - 1]);
                // Sideways at the old height first, then down: from (−2, 4) to (0, 2) goes by way
                // of (0, 4). Where the lane stays the same, this corner equals the previous point
                // and is dropped on arrival.
                nextPos.Add(new Vector2(to.X, from.Y));
                nextPos.Add(to);
            }
        }

        var hidden = enemyTag == EnemyManager.EnemyTag.hide;
        effect.SetActive(!hidden);
        hideImage.SetActive(hidden);
        HpBarWhite.gameObject.SetActive(!hidden);
        // With the hit box off, the manager's aiming sweep can't find a hidden enemy. The other
        // kinds switch it on again, as the object may have been a hidden one before.
        boxCollider.enabled = !hidden;
        boxCollider.size = enemyTag == EnemyManager.EnemyTag.small ? smallHitBox : normalHitBox;
        ShowStatus();
        HpBarWhite.Place();
    }

    /// <summary>
    /// Subtracts the damage as given; armour isn't read here, only cleared by armour breakers.
    /// </summary>
    public void TakeDamage(HeroScript from, float damage, bool isCrit)
    {
        if (isCrit && enemyTag == EnemyManager.EnemyTag.critArmor)
        {
            damage = 1f;
        }

        // Recorded before the subtraction, so the statistics receive the hit points left before
        // this blow.
        BattleStatistics.instance?.RecordHit(from.statStruct.no, damage, hp);
        hp -= damage;
        ShowDamage(damage, isCrit);
        engine.Audio.Play(isCrit ? SoundIds.CriticalHit : SoundIds.Hit);

        if (from.statStruct.isBreakArmour)
        {
            armour = 0f;
        }

        if (from.statStruct.isSlowing)
        {
            // Restarts the time rather than adding to it: a hit with 4 seconds left gives 10, not
            // 14.
            slowedTimer = SlowSeconds;
        }

        if (from.statStruct.isParalyzing)
        {
            paraTimer = ParalysisSeconds;
        }

        if (isCrit && from.statStruct.isShootUpward)
        {
            from.timer = 100f;
        }

        ShowStatus();
        if (hp > 0f)
        {
            return;
        }

        // A revival pays no reward and counts no kill. The enemy stays in the active list and in
        // enemyInField, so the wave can't end meanwhile. The visual goes back first because
        // InitializeEnemy borrows another and overwrites the reference.
        if (enemyTag == EnemyManager.EnemyTag.revive && reviveSwitch)
        {
            ReturnEffect();
            reviveSwitch = false;
            InitializeEnemy(stat.no, enemyLv, startLine);
            return;
        }

        var shop = ShoppingManager.instance;
        engine.Audio.Play(SoundIds.Kill);
        BattleStatistics.instance?.RecordKill(from.statStruct.no);
        shop?.GainMana(gold * shop.diceRuleGoldMultiplier * 0.65f);
        from.GainExp(exp);
        var battle = DungeonSystemManager.instance;
        if (battle is not null)
        {
            battle.infiniteScore = Saturating.Add(battle.infiniteScore, enemyLv);
        }

        DisableThis();
    }

    /// <summary>
    /// Call once per life: a second call would list the object as idle twice and lower enemyInField
    /// twice.
    /// </summary>
    public void DisableThis()
    {
        ReturnEffect();

        // Whichever way it leaves, an enemy object comes back ready to revive, also after it leaked
        // past the player's line with its revival spent.
        reviveSwitch = true;
        enemyManager.enEnemyList.Remove(this);
        enemyManager.disEnemyList.Add(this);
        transform.position = parkedPosition;
        // Cleared at once, so that heroes don't aim at an idle enemy until the manager's next
        // sweep.
        if (enemyManager.nearestEnemy == this)
        {
            enemyManager.nearestEnemy = null;
        }

        enemyManager.enemyInField--;
        gameObject.SetActive(false);
    }

    public void MoveDownward()
    {
        var t = Time.deltaTime;
        if (enemyTag == EnemyManager.EnemyTag.heal)
        {
            // Heals half of hpMax per second, also while paralysed: with 12 hit points, a 0.02
            // second frame restores 0.12.
            hp = Math.Min(hpMax, hp + (hpMax * 0.5f * t));
        }

        var position = transform.position;
        var here = new Vector2(position.X, position.Y);
        if (nextPos.Count > 0)
        {
            var target = nextPos[0];
            var distance = Vector2.Distance(here, target);
            if (distance > arrivalDistance)
            {
                // The exact comparison works because the countdown below stops at exactly 0.
                if (paraTimer == 0f)
                {
                    var velocity = slowedTimer > 0f ? speed * 0.5f : speed;
                    var direction = Vector2.Normalize(target - here);
                    var step = direction * velocity * t;
                    // Never steps past the waypoint: with 0.3 to go and a step of 0.6, it moves
                    // 0.3. The distance check above also keeps Normalize from getting a zero
                    // vector.
                    here += step.Length() < distance ? step : direction * distance;
                }
            }
            else
            {
                here = target;
                nextPos.RemoveAt(0);
            }

            transform.position = new Vector3(here, 0f);
        }

        // Both timers run together, so an enemy slowed and paralysed by one hit stays slowed for 8
        // seconds after it can move again.
        slowedTimer = Math.Max(0f, slowedTimer - t);
        paraTimer = Math.Max(0f, paraTimer - t);
        ShowStatus();

        // The inactive visual marks an enemy still hidden, so this happens once per life.
        if (effect is not null && !effect.activeSelf && here.Y < RevealBelowY && enemyTag == EnemyManager.EnemyTag.hide)
        {
            boxCollider.enabled = true;
            hideImage.SetActive(false);
            effect.SetActive(true);
            HpBarWhite.gameObject.SetActive(true);
        }

        // A leak hurts the player by attack and brings no gold or experience; a reviving enemy
        // doesn't revive here. The return keeps the bar from being laid for an object already
        // given back.
        if (here.Y < LeaveBoardY)
        {
            DungeonSystemManager.instance?.TakeDamage(attack);
            BattleStatistics.instance?.enemiesLeaked += 1;
            DisableThis();
            return;
        }

        HpBarWhite.Place();
    }

    protected override void Update() => MoveDownward();

    private void ReturnEffect()
    {
        if (effect is null)
        {
            return;
        }

        // Uses stat.no to pick the pool, so it must run before stat is replaced.
        enemyManager.ReturnEnemyEffect(stat.no, effect);
        effect = null;
        effectRenderer = null;
    }

    /// <summary>Hits come many a frame in a crowded wave, so the number is written without making a string.</summary>
    private void ShowDamage(float damage, bool isCrit)
    {
        var position = transform.position;
        if (isCrit)
        {
            Manager.Required<TextAlarmManager>().MakeTextAlarm($"Critical\n{damage:F0}", new Vector2(position.X, position.Y), TextAlarmStyle.critical);
        }
        else
        {
            Manager.Required<TextAlarmManager>().MakeTextAlarm($"{damage:F0}", new Vector2(position.X, position.Y), TextAlarmStyle.damage);
        }
    }

    /// <summary>
    /// Paralysis hides slowness, which shows again if its timer outlasts the paralysis. White
    /// removes the tint that a reused visual may still carry.
    /// </summary>
    private void ShowStatus()
    {
        var paralysed = paraTimer > 0f;
        var slowed = !paralysed && slowedTimer > 0f;
        paralysedIcon.SetActive(paralysed);
        slowedIcon.SetActive(slowed);
        if (effectRenderer is not null)
        {
            effectRenderer.color = paralysed ? paralysedTint : slowed ? slowedTint : Color.white;
        }
    }
}
