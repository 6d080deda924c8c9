/*
 * Checks the doors of the city layout, first as plain geometry and lists, then in a running game.
 * The walking test flood-fills the ground with the player's collider box from the start point and
 * asks which door zones that box ever touches. The list test compares menu and behaviour names
 * with the layout and the interior counters. The last test starts a game, puts the player on each
 * door in turn, clicks its button and looks in the several places where a menu can appear.
 * Failures are gathered by building or menu name and asserted at the end, so one run names them
 * together.
 */
using System.Numerics;
using Engine.Core;
using Engine;
using Game.City;
using Game.Core;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.City;

/// <summary>Every building with a menu stands where the player can walk to its door, and its door's button opens
/// that menu in the real city.</summary>
public class BuildingDoorTests
{
    /// <summary>
    /// Index 0 is x and index 1 is y in both arrays. A centre of (0, 0) with a size of (4, 2) gives
    /// corners (-2, -1) and (2, 1).
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Box(float[] center, float[] size)
    {
        var half = new Vector2(size[0], size[1]) / 2;
        var c = new Vector2(center[0], center[1]);
        return (c - half, c + half);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely share an edge do not overlap. The player
    /// may therefore stand flush against a wall, and touching the rim of a door zone does not count
    /// as reaching it.
    /// </summary>
    private static bool Overlaps((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && a.Max.X > b.Min.X && a.Min.Y < b.Max.Y && a.Max.Y > b.Min.Y;

    [Fact]
    public void Every_door_with_a_menu_is_reached_on_foot_from_the_start()
    {
        var layout = CityComposer.LoadLayout();
        // Props and trees block only when solid. A building's body is placed from its door point:
        // its lower edge lies 0.5 above the door, so a door at y 0 with a height of 6 gives a
        // centre at 3.5 and a body from 0.5 to 6.5. The door point itself stays clear of its own
        // building.
        var walls = layout.edges.Select(e => Box(e.center, e.size))
            .Concat(layout.props.Concat(layout.trees).Where(p => p.solid).Select(p => Box(p.center, p.size)))
            .Concat(layout.buildings.Select(b => Box([b.door[0], b.door[1] + 0.5f + b.size[1] / 2], b.size)))
            .ToList();
        var half = Game.Player.PlayerComposer.ColliderSize / 2;
        // Standing positions are tested, not the sweep between them, so the step must stay smaller
        // than the collider plus the thinnest wall or the fill could jump across. A smaller step
        // finds narrower gaps but multiplies the wall tests.
        const float step = 0.25f;
        var start = new Vector2(layout.playerStart[0], layout.playerStart[1]);
        var reached = new List<Vector2> { start };
        // Visited places are kept as whole grid steps from the start, so one place reached by two
        // routes compares equal without float rounding. The start itself is taken as free and is
        // not tested against the walls.
        var seen = new HashSet<(int, int)> { (0, 0) };
        var queue = new Queue<(int X, int Y)>([(0, 0)]);
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var next = (x + dx, y + dy);
                var at = start + new Vector2(next.Item1, next.Item2) * step;
                // A blocked cell is rejected before it is marked as seen, and Add returns false
                // for a cell already visited. Nothing but the walls bounds the fill, so the
                // layout's edges must close off the area for the queue to run empty.
                if (walls.Any(w => Overlaps((at - half, at + half), w)) || !seen.Add(next)) continue;
                queue.Enqueue(next);
                reached.Add(at);
            }
        }

        var doors = layout.buildings.Where(BuildingBehaviours.HasDoorButton).ToList();
                // The door's trigger zone: at most 4 wide, 2.2 high, centred on the door point.
        var unreached = doors.Where(b =>
        {
            // A building 3 wide gets a zone 3 wide, one 6 wide gets 4. The collider box has to
            // overlap the zone; its centre need not be inside.
            var zone = Box(b.door, [MathF.Min(4f, b.size[0]), 2.2f]);
            return !reached.Any(p => Overlaps((p - half, p + half), zone));
        }).Select(b => b.name).ToList();
        Assert.True(unreached.Count == 0, "doors nobody can walk to: " + string.Join(", ", unreached));
    }

    /// <summary>The entrance and goods menus a door opens (the goods menus behind an entrance menu are entered from
    /// it), and the behaviours of the configured buildings and the fixed-menu shops.</summary>
    [Fact]
    public void Every_place_menu_and_shop_has_a_door()
    {
        var layout = CityComposer.LoadLayout();
        CanvasTypeIdent[] menus =
        [
            CanvasTypeIdent.CanvasRestaurant, CanvasTypeIdent.CanvasFriedRicePeddler, CanvasTypeIdent.CanvasBicycleShop,
            CanvasTypeIdent.CanvasClothShop, CanvasTypeIdent.CanvasBarberShop, CanvasTypeIdent.CanvasFaceLiftShop,
            CanvasTypeIdent.CanvasFriedChickenShop, CanvasTypeIdent.CanvasHospital, CanvasTypeIdent.CanvasPetShop,
            CanvasTypeIdent.CanvasLiangPiShop, CanvasTypeIdent.CanvasConvenienceStore, CanvasTypeIdent.CanvasJiaMingHYZE,
            CanvasTypeIdent.CanvasSportEquipment, CanvasTypeIdent.CanvasElectricBicycleShop, CanvasTypeIdent.CanvasLambSkewersPeddler,
            CanvasTypeIdent.CanvasBingXuemichengShop, CanvasTypeIdent.CanvasMiancunjiangfanRestaurant, CanvasTypeIdent.CanvasFurnitureShop,
            CanvasTypeIdent.CanvasGymShop, CanvasTypeIdent.CanvasRegalCommunity, CanvasTypeIdent.CanvasBuildingSite, CanvasTypeIdent.CanvasFactory,
        ];
        // A menu opens at a street door, or at a counter inside an interior (the convenience store's goods).
        var counters = InteriorLayout.Load().interiors.SelectMany(r => r.objs).Where(o => o.kind == InteriorLayout.CounterKind)
            .Select(o => o.canvas).ToHashSet();
        // Menus are matched by the enum member's name against the layout's canvas string, so
        // renaming either side alone reports the menu as missing. A counter can stand in for a
        // menu's door, but a behaviour must belong to a building.
        var missing = menus.Select(m => m.ToString()).Where(m => layout.buildings.All(b => b.canvas != m) && !counters.Contains(m))
            .Concat(BuildingBehaviours.Names.Where(n => layout.buildings.All(b => b.behaviour != n)))
            .ToList();
        Assert.True(missing.Count == 0, "no door opens: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_door_button_opens_its_menu_without_a_data_fault()
    {
        using var game = GameWorld.Start();
        var warnings = new List<string>();
        // Subscribed before the first frames are stepped, so building warnings logged in those
        // frames fail the test as well as those from the clicks.
        game.Context.Log.MessageReceived += e => { if (e.Level >= LogLevel.Warning && e.Category == "building") warnings.Add(e.Message); };
        game.StepFrames(2);
        game.Player.setPlayerCurrMoney(100000);
        var problems = new List<string>();
        foreach (var b in CityComposer.LoadLayout().buildings.Where(BuildingBehaviours.HasDoorButton))
        {
            var at = GamePaths.Buildings + "/" + b.name;
            var door = game.World.Get(at).transform.position;
            game.Player.SetPlayerPosition(door.X, door.Y);
            game.StepFrames(3);
            var button = at + "/Interactive/Canvas/InteractiveButton";
            // Nothing was clicked for this building, so skipping the clean-up at the end of the
            // loop leaves no menu behind.
            if (!game.World.IsShown(button)) { problems.Add(b.name + ": the door button does not show"); continue; }
            game.World.Click(button);
            game.StepFrames(1);
            var panel = game.World.Get(UiPaths.Absolute(UiPaths.SecondSpaceCanvases)).transform;
            // A shop's private copies (the modification shop's menu) stand under the private holder.
            var privCopies = game.World.Get(UiPaths.Absolute(UiPaths.ObjPrivCanvas)).transform;
            // The convenience store's welcome panel is shown beside the canvas table, not entered.
            var welcome = game.UI.GetCanvas(CanvasTypeIdent.CanvasType1)!;
            // The ferry asks its question in the yes/no box first.
            // The closed game hall only says so.
            var closedNotice = b.name == "GameHall" && game.World.IsShown("MainUI/NoticeCanvasLite1")
                && game.World.TextAt("MainUI/NoticeCanvasLite1/" + UiPaths.NoticeText) == GameHallControl.ClosedNotice;
            // One visible result in any of these places is enough. A null canvas fails its pattern
            // instead of throwing, and children of the two holders count by their own active flag.
            var opened = game.UI.CurrentCanvas is { activeInHierarchy: true } || welcome.activeInHierarchy
                || game.UI.CanvasSelect1 is { activeInHierarchy: true } || closedNotice
                || Enumerable.Range(0, panel.childCount).Any(i => panel.GetChild(i).gameObject.activeSelf)
                || Enumerable.Range(0, privCopies.childCount).Any(i => privCopies.GetChild(i).gameObject.activeSelf);
            if (!opened) problems.Add(b.name + ": the door button opens nothing");
            // Whatever stayed open would make the next building pass without opening anything. The
            // loops run from the last child down, so the remaining indexes stay valid even if a
            // child leaves its parent at once. Private copies that are inactive are kept.
            game.UI.CloseAllCanvas();
            welcome.SetActive(false);
            for (var i = panel.childCount - 1; i >= 0; i--) GameObject.Destroy(panel.GetChild(i).gameObject);
            for (var i = privCopies.childCount - 1; i >= 0; i--)
                if (privCopies.GetChild(i).gameObject.activeSelf) GameObject.Destroy(privCopies.GetChild(i).gameObject);
            // Six below the door is well outside a zone that reaches 1.1 below it, and the frames
            // let the door notice that the player has left before the next one is tried.
            game.Player.SetPlayerPosition(door.X, door.Y - 6);
            game.StepFrames(3);
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Empty(warnings);
    }
}
