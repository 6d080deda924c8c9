using Engine.Core;

namespace Engine.Physics;

/// <summary>A pair of colliders in contact: a trigger contact or a solid one.</summary>
internal sealed class Contact2D
{
    public Collider2D A = null!;
    public Collider2D B = null!;

    /// <summary>The object of each side's body when it is not the collider's own object: it hears the pair too.</summary>
    public GameObject? BodyObjectA, BodyObjectB;
    public long Key;
    public bool Trigger;

    /// <summary>Physics step in which the pair was last found overlapping.</summary>
    public int LastSeen;

    /// <summary>Found but its enter not yet reported; such a pair ends without an exit.</summary>
    public bool IsNew;

    /// <summary>False once ended; the pair leaves the world's list at the next step.</summary>
    public bool Alive;

    public Collider2D Other(Collider2D self) => ReferenceEquals(self, A) ? B : A;

    /// <summary>One key per unordered pair and kind, from the colliders' ids.</summary>
    public static long MakeKey(Collider2D a, Collider2D b, bool trigger)
    {
        var (lo, hi) = a.PhysicsId < b.PhysicsId ? (a.PhysicsId, b.PhysicsId) : (b.PhysicsId, a.PhysicsId);
        return ((long)lo << 32) | ((long)hi << 1) | (trigger ? 1L : 0L);
    }
}
