using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Engine.Testing;

/// <summary>A world for tests and headless runs: a fresh data folder, a fixed seed, exact frame steps, input by
/// key and by UI path, and a guard that fails on any error log nobody expected.</summary>
/// <remarks>The world is current on the creating thread for the harness's whole life, so test code can call the
/// static facades between steps.</remarks>
public sealed class TestWorld : IDisposable
{
    private readonly IDisposable _current;
    private readonly List<LogEntry> _errors = new();
    private readonly List<string> _expected = new();
    private readonly bool _ownsFolder;

    /// <summary>Frame time of <see cref="StepFrames"/>: 1/60 s (sixty make exactly one second of the world's clocks).</summary>
    public const double FrameTime = 1.0 / 60;

    public EngineContext Context { get; }

    public RecordingHost Host { get; }

    /// <summary>What the world's audio sources asked to play.</summary>
    public RecordingAudioOutput Audio { get; }

    public TestWorld(string? dataFolder = null, int seed = 1234)
    {
        _ownsFolder = dataFolder is null;
        var folder = dataFolder ?? Path.Combine(Path.GetTempPath(), "lifecity-test-" + Guid.NewGuid().ToString("N"));
        Host = new RecordingHost();
        Audio = new RecordingAudioOutput();
        Context = new EngineContext(new EngineOptions { DataFolder = folder, Seed = seed, Host = Host, AudioOutput = Audio });
        Context.Log.MessageReceived += e => { if (e.Level == LogLevel.Error) lock (_errors) _errors.Add(e); };
        _current = Context.MakeCurrent();
    }

    public string DataFolder => Context.DataFolder;

    /// <summary>Declares that one error log containing <paramref name="fragment"/> is expected.</summary>
    public void ExpectError(string fragment) => _expected.Add(fragment);

    /// <summary>Error logs so far that no <see cref="ExpectError"/> accounts for.</summary>
    public IReadOnlyList<LogEntry> UnexpectedErrors()
    {
        var pending = new List<string>(_expected);
        var unexpected = new List<LogEntry>();
        lock (_errors)
        {
            foreach (var e in _errors)
            {
                var i = pending.FindIndex(f => e.Message.Contains(f, StringComparison.Ordinal));
                if (i >= 0) pending.RemoveAt(i); else unexpected.Add(e);
            }
        }
        return unexpected;
    }

    public IReadOnlyList<LogEntry> Errors { get { lock (_errors) return _errors.ToArray(); } }

    /// <summary>Loads a registered scene at once.</summary>
    public void Load(string scene) => Context.Scenes.LoadNow(scene);

    public void StepFrames(int frames, double dt = FrameTime)
    {
        for (var i = 0; i < frames; i++) Context.Step(dt);
    }

    /// <summary>Steps whole frames of <paramref name="dt"/> until at least <paramref name="seconds"/> of scaled time passed.</summary>
    public void StepSeconds(double seconds, double dt = FrameTime)
    {
        var until = Context.Time.TimeTicks + Timing.TimeState.ToTicks(seconds);
        var guard = 0;
        while (Context.Time.TimeTicks < until && guard++ < 10_000_000) Context.Step(dt);
    }

    public GameObject? Find(string path) => Context.Objects.Find(path);

    public GameObject Get(string path) => Find(path) ?? throw new InvalidOperationException($"no object at \"{path}\"");

    /// <summary>True when the object exists and is active in the hierarchy.</summary>
    public bool IsShown(string path) => Find(path) is { activeInHierarchy: true };

    /// <summary>The text of the label at the path (or of the first label below it).</summary>
    public string TextAt(string path)
    {
        var go = Get(path);
        var t = go.GetComponent<Text>() ?? go.GetComponentInChildren<Text>(includeInactive: true)
            ?? throw new InvalidOperationException($"no text at \"{path}\"");
        return t.text;
    }

    /// <summary>Clicks the button at the path as the player would (it must be shown and interactable), then steps a frame.</summary>
    public void Click(string path)
    {
        var go = Get(path);
        var b = go.GetComponent<Button>() ?? throw new InvalidOperationException($"no button at \"{path}\"");
        if (!go.activeInHierarchy) throw new InvalidOperationException($"button \"{path}\" is hidden");
        if (!b.IsInteractable()) throw new InvalidOperationException($"button \"{path}\" is not interactable");
        b.Press();
        StepFrames(1);
    }

    /// <summary>The window-pixel centre of a UI element, where a screen or world canvas shows it now.</summary>
    public Vector2 CentreOf(RectTransform element)
    {
        var r = Context.Ui.ScreenRectOf(element) ?? throw new InvalidOperationException($"\"{element.gameObject.name}\" is on no canvas");
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    /// <summary>Taps the centre of the UI element at the path with the pointer: whatever is on top there gets it.</summary>
    public void TapOn(string path) =>
        Tap(CentreOf(Get(path).transform as RectTransform ?? throw new InvalidOperationException($"\"{path}\" is no UI element")));

    /// <summary>Moves the pointer to window pixels and presses and releases it over two frames.</summary>
    public void Tap(Vector2 screen)
    {
        Context.Input.SetPointer(screen, true);
        StepFrames(1);
        Context.Input.SetPointer(screen, false);
        StepFrames(1);
    }

    public void KeyDown(Key key) => Context.Input.SetKey(key, true);

    public void KeyUp(Key key) => Context.Input.SetKey(key, false);

    /// <summary>Presses and releases a key over two frames.</summary>
    public void PressKey(Key key)
    {
        KeyDown(key);
        StepFrames(1);
        KeyUp(key);
        StepFrames(1);
    }

    /// <summary>Holds a key for the given scaled seconds.</summary>
    public void HoldKey(Key key, float seconds)
    {
        KeyDown(key);
        StepSeconds(seconds);
        KeyUp(key);
        StepFrames(1);
    }

    public string DataFile(string name) => Path.Combine(DataFolder, name);

    public string? DataFileText(string name) => File.Exists(DataFile(name)) ? File.ReadAllText(DataFile(name)) : null;

    /// <summary>File names in the data folder matching a pattern ("player.json.bad-*").</summary>
    public string[] DataFiles(string pattern) =>
        Directory.GetFiles(DataFolder, pattern).Select(Path.GetFileName).ToArray()!;

    /// <summary>Throws when an error was logged that no test expected; then deletes the data folder.</summary>
    public void Dispose()
    {
        var unexpected = UnexpectedErrors();
        _current.Dispose();
        Context.Dispose();
        if (_ownsFolder)
        {
            try { Directory.Delete(DataFolder, recursive: true); }
            catch (IOException) { }
        }
        if (unexpected.Count > 0)
            throw new InvalidOperationException("unexpected error log:\n" + string.Join("\n", unexpected.Select(e => e.ToString())));
    }
}
