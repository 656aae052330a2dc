using System.Numerics;

namespace Brindlemark.Platform.Objects;

/// <summary>
/// Place of an object in the world. Parents offset and scale their children; rotation only turns the
/// object's own picture, which is all the game needs.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Transform? parentInner;

    internal Transform(GameObject owner)
    {
        gameObject = owner;
    }

    public GameObject gameObject { get; }

    public Vector3 localPosition { get; set; }

    public Vector3 localScale { get; set; } = Vector3.One;

    /// <summary>Rotation about the z axis, in degrees, anticlockwise.</summary>
    public float localRotationZ { get; set; }

    public Transform? parent => parentInner;

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Vector3 lossyScale => parentInner is null ? localScale : parentInner.lossyScale * localScale;

    public Vector3 position
    {
        get => parentInner is null ? localPosition : parentInner.position + (parentInner.lossyScale * localPosition);
        set
        {
            if (parentInner is null)
            {
                localPosition = value;
                return;
            }

            var scale = parentInner.lossyScale;
            var offset = value - parentInner.position;
            localPosition = new Vector3(Divide(offset.X, scale.X), Divide(offset.Y, scale.Y), Divide(offset.Z, scale.Z));
        }
    }

    public void Rotate(float degreesZ) => localRotationZ = (localRotationZ + degreesZ) % 360f;

    /// <summary>Moves the object under <paramref name="newParent"/>, keeping its world position.</summary>
    public void SetParent(Transform? newParent, bool keepWorldPosition = true)
    {
        if (newParent == parentInner)
        {
            return;
        }

        for (var ancestor = newParent; ancestor is not null; ancestor = ancestor.parentInner)
        {
            if (ancestor == this)
            {
                throw new InvalidOperationException("An object cannot become its own descendant.");
            }
        }

        var world = position;
        parentInner?.children.Remove(this);
        parentInner = newParent;
        newParent?.children.Add(this);
        if (keepWorldPosition)
        {
            position = world;
        }

        gameObject.AfterParentChange();
    }

    internal void DetachChildForDestroy(Transform child) => children.Remove(child);

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}
