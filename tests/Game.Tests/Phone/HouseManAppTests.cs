/*
 * Drives the house manager app in a full game world and checks what its buttons do to money, held
 * shelters, lease days and the residence line on the main screen. Holding starts a world with
 * given shelters, OpenHouse selects one in the list, and the test then clicks an action and, where
 * a question appears, answers it. The player starts with 100, so expected amounts are counted from
 * there. Row numbers in the list are the numeric values of ShelterIdent.
 */
using Engine.Input;
using Game.Housing;
using Game.Phone;
using Game.Tests.Harness;
using Game.UI;

using static Game.Tests.Phone.SettingsHarness;

namespace Game.Tests.Phone;

/// <summary>The house manager lists the held shelters over the phone and gives them up, makes them current and
/// renews them as the housing service allows.</summary>
public class HouseManAppTests
{
    private const string Residence = "MainUI/UserDataCanvas/ShelterCanvas/ShelterText";

    /// <summary>A city with 100 in hand where the player holds each shelter with its lease days (-1 for a flat).</summary>
    private static GameWorld Holding(params (ShelterIdent Shelter, int Days)[] held)
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        // This gives the shelter with its lease days and takes no money: the tests still count
        // from the starting 100.
        foreach (var (shelter, days) in held) game.Player.BuyHouse((int)shelter, days);
        game.StepFrames(1);
        return game;
    }

    private static void OpenHouse(GameWorld game, ShelterIdent shelter)
    {
        // The app is opened only when its list is not showing, so a test can call this again to
        // select another row. List ends in a slash for joining, which is trimmed to name the list
        // itself.
        if (!game.World.IsShown(List.TrimEnd('/'))) OpenApp(game, AppIdent.HouseManApp);
        game.World.Click(List + HouseManPaths.Row + (int)shelter);
    }

    private static string Question(GameWorld game) => game.World.TextAt(YesNo + UiPaths.Select1Text);

    /// <summary>
    /// Rooms pay price × 0.8 × days left / 30: 2000 × 0.8 × 15 / 30 is 800. Flats have no lease and
    /// pay 80 % of the price. 0.8f is widened to double and the days are divided as float, because
    /// the payment is compared exactly and 0.8f is not quite 0.8.
    /// </summary>
    public static TheoryData<string, ShelterIdent, int, string, double> GiveUps => new()
    {
        // A room's price is its monthly rent: half a month left sublets for 80 % of half of it.
        { "a room with half its month left", ShelterIdent.RentalHouseMajorBedroom, 15, "是否转租该房产？可获得800。\n(售价为原价的80%)", 2000 * (double)0.8f * (15 / 30f) },
        { "a room with one day left", ShelterIdent.RentalHouseSecondBedroom, 1, "是否转租该房产？可获得40。\n(售价为原价的80%)", 1500 * (double)0.8f * (1 / 30f) },
        { "a flat", ShelterIdent.RichHouse1, -1, "是否卖出该房产？可获得520000。\n(售价为原价的80%)", 650000 * (double)0.8f },
        { "the largest flat", ShelterIdent.RichHouse3, -1, "是否卖出该房产？可获得1000000。\n(售价为原价的80%)", 1250000 * (double)0.8f },
    };

    [Theory]
    [MemberData(nameof(GiveUps))]
    public void Giving_up_pays_eighty_percent_of_the_price_unrounded_and_the_shelter_is_no_longer_held(
        string what, ShelterIdent shelter, int days, string question, double paid)
    {
        using var game = Holding((shelter, days));
        OpenHouse(game, shelter);
        // The button reads the same for rooms and flats; the question that follows is what tells
        // subletting from selling.
        Assert.Equal("出售", game.World.TextAt(List + HouseManPaths.GiveUp + "/Text"));
        game.World.Click(List + HouseManPaths.GiveUp);
        Assert.Equal(question, Question(game));
        game.World.Click(Yes);

        // An exact comparison without a tolerance: the player gets the unrounded amount, although
        // the question shows a whole number.
        Assert.Equal(100 + paid, game.Player.getPlayerMoney());
        Assert.False(game.Player.CheckHouseOwned((int)shelter), what);
        Assert.Equal("卖房成功!", NoticeText(game));
        // The row disappears and the selection is cleared, so no button is left acting on a
        // shelter that is gone.
        Assert.False(game.World.IsShown(List + HouseManPaths.Row + (int)shelter));
        Assert.True(game.World.IsShown(List + HouseManPaths.NoSelect));
        Assert.True(game.World.IsShown(PhoneCanvas), "the phone stays under the list");
    }

    [Fact]
    public void A_sublet_is_priced_by_the_lease_left_when_it_is_asked_for()
    {
        using var game = Holding((ShelterIdent.RentalHouseMajorBedroom, 15));
        OpenHouse(game, ShelterIdent.RentalHouseMajorBedroom);
        // Shortens the lease after the row was selected, so a price worked out at selection, 800,
        // would show up as wrong.
        game.Player.getHouseList()[(int)ShelterIdent.RentalHouseMajorBedroom].remainderDays = 10;
        game.World.Click(List + HouseManPaths.GiveUp);

        // 2000 × 0.8 × 10 / 30 is 533.33. The question drops the fraction, but the payment below
        // keeps it.
        Assert.Equal("是否转租该房产？可获得533。\n(售价为原价的80%)", Question(game));
        game.World.Click(Yes);
        Assert.Equal(100 + 2000 * (double)0.8f * (10 / 30f), game.Player.getPlayerMoney());
    }

    [Theory]
    [InlineData("another shelter still held", true, "住处: 未设置")]
    [InlineData("nothing else held", false, "住处: 无家可归")]
    public void Giving_up_the_current_shelter_leaves_no_residence(string why, bool another, string line)
    {
        // The two cases differ in what remains: another shelter held means no residence is set,
        // and none held means homeless. Both the main screen and the phone must tell them apart.
        using var game = another
            ? Holding((ShelterIdent.RentalHouseWhole, 20), (ShelterIdent.RichHouse2, -1))
            : Holding((ShelterIdent.RentalHouseWhole, 20));
        game.Player.setCurrShelter(ShelterIdent.RentalHouseWhole, UnHSIdent.No);
        OpenHouse(game, ShelterIdent.RentalHouseWhole);
        // Row 3 is the whole rental house; its mark shows that it is the current shelter before it
        // is given up.
        Assert.True(game.World.IsShown(List + HouseManPaths.Row + 3 + "/CurImage"));
        game.World.Click(List + HouseManPaths.GiveUp);
        game.World.Click(Yes);

        Assert.Equal(line, game.World.TextAt(Residence));
        // The other shelter is not moved into by itself: the current one becomes NoShelter even
        // when a flat is still held.
        Assert.Equal(ShelterIdent.NoShelter, game.Player.CurrShelter);
        Assert.StartsWith("当前住处：<color=#E7AAFF>" + (another ? "未设置" : "无家可归"), game.World.TextAt(List + HouseManPaths.LeftText), StringComparison.Ordinal);
        Assert.False(game.World.IsShown(List + HouseManPaths.Row + 3), why);
    }

    [Fact]
    public void Making_a_shelter_current_sets_the_residence_and_giving_up_another_leaves_it()
    {
        using var game = Holding((ShelterIdent.RentalHouseSecondBedroom, 12), (ShelterIdent.RichHouse1, -1));
        OpenHouse(game, ShelterIdent.RentalHouseSecondBedroom);
        game.World.Click(List + HouseManPaths.MakeCurrent);

        Assert.Equal(ShelterIdent.RentalHouseSecondBedroom, game.Player.CurrShelter);
        // The main screen uses a short name with the days left, while the phone's own panel names
        // the exact room.
        Assert.Equal("住处: 出租屋(剩余12天)", game.World.TextAt(Residence));
        Assert.True(game.World.IsShown(List + HouseManPaths.RightCurrent));
        Assert.Equal("当前住处：<color=#E7AAFF>出租屋(次卧)</color>\n剩余期限：12天", game.World.TextAt(List + HouseManPaths.LeftText));
        Assert.Equal("剩余租期: 12天", game.World.TextAt(List + HouseManPaths.Row + 1 + "/AttrText"));
        // A flat bought with -1 days shows as permanent instead of as a lease of -1 days.
        Assert.Equal("永久", game.World.TextAt(List + HouseManPaths.Row + 4 + "/AttrText"));

        // The list is still open, so this only selects the flat's row. Giving up a flat that is
        // not current must leave the residence alone.
        OpenHouse(game, ShelterIdent.RichHouse1);
        game.World.Click(List + HouseManPaths.GiveUp);
        game.World.Click(Yes);
        Assert.Equal("住处: 出租屋(剩余12天)", game.World.TextAt(Residence));
        Assert.Equal(ShelterIdent.RentalHouseSecondBedroom, game.Player.CurrShelter);
    }

    [Theory]
    [InlineData("making it current", HouseManPaths.MakeCurrent, "正在 出租中 的房子无法设置为默认住处。")]
    [InlineData("giving it up", HouseManPaths.GiveUp, "正在 出租中 的房子无法出售。")]
    public void A_let_flat_is_refused_with_its_message(string what, string button, string message)
    {
        using var game = Holding((ShelterIdent.RichHouse2, -1));
        // Lets the flat through the shelter manager directly, as the app itself only points to the
        // agent for that.
        game.World.Get(Game.Core.GamePaths.ShelterManager).GetComponent<ShelterManager>()!.RentOutHouse((int)ShelterIdent.RichHouse2, 300, 30);
        OpenHouse(game, ShelterIdent.RichHouse2);
        game.World.Click(List + button);

        // The refusal is on top of the info stack right after the click, with no yes/no question
        // first. The lines below check that possession, residence and money are unchanged.
        Assert.Equal(message, game.UI.CanvasInfo1Stack.Peek().transform.Find("InfoText")!.gameObject.GetComponent<Engine.UI.Text>()!.text);
        Assert.True(game.Player.CheckHouseOwned((int)ShelterIdent.RichHouse2), what);
        Assert.Equal(ShelterIdent.NoShelter, game.Player.CurrShelter);
        Assert.Equal(100, game.Player.getPlayerMoney());
    }

    /// <summary>
    /// The cap limits the days added, and the cost follows: from 790 to 800 is 10 days, 2000 × 10 /
    /// 30 = 666.67. At 800 no day is left to add, so nothing is paid.
    /// </summary>
    [Theory]
    [InlineData("a month", 10, 40, 2000.0, "续租成功！")]
    [InlineData("up to the 800-day cap", 790, 800, 666.67, "续租成功！")]
    [InlineData("at the cap", 800, 800, 0.0, "失败！剩余时间已经够长了。。。")]
    public void Renewing_a_room_adds_up_to_thirty_days_within_the_cap_and_pays_only_for_those(
        string what, int days, int after, double cost, string notice)
    {
        using var game = Holding((ShelterIdent.RentalHouseMajorBedroom, days));
        game.Player.setCurrShelter(ShelterIdent.RentalHouseMajorBedroom, UnHSIdent.No);
        // The starting 100 would not cover a month at 2000, so money is set high enough for each
        // case.
        game.Player.setPlayerCurrMoney(3000);
        OpenHouse(game, ShelterIdent.RentalHouseMajorBedroom);
        Assert.Equal("续租", game.World.TextAt(List + HouseManPaths.Third + "/Text"));
        game.World.Click(List + HouseManPaths.Third);
        // The question speaks of 30 days even when the cap allows fewer.
        Assert.Equal("每次续租30天，是否续租？", Question(game));
        game.World.Click(Yes);

        Assert.Equal(after, game.Player.getHouseRemainderDays((int)ShelterIdent.RentalHouseMajorBedroom));
        // Compared to six decimals, so the 666.67 must be a cost rounded to cents, unlike the
        // unrounded payment for a sublet.
        Assert.Equal(3000 - cost, game.Player.getPlayerMoney(), 6);
        Assert.Equal(notice, NoticeText(game));
        // Skipped at the cap, where the lease did not change; the row's own text is checked in
        // each case.
        if (after != days) Assert.Equal("住处: 出租屋(剩余" + after + "天)", game.World.TextAt(Residence));
        Assert.Equal("剩余租期: " + after + "天", game.World.TextAt(List + HouseManPaths.Row + 2 + "/AttrText"));
        Assert.True(game.World.IsShown(List.TrimEnd('/')), what);
    }

    [Fact]
    public void The_tower_bed_is_permanent_and_its_letting_points_to_the_agent()
    {
        using var game = Holding((ShelterIdent.UnHouseShelter, -1));
        OpenHouse(game, ShelterIdent.UnHouseShelter);

        Assert.Equal("永久", game.World.TextAt(List + HouseManPaths.Row + 7 + "/AttrText"));
        // The third button depends on the shelter: a rented room offers renewal there, this bed
        // offers letting.
        Assert.Equal("房产出租", game.World.TextAt(List + HouseManPaths.Third + "/Text"));
        // Letting is not done over the phone: the click brings up a message and the bed stays
        // held.
        game.World.Click(List + HouseManPaths.Third);
        Assert.Equal("请到 房产中介店铺 处办理房产出租业务!",
            game.UI.CanvasInfo1Stack.Peek().transform.Find("InfoText")!.gameObject.GetComponent<Engine.UI.Text>()!.text);
        Assert.True(game.Player.CheckHouseOwned((int)ShelterIdent.UnHouseShelter));
    }

    [Fact]
    public void The_list_shows_only_held_shelters_and_its_close_and_Esc_go_back_to_the_home_screen()
    {
        using var game = Holding((ShelterIdent.RentalHouseWhole, 5), (ShelterIdent.RichHouse3, -1));
        OpenApp(game, AppIdent.HouseManApp);

        // Goes through rows 1 to 7 and keeps the numbers of those showing, so a row for a shelter
        // not held fails the test too.
        Assert.Equal([3, 6], Enumerable.Range(1, 7).Where(i => game.World.IsShown(List + HouseManPaths.Row + i)).ToArray());
        Assert.True(game.World.IsShown(List + HouseManPaths.NoSelect));
        game.World.Click(List + HouseManPaths.CloseButton);
        Assert.False(game.World.IsShown(List.TrimEnd('/')));
        // Closing the list must also hide the mask layer around the apps; otherwise the home
        // screen would come back with it still showing.
        Assert.False(game.World.IsShown(PhoneCanvas + "/PhoneOSCanvas/SoftwareMask"));
        Assert.True(game.World.IsShown(PhoneCanvas + "/PhoneOSCanvas/MainInterface"));

        // The phone is still on its home screen, so the app's button, number 9, is clicked
        // directly to open the list again.
        game.World.Click(AppButton + 9);
        // Escape must end in the same state as the close button: list and mask hidden, home screen
        // showing, the phone not put away.
        game.World.PressKey(Key.Escape);
        game.StepFrames(2);
        Assert.False(game.World.IsShown(List.TrimEnd('/')));
        Assert.True(game.World.IsShown(PhoneCanvas + "/PhoneOSCanvas/MainInterface"));
        Assert.False(game.World.IsShown(PhoneCanvas + "/PhoneOSCanvas/SoftwareMask"));
    }
}
