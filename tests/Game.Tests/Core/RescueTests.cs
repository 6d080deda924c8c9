/*
 * Puts the player at a spot inside a building, asks the hub for a rescue, and checks both the
 * landing point and that walking works from there.
 */
using Game.Core;
using Game.Tests.Harness;

namespace Game.Tests.Core;

public class RescueTests
{
    [Fact]
    public void A_player_stuck_inside_a_building_in_the_city_is_put_back_on_the_street()
    {
        using var game = GameWorld.Start();
        game.Player.SetPlayerPosition(-12f, 2.7f);
        game.StepFrames(2);
        game.Hub.ResetPlayerPosition();
        game.StepFrames(2);
        Assert.Equal(GameControl.CityRescuePoint.X, game.Player.transform.position.X, 2);
        Assert.Equal(GameControl.CityRescuePoint.Y, game.Player.transform.position.Y, 2);
        // Matching coordinates alone would not show that the spot is free of obstacles, so the
        // player also has to walk down from it.
        game.World.HoldKey(Engine.Input.Key.Down, 0.5f);
        Assert.True(game.Player.transform.position.Y < -1f, "the rescued player can walk again");
    }
}
