using System.Globalization;
using Engine;
using Engine.Core;
using Game.Core;
using Game.NPC;
using Game.Player;
using Game.Services;
using Game.Tasks;
using Game.UI;

namespace Game.NetBar;

/// <summary>The net bar as a building of the city: its door menu (surf, work as acting manager or run it, buy it),
/// the boss panel with the hired manager and Jiangyu's levels, and the record
/// "NetBarsControlData_JsonPath.json".</summary>
/// <remarks>The door menu is the UI's place menu, entered through the canvas table (<see cref="CanvasTypeIdent.CanvasNetBars"/>)
/// like every other door; the notices and panels it opens are copies of the UI's templates under
/// "SecondSpaceCanvases", destroyed when closed.</remarks>
public partial class NetBarsControl : Behaviour
{
    public const string SaveName = "NetBarsControlData_JsonPath.json";
    public const int MaxJiangyuLevel = 100;
    public const int ExpPerAssignment = 5000;
    public const int PasserBySource = 1;
    public const int JiangyuSource = 2;
    public const double BarPrice = 150000;
    public const string JiangyuTaskId = Task_Jiangyu_1.Id;
    public const string EntranceAreaId = "NetBarsEntrance";
    public const string ManagerWorkId = "NetBarsManagerWork";

    private static readonly Logger BarLog = Log.For("netbar");

    public UIManager? MainUI;
    public GameControl? GameController;
    public MainCharacterControl? Player;
    public NPCManager? NPCManager;
    public AdManager? ADM;
    public GameObject? SecondSpaceCanvases;
    /// <summary>The boss panel's template (composed under the UI's templates).</summary>
    public GameObject? CanvasNetBarsBossPanel;
    /// <summary>Icons by manager source: 0 a locked source, 1 the passer-by, 2 Jiangyu.</summary>
    public string?[] NetManagerIconList = [NetBarsControlPaths.IconLocked, NetBarsControlPaths.IconPasserBy, NetBarsControlPaths.IconJiangyu];
    /// <summary>The building's own picture, shown in the boss panel.</summary>
    public string BuildingSprite = NetBarsControlPaths.BuildingSprite;
    public string[] NMNameList = new string[5];
    public int CurrNMSId = PasserBySource;
    public NetBarsControlData Data = new();
    public string SavePath = "";
    public bool NotReadData;
    public GameObject? CanvasNetBars;
    public GameObject? BossPanel;
    /// <summary>The best shift revenue, as read when the boss panel was built.</summary>
    public double BossPanelHighestIncome;

    protected override void Awake()
    {
        var ui = GameObject.Find(GamePaths.MainUI);
        MainUI = ui?.GetComponent<UIManager>();
        GameController = GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
        NPCManager = GameObject.Find(GamePaths.NPCManager)?.GetComponent<NPCManager>();
        ADM = GameObject.Find(GamePaths.AdManager)?.GetComponent<AdManager>();
        SecondSpaceCanvases = UIUtils.FindChild(ui, UiPaths.SecondSpaceCanvases);
        CanvasNetBarsBossPanel ??= UIUtils.FindChild(ui, UiPaths.Templates + "/" + NetBarsControlPaths.BossPanelTemplate);
        MainUI?.CanvasListRegister(CanvasTypeIdent.CanvasNetBars, CanvasNetBarsUpdate);
        TaskManager.RegisterTaskType(JiangyuTaskId, () => new Task_Jiangyu_1());
        NMNameList = ["", NetBarsControlPaths.PasserByName, NetBarsControlPaths.JiangyuName, "", ""];
        NetBarsControlDataInit();
    }

    // The player is made after the managers; the first frame finds it.
    protected override void Start() => FindPlayer();

    private MainCharacterControl? FindPlayer() =>
        Player ??= GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();

    #region Record

    /// <summary>Loads the record; a missing one is made with the passer-by as source and saved at once.</summary>
    public void NetBarsControlDataInit()
    {
        SavePath = Utils.JsonGetSavePath(SaveName);
        Data = Utils.JsonDataObjInit<NetBarsControlData>(SavePath, ref NotReadData);
        if (NotReadData)
        {
            Data = new NetBarsControlData { currNMSId = PasserBySource };
            SaveNetBarsControlData();
        }
        else CurrNMSId = Data.currNMSId;
    }

    public void SaveNetBarsControlData() => Utils.JsonSaveData(SavePath, Data);

    #endregion

    #region Jiangyu

    /// <summary>Experience a level needs: 100 × level + 100.</summary>
    public static int ExpToNextLevel(int level) => 100 * level + 100;

    public int GetExpToNextLevel() => ExpToNextLevel(Data.jiangyuLevel);

    /// <summary>Jiangyu's share of the best revenue: 0.5 at level 0, rising by 0.01 a level to 1.5 at level 100.</summary>
    /// <remarks>Real division: a whole-number division would hold it at 0.5 up to level 99.</remarks>
    public double GetJiangyuRevenueMultiplier() => Data.jiangyuLevel / 100.0 + 0.5;

    /// <summary>The hired manager's fee: 0.1 for Jiangyu once his story is past stage 9 (or done), else 0.3.</summary>
    public double GetManagerFeeRate()
    {
        if (CurrNMSId == PasserBySource) return 0.3;
        if (TaskManager.Instance?.GetTask(JiangyuTaskId) is { } task && (task.Stage > 9 || task.IsCompleted)) return 0.1;
        return 0.3;
    }

    /// <summary>Adds experience and levels up (at most to <see cref="MaxJiangyuLevel"/>, where experience stays 0);
    /// true when a level was gained. Nothing changes at the top level.</summary>
    public bool JiangyuAddExperience(int gain)
    {
        if (Data.jiangyuLevel >= MaxJiangyuLevel) return false;
        var levelled = false;
        var exp = (long)Data.jiangyuExp + Math.Max(0, gain);
        while (exp >= ExpToNextLevel(Data.jiangyuLevel))
        {
            exp -= ExpToNextLevel(Data.jiangyuLevel);
            Data.jiangyuLevel += 1;
            levelled = true;
            if (Data.jiangyuLevel >= MaxJiangyuLevel)
            {
                exp = 0;
                break;
            }
        }
        Data.jiangyuExp = (int)exp;
        SaveNetBarsControlData();
        return levelled;
    }

    /// <summary>Whether Jiangyu may be chosen: his task is accepted, or its completion is remembered.</summary>
    public static bool JiangyuUnlocked() =>
        TaskManager.Instance?.GetTask(JiangyuTaskId) is { IsAccepted: true } || TaskManager.IsTaskCompleted(JiangyuTaskId);

    #endregion

    #region Door menu

    private bool IsBoss() => FindPlayer()?.isNetBarsBOSS() == true;

    /// <summary>Builds the door menu on the place-menu canvas <paramref name="canvas"/>: the owner's or the guest's
    /// text and buttons. Opening it counts as reaching the net bar's entrance.</summary>
    public void CanvasNetBarsUpdate(GameObject canvas)
    {
        TaskManager.Instance?.Check(CheckPoint.Reach, new ReachCtx(EntranceAreaId));
        if (MainUI is null) return;
        CanvasNetBars = canvas;
        MainUI.CanvasType1CommonSet(canvas);
        // A place menu keeps the mask up while open, so the HUD and the doors behind stay out of reach.
        MainUI.showMask();
        UIUtils.TextSetText(canvas, "TitleImage/TitleText", NetBarsControlPaths.MenuTitle);
        var boss = IsBoss();
        const string b = "BackgroundImage/";
        UIUtils.TextSetText(canvas, b + "InteractiveText", boss ? NetBarsControlPaths.BossGreeting : NetBarsControlPaths.GuestGreeting);
        if (!boss)
        {
            UIUtils.GObjSetActive(canvas, b + "ButtonsLayout/Button3", true);
            UIUtils.ButtonSet(canvas, b + "ButtonsLayout/Button3", null, NetBarsControlPaths.BuyLabel, ShowNetBarsBuyCanvas);
        }
        UIUtils.GObjSetActive(canvas, b + "ButtonsLayout/Button2", true);
        UIUtils.ButtonSet(canvas, b + "ButtonsLayout/Button2", null, boss ? NetBarsControlPaths.RunLabel : NetBarsControlPaths.WorkLabel, WorkButtonClick);
        UIUtils.GObjSetActive(canvas, b + "ButtonsLayout/Button1", true);
        var free = boss;
        UIUtils.ButtonSet(canvas, b + "ButtonsLayout/Button1", null, free ? NetBarsControlPaths.SurfFreeLabel : NetBarsControlPaths.SurfLabel, () => Surf(free));
    }

    /// <summary>The second button, decided at the tap: the owner's boss panel, the job notice after the lesson, else
    /// the note that sends the player to the home PC's lesson.</summary>
    public void WorkButtonClick()
    {
        if (IsBoss()) NetBarsBossPanelUpdate();
        else if (FindPlayer()?.hasLearnedNetBarsManageLesson() == true) ShowNetBarsWorkCanvas();
        else MainUI?.CanvasInfo1Show(NetBarsControlPaths.NoLessonInfo, null);
    }

    /// <summary>Surfing the net once a day: an hour, the status changes and a literary gain. A day already used, or
    /// a fee the player cannot pay, says so and changes nothing.</summary>
    public void Surf(bool free)
    {
        if (FindPlayer() is not { } player) return;
        var r = player.UseFacility(FacilityIdent.EnjoyNet, free);
        if (r == PlayerInteractiveStatusIdent.IsUsing)
        {
            MainUI?.NoticeCanvasLite1Show(NetBarsControlPaths.SurfedToday);
            return;
        }
        if (r != PlayerInteractiveStatusIdent.OK)
        {
            MainUI?.NoticeCanvasLite1Show(r);
            return;
        }
        MainUI?.NoticeCanvasLite1Show(NetBarsControlPaths.SurfDone);
        GameController?.UseTime(1);
        MainUI?.CanvasInfo2Show(SurfSummary(player.facilityAttrAddLast));
        CloseMenu();
    }

    /// <summary>The surf's summary: an hour, satiety −25, health +3, mood +15 and the literary gain.</summary>
    public static string SurfSummary(int literaryGain) =>
        "用时：1小时\n<color=#FF8900>体力-25</color>\n<color=#00B7FF>健康+3</color>\n<color=#FF3300>心情+15</color>\n"
        + string.Format(CultureInfo.InvariantCulture, "<color=#64FFA7>文艺+{0}</color>\n", literaryGain);

    /// <summary>Closes the door menu (all canvases of the table).</summary>
    public void CloseMenu()
    {
        MainUI?.CloseAllCanvas();
        CanvasNetBars?.SetActive(false);
        CanvasNetBars = null;
    }

    #endregion

    #region Work and purchase

    /// <summary>A copy of a template of the UI under "SecondSpaceCanvases", or none (logged).</summary>
    private GameObject? CopyTemplate(GameObject? template, string what)
    {
        if (template is null || SecondSpaceCanvases is null)
        {
            BarLog.Warn(what + ": its template or \"" + UiPaths.SecondSpaceCanvases + "\" is missing; nothing opens");
            return null;
        }
        var copy = GameObject.Instantiate(template, SecondSpaceCanvases.transform);
        copy.name = template.name;
        return copy;
    }

    private GameObject? CopyTemplate(CanvasTypeIdent id) => CopyTemplate(MainUI?.GetCanvasPrefab(id), id.ToString());

    /// <summary>The acting manager's job notice.</summary>
    public void ShowNetBarsWorkCanvas() => ShowWorkNotice(NetBarsControlPaths.JobNotice, NetBarsControlPaths.JobButton);

    /// <summary>The owner's notice before running the bar by hand.</summary>
    public void NetBarsWorkBossUpdate() => ShowWorkNotice(NetBarsControlPaths.BossNotice, NetBarsControlPaths.RunLabel);

    private void ShowWorkNotice(string text, string buttonLabel)
    {
        if (CopyTemplate(CanvasTypeIdent.CanvasType2) is not { } notice) return;
        UIUtils.TextSetText(notice, "TitleImage/TitleText", NetBarsControlPaths.MenuTitle);
        UIUtils.TextSetText(notice, "BackImage/InteractiveText", text);
        UIUtils.ButtonSetFunc(notice, UiPaths.CloseButton, () => Destroy(notice));
        UIUtils.GObjSetActive(notice, "BackImage/Button2", false);
        UIUtils.GObjSetActive(notice, "BackImage/Button3", false);
        UIUtils.ButtonSet(notice, "BackImage/Button1", null, buttonLabel, () => GameController?.PlayNetBarsSubGame());
        // The one button left stands in the middle.
        if (UIUtils.FindChild(notice, "BackImage/Button1")?.transform is RectTransform one)
            one.anchoredPosition = new System.Numerics.Vector2(0, one.anchoredPosition.Y);
        notice.SetActive(true);
    }

    private static void Destroy(GameObject? panel) => UIUtils.HideAndDestroyPanel(ref panel);

    /// <summary>Asks whether to buy the bar for 150000.</summary>
    public void ShowNetBarsBuyCanvas() => MainUI?.ShowCanvasSelect1(NetBarsControlPaths.BuyQuestion, BuyNetBars, true);

    /// <summary>Pays 150000 and makes the player the owner. A shortfall of at most a tenth offers a video that
    /// makes the player the owner with 0 money; any other refusal only says why.</summary>
    public void BuyNetBars()
    {
        if (FindPlayer() is not { } player || player.isNetBarsBOSS()) return;
        var r = player.setPlayerMoney(-BarPrice, false);
        switch (r)
        {
            case PlayerInteractiveStatusIdent.OK:
                BecomeBoss(player);
                CloseMenu();
                MainUI?.NoticeCanvasLite1Show(NetBarsControlPaths.BoughtNotice);
                break;
            case PlayerInteractiveStatusIdent.MoneyBelowTenPercent:
                MainUI?.CanvasAd1Show(() =>
                {
                    if (player.isNetBarsBOSS()) return;
                    BecomeBoss(player);
                    CloseMenu();
                    player.setPlayerCurrMoney(0);
                }, true);
                break;
            default:
                MainUI?.NoticeCanvasLite1Show(r);
                break;
        }
    }

    private void BecomeBoss(MainCharacterControl player)
    {
        player.becomeNetBarsBOSS();
        var done = TaskManager.Instance?.GetTask(JiangyuTaskId) is { IsCompleted: true };
        NPCManager?.SetJiangyuActive(!done);
    }

    #endregion
}
