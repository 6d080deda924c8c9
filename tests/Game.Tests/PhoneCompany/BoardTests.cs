/*
 * Covers what the boss PC shows and does about the lease, the purchase of the tower and the
 * company account. Board supplies the manager and an empty panel, one of the two update methods
 * fills that panel, and taps on its buttons then lead to a toast, a note or a choice panel. Tests
 * set the lease, money and account figures before the update, since the texts are built from them.
 * Outcomes are read from the player's money, the lease days, the saved record and the redrawn
 * text.
 */
using System.Numerics;
using Engine.Core;
using Game.PhoneCompany;
using Game.Player;
using Game.Tests.Harness;
using Game.UI.Kit;

namespace Game.Tests.PhoneCompany;

// The overview and finance boards of the boss PC, filled on a board object of their own.
public class BoardTests
{
    private const string BoardPath = PhoneCompanyHarness.Copies + "TestBoard/";
    private const string Toast = "MainUI/NoticeCanvasLite1/Text";
    private const string YesNo = "MainUI/CanvasSelect1/BackgroundImage/";
    private const string AdChoice = "MainUI/CanvasSelect1Ad/BackgroundImage/";
    private const string Renewal = PhoneCompanyHarness.Copies + "CanvasSelect4/";

    /// <summary>
    /// Uses the boss PC of the scene when there is one, and otherwise puts the manager on a new
    /// object. The panel's parent and name must agree with BoardPath, or the text and button
    /// lookups in this class find nothing.
    /// </summary>
    private static (CPBossPowerManager pc, GameObject board) Board(GameWorld game)
    {
        var pc = game.World.Find(PhoneCompanyHarness.BossPc)?.GetComponent<CPBossPowerManager>()
            ?? new GameObject("TestBossPc").AddComponent<CPBossPowerManager>();
        var board = Ui.Rect(game.World.Get("MainUI/SecondSpaceCanvases").transform, "TestBoard", Vector2.Zero, new Vector2(1200, 700));
        return (pc, board);
    }

    private static string Info(GameWorld game) => game.World.TextAt(BoardPath + "InfoText");

    [Fact]
    public void The_overview_shows_the_lease_and_the_days_figures()
    {
        using var game = PhoneCompanyHarness.Founded(leaseDays: 40);
        game.Hire(1, 1, ability: 100, salary: 30);
        game.Hire(3, 2, ability: 61, salary: 20);
        game.Record().companyFame = 25;
        var (pc, board) = Board(game);

        pc.CanvasOverViewUpdate(board);

        // The daily cost is the two salaries, 30 + 20 = 50, and the profit is 80 - 50 = 30.
        Assert.Equal("剩余租期：<color=#FF0101><size=50>40</size></color> 天\n\n公司名声: 25\n总日常收益: 80/天\n总日常开销: 50/天\n总日常利润: 30/天", Info(game));
        Assert.Equal("续租", game.World.TextAt(BoardPath + "ButtonsGroup/RentButton/Text"));
        Assert.Equal("买下大楼", game.World.TextAt(BoardPath + "ButtonsGroup/BuyButton/Text"));
    }

    [Fact]
    public void A_bought_tower_needs_no_rent_and_cannot_be_bought_again()
    {
        // PermanentRemainderDays is a marker for an owned tower, not a day count: the text shows a
        // word in its place and both buttons are locked.
        using var game = PhoneCompanyHarness.Founded(leaseDays: CompanyPhoneControl.PermanentRemainderDays);
        var (pc, board) = Board(game);
        pc.CanvasOverViewUpdate(board);

        Assert.StartsWith("剩余租期：<color=#FF0101><size=50>永久</size></color>\n", Info(game));
        Assert.Equal("已拥有大楼", game.World.TextAt(BoardPath + "ButtonsGroup/BuyButton/Text"));
        Assert.Equal("无需交租", game.World.TextAt(BoardPath + "ButtonsGroup/RentButton/Text"));
        Assert.False(game.World.Get(BoardPath + "ButtonsGroup/BuyButton").GetComponent<Engine.UI.Button>()!.interactable);
        Assert.False(game.World.Get(BoardPath + "ButtonsGroup/RentButton").GetComponent<Engine.UI.Button>()!.interactable);
    }

    /// <summary>
    /// The limit is inclusive: at 1200 days the renewal panel opens, at 1201 a toast says that
    /// enough time is left.
    /// </summary>
    [Theory]
    [InlineData(1201, false)]
    [InlineData(1200, true)]
    public void Renewal_is_offered_up_to_1200_days_left(int days, bool offered)
    {
        using var game = PhoneCompanyHarness.Founded(leaseDays: days);
        var (pc, board) = Board(game);
        pc.CanvasOverViewUpdate(board);

        game.Tap(BoardPath + "ButtonsGroup/RentButton");
        game.StepFrames(1);

        Assert.Equal(offered, game.World.IsShown(Renewal));
        // The panel on show is the one under Copies; the one directly under MainUI must stay
        // hidden.
        Assert.False(game.World.IsShown("MainUI/CanvasSelect4"));
        if (!offered) Assert.Equal("剩余租期时间足够长了。", game.World.TextAt(Toast));
    }

    /// <summary>
    /// Longer terms cost less per day: 20,000 for 30 days, about 18,889 for 90 and about 17,778 for
    /// 180. The starting 4,000,000 covers the dearest; button 2, for example, leaves 2,300,000 and
    /// 20 + 90 = 110 days.
    /// </summary>
    [Theory]
    [InlineData(1, 30, 600_000)]
    [InlineData(2, 90, 1_700_000)]
    [InlineData(3, 180, 3_200_000)]
    public void A_renewal_pays_its_price_and_adds_its_days(int button, int days, double price)
    {
        using var game = PhoneCompanyHarness.Founded(leaseDays: 20, money: 4_000_000);
        var (pc, board) = Board(game);
        pc.CanvasOverViewUpdate(board);
        game.Tap(BoardPath + "ButtonsGroup/RentButton");
        game.StepFrames(1);

        game.Tap(Renewal + "ButtonsGroup/Button" + button);
        game.StepFrames(1);

        Assert.Equal(4_000_000 - price, game.Player.getPlayerMoney());
        Assert.Equal(20 + days, game.Player.getCompanyRemainderDays(CompanyTypeIdent.CompanyPhone));
        Assert.Equal("续租成功！", game.World.TextAt(Toast));
        // The update method was called just once, before the payment, so the new day count proves
        // that the renewal redraws the board itself.
        Assert.Contains("<size=50>" + (20 + days) + "</size>", Info(game));
    }

    [Fact]
    public void A_renewal_without_a_lease_pays_nothing()
    {
        using var game = PhoneCompanyHarness.Founded(leaseDays: 20, money: 4_000_000);
        var (pc, _) = Board(game);
        game.Player.CloseCompany(CompanyTypeIdent.CompanyPhone);
        // Called directly because the lease is already closed. The price is passed as a negative
        // amount, and a missing lease must be noticed before any money moves.
        pc.ContinueRentCompanyButtonSet(CompanyTypeIdent.CompanyPhone, 30, -600_000);
        game.StepFrames(1);
        Assert.Equal(4_000_000, game.Player.getPlayerMoney());
        Assert.Equal("续租失败！请离开公司重新创办！", game.World.TextAt(Toast));
    }

    /// <summary>
    /// The comparison is strict: exactly 50,000,000 does not meet the condition, one more does. The
    /// phone sale stays unmet in both rows, so the button only lists the conditions and no money is
    /// taken.
    /// </summary>
    [Theory]
    [InlineData(50_000_000, "<color=#FF0101>未达成</color>")]
    [InlineData(50_000_001, "<color=#17B212>已达成</color>")]
    public void The_purchase_conditions_need_more_than_fifty_million(double money, string state)
    {
        using var game = PhoneCompanyHarness.Founded(money: money);
        var (pc, board) = Board(game);
        pc.CanvasOverViewUpdate(board);
        game.Tap(BoardPath + "ButtonsGroup/BuyButton");
        game.StepFrames(1);

        Assert.Equal("购买大楼条件：\n1. 出售一次总评分大于500的手机（<color=#FF0101>未达成</color>）\n2. 资金大于5000万（" + state + "）",
            game.World.TextAt("MainUI/CanvasInfo1/InfoText"));
        Assert.Equal(money, game.Player.getPlayerMoney());
    }

    /// <summary>
    /// Each day left is worth 10,000, so 37 days return 370,000. The permanent marker must return 0
    /// instead of being multiplied as if it were days. BuyCompany charges no price itself, as the
    /// balance only grows by the refund.
    /// </summary>
    [Theory]
    [InlineData(37, 370_000)]
    [InlineData(CompanyPhoneControl.PermanentRemainderDays, 0)]
    public void Buying_the_tower_refunds_the_days_left(int days, double refund)
    {
        using var game = PhoneCompanyHarness.Founded(leaseDays: days, money: 1_000);
        var (pc, _) = Board(game);
        pc.BuyCompany(days);
        Assert.Equal(1_000 + refund, game.Player.getPlayerMoney());
        Assert.Equal(CompanyPhoneControl.PermanentRemainderDays, game.Player.getCompanyRemainderDays(CompanyTypeIdent.CompanyPhone));
    }

    [Fact]
    public void Withdrawing_pays_the_balance_and_restarts_the_account_from_today()
    {
        using var game = PhoneCompanyHarness.Founded(day: 12, money: 100);
        var cp = game.Company();
        cp.Data.gainsObj.accountMoney = 2_500.5;
        cp.Data.gainsObj.lastStartDayNo = 12;
        var (pc, board) = Board(game);
        pc.CanvasFinanceBoardUpdate(board);
        Assert.Equal("公司账户余额：2500.50\n公司账户额度：100万\n", Info(game));

        game.Tap(BoardPath + "ButtonsGroup/WithDrawButton");
        game.StepFrames(1);
        Assert.Equal("是否提现全部金额？", game.World.TextAt(YesNo + "InteractiveText"));
        game.Tap(YesNo + "Button1");
        game.StepFrames(1);

        // The whole balance moves to the player: 100 + 2,500.5 = 2,600.5. The saved record must
        // show the emptied account and today, day 12, as its new start.
        Assert.Equal(2_600.5, game.Player.getPlayerMoney());
        Assert.Equal(0, game.SavedRecord().gainsObj.accountMoney);
        Assert.Equal(12, game.SavedRecord().gainsObj.startDayNo);
        Assert.Equal("恭喜！提现到账啦！", game.World.TextAt(Toast));
        Assert.Equal("公司账户余额：0.00\n公司账户额度：100万\n", Info(game));
    }

    [Theory]
    // The player cannot cover the debt: it stays; he can: it is paid and cleared.
    [InlineData(500, -800, 500, -800)]
    [InlineData(1_000, -800, 200, 0)]
    public void Paying_a_debt_clears_it_only_once_it_is_paid(double money, double debt, double moneyAfter, double accountAfter)
    {
        using var game = PhoneCompanyHarness.Founded(day: 12, money: money);
        var cp = game.Company();
        cp.Data.gainsObj.accountMoney = debt;
        cp.Data.gainsObj.lastStartDayNo = 12;
        // Saved up front because the unpaid row also expects -800 in the saved record, and
        // changing the data in memory does not write it there.
        cp.SaveCPData();
        var (pc, board) = Board(game);
        pc.CanvasFinanceBoardUpdate(board);

        game.Tap(BoardPath + "ButtonsGroup/WithDrawButton");
        game.StepFrames(1);
        Assert.Equal("是否观看广告还清负债？", game.World.TextAt(AdChoice + "InteractiveText"));
        Assert.Equal("支付债务", game.World.TextAt(AdChoice + "Button1/Text"));
        // Button1 pays from the player's own money instead of watching an advert. With 1,000 the
        // debt of 800 leaves 200; with 500 neither side may change.
        game.Tap(AdChoice + "Button1");
        game.StepFrames(1);

        Assert.Equal(moneyAfter, game.Player.getPlayerMoney());
        Assert.Equal(accountAfter, cp.Data.gainsObj.accountMoney);
        Assert.Equal(accountAfter, game.SavedRecord().gainsObj.accountMoney);
    }

    [Fact]
    public void A_limit_at_its_top_is_not_raised_again()
    {
        using var game = PhoneCompanyHarness.Founded();
        // 100,000,000 is the highest limit, so the button answers with a toast and must not open
        // the advert choice.
        game.Company().Data.gainsObj.maxAccountMoney = 100_000_000;
        var (pc, board) = Board(game);
        pc.CanvasFinanceBoardUpdate(board);
        game.Tap(BoardPath + "ButtonsGroup/ExpandAccountButton");
        game.StepFrames(1);
        Assert.Equal("账户额度已达最大。", game.World.TextAt(Toast));
        Assert.False(game.World.IsShown("MainUI/CanvasSelect1Ad"));
    }
}
