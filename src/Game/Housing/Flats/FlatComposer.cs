using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.City;
using Game.Housing.Furniture;
using Game.Housing.Kitchen;
using Game.Housing.PC;
using static Game.Core.Compose;

namespace Game.Housing.Flats;

/// <summary>Builds the three bought flats under "SecondSpace": each interior "RichHouseType" + n with its
/// <see cref="HouseController"/>, and its body template (kept hidden under "SecondSpace/HouseTemplates") from the
/// flat layout.</summary>
public static class FlatComposer
{
    public const int FloorOrder = InteriorComposer.FloorOrder;
    public const int RugOrder = InteriorComposer.MatOrder;
    public const int FurnitureOrder = 0;
    public const int GateOrder = InteriorComposer.GateOrder;
    public const float ButtonLift = InteriorComposer.ButtonLift;

    /// <summary>The margin round a used piece within which its button shows.</summary>
    public static readonly Vector2 UseZoneMargin = new(1.6f, 2.4f);

    public static void Compose(Transform secondSpace, FlatLayout layout)
    {
        var templates = Core.Compose.Child(secondSpace, "HouseTemplates");
        templates.SetActive(false);
        foreach (var flat in layout.flats.OrderBy(f => f.houseId))
        {
            var go = Core.Compose.Child(secondSpace, HouseController.InteriorName(flat.houseId));
            go.transform.position = new Vector3(flat.Center, 0);
            var house = go.AddComponent<HouseController>();
            house.houseId = flat.houseId;
            house.GateType = flat.gateType;
            house.BodyTemplate = Body(templates.transform, flat);
            house.RangeInit();
        }
    }

    /// <summary>The body of one flat, its positions relative to the interior.</summary>
    public static GameObject Body(Transform parent, FlatLayout.Flat flat)
    {
        var body = Core.Compose.Child(parent, "RichHouseBody" + (flat.houseId - 3));
        var t = body.transform;
        Drawn(t, "Backdrop", Vector2.Zero, InteriorComposer.BackdropSize, InteriorComposer.BackdropLook, InteriorComposer.BackdropOrder);
        var walls = Core.Compose.Child(t, "Walls").transform;
        foreach (var w in flat.walls) Solid(Drawn(walls, w.name, w.Center, w.Size, w.sprite, FurnitureOrder, w.label));
        foreach (var o in flat.objs)
        {
            switch (o.kind)
            {
                case FlatLayout.PointKind:
                    Marker(t, o.name, o.Center);
                    break;
                case FlatLayout.GateKind:
                    Drawn(t, o.name, o.Center, o.Size, o.sprite, GateOrder, o.label);
                    break;
                case FlatLayout.ExitKind:
                    Exit(t, o);
                    break;
                case FlatLayout.FurnitureKind:
                    Furniture(t, o);
                    break;
                default:
                    var picture = Drawn(t, o.name, o.Center, o.Size, o.sprite, o.solid ? FurnitureOrder : RugOrder, o.label);
                    if (o.solid) Solid(picture);
                    break;
            }
        }
        return body;
    }

    /// <summary>A furniture piece: its picture shows the plan's item (the category's default until painted); a bed,
    /// bath, PC or kitchen is solid and carries, on its child "Use", the zone whose button uses it.</summary>
    private static void Furniture(Transform parent, FlatLayout.Piece o)
    {
        var category = FurnitureCatalog.CategoryOfName(o.name);
        var order = category == 5 ? FloorOrder : FurnitureOrder;
        var go = Drawn(parent, o.name, o.Center, o.Size, FurnitureCatalog.PiecePicture(FurnitureCatalog.DefaultItem(category)) ?? "", order, o.label);
        if (o.use == "") return;
        Solid(go);
        var use = Core.Compose.Child(go.transform, "Use");
        TriggerZone(use, o.Size + UseZoneMargin);
        var caption = o.use switch
        {
            "bed" => HouseBedControl.Label,
            "bath" => HouseBathRoomControl.Title,
            "pc" => "电脑",
            _ => "厨房",
        };
        CityComposer.InteractionButton(use.transform, caption, new Vector3(0, o.Size.Y / 2 + ButtonLift, 0));
        switch (o.use)
        {
            case "bed": use.AddComponent<HouseBedControl>(); break;
            case "bath": use.AddComponent<HouseBathRoomControl>(); break;
            case "pc": use.AddComponent<HousePCControl>(); break;
            default: use.AddComponent<HouseKitchenControl>(); break;
        }
    }

    /// <summary>The exit: a mat on the floor whose trigger zone carries the "离开" button.</summary>
    private static void Exit(Transform parent, FlatLayout.Piece o) => InteriorComposer.ExitMat(parent, o).AddComponent<GateControl>();
}
