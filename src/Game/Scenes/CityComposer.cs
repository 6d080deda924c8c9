/*
 * Turns a loaded WorldLayout into one tree of objects under a city root, with a holder object for
 * each kind of thing. Flat areas go through Sprite and buildings through Building, and both create
 * their objects with Child. The holders are never moved, so layout coordinates count from the city
 * root. What covers what is set by the sorting orders in Layers, not by the order of creation.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Boot;
using Game.City;
using Game.Core;
using Game.Core.Interaction;
using Game.UI;

namespace Game.Scenes;

/// <summary>Builds "MainCity" from the world layout: ground, water, roads, street blocks, buildings with their doors,
/// props, and the invisible edges that keep the player in the city.</summary>
public static class CityComposer
{
    public const string LayoutFile = "City/world.json";

    /// <summary>Sorting orders of the city's layers.</summary>
    public static class Layers
    {
        /// <summary>
        /// A higher order draws over a lower one: roads (-80) cover street blocks (-90) although
        /// the blocks are created after them.
        /// </summary>
        public const int Ground = -100;
        public const int Water = -95;
        public const int Block = -90;
        public const int Road = -80;
        /// <summary>
        /// Props and buildings share order 0, so these constants alone do not decide which of the
        /// two covers the other.
        /// </summary>
        public const int Prop = 0;
        public const int Building = 0;
    }

    /// <summary>
    /// Kept apart from Compose because the main scene needs playerStart from the layout to place
    /// the player before the city is built.
    /// </summary>
    public static WorldLayout LoadLayout() => WorldLayout.Load(GameAssets.PathOf(LayoutFile));

    public static GameObject Compose(WorldLayout layout)
    {
        var city = new GameObject(GamePaths.MainCity);
        Sprite(city.transform, layout.ground, Layers.Ground);

        var water = Child(city.transform, "Water");
        foreach (var w in layout.water) Sprite(water.transform, w, Layers.Water);

        var roads = Child(city.transform, "Roads");
        foreach (var r in layout.roads) Sprite(roads.transform, r, Layers.Road);

        var street = Child(city.transform, "Street");
        foreach (var blk in layout.blocks) Sprite(street.transform, blk, Layers.Block);
        // Added after the loop, so the street blocks are already children when this component
        // wakes.
        street.AddComponent<StreetControl>();

        var buildings = Child(city.transform, "Buildings");
        foreach (var b in layout.buildings) Building(buildings.transform, b);

        var props = Child(city.transform, "Props");
        foreach (var p in layout.props) Sprite(props.transform, p, Layers.Prop);

        var edges = Child(city.transform, "Edges");
        foreach (var e in layout.edges)
        {
            // An edge gets a collider but no renderer, which is why it blocks without being seen.
            var wall = Child(edges.transform, e.name);
            wall.transform.localPosition = new Vector3(e.center[0], e.center[1], 0);
            wall.AddComponent<BoxCollider2D>().size = new Vector2(e.size[0], e.size[1]);
        }

        var npcs = Child(city.transform, "NPCs");
        foreach (var name in new[] { "NPC-Jiangyu", "NPC-JiangyuMother" })
        {
            var npc = Child(npcs.transform, name);
            Child(npc.transform, "OutLook").AddComponent<SpriteRenderer>().sprite = "npc";
            // Both start inactive, so neither is drawn until other code activates it.
            npc.SetActive(false);
        }
        return city;
    }

    private static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        // False keeps the local position instead of the world position, so a child starts at its
        // parent's origin.
        go.transform.SetParent(parent, false);
        return go;
    }

    private static GameObject Sprite(Transform parent, WorldLayout.Area a, int order)
    {
        var go = Child(parent, a.name);
        go.transform.localPosition = new Vector3(a.center[0], a.center[1], 0);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = a.sprite;
        sr.size = new Vector2(a.size[0], a.size[1]);
        sr.sortingOrder = order;
        if (a.label != "") sr.label = a.label;
        // The wall of a solid area is exactly as large as its picture; other areas can be walked
        // over.
        if (a.solid) go.AddComponent<BoxCollider2D>().size = sr.size;
        return go;
    }

    /// <summary>A building: the object stands at the point in front of its door; its body (picture and wall)
    /// rises above; the door's trigger zone carries the interaction button when the building has a menu.</summary>
    private static void Building(Transform parent, WorldLayout.BuildingRow row)
    {
        var go = Child(parent, row.name);
        go.transform.localPosition = new Vector3(row.door[0], row.door[1], 0);
        var size = new Vector2(row.size[0], row.size[1]);

        var body = Child(go.transform, "Body");
        // The body's centre is lifted by half its height plus 0.5, so its lower edge stays 0.5
        // above the door point. A height of 6 gives a centre at 3.5 and a body from 0.5 to 6.5.
        body.transform.localPosition = new Vector3(0, 0.5f + size.Y / 2, 0);
        var sr = body.AddComponent<SpriteRenderer>();
        sr.sprite = row.sprite;
        sr.size = size;
        sr.label = row.label;
        sr.sortingOrder = Layers.Building;
        body.AddComponent<BoxCollider2D>().size = size;

        // A building without a canvas name is finished here: it has a picture and a wall but
        // nothing to interact with.
        if (row.canvas == "") return;
        var zone = go.AddComponent<BoxCollider2D>();
        zone.isTrigger = true;
        // The zone is centred on the door point and at most 4 wide: a building 10 wide gets 4, one
        // 3 wide gets 3.
        zone.size = new Vector2(MathF.Min(4f, size.X), 2.2f);
        InteractionButton(go.transform, row.button, new Vector3(0, 1.6f, 0));
        var io = go.AddComponent<InteractiveObject>();
        // The layout text must name a CanvasTypeIdent member, or Parse throws and composing the
        // city stops.
        io.CanvasType = Enum.Parse<CanvasTypeIdent>(row.canvas);
    }

    /// <summary>The world-space interaction canvas "Interactive/Canvas/InteractiveButton" with its "Image" and "Text".</summary>
    public static GameObject InteractionButton(Transform owner, string caption, Vector3 offset)
    {
        var holder = Child(owner, "Interactive");
        holder.transform.localPosition = offset;
        var canvas = WorldUi.Canvas(holder.transform, "Canvas", new Vector2(220, 80));
        var button = Ui.Button(canvas.transform, InteractionCanvas.ButtonName, "", Vector2.Zero, new Vector2(220, 80), sprite: "interact_button");
        var image = Ui.Rect(button.transform, "Image", new Vector2(-80, 0), new Vector2(50, 50));
        Ui.Image(image, "icon_hand");
        // Relies on Ui.Button creating a child named "Text"; the caption is set here together with
        // its larger font.
        var label = button.transform.Find("Text")!.gameObject.GetComponent<Engine.UI.Text>()!;
        label.text = caption;
        label.fontSize = 34;
        return canvas;
    }
}
