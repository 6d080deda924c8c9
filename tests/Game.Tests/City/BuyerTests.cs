/*
 * Plays the buyers and the ferry through their real menus. City starts a game with an empty wallet
 * and applies the case's own set-up, AtDoor puts the player on a door and clicks its button, and
 * the tests then click and read the interface by object path. Because the wallet starts at zero,
 * the balance after a sale is exactly what the buyer paid. Results are checked both on screen and
 * in the player's state. The line-splitting test calls the text parser directly and needs no game.
 */
using Game.City;
using Game.Core;
using Game.Items;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

using static Game.Tests.Services.ServiceHarness;

namespace Game.Tests.City;

/// <summary>The buyers at their doors (the trash station, the sea-produce buyer, the second-hand recycle station),
/// their menus, talks, rates and bonus videos, and the ferry's fare.</summary>
public class BuyerTests
{
    /// <summary>
    /// The paths ending in a slash are prefixes for child names; Trade and Toast have none, so a
    /// child of Trade is added with its own slash. Where the object itself is wanted, as in Listed,
    /// the slash is trimmed off.
    /// </summary>
    private const string Menu = "MainUI/CanvasSelect5/";
    private const string Grid = "MainUI/CanvasGrid1/";
    private const string Items = Grid + "Content/ItemsLayoutGroup/";
    private const string Trade = "MainUI/CanvasTrade1";
    private const string Dialog = "MainUI/DialogBoxType1/";
    private const string Toast = "MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText;
    private const string YesNo = "MainUI/CanvasSelect1/BackgroundImage/";

    /// <summary>
    /// The frames between the move and the click let the door react to the player's new position.
    /// The menu is not checked here, so each caller asserts what opened.
    /// </summary>
    private static void AtDoor(GameWorld game, string building)
    {
        var at = GamePaths.Buildings + "/" + building;
        var door = game.World.Get(at).transform.position;
        game.Player.SetPlayerPosition(door.X, door.Y);
        game.StepFrames(3);
        game.World.Click(at + "/Interactive/Canvas/InteractiveButton");
    }

    /// <summary>
    /// The order matters: the wallet is emptied before arrange runs, so a case can still set its
    /// own money there, as the ferry test does. Bag items and bonuses are likewise in place before
    /// any grid is built. Pass services when the test plays a bonus video.
    /// </summary>
    private static GameWorld City(Action<GameWorld>? arrange = null, bool services = false)
    {
        var game = services ? CityWithServices() : GameWorld.Start();
        game.StepFrames(2);
        game.Player.setPlayerCurrMoney(0);
        arrange?.Invoke(game);
        return game;
    }

    /// <summary>
    /// Gives the names of the active entries in child order; inactive children are left out, so an
    /// empty result means nothing is offered for sale.
    /// </summary>
    private static List<string> Listed(GameWorld game)
    {
        var list = game.World.Get(Items.TrimEnd('/')).transform;
        var names = new List<string>();
        for (var i = 0; i < list.childCount; i++)
            if (list.GetChild(i).gameObject.activeSelf) names.Add(list.GetChild(i).gameObject.name);
        return names;
    }

    [Theory]
    [InlineData("TrashRStation", "垃圾回收站", "出售垃圾", "垃圾回收", "选择要卖出的垃圾：")]
    [InlineData("SeaShellAcquirer", "海产收购", "出售海产", "海产收购", "选择要卖出的海产：")]
    [InlineData("ErshouRecycleStation", "二手物品回收站", "出售物品", "二手物品回收", "选择要卖出的物品：")]
    public void A_buyer_s_menu_offers_talk_and_sale_and_the_sale_opens_its_grid(string building, string title, string sell, string gridTitle, string gridInfo)
    {
        using var game = City();
        var w = game.World;
        AtDoor(game, building);

        Assert.Equal(title, w.TextAt(Menu + "TitleText"));
        // The first button stays hidden for these buyers: talk sits on the second and the sale on
        // the third, which is why the other tests click those numbers.
        Assert.False(w.IsShown(Menu + "ButtonsGroup/Button1"));
        Assert.Equal("交谈", w.TextAt(Menu + "ButtonsGroup/Button2/Text"));
        Assert.Equal(sell, w.TextAt(Menu + "ButtonsGroup/Button3/Text"));
        Assert.True(w.IsShown(Menu + "ButtonsGroup/ExitButton"));

        w.Click(Menu + "ButtonsGroup/Button3");
        Assert.Equal(gridTitle, w.TextAt(Grid + "TitleImage/TitleText"));
        Assert.Equal(gridInfo, w.TextAt(Grid + "InfoText"));
        // No items were added, so this also holds that none of the three buyers offers to take
        // what a new player starts with.
        Assert.Empty(Listed(game));
        // An empty grid still offers the bonus.
        Assert.True(w.IsShown(Grid + "ADDoubleSellButton"));

        // The second visit tests leaving by the menu's own exit button, which must clear the
        // current canvas and take the mask away too.
        game.UI.CloseAllCanvas();
        AtDoor(game, building);
        w.Click(Menu + "ButtonsGroup/ExitButton");
        Assert.Null(game.UI.CurrentCanvas);
        Assert.False(w.IsShown("MainUI/CanvasMask"));
    }

    public enum Bonus { Off, On }

    /// <summary>The sell price of one piece by buyer, bonus and item: trash and beach products at their value,
    /// doubled by the day's video; anything else at half, 0.8 for three days after the video.</summary>
    [Theory]
    [InlineData("TrashRStation", Bonus.Off, ItemIdent.TrashMoney, 1, "1.00")]
    [InlineData("TrashRStation", Bonus.On, ItemIdent.TrashMoney, 1, "2.00")]
    [InlineData("SeaShellAcquirer", Bonus.Off, ItemIdent.Conch, 1, "3.50")]
    [InlineData("SeaShellAcquirer", Bonus.On, ItemIdent.Conch, 1, "7.00")]
    [InlineData("ErshouRecycleStation", Bonus.Off, ItemIdent.Bread, 3, "4.00")]
    [InlineData("ErshouRecycleStation", Bonus.On, ItemIdent.Bread, 3, "6.40")]
    public void Each_buyer_pays_its_rate(string building, Bonus bonus, ItemIdent item, int held, string price)
    {
        // The bonus is switched on through the player's own setters instead of a video, and before
        // the door opens, so the grid is built with it from the start. The two bread prices come
        // from one value: 8.00 at half is 4.00, at 0.8 it is 6.40.
        using var game = City(g =>
        {
            g.Player.MyBag.addItem((int)item, held);
            if (bonus == Bonus.Off) return;
            if (building == "TrashRStation") g.Player.setDoubleTrashSellState();
            else if (building == "SeaShellAcquirer") g.Player.setDoubleBeachProductSell();
            else g.Player.setFullErshouSell();
        });
        var w = game.World;
        AtDoor(game, building);
        w.Click(Menu + "ButtonsGroup/Button3");

        // The bonus text and the video offer exclude each other: with the bonus running the offer
        // must be gone, and without it the text must be hidden.
        Assert.Equal(bonus == Bonus.On, w.IsShown(Grid + "ADRewardStateText"));
        Assert.Equal(bonus == Bonus.Off, w.IsShown(Grid + "ADDoubleSellButton"));
        Assert.Equal(new[] { "Button1" }, Listed(game));
        w.Click(Items + "Button1");
        Assert.Equal("持有: " + held + ", 卖价: " + price, w.TextAt(Trade + "/NumText"));
        w.Click(Trade + "/ConfirmButton");
        // The wallet was empty, so the balance is the whole income of the sale. With three breads
        // held it still equals the one price shown, because the amount was left as the trade box
        // opened it.
        Assert.Equal(price, MainCharacterControl.MoneyText(game.Player.getPlayerMoney()));
    }

    [Theory]
    [InlineData(Bonus.Off)]
    [InlineData(Bonus.On)]
    public void The_recycle_station_never_lists_trash_or_beach_products(Bonus bonus)
    {
        using var game = City(g =>
        {
            g.Player.MyBag.addItem((int)ItemIdent.TrashCans, 4);
            g.Player.MyBag.addItem((int)ItemIdent.SeaShell, 2);
            g.Player.MyBag.addItem((int)ItemIdent.Bread, 1);
            if (bonus == Bonus.On) g.Player.setFullErshouSell();
        });
        AtDoor(game, "ErshouRecycleStation");
        game.World.Click(Menu + "ButtonsGroup/Button3");

        // The default clothes and phone are bag items too; what matters is that trash and shells are absent.
        var sold = game.Player.getItemsButtonData(1, 100).Where(e => e.id >= 0 && e.name != "EndItem").ToList();
        // The expected count comes from running the station's own Takes rule over the player's
        // item data, after dropping negative ids and the end marker. The next check makes sure
        // that trash really was in that data, so the rule had something to refuse.
        Assert.Equal(sold.Count(e => ErshouRecycleStationControl.Takes(e.type)), Listed(game).Count);
        Assert.Contains(sold, e => e.id == (int)ItemIdent.TrashCans);
        Assert.True(game.World.IsShown(Grid + "GuideButton"));
        game.World.Click(Grid + "GuideButton");
        Assert.True(game.World.IsShown("MainUI/" + UiPaths.CanvasInfo1_1));
        Assert.Equal(ErshouRecycleStationControl.ErshouRecycleGuideStr, game.World.TextAt("MainUI/" + UiPaths.CanvasInfo1_1 + "/Image/InfoImage/InfoText"));
    }

    [Theory]
    [InlineData("TrashRStation", "双倍售价生效中！")]
    [InlineData("SeaShellAcquirer", "双倍售价生效中！")]
    [InlineData("ErshouRecycleStation", "8折出售生效中！")]
    public void The_bonus_video_turns_the_bonus_on_and_rebuilds_the_grid_at_once(string building, string notice)
    {
        // The video needs the services set-up; the bonus is not set in advance, so it can come
        // only from the click below.
        using var game = City(services: true);
        var w = game.World;
        AtDoor(game, building);
        w.Click(Menu + "ButtonsGroup/Button3");
        w.Click(Grid + "ADDoubleSellButton");
        game.StepSeconds(2);

        // The grid is read without being reopened, so the reward must refresh the one already on
        // screen.
        Assert.True(w.IsShown(Grid));
        Assert.True(w.IsShown(Grid + "ADRewardStateText"));
        Assert.Equal(notice, w.TextAt(Grid + "ADRewardStateText"));
        Assert.False(w.IsShown(Grid + "ADDoubleSellButton"));
        // The player's own flag is checked beside the text, since the price follows from the state
        // and not from the label. The default arm stands for the recycle station, the third case
        // of the theory.
        var on = building switch
        {
            "TrashRStation" => game.Player.getDoubleTrashSellState(),
            "SeaShellAcquirer" => game.Player.getDoubleBeachProductSellState(),
            _ => game.Player.getFullErshouSellState(),
        };
        Assert.True(on);
    }

    [Theory]
    [InlineData("TrashRStation", "回收站的大爷", "好的。")]
    [InlineData("SeaShellAcquirer", "海产商人", "我看看身上有啥。")]
    public void A_buyer_s_talk_is_its_line_then_the_player_s_answer(string building, string speaker, string answer)
    {
        using var game = City();
        var w = game.World;
        AtDoor(game, building);
        w.Click(Menu + "ButtonsGroup/Button2");
        // Time is stepped before each read because the text is compared whole and must be complete
        // by then.
        game.StepSeconds(3);
        Assert.True(w.IsShown(Dialog.TrimEnd('/')));
        Assert.Equal(speaker, w.TextAt(Dialog + "FormalContent/OppositeName/NameText"));

        w.Click(Dialog + UiPaths.DialogNextButton);
        game.StepSeconds(3);
        Assert.Equal("我", w.TextAt(Dialog + "FormalContent/MeName/NameText"));
        Assert.Equal(answer, w.TextAt(Dialog + "FormalContent/DialogText"));

        // The talk has two lines: the first click on next brings the answer, this second one
        // closes the box.
        w.Click(Dialog + UiPaths.DialogNextButton);
        game.StepFrames(2);
        Assert.False(w.IsShown(Dialog.TrimEnd('/')));
    }

    [Fact]
    public void The_recycle_station_talks_through_its_text_and_starts_over()
    {
        using var game = City();
        var w = game.World;
        var station = w.Get(GamePaths.Buildings + "/ErshouRecycleStation").GetComponent<ErshouRecycleStationControl>()!;
        Assert.Equal(5, station.TextList.Count);
        // A carriage return or line feed left on a line would become part of the spoken text, so
        // the loaded lines are checked before the talk is played.
        Assert.DoesNotContain(station.TextList, l => l.wordStr.Contains('\r') || l.wordStr.Contains('\n'));

        AtDoor(game, "ErshouRecycleStation");
        w.Click(Menu + "ButtonsGroup/Button2");
        game.StepSeconds(3);
        Assert.Equal(station.InteractiveStr, w.TextAt(Dialog + "FormalContent/OppositeName/NameText"));
        for (var i = 1; i < station.TextList.Count; i++)
        {
            w.Click(Dialog + UiPaths.DialogNextButton);
            game.StepSeconds(3);
        }
        Assert.Equal(station.TextList[^1].wordStr, w.TextAt(Dialog + "FormalContent/DialogText"));
        w.Click(Dialog + UiPaths.DialogNextButton);
        game.StepFrames(2);
        Assert.False(w.IsShown(Dialog.TrimEnd('/')));
        // The index must be back at 0, or the next talk would start past the first line.
        Assert.Equal(0, station.wordIndex);
    }

    [Theory]
    [InlineData("crlf", "B\r\n你好\r\nA\r\n好")]
    [InlineData("lf", "B\n你好\nA\n好")]
    [InlineData("cr", "B\r你好\rA\r好")]
    [InlineData("mixed", "B\r\n你好\nA\r好")]
    public void Dialogue_lines_split_at_every_line_ending(string name, string text)
    {
        // The name only labels the case in the test results; the discard keeps it from counting as
        // an unused parameter.
        _ = name;
        var lines = new List<TalkWordData>();
        var index = 3;
        // A marker line names the speaker and the next line holds the words: B is the opposite
        // side, A the player. A carriage return followed by a line feed must act as one break; an
        // empty line left between them would upset the pairing of marker and words.
        Utils.TalkWordsInit(text, ref lines, ref index);
        Assert.Equal(new[] { (DialogSubjectIdent.Opposite1, "你好"), (DialogSubjectIdent.Me, "好") },
            lines.Select(l => (l.dialogSubject, l.wordStr)));
    }

    /// <summary>
    /// The fare is affordable from exactly 50: a wallet of 50 sails and ends at 0.00, 120 ends at
    /// 70.00, while 49 stays at 49.00 because a refusal takes nothing.
    /// </summary>
    [Theory]
    [InlineData(50, true, "0.00")]
    [InlineData(120, true, "70.00")]
    [InlineData(49, false, "49.00")]
    [InlineData(10, false, "10.00")]
    public void The_ferry_takes_a_fare_of_50_and_sails(double wallet, bool sails, string left)
    {
        using var game = City(g => g.Player.setPlayerCurrMoney(wallet));
        var w = game.World;
        AtDoor(game, "TerryPort");
        Assert.Equal(TerryPortControl.Question, w.TextAt(YesNo + "InteractiveText"));
        w.Click(YesNo + "Button1");
        game.StepSeconds(3);

        Assert.Equal(left, MainCharacterControl.MoneyText(game.Player.getPlayerMoney()));
        // The fishing region being active is the sign that the ferry sailed, so a refusal has to
        // leave it inactive as well as show the notice.
        Assert.Equal(sails, w.Get(GamePaths.FishingSeaRegion).activeSelf);
        if (!sails) Assert.Equal("金钱不足!", w.TextAt(Toast));
    }
}
