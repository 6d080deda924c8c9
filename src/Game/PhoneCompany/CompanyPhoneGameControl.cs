using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Housing;
using Game.Player;

namespace Game.PhoneCompany;

/// <summary>The phone company's tower on "SecondSpace/CompanyPhoneSpace", an interior the hub drives; one of its
/// floors may be the player's shelter (the tower bed).</summary>
/// <remarks>The tower is not part of the city until the company can be leased: its rectangle is empty, so no
/// point lies inside and a new game never enters it.</remarks>
public partial class CompanyPhoneGameControl : SecondSpaceControl
{
    private static readonly Logger TowerLog = Log.For("companyphone");

    /// <summary>The tower's rectangle in world units (left, right, down, up), borders inclusive.</summary>
    public float Left = 1, Right = 0, Down = 1, Up = 0;

    public GameObject? MainCity;

    /// <summary>The floor the player is on; 0 outside.</summary>
    public int CurFloorNo;

    private static GameControl? Hub => GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
    private static MainCharacterControl? Player => GameObject.Find(GamePaths.Player)?.GetComponent<MainCharacterControl>();

    public override bool CheckIfPlayerIn(float x, float y) => x >= Left && x <= Right && y >= Down && y <= Up;

    /// <summary>Enters the tower at <paramref name="floorNo"/> (0 or less keeps the player's floor) and marks the
    /// player as inside shelter 7 at that floor.</summary>
    public void EnterCompany(GameObject mainCity, int floorNo, bool isChangeFloor)
    {
        MainCity = mainCity;
        if (floorNo > 0) CurFloorNo = floorNo;
        gameObject.SetActive(true);
        Player?.SetCurHouseIdPlayerIn((int)ShelterIdent.UnHouseShelter, FloorShelter(CurFloorNo));
    }

    /// <summary>The tower bed's shelter floor of a tower floor (floor 10 is <see cref="UnHSIdent.CPFloor10"/>).</summary>
    private static UnHSIdent FloorShelter(int floorNo) =>
        floorNo is >= 6 and <= 10 ? (UnHSIdent)(11 - floorNo) : UnHSIdent.No;

    /// <summary>Leaves the buff modes and the tower, back to the city below the tower's door.</summary>
    public void ExitCompany()
    {
        if (Player is { } player)
        {
            foreach (var mode in new[] { PlayerBuffModeIdent.NoConsumeSatietyMode, PlayerBuffModeIdent.NoConsumeHealthyMode,
                         PlayerBuffModeIdent.NoConsumeMoodMode, PlayerBuffModeIdent.FreeFacilityMode })
                player.ExitBuffMode(mode);
            player.SetCurHouseIdPlayerIn(0, UnHSIdent.No);
        }
        CurFloorNo = 0;
        var door = GameObject.Find("MainCity/Buildings/CompanyPhone");
        if (door is not null) Hub?.ExitSecSpace(new Vector2(door.transform.position.X, door.transform.position.Y - 2f));
        HideCompany();
    }

    public void HideCompany() => gameObject.SetActive(false);

    /// <summary>A player whose shelter is a tower floor goes back into the tower at that floor for the night.</summary>
    public void GoSleep()
    {
        var floor = Player?.CurrNHShelter ?? UnHSIdent.No;
        if (floor == UnHSIdent.No) return;
        Hub?.EnterCompanyPhone(false, 11 - (int)floor);
    }

    /// <summary>Where the player gets up after a night in the tower bed: the bed's left edge; (-1, 0) otherwise.</summary>
    public Vector2 GetCurHomePos()
    {
        var player = Player;
        if (player is null || player.CurrShelter != ShelterIdent.UnHouseShelter || player.CurrNHShelter == UnHSIdent.No)
            return new Vector2(-1, 0);
        var floorNo = 11 - (int)player.CurrNHShelter;
        TowerLog.Info("floorNo: " + floorNo);
        var bed = transform.Find("Floor" + floorNo + "/BossRegion/BossBed");
        if (bed is null) return new Vector2(-1, 0);
        var picture = bed.gameObject.GetComponent<SpriteRenderer>();
        var left = picture is null ? bed.position.X : picture.Bounds.min.X;
        var pos = new Vector2(left, bed.position.Y);
        TowerLog.Info("get up pos: " + pos);
        return pos;
    }
}
