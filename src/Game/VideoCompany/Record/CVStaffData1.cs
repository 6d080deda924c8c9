namespace Game.VideoCompany.Record;

/// <summary>A streamer with its quality icon, as the job-seeker list and the room panel show it; never saved.</summary>
public sealed class CVStaffData1
{
    public string? qualityIcon;
    public CVStaffData zhuboData = new();
}
