using Engine.Core;
using Game.Player;

namespace Game.PhoneCompany;

// The overview board: lease, renewal, purchase and the day's figures.
public partial class CPBossPowerManager
{
    public string OverviewGuideStr = "";

    /// <summary>Board 1's update.</summary>
    public void CanvasOverViewUpdate(GameObject canvas) { }

    /// <summary>Fills and shows the renewal dialog.</summary>
    public void CompanyContinueRent(GameObject canvas) { }

    /// <summary>Pays and renews the lease.</summary>
    public void ContinueRentCompanyButtonSet(CompanyTypeIdent companyType, int remainderDays, double moneyChane) { }

    /// <summary>The purchase conditions with their state.</summary>
    public string GetBuyCompanyConditionStr() => "";

    /// <summary>Marks the building bought and refunds the remaining lease.</summary>
    public void BuyCompany(int remainderDays) { }
}
