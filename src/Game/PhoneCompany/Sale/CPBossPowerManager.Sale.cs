namespace Game.PhoneCompany;

// The sale of the assembled phone.
public partial class CPBossPowerManager
{
    public string SellGuideStr = "";

    /// <summary>Checks and opens the sale panel.</summary>
    public void SellPhonePanelShow() { }

    /// <summary>Draws the profit and records the sale.</summary>
    public CPComData2 SellPhoneProduct(double baseIncome, int totalScore) => default;

    /// <summary>The result panel with the two ways to collect.</summary>
    public void ShowSellResultPanel(CPComData2 result) { }
}
