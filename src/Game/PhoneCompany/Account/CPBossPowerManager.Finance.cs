using Engine.Core;

namespace Game.PhoneCompany;

// The finance board: withdrawal, debt and the account's limit.
public partial class CPBossPowerManager
{
    /// <summary>Board 8's update.</summary>
    public void CanvasFinanceBoardUpdate(GameObject canvas) { }

    /// <summary>Restarts the account at 0 and fills the board again.</summary>
    public void ClearDebt() { }

    /// <summary>Withdraws twice the balance after a rewarded video.</summary>
    public void AdDoubleGainsReward(double sumMoney) { }
}
