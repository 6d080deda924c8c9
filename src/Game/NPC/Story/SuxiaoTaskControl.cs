using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.City;
using Game.Core;
using Game.Phone.Chat;
using Game.Tasks;
using Game.UI;
using Game.VideoCompany;

namespace Game.NPC.Story;

/// <summary>Where Suxiao stands in the city: beside the video company's tower, from the city layout.</summary>
public static class SuxiaoPlaces
{
    public const string CompanyBuilding = "CompanyVideo";
    public const string SuxiaoName = "NPC-Suxiao";
    public const string SuxiaoPath = NPCManager.NPCsPath + "/" + SuxiaoName;
    public const string Floor2CopyName = "NPC-Suxiao-Floor2";
    public static readonly Vector3 Offset = new(2.6f, -0.9f, 0);

    private static readonly Lazy<Vector3> Door = new(() =>
    {
        var row = CityComposer.LoadLayout().buildings.FirstOrDefault(b => b.name == CompanyBuilding);
        return row is null ? Vector3.Zero : new Vector3(row.door[0], row.door[1], 0);
    });

    public static Vector3 Suxiao => Door.Value + Offset;
}

/// <summary>Suxiao's dialogue files under "NPC/Talk": 0 the offer, 1 the talk on the company's second floor.</summary>
public static class SuxiaoTalk
{
    public static readonly string[] Files = ["Suxiao0.txt", "Suxiao1.txt"];

    public static IEnumerable<string> Problems() => JiangyuTalk.FileProblems(Files);
}

/// <summary>Suxiao (NPC 13) by the video company's tower, and her copy on the company's second floor: offers her
/// story to the company's owner once its fame is above 9999, and plays the talk of her last stage upstairs.</summary>
public sealed class NPC_SuxiaoTask_Control : StoryNpcControl
{
    public const int NpcId = Task_Suxiao_1.SuxiaoNpcId;
    public const string Name = "苏晓";
    public const string OfferPreview = "任务: 与苏晓对话";
    public const string OfferQuestion = "是否接取苏晓剧情任务线？";
    public const string FriendNotice = "已添加苏晓为好友";
    public const string StreamingNotice = "苏晓正在直播中，去工作站看看吧！";
    public const string DoneTitle = "任务完成";
    public const string DoneText = "苏晓故事线已完成！\n后续可在直播公司2层继续培养苏晓。";
    public const string CompletedCondition = "SuxiaoTaskCompleted";
    /// <summary>The company's fame above which she offers her story.</summary>
    public const int OfferFame = 9999;

    public string[] TalkFiles = SuxiaoTalk.Files;
    public string NpcIcon = "npc_suxiao";
    /// <summary>Set by the video company on its second-floor copy.</summary>
    public bool IsOnFloor2;
    public CompanyVideoGameControl? CVGameController;


    public NPC_SuxiaoTask_Control() => InteractiveStr = Name;

    protected override void Awake()
    {
        base.Awake();
        FindCompany();
    }

    protected override void Start()
    {
        base.Start();
        if (!IsOnFloor2)
            GameObject.Find(ChatSubsystem.ManagerPath)?.GetComponent<MessageManager>()?
                .RegisterCondition(CompletedCondition, () => TaskManager.IsTaskCompleted(Task_Suxiao_1.Id));
        ShowAndHideProcess();
    }

    protected override string? StoryTaskId => Task_Suxiao_1.Id;

    private static Task_Suxiao_1? LiveTask => Tasks?.GetTask(Task_Suxiao_1.Id) as Task_Suxiao_1;

    private void FindCompany()
    {
        if (CVGameController is null || !Engine.Core.EngineObject.IsAlive(CVGameController))
            CVGameController = GameObject.Find(Task_Suxiao_1.CompanyPath)?.GetComponent<CompanyVideoGameControl>();
    }

    public void EnterSecondSpace() { }

    public void ExitToMainCity()
    {
        if (!IsOnFloor2) ShowAndHideProcess();
    }

    /// <summary>Only for an owner (or former owner) of the video company. Her story done: upstairs only. While it
    /// runs: in the city at its offer stage, upstairs from stage 7. Before it: in the city once the company's fame
    /// is above 9999.</summary>
    public void ShowAndHideProcess()
    {
        FindCompany();
        gameObject.SetActive(ShouldShow());
    }

    private bool ShouldShow()
    {
        if (Player?.isOldCVBoss() != true || CVGameController is null) return false;
        if (TaskManager.IsTaskCompleted(Task_Suxiao_1.Id)) return IsOnFloor2;
        if (LiveTask is { IsAccepted: true } task) return IsOnFloor2 ? task.Stage > 6 : task.Stage == 0;
        return !IsOnFloor2 && CVGameController.GetCompanyFame() > OfferFame;
    }

    /// <summary>The file of the task's stage: the offer before and at stage 0, the floor-2 talk at stage 7, else none.</summary>
    public int TalkFileIndex() => LiveTask switch
    {
        null => 0,
        { Stage: 0 } => 0,
        { Stage: 7 } => 1,
        _ => -1,
    };

    private void LoadTalkFile()
    {
        var index = TalkFileIndex();
        var text = index >= 0 && index < TalkFiles.Length ? JiangyuTalk.Read(TalkFiles[index]) : null;
        Utils.TalkWordsInit(text, ref TextList, ref WordIndex);
    }

    public override void InteractUpdate()
    {
        if (IsOnFloor2 && TaskManager.IsTaskCompleted(Task_Suxiao_1.Id))
        {
            Notice(StreamingNotice);
            return;
        }
        if (LiveTask is { IsAccepted: true, IsCompleted: false } task
            && (task.GetCurrentCheckPoints() is not { } points || !points.Contains(CheckPoint.Talk)))
        {
            Notice(NotYetNotice);
            return;
        }
        if (TextList.Count == 0)
        {
            LoadTalkFile();
            if (TextList.Count == 0) return;
            if (Tasks is null || LiveTask is null) ShowTaskPreview(OfferPreview);
        }
        PlayDialogue();
    }

    protected override string NamePlate(DialogSubjectIdent subject) => subject == DialogSubjectIdent.Me ? "我" : InteractiveStr;

    protected override void OnDialogFinished()
    {
        if (LiveTask is { IsAccepted: true } task)
        {
            var stage = task.Stage;
            Tasks?.Check(CheckPoint.Talk, new TalkCtx(NpcId));
            if (stage == 7) MainUI?.CanvasInfo6Show(DoneTitle, DoneText, NpcIcon);
            else LoadTalkFile();
            return;
        }
        MainUI?.ShowCanvasSelect1(OfferQuestion, Accept, HideTaskPreview);
    }

    private void Accept()
    {
        const string where = nameof(OnDialogFinished);
        Utils.PrintWF("Suxiao confirm callback start.", where);
        var phone = GameObject.Find(GamePaths.PlayerPhone);
        Utils.PrintWF("phone: " + (phone?.name ?? "NULL"), where);
        var chat = phone?.GetComponents<IChatContacts>().FirstOrDefault();
        Utils.PrintWF("chatApp: " + (chat is null ? "NULL" : "found"), where);
        if (chat is not null)
        {
            chat.ChatAppContractPeopleAdd(NpcId);
            Utils.PrintWF("ChatAppContractPeopleAdd done.", where);
        }
        Notice(FriendNotice);
        Utils.PrintWF("NoticeCanvasLite1Show done.", where);
        if (Tasks is { } tasks)
        {
            tasks.Register(new Task_Suxiao_1 { IsAccepted = true });
            tasks.Check(CheckPoint.Talk, new TalkCtx(NpcId));
        }
        Utils.PrintWF("Suxiao confirm callback end.", where);
    }

    /// <summary>The day start (city object): the task refreshes the scene and, at stage 1, her chat starts, so her
    /// message waits in the chat app in the morning.</summary>
    public void OneDayStart()
    {
        if (LiveTask is not { } task) return;
        task.RefreshSceneObjects(false);
        if (task.Stage != 1) return;
        if (GameObject.Find(ChatSubsystem.ManagerPath)?.GetComponent<MessageManager>() is not { } chat) return;
        chat.StartDialog(NpcId);
        var config = chat.GetNpcConfig(NpcId);
        Utils.PrintWF("OneDayStart: StartDialog done. Messages.Count=" + (config?.Messages.Count.ToString() ?? "null")
            + " LastReadIndex=" + (config?.LastReadIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "null"), nameof(OneDayStart));
    }
}
