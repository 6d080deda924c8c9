namespace Game.PhoneCompany;

/// <summary>A staff member handed to the panels: a copy with the grade's picture.</summary>
public struct CPStaffData1
{
    public string? qualityIcon;
    public CPStaffData staffData;

    public CPStaffData1() => staffData = new CPStaffData();
}
