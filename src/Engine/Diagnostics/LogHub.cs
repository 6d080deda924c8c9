using System.Text;

namespace Engine;

/// <summary>The log of one world: keeps the last lines, notifies subscribers and appends to a file.</summary>
/// <remarks>Thread-safe: stand-in services may log from other threads. Writing never throws: a line the file (a
/// full disk) or the echo cannot take is dropped, and the file says how many were dropped once it takes lines
/// again.</remarks>
public sealed class LogHub : IDisposable
{
    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly EngineContext _ctx;
    private readonly Queue<LogEntry> _recent = new();
    private readonly object _gate = new();
    private Stream? _file;
    private long _dropped;
    private string? _dropReason;

    /// <summary>How many recent lines are kept for crash reports.</summary>
    public const int RecentCapacity = 200;

    internal LogHub(EngineContext ctx) => _ctx = ctx;

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public event Action<LogEntry>? MessageReceived;

    public void Unsubscribe(Action<LogEntry> handler) => MessageReceived -= handler;

    /// <summary>Where lines are also echoed, or null: the desktop host gives its standard error (the engine itself
    /// never writes to the terminal).</summary>
    public TextWriter? Echo { get; set; }

    /// <summary>Lines the file could not take since it last took one (they are counted in the file once it can).</summary>
    public long DroppedLines { get { lock (_gate) return _dropped; } }

    /// <summary>Writes the log to <paramref name="path"/> from now on; the log of the run before is kept beside it
    /// as "name.previous.ext", so a crash can still be read after a restart.</summary>
    public void OpenFile(string path)
    {
        lock (_gate)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path))
            {
                try { File.Move(path, PreviousOf(path), overwrite: true); }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
            }
            // Unbuffered: each line is one write, so a refused line is lost whole and never half-repeated later.
            WriteToLocked(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0));
        }
    }

    /// <summary>Writes the log to <paramref name="stream"/> from now on (the file's stream, or a test's); the log
    /// owns and closes it.</summary>
    public void WriteTo(Stream stream)
    {
        lock (_gate) WriteToLocked(stream);
    }

    private void WriteToLocked(Stream stream)
    {
        _file?.Dispose();
        _file = stream;
        _dropped = 0;
        _dropReason = null;
    }

    /// <summary>Where the log of the run before is kept: "log.txt" becomes "log.previous.txt".</summary>
    public static string PreviousOf(string path) =>
        Path.Combine(Path.GetDirectoryName(path)!, Path.GetFileNameWithoutExtension(path) + ".previous" + Path.GetExtension(path));

    public IReadOnlyList<LogEntry> Recent { get { lock (_gate) return _recent.ToArray(); } }

    public void Write(LogLevel level, string category, string message, string? stack = null)
    {
        var entry = new LogEntry(DateTime.UtcNow, _ctx.Time.frameCount, _ctx.Scenes.ActiveSceneName, category, level, message, stack);
        var line = entry.ToString();
        lock (_gate)
        {
            _recent.Enqueue(entry);
            while (_recent.Count > RecentCapacity) _recent.Dequeue();
            WriteFileLocked(entry, line);
            try { Echo?.WriteLine(line); }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException or UnauthorizedAccessException) { }
        }
        MessageReceived?.Invoke(entry);
    }

    private void WriteFileLocked(LogEntry entry, string line)
    {
        if (_file is null) return;
        try
        {
            if (_dropped > 0)
            {
                var note = new LogEntry(entry.Utc, entry.Frame, entry.Scene, "log", LogLevel.Warning,
                    $"{_dropped} log line(s) were dropped while the log could not be written ({_dropReason})", null);
                _file.Write(Utf8.GetBytes(note + Environment.NewLine));
                _dropped = 0;
                _dropReason = null;
            }
            _file.Write(Utf8.GetBytes(line + Environment.NewLine));
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException or UnauthorizedAccessException or NotSupportedException)
        {
            _dropped++;
            _dropReason ??= ex.Message;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            try { _file?.Dispose(); }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException) { }
            _file = null;
        }
    }
}
