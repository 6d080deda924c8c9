using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>A 2D collision shape on an object. A trigger reports contacts but does not block.</summary>
/// <remarks>
/// Only the engine's shapes exist (<see cref="BoxCollider2D"/>, <see cref="CircleCollider2D"/>). A collider takes
/// part in queries and contacts while it is enabled and its object is active in the hierarchy. Hiding, disabling
/// or destroying it ends its contacts at once (see <see cref="PhysicsWorld"/>); showing it again makes them enter
/// again at the next physics step.
/// </remarks>
public abstract class Collider2D : Component
{
    private protected Collider2D() { }

    public bool isTrigger { get; set; }

    /// <summary>Centre of the shape relative to the object's position, in local units.</summary>
    public Vector2 offset { get => _offset; set { _offset = value; ShapeChanged(); } }

    private Vector2 _offset;

    // A changed size or offset makes the next sync work the shape out again.
    private protected void ShapeChanged() => SyncedStamp = -1;

    /// <summary>World-space centre of the shape.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var p = transform.TransformPoint(new Vector3(offset, 0));
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Axis-aligned world bounds.</summary>
    public abstract (Vector2 min, Vector2 max) Bounds { get; }

    /// <summary>The rigid body on this object or a parent, if any.</summary>
    public Rigidbody2D? attachedRigidbody => GetComponentInParent<Rigidbody2D>();

    /// <summary>True when the world point lies inside the shape or on its edge, where the object is now.</summary>
    public bool OverlapPoint(Vector2 point) => ComputeShape().Contains(point);

    /// <summary>True while this collider is in a reported contact (trigger or solid) with <paramref name="other"/>.</summary>
    public bool IsTouching(Collider2D other)
    {
        if (Contacts is null) return false;
        foreach (var c in Contacts)
            if (c.Alive && !c.IsNew && ReferenceEquals(c.Other(this), other)) return true;
        return false;
    }

    /// <summary>The shape where the object is now, in world space.</summary>
    internal abstract Shape2D ComputeShape();

    #region State kept by the physics world

    /// <summary>Unique per world, in order of attachment; orders query results.</summary>
    internal int PhysicsId;

    /// <summary>The shape as of the last sync (what queries and contacts see).</summary>
    internal Shape2D Shape;

    /// <summary>The enabled body this collider moved with at the last sync.</summary>
    internal Rigidbody2D? Body;

    internal GridState GridState;

    /// <summary>The transform chain's stamp when the shape was last worked out; -1 when it must be again.</summary>
    internal int SyncedStamp = -1;
    internal int CellX0, CellY0, CellX1, CellY1;
    internal int QueryStamp;
    internal List<Contact2D>? Contacts;

    internal override void Attached()
    {
        PhysicsId = 0;
        Body = null;
        GridState = GridState.None;
        QueryStamp = 0;
        Contacts = null;
        Context.Physics.ColliderAttached(this);
    }

    protected override void OnEnable() => Context.Physics.ColliderEnabled(this);

    protected override void OnDisable() => Context.Physics.ColliderDisabled(this);

    #endregion
}
