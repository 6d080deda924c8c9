using Game.UI.Kit;

using static Game.Tests.Services.ServiceHarness;

namespace Game.Tests.NetBar;

public class NetBarsSceneLoadTests
{
    [Fact]
    public void The_hub_hands_over_to_the_bar_with_the_player()
    {
        using var game = NetBarsHarness.FromCity();
        Assert.Equal(SceneNames.NetBars, ActiveScene(game));
        Assert.NotNull(game.World.Find(Game.Core.GamePaths.Player));
        game.StepFrames(30);
    }

    [Fact]
    public void The_bar_runs_on_its_own_without_a_player()
    {
        using var game = NetBarsHarness.Alone();
        Assert.Null(game.World.Find(Game.Core.GamePaths.Player));
        game.StepFrames(30);
    }
}
