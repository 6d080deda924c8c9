/*
 * Tests the marketing board of the boss PC: paid star endorsements and the daily customer
 * feedback, both of which change the marketing department's experience. BossPc finds or makes the
 * manager, and Board gives it a board to fill, which has to happen before any of the board's
 * buttons can be clicked. The tests then go through the copied dialogs or call the manager
 * directly, and compare the record, the money and the texts shown.
 */
using Engine.Core;
using Game.Core;
using Game.PhoneCompany;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.PhoneCompany;

public class MarketingBoardTests
{
    private const string Toast = "MainUI/NoticeCanvasLite1";
    private const string List = PhoneCompanyHarness.Copies + CompanyPhoneMarketingComposer.FeedbackListName + "/BackImage/";
    private const string Option = List + "JobSeekerList/OptionGroup/Option";
    private const string Select5 = PhoneCompanyHarness.Copies + CompanyPhoneMarketingComposer.StarChooserName + "/";
    private const string Select1 = "MainUI/CanvasSelect1/";

    /// <summary>The boss PC's manager, made when the scene has none yet.</summary>
    internal static CPBossPowerManager BossPc(GameWorld game)
    {
        // An existing manager is reused so that the scene doesn't get a second one. Otherwise a
        // new object is hung under the managers' node, and the caller gets the component just
        // added.
        if (game.World.Find(CPBossPowerManager.ManagerPath)?.GetComponent<CPBossPowerManager>() is { } pc) return pc;
        var managers = game.World.Get("SecondSpace/SecObjManagers");
        var go = new GameObject("BossPowerPCObj");
        go.transform.SetParent(managers.transform, false);
        return go.AddComponent<CPBossPowerManager>();
    }

    /// <summary>A bare board under "SecondSpaceCanvases", registered as board 7 and filled.</summary>
    private static GameObject Board(GameWorld game, CPBossPowerManager pc)
    {
        // The name of the object matters, because the tests click its buttons by a path containing
        // "MarketingBoard". It is registered in CanvasBoardsList before being filled.
        var board = Game.UI.Kit.Ui.Rect(game.World.Get("MainUI/SecondSpaceCanvases").transform, "MarketingBoard", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(1400, 800));
        pc.CanvasBoardsList[CPBossPowerManager.MarketingBoard] = new CanvasData { canvas = board };
        pc.CanvasMarketingBoardUpdate(board);
        game.StepFrames(1);
        return board;
    }

    /// <summary>
    /// The gain varies within a range for each star, so the rows give bounds and not a fixed value.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 20)]
    [InlineData(2, 3, 12)]
    [InlineData(3, 2, 15)]
    public void An_endorsement_costs_10000_and_gives_the_stars_experience(int star, int min, int max)
    {
        using var game = PhoneCompanyHarness.Founded(money: 50_000);
        var pc = BossPc(game);
        var board = Board(game, pc);
        // Four endorsements at 10,000 use 40,000 of the 50,000. Even four gains of 20 make only
        // 80, below the 100 at which the feedback test expects experience to go back to 0, so the
        // plain difference is the gain.
        for (var n = 0; n < 4; n++)
        {
            var before = game.Record().marketingDepartment.exp;
            game.World.Click(PhoneCompanyHarness.Copies + "MarketingBoard/ButtonsGroup/Button1");
            Assert.True(game.World.IsShown(Select5 + "TitleText"));
            game.World.Click(Select5 + "ButtonsGroup/Button" + star);
            Assert.InRange(game.Record().marketingDepartment.exp - before, min, max);
            // The board must show the new total at once, without being opened again.
            Assert.Contains(game.Record().marketingDepartment.exp.ToString(System.Globalization.CultureInfo.InvariantCulture),
                game.World.TextAt(PhoneCompanyHarness.Copies + "MarketingBoard/InfoText"));
            game.StepSeconds(1.5);
        }
        Assert.Equal(10_000, game.Player.getPlayerMoney());
        Assert.Contains("\"exp\": " + game.Record().marketingDepartment.exp, game.World.DataFileText(CompanyPhoneGameControl.CPDataFile));
        _ = board;
    }

    [Fact]
    public void Endorsing_without_the_money_or_at_the_top_level_changes_nothing()
    {
        using var game = PhoneCompanyHarness.Founded(money: 5_000);
        var pc = BossPc(game);
        Board(game, pc);
        // Called directly, past the star chooser, to show that the method checks the money itself:
        // 5,000 is less than the cost.
        pc.DoStarEndorsement(CPBossPowerManager.EndorsementCost, 1, 20, null);
        Assert.Equal("金钱不足！", game.World.TextAt(Toast + "/Text"));
        Assert.Equal(0, game.Record().marketingDepartment.exp);
        Assert.Equal(5_000, game.Player.getPlayerMoney());

        // At level 26 the department is full, and the chooser must not open at all. The notice is
        // about the level although the money is short too.
        game.Record().marketingDepartment.level = 26;
        pc.ShowStarEndorsementPanel();
        Assert.Equal("市场部已满级！", game.World.TextAt(Toast + "/Text"));
        Assert.False(game.World.IsShown(Select5 + "TitleText"));
    }

    [Fact]
    public void Handling_every_item_of_the_day_closes_the_list_and_closing_the_answer_box_handles_nothing()
    {
        using var game = PhoneCompanyHarness.Founded(day: 4);
        var pc = BossPc(game);
        Board(game, pc);
        game.World.Click(PhoneCompanyHarness.Copies + "MarketingBoard/ButtonsGroup/Button2");
        Assert.True(game.World.IsShown(List + "TitleText"));
        // The number of items varies by day, so the list is checked against the count: the last
        // option is shown and the one after it is not.
        var count = game.Company().GetDailyMarketFeedbackCount();
        Assert.InRange(count, 4, 7);
        Assert.True(game.World.IsShown(Option + count));
        Assert.False(game.World.IsShown(Option + (count + 1)));

        game.World.Click(Option + "1/Button1");
        Assert.True(game.World.IsShown(Select1 + "BackgroundImage"));
        // Closing the box is not an answer, so the item has to stay in the day's count.
        game.World.Click(Select1 + UiPaths.ExitButton);
        Assert.Equal(count, game.Company().GetDailyMarketFeedbackCount());

        // Handled items drop out and the rest move up, so the next one is always at Option1.
        for (var left = count; left > 0; left--)
        {
            // Handled entries are marked -1 in the list of ids; the first other id belongs to the
            // top row.
            var id = game.Company().GetDailyMarketFeedbackIds(false).First(i => i != -1);
            var row = pc.FeedbackRow(id)!;
            Assert.Equal("顾客反馈: " + row.content, game.World.TextAt(Option + "1/InfoText"));
            game.World.Click(Option + "1/Button1");
            Assert.Equal(row.optionA, game.World.TextAt(Select1 + UiPaths.Select1Confirm + "/Text"));
            var exp = game.Record().marketingDepartment.exp;
            // Option A sits on the confirm button and the other option on cancel, so the row's
            // correct option decides which one to click.
            game.World.Click(Select1 + (row.correctOption == 1 ? UiPaths.Select1Confirm : UiPaths.Select1Cancel));
            // Below 100 the result is the plain sum, and from 100 on it is 0. For example 40 + 10
            // gives Min(50, 99) = 50, and 95 + 10 gives Min(105, 0) = 0.
            Assert.Equal(Math.Min(exp + row.expReward, exp + row.expReward >= 100 ? 0 : 99), game.Record().marketingDepartment.exp);
            Assert.Equal(left - 1, game.Company().GetDailyMarketFeedbackCount());
            game.StepSeconds(0.5);
        }
        // The list closes by itself with the last item; nothing in the test closes it.
        Assert.Null(game.World.Find(List + "TitleText"));
        Assert.Equal("所有市场反馈已处理完毕！", game.World.TextAt(Toast + "/Text"));
    }

    [Fact]
    public void A_wrong_answer_costs_the_rows_penalty()
    {
        using var game = PhoneCompanyHarness.Founded(day: 4);
        var pc = BossPc(game);
        // One point of experience at level 2 is little enough for the penalty to push the
        // department down a level.
        var m = game.Record().marketingDepartment;
        (m.level, m.exp, m.totalBonusPercent) = (2, 1, 1);
        var ids = game.Company().GetDailyMarketFeedbackIds(false);
        var row = pc.FeedbackRow(ids[0])!;
        var panel = Game.UI.Kit.Ui.Rect(game.World.Get("MainUI/SecondSpaceCanvases").transform, "P", System.Numerics.Vector2.Zero, System.Numerics.Vector2.One);
        // The options are 1 and 2, so 3 minus the correct one is the wrong one.
        pc.ProcessFeedbackChoice(ids[0], 3 - row.correctOption, panel);
        // The loss carries over into the level below, which lends 100: 1 + 100 - penalty, so a
        // penalty of 5 would leave 96. The bonus percent falls along with the level.
        Assert.Equal((1, 101 - row.expPenalty, 0), (m.level, m.exp, m.totalBonusPercent));
        Assert.Contains("经验变化: -" + row.expPenalty, game.World.TextAt("MainUI/CanvasInfo6/InfoText"));
    }
}
