/*
 * Checks redeem codes from their settings rows to what the player receives. City starts a game on
 * the shipped settings, with extra members from the data folder when given, and RedeemTyped enters
 * a code as a player would. The outcome is then read from the notice or the reward card, from
 * money, mood, goods and fish coins, and from the stored list of used codes. A refused code must
 * leave each checked value as it was, including that list, so it can still be redeemed later.
 */
using Engine.Storage;
using Engine.Testing;
using Game.Core;
using Game.Items;
using Game.Minigames;
using Game.Phone;
using Game.Services;
using Game.Tests.Harness;

using static Game.Tests.Phone.SettingsHarness;

namespace Game.Tests.Phone;

/// <summary>Redeem codes come from the settings, are matched trimmed, count once per save and are given whole or
/// not at all.</summary>
public class SettingsRedeemTests
{
    private const string Gift = "请给三份彩色礼盒";
    private const string Coins = "种花乃悠闲乐事";

    /// <summary>A city whose data folder's settings.json holds <paramref name="settings"/> (JSON members), when given.</summary>
    private static GameWorld City(string? settings = null)
    {
        var game = GameWorld.Start(before: w =>
        {
            // The file has to be in place before LoadSettings runs, because that call reads it.
            // The braces are added here, so callers pass only the members.
            if (settings is not null) File.WriteAllText(Path.Combine(w.Context.DataFolder, "settings.json"), "{" + settings + "}");
            LoadSettings(w);
        });
        game.StepFrames(2);
        return game;
    }

    /// <summary>
    /// Reads the record from disk, so a code counts as used only once it has been stored.
    /// </summary>
    private static List<string> Redeemed(GameWorld game) =>
        Utils.JsonLoadData<CloudGlobalData>(Utils.JsonGetSavePath(TapTapManager.CloudGlobalDataFile)).redeemedCodeList;

    private static FishingGameControl Fishing(GameWorld game) => game.World.Get(FishingPaths.Region).GetComponent<FishingGameControl>()!;

    [Fact]
    public void The_shipped_codes_stand_in_the_settings_with_their_rewards()
    {
        using var game = City();
        var rows = RedeemCodeTable.Load(game.Context.Settings);

        // Collection demands exactly these two rows in this order, so adding or moving a shipped
        // code changes this test.
        Assert.Collection(rows,
            r =>
            {
                Assert.Equal((Gift, 50000, 0, 153, "兑换成功，获得5万金币！"), (r.code, r.moneyReward, r.fishCoinReward, r.iconId, r.successText));
                Assert.Equal((0, 0, 0), (r.satietyReward, r.healthyReward, r.moodReward));
                Assert.Empty(r.itemRewardList);
            },
            r =>
            {
                Assert.Equal((Coins, 0, 10000, 154, "兑换成功，获得10000鱼币！"), (r.code, r.moneyReward, r.fishCoinReward, r.iconId, r.successText));
                Assert.Empty(r.itemRewardList);
            });
        Assert.Equal(rows.Select(r => r.code), Settings(game).RedeemCodeRewardList.Select(r => r.code));
    }

    [Fact]
    public void The_data_folders_settings_take_a_code_out_add_one_and_a_row_that_does_not_read_is_left_out()
    {
        // An empty code takes shipped row 1 out, row 3 is new, and row 4 is dropped for its
        // negative reward. Row 3's code " spring " is trimmed and put in capitals, which leaves
        // the second shipped code and "SPRING".
        using var game = City("\"redeem.1.code\": \"\", \"redeem.3.code\": \" spring \", \"redeem.3.moneyReward\": \"7\", "
            + "\"redeem.4.code\": \"BAD\", \"redeem.4.moneyReward\": \"-5\"");

        Assert.Equal([Coins, "SPRING"], RedeemCodeTable.Load(game.Context.Settings).Select(r => r.code));
        RedeemTyped(game, Gift);
        Assert.Equal("兑换码不存在", NoticeText(game));
        // Letter case does not matter when typing: "Spring" finds "SPRING", and the reward of 7 on
        // top of the starting 100 gives 107.
        RedeemTyped(game, "Spring");
        Assert.Equal(107, game.Player.getPlayerMoney());
    }

    [Theory]
    [InlineData("spaces around it", "  " + Gift + "  ")]
    [InlineData("a tab and a line break", "\t" + Gift + "\n")]
    public void A_code_typed_with_spaces_redeems_once_and_is_refused_after_a_new_entry_into_the_city(string why, string typed)
    {
        using var game = City();
        RedeemTyped(game, typed);

        Assert.Equal(50100, game.Player.getPlayerMoney());
        Assert.True(game.World.IsShown(Info6 + "TitleText"), why);
        Assert.Equal("兑换成功", game.World.TextAt(Info6 + "TitleText"));
        Assert.Equal("兑换成功，获得5万金币！", game.World.TextAt(Info6 + "InfoText"));
        // The code is recorded in its trimmed form, not as typed, so the plain code is recognised
        // as used later on.
        Assert.Equal([Gift], Redeemed(game));
        Assert.False(game.World.IsShown(Redeem.TrimEnd('/')));

        game.World.Click(Info6 + "ConfirmButton");
        // Entering the city again sets the app up anew. The refusal after it shows that the used
        // code is still known and not just remembered by the open card.
        game.Player.EnterMainScene();
        game.StepFrames(1);
        RedeemTyped(game, Gift);
        Assert.Equal("该兑换码已兑换", NoticeText(game));
        Assert.Equal(50100, game.Player.getPlayerMoney());
    }

    /// <summary>
    /// Spaces alone count as no input and get the same notice as an empty field. The third case is
    /// the beginning of a real code, so a partial match must not be enough.
    /// </summary>
    [Theory]
    [InlineData("", "请输入兑换码")]
    [InlineData("   ", "请输入兑换码")]
    [InlineData("请给三份彩色", "兑换码不存在")]
    public void An_empty_or_unknown_code_changes_nothing(string typed, string notice)
    {
        using var game = City();
        RedeemTyped(game, typed);

        Assert.Equal(notice, NoticeText(game));
        Assert.Equal(100, game.Player.getPlayerMoney());
        // Null means that the file does not exist: a refused code does not even create the record.
        Assert.Null(game.World.DataFileText(TapTapManager.CloudGlobalDataFile));
        Assert.True(game.World.IsShown(Redeem.TrimEnd('/')));
    }

    /// <summary>
    /// The reward is 10000 coins. Holding the cap minus 10000 lands exactly on the cap and is
    /// allowed; the cap minus 5000 would end 5000 above it and is refused whole, not filled up to
    /// the cap.
    /// </summary>
    [Theory]
    [InlineData("well below the cap", 5000.0, true)]
    [InlineData("exactly filling the cap", FishingGameControl.FishCoinCap - 10000, true)]
    [InlineData("passing the cap by 5,000", FishingGameControl.FishCoinCap - 5000, false)]
    [InlineData("at the cap", FishingGameControl.FishCoinCap, false)]
    public void Fish_coins_that_would_pass_the_cap_are_refused_before_the_code_is_used(string why, double held, bool redeems)
    {
        using var game = City();
        Fishing(game).Data.sumFishCoin = held;
        RedeemTyped(game, Coins);

        Assert.Equal(redeems ? held + 10000 : held, Fishing(game).getFishCoin());
        Assert.Equal(redeems ? new[] { Coins } : Array.Empty<string>(), Redeemed(game));
        if (!redeems) Assert.Equal("鱼币已达上限", NoticeText(game));
        else Assert.Equal("兑换成功", game.World.TextAt(Info6 + "TitleText"));
        // The redeem card closes only on success. After a refusal it stays open for another try.
        Assert.True(redeems == !game.World.IsShown(Redeem.TrimEnd('/')), why);
    }

    [Fact]
    public void A_reward_of_which_one_part_cannot_be_given_gives_no_part()
    {
        using var game = City("\"redeem.3.code\": \"ALL\", \"redeem.3.moneyReward\": \"500\", \"redeem.3.moodReward\": \"5\", "
            + "\"redeem.3.fishCoinReward\": \"10\", \"redeem.3.itemRewardList\": \"" + (int)ItemIdent.Lottery + "\"");
        game.Player.setPlayerMood(-50, false);
        // Read back after the change above, so the later check adds 5 to the real value and does
        // not assume a starting mood.
        var mood = game.Player.Mood;
        // A full purse blocks just the fish coin part. The money, mood and item parts must then be
        // held back too, which requires the check to come before anything is given.
        Fishing(game).Data.sumFishCoin = FishingGameControl.FishCoinCap;
        RedeemTyped(game, "all");

        Assert.Equal("鱼币已达上限", NoticeText(game));
        Assert.Equal(100, game.Player.getPlayerMoney());
        Assert.Equal(mood, game.Player.Mood);
        Assert.False(game.Player.hasOwnedGoods((int)ItemIdent.Lottery));
        Assert.Empty(Redeemed(game));

        // With room for the coins the same code works, which shows that the refusal did not use it
        // up. Now all four parts arrive together, and 100 plus 500 makes 600.
        Fishing(game).Data.sumFishCoin = 0;
        RedeemTyped(game, "all");
        Assert.Equal(600, game.Player.getPlayerMoney());
        Assert.Equal(mood + 5, game.Player.Mood);
        Assert.Equal(10, Fishing(game).getFishCoin());
        Assert.True(game.Player.hasOwnedGoods((int)ItemIdent.Lottery));
        Assert.Equal(["ALL"], Redeemed(game));
    }

    [Fact]
    public void A_code_redeemed_keeps_the_save_time_the_file_holds()
    {
        using var game = City();
        // Written while the game is already running, so the redeem must start from what the file
        // holds, not from an older copy in memory that would drop "OLD" or the time.
        File.WriteAllText(game.World.DataFile(TapTapManager.CloudGlobalDataFile),
            SaveStore.ToJson(new CloudGlobalData { lastSaveTime = "2026-03-02T12:00:00.0000000+01:00", redeemedCodeList = ["OLD"] }));
        RedeemTyped(game, Gift);

        var record = Utils.JsonLoadData<CloudGlobalData>(Utils.JsonGetSavePath(TapTapManager.CloudGlobalDataFile));
        // Compared as text: the time must come back character for character, with its +01:00
        // offset, and not be parsed and formatted anew.
        Assert.Equal("2026-03-02T12:00:00.0000000+01:00", record.lastSaveTime);
        Assert.Equal(["OLD", Gift], record.redeemedCodeList);
    }
}
