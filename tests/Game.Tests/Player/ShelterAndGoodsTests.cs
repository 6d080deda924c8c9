/*
 * Checks what a day's end does to the player and how shelters, companies and goods are acquired,
 * kept and lost. The tests about leases and costs set up the state first, call OneDayEnd(false)
 * and then read the player, PlayerPrefs or the reminder on the HUD. The purchase tests compare the
 * returned status with the money and the bag, so that a refusal is seen to leave both untouched.
 * Expected sums start from the 100 money of a new game unless a test sets its own.
 */
using Engine.Storage;
using Game.Housing;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Player;

public class ShelterAndGoodsTests
{
    [Fact]
    public void Sleeping_rough_costs_satiety_health_and_mood_and_melatonin_gives_three_health()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        (p.Satiety, p.Healthy, p.Mood) = (80, 80, 80);
        // The night takes 10 satiety, 10 health and 30 mood; the pill gives 3 health back, so 80 -
        // 10 + 3 = 73.
        p.Data.state.isUsingMelatonin = true;
        p.Data.state.gymVIPType = 2;
        // This is the last day of the membership. When the days reach 0 the type is reset as well,
        // so no type is left without days.
        p.Data.state.gymVIPDays = 1;
        p.OneDayEnd(false);
        Assert.Equal((70, 73, 50), (p.Satiety, p.Healthy, p.Mood));
        // The pill covers one night, and the day's end clears its flag.
        Assert.False(p.Data.state.isUsingMelatonin);
        Assert.Equal((0, 0), (p.Data.state.gymVIPType, p.Data.state.gymVIPDays));
    }

    [Fact]
    public void An_expiring_room_moves_the_player_to_the_first_shelter_still_held()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        // The first room has one day left and runs out tonight. Two other shelters are held, so
        // the move to RentalHouseWhole and not to RichHouse1 shows that the first one wins.
        p.BuyHouse((int)ShelterIdent.RentalHouseSecondBedroom, 1);
        p.BuyHouse((int)ShelterIdent.RentalHouseWhole, 6);
        p.BuyHouse((int)ShelterIdent.RichHouse1, -1);
        p.setCurrShelter(ShelterIdent.RentalHouseSecondBedroom, 1, true, UnHSIdent.No);
        p.OneDayEnd(false);
        Assert.False(p.CheckHouseOwned((int)ShelterIdent.RentalHouseSecondBedroom));
        Assert.Equal(ShelterIdent.RentalHouseWhole, p.CurrShelter);
        // The new shelter's lease also counts down in the same night, from 6 to 5.
        Assert.Equal(5, p.getCurrShelterData().days);
        // The move is stored as well, so a restart would not put the player back into the expired
        // room.
        Assert.Equal((int)ShelterIdent.RentalHouseWhole, PlayerPrefs.GetInt(PlayerPrefKeys.CurrShelter, -1));
        Assert.Equal("提醒: <color=#FF0005>房租</color>已过期！", game.World.TextAt(UiPaths.MainUI + "/CanvasInfo1/InfoText"));
    }

    [Fact]
    public void The_tower_bed_counts_as_sleeping_in_the_tower_and_selling_the_current_house_forgets_it()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        Assert.False(p.IsShelterInCompanyTower());
        // UnHouseShelter covers places that are not houses, and the second argument tells which
        // one; it comes back as uhId.
        Assert.True(p.setCurrShelter(ShelterIdent.UnHouseShelter, UnHSIdent.CPFloor9));
        Assert.True(p.IsShelterInCompanyTower());
        Assert.Equal((int)UnHSIdent.CPFloor9, p.getCurrShelterData().uhId);
        // EndShelter is not accepted as a place to stay, and the call reports that with false.
        Assert.False(p.setCurrShelter(ShelterIdent.EndShelter, UnHSIdent.No));

        p.BuyHouse((int)ShelterIdent.RichHouse2, -1);
        p.setCurrShelter(ShelterIdent.RichHouse2, UnHSIdent.No);
        Assert.True(p.checkHasHouseOwned());
        p.SellHouse((int)ShelterIdent.RichHouse2);
        Assert.Equal(ShelterIdent.NoShelter, p.CurrShelter);
        // The key is removed rather than set to a number for no shelter.
        Assert.False(PlayerPrefs.HasKey(PlayerPrefKeys.CurrShelter));
        Assert.False(p.checkHasHouseOwned());
    }

    [Fact]
    public void Daily_costs_are_paid_at_the_day_end_even_below_zero()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.setPlayerCurrMoney(20);
        // 20 - 50 = -30. Unlike a purchase, which is refused when the money is short, a daily cost
        // is taken anyway.
        p.AddDailyCost(PlayerDailyCostIdent.HouseChefSalary, -50);
        p.OneDayEnd(false);
        Assert.Equal(-30, p.getPlayerMoney());
    }

    [Fact]
    public void Buying_with_a_full_bag_takes_no_money()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        var bread = new GoodsData { itemId = 0, moneyChange = -1 };
        // Fill every usable slot with a different item.
        var id = 0;
        // The slot count ends the loop once the bag is full. The id limit ends it even if some
        // items add no slot, because the id grows on each pass.
        while (p.MyBag.Data.itemsTypeNum < BagUsableSlots(p) && id < 106)
        {
            p.MyBag.addItem(id, 1);
            id++;
        }
        Assert.Equal(BagUsableSlots(p), p.MyBag.Data.itemsTypeNum);
        // The chosen item is not owned and still has room under its own limit, so only the lack of
        // a slot can cause the refusal. Its price of 1 is well within the 100 held.
        var free = Enumerable.Range(0, 106).First(i => !p.MyBag.CheckItemOwned(i) && p.MyBag.GetItemRestNum(i) > 0);
        bread.itemId = free;
        Assert.Equal(PlayerInteractiveStatusIdent.BagHasFull, p.BuyGoods(bread, 1));
        Assert.Equal(100, p.getPlayerMoney());
    }

    [Fact]
    public void Buying_pays_and_fills_the_bag_and_a_refused_payment_adds_nothing()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        // The item is picked by its limits and not by a fixed id. It must allow three pieces, and
        // growth books are left out because a learned one is refused.
        var item = Enumerable.Range(0, 106).First(i => p.MyBag.getItemData(i)!.maxOwnedNum >= 3 && !p.isGrowthBook(i));
        // The price is for one piece: 3 times -10 takes 100 down to 70.
        Assert.Equal(PlayerInteractiveStatusIdent.OK, p.BuyGoods(new GoodsData { itemId = item, moneyChange = -10 }, 3));
        Assert.Equal(70, p.getPlayerMoney());
        Assert.True(p.hasOwnedGoods(item));
        var other = Enumerable.Range(0, 106).First(i => i != item && p.MyBag.getItemData(i)!.maxOwnedNum >= 1 && !p.isGrowthBook(i));
        // 500 against the 70 left is refused, and neither the bag nor the money may change.
        Assert.Equal(PlayerInteractiveStatusIdent.MoneyNotEnough, p.BuyGoods(new GoodsData { itemId = other, moneyChange = -500 }, 1));
        Assert.False(p.hasOwnedGoods(other));
        Assert.Equal(70, p.getPlayerMoney());
    }

    /// <summary>
    /// The first row ends at 4 days, just above the limit, and a null reminder means that the panel
    /// must stay hidden. The next ends exactly on the limit of 3.
    /// </summary>
    [Theory]
    [InlineData(5, 4, null)]
    [InlineData(4, 3, "提醒: <color=#FF0005>房租</color>剩余3天!")]
    [InlineData(2, 1, "提醒: <color=#FF0005>房租</color>剩余1天!")]
    public void A_rented_room_counts_down_and_reminds_from_three_days_left(int days, int left, string? reminder)
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.BuyHouse((int)ShelterIdent.RentalHouseMajorBedroom, days);
        // The countdown is read from the current shelter, so the room has to be made current with
        // the same days after it is bought.
        p.setCurrShelter(ShelterIdent.RentalHouseMajorBedroom, days, true, UnHSIdent.No);
        p.OneDayEnd(false);
        Assert.Equal(left, p.getCurrShelterData().days);
        Assert.Equal(reminder is not null, game.World.IsShown(UiPaths.MainUI + "/CanvasInfo1"));
        if (reminder is not null) Assert.Equal(reminder, game.World.TextAt(UiPaths.MainUI + "/CanvasInfo1/InfoText"));
    }

    [Fact]
    public void Leases_of_rooms_stop_at_eight_hundred_days_and_a_bought_company_never_runs_out()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        // 790 + 20 would be 810 and is cut to 800. The call still succeeds because days were
        // added; from 800 on, one more day is refused.
        p.BuyHouse((int)ShelterIdent.RentalHouseWhole, 790);
        Assert.True(p.ContinueRentHouse((int)ShelterIdent.RentalHouseWhole, 20));
        Assert.Equal(800, p.getHouseRemainderDays((int)ShelterIdent.RentalHouseWhole));
        Assert.False(p.ContinueRentHouse((int)ShelterIdent.RentalHouseWhole, 1));

        Assert.True(p.EstablishCompany(CompanyTypeIdent.CompanyPhone, 1));
        Assert.True(p.EstablishCompany(CompanyTypeIdent.CompanyVideo, 30));
        // Buying replaces the 30-day lease with the permanent mark, which the day's end leaves
        // alone. The phone company, leased for 1 day, runs out in the same night, and the reminder
        // names it.
        p.BuyCompany(CompanyTypeIdent.CompanyVideo);
        p.OneDayEnd(false);
        Assert.False(p.checkCompanyHasOwned(CompanyTypeIdent.CompanyPhone));
        Assert.Equal(0, p.getCompanyRemainderDays(CompanyTypeIdent.CompanyPhone));
        Assert.Equal("提醒: <color=#FF0005>手机公司</color>租期已过期！", game.World.TextAt(UiPaths.MainUI + "/CanvasInfo1/InfoText"));
        Assert.True(p.checkCompanyHasOwned(CompanyTypeIdent.CompanyVideo));
        Assert.Equal(MainCharacterControl.PermanentRemainderDays, p.getCompanyRemainderDays(CompanyTypeIdent.CompanyVideo));
    }

    /// <summary>
    /// One slot fewer than SlotNum can take items, so the bag counts as full at SlotNum - 1.
    /// </summary>
    private static int BagUsableSlots(MainCharacterControl p) => p.MyBag.SlotNum - 1;
}
