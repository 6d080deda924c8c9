namespace Game.PhoneCompany;

/// <summary>The first-game settings of an account.</summary>
public struct GainsObjInitParam
{
    public double maxAccountMoney;
    public int maxGainsDays;
    public double curGains;
}
