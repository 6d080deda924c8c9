using Engine.Storage;

namespace Game.Player;

/// <summary>The player's saved record, "PlayerData_JsonPath.json". Field initialisers are the new-game values.</summary>
public class MainCharacterData : IFillMissing
{
    public const int EquipmentParts = 7;

    public PlayerAttribute attribute = new();
    /// <summary>Index: equipment part 0 to 6.</summary>
    public EquipmentWeared[] equipmentWearedList = NewEquipmentList();
    public PlayerStatus state = new();
    public bool hasLearnedNetBarsManageLesson;
    public List<BookProgressData> bookProgressList = new();
    public bool hasOpenVehicleSync;
    public bool isOldCVBoss;
    public bool isOldCPBoss;

    /// <summary>True when the loaded file had no house list or an empty one (not saved).</summary>
    internal bool HouseListWasMissing;

    /// <summary>Seven empty parts (item 0, no label); creation writes the default look over them.</summary>
    public static EquipmentWeared[] NewEquipmentList() => Enumerable.Range(0, EquipmentParts).Select(_ => new EquipmentWeared()).ToArray();

    /// <summary>Repairs what an older or damaged file left out: absent or empty lists get their reset state, short
    /// lists are padded with reset entries, so no index of the game falls outside a list.</summary>
    public void FillMissing()
    {
        equipmentWearedList = Pad(equipmentWearedList, EquipmentParts, _ => new EquipmentWeared());
        for (var i = 0; i < equipmentWearedList.Length; i++) equipmentWearedList[i].label ??= "";
        bookProgressList ??= new List<BookProgressData>();
        HouseListWasMissing = state.houseOwnedList is null || state.houseOwnedList.Length == 0;
        state.houseOwnedList = Pad(state.houseOwnedList, PlayerStatus.HouseSlots, HouseData.Reset);
        state.facilityUsingStatusList = Pad(state.facilityUsingStatusList, PlayerStatus.FacilitySlots, _ => false);
        state.furniturePlacedList = Pad(state.furniturePlacedList, PlayerStatus.FurnitureSlots, _ => -1);
        state.companyOwnedList = Pad(state.companyOwnedList, PlayerStatus.CompanySlots, _ => CompanyData.Reset());
        state.dailyCostList = Pad(state.dailyCostList, PlayerStatus.DailyCostSlots, _ => DailyCostData.Reset());
    }

    private static T[] Pad<T>(T[]? list, int length, Func<int, T> reset)
    {
        if (list is not null && list.Length >= length) return list;
        var padded = new T[length];
        var kept = list?.Length ?? 0;
        for (var i = 0; i < length; i++) padded[i] = i < kept ? list![i] : reset(i);
        return padded;
    }
}
