/*
 * Checks the boss PC's research boards as a player meets them: which developments a department
 * offers, what a development step shows and costs, how a video refills stamina, and how the list
 * of designs looks. Staffed founds a company, enters the tower and fills one department; OpenBoard
 * then opens the PC on a board, and the tests tap buttons by scene path. Board numbers differ from
 * department numbers: boards 5, 3 and 4 belong to departments 1, 2 and 3. Staff and record changes
 * are mostly made before the board is opened.
 */
using Game.PhoneCompany;
using Game.Tests.Harness;
using P = Game.PhoneCompany.CPBossPcPaths;

namespace Game.Tests.PhoneCompany;

public class ResearchBoardTests
{
    /// <summary>
    /// Each of these paths ends in a slash, so a child's name can be added directly.
    /// </summary>
    public const string Station = PhoneCompanyHarness.Copies + P.StationTemplate + "/";
    public const string Board = Station + P.DepartmentBoard + "/";
    public const string Develop = Board + "DevelopBoard/";

    /// <summary>A founded company, in the tower, with every station of a department staffed at the given ability.</summary>
    internal static GameWorld Staffed(int departmentId, int ability = 30, int quality = 3)
    {
        // The default ability of 30 gives a development speed of 0, so a step adds just its draw
        // of 40 to 59.
        var game = PhoneCompanyHarness.Founded();
        game.EnterFloor(10);
        for (var d = 1; d <= 3; d++)
            if (d == departmentId)
                for (var s = 1; s <= 12; s++) game.Hire(d, s, ability: ability, quality: quality);
        return game;
    }

    /// <summary>Opens the boss PC on a board (its tab alone) and steps a frame.</summary>
    internal static void OpenBoard(GameWorld game, int board)
    {
        game.BossPcManager().UseCPBossPC(board);
        game.StepFrames(1);
    }

    [Fact]
    public void A_department_with_an_empty_station_refuses_to_develop()
    {
        using var game = Staffed(2);
        // Clearing the station's own flag is enough, although its staff data stays in place.
        game.Company().GetDpData(2).wsDatas[11].hasSigned = false;

        OpenBoard(game, 3);

        Assert.True(game.World.IsShown(Board + "StaffNoFullBoard"));
        Assert.False(game.World.IsShown(Board + "ButtonsGroup/Button1"));
        Assert.Equal("硬件研发部", game.World.TextAt(Board + "TitleText"));
    }

    [Theory]
    [InlineData("design", 5, 2, "手机背面外壳设计")]
    [InlineData("hardware", 3, 11, "GPS模组研发")]
    [InlineData("software", 4, 9, "手机设置研发")]
    public void A_full_department_lists_what_it_can_develop(string why, int board, int count, string last)
    {
        var department = board switch { 5 => 1, 3 => 2, _ => 3 };
        using var game = Staffed(department);

        OpenBoard(game, board);

        Assert.True(game.World.IsShown(Board + "ButtonsGroup/Button" + count), why);
        Assert.Equal(last, game.World.TextAt(Board + "ButtonsGroup/Button" + count + "/Text"));
        // Together with the check above, this pins the number of buttons: the last one is shown
        // and no next one exists.
        Assert.Null(game.World.Find(Board + "ButtonsGroup/Button" + (count + 1)));
    }

    [Fact]
    public void A_step_from_90_fills_the_bar_draws_a_result_and_costs_the_player()
    {
        using var game = Staffed(2);
        // From 90, even the smallest step of 40 passes 100, so a single tap is sure to finish the
        // development whatever is drawn.
        game.Record().devProgData[(int)CPDevelopType.PCBBoard].progress = 90;
        var satiety = game.Player.getPlayerSatiety();
        OpenBoard(game, 3);
        game.Tap(Board + "ButtonsGroup/Button1");
        Assert.True(game.World.IsShown(Develop + "DevelopButton"));
        Assert.Equal("开始研发", game.World.TextAt(Develop + "DevelopButton/Text"));

        game.Tap(Develop + "DevelopButton");
        // The time lets the bar fill and the result appear before anything is checked.
        game.StepSeconds(1.5);

        Assert.True(game.Company().CheckCompHasOwned(CPDevelopType.PCBBoard, 1));
        Assert.True(game.World.IsShown("MainUI/CanvasInfo8/Image/NewIcon"));
        // One step costs 1 of the hardware department's 30 stamina and 10 of the player's satiety.
        Assert.Equal(29, game.Company().GetDpData(2).todayStamina);
        Assert.Equal(satiety - 10, game.Player.getPlayerSatiety());
        // Read from the file, not from memory, to show that the result was saved without a further
        // call.
        var saved = Game.Core.Utils.JsonLoadData<CPData>(game.Company().CPDataJsonPath);
        Assert.True(saved.phoneProduct.pcbDesigns[0].unlocked);
    }

    [Fact]
    public void With_no_stamina_a_step_changes_nothing_and_a_video_refills_it()
    {
        using var game = Staffed(1);
        var company = game.Company();
        // The first read of the day fills the stamina. It has to happen before the 0 is set, or
        // opening the board would refill it and the test would have nothing to show.
        company.GetDMStamina(1);
        company.GetDpData(1).todayStamina = 0;
        OpenBoard(game, 5);
        game.Tap(Board + "ButtonsGroup/Button1");
        Assert.True(game.World.IsShown(Develop + "InfoText/AdButton"));

        game.Tap(Develop + "DevelopButton");
        // The tap is refused: progress stays at 0, where a step would have added at least 40.
        Assert.Equal(0, company.GetCurDevProgress(CPDevelopType.PhoneFront));

        game.Tap(Develop + "InfoText/AdButton");
        game.StepSeconds(0.5);
        // The video gives the design department a full day's 15, which is also booked as bonus
        // stamina so that the unspent part can outlast the day.
        Assert.Equal(15, company.GetDpData(1).todayStamina);
        Assert.Equal(15, company.GetDpData(1).adBonusStamina);
        Assert.StartsWith("设计消耗1部门体力，部门今日剩余体力15/15", game.World.TextAt(Develop + "InfoText"));
    }

    [Fact]
    public void The_design_list_shows_owned_designs_and_hides_the_rest_behind_question_marks()
    {
        using var game = Staffed(1);
        // Level 2 is completed while level 1 is not, so the list must judge each row by itself:
        // Button1 stays hidden and Button2 shows its score.
        game.Company().HasDevComplete(CPDevelopType.PhoneFront, 2, 55);
        OpenBoard(game, 5);
        game.Tap(Board + "ButtonsGroup/Button1");

        game.Tap(Board + "UnLockedButton");

        const string list = PhoneCompanyHarness.Copies + P.ComponentsListTemplate + "/" + P.ListContent + "/";
        Assert.Equal("已解锁屏幕设计", game.World.TextAt(PhoneCompanyHarness.Copies + P.ComponentsListTemplate + "/" + P.ListTitle));
        Assert.Equal("???", game.World.TextAt(list + "Button1/Text"));
        Assert.Equal("屏幕设计\n品质: <size=36>2</color></size>\n最高评分: 55", game.World.TextAt(list + "Button2/Text"));
        Assert.True(game.World.IsShown(list + "Button10"));
    }
}
