using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Game.City;
using Game.Core;

using P = Game.NetBar.Scene.NetBarsScenePaths;

namespace Game.NetBar.Scene;

/// <summary>The play stations on "Managers/EquipmentsManager": their equipment grids, the wait queue and billing.</summary>
public class EquipmentsManager : Behaviour
{
    public GameObject? Door;
    public GameObject? CoinTemplate;
    public List<string?> PCSpriteList = [];
    public List<string?> TableSpriteList = [];
    public List<string?> TableLegSpriteList = [];
    public List<string?> ChairSpriteList = [];
    public ConfigTextAsset? pcTypeConfigAsset;
    public NetBarsGameControl? GameController;
    public NetBarsGamesManager? GMM;
    public GameObject? PCRegion;
    public PsEquipmentData[] PsEquipments = new PsEquipmentData[64];
    public int PsEquipmentsNum;
    public bool HasFreeStation = true;
    public Queue<CustomerClass> WaitStationQueue = new();
    public EquipTypeData[] PCTypeDataList = new EquipTypeData[10];
    public EquipTypeData[] TableTypeDataList = new EquipTypeData[4];
    public EquipTypeData[] ChairTypeDataList = new EquipTypeData[5];
    public EquipTypeData[,] PCTypeList = new EquipTypeData[7, 10];
    public EquipTypeData[,] TableTypeList = new EquipTypeData[7, 4];
    public EquipTypeData[,] ChairTypeList = new EquipTypeData[7, 5];
    public List<double> EquipMoneyRevenueList = [];

    /// <summary>Rows of the grids: row 0 and one per station number 1..6.</summary>
    public const int GridRows = 7;

    /// <summary>Stations the grids have rows for.</summary>
    public const int MaxStations = GridRows - 1;

    /// <summary>More waiting customers than this and no new one comes in.</summary>
    public const int MaxWaiting = 16;

    public const string CurrPCTypeKey = "NetBarsSubGame_Equipment_CurrPCType_PS";
    public const string CurrTableTypeKey = "NetBarsSubGame_Equipment_CurrTableType_PS";
    public const string CurrChairTypeKey = "NetBarsSubGame_Equipment_CurrChairType_PS";
    public const string PCMaskKey = "NetBarsSubGame_Equipment_PCTypeData_PS";
    public const string TableMaskKey = "NetBarsSubGame_Equipment_TableTypeData_PS";
    public const string ChairMaskKey = "NetBarsSubGame_Equipment_ChairTypeData_PS";

    /// <summary>What an absent mask key reads as.</summary>
    public const string NoMask = "no";

    public const string MissingAssetError = "PC Type Config Asset is not assigned! Please assign PCTypeConfig.json in the Inspector.";

    private static readonly Logger EquipLog = Log.For("netbar");

    private static readonly JsonSerializerOptions PlainRecords = new() { IncludeFields = true };

    protected override void Awake()
    {
        GameController = GameObject.Find(P.GameController)?.GetComponent<NetBarsGameControl>();
        GMM = GameObject.Find(P.GamesManager)?.GetComponent<NetBarsGamesManager>();
        PCRegion ??= GameObject.Find(P.Hall + "/PCRegion");
        BuildTypeLists();
        BuildStations();
        ReadTypesInUse();
        EquipmentRevenueUpdate();
        WaitStationQueue.Clear();
    }

    protected override void Update() => CheckWaitStationAndNotice();

    #region Type lists

    private void BuildTypeLists()
    {
        PCTypeDataList = ReadPCTypes(pcTypeConfigAsset, PCSpriteList);
        TableTypeDataList = BaseTables();
        ChairTypeDataList = BaseChairs();
        PCTypeList = Grid(PCTypeDataList);
        TableTypeList = Grid(TableTypeDataList);
        ChairTypeList = Grid(ChairTypeDataList);
        ApplyMasks(PCTypeList, PCTypeDataList, PCMaskKey);
        ApplyMasks(TableTypeList, TableTypeDataList, TableMaskKey);
        ApplyMasks(ChairTypeList, ChairTypeDataList, ChairMaskKey);
    }

    /// <summary>The ten PC rows from the asset: entries 0..9 fill their row, a later one replaces an earlier one.</summary>
    public static EquipTypeData[] ReadPCTypes(ConfigTextAsset? pcTypeConfigAsset, List<string?> PCSpriteList)
    {
        var list = new EquipTypeData[10];
        if (pcTypeConfigAsset is null)
        {
            EquipLog.Error(MissingAssetError);
            return list;
        }
        PCTypeConfigList? config = null;
        try { config = JsonSerializer.Deserialize<PCTypeConfigList>(pcTypeConfigAsset.text, PlainRecords); }
        catch (JsonException) { }
        if (config?.pcTypeList is not { } rows) return list;
        foreach (var row in rows)
        {
            if (row is null || row.typeIndex is < 0 or >= 10) continue;
            list[row.typeIndex] = new EquipTypeData
            {
                name = row.name,
                description = row.description,
                pcType = row.typeIndex,
                picture = Picture(PCSpriteList, row.typeIndex),
                moneyGainsUpgrade = double.IsFinite(row.moneyGainsUpgrade) ? row.moneyGainsUpgrade : 0,
                unlockMoney = double.IsFinite(row.unlockMoney) ? row.unlockMoney : 0,
                unlocked = row.unlocked,
            };
        }
        return list;
    }

    private EquipTypeData[] BaseTables() =>
    [
        Table(0, "无", "无", 0, 0, false),
        Table(1, "基础款小木桌", "小木桌，质感一般。", 1, 0, true),
        Table(2, "黑色电脑桌", "黑色电脑桌，质感舒适。", 1, 500, false),
        Table(3, "专业电脑桌", "电竞玩家专用电脑桌，提升竞技体验！", 2, 1000, false),
    ];

    private EquipTypeData[] BaseChairs() =>
    [
        Chair(0, "无", "无", 0, 0, false),
        Chair(1, "基础木椅", "普通椅子，品质一般。", 1, 0, true),
        Chair(2, "办公专用座椅", "办公用座椅，打游戏有点费劲。", 1, 538, false),
        Chair(3, "初级电竞战椅", "初级电竞战椅，还不错。", 2, 1230, false),
        Chair(4, "暗红战甲", "高端电竞战椅，坐上去胜率大幅提升。", 5, 2200, false),
    ];

    private EquipTypeData Table(int i, string name, string description, double gains, double price, bool unlocked) =>
        new() { name = name, description = description, tableType = i, picture = Picture(TableSpriteList, i), moneyGainsUpgrade = gains, unlockMoney = price, unlocked = unlocked };

    private EquipTypeData Chair(int i, string name, string description, double gains, double price, bool unlocked) =>
        new() { name = name, description = description, chairType = i, picture = Picture(ChairSpriteList, i), moneyGainsUpgrade = gains, unlockMoney = price, unlocked = unlocked };

    private static string? Picture(List<string?> list, int i) => i >= 0 && i < list.Count ? list[i] : null;

    private static EquipTypeData[,] Grid(EquipTypeData[] baseList)
    {
        var grid = new EquipTypeData[GridRows, baseList.Length];
        for (var r = 0; r < GridRows; r++)
            for (var t = 0; t < baseList.Length; t++) grid[r, t] = baseList[t];
        return grid;
    }

    /// <summary>Each row's stored mask unlocks its set bits (a clear bit leaves the base list's state); an absent
    /// mask, or one that is no number, is written from the base list's unlocked types.</summary>
    private static void ApplyMasks(EquipTypeData[,] grid, EquipTypeData[] baseList, string key)
    {
        for (var r = 0; r < GridRows; r++)
        {
            var text = PlayerPrefs.GetString(key + r, NoMask);
            if (text != NoMask && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var mask))
            {
                for (var t = 0; t < baseList.Length; t++)
                    if (Utils.GetBit(mask, t)) grid[r, t].unlocked = true;
                continue;
            }
            if (text != NoMask) EquipLog.Warn($"{key + r}: \"{text}\" is no mask; written again from the first-game types");
            PlayerPrefs.SetString(key + r, BaseMask(baseList));
        }
    }

    private static string BaseMask(EquipTypeData[] baseList)
    {
        var mask = "0";
        for (var t = 0; t < baseList.Length; t++)
            if (baseList[t].unlocked) mask = Utils.SetBitString(mask, t);
        return mask;
    }

    #endregion

    #region Stations

    private void BuildStations()
    {
        PsEquipmentsNum = 0;
        if (PCRegion is null) return;
        var count = PCRegion.transform.childCount;
        if (count > MaxStations)
        {
            EquipLog.Error($"PCRegion holds {count} stations; only the first {MaxStations} have equipment rows");
            count = MaxStations;
        }
        for (var i = 0; i < count; i++)
        {
            var station = PCRegion.transform.GetChild(i).gameObject;
            var food = station.transform.Find("Table/Food")?.gameObject;
            food?.SetActive(false);
            PsEquipments[i] = new PsEquipmentData
            {
                playStationIndex = i,
                gameObject = station,
                CurrPCType = 1,
                CurrTableType = 1,
                CurrChairType = 1,
                enterPos = PointOf(station, "Chair"),
                PCPos = PointOf(station, "Table/PC"),
                FirePos = PointOf(station, "FirePos"),
                Food = food,
                isUsing = false,
                moneyGains = 0,
                currPlayer = null,
                storedMoney = 0,
            };
            EquipLog.Info($"station {station.name}: enter {PsEquipments[i].enterPos}, PC {PsEquipments[i].PCPos}");
        }
        PsEquipmentsNum = count;
    }

    private static Vector2 PointOf(GameObject station, string path) =>
        station.transform.Find(path) is { } t ? new Vector2(t.position.X, t.position.Y) : new Vector2(station.transform.position.X, station.transform.position.Y);

    /// <summary>Applies the stored types in use (a missing or unusable one is written as the starting type 1).</summary>
    private void ReadTypesInUse()
    {
        for (var n = 1; n <= PsEquipmentsNum; n++)
        {
            var s = PsEquipments[n - 1];
            UseEquipment(EquipmentTypeIdent.PC, n, TypeInUse(CurrPCTypeKey + n, s.CurrPCType, PCTypeDataList.Length), false);
            UseEquipment(EquipmentTypeIdent.Table, n, TypeInUse(CurrTableTypeKey + n, s.CurrTableType, TableTypeDataList.Length), false);
            UseEquipment(EquipmentTypeIdent.Chair, n, TypeInUse(CurrChairTypeKey + n, s.CurrChairType, ChairTypeDataList.Length), false);
        }
        PlayerPrefs.Save();
    }

    private static int TypeInUse(string key, int current, int types)
    {
        var stored = PlayerPrefs.GetInt(key, -1);
        if (stored == -1)
        {
            PlayerPrefs.SetInt(key, current);
            return current;
        }
        if (stored < 1 || stored >= types)
        {
            Ranges.Warn("preferences", key, stored.ToString(CultureInfo.InvariantCulture), current.ToString(CultureInfo.InvariantCulture));
            PlayerPrefs.SetInt(key, current);
            return current;
        }
        return stored;
    }

    /// <summary>Every station's gains: the upgrades of every unlocked type of its rows, used or not.</summary>
    public void EquipmentRevenueUpdate()
    {
        EquipMoneyRevenueList.Clear();
        for (var n = 1; n <= PsEquipmentsNum; n++)
        {
            var gains = RowGains(PCTypeList, n) + RowGains(TableTypeList, n) + RowGains(ChairTypeList, n);
            PsEquipments[n - 1].moneyGains = gains;
            EquipMoneyRevenueList.Add(gains);
        }
    }

    private static double RowGains(EquipTypeData[,] grid, int row)
    {
        var sum = 0.0;
        for (var t = 0; t < grid.GetLength(1); t++)
            if (grid[row, t].unlocked) sum += grid[row, t].moneyGainsUpgrade;
        return sum;
    }

    #endregion

    #region Queue and billing

    /// <summary>Appends the customer to the wait queue.</summary>
    public void WaitStationQueueAdd(CustomerClass customer) => WaitStationQueue.Enqueue(customer);

    /// <summary>More than 16 customers wait.</summary>
    public bool TooManyCustomerOnWait() => WaitStationQueue.Count > MaxWaiting;

    /// <summary>One waiting customer a frame gets the first free station.</summary>
    public void CheckWaitStationAndNotice()
    {
        if (!HasFreeStation || WaitStationQueue.Count == 0) return;
        var customer = WaitStationQueue.Dequeue();
        if (customer is null || customer.IsDestroyed) return;
        EquipLog.Info("customer<" + customer.CustomerIndex + "> get free station.");
        var station = getFreePlayStationPosition(customer);
        customer.GettedStation(station);
    }

    /// <summary>Takes the first free station for that customer.</summary>
    public PsEquipmentData getFreePlayStationPosition(CustomerClass player)
    {
        PsEquipmentData taken = default;
        for (var i = 0; i < PsEquipmentsNum; i++)
        {
            if (PsEquipments[i].isUsing) continue;
            PsEquipments[i].isUsing = true;
            PsEquipments[i].currPlayer = player.gameObject;
            taken = PsEquipments[i];
            break;
        }
        HasFreeStation = AnyFree();
        return taken;
    }

    private bool AnyFree()
    {
        for (var i = 0; i < PsEquipmentsNum; i++)
            if (!PsEquipments[i].isUsing) return true;
        return false;
    }

    /// <summary>Frees the customer's station and bills it: the station's gains plus the customer's game and food part
    /// fly to the revenue as a coin.</summary>
    public void endUseEquipment(GameObject player, double gameRevenue)
    {
        for (var i = 0; i < PsEquipmentsNum; i++)
        {
            if (!PsEquipments[i].isUsing || !ReferenceEquals(PsEquipments[i].currPlayer, player)) continue;
            PsEquipments[i].isUsing = false;
            PsEquipments[i].currPlayer = null;
            var amount = PsEquipments[i].moneyGains + (double.IsFinite(gameRevenue) ? gameRevenue : 0);
            PsEquipments[i].storedMoney += amount;
            HasFreeStation = true;
            if (amount != 0) SendCoin(PsEquipments[i].gameObject, amount);
            return;
        }
    }

    private void SendCoin(GameObject? station, double amount)
    {
        if (CoinTemplate is null || station is null) return;
        var coin = GameObject.Instantiate(CoinTemplate, station.transform);
        coin.transform.position = station.transform.position;
        coin.SetActive(true);
        coin.GetComponent<MoneyCollectControl>()?.startAnim(amount);
    }

    /// <summary>The game's record; revenue −1 when locked.</summary>
    public GameData getGame(int gameId) => GMM?.haveThisGame(gameId) ?? new GameData { gameId = gameId, revenue = -1 };

    #endregion

    #region Menus

    /// <summary>A copy of station number <paramref name="index"/> (1-based).</summary>
    public PsEquipmentData getPSEquipmentData(int index) =>
        index >= 1 && index <= PsEquipmentsNum ? PsEquipments[index - 1] : default;

    /// <summary>A copy of one type of a station's row of the kind's grid; an empty record for another kind.</summary>
    public EquipTypeData getEquipTypeData(EquipmentTypeIdent equipType, int PSIndex, int type) =>
        GridOf(equipType) is { } grid && InRow(grid, PSIndex, type) ? grid[PSIndex, type] : default;

    /// <summary>A copy of a station's whole row of the kind's grid; none for another kind.</summary>
    public List<EquipTypeData>? getEquipTypeData(EquipmentTypeIdent equipType, int PSIndex)
    {
        if (GridOf(equipType) is not { } grid || PSIndex < 0 || PSIndex >= GridRows) return null;
        var row = new List<EquipTypeData>(grid.GetLength(1));
        for (var t = 0; t < grid.GetLength(1); t++) row.Add(grid[PSIndex, t]);
        return row;
    }

    /// <summary>Buys a type for a station: paid through the controller, then unlocked in the station's row and
    /// saved with the payment; false (and nothing changed) when the payment is refused.</summary>
    public bool BuyEquipment(EquipmentTypeIdent equipType, int playStationIndex, int type)
    {
        if (GridOf(equipType) is not { } grid || !InRow(grid, playStationIndex, type)) return false;
        var price = grid[playStationIndex, type].unlockMoney;
        if (GameController is null || !GameController.changePlayerMoney(-price)) return false;
        grid[playStationIndex, type].unlocked = true;
        var key = MaskKeyOf(equipType) + playStationIndex;
        var before = PlayerPrefs.GetString(key, NoMask);
        if (before != NoMask)
        {
            var after = Utils.SetBitString(before, type);
            if (equipType == EquipmentTypeIdent.PC) EquipLog.Info($"PC mask of row {playStationIndex}: {before} -> {after}");
            PlayerPrefs.SetString(key, after);
        }
        PlayerPrefs.Save();
        EquipmentRevenueUpdate();
        return true;
    }

    /// <summary>Puts a type in use at a station (its pictures); with <paramref name="needSave"/> every station's
    /// types in use are written. The gains do not change.</summary>
    public bool UseEquipment(EquipmentTypeIdent equipType, int playStationIndex, int type, bool needSave)
    {
        var i = playStationIndex - 1;
        if (i >= 0 && i < PsEquipmentsNum)
        {
            var station = PsEquipments[i].gameObject;
            switch (equipType)
            {
                case EquipmentTypeIdent.PC:
                    PsEquipments[i].CurrPCType = type;
                    Show(station, "Table/PC", PCSpriteList, type);
                    break;
                case EquipmentTypeIdent.Table:
                    PsEquipments[i].CurrTableType = type;
                    Show(station, "Table", TableSpriteList, type);
                    Show(station, "Table/TableLeg", TableLegSpriteList, type);
                    break;
                case EquipmentTypeIdent.Chair:
                    PsEquipments[i].CurrChairType = type;
                    Show(station, "Chair", ChairSpriteList, type);
                    break;
            }
        }
        if (needSave) SaveCurrUsedEquipment();
        return true;
    }

    /// <summary>Writes the three types in use of every station and saves.</summary>
    public void SaveCurrUsedEquipment()
    {
        for (var n = 1; n <= PsEquipmentsNum; n++)
        {
            PlayerPrefs.SetInt(CurrPCTypeKey + n, PsEquipments[n - 1].CurrPCType);
            PlayerPrefs.SetInt(CurrTableTypeKey + n, PsEquipments[n - 1].CurrTableType);
            PlayerPrefs.SetInt(CurrChairTypeKey + n, PsEquipments[n - 1].CurrChairType);
        }
        PlayerPrefs.Save();
    }

    private static void Show(GameObject? station, string path, List<string?> pictures, int type)
    {
        if (station?.transform.Find(path)?.gameObject.GetComponent<SpriteRenderer>() is not { } sr) return;
        if (type >= 0 && type < pictures.Count && pictures[type] is { } look) sr.sprite = look;
    }

    private EquipTypeData[,]? GridOf(EquipmentTypeIdent kind) => kind switch
    {
        EquipmentTypeIdent.PC => PCTypeList,
        EquipmentTypeIdent.Table => TableTypeList,
        EquipmentTypeIdent.Chair => ChairTypeList,
        _ => null,
    };

    private static string MaskKeyOf(EquipmentTypeIdent kind) => kind switch
    {
        EquipmentTypeIdent.PC => PCMaskKey,
        EquipmentTypeIdent.Table => TableMaskKey,
        _ => ChairMaskKey,
    };

    private static bool InRow(EquipTypeData[,] grid, int row, int type) =>
        row >= 0 && row < grid.GetLength(0) && type >= 0 && type < grid.GetLength(1);

    #endregion

    /// <summary>Some station is free.</summary>
    public bool hasFreeStation() => HasFreeStation;

    /// <summary>The wait queue is empty.</summary>
    public bool NoBodyOnWait() => WaitStationQueue.Count == 0;

    /// <summary>Sum of the stations' takings.</summary>
    public double SettleEquipmentsEarning()
    {
        var sum = 0.0;
        for (var i = 0; i < PsEquipmentsNum; i++) sum += PsEquipments[i].storedMoney;
        return sum;
    }
}
