/*
 * Checks the player's lasting states: timed flags with their HUD icons, the gym card, buff modes
 * and the flags kept in the save. Set switches one flag on by name, OneDayEnd counts the timed
 * ones down, and showPlayerData must run before the HUD is read, because the tests rely on it to
 * redraw the icons. The last test starts the game twice on one data folder to show what survives a
 * restart.
 */
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Player;

public class FlagsTests
{
    /// <summary>
    /// Switches on the flag named in the table row, through the same player methods the game
    /// offers. An unknown name does nothing, so a new row needs its own case here.
    /// </summary>
    private static void Set(MainCharacterControl p, string flag)
    {
        switch (flag)
        {
            case "melatonin": p.MyBag.addItem(16, 1); p.UseGoods(16); break;
            case "treatment": p.addAcceptTreatBuff(); break;
            case "taxi": p.setFreeTaxiState(false); break;
            case "trash": p.setDoubleTrashSellState(); break;
            case "beach": p.setDoubleBeachProductSell(); break;
            case "gym": Assert.Equal(PlayerInteractiveStatusIdent.OK, p.GymBuyCard(2, 30)); break;
            case "second-hand": p.setFullErshouSell(); break;
        }
    }

    /// <summary>
    /// The entry number is both the index in the effects array and the suffix of the HUD slot. The
    /// last column tells whether the icon outlasts one night: melatonin, trash and beach end with
    /// the day, the others go on.
    /// </summary>
    [Theory]
    [InlineData("melatonin", 4, IconTypeIdent.UsingMelatonin, false)]
    [InlineData("treatment", 5, IconTypeIdent.AcceptTreatBuff, true)]
    [InlineData("taxi", 6, IconTypeIdent.FreeTaxi, true)]
    [InlineData("trash", 7, IconTypeIdent.DoubleTrashSell, false)]
    [InlineData("beach", 8, IconTypeIdent.DoubleBeachProductSell, false)]
    [InlineData("gym", 9, IconTypeIdent.GymVIP, true)]
    [InlineData("second-hand", 10, IconTypeIdent.FullErshouSell, true)]
    public void A_timed_flag_shows_its_icon_on_the_hud_until_it_runs_out(string flag, int entry, IconTypeIdent icon, bool afterOneNight)
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        var slot = UiPaths.MainUI + "/" + UiPaths.EffectImageLayout + "/" + UiPaths.EffectSlotPrefix + entry;
        Set(p, flag);
        var effects = p.getPlayerCurrEffects();
        Assert.Equal(MainCharacterControl.EffectEntries, effects.Length);
        // The other entries must be empty, so a flag cannot light a neighbour's icon.
        for (var i = 0; i < effects.Length; i++) Assert.Equal(i == entry ? icon : IconTypeIdent.NoIcon, effects[i]);

        game.UI.showPlayerData();
        Assert.True(game.World.IsShown(slot));
        Assert.Equal(IconPictures.For(icon), game.World.Get(slot + "/Image").GetComponent<Engine.UI.Image>()!.sprite);

        p.OneDayEnd(false);
        // The HUD is drawn again after the day's end, so that the slot reflects the new effects.
        game.UI.showPlayerData();
        Assert.Equal(afterOneNight ? icon : IconTypeIdent.NoIcon, p.getPlayerCurrEffects()[entry]);
        Assert.Equal(afterOneNight, game.World.IsShown(slot));
    }

    [Fact]
    public void The_day_end_counts_the_timed_flags_down()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.setFreeTaxiState(false);
        p.setFullErshouSell();
        p.GymBuyCard(3, 1);
        p.addAcceptTreatBuff();
        p.OneDayEnd(false);
        // After one night nine taxi days, two second-hand days and two treatment days are left.
        // The gym card was bought for one day, so it runs out, and its type goes back to 0 along
        // with its days.
        Assert.Equal((9, 2, 0, 0, 2), (p.getFreeTaxiRemainderDays(), p.Data.state.fullErshouSell, p.getGymVIPCardDays(), p.getGymVIPCardType(), p.Data.state.acceptTreatBuffDays));
        Assert.True(p.getFreeTaxiState());
        Assert.True(p.getFullErshouSellState());
    }

    /// <summary>
    /// Both ends are inclusive: types 1 to 3 and 1 to 360 days. The rows test just outside each
    /// limit, with 0 and 4 for the type and 0 and 361 for the days.
    /// </summary>
    [Theory]
    [InlineData(0, 30, PlayerInteractiveStatusIdent.OutOfRange)]
    [InlineData(4, 30, PlayerInteractiveStatusIdent.OutOfRange)]
    [InlineData(1, 0, PlayerInteractiveStatusIdent.OutOfRange)]
    [InlineData(1, 361, PlayerInteractiveStatusIdent.OutOfRange)]
    [InlineData(1, 1, PlayerInteractiveStatusIdent.OK)]
    [InlineData(3, 360, PlayerInteractiveStatusIdent.OK)]
    public void A_gym_card_takes_a_type_of_1_to_3_and_1_to_360_days(int type, int days, PlayerInteractiveStatusIdent expected)
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        Assert.Equal(expected, p.GymBuyCard(type, days));
        var stored = expected == PlayerInteractiveStatusIdent.OK;
        // A refused purchase must store neither value. Returning the card then gives (0, 0) in
        // both cases, with or without a card held.
        Assert.Equal(stored ? (type, days) : (0, 0), (p.getGymVIPCardType(), p.getGymVIPCardDays()));
        p.GymReturnCard();
        Assert.Equal((0, 0), (p.getGymVIPCardType(), p.getGymVIPCardDays()));
    }

    /// <summary>
    /// No and End are accepted by EnterBuffMode, which still answers true, but they are not held as
    /// modes afterwards. The return value alone therefore does not tell whether a mode is on.
    /// </summary>
    [Theory]
    [InlineData(PlayerBuffModeIdent.NoConsumeSatietyMode, true)]
    [InlineData(PlayerBuffModeIdent.NoConsumeHealthyMode, true)]
    [InlineData(PlayerBuffModeIdent.NoConsumeMoodMode, true)]
    [InlineData(PlayerBuffModeIdent.FreeFacilityMode, true)]
    [InlineData(PlayerBuffModeIdent.No, false)]
    [InlineData(PlayerBuffModeIdent.End, false)]
    public void A_buff_mode_is_entered_and_left(PlayerBuffModeIdent mode, bool held)
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        Assert.True(p.EnterBuffMode(mode));
        Assert.Equal(held, p.GetBuffMode(mode));
        Assert.True(p.ExitBuffMode(mode));
        Assert.False(p.GetBuffMode(mode));
    }

    [Fact]
    public void Record_flags_are_saved_and_read_back_after_a_restart()
    {
        // A folder of its own, named by a new GUID, keeps this save apart from other runs and
        // tests.
        var folder = Path.Combine(Path.GetTempPath(), "lifecity-flags-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The inner block disposes the first game before the second one opens the same folder,
            // so the second must get its values from the save.
            using (var game = GameWorld.Start(dataFolder: folder))
            {
                var p = game.Player;
                p.setPlayerHasLearnedNetBarsManageLesson();
                p.becomeOldCVBoss();
                p.becomeOldCPBoss();
                p.setPlayedMusic(false);
                // Choosing a track also turns the music on: it was switched off just before, yet
                // the restarted game reports playing with track 4. The order of the two calls
                // matters.
                p.setPlayedMusic(4);
                p.Data.state.lotterySumMoney = 12.5;
                // Pays the pot out to the player: the starting 100 plus 12.5 gives 112.5, and the
                // pot is emptied.
                p.gainLotterySumPrize();
                Assert.Equal((112.5, 0.0), (p.getPlayerMoney(), p.getLotterySumPrize()));
            }
            // Disposed at the end of the try block, and so before the finally part deletes the
            // folder it uses.
            using var again = GameWorld.Start(dataFolder: folder);
            var q = again.Player;
            Assert.True(q.hasLearnedNetBarsManageLesson());
            Assert.True(q.isOldCVBoss());
            Assert.True(q.isOldCPBoss());
            Assert.Equal((true, 4), (q.isPlayingMusic(), q.getCurrMusic()));
            Assert.Equal((112.5, 0.0), (q.getPlayerMoney(), q.getLotterySumPrize()));
        }
        finally
        {
            // The check covers a start that failed before the folder was created, where deleting
            // would throw and hide the first error.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
