using System.Numerics;

namespace Brindlemark.Platform.Rendering;

/// <summary>
/// The recent path of its object, kept for <see cref="time"/> seconds of game time; points are recorded
/// after the frame's updates into a fixed ring, so a busy battle does not allocate for its trails.
/// </summary>
public sealed class TrailRenderer : WorldRenderer
{
    public const int Capacity = 32;

    private readonly Vector3[] points = new Vector3[Capacity];
    private readonly double[] stamps = new double[Capacity];
    private int head;
    private int countInner;

    public float time { get; set; } = 0.25f;

    public float width { get; set; } = 0.15f;

    public int pointCount => countInner;

    /// <summary>Point <paramref name="index"/>, 0 the oldest.</summary>
    public Vector3 GetPoint(int index) => points[(head - countInner + index + (Capacity * 2)) % Capacity];

    /// <summary>Forgets the path, so a reused object does not draw a streak from its old place.</summary>
    public void Clear() => countInner = 0;

    internal void Record(double now)
    {
        while (countInner > 0 && now - stamps[(head - countInner + Capacity) % Capacity] > time)
        {
            countInner--;
        }

        points[head] = transform.position;
        stamps[head] = now;
        head = (head + 1) % Capacity;
        countInner = Math.Min(countInner + 1, Capacity);
    }
}
