using Engine.Core;
using Game.City;
using Game.Core;
using Game.Player;

namespace Desktop.Tests.Hosting;

/// <summary>The headless host walks the real game through the hospital's, the gym's and the community agent's menus
/// at their doors and down into the underground garage.</summary>
public sealed class HospitalCommunityScriptTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-hospital-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_script_opens_each_menu_at_its_door_and_ends_in_the_garage()
    {
        var exit = ShippedScripts.Run(_dir, "visit-hospital-gym-and-community.txt", out var started);
        using var session = started;

        Assert.Equal(0, exit);
        using var _ = session.Context.MakeCurrent();
        var at = GameObject.Find(GamePaths.Player)!.GetComponent<MainCharacterControl>()!.GetPlayerPosition();
        var garage = GameObject.Find("SecondSpace/UndParkerSpace")!.GetComponent<InteriorSpaceControl>()!;
        Assert.True(garage.CheckIfPlayerIn(at.X, at.Y), "the player stands in the underground garage");
        Assert.False(GameObject.Find("MainUI/CanvasType1")!.activeInHierarchy, "the agent's menu closed on the way down");
    }
}
