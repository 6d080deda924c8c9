using Engine.Core;
using Game.Player;
using Game.UI;

namespace Game.PhoneCompany;

/// <summary>The boss PC on "SecondSpace/SecObjManagers/BossPowerPCObj": eight boards behind tabs.</summary>
public partial class CPBossPowerManager : Behaviour
{
    public const int BoardCount = 8;

    public GameObject? MainUI;
    public GameObject? SecondSpaceCanvas;
    public GameObject? Player;
    public CompanyPhoneGameControl? CPGCTRL;

    /// <summary>The boards, index = board number 1..8.</summary>
    public CanvasData[] CanvasBoardsList = new CanvasData[BoardCount + 1];

    /// <summary>The tabs' pictures, index = board number.</summary>
    public List<string> CanvasBtIconList = [];

    /// <summary>The open station canvas and its two extra canvases.</summary>
    public GameObject? CanvasStation, CanvasComponentsList, CanvasComponentInfo;

    /// <summary>The player's cost of a development step.</summary>
    public PlayerStatusData DevUsedPlayerStatus;

    /// <summary>Opens the boss PC: 0 the overview with all tabs, 1..8 that board alone, below 0 no board.</summary>
    public void UseCPBossPC(int panelIndex) { }

    /// <summary>Builds the boards and tabs of a station canvas.</summary>
    public void BossPCCommInit(GameObject canvas, int panelIndex) { }

    /// <summary>Hides every board of the station canvas.</summary>
    public void BossPCCommUpdate(GameObject canvas) { }
}
