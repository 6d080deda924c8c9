using System.Numerics;

namespace Engine.Core;

/// <summary>Position, rotation about z and scale of an object, relative to its parent, plus the child list.</summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private float _localRotationZ;
    private Vector3 _localScale = Vector3.One;

    public Transform? parent { get; private set; }

    internal IReadOnlyList<Transform> Children => _children;

    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Transform root => parent is null ? this : parent.root;

    public Vector3 localPosition { get => _localPosition; set { _localPosition = value; Touch(); } }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float localRotationZ { get => _localRotationZ; set { _localRotationZ = value; Touch(); } }

    public Vector3 localScale { get => _localScale; set { _localScale = value; Touch(); } }

    // Every change of a transform's own values or parent takes the next stamp, so a reader that kept the highest
    // stamp of an object's parent chain knows whether the object may have moved since (the physics world's sync).
    private static int s_clock;

    /// <summary>The stamp of this transform's last change.</summary>
    internal int Stamp { get; private set; }

    private void Touch()
    {
        Stamp = Interlocked.Increment(ref s_clock);
        if (this is RectTransform) UiChanged();
    }

    /// <summary>The highest stamp up the parent chain: it changes whenever the world place, turn or scale may have.</summary>
    internal int ChainStamp()
    {
        var stamp = Stamp;
        for (var t = parent; t is not null; t = t.parent)
            stamp = Math.Max(stamp, t.Stamp);
        return stamp;
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float rotationZ
    {
        get => (parent?.rotationZ ?? 0f) + _localRotationZ;
        set { _localRotationZ = value - (parent?.rotationZ ?? 0f); Touch(); }
    }

    public Vector3 lossyScale => parent is null ? _localScale : parent.lossyScale * _localScale;

    /// <summary>World position.</summary>
    public Vector3 position
    {
        get => parent is null ? _localPosition : parent.TransformPoint(_localPosition);
        set { _localPosition = parent is null ? value : parent.InverseTransformPoint(value); Touch(); }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * _localScale;
        var rotated = Rotate(scaled, _localRotationZ);
        var here = rotated + _localPosition;
        return parent is null ? here : parent.TransformPoint(here);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = parent is null ? world : parent.InverseTransformPoint(world);
        var unrotated = Rotate(inParent - _localPosition, -_localRotationZ);
        return new Vector3(
            _localScale.X == 0 ? 0 : unrotated.X / _localScale.X,
            _localScale.Y == 0 ? 0 : unrotated.Y / _localScale.Y,
            _localScale.Z == 0 ? 0 : unrotated.Z / _localScale.Z);
    }

    private static Vector3 Rotate(Vector3 v, float degrees)
    {
        if (degrees == 0f) return v;
        var r = degrees * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(r);
        return new Vector3(v.X * c - v.Y * s, v.X * s + v.Y * c, v.Z);
    }

    /// <summary>Moves this object under <paramref name="newParent"/> (null makes it a root), as the last child.</summary>
    /// <remarks>With <paramref name="worldPositionStays"/> the world position is kept, else the local values are.</remarks>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent)) return;
        for (var t = newParent; t is not null; t = t.parent)
            if (ReferenceEquals(t, this)) throw new InvalidOperationException("An object cannot be its own ancestor.");
        var world = position;
        var wasActive = gameObject.activeInHierarchy;
        if (parent is null) gameObject.Context.Objects.RemoveRoot(gameObject);
        else parent._children.Remove(this);
        parent = newParent;
        gameObject.Context.HierarchyVersion++;
        Touch();
        if (newParent is null) gameObject.Context.Objects.AddRoot(gameObject);
        else newParent._children.Add(this);
        if (worldPositionStays) position = world;
        if (wasActive != gameObject.activeInHierarchy) gameObject.Context.Lifecycle.HierarchyActiveChanged(gameObject);
    }

    internal void DetachFromParentForDestroy()
    {
        gameObject.Context.HierarchyVersion++;
        if (parent is null) gameObject.Context.Objects.RemoveRoot(gameObject);
        else parent._children.Remove(this);
    }

    public int GetSiblingIndex() => parent is null ? gameObject.Context.Objects.RootIndex(gameObject) : parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null) return;
        parent._children.Remove(this);
        parent._children.Insert(Math.Clamp(index, 0, parent._children.Count), this);
        gameObject.Context.HierarchyVersion++;
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by slash path ("BackgroundImage/GoodBackImage/Button1"), reaching inactive ones.</summary>
    /// <remarks>Each segment matches a direct child by name (the first in sibling order); null when a segment is missing.</remarks>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current._children)
                if (!child.IsDestroyed && child.gameObject.name == segment) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>True when this transform is <paramref name="other"/> or lies below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    internal virtual Transform CloneEmpty() => new Transform();

    internal virtual void CopyFrom(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotationZ = source._localRotationZ;
        _localScale = source._localScale;
        Touch();
    }
}
