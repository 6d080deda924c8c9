using System.Collections;
using System.Reflection;

namespace Engine.Core;

/// <summary>The world's root objects, lookups by path, name and tag, and copies of templates.</summary>
internal sealed class ObjectRegistry
{
    private readonly EngineContext _ctx;
    private readonly List<GameObject> _roots = new();

    public ObjectRegistry(EngineContext ctx) => _ctx = ctx;

    public IReadOnlyList<GameObject> Roots => _roots;

    public void AddRoot(GameObject go) { if (!_roots.Contains(go)) _roots.Add(go); }

    public void RemoveRoot(GameObject go) => _roots.Remove(go);

    public int RootIndex(GameObject go) => _roots.IndexOf(go);

    public GameObject? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        path = path.TrimStart('/');
        var slash = path.IndexOf('/');
        if (slash < 0) return FindByName(path);
        var rootName = path[..slash];
        foreach (var root in _roots)
        {
            if (root.IsDestroyed || root.name != rootName) continue;
            var found = root.transform.Find(path[(slash + 1)..]);
            if (found is not null) return found.gameObject;
        }
        return null;
    }

    private GameObject? FindByName(string name)
    {
        GameObject? inactive = null;
        foreach (var root in _roots)
        {
            if (root.IsDestroyed || root.name != name) continue;
            if (root.activeInHierarchy) return root;
            inactive ??= root;
        }
        if (inactive is not null) return inactive;
        foreach (var go in All())
        {
            if (go.name != name) continue;
            if (go.activeInHierarchy) return go;
            inactive ??= go;
        }
        return inactive;
    }

    /// <summary>Every live object, depth first in sibling order.</summary>
    /// <remarks>A foreach over it allocates nothing: the walk is a struct and borrows the registry's stack (a walk
    /// started inside another gets a stack of its own).</remarks>
    public Walk All() => new(this, activeOnly: false);

    /// <summary>Every object active in the hierarchy, depth first in sibling order, as <see cref="All"/> filtered by
    /// <see cref="GameObject.activeInHierarchy"/>; an inactive object's subtree is not entered.</summary>
    public Walk Active() => new(this, activeOnly: true);

    private Stack<Transform>? _spareStack;

    public readonly struct Walk(ObjectRegistry registry, bool activeOnly) : IEnumerable<GameObject>
    {
        public WalkEnumerator GetEnumerator() => new(registry, activeOnly);
        IEnumerator<GameObject> IEnumerable<GameObject>.GetEnumerator() => GetEnumerator();
        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }

    public struct WalkEnumerator : IEnumerator<GameObject>
    {
        private readonly ObjectRegistry _registry;
        private Stack<Transform>? _stack;
        private Transform? _current;
        private readonly bool _activeOnly;

        internal WalkEnumerator(ObjectRegistry registry, bool activeOnly)
        {
            _registry = registry;
            _activeOnly = activeOnly;
            _stack = Interlocked.Exchange(ref registry._spareStack, null) ?? new Stack<Transform>();
            _stack.Clear();
            for (var i = registry._roots.Count - 1; i >= 0; i--) _stack.Push(registry._roots[i].transform);
            _current = null;
        }

        public readonly GameObject Current => _current!.gameObject;
        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_stack is null) return false;
            // The children of the object just handed out are pushed now, so changes made to it in the loop count.
            if (_current is not null)
                for (var i = _current.Children.Count - 1; i >= 0; i--) _stack.Push(_current.Children[i]);
            while (_stack.Count > 0)
            {
                var t = _stack.Pop();
                if (t.IsDestroyed || (_activeOnly && !t.gameObject.activeSelf)) continue;
                _current = t;
                return true;
            }
            _current = null;
            return false;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
            if (_stack is null) return;
            _stack.Clear();
            _registry._spareStack = _stack;
            _stack = null;
        }
    }

    // The objects given each tag (not "Untagged"), so a tag held by one object is found without a walk.
    private readonly Dictionary<string, List<GameObject>> _tagged = new(StringComparer.Ordinal);

    internal void Retagged(GameObject go, string old)
    {
        if (_tagged.TryGetValue(old, out var was)) was.Remove(go);
        if (go.tag == GameObject.Untagged) return;
        if (!_tagged.TryGetValue(go.tag, out var list)) _tagged[go.tag] = list = [];
        list.Add(go);
    }

    private static readonly List<GameObject> NoHolders = [];

    // The live objects holding the tag, or null when the tag is not indexed (then only a walk can say).
    private List<GameObject>? Holding(string tag)
    {
        if (tag == GameObject.Untagged) return null;
        if (!_tagged.TryGetValue(tag, out var list)) return NoHolders;
        list.RemoveAll(static go => go.IsDestroyed);
        return list;
    }

    public GameObject? FindWithTag(string tag)
    {
        // One holder is what the walk would find, active or not; with more, the walk picks by its order.
        if (Holding(tag) is { Count: <= 1 } holders)
            return holders.Count == 0 ? null : holders[0];
        GameObject? inactive = null;
        foreach (var go in All())
        {
            if (go.tag != tag) continue;
            if (go.activeInHierarchy) return go;
            inactive ??= go;
        }
        return inactive;
    }

    // Loops over the walk's struct enumerator: these run every frame in places, and a query would box it.
    public GameObject[] FindAllWithTag(string tag)
    {
        if (Holding(tag) is { Count: <= 1 } holders)
            return holders.Count == 1 && holders[0].activeInHierarchy ? [holders[0]] : [];
        List<GameObject>? found = null;
        foreach (var g in Active())
            if (g.tag == tag) (found ??= new List<GameObject>()).Add(g);
        return found is null ? [] : found.ToArray();
    }

    public T[] FindObjectsOfType<T>() where T : class
    {
        List<T>? found = null;
        foreach (var g in Active())
            foreach (var c in g.Components)
                if (!c.IsDestroyed && c is T t) (found ??= new List<T>()).Add(t);
        return found is null ? [] : found.ToArray();
    }

    #region Copies

    public GameObject Instantiate(GameObject template, Transform? parent, bool worldPositionStays)
    {
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var pending = new List<Component>();
        GameObject copy;
        using (_ctx.Lifecycle.DeferAwake(pending))
        {
            copy = CopyTree(template, null, map, pending);
            foreach (var c in pending) RemapFields(c, map);
            if (parent is not null) copy.transform.SetParent(parent, worldPositionStays);
            else if (worldPositionStays) copy.transform.position = template.transform.position;
        }
        return copy;
    }

    private GameObject CopyTree(GameObject source, Transform? parent, Dictionary<EngineObject, EngineObject> map, List<Component> pending)
    {
        var copy = new GameObject(_ctx, source.name, source.transform is RectTransform)
        {
            tag = source.tag,
            layer = source.layer,
        };
        copy.transform.CopyFrom(source.transform);
        if (!source.activeSelf) copy.SetActive(false);
        map[source] = copy;
        map[source.transform] = copy.transform;
        if (parent is not null) copy.transform.SetParent(parent, false);
        foreach (var c in source.Components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var clone = c.CloneRaw();
            map[c] = clone;
            copy.AddComponent(clone);
            pending.Add(clone);
        }
        foreach (var child in source.transform.Children.ToArray())
            if (!child.IsDestroyed) CopyTree(child.gameObject, copy.transform, map, pending);
        return copy;
    }

    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var f)) return f;
            var list = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
                list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            // Only fields that can hold what RemapFields changes: an object of the world, or a list it copies.
            f = list.Where(MayRemap).ToArray();
            FieldCache[type] = f;
            return f;
        }
    }

    private static bool MayRemap(FieldInfo field)
    {
        var type = field.FieldType;
        var mayHoldObject = type.IsAssignableFrom(typeof(EngineObject)) || typeof(EngineObject).IsAssignableFrom(type) || type.IsInterface;
        var mayBeCopiedList = type.IsGenericType && !type.IsArray && !field.IsInitOnly;
        return mayHoldObject || mayBeCopiedList;
    }

    /// <summary>Points fields that name objects of the template at their copies, and gives lists their own storage.</summary>
    private static void RemapFields(Component clone, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in FieldsOf(clone.GetType()))
        {
            var value = field.GetValue(clone);
            switch (value)
            {
                case EngineObject obj when map.TryGetValue(obj, out var mapped):
                    field.SetValue(clone, mapped);
                    break;
                case IList list when !field.FieldType.IsArray && field.FieldType.IsGenericType && !field.IsInitOnly:
                    var fresh = (IList)Activator.CreateInstance(field.FieldType)!;
                    foreach (var item in list)
                        fresh.Add(item is EngineObject e && map.TryGetValue(e, out var m) ? m : item);
                    field.SetValue(clone, fresh);
                    break;
            }
        }
        clone.OnCloned(map);
    }

    #endregion
}
