using Engine.Core;

namespace Game.Core;

/// <summary>A persistent day-end hook under "FixedManagers"; it has nothing to settle.</summary>
public sealed class BossAssetManager : Behaviour
{
    public void OneDayEnd() { }
}
