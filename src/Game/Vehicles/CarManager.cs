using Engine;
using Engine.Core;
using Game.Core;
using Game.Player;

namespace Game.Vehicles;

/// <summary>The player's cars, the eight garage spaces and the current car, on "Managers/CarManager".</summary>
/// <remarks>Every owned car stands in exactly one owned space, so at most eight of the 64 car slots are filled.
/// Commands answer a <see cref="PlayerInteractiveStatusIdent"/>, change nothing when refused and rewrite the
/// whole record after every change; queries never write.</remarks>
public partial class CarManager : Behaviour
{
    public const string CarDataFileName = "CarData_JsonPath.json";
    public const int ParkingSpaceCount = 8;
    public const int CarSlotCount = 64;
    public const int CatalogueRows = 16;

    private static readonly Logger CarLog = Log.For("car");
    private static readonly PerWorld<CarManager> Slot = new();

    public static CarManager? Instance => Slot.Value;

    /// <summary>The catalogue, indexed by car type; rows outside 1 to 5 stay empty.</summary>
    public CarData[] CarDataList = new CarData[CatalogueRows];

    public CarAssetData Data = new();
    public string CarDataJsonPath = "";
    public bool NotReadCarData;

    /// <summary>Looks of the models' templates, icons and side-view icons, indexed by car type.</summary>
    public List<string?> CarPrefabList = LookList("car/");
    public List<string?> CarIconList = LookList("car/");
    public List<string?> CarHorIconList = LookList("car/", "/side");

    protected override void Awake()
    {
        Slot.Value = this;
        StaticDataInit();
        CarDataInit();
    }

    protected override void OnDestroy()
    {
        KeptInstance.Release(Slot, this);
    }

    private static List<string?> LookList(string prefix, string suffix = "")
    {
        var list = new List<string?> { null };
        for (var t = 1; t <= 5; t++) list.Add(prefix + t + suffix);
        return list;
    }

    #region Catalogue and record

    public void StaticDataInit()
    {
        CarDataList = new CarData[CatalogueRows];
        for (var i = 0; i < CarDataList.Length; i++) CarDataList[i] = Zeroed();
        CarDataList[(int)CarTypeIdent.Car1] = new("大豆 zu8", "兼具颜值和性价比的家用轿车。", 1.6f, 200000);
        CarDataList[(int)CarTypeIdent.Car2] = new("光弧·尊享", "尊享气派并又不失性价比。", 1.75f, 680000);
        CarDataList[(int)CarTypeIdent.Car3] = new("幻影战隼", "魅力十足，性能强劲。", 1.9f, 1200000);
        CarDataList[(int)CarTypeIdent.Car4] = new("极速战马", "迅猛无比，驾驭着它征服跑道。", 2.0f, 2650000);
        CarDataList[(int)CarTypeIdent.Car5] = new("幻梦X未来",
            "梦幻般的梦中情车，充斥着奢华、高贵，并且性能极其强筋，仿佛来自未来。", 2.2f, 3600000);
    }

    private static CarData Zeroed() => new("", "", 0f, 0);

    /// <summary>Loads and repairs the garage record; a new game's record is written at once.</summary>
    public void CarDataInit()
    {
        CarDataJsonPath = Utils.JsonGetSavePath(CarDataFileName);
        Data = Utils.JsonDataObjInit<CarAssetData>(CarDataJsonPath, ref NotReadCarData);
        DataInit();
        if (NotReadCarData) SaveData();
    }

    /// <summary>Gives the record what it lacks: the car list, a space list of exactly 9 entries, and spaces
    /// numbered by their index, empty unless owned.</summary>
    public void DataInit()
    {
        Data ??= new CarAssetData();
        Data.ownedCarList ??= new CarOwnedData[CarSlotCount];
        var spaces = Data.ownedParkingSpaceList;
        if (spaces is null || spaces.Length != ParkingSpaceCount + 1)
        {
            var fresh = new ParkingSpaceData[ParkingSpaceCount + 1];
            if (spaces is not null)
                for (var i = 1; i < fresh.Length && i < spaces.Length; i++) fresh[i] = spaces[i];
            Data.ownedParkingSpaceList = fresh;
            spaces = fresh;
        }
        for (var i = 1; i <= ParkingSpaceCount; i++)
        {
            spaces[i].id = i;
            if (!spaces[i].hasOwned) spaces[i].currCarId = -1;
        }
        RepairLinks();
    }

    /// <summary>Makes the spaces and the cars agree again: a space naming no car (an empty slot, an id beyond
    /// the list, a car another space holds) becomes free; a car standing in no space is parked in the first free
    /// owned space, or removed when none is free; a current car that stands in no space is dropped. Without
    /// this a space naming no car could never be used or sold again.</summary>
    private void RepairLinks()
    {
        var cars = Data.ownedCarList!;
        var spaces = Data.ownedParkingSpaceList!;
        var parked = new bool[cars.Length];
        var repairs = new List<string>();
        for (var i = 1; i <= ParkingSpaceCount; i++)
        {
            var id = spaces[i].currCarId;
            if (!spaces[i].hasOwned || id == -1) continue;
            if (id >= 0 && id < cars.Length && IsValidCarType(cars[id].carType) && !parked[id])
            {
                parked[id] = true;
                continue;
            }
            repairs.Add($"space {i} named car {id}, which stands nowhere: the space is free");
            spaces[i].currCarId = -1;
        }
        for (var id = 0; id < cars.Length; id++)
        {
            if (cars[id].carType == 0 || parked[id]) continue;
            var free = Array.FindIndex(spaces, 1, s => s.hasOwned && s.currCarId < 0);
            if (IsValidCarType(cars[id].carType) && free > 0)
            {
                repairs.Add($"car {id} stood in no space: parked in space {free}");
                spaces[free].currCarId = id;
                parked[id] = true;
                continue;
            }
            repairs.Add($"car {id} (model {cars[id].carType}) stood in no space and none is free: removed");
            cars[id].carType = 0;
        }
        if (Data.currCarId != -1 && !(Data.currCarId >= 0 && Data.currCarId < cars.Length && parked[Data.currCarId]))
        {
            repairs.Add($"the current car {Data.currCarId} stands in no space: no current car");
            Data.currCarId = -1;
        }
        if (repairs.Count > 0) CarLog.Warn(CarDataFileName + ": spaces and cars disagreed; " + string.Join("; ", repairs));
    }

    public void SaveData() => Utils.JsonSaveData(CarDataJsonPath, Data);

    private CarOwnedData[] Cars => Data.ownedCarList!;
    private ParkingSpaceData[] Spaces => Data.ownedParkingSpaceList!;

    #endregion

    #region Queries

    public static bool IsValidCarType(int carType) => carType is >= (int)CarTypeIdent.Car1 and <= (int)CarTypeIdent.Car5;

    public static bool IsValidCarType(CarTypeIdent carType) => IsValidCarType((int)carType);

    private static bool IsSpaceNumber(int spaceId) => spaceId is >= 1 and <= ParkingSpaceCount;

    private bool IsCarId(int carId) => carId >= 0 && carId < Cars.Length;

    /// <summary>The model of car <paramref name="carId"/>, or 0 when the id is outside the list.</summary>
    private int CarTypeOf(int carId) => IsCarId(carId) ? Cars[carId].carType : 0;

    public bool HasOwnedParkingSpace(int spaceId) => IsSpaceNumber(spaceId) && Spaces[spaceId].hasOwned;

    public bool IsParkingSpaceFree(int spaceId) => HasOwnedParkingSpace(spaceId) && Spaces[spaceId].currCarId < 0;

    public bool HasFreeParkingSpace() => GetOwnedFreeParkingSpaceIds().Count > 0;

    public List<int> GetOwnedFreeParkingSpaceIds()
    {
        var ids = new List<int>();
        for (var i = 1; i <= ParkingSpaceCount; i++)
            if (IsParkingSpaceFree(i)) ids.Add(i);
        return ids;
    }

    public int GetOwnedParkingSpaceCount()
    {
        var n = 0;
        for (var i = 1; i <= ParkingSpaceCount; i++)
            if (Spaces[i].hasOwned) n++;
        return n;
    }

    public int GetParkingSpaceCount() => Spaces.Length - 1;

    public int GetCurrCarId() => Data.currCarId;

    /// <summary>The number of the owned space holding the current car; -1 when there is none.</summary>
    public int GetCurrCarParkingSpaceId()
    {
        var carId = Data.currCarId;
        if (!IsCarId(carId)) return -1;
        for (var i = 1; i <= ParkingSpaceCount; i++)
            if (Spaces[i].hasOwned && Spaces[i].currCarId == carId) return i;
        return -1;
    }

    /// <summary>The walking-speed factor of the current car; 1 without a valid current car.</summary>
    public float GetCurrSpeedMultipiler()
    {
        var type = CarTypeOf(Data.currCarId);
        return IsValidCarType(type) ? CarDataList[type].speedMultipiler : 1f;
    }

    /// <summary>The catalogue row of a model; a zeroed row for a type outside 1 to 5.</summary>
    public CarData GetCarData(int carType) => IsValidCarType(carType) ? CarDataList[carType] : Zeroed();

    public CarData GetCarData(CarTypeIdent carType) => GetCarData((int)carType);

    public bool TryGetCurrCarData(out CarData carData)
    {
        var type = CarTypeOf(Data.currCarId);
        carData = GetCarData(type);
        return IsValidCarType(type);
    }

    public bool TryGetParkingSpaceCarType(int spaceId, out int carId, out CarTypeIdent carType)
    {
        carId = -1;
        carType = CarTypeIdent.NoCarType;
        if (!HasOwnedParkingSpace(spaceId)) return false;
        var id = Spaces[spaceId].currCarId;
        var type = CarTypeOf(id);
        if (!IsValidCarType(type)) return false;
        carId = id;
        carType = (CarTypeIdent)type;
        return true;
    }

    public bool TryGetParkingSpaceCarData(int spaceId, out CarData carData)
    {
        var ok = TryGetParkingSpaceCarType(spaceId, out _, out var type);
        carData = ok ? GetCarData(type) : Zeroed();
        return ok;
    }

    private static string? LookAt(List<string?> list, int carType) =>
        IsValidCarType(carType) && carType < list.Count ? list[carType] : null;

    /// <summary>The look of a model's icon, or null outside 1 to 5.</summary>
    public string? GetCarIcon(CarTypeIdent carType) => LookAt(CarIconList, (int)carType);

    /// <summary>The look of a model's side-view icon, or null outside 1 to 5.</summary>
    public string? GetCarHorizontalIcon(CarTypeIdent carType) => LookAt(CarHorIconList, (int)carType);

    /// <summary>The icon of the current car, or null when the player drives none.</summary>
    public string? GetCurrCarIcon() => GetCarIcon((CarTypeIdent)CarTypeOf(Data.currCarId));

    /// <summary>The look of a model's template, or null outside 1 to 5.</summary>
    public string? GetCarPrefab(CarTypeIdent carType) => LookAt(CarPrefabList, (int)carType);

    public string? GetCurrUsedCarPrefab() => GetCarPrefab((CarTypeIdent)CarTypeOf(Data.currCarId));

    #endregion
}
