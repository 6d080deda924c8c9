using Engine.Core;
using Engine.Storage;
using Game.City;
using Game.Core;
using Game.UI.Kit;

namespace Desktop.Tests.Hosting;

/// <summary>The headless host plays the shipped gomoku script on the real game: to the table, a won game with the
/// mouse, the reward, and back to the city at the table's door.</summary>
public sealed class GoBangScriptTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-gomoku-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_won_game_pays_75_and_the_player_returns_to_the_tables_door()
    {
        var exit = ShippedScripts.Run(_dir, "play-gomoku.txt", out var started);
        using var session = started;

        Assert.Equal(0, exit);
        using var _ = session.Context.MakeCurrent();
        Assert.Equal(SceneNames.Main, session.Context.Scenes.ActiveSceneName);
        var player = ShippedScripts.ThePlayer();
        Assert.Equal(175, player.CurrentMoney);
        var door = CityComposer.LoadLayout().buildings.Single(b => b.name == GameTablePaths.GoBangTable).door;
        Assert.Equal(new System.Numerics.Vector2(door[0], door[1]), player.GetPlayerPosition());
        Assert.Equal(1, PlayerPrefs.GetInt(PrefKeys.ReturnFromGoBangGame, 0));
    }
}
