using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Game.Core;
using Game.UI;

namespace Game.Minigames.Jobs.Factory;

/// <summary>The factory's shift on "GameController": a part every 5 s on the line, the 60-second clock and the
/// count of parts the player's station finished. At the end the costs and the four hours fall at once; the wage is
/// 10 per finished part, paid on collecting (or doubled by a video), and the player walks out at the factory's door.
/// </summary>
/// <remarks>More than <see cref="FactoryWorkerBehaviour.MaxPartsBehindWorker"/> parts waiting at the player's
/// station end the shift as a failure: no wage and no physique, but the costs and the hours still fall.</remarks>
public class FactoryGameControl : JobShiftControl
{
    public const double WagePerPart = 10;

    public GameObject? PartTemplate;
    public Transform? SpawnPoint;
    public ObjPool? SlotObjPool;
    public string[] ScrewList = [];
    /// <summary>By screw type: a hole with its screw fastened.</summary>
    public string[] ScrewPunchedList = [];
    public FactoryWorkerBehaviour? PlayerWorker;
    public float LastGenerateSlotTime;
    public float LastCountTime;
    public float LastScoreTime;
    public float TimeCount = JobPaths.ShiftSeconds;
    public double EarnedMoney;

    protected override string DoorBuilding => "Factory";
    protected override Vector2 FallbackDoor => FactoryPaths.FallbackDoor;
    protected override string ReturnFlag => PrefKeys.ReturnFromFactoryGame;
    protected override string NoticePath => FactoryPaths.NoticeCanvasLite4;

    private FactorySubGameUIManager? FMainUI => MainUIObj?.GetComponent<FactorySubGameUIManager>();

    protected override void Awake()
    {
        base.Awake();
        PlayerWorker = GameObject.Find(FactoryPaths.WorkerPlayer)?.GetComponent<FactoryWorkerBehaviour>();
        if (PartTemplate is not null && SpawnPoint is not null) SlotObjPool = new ObjPool(PartTemplate, SpawnPoint);
    }

    protected override void Start()
    {
        base.Start();
        LastGenerateSlotTime = LastCountTime = LastScoreTime = Time.time;
        // The persistent player waits out of sight while the shift runs.
        Player?.SetPlayerPosition(new Vector2(100, 100));
    }

    protected override void Update()
    {
        EscapeKey();
        if (!GameStarted) return;
        ScrewKeys();
        GenerateParts();
        ClockCountDown();
        ScoreCount();
        if (PlayerWorker is { } w && w.ProcessingPartQueue.Count > w.MaxPartsBehindWorker) EndGameFail();
    }

    public override void StartGame()
    {
        StartCanvas?.SetActive(false);
        LastGenerateSlotTime = Time.time - 5;
        LastCountTime = LastScoreTime = Time.time;
        GameStarted = true;
    }

    public void GenerateParts()
    {
        if (Time.time - LastGenerateSlotTime < 5f || SlotObjPool is null) return;
        var part = SlotObjPool.GetObj();
        part.SetActive(true);
        part.GetComponent<FactoryPartBehaviour>()?.reset();
        LastGenerateSlotTime = Time.time;
    }

    public void ClockCountDown()
    {
        if (Time.time - LastCountTime < 1f) return;
        TimeCount -= 1;
        if (TimeCount <= 0)
        {
            TimeCount = 0;
            EndGameSuccess();
        }
        UIUtils.TextSetText(MainUIObj, FactoryPaths.TimeText, (TimeCount >= 60 ? "1:" : "0:") + TimeCount.ToString(CultureInfo.InvariantCulture));
        LastCountTime = Time.time;
    }

    public void ScoreCount()
    {
        if (Time.time - LastScoreTime < 0.5f) return;
        UIUtils.TextSetText(MainUIObj, FactoryPaths.ScoreText, FactoryPaths.ScorePrefix + Finished.ToString(CultureInfo.InvariantCulture));
        UIUtils.TextSetText(MainUIObj, FactoryPaths.BacklogText, BacklogLine());
        LastScoreTime = Time.time;
    }

    private int Finished => PlayerWorker?.PartProcessNum ?? 0;

    private string BacklogLine()
    {
        var waiting = PlayerWorker?.ProcessingPartQueue.Count ?? 0;
        var max = PlayerWorker?.MaxPartsBehindWorker ?? 6;
        return waiting == 0 ? "" : $"工位排队零件：{waiting}/{max}";
    }

    private static readonly Engine.Input.Key[] ScrewKeyList = [Engine.Input.Key.Digit1, Engine.Input.Key.Digit2, Engine.Input.Key.Digit3];

    /// <summary>Keys 1, 2 and 3 fasten a screw of that box in the enlarged part, for play without a pointer.</summary>
    private void ScrewKeys()
    {
        if (HoldsMovementKeys() || PlayerWorker?.CurrPartZoom is not { } zoom) return;
        for (var i = 0; i < ScrewKeyList.Length; i++)
        {
            if (!Engine.Input.Input.GetKeyDown(ScrewKeyList[i])) continue;
            var box = UIUtils.FindChild(MainUIObj, FactoryPaths.ScrewBoxes + "/ScrewBox" + (i + 1))?.GetComponent<ScrewBoxControl_UI>();
            box?.FastenInFirstFreeHole(zoom);
        }
    }

    public void DestroyParts(GameObject part) => SlotObjPool?.ReturnObj(part);

    public void EndGameSuccess()
    {
        GameStarted = false;
        var count = Finished;
        var earned = WagePerPart * count;
        var gain = EndShift(gainsPhysique: true);
        UIUtils.TextSetText(MainUIObj, FactoryPaths.TitleText, FactoryPaths.SuccessTitle);
        UIUtils.TextSetText(MainUIObj, FactoryPaths.ExplainText,
            "已完成零件数:" + count.ToString(CultureInfo.InvariantCulture) + "\n\n\n赚取工钱:" + earned.ToString(CultureInfo.InvariantCulture)
            + "\n<color=#FF7788>体魄+" + gain.ToString(CultureInfo.InvariantCulture) + "</color>");
        EarnedMoney = earned;
        UIUtils.ButtonSet(MainUIObj, FactoryPaths.EndGameButton, null, "领取工资", CollectWage);
        UIUtils.GObjSetActive(MainUIObj, FactoryPaths.AdButton, true);
        UIUtils.ButtonSet(MainUIObj, FactoryPaths.AdButton, null, "双倍领取", AdButtonClick);
        JobLog.Info($"factory shift over: {count} parts, wage {earned.ToString(CultureInfo.InvariantCulture)}, physique +{gain}");
        EndGame();
    }

    /// <summary>Too many parts waiting at the player's station: the shift ends without a wage.</summary>
    public void EndGameFail()
    {
        if (!GameStarted) return;
        UIUtils.TextSetText(MainUIObj, FactoryPaths.TitleText, FactoryPaths.FailTitle);
        UIUtils.TextSetText(MainUIObj, FactoryPaths.ExplainText, FactoryPaths.FailExplain);
        UIUtils.ButtonSet(MainUIObj, FactoryPaths.EndGameButton, null, "离开", ExitFactory);
        UIUtils.GObjSetActive(MainUIObj, FactoryPaths.AdButton, false);
        JobLog.Info("factory shift failed: too many parts waiting");
        EndShift(gainsPhysique: false);
        EndGame();
    }

    /// <summary>The end card at every end of the shift; the status costs, the gain and the four hours come when the
    /// player collects or leaves.</summary>
    public void EndGame()
    {
        EndCanvas?.SetActive(true);
        GameStarted = false;
    }

    private void CollectWage()
    {
        if (!ShiftEnded || ShiftSettled) return;
        SettleShift(EarnedMoney, addHours: true);
        ExitFactory();
    }

    private void AdButtonClick() => PlayRewardVideo(FactoryPaths.AdButton, AdDoubleReward, tellCoolDown: true);

    public void AdDoubleReward()
    {
        if (WagePaid || HasLeft) return;
        EarnedMoney *= 2;
        CollectWage();
    }

    /// <summary>Leaves; an ended shift left without collecting still costs its status and takes its four hours.</summary>
    public void ExitFactory()
    {
        SettleShift(null, addHours: true);
        ReturnToCity();
    }

    protected override void LeaveToCity() => ExitFactory();

    public void ExitFactoryButtonClick() => ShowExitCanvas();

    public void CancelExitFactory() => HideExitCanvas();

    public override void NoticeCanvasLiteShow(string str)
    {
        if (FMainUI is { } ui) ui.NoticeCanvasLiteShow(str);
    }
}
