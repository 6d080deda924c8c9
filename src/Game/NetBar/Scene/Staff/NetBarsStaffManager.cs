using System.Numerics;
using Engine.Core;

namespace Game.NetBar.Scene;

/// <summary>The staff on "Managers/StaffManager": the table, hiring, the job slots and the figures.</summary>
public class NetBarsStaffManager : Behaviour
{
    public List<string?> StaffSpriteList = [];
    public GameObject? StaffTemplate;
    public NetBarsGameControl? GameController;
    public StaffData[] StaffDataList = new StaffData[6];
    public StaffData[] StaffUnlockedList = new StaffData[6];
    public int StaffUnlockedNum;
    public NetBarsJob[] JobList = new NetBarsJob[4];
    public StaffClass?[] StaffList = new StaffClass?[8];
    public int StaffLiveNum;

    /// <summary>Hires a staff member.</summary>
    public bool EmployStaff(int staffId) => false;

    /// <summary>Puts a staff member on a job (0 = nobody).</summary>
    public void AssignStaffToJob(int staffId, NetBarsJobIdent job) { }

    /// <summary>Makes the figures follow the job list.</summary>
    public void StaffStartWork(bool needStore) { }

    /// <summary>One row as a menu record.</summary>
    public ButtonTypeData getStaffTypeData(int staffId) => default;

    /// <summary>All six rows as menu records.</summary>
    public List<ButtonTypeData> getStaffTypeData() => [];

    /// <summary>The hired rows in id order.</summary>
    public List<ButtonTypeData> getUnlockedStaffTypeData() => [];

    /// <summary>A copy of the row of the job's staff member (row 0 when nobody).</summary>
    public StaffData getJobStaff(NetBarsJobIdent job) => default;

    /// <summary>A copy of the four job slots.</summary>
    public List<NetBarsJob> getJobList() => [];

    /// <summary>Sends "CustomerOrderFood" to the manager-job figure.</summary>
    public void OrderFood(Vector3 customerPos) { }
}
