namespace Game.PhoneCompany;

/// <summary>One equipment slot of a director; <see cref="equipId"/> -1 is empty.</summary>
public sealed class CeoEquipSlotData
{
    public int equipId = -1;
    public int level;
    public int proficiency;

    public CeoEquipSlotData Copy() => (CeoEquipSlotData)MemberwiseClone();
}
