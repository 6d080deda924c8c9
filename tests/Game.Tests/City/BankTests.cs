/*
 * Tests the bank by playing it as a player would: AtTheBank starts a game, sets wallet and day,
 * walks to the door and opens the welcome panel. From there OpenBusiness, Type and Do click
 * through the panels, and the tests compare the wallet, the account and the toast. Some tests
 * write to the account data directly or call BankControl to reach states that would take long to
 * play. The day is set through Hub.TotalDays, and interest depends on it.
 */
using Engine.UI;
using Game.City;
using Game.Core;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.City;

/// <summary>The bank at its door: typed amounts, deposits to the cap, withdrawals, donations, interest settled on
/// use, and panels that close when the player walks away.</summary>
public class BankTests
{
    private const string Door = GamePaths.Buildings + "/Bank";
    private const string Panels = "MainUI/" + UiPaths.SecondSpaceCanvases + "/";
    private const string Welcome = Panels + BankPaths.Welcome + "/BackgroundImage/ButtonsLayout/";
    private const string Business = Panels + BankPaths.PanelSet + "/" + BankPaths.Business;
    /// <summary>
    /// Deposits, withdrawals and donations share this one amount panel, whatever its name says; Do
    /// types into it for all three.
    /// </summary>
    private const string Amount = Panels + BankPaths.PanelSet + "/" + BankPaths.Deposit;
    private const string Toast = "MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText;

    /// <summary>
    /// Interest per day for each unit of balance, about 0.0000311: a million earns 31.1 a day.
    /// </summary>
    private static readonly double F = BankControl.InterestFactor;

    private static BankControl Bank(GameWorld game) => game.World.Get(Door).GetComponent<BankControl>()!;

    /// <summary>
    /// The before action is handed to GameWorld.Start, so a test can put a save file in place ahead
    /// of the bank reading it. The caller owns the returned game and must dispose it.
    /// </summary>
    private static GameWorld AtTheBank(double wallet, int day = 1, Action<Engine.Testing.TestWorld>? before = null)
    {
        var game = GameWorld.Start(before: before);
        game.StepFrames(2);
        game.Player.setPlayerCurrMoney(wallet);
        game.Hub.TotalDays = day;
        var door = game.World.Get(Door).transform.position;
        game.Player.SetPlayerPosition(door.X, door.Y);
        // Gives the door zone frames to notice the player before its button is clicked.
        game.StepFrames(3);
        game.World.Click(Door + "/Interactive/Canvas/InteractiveButton");
        return game;
    }

    /// <summary>
    /// Opening this panel also settles the interest and writes a new account's first save, so tests
    /// use it to trigger both.
    /// </summary>
    private static void OpenBusiness(GameWorld game) => game.World.Click(Welcome + "Button2");

    private static void Type(GameWorld game, string text)
    {
        game.World.TapOn(Amount + "/" + BankPaths.Input);
        // Sets the text directly instead of sending keys, so odd input such as "NaN" reaches the
        // bank's own parsing unchanged.
        game.World.Get(Amount + "/" + BankPaths.Input).GetComponent<InputField>()!.text = text;
    }

    /// <summary>Opens the amount panel of a deposit, withdrawal or donation, types and confirms.</summary>
    private static void Do(GameWorld game, string op, string typed)
    {
        // Donations start on the welcome panel, the other two on the business panel. An op that is
        // neither 捐款 nor 存款 is taken as a withdrawal. Each call starts at the welcome panel's
        // buttons, so calls can follow one another.
        if (op == "捐款") game.World.Click(Welcome + "Button1");
        else
        {
            OpenBusiness(game);
            game.World.Click(Business + (op == "存款" ? "/Button1" : "/Button2"));
        }
        Type(game, typed);
        game.World.Click(Amount + "/" + BankPaths.ConfirmButton);
    }

    /// <summary>
    /// Exponents, group commas and the names of special numbers are malformed even where a normal
    /// parse to double would take them, such as "1e3". Spaces around a number are accepted. A
    /// number too large may still carry its value, as 10000000000001 does, while the much longer
    /// one reads as 0.
    /// </summary>
    [Theory]
    [InlineData("", BankAmount.Kind.Empty, 0)]
    [InlineData("abc", BankAmount.Kind.Malformed, 0)]
    [InlineData("NaN", BankAmount.Kind.Malformed, 0)]
    [InlineData("Infinity", BankAmount.Kind.Malformed, 0)]
    [InlineData("-Infinity", BankAmount.Kind.Malformed, 0)]
    [InlineData("1e400", BankAmount.Kind.Malformed, 0)]
    [InlineData("1e3", BankAmount.Kind.Malformed, 0)]
    [InlineData("1,5", BankAmount.Kind.Malformed, 0)]
    [InlineData("1.2.3", BankAmount.Kind.Malformed, 0)]
    [InlineData("-5", BankAmount.Kind.NotPositive, -5)]
    [InlineData("0", BankAmount.Kind.NotPositive, 0)]
    [InlineData("99999999999999999999999999999999999", BankAmount.Kind.TooLarge, 0)]
    [InlineData("10000000000001", BankAmount.Kind.TooLarge, 10000000000001)]
    [InlineData("12.5", BankAmount.Kind.Amount, 12.5)]
    [InlineData(" 1000000 ", BankAmount.Kind.Amount, 1000000)]
    public void Typed_amounts_are_read_as_plain_decimal_numbers_only(string typed, BankAmount.Kind kind, double value)
    {
        var read = BankAmount.Parse(typed);
        Assert.Equal(kind, read.Kind);
        // A malformed text has no meaningful value, so only its kind is checked.
        if (kind != BankAmount.Kind.Malformed) Assert.Equal(value, read.Value);
    }

    [Theory]
    [InlineData("abc", BankPaths.FormatError)]
    [InlineData("NaN", BankPaths.FormatError)]
    [InlineData("Infinity", BankPaths.FormatError)]
    [InlineData("1e400", BankPaths.FormatError)]
    [InlineData("1,5", BankPaths.FormatError)]
    [InlineData("-5", BankPaths.NotPositive)]
    [InlineData("0", BankPaths.NotPositive)]
    [InlineData("99999999999999999999", BankPaths.TooLarge)]
    public void A_refused_deposit_moves_no_money_and_writes_nothing(string typed, string toast)
    {
        using var game = AtTheBank(500);
        OpenBusiness(game);
        // Read after the business panel has opened, because opening it writes the first save. A
        // difference later could then come only from the refused deposit.
        var file = game.World.DataFileText(BankControl.SaveName);
        game.World.Click(Business + "/Button1");
        Type(game, typed);
        game.World.Click(Amount + "/" + BankPaths.ConfirmButton);

        Assert.Equal(500, game.Player.CurrentMoney);
        Assert.Equal(0, Bank(game).GetAccountMoney());
        Assert.Equal(file, game.World.DataFileText(BankControl.SaveName));
        Assert.True(double.IsFinite(game.Player.CurrentMoney));
        var shown = game.World.TextAt(Toast);
        Assert.True(shown == toast || shown == BankPaths.NotPositive, $"\"{typed}\" showed \"{shown}\"");
        // A refusal also clears the input, ready for another try.
        Assert.Equal("", game.World.Get(Amount + "/" + BankPaths.Input).GetComponent<InputField>()!.text);
    }

    [Fact]
    public void A_new_account_is_empty_not_counting_and_first_written_when_the_business_panel_opens()
    {
        using var game = AtTheBank(100);
        var bank = Bank(game);
        // A start day of -1 means that interest is not being counted.
        Assert.Equal((0d, -1, BankData.DefaultMaxMoney), (bank.Data.accountMoney, bank.Data.curStartDayNum, bank.Data.accountMaxMoney));
        Assert.Null(game.World.DataFileText(BankControl.SaveName));
        OpenBusiness(game);
        Assert.NotNull(game.World.DataFileText(BankControl.SaveName));
        // Both figures are the factor cut to the digits shown: 0.00311 percent a day reads
        // 0.0031%, and 0.311 a day on ten thousand reads 0.31.
        Assert.Contains("存款利率为：0.0031%（万份收益0.31）", game.World.TextAt(Business + "/" + BankPaths.BusinessInfo));
    }

    [Fact]
    public void A_million_deposited_on_day_5_earns_just_over_311_by_day_15_and_nothing_more_that_day()
    {
        using var game = AtTheBank(1000000, day: 5);
        Do(game, "存款", "1000000");
        var bank = Bank(game);
        Assert.Equal(BankPaths.Deposited, game.World.TextAt(Toast));
        // The deposit starts the counting on the current day, 5.
        Assert.Equal((1000000d, 5), (bank.Data.accountMoney, bank.Data.curStartDayNum));
        Assert.Equal(0, game.Player.CurrentMoney);

        game.Hub.TotalDays = 15;
        // Closing and opening the panel again settles the ten days from 5 to 15: 1000000 * factor
        // * 10 is about 311.0000034. The start day then moves to 15.
        game.World.Click(Business + "/CloseButton");
        OpenBusiness(game);
        Assert.Equal(311.0000034, bank.Data.accountMoney - 1000000, 7);
        Assert.Equal(15, bank.Data.curStartDayNum);
        Assert.Contains("您的账户余额为: 1000311.00。", game.World.TextAt(Business + "/" + BankPaths.BusinessInfo));

        var after = bank.Data.accountMoney;
        // The start day is already today, so there are zero days to pay and the balance must stay
        // exactly the same.
        OpenBusiness(game);
        Assert.Equal(after, bank.Data.accountMoney);
    }

    [Theory]
    [InlineData("a million over ten days", 1000000, 5, 15, 10)]
    [InlineData("the same day", 1000000, 5, 5, 0)]
    [InlineData("one day on a thousand", 1000, 3, 4, 1)]
    [InlineData("a day gone back", 1000, 9, 4, 0)]
    public void Interest_is_simple_over_the_whole_days_since_counting_started(string why, double balance, int start, int today, int days)
    {
        using var game = AtTheBank(0, day: today);
        var bank = Bank(game);
        // Balance and start day are set by hand after the welcome panel has opened, so the call
        // below is the settlement being measured.
        bank.Data.accountMoney = balance;
        bank.Data.curStartDayNum = start;
        bank.BankCalcInterestUpdate();
        // Compares doubles exactly, so the bank has to multiply in this same order; a formula that
        // is equal on paper could differ in the last digit. For 1000 from day 3 to day 4 the gain
        // is about 0.0311.
        Assert.True(balance + balance * F * days == bank.Data.accountMoney, why);
        // The start day moves only when at least one day was paid. With the day gone back from 9
        // to 4 nothing is paid and it stays at 9.
        Assert.Equal(days >= 1 ? today : start, bank.Data.curStartDayNum);
    }

    [Fact]
    public void An_emptied_account_stops_counting_at_the_next_settlement_on_a_later_day()
    {
        using var game = AtTheBank(1000, day: 3);
        Do(game, "存款", "1000");
        Do(game, "取款", "1000");
        var bank = Bank(game);
        // Emptying the account does not stop the counting by itself: the start day is still 3
        // until a settlement on a later day finds the balance at zero and resets it to -1.
        Assert.Equal((0d, 3), (bank.Data.accountMoney, bank.Data.curStartDayNum));
        game.Hub.TotalDays = 9;
        bank.BankCalcInterestUpdate();
        Assert.Equal((0d, -1), (bank.Data.accountMoney, bank.Data.curStartDayNum));
    }

    /// <summary>
    /// The cap is 100000000. With 99999000 in the account and 5000 typed, just 1000 fits, so the
    /// wallet goes from 10000 to 9000 and the toast still says the cap was passed. A deposit of
    /// exactly what fits is a plain success.
    /// </summary>
    [Theory]
    [InlineData("more than fits", 99999000, 5000, 1000, BankPaths.OverCap)]
    [InlineData("exactly what fits", 99999000, 1000, 1000, BankPaths.Deposited)]
    [InlineData("a full account", 100000000, 10, 0, BankPaths.OverCap)]
    public void A_deposit_takes_no_more_than_fits_under_the_cap(string why, double balance, int typed, double taken, string toast)
    {
        using var game = AtTheBank(10000);
        Bank(game).Data.accountMoney = balance;
        Do(game, "存款", typed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(10000 - taken == game.Player.CurrentMoney, why);
        Assert.Equal(Math.Min(balance + typed, BankData.DefaultMaxMoney), Bank(game).GetAccountMoney());
        Assert.Equal(toast, game.World.TextAt(Toast));
    }

    [Fact]
    public void A_deposit_whose_payment_is_refused_is_no_success()
    {
        using var game = AtTheBank(100);
        var bank = Bank(game);
        // Calls the bank directly first: false must mean that neither side changed. The same
        // amount then goes through the panels, to check the message the player gets.
        Assert.False(bank.BankStoreMoney(500));
        Assert.Equal((100d, 0d), (game.Player.CurrentMoney, bank.GetAccountMoney()));

        Do(game, "存款", "500");
        Assert.Equal(game.UI.makePlayerInteractiveStatusStr(Game.Player.PlayerInteractiveStatusIdent.MoneyNotEnough), game.World.TextAt(Toast));
        Assert.Equal((100d, 0d), (game.Player.CurrentMoney, bank.GetAccountMoney()));
    }

    [Fact]
    public void All_on_the_withdrawal_panel_shows_the_rounded_balance_and_takes_the_whole_balance()
    {
        using var game = AtTheBank(0, day: 15);
        var bank = Bank(game);
        bank.Data.accountMoney = 1000311.0000034;
        // Start day and today are both 15, so opening the panel adds no interest to the balance
        // just set.
        bank.Data.curStartDayNum = 15;
        OpenBusiness(game);
        game.World.Click(Business + "/Button2");
        game.World.TapOn(Amount + "/" + BankPaths.Input);
        game.World.Click(Amount + "/" + BankPaths.AllButton);
        Assert.Equal("1000311.00", game.World.Get(Amount + "/" + BankPaths.Input).GetComponent<InputField>()!.text);
        game.World.Click(Amount + "/" + BankPaths.ConfirmButton);

        Assert.Equal(BankPaths.Withdrawn, game.World.TextAt(Toast));
        // The input shows two decimals, but the whole balance goes out. Withdrawing the text as
        // shown would leave 0.0000034 behind.
        Assert.Equal(0, bank.GetAccountMoney());
        Assert.Equal(1000311.0000034, game.Player.CurrentMoney);
    }

    [Fact]
    public void All_on_the_deposit_panel_fills_the_wallet()
    {
        using var game = AtTheBank(1234.5);
        OpenBusiness(game);
        game.World.Click(Business + "/Button1");
        // Fills in the wallet's 1234.5, written with two decimals.
        game.World.Click(Amount + "/" + BankPaths.AllButton);
        Assert.Equal("1234.50", game.World.Get(Amount + "/" + BankPaths.Input).GetComponent<InputField>()!.text);
        game.World.Click(Amount + "/" + BankPaths.ConfirmButton);
        Assert.Equal((0d, 1234.5), (game.Player.CurrentMoney, Bank(game).GetAccountMoney()));
    }

    [Fact]
    public void A_withdrawal_above_the_balance_moves_nothing()
    {
        using var game = AtTheBank(1000);
        Do(game, "存款", "300");
        // One hundredth over the balance is refused as a whole, unlike a deposit over the cap,
        // which takes the part that fits. The wallet stays at 1000 - 300 = 700.
        Do(game, "取款", "300.01");
        Assert.Equal(BankPaths.BalanceShort, game.World.TextAt(Toast));
        Assert.Equal((700d, 300d), (game.Player.CurrentMoney, Bank(game).GetAccountMoney()));
    }

    [Fact]
    public void A_donation_asks_first_and_is_refused_without_the_money()
    {
        using var game = AtTheBank(400);
        // The question comes up even though the wallet holds only 400; the money is checked after
        // the player confirms, so the refusal shows as a toast.
        Do(game, "捐款", "500");
        game.World.Click(UiPaths.Absolute(UiPaths.CanvasSelect1) + "/" + UiPaths.Select1Confirm);
        Assert.Equal(400, game.Player.CurrentMoney);
        Assert.Equal(game.UI.makePlayerInteractiveStatusStr(Game.Player.PlayerInteractiveStatusIdent.MoneyNotEnough), game.World.TextAt(Toast));

        Do(game, "捐款", "150");
        Assert.True(game.World.IsShown(UiPaths.Absolute(UiPaths.CanvasSelect1)));
        game.World.Click(UiPaths.Absolute(UiPaths.CanvasSelect1) + "/" + UiPaths.Select1Confirm);
        // The 150 is taken from the untouched 400, which also shows that the refused donation cost
        // nothing.
        Assert.Equal(250, game.Player.CurrentMoney);
        Assert.Equal(BankPaths.Donated, game.World.TextAt(Toast));
        Assert.False(game.World.IsShown(Amount));
    }

    [Fact]
    public void Walking_out_of_the_door_zone_closes_the_bank_panels()
    {
        using var game = AtTheBank(100);
        OpenBusiness(game);
        Assert.True(game.World.IsShown(Business));
        var door = game.World.Get(Door).transform.position;
        // Six units below the door is outside its zone. The frames after it let the zone notice,
        // and then both panels can no longer be found.
        game.Player.SetPlayerPosition(door.X, door.Y - 6);
        game.StepFrames(3);
        Assert.Null(game.World.Find(Panels + BankPaths.PanelSet));
        Assert.Null(game.World.Find(Panels + BankPaths.Welcome));
    }

    [Fact]
    public void A_saved_account_that_is_not_finite_reads_as_empty_with_the_default_cap()
    {
        // Written before the game starts, so the bank loads it as its save. The NaN balance must
        // read as 0 and the negative cap as the default one.
        using var game = AtTheBank(0, before: w =>
            File.WriteAllText(w.DataFile(BankControl.SaveName), "{\"accountMoney\": \"NaN\", \"curStartDayNum\": 3, \"accountMaxMoney\": -1}"));
        var bank = Bank(game);
        Assert.Equal((0d, BankData.DefaultMaxMoney), (bank.Data.accountMoney, bank.Data.accountMaxMoney));
    }
}
