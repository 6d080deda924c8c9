namespace Game.VideoCompany.Account;

/// <summary>The company overview: fame, total salary, total daily gains and the lease's remaining days; never saved.</summary>
public struct CVOverviewData
{
    /// <summary>The company fame.</summary>
    public int popularity;
    public int sumSalary;
    public int sumGains;
    public int remainderDays;
}
