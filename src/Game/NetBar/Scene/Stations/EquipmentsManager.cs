using Engine.Core;
using Game.City;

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

    /// <summary>Appends the customer to the wait queue.</summary>
    public void WaitStationQueueAdd(CustomerClass customer) { }

    /// <summary>More than 16 customers wait.</summary>
    public bool TooManyCustomerOnWait() => false;

    /// <summary>Takes the first free station for that customer.</summary>
    public PsEquipmentData getFreePlayStationPosition(CustomerClass player) => default;

    /// <summary>Frees the customer's station and bills it.</summary>
    public void endUseEquipment(GameObject player, double gameRevenue) { }

    /// <summary>The game's record; revenue −1 when locked.</summary>
    public GameData getGame(int gameId) => default;

    /// <summary>A copy of station number <paramref name="index"/> (1-based).</summary>
    public PsEquipmentData getPSEquipmentData(int index) => default;

    /// <summary>A copy of one type of a station's row of the kind's grid; an empty record for another kind.</summary>
    public EquipTypeData getEquipTypeData(EquipmentTypeIdent equipType, int PSIndex, int type) => default;

    /// <summary>A copy of a station's whole row of the kind's grid; none for another kind.</summary>
    public List<EquipTypeData>? getEquipTypeData(EquipmentTypeIdent equipType, int PSIndex) => null;

    /// <summary>Buys a type for a station.</summary>
    public bool BuyEquipment(EquipmentTypeIdent equipType, int playStationIndex, int type) => false;

    /// <summary>Puts a type in use at a station.</summary>
    public bool UseEquipment(EquipmentTypeIdent equipType, int playStationIndex, int type, bool needSave) => false;

    /// <summary>Some station is free.</summary>
    public bool hasFreeStation() => HasFreeStation;

    /// <summary>The wait queue is empty.</summary>
    public bool NoBodyOnWait() => WaitStationQueue.Count == 0;

    /// <summary>Sum of the stations' takings.</summary>
    public double SettleEquipmentsEarning() => 0;
}
