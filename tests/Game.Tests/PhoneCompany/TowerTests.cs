/*
 * Checks the tower as a place: arriving on a floor, riding the elevator, leaving for the city,
 * sleeping in its beds and losing them when the lease ends. Tests go in through EnterCompanyPhone
 * or the EnterFloor helper, which leaves a built interior under the tower and the current floor in
 * the record. Positions are compared with the scene's own objects, such as the elevator, door and
 * bed, so they follow the layout. Frames or seconds are stepped after an action before its effects
 * are read.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Core;
using Game.Housing;
using Game.PhoneCompany;
using Game.Player;
using Game.Tests.Harness;

namespace Game.Tests.PhoneCompany;

public class TowerTests
{
    private const string Copy = PhoneCompanyHarness.Tower + "/Company/";
    private const string ElevatorPanel = PhoneCompanyHarness.Copies + "CanvasSelect7/";

    /// <summary>
    /// Where the floor's elevator stands in the world, without depth. Arrival points are measured
    /// from it.
    /// </summary>
    private static Vector2 Elevator(GameWorld game, int floor) =>
        ToVector2(game.World.Get(Copy + "Floor" + floor + "/Elevator").transform.position);

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// The entry number counts floors from the top, so the floor is 11 minus that number: 1 gives
    /// floor 10, 3 gives 8 and 8 gives 3.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(3, 8)]
    [InlineData(8, 3)]
    public void Entering_from_the_city_puts_the_player_above_the_floors_elevator(int fromTop, int floor)
    {
        using var game = PhoneCompanyHarness.Founded();
        game.Hub.EnterCompanyPhone(true, fromTop);
        game.StepFrames(2);

        Assert.Equal(Elevator(game, floor) + new Vector2(0, 5), game.Player.GetPlayerPosition());
        Assert.Equal(floor, game.Record().curFloorPlayerIn);
        // The floor must be in the saved record as well as in the live one, since a later entry
        // without a floor relies on it.
        Assert.Equal(floor, game.SavedRecord().curFloorPlayerIn);
        Assert.Equal((int)ShelterIdent.UnHouseShelter, game.Player.GetCurHouseIdPlayerIn());
        // The number counted from the top doubles as the shelter identifier, so it is cast
        // directly and not converted from the floor number.
        Assert.Equal((UnHSIdent)fromTop, game.Player.GetCurUhHouseIdPlayerIn());
        Assert.False(game.Hub.CheckIfInMainCity());
        Assert.False(game.World.IsShown(GamePaths.MainCity));
    }

    [Fact]
    public void Entering_the_saved_floor_again_keeps_a_player_inside_where_he_stands()
    {
        using var game = PhoneCompanyHarness.Founded();
        game.EnterFloor(10);
        // A spot away from the arrival point, which is 5 above the elevator. If entering moved the
        // player again, the positions would differ.
        var standing = Elevator(game, 10) + new Vector2(12, 3);
        game.Player.SetPlayerPosition(standing);

        // With -1 no floor is asked for and the saved one is used, here floor 10, where the player
        // already is.
        game.Hub.EnterCompanyPhone(false, -1);
        game.StepFrames(1);

        Assert.Equal(standing, game.Player.GetPlayerPosition());
    }

    [Fact]
    public void Without_a_saved_floor_the_player_arrives_on_the_top_floor()
    {
        using var game = PhoneCompanyHarness.Founded();
        // A floor of 0 stands for no saved floor. The player then arrives on floor 10, while the
        // shelter identifier keeps the -1 that was passed in.
        game.Record().curFloorPlayerIn = 0;
        game.Hub.EnterCompanyPhone(false, -1);
        game.StepFrames(1);

        Assert.Equal(Elevator(game, 10) + new Vector2(0, 5), game.Player.GetPlayerPosition());
        Assert.Equal((UnHSIdent)(-1), game.Player.GetCurUhHouseIdPlayerIn());
    }

    [Fact]
    public void The_elevator_lists_every_floor_and_moves_even_to_the_current_one()
    {
        using var game = PhoneCompanyHarness.Founded();
        game.EnterFloor(7);
        // Moves the player aside first, so that choosing the current floor has a visible effect:
        // he must be back above the elevator.
        game.Player.SetPlayerPosition(Elevator(game, 7) + new Vector2(10, 0));
        game.Company().ExitCompany();
        game.StepFrames(1);

        // Button n lists floor 11 - n: button 1 is floor 10, button 4 is floor 7 and button 8 is
        // floor 3. Button 9 follows the last floor and leaves the company. The current floor is
        // set apart by size and colour.
        Assert.Equal("10层: 总裁办公楼层", game.World.TextAt(ElevatorPanel + "ButtonsGroup/Button1/Text"));
        Assert.Equal("<size=44><color=#901100>7层: 硬件研发部</color></size>", game.World.TextAt(ElevatorPanel + "ButtonsGroup/Button4/Text"));
        Assert.Equal("3层: 食堂", game.World.TextAt(ElevatorPanel + "ButtonsGroup/Button8/Text"));
        Assert.Equal(CompanyPhoneGameControl.LeaveCompanyLabel, game.World.TextAt(ElevatorPanel + "ButtonsGroup/Button9/Text"));

        game.Tap(ElevatorPanel + "ButtonsGroup/Button4");
        game.StepFrames(1);
        Assert.Equal(Elevator(game, 7) + new Vector2(0, 5), game.Player.GetPlayerPosition());
        Assert.False((game.World.Find(ElevatorPanel) is not null));
    }

    [Fact]
    public void The_elevators_leave_button_returns_below_the_towers_door_and_destroys_the_copy()
    {
        using var game = PhoneCompanyHarness.Founded();
        game.EnterFloor(5);
        var cp = game.Company();
        // The tower's flag and the player's matching buff mode are both switched on, because
        // leaving has to clear both.
        cp.NoConMood = true;
        game.Player.EnterBuffMode(PlayerBuffModeIdent.NoConsumeMoodMode);
        cp.ExitCompany();
        game.StepFrames(1);

        game.Tap(ElevatorPanel + "ButtonsGroup/Button9");
        game.StepFrames(2);

        var door = game.World.Get(GamePaths.Buildings + "/CompanyPhone").transform.position;
        Assert.Equal(new Vector2(door.X, door.Y - 2), game.Player.GetPlayerPosition());
        Assert.True(game.Hub.CheckIfInMainCity());
        Assert.False((game.World.Find(PhoneCompanyHarness.Tower + "/Company") is not null));
        Assert.False(cp.NoConMood);
        Assert.False(game.Player.GetBuffMode(PlayerBuffModeIdent.NoConsumeMoodMode));
        Assert.Equal(0, game.Player.GetCurHouseIdPlayerIn());
        // Leaving keeps the saved floor, although the player is no longer in any house.
        Assert.Equal(5, game.Record().curFloorPlayerIn);
    }

    [Fact]
    public void The_towers_box_holds_every_floor_and_its_borders()
    {
        using var game = PhoneCompanyHarness.Founded();
        var cp = game.Company();
        // The origin is the box's lower left corner. Eight floors, 3 to 10, make seven spacings
        // plus the height of one floor. Both corners count as inside, while a hundredth to the
        // left of the origin does not.
        var o = CompanyPhoneComposer.TowerOrigin;
        Assert.True(cp.CheckIfPlayerIn(o.X, o.Y));
        Assert.True(cp.CheckIfPlayerIn(o.X + CompanyPhoneTowerParts.FloorWidth, o.Y + 7 * CompanyPhoneComposer.FloorSpacing + CompanyPhoneTowerParts.FloorHeight));
        Assert.False(cp.CheckIfPlayerIn(o.X - 0.01f, o.Y));
        Assert.False(cp.CheckIfPlayerIn(0, 0));
        for (var f = 3; f <= 10; f++)
        {
            game.EnterFloor(f);
            var p = game.Player.GetPlayerPosition();
            Assert.True(cp.CheckIfPlayerIn(p.X, p.Y), "floor " + f);
        }
    }

    /// <summary>
    /// In the first row satiety is covered, so it stays at 50 while health falls to 48 and mood to
    /// 47. In the third row the gain of 5 gets through although satiety is covered, giving 55 and
    /// the answer 0.
    /// </summary>
    [Theory]
    // The flags zero only the losses they cover; nothing left to apply answers 1.
    [InlineData(true, false, false, -10, -2, -3, 0, 0, -2, -3)]
    [InlineData(true, true, true, -10, -2, -3, 1, 0, 0, 0)]
    [InlineData(true, true, true, 5, -2, -3, 0, 5, 0, 0)]
    [InlineData(false, false, false, -10, -2, -3, 0, -10, -2, -3)]
    public void Status_costs_inside_drop_the_losses_the_rewards_cover(bool satiety, bool health, bool mood, int ds, int dh, int dm,
        int answer, int expectS, int expectH, int expectM)
    {
        using var game = PhoneCompanyHarness.Founded();
        var cp = game.Company();
        (cp.NoConStatiety, cp.NoConHealthy, cp.NoConMood) = (satiety, health, mood);
        var p = game.Player;
        // Starting from 50 leaves room in both directions, so no upper or lower limit can hide a
        // change.
        p.setPlayerCurrSatiety(50);
        p.setPlayerCurrHealthy(50);
        p.setPlayerCurrMood(50);

        Assert.Equal(answer, cp.SetPlayerStatus(new PlayerStatusData { satietyChanged = ds, healthyChanged = dh, moodChanged = dm }));
        Assert.Equal((50 + expectS, 50 + expectH, 50 + expectM), (p.getPlayerSatiety(), p.getPlayerHealthy(), p.getPlayerMood()));
    }

    [Theory]
    [InlineData(10, UnHSIdent.CPFloor10)]
    [InlineData(6, UnHSIdent.CPFloor6)]
    public void A_tower_bed_makes_its_floor_the_shelter_and_the_night_is_spent_there(int floor, UnHSIdent shelter)
    {
        using var game = PhoneCompanyHarness.Founded();
        game.EnterFloor(floor);
        var bed = game.World.Get(Copy + "Floor" + floor + "/BossRegion/BossBed");
        // Stands the player just below the bed and runs a few frames, so the bed's button comes up
        // through his presence. PressAt would force the canvas open instead.
        game.Player.SetPlayerPosition(ToVector2(bed.transform.position) + new Vector2(0, -2.2f));
        game.StepFrames(3);
        game.Tap(Copy + "Floor" + floor + "/BossRegion/BossBed/Use/Interactive/Canvas/InteractiveButton");
        game.StepFrames(1);
        game.Tap("MainUI/CanvasSelect5/ButtonsGroup/Button1");
        game.StepFrames(1);
        Assert.Equal(ShelterIdent.UnHouseShelter, game.Player.CurrShelter);
        Assert.Equal(shelter, game.Player.CurrNHShelter);

        // The night starts in the city: the player is brought to the tower and gets up at the bed's left edge.
        game.Company()._ExitCompany();
        game.StepFrames(1);
        game.Hub.ForceSetNowGameTime(22f);
        game.Hub.GoSleep(false);
        game.StepSeconds(3.5f);

        // The bed has to be looked up again: the interior is destroyed on leaving and built anew
        // on return, so the earlier reference no longer stands for the bed in the scene.
        bed = game.World.Get(Copy + "Floor" + floor + "/BossRegion/BossBed");
        var left = bed.GetComponent<SpriteRenderer>()!.Bounds.min.X;
        Assert.Equal(new Vector2(left, bed.transform.position.Y), game.Player.GetPlayerPosition());
        Assert.False(game.Hub.CheckIfInMainCity());
        Assert.Equal(floor, game.Record().curFloorPlayerIn);
    }

    [Fact]
    public void A_lease_that_ends_moves_a_resident_out_to_his_other_shelter()
    {
        // With one lease day left, the coming night ends the lease while the player lives in the
        // tower.
        using var game = PhoneCompanyHarness.Founded(leaseDays: 1);
        var p = game.Player;
        // Gives the player a second home. It is what he falls back on when the company, and the
        // tower bed with it, is lost.
        p.BuyHouse((int)ShelterIdent.RentalHouseWhole, 10);
        game.EnterFloor(10);
        Assert.True(p.setCurrShelter(ShelterIdent.UnHouseShelter, UnHSIdent.CPFloor10));
        game.Hub.ForceSetNowGameTime(22f);

        game.Hub.GoSleep(false);
        game.StepSeconds(3.5f);

        Assert.False(p.checkCompanyHasOwned(CompanyTypeIdent.CompanyPhone));
        Assert.Equal(ShelterIdent.RentalHouseWhole, p.CurrShelter);
        Assert.True(game.Hub.CheckIfInMainCity());
        Assert.False((game.World.Find(PhoneCompanyHarness.Tower + "/Company") is not null));
    }

    [Fact]
    public void A_lease_that_ends_leaves_a_resident_without_another_shelter_homeless()
    {
        // Same ending lease, but no house is bought, so there is nothing to fall back on: the
        // shelter becomes NoShelter and the player wakes in the city.
        using var game = PhoneCompanyHarness.Founded(leaseDays: 1);
        var p = game.Player;
        game.EnterFloor(9);
        Assert.True(p.setCurrShelter(ShelterIdent.UnHouseShelter, UnHSIdent.CPFloor9));
        game.Hub.ForceSetNowGameTime(22f);

        game.Hub.GoSleep(false);
        game.StepSeconds(3.5f);

        Assert.Equal(ShelterIdent.NoShelter, p.CurrShelter);
        Assert.True(game.Hub.CheckIfInMainCity());
    }
}
