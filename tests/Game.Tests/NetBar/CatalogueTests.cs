/*
 * Checks the snack and game catalogues against the unlock masks that PlayerPrefs keeps as decimal
 * text, where bit n stands for row n. A test opens the bar either Alone, with no player to pay, or
 * FromCity, where the player's money can be set, and then compares the managers' totals and
 * lookups with the stored mask. A mask that must already exist when the managers start is written
 * in the before callback. Purchases go through BuyFood and BuyGame, which change money, mask and
 * totals together or not at all.
 */
using Engine.Storage;
using Game.NetBar.Scene;
using Game.Tests.Harness;

namespace Game.Tests.NetBar;

/// <summary>The snack and game catalogues: the first start's unlocks, the tables, purchases through the bar's money
/// gate and the random picks customers make.</summary>
public class CatalogueTests
{
    /// <summary>
    /// Both keys come from the managers' own constants, so the tests read and write the same
    /// entries the catalogues use.
    /// </summary>
    private const string FoodKey = NetBarsFoodManager.FoodUnlockKey;
    private const string GameKey = NetBarsGamesManager.GameUnlockKey;

    [Fact]
    public void First_start_writes_the_masks_and_totals_the_starting_snack_and_games()
    {
        using var game = NetBarsHarness.Alone();
        // Mask 2 is bit 1 alone, so only snack 1 starts unlocked; mask 6 is 2 + 4, games 1 and 2.
        // The fallback "no" would reveal a mask that was never written.
        Assert.Equal("2", PlayerPrefs.GetString(FoodKey, "no"));
        Assert.Equal("6", PlayerPrefs.GetString(GameKey, "no"));
        Assert.Equal(1, game.Food().TotalRevenue);
        Assert.Equal(1, game.Food().FoodUnlockedNum);
        // The total adds up moneyGainsUpgrade, not revenue: game 2 contributes 1 and game 1 the
        // other 0.5.
        Assert.Equal(1.5, game.Games().TotalGameRevenue);
        Assert.Equal(2, game.Games().GameUnlockedNum);
    }

    /// <summary>
    /// Prices written as (double)2.2f carry the single-precision error into the double. A plain 2.2
    /// would differ in the later digits and fail the exact comparison.
    /// </summary>
    [Theory]
    [InlineData(10, "辣条", (double)2.2f, 1500)]
    [InlineData(11, "卤鸡脖", (double)2.3f, 2000)]
    [InlineData(19, "玉米热狗肠", 2, 65000)]
    [InlineData(24, "自热锅", 5, 20000)]
    public void Snack_rows_hold_their_names_and_prices(int id, string name, double revenue, double price)
    {
        using var game = NetBarsHarness.Alone();
        var d = game.Food().getFoodTypeData(id);
        Assert.Equal((name, revenue, price, false, id), (d.name, d.revenue, d.unlockMoney, d.unlocked, d.type));
        // getFoodTypeData returns the table row whether or not it is unlocked, while getFood
        // answers a locked id with a revenue of -1. Callers can therefore tell a locked snack by
        // the sign of its revenue.
        Assert.Equal(-1, game.Food().getFood(id).revenue);
        Assert.Equal(NetBarsFoodManager.PicturePrefix + id, d.picture);
    }

    /// <summary>
    /// Only game 2 is expected as installed, because the first-start mask 6 covers games 1 and 2
    /// and the other rows tested lie outside it.
    /// </summary>
    [Theory]
    [InlineData(2, "趣味消除乐", (double)9.4f, 1, 872, true)]
    [InlineData(5, "火线超越", (double)19.8f, 2.5, 4428, false)]
    [InlineData(6, "牛BA 8K OL4", 25, 2, 5523, false)]
    [InlineData(22, "黑神话悟能", 44, 6, 23000, false)]
    public void Game_rows_hold_their_values_and_a_locked_lookup_reads_minus_one(int id, string name, double revenue, double gains, double price, bool installed)
    {
        using var game = NetBarsHarness.Alone();
        var g = game.Games();
        var d = g.getGameTypeData(id);
        Assert.Equal((name, revenue, gains, price, installed), (d.name, d.revenue, d.moneyGainsUpgrade, d.unlockMoney, d.unlocked));
        Assert.Equal(installed ? revenue : -1, g.haveThisGame(id).revenue);
        // The whole list leaves the gains out.
        Assert.Equal(0, g.getGameTypeData()[id].moneyGainsUpgrade);
        // The 25 rows have ids 0 to 24, which makes 25 the first id past the end.
        Assert.Equal(25, g.getGameTypeData().Count);
    }

    /// <summary>
    /// Snack 2 costs 200. With exactly 200 the purchase leaves 0 and sets bit 2, so the mask goes
    /// from 2 to 2 + 4 = 6; with 199 or 190 the money, mask and total must stay as they were.
    /// </summary>
    [Theory]
    [InlineData("exactly the price", 200, true, 0, "6", 2)]
    [InlineData("one short", 199, false, 199, "2", 1)]
    [InlineData("within ten percent: no video inside the bar", 190, false, 190, "2", 1)]
    public void Buying_a_snack_pays_its_price_in_full_or_changes_nothing(string why, double money, bool bought, double after, string mask, double total)
    {
        using var game = NetBarsHarness.FromCity();
        game.Player.setPlayerCurrMoney(money);
        // Assert.True is used instead of Assert.Equal so that the case's description appears as
        // the failure message.
        Assert.True(bought == game.Food().BuyFood(2), why);
        Assert.Equal(after, game.Player.getPlayerMoney());
        Assert.Equal(mask, PlayerPrefs.GetString(FoodKey, "no"));
        Assert.Equal(total, game.Food().TotalRevenue);
        Assert.Equal(bought, game.Food().getFood(2).revenue > 0);
    }

    [Fact]
    public void Buying_a_game_installs_it_and_raises_every_customers_spend_by_its_gains()
    {
        using var game = NetBarsHarness.FromCity();
        game.Player.setPlayerCurrMoney(1000);
        Assert.True(game.Games().BuyGame(3));
        // Game 3 costs 633, so 1000 becomes 367.
        Assert.Equal(367, game.Player.getPlayerMoney());
        // Bit 3 adds 8 to the mask: 6 + 8 = 14.
        Assert.Equal("14", PlayerPrefs.GetString(GameKey, "no"));
        // The total grows by the game's gains of 1, from 1.5 to 2.5, although its revenue is 8.
        Assert.Equal(2.5, game.Games().TotalGameRevenue);
        Assert.Equal(3, game.Games().GameUnlockedNum);
        Assert.Equal(8, game.Games().haveThisGame(3).revenue);
    }

    [Fact]
    public void Purchases_stay_across_visits_and_row_zero_is_never_sold()
    {
        // A fresh GUID in the folder name keeps this run's saved data apart from that of other
        // runs.
        var folder = Path.Combine(Path.GetTempPath(), "lifecity-nbcat-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The inner using disposes the first world before the second one opens the same
            // folder, so the second visit has to rely on what was stored.
            using (var game = NetBarsHarness.FromCity(dataFolder: folder))
            {
                game.Player.setPlayerCurrMoney(5000);
                Assert.True(game.Food().BuyFood(4));
                // Row 0 and id 25 are refused although the player has money left, so the refusal
                // depends on the id and not on the price.
                Assert.False(game.Food().BuyFood(0));
                Assert.False(game.Games().BuyGame(0));
                Assert.False(game.Games().BuyGame(25));
                game.StepFrames(2);
            }
            // This world has no player, yet snack 4 is still unlocked: the purchase belongs to the
            // saved mask. Being declared inside the try, the world is disposed before the finally
            // block deletes its folder.
            using var again = NetBarsHarness.Alone(dataFolder: folder);
            Assert.True(again.Food().getFood(4).revenue > 0);
            Assert.Equal(1 + 3, again.Food().TotalRevenue);
            Assert.Equal(-1, again.Food().getFood(0).revenue);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Without_a_player_nothing_can_be_bought()
    {
        using var game = NetBarsHarness.Alone();
        // Snack 2 and game 3 are valid, locked rows, so the missing player is what makes both
        // purchases fail.
        Assert.False(game.Food().BuyFood(2));
        Assert.False(game.Games().BuyGame(3));
        Assert.Equal("2", PlayerPrefs.GetString(FoodKey, "no"));
        Assert.Equal("6", PlayerPrefs.GetString(GameKey, "no"));
    }

    [Fact]
    public void A_stored_empty_mask_locks_everything_and_the_random_pick_reads_as_locked()
    {
        // A stored 0 is a valid mask with nothing unlocked and must survive the start, unlike text
        // that is not a number, which is replaced by the first-start set.
        using var game = NetBarsHarness.Alone(before: w =>
        {
            PlayerPrefs.SetString(FoodKey, "0");
            PlayerPrefs.SetString(GameKey, "0");
        });
        Assert.Equal(0, game.Food().FoodUnlockedNum);
        Assert.Equal(0, game.Games().GameUnlockedNum);
        Assert.Equal(0, game.Games().TotalGameRevenue);
        Assert.Equal(0, game.Food().TotalRevenue);
        // With nothing to choose from, the pick falls back to 0. Row 0 reads as locked, so a
        // caller that looks up the pick gets a revenue of -1 instead of a real item.
        Assert.Equal(0, game.Food().GenUnlockedRandomFood());
        Assert.Equal(0, game.Games().GenUnlockedRandomGame());
        Assert.Equal(-1, game.Food().getFood(0).revenue);
        Assert.Equal(-1, game.Games().haveThisGame(0).revenue);
        Assert.Equal("0", PlayerPrefs.GetString(FoodKey, "no"));
    }

    [Fact]
    public void A_damaged_mask_is_replaced_by_the_first_start_set()
    {
        using var game = NetBarsHarness.Alone(before: w => PlayerPrefs.SetString(GameKey, "lots"));
        Assert.Equal("6", PlayerPrefs.GetString(GameKey, "no"));
        Assert.Equal(1.5, game.Games().TotalGameRevenue);
    }

    [Fact]
    public void Random_picks_come_only_from_what_is_unlocked()
    {
        using var game = NetBarsHarness.Alone(before: w =>
        {
            // 20 is 16 + 4, bits 4 and 2; 16777216 is 2 to the power 24, the last game row.
            PlayerPrefs.SetString(FoodKey, "20");   // snacks 2 and 4
            PlayerPrefs.SetString(GameKey, "16777216"); // game 24
        });
        // With 200 draws from two snacks, missing either one by chance is practically impossible
        // if the draws are even, so the exact set comparison is stable.
        var foods = Enumerable.Range(0, 200).Select(_ => game.Food().GenUnlockedRandomFood()).ToHashSet();
        Assert.Equal(new HashSet<int> { 2, 4 }, foods);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(24, game.Games().GenUnlockedRandomGame()));
        Assert.Equal(1 + 3, game.Food().TotalRevenue);
        Assert.Equal(5, game.Games().TotalGameRevenue);
    }
}
