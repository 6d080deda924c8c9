using Engine.Core;

namespace Game.Core;

/// <summary>The persistent root "FixedManagers": carries the guide and the boss-asset hook across scene loads.
/// A second copy (the sign-in scene entered again) destroys itself with its children.</summary>
public sealed class FixedManagers : Behaviour
{
    private static readonly PerWorld<FixedManagers> _instance = new();

    public static FixedManagers? Instance => _instance.Value;

    protected override void Awake() => KeptInstance.Claim(_instance, this);

    protected override void OnDestroy() => KeptInstance.Release(_instance, this);
}
