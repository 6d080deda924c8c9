namespace Game.PhoneCompany;

/// <summary>Figures of one department or of the whole company over a number of days.</summary>
public struct CPOverviewData
{
    public int fame;
    public double sumEarn;
    public int sumCost;
    public double sumProfit;
    public double moneyChange;
}
