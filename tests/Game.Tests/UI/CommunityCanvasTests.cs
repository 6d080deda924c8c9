/*
 * Walks through the community agent's menu and its branches: renting a room, buying a flat, going
 * home and entering the garage. City starts a world with an exact sum of money, then the tests
 * open a canvas by id and click through it, checking money, ownership, current shelter and the
 * texts shown. Paying has three outcomes: enough money is deducted, a shortfall of at most a tenth
 * of the price is offered for a video, and a larger one is refused.
 */
using Game.City;
using Game.Housing;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>The community agent: its menu, renting a room, the flat purchase card and the way into the garage.</summary>
public class CommunityCanvasTests
{
    private const string Menu = "MainUI/CanvasType1/BackgroundImage";
    private const string Option = Menu + "/ButtonsLayout/Button";
    private const string Rooms = "MainUI/CanvasSelect5/ButtonsGroup/Button";
    private const string Card = "MainUI/CanvasSelect6/BackImage";
    private const string YesNo = "MainUI/CanvasSelect1/BackgroundImage";
    private const string Toast = "MainUI/NoticeCanvasLite1/Text";
    private const string Residence = "MainUI/" + UiPaths.ShelterCanvas + "/" + UiPaths.ShelterText;

    private static GameWorld City(double money)
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.setPlayerCurrMoney(money);
        return game;
    }

    [Fact]
    public void The_menu_offers_rent_buy_and_garage_and_home_only_to_an_owner()
    {
        using var game = City(0);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasRegalCommunity);
        Assert.Equal(UIManager.CommunityText, game.World.TextAt(Menu + "/InteractiveText"));
        Assert.Equal(("租房", "买房", "地下车库"),
            (game.World.TextAt(Option + "1/Text"), game.World.TextAt(Option + "3/Text"), game.World.TextAt(Option + "4/Text")));
        // Button2 is the way home and stays hidden while the player owns nothing, so the visible
        // options are numbered 1, 3 and 4.
        Assert.False(game.World.IsShown(Option + "2"));
        game.UI.CloseAllCanvas();

        // Ownership is granted directly, without payment, because the player has no money here; -1
        // is the same day count a flat bought through the card reports.
        game.Player.BuyHouse((int)ShelterIdent.RichHouse1, -1);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasRegalCommunity);
        Assert.Equal("回家", game.World.TextAt(Option + "2/Text"));
        game.World.Click(Option + "2");
        Assert.Same(game.UI.GetCanvas(CanvasTypeIdent.CanvasHouseSelectGoHome), game.UI.CurrentCanvas);
        // The go-home canvas is shared, so the menu must also pass on which community the player
        // came from.
        Assert.Equal(UIManager.RegalCommunityId, game.UI.SHM!.CurComtyId);
    }

    [Fact]
    public void The_garage_button_takes_the_player_into_the_underground_garage()
    {
        using var game = City(0);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasRegalCommunity);

        game.World.Click(Option + "4");
        game.StepFrames(1);

        var garage = game.World.Get("SecondSpace/UndParkerSpace").GetComponent<InteriorSpaceControl>()!;
        var at = game.Player.GetPlayerPosition();
        // Arrival is judged by the player's position inside the garage space, and the hub must
        // agree that the main city was left.
        Assert.True(garage.CheckIfPlayerIn(at.X, at.Y));
        Assert.False(game.Hub.CheckIfInMainCity());
        Assert.Null(game.UI.CurrentCanvas);
    }

    /// <summary>
    /// The first two rows put the prices at 1500 for room 1 and 3000 for room 3 (3500 leaves 500).
    /// In the third row the money must stay untouched.
    /// </summary>
    [Theory]
    [InlineData("exactly the price", 1, 1500.0, "0.00", true)]
    [InlineData("whole flat with change", 3, 3500.0, "500.00", true)]
    [InlineData("short by more than a tenth", 2, 1000.0, "1000.00", false)]
    public void Renting_a_room(string why, int button, double money, string left, bool rented)
    {
        using var game = City(money);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasRegalCommunity);
        game.World.Click(Option + "1");
        Assert.Equal("租房", game.World.TextAt("MainUI/CanvasSelect5/TitleText"));
        Assert.Equal(UIManager.RentalRooms[button - 1].Label, game.World.TextAt(Rooms + button + "/Text"));

        game.World.Click(Rooms + button);

        // The button number serves as the shelter id too, and less one as the index into
        // RentalRooms, so the three must keep the same order.
        var shelter = (ShelterIdent)button;
        Assert.Equal(left, MainCharacterControl.MoneyText(game.Player.getPlayerMoney()));
        Assert.Equal(rented, game.Player.CheckHouseOwned(button));
        Assert.Equal(rented ? shelter : ShelterIdent.NoShelter, game.Player.CurrShelter);
        Assert.Equal(rented ? UIManager.RentedToast : "金钱不足!", game.World.TextAt(Toast));
        if (rented)
        {
            Assert.Equal(30, game.Player.getHouseRemainderDays(button));
            Assert.StartsWith("住处: ", game.World.TextAt(Residence), StringComparison.Ordinal);
        }
        Assert.Null(game.UI.CurrentCanvas);
        // The case name is used only as the failure message, here and in the purchase theory.
        Assert.False(game.World.IsShown("MainUI/CanvasMask"), why);
    }

    [Fact]
    public void Renting_short_by_a_tenth_at_most_is_paid_by_a_video_and_leaves_no_money()
    {
        // Room 1 costs 1500, so 1400 is 100 short, within the tenth of 150 that a video may cover.
        using var game = City(1400);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasRegalCommunityRent);

        game.World.Click(Rooms + 1);
        Assert.True(game.World.IsShown("MainUI/CanvasAd1"));
        // Opening the offer must not hand over the room; that happens only after the video, which
        // also takes all the money left, down to 0 and not below.
        Assert.False(game.Player.CheckHouseOwned(1));
        game.World.Click("MainUI/CanvasAd1/AdButton");
        game.StepFrames(3);

        Assert.Equal(0, game.Player.getPlayerMoney());
        Assert.True(game.Player.CheckHouseOwned(1));
        Assert.Equal(ShelterIdent.RentalHouseSecondBedroom, game.Player.CurrShelter);
    }

    [Fact]
    public void With_a_room_rented_the_list_gives_way_to_the_renewal_note()
    {
        using var game = City(5000);
        // Any rented room blocks the list, so the money is set high enough to show that price is
        // not what stops the player.
        game.Player.BuyHouse((int)ShelterIdent.RentalHouseMajorBedroom, 30);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasRegalCommunity);
        game.World.Click(Option + "1");

        Assert.Equal(UIManager.AlreadyRentedNote, game.World.TextAt("MainUI/CanvasInfo1/InfoText"));
        Assert.False(game.World.IsShown("MainUI/CanvasSelect5"));
        game.World.Click("MainUI/CanvasInfo1/Button");
        Assert.Null(game.UI.CurrentCanvas);
        Assert.False(game.World.IsShown("MainUI/CanvasMask"));
        Assert.Equal(5000, game.Player.getPlayerMoney());
    }

    [Theory]
    [InlineData(1, "户型1: 50平米 - 一室一厅, 1厨1卫", "售价: 650,000")]
    [InlineData(2, "户型2: 65平米 - 两室一厅, 1厨1卫", "售价: 850,000")]
    [InlineData(3, "户型3: 100平米 - 两室一厅, 1厨2卫", "售价: 1,250,000")]
    public void The_purchase_card_texts(int type, string desc, string price)
    {
        Assert.Equal(desc, UIManager.HouseDescText(type));
        Assert.Equal(price, UIManager.HousePriceText(type));
    }

    [Fact]
    public void Previous_and_next_walk_the_three_types_and_stop_at_the_ends()
    {
        using var game = City(0);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasRegalCommunity);
        game.World.Click(Option + "3");
        // A local function, so the text is read afresh after each click and not kept from the
        // first one.
        string Desc() => game.World.TextAt(Card + "/DescText");
        Assert.Equal("选择户型", game.World.TextAt(Card + "/TitleText"));
        Assert.Equal(UIManager.HouseDescText(1), Desc());

        // Previous on the first type has to stay put, not wrap round to the third; the last Next
        // below checks the same at the other end.
        game.World.Click(Card + "/Button1");
        Assert.Equal(UIManager.HouseDescText(1), Desc());
        game.World.Click(Card + "/Button2");
        game.World.Click(Card + "/Button2");
        Assert.Equal(UIManager.HouseDescText(3), Desc());
        Assert.Equal(UIManager.HousePriceText(3), game.World.TextAt(Card + "/PriceText"));
        game.World.Click(Card + "/Button2");
        Assert.Equal(UIManager.HouseDescText(3), Desc());
        game.World.Click(Card + "/Button1");
        Assert.Equal(UIManager.HouseDescText(2), Desc());
    }

    [Fact]
    public void Buying_type_2_with_900000_leaves_50000_and_makes_it_home()
    {
        using var game = City(900000);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasRegalCommunityBuy);
        // The card starts on type 1, so one Next selects type 2 at 850,000, and 900,000 less that
        // leaves 50,000.
        game.World.Click(Card + "/Button2");
        game.World.Click(Card + "/ConfirmButton");
        Assert.Equal(UIManager.HouseBuyQuestion, game.World.TextAt(YesNo + "/InteractiveText"));

        game.World.Click(YesNo + "/Button1");

        Assert.Equal(50000, game.Player.getPlayerMoney());
        Assert.True(game.Player.CheckHouseOwned((int)ShelterIdent.RichHouse2));
        Assert.Equal(ShelterIdent.RichHouse2, game.Player.CurrShelter);
        // A bought flat has no end date and reports -1, where a rented room counts down from 30
        // days.
        Assert.Equal(-1, game.Player.getHouseRemainderDays((int)ShelterIdent.RichHouse2));
        Assert.Null(game.UI.CurrentCanvas);
        // The event card is not there at once; it is looked for a little over three seconds after
        // the purchase. The long run in small steps then lets it play before its button is
        // clicked.
        game.StepSeconds(3.2f);
        Assert.Equal(UIManager.HouseBoughtText, game.World.TextAt("MainUI/" + UiPaths.CanvasEvent + "/TitleText"));
        game.StepSeconds(30f, 0.02f);
        game.World.Click("MainUI/" + UiPaths.CanvasEvent + "/ConfirmButton");

        // A second purchase of the same flat is refused and costs nothing.
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasRegalCommunityBuy);
        game.World.Click(Card + "/Button2");
        game.World.Click(Card + "/ConfirmButton");
        game.World.Click(YesNo + "/Button1");
        Assert.Equal(UIManager.HouseOwnedToast, game.World.TextAt(Toast));
        Assert.Equal(50000, game.Player.getPlayerMoney());
    }

    /// <summary>
    /// Type 1 costs 650,000, so a tenth is 65,000: 500,000 is 150,000 short and refused, while
    /// 600,000 is 50,000 short and gets the offer.
    /// </summary>
    [Theory]
    [InlineData("short by more than a tenth", 500000.0, false)]
    [InlineData("short by a tenth at most", 600000.0, true)]
    public void Buying_short_of_money_is_refused_or_offered_for_a_video(string why, double money, bool offered)
    {
        using var game = City(money);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasRegalCommunityBuy);
        game.World.Click(Card + "/ConfirmButton");
        game.World.Click(YesNo + "/Button1");

        Assert.Equal(offered, game.World.IsShown("MainUI/CanvasAd1"));
        // Up to this point both cases agree: no flat, no money taken and the purchase card closed.
        // Only watching the video completes the deal.
        Assert.False(game.Player.CheckHouseOwned((int)ShelterIdent.RichHouse1));
        Assert.Equal(money, game.Player.getPlayerMoney());
        Assert.Null(game.UI.CurrentCanvas);
        if (!offered)
        {
            Assert.Equal("金钱不足!", game.World.TextAt(Toast));
            return;
        }
        game.World.Click("MainUI/CanvasAd1/AdButton");
        game.StepFrames(3);
        Assert.Equal(0, game.Player.getPlayerMoney());
        Assert.True(game.Player.CheckHouseOwned((int)ShelterIdent.RichHouse1), why);
        Assert.Equal(ShelterIdent.RichHouse1, game.Player.CurrShelter);
        // A purchase completed by video must lead to the same delayed event card as one paid in
        // full.
        game.StepSeconds(3.2f);
        Assert.True(game.World.IsShown("MainUI/" + UiPaths.CanvasEvent));
    }
}
