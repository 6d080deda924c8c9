using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Services;
using Game.UI;

using H = Game.NetBar.Scene.NetBarsHudPaths;
using P = Game.NetBar.Scene.NetBarsScenePaths;

namespace Game.NetBar.Scene;

/// <summary>The net bar's HUD on "MainUINetBars": money, role, hygiene and popularity, the notice, the info panel,
/// the event panel's switch, the front-desk panel with its collect dialog and the private-room build dialog.</summary>
public partial class NetBarsUIManager : Behaviour, IFocusScopeProvider
{
    public List<string?> IconSpriteList = [];
    public GameObject? InfoPanelTemplate;
    public NetBarsGameControl? GameController;
    public AdManager? ADM;
    public EquipmentsManager? EQM;
    public NetBarsGamesManager? GMM;
    public NetBarsFoodManager? FDM;
    public NetBarsStaffManager? STM;
    public PrivateRoomManager? PRM;
    public CanvasStackClass cStack = UIUtils.CanvasStackInit();
    public GameObject? MainCanvas;
    public GameObject? MenuCanvas;
    public GameObject? CanvasInfo5;
    public GameObject? CanvasStaffMan;
    public GameObject? CanvasStaffAssign;
    public GameObject? CanvasStaffAssignConfirm;
    public GameObject? EventProcessCanvas;
    public GameObject? CanvasInfo1_1;
    public GameObject? CanvasSelect1;
    public GameObject? CanvasPrivateRoom;
    public GameObject? CanvasFrontDesk;
    public GameObject? NoticeCanvasLite;
    public FrontDeskClass? FrontDesk;
    public Text? MoneyText;

    private static readonly Logger HudLog = Log.For("netbar");

    public static readonly Color32 OwnerColor = new(0, 74, 255, 255);
    public static readonly Color32 ManagerColor = new(231, 81, 81, 255);

    /// <summary>How long a notice stays.</summary>
    public const float NoticeSeconds = 1f;

    /// <summary>The room the build dialog was opened for (1–4), 0 while it is closed.</summary>
    public int BuildDialogRoom { get; private set; }

    protected override void Awake()
    {
        MainCanvas = gameObject;
        GameController = GameObject.Find(P.GameController)?.GetComponent<NetBarsGameControl>();
        ADM = GameObject.Find(GamePaths.AdManager)?.GetComponent<AdManager>();
        EQM = GameObject.Find(P.EquipmentsManager)?.GetComponent<EquipmentsManager>();
        GMM = GameObject.Find(P.GamesManager)?.GetComponent<NetBarsGamesManager>();
        FDM = GameObject.Find(P.FoodManager)?.GetComponent<NetBarsFoodManager>();
        STM = GameObject.Find(P.StaffManager)?.GetComponent<NetBarsStaffManager>();
        PRM = GameObject.Find(P.PrivateRoomManager)?.GetComponent<PrivateRoomManager>();
        cStack = UIUtils.CanvasStackInit();
        MenuCanvas = Child("MenuCanvas");
        CanvasInfo5 = Child("CanvasInfo5");
        CanvasStaffMan = Child("CanvasStaffMan");
        CanvasStaffAssign = Child("CanvasStaffAssign");
        CanvasStaffAssignConfirm = Child("CanvasStaffAssignConfirm");
        EventProcessCanvas = Child(H.EventProcessCanvas);
        CanvasInfo1_1 = Child(H.CanvasInfo1_1);
        CanvasSelect1 = Child(H.CanvasSelect1);
        CanvasPrivateRoom = Child(H.CanvasPrivateRoom);
        CanvasFrontDesk = Child(H.CanvasFrontDesk);
        NoticeCanvasLite = Child(H.NoticeCanvasLite);
        FrontDesk = GameObject.Find(P.FrontDesk)?.GetComponent<FrontDeskClass>();
        MoneyText = Child(H.MoneyText)?.GetComponent<Text>();
    }

    private GameObject? Child(string path) => UIUtils.FindChild(gameObject, path);

    protected override void Start()
    {
        foreach (var panel in new[] { MenuCanvas, EventProcessCanvas, CanvasInfo5, CanvasInfo1_1, CanvasSelect1, CanvasPrivateRoom,
                     CanvasFrontDesk, CanvasStaffMan, CanvasStaffAssign, CanvasStaffAssignConfirm, NoticeCanvasLite })
            panel?.SetActive(false);
    }

    protected override void OnEnable() => EngineContext.Current.Ui.FocusScopeProvider = this;

    protected override void OnDisable()
    {
        var ui = EngineContext.Current.Ui;
        if (ReferenceEquals(ui.FocusScopeProvider, this)) ui.FocusScopeProvider = null;
    }

    protected override void Update() => EscapeKey();

    #region HUD

    /// <summary>"MoneyText" = "$" + money.</summary>
    public void showPlayerMoney(double money)
    {
        if (MoneyText is not null) MoneyText.text = "$" + money.ToString("#0.00", CultureInfo.InvariantCulture);
    }

    /// <summary>The role badge: blue "老板" for the owner, red "代理店长" for the acting manager.</summary>
    public void showPlayerJobRole(bool owner)
    {
        UIUtils.ImageSetColor(gameObject, H.RoleImage, owner ? OwnerColor : ManagerColor);
        UIUtils.TextSetText(gameObject, H.RoleText, owner ? H.OwnerRole : H.ManagerRole);
    }

    /// <summary>Hygiene text and bars; a negative value changes the text only.</summary>
    public void SetHygieneValue(int hygiene)
    {
        UIUtils.TextSetText(gameObject, H.HygieneText, hygiene.ToString(CultureInfo.InvariantCulture) + "%");
        if (hygiene < 0) return;
        UIUtils.ImageSetMaskFill(gameObject, H.HygieneBar, hygiene / 100f);
        UIUtils.ImageSetMaskFill(gameObject, H.HygieneBorder, hygiene / 100f);
    }

    /// <summary>The popularity bar.</summary>
    public void SetPopularValue(int popularity) => UIUtils.ImageSetMaskFill(gameObject, H.PopularBar, popularity / 100f);

    /// <summary>Shows or hides the customer-event panel.</summary>
    public void ShowEventProcessCanvas(bool show) => EventProcessCanvas?.SetActive(show);

    /// <summary>The event panel's close button: the event stays pending.</summary>
    public void CloseEventProcessCanvas() => EventProcessCanvas?.SetActive(false);

    #endregion

    #region Notice and info panel

    /// <summary>A one-line notice for one second; a new one replaces the text and starts the second anew.</summary>
    public void ShowNoticeInfoCanvas(string text)
    {
        if (NoticeCanvasLite is null) return;
        NoticeCanvasLite.SetActive(true);
        UIUtils.TextSetText(NoticeCanvasLite, "Text", text);
        CancelInvoke(NoticeCanvasLite_hide);
        Invoke(NoticeCanvasLite_hide, NoticeSeconds);
    }

    /// <summary>Hides the notice (the delayed call).</summary>
    public void NoticeCanvasLite_hide() => NoticeCanvasLite?.SetActive(false);

    /// <summary>The info panel with a title; made from the template when the scene has none.</summary>
    public void CanvasInfo1_1Show(string text, string title)
    {
        if (CanvasInfo1_1 is null)
        {
            if (InfoPanelTemplate is not null)
            {
                CanvasInfo1_1 = GameObject.Instantiate(InfoPanelTemplate, transform);
                CanvasInfo1_1.name = H.CanvasInfo1_1;
                CanvasInfo1_1.SetActive(false);
            }
            else CanvasInfo1_1 = GameObject.Find(P.MainUI + "/" + H.CanvasInfo1_1);
        }
        if (CanvasInfo1_1 is null)
        {
            HudLog.Warn("no info panel and no template");
            ShowNoticeInfoCanvas("信息面板缺失");
            return;
        }
        UIUtils.TextSetText(CanvasInfo1_1, "Image/TitleImage/TitleText", title);
        UIUtils.TextSetText(CanvasInfo1_1, "Image/InfoImage/InfoText", text);
        UIUtils.ButtonSet(CanvasInfo1_1, "Image/Button", null, "关闭", HideInfo);
        CanvasInfo1_1.SetActive(true);
    }

    private void HideInfo() => CanvasInfo1_1?.SetActive(false);

    #endregion

    #region Front desk and private rooms

    /// <summary>The front desk's tap: the desk panel with its text, its collect button and (while the maximum can
    /// still grow) its video button.</summary>
    public void FrontDeskButtonClick()
    {
        if (CanvasFrontDesk is null || Leaving) return;
        var showAd = FrontDesk?.OfflineMaxGainsADButtonNeedShow() == true;
        UIUtils.GObjSetActive(CanvasFrontDesk, "ContentText/AdButton", showAd);
        // The button keeps its scene binding to the desk's video; the panel adds no action of its own.
        if (showAd) UIUtils.ButtonSetFunc(CanvasFrontDesk, "ContentText/AdButton", NoAction);
        UIUtils.TextSetText(CanvasFrontDesk, "ContentText", FrontDesk?.makeFrontDeskStr() ?? "");
        UIUtils.ButtonSetFunc(CanvasFrontDesk, "Button1", FrontDeskCollect);
        UIUtils.ButtonSetFunc(CanvasFrontDesk, "ExitButton", HideFrontDesk);
        UIUtils.ButtonSetFunc(CanvasFrontDesk, "CloseButton", HideFrontDesk);
        CanvasFrontDesk.SetActive(true);
    }

    private static void NoAction() { }

    private void FrontDeskCollect()
    {
        if (FrontDesk?.CheckHasGains() == true) FrontDeskReceiptGainsCanvasUpdateAndEnable();
        else ShowNoticeInfoCanvas(H.NoGains);
        HideFrontDesk();
    }

    private void HideFrontDesk() => CanvasFrontDesk?.SetActive(false);

    /// <summary>The collect dialog: "双倍领取" after a video, "普通领取" at once.</summary>
    public void FrontDeskReceiptGainsCanvasUpdateAndEnable()
    {
        if (CanvasSelect1 is null || Leaving) return;
        UIUtils.TextSetText(CanvasSelect1, "ContentText", "观看广告领取双倍收益");
        UIUtils.ButtonSet(CanvasSelect1, "ConfirmButton", null, "双倍领取", DoubleGainsButtonClick);
        UIUtils.ButtonSet(CanvasSelect1, "ExitButton", null, "普通领取", SingleGainsButtonClick);
        UIUtils.ButtonSetFunc(CanvasSelect1, "CloseButton", HideSelect);
        CanvasSelect1.SetActive(true);
    }

    /// <summary>The double button: a voucher pays at once; a cool-down tells the seconds left; a failed or
    /// switched-off video pays nothing and the dialog stays for a plain collect.</summary>
    private void DoubleGainsButtonClick()
    {
        if (ADM is not { } adm || !adm)
        {
            ShowNoticeInfoCanvas("广告暂不可用");
            return;
        }
        var button = UIUtils.FindChild(CanvasSelect1, "ConfirmButton")?.GetComponent<Button>();
        switch (adm.LoadAndPlayVideo(button, AdOfflineGainsDoubleGainsReward, false))
        {
            case AdStatusIdent.UsedAdReplacementVoucher:
                AdOfflineGainsDoubleGainsReward();
                adm.UsedAdReplacementVoucher();
                ShowNoticeInfoCanvas(H.VoucherUsed);
                break;
            case AdStatusIdent.IntervalIsTooShort:
                ShowNoticeInfoCanvas(H.CoolDown + adm.getRemaindTime().ToString("#", CultureInfo.InvariantCulture) + "秒");
                break;
        }
    }

    private void SingleGainsButtonClick()
    {
        if (FrontDesk?.ReceiptGains(false) != true) ShowNoticeInfoCanvas(H.NoGains);
        HideSelect();
    }

    private void HideSelect() => CanvasSelect1?.SetActive(false);

    /// <summary>The double video's reward: collects twice the waiting sum and closes the dialog (once: a reward
    /// arriving after a plain collect finds nothing waiting).</summary>
    public void AdOfflineGainsDoubleGainsReward()
    {
        if (IsDestroyed || Leaving) return;
        FrontDesk?.ReceiptGains(true);
        HideSelect();
    }

    /// <summary>The build dialog of room <paramref name="roomIndex"/> (1–4).</summary>
    public void PrivateRoomButtonClick(int roomIndex)
    {
        if (CanvasPrivateRoom is null || Leaving) return;
        BuildDialogRoom = roomIndex;
        UIUtils.ButtonSetFunc(CanvasPrivateRoom, "ConfirmButton", () => BuildRoom(roomIndex));
        UIUtils.ButtonSetFunc(CanvasPrivateRoom, "ExitButton", HideBuildDialog);
        UIUtils.ButtonSetFunc(CanvasPrivateRoom, "CloseButton", HideBuildDialog);
        CanvasPrivateRoom.SetActive(true);
    }

    private void BuildRoom(int roomIndex)
    {
        if (PRM?.BuildPrivateRoom(roomIndex) != true) ShowNoticeInfoCanvas(H.NoMoney);
        HideBuildDialog();
    }

    private void HideBuildDialog()
    {
        BuildDialogRoom = 0;
        CanvasPrivateRoom?.SetActive(false);
    }

    #endregion

    #region Panels and keys

    private bool Leaving => GameController is { HasLeft: true };

    /// <summary>True while a rewarded video holds the keys.</summary>
    private bool VideoHoldsKeys => ADM is { } adm && adm && adm.Network?.HoldsKeys == true;

    /// <summary>The panels of the bar, topmost first: the one shown first takes the keys and the pointer.</summary>
    public IEnumerable<GameObject?> ModalPanels()
    {
        FillPanels();
        var copy = (GameObject?[])_panels.Clone();
        Array.Clear(_panels);
        return copy;
    }

    private readonly GameObject?[] _panels = new GameObject?[13];

    private void FillPanels()
    {
        _panels[0] = ADM is { } adm && adm ? adm.transform.Find(AdScreens.VideoCanvas)?.gameObject : null;
        _panels[1] = GameController?.ExitCanvas;
        _panels[2] = CanvasInfo1_1;
        _panels[3] = CanvasSelect1;
        _panels[4] = CanvasPrivateRoom;
        _panels[5] = CanvasFrontDesk;
        _panels[6] = EventProcessCanvas;
        _panels[7] = CanvasStaffAssignConfirm;
        _panels[8] = CanvasStaffAssign;
        _panels[9] = CanvasStaffMan;
        _panels[10] = CanvasInfo5;
        _panels[11] = MenuCanvas;
        _panels[12] = GameController?.EndCanvas;
    }

    /// <summary>The panel up now, or none.</summary>
    /// <remarks>Asked every frame: the panels go through one array, not a fresh iterator.</remarks>
    public GameObject? TopPanel()
    {
        FillPanels();
        GameObject? top = null;
        foreach (var p in _panels)
            if (top is null && p is { activeInHierarchy: true }) top = p;
        Array.Clear(_panels);
        return top;
    }

    public FocusScope CurrentFocusScope() => TopPanel() is { } top ? new FocusScope(top, true) : new FocusScope(null, false);

    /// <summary>A panel's first button in reading order that is not its close button.</summary>
    public Selectable? DefaultFocus(GameObject? root)
    {
        if (root is null) return null;
        var order = EngineContext.Current.Ui.FocusOrder(root);
        foreach (var s in order)
            if (!UIManager.IsCloseButton(s as Button) && s.gameObject.name != "CloseButton") return s;
        return order.Count > 0 ? order[0] : null;
    }

    /// <summary>Esc closes the panel up through its close button, or asks whether to leave when none is up (or only
    /// the end panel, which has no close of its own).</summary>
    private void EscapeKey()
    {
        if (VideoHoldsKeys || Leaving || !Input.GetKeyDown(Key.Escape)) return;
        var top = TopPanel();
        if (top is null || ReferenceEquals(top, GameController?.EndCanvas))
        {
            GameController?.ExitButtonClick();
            return;
        }
        var close = EngineContext.Current.Ui.FocusOrder(top).OfType<Button>().FirstOrDefault(UIManager.IsCloseButton);
        if (close is not null && close.isActiveAndEnabled && close.IsInteractable()) close.onClick.Invoke();
    }

    #endregion
}
