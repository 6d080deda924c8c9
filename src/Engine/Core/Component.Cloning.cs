namespace Engine.Core;

public abstract partial class Component
{
    /// <summary>A member-wise copy with fresh life-cycle state, used by template copies.</summary>
    internal Component CloneRaw()
    {
        var c = (Component)MemberwiseClone();
        c.Awoken = false;
        c.Started = false;
        c.EnabledCalled = false;
        c.StartOrder = -1;
        c.StartQueued = false;
        c.IsDestroyed = false;
        c.gameObject = null!;
        return c;
    }

    /// <summary>Called on a copy after its references to template objects were remapped.</summary>
    /// <remarks>Override to give the copy its own mutable state (listener lists, caches) where sharing would be wrong.</remarks>
    protected internal virtual void OnCloned(IReadOnlyDictionary<EngineObject, EngineObject> map) { }
}
