using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Storage;

/// <summary>Implemented by saved records that repair themselves after loading (nulls, short lists).</summary>
public interface IFillMissing
{
    /// <summary>Fills what an older or partial file left missing with first-game values.</summary>
    void FillMissing();
}

/// <summary>The one path every file of a folder is read and written through: save files, preferences, settings,
/// the store account and the cloud stand-in's archives.</summary>
/// <remarks>
/// Records are classes with public fields; they are written indented, under their declared names and order.
/// Every write goes to a temporary file, is flushed and renamed over the old file. A write that fails is logged
/// as an error, the old file stays, and the write is tried again with the next write of the folder (the newest
/// content of each file wins); <see cref="WriteFailed"/> fires once per spell of failures. Writes made inside a
/// <see cref="BeginUnit"/> scope land together or not at all. A file that cannot be read or parsed is moved aside
/// (kept, never overwritten), logged as an error and treated as missing, so the caller starts from first-game
/// values. Fields a record does not know are ignored with one warning.
/// </remarks>
public sealed partial class SaveStore
{
    private static readonly Logger SaveLog = new("save");

    /// <summary>The options every save file uses: fields included, indented, readable Chinese, NaN allowed.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly JsonSerializerOptions StrictOptions = new(Options)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    private readonly Shared _shared;
    private readonly FolderState _state = new();

    /// <summary>A store of <paramref name="folder"/>; made when missing on the first write.</summary>
    public SaveStore(string folder) : this(Path.GetFullPath(folder), new Shared()) { }

    private SaveStore(string folder, Shared shared)
    {
        Folder = folder;
        _shared = shared;
    }

    /// <summary>A store of another folder (the cloud stand-in's) that shares this store's test seam and stop, and
    /// nothing else: its units, failed writes and failure reports are its own, so a folder that cannot be written
    /// never holds back the saves of this one.</summary>
    public SaveStore For(string folder) => new(Path.GetFullPath(folder), _shared);

    /// <summary>The folder the files live in.</summary>
    public string Folder { get; }

    public string PathOf(string fileName) => Path.Combine(Folder, SafeName(fileName));

    /// <summary>Whether <paramref name="name"/> is a plain file name that stays in the folder: not empty, no path
    /// separator, drive or stream colon, "..", control character or character the file system refuses.</summary>
    public static bool IsSafeName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && !name.Contains("..", StringComparison.Ordinal)
        && name != "."
        && !name.Any(char.IsControl)
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && !Path.IsPathRooted(name);

    /// <summary>Answers the name, or refuses one that would leave the folder (see <see cref="IsSafeName"/>).</summary>
    /// <exception cref="ArgumentException">The name is not a plain file name.</exception>
    public static string SafeName(string? fileName) => IsSafeName(fileName)
        ? fileName!
        : throw new ArgumentException($"not a plain file name: \"{fileName}\"", nameof(fileName));

    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, Options);

    #region Reading

    /// <summary>Whether the file exists (or is about to: inside an open unit, or written and waiting to be tried
    /// again).</summary>
    /// <remarks>Anything in the file's place counts (a folder, a FIFO, a dangling link), so loading it moves it
    /// aside.</remarks>
    public bool Exists(string fileName)
    {
        var path = PathOf(fileName);
        StageDeferred();
        if (_state.Latest(path, _shared.Gate) is { } staged) return staged.Text is not null;
        return AtomicFile.KindOf(path) != EntryKind.Missing;
    }

    /// <summary>The file's text as the store will leave it (an open unit's, or a failed write's waiting to be tried
    /// again), or null when there is none.</summary>
    /// <exception cref="IOException">The file cannot be read, or is no regular file (it is never opened then).</exception>
    public string? ReadText(string fileName)
    {
        var path = PathOf(fileName);
        StageDeferred();
        if (_state.Latest(path, _shared.Gate) is { } staged) return staged.Text;
        return ReadableOnDisk(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>The file's bytes as <see cref="ReadText"/> sees the file, or null when there is none.</summary>
    /// <exception cref="IOException">The file cannot be read, or is no regular file.</exception>
    public byte[]? ReadBytes(string fileName)
    {
        var path = PathOf(fileName);
        StageDeferred();
        if (_state.Latest(path, _shared.Gate) is { } staged) return staged.Text is null ? null : Encoding.UTF8.GetBytes(staged.Text);
        return ReadableOnDisk(path) ? File.ReadAllBytes(path) : null;
    }

    // False when nothing is there; throws for anything but a regular file.
    private static bool ReadableOnDisk(string path)
    {
        if (AtomicFile.KindOf(path) == EntryKind.Missing) return false;
        AtomicFile.RequireRegularFile(path);
        return true;
    }

    /// <summary>Loads a record; <paramref name="wasRead"/> is false (and a new record returned) when the file is
    /// missing or unusable. An unusable file is moved aside and logged as an error.</summary>
    public T Load<T>(string fileName, out bool wasRead) where T : new()
    {
        wasRead = false;
        string? text;
        try { text = ReadText(fileName); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            MoveAside(fileName, $"could not be read ({ex.Message})");
            return new T();
        }
        if (text is null) return new T();
        if (!TryParse<T>(text, out var record, out var error))
        {
            MoveAside(fileName, $"unreadable ({error})");
            return new T();
        }
        WarnUnknownFields(typeof(T), fileName, text);
        wasRead = true;
        return record;
    }

    /// <summary>Parses a record without touching any file and repairs it (<see cref="IFillMissing"/>). A record
    /// its own repair cannot cope with counts as unreadable.</summary>
    public static bool TryParse<T>(string text, out T record, out string? error) where T : new()
    {
        var ok = TryParse(typeof(T), text, out var parsed, out error);
        record = ok ? (T)parsed! : new T();
        return ok;
    }

    /// <summary>As <see cref="TryParse{T}(string, out T, out string?)"/> for a type known at run time.</summary>
    public static bool TryParse(Type type, string text, out object? record, out string? error)
    {
        record = null;
        try
        {
            var parsed = JsonSerializer.Deserialize(text, type, Options);
            if (parsed is null) { error = "empty record"; return false; }
            if (parsed is IFillMissing fill)
            {
                try { fill.FillMissing(); }
                catch (Exception ex) when (ex is NullReferenceException or IndexOutOfRangeException or ArgumentException or InvalidCastException)
                {
                    error = $"cannot be repaired: {ex.GetType().Name}: {ex.Message}";
                    return false;
                }
                parsed = fill;
            }
            record = parsed;
            error = null;
            return true;
        }
        catch (JsonException ex)
        {
            error = ex.LineNumber is { } line ? $"line {line + 1}, col {ex.BytePositionInLine + 1}: {ex.Message}" : ex.Message;
            return false;
        }
        catch (Exception ex) when (ex is NotSupportedException or InvalidOperationException or ArgumentException or FormatException)
        {
            error = ex.Message;
            return false;
        }
    }

    /// <summary>The first field of the text that <paramref name="type"/> does not know, or null.</summary>
    public static string? FirstUnknownField(Type type, string text)
    {
        try
        {
            JsonSerializer.Deserialize(text, type, StrictOptions);
            return null;
        }
        catch (JsonException ex)
        {
            return ex.Path ?? ex.Message;
        }
        catch (Exception ex) when (ex is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Fields this version does not know (a newer file, or a renamed field) are ignored; the load says so
    /// once, naming the first of them, so a lost value can be traced.</summary>
    private static void WarnUnknownFields(Type type, string fileName, string text)
    {
        if (FirstUnknownField(type, text) is { } field)
            SaveLog.Warn($"{fileName} has fields this version does not know; they are ignored (first: {field})");
    }

    /// <summary>Moves an unusable file aside as "name.bad-&lt;time&gt;" (kept, never overwritten) and logs why.</summary>
    public void MoveAside(string fileName, string why)
    {
        var path = PathOf(fileName);
        try
        {
            var aside = AtomicFile.MoveAside(path, DateTime.UtcNow);
            SaveLog.Error($"{fileName} {why}; kept as {Path.GetFileName(aside)}; using first-game values");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            SaveLog.Error($"{fileName} {why} and could not be moved aside ({ex.Message}); using first-game values");
        }
    }

    /// <summary>Keeps a copy of a file that was read only in part as "name.bad-&lt;time&gt;"; the file itself stays.</summary>
    public string? CopyAside(string fileName)
    {
        try { return Path.GetFileName(AtomicFile.CopyAside(PathOf(fileName), DateTime.UtcNow)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            SaveLog.Error($"{fileName} could not be copied aside ({ex.Message})");
            return null;
        }
    }

    #endregion

    #region Writing

    /// <summary>Writes the record whole. False when the write failed (logged; retried with the next write).</summary>
    public bool Save<T>(string fileName, T record) => WriteText(fileName, ToJson(record));

    /// <summary>Writes the text whole (UTF-8). False when the write failed (logged; retried with the next write).</summary>
    public bool WriteText(string fileName, string text) => Write(PathOf(fileName), text);

    /// <summary>Deletes the file (inside an open unit, when the unit lands).</summary>
    public bool Delete(string fileName) => Write(PathOf(fileName), null);

    private bool Write(string path, string? text)
    {
        if (_shared.Stopped) return false;
        if (_state.Unit is { } unit)
        {
            unit.Stage(path, text);
            return true;
        }
        WaitBeforeWriting();
        return Commit(new[] { new Change(path, text) });
    }

    /// <summary>Tries the writes that failed before again; true when none is left.</summary>
    public bool RetryPending()
    {
        if (_shared.Stopped || _state.Unit is not null) return true;
        WaitBeforeWriting();
        return _shared.Stopped || Commit(Array.Empty<Change>());
    }

    /// <summary>Forgets the failed writes waiting to be tried again, for a caller that answers the failure itself
    /// (the cloud stand-in's archives): they never land later.</summary>
    public void DropPending()
    {
        WaitBeforeWriting();
        lock (_shared.Gate) _state.Pending = new List<Change>();
        _state.Failing = false;
    }

    /// <summary>Whether writes failed and wait to be tried again.</summary>
    public bool HasPendingWrites
    {
        get { lock (_shared.Gate) return _state.Pending.Count > 0; }
    }

    /// <summary>Raised with the file name at the first failed write after writes went well (once per spell of
    /// failures), so the player can be told once.</summary>
    public event Action<string>? WriteFailed
    {
        add => _state.WriteFailed += value;
        remove => _state.WriteFailed -= value;
    }

    /// <summary>A failure spell the player has not been told about (the game shows it where it can).</summary>
    public string? UnreportedFailure
    {
        get => _state.UnreportedFailure;
        set => _state.UnreportedFailure = value;
    }

    /// <summary>Test seam: called before every step that touches the disk.</summary>
    /// <remarks>An <see cref="IOException"/> thrown here counts as that step failing (a full or read-only
    /// disk); a <see cref="SimulatedCrashException"/> stops the store as a killed process would: that step and
    /// every later one never happen.</remarks>
    public Action<string>? BeforeDiskStep
    {
        get => _shared.BeforeDiskStep;
        set => _shared.BeforeDiskStep = value;
    }

    /// <summary>True once a simulated crash stopped the store (tests only).</summary>
    public bool Stopped => _shared.Stopped;

    #endregion
}

/// <summary>Thrown by a test seam to stop every disk step from there on, as a killed process would.</summary>
public sealed class SimulatedCrashException(string step) : Exception("simulated crash before " + step);
