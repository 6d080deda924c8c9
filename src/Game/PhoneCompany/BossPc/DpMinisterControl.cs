using Engine.Core;
using Game.Core.Interaction;

namespace Game.PhoneCompany;

/// <summary>A minister desk on floor 9: 91 administration, 92 finance, 93 marketing opens that board alone.</summary>
public sealed class DpMinisterControl : InteractiveObject
{
    public int DepartmentId = -1;
    public CPBossPowerManager? CPBM;

    protected override void Awake()
    {
        CPBM = GameObject.Find(CPBossPcPaths.Manager)?.GetComponent<CPBossPowerManager>();
        InteractiveCanvasInitFunc(() => CPBM?.UseCPBossPC(BoardOf(DepartmentId)));
    }

    /// <summary>The board a minister desk opens, -1 for none.</summary>
    public static int BoardOf(int departmentId) => departmentId switch
    {
        91 => 6,
        92 => 8,
        93 => 7,
        _ => -1,
    };
}
