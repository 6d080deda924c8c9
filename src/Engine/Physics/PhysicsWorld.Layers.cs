namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly string?[] _layerNames = new string?[32];
    private readonly HashSet<string> _warnedLayerNames = new(StringComparer.Ordinal);

    /// <summary>The names a new world starts with; the rest of the 32 layers are unnamed.</summary>
    public static IReadOnlyDictionary<int, string> DefaultLayerNames { get; } = new Dictionary<int, string>
    {
        [0] = "Default",
        [5] = "UI",
        [8] = "Obstacle",
        [9] = "Player",
        [10] = "NPC",
        [11] = "Interactive",
    };

    /// <summary>Names a layer (0-31); null or empty leaves it unnamed.</summary>
    public void SetLayerName(int layer, string? name)
    {
        if ((uint)layer >= 32) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0-31");
        _layerNames[layer] = string.IsNullOrEmpty(name) ? null : name;
    }

    /// <summary>Replaces the whole table: every layer not given becomes unnamed.</summary>
    public void SetLayerNames(IReadOnlyDictionary<int, string> names)
    {
        foreach (var layer in names.Keys)
            if ((uint)layer >= 32) throw new ArgumentOutOfRangeException(nameof(names), layer, "layers are 0-31");
        Array.Clear(_layerNames);
        foreach (var (layer, name) in names) SetLayerName(layer, name);
    }

    private void ResetLayerNames() => SetLayerNames(DefaultLayerNames);

    /// <summary>The layer's name, or "" when it has none or is out of range.</summary>
    public string LayerToName(int layer) => (uint)layer < 32 ? _layerNames[layer] ?? "" : "";

    /// <summary>The layer of that name (exact match), or -1.</summary>
    public int NameToLayer(string? name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (var i = 0; i < 32; i++)
            if (string.Equals(_layerNames[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>A mask with the bit of every named layer set. Unknown names add nothing and are logged once as
    /// a warning, since a misspelt layer silently makes a query find nothing.</summary>
    public int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
            else if (_warnedLayerNames.Add(name ?? ""))
                _ctx.Log.Write(LogLevel.Warning, "physics", $"layer mask names unknown layer \"{name}\"");
        }
        return mask;
    }
}
