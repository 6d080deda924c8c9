namespace Game.NetBar.Scene;

/// <summary>One job slot: the job, the staff member on it (0 none) and the figure doing it.</summary>
public struct NetBarsJob
{
    public NetBarsJobIdent jobId;
    public int curStaffId;
    public StaffClass? curStaff;
}
