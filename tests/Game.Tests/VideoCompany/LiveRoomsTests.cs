/*
 * Plays the six live rooms through the same taps a player makes, then reads the result back from
 * the screen, the player's status, the clock and the company record. Most tests begin with Inside,
 * sign a streamer straight into a room where one is needed, and go through TapRoom to the panel.
 * An action closes its panel at once, while its cost in status and time is checked after stepping
 * a few seconds, so status and clock have to be read before the tap. Because both also drift by
 * themselves while frames run, the cost helpers compare against bounds and not exact values.
 */
using Game.Tests.Harness;
using Game.VideoCompany;
using Game.VideoCompany.LiveRooms;

using H = Game.Tests.VideoCompany.VideoCompanyHarness;

namespace Game.Tests.VideoCompany;

/// <summary>The six live rooms as the player meets them: the room's button, the job-seeker list, the streamer
/// panel and what each action costs.</summary>
public class LiveRoomsTests
{
    /// <summary>
    /// Founds a company with the given money and then enters the building, in that order. The
    /// caller owns the returned world and has to dispose it, which the tests do with a using
    /// declaration.
    /// </summary>
    private static GameWorld Inside(double money = 100_000)
    {
        var game = H.Founded(money: money);
        game.Enter();
        return game;
    }

    /// <summary>Stands in front of the room and taps its button.</summary>
    private static void TapRoom(GameWorld game, int room)
    {
        // The player is put 4.2 units below the room's own position, so the tap works for
        // whichever room number is passed.
        var at = game.World.Get(H.RoomPath(room)).transform.position;
        game.Player.SetPlayerPosition(at.X, at.Y - 4.2f);
        // The camera follows the player over a few frames.
        game.StepFrames(60);
        game.Tap(H.RoomButton(room));
    }

    /// <summary>
    /// The order is satiety, health, mood. NotCharged and the range checks below rely on Item1
    /// being satiety.
    /// </summary>
    private static (int, int, int) Status(GameWorld game) => (game.Player.Satiety, game.Player.Healthy, game.Player.Mood);

    /// <summary>Whether the clock moved by the action's half hour since <paramref name="before"/> (it also runs on
    /// by itself while frames are stepped).</summary>
    private static bool SpentHalfAnHour(GameWorld game, float before) => game.Hub.NowTimeHours - before is >= 0.5f and < 0.6f;

    /// <summary>
    /// Stepping frames moves the clock a little, so the bound is 0.1 of an hour and not zero. That
    /// is still far below the half hour an action takes.
    /// </summary>
    private static bool SpentNothing(GameWorld game, float before) => game.Hub.NowTimeHours - before < 0.1f;

    /// <summary>No action's satiety cost since <paramref name="before"/> (the status also wears down by itself).</summary>
    private static bool NotCharged(GameWorld game, (int, int, int) before) => before.Item1 - game.Player.Satiety < 10;

    [Fact]
    public void Six_rooms_stand_on_the_boss_floor_empty_with_their_kind_of_show()
    {
        // Room numbers run from 1 to 6 while the record's list is indexed from 0, hence the n - 1.
        // Assert.Same demands that the record entry links to the very controller standing in the
        // scene and not to an equal one.
        using var game = Inside();
        for (var n = 1; n <= 6; n++)
        {
            var room = game.RoomOf(n);
            Assert.Equal(n, room.RoomIndex);
            Assert.False(game.World.IsShown(H.RoomPath(n) + "/VTuber"));
            Assert.Same(room, game.Company().Data.CVLRoomDataList[n - 1].controller);
        }
        Assert.Equal(["音乐主播", "烹饪主播", "带货主播", "体育主播", "电竞主播", "吃播"],
            Enumerable.Range(1, 6).Select(n => game.RoomOf(n).MakeCVLRoomStr()));
        // A number past the sixth room yields an empty string and does not throw.
        Assert.Equal("", LiveRoomTexts.RoomType(7));
    }

    [Fact]
    public void Signing_from_the_list_shows_the_streamer_and_costs_half_an_hour_and_some_status()
    {
        using var game = Inside();
        TapRoom(game, 1);
        Assert.True(game.World.IsShown(H.List));
        Assert.Equal("待签约主播列表", game.World.TextAt(H.List + "/BackImage/TitleText"));
        Assert.StartsWith("<color=#1F00FF>直播间1</color>\n公司名声：", game.World.TextAt(H.List + "/BackImage/TitleText1"));
        Assert.Equal("签约", game.World.TextAt(H.ListOption(1) + "/Button1"));
        // The seeker is taken from the record before the tap. Option 1 on screen is index 0 of the
        // list.
        var seeker = game.Company().Data.CVJobSeekerList[0];
        Assert.Equal(seeker.name + "\n<color=#FF0000>期望薪水：</color>" + seeker.salary + "/<color=#FF0000>天</color>\n",
            game.World.TextAt(H.ListOption(1) + "/InfoText"));

        // Both readings are taken before the tap, because they are the baseline for the charge
        // checked further down.
        var before = Status(game);
        var clock = game.Hub.NowTimeHours;
        game.Tap(H.ListOption(1) + "/Button1");
        Assert.True(game.Company().checkLRoomHasSigned(1));
        Assert.False(game.World.IsShown(H.List));
        Assert.True(game.World.IsShown(H.RoomPath(1) + "/VTuber"));
        Assert.Equal("直播间1：音乐主播", game.World.TextAt(H.RoomButton(1) + "/Text"));

        // The busy second is followed by a summary box that stands for two, so 2.5 seconds falls
        // after the charge and while the box is still up. Stepping past three seconds would risk
        // the text check on the box.
        game.StepSeconds(2.5);
        Assert.Equal((before.Item1 - 10, before.Item2 - 2, before.Item3 - 3), Status(game));
        Assert.True(SpentHalfAnHour(game, clock));
        Assert.Equal(LiveRoomTexts.DoneThingsText, game.World.TextAt("MainUI/CanvasInfo2/InfoImage/InfoText"));
    }

    [Fact]
    public void A_signed_seeker_leaves_every_rooms_list_until_it_is_drawn_again()
    {
        // Signing option 2 into room 1 hides that option in room 4 as well, since the rooms draw
        // on one shared list. Option 1 stays, so the list is not simply emptied.
        using var game = Inside();
        TapRoom(game, 1);
        game.Tap(H.ListOption(2) + "/Button1");
        game.StepSeconds(2.5);
        TapRoom(game, 4);
        Assert.False(game.World.IsShown(H.ListOption(2)));
        Assert.True(game.World.IsShown(H.ListOption(1)));

        // The first true asks for a newly drawn list, and the seeker now in second place is
        // unsigned, so the option comes back on the same day.
        game.RoomOf(4).JobSeekerListRefresh(game.World.Get(H.List), true, false, null);
        Assert.True(game.World.IsShown(H.ListOption(2)));
    }

    /// <summary>
    /// The prices fit 1.2 times the popularity plus 1000 with the fraction dropped: 2000 gives
    /// 3400, and 4099 gives 5918.8, shown as 5918. At 4100 the same button changes its meaning and
    /// offers a pay cut.
    /// </summary>
    [Theory]
    [InlineData(2000, "为TA购买直播流量(-3400块)")]
    [InlineData(4099, "为TA购买直播流量(-5918块)")]
    [InlineData(4100, "和TA谈降薪(名气已达最高！)")]
    public void The_second_button_buys_traffic_at_its_price_or_at_the_ceiling_cuts_the_pay(int popularity, string label)
    {
        using var game = Inside();
        game.SignWith(2, popularity, salary: 1200);
        TapRoom(game, 2);
        Assert.True(game.World.IsShown(H.StreamerPanel));
        Assert.Equal(label, game.World.TextAt(H.PanelButtons + 2));
        Assert.Equal(LiveRoomTexts.PepTalkLabel, game.World.TextAt(H.PanelButtons + 1));
        Assert.False(game.World.IsShown(H.PanelButtons + 5));
    }

    /// <summary>
    /// With no pep talk the passion stands at 50%, so a popularity of 1000 is shown as an income of
    /// 500 a day.
    /// </summary>
    [Fact]
    public void The_streamer_panel_shows_the_shown_figures()
    {
        using var game = Inside();
        var s = game.SignWith(3, popularity: 1000, salary: 300);
        TapRoom(game, 3);
        var info = game.World.TextAt(H.StreamerPanel + "/BackImage/BaseImage/InfoText");
        Assert.Equal("<size=40><color=#4A5260>中级主播</color></size>" + "\n<color=#FF0000>薪水：</color>300/<color=#FF0000>天</color>\n<color=#8B00FF>名气：</color>1000  \n<color=#FF3800>工作热情：</color>50%\n", info);
        Assert.Equal("<color=#00980B>直播挣钱：</color>500/<color=#00980B>天</color>  <color=#8A8888>（受工作热情影响）</color>\n",
            game.World.TextAt(H.StreamerPanel + "/BackImage/BaseImage/AttrText"));
    }

    /// <summary>
    /// Takes three taps on the same button: one that is paid for, a second on the same day that is
    /// refused, and one on the next day with a CEO in place. Each has its own baseline, as the
    /// status keeps wearing down between them.
    /// </summary>
    [Fact]
    public void A_pep_talk_costs_once_a_day_and_nothing_when_refused_or_done_by_the_CEO()
    {
        using var game = Inside();
        game.SignWith(1, popularity: 800, salary: 150);
        TapRoom(game, 1);
        var before = Status(game);
        game.Tap(H.PanelButtons + 1);
        Assert.False(game.World.IsShown(H.StreamerPanel));
        game.StepSeconds(2.5);
        // The action takes 10 satiety. One more point is allowed for the wear during the stepped
        // seconds.
        Assert.InRange(before.Item1 - game.Player.Satiety, 10, 11);

        var paid = Status(game);
        var clock = game.Hub.NowTimeHours;
        TapRoom(game, 1);
        game.Tap(H.PanelButtons + 1);
        Assert.Equal(LiveRoomTexts.PassionFullNotice, game.ToastText());
        game.StepSeconds(2.5);
        Assert.True(NotCharged(game, paid));
        Assert.True(SpentNothing(game, clock));

        // A new day lifts the once-a-day refusal, so the notice that follows can be put down to
        // the CEO flag alone.
        game.AddDays(1);
        game.Company().Data.HasCEO = true;
        TapRoom(game, 1);
        var withCeo = Status(game);
        clock = game.Hub.NowTimeHours;
        game.Tap(H.PanelButtons + 1);
        Assert.Equal(LiveRoomTexts.CeoPepTalkNotice, game.ToastText());
        game.StepSeconds(2.5);
        Assert.True(NotCharged(game, withCeo));
        Assert.True(SpentNothing(game, clock));
        // The count stays at 1: neither the refused talk nor the one left to the CEO was recorded.
        Assert.Equal(1, game.Company().Data.CVLRoomDataList[0].zhuboData.passionFullDays);
    }

    [Fact]
    public void Termination_asks_first_then_empties_the_room_and_offers_the_list_again()
    {
        // Button 3 opens a question first, and the room is emptied when its first button is
        // tapped. The player has not moved since TapRoom, so the room's button can be tapped again
        // directly once the summary box has gone.
        using var game = Inside();
        game.SignWith(5, popularity: 800, salary: 150);
        TapRoom(game, 5);
        game.Tap(H.PanelButtons + 3);
        Assert.True(game.World.IsShown("MainUI/CanvasSelect1"));
        Assert.Equal(LiveRoomTexts.TerminateQuestion, game.World.TextAt("MainUI/CanvasSelect1/BackgroundImage/InteractiveText"));
        game.Tap("MainUI/CanvasSelect1/BackgroundImage/Button1");

        Assert.False(game.Company().checkLRoomHasSigned(5));
        Assert.False(game.World.IsShown(H.RoomPath(5) + "/VTuber"));
        Assert.Equal("直播间5：待签约", game.World.TextAt(H.RoomButton(5) + "/Text"));
        // The action's summary box stands for two seconds after the busy second.
        game.StepSeconds(3.5);
        game.Tap(H.RoomButton(5));
        Assert.True(game.World.IsShown(H.List));
    }

    [Fact]
    public void Rooms_speak_their_own_lines_starting_seven_tenths_of_a_second_apart()
    {
        using var game = Inside();
        // Room 1 is the base, since the absolute time depends on when the interior was built. Room
        // n lies 0.7 * (n - 1) seconds later, which puts room 6 at 3.5 seconds.
        var first = game.RoomOf(1).LastSpeakTime;
        for (var n = 2; n <= 6; n++) Assert.Equal(0.7f * (n - 1), game.RoomOf(n).LastSpeakTime - first, 3);

        // Six seconds is longer than the 3.5 second lag of the last room, so each room has had its
        // turn to speak. The rooms are unsigned here, yet their lines are still written.
        game.StepSeconds(6);
        for (var n = 1; n <= 6; n++)
        {
            var said = game.World.TextAt(H.RoomPath(n) + "/VTuber/CanvasWord/CustomerWordText");
            Assert.Contains(said, LiveRoomTexts.Chatter[n - 1]);
        }
    }

    /// <summary>
    /// Each row holds the text shown on failure, whether the room has a streamer, and whether the
    /// boss PC opens the panel.
    /// </summary>
    public static TheoryData<string, bool, bool> Openings => new()
    {
        { "the list from the boss PC", false, true },
        { "the list from the room", false, false },
        { "the streamer panel from the boss PC", true, true },
        { "the streamer panel from the room", true, false },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void Closing_a_panel_opened_by_the_boss_PC_rebuilds_its_board(string why, bool signed, bool fromBossPc)
    {
        // The panels are opened by calling the room directly, which lets the test hand over its
        // own callback. Refresh counts its runs: one is expected after closing a panel the boss PC
        // opened, none otherwise.
        using var game = Inside();
        if (signed) game.SignWith(6, popularity: 800, salary: 150);
        var room = game.RoomOf(6);
        var refreshed = 0;
        void Refresh() => refreshed++;
        if (signed) room.SignedButtonClickProcess(fromBossPc, fromBossPc ? Refresh : null);
        else room.NoSignedButtonClickProcess(fromBossPc, fromBossPc ? Refresh : null);
        game.StepFrames(1);

        game.Tap(signed ? H.PanelButtons + 4 : H.List + "/BackImage/ExitButton");
        Assert.False(game.World.IsShown(signed ? H.StreamerPanel : H.List), why);
        Assert.True((fromBossPc ? 1 : 0) == refreshed, why);

        // A later opening from the room itself does not run the board's refresh.
        if (signed) room.ShowVTuberInfo(false, null);
        else room.InteractiveButtonClicked(false, null);
        // The count has to stay where it was, which proves that the callback of the first opening
        // is not kept and run again by the second.
        game.StepFrames(1);
        game.Tap(signed ? H.PanelButtons + 4 : H.List + "/BackImage/ExitButton");
        Assert.True((fromBossPc ? 1 : 0) == refreshed, why);
    }

    [Fact]
    public void A_termination_confirmed_after_the_boss_PCs_panel_closed_rebuilds_its_board_again()
    {
        // The callback notes whether room 6 is signed each time it runs. Button 3 closes the panel
        // and gives the first run, still signed; the confirmed termination gives the second, with
        // the room empty. A single run would leave the board showing a streamer who has gone.
        using var game = Inside();
        game.SignWith(6, popularity: 800, salary: 150);
        var signedAtRefresh = new List<bool>();
        game.RoomOf(6).SignedButtonClickProcess(true, () => signedAtRefresh.Add(game.Company().checkLRoomHasSigned(6)));
        game.StepFrames(1);
        game.Tap(H.PanelButtons + 3);
        game.Tap("MainUI/CanvasSelect1/BackgroundImage/Button1");
        Assert.Equal([true, false], signedAtRefresh);
    }

    [Fact]
    public void Traffic_bought_in_the_panel_is_paid_and_costs_the_player_the_action()
    {
        using var game = Inside(money: 10_000);
        var s = game.SignWith(1, popularity: 2000, salary: 600);
        // A fame of 6200 is high enough that a streamer of popularity 2000 is not turned away by
        // the bottleneck.
        game.Company().Data.CompanyFame = 6200;
        TapRoom(game, 1);
        var before = Status(game);
        game.Tap(H.PanelButtons + 2);
        Assert.Equal(10_000 - 3400, game.Player.getPlayerMoney());
        // One purchase adds between 100 and 169 popularity. The variable s is the object the room
        // holds, so the change can be read from it directly.
        Assert.InRange(s.popularity, 2100, 2169);
        game.StepSeconds(2.5);
        Assert.InRange(before.Item1 - game.Player.Satiety, 10, 11);
    }

    [Fact]
    public void Refused_traffic_costs_nothing_and_still_closes_the_panel()
    {
        // 100 is far below the price of 3400, so the purchase fails. The panel closes all the
        // same, but satiety, clock and money keep their values.
        using var game = Inside(money: 100);
        game.SignWith(1, popularity: 2000, salary: 600);
        TapRoom(game, 1);
        var before = Status(game);
        var clock = game.Hub.NowTimeHours;
        game.Tap(H.PanelButtons + 2);
        Assert.False(game.World.IsShown(H.StreamerPanel));
        game.StepSeconds(2.5);
        Assert.True(NotCharged(game, before));
        Assert.True(SpentNothing(game, clock));
        Assert.Equal(100, game.Player.getPlayerMoney());
    }

    /// <summary>
    /// Float products carry rounding noise: 3 * 0.3f is really about 0.90000004. Plain has to hide
    /// that and also drop a trailing fraction, so 10 * 0.3f prints as 3.
    /// </summary>
    [Fact]
    public void Skill_bonuses_print_as_plain_decimals() =>
        Assert.Equal(["0.9", "0.3", "3", "0.6", "2.7"],
            new[] { 3 * 0.3f, 1 * 0.3f, 10 * 0.3f, 3 * 0.2f, 9 * 0.3f }.Select(CVLiveBroadCastRoomBehaviour.Plain));
}
