namespace Game.PhoneCompany;

/// <summary>One row of the administration-equipment table; <see cref="addFame"/> -1 marks a row the asset left unset.</summary>
public sealed class CPEquipData
{
    public string? objFullPath;
    public string? objPath;
    public string? name;
    public string? effectStr;
    public string? description;
    /// <summary>Picture id.</summary>
    public string? image;
    public double price;
    public bool hasOwned;
    public bool isSingleEquip = true;
    public int addFame = -1;
}
