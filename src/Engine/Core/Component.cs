namespace Engine.Core;

/// <summary>A part attached to a <see cref="GameObject"/>, with the life cycle the loop drives.</summary>
/// <remarks>
/// Life cycle, all on the main thread:
/// <list type="bullet">
/// <item><see cref="Awake"/> once, when the object is first active in the hierarchy. Objects of a scene being
/// loaded are all awoken after the scene is composed, in creation order, before any <see cref="Start"/>.</item>
/// <item><see cref="OnEnable"/> after Awake and whenever the component becomes active again.</item>
/// <item><see cref="Start"/> once, at the start of the first update after Awake while active.</item>
/// <item><see cref="Update"/>, <see cref="LateUpdate"/> every frame and <see cref="FixedUpdate"/> every fixed step,
/// only while active and enabled.</item>
/// <item><see cref="OnDisable"/> when it stops being active, <see cref="OnDestroy"/> when destroyed.</item>
/// </list>
/// An exception thrown by any hook is logged with its stack and the loop goes on.
/// </remarks>
public abstract partial class Component : EngineObject
{
    private bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject { get; internal set; } = null!;

    /// <summary>The transform of the owning object.</summary>
    public Transform transform => gameObject.transform;

    public override string name { get => gameObject?.name ?? ""; set { if (gameObject is not null) gameObject.name = value; } }

    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    /// <summary>Place in the order of starts while awoken and not yet started; -1 otherwise.</summary>
    internal long StartOrder = -1;
    /// <summary>True while the component is in the list of those that may start at the next start pass.</summary>
    internal bool StartQueued;
    /// <summary>Counts a change to what the UI's layout and raycasts depend on.</summary>
    private protected void UiChanged()
    {
        if (gameObject is { } go) go.Context.UiGeometryVersion++;
    }

    /// <summary>Sets a field the UI's layout and raycasts depend on, counting the change when there is one.</summary>
    private protected void SetUi<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        UiChanged();
    }

    /// <summary>The update hooks the class overrides (worked out at the first frame); -1 until then.</summary>
    internal int HookMask = -1;

    /// <summary>Whether the component runs its hooks. Toggling calls <see cref="OnEnable"/>/<see cref="OnDisable"/>.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (gameObject is null) return;
            gameObject.Context.HierarchyVersion++;
            gameObject.Context.Lifecycle.RefreshComponent(this);
        }
    }

    /// <summary>True when enabled and the object is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && IsAlive(gameObject) && gameObject.activeInHierarchy;

    internal EngineContext Context => gameObject.Context;

    /// <summary>Called when the component is put on an object, before any awake (engine parts register here).</summary>
    internal virtual void Attached() { }

    protected virtual void Awake() { }
    internal void CallAwake() => Awake();
    protected virtual void OnEnable() { }
    internal void CallOnEnable() => OnEnable();
    protected virtual void Start() { }
    internal void CallStart() => Start();
    protected virtual void Update() { }
    internal void CallUpdate() => Update();
    protected virtual void FixedUpdate() { }
    internal void CallFixedUpdate() => FixedUpdate();
    protected virtual void LateUpdate() { }
    internal void CallLateUpdate() => LateUpdate();
    protected virtual void OnDisable() { }
    internal void CallOnDisable() => OnDisable();
    protected virtual void OnDestroy() { }
    internal void CallOnDestroy() => OnDestroy();


    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class => gameObject.GetComponentsInChildren(includeInactive, results);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();
    public bool CompareTag(string t) => gameObject.tag == t;
}
