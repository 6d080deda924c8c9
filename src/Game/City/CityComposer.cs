using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Core.Interaction;
using Game.UI;
using Game.UI.Kit;

namespace Game.City;

/// <summary>Builds "MainCity" from the world layout: ground, water, roads, street blocks, buildings with their doors,
/// props, and the invisible edges that keep the player in the city.</summary>
public static class CityComposer
{
    public const string LayoutFile = "City/world.json";

    /// <summary>Sorting orders of the city's layers.</summary>
    public static class Layers
    {
        public const int Ground = -100;
        public const int Water = -95;
        public const int Block = -90;
        public const int Road = -80;
        /// <summary>The foam of the sea blocks' waves, over the sand.</summary>
        public const int Waves = -88;
        /// <summary>Props the player walks on (the pier): under the player and everything standing.</summary>
        public const int Walkway = -70;
        /// <summary>Trash piles and beach finds lying on the ground, over the pier, under everything standing.</summary>
        public const int Pickup = -60;
        public const int Prop = 0;
        public const int Building = 0;
    }

    public static WorldLayout LoadLayout() => WorldLayout.Load(GameAssets.PathOf(LayoutFile));

    public static GameObject Compose(WorldLayout layout)
    {
        var city = new GameObject(GamePaths.MainCity);
        Sprite(city.transform, layout.ground, Layers.Ground);

        var water = Child(city.transform, "Water");
        foreach (var w in layout.water) Sprite(water.transform, w, Layers.Water);

        var roads = Child(city.transform, "Roads");
        foreach (var r in layout.roads) Sprite(roads.transform, r, Layers.Road);

        var street = StreetComposer.Compose(city.transform, layout);

        var buildings = Child(city.transform, "Buildings");
        foreach (var b in layout.buildings) Building(buildings.transform, b);

        var props = Child(city.transform, "Props");
        foreach (var p in layout.props) Sprite(props.transform, p, p.solid ? Layers.Prop : Layers.Walkway);

        var trees = Child(Child(city.transform, "Envs").transform, "Trees");
        foreach (var t in layout.trees) Sprite(trees.transform, t, Layers.Prop);
        StreetControl.CalcStreetObjsBelong(street, buildings.transform, trees.transform);

        var edges = Child(city.transform, "Edges");
        foreach (var e in layout.edges)
        {
            var wall = Child(edges.transform, e.name);
            wall.transform.localPosition = new Vector3(e.center[0], e.center[1], 0);
            wall.AddComponent<BoxCollider2D>().size = new Vector2(e.size[0], e.size[1]);
        }

        return city;
    }

    internal static GameObject Child(Transform parent, string name) => Game.Core.Compose.Child(parent, name);

    internal static GameObject Sprite(Transform parent, WorldLayout.Area a, int order)
    {
        var go = Child(parent, a.name);
        go.transform.localPosition = new Vector3(a.center[0], a.center[1], 0);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = a.sprite;
        sr.size = new Vector2(a.size[0], a.size[1]);
        sr.sortingOrder = order;
        if (a.label != "") sr.label = a.label;
        if (a.solid) go.AddComponent<BoxCollider2D>().size = sr.size;
        return go;
    }

    /// <summary>Heights above a building's door point (world units) of the door's button and of the name sign. The
    /// player's speech bubble tops out below the button even when the player stands against the wall, and the
    /// sign sits above the button, low on the front, so both stay in the middle of the screen at the door
    /// whatever the building's height.</summary>
    public const float DoorButtonHeight = 2.1f;
    public const float SignHeight = 2.95f;

    /// <summary>Canvas units of the door button and of the sign's text (a hundredth of a world unit each).</summary>
    public static readonly Vector2 DoorButtonSize = new(260, 90);
    public const float DoorButtonFontSize = 46;
    public const float SignFontSize = 42;

    /// <summary>Looks of the door button and of the name sign's plate.</summary>
    public const string DoorButtonLook = "interact_button";
    public const string SignLook = "name_plate";

    /// <summary>A building: the object stands at the point in front of its door; its body (picture and wall)
    /// rises above, with the name on a sign low on its front; the door's trigger zone carries the interaction
    /// button and the behaviour of its menu when it has one.</summary>
    private static void Building(Transform parent, WorldLayout.BuildingRow row)
    {
        var go = Child(parent, row.name);
        go.transform.localPosition = new Vector3(row.door[0], row.door[1], 0);
        if (row.tag != "") go.tag = row.tag;
        go.AddComponent<BuildingData>();
        var size = new Vector2(row.size[0], row.size[1]);

        var body = Child(go.transform, "Body");
        body.transform.localPosition = new Vector3(0, 0.5f + size.Y / 2, 0);
        var sr = body.AddComponent<SpriteRenderer>();
        sr.sprite = row.sprite;
        sr.size = size;
        sr.sortingOrder = Layers.Building;
        body.AddComponent<BoxCollider2D>().size = size;
        if (row.label != "") Sign(go.transform, row.label);

        if (!BuildingBehaviours.HasDoorButton(row)) return;
        var zone = go.AddComponent<BoxCollider2D>();
        zone.isTrigger = true;
        zone.size = new Vector2(MathF.Min(4f, size.X), 2.2f);
        InteractionButton(go.transform, row.button, new Vector3(0, DoorButtonHeight, 0));
        BuildingBehaviours.Attach(go, row);
    }

    /// <summary>"Sign/Canvas/Plate/Text": the building's name, dark on a white plate with a thin edge, so it
    /// reads on a white front as well as on a coloured one.</summary>
    private static void Sign(Transform owner, string name)
    {
        var holder = Child(owner, "Sign");
        holder.transform.localPosition = new Vector3(0, SignHeight, 0);
        var width = Engine.EngineContext.Current.TextMeasurer.Measure(name, SignFontSize, true).X + SignFontSize;
        var canvas = WorldUi.Canvas(holder.transform, "Canvas", new Vector2(width, SignFontSize * 1.5f));
        canvas.GetComponent<Engine.UI.Canvas>()!.sortingOrder = 5;
        var plate = Ui.Node(canvas.transform, "Plate");
        Ui.Image(plate, SignLook);
        Ui.Label(plate.transform, "Text", name, SignFontSize, Palette.Ink).bold = true;
    }

    /// <summary>The world-space interaction canvas "Interactive/Canvas/InteractiveButton" with its "Image" and
    /// "Text": a hand and a large dark caption on the orange button.</summary>
    public static GameObject InteractionButton(Transform owner, string caption, Vector3 offset)
    {
        var holder = Child(owner, "Interactive");
        holder.transform.localPosition = offset;
        var canvas = WorldUi.Canvas(holder.transform, "Canvas", DoorButtonSize);
        var button = Ui.Button(canvas.transform, InteractionCanvas.ButtonName, "", Vector2.Zero, DoorButtonSize, sprite: DoorButtonLook);
        var image = Ui.Rect(button.transform, "Image", new Vector2(-DoorButtonSize.X / 2 + 40, 0), new Vector2(56, 56));
        Ui.Image(image, "icon_hand");
        var text = button.transform.Find("Text")!;
        ((RectTransform)text).Stretch(left: 66, right: 10);
        var label = text.gameObject.GetComponent<Engine.UI.Text>()!;
        label.text = caption;
        label.fontSize = DoorButtonFontSize;
        label.bold = true;
        label.color = Palette.Ink;
        return canvas;
    }
}
