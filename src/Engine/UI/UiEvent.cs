namespace Engine.UI;

/// <summary>A list of listeners of a UI event (a click, a value change).</summary>
/// <remarks>Listeners bound by the scene's composition (<see cref="AddPersistentListener"/>) stay when code
/// removes its own with <see cref="RemoveAllListeners"/>. Each listener runs once per invoke, in the order
/// added: scene-bound first, then code-bound. A throwing listener is logged and the others still run.</remarks>
public sealed class UiEvent
{
    private readonly List<Action> _persistent = new();
    private readonly List<Action> _runtime = new();

    public void AddListener(Action listener) => _runtime.Add(listener);
    public void RemoveListener(Action listener) => _runtime.Remove(listener);

    /// <summary>Removes every listener added by code; scene-bound ones stay.</summary>
    public void RemoveAllListeners() => _runtime.Clear();

    /// <summary>Binds a listener as part of the scene (kept by <see cref="RemoveAllListeners"/> and by copies).</summary>
    public void AddPersistentListener(Action listener) => _persistent.Add(listener);

    public int ListenerCount => _persistent.Count + _runtime.Count;

    public void Invoke()
    {
        foreach (var l in _persistent.ToArray().Concat(_runtime.ToArray()))
        {
            try { l(); }
            catch (Exception ex) { EngineContext.TryGetCurrent()?.ReportException(null, "UI listener", ex); }
        }
    }

    /// <summary>A copy for a copied widget: scene-bound listeners come along, code-bound ones do not.</summary>
    internal UiEvent CloneForCopy()
    {
        var e = new UiEvent();
        e._persistent.AddRange(_persistent);
        return e;
    }
}

/// <summary>A UI event that carries a value (a toggle's state, a slider's value, an input's text).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _persistent = new();
    private readonly List<Action<T>> _runtime = new();

    public void AddListener(Action<T> listener) => _runtime.Add(listener);
    public void RemoveListener(Action<T> listener) => _runtime.Remove(listener);
    public void RemoveAllListeners() => _runtime.Clear();
    public void AddPersistentListener(Action<T> listener) => _persistent.Add(listener);

    public void Invoke(T value)
    {
        foreach (var l in _persistent.ToArray().Concat(_runtime.ToArray()))
        {
            try { l(value); }
            catch (Exception ex) { EngineContext.TryGetCurrent()?.ReportException(null, "UI listener", ex); }
        }
    }

    internal UiEvent<T> CloneForCopy()
    {
        var e = new UiEvent<T>();
        e._persistent.AddRange(_persistent);
        return e;
    }
}
