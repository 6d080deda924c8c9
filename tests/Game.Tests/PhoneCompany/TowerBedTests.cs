/*
 * Checks sleeping in a tower bed on a small hand-built scene instead of the composed interior. The
 * bed hangs under a region, under Floor10, under the tower, and the chosen shelter decides which
 * bed GetCurHomePos finds. Sleeping then enters that floor, and leaving returns the player to the
 * city.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Housing;
using Game.PhoneCompany;
using Game.Tests.Harness;

namespace Game.Tests.PhoneCompany;

public class TowerBedTests
{
    [Fact]
    public void A_night_in_the_tower_bed_goes_back_to_its_floor_and_gets_up_at_the_beds_left_edge()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var tower = game.World.Get(GamePaths.CompanyPhoneSpace).GetComponent<CompanyPhoneGameControl>()!;
        var bed = new GameObject("BossBed");
        var region = new GameObject("BossRegion");
        var floor = new GameObject("Floor10");
        floor.transform.SetParent(tower.transform, false);
        region.transform.SetParent(floor.transform, false);
        bed.transform.SetParent(region.transform, false);
        bed.transform.position = new Vector3(100, 50, 0);
        bed.AddComponent<SpriteRenderer>().size = new Vector2(4, 2);

        // Before a tower shelter is chosen, the home position is (-1, 0). Afterwards it is the
        // bed's left edge: centre 100 less half the width of 4 gives 98.
        Assert.Equal(new Vector2(-1, 0), tower.GetCurHomePos());
        Assert.True(game.Player.setCurrShelter(ShelterIdent.UnHouseShelter, UnHSIdent.CPFloor10));
        Assert.Equal(new Vector2(98, 50), tower.GetCurHomePos());

        tower.GoSleep();
        Assert.Equal(10, tower.CurFloorNo);
        Assert.Equal(UnHSIdent.CPFloor10, game.Player.GetCurUhHouseIdPlayerIn());
        Assert.Equal((int)ShelterIdent.UnHouseShelter, game.Player.GetCurHouseIdPlayerIn());
        tower.ExitCompany();
        Assert.Equal(0, game.Player.GetCurHouseIdPlayerIn());
        Assert.True(game.World.IsShown(GamePaths.MainCity));
    }
}
