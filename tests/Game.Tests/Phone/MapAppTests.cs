/*
 * Opens the phone's map in a running city and checks what it shows and how it moves. A test gets
 * its world from InCity, taps the map open with OpenMap, and then looks objects up by path or
 * sends key and mouse input. Expected tiles and markers are worked out from the city's own street
 * blocks and buildings, so the map is compared with the scene it draws. Input takes effect as
 * frames are stepped, which is why many checks follow StepFrames. The world is disposed when its
 * test ends.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Phone;
using Game.Tests.Harness;

using static Game.Tests.Phone.MapHarness;

namespace Game.Tests.Phone;

/// <summary>The map drawn from the city: a tile per street block, a named marker with a taxi pin per building, the
/// player's marker, rebuilt at every opening; and the ways to move it.</summary>
public class MapAppTests
{
    /// <summary>
    /// Counts the direct children of the map's content that match. Destroyed children are skipped,
    /// so what is left of an earlier drawing does not count, and pins, which sit one level down
    /// inside their markers, are not seen.
    /// </summary>
    private static int Markers(GameWorld game, Func<Transform, bool> which)
    {
        var content = game.World.Get(Content).transform;
        var n = 0;
        for (var i = 0; i < content.childCount; i++)
            if (content.GetChild(i) is { } c && !c.gameObject.IsDestroyed && which(c)) n++;
        return n;
    }

    [Fact]
    public void Every_street_block_is_a_tile_of_its_kind_and_every_building_but_the_stalls_a_marker_with_a_pin()
    {
        using var game = InCity();
        OpenMap(game);
        Assert.True(game.World.IsShown(Screen));

        var street = game.World.Get(GamePaths.Street).transform;
        for (var i = 0; i < street.childCount; i++)
        {
            var block = street.GetChild(i).gameObject;
            // Tiles share the markers' naming, the object's name plus the suffix, so the block's
            // name is enough to find its tile.
            var tile = game.World.Get(Content + "/" + block.name + MapPaths.MarkerSuffix).GetComponent<Image>()!;
            // A block that is neither sea nor normal ground still needs a tile, but one without a
            // picture.
            var expected = block.GetComponent<Game.City.StreetBlockControl>()!.blockType switch
            {
                Game.City.StreetBlockTypeIdent.Sea => "map/sea",
                Game.City.StreetBlockTypeIdent.Normal => "map/ground",
                _ => null,
            };
            Assert.Equal(expected, tile.sprite);
            // The map uses 80 units for one world unit: a block 10 wide gets a tile 800 wide.
            var size = block.GetComponent<SpriteRenderer>()!.size * 80f;
            Assert.Equal(size, ((RectTransform)tile.transform).sizeDelta);
        }

        var buildings = game.World.Get(GamePaths.Buildings).transform;
        var drawn = 0;
        for (var i = 0; i < buildings.childCount; i++)
        {
            var name = buildings.GetChild(i).gameObject.name;
            var stall = name.EndsWith("Peddler", StringComparison.Ordinal);
            // Checks both directions at once: a stall must have no marker and any other building
            // must have one.
            Assert.Equal(!stall, game.World.Find(Marker(name)) is not null);
            if (stall) continue;
            drawn++;
            Assert.NotNull(game.World.Get(Pin(name)).GetComponent<Button>());
        }
        // Tiles, building markers and one marker for the player make up the whole content: 4
        // blocks and 10 drawn buildings would give 15. A stray or doubled child breaks the sum
        // even if each lookup above succeeds.
        Assert.Equal(street.childCount + drawn + 1, Markers(game, _ => true));
        // Makes sure the city really holds a stall; without one the skipping branch above would
        // never be tried.
        Assert.Contains("FriedRicePeddler", Enumerable.Range(0, buildings.childCount).Select(i => buildings.GetChild(i).gameObject.name));
    }

    /// <summary>
    /// Some icon names are spelled differently from the building's object name, and the test
    /// expects the table's spelling. Buildings outside the table get the plain "map/bd" picture and
    /// take their label from their sign.
    /// </summary>
    [Theory]
    [InlineData("named by the table", "NetBars", "星际网吧", "map/bd/NetBars")]
    [InlineData("named by the table", "Bank", "银行", "map/bd/Bank")]
    [InlineData("the table's spelling of the hospital", "Hospital", "医院", "map/bd/Hostipal")]
    [InlineData("the table's spelling of the court", "PingPangCourt", "乒乓球场", "map/bd/PiangPangCourt")]
    [InlineData("the table's name of the agent", "RealEstateAgent", "房产中介", "map/bd/RealEstateAgentShop")]
    [InlineData("the table's name of the gym", "Gym", "健身房", "map/bd/GymShop")]
    [InlineData("the port", "TerryPort", "钓鱼渡口", "map/bd/TerryPort")]
    [InlineData("not in the table: the name on its sign", "ArcadeHall", "电玩城", "map/bd")]
    [InlineData("not in the table: the name on its sign", "SeaShellAcquirer", "海产收购", "map/bd")]
    public void A_building_is_labelled_and_pictured_from_its_table_row(string why, string building, string label, string icon)
    {
        using var game = InCity();
        OpenMap(game);
        // Compared inside Assert.True so that a failure prints the reason for the row.
        Assert.True(label == LabelOf(game, building), why);
        Assert.Equal(icon, game.World.Get(Marker(building)).GetComponent<Image>()!.sprite);
        var text = game.World.Get(Marker(building) + "/BdInfo/Text").GetComponent<Text>()!;
        Assert.Equal(MapAppObjControl.LabelColor, text.color);
        Assert.True(text.fontSize >= MapAppObjControl.MinLabelFontSize);
    }

    [Fact]
    public void Stalls_and_the_community_s_own_objects_are_left_out_and_a_building_without_a_picture_gets_no_marker()
    {
        // The extra objects must be in place before OpenMap, because the markers are built when
        // the map opens.
        using var game = InCity(g =>
        {
            var root = g.World.Get(GamePaths.Buildings).transform;
            foreach (var name in new[] { "CommunityGate", "TeaPeddler", "Signpost" })
            {
                var go = new GameObject(name);
                go.transform.SetParent(root, false);
                // The signpost stays without a body sprite, so it tests the missing picture. The
                // other two do get a picture, so their absence from the map must come from their
                // names.
                if (name == "Signpost") continue;
                var body = new GameObject("Body");
                body.transform.SetParent(go.transform, false);
                body.AddComponent<SpriteRenderer>().sprite = "building";
            }
        });
        OpenMap(game);
        Assert.Null(game.World.Find(Marker("CommunityGate")));
        Assert.Null(game.World.Find(Marker("TeaPeddler")));
        Assert.Null(game.World.Find(Marker("Signpost")));
        // An ordinary building still has its marker, which shows that the map was drawn and that
        // the three missing markers are not just an empty map.
        Assert.True(game.World.IsShown(Marker("Bank")));
    }

    [Fact]
    public void The_map_opens_centred_on_the_player_and_a_second_opening_leaves_one_set_of_markers()
    {
        using var game = InCity();
        OpenMap(game);
        var count = Markers(game, _ => true);
        // The component is fetched before closing and read again after the second opening, so
        // PlayerLocation must by then point at the newly built marker.
        var map = Map(game);
        game.World.Click(Screen + "/" + MapPaths.CloseButton);
        Assert.False(game.World.IsShown(Screen));
        Assert.True(game.World.IsShown(MapButton));

        // Moves the player between the openings, so a marker or a centring kept from the first
        // opening would be in the wrong place.
        game.Player.SetPlayerPosition(new Vector2(10f, -5f));
        game.StepFrames(2);
        game.World.Click(MapButton);
        game.StepFrames(2);
        Assert.Equal(count, Markers(game, _ => true));
        // Pins carry this same name, but they are grandchildren of the content, so the count of 1
        // is the player's marker alone.
        Assert.Equal(1, Markers(game, t => t.gameObject.name == MapPaths.Location));

        var player = (RectTransform)map.PlayerLocation!.transform;
        // World position times 80, with the marker raised by 50: (10, -5) becomes (800, -350).
        Assert.Equal(new Vector2(10f * 80f, -5f * 80f + 50f), player.anchoredPosition);
        Assert.Equal(new Vector2(200, 200), player.sizeDelta);
        // The marker stands in the middle of the view.
        var view = game.Context.Ui.ScreenRectOf((RectTransform)game.World.Get(Screen + "/" + MapPaths.MapPanel).transform)!.Value;
        var at = game.World.CentreOf(player);
        Assert.Equal(view.X + view.Width / 2, at.X, 1);
        Assert.Equal(view.Y + view.Height / 2, at.Y, 1);
    }

    [Fact]
    public void After_a_scene_of_its_own_the_city_s_new_map_is_drawn_afresh()
    {
        using var game = InCity();
        OpenMap(game);
        var count = Markers(game, _ => true);
        // Loading the scene replaces the city's objects. The later steps work because the harness
        // looks up its paths anew at each call and keeps no reference to the old map.
        game.World.Load(Game.UI.Kit.SceneNames.Main);
        game.StepFrames(3);
        OpenMap(game);
        Assert.True(game.World.IsShown(Screen));
        Assert.Equal(count, Markers(game, _ => true));
    }

    [Fact]
    public void The_port_s_pin_stands_above_its_marker_and_others_below()
    {
        using var game = InCity();
        OpenMap(game);
        // A positive Y lies above the marker's anchor and a negative one below it.
        Assert.True(((RectTransform)game.World.Get(Pin("TerryPort")).transform).anchoredPosition.Y > 0);
        Assert.True(((RectTransform)game.World.Get(Pin("Bank")).transform).anchoredPosition.Y < 0);
        Assert.Equal(new Vector2(100, 100), ((RectTransform)game.World.Get(Pin("Bank")).transform).sizeDelta);
    }

    [Fact]
    public void Esc_goes_back_to_the_phone_s_home_screen_and_the_next_app_opens_alone()
    {
        using var game = InCity();
        OpenMap(game);
        // The panel rule: the focus on a pin, Tab inside, nothing beneath within reach.
        var screen = game.World.Get(Screen);
        // CheckOpen gives back null when it has nothing to report.
        Assert.Null(Game.Tests.UI.PanelRuleHarness.CheckOpen(game, screen));
        Assert.Equal(MapPaths.Location, game.Context.Ui.focused?.gameObject.name);
        Assert.True(Game.UI.UIManager.IsCloseButton(game.World.Get(Screen + "/" + MapPaths.ReturnButton).GetComponent<Button>()));
        game.World.PressKey(Key.Escape);
        Assert.False(game.World.IsShown(Screen));
        Assert.True(game.World.IsShown(MapButton));
        // The phone must also forget the map as its current app, not merely hide it.
        Assert.Null(game.World.Get(GamePaths.PlayerPhone).GetComponent<PlayerPhoneControl>()!.CurrCanvas);
        // Opens another app and returns from it, to see that the closed map does not come back
        // along with that app.
        game.World.Click(PhoneCanvas + "/PhoneOSCanvas/MainInterface/Apps/Button8");
        game.World.Click(PhoneCanvas + "/PhoneOSCanvas/SoftwareMask/ShortVideoAppInterface/TitleImage/ReturnButton");
        Assert.False(game.World.IsShown(Screen));
        Assert.True(game.World.IsShown(MapButton));
    }

    /// <summary>
    /// The content slides against the key: Right shows more of the east, so the content's X falls.
    /// S stands in for the down direction, which covers the letter keys as well as the arrows.
    /// </summary>
    [Theory]
    [InlineData(Key.Right, -1, 0)]
    [InlineData(Key.Left, 1, 0)]
    [InlineData(Key.Up, 0, -1)]
    [InlineData(Key.S, 0, 1)]
    public void A_held_direction_key_pans_the_map_and_leaves_the_focus_where_it_is(Key key, int dx, int dy)
    {
        using var game = InCity();
        OpenMap(game);
        game.StepFrames(2);
        var focus = game.Context.Ui.focused;
        Assert.NotNull(focus);
        var before = ContentRect(game).anchoredPosition;
        game.World.HoldKey(key, 0.3f);
        var moved = ContentRect(game).anchoredPosition - before;
        // Just the sign is compared, so the panning speed may change freely. The expected 0 on the
        // other axis is strict, since any drift there would give 1 or -1.
        Assert.Equal(dx, MathF.Sign(moved.X));
        Assert.Equal(dy, MathF.Sign(moved.Y));
        Assert.Same(focus, game.Context.Ui.focused);
    }

    [Fact]
    public void The_mouse_drags_the_map_and_the_wheel_scrolls_it()
    {
        using var game = InCity();
        OpenMap(game);
        game.StepFrames(2);
        var view = game.Context.Ui.ScreenRectOf((RectTransform)game.World.Get(Screen + "/" + MapPaths.MapPanel).transform)!.Value;
        // The press starts a little away from the middle, where the player's marker stands after
        // opening.
        var start = new Vector2(view.X + view.Width / 2 + 7, view.Y + view.Height / 2 + 41);
        var before = ContentRect(game).anchoredPosition;
        var input = game.Context.Input;
        // The button goes down and is held for one frame before any movement, so the press and the
        // drag are seen as separate steps.
        input.SetPointer(start, true);
        game.StepFrames(1);
        for (var i = 1; i <= 10; i++)
        {
            // Ten moves of 20 to the left, one a frame, add up to 200. The release below happens
            // at that same last point and adds no movement.
            input.SetPointer(start + new Vector2(-20 * i, 0), true);
            game.StepFrames(1);
        }
        input.SetPointer(start + new Vector2(-200, 0), false);
        game.StepFrames(1);
        // Asks for more than 100 of the 200 moved, which leaves room for the distance used up
        // before a drag begins.
        Assert.True(ContentRect(game).anchoredPosition.X < before.X - 100, "a drag to the left shows more of the east");
        Assert.True(game.World.IsShown(Screen));

        var afterDrag = ContentRect(game).anchoredPosition;
        // Brings the pointer back over the map so that the wheel acts on it. The check below
        // accepts a scroll in either direction.
        input.MovePointer(start);
        input.AddScroll(-1);
        game.StepFrames(1);
        Assert.NotEqual(afterDrag.Y, ContentRect(game).anchoredPosition.Y);
    }

    [Fact]
    public void Tab_reaches_a_pin_and_Enter_asks_for_the_ride_with_the_focus_on_the_ride()
    {
        using var game = InCity();
        OpenMap(game);
        game.StepFrames(2);
        // The limit of 80 presses turns an unreachable pin into a failed assertion instead of an
        // endless loop. If the focus is already on an object of this name, no Tab is pressed.
        for (var i = 0; i < 80 && game.Context.Ui.focused?.gameObject.name != MapPaths.Location; i++) game.World.PressKey(Key.Tab);
        Assert.Equal(MapPaths.Location, game.Context.Ui.focused?.gameObject.name);
        game.World.PressKey(Key.Enter);
        game.StepFrames(1);
        Assert.StartsWith(MapPaths.QuestionStart, game.World.TextAt(Select1 + Game.UI.UiPaths.Select1Text));
        // The corner way out runs the question's cancel action too, yet Enter must ride, not cancel.
        game.StepFrames(1);
        // Compares the full path, so a button of the same name in another panel would not pass.
        Assert.Equal(Select1 + Game.UI.UiPaths.Select1Confirm, Game.Tests.UI.PanelRuleHarness.PathOf(game.Context.Ui.focused!.transform));
    }
}
