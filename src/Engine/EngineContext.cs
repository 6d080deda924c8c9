using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

namespace Engine;

/// <summary>How to make a world.</summary>
public sealed record EngineOptions
{
    /// <summary>Folder of save files, preferences and the log; made when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Seed of the world's random numbers.</summary>
    public int Seed { get; init; } = Environment.TickCount;

    public IHost? Host { get; init; }

    public ITextMeasurer? TextMeasurer { get; init; }

    /// <summary>Where sound goes; a recording output (nothing heard) when null. The host may set its device later
    /// (<see cref="AudioSystem.Output"/>).</summary>
    public IAudioOutput? AudioOutput { get; init; }

    /// <summary>Write the log to "log.txt" in the data folder.</summary>
    public bool LogToFile { get; init; } = true;

    /// <summary>Frames hand their saves to the background writer and go on (the window); otherwise each frame
    /// waits until its saves have landed (tests). See <see cref="SaveStore.FramesWriteBehind"/>.</summary>
    public bool SavesWriteBehind { get; init; }

    /// <summary>Collect the whole heap after each scene load (the window). See <see cref="SceneManager.CollectAfterLoad"/>.</summary>
    public bool CollectAfterSceneLoad { get; init; }
}

/// <summary>One world: every piece of engine state. Static facades read the world current on the calling thread.</summary>
/// <remarks>
/// A frame (<see cref="Step"/>) runs, in order: the fixed steps due (fixed updates, then physics and contacts),
/// main-thread work posted since the last frame, UI input, starts, updates, delayed calls, routines, late updates,
/// then destruction and scene loads requested during the frame, and last the audio sources' positions. Every hook
/// runs guarded: an exception is logged with its stack and the loop goes on.
/// </remarks>
public sealed class EngineContext : IDisposable
{
    [ThreadStatic] private static EngineContext? _current;

    private long _fixedAccumulator;

    /// <summary>Counts changes to the shape of the object tree: an object shown or hidden, moved in the tree or
    /// destroyed, a component added, removed, enabled or disabled. Caches of what the tree holds compare it.</summary>
    internal int HierarchyVersion;

    /// <summary>Counts changes to what places UI elements and lets them take the pointer: a rect transform's
    /// anchors, pivot, position, size or scale, a graphic's raycast target, a canvas group's raycast block, a nested
    /// canvas's own sorting.</summary>
    internal int UiGeometryVersion;

    public EngineContext(EngineOptions options)
    {
        DataFolder = Path.GetFullPath(options.DataFolder);
        Directory.CreateDirectory(DataFolder);
        Host = options.Host ?? new RecordingHost();
        TextMeasurer = options.TextMeasurer ?? new EstimatingTextMeasurer();
        Random = new GameRandom(options.Seed);
        Objects = new ObjectRegistry(this);
        Lifecycle = new Lifecycle(this);
        Invokes = new InvokeScheduler(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this) { CollectAfterLoad = options.CollectAfterSceneLoad };
        Log = new LogHub(this);
        if (options.LogToFile) Log.OpenFile(Path.Combine(DataFolder, "log.txt"));
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem(options.AudioOutput);
        MainThread = new MainThreadQueue(this);
        Saves = new SaveStore(DataFolder) { FramesWriteBehind = options.SavesWriteBehind };
        using (MakeCurrent())
        {
            Saves.Recover();
            Prefs = new PreferenceStore(Saves);
        }
    }

    /// <summary>The world current on this thread; throws when there is none.</summary>
    public static EngineContext Current => _current ?? throw new InvalidOperationException("no engine world is current on this thread");

    public static EngineContext? TryGetCurrent() => _current;

    /// <summary>Makes this world current on the calling thread until the scope is disposed.</summary>
    public CurrentScope MakeCurrent()
    {
        var outer = _current;
        var outerSync = SynchronizationContext.Current;
        _current = this;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        return new CurrentScope(outer, outerSync);
    }

    /// <summary>Puts back the world (and synchronisation context) that was current before; a struct, so the scope
    /// of every frame step costs no allocation.</summary>
    public readonly struct CurrentScope(EngineContext? outer, SynchronizationContext? sync) : IDisposable
    {
        public void Dispose()
        {
            _current = outer;
            SynchronizationContext.SetSynchronizationContext(sync);
        }
    }

    public string DataFolder { get; }
    public IHost Host { get; }
    public ITextMeasurer TextMeasurer { get; set; }
    public GameRandom Random { get; }
    public TimeState Time { get; } = new();
    public InputState Input { get; } = new();
    public ScreenState Screen { get; } = new();
    public PreferenceStore Prefs { get; }
    public SaveStore Saves { get; }
    public SettingsStore Settings { get; set; } = new();
    public LogHub Log { get; }
    public SceneManager Scenes { get; }
    public PhysicsWorld Physics { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }
    public MainThreadQueue MainThread { get; }
    internal ObjectRegistry Objects { get; }
    internal Lifecycle Lifecycle { get; }
    internal InvokeScheduler Invokes { get; }
    internal RoutineRunner Routines { get; }

    /// <summary>Root objects of the world in order (scene objects and kept ones).</summary>
    public IReadOnlyList<GameObject> Roots => Objects.Roots;

    /// <summary>The first active camera tagged "MainCamera", else the first active camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var go in Objects.All())
            {
                if (!go.activeInHierarchy) continue;
                var cam = go.GetComponent<Camera>();
                if (cam is null || !cam.enabled) continue;
                if (go.tag == "MainCamera") return cam;
                first ??= cam;
            }
            return first;
        }
    }

    /// <summary>Runs one frame of <paramref name="dt"/> real seconds.</summary>
    /// <remarks>Every save of the frame lands as one unit at its end (<see cref="SaveStore.BeginUnit"/>): a player's
    /// action happens within one frame, so what it pays and what it gets reach the disk together or not at all,
    /// whichever records and preferences it touches. The unit is handed to the store's writer, which does the disk
    /// work on its own thread; reads see it at once.</remarks>
    public void Step(double dt)
    {
        using var _ = MakeCurrent();
        try
        {
            Saves.EnterUnit();
            try
            {
                RunFrame(dt);
                // Preferences changed in a frame that saved a record go with it: money lives there.
                if (Saves.InUnitWithChanges && Prefs.IsDirty) Prefs.Save();
            }
            finally { Saves.ExitFrameUnit(); }
        }
        // A simulated kill stopped the store: every later disk step is refused, as after a real one.
        catch (SimulatedCrashException) { }
    }

    // The frame's guarded steps, made once rather than a delegate each frame.
    private Action? _physicsStep, _uiInput, _audioEnd;

    private void RunFrame(double dt)
    {
        var t = Time;
        t.BeginFrame(dt);
        Input.BeginFrame();

        _fixedAccumulator += t.FrameDeltaTicks;
        var fixedTicks = t.FixedDeltaTicks;
        var steps = 0;
        while (_fixedAccumulator >= fixedTicks && steps < 50)
        {
            _fixedAccumulator -= fixedTicks;
            steps++;
            t.FixedTicks += fixedTicks;
            t.InFixedStep = true;
            try
            {
                Lifecycle.RunFixedUpdates();
                Guard(null, "physics", _physicsStep ??= () => Physics.Step(Time.fixedDeltaTime));
            }
            finally { t.InFixedStep = false; }
        }
        if (steps == 50) _fixedAccumulator = 0;

        t.TimeTicks += t.FrameDeltaTicks;

        MainThread.Pump();
        Guard(null, "UI input", _uiInput ??= Ui.ProcessInput);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Invokes.RunDue();
        Routines.RunFrame();
        Lifecycle.RunLateUpdates();
        Lifecycle.FlushDestroys();
        Scenes.EndOfFrame();
        Lifecycle.FlushDestroys();
        Guard(null, "audio", _audioEnd ??= () => Audio.EndFrame(Time.UnscaledDeltaTicks));
        Input.EndFrame();
    }

    /// <summary>Builds what the current frame shows, in window pixels.</summary>
    public DrawList BuildDrawList(DrawList? reuse = null)
    {
        using var _ = MakeCurrent();
        var list = reuse ?? new DrawList();
        list.Clear();
        WorldRenderer.Append(this, list);
        Ui.AppendDraw(list);
        return list;
    }

    /// <summary>Runs <paramref name="action"/>, logging any exception with the component and hook it came from.</summary>
    internal void Guard(Component? source, string hook, Action action)
    {
        try { action(); }
        catch (Exception ex) { ReportException(source, hook, ex); }
    }

    internal void ReportException(Component? source, string hook, Exception ex)
    {
        if (ex is System.Reflection.TargetInvocationException { InnerException: { } inner }) ex = inner;
        var where = source is null ? hook : $"{source.GetType().Name}.{hook} on {(Component.IsAlive(source.gameObject) ? source.gameObject.Path : "(destroyed)")}";
        Log.Write(LogLevel.Error, "engine", $"{ex.GetType().Name} in {where}: {ex.Message}", ex.ToString());
    }

    /// <summary>Lands every save the writer holds, saves the preference store and closes the log.</summary>
    public void Dispose()
    {
        using (MakeCurrent())
        {
            Saves.WaitForWrites();
            if (Prefs.IsDirty) Prefs.Save();
            Saves.RetryPending();
        }
        Log.Dispose();
    }
}
