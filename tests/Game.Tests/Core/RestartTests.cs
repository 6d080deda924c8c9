/*
 * Runs the game twice on one temporary data folder to test what survives on disk. The first test
 * ends a session and compares the second session with the values noted before. The second plants
 * an unreadable player record before the start and expects a fresh player plus a renamed copy of
 * the bad file. Each test makes its own folder and deletes it in a finally block.
 */
using Engine.Input;
using Game.Tests.Harness;

namespace Game.Tests.Core;

/// <summary>Quitting and starting again with the same data folder brings the evening back as it was.</summary>
public class RestartTests
{
    [Fact]
    public void Day_clock_money_status_and_position_come_back_after_a_restart()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"lifecity-restart-{Guid.NewGuid():N}");
        try
        {
            float clock;
            System.Numerics.Vector3 position;
            // The inner using block closes the first game before the second opens the same folder,
            // so the values can only arrive through the files.
            using (var game = GameWorld.Start(dataFolder: folder))
            {
                game.World.HoldKey(Key.Left, 1.5f);
                game.StepSeconds(12f);
                // This call adds to the balance, 100 - 37.5 = 62.5, while the satiety and mood
                // setters below replace the value.
                game.Player.setPlayerMoney(-37.5);
                game.Player.setPlayerCurrSatiety(61);
                game.Player.setPlayerCurrMood(44);
                clock = game.Hub.NowTimeHours;
                position = game.Player.transform.position;
            }

            using var again = GameWorld.Start(dataFolder: folder);
            Assert.Equal(1, again.Hub.TotalDays);
            // The restored clock may lag by up to five game minutes, 5/60 of an hour, but may not
            // run ahead.
            Assert.InRange(again.Hub.MainSceneStartTime, clock - 5f / 60f, clock);
            Assert.Equal(62.5, again.Player.getPlayerMoney());
            Assert.Equal(61, again.Player.getPlayerSatiety());
            Assert.Equal(44, again.Player.getPlayerMood());
            Assert.Equal(position.X, again.Player.transform.position.X, 1);
            Assert.Equal(position.Y, again.Player.transform.position.Y, 1);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The cases are an empty file, JSON cut off in the middle of a list, and text with control
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"state\": {\"houseOwnedList\": [")]
    [InlineData("\u0000\u0001garbage")]
    public void A_broken_player_record_is_kept_aside_and_the_game_starts_afresh(string content)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"lifecity-bad-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "PlayerData_JsonPath.json"), content);
        try
        {
            // The load error naming this file is announced in advance because it is part of the
            // expected behaviour.
            using var game = GameWorld.Start(dataFolder: folder, before: w => w.ExpectError("PlayerData_JsonPath.json"));
            game.StepSeconds(2f);
            Assert.Equal(100, game.Player.getPlayerSatiety());
            Assert.True(game.Player.NotReadMainCharacterData);
            Assert.NotEmpty(Directory.GetFiles(folder, "PlayerData_JsonPath.json.bad-*"));
        }
        finally
        {
            // The game is declared inside the try block, so it is disposed before its folder is
            // deleted here.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
