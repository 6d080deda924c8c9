/*
 * Enters, crosses and leaves the tower's interior in a running game and checks the world's
 * objects, the player's position and the stored floor number. Entering builds the interior and
 * places the player by the floor's arrival point; the exit button there opens the floor panel,
 * which leads to another floor or out to the city. Leaving must undo all of it, including the
 * runtime references held by the company control, which outlives the interior. Both floors stand
 * in the same world at different coordinates, so position alone tells whether the player is
 * inside.
 */
using System.Numerics;
using Game.Core;
using Game.Player;
using Game.Tests.Harness;
using Game.Tests.Services;
using Game.UI;
using Game.VideoCompany;
using Game.VideoCompany.Building;

using static Game.Tests.VideoCompany.VideoCompanyHarness;

namespace Game.Tests.VideoCompany;

/// <summary>The tower's interior: built on entering and torn down on leaving, its floors, the floor panel with its
/// lock text, the guide button, the exit points and the rescue point.</summary>
public class BuildingTests
{
    private const string Canvas = "MainUI/" + UiPaths.SecondSpaceCanvases + "/" + CompanyVideoComposer.CanvasName;
    private const string Guide = "MainUI/" + UiPaths.HorButtonsLayout + "/" + CompanyVideoGameControl.GuideButtonName;
    private const string Panel = "MainUI/" + UiPaths.SecondSpaceCanvases + "/CanvasSelect7";
    private const string Exit3 = Floor3 + "/" + CompanyVideoComposer.ExitPointName;
    /// <summary>
    /// Floor 2 keeps its exit point and gate under Objs, while floor 3 holds its own directly.
    /// </summary>
    private const string Exit2 = Floor2 + "/Objs/" + CompanyVideoComposer.ExitPointName;
    /// <summary>
    /// A suffix for an exit point's path, not a path of its own.
    /// </summary>
    private const string Button = "/Interactive/Canvas/InteractiveButton";

    /// <summary>
    /// Drops the depth, so that an object's place can be compared with the player's two-dimensional
    /// position.
    /// </summary>
    private static Vector2 WorldOf(GameWorld game, string path)
    {
        var p = game.World.Get(path).transform.position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The player lands 2 units below the elevator on floor 3 and 2 units above the gate on floor
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(3, Floor3 + "/" + CompanyVideoComposer.ElevatorName, -2f)]
    [InlineData(2, Floor2 + "/Objs/" + CompanyVideoComposer.GateName, 2f)]
    public void Entering_a_floor_builds_the_interior_and_puts_the_player_off_its_arrival_point(int floor, string arrival, float dy)
    {
        using var game = Founded();
        Assert.False(game.Exists(CompanyRoot));
        game.Enter(floor);

        // Both floors are shown whichever one is entered; only the player's position and the
        // stored number differ.
        Assert.True(game.World.IsShown(Floor3));
        Assert.True(game.World.IsShown(Floor2));
        Assert.False(game.World.IsShown(GamePaths.MainCity));
        Assert.Equal(WorldOf(game, arrival) + new Vector2(0, dy), game.Player.GetPlayerPosition());
        Assert.Equal(floor, game.Record().curFloorPlayerIn);
        // The save must hold the floor as soon as the player arrives, since a restart reads it to
        // decide where to begin.
        Assert.Equal(floor, game.SavedRecord()!.curFloorPlayerIn);
        Assert.True(game.Company().CheckIfPlayerIn(game.Player.GetPlayerPosition().X, game.Player.GetPlayerPosition().Y));
        Assert.True(game.Exists(Canvas));
        Assert.True(game.World.IsShown(Guide));
        Assert.Equal(0, game.World.Get(Guide).transform.GetSiblingIndex());
        // The player arrives on the floor's exit mat: its "离开" button is offered at once.
        var exit = floor == 3 ? Exit3 : Exit2;
        Assert.True(game.World.IsShown(exit + Button));
        Assert.Equal("离开", game.World.TextAt(exit + Button));
    }

    [Fact]
    public void The_floor_panel_marks_the_current_floor_and_offers_the_way_out()
    {
        using var game = Founded();
        game.Enter();
        game.Tap(Exit3 + Button);
        Assert.True(game.World.IsShown(Panel));
        // The current floor is told apart by size and colour markup, so the whole string is
        // compared.
        Assert.Equal("<size=44><color=#901100>3层: 总裁办公层</color></size>", game.World.TextAt(Panel + "/ButtonsGroup/Button1/Text"));
        Assert.Equal("2层: 头牌主播专属楼层", game.World.TextAt(Panel + "/ButtonsGroup/Button2/Text"));
        Assert.Equal("<size=44><color=#FF0000>离开公司</color></size>", game.World.TextAt(Panel + "/ButtonsGroup/Button3/Text"));
        // Buttons 1 to 3 must also be the first three siblings in that order, since their names
        // alone do not fix the order on screen.
        Assert.Equal([0, 1, 2], Enumerable.Range(1, 3).Select(i => game.World.Get(Panel + "/ButtonsGroup/Button" + i).transform.GetSiblingIndex()));
        game.Tap(Panel + "/" + UiPaths.CloseButton);
        Assert.False(game.Exists(Panel));
        Assert.True(game.World.IsShown(Floor3));
    }

    /// <summary>
    /// Floor 2 needs both conditions. The second case meets the fame of 10000 but not the story, so
    /// the floor stays locked and only the first mark changes.
    /// </summary>
    [Theory]
    [InlineData(0, "未达成")]
    [InlineData(10000, "已达成")]
    public void A_locked_floor_2_shows_its_conditions_and_keeps_the_panel(int fame, string fameMark)
    {
        using var game = Founded();
        game.Enter();
        game.Company().CompanyFame = fame;
        var before = game.Player.GetPlayerPosition();
        game.Tap(Exit3 + Button);
        game.Tap(Panel + "/ButtonsGroup/Button2");
        var text = game.World.TextAt("MainUI/" + UiPaths.CanvasInfo1 + "/InfoText");
        // For whole numbers, above 9999 means 10000 or more: 10000 gives the green 17B212 and 0
        // the red FF0101.
        Assert.Contains("1. 公司名声达到10000（<color=#" + (fame > 9999 ? "17B212" : "FF0101") + ">" + fameMark + "</color>）", text);
        Assert.Contains("2. 随剧情解锁（<color=#FF0101>未达成</color>）", text);
        Assert.True(game.World.IsShown(Panel));
        Assert.Equal(3, game.Record().curFloorPlayerIn);
        Assert.Equal(before, game.Player.GetPlayerPosition());
    }

    [Fact]
    public void Past_stage_6_of_the_trainee_story_floor_2_opens_from_the_panel()
    {
        using var story = Game.Tests.Tasks.SuxiaoStory.Start();
        var game = story.Game;
        game.Player.EstablishCompany(CompanyTypeIdent.CompanyVideo, 30);
        // 7 is the first stage past 6, and it is set before entering the tower.
        story.At(7);
        game.Enter();
        Assert.True(game.Company().IsFloor2Unlocked());
        Assert.Contains("2. 随剧情解锁（<color=#17B212>已达成</color>）", game.Company().GetFloor2UnlockConditionStr());
        game.Company().ShowFloorSelectPanel();
        // One frame passes between asking for the panel and tapping it.
        game.StepFrames(1);
        game.Tap(Panel + "/ButtonsGroup/Button2");
        Assert.False(game.Exists(Panel));
        Assert.False(game.World.IsShown("MainUI/" + UiPaths.CanvasInfo1));
        Assert.Equal(2, game.SavedRecord()!.curFloorPlayerIn);
        Assert.Equal(WorldOf(game, Floor2 + "/Objs/" + CompanyVideoComposer.GateName) + new Vector2(0, 2), game.Player.GetPlayerPosition());
        game.Company().ShowFloorSelectPanel();
        game.StepFrames(1);
        Assert.Equal("<size=44><color=#901100>2层: 头牌主播专属楼层</color></size>", game.World.TextAt(Panel + "/ButtonsGroup/Button2/Text"));
    }

    [Fact]
    public void Choosing_the_floor_the_player_is_on_moves_him_to_its_arrival_point_again_in_the_same_interior()
    {
        using var game = Founded();
        game.Enter();
        var company = game.World.Get(CompanyRoot);
        var arrival = game.Player.GetPlayerPosition();
        // Moves the player off the arrival point; otherwise the return checked below would hold
        // even if the button did nothing.
        game.Player.SetPlayerPosition(arrival + new Vector2(3, 5));
        game.StepFrames(1);
        game.Company().ShowFloorSelectPanel();
        game.StepFrames(1);
        game.Tap(Panel + "/ButtonsGroup/Button1");
        Assert.Equal(arrival, game.Player.GetPlayerPosition());
        Assert.False(game.Exists(Panel));
        // The same object, not merely one of the same name: choosing the current floor must not
        // rebuild the interior.
        Assert.Same(company, game.World.Get(CompanyRoot));
    }

    [Fact]
    public void Leaving_through_the_panel_tears_the_interior_down_and_puts_the_player_below_the_door()
    {
        using var game = Founded();
        var door = WorldOf(game, GamePaths.Buildings + "/CompanyVideo");
        game.Enter();
        game.Tap(Exit3 + Button);
        game.Tap(Panel + "/ButtonsGroup/Button3");
        // The frame lets the teardown finish before the checks that the objects are gone.
        game.StepFrames(1);

        Assert.Equal(door - new Vector2(0, 2), game.Player.GetPlayerPosition());
        Assert.True(game.World.IsShown(GamePaths.MainCity));
        Assert.False(game.Exists(CompanyRoot));
        Assert.False(game.Exists(Canvas));
        Assert.False(game.Exists(Guide));
        Assert.False(game.Exists(Panel));
        // The surrounding space object stays in the world and is only switched off, unlike the
        // company root checked above.
        Assert.False(game.World.Get(Space).activeSelf);
        Assert.Equal(0, game.SavedRecord()!.curFloorPlayerIn);
        var c = game.Company();
        Assert.Null(c.CEOStation);
        Assert.False(c.RuntimeRefsInitOK);
        // The room data lives on after the interior, so its links to the room controllers must be
        // cleared or they would point at objects already torn down.
        Assert.All(c.Data.CVLRoomDataList, r => Assert.Null(r.controller));
        Assert.True(game.Hub.CheckIfInMainCity());
        // Besides the door and the origin, the points sit just past the first floor area's left
        // border (-522) and its top (520), and well away from it.
        foreach (var p in new[] { door, Vector2.Zero, new Vector2(-523, 500), new Vector2(-500, 521), new Vector2(-300, 300) })
            Assert.False(c.CheckIfPlayerIn(p.X, p.Y), p.ToString());
    }

    /// <summary>
    /// One area spans x -522 to -478 and y 480 to 520, the other x -966 to -934 and y 688 to 712.
    /// Corners count as inside, and 0.1 beyond a border is already outside.
    /// </summary>
    [Theory]
    [InlineData(-522, 480, true)]
    [InlineData(-478, 520, true)]
    [InlineData(-477.9f, 500, false)]
    [InlineData(-500, 479.9f, false)]
    [InlineData(-966, 688, true)]
    [InlineData(-934, 712, true)]
    [InlineData(-966.1f, 700, false)]
    [InlineData(-950, 712.1f, false)]
    public void The_inside_test_holds_the_two_floors_borders_included(float x, float y, bool inside)
    {
        // No company is needed: the test depends on the coordinates, not on a built interior.
        using var game = NotFounded();
        Assert.Equal(inside, game.Company().CheckIfPlayerIn(x, y));
    }

    [Fact]
    public void The_rescue_point_lies_on_free_floor_3()
    {
        using var game = Founded();
        game.Enter();
        // This point is outside both floors, as its y of 400 is below the lower border at 480.
        game.Player.SetPlayerPosition(new Vector2(-480, 400));
        game.Hub.ResetPlayerPosition();
        game.StepFrames(1);
        Assert.Equal(GameControl.CompanyVideoRescuePoint, game.Player.GetPlayerPosition());
        Assert.True(game.Company().CheckIfPlayerIn(-500, 502));
        // Being inside the borders is not enough; the player must also be able to walk from the
        // point.
        Assert.True(game.PlayerWalks());
    }

    [Fact]
    public void The_guide_button_shows_the_guide()
    {
        using var game = Founded();
        game.Enter();
        game.Tap(Guide);
        Assert.Equal(CompanyVideoGameControl.GuideText, game.World.TextAt("MainUI/" + UiPaths.CanvasInfo1_1 + "/Image/InfoImage/InfoText"));
        Assert.Equal("玩法介绍", game.World.TextAt("MainUI/" + UiPaths.CanvasInfo1_1 + "/Image/TitleImage/TitleText"));
    }

    [Fact]
    public void With_all_twelve_facilities_bought_building_the_interior_sets_fame_to_10000_and_shows_them()
    {
        using var game = Founded();
        var c = game.Company();
        for (var i = 1; i <= 12; i++) c.Data.EquipList[i] = 1;
        // Entries 0 and 13 are marked as well, because the fame sum checked at the end runs over
        // all fourteen entries, 0 to 13.
        c.Data.EquipList[0] = 1;
        c.Data.EquipList[13] = 1;
        game.Enter();
        Assert.Equal(10000, c.GetCompanyFame());
        // An entry without a scene object counts as passed; one that has an object must show it.
        Assert.All(Enumerable.Range(1, 12), i => Assert.True(c.EquipmentList[i].gameObject?.activeSelf ?? true));
        Assert.Equal(10000, Enumerable.Range(0, 14).Sum(i => c.getCVEquipData(i).addFame));
    }

    [Fact]
    public void A_game_closed_on_floor_2_starts_there_without_moving_the_player()
    {
        // Declared first so that it is disposed last, after both game worlds that use the folder.
        using var folder = new TempFolder();
        Vector2 at;
        using (var game = Founded(dataFolder: folder.Path))
        {
            game.Enter(2);
            // An offset from the arrival point, so that a restart which simply placed the player
            // on arrival again would fail.
            at = game.Player.GetPlayerPosition() + new Vector2(4, 3);
            game.Player.SetPlayerPosition(at);
            game.Player.SavePlayerPos();
            game.StepFrames(2);
        }
        // The first world is already disposed here, so this one can know the floor and position
        // only from the data folder.
        using (var game = GameWorld.Start(dataFolder: folder.Path))
        {
            game.StepFrames(3);
            Assert.Equal(at, game.Player.GetPlayerPosition());
            Assert.Equal(2, game.Record().curFloorPlayerIn);
            Assert.True(game.World.IsShown(Floor2));
            Assert.False(game.World.IsShown(GamePaths.MainCity));
            Assert.True(game.World.IsShown(Guide));
        }
    }

    [Fact]
    public void The_night_leaves_the_tower_rather_than_opening_its_floor_panel()
    {
        using var game = Founded();
        game.Enter();
        game.Hub.GoSleep(false);
        // Going to sleep takes time to play out; the checks below need the night to have moved the
        // player out.
        game.StepSeconds(4);
        Assert.False(game.Exists(Panel));
        Assert.False(game.Exists(CompanyRoot));
        Assert.Equal(0, game.Record().curFloorPlayerIn);
        Assert.False(game.Company().CheckIfPlayerIn(game.Player.GetPlayerPosition().X, game.Player.GetPlayerPosition().Y));
    }

    [Fact]
    public void A_company_founded_through_the_offer_can_be_entered_from_the_tower()
    {
        using var game = NotFounded();
        game.Player.setPlayerCurrMoney(300000);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasCompanyVideo);
        game.World.Click("MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button1");
        game.World.Click("MainUI/CanvasSelect3/ButtonsGroup/Button1");
        // Founding costs 100,000 of the 300,000.
        Assert.Equal(200000, game.Player.getPlayerMoney());
        Assert.True(game.Record().gainsobj.isAccuring);
        Assert.True(game.SavedRecord()!.gainsobj.isAccuring);

        game.UI.ShowCanvas(CanvasTypeIdent.CanvasCompanyVideo);
        // The same first button founded the company before and now enters it, so its label is
        // checked before the click.
        Assert.Equal("进入公司", game.World.TextAt("MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button1/Text"));
        game.World.Click("MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button1");
        // Entering from the city goes through the floor panel too, where the first button is floor
        // 3.
        game.World.Click(Panel + "/ButtonsGroup/Button1");
        game.StepFrames(2);
        Assert.True(game.World.IsShown(Floor3));
        Assert.True(game.Company().CheckIfPlayerIn(game.Player.GetPlayerPosition().X, game.Player.GetPlayerPosition().Y));
        Assert.True(game.World.IsShown(Exit3 + Button));
    }
}
