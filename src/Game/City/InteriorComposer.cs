using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Core.Interaction;
using Game.UI;
using static Game.Core.Compose;

namespace Game.City;

/// <summary>Builds the door interiors under "SecondSpace": each owner at its place, and its template (kept hidden under
/// "SecondSpace/InteriorTemplates") from its row of the interior layout. A template holds "Borders" with the four
/// border markers, the "Floor", the solid "Walls" and "Objs": the gate, the exit door, counters, fittings and points.</summary>
public static class InteriorComposer
{
    public const string TemplatesName = "InteriorTemplates";

    /// <summary>Sorting orders inside an interior: the floor under everything, the gate over the wall it is set in.</summary>
    public const int BackdropOrder = -100;
    public const int FloorOrder = -90;

    /// <summary>The dark round the room, so nothing of the city's ground shows beyond the walls.</summary>
    public const string BackdropLook = "interior_backdrop";
    public static readonly Vector2 BackdropSize = new(120, 90);
    public const int MatOrder = -85;
    public const int FittingOrder = 0;
    public const int GateOrder = 1;

    /// <summary>Height above a counter's or door's picture of its button (world units).</summary>
    public const float ButtonLift = 1.1f;

    public static void Compose(Transform secondSpace, InteriorLayout layout)
    {
        var templates = Core.Compose.Child(secondSpace, TemplatesName);
        templates.SetActive(false);
        foreach (var row in layout.interiors)
        {
            var go = Core.Compose.Child(secondSpace, row.name);
            go.transform.position = new Vector3(row.Center, 0);
            var owner = AddOwner(go, row.name);
            owner.StoreTemplate = Template(templates.transform, row);
        }
    }

    private static InteriorSpaceControl AddOwner(GameObject go, string name) => name switch
    {
        "ConvenienceStoreSpace" => go.AddComponent<ConvenienceStoreGameControl>(),
        "Automobile4SStoreSpace" => go.AddComponent<Automobile4SStoreGameControl>(),
        "UndParkerSpace" => go.AddComponent<UndParkerGameControl>(),
        "HospitalRoomSpace" => go.AddComponent<HospitalRoomGameControl>(),
        _ => throw new ArgumentException($"no interior owner is named {name}", nameof(name)),
    };

    private static InteriorDoorControl AddDoor(GameObject go, string owner) => owner switch
    {
        "ConvenienceStoreSpace" => go.AddComponent<ConvenienceStoreDoorControl>(),
        "Automobile4SStoreSpace" => go.AddComponent<Automobile4SStoreDoorControl>(),
        "UndParkerSpace" => go.AddComponent<UndParkerDoorControl>(),
        "HospitalRoomSpace" => go.AddComponent<HospitalRoomDoorControl>(),
        _ => throw new ArgumentException($"no interior owner is named {owner}", nameof(owner)),
    };

    /// <summary>The template of one interior, its positions relative to the owner.</summary>
    public static GameObject Template(Transform parent, InteriorLayout.Row row)
    {
        var t = Core.Compose.Child(parent, row.template).transform;
        var borders = Core.Compose.Child(t, "Borders").transform;
        Marker(borders, "LeftBorder", new Vector2(row.borders[0], 0));
        Marker(borders, "RightBorder", new Vector2(row.borders[1], 0));
        Marker(borders, "DownBorder", new Vector2(0, row.borders[2]));
        Marker(borders, "UpBorder", new Vector2(0, row.borders[3]));

        var floorSize = new Vector2(row.borders[1] - row.borders[0], row.borders[3] - row.borders[2]);
        var floorCentre = new Vector2(row.borders[0] + row.borders[1], row.borders[2] + row.borders[3]) / 2;
        Drawn(t, "Backdrop", floorCentre, BackdropSize, BackdropLook, BackdropOrder);
        Drawn(t, "Floor", floorCentre, floorSize, row.floor, FloorOrder);

        var walls = Core.Compose.Child(t, "Walls").transform;
        foreach (var w in row.walls) Solid(Drawn(walls, w.name, w.Center, w.Size, w.sprite, FittingOrder, w.label));

        var objs = Core.Compose.Child(t, "Objs").transform;
        var gateName = InteriorLayout.GateName(row.name);
        foreach (var o in row.objs)
        {
            switch (o.kind)
            {
                case InteriorLayout.PointKind:
                    Marker(objs, o.name, o.Center).AddComponent<InteriorPoint>().turned = o.turned;
                    break;
                case InteriorLayout.ExitKind:
                    ExitDoor(objs, o, row.name);
                    break;
                case InteriorLayout.CounterKind:
                    Counter(objs, o);
                    break;
                case InteriorLayout.DisplayCarKind:
                    DisplayCar(objs, o);
                    break;
                case InteriorLayout.ParkingSpaceKind:
                    ParkingSpace(objs, o);
                    break;
                case InteriorLayout.FishTankKind:
                    FishTank(objs, o);
                    break;
                default:
                    var picture = Drawn(objs, o.name, o.Center, o.Size, o.sprite, o.name == gateName ? GateOrder : FittingOrder, o.label);
                    if (o.solid) Solid(picture);
                    break;
            }
        }
        return t.gameObject;
    }

    /// <summary>The door that asks before leaving: a mat on the floor whose trigger zone carries the "离开" button.</summary>
    private static void ExitDoor(Transform objs, InteriorLayout.Piece o, string owner) => AddDoor(ExitMat(objs, o), owner);

    /// <summary>An exit mat: the piece's picture on the floor (none when it has no sprite) and over it the trigger zone
    /// with the "离开" button; the caller adds what the button does.</summary>
    public static GameObject ExitMat(Transform parent, LayoutElement o)
    {
        var go = o.sprite == "" ? Marker(parent, o.name, o.Center) : Drawn(parent, o.name, o.Center, o.Size, o.sprite, MatOrder, o.label);
        TriggerZone(go, o.Size);
        CityComposer.InteractionButton(go.transform, InteriorDoorControl.LeaveLabel, new Vector3(0, o.Size.Y / 2 + ButtonLift, 0));
        return go;
    }

    /// <summary>How much larger than a counter's picture its zone is.</summary>
    public static readonly Vector2 CounterZoneMargin = new(1.2f, 2.4f);

    /// <summary>A counter, a display car or the fish tank: the fitting with the piece's picture and button caption.</summary>
    private static GameObject ButtonedBody(Transform objs, InteriorLayout.Piece o) =>
        UsableFitting(objs, o.name, o.Center, o.Size, o.sprite, o.label, o.button, CounterZoneMargin, ButtonLift);

    /// <summary>A fitting used through a button: an object at <paramref name="at"/> with its solid "Body" picture, and round
    /// it the trigger zone, <paramref name="margin"/> larger than the picture, whose button stands <paramref name="lift"/>
    /// above the picture's top.</summary>
    public static GameObject UsableFitting(Transform parent, string name, Vector2 at, Vector2 size, string look, string label,
        string caption, Vector2 margin, float lift)
    {
        var go = Marker(parent, name, at);
        Solid(Drawn(go.transform, "Body", Vector2.Zero, size, look, FittingOrder, label));
        TriggerZone(go, size + margin);
        CityComposer.InteractionButton(go.transform, caption, new Vector3(0, size.Y / 2 + lift, 0));
        return go;
    }

    /// <summary>A counter: its solid "Body" picture, and round it a trigger zone whose button opens the counter's canvas.</summary>
    private static void Counter(Transform objs, InteriorLayout.Piece o)
    {
        var go = ButtonedBody(objs, o);
        go.AddComponent<InteractiveObject>().CanvasType = Enum.Parse<CanvasTypeIdent>(o.canvas);
    }

    /// <summary>The fish tank: its solid "Body" picture and round it the zone whose button opens the tank's view.</summary>
    private static void FishTank(Transform objs, InteriorLayout.Piece o)
    {
        var go = ButtonedBody(objs, o);
        go.AddComponent<Housing.FishTank.HouseFishTankControl>().InteractiveStr = o.button;
    }

    /// <summary>A car on display: its solid "Body" picture and round it the zone whose button opens its sale panel.</summary>
    private static void DisplayCar(Transform objs, InteriorLayout.Piece o)
    {
        var go = ButtonedBody(objs, o);
        go.AddComponent<Automobile4SStoreOnSellCarControl>().OnSellCarType = (Vehicles.CarTypeIdent)o.car;
    }

    /// <summary>Size of a parking space's lock sign (world units).</summary>
    public static readonly Vector2 LockSize = new(1.2f, 1.2f);

    /// <summary>A parking space: its painted "Body" on the floor, the lock sign "LockParkS" and the zone over the space
    /// whose button buys or manages it.</summary>
    private static void ParkingSpace(Transform objs, InteriorLayout.Piece o)
    {
        var go = Marker(objs, o.name, o.Center);
        Drawn(go.transform, "Body", Vector2.Zero, o.Size, o.sprite, MatOrder, o.label);
        Drawn(go.transform, UndParkerParkingSpaceControl.LockName, Vector2.Zero, LockSize, "icon_lock", FittingOrder);
        TriggerZone(go, o.Size);
        var lift = o.center[1] > 0 ? -o.Size.Y / 2 - 0.4f : o.Size.Y / 2 + 0.4f;
        CityComposer.InteractionButton(go.transform, o.button, new Vector3(0, lift, 0));
        var space = go.AddComponent<UndParkerParkingSpaceControl>();
        space.ParkingSpaceId = o.space;
        space.TowardsDirection = o.towards;
        space.CarScale = new Vector2(o.scale[0], o.scale[1]);
    }
}
