using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Player;
using Game.UI;
using Game.UI.Kit;

namespace Game.Housing;

/// <summary>The housing service on "Managers/ShelterManager": the shelter table, the go-home choice, bought-house
/// interiors and the rent that lettings earn day by day.</summary>
/// <remarks>A new game owns no house, so the go-home list is empty, no point lies in a house and the day end has
/// no letting to settle. The bought-house interiors are not part of the city yet: no point lies inside one.</remarks>
public partial class ShelterManager : Behaviour
{
    public const string ShelterDataFileName = "ShelterData_JsonPath.json";
    public const string LetHouseRefusal = "正在 出租中 的房子无法使用!";
    public const string HomeUnavailableNotice = "暂未开放，敬请期待！";
    public const string LettingEndedNotice = "提醒: 你有<color=#FF0005>出租中的房产</color>已结束出租！";

    /// <summary>Furniture slot of the cat bed and the cat bed item every bought house comes with.</summary>
    private const int CatBedFurnitureType = 3;
    private const int CatBedItem = 17;

    private static readonly Logger HousingLog = Log.For("housing");

    /// <summary>Colours of the furniture shop's categories (set by the scene).</summary>
    public List<Color32> BtColorList = new();

    /// <summary>Pictures by shelter id.</summary>
    public List<string?> ShelterSpriteList = new() { null, "room_bed", "room_bed", "room_bed", "icon_house", "icon_house", "icon_house", "room_bed" };

    public GameControl? GameController;
    public GameObject? MainCity;
    public MainCharacterControl? Player;
    public UIManager? MainUI;

    public GlobalShelterData Data = new();
    public ShelterData[] shelterDataList = Array.Empty<ShelterData>();

    /// <summary>The house last entered.</summary>
    public int CurHouseId;

    /// <summary>The community whose owned homes the go-home list shows; the community menu sets it.</summary>
    public int CurComtyId;

    /// <summary>Letting days per rent payment.</summary>
    public int GainsHouseRentMoneyTurn = 1;

    public string ShelterDataJsonPath = "";
    public bool NotReadShelterData;

    protected override void Awake()
    {
        FindPartners();
        ShelterDataInit();
        LoadData();
        MainUI?.CanvasListRegister(CanvasTypeIdent.CanvasHouseSelectGoHome, GoHomeSelect);
    }

    // The player and the hub are made after the managers; the first frame finds them.
    private void FindPartners()
    {
        GameController ??= GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
        Player ??= GameObject.Find(GamePaths.Player)?.GetComponent<MainCharacterControl>();
        MainUI ??= GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
    }

    protected override void Start() => FindPartners();

    #region Table and record

    private void ShelterDataInit()
    {
        shelterDataList = new ShelterData[(int)ShelterIdent.EndShelter];
        for (var i = 0; i < shelterDataList.Length; i++) shelterDataList[i] = new ShelterData { id = i, comtyId = -1, days = -1 };
        Row(ShelterIdent.RentalHouseSecondBedroom, "出租屋(次卧)", 1, 30, 1500);
        Row(ShelterIdent.RentalHouseMajorBedroom, "出租屋(主卧)", 1, 30, 2000);
        Row(ShelterIdent.RentalHouseWhole, "出租屋(整租)", 1, 30, 3000);
        Row(ShelterIdent.RichHouse1, "锦程小区-户型1", 1, -1, 650000);
        Row(ShelterIdent.RichHouse2, "锦程小区-户型2", 1, -1, 850000);
        Row(ShelterIdent.RichHouse3, "锦程小区-户型3", 1, -1, 1250000);
        Row(ShelterIdent.UnHouseShelter, "星河大厦", 11, -1, 0);
    }

    private void Row(ShelterIdent id, string cnName, int comtyId, int days, double price)
    {
        var row = shelterDataList[(int)id];
        row.cnName = cnName;
        row.comtyId = comtyId;
        row.days = days;
        row.price = price;
    }

    /// <summary>The table row of a shelter id, or null outside the table.</summary>
    public ShelterData? getShelterData(int shelterId) =>
        shelterId >= 0 && shelterId < shelterDataList.Length ? shelterDataList[shelterId] : null;

    // A missing file is a first game: the default record stands and nothing is written until it changes.
    private void LoadData()
    {
        ShelterDataJsonPath = Utils.JsonGetSavePath(ShelterDataFileName);
        HousingLog.Info("ShelterDataJsonPath: " + ShelterDataJsonPath);
        Data = Utils.JsonDataObjInit<GlobalShelterData>(ShelterDataJsonPath, ref NotReadShelterData);
        HousingLog.Info(NotReadShelterData ? "NotReadShelterData!" : "ReadShelterData OK!");
    }

    public void SaveData() => Utils.JsonSaveData(ShelterDataJsonPath, Data);

    /// <summary>Rent earned by lettings and not collected yet.</summary>
    public int getRentOutHouseSumGains() => Data.rentOutHouseSumGains;

    #endregion

    #region Go home

    /// <summary>Builder of the go-home canvas: one button per owned home of community <see cref="CurComtyId"/>.</summary>
    public void GoHomeSelect(GameObject canvas)
    {
        UIUtils.TextSetText(canvas, "TitleImage/TitleText", "房子选择");
        UIUtils.TextSetText(canvas, "InfoBar/InfoText", "选择今晚入住的房子：");
        UIUtils.ButtonSetFunc(canvas, "CloseButton", () => MainUI?.CloseAllCanvas());
        var group = UIUtils.FindChild(canvas, "ButtonList/ButtonGroup");
        var owned = getOwnedComtyHouseList(CurComtyId);
        for (var n = 1; n <= 10; n++)
        {
            var path = "Button" + n;
            if (n >= owned.Length || owned[n] is not { } home)
            {
                UIUtils.ButtonSetActive(group, path, false);
                continue;
            }
            UIUtils.ButtonSetActive(group, path, true);
            UIUtils.ImageSetImage(group, path + "/Image", home.picture);
            var houseId = n;
            UIUtils.ButtonSet(group, path, null, home.cnName, () => GoHomeButton(houseId));
        }
    }

    /// <summary>The owned homes of a community, indexed by shelter id (null where none is owned).</summary>
    public ShelterData?[] getOwnedComtyHouseList(int comtyId)
    {
        var list = new ShelterData?[11];
        if (Player is null) return list;
        for (var id = 1; id < shelterDataList.Length && id < list.Length; id++)
        {
            var row = shelterDataList[id];
            if (row.comtyId != comtyId || !Player.CheckHouseOwned(id)) continue;
            list[id] = new ShelterData
            {
                id = id, cnName = row.cnName, comtyId = row.comtyId, days = Player.getHouseRemainderDays(id),
                price = row.price, picture = id < ShelterSpriteList.Count ? ShelterSpriteList[id] ?? "" : "",
            };
        }
        return list;
    }

    private void GoHomeButton(int houseId)
    {
        if (houseId < (int)ShelterIdent.RichHouse1)
        {
            GameController?.PlayHouseRoomSubGame();
            return;
        }
        if (Player?.getHouseData(houseId).isRentOut == true)
        {
            MainUI?.NoticeCanvasLite1Show(LetHouseRefusal);
            return;
        }
        GameController?.GoHome(houseId, false);
    }

    #endregion

    #region Houses

    public bool checkIfPlayerInHouse(float x, float y) => getHousePlayerIn(x, y) != 0;

    /// <summary>The id (4-6) of the house interior holding the point, 0 when none.</summary>
    public int getHousePlayerIn(float x, float y) => 0;

    /// <summary>Hides the house interiors; the player is not moved.</summary>
    public void hideAllHouse()
    {
        for (var id = (int)ShelterIdent.RichHouse1; id <= (int)ShelterIdent.RichHouse3; id++) GetHouseInterior(id)?.SetActive(false);
    }

    /// <summary>A rented room is the home scene; a bought house shows its interior.</summary>
    /// <remarks>The hub has already hidden the city. A home that cannot be shown (the home scene or the house
    /// interior is not part of this city yet) sends the player back out of the community gate, so the screen is
    /// never left empty.</remarks>
    public void EnterHouse(GameObject mainCity, int houseId)
    {
        MainCity = mainCity;
        CurHouseId = houseId;
        var canShow = houseId < (int)ShelterIdent.RichHouse1
            ? EngineContext.Current.Scenes.IsRegistered(SceneNames.HouseRoom)
            : GetHouseInterior(houseId) is not null;
        if (!canShow)
        {
            HousingLog.Warn("house " + (ShelterIdent)houseId + " cannot be shown; back to the community gate");
            ExitHouse();
            MainUI?.NoticeCanvasLite1Show(HomeUnavailableNotice);
            return;
        }
        if (houseId < (int)ShelterIdent.RichHouse1)
        {
            GameController?.PlayHouseRoomSubGame();
            return;
        }
        GetHouseInterior(houseId)!.SetActive(true);
    }

    /// <summary>The interior of bought house 4 to 6 ("SecondSpace/RichHouseType1" to 3), or null.</summary>
    public GameObject? GetHouseInterior(int houseId) =>
        houseId is >= (int)ShelterIdent.RichHouse1 and <= (int)ShelterIdent.RichHouse3
            ? GameObject.Find(GamePaths.SecondSpace + "/RichHouseType" + (houseId - 3))
            : null;

    /// <summary>Leaves the current house at the community gate.</summary>
    public void ExitHouse()
    {
        var gate = GameObject.Find("MainCity/Buildings/RegalCommunity");
        if (GameController is not null && gate is not null)
            GameController.ExitSecSpace(new Vector2(gate.transform.position.X, gate.transform.position.Y - 2f));
        hideAllHouse();
    }

    /// <summary>True when the player owns a bought house; a bought house always comes with a cat bed.</summary>
    public bool CheckPlayerHasBuyHouse()
    {
        if (Player is null) return false;
        for (var id = (int)ShelterIdent.RichHouse1; id <= (int)ShelterIdent.RichHouse3; id++)
        {
            if (!Player.CheckHouseOwned(id)) continue;
            Player.placeFurniture(CatBedFurnitureType, CatBedItem, true, true);
            return true;
        }
        return false;
    }

    public Color32 getColor(int index) =>
        index >= 0 && index < BtColorList.Count ? BtColorList[index] : Color32.White;

    #endregion
}
