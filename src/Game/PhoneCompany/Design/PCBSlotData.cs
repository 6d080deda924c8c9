namespace Game.PhoneCompany;

/// <summary>One slot of the loaded board: the part type it takes and the part fitted in it.</summary>
public sealed class PCBSlotData
{
    public int slotCompID;
    public int curCompID;
    public int curCompLevel;

    public PCBSlotData Copy() => (PCBSlotData)MemberwiseClone();
}
