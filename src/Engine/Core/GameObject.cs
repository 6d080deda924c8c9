using System.Reflection;

namespace Engine.Core;

/// <summary>A named node of the scene graph with a transform and components.</summary>
/// <remarks>A new object is made in the current world as a root; parent it through its transform.</remarks>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private string _name;

    internal EngineContext Context { get; }

    /// <summary>Creates an active root object with a plain transform in the current world.</summary>
    public GameObject(string name) : this(name, ui: false) { }

    /// <summary>Creates an active root object; with <paramref name="ui"/> its transform is a <see cref="RectTransform"/>.</summary>
    public GameObject(string name, bool ui) : this(EngineContext.Current, name, ui) { }

    internal GameObject(EngineContext context, string name, bool ui)
    {
        Context = context;
        _name = name;
        transform = ui ? new RectTransform() : new Transform();
        transform.gameObject = this;
        _components.Add(transform);
        context.Objects.AddRoot(this);
    }

    public override string name { get => _name; set => _name = value ?? ""; }

    /// <summary>The tag used by <see cref="FindWithTag"/>; "Untagged" by default.</summary>
    public string tag
    {
        get => _tag;
        set
        {
            value ??= Untagged;
            if (_tag == value) return;
            var old = _tag;
            _tag = value;
            Context.Objects.Retagged(this, old);
        }
    }

    internal const string Untagged = "Untagged";
    private string _tag = Untagged;

    /// <summary>Collision layer (0-31) for overlap queries with layer masks.</summary>
    public int layer { get; set; }

    public Transform transform { get; private set; }

    public bool activeSelf => _activeSelf;

    /// <summary>True when this object and all its parents are active.</summary>
    public bool activeInHierarchy => _activeSelf && (transform.parent is null || transform.parent.gameObject.activeInHierarchy);

    /// <summary>Shows or hides the object. Hidden objects and their children get no updates.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        var wasActive = activeInHierarchy;
        _activeSelf = value;
        Context.HierarchyVersion++;
        if (wasActive != activeInHierarchy) Context.Lifecycle.HierarchyActiveChanged(this);
    }

    /// <summary>Routines of this object's behaviours still in the runner's list (finished ones until the next pass).</summary>
    internal int RoutineCount;

    // The list itself, so a foreach takes its struct enumerator instead of boxing one per call.
    internal List<Component> Components => _components;

    /// <summary>Adds a component. When the object is active (and no scene is being composed) it is awoken at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>Adds an already made component (used by copies of templates).</summary>
    public Component AddComponent(Component c)
    {
        AttachComponent(c);
        return c;
    }

    private void AttachComponent(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        c.gameObject = this;
        _components.Add(c);
        Context.HierarchyVersion++;
        c.Attached();
        Context.Lifecycle.ComponentAdded(c);
    }

    internal void RemoveComponent(Component c)
    {
        _components.Remove(c);
        Context.HierarchyVersion++;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var n = 0;
        foreach (var c in _components) if (!c.IsDestroyed && c is T) n++;
        if (n == 0) return [];
        var found = new T[n];
        n = 0;
        foreach (var c in _components) if (!c.IsDestroyed && c is T t) found[n++] = t;
        return found;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>As <see cref="GetComponentsInChildren{T}(bool)"/>, into <paramref name="results"/> (cleared first),
    /// so a caller asking every frame makes no array.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        CollectBelow(list, includeInactive);
    }

    // This object counts (shown, or hidden ones asked for); beneath a shown object a child is shown when it is
    // active itself.
    private void CollectBelow<T>(List<T> list, bool includeInactive) where T : class
    {
        foreach (var c in _components) if (!c.IsDestroyed && c is T t) list.Add(t);
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (includeInactive || child._activeSelf) child.CollectBelow(list, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public bool CompareTag(string t) => tag == t;

    /// <summary>The slash path of this object from its root ("MainUI/HUD/MoneyText").</summary>
    public string Path => transform.parent is null ? name : transform.parent.gameObject.Path + "/" + name;

    #region Finding

    /// <summary>Finds an object by slash path from a root ("Managers/ShelterManager"), or by a plain name anywhere.</summary>
    /// <remarks>Path segments reach inactive objects. A plain name (no slash) searches every root first, then
    /// the whole tree depth first, and returns the first active match, else the first match. Null when absent.</remarks>
    public static GameObject? Find(string path) => EngineContext.Current.Objects.Find(path);

    /// <summary>The first object with the tag (active ones first), or null.</summary>
    public static GameObject? FindWithTag(string tag) => EngineContext.Current.Objects.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => EngineContext.Current.Objects.FindAllWithTag(tag);

    /// <summary>Every live component of type <typeparamref name="T"/> on active objects of the world.</summary>
    public static T[] FindObjectsOfType<T>() where T : class => EngineContext.Current.Objects.FindObjectsOfType<T>();

    public static T? FindObjectOfType<T>() where T : class => FindObjectsOfType<T>().FirstOrDefault();

    #endregion

    #region Making and destroying

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (!IsAlive(obj)) return;
        var ctx = obj is GameObject g ? g.Context : ((Component)obj).gameObject.Context;
        ctx.Lifecycle.RequestDestroy(obj);
    }

    /// <summary>Destroys at once (for tools and tests); prefer <see cref="Destroy"/>.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!IsAlive(obj)) return;
        var ctx = obj is GameObject g ? g.Context : ((Component)obj).gameObject.Context;
        ctx.Lifecycle.DestroyNow(obj);
    }

    /// <summary>Keeps a root object (and its children) across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go) => go.Context.Scenes.Keep(go.transform.root.gameObject);

    /// <summary>Copies a template with all its children and components, under <paramref name="parent"/> (or as a root).</summary>
    /// <remarks>Component fields are copied member-wise; references to objects inside the template are remapped
    /// to their copies. The copy is awoken at once when it is active.</remarks>
    public static GameObject Instantiate(GameObject template, Transform? parent = null, bool worldPositionStays = false) =>
        template.Context.Objects.Instantiate(template, parent, worldPositionStays);

    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component =>
        (T)(object)Instantiate(template.gameObject, parent).GetComponent<T>()!;

    #endregion

    #region Messages

    private static readonly Dictionary<(Type, string), MethodInfo?> MessageCache = new();

    /// <summary>Calls the method named <paramref name="method"/> on every behaviour of this object that has one.</summary>
    /// <remarks>A method taking one parameter receives <paramref name="arg"/>; a method without parameters is called
    /// without it. An exception in a receiver is logged and the other receivers still run.</remarks>
    public void SendMessage(string method, object? arg = null)
    {
        foreach (var c in _components.ToArray())
        {
            if (c.IsDestroyed || c is not Behaviour) continue;
            var mi = FindMessageTarget(c.GetType(), method);
            if (mi is null) continue;
            var args = mi.GetParameters().Length == 0 ? Array.Empty<object?>() : new[] { arg };
            Context.Guard(c, method, () => mi.Invoke(c, args));
        }
    }

    private static MethodInfo? FindMessageTarget(Type type, string method)
    {
        lock (MessageCache)
        {
            if (MessageCache.TryGetValue((type, method), out var cached)) return cached;
            var mi = type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .FirstOrDefault(m => m.Name == method && m.GetParameters().Length <= 1);
            MessageCache[(type, method)] = mi;
            return mi;
        }
    }

    #endregion
}
