/*
 * Covers the rules for money, the three status values, the attributes and the sports draw, each on
 * a new game world. Two kinds of change are kept apart: methods that add a signed amount and
 * methods that set a value outright, and their bounds differ. The tests on money and status values
 * also read the stored preferences, since memory and storage must agree after a call. SetDirect,
 * Get and Key map the Stat enum to the matching members so one table can serve all three values.
 */
using Engine.Storage;
using Game.Player;
using Game.Tests.Harness;

namespace Game.Tests.Player;

public class MoneyAndStatusTests
{
    /// <summary>
    /// From 100, a price of 105 or 110 gets the softer refusal, while 120 is flatly refused, and so
    /// is a price of 1 with no money at all. Spending exactly everything is allowed. NaN and the
    /// infinities are rejected before they can reach the balance.
    /// </summary>
    [Theory]
    [InlineData(100, -105, PlayerInteractiveStatusIdent.MoneyBelowTenPercent, 100)]
    [InlineData(100, -110, PlayerInteractiveStatusIdent.MoneyBelowTenPercent, 100)]
    [InlineData(100, -120, PlayerInteractiveStatusIdent.MoneyNotEnough, 100)]
    [InlineData(0, -1, PlayerInteractiveStatusIdent.MoneyNotEnough, 0)]
    [InlineData(100, -100, PlayerInteractiveStatusIdent.OK, 0)]
    [InlineData(100, 25.5, PlayerInteractiveStatusIdent.OK, 125.5)]
    [InlineData(100, 0, PlayerInteractiveStatusIdent.OK, 100)]
    [InlineData(100, double.NaN, PlayerInteractiveStatusIdent.OutOfRange, 100)]
    [InlineData(100, double.PositiveInfinity, PlayerInteractiveStatusIdent.OutOfRange, 100)]
    [InlineData(100, double.NegativeInfinity, PlayerInteractiveStatusIdent.OutOfRange, 100)]
    public void Money_gate_pays_refuses_and_applies_the_ten_percent_rule(double money, double change, PlayerInteractiveStatusIdent expected, double after)
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.setPlayerCurrMoney(money);
        // The check runs first on the same balance and must give the same answer as the real
        // change, without changing anything itself.
        Assert.Equal(expected, p.checkPlayerMoney(change));
        Assert.Equal(expected, p.setPlayerMoney(change, false));
        Assert.Equal(after, p.getPlayerMoney());
        Assert.Equal(after.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), PlayerPrefs.GetString(PlayerPrefKeys.PlayerMoney, "no"));
    }

    [Fact]
    public void Daily_costs_may_take_money_below_zero_and_typed_amounts_that_are_not_money_are_refused()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.setPlayerCurrMoney(10);
        // The flag true lets a cost go through without cover: 10 - 50 = -40.
        Assert.Equal(PlayerInteractiveStatusIdent.OK, p.setPlayerMoney(-50, true));
        Assert.Equal(-40, p.getPlayerMoney());
        // Setting an amount outright refuses NaN and negative values, even though the balance
        // itself may be negative after daily costs.
        Assert.False(p.setPlayerCurrMoney(double.NaN));
        Assert.False(p.setPlayerCurrMoney(-5));
        Assert.Equal(-40, p.getPlayerMoney());
        Assert.Equal("-40.00", PlayerPrefs.GetString(PlayerPrefKeys.PlayerMoney, "no"));
    }

    /// <summary>
    /// Each row starts at -40. An income of 10 still leaves -30, and it must be accepted although
    /// the result is below zero; otherwise a player in debt could never earn a way out.
    /// </summary>
    [Theory]
    [InlineData("income smaller than the debt", 10, -30)]
    [InlineData("income that clears the debt", 50, 10)]
    public void Incomes_are_accepted_while_the_money_is_negative(string why, double income, double after)
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.setPlayerCurrMoney(10);
        p.setPlayerMoney(-50, true);
        Assert.Equal(PlayerInteractiveStatusIdent.OK, p.checkPlayerMoney(income));
        Assert.True(p.setPlayerMoney(income) == PlayerInteractiveStatusIdent.OK, why);
        Assert.Equal(after, p.getPlayerMoney());
    }

    [Theory]
    [InlineData("250.75", 250.75)]
    [InlineData("12,50", 100)]
    [InlineData("NaN", 100)]
    [InlineData("Infinity", 100)]
    [InlineData("", 100)]
    public void Stored_money_that_is_not_an_amount_starts_with_the_new_game_money(string stored, double expected)
    {
        // The text has to be stored before the world loads the player. A decimal comma, NaN,
        // Infinity or empty text gives the starting 100 and not an error.
        using var game = GameWorld.Start(before: _ => PlayerPrefs.SetString(PlayerPrefKeys.PlayerMoney, stored));
        Assert.Equal(expected, game.Player.getPlayerMoney());
    }

    public enum Stat { Satiety, Healthy, Mood }

    /// <summary>
    /// Satiety and mood may fall to -1, while health stops at 0; the top is 100 for all three. The
    /// int.MaxValue row guards against overflow: 50 plus that in plain int arithmetic wraps to a
    /// negative number, which would end at the lower bound instead of 100.
    /// </summary>
    [Theory]
    [InlineData(Stat.Satiety, 3, -10, -1)]
    [InlineData(Stat.Healthy, 3, -10, 0)]
    [InlineData(Stat.Mood, 3, -10, -1)]
    [InlineData(Stat.Satiety, 95, 20, 100)]
    [InlineData(Stat.Healthy, 95, 20, 100)]
    [InlineData(Stat.Mood, 95, 20, 100)]
    [InlineData(Stat.Satiety, 50, int.MaxValue, 100)]
    [InlineData(Stat.Healthy, 50, int.MinValue, 0)]
    [InlineData(Stat.Mood, -1, 0, -1)]
    public void Adding_to_a_status_value_stays_within_its_range_and_is_stored(Stat stat, int start, int change, int expected)
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        SetDirect(p, stat, start);
        switch (stat)
        {
            case Stat.Satiety: p.setPlayerSatiety(change, false); break;
            case Stat.Healthy: p.setPlayerHealthy(change, false); break;
            default: p.setPlayerMood(change, false); break;
        }
        Assert.Equal(expected, Get(p, stat));
        // The fallback -99 lies outside the three ranges, so a value that was never stored cannot
        // pass.
        Assert.Equal(expected, PlayerPrefs.GetInt(Key(stat), -99));
    }

    /// <summary>
    /// The setters treat low input differently. Satiety ignores 0 and below and keeps its 50,
    /// health turns -3 into 0, and mood accepts -1 as it is but turns -5 into 0. Above the maximum
    /// they agree on 100.
    /// </summary>
    [Theory]
    [InlineData(Stat.Satiety, 50, 0, 50)]
    [InlineData(Stat.Satiety, 50, -3, 50)]
    [InlineData(Stat.Satiety, 50, 1, 1)]
    [InlineData(Stat.Satiety, 50, 999, 100)]
    [InlineData(Stat.Healthy, 50, -3, 0)]
    [InlineData(Stat.Healthy, 50, 999, 100)]
    [InlineData(Stat.Mood, 50, -1, -1)]
    [InlineData(Stat.Mood, 50, -5, 0)]
    [InlineData(Stat.Mood, 50, 999, 100)]
    public void Setting_a_status_value_follows_its_own_bounds(Stat stat, int start, int value, int expected)
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        SetDirect(p, stat, start);
        switch (stat)
        {
            case Stat.Satiety: p.setPlayerCurrSatiety(value); break;
            case Stat.Healthy: p.setPlayerCurrHealthy(value); break;
            default: p.setPlayerCurrMood(value); break;
        }
        Assert.Equal(expected, Get(p, stat));
    }

    [Fact]
    public void A_change_with_a_notice_floats_its_word_and_signed_change_over_the_player()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        // A change of zero must stay silent.
        p.setPlayerHealthy(0, true);
        Assert.Empty(NoticeTexts(game));
        p.setPlayerSatiety(-10, true);
        p.setPlayerMood(5, true);
        Assert.Equal(["体力-10", "心情+5"], NoticeTexts(game));
        // The notices rise and remove themselves.
        game.StepSeconds(2f);
        Assert.Empty(NoticeTexts(game));
    }

    [Fact]
    public void No_consumption_modes_ignore_decreases_and_show_no_notice()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.EnterBuffMode(PlayerBuffModeIdent.NoConsumeSatietyMode);
        // Assigned directly, so the starting value does not depend on the methods the mode
        // affects.
        p.Satiety = 50;
        p.setPlayerSatiety(-5, true);
        p.setPlayerSatiety(0, true);
        // Setting 40 from 50 is also a decrease, so the mode blocks it just like the added -5;
        // setting 60 is an increase and goes through.
        p.setPlayerCurrSatiety(40);
        Assert.Equal(50, p.getPlayerSatiety());
        Assert.Empty(NoticeTexts(game));
        p.setPlayerCurrSatiety(60);
        Assert.Equal(60, p.getPlayerSatiety());
        p.ExitBuffMode(PlayerBuffModeIdent.NoConsumeSatietyMode);
        // The same decrease works again once the mode has ended: 60 - 5 = 55.
        p.setPlayerSatiety(-5, false);
        Assert.Equal(55, p.getPlayerSatiety());
    }

    [Fact]
    public void A_refused_purchase_changes_no_status_value_and_a_paid_one_applies_all_three()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        // The last argument is the price. It is settled before the status values are touched, so a
        // refusal must leave all four numbers at their start.
        Assert.Equal(PlayerInteractiveStatusIdent.MoneyNotEnough, p.setPlayerStatusData(10, 10, 10, -500));
        Assert.Equal((100, 100, 100, 100.0), (p.Satiety, p.Healthy, p.Mood, p.CurrentMoney));
        Assert.Empty(NoticeTexts(game));
        Assert.Equal(PlayerInteractiveStatusIdent.OK, p.setPlayerStatusData(-20, -5, -30, -12.5));
        Assert.Equal((80, 95, 70, 87.5), (p.Satiety, p.Healthy, p.Mood, p.CurrentMoney));
        Assert.Equal(3, NoticeTexts(game).Length);
    }

    [Fact]
    public void Attributes_stop_at_their_limits_and_raise_the_maxima_they_drive()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        // 9990 + 50 passes the limit and stops at 10000. The higher physique raises the satiety
        // maximum to 300, and satiety grows along with the maximum: 90 + 200 = 290.
        p.Data.attribute.Pphysique = 9990;
        p.Satiety = 90;
        p.setPlayerPhysiqueAttr(50);
        Assert.Equal(10000, p.getPlayerAttribute().Pphysique);
        Assert.Equal(300, p.getPlayerMaxSatiety());
        Assert.Equal(290, p.getPlayerSatiety());
        Assert.Equal(125, p.getPlayerMaxHealthy());
        Assert.Equal(300, PlayerPrefs.GetInt(PlayerPrefKeys.PlayerMaxSatiety, 0));
        // Adding the largest int at the limit must not wrap around to a negative attribute.
        p.setPlayerPhysiqueAttr(int.MaxValue);
        Assert.Equal(10000, p.getPlayerAttribute().Pphysique);

        p.setPlayerBasketBallAttr(600);
        p.setPlayerFishingLevelAttr(5000);
        p.setPlayerVideoCutAttr(5000);
        // Basketball, fishing and video cutting each have their own limit, so oversized gains end
        // at 500, 999 and 1000.
        Assert.Equal((500, 999, 1000), (p.getPlayerAttribute().basketball, p.getPlayerAttribute().fishingLevel, p.getPlayerAttribute().videoCut));
        Assert.True(p.CheckVideoCutAttrHasFull());

        // The video cutting limit can itself be raised, but only to 10000: 9800 + 500 is cut back
        // to that.
        p.Data.attribute.videoCutMax = 9800;
        Assert.Equal(10000, p.IncreaseVideoCutAttrMax(500));
        Assert.True(p.CheckIfVideoCutAttrUpperLitmit());
    }

    [Fact]
    public void The_sports_pool_answers_outcomes_zero_to_four_mostly_zero()
    {
        using var game = GameWorld.Start();
        var counts = new int[5];
        // The array has five places, so an outcome outside 0 to 4 fails with an index error.
        for (var i = 0; i < 2000; i++) counts[game.Player.GenSportsResult()]++;
        // The draw is random, so the order of frequencies is compared over 2000 tries instead of
        // exact counts.
        Assert.True(counts[0] > counts[1] && counts[1] > counts[2] && counts[2] > counts[4]);
        Assert.Equal(2000, counts.Sum());
    }

    /// <summary>
    /// Returns the texts in child order, which is why a test can compare them as a list. Inactive
    /// notices are included and no layout is needed; destroyed ones are left out.
    /// </summary>
    internal static string[] NoticeTexts(GameWorld game) =>
        Enumerable.Range(0, game.Player.transform.childCount)
            .Select(i => game.Player.transform.GetChild(i).gameObject)
            .Where(c => !c.IsDestroyed && c.GetComponent<NoticeCanvasTempBehaviour>() is not null)
            .Select(c => c.GetComponentInChildren<Engine.UI.Text>(includeInactive: true)!.text)
            .ToArray();

    /// <summary>
    /// Assigns the value without going through the methods under test, so a case can begin at a
    /// value such as a mood of -1.
    /// </summary>
    private static void SetDirect(MainCharacterControl p, Stat s, int v)
    {
        if (s == Stat.Satiety) p.Satiety = v;
        else if (s == Stat.Healthy) p.Healthy = v;
        else p.Mood = v;
    }

    private static int Get(MainCharacterControl p, Stat s) =>
        s == Stat.Satiety ? p.getPlayerSatiety() : s == Stat.Healthy ? p.getPlayerHealthy() : p.getPlayerMood();

    private static string Key(Stat s) =>
        s == Stat.Satiety ? PlayerPrefKeys.PlayerSatiety : s == Stat.Healthy ? PlayerPrefKeys.PlayerHealthy : PlayerPrefKeys.PlayerMood;
}
