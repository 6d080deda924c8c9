/*
 * Checks how housing leases are extended and how a company bought outright behaves at day end.
 * Renewals go through ShelterManager, which charges the player and adds days to the lease the
 * player holds; the tests then read both back from the player. The company test calls the player
 * directly and runs several day ends.
 */
using Game.Core;
using Game.Housing;
using Game.Player;
using Game.Tests.Harness;

namespace Game.Tests.Housing;

public class LeaseTests
{
    private static ShelterManager Housing(GameWorld game) =>
        game.World.Get(GamePaths.ShelterManager).GetComponent<ShelterManager>()!;

    /// <summary>
    /// Each added day costs 50 and a lease holds at most 800 days. From 5 days, 30 more cost 1500
    /// and leave 500; from 790 only 10 fit, so 500 is charged. Refused renewals change neither days
    /// nor money.
    /// </summary>
    [Theory]
    [InlineData("an ordinary renewal", 5, 2000.0, PlayerInteractiveStatusIdent.OK, 35, 500.0)]
    [InlineData("the cap lets in ten of thirty days", 790, 2000.0, PlayerInteractiveStatusIdent.OK, 800, 1500.0)]
    [InlineData("already at the cap", 800, 2000.0, PlayerInteractiveStatusIdent.RentHouseDaysTooLong, 800, 2000.0)]
    [InlineData("not enough money", 5, 1000.0, PlayerInteractiveStatusIdent.MoneyNotEnough, 5, 1000.0)]
    public void A_renewal_pays_only_for_the_days_it_adds(string why, int days, double money,
        PlayerInteractiveStatusIdent expected, int daysAfter, double moneyAfter)
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.BuyHouse((int)ShelterIdent.RentalHouseSecondBedroom, days);
        p.setPlayerCurrMoney(money);
        Assert.Equal(expected, Housing(game).ContinueRentHouse((int)ShelterIdent.RentalHouseSecondBedroom, 30));
        Assert.True(daysAfter == p.getHouseRemainderDays((int)ShelterIdent.RentalHouseSecondBedroom), why);
        Assert.Equal(moneyAfter, p.getPlayerMoney());
    }

    /// <summary>
    /// A room without a lease has no days to add to, so it gives the same result as a lease at the
    /// cap.
    /// </summary>
    [Fact]
    public void A_room_not_held_is_not_renewed_and_costs_nothing()
    {
        using var game = GameWorld.Start();
        Assert.Equal(PlayerInteractiveStatusIdent.RentHouseDaysTooLong, Housing(game).ContinueRentHouse((int)ShelterIdent.RentalHouseWhole, 30));
        Assert.Equal(100, game.Player.getPlayerMoney());
        Assert.Equal(0, game.Player.RentDaysAddable((int)ShelterIdent.RentalHouseWhole, 30));
    }

    [Fact]
    public void A_company_bought_for_good_is_owned_and_never_counts_down()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        Assert.True(p.BuyCompany(CompanyTypeIdent.CompanyPhone));
        Assert.True(p.checkCompanyHasOwned(CompanyTypeIdent.CompanyPhone));
        // Several day ends would show any countdown; the remaining days must still equal the
        // permanent marker afterwards.
        for (var i = 0; i < 3; i++) p.OneDayEnd(false);
        Assert.True(p.checkCompanyHasOwned(CompanyTypeIdent.CompanyPhone));
        Assert.Equal(MainCharacterControl.PermanentRemainderDays, p.getCompanyRemainderDays(CompanyTypeIdent.CompanyPhone));
        Assert.False(game.World.IsShown(Game.UI.UiPaths.MainUI + "/CanvasInfo1"), "a bought company is never reminded");
    }
}
