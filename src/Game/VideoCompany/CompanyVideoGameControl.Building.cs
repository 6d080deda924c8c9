using System.Numerics;
using Engine.Core;
using Game.Core;
using Game.Player;
using Game.Tasks;
using Game.UI;
using Game.UI.Kit;
using Game.VideoCompany.Building;
using Game.VideoCompany.Ceo;
using Game.VideoCompany.LiveRooms;
using Game.VideoCompany.Record;

namespace Game.VideoCompany;

// The company building: its interior, floors, the floor panel and the guide button.
public partial class CompanyVideoGameControl
{
    public const string GuideText =
        "<color=#8A6C38>直播公司经营</color>\n\n1. (最重要) 靠近直播间，或在总裁电脑上，招聘以及培养主播，提高主播人气，人气越高，主播带来的收益越高。\n2. 通过解锁设施提高公司名声，解锁更高的主播级别。\n3. 雇佣CEO每日自动画饼，可实现公司自动盈利。\n4. 每日收益自动存入公司账户，公司账户最多存储7天。";
    public const string GuideTitle = "玩法介绍";
    public const string GuideButtonName = "CVGuideButton", GuideButtonLabel = "玩法";
    public const string LeaveCompanyLabel = "<size=44><color=#FF0000>离开公司</color></size>";
    public const string CurrentFloorOpen = "<size=44><color=#901100>", CurrentFloorClose = "</color></size>";
    public const string FloorButtons = "ButtonsGroup/Button";

    /// <summary>The interior's root "Company"; none while the player is outside.</summary>
    public GameObject? Company;
    public GameObject? CompanyVideoCanvas;
    public GameObject? FloorSelectPanel;
    public CEOStationControl? CEOStation;
    public bool RuntimeRefsInitOK;
    /// <summary>The arrival point in use.</summary>
    public Vector2 ElevatorPos;

    /// <summary>Whether the tower has floors to enter: the floor-3 rectangle holds a point.</summary>
    public bool HasFloors => floor3R >= floor3L && floor3U >= floor3D;

    /// <summary>Inside while a floor is saved, or when the point lies in floor 3's or floor 2's rectangle.</summary>
    public override bool CheckIfPlayerIn(float x, float y) =>
        Data.curFloorPlayerIn > 0
        || (x >= floor3L && x <= floor3R && y >= floor3D && y <= floor3U)
        || (x >= floor2L && x <= floor2R && y >= floor2D && y <= floor2U);

    /// <summary>Enters the company on <paramref name="floorNo"/>, or changes floor. A floor of 0 or less keeps the
    /// saved floor (else 3) and leaves the player where the saved position put him; 3 and 2 move the player just
    /// off that floor's arrival point.</summary>
    public void EnterCompany(GameObject? mainCity, int floorNo, bool isChangeFloor)
    {
        if (mainCity is not null) MainCity = mainCity;
        gameObject.SetActive(true);
        // The canvas holds the areas' panels and is made with the interior: one lost on its own is made again with it.
        if (CompanyVideoCanvas is null || !EngineObject.IsAlive(CompanyVideoCanvas)) DestroyCompany();
        CreateCompany();
        var floor = floorNo > 0 ? floorNo : Data.curFloorPlayerIn > 0 ? Data.curFloorPlayerIn : BossFloorIndex;
        ElevatorPos = floor < floorElevatorPosList.Length && floorElevatorPosList[floor] != Vector2.Zero
            ? floorElevatorPosList[floor]
            : floorElevatorPosList[BossFloorIndex];
        var player = FindPlayer();
        if (floorNo == BossFloorIndex) player?.SetPlayerPosition(ElevatorPos - new Vector2(0, 2));
        else if (floorNo == TopVFloorIndex) player?.SetPlayerPosition(ElevatorPos + new Vector2(0, 2));
        Data.curFloorPlayerIn = floor;
        player?.SavePlayerPos();
        SaveCVData();
        CompanyLog.Info("Set player pos to floor " + floor);
        CompanyLog.Info("floorNo: " + floorNo);
        if (floor == TopVFloorIndex && TaskManager.Instance?.GetTask(SuxiaoTaskId) is { IsAccepted: true, Stage: > 6, IsCompleted: false })
            ShowSuxiaoOnFloor2(true);
        CreateGuideButton();
    }

    /// <summary>The rescue of a player stuck inside: puts him at <paramref name="point"/> on floor 3 and saves floor 3
    /// as the one he is on.</summary>
    public void RescueToFloor3(Vector2 point)
    {
        var player = FindPlayer();
        player?.SetPlayerPosition(point);
        Data.curFloorPlayerIn = BossFloorIndex;
        player?.SavePlayerPos();
        SaveCVData();
    }

    /// <summary>Enters the tower on floor 3.</summary>
    public void EnterCompanyVideo(GameObject mainCity) => EnterCompany(mainCity, BossFloorIndex, false);

    /// <summary>The exit points' way out: the floor panel.</summary>
    public void ExitCompanyVideo() => ShowFloorSelectPanel();

    /// <summary>Leaves the company to the city, just below the tower's door, and tears the interior down.</summary>
    public void _ExitCompanyVideo()
    {
        if (MainCity is null || !EngineObject.IsAlive(MainCity)) return;
        var door = MainCity.transform.Find("Buildings/CompanyVideo");
        var at = door is null ? Vector2.Zero : new Vector2(door.position.X, door.position.Y);
        Data.curFloorPlayerIn = 0;
        SaveCVData();
        Hub?.ExitSecSpace(at - new Vector2(0, 2));
        FindPlayer()?.SavePlayerPos();
        DestroyGuideButton();
        if (CompanyVideoCanvas is not null && EngineObject.IsAlive(CompanyVideoCanvas)) GameObject.Destroy(CompanyVideoCanvas);
        CompanyVideoCanvas = null;
        if (FloorSelectPanel is not null) UIUtils.HideAndDestroyPanel(ref FloorSelectPanel);
        DestroyCompany();
        gameObject.SetActive(false);
    }

    /// <summary>The floor panel: floor 3, floor 2 (its lock text while locked, the panel staying open) and the way
    /// out; the current floor's label is marked.</summary>
    public void ShowFloorSelectPanel()
    {
        var ui = UI;
        var template = ui?.GetCanvasPrefab(CanvasTypeIdent.CanvasSelect7);
        if (ui is null || template is null || ui.SecondSpaceCanvas is null) return;
        if (FloorSelectPanel is not null && EngineObject.IsAlive(FloorSelectPanel)) UIUtils.HideAndDestroyPanel(ref FloorSelectPanel);
        var panel = GameObject.Instantiate(template, ui.SecondSpaceCanvas.transform);
        panel.name = template.name;
        FloorSelectPanel = panel;
        UIUtils.ButtonSetFunc(panel, UiPaths.CloseButton, CloseFloorSelectPanel);
        if (UIUtils.FindChild(panel, FloorButtons + 1) is not { } first) return;
        for (var i = 1; i <= 3; i++) UIUtils.ButtonCheckAndInstantiate(panel, FloorButtons + i, first)?.transform.SetSiblingIndex(i - 1);
        UIUtils.ButtonSet(panel, FloorButtons + 1, null, FloorLabel(BossFloorIndex), () =>
        {
            EnterCompany(MainCity, BossFloorIndex, false);
            CloseFloorSelectPanel();
        });
        UIUtils.ButtonSet(panel, FloorButtons + 2, null, FloorLabel(TopVFloorIndex), () =>
        {
            if (IsFloor2Unlocked())
            {
                EnterCompany(MainCity, TopVFloorIndex, false);
                CloseFloorSelectPanel();
            }
            else UI?.CanvasInfo1Show(GetFloor2UnlockConditionStr(), () => { });
        });
        UIUtils.ButtonSet(panel, FloorButtons + 3, null, LeaveCompanyLabel, () =>
        {
            CloseFloorSelectPanel();
            _ExitCompanyVideo();
        });
        panel.SetActive(true);
    }

    private void CloseFloorSelectPanel() => UIUtils.HideAndDestroyPanel(ref FloorSelectPanel);

    /// <summary>A floor button's label: number, "层: " and name, marked when the player is on that floor.</summary>
    public string FloorLabel(int floor)
    {
        var label = floor + "层: " + CVFloorStrList[floor];
        return floor == Data.curFloorPlayerIn ? CurrentFloorOpen + label + CurrentFloorClose : label;
    }

    /// <summary>Floor 2 opens with the trainee's story: her task completed, or accepted and past stage 6.</summary>
    public bool IsFloor2Unlocked()
    {
        if (TaskManager.IsTaskCompleted(SuxiaoTaskId)) return true;
        return TaskManager.Instance?.GetTask(SuxiaoTaskId) is { IsAccepted: true, Stage: > 6 };
    }

    public string GetFloor2UnlockConditionStr() =>
        "解锁条件\n\n" + "1. 公司名声达到10000（" + Mark(Data.CompanyFame > 9999) + "）\n" + "2. 随剧情解锁（" + Mark(IsFloor2Unlocked()) + "）";

    private static string Mark(bool done) => done ? "<color=#17B212>已达成</color>" : "<color=#FF0101>未达成</color>";

    /// <summary>Builds the interior and the company canvas; nothing when the interior exists.</summary>
    public void CreateCompany()
    {
        if (Company is not null && EngineObject.IsAlive(Company)) return;
        var parts = CompanyVideoComposer.Compose(this, UI?.SecondSpaceCanvas?.transform);
        Company = parts.Company.gameObject;
        CompanyVideoCanvas = parts.Canvas.gameObject;
        InitRuntimeRefs();
        LiveRoomControllersUpdate();
        CVEquipmentInit();
        SetVTuberWorkStationSprite(TaskManager.IsTaskCompleted(SuxiaoTaskId));
    }

    /// <summary>Tears the interior down and clears its links.</summary>
    public void DestroyCompany()
    {
        if (Company is not null && EngineObject.IsAlive(Company))
        {
            Company.SetActive(false);
            GameObject.Destroy(Company);
        }
        Company = null;
        CEOStation = null;
        RuntimeRefsInitOK = false;
        ElevatorPos = Vector2.Zero;
        for (var i = 0; i < EquipmentList.Length; i++) EquipmentList[i].gameObject = null;
        LiveRoomControllersUpdate();
    }

    /// <summary>Finds the arrival points and the CEO desk in the built interior.</summary>
    public void InitRuntimeRefs()
    {
        if (Company is null || !EngineObject.IsAlive(Company))
        {
            CEOStation = null;
            RuntimeRefsInitOK = false;
            return;
        }
        var company = Company.transform;
        if (company.Find(CompanyVideoComposer.Floor3Name + "/" + CompanyVideoComposer.ElevatorName) is { } elevator)
            floorElevatorPosList[BossFloorIndex] = new Vector2(elevator.position.X, elevator.position.Y);
        else CompanyLog.Warn("CV InitRuntimeRefs: Floor3 Elevator NOT FOUND!");
        if (company.Find(Floor2Name + "/" + CompanyVideoComposer.ObjsName + "/" + CompanyVideoComposer.GateName) is { } gate)
            floorElevatorPosList[TopVFloorIndex] = new Vector2(gate.position.X, gate.position.Y);
        else CompanyLog.Warn("CV InitRuntimeRefs: Floor2 Gate NOT FOUND at Objs/Gate!");
        var saved = Data.curFloorPlayerIn;
        ElevatorPos = floorElevatorPosList[saved is >= 1 and <= BossFloorIndex ? saved : BossFloorIndex];
        CEOStation = company.Find(CompanyVideoComposer.Floor3Name + "/" + CompanyVideoComposer.BossOfficeName + "/CEO")?.gameObject.GetComponent<CEOStationControl>();
        RuntimeRefsInitOK = true;
    }

    public const string LiveRoomPath = "StaffRegion/CVLiveBroadCastRoom";

    /// <summary>Links each room record to its room's scene component, or clears the link.</summary>
    public void LiveRoomControllersUpdate()
    {
        var built = Company is not null && EngineObject.IsAlive(Company);
        for (var room = 1; room <= CVData.RoomCount; room++)
        {
            var record = Data.CVLRoomDataList[room - 1];
            var node = built ? Company!.transform.Find(CompanyVideoComposer.Floor3Name + "/" + LiveRoomPath + room) : null;
            if (built && node is null) CompanyLog.Warn("LiveRoomControllersUpdate miss node: " + LiveRoomPath + room);
            record.controller = node?.gameObject.GetComponent<CVLiveBroadCastRoomBehaviour>();
        }
    }

    /// <summary>Fills the facility table from floor 3, shows exactly the bought facilities and sets the fame to
    /// the sum of the bought slots' values.</summary>
    public void CVEquipmentInit()
    {
        if (Company is null || !EngineObject.IsAlive(Company)) return;
        var floor3 = Company.transform.Find(CompanyVideoComposer.Floor3Name);
        var fame = 0;
        for (var i = 0; i < CVData.EquipCount; i++)
        {
            var (path, addFame) = EquipmentTable[i];
            var slot = EquipmentList[i];
            slot.addFame = addFame;
            slot.gameObject = path == "" ? null : floor3?.Find(path)?.gameObject;
            var bought = Data.EquipList[i] != -1;
            slot.gameObject?.SetActive(bought);
            if (bought) fame += addFame;
        }
        Data.CompanyFame = fame;
    }

    /// <summary>Makes (or reuses) the guide button, first in the HUD's row, showing the guide.</summary>
    public void CreateGuideButton()
    {
        var ui = UI;
        var row = ui is null ? null : UIUtils.FindChild(ui.gameObject, UiPaths.HorButtonsLayout);
        if (row is null) return;
        var button = row.transform.Find(GuideButtonName)?.gameObject ?? CompanyVideoComposer.GuideButton(row.transform, GuideButtonName, GuideButtonLabel);
        button.transform.SetAsFirstSibling();
        UIUtils.ButtonSetFunc(button.GetComponent<Engine.UI.Button>(), () => UI?.CanvasInfo1_1Show(GuideText, GuideTitle));
        button.SetActive(true);
    }

    public void DestroyGuideButton()
    {
        var ui = UI;
        if (ui is null || UIUtils.FindChild(ui.gameObject, UiPaths.HorButtonsLayout + "/" + GuideButtonName) is not { } button) return;
        button.SetActive(false);
        GameObject.Destroy(button);
    }
}
