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
