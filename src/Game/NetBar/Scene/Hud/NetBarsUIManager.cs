using Engine.Core;
using Engine.UI;
using Game.Services;
using Game.UI;

namespace Game.NetBar.Scene;

/// <summary>The net bar's HUD on "MainUINetBars": money, role, hygiene and popularity, the notice, the info panel,
/// the event panel's switch, the front-desk panel with its collect dialog and the private-room build dialog.</summary>
public partial class NetBarsUIManager : Behaviour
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

    /// <summary>"MoneyText" = "$" + money.</summary>
    public void showPlayerMoney(double money) { }

    /// <summary>The role badge: owner or acting manager.</summary>
    public void showPlayerJobRole(bool owner) { }

    /// <summary>Hygiene text and bars.</summary>
    public void SetHygieneValue(int hygiene) { }

    /// <summary>The popularity bar.</summary>
    public void SetPopularValue(int popularity) { }

    /// <summary>Shows or hides the customer-event panel.</summary>
    public void ShowEventProcessCanvas(bool show) { }

    /// <summary>The info panel with a title.</summary>
    public void CanvasInfo1_1Show(string text, string title) { }

    /// <summary>A one-line notice for one second.</summary>
    public void ShowNoticeInfoCanvas(string text) { }

    /// <summary>Hides the notice (the delayed call).</summary>
    public void NoticeCanvasLite_hide() { }

    /// <summary>The front desk's tap: the desk panel.</summary>
    public void FrontDeskButtonClick() { }

    /// <summary>The collect dialog of the front desk's earnings.</summary>
    public void FrontDeskReceiptGainsCanvasUpdateAndEnable() { }

    /// <summary>The double video's reward: collects twice the waiting sum.</summary>
    public void AdOfflineGainsDoubleGainsReward() { }

    /// <summary>The build dialog of room <paramref name="roomIndex"/> (1–4).</summary>
    public void PrivateRoomButtonClick(int roomIndex) { }
}
