using Game.Core.Interaction;

namespace Game.PhoneCompany;

/// <summary>A minister desk: 91 administration, 92 finance, 93 marketing opens that board alone.</summary>
public sealed class DpMinisterControl : InteractiveObject
{
    public int DepartmentId = -1;
    public CPBossPowerManager? CPBM;

    /// <summary>The board a minister desk opens, -1 for none.</summary>
    public static int BoardOf(int departmentId) => -1;
}
