/*
 * Checks the rod and the gems through the panels a player would click, with direct calls to h.Sea
 * and h.Gems where only the starting state matters. Gems are stocked with TakeOffGem, which adds
 * one to the warehouse, and are placed in the rod by InlayGem or by picking a warehouse cell and
 * confirming. Their effects are then read back as cast time, star weights, coin value or stock.
 * The rod counts its slots from 0 in the data and from 1 in the panel, so RodSlot(1) shows
 * gemSlotsList[0].
 */
using Game.Minigames;
using Game.UI;

namespace Game.Tests.Minigames.Fishing;

/// <summary>The rod panel (upgrades, the gem slots and their effects on the cast and the catch draw) and the gem
/// warehouse (merging, converting, selling).</summary>
public class RodAndGemTests
{
    /// <summary>
    /// The prefixes end in a slash for appending child names; where a panel itself is asked for,
    /// the slash is trimmed off.
    /// </summary>
    private const string P = FishingHarness.Panel;
    private const string Warehouse = P + FishingPaths.GemCanvas + "/";
    private const string Info = P + FishingPaths.GemInfo + "/";
    private const string Count = P + FishingPaths.GemCount + "/";
    private const string YesNo = "MainUI/" + UiPaths.CanvasSelect1 + "/";
    private const string AdQuestion = "MainUI/CanvasSelect1Ad/";

    /// <summary>
    /// A gem travels as ButtonData, with the colour in type and the level in id.
    /// </summary>
    private static ButtonData Gem(int color, int level) => new() { type = color, id = level, name = FishingGemControl.getGemName(color) };

    /// <summary>
    /// Cells count from 1, ten levels to a colour: colour 0 at level 10 is cell 10, and colour 5 at
    /// level 10 is 1 + 50 + 9 = cell 60.
    /// </summary>
    private static int Cell(int color, int level) => 1 + 10 * color + level - 1;

    /// <summary>
    /// The price is (L + 1) * 50, so level 0 pays 50 and level 50 would pay 2550. The last two rows
    /// also fix the order of the checks: a full rod with 2549 coins hears about the missing coins
    /// first, and about the top level once it could pay.
    /// </summary>
    [Theory]
    [InlineData("level 0 with 49 coins", 0, 49, "鱼币不足", 0)]
    [InlineData("level 0 with 50 coins", 0, 50, "升级成功!", 1)]
    [InlineData("level 50 with 2550 coins", 50, 2550, "鱼竿已满级!", 50)]
    [InlineData("level 50 with 2549 coins", 50, 2549, "鱼币不足", 50)]
    public void An_upgrade_from_level_L_costs_L_plus_1_times_50_coins(string why, int level, double coins, string notice, int after)
    {
        using var h = FishingHarness.AtSea();
        h.Sea.Data.fishingRodData.level = level;
        h.Sea.Data.sumFishCoin = coins;
        h.Click(P + FishingPaths.RodButton);
        h.Click(P + FishingPaths.RodUpgrade);
        Assert.Equal(notice, h.Notice);
        Assert.True(after == h.Sea.Data.fishingRodData.level, why);
        // The one row that succeeds spends its 50 coins exactly, cuts the cast from 10 to 9.9
        // seconds and shows the next price, 2 * 50 = 100.
        if (after == 1)
        {
            Assert.Equal(0, h.Sea.Data.sumFishCoin);
            Assert.Equal(9.9f, h.Sea.Data.fishingTime);
            Assert.Equal("<size=36>鱼竿 LV1</size>\n\n当前升级需要鱼币100。\n每升一级钓鱼时间减少0.1s。\n满级50级。", h.Text(FishingPaths.RodText));
            Assert.Contains("钓鱼时长: 9.90秒", h.Text(FishingPaths.AttrText));
        }
    }

    /// <summary>
    /// The base of 10 seconds loses 50 * 0.1 = 5 to the rod and 4 * 0.5 = 2 to the gems, which
    /// leaves 3.
    /// </summary>
    [Fact]
    public void A_full_rod_with_four_pink_gems_of_level_10_casts_in_3_seconds()
    {
        using var h = FishingHarness.AtSea();
        h.Sea.Data.fishingRodData.level = 50;
        for (var s = 0; s < 4; s++)
        {
            h.Gems.TakeOffGem(5, 10);
            h.Sea.InlayGem(s, Gem(5, 10), false);
        }
        Assert.Equal(3f, h.Sea.Data.fishingTime, 4);
        h.Click(P + FishingPaths.RodButton);
        Assert.Equal("<size=36>鱼竿 LV50</size>\n\n已满级!\n钓鱼时间总计减少5s。", h.Text(FishingPaths.RodText));
        Assert.Equal("LV10", h.Text(FishingPaths.RodSlot(1)));
    }

    /// <summary>
    /// Runs the exchange in both directions and follows three things through it: the slot, the
    /// stock and the effect. The pink gem takes 0.5 seconds off the cast, and the green one adds
    /// 1000 to its stars.
    /// </summary>
    [Fact]
    public void Inlaying_from_the_warehouse_takes_a_gem_and_replacing_gives_the_old_one_back()
    {
        using var h = FishingHarness.AtSea();
        h.Gems.TakeOffGem(5, 10);
        h.Gems.TakeOffGem(0, 10);
        // Taken before any gem is set, as the base for the comparison after the exchange.
        var star1 = h.Sea.StarWeight(1);
        h.Click(P + FishingPaths.RodButton);
        h.Click(P + FishingPaths.RodSlot(1));
        h.Click(Warehouse + FishingPaths.GemCell(Cell(5, 10)));
        Assert.Equal(FishingGameControl.InlayQuestion, h.Game.World.TextAt(YesNo + UiPaths.Select1Text));
        h.Click(YesNo + UiPaths.Select1Confirm);
        Assert.Equal(5, h.Sea.Data.fishingRodData.gemSlotsList[0].color);
        Assert.Equal(0, h.Gems.Count(5, 10));
        Assert.Equal(9.5f, h.Sea.Data.fishingTime, 4);
        Assert.False(h.Game.World.IsShown(Warehouse.TrimEnd('/')));
        // The filled slot opens its gem; "更换" picks the green gem and sends the pink one back.
        h.Click(P + FishingPaths.RodSlot(1));
        h.Click(Info + FishingPaths.GemInfoButton(1));
        h.Click(Warehouse + FishingPaths.GemCell(Cell(0, 10)));
        h.Click(YesNo + UiPaths.Select1Confirm);
        // The pink effect must go together with the gem, so the time returns to 10 seconds.
        Assert.Equal(10f, h.Sea.Data.fishingTime, 4);
        Assert.Equal(star1 + 1000, h.Sea.StarWeight(1));
        // Star 3 weighs 1000 at level 1, so the green gem doubles it.
        Assert.Equal(2000, h.Sea.StarWeight(3));
        Assert.Equal(1, h.Gems.Count(5, 10));
        Assert.Equal(0, h.Gems.Count(0, 10));
        Assert.Contains("\"color\": 0", h.Game.World.DataFileText(FishingGameControl.FishingDataFileName));
    }

    /// <summary>
    /// Effects add up over slots: 3 * 100 + 5 * 100 = 800. The index i counts from 0, so i &lt; 3
    /// means stars 1 to 3, and the other seven must not move.
    /// </summary>
    [Fact]
    public void Two_green_gems_of_levels_3_and_5_add_800_to_stars_1_to_3()
    {
        using var h = FishingHarness.AtSea(sail: false);
        var before = Enumerable.Range(1, 10).Select(h.Sea.StarWeight).ToArray();
        h.Sea.InlayGem(0, Gem(0, 3), false);
        h.Sea.InlayGem(2, Gem(0, 5), false);
        var after = Enumerable.Range(1, 10).Select(h.Sea.StarWeight).ToArray();
        Assert.Equal(before.Select((w, i) => i < 3 ? w + 800 : w), after);
    }

    /// <summary>
    /// Both answers empty the slot, which colour 6 shows, and bring the coin value to 1.0. They
    /// differ in whether the gem reaches the stock.
    /// </summary>
    [Theory]
    [InlineData("taken off plainly: the gem is lost", "BackgroundImage/Button1", 0)]
    [InlineData("taken off after a video: the gem returns", "BackgroundImage/AdButton", 1)]
    public void A_purple_gem_comes_off_whole_only_after_a_video(string why, string button, int stock)
    {
        using var h = FishingHarness.AtSea();
        h.Sea.InlayGem(1, Gem(4, 3), false);
        h.Click(P + FishingPaths.RodButton);
        h.Click(P + FishingPaths.RodSlot(2));
        h.Click(Info + FishingPaths.GemInfoButton(2));
        Assert.Equal(FishingGameControl.PurpleQuestion, h.Game.World.TextAt(AdQuestion + UiPaths.Select1Text));
        h.Click(AdQuestion + button);
        h.Game.StepFrames(10);
        Assert.Equal(6, h.Sea.Data.fishingRodData.gemSlotsList[1].color);
        Assert.True(stock == h.Gems.Count(4, 3), why);
        Assert.Equal(1.0, h.Sea.getFishCoinMoneyValue());
    }

    /// <summary>Opens the info panel of a stack from the warehouse grid.</summary>
    private static void OpenGem(FishingHarness h, int color, int level)
    {
        h.Click(P + FishingPaths.GemButton);
        h.Click(Warehouse + FishingPaths.GemCell(Cell(color, level)));
    }

    /// <summary>
    /// TakeOffGem adds a single gem per call, hence the loop.
    /// </summary>
    private static void Give(FishingHarness h, int color, int level, int n)
    {
        for (var i = 0; i < n; i++) h.Gems.TakeOffGem(color, level);
    }

    /// <summary>
    /// A merge takes four gems of one level for one of the next. Nine allow 9 / 4 = 2 merges, which
    /// use eight and leave one.
    /// </summary>
    [Fact]
    public void Merging_nine_green_gems_of_level_2_makes_at_most_two()
    {
        using var h = FishingHarness.AtSea();
        Give(h, 0, 2, 9);
        OpenGem(h, 0, 2);
        Assert.Equal("<size=48>绿宝石</size>\nLV2\n\n数量: 9", h.Game.World.TextAt(Info + FishingPaths.GemInfoText));
        h.Click(Info + FishingPaths.GemInfoButton(1));
        Assert.Equal("1", h.Game.World.TextAt(Count + FishingPaths.GemCountText));
        Assert.Equal(2, h.Gems.GemMaxNum);
        h.Click(Count + "BackImage/SliderUpButton");
        Assert.Equal("2", h.Game.World.TextAt(Count + FishingPaths.GemCountText));
        h.Click(Count + FishingPaths.GemCountConfirm);
        Assert.Equal("恭喜合成成功！共合成 LV3 绿宝石2颗!", h.Notice);
        Assert.Equal(1, h.Gems.Count(0, 2));
        Assert.Equal(2, h.Gems.Count(0, 3));
        Assert.False(h.Game.World.IsShown(Info.TrimEnd('/')));
    }

    /// <summary>
    /// The first row has too few gems; the second has the four it needs and is stopped by the level
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("three gems cannot merge", 1, 3, FishingGemControl.MergeShortText, 3)]
    [InlineData("level 10 stays", 10, 4, FishingGemControl.MaxLevelText, 4)]
    public void Merges_that_cannot_be_made_change_nothing(string why, int level, int held, string notice, int left)
    {
        using var h = FishingHarness.AtSea();
        Give(h, 1, level, held);
        OpenGem(h, 1, level);
        h.Click(Info + FishingPaths.GemInfoButton(1));
        // A refusal may come before the amount panel opens or on its confirmation, and the test
        // accepts either.
        if (h.Game.World.IsShown(Count.TrimEnd('/'))) h.Click(Count + FishingPaths.GemCountConfirm);
        Assert.Equal(notice, h.Notice);
        Assert.True(left == h.Gems.Count(1, level), why);
    }

    /// <summary>
    /// Four gems would allow one merge and the slider starts at 1, so one press down gives 0.
    /// Confirming that is reported like any merge, with a count of 0.
    /// </summary>
    [Fact]
    public void A_slider_left_at_0_merges_nothing_and_says_0()
    {
        using var h = FishingHarness.AtSea();
        Give(h, 0, 2, 4);
        OpenGem(h, 0, 2);
        h.Click(Info + FishingPaths.GemInfoButton(1));
        h.Click(Count + "BackImage/SliderDownButton");
        h.Click(Count + FishingPaths.GemCountConfirm);
        Assert.Equal("恭喜合成成功！共合成 LV3 绿宝石0颗!", h.Notice);
        Assert.Equal(4, h.Gems.Count(0, 2));
    }

    /// <summary>
    /// Two pink gems become one of another colour. With purple twice as likely as the other four,
    /// 600 conversions should give about 200 purple and 100 of each of the rest; the ranges leave
    /// roughly 3.5 standard deviations on either side.
    /// </summary>
    [Fact]
    public void Converted_pink_gems_are_never_pink_and_purple_comes_twice_as_often()
    {
        using var h = FishingHarness.AtSea();
        var got = new int[6];
        for (var i = 0; i < 600; i++)
        {
            Give(h, 5, 1, 2);
            // Counted after the two pink gems are given, so their use shows as -2 and the + 2
            // below cancels it. Any pink result would then leave got[5] above 0.
            var before = Enumerable.Range(0, 6).Select(c => h.Gems.Count(c, 1)).ToArray();
            h.Gems.CanvasGemTransUpdate(h.Game.World.Get(P + FishingPaths.GemCount), Gem(5, 1));
            h.Game.StepFrames(1);
            h.Click(Count + FishingPaths.GemCountConfirm);
            for (var c = 0; c < 5; c++) got[c] += h.Gems.Count(c, 1) - before[c];
            got[5] += h.Gems.Count(5, 1) - before[5] + 2;
        }
        Assert.Equal(0, got[5]);
        Assert.Equal(600, got.Take(5).Sum());
        Assert.InRange(got[4], 160, 240);
        Assert.All(got.Take(4), n => Assert.InRange(n, 70, 135));
    }

    /// <summary>
    /// Three of the five are sold at 200 coins each. The info panel stays open and has to show the
    /// remaining two.
    /// </summary>
    [Fact]
    public void Selling_three_gems_of_level_4_pays_600_coins()
    {
        using var h = FishingHarness.AtSea();
        Give(h, 2, 4, 5);
        OpenGem(h, 2, 4);
        h.Click(Info + FishingPaths.GemInfoButton(2));
        h.Click(FishingHarness.Trade + "ButtonLayoutGroup/Button2");
        h.Click(FishingHarness.Trade + "ButtonLayoutGroup/Button2");
        h.Click(FishingHarness.Trade + "ConfirmButton");
        Assert.Equal(FishingGemControl.SoldText, h.Notice);
        Assert.Equal(600, h.Sea.Data.sumFishCoin);
        Assert.Equal(2, h.Gems.Count(2, 4));
        Assert.Equal("<size=48>红宝石</size>\nLV4\n\n数量: 2", h.Game.World.TextAt(Info + FishingPaths.GemInfoText));
    }

    /// <summary>
    /// A gem of level 4 brings 200 coins, and the number sold is how many whole 200s fit in the
    /// room: 10 fits none, 500 fits two, 1000 fits all five and may land exactly on the cap.
    /// </summary>
    [Theory]
    [InlineData("one gem over the cap", 10, 1, 0, FishingGameControl.CoinCapText)]
    [InlineData("already at the cap", 0, 5, 0, FishingGameControl.CoinCapText)]
    [InlineData("two of five fit", 500, 5, 2, "鱼币将达上限，仅出售2颗！")]
    [InlineData("all five fit to the cap exactly", 1000, 5, 5, FishingGemControl.SoldText)]
    public void A_sale_near_the_coin_cap_sells_only_the_gems_whose_coins_fit(string why, double room, int held, int sold, string notice)
    {
        using var h = FishingHarness.AtSea();
        h.Sea.Data.sumFishCoin = FishingGameControl.FishCoinCap - room;
        Give(h, 2, 4, held);
        OpenGem(h, 2, 4);
        h.Click(Info + FishingPaths.GemInfoButton(2));
        // Asks for the whole stock, so the cut to what fits has to happen on confirmation.
        h.Click(FishingHarness.Trade + "ButtonLayoutGroup/ButtonMax");
        h.Click(FishingHarness.Trade + "ConfirmButton");
        Assert.True(notice == h.Notice, why + ": " + h.Notice);
        Assert.Equal(FishingGameControl.FishCoinCap - room + 200 * sold, h.Sea.Data.sumFishCoin);
        Assert.Equal(held - sold, h.Gems.Count(2, 4));
    }
}
