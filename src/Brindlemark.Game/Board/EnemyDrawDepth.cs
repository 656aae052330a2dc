using System.Numerics;
using Brindlemark.Platform.Objects;

namespace Brindlemark.Game.Board;

/// <summary>
/// Draws an enemy further down the board over the ones behind it, so that the leader of a crowded lane
/// shows whole and every hit-point bar stays with its own enemy instead of melting into its
/// neighbours'. Only the pictures move in depth: the enemy itself stays at z 0, with its hit box and
/// the point the shots fly at.
/// </summary>
public sealed class EnemyDrawDepth : Component
{
    /// <summary>Depth per world unit of height: lower on the board is nearer, and nearer is drawn later.</summary>
    public const float depthPerHeight = 0.01f;

    public EnemyScript enemy = null!;

    protected override void Update()
    {
        var depth = enemy.transform.position.Y * depthPerHeight;
        SetDepth(enemy.effect, depth);
        SetDepth(enemy.hideImage, depth);
        SetDepth(enemy.HpBarWhite.gameObject, depth);
        SetDepth(enemy.slowedIcon, depth);
        SetDepth(enemy.paralysedIcon, depth);
    }

    private static void SetDepth(GameObject? picture, float depth)
    {
        if (picture is null)
        {
            return;
        }

        var place = picture.transform.localPosition;
        picture.transform.localPosition = new Vector3(place.X, place.Y, depth);
    }
}
