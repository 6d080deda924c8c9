namespace Game.PhoneCompany;

/// <summary>One workstation of a department.</summary>
public sealed class workStationData
{
    public bool hasSigned;
    public CPStaffData staffData = new();
    public bool hasReceivedFirstHireBonus;
}
