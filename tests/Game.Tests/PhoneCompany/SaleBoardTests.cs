/*
 * Drives the sale of a phone through the company PC's panels and checks the result in both the UI
 * text and the company record. Ready builds a staffed company with a finished phone, Sell taps
 * from the product board to the result panel, and the tests continue from there: collecting,
 * selling again, or being refused. Board paths and OpenBoard come from the statically imported
 * ResearchBoardTests, and refusal notes are read through AssemblyBoardTests. Tap order matters,
 * because a panel has to be opened before its buttons are tapped.
 */
using Game.Core;
using Game.PhoneCompany;
using Game.Tests.Harness;
using P = Game.PhoneCompany.CPBossPcPaths;
using static Game.Tests.PhoneCompany.ResearchBoardTests;

namespace Game.Tests.PhoneCompany;

public class SaleBoardTests
{
    private const string Product = Station + P.ProductBoard + "/";
    public const string SalePanel = PhoneCompanyHarness.Copies + "CanvasInfo9/BackImage/";
    public const string ResultPanel = PhoneCompanyHarness.Copies + "CanvasInfo10/BackImage/";
    public const string Confirm = "MainUI/CanvasSelect1/BackgroundImage/Button1";

    /// <summary>Every station of the three departments staffed and the best debug phone assembled; saved.</summary>
    internal static void ReadyToSell(GameWorld game)
    {
        // Departments and stations are numbered from 1, so the two loops fill 3 x 12 = 36
        // stations.
        for (var d = 1; d <= 3; d++)
            for (var s = 1; s <= 12; s++) game.Hire(d, s, ability: 130, quality: 3);
        game.Company().debugCPDevOk(111);
        // Saves explicitly, so that the staff and phone set up here are on disk too, and not just
        // in memory.
        game.Company().SaveCPData();
    }

    /// <summary>From the product board: the sale panel, "出售产品", the confirmation and the busy second after it.</summary>
    internal static void Sell(GameWorld game)
    {
        OpenBoard(game, 2);
        game.Tap(Product + "ButtonsGroup/Button1");
        game.Tap(SalePanel + "ButtonsGroup/Button1");
        game.Tap(Confirm);
        // Steps past the busy second that follows the confirmation, so callers can check the
        // result panel as soon as Sell returns.
        game.StepSeconds(1.2);
    }

    /// <summary>
    /// Pass a folder when a second world must later load the same save. The caller owns both the
    /// returned world and the folder.
    /// </summary>
    private static GameWorld Ready(string? folder = null)
    {
        var game = PhoneCompanyHarness.Founded(dataFolder: folder);
        game.EnterFloor(10);
        ReadyToSell(game);
        return game;
    }

    [Fact]
    public void An_incomplete_phone_is_not_offered_for_sale()
    {
        using var game = PhoneCompanyHarness.Founded();
        game.EnterFloor(10);
        for (var d = 1; d <= 3; d++)
            for (var s = 1; s <= 12; s++) game.Hire(d, s);
        // Full staffing rules out missing staff as the reason for the refusal. With just the
        // screen installed, the note must list one configured part and three missing ones.
        game.Company().InstallScreen(1);
        OpenBoard(game, 2);

        game.Tap(Product + "ButtonsGroup/Button1");

        Assert.Equal("手机方案未配置齐全，无法出售！\n正面屏幕: <color=#55A900>已配置</color>\n背面外壳: <color=#F60500>未配置</color>"
            + "\n内部器件: <color=#F60500>未配置</color>\n软件APP: <color=#F60500>未配置</color>", AssemblyBoardTests.NoteText(game));
        Assert.False(game.World.IsShown(SalePanel));
    }

    [Fact]
    public void A_confirmed_sale_is_paid_into_the_account_at_once_and_a_quit_keeps_it()
    {
        // The GUID keeps concurrent or repeated runs from loading each other's save.
        var folder = Path.Combine(Path.GetTempPath(), "lifecity-sale-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared outside the using block, because the amount must outlive the first world to
            // be compared with the reloaded one.
            double gains;
            using (var game = Ready(folder))
            {
                Sell(game);

                Assert.True(game.World.IsShown(ResultPanel + "ResultText"));
                gains = game.Record().gainsObj.accountMoney;
                Assert.True(gains > 0);
                // The result text is compared with the whole account balance, which works because
                // the account holds nothing before this sale.
                Assert.Contains("共赚得 <size=48><color=#0A6600>" + gains.ToString("#0.00", System.Globalization.CultureInfo.InvariantCulture),
                    game.World.TextAt(ResultPanel + "ResultText"));
                Assert.Equal(10, game.Record().lastSellDay);
            }
            // The first world is already disposed here, so these values can come from nowhere but
            // the data folder.
            using var again = GameWorld.Start(dataFolder: folder);
            again.StepFrames(2);
            Assert.Equal(gains, again.Record().gainsObj.accountMoney);
            Assert.Equal(10, again.Record().lastSellDay);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Theory]
    [InlineData("collected", false, 1.0)]
    [InlineData("after the video", true, 1.2)]
    public void Collecting_closes_the_result_and_a_video_adds_a_fifth(string why, bool video, double factor)
    {
        using var game = Ready();
        Sell(game);
        var gains = game.Record().gainsObj.accountMoney;

        game.Tap(ResultPanel + (video ? "ButtonsGroup/AdButton" : "ButtonsGroup/ConfirmButton"));
        game.StepSeconds(0.5);

        Assert.False(game.World.IsShown(ResultPanel + "ResultText"), why);
        // The cast mirrors single-precision arithmetic: 1.2f widens to about 1.2000000477, so
        // 16800 becomes about 20160.0008 instead of 20160. At six decimals a plain 1.2 would not
        // match.
        Assert.Equal(gains * (double)(float)factor, game.Record().gainsObj.accountMoney, 6);
    }

    [Fact]
    public void A_second_sale_on_the_same_day_is_refused()
    {
        using var game = Ready();
        Sell(game);
        game.Tap(ResultPanel + "ButtonsGroup/ConfirmButton");
        // Read after collecting, so that any change seen later could come from the second attempt
        // alone.
        var money = game.Record().gainsObj.accountMoney;
        OpenBoard(game, 2);
        game.Tap(Product + "ButtonsGroup/Button1");

        game.Tap(SalePanel + "ButtonsGroup/Button1");

        Assert.Equal(CPBossPowerManager.SoldTodayText, AssemblyBoardTests.NoteText(game));
        // The refusal leaves the sale panel open behind the note.
        Assert.True(game.World.IsShown(SalePanel + "ButtonsGroup/Button1"));
        Assert.Equal(money, game.Record().gainsObj.accountMoney);
    }

    [Fact]
    public void A_sale_the_account_could_not_hold_is_not_made()
    {
        using var game = Ready();
        var account = game.Record().gainsObj;
        // Leaves room for just 100, less than this phone earns, so the sale must be refused whole
        // instead of being paid in part.
        account.accountMoney = account.maxAccountMoney - 100;
        OpenBoard(game, 2);
        game.Tap(Product + "ButtonsGroup/Button1");

        game.Tap(SalePanel + "ButtonsGroup/Button1");

        Assert.Equal(CPBossPowerManager.AccountTooFullText, AssemblyBoardTests.NoteText(game));
        // A refused sale must not use up the day's one sale.
        Assert.False(game.Company().CheckTodayHasSell());
        Assert.Equal(account.maxAccountMoney - 100, game.Record().gainsObj.accountMoney);
    }

    [Fact]
    public void The_sale_panel_shows_the_scores_popularity_and_range()
    {
        using var game = Ready();
        OpenBoard(game, 2);

        game.Tap(Product + "ButtonsGroup/Button1");

        var q = game.Company().MakeSaleQuote();
        Assert.Equal("产品出售", game.World.TextAt(SalePanel + "TitleText"));
        // The 75%-100% range is the one without a marketing bonus, so this also pins the bonus of
        // the Ready setup at zero.
        Assert.EndsWith("评分: " + q.TotalScore + "\n\n当前出售利润浮动范围: 75%-100%", game.World.TextAt(SalePanel + "InfoText"));
        Assert.StartsWith("手机本体人气: " + q.TotalScore, game.World.TextAt(SalePanel + "AttrText"));
        Assert.Equal("加成明细", game.World.TextAt(SalePanel + "ButtonsGroup/Button3/Text"));
        Assert.Equal(2, game.World.Get(SalePanel + "ButtonsGroup/Button3").transform.GetSiblingIndex());
    }

    /// <summary>
    /// The bonus shifts both ends of the range: 75 + 5 = 80 and 100 + 5 = 105. At zero the coloured
    /// bonus line is left out.
    /// </summary>
    [Theory]
    [InlineData("no bonus", 0, "\n\n当前出售利润浮动范围: 75%-100%")]
    [InlineData("bonus 5", 5, "\n\n当前出售利润浮动范围: 80%-105%\n<color=#3865FF>市场部加成 +5%</color>")]
    public void The_profit_range_follows_the_marketing_bonus(string why, int bonus, string text)
    {
        Assert.True(text == CPBossPowerManager.SaleRangeText(bonus), why);
    }
}
