/*
 * Drives the store, car dealer, garage and hospital ward through entering, staying and leaving. An
 * owner object under SecondSpace holds a template and makes a live copy on entry, which is
 * destroyed again on leaving. The tests compare the copy, the player's position and the visibility
 * of the main city before and after these steps. The ward also borrows two people from the city,
 * so its tests follow their parent, position and active state through a stay. Later tests go
 * through the street menus and the exit doors.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Game.City;
using Game.Core;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.City;

/// <summary>The four door interiors: their rectangles, live copies, entry and exit points, the ward's visitors, the
/// street entrances and the exit doors, on the shipped layout.</summary>
public class InteriorTests
{
    /// <summary>
    /// The owner stays in the scene whether or not its interior is open, so it can be fetched
    /// before entry and kept after leaving.
    /// </summary>
    private static InteriorSpaceControl Owner(GameWorld game, string name) =>
        game.World.Get("SecondSpace/" + name).GetComponent<InteriorSpaceControl>()!;

    /// <summary>
    /// Maps a space name to its entry method on the hub. A name without a case of its own falls
    /// through to the ward, so a new interior needs a case here or its tests would enter the
    /// hospital.
    /// </summary>
    private static void Enter(GameWorld game, string name)
    {
        switch (name)
        {
            case "ConvenienceStoreSpace": game.Hub.EnterConvenienceStore(false); break;
            case "Automobile4SStoreSpace": game.Hub.EnterAutomobile4SStore(false); break;
            case "UndParkerSpace": game.Hub.EnterUndParker(false); break;
            default: game.Hub.EnterHospitalRoom(false); break;
        }
    }

    /// <summary>
    /// A row holds the owner's name, the name of its template and copy, and the street object that
    /// anchors the exit.
    /// </summary>
    public static TheoryData<string, string, string> Interiors => new()
    {
        { "ConvenienceStoreSpace", "ConvenienceStore_Prefab", ConvenienceStoreGameControl.StreetPath },
        { "Automobile4SStoreSpace", "Automobile4SStore_Prefab", Automobile4SStoreGameControl.StreetPath },
        { "UndParkerSpace", "UndParker_Prefab", UndParkerGameControl.StreetPath },
        { "HospitalRoomSpace", "HospitalRoom_Prefab", HospitalRoomGameControl.StreetPath },
    };

    [Theory]
    [MemberData(nameof(Interiors))]
    public void Entering_from_the_street_stands_the_player_at_the_gate_and_leaving_two_units_below_the_anchor(string name, string template, string anchor)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var owner = Owner(game, name);
        // Fails if the layout has no row of this name or more than one, so names must be unique
        // there.
        var row = InteriorLayout.Load().interiors.Single(r => r.name == name);
        Assert.False(owner.HasStoreInstance);

        Enter(game, name);
        game.StepFrames(1);
        var copy = owner.StoreInstance!;
        Assert.Equal(template, copy.name);
        Assert.Same(copy, owner.transform.Find(template)!.gameObject);
        var at = game.Player.GetPlayerPosition();
        // The entry offset is relative to the centre of the rectangle. A centre at x 100 with an
        // offset of -3 would put the player at x 97. Both coordinates are compared to three
        // decimals to allow for float rounding.
        var expected = row.Center + InteriorLayout.EntryPoint(row)!.Value;
        Assert.Equal(expected.X, at.X, 3);
        Assert.Equal(expected.Y, at.Y, 3);
        Assert.True(owner.CheckIfPlayerIn(at.X, at.Y), "the entry point lies inside, so a save there resumes inside");
        Assert.False(game.Hub.CheckIfInMainCity());
        // The city is hidden while the player is inside and must be shown again after leaving.
        Assert.False(game.World.IsShown(GamePaths.MainCity));

        // Entering again keeps the one copy and the player where they stand.
        Enter(game, name);
        game.StepFrames(1);
        // The same object must come back. A rebuilt interior would lose whatever had changed in it
        // during the stay, and the count below rules out a second one beside it.
        Assert.Same(copy, owner.StoreInstance);
        Assert.Single(Enumerable.Range(0, owner.transform.childCount), i => owner.transform.GetChild(i).gameObject.name == template);

        owner.ExitStore();
        game.StepFrames(1);
        var a = game.World.Get(anchor).transform.position;
        // The exit point lies two units below the street anchor, so an anchor at y 10 puts the
        // player at y 8.
        Assert.Equal(new Vector2(a.X, a.Y - 2f), game.Player.GetPlayerPosition());
        Assert.True(game.Hub.CheckIfInMainCity());
        Assert.True(game.World.IsShown(GamePaths.MainCity));
        Assert.False(owner.HasStoreInstance);
        // The variable still holds a reference after the copy is destroyed, so its life is asked
        // from the engine and not by a null check.
        Assert.False(EngineObject.IsAlive(copy));
    }

    /// <summary>
    /// The offsets are measured from the owner's position. The rectangle reaches 9 units to the
    /// sides and 6 up and down; the corners at (-9, -6) and (9, 6) still count as inside, while a
    /// hundredth beyond an edge does not.
    /// </summary>
    [Theory]
    [InlineData(-9f, -6f, true)]
    [InlineData(9f, 6f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(-9.01f, 0f, false)]
    [InlineData(0f, 6.01f, false)]
    public void The_rectangle_counts_its_border_lines_as_inside_and_needs_no_copy(float dx, float dy, bool inside)
    {
        using var game = GameWorld.Start();
        var store = Owner(game, "ConvenienceStoreSpace");
        Assert.False(store.HasStoreInstance);
        var c = store.transform.position;
        Assert.Equal(inside, store.CheckIfPlayerIn(c.X + dx, c.Y + dy));
    }

    /// <summary>
    /// This is the case of a game resumed inside an interior. The spot 3 left and 1 below the
    /// centre lies within the rectangle, so entering builds the copy and does not move the player
    /// to the gate.
    /// </summary>
    [Fact]
    public void A_player_already_inside_stays_where_they_stand_when_the_interior_is_entered()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var store = Owner(game, "ConvenienceStoreSpace");
        var inside = new Vector2(store.transform.position.X - 3, store.transform.position.Y - 1);
        game.Player.SetPlayerPosition(inside);
        Assert.True(store.EnterStore());
        Assert.Equal(inside, game.Player.GetPlayerPosition());
    }

    /// <summary>
    /// The exit is called with no entry before it. The move to the street point must not depend on
    /// a copy being there to destroy.
    /// </summary>
    [Fact]
    public void Leaving_without_a_copy_still_goes_out_to_the_exit_point()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var garage = Owner(game, "UndParkerSpace");
        garage.ExitStore();
        var gate = game.World.Get(UndParkerGameControl.StreetPath).transform.position;
        Assert.Equal(new Vector2(gate.X, gate.Y - 2f), game.Player.GetPlayerPosition());
    }

    [Fact]
    public void The_ward_brings_the_two_visitors_in_once_a_stay_and_puts_them_back()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var ward = (HospitalRoomGameControl)Owner(game, "HospitalRoomSpace");
        var jiangyu = game.World.Get(HospitalRoomGameControl.JiangyuPath);
        var mother = game.World.Get(HospitalRoomGameControl.JiangyuMotherPath);
        var npcs = jiangyu.transform.parent;
        // The two visitors start in opposite states, mother active and Jiangyu inactive. Putting
        // them back can then not be done by switching both the same way.
        mother.SetActive(true);
        jiangyu.transform.position = new Vector3(3, 4, 0);
        Assert.False(jiangyu.activeSelf);

        game.Hub.EnterHospitalRoom(false);
        game.StepFrames(1);
        Assert.True(ward.IsNpcInWard);
        var point = ward.StoreInstance!.transform.Find("Objs/JiangyuPoint")!;
        Assert.Same(point, jiangyu.transform.parent);
        // World positions are compared, so he stands exactly on the point once he hangs below it.
        Assert.Equal(point.position, jiangyu.transform.position);
        // Active in the hierarchy also requires every parent to be active, which covers the point
        // and the ward's copy as well as his own switch.
        Assert.True(jiangyu.activeInHierarchy);
        Assert.True(mother.activeInHierarchy);
        // His point is turned about the vertical axis: his picture faces the other way.
        Assert.True(jiangyu.transform.Find("OutLook")!.gameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!.flipX);

        // A second enter in the same stay moves nobody again.
        jiangyu.transform.localPosition = new Vector3(0.5f, 0, 0);
        game.Hub.EnterHospitalRoom(false);
        Assert.Equal(new Vector3(0.5f, 0, 0), jiangyu.transform.localPosition);

        ward.DestroyStore();
        game.StepFrames(1);
        Assert.False(ward.IsNpcInWard);
        // Both return to the parent they were taken from, and the lines below check that position,
        // active state and picture direction return with them.
        Assert.Same(npcs, jiangyu.transform.parent);
        Assert.Same(npcs, mother.transform.parent);
        Assert.Equal(new Vector3(3, 4, 0), jiangyu.transform.position);
        Assert.False(jiangyu.activeSelf);
        Assert.True(mother.activeSelf);
        Assert.False(jiangyu.transform.Find("OutLook")!.gameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!.flipX);
        // During the stay they hang below the copy, so they must be moved out before it is
        // destroyed or they would be destroyed with it.
        Assert.True(EngineObject.IsAlive(jiangyu), "the people outlive the ward's copy");
    }

    [Fact]
    public void A_visitor_whose_point_is_missing_stays_where_they_are_when_the_ward_is_left()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var ward = (HospitalRoomGameControl)Owner(game, "HospitalRoomSpace");
        // Removed from the template before the first entry, so the copy made from it lacks the
        // point from the start. The immediate form is used, so no frame has to pass in between.
        GameObject.DestroyImmediate(ward.StoreTemplate!.transform.Find("Objs/JiangyuPoint")!.gameObject);
        var jiangyu = game.World.Get(HospitalRoomGameControl.JiangyuPath);
        var npcs = jiangyu.transform.parent;
        jiangyu.transform.position = new Vector3(-7, 2, 0);
        // Back in the city Jiangyu shows only to the net bar's owner.
        game.Player.becomeNetBarsBOSS();
        jiangyu.SetActive(true);

        game.Hub.EnterHospitalRoom(false);
        game.StepFrames(1);
        // The stay counts as begun even though one visitor had no place to go.
        Assert.True(ward.IsNpcInWard);
        Assert.Same(npcs, jiangyu.transform.parent);

        ward.ExitSpace();
        game.StepFrames(1);
        Assert.Same(npcs, jiangyu.transform.parent);
        // He was not moved in, so leaving must not write a remembered position, parent or state
        // over his current ones.
        Assert.Equal(new Vector3(-7, 2, 0), jiangyu.transform.position);
        Assert.True(jiangyu.activeSelf);
    }

    [Fact]
    public void A_car_dealer_without_its_template_refuses_entry_and_leaves_the_player_in_the_city()
    {
        using var game = GameWorld.Start();
        var lines = new List<string>();
        // Attached before the failing entry, so the message it logs is caught in the list and can
        // be searched at the end.
        game.Context.Log.MessageReceived += e => lines.Add(e.Message);
        game.StepFrames(2);
        var dealer = Owner(game, "Automobile4SStoreSpace");
        dealer.StoreTemplate = null;
        var before = game.Player.GetPlayerPosition();

        // The owner reports the refusal by its return value. The hub's own entry is tried next,
        // since it must also stop before hiding the city or moving the player.
        Assert.False(dealer.EnterStore());
        game.Hub.EnterAutomobile4SStore(false);
        game.StepFrames(1);
        Assert.Equal(before, game.Player.GetPlayerPosition());
        Assert.True(game.World.IsShown(GamePaths.MainCity));
        Assert.False(dealer.HasStoreInstance);
        Assert.Contains(lines, l => l.Contains("<EnsureStoreInstance> Automobile4SStore_Prefab is null."));
    }

    [Fact]
    public void The_store_entrance_welcomes_beside_the_canvas_table_and_its_door_asks_before_leaving()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var door = game.World.Get(ConvenienceStoreGameControl.StreetPath).transform.position;
        game.Player.SetPlayerPosition(door.X, door.Y);
        game.StepFrames(3);
        game.World.Click(ConvenienceStoreGameControl.StreetPath + "/Interactive/Canvas/InteractiveButton");
        game.StepFrames(1);
        var panel = UiPaths.MainUI + "/CanvasType1";
        Assert.True(game.World.IsShown(panel));
        Assert.Equal(ConvenienceStoreControl.WelcomeText, game.World.TextAt(panel + "/BackgroundImage/InteractiveText"));
        // The welcome panel is on screen while the UI manager knows of no current canvas and shows
        // no mask. It is opened beside the manager's canvas table, unlike the dealer's menu.
        Assert.Null(game.UI.CurrentCanvas);
        Assert.False(game.World.IsShown(UiPaths.MainUI + "/" + UiPaths.CanvasMask));
        Assert.Equal("进店", game.World.TextAt(panel + "/BackgroundImage/ButtonsLayout/Button1/Text"));
        game.World.Click(panel + "/BackgroundImage/ButtonsLayout/Button1");
        game.StepFrames(3);
        Assert.False(game.World.IsShown(panel));
        var store = Owner(game, "ConvenienceStoreSpace");
        Assert.True(store.HasStoreInstance);

        // The counter opens the store's goods; the exit door asks first.
        var counter = store.StoreInstance!.transform.Find("Objs/Counter")!.position;
        // Stands 1.6 units below the counter, near enough for its button to react.
        game.Player.SetPlayerPosition(counter.X, counter.Y - 1.6f);
        game.StepFrames(3);
        var objs = "SecondSpace/ConvenienceStoreSpace/ConvenienceStore_Prefab/Objs/";
        Assert.Equal("购物", game.World.TextAt(objs + "Counter/Interactive/Canvas/InteractiveButton/Text"));
        game.World.Click(objs + "Counter/Interactive/Canvas/InteractiveButton");
        game.StepFrames(1);
        Assert.True(game.UI.CheckCanvasActive(CanvasTypeIdent.CanvasConvenienceStore));
        // The goods canvas is closed before walking on, so the exit door is pressed with no other
        // canvas open.
        game.UI.CloseAllCanvas();

        var exit = store.StoreInstance!.transform.Find("Objs/ExitDoor")!.position;
        game.Player.SetPlayerPosition(exit.X, exit.Y);
        game.StepFrames(3);
        Assert.Equal("离开", game.World.TextAt(objs + "ExitDoor/Interactive/Canvas/InteractiveButton/Text"));
        game.World.Click(objs + "ExitDoor/Interactive/Canvas/InteractiveButton");
        game.StepFrames(1);
        var ask = UiPaths.MainUI + "/" + UiPaths.CanvasSelect1;
        // The door asks first, and the player goes out to the street after the confirm press.
        Assert.Equal("是否要离开便利店？", game.World.TextAt(ask + "/" + UiPaths.Select1Text));
        game.World.Click(ask + "/" + UiPaths.Select1Confirm);
        game.StepFrames(1);
        Assert.True(game.Hub.CheckIfInMainCity());
        Assert.Equal(new Vector2(door.X, door.Y - 2f), game.Player.GetPlayerPosition());
    }

    [Fact]
    public void The_dealer_entrance_opens_its_welcome_menu_through_the_canvas_table()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var door = game.World.Get(Automobile4SStoreGameControl.StreetPath).transform.position;
        game.Player.SetPlayerPosition(door.X, door.Y);
        game.StepFrames(3);
        game.World.Click("MainCity/Buildings/Automobile4SStore/Interactive/Canvas/InteractiveButton");
        game.StepFrames(1);
        var panel = UiPaths.MainUI + "/CanvasType1";
        // The same panel object as in the convenience store, but here the UI manager holds it as
        // its current canvas. Choosing to enter must therefore clear that as well.
        Assert.Same(game.World.Get(panel), game.UI.CurrentCanvas);
        Assert.Equal(Automobile4SStoreControl.WelcomeText, game.World.TextAt(panel + "/BackgroundImage/InteractiveText"));
        game.World.Click(panel + "/BackgroundImage/ButtonsLayout/Button1");
        game.StepFrames(1);
        Assert.Null(game.UI.CurrentCanvas);
        Assert.True(Owner(game, "Automobile4SStoreSpace").HasStoreInstance);
    }

    [Theory]
    [InlineData("ConvenienceStoreSpace", "是否要离开便利店？")]
    [InlineData("Automobile4SStoreSpace", "是否要离开4S店？")]
    [InlineData("UndParkerSpace", "是否要离开地下车库？")]
    [InlineData("HospitalRoomSpace", "是否要离开病房？")]
    public void Each_exit_door_is_labelled_to_leave_and_asks_its_question(string name, string question)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        Enter(game, name);
        game.StepFrames(1);
        // The door is taken from the live copy, so the question and label checked here are the
        // ones set on the object the player meets.
        var door = Owner(game, name).StoreInstance!.transform.Find("Objs/ExitDoor")!.gameObject.GetComponent<InteriorDoorControl>()!;
        Assert.Equal(question, door.Question);
        // The label is read directly from the door's own button, so the player need not walk up to
        // it.
        Assert.Equal("离开", door.InteractiveButton!.transform.Find("Text")!.gameObject.GetComponent<Engine.UI.Text>()!.text);
    }
}
