using System.Numerics;

namespace Brindlemark.Platform.Rendering;

/// <summary>A straight line between two world points.</summary>
public sealed class LineRenderer : WorldRenderer
{
    public Vector3 start { get; set; }

    public Vector3 end { get; set; }

    /// <summary>Width in world units.</summary>
    public float width { get; set; } = 0.1f;

    public void SetPositions(Vector3 from, Vector3 to)
    {
        start = from;
        end = to;
    }
}
