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
        s.Merge(defaultsFile);
        s.Merge(overrideFile);
        var env = environment ?? Environment.GetEnvironmentVariables().Cast<System.Collections.DictionaryEntry>()
            .ToDictionary(e => (string)e.Key, e => (string?)e.Value);
        foreach (var key in s._values.Keys.ToArray())
        {
            var name = envPrefix + key.ToUpperInvariant().Replace('.', '_');
            if (env.TryGetValue(name, out var v) && v is not null) s._values[key] = v;
        }
        return s;
    }

    private void Merge(string? file)
    {
        if (file is null || !File.Exists(file)) return;
        try
        {
            var map = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(file));
            if (map is null) return;
            foreach (var (k, v) in map)
                _values[k] = v.ValueKind == JsonValueKind.String ? v.GetString()! : v.GetRawText();
        }
        catch (JsonException ex)
        {
            new Logger("settings").Error($"{Path.GetFileName(file)} unreadable ({ex.Message}); its values are ignored");
        }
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
