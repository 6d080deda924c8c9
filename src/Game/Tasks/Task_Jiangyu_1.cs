using System.Numerics;
using Engine;
using Engine.Core;
using Game.City;
using Game.Core;
using Game.NPC.Story;

namespace Game.Tasks;

/// <summary>Jiangyu's own saved record.</summary>
public sealed class Task_Jiangyu_1_SaveData
{
    public bool IsAccepted;
    /// <summary>The game day on which the task entered stage 3.</summary>
    public int Stage3EnterDay;
}

/// <summary>Jiangyu's story: run the net bar once with a manager, two talks on two days, the quarrel, the ward,
/// the surgery fee, leaving the hospital and a last talk at the net bar's door. It keeps the parents shown only
/// for the quarrel, hides Jiangyu while he is at the hospital and puts him back at his place afterwards.</summary>
public sealed class Task_Jiangyu_1 : TaskBase<Task_Jiangyu_1_SaveData>
{
    public const string Id = "Task_Jiangyu_1";
    public const int JiangyuNpcId = 12;
    public const string ManagerWorkId = "NetBarsManagerWork";
    public const string SurgeryItemId = "JiangyuFatherSurgery";

    private static readonly Logger TaskLog = Log.For("task");

    private static readonly StageDef[] Table =
    [
        new(0, CheckPoint.Talk, "任务: 与江屿对话"),
        new(1, CheckPoint.Work, "经营一次网吧，指派江屿为网管"),
        new(2, CheckPoint.Talk, "和江屿完成对话"),
        new(3, CheckPoint.Talk, "等待明天，到网吧门口和江屿对话"),
        new(4, CheckPoint.Talk, "完成对话"),
        new(5, CheckPoint.Reach, "去医院看望江屿父亲"),
        new(6, CheckPoint.Talk, "在医院病房和江屿完成对话"),
        new(7, CheckPoint.Pay, "支付江屿父亲的手术费用"),
        new(8, CheckPoint.Talk, "和江屿完成对话"),
        new(9, CheckPoint.Leave, "离开医院"),
        new(10, CheckPoint.Talk, "在网吧门口和江屿完成对话"),
    ];

    private int _stage;
    private bool _warnedMissing;

    public GameControl? GameController;
    public GameObject? fatherObj, motherObj, jiangyuObj;
    /// <summary>Jiangyu's place in the city, from the city layout (never where a ward visit left him).</summary>
    public Vector3 jiangyuOriginPos;

    public override string TaskId => Id;
    public override int Stage { get => _stage; set => _stage = value; }
    public override bool IsAccepted { get => Data.IsAccepted; set => Data.IsAccepted = value; }
    public override string TaskBarText => GetTextForStage(Stage);
    public override StageDef[] StageTable => Table;

    public override string GetTextForStage(int stage) => Table.FirstOrDefault(r => r.Stage == stage)?.Description ?? "";

    private int Today => GameController?.TotalDays ?? 0;

    public override void OnRegister()
    {
        GameController = GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
        fatherObj = GameObject.Find(JiangyuPlaces.FatherPath);
        motherObj = GameObject.Find(JiangyuPlaces.MotherPath);
        jiangyuObj = GameObject.Find(JiangyuPlaces.JiangyuPath);
        jiangyuOriginPos = JiangyuPlaces.Jiangyu;
        GameController?.OneDayEndListRegister(new OneDayEndProcessObject(Id, OnDayEndCallback));
        RefreshSceneObjects(false);
    }

    public override void OnUnregister()
    {
        GameController?.OneDayEndListUnregister(Id);
        SetParentsActive(false);
    }

    public override bool Check(CheckPoint point, object? context)
    {
        if (GetCurrentStageDef() is not { } row || row.Point != point) return false;
        if (Stage is < 0 or > 10) return false;
        var fits = Stage switch
        {
            1 => context is WorkCtx { WorkId: ManagerWorkId },
            3 => context is TalkCtx { NpcId: JiangyuNpcId } && Data.Stage3EnterDay < Today,
            5 => context is ReachCtx { AreaId: HospitalRoomGameControl.ReachAreaId },
            7 => context is CollectCtx { ItemId: SurgeryItemId },
            9 => context is ReachCtx { AreaId: HospitalRoomGameControl.LeaveAreaId },
            _ => context is TalkCtx { NpcId: JiangyuNpcId },
        };
        if (!fits) return false;
        if (Stage == 2) Data.Stage3EnterDay = Today;
        Stage++;
        RefreshSceneObjects(false);
        return true;
    }

    /// <summary>Shows the parents for the quarrel, hides Jiangyu while the story is at the hospital and puts him back
    /// at his place after it; the day end looks ahead to the next morning.</summary>
    public void RefreshSceneObjects(bool lookAhead)
    {
        WarnMissingOnce();
        var showParents = (Stage == 3 && Data.Stage3EnterDay < Today + (lookAhead ? 1 : 0)) || Stage == 4;
        var wardFree = HospitalRoomGameControl.Instance is not { IsNpcInWard: true };
        if (wardFree) SetParentsActive(showParents);
        if (Stage is >= 5 and <= 9 || IsCompleted)
        {
            GameController?.OneDayEndListUnregister(Id);
            if (wardFree && Alive(jiangyuObj)) jiangyuObj!.SetActive(false);
        }
        if (wardFree && Stage > 4 && Alive(jiangyuObj)) jiangyuObj!.transform.position = jiangyuOriginPos;
    }

    public void OnDayEndCallback() => RefreshSceneObjects(true);

    public void SetParentsActive(bool active)
    {
        if (Alive(fatherObj)) fatherObj!.SetActive(active);
        if (Alive(motherObj)) motherObj!.SetActive(active);
    }

    private static bool Alive(GameObject? obj) => obj is not null && EngineObject.IsAlive(obj);

    private void WarnMissingOnce()
    {
        if (_warnedMissing) return;
        var missing = new[] { (jiangyuObj, JiangyuPlaces.JiangyuPath), (fatherObj, JiangyuPlaces.FatherPath), (motherObj, JiangyuPlaces.MotherPath) }
            .Where(p => !Alive(p.Item1)).Select(p => p.Item2).ToList();
        if (missing.Count == 0) return;
        _warnedMissing = true;
        TaskLog.Warn("[Task_Jiangyu_1] missing scene objects, skipped: " + string.Join(", ", missing));
    }
}
