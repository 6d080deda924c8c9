/*
 * Checks how desks in the tower open the boss PC, which tabs and boards each desk brings up, and
 * how the station's canvases come and go. Tests enter the tower, press a desk with PressDesk and
 * read the result through ShownTabs and ShownBoards. A minister's department number decides the
 * board, and the tab number is also the index into CanvasBoardsList. Some tabs share one board
 * object, so a board's name alone does not tell which tab is chosen.
 */
using Engine.Core;
using Engine.UI;
using Game.PhoneCompany;
using Game.Tests.Harness;
using Game.Tests.UI;
using P = Game.PhoneCompany.CPBossPcPaths;

namespace Game.Tests.PhoneCompany;

public class BossPcTests
{
    private const string Station = PhoneCompanyHarness.Copies + P.StationTemplate;
    private const string Floors = TowerInteriorHarness.Floors;

    private static void PressDesk(GameWorld game, string desk) => game.PressAt(Floors + desk, "Interactive/Canvas/InteractiveButton");

    private static GameWorld InTower() => PhoneCompanyHarness.Founded().InTower();

    /// <summary>
    /// Returns the labels of the visible tabs in tab order, so comparing the result checks the
    /// numbering as well as the set.
    /// </summary>
    private static string[] ShownTabs(GameWorld game) =>
        [.. Enumerable.Range(1, CPBossPowerManager.BoardCount).Where(b => game.World.IsShown(Station + "/" + P.Tab + b))
            .Select(b => game.World.TextAt(Station + "/" + P.Tab + b + "/Text"))];

    /// <summary>
    /// Looks at the direct children of the boards object that are active themselves; a single name
    /// in the result means that all other boards are off.
    /// </summary>
    private static string[] ShownBoards(GameWorld game) =>
        [.. game.World.Get(Station + "/" + P.Boards).transform.Kids().Where(c => c.activeSelf).Select(c => c.name)];

    [Theory]
    [InlineData("boss desk", "Floor10/BossDesk", new[] { "公司管理", "公司产品", "硬件研发部", "软件研发部", "设计部", "行政部", "市场部", "财务部" }, "OverviewBoard")]
    [InlineData("administration minister", "Floor9/MinisterDesk1", new[] { "行政部" }, "AdministrationBoard")]
    [InlineData("finance minister", "Floor9/MinisterDesk2", new[] { "财务部" }, "FinanceBoard")]
    [InlineData("marketing minister", "Floor9/MinisterDesk3", new[] { "市场部" }, "MarketingBoard")]
    public void A_desk_opens_its_board_with_its_tabs(string why, string desk, string[] tabs, string board)
    {
        using var game = InTower();
        PressDesk(game, desk);
        Assert.True(game.World.IsShown(Station), why);
        Assert.Equal(tabs, ShownTabs(game));
        Assert.Equal([board], ShownBoards(game));
        // The component list and info canvases must be hidden when the station opens.
        Assert.False(game.World.IsShown(PhoneCompanyHarness.Copies + P.ComponentsListTemplate), why);
        Assert.False(game.World.IsShown(PhoneCompanyHarness.Copies + P.ComponentInfoTemplate), why);
    }

    /// <summary>
    /// The mapping does not follow the numbers: 92 goes to board 8 and 93 to board 7. Departments
    /// outside 91 to 93 give -1, meaning no board of their own.
    /// </summary>
    [Theory]
    [InlineData(91, 6)]
    [InlineData(92, 8)]
    [InlineData(93, 7)]
    [InlineData(90, -1)]
    [InlineData(94, -1)]
    [InlineData(-1, -1)]
    public void A_minister_department_maps_to_its_board(int departmentId, int board) =>
        Assert.Equal(board, DpMinisterControl.BoardOf(departmentId));

    [Fact]
    public void A_minister_desk_of_another_department_opens_every_tab_and_no_board_until_one_is_chosen()
    {
        using var game = InTower();
        // 50 has no board, so the desk cannot narrow the tabs or choose one; a click on tab 7 must
        // still open marketing.
        game.World.Get(Floors + "Floor9/MinisterDesk1").GetComponent<DpMinisterControl>()!.DepartmentId = 50;
        PressDesk(game, "Floor9/MinisterDesk1");
        Assert.Equal(CPBossPowerManager.BoardCount, ShownTabs(game).Length);
        Assert.Empty(ShownBoards(game));
        game.World.Click(Station + "/" + P.Tab + 7);
        Assert.Equal(["MarketingBoard"], ShownBoards(game));
    }

    [Fact]
    public void The_three_department_tabs_share_one_board_and_switching_runs_the_chosen_tabs_update()
    {
        using var game = InTower();
        PressDesk(game, "Floor10/BossDesk");
        var pc = game.BossPcManager();
        var runs = new List<string>();
        for (var b = 3; b <= 5; b++)
        {
            // The label is copied to a local because the callback runs after the loop; reading b
            // there would give its final value, 6, for all three tabs.
            var text = pc.CanvasBoardsList[b].textStr!;
            pc.CanvasBoardsList[b].UpdateCanvas = c => runs.Add(text + ":" + c.name);
        }
        game.World.Click(Station + "/" + P.Tab + 3);
        game.World.Click(Station + "/" + P.Tab + 5);
        // A second click on the open tab must run its update again, hence the design label twice
        // in the expected list.
        game.World.Click(Station + "/" + P.Tab + 5);
        Assert.Equal(["硬件研发部:DeparmentBoard", "设计部:DeparmentBoard", "设计部:DeparmentBoard"], runs);
        Assert.Equal(["DeparmentBoard"], ShownBoards(game));
    }

    [Fact]
    public void Closing_destroys_the_three_canvases_and_reopening_makes_fresh_ones()
    {
        using var game = InTower();
        PressDesk(game, "Floor10/BossDesk");
        var first = game.BossPcManager().CanvasStation!;
        game.World.Click(Station + "/" + P.CloseButton);
        Assert.False(EngineObject.IsAlive(first) && !first.IsDestroyed);
        Assert.Null(game.World.Find(PhoneCompanyHarness.Copies + P.ComponentsListTemplate));
        Assert.Null(game.World.Find(PhoneCompanyHarness.Copies + P.ComponentInfoTemplate));
        PressDesk(game, "Floor10/BossDesk");
        // Pressed twice on purpose: opening over an open station must not pile up a second set of
        // canvases.
        PressDesk(game, "Floor10/BossDesk");
        var copies = game.World.Get(PhoneCompanyHarness.Copies.TrimEnd('/')).transform.Kids()
            .Count(c => !c.IsDestroyed && c.name is P.StationTemplate or P.ComponentsListTemplate or P.ComponentInfoTemplate);
        Assert.Equal(3, copies);
        Assert.NotSame(first, game.BossPcManager().CanvasStation);
    }

    [Theory]
    [InlineData("Floor10/BossDesk")]
    [InlineData("Floor9/MinisterDesk2")]
    public void The_station_holds_to_the_panel_rule(string desk)
    {
        using var game = InTower();
        var failures = new List<string>();
        PressDesk(game, desk);
        // The walk receives this callback to press the desk again and bring the station back;
        // failures are gathered and reported together at the end.
        PanelRuleHarness.Walk(game, desk, failures, () =>
        {
            PressDesk(game, desk);
            return true;
        }, new HashSet<string>());
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}

