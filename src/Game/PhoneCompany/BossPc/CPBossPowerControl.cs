using Game.Core.Interaction;

namespace Game.PhoneCompany;

/// <summary>The boss desk: its button opens the boss PC's overview.</summary>
public sealed class CPBossPowerControl : InteractiveObject
{
    public CPBossPowerManager? CPBM;
}
