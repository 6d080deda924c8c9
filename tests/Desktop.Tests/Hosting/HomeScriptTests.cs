using Desktop.Hosting;
using Engine.Storage;
using Game.Core;
using Game.Housing;
using Game.Housing.Home;
using Game.UI.Kit;

namespace Desktop.Tests.Hosting;

/// <summary>The headless host plays the shipped home script on the real game: rent a room at the community, go home,
/// sleep, wake at home on the next day with the night settled, and leave to the city.</summary>
public sealed class HomeScriptTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-home-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_night_at_home_wakes_on_the_next_day_settled_and_the_city_carries_the_morning()
    {
        var exit = ShippedScripts.Run(_dir, "home-night.txt", out var session);
        using (session)
        {
            Assert.Equal(0, exit);
            using var _ = session.Context.MakeCurrent();
            Assert.Equal(SceneNames.Main, session.Context.Scenes.ActiveSceneName);
            var player = ShippedScripts.ThePlayer();
            Assert.Equal(2, PlayerPrefs.GetInt(PrefKeys.TotalDays, -1));
            Assert.Equal(29, player.getHouseRemainderDays((int)ShelterIdent.RentalHouseSecondBedroom));
            Assert.Equal(3500 - 18, player.CurrentMoney);
            Assert.Equal(HouseRoomPaths.CityReturnPoint, player.GetPlayerPosition());
            var hub = Engine.Core.GameObject.Find(GamePaths.GameController)!.GetComponent<GameControl>()!;
            Assert.Equal(2, hub.TotalDays);
            Assert.InRange(hub.NowTimeHours, 6.5f, 7f);
        }
    }
}
