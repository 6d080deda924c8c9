using Engine.Core;

namespace Game.VideoCompany.Building;

/// <summary>The built interior's roots that each area composes its objects under: floor 3 with its boss office,
/// hall and staff region, floor 2 with its "Objs", and the company canvas. <see cref="CanvasIsNew"/> is false
/// when the canvas outlived an earlier interior and already holds the areas' panels.</summary>
public sealed record CompanyVideoInteriorParts(
    CompanyVideoGameControl Controller,
    Transform Company,
    Transform Floor3,
    Transform BossOffice,
    Transform HallRegion,
    Transform StaffRegion,
    Transform Floor2,
    Transform Floor2Objs,
    Transform Canvas,
    bool CanvasIsNew);
