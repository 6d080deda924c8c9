using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>A static slot with one value per world, for singletons such as "the live task manager".</summary>
/// <remarks>Tests run many worlds side by side; a plain static would leak one world's instance into another.</remarks>
public sealed class PerWorld<T> where T : class
{
    private readonly ConditionalWeakTable<EngineContext, T> _values = new();

    /// <summary>The value of the world current on this thread; null when none is set or the instance was destroyed.</summary>
    public T? Value
    {
        get
        {
            var ctx = EngineContext.TryGetCurrent();
            if (ctx is null || !_values.TryGetValue(ctx, out var v)) return null;
            return v is EngineObject e && !EngineObject.IsAlive(e) ? null : v;
        }
        set
        {
            var ctx = EngineContext.Current;
            if (value is null) _values.Remove(ctx);
            else _values.AddOrUpdate(ctx, value);
        }
    }
}

/// <summary>The one-per-world component kept across scene loads.</summary>
public static class KeptInstance
{
    /// <summary>Makes <paramref name="self"/> the world's instance and keeps its object across loads, unless a
    /// live instance exists already: then the newcomer's object destroys itself and the answer is false.</summary>
    public static bool Claim<T>(PerWorld<T> slot, T self) where T : Component
    {
        if (slot.Value is { } other && !ReferenceEquals(other, self))
        {
            GameObject.Destroy(self.gameObject);
            return false;
        }
        slot.Value = self;
        GameObject.DontDestroyOnLoad(self.gameObject);
        return true;
    }

    /// <summary>Clears the world's instance when it is <paramref name="self"/> (its destruction hook).</summary>
    public static void Release<T>(PerWorld<T> slot, T self) where T : Component
    {
        if (ReferenceEquals(slot.Value, self)) slot.Value = null;
    }
}
