using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Storage;

using P = Game.NetBar.Scene.NetBarsScenePaths;

namespace Game.NetBar.Scene;

/// <summary>The staff on "Managers/StaffManager": the table, hiring, the job slots and the figures.</summary>
/// <remarks>Staff are hired once for good (no wage); the hired set and the job slots live in preferences and are
/// read at every visit; figures are made in the visit as the job slots ask and live until the scene is left.</remarks>
public partial class NetBarsStaffManager : Behaviour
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

    public const string StaffUnlockKey = "NetBarsSubGame_StaffUnlock";
    public const string JobManageKey = "NetBarsSubGame_StaffJob_Manage";
    public const string JobCleanKey = "NetBarsSubGame_StaffJob_Clean";
    public const string JobPromoteKey = "NetBarsSubGame_StaffJob_Promote";
    /// <summary>The stored hired mask when none was ever written.</summary>
    public const string NoMask = "no";

    private static readonly Logger StaffLog = Log.For("netbar");

    protected override void Awake()
    {
        GameController = GameObject.Find(P.GameController)?.GetComponent<NetBarsGameControl>();
        BuildTable();
        ReadHiredSet();
        StaffUnlockedListUpdate();
        ReadJobs();
        StaffList = new StaffClass?[8];
        StaffLiveNum = 0;
    }

    protected override void Start() => StaffStartWork(false);

    #region Table and preferences

    /// <summary>The job's preference key; none for another job.</summary>
    public static string? JobKey(NetBarsJobIdent job) => job switch
    {
        NetBarsJobIdent.NetManage => JobManageKey,
        NetBarsJobIdent.Clean => JobCleanKey,
        NetBarsJobIdent.Promote => JobPromoteKey,
        _ => null,
    };

    private void BuildTable()
    {
        StaffDataList = new StaffData[6];
        for (var i = 0; i < StaffDataList.Length; i++)
        {
            StaffDataList[i] = i == 0 ? new StaffData { staffId = 0 } : StaffTable.Row(i);
            StaffDataList[i].unlocked = false;
            StaffDataList[i].picture = i < StaffSpriteList.Count ? StaffSpriteList[i] : null;
        }
    }

    /// <summary>Applies the stored hired mask, or writes the rows' own one at a first start. A mask that does not
    /// parse counts as absent, so a damaged entry costs the hired staff but never stops the bar.</summary>
    private void ReadHiredSet()
    {
        var stored = PlayerPrefs.GetString(StaffUnlockKey, NoMask);
        long mask;
        if (stored == NoMask || !long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out mask))
        {
            if (stored != NoMask) StaffLog.Warn(StaffUnlockKey + " \"" + stored + "\" is no mask; using the table's");
            mask = 0;
            for (var i = 0; i < StaffDataList.Length; i++)
                if (StaffDataList[i].unlocked) mask |= 1L << i;
        }
        else
        {
            for (var i = 0; i < StaffDataList.Length; i++) StaffDataList[i].unlocked = (mask & (1L << i)) != 0;
        }
        var text = mask.ToString(CultureInfo.InvariantCulture);
        StaffLog.Info("staff mask before: " + stored + ", after: " + text);
        PlayerPrefs.SetString(StaffUnlockKey, text);
        PlayerPrefs.Save();
    }

    private void ReadJobs()
    {
        JobList = new NetBarsJob[4];
        for (var j = 0; j < JobList.Length; j++) JobList[j] = new NetBarsJob { jobId = (NetBarsJobIdent)j };
        for (var j = NetBarsJobIdent.NetManage; j <= NetBarsJobIdent.Promote; j++)
        {
            var key = JobKey(j)!;
            var value = PlayerPrefs.GetInt(key, -1);
            if (value == -1) PlayerPrefs.SetInt(key, -1);
            else AssignStaffToJob(value, j);
        }
        PlayerPrefs.Save();
    }

    private void StaffUnlockedListUpdate()
    {
        StaffUnlockedList = new StaffData[6];
        StaffUnlockedNum = 0;
        foreach (var row in StaffDataList)
            if (row.unlocked) StaffUnlockedList[StaffUnlockedNum++] = row;
    }

    private static bool IsStaffId(int staffId) => staffId >= 1 && staffId < (int)StaffIdent.EndStaff;

    private static bool IsJob(NetBarsJobIdent job) => job >= NetBarsJobIdent.NetManage && job <= NetBarsJobIdent.Promote;

    #endregion

    #region Hiring and jobs

    /// <summary>Hires a staff member: the price through the scene's money gate, then the hired mask saved in the
    /// same frame. False when the payment is refused (nothing changes) or the member is hired already.</summary>
    public bool EmployStaff(int staffId)
    {
        if (!IsStaffId(staffId)) return false;
        // Hiring twice would charge for nothing.
        if (StaffDataList[staffId].unlocked) return false;
        if (GameController is null || !GameController.changePlayerMoney(-StaffDataList[staffId].unlockMoney)) return false;
        StaffDataList[staffId].unlocked = true;
        StaffUnlockedListUpdate();
        var stored = PlayerPrefs.GetString(StaffUnlockKey, NoMask);
        if (stored == NoMask || !long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var mask)) mask = 0;
        mask |= 1L << staffId;
        PlayerPrefs.SetString(StaffUnlockKey, mask.ToString(CultureInfo.InvariantCulture));
        PlayerPrefs.Save();
        StaffLog.Info("hired " + StaffDataList[staffId].name + " for " + StaffDataList[staffId].unlockMoney.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>Puts a staff member on a job (0 = nobody); one staff member holds at most one job. The figures
    /// follow at <see cref="StaffStartWork"/>.</summary>
    public void AssignStaffToJob(int staffId, NetBarsJobIdent job)
    {
        if (!IsJob(job)) return;
        var id = IsStaffId(staffId) ? StaffDataList[staffId].staffId : 0;
        if (id == 0 && staffId != 0) StaffLog.Warn("no staff member " + staffId + " for job " + job + "; the job stays empty");
        JobList[(int)job].curStaffId = id;
        if (id != 0)
            for (var j = NetBarsJobIdent.NetManage; j <= NetBarsJobIdent.Promote; j++)
                if (j != job && JobList[(int)j].curStaffId == id) JobList[(int)j].curStaffId = 0;
        StaffLog.Info("AssignStaffToJob " + (id == 0 ? "nobody" : StaffDataList[id].name) + " -> " + job);
    }

    /// <summary>Makes the figures follow the job slots; with <paramref name="needStore"/> the slots are saved.</summary>
    public void StaffStartWork(bool needStore)
    {
        for (var j = NetBarsJobIdent.NetManage; j <= NetBarsJobIdent.Promote; j++)
        {
            var id = JobList[(int)j].curStaffId;
            if (id == 0) continue;
            var figure = FigureOf(id);
            if (figure is null) MakeFigure(id, j);
            else if (figure.CurJob != j)
            {
                figure.gameObject.SetActive(true);
                figure.AssignJob(j);
                JobList[(int)j].curStaff = figure;
            }
        }
        if (needStore)
        {
            for (var j = NetBarsJobIdent.NetManage; j <= NetBarsJobIdent.Promote; j++)
                PlayerPrefs.SetInt(JobKey(j)!, JobList[(int)j].curStaffId);
            PlayerPrefs.Save();
        }
        for (var i = 1; i <= StaffLiveNum; i++)
        {
            if (StaffList[i] is not { } f || f.CurJob == NetBarsJobIdent.NoJob) continue;
            if (JobList[(int)f.CurJob].curStaffId == f.data.staffId) continue;
            f.CurJob = NetBarsJobIdent.NoJob;
            f.gameObject.SetActive(false);
        }
    }

    private StaffClass? FigureOf(int staffId)
    {
        for (var i = 1; i <= StaffLiveNum; i++)
            if (StaffList[i] is { } f && f.data.staffId == staffId) return f;
        return null;
    }

    private void MakeFigure(int staffId, NetBarsJobIdent job)
    {
        if (StaffTemplate is null || StaffLiveNum + 1 >= StaffList.Length) return;
        var go = GameObject.Instantiate(StaffTemplate, GameObject.Find(P.Hall)?.transform ?? transform.parent);
        go.name = "Staff" + staffId;
        go.SetActive(true);
        var figure = go.GetComponent<StaffClass>()!;
        figure.data = StaffDataList[staffId];
        figure.Reset();
        figure.AssignJob(job);
        StaffList[StaffLiveNum + 1] = figure;
        StaffLiveNum += 1;
        JobList[(int)job].curStaff = figure;
    }

    #endregion

    #region Menu records

    /// <summary>One row as a menu record.</summary>
    public ButtonTypeData getStaffTypeData(int staffId)
    {
        if (staffId < 0 || staffId >= StaffDataList.Length) staffId = 0;
        var row = StaffDataList[staffId];
        return new ButtonTypeData
        {
            name = row.name,
            description = row.description,
            descriptionCustomize = row.descriptionCustomize,
            type = row.staffId,
            picture = row.picture,
            moneyGainsUpgrade = 0,
            revenue = row.salary,
            unlockMoney = row.unlockMoney,
            unlocked = row.unlocked,
        };
    }

    /// <summary>All six rows as menu records.</summary>
    public List<ButtonTypeData> getStaffTypeData() => [.. Enumerable.Range(0, StaffDataList.Length).Select(getStaffTypeData)];

    /// <summary>The hired rows in id order.</summary>
    public List<ButtonTypeData> getUnlockedStaffTypeData() =>
        [.. StaffUnlockedList.Take(StaffUnlockedNum).Select(r => getStaffTypeData(r.staffId))];

    /// <summary>A copy of the row of the job's staff member (row 0 when nobody).</summary>
    public StaffData getJobStaff(NetBarsJobIdent job)
    {
        var id = IsJob(job) ? JobList[(int)job].curStaffId : 0;
        return StaffDataList[IsStaffId(id) ? id : 0];
    }

    /// <summary>A copy of the four job slots.</summary>
    public List<NetBarsJob> getJobList() => [.. JobList];

    #endregion

    /// <summary>Sends "CustomerOrderFood" to the manager-job figure, when the job has a staff member and a figure.</summary>
    public void OrderFood(Vector3 customerPos)
    {
        var slot = JobList[(int)NetBarsJobIdent.NetManage];
        if (slot.curStaffId != 0 && slot.curStaff is { } figure && figure)
            NetBarsMessages.Send(figure.gameObject, "CustomerOrderFood", customerPos);
    }
}
