using Engine;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.Housing;

/// <summary>The housing service on "Managers/ShelterManager": the shelter table, the housing record, the current
/// shelter and its texts, the go-home choice, the bought flats' interiors and their furniture, and the rent that
/// lettings earn day by day.</summary>
public partial class ShelterManager : Behaviour
{
    public const string ShelterDataFileName = "ShelterData_JsonPath.json";
    public const string LetHouseRefusal = "正在 出租中 的房子无法使用!";
    public const string HomeUnavailableNotice = "暂未开放，敬请期待！";
    public const string LettingEndedNotice = "提醒: 你有<color=#FF0005>出租中的房产</color>已结束出租！";
    public const string NoShelterName = "无家可归";
    public const string UnsetShelterName = "未设置";
    public const string PermanentDaysText = "永久";

    /// <summary>The preference that carries the rented room chosen on the go-home canvas into the home scene.</summary>

    /// <summary>Furniture slot of the cat bed and the cat bed item every bought house comes with.</summary>
    private const int CatBedFurnitureType = 3;
    private const int CatBedItem = 17;

    private static readonly Logger HousingLog = Log.For("housing");

    /// <summary>Colours of the furniture categories, by category index (the furniture shop's buttons too).</summary>
    public List<Color32> BtColorList = new()
    {
        Color32.White, new Color32(236, 153, 120, 255), new Color32(120, 160, 220, 255), new Color32(240, 190, 90, 255),
        new Color32(110, 190, 200, 255), new Color32(170, 140, 100, 255),
    };

    /// <summary>Pictures by shelter id.</summary>
    public List<string?> ShelterSpriteList = new() { null, "room_bed", "room_bed", "room_bed", "house/type1", "house/type2", "house/type3", "room_bed" };

    public GameControl? GameController;
    public GameObject? MainCity;
    public GameObject? SecondSpace;
    public MainCharacterControl? Player;
    public UIManager? MainUI;

    public GlobalShelterData Data = new();
    public ShelterData[] shelterDataList = Array.Empty<ShelterData>();

    /// <summary>The flat last entered.</summary>
    public int CurHouseId;

    /// <summary>The interiors "SecondSpace/RichHouseType1" to 3.</summary>
    public HouseController?[] houseList = new HouseController?[3];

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
        FindHouses();
        LoadData();
        MainUI?.CanvasListRegister(CanvasTypeIdent.CanvasHouseSelectGoHome, GoHomeSelect);
        MainUI?.CanvasListRegister(CanvasTypeIdent.CanvasList3, PlaceHouseUpdate);
    }

    // The player and the hub are made after the managers; the first frame finds them.
    private void FindPartners()
    {
        GameController ??= GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
        Player ??= GameObject.Find(GamePaths.Player)?.GetComponent<MainCharacterControl>();
        MainUI ??= GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        SecondSpace ??= GameObject.Find(GamePaths.SecondSpace);
    }

    private void FindHouses()
    {
        for (var i = 0; i < houseList.Length; i++)
            houseList[i] ??= GameObject.Find(GamePaths.SecondSpace + "/" + HouseController.InteriorName(i + 4))?.GetComponent<HouseController>();
    }

    protected override void Start()
    {
        FindPartners();
        FindHouses();
        BindPlaceHouseButton();
    }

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

    /// <summary>A copy of the table row of shelters 1 to 7; for any other id a record with every field empty.</summary>
    public ShelterData getShelterData(int shelterId)
    {
        if (shelterId is < 1 or > 7 || shelterId >= shelterDataList.Length) return new ShelterData();
        var r = shelterDataList[shelterId];
        return new ShelterData
        {
            id = r.id, name = r.name, cnName = r.cnName, picture = r.picture, comtyId = r.comtyId, days = r.days,
            uhId = r.uhId, price = r.price, regionSize = r.regionSize,
        };
    }

    // A missing file is a first game: the default record stands and nothing is written until it changes. A file
    // read is merged into the default plan (the record's own repair), so older files gain the new cells.
    private void LoadData()
    {
        ShelterDataJsonPath = Utils.JsonGetSavePath(ShelterDataFileName);
        HousingLog.Info("ShelterDataJsonPath: " + ShelterDataJsonPath);
        Data = Utils.JsonDataObjInit<GlobalShelterData>(ShelterDataJsonPath, ref NotReadShelterData);
        Data.FillMissing();
        HousingLog.Info(NotReadShelterData ? "NotReadShelterData!" : "ReadShelterData OK!");
    }

    public void SaveData() => Utils.JsonSaveData(ShelterDataJsonPath, Data);

    /// <summary>Rent earned by lettings and not collected yet.</summary>
    public int getRentOutHouseSumGains() => Data.rentOutHouseSumGains;

    #endregion

    #region House list

    /// <summary>-1 for ids outside 1 to 7; otherwise the lease days left of that slot.</summary>
    public int getHouseRemainderDays(int houseId) =>
        houseId is < 1 or > 7 || Player is null ? -1 : Player.getHouseRemainderDays(houseId);

    /// <summary>A copy of the player's slot.</summary>
    public HouseData getHouseData(int houseId) => Player?.getHouseData(houseId) ?? HouseData.Reset(houseId < 0 ? 0 : houseId);

    /// <summary>One entry per slot of the player's house list; held slots carry name, picture, lease days and the
    /// table price as a cost.</summary>
    public ButtonData[] getOwnedHouseList() => OwnedList(null);

    /// <summary>The same, with only the held shelters of the community filled.</summary>
    public ButtonData[] getOwnedComtyHouseList(int comtyId) => OwnedList(comtyId);

    private ButtonData[] OwnedList(int? comtyId)
    {
        var houses = Player?.getHouseList() ?? Array.Empty<HouseData>();
        var list = new ButtonData[houses.Length];
        for (var i = 0; i < houses.Length; i++)
        {
            var h = houses[i];
            if (!h.owned) continue;
            var row = getShelterData(h.id);
            if (comtyId is { } c && row.comtyId != c) continue;
            list[i] = new ButtonData
            {
                id = h.id, name = row.cnName, owned = true, days = h.remainderDays, moneyChanged = -row.price,
                picture = h.id >= 0 && h.id < ShelterSpriteList.Count ? ShelterSpriteList[h.id] : null,
            };
        }
        return list;
    }

    /// <summary>True when the player holds a bought shelter; the first such one places the cat bed.</summary>
    public bool CheckPlayerHasBuyHouse()
    {
        if (Player is null) return false;
        foreach (var h in Player.getHouseList())
        {
            if (!h.owned || h.id <= (int)ShelterIdent.RentalHouseWhole) continue;
            Player.placeFurniture(CatBedFurnitureType, CatBedItem, true, true);
            return true;
        }
        return false;
    }

    #endregion

    #region Current shelter

    public int getCurShelter() => (int)(Player?.CurrShelter ?? ShelterIdent.NoShelter);

    /// <summary>Makes the shelter (and for the tower its floor) the current one.</summary>
    public void SetCurShelter(int houseId, UnHSIdent uhId) => Player?.setCurrShelter((ShelterIdent)houseId, uhId);

    public string getCurShelterStr()
    {
        var cur = getCurShelter();
        var name = cur > 0 ? getShelterData(cur).cnName
            : Player?.checkHasHouseOwned() == true ? UnsetShelterName : NoShelterName;
        return "<color=#E7AAFF>" + name + "</color>";
    }

    public string getCurShelterRemainderDaysStr()
    {
        var cur = getCurShelter();
        return cur switch
        {
            >= 1 and <= 3 => (Player?.getCurrShelterData().days ?? 0) + "天",
            >= 4 and <= 7 => PermanentDaysText,
            _ => "",
        };
    }

    /// <summary>Whether the player may make the place they stand in the current shelter: a flat they hold, or a
    /// floor of the phone company's tower while they hold the company.</summary>
    public bool CanBeShelter(int houseId, UnHSIdent uhId)
    {
        if (Player is null) return false;
        return houseId switch
        {
            >= (int)ShelterIdent.RichHouse1 and <= (int)ShelterIdent.RichHouse3 => Player.CheckHouseOwned(houseId),
            (int)ShelterIdent.UnHouseShelter => uhId is > UnHSIdent.No and < UnHSIdent.End
                && Player.checkCompanyHasOwned(CompanyTypeIdent.CompanyPhone),
            _ => false,
        };
    }

    #endregion

    #region Sale

    /// <summary>Gives the shelter up; the callers pay the sale money first. A flat's placed furniture goes back to
    /// the bag and its plan to the defaults; a player standing in the flat is put outside.</summary>
    public void SellHouse(int houseId)
    {
        if (houseId is < 1 or > 3) ResetAllFurnitures(houseId);
        Player?.SellHouse(houseId);
        if (Player is null) return;
        var p = Player.GetPlayerPosition();
        if (!checkIfPlayerInHouse(p.X, p.Y)) return;
        HousingLog.Info("CurHouseId: " + (ShelterIdent)CurHouseId + ", CurShelter: " + Player.CurrShelter + ", sellHouseId: " + (ShelterIdent)houseId);
        if (houseId == CurHouseId) _ExitHouse();
    }

    #endregion

    public Color32 getColor(int index) =>
        index >= 0 && index < BtColorList.Count ? BtColorList[index] : Color32.White;
}
