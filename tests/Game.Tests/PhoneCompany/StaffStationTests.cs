/*
 * Checks the office workstations end to end, from the button the player presses to the company
 * data and the scene that result. Each test founds a company, enters a department's floor with
 * InTower and presses a station. An empty station opens the seeker list through PressBase, and a
 * staffed one opens the staff card through PressStaffed. Staff that must be there beforehand are
 * hired before the floor is entered. Results are then read twice, from the company's records and
 * from the objects and texts on screen.
 */
using Engine.Core;
using Game.PhoneCompany;
using Game.Tests.Harness;
using Game.Tests.UI;
using Game.UI;
using static Game.Tests.PhoneCompany.TowerInteriorHarness;
using T = Game.PhoneCompany.StationTexts;

namespace Game.Tests.PhoneCompany;

/// <summary>The workstations as the player uses them: the seeker list, hiring, the staff card and its actions.</summary>
public class StaffStationTests
{
    /// <summary>
    /// Scene path of the opened copy of the seeker list. Once the list closes, Find on this path
    /// gives null, which is how the tests tell closed from merely hidden.
    /// </summary>
    private const string List = PhoneCompanyHarness.Copies + "CanvasList1";
    private const string Card = PhoneCompanyHarness.Copies + T.StaffCardTemplate;

    /// <summary>
    /// Presses the button inside the station's own canvas, the one an empty station offers. PressAt
    /// shows the canvas first and runs one frame afterwards, so the panel can be checked at once.
    /// </summary>
    private static void PressBase(GameWorld game, int department, int n) =>
        game.PressAt(StationPath(department, n), T.Canvas + "/InteractiveButton");

    /// <summary>
    /// Presses the second button, which is active only while the station is staffed, and so leads
    /// to the staff card instead of the seeker list.
    /// </summary>
    private static void PressStaffed(GameWorld game, int department, int n) =>
        game.PressAt(StationPath(department, n), T.SecondButton);

    /// <summary>
    /// Counts the visible rows among the list's seven numbered options. The row of a hired seeker
    /// is hidden and so drops out of the count.
    /// </summary>
    private static int ShownRows(GameWorld game) =>
        Enumerable.Range(1, 7).Count(n => game.World.IsShown(List + "/" + T.Option(n)));

    /// <summary>
    /// Compares a staffed and an empty station on the same floor. InTower runs just one frame after
    /// entering, so the look must be right without any press or further update.
    /// </summary>
    [Fact]
    public void A_station_shows_on_its_first_frame_whether_it_is_staffed()
    {
        using var game = PhoneCompanyHarness.Founded();
        game.Hire(2, 4);
        game.InTower(7);
        var staffed = StationPath(2, 4);
        var empty = StationPath(2, 5);
        Assert.True(game.World.IsShown(staffed + "/staff"));
        Assert.Equal("工位4", game.World.TextAt(staffed + "/" + T.SecondButton + "/Text"));
        // activeSelf reads the button's own switch, whatever its parents do. A check with IsShown
        // could pass merely because the canvas around the button is hidden.
        Assert.False(game.World.Get(staffed + "/" + T.Canvas + "/InteractiveButton").activeSelf);
        Assert.False(game.World.Get(empty + "/staff").activeSelf);
        Assert.False(game.World.Get(empty + "/" + T.SecondButton).activeSelf);
        Assert.Equal("工位5:待招聘", game.World.TextAt(empty + "/" + T.Canvas + "/InteractiveButton/Text"));
        Assert.Equal(2, game.World.Get(empty).GetComponent<CPWorkStationControl>()!.DepartmentId);
    }

    [Fact]
    public void Hiring_from_the_list_staffs_the_station_costs_an_hour_and_hides_the_seeker()
    {
        using var game = PhoneCompanyHarness.Founded(day: 10);
        // The list's heading prints the company's fame, so it is pinned to 0 for the exact text
        // expected below.
        game.Company().Data.companyFame = 0;
        game.InTower(8);
        PressBase(game, 1, 3);
        Assert.True(game.PanelShown("CanvasList1"));
        Assert.Equal("<color=#1F00FF>工位3</color>\n公司名声：0", game.World.TextAt(List + "/" + T.ListTitle1));
        Assert.Equal("求职者列表", game.World.TextAt(List + "/" + T.ListTitle));
        Assert.Equal("每日刷新一次", game.World.TextAt(List + "/" + T.ListTitle2));
        Assert.Equal(7, ShownRows(game));
        // Rows count from 1 and the seeker list from 0, so row 2 belongs to index 1. The seeker is
        // fetched before the click so that the hired staff member can be compared with him.
        var seeker = game.Company().getJobSeekerList(1, false)[1].staffData;
        Assert.Equal(seeker.name + "\n<color=#FF0000>期望薪水：</color>" + seeker.salary + "/<color=#FF0000>天</color>\n",
            game.World.TextAt(List + "/" + T.Option(2) + "/InfoText"));
        Assert.Equal("聘用", game.World.TextAt(List + "/" + T.Option(2) + "/Button1/Text"));
        var hours = game.Hub.NowTimeHours;
        var satiety = game.Player.getPlayerSatiety();

        game.World.Click(List + "/" + T.Option(2) + "/Button1");
        Assert.Null(game.World.Find(List));
        Assert.True(game.Company().CheckHasEmployStaff(1, 3));
        Assert.Equal(seeker.ability, game.Company().getStationStaffData(1, 3).staffData.ability);
        Assert.True(game.World.IsShown(StationPath(1, 3) + "/staff"));
        Assert.True(game.World.Get(StationPath(1, 3) + "/" + T.SecondButton).activeSelf);
        // The last argument is the number of decimals compared: hiring must move the clock on by
        // one hour, to within rounding at three places. The next check expects it to cost 10
        // satiety as well.
        Assert.Equal(hours + 1, game.Hub.NowTimeHours, 3);
        Assert.Equal(satiety - 10, game.Player.getPlayerSatiety());
        // The summary text is read only after 1.2 seconds have been stepped, not straight after
        // the click.
        game.StepSeconds(1.2);
        Assert.Equal(CPWorkStationControl.Summary(false, false, false), game.World.TextAt("MainUI/CanvasInfo2/" + Game.UI.UiPaths.CanvasInfo2Text));

        // Opens another empty station of the same department. The seekers are shared between its
        // stations, so six rows remain, and row 2 stays hidden instead of the later rows moving
        // up.
        PressBase(game, 1, 4);
        Assert.Equal(6, ShownRows(game));
        Assert.False(game.World.IsShown(List + "/" + T.Option(2)));
    }

    [Fact]
    public void The_refresh_asks_for_a_video_and_draws_seven_new_seekers_on_its_reward()
    {
        using var game = FoundedWithAds();
        game.InTower(6);
        PressBase(game, 3, 1);
        // Folds each seeker into one number to compare the lists: ability 101 with salary 40 would
        // give 101040. ToArray evaluates the query now; left lazy, it could read the seekers after
        // the refresh.
        var before = game.Company().getJobSeekerList(3, false).Select(s => s.staffData.ability * 1000 + s.staffData.salary).ToArray();
        game.World.Click(List + "/" + T.ListRefresh);
        Assert.Equal(T.RefreshQuestion, game.World.TextAt("MainUI/CanvasSelect1Ad/" + UiPaths.Select1Text));
        // The confirm button of this question carries the refusal, and the ad button carries the
        // acceptance. The test must therefore press the ad button to get new seekers.
        Assert.Equal("不刷新了", game.World.TextAt("MainUI/CanvasSelect1Ad/" + UiPaths.Select1Confirm + "/Text"));
        Assert.Equal("立即刷新", game.World.TextAt("MainUI/CanvasSelect1Ad/" + UiPaths.Select1AdButton + "/Text"));
        game.World.Click("MainUI/CanvasSelect1Ad/" + UiPaths.Select1AdButton);
        // Gives the video time to play and its reward to arrive before the seekers are read again.
        game.StepSeconds(1);
        var after = game.Company().getJobSeekerList(3, false).Select(s => s.staffData.ability * 1000 + s.staffData.salary).ToArray();
        Assert.NotEqual(before, after);
        // The list was not reopened, so a match here shows that the open panel itself was redrawn
        // with the new seekers.
        var seeker = game.Company().getJobSeekerList(3, false)[0].staffData;
        Assert.StartsWith(seeker.name, game.World.TextAt(List + "/" + T.Option(1) + "/InfoText"));
    }

    /// <summary>
    /// The expected texts depend on the values given to Hire: ability 101, salary 40 and quality 1.
    /// A new hire's passion is expected at 50%, and the daily earnings at 51.
    /// </summary>
    [Fact]
    public void The_staff_card_shows_the_staff_member_and_its_four_actions()
    {
        using var game = PhoneCompanyHarness.Founded(day: 10);
        game.Hire(1, 6, ability: 101, salary: 40, quality: 1);
        game.InTower(8);
        PressStaffed(game, 1, 6);
        Assert.True(game.PanelShown(T.StaffCardTemplate));
        Assert.Equal(CompanyPhoneGameControl.MakeStaffNameStr(1, 1) + "\n<color=#FF0000>薪水：</color>40/<color=#FF0000>天</color>"
            + "\n<color=#8B00FF>专业能力：</color>101  \n<color=#FF3800>工作热情：</color>50%\n", game.World.TextAt(Card + "/" + T.CardInfo));
        Assert.Equal("<color=#00980B>接单挣钱：</color>51/<color=#00980B>天</color>  <color=#8A8888>（受工作热情影响）</color>\n",
            game.World.TextAt(Card + "/" + T.CardAttr));
        // Looks at five button slots and keeps the visible ones in slot order. Four labels are
        // expected, so one slot must be hidden. The training label includes its price, 1121 for
        // ability 101.
        string[] labels = [.. Enumerable.Range(1, 5).Where(n => game.World.IsShown(Card + "/" + T.CardButton(n)))
            .Select(n => game.World.TextAt(Card + "/" + T.CardButton(n) + "/Text"))];
        Assert.Equal([T.DrawPieLabel, "专业技能培养(-1121块)", T.DismissLabel, T.CloseLabel], labels);
    }

    [Fact]
    public void The_talk_fills_passion_once_a_day_and_a_refused_talk_costs_no_time()
    {
        using var game = PhoneCompanyHarness.Founded(day: 10);
        game.Hire(1, 1);
        game.InTower(8);
        PressStaffed(game, 1, 1);
        var hours = game.Hub.NowTimeHours;
        // Slot 1 is the talk. When accepted it closes the card, lifts passion to 100% and takes an
        // hour.
        game.World.Click(Card + "/" + T.CardButton(1));
        Assert.Null(game.World.Find(Card));
        Assert.Equal("100%", game.Company().getStaffPassion(1, 1));
        Assert.Equal(hours + 1, game.Hub.NowTimeHours, 3);
        game.StepSeconds(1.2);

        var afterTalk = game.Hub.NowTimeHours;
        PressStaffed(game, 1, 1);
        game.World.Click(Card + "/" + T.CardButton(1));
        Assert.Equal(T.PassionFull, game.World.TextAt("MainUI/NoticeCanvasLite1/Text"));
        // The clock keeps running while frames are stepped, so a tenth of an hour is allowed. The
        // full hour of an accepted talk would fall outside the range.
        Assert.InRange(game.Hub.NowTimeHours, afterTalk, afterTalk + 0.1f);
        Assert.False(game.World.IsShown("MainUI/" + UiPaths.SceneMask));

        // Passion is still full here, yet the notice must now be the director's. That fixes the
        // order of the two refusals: a department with a CEO is answered before full passion is
        // considered.
        game.Company().Department(1).hasCEO = true;
        PressStaffed(game, 1, 1);
        game.World.Click(Card + "/" + T.CardButton(1));
        Assert.Equal(T.DirectorPassion, game.World.TextAt("MainUI/NoticeCanvasLite1/Text"));
    }

    [Fact]
    public void Training_from_the_card_pays_and_raises_the_ability()
    {
        using var game = PhoneCompanyHarness.Founded(money: 5000);
        game.Hire(2, 2, ability: 60, quality: 0, salary: 12);
        game.InTower(7);
        PressStaffed(game, 2, 2);
        game.World.Click(Card + "/" + T.CardButton(2));
        // The price follows from the ability before training, 60, and not from the raised one.
        Assert.Equal(5000 - CompanyPhoneGameControl.CalcTrainingStaffCost(60), game.Player.getPlayerMoney());
        // Training must add at least 10: from 60 the ability has to reach 70 or more.
        Assert.True(game.Company().getStationStaffData(2, 2).staffData.ability >= 70);
        Assert.Equal(CompanyPhoneGameControl.TrainedText, game.World.TextAt("MainUI/NoticeCanvasLite1/Text"));
    }

    /// <summary>
    /// For a staff member of quality 6 and ability 631, slot 2 holds the salary cut in place of
    /// training. One press takes the salary from 420 to 400.
    /// </summary>
    [Fact]
    public void A_top_staff_members_card_offers_the_salary_cut()
    {
        using var game = PhoneCompanyHarness.Founded();
        game.Hire(3, 9, ability: 631, quality: 6, salary: 420);
        game.InTower(6);
        PressStaffed(game, 3, 9);
        Assert.Equal(T.SalaryCutLabel, game.World.TextAt(Card + "/" + T.CardButton(2) + "/Text"));
        game.World.Click(Card + "/" + T.CardButton(2));
        Assert.Equal(400, game.Company().getStationStaffData(3, 9).staffData.salary);
    }

    [Fact]
    public void Dismissal_asks_first_and_on_yes_empties_the_station()
    {
        using var game = PhoneCompanyHarness.Founded();
        game.Hire(1, 12);
        game.InTower(8);
        PressStaffed(game, 1, 12);
        game.World.Click(Card + "/" + T.CardButton(3));
        Assert.Equal(T.DismissQuestion, game.World.TextAt("MainUI/CanvasSelect1/" + UiPaths.Select1Text));
        // The card stays open behind the question; it goes away only when the dismissal is
        // confirmed.
        Assert.True(game.PanelShown(T.StaffCardTemplate));
        game.World.Click("MainUI/CanvasSelect1/" + UiPaths.Select1Confirm);
        Assert.Null(game.World.Find(Card));
        Assert.False(game.Company().CheckHasEmployStaff(1, 12));
        Assert.False(game.World.IsShown(StationPath(1, 12) + "/staff"));
        // The two buttons must swap back, or the emptied station could not be used to hire again.
        Assert.True(game.World.Get(StationPath(1, 12) + "/" + T.Canvas + "/InteractiveButton").activeSelf);
        Assert.False(game.World.Get(StationPath(1, 12) + "/" + T.SecondButton).activeSelf);
    }

    [Theory]
    [InlineData("seeker list", false)]
    [InlineData("staff card", true)]
    public void The_stations_panels_hold_to_the_panel_rule(string why, bool staffed)
    {
        using var game = PhoneCompanyHarness.Founded();
        if (staffed) game.Hire(1, 7);
        game.InTower(8);
        // Opens the panel that fits the station: the card when station 7 was staffed beforehand,
        // the seeker list otherwise.
        void Open()
        {
            if (staffed) PressStaffed(game, 1, 7);
            else PressBase(game, 1, 7);
        }
        Open();
        var failures = new List<string>();
        // The walk calls this back to reopen the panel. A press during the walk may have hired or
        // dismissed someone, and then the same button no longer leads to the same panel, so false
        // reports that it cannot be reopened.
        PanelRuleHarness.Walk(game, why, failures, () =>
        {
            if (staffed != game.Company().CheckHasEmployStaff(1, 7)) return false;
            Open();
            return true;
        }, new HashSet<string>());
        // Failures are collected over the whole walk and joined, so one run reports them together.
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
