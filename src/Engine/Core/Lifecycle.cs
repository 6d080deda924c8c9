namespace Engine.Core;

/// <summary>Drives awake, enable, start, the update hooks, disable and destroy of every component of a world.</summary>
internal sealed class Lifecycle
{
    private readonly EngineContext _ctx;
    private readonly List<Component> _live = new();
    // The live components whose class has each update hook, in creation order: a frame's hooks visit only these.
    private readonly List<Component> _updaters = new(), _fixedUpdaters = new(), _lateUpdaters = new();
    // Awoken components not yet started carry a start order (awake order); those that may have become startable
    // since the last pass (awoken, or active and enabled again) are queued here. Pending ones that stay hidden or
    // disabled are never looked at until they are shown or enabled.
    private List<Component> _startable = new(), _startBatch = new();
    private long _nextStartOrder;
    private long _batchCursor = -1, _batchLimit = -1;
    private readonly List<EngineObject> _pendingDestroy = new();
    private List<Component>? _deferred;
    private bool _compact;

    public Lifecycle(EngineContext ctx) => _ctx = ctx;

    /// <summary>Live components in creation order (for tools and the harness).</summary>
    public IReadOnlyList<Component> Live => _live;

    /// <summary>Holds awakening of new components until the scope ends, then awakes them in creation order.</summary>
    public IDisposable DeferAwake(List<Component>? sink = null)
    {
        var outer = _deferred;
        var mine = sink ?? new List<Component>();
        _deferred = mine;
        return new Scope(() =>
        {
            _deferred = outer;
            foreach (var c in mine.ToArray()) TryAwake(c);
        });
    }

    private sealed class Scope(Action end) : IDisposable
    {
        private Action? _end = end;
        public void Dispose() { _end?.Invoke(); _end = null; }
    }

    public void ComponentAdded(Component c)
    {
        if (_deferred is not null) { if (!_deferred.Contains(c)) _deferred.Add(c); return; }
        TryAwake(c);
    }

    private void TryAwake(Component c)
    {
        if (c.IsDestroyed || c.Awoken || !Component.IsAlive(c.gameObject) || !c.gameObject.activeInHierarchy) return;
        c.Awoken = true;
        _live.Add(c);
        var hooks = HooksOf(c);
        if ((hooks & UpdateHook) != 0) _updaters.Add(c);
        if ((hooks & FixedUpdateHook) != 0) _fixedUpdaters.Add(c);
        if ((hooks & LateUpdateHook) != 0) _lateUpdaters.Add(c);
        _ctx.Guard(c, "Awake", c.CallAwake);
        if (c.isActiveAndEnabled && !c.IsDestroyed && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            _ctx.Guard(c, "OnEnable", c.CallOnEnable);
        }
        c.StartOrder = _nextStartOrder++;
        QueueStart(c);
    }

    private void QueueStart(Component c)
    {
        if (c.StartQueued) return;
        c.StartQueued = true;
        _startable.Add(c);
    }

    public void HierarchyActiveChanged(GameObject go) => VisitActiveChange(go, go.activeInHierarchy);

    // Depth first, parents before children; each object's components, then its children, as they stand when
    // reached (a hook may add or remove some). The snapshots come from pools: no allocation per object.
    private void VisitActiveChange(GameObject obj, bool nowActive)
    {
        var comps = _componentPool.Count > 0 ? _componentPool.Pop() : new List<Component>();
        comps.AddRange(obj.Components);
        try
        {
            foreach (var c in comps)
            {
                if (c is Transform || c.IsDestroyed) continue;
                if (nowActive)
                {
                    if (!c.Awoken) { if (_deferred is null) TryAwake(c); }
                    else RefreshComponent(c);
                }
                else RefreshComponent(c);
            }
        }
        finally
        {
            comps.Clear();
            _componentPool.Push(comps);
        }
        if (!nowActive) _ctx.Routines.StopAllOn(obj);
        var children = _childPool.Count > 0 ? _childPool.Pop() : new List<Transform>();
        children.AddRange(obj.transform.Children);
        try
        {
            foreach (var child in children) VisitActiveChange(child.gameObject, nowActive);
        }
        finally
        {
            children.Clear();
            _childPool.Push(children);
        }
    }

    private readonly Stack<List<Component>> _componentPool = new();
    private readonly Stack<List<Transform>> _childPool = new();

    public void RefreshComponent(Component c)
    {
        if (!c.Awoken) { if (c.isActiveAndEnabled && _deferred is null) TryAwake(c); return; }
        if (c.isActiveAndEnabled && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            _ctx.Guard(c, "OnEnable", c.CallOnEnable);
            if (!c.Started)
            {
                if (c.StartOrder < 0) c.StartOrder = _nextStartOrder++;
                QueueStart(c);
            }
        }
        else if (!c.isActiveAndEnabled && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            _ctx.Guard(c, "OnDisable", c.CallOnDisable);
        }
    }

    #region Frame hooks

    public void RunStarts()
    {
        if (_startable.Count == 0) return;
        // The batch is what was queued; the queue takes what the starts themselves awake or enable.
        (_startBatch, _startable) = (_startable, _startBatch);
        var batch = _startBatch;
        foreach (var c in batch) c.StartQueued = false;
        SortByStartOrder(batch, 0);
        // A pending component later in the order that an earlier start shows still starts in this pass; one
        // awoken by a start, or earlier in the order, waits for the next.
        _batchLimit = _nextStartOrder - 1;
        try
        {
            for (var i = 0; i < batch.Count; i++)
            {
                var c = batch[i];
                if (c.IsDestroyed || c.Started || c.StartOrder < 0 || !c.isActiveAndEnabled) continue;
                _batchCursor = c.StartOrder;
                c.Started = true;
                c.StartOrder = -1;
                _ctx.Guard(c, "Start", c.CallStart);
                if (_startable.Count > 0) TakeLaterIntoBatch(batch, i + 1);
            }
        }
        finally
        {
            batch.Clear();
            _batchCursor = _batchLimit = -1;
        }
    }

    // Moves queued components that were pending before the pass and come after the one just started into the
    // rest of the batch, in order.
    private void TakeLaterIntoBatch(List<Component> batch, int from)
    {
        var moved = false;
        for (var k = _startable.Count - 1; k >= 0; k--)
        {
            var c = _startable[k];
            if (c.StartOrder <= _batchCursor || c.StartOrder > _batchLimit) continue;
            c.StartQueued = false;
            _startable.RemoveAt(k);
            batch.Add(c);
            moved = true;
        }
        if (moved) SortByStartOrder(batch, from);
    }

    private static void SortByStartOrder(List<Component> list, int from)
    {
        var sorted = true;
        for (var i = from + 1; i < list.Count && sorted; i++) sorted = list[i - 1].StartOrder <= list[i].StartOrder;
        if (!sorted) list.Sort(from, list.Count - from, StartOrderComparer.Instance);
    }

    private sealed class StartOrderComparer : IComparer<Component>
    {
        public static readonly StartOrderComparer Instance = new();
        public int Compare(Component? a, Component? b) => a!.StartOrder.CompareTo(b!.StartOrder);
    }

    public void RunUpdates() => ForEachStarted(_updaters, static c => c.CallUpdate(), "Update");

    public void RunFixedUpdates() => ForEachStarted(_fixedUpdaters, static c => c.CallFixedUpdate(), "FixedUpdate");

    public void RunLateUpdates() => ForEachStarted(_lateUpdaters, static c => c.CallLateUpdate(), "LateUpdate");

    private const int UpdateHook = 1, FixedUpdateHook = 2, LateUpdateHook = 4;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, int> HookMasks = new();

    // Which of the update hooks the component's class overrides: most components (pictures, texts, layouts) have
    // none, and are in none of the hook lists.
    private static int HooksOf(Component c)
    {
        if (c.HookMask < 0)
            c.HookMask = HookMasks.GetOrAdd(c.GetType(), static type =>
                (Overrides(type, "Update") ? UpdateHook : 0) | (Overrides(type, "FixedUpdate") ? FixedUpdateHook : 0)
                | (Overrides(type, "LateUpdate") ? LateUpdateHook : 0));
        return c.HookMask;
    }

    private static bool Overrides(Type type, string hook)
    {
        const System.Reflection.BindingFlags declared = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(hook, declared, null, Type.EmptyTypes, null);
            if (m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }

    // Components awoken during the pass wait for the next frame.
    private void ForEachStarted(List<Component> components, Action<Component> hook, string hookName)
    {
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Started || c.IsDestroyed || !c.isActiveAndEnabled) continue;
            // Guarded as every hook is, without a delegate made per component and frame.
            try { hook(c); }
            catch (Exception ex) { _ctx.ReportException(c, hookName, ex); }
        }
    }

    #endregion

    #region Destroy

    public void RequestDestroy(EngineObject obj)
    {
        if (!_pendingDestroy.Contains(obj)) _pendingDestroy.Add(obj);
    }

    /// <summary>Destroys everything requested this frame; runs at the end of the frame.</summary>
    public void FlushDestroys()
    {
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var obj in batch) DestroyNow(obj);
        }
        if (_compact)
        {
            _live.RemoveAll(c => c.IsDestroyed);
            _updaters.RemoveAll(c => c.IsDestroyed);
            _fixedUpdaters.RemoveAll(c => c.IsDestroyed);
            _lateUpdaters.RemoveAll(c => c.IsDestroyed);
            _startable.RemoveAll(c => c.IsDestroyed);
            _compact = false;
        }
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                foreach (var child in go.transform.Children.ToArray()) DestroyNow(child.gameObject);
                foreach (var c in go.Components.ToArray()) DestroyComponent(c);
                go.transform.DetachFromParentForDestroy();
                go.IsDestroyed = true;
                _ctx.HierarchyVersion++;
                _ctx.Routines.StopAllOn(go);
                break;
            case Transform t:
                DestroyNow(t.gameObject);
                break;
            case Component c:
                DestroyComponent(c);
                c.gameObject.RemoveComponent(c);
                break;
        }
        _compact = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            _ctx.Guard(c, "OnDisable", c.CallOnDisable);
        }
        if (c.Awoken) _ctx.Guard(c, "OnDestroy", c.CallOnDestroy);
        c.IsDestroyed = true;
        _ctx.HierarchyVersion++;
        if (c is Behaviour b)
        {
            _ctx.Invokes.Cancel(b, null);
            _ctx.Routines.StopAll(b);
        }
    }

    #endregion
}
