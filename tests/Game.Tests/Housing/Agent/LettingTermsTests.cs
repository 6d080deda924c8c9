/*
 * Pins the arithmetic behind a letting as tables of inputs and expected results, with no game
 * world started. LettingTerms turns slider shares and a house price into rent, days, chance, fee,
 * penalty and sale price, and RealEstateAgentControl puts the chance and the sale into the texts
 * the player reads. Each row begins with a reason, which names the failing case where it is used
 * as the assertion's message.
 */
using Game.Housing.Agent;
using Game.UI;

namespace Game.Tests.Housing.Agent;

/// <summary>The slider table of a letting: rent, term and chance, the fee and penalty, and the sale prices.</summary>
public class LettingTermsTests
{
    /// <summary>
    /// The rows fit price * p / 500 + 1 for the rent, 600 * d for the days, and a chance of 80 that
    /// shrinks to 0 as either slider nears 1. For p = 0.3 that is 650000 * 0.3 / 500 + 1 = 391 and
    /// 80 * 0.7 / 0.75 = 74.67.
    /// </summary>
    [Theory]
    [InlineData("flat 4 cheapest, shortest", 650000, 0.25f, 0.05f, 326, 30, 80f)]
    [InlineData("below the floors counts as the floors", 650000, 0f, 0f, 326, 30, 80f)]
    [InlineData("flat 5 cheapest", 850000, 0.25f, 0.05f, 426, 30, 80f)]
    [InlineData("flat 6 cheapest", 1250000, 0.25f, 0.05f, 626, 30, 80f)]
    [InlineData("flat 4 highest rent", 650000, 1f, 0.05f, 1301, 30, 0f)]
    [InlineData("flat 5 highest rent", 850000, 1f, 0.05f, 1701, 30, 0f)]
    [InlineData("flat 6 highest rent", 1250000, 1f, 0.05f, 2501, 30, 0f)]
    [InlineData("longest term", 650000, 0.25f, 1f, 326, 600, 0f)]
    [InlineData("second term step", 650000, 0.25f, 0.1f, 326, 60, 75.789474f)]
    [InlineData("a step of rent", 650000, 0.3f, 0.05f, 391, 30, 74.666664f)]
    [InlineData("NaN from a broken slider counts as the floor", 650000, float.NaN, float.NaN, 326, 30, 80f)]
    public void The_sliders_give_rent_term_and_chance(string why, double price, float p, float d, int rent, int days, float rate)
    {
        // The price goes in negated, the sign a house's moneyChanged carries.
        Assert.True(rent == LettingTerms.Rent(-price, p), why);
        Assert.True(days == LettingTerms.Days(d), why);
        Assert.True(Math.Abs(rate - LettingTerms.SuccessRate(p, d)) < 1e-4, $"{why}: {LettingTerms.SuccessRate(p, d)}");
    }

    [Theory]
    [InlineData("80 without a bonus", 80f, false, "寻找租客成功率：80.00%")]
    [InlineData("100 with a bonus", 80f, true, "寻找租客成功率：100.00% <size=36>(+20%)</size>")]
    [InlineData("0 at the top", 0f, false, "寻找租客成功率：0.00%")]
    public void The_chance_reads_with_two_decimals(string why, float rate, bool bonus, string text) =>
        Assert.True(text == RealEstateAgentControl.SuccRateText(rate, bonus), why);

    /// <summary>
    /// The fee is two days of rent and the penalty ten, each divided by the turn, which counts as
    /// at least 1.
    /// </summary>
    [Theory]
    [InlineData("326 a day, one day a payment", 326, 1, 652, 3260)]
    [InlineData("a payment turn of 0 counts as 1", 326, 0, 652, 3260)]
    [InlineData("two days a payment", 326, 2, 326, 1630)]
    [InlineData("a negative turn counts as 1", 400, -3, 800, 4000)]
    public void Fee_and_penalty_are_days_of_rent_and_never_divide_by_zero(string why, int rent, int turn, int fee, int penalty)
    {
        Assert.True(fee == LettingTerms.Fee(rent, turn), why);
        Assert.True(penalty == LettingTerms.Penalty(rent, turn), why);
    }

    /// <summary>
    /// A sublet pays 80% of the price for each 30 days left: 1500 * 0.8 * 45 / 30 = 1800.
    /// </summary>
    [Theory]
    [InlineData("sell flat 4", 4, 650000, -1, "卖出", "520000", 520000.0077486038)]
    [InlineData("sublet room 1 with 15 days", 1, 1500, 15, "转租", "600", 600.0000089406967)]
    [InlineData("sublet room 1 with 45 days", 1, 1500, 45, "转租", "1800", 1800.0000268220901)]
    public void A_sale_pays_80_percent_and_a_sublet_its_share_of_the_lease(string why, int id, double price, int days,
        string word, string asked, double paid)
    {
        var house = new ButtonData { id = id, moneyChanged = -price, days = days };
        Assert.True($"是否{word}该房产？可获得{asked}。\n(售价为原价的80%)" == RealEstateAgentControl.SaleQuestion(house), why);
        // The expected tails come from 0.8 held as a float, which is slightly more than 0.8 once
        // widened to double.
        Assert.Equal(paid, LettingTerms.SalePrice(id, -price, days), 6);
    }
}
