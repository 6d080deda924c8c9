namespace Game.PhoneCompany;

/// <summary>The administration equipment bought, by global row.</summary>
public sealed class AdminDepartmentData
{
    public const int EquipCount = 80;

    public List<bool> equipList = Enumerable.Repeat(false, EquipCount).ToList();
}
