/*
 * Checks what using a facility costs and gives, and that it counts once a day. UseFacility answers
 * with a status, and only an OK may change money, stats, attributes, the bag or the day's mark.
 * The table test covers one use per row from a fixed start, and the others cover repeated use,
 * missing cat food and medical treatment. OneDayEnd clears the day's mark, so a facility can be
 * used again.
 */
using Engine.Storage;
using Game.Player;
using Game.Tests.Harness;

namespace Game.Tests.Player;

public class FacilityTests
{
    /// <summary>
    /// Bag item that feeding a cat uses up, one for each feeding.
    /// </summary>
    private const int CatFood = 19;

    /// <summary>
    /// Satiety, health and mood start at 50, so the columns show the change. The paid cat cafe
    /// costs 58: 100.25 leaves 42.25, with satiety 35, health 48 and mood 70. The net costs 20:
    /// 18.5 is within a tenth of that and gets its own answer, 10 is simply not enough, and neither
    /// is charged. The workout costs 79 unless gym card days are left.
    /// </summary>
    [Theory]
    [InlineData("bathing", FacilityIdent.Bathe, false, 100, 0, PlayerInteractiveStatusIdent.OK, "100.00", 45, 52, 55, "", 0, 0)]
    [InlineData("brushing teeth", FacilityIdent.BrushTooth, false, 100, 0, PlayerInteractiveStatusIdent.OK, "100.00", 48, 51, 53, "", 0, 0)]
    [InlineData("the net, paid", FacilityIdent.EnjoyNet, false, 100, 0, PlayerInteractiveStatusIdent.OK, "80.00", 25, 53, 65, "Literary", 10, 30)]
    [InlineData("the net, free for its owner", FacilityIdent.EnjoyNet, true, 100, 0, PlayerInteractiveStatusIdent.OK, "100.00", 25, 53, 65, "Literary", 10, 30)]
    [InlineData("the net, short by a tenth", FacilityIdent.EnjoyNet, false, 18.5, 0, PlayerInteractiveStatusIdent.MoneyBelowTenPercent, "18.50", 50, 50, 50, "", 0, 0)]
    [InlineData("the net, broke", FacilityIdent.EnjoyNet, false, 10, 0, PlayerInteractiveStatusIdent.MoneyNotEnough, "10.00", 50, 50, 50, "", 0, 0)]
    [InlineData("the cat cafe, paid", FacilityIdent.PlayWithCats, false, 100.25, 0, PlayerInteractiveStatusIdent.OK, "42.25", 35, 48, 70, "Charm", 10, 50)]
    [InlineData("the cat cafe, broke", FacilityIdent.PlayWithCats, false, 0, 0, PlayerInteractiveStatusIdent.MoneyNotEnough, "0.00", 50, 50, 50, "", 0, 0)]
    [InlineData("feeding a cat", FacilityIdent.FeedCat, false, 100, 0, PlayerInteractiveStatusIdent.OK, "100.00", 50, 50, 53, "", 0, 0)]
    [InlineData("a gym workout, paid", FacilityIdent.Fitness, false, 100, 0, PlayerInteractiveStatusIdent.OK, "21.00", 20, 80, 55, "Pphysique", 10, 30)]
    [InlineData("a gym workout on a card", FacilityIdent.Fitness, false, 100, 30, PlayerInteractiveStatusIdent.OK, "100.00", 20, 80, 55, "Pphysique", 10, 30)]
    [InlineData("a gym workout, broke", FacilityIdent.Fitness, false, 50, 0, PlayerInteractiveStatusIdent.MoneyNotEnough, "50.00", 50, 50, 50, "", 0, 0)]
    [InlineData("playing with the adopted pet", FacilityIdent.PlayWithPetAdopted, false, 100, 0, PlayerInteractiveStatusIdent.OK, "100.00", 45, 50, 65, "Charm", 5, 20)]
    [InlineData("sports mark the day only", FacilityIdent.DoSports, false, 100, 0, PlayerInteractiveStatusIdent.OK, "100.00", 50, 50, 50, "", 0, 0)]
    [InlineData("street food marks the day only", FacilityIdent.OutSellFood, false, 100, 0, PlayerInteractiveStatusIdent.OK, "100.00", 50, 50, 50, "", 0, 0)]
    [InlineData("tea marks the day only", FacilityIdent.DrinkTea, false, 100, 0, PlayerInteractiveStatusIdent.OK, "100.00", 50, 50, 50, "", 0, 0)]
    [InlineData("the CEO's greeting marks the day only", FacilityIdent.CVCEOGreet, false, 100, 0, PlayerInteractiveStatusIdent.OK, "100.00", 50, 50, 50, "", 0, 0)]
    [InlineData("no facility", FacilityIdent.No, false, 100, 0, PlayerInteractiveStatusIdent.NoThisItem, "100.00", 50, 50, 50, "", 0, 0)]
    [InlineData("the bound", FacilityIdent.End, false, 100, 0, PlayerInteractiveStatusIdent.NoThisItem, "100.00", 50, 50, 50, "", 0, 0)]
    public void UseFacility_charges_before_it_gives(string why, FacilityIdent fc, bool isFree, double money, int gymDays,
        PlayerInteractiveStatusIdent expected, string moneyAfter, int satiety, int healthy, int mood, string attr, int gainMin, int gainMax)
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.Data.attribute.Pphysique = 0;   // keeps the maxima at 100 whatever the workout gains
        (p.Satiety, p.Healthy, p.Mood) = (50, 50, 50);
        p.setPlayerCurrMoney(money);
        p.Data.state.gymVIPDays = gymDays;
        // Two portions are added, so one feeding leaves 1, and a feeding that wrongly took
        // everything would show.
        p.MyBag.addItem(CatFood, 2);
        var before = p.getPlayerAttribute();

        // Compared inside Assert.True so that the row's description appears when it fails.
        Assert.True(expected == p.UseFacility(fc, isFree), why);
        // Reads the stored text, not the live amount, which checks both that the payment was saved
        // and that it is written with two decimals.
        Assert.Equal(moneyAfter, PlayerPrefs.GetString(PlayerPrefKeys.PlayerMoney, "no"));
        Assert.Equal((satiety, healthy, mood), (p.Satiety, p.Healthy, p.Mood));
        // Only an accepted use marks the day. A refusal must leave the facility open for another
        // try.
        Assert.Equal(expected == PlayerInteractiveStatusIdent.OK, p.CheckFacilityUse(fc));
        Assert.Equal(fc == FacilityIdent.FeedCat && expected == PlayerInteractiveStatusIdent.OK ? 1 : 2, p.getBagItemButtonData(CatFood).num);

        var after = p.getPlayerAttribute();
        var gains = (after.Literary - before.Literary, after.Charm - before.Charm, after.Pphysique - before.Pphysique);
        var gain = attr switch { "Literary" => gains.Item1, "Charm" => gains.Item2, "Pphysique" => gains.Item3, _ => 0 };
        // The sum of the three gains must equal the named one, so nothing may leak into another
        // attribute. Rows without an attribute expect 0 for the sum too.
        Assert.Equal(gains.Item1 + gains.Item2 + gains.Item3, gain);
        Assert.InRange(gain, gainMin, gainMax);
        // The last gain is recorded for Literary and Charm only. A workout raises Pphysique and
        // still leaves 0 here.
        Assert.Equal(attr is "Literary" or "Charm" ? gain : 0, p.facilityAttrAddLast);
    }

    [Fact]
    public void A_facility_serves_once_a_day_and_a_refused_payment_keeps_the_day_s_use()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        // 10 is far below the price of 58, so the use is refused and Charm stays at 10. The later
        // payment on the same day must still go through.
        p.setPlayerCurrMoney(10);
        Assert.Equal(PlayerInteractiveStatusIdent.MoneyNotEnough, p.UseFacility(FacilityIdent.PlayWithCats, false));
        Assert.Equal(10, p.Data.attribute.Charm);
        p.setPlayerCurrMoney(100);
        Assert.Equal(PlayerInteractiveStatusIdent.OK, p.UseFacility(FacilityIdent.PlayWithCats, false));
        var charm = p.Data.attribute.Charm;
        Assert.Equal(PlayerInteractiveStatusIdent.IsUsing, p.UseFacility(FacilityIdent.PlayWithCats, false));
        // Being free does not get round the daily limit. After both refusals the money is still
        // 100 - 58 = 42 and Charm has not moved.
        Assert.Equal(PlayerInteractiveStatusIdent.IsUsing, p.UseFacility(FacilityIdent.PlayWithCats, true));
        Assert.Equal((42, charm), (p.getPlayerMoney(), p.Data.attribute.Charm));

        p.OneDayEnd(false);
        Assert.False(p.CheckFacilityUse(FacilityIdent.PlayWithCats));
        // Exactly the price is enough; the limit is inclusive.
        p.setPlayerCurrMoney(58);
        Assert.Equal(PlayerInteractiveStatusIdent.OK, p.UseFacility(FacilityIdent.PlayWithCats, false));
    }

    [Fact]
    public void Feeding_without_cat_food_is_refused_and_keeps_the_day_s_feeding()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        // A new game's bag holds no cat food. The refusal must not mark the day, and mood stays at
        // its starting 100.
        Assert.Equal(PlayerInteractiveStatusIdent.NoThisItem, p.UseFacility(FacilityIdent.FeedCat, false));
        Assert.False(p.CheckFacilityUse(FacilityIdent.FeedCat));
        Assert.Equal(100, p.Mood);
    }

    [Fact]
    public void The_treatment_restores_health_to_its_maximum()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.Healthy = 12;
        // The result is the maximum whatever the starting value: health does not merely go from 12
        // to 17.
        p.acceptTreat(5);
        Assert.Equal(p.getPlayerMaxHealthy(), p.Healthy);
    }
}
