namespace Engine.Core;

/// <summary>Base of everything that can be destroyed: game objects and components.</summary>
/// <remarks>
/// A destroyed object compares equal to <c>null</c>, so "when X exists" checks and stale references
/// behave the same as for an object that was never made. Destruction of a game object is deferred to
/// the end of the frame; <see cref="IsDestroyed"/> turns true at that point.
/// </remarks>
public abstract class EngineObject
{
    /// <summary>True once the object has been destroyed (at the end of the frame of its Destroy call).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The object's name.</summary>
    public virtual string name { get; set; } = "";

    /// <summary>True when <paramref name="obj"/> is a live object (not null and not destroyed).</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? obj) =>
        obj is not null && !obj.IsDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aAlive = IsAlive(a);
        var bAlive = IsAlive(b);
        if (!aAlive || !bAlive) return aAlive == bAlive;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? obj) => IsAlive(obj);

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{GetType().Name}({name})";
}
