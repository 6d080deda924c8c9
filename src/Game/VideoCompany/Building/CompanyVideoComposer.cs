/*
 * Builds the video company's two-floor interior as a tree of nodes under the controller, with
 * positions taken from the layout class. Compose lays the backdrops, floors, carpets, region
 * markers and exits first, then finds or creates the company canvas. It bundles these roots into
 * one parts record and hands that to the area composers, which hang their own objects on them.
 * Panels of a newly made canvas are hidden only after the areas have run. Room and ExitPoint serve
 * both floors, while GuideButton stands apart and is not used by Compose.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.City;
using Game.UI.Kit;
using Game.VideoCompany.Amenities;
using Game.VideoCompany.BossPc;
using Game.VideoCompany.Ceo;
using Game.VideoCompany.LiveRooms;
using Game.VideoCompany.Record;
using Game.VideoCompany.Streamers;
using Game.VideoCompany.Trainee;

using static Game.Core.Compose;
using L = Game.VideoCompany.Building.CompanyVideoLayout;

namespace Game.VideoCompany.Building;

/// <summary>Builds the company's interior when the player enters: the "Company" root with "Floor3" and "Floor2",
/// their floors, walls, arrival points, border markers and exit points, and the company canvas; then each area's
/// own objects.</summary>
public static class CompanyVideoComposer
{
    /// <summary>
    /// CanvasName both names a new canvas and is the key by which the next Compose finds it again,
    /// so the two uses must stay the same string.
    /// </summary>
    public const string CompanyName = "Company", Floor3Name = "Floor3", CanvasName = "CompanyVideoCanvas";
    public const string BossOfficeName = "BossOffice", HallRegionName = "HallRegion", StaffRegionName = "StaffRegion";
    /// <summary>
    /// The CEO desk's story code searches floor 2 with the literal "/Objs/", so a changed ObjsName
    /// has to be changed there too.
    /// </summary>
    public const string ElevatorName = "Elevator", ObjsName = "Objs", GateName = "Gate", ExitPointName = "ExitPoint";
    public const string BordersName = "Borders";

    public const string Floor3Look = "cv/floor3", Floor2Look = "cv/floor2", WallLook = "cv/wall", ElevatorLook = "cv/elevator";
    public const string ExitLook = "exit_mat", OfficeCarpetLook = "cv/office_carpet", HallCarpetLook = "cv/hall_carpet";
    public const string StaffCarpetLook = "cv/staff_carpet", Floor2CarpetLook = "cv/floor2_carpet", GuideIcon = "icon_guide";

    private const float Wall = 1;
    /// <summary>
    /// Far larger than a floor: round floor 3's 44 by 40 box it leaves 58 units at each side and 40
    /// above and below.
    /// </summary>
    private static readonly Vector2 BackdropSize = new(160, 120);

    /// <summary>Builds the interior under <paramref name="controller"/> and, when missing, the company canvas under
    /// <paramref name="canvasParent"/> (none: a canvas of its own under the controller), every child of a new
    /// canvas hidden once the areas have added theirs.</summary>
    public static CompanyVideoInteriorParts Compose(CompanyVideoGameControl controller, Transform? canvasParent)
    {
        var company = Child(controller.transform, CompanyName).transform;
        Drawn(company, "Backdrop", Vector2.Zero, BackdropSize, InteriorComposer.BackdropLook, InteriorComposer.BackdropOrder);
        // Parented to the company rather than to floor 2, so it needs the floor's placement itself
        // to lie centred behind it.
        Drawn(company, "Backdrop2", new Vector2(CompanyVideoConfig.Floor2Placement.X, CompanyVideoConfig.Floor2Placement.Y), BackdropSize,
            InteriorComposer.BackdropLook, InteriorComposer.BackdropOrder);

        var floor3 = Child(company, Floor3Name).transform;
        Room(floor3, L.Floor3HalfSize, Floor3Look);
        Drawn(floor3, "BossOfficeCarpet", L.BossOffice, new Vector2(20, 18), OfficeCarpetLook, InteriorComposer.MatOrder, "总裁办公室");
        Drawn(floor3, "HallCarpet", L.HallRegion, new Vector2(20, 18), HallCarpetLook, InteriorComposer.MatOrder, "员工大厅");
        Drawn(floor3, "StaffCarpet", L.StaffRegion, new Vector2(42, 9), StaffCarpetLook, InteriorComposer.MatOrder);
        // The markers share their carpets' centres, and the areas place things relative to them:
        // the CEO desk at (-3, 3) in the boss office stands at (-14, 13) on floor 3.
        var bossOffice = Marker(floor3, BossOfficeName, L.BossOffice).transform;
        var hall = Marker(floor3, HallRegionName, L.HallRegion).transform;
        var staff = Marker(floor3, StaffRegionName, L.StaffRegion).transform;
        Drawn(floor3, ElevatorName, L.Elevator, L.ElevatorSize, ElevatorLook, InteriorComposer.FittingOrder, "电梯");
        // The button is measured from the mat but must clear the elevator above it: -16.5 + 1.2 +
        // 18.8 = 3.5 reaches the elevator's upper edge, and ExitPoint adds the lift.
        ExitPoint(floor3, L.Floor3Exit, L.Elevator.Y + L.ElevatorSize.Y / 2 - L.Floor3Exit.Y);

        var floor2 = Child(company, CompanyVideoGameControl.Floor2Name).transform;
        floor2.localPosition = CompanyVideoConfig.Floor2Placement;
        // Only the right and upper borders give the size, 16 by 12, and Room mirrors it round the
        // origin, so the left and lower borders must stay their exact opposites to match the
        // walls.
        var half2 = new Vector2(L.Floor2RightBorder.X, L.Floor2UpBorder.Y);
        Room(floor2, half2, Floor2Look);
        Drawn(floor2, "Carpet", new Vector2(0, 4), new Vector2(20, 10), Floor2CarpetLook, InteriorComposer.MatOrder, "头牌主播专属楼层");
        var borders = Child(floor2, BordersName).transform;
        Marker(borders, "LeftBorder", L.Floor2LeftBorder);
        Marker(borders, "RightBorder", L.Floor2RightBorder);
        Marker(borders, "UpBorder", L.Floor2UpBorder);
        Marker(borders, "DownBorder", L.Floor2DownBorder);
        var objs = Child(floor2, ObjsName).transform;
        Drawn(objs, GateName, L.Floor2Gate, L.ElevatorSize, ElevatorLook, InteriorComposer.FittingOrder, "电梯");
        ExitPoint(objs, L.Floor2Exit, L.ExitSize.Y / 2);

        var canvas = canvasParent?.Find(CanvasName);
        // Has to be read before the next line, after which canvas is no longer null in either
        // case.
        var canvasIsNew = canvas is null;
        canvas ??= Ui.Canvas(CanvasName, 0, canvasParent ?? controller.transform).transform;

        var parts = new CompanyVideoInteriorParts(controller, company, floor3, bossOffice, hall, staff, floor2, objs, canvas, canvasIsNew);
        CompanyVideoStreamersComposer.Compose(parts);
        CompanyVideoLiveRoomsComposer.Compose(parts);
        CompanyVideoAmenitiesComposer.Compose(parts);
        CompanyVideoCeoComposer.Compose(parts);
        CompanyVideoTraineeComposer.Compose(parts);
        CompanyVideoBossPcComposer.Compose(parts);
        // Runs after the area composers so that their panels are included. Only direct children
        // are switched off, the canvas itself is not, and a reused canvas keeps its panels as they
        // were.
        if (canvasIsNew)
            for (var i = 0; i < canvas.childCount; i++) canvas.GetChild(i).gameObject.SetActive(false);
        return parts;
    }

    /// <summary>A floor of <paramref name="half"/> half-size round the node's origin and solid walls just outside it.</summary>
    private static void Room(Transform floor, Vector2 half, string look)
    {
        Drawn(floor, "Floor", Vector2.Zero, half * 2, look, InteriorComposer.FloorOrder);
        var walls = Child(floor, "Walls").transform;
        // The extra two thicknesses make the walls overlap at the corners, leaving no gap. For
        // floor 3 this is 46 by 1, and its side walls are 1 by 42.
        var across = new Vector2(half.X * 2 + 2 * Wall, Wall);
        var along = new Vector2(Wall, half.Y * 2 + 2 * Wall);
        // Shifting the centre out by half a thickness puts the wall's inner face exactly on the
        // floor's edge, so the whole floor stays walkable.
        Solid(Drawn(walls, "WallUp", new Vector2(0, half.Y + Wall / 2), across, WallLook, InteriorComposer.FittingOrder));
        Solid(Drawn(walls, "WallDown", new Vector2(0, -half.Y - Wall / 2), across, WallLook, InteriorComposer.FittingOrder));
        Solid(Drawn(walls, "WallLeft", new Vector2(-half.X - Wall / 2, 0), along, WallLook, InteriorComposer.FittingOrder));
        Solid(Drawn(walls, "WallRight", new Vector2(half.X + Wall / 2, 0), along, WallLook, InteriorComposer.FittingOrder));
    }

    /// <summary>An exit point: a mat whose trigger zone carries the "离开" button (<paramref name="top"/> above the
    /// mat's centre, then lifted) that opens the floor panel.</summary>
    private static void ExitPoint(Transform parent, Vector2 at, float top)
    {
        var go = Drawn(parent, ExitPointName, at, L.ExitSize, ExitLook, InteriorComposer.MatOrder);
        TriggerZone(go, L.ExitSize);
        CityComposer.InteractionButton(go.transform, CVFloorExitPoint.LeaveLabel, new Vector3(0, top + InteriorComposer.ButtonLift, 0));
        // This component gives the button its label and action in its Awake. Its Tap climbs the
        // parents to find the company controller, so the mat must stay somewhere below that
        // controller or the tap does nothing.
        go.AddComponent<CVFloorExitPoint>();
    }

    /// <summary>The guide button of the HUD's row: the look of the row's keys, its icon and its label.</summary>
    public static GameObject GuideButton(Transform row, string name, string label)
    {
        // Icon and caption are fractions of this size, so they scale with it; the caption's font
        // size of 28 does not. No click action is attached here, which leaves that to the caller.
        var size = new Vector2(120, 120);
        var go = Ui.Rect(row, name, Vector2.Zero, size);
        Ui.Image(go, LookIds.ButtonCancel);
        go.AddComponent<Button>();
        var icon = Ui.Rect(go.transform, "Icon", new Vector2(0, size.Y * 0.14f), new Vector2(size.X * 0.5f, size.Y * 0.5f));
        Ui.Image(icon, GuideIcon);
        var caption = Ui.Label(go.transform, "Text", label, 28, Palette.Ink);
        ((RectTransform)caption.transform).Stretch(top: size.Y * 0.62f, bottom: size.Y * 0.06f);
        caption.bold = true;
        return go;
    }
}
