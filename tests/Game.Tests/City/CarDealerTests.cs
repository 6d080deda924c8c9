/*
 * Plays the car trade from parking space to sale through the panels of the garage and the dealer.
 * Rich prepares a player with money and, unless told otherwise, a licence; BuySpace and BuyCar
 * then build up the state a test needs. A space has to be owned before a car can be bought, so
 * tests buy in the garage, leave it, visit the dealer and return to the garage to drive, move or
 * sell. The outcome is read from the notice text, the player's money and the CarManager's record,
 * and some tests write that record directly to reach a refusal.
 */
using System.Numerics;
using Game.City;
using Game.Core.Interaction;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;
using Game.Vehicles;

namespace Game.Tests.City;

/// <summary>The dealer's display cars and the garage's parking spaces, driven through their panels.</summary>
public class CarDealerTests
{
    private const string Notice = "MainUI/" + UiPaths.NoticeCanvasLite1 + "/Text";
    private const string Info9 = "MainUI/SecondSpaceCanvases/CanvasInfo9";
    private const string Select7 = "MainUI/SecondSpaceCanvases/CanvasSelect7";
    private const string Yes = "MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Confirm;
    private const string No = "MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Cancel;
    private const string Dealer = "SecondSpace/Automobile4SStoreSpace/Automobile4SStore_Prefab/Objs/";
    private const string Garage = "SecondSpace/UndParkerSpace/UndParker_Prefab/Objs/";
    /// <summary>
    /// Appended to the path of an interior object, this gives the button that Tap clicks.
    /// </summary>
    private const string Use = "/" + InteractionCanvas.DefaultPath + "/" + InteractionCanvas.ButtonName;

    private static CarManager Cars(GameWorld game) => game.World.Get("Managers/CarManager").GetComponent<CarManager>()!;

    private static GameWorld Rich(double money = 5_000_000, bool licence = true)
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.CurrentMoney = money;
        // Handing over the licence is asserted here, so a failed set-up shows at once and not
        // later as a puzzling refusal to sell a car.
        if (licence) Assert.Equal(PlayerInteractiveStatusIdent.OK, game.Player.GiveGoods(CarDealerTexts.LicenseItemId, false));
        return game;
    }

    /// <summary>Walks up to an object of the interior (below it, inside its zone) and taps its button.</summary>
    private static void Tap(GameWorld game, string path, float below = 0)
    {
        // Only y is lowered. A parking bay is used from its own position, while a display car is
        // approached from 1.5 below it.
        var at = game.World.Get(path).transform.position;
        game.Player.SetPlayerPosition(new Vector2(at.X, at.Y - below));
        game.StepFrames(3);
        game.World.Click(path + Use);
    }

    private static void TapSpace(GameWorld game, int space) => Tap(game, Garage + "Bay" + space);

    private static void TapCar(GameWorld game, int car) => Tap(game, Dealer + "Car" + car, 1.5f);

    private static UndParkerParkingSpaceControl Space(GameWorld game, int space) =>
        game.World.Get(Garage + "Bay" + space).GetComponent<UndParkerParkingSpaceControl>()!;

    private static string Note(GameWorld game) => game.World.TextAt(Notice);

    /// <summary>
    /// The player must already be in the garage with a licence and at least 50,000. The success
    /// notice is asserted so that later steps never build on a space that was not bought.
    /// </summary>
    private static void BuySpace(GameWorld game, int space)
    {
        TapSpace(game, space);
        game.World.Click(Yes);
        Assert.Equal("车位购买成功！", Note(game));
    }

    /// <summary>
    /// Enters the dealer itself and leaves the player there, so the caller must leave before going
    /// to the garage. The list canvas is used twice: its first click picks the garage, the next one
    /// the space. listEntry counts the owned spaces in the list and is not the space's number: with
    /// spaces 1, 2 and 5 owned, entry 3 is space 5. The result is left for the caller to check.
    /// </summary>
    private static void BuyCar(GameWorld game, int car, int listEntry)
    {
        game.Hub.EnterAutomobile4SStore(false);
        game.StepFrames(2);
        TapCar(game, car);
        game.World.Click(Info9 + "/BackImage/ButtonsGroup/Button1");
        game.World.Click(Select7 + "/ButtonsGroup/Button1");
        game.World.Click(Select7 + "/ButtonsGroup/Button" + listEntry);
        game.World.Click(Yes);
    }

    [Fact]
    public void Buying_a_space_and_a_car_parks_it_and_driving_out_leaves_the_garage_in_it()
    {
        using var game = Rich(1_000_000);
        game.Hub.EnterUndParker(false);
        game.StepFrames(2);
        Assert.True(game.World.IsShown(Garage + "Bay3/LockParkS"));
        TapSpace(game, 3);
        Assert.Equal("提示：买车必须要先有驾照以及空余车位。\n是否花费$50,000购买该车位？",
            game.World.TextAt("MainUI/" + UiPaths.CanvasSelect1 + "/BackgroundImage/InteractiveText"));
        game.World.Click(Yes);
        Assert.Equal("车位购买成功！", Note(game));
        // 1,000,000 less the 50,000 for the space. The lock must vanish from the bought bay alone,
        // so its neighbour is checked too.
        Assert.Equal(950_000, game.Player.CurrentMoney);
        Assert.False(game.World.IsShown(Garage + "Bay3/LockParkS"));
        Assert.True(game.World.IsShown(Garage + "Bay4/LockParkS"));
        UndParkerGameControl.Instance!.ExitStore();
        game.StepFrames(2);

        BuyCar(game, 1, 1);
        Assert.Equal("购车成功！已设为当前载具。\n", Note(game));
        // The car costs 200,000: 950,000 becomes 750,000. The panel must also be gone from the
        // scene and not just hidden, as the lookup for it returns null.
        Assert.Equal(750_000, game.Player.CurrentMoney);
        Assert.Null(game.World.Find(Info9));
        var cars = Cars(game);
        // List entry 1 led to space 3, the one space owned, and the new car became the current one
        // without a further step.
        Assert.Equal(3, cars.GetCurrCarParkingSpaceId());
        Automobile4SStoreGameControl.Instance!.ExitStore();
        game.StepFrames(2);

        game.Hub.EnterUndParker(false);
        game.StepFrames(2);
        Assert.NotNull(game.World.Find(Garage + "Bay3/ParkedCar"));
        TapSpace(game, 3);
        // Both offers follow from the price of 200,000: 20% is 40,000 and 50% is 100,000.
        Assert.Equal("车位3 <color=#00C853><size=40>[当前载具]</size></color>\n停放车辆：大豆 zu8\n出售价格：20% = $40,000\n广告出售：50% = $100,000",
            game.World.TextAt(Info9 + "/BackImage/InfoText"));
        // Driving out has to do several things together: remove the garage interior and its panel,
        // put the player 2 below the street gate, and leave the parked car as both the current car
        // and the equipped vehicle. The record's list is indexed by space number, so index 3 is
        // space 3.
        game.World.Click(Info9 + "/BackImage/ButtonsGroup/Button1");
        game.StepFrames(3);
        Assert.False(UndParkerGameControl.Instance!.HasStoreInstance);
        Assert.Null(game.World.Find(Info9));
        var gate = game.World.Get(UndParkerGameControl.StreetPath).transform.position;
        Assert.Equal(new Vector2(gate.X, gate.Y - 2), game.Player.GetPlayerPosition());
        Assert.Equal(cars.Data.ownedParkingSpaceList![3].currCarId, cars.GetCurrCarId());
        Assert.Equal((int)Game.Items.ItemIdent.Car, game.Player.getCharacterEquipmentItemId(MainCharacterControl.VehiclePart));
    }

    [Fact]
    public void The_dealer_panel_shows_gain_and_price_and_the_list_shows_each_owned_space()
    {
        using var game = Rich();
        game.Hub.EnterUndParker(false);
        game.StepFrames(2);
        BuySpace(game, 1);
        BuySpace(game, 2);
        UndParkerGameControl.Instance!.ExitStore();
        BuyCar(game, 2, 1);
        Assert.Equal(1, Cars(game).GetCurrCarParkingSpaceId());

        // BuyCar left the player inside the dealer, so the next car can be tapped without entering
        // again.
        TapCar(game, 3);
        Assert.Equal("幻影战隼", game.World.TextAt(Info9 + "/BackImage/TitleText"));
        Assert.Equal("购买条件：已持有驾照 + 名下有空余车位。\n购买后自动设为当前载具。\n\n车辆属性：速度+90%\n\n价格：<color=#00C853><size=44>$1,200,000</size></color>\n",
            game.World.TextAt(Info9 + "/BackImage/InfoText"));
        Assert.False(game.World.IsShown(Info9 + "/BackImage/ButtonsGroup/Button2"));
        game.World.Click(Info9 + "/BackImage/ButtonsGroup/Button1");
        game.World.Click(Select7 + "/ButtonsGroup/Button1");
        Assert.Equal("车位1：光弧·尊享", game.World.TextAt(Select7 + "/ButtonsGroup/Button1/Text"));
        Assert.Equal("车位2：空闲", game.World.TextAt(Select7 + "/ButtonsGroup/Button2/Text"));
        // The list has one button for each owned space and none for the rest, so with two spaces
        // there is no third.
        Assert.Null(game.World.Find(Select7 + "/ButtonsGroup/Button3"));
        // Picking the occupied space gives a notice and leaves the list open for another choice.
        // Cancelling the confirm box also returns to the list, and the balance at the end shows
        // that neither cost anything.
        game.World.Click(Select7 + "/ButtonsGroup/Button1");
        Assert.Equal("该车位已有车辆停放，请选择空闲车位。", Note(game));
        game.World.Click(Select7 + "/ButtonsGroup/Button2");
        Assert.Equal("确认购买车辆并停放到锦程小区地下车库: 车位2？",
            game.World.TextAt("MainUI/" + UiPaths.CanvasSelect1 + "/BackgroundImage/InteractiveText"));
        game.World.Click(No);
        Assert.True(game.World.IsShown(Select7));
        game.World.Click(Select7 + "/ButtonsGroup/Button2");
        game.World.Click(Yes);
        Assert.Equal("购车成功！已设为当前载具。\n", Note(game));
        Assert.Equal(2, Cars(game).GetCurrCarParkingSpaceId());
        // Two spaces at 50,000, then the two cars at 680,000 and 1,200,000, which leaves
        // 3,020,000.
        Assert.Equal(5_000_000 - 100_000 - 680_000 - 1_200_000, game.Player.CurrentMoney);
    }

    /// <summary>
    /// Each case lacks one thing. The first owns two spaces and has the money but no licence, the
    /// second has no space, and the third has 190,000 for a car that costs 200,000, which is 5%
    /// short.
    /// </summary>
    [Theory]
    [InlineData("no licence", false, 2, 1_000_000, "购买失败：需要先持有驾照。")]
    [InlineData("no owned space", true, 0, 1_000_000, "购买失败：名下没有空余车位。\n")]
    [InlineData("short by 5%", true, 1, 190_000, "购车失败：金钱不足。")]
    public void A_refused_car_purchase_says_why_and_takes_nothing(string why, bool licence, int spaces, double money, string notice)
    {
        using var game = Rich(money, licence);
        var cars = Cars(game);
        // Ownership is written straight into the record, so the wallet keeps the exact amount of
        // the case. Space numbers start at 1.
        for (var s = 1; s <= spaces; s++) cars.Data.ownedParkingSpaceList![s].hasOwned = true;
        game.Hub.EnterAutomobile4SStore(false);
        game.StepFrames(2);
        TapCar(game, 1);
        game.World.Click(Info9 + "/BackImage/ButtonsGroup/Button1");
        // A refusal may come before the list opens, so the remaining clicks are made only when the
        // list is there.
        if (game.World.IsShown(Select7))
        {
            game.World.Click(Select7 + "/ButtonsGroup/Button1");
            game.World.Click(Select7 + "/ButtonsGroup/Button1");
            game.World.Click(Yes);
        }
        Assert.True(notice == Note(game), why);
        Assert.Equal(money, game.Player.CurrentMoney);
        // An id of -1 means that no car is current. The money is compared with the starting
        // amount, so a charge taken before the refusal would show.
        Assert.Equal(-1, cars.GetCurrCarId());
        Assert.False(game.World.IsShown("MainUI/" + UiPaths.CanvasSelect1Ad));
    }

    [Fact]
    public void A_garage_record_without_an_empty_car_slot_refuses_with_the_full_notice()
    {
        using var game = Rich();
        var cars = Cars(game);
        cars.Data.ownedParkingSpaceList![1].hasOwned = true;
        // Licence, money and an owned space are in place, so the empty car list is the one reason
        // left to refuse. DoBuyCar is called directly, past the list and the confirm box.
        cars.Data.ownedCarList = [];
        game.Hub.EnterAutomobile4SStore(false);
        game.StepFrames(2);
        TapCar(game, 1);
        game.World.Get(Dealer + "Car1").GetComponent<Automobile4SStoreOnSellCarControl>()!.DoBuyCar(1);
        Assert.Equal("购车失败：车辆栏位已满。", Note(game));
        Assert.Equal(5_000_000, game.Player.CurrentMoney);
    }

    [Theory]
    [InlineData("20%", false, 40_000)]
    [InlineData("ad 50%", true, 100_000)]
    public void Selling_the_current_car_credits_its_rate_and_empties_the_space_and_the_vehicle(string why, bool ad, double credit)
    {
        using var game = Rich();
        game.Hub.EnterUndParker(false);
        game.StepFrames(2);
        BuySpace(game, 1);
        UndParkerGameControl.Instance!.ExitStore();
        BuyCar(game, 1, 1);
        Automobile4SStoreGameControl.Instance!.ExitStore();
        game.Hub.EnterUndParker(false);
        game.StepFrames(2);
        // Read after the space and the car are paid for, so the difference further down is the
        // sale alone.
        var before = game.Player.CurrentMoney;
        TapSpace(game, 1);
        game.World.Click(Info9 + "/BackImage/ButtonsGroup/Button2");
        Assert.Equal("出售车辆：大豆 zu8\n选择出售方式：",
            game.World.TextAt("MainUI/" + UiPaths.CanvasSelect1Ad + "/BackgroundImage/InteractiveText"));
        game.World.Click("MainUI/" + UiPaths.CanvasSelect1Ad + "/" + (ad ? UiPaths.Select1AdButton : UiPaths.Select1Confirm));
        game.StepFrames(30);
        Assert.Equal("出售成功：大豆 zu8", Note(game));
        // The credit may exceed the rate by less than 0.02 but must not fall short of it. The
        // pattern binds the difference to got so that both bounds test the same number.
        Assert.True(game.Player.CurrentMoney - before is var got && got >= credit && got < credit + 0.02, why);
        Assert.Null(game.World.Find(Garage + "Bay1/ParkedCar"));
        Assert.Null(game.World.Find(Info9));
        // Selling the current car has to clear it in two places, the manager's record and the
        // player's vehicle slot; -1 means empty in both.
        Assert.Equal(-1, Cars(game).GetCurrCarId());
        Assert.Equal(-1, game.Player.getCharacterEquipmentItemId(MainCharacterControl.VehiclePart));
    }

    [Fact]
    public void Moving_swaps_two_parked_cars_and_both_spaces_show_them_at_once()
    {
        using var game = Rich();
        game.Hub.EnterUndParker(false);
        game.StepFrames(2);
        BuySpace(game, 1);
        BuySpace(game, 2);
        BuySpace(game, 5);
        UndParkerGameControl.Instance!.ExitStore();
        // Car 1 goes to space 1 and car 4 to space 2, while space 5 stays free for the later move.
        // In the list these spaces are entries 1, 2 and 3.
        BuyCar(game, 1, 1);
        BuyCar(game, 4, 2);
        Automobile4SStoreGameControl.Instance!.ExitStore();
        game.Hub.EnterUndParker(false);
        game.StepFrames(2);
        var cars = Cars(game);

        TapSpace(game, 1);
        game.World.Click(Info9 + "/BackImage/ButtonsGroup/Button3");
        Assert.Equal("选择要更换到的车库", game.World.TextAt(Select7 + "/TitleText"));
        game.World.Click(Select7 + "/ButtonsGroup/Button1");
        Assert.Equal("车位1：大豆 zu8（当前车位）", game.World.TextAt(Select7 + "/ButtonsGroup/Button1/Text"));
        Assert.Equal("车位2：极速战马", game.World.TextAt(Select7 + "/ButtonsGroup/Button2/Text"));
        Assert.Equal("车位5：空闲", game.World.TextAt(Select7 + "/ButtonsGroup/Button3/Text"));
        // The car's own space is listed but cannot be chosen. The list stays open after the
        // notice, so the next click picks space 2.
        game.World.Click(Select7 + "/ButtonsGroup/Button1");
        Assert.Equal("当前车位不可选择。\n", Note(game));
        game.World.Click(Select7 + "/ButtonsGroup/Button2");
        Assert.Equal("确认将车位1的车辆更换到车位2？", game.World.TextAt("MainUI/" + UiPaths.CanvasSelect1 + "/BackgroundImage/InteractiveText"));
        game.World.Click(Yes);
        Assert.Equal("更换成功：两车位车辆已交换。\n", Note(game));
        // The types have changed places: space 1 now holds car 4 and space 2 holds car 1. The bays
        // are read straight after the confirmation, with no frame stepped in between.
        Assert.True(cars.TryGetParkingSpaceCarType(1, out _, out var in1) && in1 == CarTypeIdent.Car4);
        Assert.True(cars.TryGetParkingSpaceCarType(2, out _, out var in2) && in2 == CarTypeIdent.Car1);
        Assert.NotNull(game.World.Find(Garage + "Bay1/ParkedCar"));
        Assert.NotNull(game.World.Find(Garage + "Bay2/ParkedCar"));

        // This call takes the space number 5, not the list entry 3. The target is empty, so the
        // car moves instead of being swapped, and bay 2 must lose its model.
        Space(game, 2).TryChangeParkingSpace(5);
        game.StepFrames(1);
        Assert.Equal("更换成功：车辆已移动到新车位。\n", Note(game));
        Assert.Null(game.World.Find(Garage + "Bay2/ParkedCar"));
        Assert.NotNull(game.World.Find(Garage + "Bay5/ParkedCar"));

        TapSpace(game, 2);
        Assert.Equal("车位2\n当前空车位。", game.World.TextAt(Info9 + "/BackImage/InfoText"));
        // With no car in the space, each of the three actions must answer with the notice. The
        // garage must also still be there afterwards, since the first button would otherwise drive
        // out.
        foreach (var button in new[] { "Button1", "Button2", "Button3" })
        {
            game.World.Click(Info9 + "/BackImage/ButtonsGroup/" + button);
            Assert.Equal(CarDealerTexts.NoCarInSpace, Note(game));
        }
        Assert.True(UndParkerGameControl.Instance!.HasStoreInstance);
    }

    [Fact]
    public void A_space_without_the_licence_is_refused_and_one_without_money_says_so()
    {
        // Both the licence and the money are missing, as a space costs 50,000. The notice names
        // the licence, so that is checked first; once it is given, the same steps reach the money
        // check. Neither attempt may take money or remove the lock.
        using var game = Rich(10_000, licence: false);
        game.Hub.EnterUndParker(false);
        game.StepFrames(2);
        TapSpace(game, 4);
        Assert.StartsWith("提示：买车必须要先有驾照以及空余车位（当前：无驾照）。",
            game.World.TextAt("MainUI/" + UiPaths.CanvasSelect1 + "/BackgroundImage/InteractiveText"));
        game.World.Click(Yes);
        Assert.Equal(CarDealerTexts.NeedLicense, Note(game));
        game.Player.GiveGoods(CarDealerTexts.LicenseItemId, false);
        TapSpace(game, 4);
        game.World.Click(Yes);
        Assert.Equal("金钱不足!", Note(game));
        Assert.Equal(10_000, game.Player.CurrentMoney);
        Assert.True(game.World.IsShown(Garage + "Bay4/LockParkS"));
    }

    [Theory]
    [InlineData(CarTypeIdent.Car1, 60)]
    [InlineData(CarTypeIdent.Car2, 75)]
    [InlineData(CarTypeIdent.Car3, 90)]
    [InlineData(CarTypeIdent.Car4, 100)]
    [InlineData(CarTypeIdent.Car5, 120)]
    public void The_speed_gain_rounds_the_single_precision_multiplier(CarTypeIdent type, int gain)
    {
        using var game = GameWorld.Start();
        // In single precision 1.9 is stored as about 1.89999998, so cutting the gain to a whole
        // number would show 89 where 90 is meant. The cases therefore hold the percentage to
        // rounding.
        Assert.Equal(gain, CarDealerTexts.SpeedGainPercent(Cars(game).GetCarData(type).speedMultipiler));
    }
}
