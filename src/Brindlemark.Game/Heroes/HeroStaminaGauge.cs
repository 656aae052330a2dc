using System.Numerics;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Heroes;

/// <summary>
/// A hero's stamina bar, filling from the left as a screen image's fill amount would: a dark track and
/// the filled part, drawn as two lines centred on this object.
/// </summary>
public sealed class HeroStaminaGauge : Component
{
    private float fillAmountInner = 1f;

    public LineRenderer track = null!;
    public LineRenderer fill = null!;

    /// <summary>Length of the full bar, in world units.</summary>
    public float length = 1f;

    public float fillAmount
    {
        get => fillAmountInner;
        set
        {
            fillAmountInner = Math.Clamp(value, 0f, 1f);
            Place();
        }
    }

    // Lines are laid in world points and the hero moves while it is dragged.
    protected override void Update() => Place();

    private void Place()
    {
        Vector3 centre = transform.position;
        Vector3 left = new(centre.X - (length * 0.5f), centre.Y, centre.Z);
        track.SetPositions(left, left + new Vector3(length, 0f, 0f));
        fill.SetPositions(left, left + new Vector3(length * fillAmountInner, 0f, 0f));

        // An empty bar would still show the round end of its line.
        fill.enabled = fillAmountInner > 0f;
    }
}
