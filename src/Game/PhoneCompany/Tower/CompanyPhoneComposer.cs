using System.Numerics;
using Engine.Core;
using Game.City;
using Game.Core;
using Game.Housing.Flats;

using static Game.Core.Compose;

namespace Game.PhoneCompany;

/// <summary>Builds the tower's interior "Company" under the controller on entering: floors 10..3 stacked far from
/// the streets, each with its walls, borders, elevator and name, a bed on floors 10..6 and the staff region of the
/// department floors; then each area's content.</summary>
public static class CompanyPhoneComposer
{
    /// <summary>Floor 3's lower left corner in the world; each floor above stands <see cref="FloorSpacing"/> higher.</summary>
    public static readonly Vector2 TowerOrigin = new(600f, 700f);
    public const float FloorSpacing = 40f;

    public const string FloorLook = "phonecompany/floor", WallLook = "interior_wall", ElevatorLook = "phonecompany/elevator",
        BedLook = "phonecompany/bed";
    public const string ElevatorLabel = "电梯";

    public static readonly Vector2 ElevatorSize = new(3f, 3.2f), BedSize = new(4f, 2.4f);
    public const float BedY = 7f, ElevatorY = 2f;

    /// <summary>The floors with a bed (the tower bed's shelter floors).</summary>
    public static bool HasBed(int floorNo) => floorNo is >= CompanyPhoneGameControl.SoftwareFloorIndex and <= CompanyPhoneGameControl.BossFloorIndex;

    /// <summary>The inactive template whose floors' borders give the tower's box.</summary>
    public static GameObject Template(CompanyPhoneGameControl control)
    {
        var template = Child(control.transform, "CompanyTemplate");
        template.SetActive(false);
        for (var f = CompanyPhoneGameControl.CafeteriaFloorIndex; f <= CompanyPhoneGameControl.BossFloorIndex; f++)
            Borders(FloorRoot(template.transform, f));
        return template;
    }

    public static CompanyPhoneTowerParts Compose(CompanyPhoneGameControl control)
    {
        var company = Child(control.transform, "Company");
        var floors = new Dictionary<int, Transform>();
        for (var f = CompanyPhoneGameControl.CafeteriaFloorIndex; f <= CompanyPhoneGameControl.BossFloorIndex; f++)
            floors[f] = Floor(company.transform, f, control.CPFloorStrList[f]);
        var parts = new CompanyPhoneTowerParts(control, company, floors);

        CompanyPhoneBossPcComposer.Compose(parts);
        CompanyPhoneStaffComposer.Compose(parts);
        CompanyPhoneDirectorsComposer.Compose(parts);
        CompanyPhoneAdminComposer.Compose(parts);
        CompanyPhoneMarketingComposer.Compose(parts);
        CompanyPhoneDesignComposer.Compose(parts);
        CompanyPhoneResearchComposer.Compose(parts);
        CompanyPhoneAssemblyComposer.Compose(parts);
        CompanyPhoneSaleComposer.Compose(parts);
        return parts;
    }

    private static Transform FloorRoot(Transform parent, int f)
    {
        var floor = Child(parent, "Floor" + f).transform;
        floor.localPosition = new Vector3(TowerOrigin.X, TowerOrigin.Y + (f - CompanyPhoneGameControl.CafeteriaFloorIndex) * FloorSpacing, 0);
        return floor;
    }

    private static void Borders(Transform floor)
    {
        var borders = Child(floor, "Borders").transform;
        Marker(borders, "LeftBorder", new Vector2(0, 0));
        Marker(borders, "RightBorder", new Vector2(CompanyPhoneTowerParts.FloorWidth, 0));
        Marker(borders, "DownBorder", new Vector2(0, 0));
        Marker(borders, "UpBorder", new Vector2(0, CompanyPhoneTowerParts.FloorHeight));
    }

    /// <summary>One floor: backdrop, floor, walls, borders, its name on the back wall, the elevator, the staff
    /// region of a department floor and the bed of floors 10..6.</summary>
    private static Transform Floor(Transform company, int f, string name)
    {
        var floor = FloorRoot(company, f);
        Borders(floor);
        const float w = CompanyPhoneTowerParts.FloorWidth, h = CompanyPhoneTowerParts.FloorHeight;
        var centre = new Vector2(w / 2, h / 2);
        Drawn(floor, "Backdrop", centre, InteriorComposer.BackdropSize, InteriorComposer.BackdropLook, InteriorComposer.BackdropOrder);
        Drawn(floor, "Ground", centre, new Vector2(w, h), FloorLook, InteriorComposer.FloorOrder, f + "层 " + PlainName(name));
        var walls = Child(floor, "Walls").transform;
        Solid(Drawn(walls, "WallDown", new Vector2(w / 2, -0.5f), new Vector2(w + 2, 1), WallLook, InteriorComposer.FittingOrder));
        Solid(Drawn(walls, "WallUp", new Vector2(w / 2, h + 0.5f), new Vector2(w + 2, 1), WallLook, InteriorComposer.FittingOrder));
        Solid(Drawn(walls, "WallLeft", new Vector2(-0.5f, h / 2), new Vector2(1, h + 2), WallLook, InteriorComposer.FittingOrder));
        Solid(Drawn(walls, "WallRight", new Vector2(w + 0.5f, h / 2), new Vector2(1, h + 2), WallLook, InteriorComposer.FittingOrder));

        var elevator = InteriorComposer.UsableFitting(floor, "Elevator", new Vector2(CompanyPhoneTowerParts.ElevatorX, ElevatorY), ElevatorSize,
            ElevatorLook, "", ElevatorLabel, InteriorComposer.CounterZoneMargin, InteriorComposer.ButtonLift);
        elevator.AddComponent<ElevatorBehaviour>();

        if (f is >= CompanyPhoneGameControl.SoftwareFloorIndex and <= CompanyPhoneGameControl.DesignerFloorIndex) Child(floor, "StaffRegion");
        if (HasBed(f)) Bed(Child(floor, "BossRegion").transform);
        return floor;
    }

    /// <summary>"BossBed": the bed's solid picture, and on its child "Use" the zone whose "床" button opens the bed menu.</summary>
    private static void Bed(Transform region)
    {
        var bed = Drawn(region, "BossBed", new Vector2(CompanyPhoneTowerParts.BedX, BedY), BedSize, BedLook, InteriorComposer.FittingOrder);
        Solid(bed);
        var use = Child(bed.transform, "Use");
        TriggerZone(use, BedSize + FlatComposer.UseZoneMargin);
        CityComposer.InteractionButton(use.transform, HouseBedControl.Label, new Vector3(0, BedSize.Y / 2 + InteriorComposer.ButtonLift, 0));
        use.AddComponent<HouseBedControl>();
    }

    /// <summary>A floor name without its rich-text tags.</summary>
    private static string PlainName(string name) => System.Text.RegularExpressions.Regex.Replace(name, "<[^>]*>", "");

    /// <summary>Every area's canvases and templates under "MainUI".</summary>
    public static void ComposeUi(UiLayer layer, Transform mainUi)
    {
        CompanyPhoneBossPcComposer.ComposeUi(layer, mainUi);
        CompanyPhoneStaffComposer.ComposeUi(layer, mainUi);
        CompanyPhoneDirectorsComposer.ComposeUi(layer, mainUi);
        CompanyPhoneAdminComposer.ComposeUi(layer, mainUi);
        CompanyPhoneMarketingComposer.ComposeUi(layer, mainUi);
        CompanyPhoneDesignComposer.ComposeUi(layer, mainUi);
        CompanyPhoneResearchComposer.ComposeUi(layer, mainUi);
        CompanyPhoneAssemblyComposer.ComposeUi(layer, mainUi);
        CompanyPhoneSaleComposer.ComposeUi(layer, mainUi);
    }

    /// <summary>Every area's objects in the city.</summary>
    public static void ComposeWorld(Transform city)
    {
        CompanyPhoneBossPcComposer.ComposeWorld(city);
        CompanyPhoneStaffComposer.ComposeWorld(city);
        CompanyPhoneAdminComposer.ComposeWorld(city);
    }

    /// <summary>Every area's problems of its shipped data.</summary>
    public static IEnumerable<string> AssetProblems() =>
    [
        .. CompanyPhoneAdminComposer.AssetProblems(),
        .. CompanyPhoneMarketingComposer.AssetProblems(),
        .. CompanyPhoneDesignComposer.AssetProblems(),
    ];
}
