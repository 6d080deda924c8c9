/*
 * Checks how the player's values begin, reach the disk and come back, both from a healthy record
 * and from damaged or incomplete ones. The state lives in two stores, a JSON record file and
 * PlayerPrefs, and the tests look at both. Tests that need a known folder make a unique one under
 * the temp path, start one or two worlds on it and delete it in a finally block. The world is
 * disposed before that block runs, so nothing of it is still running when the folder goes.
 */
using System.Numerics;
using Engine.Storage;
using Game.Housing;
using Game.Player;
using Game.Tests.Harness;

namespace Game.Tests.Player;

public class PlayerRecordTests
{
    [Fact]
    public void A_new_game_starts_with_the_first_game_values_and_writes_its_record()
    {
        using var game = GameWorld.Start(newPlayerGuide: true);
        var p = game.Player;
        // True means that no stored record was read, which is why the first-game values below
        // apply.
        Assert.True(p.NotReadMainCharacterData);
        Assert.Equal(100, p.getPlayerMoney());
        Assert.Equal((100, 100, 100), (p.getPlayerSatiety(), p.getPlayerHealthy(), p.getPlayerMood()));
        Assert.Equal((100, 100, 100), (p.getPlayerMaxSatiety(), p.getPlayerMaxHealthy(), p.getPlayerMaxMood()));
        var a = p.getPlayerAttribute();
        Assert.Equal((30, 10, 10, 10), (a.Pphysique, a.Intellect, a.Literary, a.Charm));
        Assert.Equal((1, 1000, 4f), (a.fishingLevel, a.videoCutMax, a.speed));
        Assert.Equal(4f, p.Speed);
        Assert.Equal(ShelterIdent.NoShelter, p.CurrShelter);
        Assert.False(p.checkHasHouseOwned());
        Assert.False(p.isDriving());
        Assert.Equal(VehicelsTypeIdent.NoType, p.GetPlayerVehicleType());
        Assert.False(p.DrivingVehiclesIntoScene());
        Assert.True(p.isNewPlayer());
        Assert.True(p.Data.state.isPlayingMusic);
        // An empty furniture slot holds -1, not 0.
        Assert.All(p.Data.state.furniturePlacedList, f => Assert.Equal(-1, f));
        // The list is indexed by equipment part. The last entry, part 6, is the vehicle: its -1
        // means none, and it carries the no-vehicle label.
        Assert.Equal([0, 9, 12, 2, 0, 1, -1], p.Data.equipmentWearedList.Select(e => e.itemId));
        Assert.Equal(MainCharacterControl.NoVehicleLabel, p.Data.equipmentWearedList[6].label);
        Assert.All(p.getPlayerCurrEffects(), e => Assert.Equal(Game.UI.IconTypeIdent.NoIcon, e));

        // The record is already on disk after the start, without the test asking for a save.
        var file = game.World.DataFileText(PlayerPrefKeys.PlayerDataFile);
        Assert.NotNull(file);
        Assert.Contains("\"equipmentWearedList\"", file);
    }

    [Fact]
    public void Money_status_record_and_position_survive_a_restart_with_the_same_data_folder()
    {
        // The random name keeps runs that overlap from sharing a folder.
        var folder = Path.Combine(Path.GetTempPath(), "lifecity-player-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block form ends the first world before the second opens the same folder. Only
            // the position is saved by an explicit call; the other values must reach the disk
            // through their setters or through the world's end.
            using (var game = GameWorld.Start(dataFolder: folder))
            {
                var p = game.Player;
                // The setters take a change, not a new value: 100 - 37.5 = 62.5, and likewise 100
                // - 20 = 80 satiety and 100 - 5 = 95 health.
                Assert.Equal(Game.Player.PlayerInteractiveStatusIdent.OK, p.setPlayerMoney(-37.5));
                p.setPlayerSatiety(-20, false);
                p.setPlayerHealthy(-5, false);
                p.setPlayerMood(-41, false);
                // Charm goes from 10 to 410, which lifts the mood maximum from 100 to 102.
                p.setPlayerCharmAttr(400);
                // No BuyHouse call is made in this test, so the ownership found after the restart
                // comes from this call.
                p.setCurrShelter(ShelterIdent.RentalHouseWhole, 12, true, UnHSIdent.No);
                p.SetPlayerPosition(new Vector2(3.25f, -7.5f));
                p.SavePlayerPos();
            }
            using (var again = GameWorld.Start(dataFolder: folder))
            {
                var p = again.Player;
                Assert.False(p.NotReadMainCharacterData);
                Assert.Equal(62.5, p.getPlayerMoney());
                // Mood 59 rose by the 2 points the charm added to its maximum.
                Assert.Equal((80, 95, 61), (p.getPlayerSatiety(), p.getPlayerHealthy(), p.getPlayerMood()));
                Assert.Equal(410, p.getPlayerAttribute().Charm);
                Assert.Equal(102, p.getPlayerMaxMood());
                Assert.Equal(ShelterIdent.RentalHouseWhole, p.CurrShelter);
                Assert.Equal(12, p.getCurrShelterData().days);
                Assert.True(p.CheckHouseOwned((int)ShelterIdent.RentalHouseWhole));
                Assert.Equal(new Vector2(3.25f, -7.5f), p.GetPlayerPosition());
                // PlayerPrefs keeps money as text with two decimals, so the 62.5 set above is
                // stored as 62.50.
                Assert.Equal("62.50", PlayerPrefs.GetString(PlayerPrefKeys.PlayerMoney, ""));
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_second_player_destroys_itself_and_the_first_keeps_its_state_across_a_scene_load()
    {
        using var game = GameWorld.Start();
        var first = game.Player;
        // 100 - 40 = 60 marks the first player: a newly made one would have 100.
        first.setPlayerMoney(-40);
        // Composing by hand creates a rival while the first player lives. The check comes a frame
        // later, so the second need not vanish at once, and Instance must still point to the
        // first.
        var second = Game.Player.PlayerComposer.Compose(0, 0);
        game.StepFrames(1);
        Assert.True(second.IsDestroyed);
        Assert.Same(first, MainCharacterControl.Instance);

        // The same object with the same 60 after the load shows that the player was carried over
        // and not built again from its record.
        game.World.Load(Game.UI.Kit.SceneNames.Main);
        game.StepFrames(2);
        Assert.Same(first, game.Player);
        Assert.Equal(60, game.Player.getPlayerMoney());
    }

    [Fact]
    public void A_truncated_record_is_kept_aside_and_the_game_starts_with_first_game_values()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lifecity-player-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The text breaks off inside a field name and cannot be parsed. The 5000 stands before the
        // break, so the 30 expected below also shows that no half-read value is used.
        var truncated = "{\n  \"attribute\": {\n    \"Pphysique\": 5000,\n    \"Intel";
        File.WriteAllText(Path.Combine(folder, PlayerPrefKeys.PlayerDataFile), truncated);
        try
        {
            // The record is read while the world starts, so the error that names the file has to
            // be announced before that.
            using var game = GameWorld.Start(dataFolder: folder, before: w => w.ExpectError(PlayerPrefKeys.PlayerDataFile));
            var p = game.Player;
            Assert.True(p.NotReadMainCharacterData);
            Assert.Equal(30, p.getPlayerAttribute().Pphysique);
            Assert.Equal(100, p.getPlayerMaxSatiety());
            var aside = game.World.DataFiles(PlayerPrefKeys.PlayerDataFile + ".bad-*");
            Assert.Single(aside);
            // The kept copy must match the damaged text exactly, so that a player's data could
            // still be recovered by hand.
            Assert.Equal(truncated, File.ReadAllText(Path.Combine(folder, aside[0])));
            // The fresh record replaced it and parses.
            Assert.True(SaveStore.TryParse<MainCharacterData>(game.World.DataFileText(PlayerPrefKeys.PlayerDataFile)!, out var fresh, out _));
            Assert.Equal(30, fresh.attribute.Pphysique);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void An_older_record_without_lists_gets_them_filled_and_out_of_range_values_are_brought_back()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lifecity-player-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // This is valid JSON with most fields and the lists absent, so it counts as a record that
        // was read, unlike the truncated one.
        File.WriteAllText(Path.Combine(folder, PlayerPrefKeys.PlayerDataFile),
            "{ \"attribute\": { \"Pphysique\": 500, \"fishingLevel\": 0, \"videoCutMax\": 0 }, \"state\": { \"isPlayingMusic\": false } }");
        try
        {
            // The callback runs before the player loads, so the start meets these values as if an
            // earlier session had stored them.
            using var game = GameWorld.Start(dataFolder: folder, before: _ =>
            {
                PlayerPrefs.SetInt(PlayerPrefKeys.PlayerSatiety, 5000);
                PlayerPrefs.SetInt(PlayerPrefKeys.PlayerHealthy, -30);
                PlayerPrefs.Save();
            });
            var p = game.Player;
            Assert.False(p.NotReadMainCharacterData);
            // Pphysique 500 raises the satiety maximum from 100 to 110. The stored 5000 is then
            // cut to that 110 and not to 100, and the stored -30 health is lifted to 0.
            Assert.Equal(110, p.getPlayerMaxSatiety());
            Assert.Equal(110, p.getPlayerSatiety());
            Assert.Equal(0, p.getPlayerHealthy());
            // Both were stored as 0, below their lowest values, and come back as 1 and 1000.
            Assert.Equal((1, 1000), (p.getPlayerAttribute().fishingLevel, p.getPlayerAttribute().videoCutMax));
            // Fields the file lacks take their first-game values.
            Assert.Equal((10, 10, 4f), (p.getPlayerAttribute().Charm, p.getPlayerAttribute().Literary, p.getPlayerAttribute().speed));
            // The file has none of these lists. They must come back at their full lengths, because
            // a null or short list would break code that indexes into them.
            Assert.Equal(64, p.getHouseList().Length);
            Assert.Equal(11, p.Data.state.dailyCostList.Length);
            Assert.NotNull(p.Data.bookProgressList);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
