using Engine.Input;
using Game.Tests.Harness;
using Game.VideoCompany.Building;
using static Game.Tests.VideoCompany.VideoCompanyHarness;

namespace Game.Tests.VideoCompany;

/// <summary>Floor 3 as a player walks it: from the exit mat, up between the live rooms to the boss office and the hall.</summary>
public class FloorWalkTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(0.5f)]
    public void Walking_up_from_the_exit_mat_passes_between_the_live_rooms(float aside)
    {
        using var game = Founded().Enter();
        var floor = game.World.Get(Floor3).transform.position;
        var start = floor + new System.Numerics.Vector3(CompanyVideoLayout.Floor3Exit.X + aside, CompanyVideoLayout.Floor3Exit.Y, 0);
        game.Player.SetPlayerPosition(start.X, start.Y);
        game.StepFrames(2);

        game.World.KeyDown(Key.Up);
        game.StepSeconds(6, 1 / 60.0);
        game.World.KeyUp(Key.Up);
        game.StepFrames(1);

        // Above the row of rooms: the offices' half of the floor.
        var roomsTop = floor.Y + CompanyVideoLayout.StaffRegion.Y + CompanyVideoLayout.RoomSize.Y / 2;
        Assert.True(game.Player.transform.position.Y > roomsTop, $"stopped at {game.Player.transform.position}, rooms end at {roomsTop}");
    }
}
