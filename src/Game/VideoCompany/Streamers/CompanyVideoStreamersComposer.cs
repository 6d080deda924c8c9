using System.Numerics;
using Engine.Core;
using Game.VideoCompany.Building;
using Game.VideoCompany.Record;

using C = Game.Core.Compose;
using L = Game.VideoCompany.Building.CompanyVideoLayout;

namespace Game.VideoCompany.Streamers;

/// <summary>Composes the facility objects of slots 2-6 and 10-12 (the amenities stand in slots 1, 7, 8 and 9) and
/// hands the controller the quality icons and the facility pictures.</summary>
public static class CompanyVideoStreamersComposer
{
    /// <summary>The quality icons, F to S.</summary>
    public static readonly string[] QualityIcons = [.. Enumerable.Range(0, (int)CVStaffQualityIdent.End).Select(q => "cv/quality/" + q)];

    /// <summary>The facility pictures, slots 0-13.</summary>
    public static readonly string[] EquipPictures = [.. Enumerable.Range(0, CVData.EquipCount).Select(i => "cv/equip/" + i)];

    /// <summary>The facilities this area places: slot, object name, caption, size.</summary>
    private static readonly (int Slot, string Name, string Caption, Vector2 Size)[] Facilities =
    [
        (2, "Calligraphy", "书法", new(2.4f, 1.2f)),
        (3, "Yinlongyu", "银龙鱼", new(2.2f, 1.3f)),
        (4, "WaterDispener", "饮水机", new(0.8f, 1.4f)),
        (5, "AirPurifier", "净化器", new(0.9f, 1.3f)),
        (6, "AirConditioner", "空调", new(1f, 1.8f)),
        (10, "WaterDispener", "饮水机", new(0.8f, 1.4f)),
        (11, "AirPurifier", "净化器", new(0.9f, 1.3f)),
        (12, "AirConditioner", "空调", new(1f, 1.8f)),
    ];

    public static void Compose(CompanyVideoInteriorParts parts)
    {
        parts.Controller.StaffQualityIcon = QualityIcons;
        parts.Controller.EquipmentSpriteList = EquipPictures;
        foreach (var (slot, name, caption, size) in Facilities)
        {
            var region = slot <= 6 ? parts.BossOffice : parts.HallRegion;
            C.Solid(C.Drawn(region, name, L.Facilities[slot], size, EquipPictures[slot], 3, caption));
        }
    }
}
