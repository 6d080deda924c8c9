using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Storage;

/// <summary>Small int, float and string values by key, kept in one file of the data folder.</summary>
/// <remarks>
/// Values live in memory; <see cref="Save"/> writes the file through the save store (atomic; a failed write is
/// logged, kept and tried again). A key holds one type: reading it as another type answers the caller's default.
/// A file that cannot be parsed at all is moved aside and the store starts empty; an entry that is malformed
/// (a null, a value of the wrong type) is skipped alone, the other entries are kept, and a copy of the file is
/// kept aside.
/// </remarks>
public sealed class PreferenceStore
{
    /// <summary>The store's file name in the data folder.</summary>
    public const string FileName = "preferences.json";

    private enum Kind { Int, Float, String }

    private readonly Dictionary<string, (Kind kind, object value)> _values = new(StringComparer.Ordinal);
    private readonly SaveStore? _saves;
    private static readonly Logger PrefLog = new("prefs");

    /// <summary>A store kept in memory only (nothing is written).</summary>
    public PreferenceStore() { }

    /// <summary>A store kept in <see cref="FileName"/> of <paramref name="saves"/>, read now.</summary>
    public PreferenceStore(SaveStore saves)
    {
        _saves = saves;
        _stageRequested = StageRequested;
        Load();
    }

    private readonly Action? _stageRequested;
    private bool _saveRequested;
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

    /// <summary>Writes every value to the file. A memory-only store does nothing; a failed write leaves the store
    /// dirty, so it is written again later.</summary>
    /// <remarks>Inside an open unit of the save store (a frame) the file is written once, with the values as they
    /// stand when the unit lands or the file is read, however often the frame saves.</remarks>
    public void Save()
    {
        if (_saves is null) { IsDirty = false; return; }
        if (_saves.InUnit)
        {
            _saveRequested = true;
            _saves.Defer(_stageRequested!);
            return;
        }
        WriteNow();
    }

    private void StageRequested()
    {
        if (!_saveRequested) return;
        _saveRequested = false;
        WriteNow();
    }

    private void WriteNow()
    {
        if (_saves is null) return;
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
        IsDirty = !_saves.WriteText(FileName, root.ToJsonString(SaveStore.Options));
    }

    private void Load()
    {
        if (_saves is null) return;
        string? text;
        try { text = _saves.ReadText(FileName); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _saves.MoveAside(FileName, $"could not be read ({ex.Message})");
            return;
        }
        if (text is null) return;
        JsonObject? root;
        try { root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }) as JsonObject; }
        catch (JsonException) { root = null; }
        if (root is null)
        {
            _saves.MoveAside(FileName, "unreadable (not a JSON object of entries)");
            return;
        }
        var skipped = new List<string>();
        foreach (var (key, node) in root)
        {
            if (TryEntry(node, out var entry)) _values[key] = entry;
            else skipped.Add(key);
        }
        if (skipped.Count == 0) return;
        var copy = _saves.CopyAside(FileName);
        PrefLog.Error($"{FileName}: {skipped.Count} malformed entr{(skipped.Count == 1 ? "y" : "ies")} skipped ({string.Join(", ", skipped.Take(10))}); the other {_values.Count} kept"
            + (copy is null ? "" : $"; the file as it was is kept as {copy}"));
        IsDirty = true;
    }

    /// <summary>One entry: an object with exactly one of "int" (a whole number), "float" (its text, or a number)
    /// or "string".</summary>
    private static bool TryEntry(JsonNode? node, out (Kind, object) entry)
    {
        entry = default;
        if (node is not JsonObject obj || obj.Count != 1) return false;
        var (kind, value) = obj.First();
        if (value is not JsonValue v) return false;
        switch (kind)
        {
            case "int" when v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<int>(out var i):
                entry = (Kind.Int, i);
                return true;
            case "float" when v.GetValueKind() == JsonValueKind.String && float.TryParse(v.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                entry = (Kind.Float, f);
                return true;
            case "float" when v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<float>(out var fn):
                entry = (Kind.Float, fn);
                return true;
            case "string" when v.GetValueKind() == JsonValueKind.String:
                entry = (Kind.String, v.GetValue<string>());
                return true;
            default:
                return false;
        }
    }
}
