/*
 * Plays the private rooms and the front desk in a bar entered from the city, with the device clock
 * replaced by a box that the test sets. Build and OpenDesk go through the real buttons, Refresh
 * lets the desk catch up after the clock has moved, and Record gives the offline record to check.
 * The sums follow one rule: whole clock hours, times 500 for each built room, up to a maximum that
 * starts at 6 hours. Tests that span two runs share a save folder and close the first game before
 * they open the second.
 */
using System.Runtime.CompilerServices;
using Engine.Storage;
using Game.Core;
using Game.NetBar.Scene;
using Game.Services;
using Game.Tests.Harness;

using H = Game.NetBar.Scene.NetBarsHudPaths;

namespace Game.Tests.NetBar;

/// <summary>The private rooms and the front desk: building, the offline record's timelines on a set device clock
/// (clock set back, a month's jump), the desk's text, its video for one more hour and collecting.</summary>
public class PrivateRoomsTests
{
    private const string Rooms = "NetBarsHall/PrivateRoomRegion/PrivateRoom";

    /// <summary>
    /// Local time, as a device clock gives it; the year and month are fixed, so tests differ only
    /// in day, hour and minute.
    /// </summary>
    private static DateTime At(int day, int hour, int minute) => new(2026, 12, day, hour, minute, 0, DateTimeKind.Local);

    /// <summary>A bar entered from the city with <paramref name="money"/>, its device clock at the returned box.</summary>
    private static GameWorld Bar(double money, DateTime start, out StrongBox<DateTime> clock, string? folder = null)
    {
        // The lambda captures this local because C# does not let a lambda capture an out
        // parameter. Both names refer to the same box, so setting clock.Value in a test moves the
        // game's clock at once.
        var box = new StrongBox<DateTime>(start);
        clock = box;
        return NetBarsHarness.FromCityWith(money, w => Utils.Clock = () => box.Value, folder);
    }

    /// <summary>
    /// Checks that the dialog opens but not that the room gets built, so the refused purchase can
    /// use it too.
    /// </summary>
    private static void Build(GameWorld game, int room)
    {
        game.World.Click(Rooms + room + "/Canvas/BuildButton");
        game.StepFrames(1);
        Assert.True(game.BarShown(H.CanvasPrivateRoom));
        game.BarClick(H.CanvasPrivateRoom + "/ConfirmButton");
        game.StepFrames(1);
    }

    private static string OpenDesk(GameWorld game)
    {
        game.BarClick(H.FrontDeskButton);
        game.StepFrames(1);
        return game.BarText(H.CanvasFrontDesk + "/ContentText");
    }

    /// <summary>
    /// Runs just over a minute of game time, after which the tests expect the record to match the
    /// clock. The device clock does not advance with it; it stays where the box was set.
    /// </summary>
    private static void Refresh(GameWorld game) => game.StepSeconds(61);

    private static OfflineObject Record(GameWorld game) => game.Desk().OfflineObj!;

    /// <summary>
    /// A room costs 20000, so 30000 leaves 10000. Accrual starts at 10:00 and not 10:20, as the
    /// start is cut down to the full hour. Room 2 is the control: no customer, and its build button
    /// still there.
    /// </summary>
    [Fact]
    public void A_new_record_shows_no_earnings_and_no_video_and_the_first_room_starts_accrual_at_the_current_hour()
    {
        using var game = Bar(30000, At(26, 10, 20), out _);
        Assert.Equal(FrontDeskClass.NoGainsText, OpenDesk(game));
        Assert.False(game.BarShown(H.FrontDeskAdButton));
        game.BarClick(H.CanvasFrontDesk + "/ExitButton");

        Build(game, 1);

        Assert.Equal(10000, game.Player.getPlayerMoney());
        Assert.Equal(1, PlayerPrefs.GetInt(PrivateRoomManager.TypeKey(1), -1));
        Assert.True(Record(game).startAccruing);
        Assert.Equal(500, Record(game).offlineGains);
        Assert.StartsWith("2026-12-26T10:00:00", Record(game).offlineCurrStartTime);
        Assert.True(game.World.IsShown(Rooms + "1/Customer"));
        Assert.False(game.World.IsShown(Rooms + "1/Canvas"));
        Assert.False(game.World.IsShown(Rooms + "2/Customer"));
        Assert.True(game.World.IsShown(Rooms + "2/Canvas/BuildButton"));
    }

    /// <summary>
    /// The rate changes midway, and the hours already earned keep the old one: 10:00 to 12:00 is 2
    /// hours at 500, 12:00 to 13:00 is 1 hour at 1000, together 2000 in 3 hours.
    /// </summary>
    [Fact]
    public void Two_rooms_built_at_10_20_and_12_40_have_earned_2000_in_3_hours_by_13_00()
    {
        using var game = Bar(50000, At(26, 10, 20), out var clock);
        Build(game, 1);
        clock.Value = At(26, 12, 40);
        Build(game, 3);
        clock.Value = At(26, 13, 0);
        Refresh(game);

        Assert.Equal(2000, Record(game).offlineSumGains);
        Assert.Equal(3, Record(game).offlineCumulativeTime);
        var text = OpenDesk(game);
        Assert.Contains("离线收益：1000/小时\n累计离线收益：2000\n当前离线收益已累计时长：3小时\n离线收益最大累计时长：6小时\n", text);
        Assert.StartsWith("<size=50><color=#FF9997>提示：</color></size>", text);
        Assert.True(game.BarShown(H.FrontDeskAdButton));
    }

    [Fact]
    public void The_keyboard_reaches_every_build_button_and_Enter_opens_the_build_dialog()
    {
        using var game = Bar(30000, At(26, 10, 20), out _);
        var ui = game.Context.Ui;
        var order = ui.FocusOrder(null).Select(s => s.gameObject).ToList();
        for (var room = 1; room <= 4; room++) Assert.Contains(game.World.Get(Rooms + room + "/Canvas/BuildButton"), order);

        var target = game.World.Get(Rooms + "2/Canvas/BuildButton");
        // Presses Tab until room 2's button has the focus. The limit of one full round plus one
        // press ends the loop even if the focus never gets there, and the assert after it then
        // reports the failure.
        for (var i = 0; i < order.Count + 1 && !ReferenceEquals(ui.focused?.gameObject, target); i++)
        {
            game.World.PressKey(Engine.Input.Key.Tab);
            game.StepFrames(1);
        }
        Assert.Same(target, ui.focused?.gameObject);
        game.World.PressKey(Engine.Input.Key.Enter);
        game.StepFrames(1);
        Assert.True(game.BarShown(H.CanvasPrivateRoom));
        Assert.Equal(2, game.BarUI().BuildDialogRoom);
    }

    /// <summary>
    /// Half a unit short of the price. The saved type is read with a default of -1, so -1 shows
    /// that no built type was stored. The direct call to BuildPrivateRoom must refuse as well,
    /// without the dialog in front of it.
    /// </summary>
    [Fact]
    public void Building_without_20000_is_refused_with_nothing_changed()
    {
        using var game = Bar(19999.5, At(26, 10, 20), out _);
        Build(game, 2);
        Assert.Equal(19999.5, game.Player.getPlayerMoney());
        Assert.Equal(-1, PlayerPrefs.GetInt(PrivateRoomManager.TypeKey(2), -1));
        Assert.False(Record(game).startAccruing);
        Assert.Equal(H.NoMoney, game.BarText("NoticeCanvasLite/Text"));
        Assert.False(game.Rooms().BuildPrivateRoom(2));
        Assert.True(game.World.IsShown(Rooms + "2/Canvas/BuildButton"));
    }

    /// <summary>
    /// The second attempt must neither charge nor raise the rate: 50000 less one price is 30000,
    /// and the gains stay at 500 an hour.
    /// </summary>
    [Fact]
    public void A_built_room_is_not_built_again()
    {
        using var game = Bar(50000, At(26, 10, 20), out _);
        Build(game, 4);
        Assert.False(game.InFrame(() => game.Rooms().BuildPrivateRoom(4)));
        Assert.Equal(30000, game.Player.getPlayerMoney());
        Assert.Equal(500, game.Rooms().getSumGains());
    }

    /// <summary>
    /// Accrual counts from 8:00, so 20:00 is 12 hours on, but the sum stops at 6 hours, 3000. With
    /// the maximum at 7 the next refresh gives 3500, and at 23:00 it is still 3500.
    /// </summary>
    [Fact]
    public void At_the_maximum_the_sum_stops_and_a_video_adds_one_more_hour()
    {
        using var game = Bar(30000, At(26, 8, 30), out var clock);
        Build(game, 1);
        clock.Value = At(26, 20, 0);
        Refresh(game);
        Assert.Equal(3000, Record(game).offlineSumGains);
        Assert.Contains("当前离线收益已累计时长：已达最大", OpenDesk(game));

        game.BarClick(H.FrontDeskAdButton);
        game.Until(() => Record(game).maxOfflineTime == 7, "the video's reward");
        Assert.Contains("离线收益最大累计时长：7小时", game.BarText(H.CanvasFrontDesk + "/ContentText"));
        // Loads the record afresh by its name, to show that the added hour was saved and is not
        // only in the live object.
        Assert.Equal(7, Utils.OfflineGainsInit(FrontDeskClass.OfflineName).maxOfflineTime);
        Refresh(game);
        Assert.Equal(3500, Record(game).offlineSumGains);
        clock.Value = At(26, 23, 0);
        Refresh(game);
        Assert.Equal(3500, Record(game).offlineSumGains);
    }

    [Fact]
    public void The_video_that_makes_the_maximum_12_hides_the_button_at_once_and_it_stays_hidden()
    {
        using var game = Bar(30000, At(26, 8, 30), out _);
        Build(game, 1);
        // Set to 11 directly, so that a single video reaches 12, the value at which the button
        // goes away.
        Utils.OfflineSetMaxOfflineTime(Record(game), 11);
        OpenDesk(game);
        Assert.True(game.BarShown(H.FrontDeskAdButton));
        game.StepSeconds(6);
        game.BarClick(H.FrontDeskAdButton);
        game.Until(() => Record(game).maxOfflineTime == 12, "the video's reward");
        game.StepFrames(2);
        Assert.False(game.BarShown(H.FrontDeskAdButton));

        game.BarClick(H.CanvasFrontDesk + "/ExitButton");
        OpenDesk(game);
        Assert.False(game.BarShown(H.FrontDeskAdButton));
        // Calls the click and the reward past the hidden button: the limit must hold in the desk
        // itself, so the maximum stays at 12.
        game.Desk().MaxOfflineTimeAdButtonClick();
        game.Desk().ADMaxOTReward();
        Assert.Equal(12, Record(game).maxOfflineTime);
    }

    /// <summary>
    /// The ad network is set to unavailable before the start, so no reward arrives and the maximum
    /// keeps its initial 6 hours.
    /// </summary>
    [Fact]
    public void A_failed_video_adds_no_hour()
    {
        using var game = NetBarsHarness.FromCityWith(30000, w =>
            w.Context.Settings.Set(ServiceSettings.AdNetwork, ServiceSettings.NetworkUnavailable));
        Build(game, 1);
        OpenDesk(game);
        game.BarClick(H.FrontDeskAdButton);
        game.StepSeconds(3);
        Assert.Equal(6, Record(game).maxOfflineTime);
    }

    /// <summary>
    /// 9:10 counts from 9:00 and 12:30 up to 12:00, so 3 hours at 500 wait: 1500, or 3000 doubled.
    /// The confirm button takes the doubled sum, the exit button the plain one.
    /// </summary>
    [Theory]
    [InlineData(false, 1500)]
    [InlineData(true, 3000)]
    public void Collecting_pays_the_waiting_sum_once_or_doubled_and_starts_a_new_period(bool doubled, double paid)
    {
        using var game = Bar(20000, At(26, 9, 10), out var clock);
        Build(game, 2);
        clock.Value = At(26, 12, 30);
        Refresh(game);
        Assert.Equal(1500, Record(game).offlineSumGains);

        OpenDesk(game);
        game.BarClick(H.CanvasFrontDesk + "/Button1");
        game.StepFrames(1);
        game.StepSeconds(6);
        game.BarClick(H.CanvasSelect1 + (doubled ? "/ConfirmButton" : "/ExitButton"));
        // The room used up the whole 20000, so any money above 0 is the payment. The two seconds
        // after it give a second payment time to show up in the exact assert below.
        game.Until(() => game.Player.getPlayerMoney() > 0, "the payment");
        game.StepSeconds(2);

        Assert.Equal(paid, game.Player.getPlayerMoney());
        Assert.Equal(0, Record(game).offlineSumGains);
        Assert.Equal(0, Record(game).offlineCumulativeTime);
        Assert.False(game.Desk().CheckHasGains());
        Assert.False(game.Desk().ReceiptGains(false));
        Assert.Equal(500, Record(game).offlineGains);
        // The new period starts at 12:00 with the rate kept, so one hour later 500 wait again.
        clock.Value = At(26, 13, 0);
        Refresh(game);
        Assert.Equal(500, Record(game).offlineSumGains);
    }

    [Fact]
    public void Collecting_with_nothing_waiting_says_so()
    {
        using var game = Bar(20000, At(26, 9, 10), out _);
        OpenDesk(game);
        game.BarClick(H.CanvasFrontDesk + "/Button1");
        game.StepFrames(1);
        Assert.Equal(H.NoGains, game.BarText("NoticeCanvasLite/Text"));
        Assert.Equal(20000, game.Player.getPlayerMoney());
    }

    /// <summary>Between two runs of the game the device clock moves: set back a day the desk counts no hour (never
    /// less than the banked ones), a month ahead it counts the maximum and no more.</summary>
    [Theory]
    [InlineData(-26, 0, 0)]
    [InlineData(-1, 0, 0)]
    [InlineData(1, 500, 1)]
    [InlineData(24 * 30, 3000, 6)]
    public void The_desk_counts_whole_hours_between_runs_never_below_zero_nor_above_the_maximum(int hoursLater, double sum, double hours)
    {
        // A folder name of its own keeps the saves of other tests and earlier runs out. The second
        // game is declared inside the try, so it is disposed before the finally block deletes the
        // folder.
        var folder = Path.Combine(Path.GetTempPath(), "lifecity-nb-desk-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Accrual counts from 14:00, and the second run starts at 14:00 plus hoursLater: 1
            // gives one hour, 500; 720 gives the maximum of 6 hours, 3000; -1 means 13:00, before
            // the start, and gives 0.
            var built = At(26, 14, 40);
            using (var game = Bar(20000, built, out _, folder)) Build(game, 1);
            using var again = Bar(0, At(26, 14, 0).AddHours(hoursLater), out _, folder);
            Assert.Equal(sum, Record(again).offlineSumGains);
            Assert.Equal(hours, Record(again).offlineCumulativeTime);
            Assert.Contains("累计离线收益：" + sum + "\n", OpenDesk(again));
            Assert.True(Record(again).startAccruing);
        }
        finally
        {
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }

    [Fact]
    public void A_room_built_in_one_visit_is_shown_with_a_regular_at_the_next_who_says_a_line_now_and_then()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lifecity-nb-room-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var game = Bar(20000, At(26, 9, 0), out _, folder)) Build(game, 3);
            // Two hours at 500 have passed since the first run, so 1000 wait as soon as the bar
            // has loaded, without a refresh.
            using var again = Bar(0, At(26, 11, 0), out _, folder);
            Assert.True(again.Rooms().hasPrivRoom);
            Assert.True(again.World.IsShown(Rooms + "3/Customer"));
            Assert.True(again.World.IsShown(Rooms + "3/WallUp"));
            Assert.False(again.World.IsShown(Rooms + "3/Canvas"));
            Assert.StartsWith("netbar/regular/", again.World.Get(Rooms + "3/Customer").GetComponent<Engine.Rendering.SpriteRenderer>()!.sprite);
            Assert.Equal(1000, Record(again).offlineSumGains);

            var bubble = Rooms + "3/Customer/CanvasWord";
            var lines = again.World.Get(Rooms + "3/Customer").GetComponent<NetBarsPrivRoomCustomerClass>()!.cachedWordList;
            Assert.NotEmpty(lines);
            Assert.False(again.World.IsShown(bubble));
            // The bubble starts hidden and must appear within 360 frames. A little over two
            // seconds later it must be hidden again, so the line is a passing one.
            again.Until(() => again.World.IsShown(bubble), "a line of chatter", 60 * 6);
            Assert.Contains(again.World.TextAt(bubble + "/CustomerWordText"), lines);
            again.StepSeconds(2.1, 1.0 / 60);
            Assert.False(again.World.IsShown(bubble));
        }
        finally
        {
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }

    [Fact]
    public void Rooms_whose_desk_record_was_lost_start_accruing_at_their_rate_on_the_first_frame()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lifecity-nb-lost-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Writes rooms 1 and 4 straight into the preferences, past the purchase. The desk's
            // file is deleted only after this game is disposed, so the next run finds built rooms
            // and no record.
            using (var first = Bar(0, At(26, 9, 30), out _, folder))
            {
                PlayerPrefs.SetInt(PrivateRoomManager.TypeKey(1), 1);
                PlayerPrefs.SetInt(PrivateRoomManager.TypeKey(4), 1);
                PlayerPrefs.Save();
                first.StepFrames(1);
            }
            File.Delete(Path.Combine(folder, FrontDeskClass.OfflineName + Utils.OfflineFileSuffix));
            // The rate is rebuilt from the two rooms, 1000 an hour. Accrual starts at 9:00, the
            // full hour of this load, so 11:05 makes 2 hours and 2000; the time before the loss is
            // not recovered.
            using var next = Bar(0, At(26, 9, 40), out var later, folder);
            Assert.True(Record(next).startAccruing);
            Assert.Equal(1000, Record(next).offlineGains);
            later.Value = At(26, 11, 5);
            Refresh(next);
            Assert.Equal(2000, Record(next).offlineSumGains);
        }
        finally
        {
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// Broken and empty text must give an empty list rather than null or an exception, since the
    /// caller reads Count directly.
    /// </summary>
    [Theory]
    [InlineData("{ \"wordList\": [\"甲\", \"乙\"] }", 2)]
    [InlineData("{ \"wordList\": [] }", 0)]
    [InlineData("不是JSON", 0)]
    [InlineData("", 0)]
    public void Chatter_that_does_not_parse_leaves_the_regular_silent(string text, int lines) =>
        Assert.Equal(lines, NetBarsPrivRoomCustomerClass.ParseWords(text).Count);

    /// <summary>
    /// Reads the real asset, so an edit that breaks its JSON or leaves fewer than 10 lines fails
    /// here instead of silencing the regulars.
    /// </summary>
    [Fact]
    public void The_shipped_chatter_parses_and_has_lines()
    {
        var text = File.ReadAllText(GameAssets.PathOf(NetBarsPrivateRoomsComposer.ChatterAsset));
        Assert.True(NetBarsPrivRoomCustomerClass.ParseWords(text).Count >= 10);
    }
}
