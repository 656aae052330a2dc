using System.Numerics;
using Brindlemark.Platform.Physics;

namespace Brindlemark.Platform.Objects;

/// <summary>
/// Place of an object in the world. Parents offset and scale their children; rotation only turns the
/// object's own picture, which is all the game needs.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Transform? parentInner;
    private Vector3 localPositionInner;
    private Vector3 localScaleInner = Vector3.One;

    // Hit boxes on this object, and on it and everything below it: moving a node tells the physics
    // queries about exactly the boxes that moved with it.
    private int ownHitBoxes;
    private int hitBoxesBelow;

    internal Transform(GameObject owner)
    {
        gameObject = owner;
    }

    public GameObject gameObject { get; }

    public Vector3 localPosition
    {
        get => localPositionInner;
        set
        {
            localPositionInner = value;
            HitBoxesMoved();
        }
    }

    public Vector3 localScale
    {
        get => localScaleInner;
        set
        {
            if (localScaleInner != value)
            {
                gameObject.engine.UI.LayoutChanged();
            }

            localScaleInner = value;
            HitBoxesMoved();
        }
    }

    /// <summary>Rotation about the z axis, in degrees, anticlockwise.</summary>
    public float localRotationZ { get; set; }

    public Transform? parent => parentInner;

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Vector3 lossyScale => parentInner is null ? localScale : parentInner.lossyScale * localScale;

    public Vector3 position
    {
        get
        {
            GetWorldPlacement(out var world, out _);
            return world;
        }

        set
        {
            if (parentInner is null)
            {
                localPosition = value;
                return;
            }

            parentInner.GetWorldPlacement(out var parentPosition, out var scale);
            var offset = value - parentPosition;
            localPosition = new Vector3(Divide(offset.X, scale.X), Divide(offset.Y, scale.Y), Divide(offset.Z, scale.Z));
        }
    }

    public void Rotate(float degreesZ) => localRotationZ = (localRotationZ + degreesZ) % 360f;

    /// <summary>Room for this many children, so that a pool parking its idle objects here never grows the list while it runs.</summary>
    public void EnsureChildCapacity(int capacity) => children.EnsureCapacity(capacity);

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
        parentInner?.CountHitBoxesBelow(-hitBoxesBelow);
        parentInner = newParent;
        newParent?.children.Add(this);
        newParent?.CountHitBoxesBelow(hitBoxesBelow);
        if (keepWorldPosition)
        {
            position = world;
        }

        HitBoxesMoved();
        gameObject.engine.UI.LayoutChanged();
        gameObject.AfterParentChange();
    }

    /// <summary>
    /// World position and scale in one walk up the tree; reading them separately would rebuild every
    /// ancestor's scale once per level, and hit tests read both for every box.
    /// </summary>
    internal void GetWorldPlacement(out Vector3 worldPosition, out Vector3 worldScale)
    {
        if (parentInner is null)
        {
            worldPosition = localPosition;
            worldScale = localScale;
            return;
        }

        parentInner.GetWorldPlacement(out var parentPosition, out var parentScale);
        worldPosition = parentPosition + (parentScale * localPosition);
        worldScale = parentScale * localScale;
    }

    /// <summary>A hit box was added to (+1) or removed from (−1) this object.</summary>
    internal void CountOwnHitBox(int change)
    {
        ownHitBoxes += change;
        CountHitBoxesBelow(change);
    }

    internal void DetachChildForDestroy(Transform child) => children.Remove(child);

    private void CountHitBoxesBelow(int change)
    {
        if (change == 0)
        {
            return;
        }

        for (var node = this; node is not null; node = node.parentInner)
        {
            node.hitBoxesBelow += change;
        }
    }

    private void HitBoxesMoved()
    {
        if (hitBoxesBelow == 0)
        {
            return;
        }

        if (ownHitBoxes > 0)
        {
            for (var i = 0; i < gameObject.componentCount; i++)
            {
                if (gameObject.GetComponentAt(i) is BoxCollider2D box)
                {
                    box.Moved();
                }
            }
        }

        if (hitBoxesBelow == ownHitBoxes)
        {
            return;
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].HitBoxesMoved();
        }
    }

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}
