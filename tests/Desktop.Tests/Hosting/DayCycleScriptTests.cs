/*
 * Plays two longer scripts, one about fainting and one about three nights in a rented room, and
 * checks the game afterwards. RunScript starts the host on this test's temporary folder and hands
 * back the session, which the test must dispose. Live objects are read while the session's context
 * is current. Several values are checked in memory and in the saved data, so a change that is
 * never saved fails too.
 */
using Desktop.Hosting;
using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Housing;
using Game.Player;

namespace Desktop.Tests.Hosting;

/// <summary>The headless host plays the shipped day-cycle scripts on the real game: fainting and treatment, and a
/// run of nights in a rented room.</summary>
public sealed class DayCycleScriptTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-days-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private int RunScript(string name, out EngineSession session) => ShippedScripts.Run(_dir, name, out session);

    private static MainCharacterControl ThePlayer() => ShippedScripts.ThePlayer();

    [Fact]
    public void A_worn_out_player_faints_from_weakness_and_is_treated_for_free()
    {
        var exit = RunScript("faint-and-treat.txt", out var session);
        using (session)
        {
            Assert.Equal(0, exit);
            using var _ = session.Context.MakeCurrent();
            var player = ThePlayer();
            Assert.Equal((90, 90, 90), (player.Satiety, player.Healthy, player.Mood));
            // The default of -1 makes a missing key fail instead of passing as a real value.
            Assert.Equal(90, PlayerPrefs.GetInt(PlayerPrefKeys.PlayerHealthy, -1));
            Assert.Equal(100, player.CurrentMoney);
            Assert.False(GameObject.Find("MainUI/NoticeCanvas")!.activeInHierarchy);
            var hub = GameObject.Find(GamePaths.GameController)!.GetComponent<GameControl>()!;
            // Fainting must not leave the game halted: the movement, time and player state
            // processes must each be back at their running value.
            Assert.Equal(hub.PlayerMoveProcessRunning, hub.PlayerMoveProcess);
            Assert.Equal(hub.TimeSubSystemUpdateRunning, hub.TimeSubSystemUpdate);
            Assert.Equal(hub.PlayerStateProcessRunning, hub.PlayerStateProcess);
        }
    }

    [Fact]
    public void Three_nights_in_a_rented_room_count_its_lease_down_and_wake_on_day_four_in_bed()
    {
        var exit = RunScript("three-days-rented-room.txt", out var session);
        using (session)
        {
            Assert.Equal(0, exit);
            using var _ = session.Context.MakeCurrent();
            var player = ThePlayer();
            // Three nights after day 1 make day 4.
            Assert.Equal(4, PlayerPrefs.GetInt(PrefKeys.TotalDays, -1));
            Assert.Equal(ShelterIdent.RentalHouseSecondBedroom, player.CurrShelter);
            // The remaining lease is kept in three places, which must agree: the player's house
            // data, the preferences and the player data file.
            Assert.Equal(2, player.getHouseRemainderDays((int)ShelterIdent.RentalHouseSecondBedroom));
            Assert.Equal(2, PlayerPrefs.GetInt(PlayerPrefKeys.CurrShelterRemainderDays, -1));
            // Matches the raw text, including the space after the colon, so a change in JSON
            // formatting fails here as well.
            Assert.Contains("\"remainderDays\": 2", File.ReadAllText(Path.Combine(_dir, PlayerPrefKeys.PlayerDataFile)));
            Assert.Equal(Game.UI.UIManager.CityBedPosition, player.GetPlayerPosition());
        }
    }
}
