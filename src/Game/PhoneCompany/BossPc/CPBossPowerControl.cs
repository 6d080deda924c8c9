using Engine.Core;
using Game.Core.Interaction;

namespace Game.PhoneCompany;

/// <summary>The boss desk on floor 10: its button opens the boss PC on the overview with every tab.</summary>
public sealed class CPBossPowerControl : InteractiveObject
{
    public CPBossPowerManager? CPBM;

    protected override void Awake()
    {
        CPBM = GameObject.Find(CPBossPcPaths.Manager)?.GetComponent<CPBossPowerManager>();
        InteractiveCanvasInitFunc(() => CPBM?.UseCPBossPC(0));
    }
}
