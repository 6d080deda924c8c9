using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Services;

namespace Game.NetBar.Scene;

/// <summary>The front desk on "FrontDesk": the private rooms' earnings while the player is away.</summary>
public class FrontDeskClass : Behaviour
{
    public const string OfflineName = "NBFrontDesk";

    public OfflineObject? OfflineObj;
    public NetBarsGameControl? GameController;
    public NetBarsUIManager? MainUI;
    public PrivateRoomManager? PRM;
    public AdManager? ADM;
    public float LastODUpdateTime;
    public GameObject? CanvasFrontDesk;
    public Button? AdOtBt;

    /// <summary>The desk panel's text.</summary>
    public string makeFrontDeskStr() => "";

    /// <summary>Accrual runs and the maximum is below 12 hours.</summary>
    public bool OfflineMaxGainsADButtonNeedShow() => false;

    /// <summary>Earnings are waiting.</summary>
    public bool CheckHasGains() => false;

    /// <summary>Pays the waiting sum (twice when <paramref name="doubled"/>) and starts a new period.</summary>
    public bool ReceiptGains(bool doubled) => false;

    /// <summary>Rewarded video for one more hour of maximum.</summary>
    public void MaxOfflineTimeAdButtonClick() { }

    /// <summary>The video's reward.</summary>
    public void ADMaxOTReward() { }

    /// <summary>Receiver of "PrivateRoomHasBuilt".</summary>
    public void PrivateRoomHasBuilt() { }

    /// <summary>Starts accrual if it is not running.</summary>
    public void MakeSureStartAccuring() { }
}
