using Engine.Core;
using Game.Core;
using Game.UI.Kit;
using Game.VideoCompany.Amenities;
using Game.VideoCompany.BossPc;
using Game.VideoCompany.Ceo;
using Game.VideoCompany.LiveRooms;
using Game.VideoCompany.Record;
using Game.VideoCompany.Streamers;
using Game.VideoCompany.Trainee;

using L = Game.VideoCompany.Building.CompanyVideoLayout;

namespace Game.VideoCompany.Building;

/// <summary>Builds the company's interior when the player enters: the "Company" root with "Floor3" and "Floor2",
/// their arrival points, borders and exit points, and the company canvas; then each area's own objects.</summary>
public static class CompanyVideoComposer
{
    public const string CompanyName = "Company", Floor3Name = "Floor3", CanvasName = "CompanyVideoCanvas";
    public const string BossOfficeName = "BossOffice", HallRegionName = "HallRegion", StaffRegionName = "StaffRegion";
    public const string ElevatorName = "Elevator", ObjsName = "Objs", GateName = "Gate", ExitPointName = "ExitPoint";

    /// <summary>Builds the interior under <paramref name="controller"/> and, when missing, the company canvas under
    /// <paramref name="canvasParent"/> (none: a canvas of its own under the controller).</summary>
    public static CompanyVideoInteriorParts Compose(CompanyVideoGameControl controller, Transform? canvasParent)
    {
        var company = Game.Core.Compose.Child(controller.transform, CompanyName).transform;
        var floor3 = Game.Core.Compose.Child(company, Floor3Name).transform;
        var bossOffice = Game.Core.Compose.Marker(floor3, BossOfficeName, L.BossOffice).transform;
        var hall = Game.Core.Compose.Marker(floor3, HallRegionName, L.HallRegion).transform;
        var staff = Game.Core.Compose.Marker(floor3, StaffRegionName, L.StaffRegion).transform;
        Game.Core.Compose.Marker(floor3, ElevatorName, L.Elevator);

        var floor2 = Game.Core.Compose.Child(company, CompanyVideoGameControl.Floor2Name).transform;
        floor2.localPosition = CompanyVideoConfig.Floor2Placement;
        var objs = Game.Core.Compose.Child(floor2, ObjsName).transform;
        Game.Core.Compose.Marker(objs, GateName, L.Floor2Gate);

        var canvas = canvasParent?.Find(CanvasName);
        var canvasIsNew = canvas is null;
        canvas ??= Ui.Canvas(CanvasName, 0, canvasParent ?? controller.transform).transform;

        var parts = new CompanyVideoInteriorParts(controller, company, floor3, bossOffice, hall, staff, floor2, objs, canvas, canvasIsNew);
        CompanyVideoStreamersComposer.Compose(parts);
        CompanyVideoLiveRoomsComposer.Compose(parts);
        CompanyVideoAmenitiesComposer.Compose(parts);
        CompanyVideoCeoComposer.Compose(parts);
        CompanyVideoTraineeComposer.Compose(parts);
        CompanyVideoBossPcComposer.Compose(parts);
        return parts;
    }
}
