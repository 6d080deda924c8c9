/*
 * Plays the fishing sea from outside and reads the outcome as shown text, as fields of h.Sea.Data
 * and as the saved data file. Most tests get their world from FishingHarness.AtSea, which crosses
 * by ferry unless sail is false. A catch is then reached in one of two ways: click the start
 * button and step the clock through the cast, or call CaughtedFish directly and skip the wait.
 * Bait has to be added before either. ForceStar settles the star first, which leaves the kind and
 * the weight of the fish to chance, so these are checked as index ranges and bounds.
 */
using System.Globalization;
using Game.Core;
using Game.Minigames;
using Game.Tests.Harness;

using Game.Tests.Core;

namespace Game.Tests.Minigames.Fishing;

/// <summary>The sea's main road: the ferry, the panel, casting and the catch with its weight, coins and records,
/// the bait in use, the level, auto fishing, the boatman's baits and the way back to the beach.</summary>
public class FishingSeaTests
{
    /// <summary>
    /// The prefix ends in a slash so that child names can be appended; TrimEnd('/') turns it back
    /// into the path of the panel itself.
    /// </summary>
    private const string P = FishingHarness.Panel;

    /// <summary>
    /// The rows pin slopes and bounds together. Star 1 loses 200 per level: 43830 at level 1, 43830
    /// - 99 * 200 = 24030 at level 100, and at level 171 the raw 9830 is lifted to the floor of
    /// 10000. Star 10 gains 100 per level from 2001 at level 100, which gives 91901 at level 999.
    /// </summary>
    [Theory]
    [InlineData("level 1", 1, new[] { 43830, 10100, 1000, 200, 50, 25, 12, 5, 2, 1 })]
    [InlineData("level 100", 100, new[] { 24030, 20000, 10000, 8200, 3550, 3025, 2512, 8005, 6002, 2001 })]
    [InlineData("level 171: star 1 at its floor", 171, new[] { 10000, 20000, 17100, 15300, 7100, 6575, 6062, 22205, 20202, 9101 })]
    [InlineData("level 999: star 10 below its ceiling", 999, new[] { 10000, 20000, 20000, 30000, 30000, 40000, 40000, 60000, 100000, 91901 })]
    public void Star_weights_grow_with_the_level_within_their_bounds(string why, int level, int[] weights)
    {
        // StarWeight follows the level held in Data, so setting the field is enough and the
        // crossing can be left out.
        using var h = FishingHarness.AtSea(sail: false);
        h.Sea.Data.fishingLevel = level;
        Assert.Equal(weights, Enumerable.Range(1, 10).Select(h.Sea.StarWeight).ToArray());
        Assert.NotEmpty(why);
        // The pool is rebuilt from the current level, yet its first entry has the same rate of
        // 44675 in all four rows.
        h.Sea.FishRateUpdate();
        Assert.Equal(44675, h.Sea.FishStarLevelRandomPool.RandomDataList[0].rate);
    }

    /// <summary>
    /// The fare is 50: a purse of 100 is left with 50. The texts checked here are those of a player
    /// with no bait, no coins and no upgrades.
    /// </summary>
    [Fact]
    public void The_ferry_takes_its_fare_and_seats_the_player_at_sea_with_the_status_at_rest()
    {
        using var h = FishingHarness.AtSea(money: 100);
        Assert.Equal(50, h.Game.Player.getPlayerMoney());
        Assert.True(h.Game.World.IsShown(P.TrimEnd('/')));
        var at = h.Game.Player.GetPlayerPosition();
        Assert.True(h.Sea.CheckIfPlayerIn(at.X, at.Y));
        Assert.True(h.Game.World.IsShown(FishingPaths.Region + "/" + FishingPaths.Boat));
        Assert.False(h.Game.StatusDecays());
        Assert.Equal("开始钓鱼", h.Text(FishingPaths.StartButton));
        Assert.Equal("鱼饵: 无", h.Text(FishingPaths.BaitButton));
        Assert.Equal("0.0", h.Text(FishingPaths.CoinText));
        // The 10.00 seconds shown here are the base cast time on which the clock steps of the
        // other tests rest.
        Assert.Equal("\n<size=48><color=#3800FF>属性</color></size>\n\n钓鱼时长: 10.00秒\n鱼币兑换最大额度: 2000\n今日鱼币兑换额度: 2000\n",
            h.Text(FishingPaths.AttrText));
    }

    /// <summary>
    /// The click is refused before a cast begins, so the button keeps its starting label.
    /// </summary>
    [Fact]
    public void Without_bait_nothing_casts()
    {
        using var h = FishingHarness.AtSea();
        h.Click(P + FishingPaths.StartButton);
        Assert.Equal(FishingGameControl.NoBaitText, h.Notice);
        Assert.False(h.Sea.IsFishing);
        Assert.Equal("开始钓鱼", h.Text(FishingPaths.StartButton));
    }

    /// <summary>
    /// Follows one whole cast from the click to the saved file. With no earlier record, whatever is
    /// caught is a new record, and that doubles the coins.
    /// </summary>
    [Fact]
    public void A_first_catch_sets_the_record_pays_twice_its_weight_uses_a_bait_and_is_saved()
    {
        using var h = FishingHarness.AtSea();
        h.Sea.AddFishBait(1, 5);
        h.ForceStar(3);
        h.Click(P + FishingPaths.StartButton);
        Assert.Equal("停止钓鱼", h.Text(FishingPaths.StartButton));
        // Two steps bracket the 10 second cast: after 5 seconds it still runs, after 10.3 it has
        // ended and the catch has been settled.
        h.Game.StepSeconds(5);
        Assert.True(h.Sea.IsFishing);
        h.Game.StepSeconds(5.3);
        Assert.False(h.Sea.IsFishing);
        // Records are indexed by (star - 1) * 10 + kind, so star 3 owns 20 to 29. Single also
        // proves that one catch sets no second record within the star.
        var f = Enumerable.Range(20, 10).Single(i => h.Sea.Data.curMaxWeightList[i] > 0);
        var w = h.Sea.Data.curMaxWeightList[f];
        // The upper bound is 1.55 * (3 + 1) = 6.2 for a 3-star fish.
        Assert.InRange(w, 0.3f, 1.55f * 3 + 1.55f);
        Assert.Equal((double)w + w, h.Sea.Data.sumFishCoin);
        var name = FishGuide.Name(f);
        // The notice rounds the two numbers differently: the weight keeps two decimals, while the
        // coins are shown whole although sumFishCoin keeps the fraction.
        Assert.Equal("恭喜!你钓到了3星" + name + "(" + w.ToString("#0.00", CultureInfo.InvariantCulture) + "斤), 转化鱼币"
            + ((double)w + w).ToString("#", CultureInfo.InvariantCulture), h.Notice);
        Assert.True(h.Game.World.IsShown(P + FishingPaths.NoticeNewIcon));
        Assert.Contains("新纪录!!!", h.Text(FishingPaths.NoticeText));
        Assert.EndsWith("(+0%)", h.Text(FishingPaths.NoticeText));
        Assert.Equal(4, h.Sea.Data.FishBaitCountList[1]);
        Assert.Equal("鱼饵: 初级鱼饵\n(4)", h.Text(FishingPaths.BaitButton));
        // Level 1 needs two catches to rise, so a single one stays visible as proficiency instead
        // of being used up by a level gain.
        Assert.Equal(1, h.Sea.Data.proficiency);
        Assert.Equal("开始钓鱼", h.Text(FishingPaths.StartButton));
        var saved = h.Game.World.DataFileText(FishingGameControl.FishingDataFileName)!;
        Assert.Contains("\"proficiency\": 1", saved);
        Assert.Equal(w, h.Sea.FishIllustratedGuide[f].curMaxWeight);
    }

    /// <summary>
    /// ForceStar(0) makes the draw an escape. FishingFailCount carries the row of escapes from one
    /// call to the next, and the third call turns into a star 1 catch that clears it.
    /// </summary>
    [Fact]
    public void Two_escapes_in_a_row_make_the_third_escape_a_star_1_fish()
    {
        using var h = FishingHarness.AtSea();
        h.Sea.AddFishBait(1, 10);
        h.ForceStar(0);
        h.Sea.CaughtedFish();
        h.Sea.CaughtedFish();
        Assert.Equal(FishingGameControl.EscapeText, h.Notice);
        // An escape costs a bait like a catch does, but brings neither proficiency nor a record.
        Assert.Equal(8, h.Sea.Data.FishBaitCountList[1]);
        Assert.Equal(0, h.Sea.Data.proficiency);
        Assert.All(h.Sea.Data.curMaxWeightList, r => Assert.Equal(0, r));
        h.Sea.CaughtedFish();
        Assert.StartsWith("恭喜!你钓到了1星", h.Notice);
        // Indices 0 to 9 are the kinds of star 1.
        Assert.Single(Enumerable.Range(0, 10), i => h.Sea.Data.curMaxWeightList[i] > 0);
        Assert.Equal(0, h.Sea.FishingFailCount);
    }

    /// <summary>
    /// Guards the upper edge of the random pools, where a draw could run past the last entry.
    /// </summary>
    [Fact]
    public void A_draw_at_the_very_top_of_the_pools_is_an_escape_and_then_the_last_fish_of_the_star()
    {
        using var h = FishingHarness.AtSea();
        h.Sea.AddFishBait(1, 10);
        h.ForceStar(3);
        // The source is replaced after ForceStar, and its top draw gives an escape even though
        // star 3 was asked for.
        h.Game.Context.Random.UseSource(new RandomPoolTests.TopSource());
        h.Sea.CaughtedFish();
        Assert.Equal(FishingGameControl.EscapeText, h.Notice);
        Assert.Equal(1, h.Sea.FishingFailCount);
        Assert.All(h.Sea.Data.curMaxWeightList, r => Assert.Equal(0, r));
        h.Sea.CaughtedFish();
        h.Sea.CaughtedFish();
        // The third escape in a row is a star-1 fish; its kind, drawn at the top too, is the last of the ten.
        Assert.StartsWith("恭喜!你钓到了1星", h.Notice);
        Assert.True(h.Sea.Data.curMaxWeightList[9] > 0);
    }

    /// <summary>
    /// Starting from no proficiency, level 3 rises on the fourth catch and not on the third, which
    /// fixes the threshold at L + 1.
    /// </summary>
    [Theory]
    [InlineData("level 3 needs 4 catches", 3, 4, 4)]
    [InlineData("level 3 after 3 catches", 3, 3, 3)]
    [InlineData("level 999 gains nothing", 999, 5, 999)]
    public void Level_L_needs_L_plus_1_catches(string why, int level, int catches, int after)
    {
        using var h = FishingHarness.AtSea();
        h.Sea.Data.fishingLevel = level;
        h.Sea.AddFishBait(1, 50);
        h.ForceStar(1);
        for (var i = 0; i < catches; i++) h.Sea.CaughtedFish();
        Assert.True(after == h.Sea.Data.fishingLevel, why);
        // A gain must reach the panel label and the player's own attribute as well as the sea's
        // data; rows without a gain have nothing to compare.
        if (after != level) Assert.Equal("LV" + after, h.Text(FishingPaths.LevelText));
        if (after != level) Assert.Equal(after, h.Game.Player.Data.attribute.fishingLevel);
    }

    /// <summary>
    /// The ceiling for star 10 is 10 * (10 + 1) = 110. Bait type 3 and level 80 push the weights
    /// upward, and 200 catches give the bound many chances to break.
    /// </summary>
    [Fact]
    public void Records_never_pass_ten_times_star_plus_one_even_with_the_best_bait()
    {
        using var h = FishingHarness.AtSea();
        h.Sea.Data.fishingLevel = 80;
        h.Sea.AddFishBait(3, 200);
        // Starting all ten records just below the ceiling means that a higher value can come only
        // from a catch in the last half unit.
        for (var i = 90; i < 100; i++) h.Sea.Data.curMaxWeightList[i] = 109.5f;
        h.ForceStar(10);
        for (var i = 0; i < 200; i++) h.Sea.CaughtedFish();
        // The lower bound matters too: a lighter catch must leave a record as it was.
        Assert.All(h.Sea.Data.curMaxWeightList.Skip(90), r => Assert.InRange(r, 109.5f, 110f));
    }

    /// <summary>
    /// Type 3 is in use with one bait left. Spending it moves the choice to type 2 and not to type
    /// 1, although five of each are held.
    /// </summary>
    [Fact]
    public void The_last_bait_of_the_best_type_gives_way_to_the_highest_type_still_held()
    {
        using var h = FishingHarness.AtSea();
        h.Sea.AddFishBait(1, 5);
        h.Sea.AddFishBait(2, 5);
        h.Sea.AddFishBait(3, 1);
        Assert.Equal(3, h.Sea.Data.CurFishBaitIndex);
        h.ForceStar(1);
        h.Sea.CaughtedFish();
        Assert.Equal(2, h.Sea.Data.CurFishBaitIndex);
        Assert.Equal("鱼饵: 中级鱼饵\n(5)", h.Text(FishingPaths.BaitButton));
    }

    /// <summary>
    /// The toggle has to undo itself when the level is too low, so both the control and the stored
    /// state are checked after the refusal.
    /// </summary>
    [Fact]
    public void Auto_fishing_opens_at_level_5_and_casts_until_the_bait_runs_out()
    {
        using var h = FishingHarness.AtSea();
        var toggle = h.Game.World.Get(P + FishingPaths.AutoToggle).GetComponent<Engine.UI.Toggle>()!;
        toggle.isOn = true;
        Assert.Equal(FishingGameControl.AutoLockedText, h.Notice);
        Assert.False(toggle.isOn);
        Assert.False(h.Sea.Data.AutoFishingState);
        h.Sea.Data.fishingLevel = 5;
        toggle.isOn = true;
        Assert.True(h.Sea.Data.AutoFishingState);
        h.Sea.AddFishBait(1, 3);
        h.ForceStar(1);
        h.Click(P + FishingPaths.StartButton);
        // Three baits at 10 seconds a cast last 30 seconds. At 25 the third cast is running from a
        // single click; at 31 the bait is gone and the casting has stopped by itself.
        h.Game.StepSeconds(25);
        Assert.True(h.Sea.IsFishing);
        Assert.Equal("停止钓鱼", h.Text(FishingPaths.StartButton));
        h.Game.StepSeconds(6);
        Assert.False(h.Sea.IsFishing);
        Assert.Equal(0, h.Sea.Data.FishBaitCountList[1]);
        Assert.Equal("开始钓鱼", h.Text(FishingPaths.StartButton));
    }

    /// <summary>
    /// The purse starts at 1000 and the ferry leaves 950, the sum from which the purchase below is
    /// counted.
    /// </summary>
    [Fact]
    public void The_boatman_sells_baits_for_money_within_the_level_and_the_holding_limit()
    {
        using var h = FishingHarness.AtSea(money: 1000);
        var boatman = h.Game.World.Get(FishingPaths.Region + "/" + FishingPaths.BoatMan).GetComponent<BoatManControl>()!;
        boatman.TrashRStationInteractiveUpdate();
        h.Click(FishingHarness.Dialogs + "CanvasSelect5/ButtonsGroup/Button2");
        const string Rows = FishingHarness.Dialogs + "CanvasBuyGoods2/ScrollRect/GoodBackImage/";
        Assert.Equal("鱼重量+10%", h.Game.World.TextAt(Rows + "Button2/DescText"));
        h.Click(Rows + "Button2");
        Assert.Equal("未解锁，LV30解锁", h.Notice);
        h.Click(Rows + "Button1");
        // The amount starts at 1, so two presses ask for 3 baits; at 1 coin apiece the purse goes
        // from 950 to 947.
        h.Click(FishingHarness.Trade + "ButtonLayoutGroup/Button2");
        h.Click(FishingHarness.Trade + "ButtonLayoutGroup/Button2");
        h.Click(FishingHarness.Trade + "ConfirmButton");
        Assert.Equal(947, h.Game.Player.getPlayerMoney());
        Assert.Equal(3, h.Sea.Data.FishBaitCountList[1]);
        Assert.Equal("鱼饵: 初级鱼饵\n(3)", h.Text(FishingPaths.BaitButton));
        // Brings the stock from 3 to 1000, at which the shop refuses to sell more.
        h.Sea.AddFishBait(1, 997);
        h.Click(Rows + "Button1");
        Assert.Equal("初级鱼饵已达持有上限，快去钓鱼消耗一些吧！", h.Notice);
    }

    /// <summary>
    /// The cast is started first so that leaving also has to end a cast in progress. The sea's
    /// state object is still read after its panel is gone.
    /// </summary>
    [Fact]
    public void Back_to_the_beach_lands_on_the_jetty_and_the_sea_is_torn_down()
    {
        using var h = FishingHarness.AtSea();
        h.Sea.AddFishBait(1, 5);
        h.Click(P + FishingPaths.StartButton);
        var boatman = h.Game.World.Get(FishingPaths.Region + "/" + FishingPaths.BoatMan).GetComponent<BoatManControl>()!;
        boatman.TrashRStationInteractiveUpdate();
        h.Click(FishingHarness.Dialogs + "CanvasSelect5/ButtonsGroup/Button3");
        h.Game.StepFrames(2);
        Assert.Null(h.Game.World.Find(P.TrimEnd('/')));
        Assert.Null(h.Game.World.Find(FishingHarness.Dialogs + "CanvasSelect5"));
        Assert.False(h.Sea.IsFishing);
        Assert.Equal(FishingGameControl.LandingPoint(), h.Game.Player.GetPlayerPosition());
        Assert.True(h.Game.Hub.CheckIfInMainCity());
        Assert.True(h.Game.StatusDecays());
        Assert.Null(h.Game.World.Find(FishingPaths.Region + "/" + FishingPaths.Boat));
    }

    /// <summary>
    /// Two worlds run one after the other on the same data folder. The first pays the fare, 500 to
    /// 450; the second must find the player at sea with those 450 untouched.
    /// </summary>
    [Fact]
    public void A_game_saved_at_sea_resumes_at_sea_without_a_fare()
    {
        // The unique name keeps parallel or repeated runs from reading each other's saves.
        var folder = Path.Combine(Path.GetTempPath(), "fishing-resume-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block disposes the first world before the second one opens the folder.
            using (var h = FishingHarness.AtSea(money: 500, dataFolder: folder))
            {
                h.Sea.AddFishBait(1, 7);
                h.Game.Player.SavePlayerPos();
                Engine.Storage.PlayerPrefs.Save();
            }
            // This declaration belongs to the try block, so the world is disposed before the
            // finally clause deletes its folder.
            using var again = GameWorld.Start(dataFolder: folder);
            again.StepFrames(3);
            Assert.True(again.World.IsShown(P.TrimEnd('/')));
            Assert.Equal(450, again.Player.getPlayerMoney());
            Assert.Equal("鱼饵: 初级鱼饵\n(7)", again.World.TextAt(P + FishingPaths.BaitButton));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Two cases of loading: with no file the defaults live in memory and nothing is written, and a
    /// short file is filled up to full size without losing the values it has.
    /// </summary>
    [Fact]
    public void An_older_record_is_completed_and_a_missing_one_is_not_written_before_a_change()
    {
        using (var fresh = FishingHarness.AtSea(sail: false))
        {
            Assert.Null(fresh.Game.World.DataFileText(FishingGameControl.FishingDataFileName));
            Assert.Equal(1, fresh.Sea.Data.fishingLevel);
            Assert.Equal(-1, fresh.Sea.Data.CurFishBaitIndex);
        }
        // The file has to exist before the world starts, hence the callback. It holds a level
        // below 1, two bait counts and a single gem slot.
        using var old = GameWorld.Start(before: w => File.WriteAllText(w.DataFile(FishingGameControl.FishingDataFileName),
            "{\"fishingLevel\": 0, \"FishBaitCountList\": [0, 4], \"fishingRodData\": {\"level\": 2, \"gemSlotsList\": [{\"color\": 5, \"level\": 2}]}}"));
        old.StepFrames(2);
        var sea = old.World.Get(FishingPaths.Region).GetComponent<FishingGameControl>()!;
        Assert.Equal(1, sea.Data.fishingLevel);
        Assert.Equal(16, sea.Data.FishBaitCountList.Length);
        Assert.Equal(4, sea.Data.FishBaitCountList[1]);
        Assert.Equal(4, sea.Data.fishingRodData.gemSlotsList.Length);
        // Colour 6 marks an empty slot, so the slots added to the record must carry it; 0 would be
        // a green gem.
        Assert.Equal(6, sea.Data.fishingRodData.gemSlotsList[3].color);
        // Ten stars with ten kinds each give 100 records.
        Assert.Equal(100, sea.Data.curMaxWeightList.Length);
        Assert.NotEqual("", sea.Data.LastMoneyTransDay);
    }

    /// <summary>
    /// Esc must close the top panel alone: the sea panel stays shown and its start button answers
    /// again.
    /// </summary>
    [Fact]
    public void A_sub_panel_keeps_the_buttons_beneath_from_clicks_and_Esc_closes_it()
    {
        using var h = FishingHarness.AtSea();
        h.Click(P + FishingPaths.RodButton);
        h.Game.StepFrames(1);
        var start = h.Game.World.Get(P + FishingPaths.StartButton).GetComponent<Engine.UI.Button>()!;
        Assert.False(start.IsInteractable());
        h.Game.World.PressKey(Engine.Input.Key.Escape);
        h.Game.StepFrames(1);
        Assert.False(h.Game.World.IsShown(P + FishingPaths.RodPanel));
        Assert.True(start.IsInteractable());
        Assert.True(h.Game.World.IsShown(P.TrimEnd('/')));
    }

    [Fact]
    public void The_panel_s_boatman_button_opens_the_boatman_s_dialog()
    {
        using var h = FishingHarness.AtSea();
        h.Click(P + FishingPaths.BoatManButton);
        Assert.Equal(BoatManControl.Title, h.Game.World.TextAt(FishingHarness.Dialogs + "CanvasSelect5/TitleText"));
    }

    /// <summary>
    /// The level is set to 30 because the boatman unlocks the second bait there. Adding type 2 last
    /// puts it in use, so choosing type 1 is a real switch.
    /// </summary>
    [Fact]
    public void The_bait_choice_lists_the_baits_held_over_the_panel_and_switches_the_bait_in_use()
    {
        using var h = FishingHarness.AtSea();
        h.Sea.Data.fishingLevel = 30;
        h.Sea.AddFishBait(1, 4);
        h.Sea.AddFishBait(2, 6);
        h.Click(P + FishingPaths.BaitButton);
        const string Grid = FishingHarness.Dialogs + "CanvasGrid1/";
        Assert.Equal("拥有的鱼饵", h.Game.World.TextAt(Grid + "TitleImage/TitleText"));
        Assert.Equal("6", h.Game.World.TextAt(Grid + "Content/ItemsLayoutGroup/Button2/ItemImage/TextBackImage/Text"));
        // Button numbers follow the bait types here: Button2 showed the 6 baits of type 2, and
        // Button1 picks type 1.
        h.Click(Grid + "Content/ItemsLayoutGroup/Button1");
        h.Game.StepFrames(1);
        Assert.Equal("切换为初级鱼饵", h.Notice);
        Assert.Equal(1, h.Sea.Data.CurFishBaitIndex);
        Assert.Equal("鱼饵: 初级鱼饵\n(4)", h.Text(FishingPaths.BaitButton));
        Assert.Null(h.Game.World.Find(Grid.TrimEnd('/')));
    }

    /// <summary>
    /// Sleep interrupts a running cast without settling it, and the player has to wake still at
    /// sea.
    /// </summary>
    [Fact]
    public void A_night_at_sea_ends_the_cast_keeps_the_panel_and_fishing_goes_on_in_the_morning()
    {
        using var h = FishingHarness.AtSea();
        h.Sea.AddFishBait(1, 5);
        h.Click(P + FishingPaths.StartButton);
        h.Game.Hub.GoSleep(false);
        // Shorter than the 10 second cast, so the end of fishing is due to the night and not to
        // the cast running out.
        h.Game.StepSeconds(3.5);
        Assert.False(h.Sea.IsFishing);
        // The bait is spent when a cast is settled, so the interrupted one leaves all five.
        Assert.Equal(5, h.Sea.Data.FishBaitCountList[1]);
        Assert.True(h.Game.World.IsShown(P.TrimEnd('/')));
        var at = h.Game.Player.GetPlayerPosition();
        Assert.True(h.Sea.CheckIfPlayerIn(at.X, at.Y));
        h.ForceStar(2);
        h.CastOnce();
        Assert.StartsWith("恭喜!你钓到了2星", h.Notice);
    }

    /// <summary>
    /// The banner has two ways to go: a delay after the last automatic cast, and at once when the
    /// sea is left. The second half shows it again to test the latter.
    /// </summary>
    [Fact]
    public void Auto_fishing_shows_the_banner_which_goes_three_seconds_after_the_last_cast_or_on_leaving()
    {
        using var h = FishingHarness.AtSea(services: true);
        Assert.NotNull(Game.Services.AdManager.Instance);
        h.Sea.Data.fishingLevel = 5;
        h.Sea.AutoFishingStateChanged(true);
        h.Sea.AddFishBait(1, 1);
        h.ForceStar(1);
        h.Click(P + FishingPaths.StartButton);
        Assert.True(h.Sea.FSGameBannerIsShow);
        // The only bait is used up at 10 seconds, which ends the casting, but the banner is still
        // within its three seconds.
        h.Game.StepSeconds(10.5);
        Assert.False(h.Sea.IsFishing);
        Assert.True(h.Sea.FSGameBannerIsShow);
        // At 13.7 seconds in all the delay has passed.
        h.Game.StepSeconds(3.2);
        Assert.False(h.Sea.FSGameBannerIsShow);
        h.Sea.AddFishBait(1, 1);
        Assert.True(h.Game.World.IsShown(P + FishingPaths.Notice));
        h.Click(P + FishingPaths.StartButton);
        Assert.True(h.Sea.FSGameBannerIsShow);
        h.Sea.ExitFishingSea();
        Assert.False(h.Sea.FSGameBannerIsShow);
    }
}
