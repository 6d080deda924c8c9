using Engine.Core;

namespace Game.Player;

/// <summary>The named parameters of a character's or notice's animation (walking, riding, showing).</summary>
/// <remarks>Holds the state only; the drawing side reads it. Unknown names read as false / 0.</remarks>
public sealed class CharacterAnimator : Component
{
    private Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    // A copy of a template starts from the template's values but must not share its tables.
    protected override void OnCloned(IReadOnlyDictionary<EngineObject, EngineObject> map)
    {
        _bools = new Dictionary<string, bool>(_bools, StringComparer.Ordinal);
        _floats = new Dictionary<string, float>(_floats, StringComparer.Ordinal);
    }
}
