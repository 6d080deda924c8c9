using Engine.Storage;
using Game.City;
using Game.Core;
using Game.UI.Kit;

namespace Desktop.Tests.Hosting;

/// <summary>The headless host plays the shipped job scripts on the real game: a whole shift at the building site and
/// at the factory, collected, and back in the city at the building's door at the end of the day.</summary>
public sealed class JobScriptTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-jobs-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("move-bricks.txt", "BuildingSite", false)]
    [InlineData("factory-shift.txt", "Factory", true)]
    public void A_collected_shift_costs_status_and_returns_the_player_to_the_door(string script, string building, bool paid)
    {
        var exit = ShippedScripts.Run(_dir, script, out var started);
        using var session = started;

        Assert.Equal(0, exit);
        using var _ = session.Context.MakeCurrent();
        Assert.Equal(SceneNames.Main, session.Context.Scenes.ActiveSceneName);
        var player = ShippedScripts.ThePlayer();
        Assert.Equal((90, 90), (player.Healthy, player.Mood));
        if (paid) Assert.True(player.CurrentMoney > 100, "the factory script fastens parts, so the wage is paid");
        else Assert.True(player.CurrentMoney >= 100);
        var door = CityComposer.LoadLayout().buildings.Single(b => b.name == building).door;
        Assert.Equal(new System.Numerics.Vector2(door[0], door[1]), player.GetPlayerPosition());
        Assert.Equal(0, PlayerPrefs.GetInt(PrefKeys.ReturnFromBuildingSiteGame, 0) + PlayerPrefs.GetInt(PrefKeys.ReturnFromFactoryGame, 0));
    }
}
