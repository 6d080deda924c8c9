using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.City;
using Game.Housing.PC;

using static Game.Core.Compose;
using P = Game.Housing.Home.HouseRoomPaths;

namespace Game.Housing.Home;

/// <summary>The rented flat of the home scene, in world units around the origin: the living room at the bottom with
/// the front door, the master bedroom "MajorRoom" at the top left and the second bedroom "SecondRoom" at the top
/// right, each behind its own door with a bed, a bathroom, a computer desk and spots for a cat bed and a litter
/// box. The player arrives at (0, 0), in the living room.</summary>
public static class HouseRoomWorldComposer
{
    public const float Left = -12f, Right = 12f, Bottom = -7f, Top = 7f;

    /// <summary>The wall between the living room and the bedrooms; the bedrooms' doors stand in it.</summary>
    public const float BedroomWallY = 1.5f;

    private const float Thick = 0.5f;
    private const float DoorWidth = 2f;
    private const int FloorOrder = -90, RugOrder = -85, FittingOrder = 0;

    public static GameObject Compose()
    {
        var room = new GameObject(P.Room);
        var t = room.transform;
        Drawn(t, "Floor", new Vector2(0, (Bottom + BedroomWallY) / 2), new Vector2(Right - Left, BedroomWallY - Bottom), "room_floor", FloorOrder);
        Walls(t);
        LivingRoom(t);
        Bedroom(t, P.MajorRoom, -1, "home/floor_major");
        Bedroom(t, P.SecondRoom, 1, "home/floor_second");
        GateDoor(t);
        var pc = new GameObject(P.PCObj).AddComponent<PCController>();
        pc.IsMainScene = false;
        return room;
    }

    private static void Walls(Transform room)
    {
        var walls = Child(room, "Walls").transform;
        var w = Right - Left + Thick * 2;
        Wall(walls, "Up", new Vector2(0, Top + Thick / 2), new Vector2(w, Thick));
        Wall(walls, "Down", new Vector2(0, Bottom - Thick / 2), new Vector2(w, Thick));
        Wall(walls, "LeftSide", new Vector2(Left - Thick / 2, 0), new Vector2(Thick, Top - Bottom));
        Wall(walls, "RightSide", new Vector2(Right + Thick / 2, 0), new Vector2(Thick, Top - Bottom));
        Wall(walls, "Between", new Vector2(0, (BedroomWallY + Top) / 2), new Vector2(Thick, Top - BedroomWallY));
        // The bedroom wall has a gap at each bedroom's door (x = -6 and 6).
        const float d = DoorWidth / 2;
        Wall(walls, "Middle1", new Vector2((Left - 6 - d) / 2, BedroomWallY), new Vector2(-6 - d - Left, Thick));
        Wall(walls, "Middle2", new Vector2(0, BedroomWallY), new Vector2((6 - d) * 2, Thick));
        Wall(walls, "Middle3", new Vector2((Right + 6 + d) / 2, BedroomWallY), new Vector2(Right - 6 - d, Thick));
    }

    private static void Wall(Transform parent, string name, Vector2 at, Vector2 size) =>
        Solid(Drawn(parent, name, at, size, "room_wall", FittingOrder));

    private static void LivingRoom(Transform room)
    {
        var living = Child(room, "LivingRoom").transform;
        Drawn(living, "Rug", new Vector2(0, -2.6f), new Vector2(8, 4), "home/rug", RugOrder);
        Solid(Drawn(living, "Sofa", new Vector2(0, -5.6f), new Vector2(5, 1.2f), "dealer_sofa", FittingOrder));
        Solid(Drawn(living, "Table", new Vector2(0, -3f), new Vector2(2.6f, 1.2f), "room_table", FittingOrder));
        Solid(Drawn(living, "Shelf", new Vector2(-10.6f, -3f), new Vector2(1.4f, 4f), "home/shelf", FittingOrder));
        Solid(Drawn(living, "Plant", new Vector2(10.8f, -1f), new Vector2(1.2f, 1.2f), "home/plant", FittingOrder));
    }

    /// <summary>One bedroom; <paramref name="side"/> is −1 for the left (master) and 1 for the right (second).</summary>
    private static void Bedroom(Transform room, string name, int side, string floorLook)
    {
        var r = Child(room, name).transform;
        var centreX = side * (Right / 2);
        Drawn(r, "Floor", new Vector2(centreX, (BedroomWallY + Top) / 2), new Vector2(Right, Top - BedroomWallY), floorLook, FloorOrder);
        var wall = Child(r, "Wall").transform;
        Door(wall, new Vector2(side * 6, BedroomWallY));
        Fitting(r, "Bed", new Vector2(side * 9.6f, 5.1f), new Vector2(3f, 2.8f), "room_bed", "床").AddComponent<HouseRoomBedBehaviour>();
        Fitting(r, "BashRoom", new Vector2(side * 2f, 5.6f), new Vector2(2.6f, 1.8f), "room_bath", "浴室").AddComponent<HouseRoomBathRoomBehaviour>();
        Fitting(r, "PCStation", new Vector2(side * 10.6f, 2.5f), new Vector2(1.8f, 1f), "room_pc", "电脑").AddComponent<HouseRoomPCBehaviour>();
        Spot(r, "CatBedPosition", new Vector2(side * 3.4f, 2.6f), "CatBed", "home/cat_bed", "放猫窝");
        Spot(r, "CatLitterBoxPosition", new Vector2(side * 1.2f, 2.6f), "CatLitterBox", "home/litter_box", "放猫砂盆");
    }

    private static void Door(Transform wall, Vector2 at)
    {
        var door = Drawn(wall, "Door", at, new Vector2(DoorWidth, Thick), "home/door_closed", FittingOrder + 1);
        TriggerZone(door, new Vector2(DoorWidth, 3.2f));
        var block = Child(door.transform, "Block");
        block.AddComponent<BoxCollider2D>().size = new Vector2(DoorWidth, Thick);
        CityComposer.InteractionButton(door.transform, P.MyRoom, new Vector3(0, 1.5f, 0));
        door.AddComponent<HouseRoomDoorBehaviour>();
    }

    /// <summary>A piece of furniture: its solid "Body" and round it the zone whose button uses it.</summary>
    private static GameObject Fitting(Transform room, string name, Vector2 at, Vector2 size, string look, string caption) =>
        InteriorComposer.UsableFitting(room, name, at, size, look, "", caption, new Vector2(1.4f, 2.2f), 0.9f);

    private static void Spot(Transform room, string name, Vector2 at, string item, string look, string caption)
    {
        var go = Marker(room, name, at);
        Drawn(go.transform, "Mark", Vector2.Zero, new Vector2(1.2f, 1.2f), "home/spot", RugOrder);
        var placed = Drawn(go.transform, "PlacedObject", Vector2.Zero, new Vector2(1.2f, 1f), look, FittingOrder);
        TriggerZone(go, new Vector2(1.8f, 2f));
        CityComposer.InteractionButton(go.transform, caption, new Vector3(0, 1.3f, 0));
        var spot = go.AddComponent<PlacableItemBehaviour>();
        spot.PItemName = item;
        spot.PlacedObj = placed;
    }

    /// <summary>The front door's button stands this far right of the door's middle, clear of its trigger zone.</summary>
    public const float GateButtonOffsetX = 3.1f;

    private static void GateDoor(Transform room)
    {
        var go = Drawn(room, "GateDoor", new Vector2(-7f, Bottom + 0.45f), new Vector2(2.4f, 0.9f), "home/front_door", RugOrder);
        TriggerZone(go, new Vector2(2.6f, 2.4f));
        // Beside the door, so the player standing on it is not under the button.
        CityComposer.InteractionButton(go.transform, "出门", new Vector3(GateButtonOffsetX, 0.45f, 0));
        go.AddComponent<HouseRoomGateDoorBehaviour>();
    }
}
