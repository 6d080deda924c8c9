using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Storage;

/// <summary>Small int, float and string values by key, kept in one file of the data folder.</summary>
/// <remarks>
/// Values live in memory; <see cref="Save"/> writes the file atomically. A key holds one type: reading it as
/// another type answers the caller's default. A file that cannot be parsed is moved aside and logged, and the
/// store starts empty.
/// </remarks>
public sealed class PreferenceStore
{
    /// <summary>The store's file name in the data folder.</summary>
    public const string FileName = "preferences.json";

    private enum Kind { Int, Float, String }

    private readonly Dictionary<string, (Kind kind, object value)> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private static readonly Logger PrefLog = new("prefs");

    /// <summary>A store kept in memory only (nothing is written).</summary>
    public PreferenceStore() { }

    /// <summary>A store backed by the file at <paramref name="path"/>, read now.</summary>
    public PreferenceStore(string path)
    {
        _path = path;
        Load();
    }

    /// <summary>True when values changed since the last save.</summary>
    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.kind == Kind.Int ? (int)v.value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.kind == Kind.Float ? (float)v.value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.kind == Kind.String ? (string)v.value : defaultValue;

    public void SetInt(string key, int value) => Set(key, Kind.Int, value);
    public void SetFloat(string key, float value) => Set(key, Kind.Float, value);
    public void SetString(string key, string value) => Set(key, Kind.String, value ?? "");

    private void Set(string key, Kind kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = (kind, value);
        IsDirty = true;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) { if (_values.Remove(key)) IsDirty = true; }

    public void DeleteAll() { _values.Clear(); IsDirty = true; }

    public IEnumerable<string> Keys => _values.Keys;

    /// <summary>Writes every value to the file (atomically). A memory-only store does nothing.</summary>
    public void Save()
    {
        IsDirty = false;
        if (_path is null) return;
        var root = new JsonObject();
        foreach (var (key, (kind, value)) in _values.OrderBy(k => k.Key, StringComparer.Ordinal))
        {
            root[key] = kind switch
            {
                Kind.Int => new JsonObject { ["int"] = (int)value },
                // Floats are written with the shortest text that reads back to the same value.
                Kind.Float => new JsonObject { ["float"] = JsonValue.Create(((float)value).ToString("R", CultureInfo.InvariantCulture)) },
                _ => new JsonObject { ["string"] = (string)value },
            };
        }
        AtomicFile.WriteAllText(_path, root.ToJsonString(SaveStore.Options));
    }

    private void Load()
    {
        if (_path is null || !File.Exists(_path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(_path)) as JsonObject
                ?? throw new JsonException("top level is not an object");
            foreach (var (key, node) in root)
            {
                if (node is not JsonObject entry || entry.Count != 1) throw new JsonException($"bad entry \"{key}\"");
                var (kind, value) = entry.First();
                _values[key] = kind switch
                {
                    "int" => (Kind.Int, value!.GetValue<int>()),
                    "float" => (Kind.Float, float.Parse(value!.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture)),
                    "string" => (Kind.String, value!.GetValue<string>()),
                    _ => throw new JsonException($"unknown kind \"{kind}\" of \"{key}\""),
                };
            }
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or IOException)
        {
            _values.Clear();
            var aside = AtomicFile.MoveAside(_path, DateTime.UtcNow);
            PrefLog.Error($"{Path.GetFileName(_path)} unreadable ({ex.Message}); kept as {Path.GetFileName(aside)}; starting with no preferences");
        }
    }
}
