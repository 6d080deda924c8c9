using System.Text.Json;

namespace Engine.Storage;

/// <summary>Text settings: defaults from a file of the game's assets, overridden by a file in the data folder,
/// overridden by environment variables (PREFIX_ + the key in upper case, dots as underscores).</summary>
/// <remarks>Values are never logged: some are secrets.</remarks>
public sealed class SettingsStore
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public SettingsStore() { }

    public static SettingsStore Load(string? defaultsFile, string? overrideFile, string envPrefix, IDictionary<string, string?>? environment = null)
    {
        var s = new SettingsStore();
        s.Merge(defaultsFile, keepAside: false);
        s.Merge(overrideFile, keepAside: true);
        var env = environment ?? Environment.GetEnvironmentVariables().Cast<System.Collections.DictionaryEntry>()
            .ToDictionary(e => (string)e.Key, e => (string?)e.Value);
        foreach (var key in s._values.Keys.ToArray())
        {
            var name = envPrefix + key.ToUpperInvariant().Replace('.', '_');
            if (env.TryGetValue(name, out var v) && v is not null) s._values[key] = v;
        }
        return s;
    }

    /// <summary>Every problem of a settings file (empty when it is a JSON object of plain values); a missing
    /// file is a problem too.</summary>
    public static IReadOnlyList<string> Problems(string file)
    {
        var name = Path.GetFileName(file);
        if (!File.Exists(file)) return new[] { $"{name}: missing ({file})" };
        var map = Read(file, out var error);
        if (map is null) return new[] { $"{name}: {error}" };
        return map.Where(kv => kv.Value.ValueKind is JsonValueKind.Object or JsonValueKind.Array or JsonValueKind.Null)
            .Select(kv => $"{name}: \"{kv.Key}\" must be a text, number or true/false, is {kv.Value.ValueKind}").ToList();
    }

    /// <summary>The file's entries, or null with why (unreadable, or no JSON object).</summary>
    private static Dictionary<string, JsonElement>? Read(string file, out string? error)
    {
        try
        {
            AtomicFile.RequireRegularFile(file);
            var map = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(file));
            error = map is null ? "not a JSON object" : null;
            return map;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            error = $"unreadable ({ex.Message})";
            return null;
        }
    }

    private void Merge(string? file, bool keepAside)
    {
        if (file is null || AtomicFile.KindOf(file) == EntryKind.Missing) return;
        var map = Read(file, out var error);
        if (map is null)
        {
            // Values are never logged: some are secrets.
            if (!keepAside)
            {
                new Logger("settings").Error($"{Path.GetFileName(file)} {error}; its values are ignored");
                return;
            }
            var saves = new SaveStore(Path.GetDirectoryName(Path.GetFullPath(file))!);
            saves.MoveAside(Path.GetFileName(file), $"{error}; its settings are ignored");
            return;
        }
        foreach (var (k, v) in map)
            _values[k] = v.ValueKind == JsonValueKind.String ? v.GetString()! : v.GetRawText();
    }

    public string Get(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        float.TryParse(Get(key), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : defaultValue;

    public bool GetBool(string key, bool defaultValue) => Get(key) switch
    {
        "true" or "1" or "yes" => true,
        "false" or "0" or "no" => false,
        _ => defaultValue,
    };

    public void Set(string key, string value) => _values[key] = value;
}
