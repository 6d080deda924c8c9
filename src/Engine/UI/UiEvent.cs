using Engine.Core;

namespace Engine.UI;

/// <summary>A list of listeners of a UI event (a click, a value change).</summary>
/// <remarks>Listeners bound by the scene's composition (<see cref="AddPersistentListener(Action)"/>) stay when code
/// removes its own with <see cref="RemoveAllListeners"/>. Each listener runs once per invoke, in the order
/// added: scene-bound first, then code-bound. Listeners added or removed while the event runs take effect from the
/// next invoke. A throwing listener is logged and the others still run.</remarks>
public sealed class UiEvent
{
    private readonly List<PersistentCall> _persistent = new();
    private readonly List<Action> _runtime = new();

    public void AddListener(Action listener) => _runtime.Add(listener);
    public void RemoveListener(Action listener) => _runtime.Remove(listener);

    /// <summary>Removes every listener added by code; scene-bound ones stay.</summary>
    public void RemoveAllListeners() => _runtime.Clear();

    /// <summary>Binds a listener as part of the scene (kept by <see cref="RemoveAllListeners"/> and by copies).</summary>
    public void AddPersistentListener(Action listener) => _persistent.Add(new PersistentCall(null, null, listener));

    /// <summary>Binds a scene listener that acts on <paramref name="target"/>. In a copy of a template that holds
    /// the target, the copy's listener acts on the copied target; a destroyed target is skipped.</summary>
    public void AddPersistentListener<TTarget>(TTarget target, Action<TTarget> listener) where TTarget : EngineObject =>
        _persistent.Add(new PersistentCall(target, o => listener((TTarget)o), null) { Source = listener });

    public int ListenerCount => _persistent.Count + _runtime.Count;

    public int PersistentListenerCount => _persistent.Count;

    /// <summary>The listeners as they were bound, in the order they run (for telling what a button does).</summary>
    public IEnumerable<Delegate> Listeners()
    {
        foreach (var p in _persistent)
            if (((Delegate?)p.Source ?? p.Plain) is { } d) yield return d;
        foreach (var l in _runtime) yield return l;
    }

    public void Invoke() => Invoke(null, "UI listener");

    /// <summary>Invokes the listeners; a throwing one is logged as coming from <paramref name="source"/>'s
    /// <paramref name="hook"/> (the button and its event), so the log names the element.</summary>
    internal void Invoke(Component? source, string hook)
    {
        if (ListenerCount == 0) return;
        var persistent = _persistent.Count == 0 ? Array.Empty<PersistentCall>() : _persistent.ToArray();
        var runtime = _runtime.Count == 0 ? Array.Empty<Action>() : _runtime.ToArray();
        foreach (var p in persistent) Run(p.Target, p.OnTarget, p.Plain, source, hook);
        foreach (var l in runtime) Run(null, null, l, source, hook);
    }

    private static void Run(EngineObject? target, Action<EngineObject>? onTarget, Action? plain, Component? source, string hook)
    {
        try
        {
            if (onTarget is not null) { if (EngineObject.IsAlive(target)) onTarget(target); }
            else plain?.Invoke();
        }
        catch (Exception ex) { EngineContext.TryGetCurrent()?.ReportException(source, hook, ex); }
    }

    /// <summary>A copy for a copied widget: scene-bound listeners come along, code-bound ones do not.</summary>
    internal UiEvent CloneForCopy(IReadOnlyDictionary<EngineObject, EngineObject>? map = null)
    {
        var e = new UiEvent();
        foreach (var p in _persistent) e._persistent.Add(p.Remap(map));
        return e;
    }
}

/// <summary>A UI event that carries a value (a toggle's state, a slider's value, an input's text).</summary>
/// <remarks>Same rules as <see cref="UiEvent"/>.</remarks>
public sealed class UiEvent<T>
{
    private readonly List<PersistentCall<T>> _persistent = new();
    private readonly List<Action<T>> _runtime = new();

    public void AddListener(Action<T> listener) => _runtime.Add(listener);
    public void RemoveListener(Action<T> listener) => _runtime.Remove(listener);
    public void RemoveAllListeners() => _runtime.Clear();
    public void AddPersistentListener(Action<T> listener) => _persistent.Add(new PersistentCall<T>(null, null, listener));

    /// <summary>Binds a scene listener that acts on <paramref name="target"/> (remapped in copies, see <see cref="UiEvent"/>).</summary>
    public void AddPersistentListener<TTarget>(TTarget target, Action<TTarget, T> listener) where TTarget : EngineObject =>
        _persistent.Add(new PersistentCall<T>(target, (o, v) => listener((TTarget)o, v), null));

    public int ListenerCount => _persistent.Count + _runtime.Count;

    public int PersistentListenerCount => _persistent.Count;

    public void Invoke(T value) => Invoke(value, null, "UI listener");

    /// <summary>Invokes the listeners, logging a throwing one as <paramref name="source"/>'s <paramref name="hook"/>.</summary>
    internal void Invoke(T value, Component? source, string hook)
    {
        if (ListenerCount == 0) return;
        var persistent = _persistent.Count == 0 ? Array.Empty<PersistentCall<T>>() : _persistent.ToArray();
        var runtime = _runtime.Count == 0 ? Array.Empty<Action<T>>() : _runtime.ToArray();
        foreach (var p in persistent) Run(p.Target, p.OnTarget, p.Plain, value, source, hook);
        foreach (var l in runtime) Run(null, null, l, value, source, hook);
    }

    private static void Run(EngineObject? target, Action<EngineObject, T>? onTarget, Action<T>? plain, T value, Component? source, string hook)
    {
        try
        {
            if (onTarget is not null) { if (EngineObject.IsAlive(target)) onTarget(target, value); }
            else plain?.Invoke(value);
        }
        catch (Exception ex) { EngineContext.TryGetCurrent()?.ReportException(source, hook, ex); }
    }

    internal UiEvent<T> CloneForCopy(IReadOnlyDictionary<EngineObject, EngineObject>? map = null)
    {
        var e = new UiEvent<T>();
        foreach (var p in _persistent) e._persistent.Add(p.Remap(map));
        return e;
    }
}

internal readonly record struct PersistentCall(EngineObject? Target, Action<EngineObject>? OnTarget, Action? Plain)
{
    /// <summary>The listener as it was bound (for a targeted one, the method that acts on the target).</summary>
    public Delegate? Source { get; init; }

    public PersistentCall Remap(IReadOnlyDictionary<EngineObject, EngineObject>? map) =>
        Target is not null && map is not null && map.TryGetValue(Target, out var copy) ? this with { Target = copy } : this;
}

internal readonly record struct PersistentCall<T>(EngineObject? Target, Action<EngineObject, T>? OnTarget, Action<T>? Plain)
{
    public PersistentCall<T> Remap(IReadOnlyDictionary<EngineObject, EngineObject>? map) =>
        Target is not null && map is not null && map.TryGetValue(Target, out var copy) ? this with { Target = copy } : this;
}
