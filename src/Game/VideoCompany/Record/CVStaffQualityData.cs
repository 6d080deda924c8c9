namespace Game.VideoCompany.Record;

/// <summary>One row of the quality table: salary and popularity ranges.</summary>
public struct CVStaffQualityData
{
    public CVStaffQualityIdent quality;
    public int minSalary;
    public int maxSalary;
    public int minPopu;
    public int maxPopu;
}
