using System.Numerics;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Board;

/// <summary>
/// An enemy's hit-point bar drawn as two lines over its head: a dark track and the white remainder.
/// Lines are laid in world points, so the enemy re-lays them after every move. It shows only once
/// the enemy has been hurt.
/// </summary>
public sealed class EnemyHpBar : Component
{
    public LineRenderer back = null!;
    public LineRenderer front = null!;

    /// <summary>Full length of the bar in world units.</summary>
    public float length = 1f;

    /// <summary>How far the dark track reaches past the bar's ends, so that it frames the bar.</summary>
    public float trackOverhang = 0.04f;

    private float fillAmountInner = 1f;

    public float fillAmount
    {
        get => fillAmountInner;
        set
        {
            fillAmountInner = Math.Clamp(value, 0f, 1f);
            Place();
        }
    }

    public void Place()
    {
        // A full bar says nothing and crowds the lanes (and the counters above the entry row).
        var damaged = fillAmountInner < 1f;
        back.enabled = damaged;
        front.enabled = damaged;
        if (!damaged)
        {
            return;
        }

        var position = transform.position;
        var left = new Vector3(position.X - (length * 0.5f), position.Y, 0f);
        back.SetPositions(left - new Vector3(trackOverhang, 0f, 0f), left + new Vector3(length + trackOverhang, 0f, 0f));
        front.SetPositions(left, left + new Vector3(length * fillAmountInner, 0f, 0f));
    }
}
