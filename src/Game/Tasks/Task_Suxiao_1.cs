using Engine;
using Engine.Core;
using Game.Core;
using Game.NPC;
using Game.NPC.Story;
using Game.Phone.Chat;
using Game.VideoCompany;

namespace Game.Tasks;

/// <summary>Suxiao's own saved record.</summary>
public sealed class Task_Suxiao_1_SaveData
{
    public bool IsAccepted;
    public int Stage;
    /// <summary>The game day on which the task entered stage 1.</summary>
    public int Stage1EnterDay;
    /// <summary>The game day on which the task entered stage 4.</summary>
    public int Stage4EnterDay;
}

/// <summary>Suxiao's story: accepted in the city, her chat a day later, the CEO, the 100,000 for the top streamers'
/// floor, the CEO again a day later, her chat once more, her first live show and a last talk on the second floor.
/// It keeps the city Suxiao, her floor-2 copy and the streamer's work station in step with the story.</summary>
public sealed class Task_Suxiao_1 : TaskBase<Task_Suxiao_1_SaveData>
{
    public const string Id = CompanyVideoGameControl.SuxiaoTaskId;
    public const int SuxiaoNpcId = (int)NPCIdent.Suxiao;
    public const string FloorPayItemId = "SuxiaoTopVFloorPay";
    public const string Stage1Condition = "SuxiaoStage1", Stage5Condition = "SuxiaoStage5";
    public const string CompanyPath = "SecondSpace/CompanyVideoSpace";

    private static readonly Logger TaskLog = Log.For("task");

    private static readonly StageDef[] Table =
    [
        new(0, CheckPoint.Talk, "和NPC完成对话，并在弹窗上确认接取任务"),
        new(1, CheckPoint.Talk, "一天后，等待聊天APP上的消息"),
        new(2, CheckPoint.Talk, "和直播公司CEO聊聊这件事"),
        new(3, CheckPoint.Pay, "和CEO对话，投入10万打造头牌主播专属楼层"),
        new(4, CheckPoint.Talk, "一天之后，来询问CEO进度"),
        new(5, CheckPoint.Talk, "通过聊天APP联系苏晓"),
        new(6, CheckPoint.Talk, "去找CEO，一起考察苏晓的直播表现"),
        new(7, CheckPoint.Talk, "和苏晓对话"),
    ];

    public GameControl? GameController;
    public CompanyVideoGameControl? CVGameController;
    public MessageManager? MSGM;
    public GameObject? suxiaoObj;

    private bool _listening;

    public override string TaskId => Id;
    public override int Stage { get => Data.Stage; set => Data.Stage = value; }
    public override bool IsAccepted { get => Data.IsAccepted; set => Data.IsAccepted = value; }
    public override string TaskBarText => GetTextForStage(Stage);
    public override StageDef[] StageTable => Table;

    public override string GetTextForStage(int stage) => Table.FirstOrDefault(r => r.Stage == stage)?.Description ?? "";

    public int GetStage4EnterDay() => Data.Stage4EnterDay;

    private int Today => GameController is { } hub && EngineObject.IsAlive(hub) ? hub.TotalDays : DayPrefs.LoadTotalDays(out _);

    /// <summary>The condition "SuxiaoStage1": her first chat opens the day after acceptance.</summary>
    public bool Stage1ChatOpen() => Stage == 1 && Data.Stage1EnterDay < Today;

    public bool Stage5ChatOpen() => Stage == 5;

    public override void OnRegister()
    {
        GameController = GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
        MSGM = GameObject.Find(ChatSubsystem.ManagerPath)?.GetComponent<MessageManager>();
        FindCompany();
        suxiaoObj = GameObject.Find(SuxiaoPlaces.SuxiaoPath);
        GameController?.OneDayEndListRegister(new OneDayEndProcessObject(Id, OnDayEndCallback));
        if (MSGM is { } m)
        {
            m.OnDialogComplete += OnChatDialogComplete;
            _listening = true;
            m.RegisterCondition(Stage1Condition, Stage1ChatOpen);
            m.RegisterCondition(Stage5Condition, Stage5ChatOpen);
        }
        else TaskLog.Warn("[Task_Suxiao_1] no chat engine; her chat stages wait for one");
        RefreshSceneObjects(false);
    }

    public override void OnUnregister()
    {
        GameController?.OneDayEndListUnregister(Id);
        if (_listening && MSGM is { } m)
        {
            m.OnDialogComplete -= OnChatDialogComplete;
            _listening = false;
        }
        if (Alive(CVGameController)) CVGameController!.ShowSuxiaoOnFloor2(false);
        if (Alive(suxiaoObj)) suxiaoObj!.SetActive(false);
    }

    public override bool Check(CheckPoint point, object? context)
    {
        if (GetCurrentStageDef() is not { } row || row.Point != point) return false;
        if (Stage is < 0 or > 7) return false;
        var fits = Stage switch
        {
            1 => context is TalkCtx { NpcId: SuxiaoNpcId } && Data.Stage1EnterDay < Today,
            3 => context is CollectCtx { ItemId: FloorPayItemId },
            4 => context is TalkCtx { NpcId: SuxiaoNpcId } && Data.Stage4EnterDay < Today,
            _ => context is TalkCtx { NpcId: SuxiaoNpcId },
        };
        if (!fits) return false;
        if (Stage == 0) Data.Stage1EnterDay = Today;
        if (Stage == 3) Data.Stage4EnterDay = Today;
        Stage++;
        RefreshSceneObjects(false);
        return true;
    }

    /// <summary>Brings the city Suxiao, her floor-2 copy and the work station in line with the stage; a missing
    /// company or city Suxiao is skipped.</summary>
    public void RefreshSceneObjects(bool lookAhead)
    {
        if (!Alive(CVGameController)) FindCompany();
        var company = Alive(CVGameController) ? CVGameController : null;
        if (company is not null && Stage > 6) company.ShowSuxiaoOnFloor2(false);
        if (Alive(suxiaoObj) && suxiaoObj!.GetComponent<NPC_SuxiaoTask_Control>() is { } city) city.ShowAndHideProcess();
        if (company is not null && Stage == 7 && !IsCompleted) company.ShowSuxiaoOnFloor2(true);
        if (!IsCompleted) return;
        GameController?.OneDayEndListUnregister(Id);
        company?.SetVTuberWorkStationSprite(true);
    }

    public void OnDayEndCallback() => RefreshSceneObjects(false);

    /// <summary>The end of one of her chat scripts at stage 1 or 5 counts as a talk with her.</summary>
    public void OnChatDialogComplete(NPCIdent npcId)
    {
        if (npcId != NPCIdent.Suxiao || Stage is not (1 or 5)) return;
        TaskManager.Instance?.Check(CheckPoint.Talk, new TalkCtx(SuxiaoNpcId));
    }

    private void FindCompany() => CVGameController = GameObject.Find(CompanyPath)?.GetComponent<CompanyVideoGameControl>();

    private static bool Alive(EngineObject? obj) => obj is not null && EngineObject.IsAlive(obj);
}
