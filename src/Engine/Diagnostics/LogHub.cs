namespace Engine;

/// <summary>The log of one world: keeps the last lines, notifies subscribers and appends to a file.</summary>
/// <remarks>Thread-safe: stand-in services may log from other threads.</remarks>
public sealed class LogHub : IDisposable
{
    private readonly EngineContext _ctx;
    private readonly Queue<LogEntry> _recent = new();
    private readonly object _gate = new();
    private StreamWriter? _file;

    /// <summary>How many recent lines are kept for crash reports.</summary>
    public const int RecentCapacity = 200;

    internal LogHub(EngineContext ctx) => _ctx = ctx;

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public event Action<LogEntry>? MessageReceived;

    public void Unsubscribe(Action<LogEntry> handler) => MessageReceived -= handler;

    /// <summary>Where lines are also echoed, or null: the desktop host gives its standard error (the engine itself
    /// never writes to the terminal).</summary>
    public TextWriter? Echo { get; set; }

    /// <summary>Writes the log to <paramref name="path"/> from now on; the log of the run before is kept beside it
    /// as "name.previous.ext", so a crash can still be read after a restart.</summary>
    public void OpenFile(string path)
    {
        lock (_gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path))
            {
                try { File.Move(path, PreviousOf(path), overwrite: true); }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
            }
            _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
    }

    /// <summary>Where the log of the run before is kept: "log.txt" becomes "log.previous.txt".</summary>
    public static string PreviousOf(string path) =>
        Path.Combine(Path.GetDirectoryName(path)!, Path.GetFileNameWithoutExtension(path) + ".previous" + Path.GetExtension(path));

    public IReadOnlyList<LogEntry> Recent { get { lock (_gate) return _recent.ToArray(); } }

    public void Write(LogLevel level, string category, string message, string? stack = null)
    {
        var entry = new LogEntry(DateTime.UtcNow, _ctx.Time.frameCount, _ctx.Scenes.ActiveSceneName, category, level, message, stack);
        lock (_gate)
        {
            _recent.Enqueue(entry);
            while (_recent.Count > RecentCapacity) _recent.Dequeue();
            _file?.WriteLine(entry.ToString());
            Echo?.WriteLine(entry.ToString());
        }
        MessageReceived?.Invoke(entry);
    }

    public void Dispose()
    {
        lock (_gate) { _file?.Dispose(); _file = null; }
    }
}
