/*
 * Checks the sale arithmetic and its bookkeeping directly on the company controller, without
 * panels. ProductTestsWorld supplies the company, the phone parts and a random draw that can be
 * pinned. A quote gives score, popularity and base income; SellAndPay turns that income into a
 * payment, while SellProduct records the day and the best score sold.
 */
using Game.Core;
using Game.PhoneCompany;

namespace Game.Tests.PhoneCompany;

public class SaleRulesTests
{
    /// <summary>A phone of overall score 400: a level-2 board of best 100 (300) and screen 1 of best 80 (+100).</summary>
    private static void Phone400(ProductTestsWorld w)
    {
        w.OwnBoard(2, 100);
        w.Product.curPCBBoardLevel = 2;
        ProductTestsWorld.Own(w.Product.frontDatas[0], 80);
        // Front ids start at 1 while frontDatas starts at 0, so id 1 selects the entry given a
        // best of 80 just above.
        w.Product.curPhoneFrontId = 1;
    }

    private static void StaffAll(ProductTestsWorld w, int ability)
    {
        for (var d = 1; d <= 3; d++) w.Staff(d, ability, 3);
    }

    /// <summary>
    /// In these rows base income is thirty times popularity, for example 560 x 30 = 16800, while
    /// the phone's own score stays at 400.
    /// </summary>
    [Theory]
    [InlineData("ability 50, fame 2000", 50, 2000, 560, 16800)]
    [InlineData("ability 20, no fame", 20, 0, 360, 10800)]
    [InlineData("ability 30, no fame", 30, 0, 400, 12000)]
    public void Popularity_and_base_income_of_a_400_point_phone(string why, int ability, int fame, int popularity, double income)
    {
        using var w = new ProductTestsWorld();
        StaffAll(w, ability);
        w.Company.Data.companyFame = fame;
        Phone400(w);

        var q = w.Company.MakeSaleQuote();

        Assert.Equal(400, q.Overall.score);
        Assert.True(q.TotalPopularity == popularity, why + ": " + q.TotalPopularity);
        Assert.True(q.BaseIncome == income, why + ": " + q.BaseIncome);
    }

    /// <summary>
    /// Both ends of the range are reachable: 16800 x 0.75 = 12600 on the lowest draw and the full
    /// 16800 on the highest.
    /// </summary>
    [Theory]
    [InlineData("lowest draw", false, 75, 12600)]
    [InlineData("highest draw", true, 100, 16800)]
    public void A_sale_earns_75_to_100_percent_and_pays_it_into_the_account_with_the_sale(string why, bool top, int rate, double gains)
    {
        using var w = new ProductTestsWorld();
        StaffAll(w, 50);
        w.Company.Data.companyFame = 2000;
        Phone400(w);
        var q = w.Company.MakeSaleQuote();
        // The draw must be pinned before SellAndPay, which picks the percentage.
        w.DrawAt(top);

        var r = w.Company.SellAndPay(q.BaseIncome, q.TotalScore);

        Assert.True(r.sellGradeProportion == rate && r.lastGains == gains, why);
        // Reads the file back instead of the live data, which proves that payment, sale day and
        // best score were all saved by the sale.
        var saved = Utils.JsonLoadData<CPData>(w.Company.CPDataJsonPath);
        Assert.Equal(gains, saved.gainsObj.accountMoney);
        Assert.Equal(w.Game.Hub.TotalDays, saved.lastSellDay);
        Assert.Equal(400, saved.historyHighestSoldPhoneScore);
    }

    /// <summary>
    /// The limit is strict: a score of exactly 500 does not unlock the purchase.
    /// </summary>
    [Theory]
    [InlineData("500 is not enough", 500, false)]
    [InlineData("501", 501, true)]
    public void Buying_the_building_needs_a_phone_sold_above_500(string why, int score, bool over)
    {
        using var w = new ProductTestsWorld();

        w.Company.SellProduct(score);
        // A later, weaker sale must not lower the recorded best score, which the building check
        // depends on.
        w.Company.SellProduct(120);

        Assert.True(over == w.Company.CheckHasSoldPhoneOver500Score(), why);
        Assert.Equal(score, w.Company.Data.historyHighestSoldPhoneScore);
    }

    [Fact]
    public void One_sale_a_day()
    {
        using var w = new ProductTestsWorld();
        w.Game.Hub.TotalDays = 7;
        Assert.False(w.Company.CheckTodayHasSell());

        w.Company.SellProduct(10);

        Assert.True(w.Company.CheckTodayHasSell());
        // Moving the hub's day on is enough to allow a sale again; nothing has to be reset.
        w.Game.Hub.TotalDays = 8;
        Assert.False(w.Company.CheckTodayHasSell());
    }
}
