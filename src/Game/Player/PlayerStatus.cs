namespace Game.Player;

/// <summary>The player's timed flags, lists of houses, facilities, furniture, companies and daily costs.</summary>
public struct PlayerStatus
{
    public const int HouseSlots = 64;
    public const int FacilitySlots = 24;
    public const int FurnitureSlots = 24;
    public const int CompanySlots = 11;
    public const int DailyCostSlots = 11;

    public bool isUsingMelatonin;
    /// <summary>Nights left of the treatment bonus.</summary>
    public int acceptTreatBuffDays;
    public int freeTaxiDays;
    public bool doubleTrashSell;
    public bool doubleBeachProductSell;
    /// <summary>Days of full-price second-hand selling.</summary>
    public int fullErshouSell;
    /// <summary>Gym card type: 0 none, 1 to 3.</summary>
    public int gymVIPType;
    public int gymVIPDays;
    public bool isPlayingMusic = true;
    public int currentMusicId;
    /// <summary>Lottery winnings not yet collected.</summary>
    public double lotterySumMoney;
    public bool isRotateCarView;
    /// <summary>Index: shelter id.</summary>
    public HouseData[] houseOwnedList = NewHouseList();
    /// <summary>Once-a-day facility flags; index: facility id.</summary>
    public bool[] facilityUsingStatusList = new bool[FacilitySlots];
    /// <summary>Placed furniture item per furniture type; -1 none.</summary>
    public int[] furniturePlacedList = NewFurnitureList();
    /// <summary>Index: company type.</summary>
    public CompanyData[] companyOwnedList = NewCompanyList();
    /// <summary>Index: daily-cost id.</summary>
    public DailyCostData[] dailyCostList = NewDailyCostList();

    public PlayerStatus() { }

    public static HouseData[] NewHouseList()
    {
        var list = new HouseData[HouseSlots];
        for (var i = 0; i < list.Length; i++) list[i] = HouseData.Reset(i);
        return list;
    }

    public static int[] NewFurnitureList() => Enumerable.Repeat(-1, FurnitureSlots).ToArray();

    public static CompanyData[] NewCompanyList() => Enumerable.Repeat(CompanyData.Reset(), CompanySlots).ToArray();

    public static DailyCostData[] NewDailyCostList() => Enumerable.Repeat(DailyCostData.Reset(), DailyCostSlots).ToArray();
}
