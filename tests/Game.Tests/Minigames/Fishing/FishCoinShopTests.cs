/*
 * Drives the shop the way a player does, by clicking a row, then the trade dialog's buttons, and
 * reads the outcome from the notice, the player's money, the fishing data and the saved files.
 * OpenShop puts the player at sea with chosen coins and level and opens the shop; Confirm carries
 * one row through the dialog. Button1 sells coins for money and Button2 buys them back, both
 * against one daily quota, while the later rows sell the voucher and the gem boxes.
 */
using Game.Core;
using Game.Items;
using Game.Minigames;

namespace Game.Tests.Minigames.Fishing;

/// <summary>The fish-coin shop through its rows and the trade dialog: the shared daily quota with its one advert
/// reset a real day, the exchange rate of purple gems, the once-a-day voucher and the gem boxes.</summary>
public class FishCoinShopTests
{
    private const string Rows = FishingHarness.Dialogs + "CanvasBuyGoods2/ScrollRect/GoodBackImage/";
    private const string TradeText = FishingHarness.Trade + "NumText";

    /// <summary>
    /// Coins and level are written straight into the fishing data before the shop button is
    /// clicked, so the shop opens on them. The ferry takes its fare of 50 out of the given money
    /// first: 100000 becomes 99950, which the expected sums below build on.
    /// </summary>
    private static FishingHarness OpenShop(double money = 100000, double coins = 0, int level = 1)
    {
        var h = FishingHarness.AtSea(money);
        h.Sea.Data.sumFishCoin = coins;
        h.Sea.Data.fishingLevel = level;
        h.Click(FishingHarness.Panel + FishingPaths.ShopButton);
        return h;
    }

    /// <summary>
    /// Without max the dialog's starting amount is traded, which is 1 for the coin rows.
    /// </summary>
    private static void Confirm(FishingHarness h, string row, bool max = true)
    {
        h.Click(Rows + row);
        if (max) h.Click(FishingHarness.Trade + "ButtonLayoutGroup/ButtonMax");
        h.Click(FishingHarness.Trade + "ConfirmButton");
    }

    [Fact]
    public void Both_directions_share_the_day_s_quota_of_2000_a_level()
    {
        // Level 3 gives a quota of 3 x 2000 = 6000. Selling 4000 coins brings the money from 99950
        // to 103950 and leaves 2000 of quota, so buying stops at 2000 although the money would
        // cover far more.
        using var h = OpenShop(coins: 4000.5, level: 3);
        h.Click(Rows + "Button1");
        Assert.StartsWith("可购买数量: 4000,", h.Game.World.TextAt(TradeText));
        h.Click(FishingHarness.Trade + "ButtonLayoutGroup/ButtonMax");
        h.Click(FishingHarness.Trade + "ConfirmButton");
        Assert.Equal("兑换成功！", h.Notice);
        Assert.Equal(103950, h.Game.Player.getPlayerMoney());
        Assert.Equal(0.5, h.Sea.Data.sumFishCoin, 6);
        h.Click(Rows + "Button2");
        Assert.StartsWith("可购买数量: 2000,", h.Game.World.TextAt(TradeText));
        h.Click(FishingHarness.Trade + "ButtonLayoutGroup/ButtonMax");
        h.Click(FishingHarness.Trade + "ConfirmButton");
        Assert.Equal(101950, h.Game.Player.getPlayerMoney());
        Assert.Equal(2000.5, h.Sea.Data.sumFishCoin, 6);
        Assert.Contains("今日鱼币兑换额度: 0\n", h.Text(FishingPaths.AttrText));
    }

    [Fact]
    public void Selling_offers_only_whole_coins()
    {
        using var h = OpenShop(coins: 5.9);
        h.Click(Rows + "Button1");
        // The comma belongs to the check: it rules out 5.9 and 50, which also start with 5.
        Assert.StartsWith("可购买数量: 5,", h.Game.World.TextAt(TradeText));
    }

    [Fact]
    public void A_used_up_quota_can_be_cleared_once_by_a_video_and_comes_back_the_next_real_day()
    {
        var today = new DateTime(2026, 12, 26, 15, 0, 0, DateTimeKind.Local);
        using var h = OpenShop(coins: 5000);
        // The lambda captures the variable, so assigning today further down moves the game's clock
        // as well.
        Utils.Clock = () => today;
        // Stamped after the clock is set, so that the quota used below belongs to the test's own
        // day.
        h.Sea.Data.LastMoneyTransDay = FishingGameControl.TodayText();
        Confirm(h, "Button1");
        Assert.Equal(2000, h.Sea.Data.CurDayMoneyTransUse);
        // With all 2000 used, the row opens the advert question in place of the trade dialog.
        h.Click(Rows + "Button1");
        Assert.True(h.Game.World.IsShown("MainUI/CanvasSelect1Ad"));
        Assert.Equal(FishCoinShopControl.QuotaQuestion, h.Game.World.TextAt("MainUI/CanvasSelect1Ad/BackgroundImage/InteractiveText"));
        h.Click("MainUI/CanvasSelect1Ad/BackgroundImage/AdButton");
        h.Game.StepFrames(10);
        Assert.Equal(FishCoinShopControl.QuotaClearedText, h.Notice);
        Assert.Equal(0, h.Sea.Data.CurDayMoneyTransUse);
        Confirm(h, "Button1");
        // The second sale used the cleared quota up too, and 1000 coins are left. The advert has
        // been spent for the day, so the row now answers with a notice.
        h.Click(Rows + "Button2");
        Assert.Equal(FishCoinShopControl.QuotaShortText, h.Notice);
        // Half past midnight is just 9.5 hours later, which shows that the quota follows the
        // calendar date and not 24 elapsed hours.
        today = today.AddDays(1).Date.AddHours(0.5);
        h.Click(Rows + "Button2");
        Assert.StartsWith("可购买数量: 2000,", h.Game.World.TextAt(TradeText));
        Assert.Equal(0, h.Sea.GetCleanTransQuotaTime());
    }

    [Fact]
    public void No_whole_coin_is_short_of_coins_not_of_quota()
    {
        using var h = OpenShop(coins: 0.5);
        h.Click(Rows + "Button1");
        Assert.Equal(FishingGameControl.CoinShortText, h.Notice);
        // The Trade constant ends in a slash so that child names can be appended; the dialog's own
        // path has none.
        Assert.False(h.Game.World.IsShown(FishingHarness.Trade.TrimEnd('/')));
    }

    [Fact]
    public void A_purple_gem_of_level_10_sells_and_buys_at_1_10()
    {
        using var h = OpenShop(money: 1000, coins: 100);
        h.Sea.Data.fishingRodData.gemSlotsList[0] = new GemSlotData { color = 4, level = 10 };
        Assert.Equal("1.10", h.Sea.FishCoinMoneyValueText());
        // The gem was set while the shop was open, so the shop is closed and opened again before
        // its rows are used.
        h.Click(FishingHarness.Dialogs + "CanvasBuyGoods2/CloseButton");
        h.Click(FishingHarness.Panel + FishingPaths.ShopButton);
        h.Click(Rows + "Button1");
        Assert.StartsWith("把鱼币兑换成金钱(1:1.10)", h.Game.World.TextAt(FishingHarness.Trade + "DescImage/DescText"));
        h.Click(FishingHarness.Trade + "ButtonLayoutGroup/ButtonMax");
        h.Click(FishingHarness.Trade + "ConfirmButton");
        // 1000 less the fare of 50 is 950, and 100 coins at 1.10 add 110. Buying one coin back
        // then costs the same 1.10, giving 1058.90.
        Assert.Equal(1060, h.Game.Player.getPlayerMoney(), 4);
        Confirm(h, "Button2", max: false);
        Assert.Equal(1058.9, h.Game.Player.getPlayerMoney(), 4);
        Assert.Equal(1, h.Sea.Data.sumFishCoin);
    }

    [Theory]
    [InlineData("no purple", 0, "1")]
    [InlineData("purple level 1", 1, "1.01")]
    public void The_rate_reads_1_until_a_purple_gem_lifts_it(string why, int level, string text)
    {
        // The rate is read from the fishing data alone, so the player need not sail. Level 0
        // leaves the slots as they are, and the gem goes into the third slot here, unlike the
        // first slot used above.
        using var h = FishingHarness.AtSea(sail: false);
        if (level > 0) h.Sea.Data.fishingRodData.gemSlotsList[2] = new GemSlotData { color = 4, level = level };
        Assert.True(text == h.Sea.FishCoinMoneyValueText(), why);
    }

    [Fact]
    public void The_voucher_sells_once_a_day_for_10000_coins_into_the_bag()
    {
        using var h = OpenShop(coins: 25000);
        var before = h.Game.Player.getItemRestNum((int)ItemIdent.ADRepV);
        Confirm(h, "Button3");
        Assert.Equal(FishCoinShopControl.VoucherDoneText, h.Notice);
        Assert.Equal(15000, h.Sea.Data.sumFishCoin);
        // The rest number is the room left for more of the item, so it falls by one when a voucher
        // is gained.
        Assert.Equal(before - 1, h.Game.Player.getItemRestNum((int)ItemIdent.ADRepV));
        h.Click(Rows + "Button3");
        Assert.Equal(FishCoinShopControl.SoldOutText, h.Notice);
        Assert.Equal(15000, h.Sea.Data.sumFishCoin);
    }

    public enum VoucherBlock { BagFull, VouchersAtLimit, CoinsShort }

    /// <summary>
    /// 9999 is one coin below the price, while 25000 leaves the bag or the limit as the sole
    /// obstacle.
    /// </summary>
    [Theory]
    [InlineData(VoucherBlock.BagFull, 25000, "背包满啦！")]
    [InlineData(VoucherBlock.VouchersAtLimit, 25000, "已经拥有，或持有数量达到上限")]
    [InlineData(VoucherBlock.CoinsShort, 9999, FishingGameControl.CoinShortText)]
    public void A_voucher_that_cannot_be_had_costs_nothing_and_says_why(VoucherBlock block, double coins, string notice)
    {
        using var h = OpenShop(coins: coins);
        var p = h.Game.Player;
        var voucher = (int)ItemIdent.ADRepV;
        if (block == VoucherBlock.BagFull) Player.GoodsTests.FillBag(p, voucher);
        if (block == VoucherBlock.VouchersAtLimit) Assert.True(p.MyBag.addItem(voucher, p.GetItemMaxOwnedNum(voucher)));
        // Counted after the setup, which may itself have added vouchers.
        var held = p.getBagItemButtonData(voucher).num;
        Confirm(h, "Button3");
        Assert.Equal(notice, h.Notice);
        Assert.Equal(coins, h.Sea.Data.sumFishCoin);
        Assert.Equal(held, p.getBagItemButtonData(voucher).num);
        // A refused purchase must not use up the day's voucher, neither in memory nor in the saved
        // file, which may not exist yet.
        Assert.True(h.Sea.getBuyADRepRestVTime());
        Assert.DoesNotContain("\"BuyADRepVCnt\": 1", h.Game.World.DataFileText(FishingGameControl.FishingDataFileName) ?? "");
    }

    [Fact]
    public void Buying_coins_with_money_may_pass_the_coin_cap()
    {
        using var h = OpenShop(money: 100000, coins: FishingGameControl.FishCoinCap - 10);
        Confirm(h, "Button2", max: false);
        Assert.Equal(FishingGameControl.FishCoinCap - 9, h.Sea.Data.sumFishCoin);
        // Called without the dialog, from 9 below the cap: 20 more coins end 11 above it, with
        // nothing cut off.
        h.Sea.TransMoneyToFishCoin(20);
        Assert.Equal(FishingGameControl.FishCoinCap + 11, h.Sea.Data.sumFishCoin);
    }

    [Fact]
    public void A_hundred_basic_boxes_give_a_hundred_gems_of_levels_1_to_3()
    {
        using var h = OpenShop(coins: 10050);
        Confirm(h, "Button4");
        Assert.Equal(FishCoinShopControl.BoxDoneText, h.Notice);
        // At 100 coins a box, 10050 coins pay for 100 boxes and leave 50.
        Assert.Equal(50, h.Sea.Data.sumFishCoin);
        // Counts the gems over 6 colours and levels 1 to 10, so a gem of too high a level would
        // show up in the check below.
        var all = Enumerable.Range(0, 6).SelectMany(c => Enumerable.Range(1, 10).Select(l => (l, n: h.Gems.Count(c, l)))).ToList();
        Assert.Equal(100, all.Sum(x => x.n));
        Assert.All(all.Where(x => x.l > 3), x => Assert.Equal(0, x.n));
        Assert.True(h.Game.World.IsShown(FishingHarness.Dialogs + "CanvasGrid2/ButtonList/ButtonGroup/Button10"));
        Assert.Contains("\"nums\"", h.Game.World.DataFileText(FishingGemControl.DataFileName));
    }

    [Fact]
    public void Boxes_short_of_coins_give_nothing()
    {
        using var h = OpenShop(coins: 150);
        h.Click(Rows + "Button5");
        h.Click(FishingHarness.Trade + "ConfirmButton");
        Assert.Equal(FishingGameControl.CoinShortText, h.Notice);
        Assert.Equal(150, h.Sea.Data.sumFishCoin);
        // Null means that the gem file was never written, so the refusal came before any gem was
        // stored.
        Assert.Null(h.Game.World.DataFileText(FishingGemControl.DataFileName));
    }
}
