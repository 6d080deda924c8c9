using System.Numerics;
using Engine.Core;
using Game.Player;

namespace Game.PhoneCompany;

// The tower's floors: the copy of the building, its border, the elevator, the no-consumption flags.
public partial class CompanyPhoneGameControl
{
    public const int BossFloorIndex = 10, FuncFloorIndex = 9, DesignerFloorIndex = 8, HardwareFloorIndex = 7,
        SoftwareFloorIndex = 6, EntertainmentFloorIndex = 5, GymFloorIndex = 4, CafeteriaFloorIndex = 3;

    /// <summary>The tower's bounding box in world coordinates.</summary>
    public float LBorderX = float.MaxValue, RBorderX = -float.MaxValue, UBorderY = -float.MaxValue, DBorderY = float.MaxValue;

    /// <summary>Each floor's elevator point, index = floor number.</summary>
    public Vector2[] floorElevatorPosList = new Vector2[BossFloorIndex + 1];

    /// <summary>The last elevator point used.</summary>
    public Vector2 elevatorPos;

    /// <summary>The current copy of the building, or none.</summary>
    public GameObject? Company;

    /// <summary>The open elevator panel.</summary>
    public GameObject? FloorSelectPanel;

    public bool NoConStatiety, NoConHealthy, NoConMood;

    /// <summary>Builds the copy of the building, once.</summary>
    public void CreateCompany() { }

    /// <summary>Destroys the copy of the building.</summary>
    public void DestroyCompany() { }

    /// <summary>Leaves the tower for the city.</summary>
    public void _ExitCompany() { }

    /// <summary>Opens the elevator panel.</summary>
    public void ShowFloorSelectPanel() { }

    /// <summary>Merges every floor's border markers into the tower's bounding box.</summary>
    public void CalcCompanyBorder() { }

    /// <summary>Passes game hours.</summary>
    public void UseTime(float hours) { }

    /// <summary>Applies a status change with the no-consumption flags; 1 when nothing was applied.</summary>
    public int SetPlayerStatus(PlayerStatusData change) => 0;

    public void SetNoConSatietyState() => NoConStatiety = true;

    public void SetNoConHealthy() => NoConHealthy = true;

    public void SetNoConMood() => NoConMood = true;

    public bool GetNoConSatietyState() => NoConStatiety;

    public bool GetNoConHealthyState() => NoConHealthy;

    public bool GetNoConMoodState() => NoConMood;

    /// <summary>The floor of a department: 8, 7, 6 for 1, 2, 3, else 10.</summary>
    public static int GetFloorNo(int departmentId) => departmentId switch
    {
        1 => DesignerFloorIndex,
        2 => HardwareFloorIndex,
        3 => SoftwareFloorIndex,
        _ => BossFloorIndex,
    };
}
