using System.Numerics;
using Engine.Core;

namespace Game.PhoneCompany;

/// <summary>The parts of one copy of the tower's interior that the areas fill: the copy "Company" and its floors
/// 3..10, each laid out left to right in floor-local units.</summary>
/// <remarks>Floor-local x runs from 0 to <see cref="FloorWidth"/>, y from 0 (the floor) to
/// <see cref="FloorHeight"/>; the elevator stands at <see cref="ElevatorX"/>, the bed at <see cref="BedX"/>.
/// On floors 8..6 the twelve stations stand at <see cref="StationX"/> under "StaffRegion" and the director's desk
/// at <see cref="CeoDeskX"/>; on floor 10 the boss desk at <see cref="BossDeskX"/>, on floor 9 the minister desks
/// at <see cref="MinisterDeskX"/>.</remarks>
public sealed record CompanyPhoneTowerParts(CompanyPhoneGameControl Control, GameObject Company, IReadOnlyDictionary<int, Transform> Floors)
{
    public const float FloorWidth = 48f, FloorHeight = 10f;
    public const float ElevatorX = 2.5f, BedX = 44f, CeoDeskX = 38f, BossDeskX = 24f;
    public static readonly float[] MinisterDeskX = [12f, 24f, 36f];

    /// <summary>Station n (1..12) at index n - 1: two rows of six.</summary>
    public static readonly Vector2[] StationX =
    [
        .. Enumerable.Range(0, 6).Select(i => new Vector2(8f + i * 4.5f, 6f)),
        .. Enumerable.Range(0, 6).Select(i => new Vector2(8f + i * 4.5f, 2f)),
    ];

    /// <summary>The floor object "Floor" + n.</summary>
    public Transform Floor(int floorNo) => Floors[floorNo];

    /// <summary>"StaffRegion" of a department floor (8, 7, 6).</summary>
    public Transform StaffRegion(int floorNo) => Floor(floorNo).Find("StaffRegion")!;

    /// <summary>"BossRegion" of a floor that has one (10..6).</summary>
    public Transform BossRegion(int floorNo) => Floor(floorNo).Find("BossRegion")!;
}
