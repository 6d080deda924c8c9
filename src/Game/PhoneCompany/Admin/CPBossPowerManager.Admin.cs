using Engine.Core;

namespace Game.PhoneCompany;

// The administration board: equipment categories, purchases and unlock rewards.
public partial class CPBossPowerManager
{
    /// <summary>Board 6's update.</summary>
    public void CanvasAdminDeparmentBoardUpdate(GameObject canvas) { }

    /// <summary>The four reward rows.</summary>
    public void EquipUnlockRewardPanelUpdate(GameObject rewardGroup) { }

    /// <summary>The conditions of one reward.</summary>
    public void ShowEquipRewardCond(int rewardId) { }

    /// <summary>The category panel.</summary>
    public void AdminEquipManPanelShow(int equipType, string title, string text) { }

    /// <summary>The purchase callback run after the price has been paid.</summary>
    public void EquipBuyFunc(int equipType, int equipIndex) { }
}
