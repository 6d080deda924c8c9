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

/// <summary>JSON save files of plain records in the world's data folder.</summary>
/// <remarks>
/// Records are classes with public fields; they are written indented, under their declared names and order.
/// Writes are atomic. A file that cannot be read or parsed is moved aside (kept, never overwritten), logged
/// as an error, and treated as missing, so the caller starts from first-game values.
/// </remarks>
public sealed class SaveStore
{
    private readonly EngineContext _ctx;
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

    internal SaveStore(EngineContext ctx) => _ctx = ctx;

    /// <summary>The folder save files live in.</summary>
    public string Folder => _ctx.DataFolder;

    public string PathOf(string fileName) => Path.Combine(Folder, SafeName(fileName));

    /// <summary>Refuses names that would leave the data folder.</summary>
    public static string SafeName(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName != Path.GetFileName(fileName) || fileName is "." or ".."
            || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || fileName.Contains('\\'))
            throw new ArgumentException($"not a plain file name: \"{fileName}\"", nameof(fileName));
        return fileName;
    }

    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, Options);

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    public void Save<T>(string fileName, T record) => AtomicFile.WriteAllText(PathOf(fileName), ToJson(record));

    public void WriteText(string fileName, string text) => AtomicFile.WriteAllText(PathOf(fileName), text);

    public string? ReadText(string fileName)
    {
        var path = PathOf(fileName);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    public void Delete(string fileName)
    {
        var path = PathOf(fileName);
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>Loads a record; <paramref name="wasRead"/> is false (and a new record returned) when the file is
    /// missing or unreadable.</summary>
    public T Load<T>(string fileName, out bool wasRead) where T : class, new()
    {
        var path = PathOf(fileName);
        wasRead = false;
        if (!File.Exists(path)) return new T();
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            SaveLog.Error($"{fileName} could not be read ({ex.Message}); using first-game values");
            return new T();
        }
        if (TryParse<T>(text, out var record, out var error))
        {
            wasRead = true;
            return record;
        }
        var aside = AtomicFile.MoveAside(path, DateTime.UtcNow);
        SaveLog.Error($"{fileName} unreadable ({error}); kept as {Path.GetFileName(aside)}; using first-game values");
        return new T();
    }

    /// <summary>Parses a record without touching any file; fills what is missing.</summary>
    public static bool TryParse<T>(string text, out T record, out string? error) where T : class, new()
    {
        try
        {
            var parsed = JsonSerializer.Deserialize<T>(text, Options);
            if (parsed is null) { record = new T(); error = "empty record"; return false; }
            if (parsed is IFillMissing f) f.FillMissing();
            record = parsed;
            error = null;
            return true;
        }
        catch (JsonException ex)
        {
            record = new T();
            error = ex.LineNumber is { } line ? $"line {line + 1}, col {ex.BytePositionInLine + 1}: {ex.Message}" : ex.Message;
            return false;
        }
        catch (Exception ex) when (ex is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            record = new T();
            error = ex.Message;
            return false;
        }
    }
}
