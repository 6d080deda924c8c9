namespace Engine.Physics;

/// <summary>A set of layers (bit n for layer n), convertible to and from int; names come from the current
/// world's layer table (<see cref="PhysicsWorld.SetLayerName"/>).</summary>
public struct LayerMask
{
    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The mask of the named layers; unknown names add nothing (and are logged once as a warning).</summary>
    public static int GetMask(params string[] layerNames) => EngineContext.Current.Physics.GetMask(layerNames);

    /// <summary>The layer of that name, or -1.</summary>
    public static int NameToLayer(string layerName) => EngineContext.Current.Physics.NameToLayer(layerName);

    /// <summary>The layer's name, or "".</summary>
    public static string LayerToName(int layer) => EngineContext.Current.Physics.LayerToName(layer);

    /// <summary>True when the layer's bit is set.</summary>
    public readonly bool Contains(int layer) => PhysicsWorld.InMask(layer, value);
}
