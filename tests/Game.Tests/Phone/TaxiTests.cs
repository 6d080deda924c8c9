/*
 * Checks the taxi from the fare formula up to a whole ride ordered on the map. A ride test places
 * the player and sets the money, opens the map, clicks a pin and confirms the question; the fare,
 * position, mask and messages are then compared. MapHarness supplies the city, the map and the
 * door positions, while the tests that need the advertising network start from ServiceHarness. The
 * last test enters each space in the Spaces table and checks that both the map and an already
 * asked ride are refused there.
 */
using System.Numerics;
using Engine.Storage;
using Game.Core;
using Game.Phone;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

using static Game.Tests.Phone.MapHarness;

namespace Game.Tests.Phone;

/// <summary>The taxi of the map's pins: the fare, the free rides, the ride, and the refusal inside.</summary>
public class TaxiTests
{
    /// <summary>
    /// For 125 units: (125 - 20) / 10 + 12 = 22.5. The last case shows that only the text is
    /// rounded: 21.25 units cost 12.125 but read "12.1".
    /// </summary>
    [Theory]
    [InlineData(0f, 12f, "12.0")]
    [InlineData(20f, 12f, "12.0")]
    [InlineData(30f, 13f, "13.0")]
    [InlineData(125f, 22.5f, "22.5")]
    [InlineData(21.25f, 12.125f, "12.1")]
    public void The_fare_is_12_up_to_20_units_then_a_yuan_per_10_more(float distance, float fare, string shown)
    {
        // Exact equality works here because the listed fares can be held exactly in binary.
        Assert.Equal(fare, TaxiFare.Fare(distance));
        Assert.Equal(TaxiFare.PriceTextStart + shown, TaxiFare.PriceText(false, TaxiFare.Fare(distance)));
    }

    [Fact]
    public void The_fare_is_single_precision_and_paid_unrounded()
    {
        // The two points are about 21.246 units apart, so the fare is about 12.1246: just above
        // the minimum and with more decimals than the question shows.
        var from = new Vector2(-12.92f, 9.79f);
        var to = new Vector2(8f, 13.5f);
        // Repeats the formula in float and in the same order of operations; doing it in double
        // could differ in the last digits and break the exact comparison.
        var fare = (Vector2.Distance(from, to) - 20f) / 10f + 12f;
        Assert.Equal(fare, TaxiFare.Fare(from, to));

        using var game = InCity(g =>
        {
            g.Player.SetPlayerPosition(from);
            g.Player.setPlayerCurrMoney(100);
        });
        OpenMap(game);
        game.World.Click(Pin("Bank"));
        Assert.Equal(MapPaths.QuestionStart + TaxiFare.PriceTextStart + fare.ToString("#0.0", System.Globalization.CultureInfo.InvariantCulture),
            game.World.TextAt(Select1 + UiPaths.Select1Text));
        game.World.Click(Select1 + UiPaths.Select1Confirm);
        // The amount taken is the full float fare widened to double, leaving about 87.8754, and
        // not 87.9 as the displayed 12.1 would suggest.
        Assert.Equal(100 - (double)fare, game.Player.CurrentMoney);
    }

    [Fact]
    public void A_ride_moves_the_player_below_the_door_under_the_mask_puts_the_phone_away_and_keeps_the_place()
    {
        using var game = InCity(g => g.Player.setPlayerCurrMoney(100));
        OpenMap(game);
        game.World.Click(Pin("Bank"));
        game.World.Click(Select1 + UiPaths.Select1Confirm);

        var door = Door(game, "Bank");
        // The player stands one unit below the door. The same place must already be in the
        // preferences, without a separate save by the test.
        Assert.Equal(door - new Vector2(0, 1), game.Player.GetPlayerPosition());
        Assert.Equal(door.X, PlayerPrefs.GetFloat(PlayerPrefKeys.PlayerPosX));
        Assert.Equal(door.Y - 1, PlayerPrefs.GetFloat(PlayerPrefKeys.PlayerPosY));
        Assert.False(game.World.IsShown(PhoneCanvas));
        Assert.False(game.World.IsShown(Screen));
        Assert.True(game.World.IsShown("MainUI/" + UiPaths.SceneMask));
        Assert.Equal(MapPaths.RideMaskText, game.UI.SleepText!.text);
        // The mask is up directly after the confirm and has to be gone 1.6 seconds later, with the
        // player still in the streets.
        game.StepSeconds(1.6);
        Assert.False(game.World.IsShown("MainUI/" + UiPaths.SceneMask));
        Assert.True(game.Hub.CheckIfInMainCity());
    }

    /// <summary>
    /// Two timers run from the confirm. At 1 second another text takes the mask over; at 2 seconds
    /// the ride's own mask would be gone, yet the mask must still show and the banner too; at 3.5
    /// seconds the banner must be off.
    /// </summary>
    [Fact]
    public void The_banner_goes_three_seconds_after_the_ride_and_a_mask_put_up_meanwhile_stays()
    {
        using var game = Game.Tests.Services.ServiceHarness.CityWithServices();
        game.Player.setPlayerCurrMoney(100);
        var network = Game.Services.AdManager.Instance!.Network!;
        OpenMap(game);
        Assert.True(network.BannerShown);
        game.World.Click(Pin("Bank"));
        game.World.Click(Select1 + UiPaths.Select1Confirm);
        // The night (or a busy screen) takes the mask over before the ride's mask is due to go.
        game.StepSeconds(1);
        game.UI.SceneMaskShow(true, "睡觉中。。。");
        game.StepSeconds(1);
        Assert.True(game.World.IsShown("MainUI/" + UiPaths.SceneMask));
        Assert.True(network.BannerShown);
        game.StepSeconds(1.5);
        Assert.False(network.BannerShown);
    }

    [Fact]
    public void The_port_s_ride_ends_above_the_pier_by_its_height_and_2()
    {
        using var game = InCity(g => g.Player.setPlayerCurrMoney(100));
        OpenMap(game);
        game.World.Click(Pin("TerryPort"));
        game.World.Click(Select1 + UiPaths.Select1Confirm);
        // The pier's height is measured from the rendered sprite's bounds, so the expected place
        // follows the picture if its size changes.
        var port = game.World.Get(GamePaths.Buildings + "/TerryPort/Body").GetComponent<Engine.Rendering.SpriteRenderer>()!;
        var height = port.Bounds.max.Y - port.Bounds.min.Y;
        var door = Door(game, "TerryPort");
        // The + 2 and the height lift the stop above the pier, and the - 1 is the same step below
        // the target that the other rides take.
        Assert.Equal(new Vector2(door.X, door.Y + height + 2 - 1), game.Player.GetPlayerPosition());
    }

    /// <summary>
    /// A fare is at least 12, so neither sum is enough. Against 12, the 5 is short by more than
    /// half, while 11.5 is short by 0.5, about 4 percent, and gets the milder message.
    /// </summary>
    [Theory]
    [InlineData("not enough", 5.0, PlayerInteractiveStatusIdent.MoneyNotEnough)]
    [InlineData("short by less than a tenth", 11.5, PlayerInteractiveStatusIdent.MoneyBelowTenPercent)]
    public void A_fare_the_money_does_not_cover_is_refused_and_the_player_stays(string why, double money, PlayerInteractiveStatusIdent code)
    {
        using var game = InCity(g => g.Player.setPlayerCurrMoney(money));
        // Taken before the map opens, so that a move at any later point of the refused ride is
        // noticed.
        var at = game.Player.GetPlayerPosition();
        OpenMap(game);
        game.World.Click(Pin("Bank"));
        game.World.Click(Select1 + UiPaths.Select1Confirm);
        Assert.True(money == game.Player.CurrentMoney, why);
        Assert.Equal(at, game.Player.GetPlayerPosition());
        Assert.Equal(game.UI.makePlayerInteractiveStatusStr(code), game.World.TextAt(Toast));
        Assert.True(game.World.IsShown(Screen), "the map stays open");
        Assert.False(game.World.IsShown("MainUI/" + UiPaths.SceneMask));
    }

    [Fact]
    public void After_the_video_rides_are_free_for_ten_days_and_the_offer_says_how_many_are_left()
    {
        using var game = Game.Tests.Services.ServiceHarness.CityWithServices();
        game.Player.setPlayerCurrMoney(100);
        OpenMap(game);
        Assert.Equal(MapPaths.AdOfferText, game.World.TextAt(Screen + "/" + MapPaths.AdText));
        game.World.Click(Screen + "/" + MapPaths.AdButton);
        // The reward of the video arrives over time, so the free days are read only after a second
        // has passed.
        game.StepSeconds(1);
        Assert.Equal(10, game.Player.getFreeTaxiRemainderDays());
        Assert.Equal(MapPaths.FreeTextStart + "10" + MapPaths.FreeTextEnd, game.World.TextAt(Screen + "/" + MapPaths.AdText));
        Assert.False(game.World.IsShown(Screen + "/" + MapPaths.AdButton));

        game.World.Click(Pin("Bank"));
        Assert.Equal(MapPaths.QuestionStart + "<color=#18A404>价格：免费</color>", game.World.TextAt(Select1 + UiPaths.Select1Text));
        game.World.Click(Select1 + UiPaths.Select1Confirm);
        // The whole 100 must remain: a free ride takes nothing, not even the minimum fare.
        Assert.Equal(100, game.Player.CurrentMoney);
        Assert.Equal(Door(game, "Bank") - new Vector2(0, 1), game.Player.GetPlayerPosition());

        // Sets the remaining days directly instead of playing a week. The two seconds let the
        // ride's mask go, and opening the map again must read the new number instead of keeping
        // the 10.
        game.Player.Data.state.freeTaxiDays = 3;
        game.StepSeconds(2);
        OpenMap(game);
        Assert.Equal(MapPaths.FreeTextStart + "3" + MapPaths.FreeTextEnd, game.World.TextAt(Screen + "/" + MapPaths.AdText));
    }

    /// <summary>Every space of the city the player can be inside, entered as play enters it.</summary>
    public static readonly Dictionary<string, Action<GameWorld>> Spaces = new()
    {
        ["the convenience store"] = g => g.Hub.EnterConvenienceStore(false),
        ["the car dealer"] = g => g.Hub.EnterAutomobile4SStore(false),
        ["the underground garage"] = g => g.Hub.EnterUndParker(false),
        ["the hospital ward"] = g => g.Hub.EnterHospitalRoom(false),
        ["flat 1"] = g => g.Hub.GoHome(4, false),
        ["flat 2"] = g => g.Hub.GoHome(5, false),
        ["flat 3"] = g => g.Hub.GoHome(6, false),
        ["the video company's tower"] = g => g.Hub.EnterCompanyVideo(false, 2),
        ["the phone company's tower"] = g => g.Hub.EnterCompanyPhone(false, 1),
        ["the fishing sea"] = g => g.World.Get(GamePaths.Buildings + "/TerryPort").GetComponent<Game.City.TerryPortControl>()!.Sail(),
    };

    /// <summary>
    /// Passes only the names as test data, so each case is reported by its space; the test looks
    /// the action up again by that name.
    /// </summary>
    public static TheoryData<string> SpaceNames => new(Spaces.Keys);

    /// <summary>
    /// Covers two separate guards: the map button refuses to open the map indoors, and the confirm
    /// refuses a ride whose question was raised by calling TeleportToBuilding directly, past the
    /// first guard.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpaceNames))]
    public void Inside_any_space_the_map_does_not_open_and_no_ride_starts(string space)
    {
        // Far more than the fare, so a ride that does not start cannot be put down to missing
        // money.
        using var game = InCity(g => g.Player.setPlayerCurrMoney(1000));
        Spaces[space](game);
        game.StepFrames(3);
        Assert.False(game.Hub.CheckIfInMainCity(), space + " is entered");
        // Read after the space is entered, since entering can itself move the player.
        var at = game.Player.GetPlayerPosition();
        var money = game.Player.CurrentMoney;
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasPlayerPhone);
        game.StepFrames(1);
        game.World.Click(MapButton);
        Assert.False(game.World.IsShown(Screen));
        Assert.Equal(MapPaths.IndoorsText, game.World.TextAt(Toast));

        // A ride asked for in the streets and answered inside (the night took the player in meanwhile).
        Map(game).TeleportToBuilding(8f, 13.5f);
        game.StepFrames(1);
        game.World.Click(Select1 + UiPaths.Select1Confirm);
        Assert.Equal(at, game.Player.GetPlayerPosition());
        Assert.Equal(money, game.Player.CurrentMoney);
        Assert.False(game.Hub.CheckIfInMainCity());
    }
}
