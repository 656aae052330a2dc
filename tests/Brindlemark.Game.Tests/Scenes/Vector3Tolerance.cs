using System.Numerics;

namespace Brindlemark.Game.Tests.Scenes;

/// <summary>Compares positions that come out of eased motion, where the last digits do not matter.</summary>
internal sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

    public int GetHashCode(Vector3 obj) => 0;
}
