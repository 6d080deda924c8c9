namespace Game.PhoneCompany;

/// <summary>The result of a sale: the money earned and the drawn profit percentage.</summary>
public struct CPComData2
{
    public double lastGains;
    public int sellGradeProportion;
}
