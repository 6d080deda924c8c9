using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>A 2D collision shape on an object. A trigger reports contacts but does not block.</summary>
public abstract class Collider2D : Component
{
    public bool isTrigger { get; set; }

    /// <summary>Centre of the shape relative to the object's position, in local units.</summary>
    public Vector2 offset { get; set; }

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
}
