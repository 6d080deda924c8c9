using System.Numerics;
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Housing;
using Game.Player;
using Game.UI;

namespace Game.PhoneCompany;

// The tower's floors: the copy of the building, its border, the elevator, living there and the no-consumption flags.
public partial class CompanyPhoneGameControl
{
    public const int BossFloorIndex = 10, FuncFloorIndex = 9, DesignerFloorIndex = 8, HardwareFloorIndex = 7,
        SoftwareFloorIndex = 6, EntertainmentFloorIndex = 5, GymFloorIndex = 4, CafeteriaFloorIndex = 3;

    /// <summary>The elevator panel's leave button.</summary>
    public const string LeaveCompanyLabel = "<size=44><color=#FF0000>离开公司</color></size>";

    /// <summary>The tower's bounding box in world coordinates; empty until a template's floors are merged.</summary>
    public float LBorderX = float.MaxValue, RBorderX = -float.MaxValue, UBorderY = -float.MaxValue, DBorderY = float.MaxValue;

    /// <summary>Each floor's elevator point, index = floor number.</summary>
    public Vector2[] floorElevatorPosList = new Vector2[BossFloorIndex + 1];

    /// <summary>The last elevator point used.</summary>
    public Vector2 elevatorPos;

    /// <summary>The building template whose borders give the box (floors, borders, elevators).</summary>
    public GameObject? CompanyTemplate;

    /// <summary>The current copy of the building, or none; the parts the areas filled in it.</summary>
    public GameObject? Company;
    public CompanyPhoneTowerParts? Parts;

    public GameObject? MainCity;

    /// <summary>The open elevator panel.</summary>
    public GameObject? FloorSelectPanel;

    public bool NoConStatiety, NoConHealthy, NoConMood;

    /// <summary>The floor the player was last placed on (3..10).</summary>
    public int CurFloorNo => Data.curFloorPlayerIn;

    private static readonly (int Reward, PlayerBuffModeIdent Mode)[] RewardModes =
    [
        (1, PlayerBuffModeIdent.NoConsumeSatietyMode), (2, PlayerBuffModeIdent.NoConsumeHealthyMode),
        (3, PlayerBuffModeIdent.NoConsumeMoodMode), (4, PlayerBuffModeIdent.FreeFacilityMode),
    ];

    /// <summary>Builds the copy of the building once, notes its elevators, gives the stations their departments
    /// and shows the bought equipment.</summary>
    public void CreateCompany()
    {
        if (Company is not null)
        {
            TowerLog.Info("Company != null");
            return;
        }
        Parts = CompanyPhoneComposer.Compose(this);
        Company = Parts.Company;
        Company.SetActive(true);
        for (var f = BossFloorIndex; f >= CafeteriaFloorIndex; f--)
        {
            if (Company.transform.Find("Floor" + f + "/Elevator") is not { } elevator) continue;
            floorElevatorPosList[f] = elevatorPos = new Vector2(elevator.position.X, elevator.position.Y);
            TowerLog.Info("Floor" + f + " elevator: " + elevatorPos);
        }
        for (var d = 1; d <= DepartmentCount; d++)
        {
            var region = Company.transform.Find("Floor" + GetFloorNo(d) + "/StaffRegion");
            for (var n = 1; n <= DepartmentData.WorkStationCount; n++)
                if (region?.Find("WorkStation" + n)?.gameObject.GetComponent<CPWorkStationControl>() is { } ws) ws.DepartmentId = d;
        }
        ShowBoughtEquipment();
    }

    /// <summary>Rows 1–11, 14–24, 27–37, 40–50 and 52–63 of the equipment table: each row's object (one, or one
    /// per floor 10..6) shown exactly when the row is bought.</summary>
    private void ShowBoughtEquipment()
    {
        if (Company is null) return;
        foreach (var (from, to) in new[] { (1, 11), (14, 24), (27, 37), (40, 50), (52, 63) })
            for (var i = from; i <= to && i < EquipList.Count; i++)
            {
                var row = EquipList[i];
                var bought = i < Data.adminDepartment.equipList.Count && Data.adminDepartment.equipList[i];
                if (row.isSingleEquip)
                {
                    if (!string.IsNullOrEmpty(row.objFullPath)) Company.transform.Find(row.objFullPath)?.gameObject.SetActive(bought);
                }
                else if (!string.IsNullOrEmpty(row.objPath))
                    for (var f = BossFloorIndex; f >= SoftwareFloorIndex; f--)
                        Company.transform.Find("Floor" + f + "/" + row.objPath)?.gameObject.SetActive(bought);
            }
    }

    /// <summary>Destroys the copy of the building.</summary>
    public void DestroyCompany()
    {
        if (Company is not null) GameObject.Destroy(Company);
        Company = null;
        Parts = null;
    }

    /// <summary>Deactivates the copy of the building, if there is one.</summary>
    public void HideCompany() => Company?.SetActive(false);

    /// <summary>Enters the tower or changes floor; <paramref name="floorNo"/> counts from the top (1 = floor 10),
    /// 0 or less means the saved floor.</summary>
    public void EnterCompany(GameObject mainCity, int floorNo, bool isChangeFloor)
    {
        MainCity = mainCity;
        CreateCompany();
        Company?.SetActive(true);
        int f;
        if (floorNo > 0) f = 11 - floorNo;
        else if (Data.curFloorPlayerIn >= 1)
        {
            f = Data.curFloorPlayerIn;
            floorNo = 11 - f;
        }
        else f = BossFloorIndex;
        f = Math.Clamp(f, CafeteriaFloorIndex, BossFloorIndex);
        var player = Player;
        var p = player?.GetPlayerPosition() ?? Vector2.Zero;
        if (isChangeFloor || f != Data.curFloorPlayerIn || !CheckIfPlayerIn(p.X, p.Y))
        {
            TowerLog.Info("curFloorNo: " + f + ", floorNo: " + floorNo);
            var at = floorElevatorPosList[f];
            player?.SetPlayerPosition(at.X, at.Y + 5f);
            Data.curFloorPlayerIn = f;
            player?.SavePlayerPos();
            SaveCPData();
        }
        TowerLog.Info("floorNo: " + floorNo + ", Data.curFloorPlayerIn: " + f);
        player?.SetCurHouseIdPlayerIn((int)ShelterIdent.UnHouseShelter, (UnHSIdent)floorNo);
        if (isChangeFloor || player is null) return;
        foreach (var (reward, mode) in RewardModes)
        {
            if (!CheckEquipRewardHasUnlocked(reward, -1)) continue;
            player.EnterBuffMode(mode);
            if (reward == 1) NoConStatiety = true;
            else if (reward == 2) NoConHealthy = true;
            else if (reward == 3) NoConMood = true;
        }
    }

    /// <summary>Leaves the tower for the city, 2 units below the building's door; the saved floor stays.</summary>
    public void _ExitCompany()
    {
        var door = MainCity?.transform.Find("Buildings/CompanyPhone") ?? GameObject.Find("MainCity/Buildings/CompanyPhone")?.transform;
        if (Player is { } player)
        {
            foreach (var (_, mode) in RewardModes) player.ExitBuffMode(mode);
            player.SetCurHouseIdPlayerIn((int)ShelterIdent.NoShelter, UnHSIdent.No);
        }
        NoConStatiety = NoConHealthy = NoConMood = false;
        if (FloorSelectPanel is not null) UIUtils.HideAndDestroyPanel(ref FloorSelectPanel);
        var at = door is null ? Vector2.Zero : new Vector2(door.position.X, door.position.Y - 2f);
        Hub?.ExitSecSpace(at);
        DestroyCompany();
    }

    /// <summary>The elevator's button: the floor panel.</summary>
    public void ExitCompany() => ShowFloorSelectPanel();

    /// <summary>The elevator panel: floors 10..3 (the saved one highlighted), each moving the player to its
    /// elevator, and the way out.</summary>
    public void ShowFloorSelectPanel()
    {
        var ui = UI;
        var template = ui?.GetCanvasPrefab(CanvasTypeIdent.CanvasSelect7);
        if (ui?.SecondSpaceCanvas is null || template is null) return;
        if (FloorSelectPanel is not null) UIUtils.HideAndDestroyPanel(ref FloorSelectPanel);
        var panel = GameObject.Instantiate(template, ui.SecondSpaceCanvas.transform);
        panel.name = template.name;
        FloorSelectPanel = panel;
        UIUtils.ButtonSetFunc(panel, UiPaths.CloseButton, () => UIUtils.HideAndDestroyPanel(ref FloorSelectPanel));
        TowerLog.Info("Data.curFloorPlayerIn: " + Data.curFloorPlayerIn);
        UIUtils.TextSetText(panel, "TitleText", "电梯");
        FloorButtons(panel, n =>
        {
            var f = 11 - n;
            var label = f + "层: " + CPFloorStrList[f];
            return f == Data.curFloorPlayerIn ? "<size=44><color=#901100>" + label + "</color></size>" : label;
        }, n =>
        {
            if (MainCity is not null) EnterCompany(MainCity, n, true);
            UIUtils.HideAndDestroyPanel(ref FloorSelectPanel);
        });
        var leave = FloorButton(panel, 9);
        if (leave is not null) UIUtils.ButtonSet(panel, "ButtonsGroup/Button9", null, LeaveCompanyLabel, () =>
        {
            UIUtils.HideAndDestroyPanel(ref FloorSelectPanel);
            _ExitCompany();
        });
        panel.SetActive(true);
    }

    /// <summary>Buttons 1..8 of a floor panel (floors 10..3), made from "ButtonsGroup/Button1" where missing.</summary>
    internal static void FloorButtons(GameObject panel, Func<int, string> label, Action<int> onClick)
    {
        for (var n = 1; n <= 8; n++)
        {
            var k = n;
            if (FloorButton(panel, k) is null) continue;
            UIUtils.ButtonSet(panel, "ButtonsGroup/Button" + k, null, label(k), () => onClick(k));
        }
    }

    private static GameObject? FloorButton(GameObject panel, int k)
    {
        var first = UIUtils.FindChild(panel, "ButtonsGroup/Button1");
        if (first is null) return null;
        var button = k == 1 ? first : UIUtils.ButtonCheckAndInstantiate(panel, "ButtonsGroup/Button" + k, first);
        button?.transform.SetSiblingIndex(k - 1);
        return button;
    }

    /// <summary>Merges every floor's border markers of the template into the tower's box (world coordinates).</summary>
    public void CalcCompanyBorder()
    {
        CompanyTemplate ??= CompanyPhoneComposer.Template(this);
        if (CompanyTemplate is null)
        {
            TowerLog.Warn("<CalcCompanyBorder> CalcCompanyBorder failed, companyObj == null");
            return;
        }
        float l = float.MaxValue, r = -float.MaxValue, u = -float.MaxValue, d = float.MaxValue;
        var merged = 0;
        for (var c = 0; c < CompanyTemplate.transform.childCount; c++)
        {
            var floor = CompanyTemplate.transform.GetChild(c);
            var m = Regex.Match(floor.name, @"^Floor(\d+)");
            if (!m.Success) continue;
            var borders = floor.Find("Borders");
            if (borders is null)
            {
                TowerLog.Warn("<CalcCompanyBorder> CalcCompanyBorder miss node: Borders");
                continue;
            }
            var lb = borders.Find("LeftBorder");
            var rb = borders.Find("RightBorder");
            var ub = borders.Find("UpBorder");
            var db = borders.Find("DownBorder");
            if (lb is null || rb is null || ub is null || db is null)
            {
                TowerLog.Warn("<CalcCompanyBorder> CalcCompanyBorder miss child border node: Borders");
                continue;
            }
            l = MathF.Min(l, lb.position.X);
            r = MathF.Max(r, rb.position.X);
            u = MathF.Max(u, ub.position.Y);
            d = MathF.Min(d, db.position.Y);
            merged++;
        }
        if (merged == 0)
        {
            TowerLog.Warn("<CalcCompanyBorder> CalcCompanyBorder failed, no floor border calculated");
            return;
        }
        (LBorderX, RBorderX, UBorderY, DBorderY) = (l, r, u, d);
        TowerLog.Info($"tower box: {LBorderX}, {RBorderX}, {UBorderY}, {DBorderY}");
    }

    /// <summary>Where the player gets up after a night in the tower bed: the left edge of the bed of his shelter
    /// floor; (-1, 0) when his shelter is not the tower or the floor has no bed.</summary>
    public Vector2 GetCurHomePos()
    {
        var player = Player;
        if (player is null || player.CurrShelter != ShelterIdent.UnHouseShelter) return new Vector2(-1, 0);
        var s = (int)player.CurrNHShelter;
        if (s is < 1 or > 8) return new Vector2(-1, 0);
        var floorNo = s == 1 ? BossFloorIndex : 11 - s;
        TowerLog.Info("floorNo: " + s);
        var bed = Company?.transform.Find("Floor" + floorNo + "/BossRegion/BossBed");
        if (bed is null) return new Vector2(-1, 0);
        var picture = bed.gameObject.GetComponent<SpriteRenderer>();
        var pos = new Vector2(picture is null ? bed.position.X : picture.Bounds.min.X, bed.position.Y);
        TowerLog.Info("get up pos: " + pos);
        return pos;
    }

    /// <summary>A player whose shelter is a tower floor goes into the tower at that floor for the night.</summary>
    public void GoSleep()
    {
        var s = Player?.CurrNHShelter ?? UnHSIdent.No;
        if (s == UnHSIdent.No) return;
        Hub?.EnterCompanyPhone(false, (int)s);
    }

    /// <summary>Passes game hours.</summary>
    public void UseTime(float hours) => Hub?.UseTime(hours);

    /// <summary>Applies a status change with notices after zeroing each loss whose no-consumption flag is on; 1
    /// when nothing was left to apply.</summary>
    public int SetPlayerStatus(PlayerStatusData change)
    {
        if (NoConStatiety && change.satietyChanged < 0) change.satietyChanged = 0;
        if (NoConHealthy && change.healthyChanged < 0) change.healthyChanged = 0;
        if (NoConMood && change.moodChanged < 0) change.moodChanged = 0;
        if (change.satietyChanged == 0 && change.healthyChanged == 0 && change.moodChanged == 0) return 1;
        Player?.setPlayerStatusData(change.satietyChanged, change.healthyChanged, change.moodChanged, true);
        return 0;
    }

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
