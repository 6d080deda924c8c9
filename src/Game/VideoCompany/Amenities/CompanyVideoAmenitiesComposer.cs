using System.Numerics;
using Engine.Core;
using Game.City;
using Game.Core.Interaction;
using Game.VideoCompany.Building;

using L = Game.VideoCompany.Building.CompanyVideoLayout;

namespace Game.VideoCompany.Amenities;

/// <summary>Composes the four amenities at their facility slots: the boss tea set (1) in the boss office, the dinner
/// table (7), the staff tea set (8) and the snack cabinet (9) in the hall. Each stands solid with a zone around it
/// whose button opens its menu; the company shows an amenity only once it is bought.</summary>
public static class CompanyVideoAmenitiesComposer
{
    public const string BossTeaSet = "TeaSet", StaffDinnerTable = "StaffDinnerTable", StaffTeaSet = "StaffTeaSet", SnackCabinet = "SnackCabinet";
    public const int BossTeaSlot = 1, DinnerSlot = 7, StaffTeaSlot = 8, SnackSlot = 9;

    public const string BossTeaLook = "cv/amenity/boss_tea", DinnerLook = "cv/amenity/dinner_table";
    public const string StaffTeaLook = "cv/amenity/staff_tea", SnackLook = "cv/amenity/snack_cabinet";
    public static string MealLook(int row) => "cv/meal/" + row;

    private static readonly Vector2 UseMargin = new(1.4f, 1.6f);

    public static void Compose(CompanyVideoInteriorParts parts)
    {
        Amenity<BossTeaSetControl>(parts.BossOffice, BossTeaSet, BossTeaSlot, new Vector2(2.2f, 1.4f), BossTeaLook, "茶具");
        var table = Amenity<StaffDinnerTableControl>(parts.HallRegion, StaffDinnerTable, DinnerSlot, new Vector2(4.2f, 2.2f), DinnerLook, "员工餐桌");
        table.IconSpriteList = [.. Enumerable.Range(1, StaffDinnerTableControl.MealCount).Select(MealLook)];
        Amenity<StaffTeaSetControl>(parts.HallRegion, StaffTeaSet, StaffTeaSlot, new Vector2(2.2f, 1.4f), StaffTeaLook, "茶水间");
        Amenity<SnackCabinetControl>(parts.HallRegion, SnackCabinet, SnackSlot, new Vector2(1.8f, 2.4f), SnackLook, "零食柜");
    }

    /// <summary>The amenity's object at its slot (the one already there, when another part made it first), solid,
    /// with its use zone "Use" carrying the interaction button and the amenity.</summary>
    private static T Amenity<T>(Transform region, string name, int slot, Vector2 size, string look, string caption) where T : InteractiveObject, new()
    {
        var go = region.Find(name)?.gameObject ?? Game.Core.Compose.Drawn(region, name, L.Facilities[slot], size, look, 6);
        if (go.GetComponent<Engine.Rendering.SpriteRenderer>() is null) Game.Core.Compose.Drawn(go.transform, "Look", Vector2.Zero, size, look, 6);
        if (go.GetComponent<Engine.Physics.BoxCollider2D>() is null) go.AddComponent<Engine.Physics.BoxCollider2D>().size = size;
        var use = Game.Core.Compose.Child(go.transform, "Use");
        Game.Core.Compose.TriggerZone(use, size + UseMargin);
        CityComposer.InteractionButton(use.transform, caption, new Vector3(0, size.Y / 2 + 0.5f, 0));
        return use.AddComponent<T>();
    }
}
