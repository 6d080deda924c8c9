using Engine.Core;

namespace Engine.Scenes;

/// <summary>A scene as loaded: its name and the objects it made.</summary>
internal sealed class SceneInstance(string name)
{
    public string Name { get; } = name;
}

/// <summary>A scene load in progress. Its progress stops at 0.9 while activation is held.</summary>
public sealed class SceneLoadOperation : Timing.YieldInstruction
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>0 when requested, 0.9 when ready to activate, 1 when done.</summary>
    public float progress { get; internal set; }

    /// <summary>While false the load waits at 0.9; set true to let it finish at the end of a frame.</summary>
    public bool allowSceneActivation { get; set; } = true;

    public bool isDone { get; internal set; }

    internal override bool IsDone(Timing.TimeState time) => isDone;
}

/// <summary>Registers scenes by name with the code that composes them, and loads them.</summary>
/// <remarks>
/// Loading replaces every root object not kept across loads. All objects a scene composes are awoken after
/// composition, in creation order, before any of them starts. A load requested during a frame happens at the
/// end of that frame; an asynchronous load becomes ready (0.9) at the end of the frame it was requested in and
/// activates at the end of the first frame in which activation is allowed.
/// </remarks>
public sealed class SceneManager
{
    private readonly EngineContext _ctx;
    private readonly Dictionary<string, Action> _composers = new(StringComparer.Ordinal);
    private readonly HashSet<GameObject> _kept = new();
    private readonly List<SceneLoadOperation> _pending = new();
    private SceneInstance? _active;

    internal SceneManager(EngineContext ctx) => _ctx = ctx;

    /// <summary>Raised after a scene has been composed and awoken.</summary>
    public event Action<string>? SceneLoaded;

    public string ActiveSceneName => _active?.Name ?? "";

    /// <summary>After each load, collect the whole heap in the load's own frame.</summary>
    /// <remarks>A scene's objects outlive the first collections and would fill the oldest generation by promotion, whose
    /// first full, blocking collection then lands in the middle of play; collected at the load, they move there at
    /// once, in a frame that is long anyway, and the collector sizes its next full collection from the scene as it
    /// stands. Off in tests, where thousands of loads would each pay for it.</remarks>
    public bool CollectAfterLoad { get; set; }

    public bool IsRegistered(string name) => _composers.ContainsKey(name);

    /// <summary>Registers the code that builds a scene's objects.</summary>
    public void Register(string name, Action compose) => _composers[name] = compose;

    internal void Keep(GameObject root)
    {
        _kept.Add(root);
    }

    internal bool IsKept(GameObject root) => _kept.Contains(root);

    /// <summary>Requests a load at the end of the current frame.</summary>
    public void LoadScene(string name) => Enqueue(name).allowSceneActivation = true;

    /// <summary>Requests an asynchronous load; hold <see cref="SceneLoadOperation.allowSceneActivation"/> false to wait at 0.9.</summary>
    public SceneLoadOperation LoadSceneAsync(string name) => Enqueue(name);

    private SceneLoadOperation Enqueue(string name)
    {
        if (!_composers.ContainsKey(name)) throw new ArgumentException($"no scene named \"{name}\"", nameof(name));
        var op = new SceneLoadOperation(name);
        _pending.Add(op);
        return op;
    }

    /// <summary>Runs at the end of each frame: advances pending loads and activates the first allowed one.</summary>
    internal void EndOfFrame()
    {
        if (_pending.Count == 0) return;
        foreach (var op in _pending) if (op.progress < 0.9f) op.progress = 0.9f;
        var ready = _pending.FirstOrDefault(o => o.allowSceneActivation);
        if (ready is null) return;
        _pending.Remove(ready);
        LoadNow(ready.SceneName);
        ready.progress = 1f;
        ready.isDone = true;
    }

    /// <summary>Replaces the current scene at once (the harness uses this; game code requests loads).</summary>
    public void LoadNow(string name)
    {
        if (!_composers.TryGetValue(name, out var compose)) throw new ArgumentException($"no scene named \"{name}\"", nameof(name));
        foreach (var root in _ctx.Objects.Roots.ToArray())
            if (!_kept.Contains(root)) _ctx.Lifecycle.DestroyNow(root);
        _kept.RemoveWhere(g => g.IsDestroyed);
        _ctx.Lifecycle.FlushDestroys();
        var scene = new SceneInstance(name);
        _active = scene;
        using (_ctx.Lifecycle.DeferAwake())
        {
            try { compose(); }
            catch (Exception ex) { _ctx.ReportException(null, $"compose {name}", ex); }
        }
        _ctx.Log.Write(LogLevel.Info, "engine", $"scene {name} loaded");
        SceneLoaded?.Invoke(name);
        if (!CollectAfterLoad) return;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        var ms = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        _ctx.Log.Write(LogLevel.Info, "engine", $"heap collected after the load in {ms:0.0} ms, {GC.GetTotalMemory(false) / 1048576.0:0.0} MB live");
    }
}
