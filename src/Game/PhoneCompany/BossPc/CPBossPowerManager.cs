using Engine;
using Engine.Core;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.PhoneCompany;

/// <summary>The boss PC on "SecondSpace/SecObjManagers/BossPowerPCObj": a station canvas with a row of tabs and
/// eight boards (overview and lease, product, three research departments, administration, marketing, finance).</summary>
/// <remarks>Every opening copies the station and its two extra canvases (the component list and the component
/// info) under "SecondSpaceCanvases" and rebuilds the boards; the close button destroys all three. Nothing of the
/// shell is saved.</remarks>
public partial class CPBossPowerManager : Behaviour
{
    private static readonly Logger BossPcLog = Log.For("cpbosspc");

    public const int BoardCount = 8;

    public GameObject? MainUI;
    public GameObject? SecondSpaceCanvas;
    public GameObject? Player;
    public CompanyPhoneGameControl? CPGCTRL;

    /// <summary>The boards, index = board number 1..8.</summary>
    public CanvasData[] CanvasBoardsList = new CanvasData[BoardCount + 1];

    /// <summary>The tabs' pictures, index = board number.</summary>
    public List<string> CanvasBtIconList = [.. CPBossPcPaths.TabIcons];

    /// <summary>The templates copied on every opening.</summary>
    public GameObject? CanvasStationTemplate, CanvasComponentsListTemplate, CanvasComponentInfoTemplate;

    /// <summary>The open station canvas and its two extra canvases.</summary>
    public GameObject? CanvasStation, CanvasComponentsList, CanvasComponentInfo;

    /// <summary>The player's cost of a development step.</summary>
    public PlayerStatusData DevUsedPlayerStatus;

    /// <summary>The board table: canvas under the station, tab text and update, index = board number.</summary>
    private (string Path, string Tab, Delegate_UpdateCanvas Update)[] Boards() =>
    [
        default,
        (CPBossPcPaths.OverviewBoard, "公司管理", CanvasOverViewUpdate),
        (CPBossPcPaths.ProductBoard, "公司产品", CanvasPhoneProductUpdate),
        (CPBossPcPaths.DepartmentBoard, "硬件研发部", CanvasHardwareDeparmentBoardUpdate),
        (CPBossPcPaths.DepartmentBoard, "软件研发部", CanvasSoftwareDeparmentBoardUpdate),
        (CPBossPcPaths.DepartmentBoard, "设计部", CanvasDesignDeparmentBoardUpdate),
        (CPBossPcPaths.AdminBoard, "行政部", CanvasAdminDeparmentBoardUpdate),
        (CPBossPcPaths.MarketingBoard, "市场部", CanvasMarketingBoardUpdate),
        (CPBossPcPaths.FinanceBoard, "财务部", CanvasFinanceBoardUpdate),
    ];

    protected override void Awake()
    {
        MainUI = GameObject.Find(GamePaths.MainUI);
        SecondSpaceCanvas = UIUtils.FindChild(MainUI, UiPaths.SecondSpaceCanvases);
        Player = GameObject.Find(GamePaths.Player);
        CPGCTRL = GameObject.Find(GamePaths.CompanyPhoneSpace)?.GetComponent<CompanyPhoneGameControl>();
        DevUsedPlayerStatus = new PlayerStatusData { satietyChanged = -10, healthyChanged = -2, moodChanged = -3 };
        GameObject? Template(string name) => UIUtils.FindChild(MainUI, UiPaths.Templates + "/" + name);
        CanvasStationTemplate ??= Template(CPBossPcPaths.StationTemplate);
        CanvasComponentsListTemplate ??= Template(CPBossPcPaths.ComponentsListTemplate);
        CanvasComponentInfoTemplate ??= Template(CPBossPcPaths.ComponentInfoTemplate);
        InitMarketFeedbackData();
    }

    // The tower is made after the player; a manager made earlier finds its partners on its first frame.
    protected override void Start()
    {
        Player ??= GameObject.Find(GamePaths.Player);
        CPGCTRL ??= GameObject.Find(GamePaths.CompanyPhoneSpace)?.GetComponent<CompanyPhoneGameControl>();
    }

    /// <summary>Opens the boss PC: 0 the overview with all tabs, 1..8 that board alone, below 0 no board.</summary>
    public void UseCPBossPC(int panelIndex)
    {
        if (CanvasStationTemplate is null || CanvasComponentsListTemplate is null || CanvasComponentInfoTemplate is null
            || SecondSpaceCanvas is null)
        {
            BossPcLog.Warn("UseCPBossPC: a template or \"" + UiPaths.SecondSpaceCanvases + "\" is missing; nothing opens");
            return;
        }
        // A station left open (a desk pressed twice) goes first, so there is never more than one.
        CloseStation();
        CanvasStation = Copy(CanvasStationTemplate);
        CanvasComponentInfo = Copy(CanvasComponentInfoTemplate);
        CanvasComponentsList = Copy(CanvasComponentsListTemplate);
        CanvasComponentInfo.SetActive(false);
        CanvasComponentsList.SetActive(false);
        UIUtils.ButtonSet(CanvasStation, CPBossPcPaths.CloseButton, null, "", CloseStation);
        BossPCCommInit(CanvasStation, panelIndex);
        var board = panelIndex == 0 ? 1 : panelIndex;
        if (board is >= 1 and <= BoardCount) ShowBoard(board);
        CanvasStation.SetActive(true);
    }

    private GameObject Copy(GameObject template)
    {
        var copy = GameObject.Instantiate(template, SecondSpaceCanvas!.transform);
        copy.name = template.name;
        return copy;
    }

    /// <summary>Destroys the station and its two extra canvases.</summary>
    public void CloseStation()
    {
        UIUtils.HideAndDestroyPanel(ref CanvasStation);
        UIUtils.HideAndDestroyPanel(ref CanvasComponentInfo);
        UIUtils.HideAndDestroyPanel(ref CanvasComponentsList);
    }

    /// <summary>Builds the boards and tabs of a station canvas.</summary>
    public void BossPCCommInit(GameObject canvas, int panelIndex)
    {
        BossPCCommUpdate(canvas);
        var table = Boards();
        CanvasBoardsList = new CanvasData[BoardCount + 1];
        for (var b = 1; b <= BoardCount; b++)
            CanvasBoardsList[b] = new CanvasData
            {
                id = b,
                canvas = UIUtils.FindChild(canvas, table[b].Path),
                textStr = table[b].Tab,
                UpdateCanvas = table[b].Update,
                icon = b < CanvasBtIconList.Count ? CanvasBtIconList[b] : null,
            };
        var tabs = UIUtils.FindChild(canvas, CPBossPcPaths.Tabs);
        var first = UIUtils.FindChild(canvas, CPBossPcPaths.Tab + 1);
        for (var b = 1; b <= BoardCount; b++)
        {
            if (CanvasBoardsList[b].canvas is null || tabs is null || first is null) continue;
            var path = CPBossPcPaths.Tab + b;
            if (UIUtils.FindChild(canvas, path) is null)
            {
                var copy = GameObject.Instantiate(first, tabs.transform);
                copy.name = "Button" + b;
                copy.transform.SetSiblingIndex(b - 1);
            }
            UIUtils.ImageSetImage(canvas, path + "/Image", CanvasBoardsList[b].icon);
            var board = b;
            UIUtils.ButtonSet(canvas, path, null, CanvasBoardsList[b].textStr ?? "", () =>
            {
                BossPCCommUpdate(canvas);
                ShowBoard(board);
            });
        }
        if (panelIndex > 0 && tabs is not null) UIUtils.GObjGroupSetActive(tabs, panelIndex);
    }

    /// <summary>Runs a board's update on its canvas and shows it.</summary>
    private void ShowBoard(int board)
    {
        if (board < 1 || board > BoardCount || CanvasBoardsList[board].canvas is not { } canvas) return;
        CanvasBoardsList[board].UpdateCanvas?.Invoke(canvas);
        canvas.SetActive(true);
    }

    /// <summary>Hides every board of the station canvas.</summary>
    public void BossPCCommUpdate(GameObject canvas)
    {
        if (UIUtils.FindChild(canvas, CPBossPcPaths.Boards) is { } boards) UIUtils.HideAllChild(boards);
    }
}
