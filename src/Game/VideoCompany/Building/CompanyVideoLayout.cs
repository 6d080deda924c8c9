using System.Numerics;

namespace Game.VideoCompany.Building;

/// <summary>Where the interior's things stand. Floor 3 is centred on the controller (its box is ±22 by ±20);
/// the regions' own things are placed relative to their region node. Floor 2's positions are relative to its body.</summary>
public static class CompanyVideoLayout
{
    /// <summary>The controller's world position: floor 3's centre.</summary>
    public static readonly Vector2 Origin = new(-500, 500);

    public static readonly Vector2 Floor3HalfSize = new(22, 20);

    // Floor 3, relative to the floor.
    public static readonly Vector2 BossOffice = new(-11, 10);
    public static readonly Vector2 HallRegion = new(11, 10);
    public static readonly Vector2 StaffRegion = new(0, -6);
    public static readonly Vector2 Elevator = new(0, -16.5f);
    /// <summary>Floor 3's exit mat lies below the elevator, where the player arrives; its button stands above the
    /// elevator. Floor 2's lies above its gate, where the player arrives there.</summary>
    public static readonly Vector2 Floor3Exit = new(0, -18.8f);
    public static readonly Vector2 ElevatorSize = new(5, 2.4f), ExitSize = new(5, 2);

    // Boss office, relative to "BossOffice".
    public static readonly Vector2 CeoDesk = new(-3, 3);
    public static readonly Vector2 BossPc = new(4, 3);

    /// <summary>Facility slots 1-12, relative to their region ("BossOffice" for 1-6, "HallRegion" for 7-12);
    /// slots 0 and 13 have no object.</summary>
    public static readonly Vector2[] Facilities =
    [
        Vector2.Zero,
        new(-7, -3), new(0, 8.5f), new(7, -4), new(-9, 6), new(9, 6), new(-6, 8.5f),
        new(0, 0), new(6, 5), new(-6, 5), new(9, -4), new(-9, -4), new(0, 8.5f),
        Vector2.Zero,
    ];

    /// <summary>Live rooms 1-6 (index 0 unused), relative to "StaffRegion", and their size.</summary>
    public static readonly Vector2[] Rooms =
        [Vector2.Zero, new(-17.5f, 0), new(-10.5f, 0), new(-3.5f, 0), new(3.5f, 0), new(10.5f, 0), new(17.5f, 0)];
    // Two units between rooms (and at the floor's ends): the way up to the boss office and the hall is easy to walk.
    public static readonly Vector2 RoomSize = new(5, 7);

    // Floor 2, relative to its body.
    public static readonly Vector2 Floor2LeftBorder = new(-16, 0), Floor2RightBorder = new(16, 0);
    public static readonly Vector2 Floor2DownBorder = new(0, -12), Floor2UpBorder = new(0, 12);
    public static readonly Vector2 Floor2Gate = new(0, -10);
    public static readonly Vector2 Floor2Exit = new(0, -7.7f);
    public static readonly Vector2 VTuberWorkStation = new(0, 6);
    public static readonly Vector2 SuxiaoPoint = new(-3.5f, 5);
}
