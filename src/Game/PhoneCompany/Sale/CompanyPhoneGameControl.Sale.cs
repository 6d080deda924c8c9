using Engine.Core;

namespace Game.PhoneCompany;

/// <summary>What selling the assembled phone would bring, before the profit is drawn.</summary>
/// <param name="Overall">The phone's overall score and level.</param>
/// <param name="TotalScore">The overall score plus the hardware director's bonus: what a sale records.</param>
/// <param name="TotalPopularity">The design director's bonus plus the base popularity raised by the rates.</param>
/// <param name="BaseIncome">Thirty times the total popularity plus the software director's bonus.</param>
public readonly record struct CPSaleQuote(
    CPComData1 Overall, int CeoScore, int CeoPopularity, int CeoMoney, int BonusPercent,
    float StaffRate, float FameRate, float AllRate, int TotalScore, int TotalPopularity, double BaseIncome)
{
    public int BasePopularity => TotalScore;

    /// <summary>The most a sale can earn: the top of the profit range.</summary>
    public double MaxGains => BaseIncome * ((BonusPercent + 100) / 100f);
}

// The sale of the assembled phone: popularity, income and the once-a-day rule.
public partial class CompanyPhoneGameControl
{
    /// <summary>The three research departments' average abilities averaged, as whole numbers.</summary>
    public int CalcAllStaffAveAbi()
    {
        var sumAbi = CalcDpStaffAveAbi(1) + CalcDpStaffAveAbi(2) + CalcDpStaffAveAbi(3);
        TowerLog.Info("sumAbi: " + sumAbi);
        return sumAbi / 3;
    }

    public float CalcStaffAbiPopuAddRate() => (CalcAllStaffAveAbi() - 30) * 0.01f;

    public float CalcCompanyFamePopuAddRate() => Data.companyFame / 10000f;

    public float GetAllPopularityAddRate() => CalcStaffAbiPopuAddRate() + CalcCompanyFamePopuAddRate();

    public bool CheckTodayHasSell() => Data.lastSellDay >= ResearchToday();

    /// <summary>Records a sale of today with its total score (the best one is kept); saved.</summary>
    public void SellProduct(int totalScore)
    {
        RecordSale(totalScore);
        SaveCPData();
    }

    private void RecordSale(int totalScore)
    {
        Data.lastSellDay = ResearchToday();
        Data.historyHighestSoldPhoneScore = Math.Max(Data.historyHighestSoldPhoneScore, totalScore);
    }

    public bool CheckHasSoldPhoneOver500Score() => Data.historyHighestSoldPhoneScore > 500;

    /// <summary>The scores, rates, popularity and base income of a sale of the assembled phone.</summary>
    public CPSaleQuote MakeSaleQuote()
    {
        var ceoScore = CalcAllCEOScoreAdd();
        var ceoPopularity = CalcAllCEOPopoAdd();
        var ceoMoney = CalcAllCEOGainsAdd();
        var overall = CalcPhoneProductOverallScore();
        var totalScore = overall.score + ceoScore;
        var staffRate = CalcStaffAbiPopuAddRate();
        var fameRate = CalcCompanyFamePopuAddRate();
        var allRate = staffRate + fameRate;
        var totalPopularity = ceoPopularity + (int)((1f + allRate) * totalScore);
        var baseIncome = (double)(float)(totalPopularity * 30f + ceoMoney);
        return new CPSaleQuote(overall, ceoScore, ceoPopularity, ceoMoney, GetSellProfitBonusPercent(), staffRate, fameRate,
            allRate, totalScore, totalPopularity, baseIncome);
    }

    /// <summary>Room left in the company account before it reaches its limit.</summary>
    public double AccountRoom() => Data.gainsObj.maxAccountMoney - Data.gainsObj.accountMoney;

    /// <summary>Draws the profit of a sale, records the sale and pays the earnings into the company account, all in
    /// one save, so a quit after the confirmation keeps both or neither.</summary>
    public CPComData2 SellAndPay(double baseIncome, int totalScore)
    {
        var bonus = GetSellProfitBonusPercent();
        var rate = GameRandom.Range(bonus + 75, bonus + 101);
        TowerLog.Info("gains: " + baseIncome + ", profitRate: " + rate + ", bonusPercent: " + bonus);
        var gains = baseIncome * (rate / 100f);
        RecordSale(totalScore);
        // The deposit's save writes the sale with it.
        CPGainMoneyAccount(gains);
        return new CPComData2 { lastGains = gains, sellGradeProportion = rate };
    }
}
