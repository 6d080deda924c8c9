/*
 * Plays the boss computer through its buttons in a running game world and checks texts, money,
 * lease days and the record. Tests start from AtBossFloor, which founds the company with a chosen
 * sum and enters the tower, and most then open a board by number: 1 for lease and purchase, 3 for
 * the account, 4 for the facilities. Lease days or account money are set before the board opens,
 * so that its first text already shows them. Each test owns its world and disposes it at the end.
 */
using Engine.UI;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;
using Game.VideoCompany.BossPc;

using static Game.Tests.VideoCompany.VideoCompanyHarness;

namespace Game.Tests.VideoCompany;

/// <summary>The boss PC as the player uses it on floor 3: the overview with the lease and the tower's purchase,
/// the account board's payout and debt, the facility board, and the renewal builder's life.</summary>
public class BossPcTests
{
    /// <summary>
    /// Reads whatever the notice label holds at the moment of the call, so call it after the tap
    /// whose message is wanted.
    /// </summary>
    private static string Notice(GameWorld g) => g.World.TextAt("MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText);

    /// <summary>
    /// The caller owns the returned world and must dispose it. The default million is enough for a
    /// renewal but below the five million that the tower's purchase asks for.
    /// </summary>
    private static GameWorld AtBossFloor(double money = 1_000_000)
    {
        var g = Founded(money: money);
        g.Enter();
        return g;
    }

    private static bool Interactable(GameWorld g, string path) => g.World.Get(path).GetComponent<Button>()!.interactable;

    [Fact]
    public void The_overview_shows_the_lease_and_the_buttons_open_renewal_and_the_conditions()
    {
        using var g = AtBossFloor();
        g.OpenBoard(1);
        Assert.True(g.World.Get(Board(1)).activeInHierarchy);
        Assert.False(g.World.Get(Board(2)).activeInHierarchy);
        var text = g.World.TextAt(Board(1) + "/Text");
        Assert.StartsWith("公司名声：0<color=#807C7C>（公司名声越高", text);
        Assert.EndsWith("\n\n剩余租期：<color=#FF0101><size=50>30</size></color> 天\n", text);
        g.Tap(Board(1) + "/BuyButton");
        // 500万 is 5,000,000 and the player holds 1,000,000, so the money condition reads unmet
        // beside the streamers' one.
        Assert.Equal("购买大楼条件：\n1. 所有主播达到S级（<color=#FF0101>未达成</color>）\n2. 资金达到500万（<color=#FF0101>未达成</color>）",
            g.World.TextAt("MainUI/" + UiPaths.CanvasInfo1 + "/InfoText"));
        // Asking for the conditions must buy nothing; a purchase would have turned the lease into
        // 199199.
        Assert.Equal(30, g.LeaseDays());
    }

    /// <summary>
    /// 1200 is the last count at which renewal is offered, so a renewed lease can read 1230, above
    /// the limit itself.
    /// </summary>
    [Theory]
    [InlineData(1200, true)]
    [InlineData(1201, false)]
    public void Renewal_is_offered_up_to_1200_days_left(int days, bool offered)
    {
        using var g = AtBossFloor();
        g.SetLease(days);
        g.OpenBoard(1);
        g.Tap(Board(1) + "/RentButton");
        Assert.Equal(offered, g.World.Get("MainUI/CanvasSelect4").activeInHierarchy);
        if (!offered) Assert.Equal(BossPowerControl.LeaseLongEnough, Notice(g));
        if (!offered) return;
        g.Tap("MainUI/CanvasSelect4/ButtonsGroup/Button1");
        Assert.Equal(days + 30, g.LeaseDays());
        // Thirty more days cost 200,000: 1,000,000 - 200,000 = 800,000.
        Assert.Equal(800_000, g.Player.getPlayerMoney());
        Assert.Contains("<size=50>" + (days + 30) + "</size>", g.World.TextAt(Board(1) + "/Text"));
    }

    [Fact]
    public void A_bought_tower_reads_for_good_and_neither_button_can_be_pressed()
    {
        using var g = AtBossFloor();
        // Ownership is set before the board opens, because the labels and the disabled buttons are
        // read right after opening.
        g.Player.BuyCompany(CompanyTypeIdent.CompanyVideo);
        g.OpenBoard(1);
        Assert.EndsWith("剩余租期：<color=#FF0101><size=50>永久</size></color>\n", g.World.TextAt(Board(1) + "/Text"));
        Assert.Equal(BossPowerControl.OwnedLabel, g.World.TextAt(Board(1) + "/BuyButton/Text"));
        Assert.Equal(BossPowerControl.NoRentLabel, g.World.TextAt(Board(1) + "/RentButton/Text"));
        Assert.False(Interactable(g, Board(1) + "/BuyButton"));
        Assert.False(Interactable(g, Board(1) + "/RentButton"));
    }

    /// <summary>
    /// The refund is days times 5000, as in 150 * 5000 = 750,000. The exception is 199199, the
    /// count an owned tower carries, which must pay nothing or owning would itself yield a refund.
    /// </summary>
    [Theory]
    [InlineData(150, 750_000)]
    [InlineData(1, 5000)]
    [InlineData(0, 0)]
    [InlineData(199199, 0)]
    public void Buying_the_tower_owns_it_for_good_and_refunds_5000_a_day_left(int days, double refund)
    {
        using var g = AtBossFloor(money: 0);
        // Called directly, so the conditions shown on the board play no part; starting from no
        // money makes the final balance equal the refund.
        g.World.Get(BossPc).GetComponent<BossPowerControl>()!.BuyCompanyVideo(days);
        Assert.Equal(199199, g.LeaseDays());
        Assert.True(g.Player.checkCompanyHasOwned(CompanyTypeIdent.CompanyVideo));
        Assert.Equal(refund, g.Player.getPlayerMoney());
    }

    [Theory]
    [InlineData(12000, false, 12000)]
    [InlineData(12000, true, 24000)]
    [InlineData(0, false, 0)]
    public void A_payout_pays_the_account_once_and_restarts_it(double account, bool doubled, double paid)
    {
        using var g = AtBossFloor(money: 1000);
        g.Record().gainsobj.accountMoney = account;
        g.OpenBoard(3);
        Assert.StartsWith("账户总额：" + account, g.World.TextAt(Board(3) + "/Text"));
        g.Tap(Board(3) + "/WithDrawButton");
        Assert.Equal(BossPowerControl.WithdrawQuestion, g.World.TextAt(AdBox + UiPaths.Select1Text));
        if (doubled)
        {
            g.Tap(AdBox + UiPaths.Select1AdButton);
            // The doubled payout comes some frames after the tap, so this waits until the balance
            // moves, for at most 20 * 5 = 100 frames.
            for (var i = 0; i < 20 && g.Player.getPlayerMoney() == 1000; i++) g.StepFrames(5);
        }
        else g.Tap(AdBox + UiPaths.Select1Confirm);
        Assert.Equal(1000 + paid, g.Player.getPlayerMoney());
        Assert.Equal(doubled ? BossPowerControl.WithdrawnDouble : BossPowerControl.Withdrawn, Notice(g));
        Assert.Equal(0, g.Record().gainsobj.accountMoney);
        // The save must be emptied too: an amount left there would return on loading and could be
        // paid out again.
        Assert.Equal(0, g.SavedRecord()!.gainsobj.accountMoney);
        Assert.StartsWith("账户总额：0\n", g.World.TextAt(Board(3) + "/Text"));
    }

    /// <summary>
    /// Exactly 5000 is enough and leaves zero. 4600 is only 400 short, yet money and debt both stay
    /// as they were; no partial payment is taken.
    /// </summary>
    [Theory]
    [InlineData(10_000, true)]
    [InlineData(5000, true)]
    [InlineData(4600, false)]
    [InlineData(1000, false)]
    public void A_debt_is_cleared_only_when_it_is_paid(double money, bool paid)
    {
        using var g = AtBossFloor(money: money);
        // A negative account is a debt, and the same withdraw button then asks the debt question
        // instead of the payout one.
        g.Record().gainsobj.accountMoney = -5000;
        g.OpenBoard(3);
        g.Tap(Board(3) + "/WithDrawButton");
        Assert.Equal(BossPowerControl.DebtQuestion, g.World.TextAt(AdBox + UiPaths.Select1Text));
        Assert.Equal("支付债务", g.World.TextAt(AdBox + UiPaths.Select1Confirm + "/Text"));
        g.Tap(AdBox + UiPaths.Select1Confirm);
        Assert.Equal(paid ? money - 5000 : money, g.Player.getPlayerMoney());
        Assert.Equal(paid ? 0 : -5000, g.Record().gainsobj.accountMoney);
        if (paid) Assert.Equal(BossPowerControl.DebtPaid, Notice(g));
        else Assert.NotEqual(BossPowerControl.DebtPaid, Notice(g));
    }

    [Fact]
    public void A_facility_button_opens_its_card_and_buying_pays_its_price()
    {
        using var g = AtBossFloor(money: 20_000);
        g.OpenBoard(4);
        var button = Board(4) + "/" + BossPcPaths.BossGroup + "/" + BossPcPaths.EquipmentsGroup + "/Button1";
        Assert.Equal("茶具", g.World.TextAt(button + "/Text"));
        g.Tap(button);
        Assert.Equal("茶具\n\n公司名声 +850", g.World.TextAt("MainUI/CanvasInfo5/NameText"));
        Assert.Equal("13780 购买", g.World.TextAt("MainUI/CanvasInfo5/BuyButton/Text"));
        g.Tap("MainUI/CanvasInfo5/BuyButton");
        Assert.Equal(20_000 - 13780, g.Player.getPlayerMoney());
    }

    [Fact]
    public void Leaving_the_tower_takes_the_renewal_builder_with_the_boss_pc()
    {
        using var g = AtBossFloor();
        // The canvas list is indexed by the enum's integer value.
        var rent = (int)CanvasTypeIdent.CanvasCompanyVideoBossRent;
        Assert.NotNull(g.UI.CanvasList[rent].UpdateCanvas);
        g.Leave();
        // The builder must go with the interior it serves, and entering again has to register it
        // anew.
        Assert.Null(g.UI.CanvasList[rent].UpdateCanvas);
        g.Enter();
        Assert.NotNull(g.UI.CanvasList[rent].UpdateCanvas);
    }
}
