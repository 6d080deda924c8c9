/*
 * Loads the net bar's scene both ways, handed over from the city with its player and on its own
 * without one, and lets it run for 30 frames to show that it keeps going. A third test looks for
 * leftovers of the load among the templates and the pickable trash.
 */
using Engine.Core;
using Game.NetBar.Scene;
using Game.Player;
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

    [Fact]
    public void The_loads_warm_up_leaves_no_copy_of_a_template_behind()
    {
        using var game = NetBarsHarness.FromCity();
        var visit = game.Customers().CustomerTemplates[1]!.GetComponent<CustomerClass>()!;
        var player = game.Player;
        GameObject?[] templates =
        [
            visit.gameObject, visit.FireTemplate, visit.TrashTemplate, game.Stations().CoinTemplate, game.Staff().StaffTemplate,
            player.NoticeCanvasTemp1, player.NoticeCanvasTemp2, player.NoticeCanvasTemp3,
        ];
        // Counts the template's siblings by exact name. The template itself makes 1, so a copy of
        // the same name left beside it would make 2. The city start is needed because three of the
        // templates belong to the player.
        foreach (var template in templates)
        {
            Assert.NotNull(template);
            var parent = template!.transform.parent!;
            var same = Enumerable.Range(0, parent.childCount).Count(i => parent.GetChild(i).gameObject.name == template.name);
            Assert.True(same == 1, template.name + " has " + same + " of its name under " + parent.gameObject.name);
        }
        Assert.Empty(GameObject.FindGameObjectsWithTag(TrashControl.PickableTag));
    }
}
