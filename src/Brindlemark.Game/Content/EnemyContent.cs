using System.Numerics;
using Brindlemark.Game.Board;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Physics;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Content;

/// <summary>
/// The enemy template (hit box on the Enemy layer, hidden figure, hit-point bar, slowed and paralysed
/// marks) and the twelve enemy pictures, one per catalogue row.
/// </summary>
public static class EnemyContent
{
    /// <summary>
    /// Drawing layers: enemies over the board, their bars and marks over them. Within a layer the lower
    /// enemy is drawn over the higher one (<see cref="EnemyDrawDepth"/>), and a bar's track and fill
    /// share one layer, so that overlapping bars lie one over the other, each whole.
    /// </summary>
    public const int BodyOrder = 10;
    public const int BarOrder = 11;
    public const int MarkOrder = 13;

    /// <summary>Every picture fills the same box; the small kind's picture is drawn small inside it.</summary>
    public const float BodySize = 1.3f;

    private const float barHeight = 0.82f;
    private const float barLength = 0.9f;
    private const float barWidth = 0.1f;
    private const float markSize = 0.5f;
    private static readonly Vector3 markOffset = new(0.6f, 0.5f, 0f);
    private static readonly Color barBackColor = new(0.12f, 0.1f, 0.18f, 0.85f);
    private static readonly Color barColor = new(0.96f, 0.96f, 0.98f);

    public static void Fill(EnemyManager spawner)
    {
        spawner.enemyPrefab = new Template<EnemyScript>(BuildEnemy);
        for (var no = 0; no < spawner.enemyDictList.Count; no++)
        {
            var spriteId = SpriteIds.Enemy(no);
            spawner.enemyEffectList.Add(new Template<SpriteRenderer>(parent => Picture(parent, "look", spriteId, BodySize, BodyOrder)));
        }
    }

    private static EnemyScript BuildEnemy(GameObject parent)
    {
        var body = parent.CreateChild("enemy");
        body.layer = GameFrame.EnemyLayer;
        var enemy = body.AddComponent<EnemyScript>();
        enemy.boxCollider = body.AddComponent<BoxCollider2D>();
        enemy.hideImage = Picture(body, "hidden", SpriteIds.HiddenEnemy, BodySize, BodyOrder).gameObject;

        var bar = body.CreateChild("hpBar");
        bar.transform.localPosition = new Vector3(0f, barHeight, 0f);
        enemy.HpBarWhite = bar.AddComponent<EnemyHpBar>();
        enemy.HpBarWhite.length = barLength;
        enemy.HpBarWhite.back = BarLine(bar, barBackColor, BarOrder, barWidth * 1.8f);
        enemy.HpBarWhite.front = BarLine(bar, barColor, BarOrder, barWidth);

        // An ice crystal for the Witch's slow, a lightning bolt for the Assassin's paralysis.
        enemy.slowedIcon = Mark(body, "slowed", SpriteIds.BlueStone);
        enemy.paralysedIcon = Mark(body, "paralysed", SpriteIds.Stamina);
        body.AddComponent<EnemyDrawDepth>().enemy = enemy;
        return enemy;
    }

    private static SpriteRenderer Picture(GameObject parent, string name, string spriteId, float size, int order)
    {
        var picture = parent.CreateChild(name).AddComponent<SpriteRenderer>();
        picture.spriteId = spriteId;
        picture.size = new Vector2(size, size);
        picture.sortingOrder = order;
        return picture;
    }

    private static GameObject Mark(GameObject body, string name, string spriteId)
    {
        var mark = Picture(body, name, spriteId, markSize, MarkOrder).gameObject;
        mark.transform.localPosition = markOffset;
        mark.SetActive(false);
        return mark;
    }

    private static LineRenderer BarLine(GameObject bar, Color color, int order, float width)
    {
        var line = bar.AddComponent<LineRenderer>();
        line.color = color;
        line.sortingOrder = order;
        line.width = width;
        return line;
    }
}
