using Engine.Core;

namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on (tabs, one-of-many options).</summary>
/// <remarks>Toggles join by setting <see cref="Toggle.group"/> and take part while they are active and enabled.
/// With <see cref="allowSwitchOff"/> off (the default) the toggle that is on stays on when clicked; code can still
/// turn every toggle off with <see cref="SetAllTogglesOff"/>.</remarks>
public sealed class ToggleGroup : Component
{
    private List<Toggle> _toggles = new();

    /// <summary>Whether a click may turn off the toggle that is on, leaving none on.</summary>
    public bool allowSwitchOff { get; set; }

    /// <summary>True when any active toggle of the group is on.</summary>
    public bool AnyTogglesOn() => _toggles.Any(t => t.isOn);

    /// <summary>The active toggles of the group that are on.</summary>
    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.isOn).ToArray();

    /// <summary>The first active toggle that is on, or null.</summary>
    public Toggle? GetFirstActiveToggle() => _toggles.FirstOrDefault(t => t.isOn);

    /// <summary>Turns every toggle of the group off, whether or not switching off is allowed.</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        foreach (var t in _toggles.ToArray()) t.SetFromGroup(false, sendCallback);
    }

    internal void Register(Toggle t)
    {
        if (!_toggles.Contains(t)) _toggles.Add(t);
    }

    internal void Unregister(Toggle t) => _toggles.Remove(t);

    internal bool IsOnlyOn(Toggle t) => t.isOn && _toggles.All(o => ReferenceEquals(o, t) || !o.isOn);

    /// <summary>A toggle of the group turned on: every other one turns off.</summary>
    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        foreach (var t in _toggles.ToArray())
            if (!ReferenceEquals(t, on)) t.SetFromGroup(false, notify);
    }

    protected internal override void OnCloned(IReadOnlyDictionary<EngineObject, EngineObject> map)
    {
        // Toggles outside the copied tree stay with the template's group; copied ones register as they enable.
        _toggles = new List<Toggle>();
    }
}
