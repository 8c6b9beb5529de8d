using System.Numerics;

namespace Barricade.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent. World values compose the
/// parents' translation, rotation and scale. Euler angles are in degrees and applied z, then x,
/// then y. <see cref="right"/> is the world rotation applied to (1, 0, 0) and ignores scale, so a
/// negative x scale mirrors a picture without turning its right direction.
/// </summary>
public sealed class Transform
{
    // Exactly as long as the number of children (most objects have none and share the empty array).
    private Transform[] _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    internal Transform(GameObject owner) => gameObject = owner;

    /// <summary>The object this transform places.</summary>
    public GameObject gameObject { get; }

    /// <summary>The parent, or null for a root.</summary>
    public Transform? parent { get; private set; }

    /// <summary>The children in the order they were attached.</summary>
    public IReadOnlyList<Transform> children => _children;

    // The list itself, for engine loops that run every frame (no interface calls).
    internal Transform[] ChildList => _children;

    /// <summary>
    /// Whether a collider was ever attached to this object or one below it; never cleared. Every
    /// parent of a flagged transform is flagged, so a move of a transform without it (a posed
    /// picture) has nothing to tell the physics world and reads nothing but this transform.
    /// </summary>
    internal bool SubtreeHasColliders { get; private set; }

    /// <summary>Flags this transform and its parents as holding a collider.</summary>
    internal void MarkHoldsColliders()
    {
        for (var t = this; t is not null && !t.SubtreeHasColliders; t = t.parent) t.SubtreeHasColliders = true;
    }

    /// <summary>Number of children.</summary>
    public int childCount => _children.Length;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            var moved = value != _localPosition;
            _localPosition = value;
            if (moved) NotifyMoved();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            var turned = value != _localRotation;
            _localRotation = value;
            if (turned) NotifyMoved();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            var resized = value != _localScale;
            _localScale = value;
            if (resized) NotifyMoved();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (z, then x, then y).</summary>
    public Vector3 localEulerAngles
    {
        get => Euler.ToEuler(localRotation);
        set => localRotation = Euler.ToQuaternion(value);
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 eulerAngles
    {
        get => Euler.ToEuler(rotation);
        set => rotation = Euler.ToQuaternion(value);
    }

    /// <summary>World rotation.</summary>
    public Quaternion rotation
    {
        get => parent is null ? localRotation : Quaternion.Normalize(parent.rotation * localRotation);
        set => localRotation = parent is null
            ? value
            : Quaternion.Normalize(Quaternion.Inverse(parent.rotation) * value);
    }

    /// <summary>World scale, the product of the parents' scales (no shear).</summary>
    public Vector3 lossyScale => parent is null ? _localScale : parent.lossyScale * _localScale;

    /// <summary>World position.</summary>
    public Vector3 position
    {
        get => parent is null ? localPosition : parent.TransformPoint(localPosition);
        set => localPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>The world rotation applied to (1, 0, 0); scale plays no part.</summary>
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    /// <summary>The world rotation applied to (0, 1, 0).</summary>
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>Maps a point from this transform's space into world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * _localScale;
        var placed = Vector3.Transform(scaled, localRotation) + localPosition;
        return parent is null ? placed : parent.TransformPoint(placed);
    }

    /// <summary>Maps a world point into this transform's space. Axes of zero scale map to 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = parent is null ? world : parent.InverseTransformPoint(world);
        var unrotated = Vector3.Transform(inParent - localPosition, Quaternion.Inverse(localRotation));
        return new Vector3(SafeDivide(unrotated.X, _localScale.X), SafeDivide(unrotated.Y, _localScale.Y),
            SafeDivide(unrotated.Z, _localScale.Z));
    }

    /// <summary>
    /// Attaches this transform to a new parent. With <paramref name="worldPositionStays"/> the world
    /// position and rotation are kept; otherwise the local values are kept.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = false)
    {
        if (newParent == parent) return;
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own descendant.");

        var wasActive = gameObject.activeInHierarchy;
        var worldPos = position;
        var worldRot = rotation;
        parent?.RemoveChild(this);
        parent = newParent;
        newParent?.AddChild(this);
        if (SubtreeHasColliders) newParent?.MarkHoldsColliders();
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
        }
        NotifyMoved();
        gameObject.Engine.OnHierarchyActivityMaybeChanged(gameObject, wasActive);
    }

    /// <summary>Child at an index.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>The first child with the given name, searched one level deep; null when none.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in _children)
            if (child.gameObject.name == name) return child;
        return null;
    }

    private void AddChild(Transform child)
    {
        var grown = new Transform[_children.Length + 1];
        _children.CopyTo(grown, 0);
        grown[^1] = child;
        _children = grown;
    }

    private void RemoveChild(Transform child)
    {
        var at = Array.IndexOf(_children, child);
        if (at < 0) return;
        if (_children.Length == 1)
        {
            _children = [];
            return;
        }
        var shrunk = new Transform[_children.Length - 1];
        Array.Copy(_children, 0, shrunk, 0, at);
        Array.Copy(_children, at + 1, shrunk, at, shrunk.Length - at);
        _children = shrunk;
    }

    internal void DetachFromParentForDestroy()
    {
        parent?.RemoveChild(this);
        parent = null;
    }

    // Every change of placement goes through here, so the physics world can keep its cached
    // collider shapes and grid cells up to date for this transform and everything below it.
    // Setting a value it already has is no change (a zombie sets its depth every frame), so it
    // costs nothing; NaN never equals itself, so NaN always counts as a change.
    private void NotifyMoved()
    {
        if (SubtreeHasColliders) gameObject.Engine.Physics.OnTransformChanged(this);
    }

    private static float SafeDivide(float value, float scale) => scale == 0f ? 0f : value / scale;
}
