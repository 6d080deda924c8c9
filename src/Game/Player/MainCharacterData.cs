/*
 * Holds what the game saves about the player and repairs a record whose lists or numbers are
 * unusable. FillMissing drives the repair: Pad first gives the arrays their full length, then
 * ClampRanges walks them and pulls numbers into range. That order matters, because the clamping
 * loops index the lists without null checks. The range checks read limits from
 * MainCharacterControl, so changing a limit there also changes which stored values are accepted
 * here.
 */
using Engine.Storage;
using Game.Core;

namespace Game.Player;

/// <summary>The player's saved record, "PlayerData_JsonPath.json". Field initialisers are the new-game values.</summary>
public class MainCharacterData : IFillMissing
{
    public const int EquipmentParts = 7;

    /// <summary>The highest the video-editing maximum can be raised to.</summary>
    public const int VideoCutMaxLimit = 10000;

    public PlayerAttribute attribute = new();
    /// <summary>Index: equipment part 0 to 6.</summary>
    public EquipmentWeared[] equipmentWearedList = NewEquipmentList();
    public PlayerStatus state = new();
    public bool hasLearnedNetBarsManageLesson;
    /// <summary>
    /// A book without an entry counts as progress 0 and not learned. Lookups by itemId stop at the
    /// first match, so a second entry for the same book would be ignored.
    /// </summary>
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
        // Pad only lengthens, so a list with more than seven entries is kept whole.
        equipmentWearedList = Pad(equipmentWearedList, EquipmentParts, _ => new EquipmentWeared());
        for (var i = 0; i < equipmentWearedList.Length; i++) equipmentWearedList[i].label ??= "";
        bookProgressList ??= new List<BookProgressData>();
        // Must be read before the next line, which fills the list and would hide that it was
        // absent. A list holding only some of the houses is padded too but does not set the flag.
        HouseListWasMissing = state.houseOwnedList is null || state.houseOwnedList.Length == 0;
        state.houseOwnedList = Pad(state.houseOwnedList, PlayerStatus.HouseSlots, HouseData.Reset);
        state.facilityUsingStatusList = Pad(state.facilityUsingStatusList, PlayerStatus.FacilitySlots, _ => false);
        // -1 is the reset entry here because the later clamp accepts 0 and up as stored values.
        state.furniturePlacedList = Pad(state.furniturePlacedList, PlayerStatus.FurnitureSlots, _ => -1);
        state.companyOwnedList = Pad(state.companyOwnedList, PlayerStatus.CompanySlots, _ => CompanyData.Reset());
        state.dailyCostList = Pad(state.dailyCostList, PlayerStatus.DailyCostSlots, _ => DailyCostData.Reset());
        ClampRanges();
    }

    /// <summary>Brings the attributes and the timed values into their ranges (logged once each).</summary>
    private void ClampRanges()
    {
        const string f = PlayerPrefKeys.PlayerDataFile;
        // A ref local, since PlayerAttribute is a struct: a plain local would be a copy and the
        // corrected values would be lost.
        ref var a = ref attribute;
        a.Pphysique = Ranges.Clamp(f, "attribute.Pphysique", a.Pphysique, 0, MainCharacterControl.AttrLimit);
        a.Literary = Ranges.Clamp(f, "attribute.Literary", a.Literary, 0, MainCharacterControl.AttrLimit);
        a.Charm = Ranges.Clamp(f, "attribute.Charm", a.Charm, 0, MainCharacterControl.AttrLimit);
        const int sport = MainCharacterControl.SportAttrLimit;
        a.basketball = Ranges.Clamp(f, "attribute.basketball", a.basketball, 0, sport);
        a.volleyball = Ranges.Clamp(f, "attribute.volleyball", a.volleyball, 0, sport);
        a.badminton = Ranges.Clamp(f, "attribute.badminton", a.badminton, 0, sport);
        a.pingpang = Ranges.Clamp(f, "attribute.pingpang", a.pingpang, 0, sport);
        // Comes before videoCut, whose upper bound it is. With a stored maximum of 20000, videoCut
        // is then checked against the corrected maximum instead of 20000.
        a.videoCutMax = Ranges.Clamp(f, "attribute.videoCutMax", a.videoCutMax, MainCharacterControl.VideoCutMaxFloor, VideoCutMaxLimit);
        a.videoCut = Ranges.Clamp(f, "attribute.videoCut", a.videoCut, 0, a.videoCutMax);
        a.fishingLevel = Ranges.Clamp(f, "attribute.fishingLevel", a.fishingLevel, 1, MainCharacterControl.FishingLevelLimit);

        ref var s = ref state;
        s.acceptTreatBuffDays = Ranges.Clamp(f, "state.acceptTreatBuffDays", s.acceptTreatBuffDays, 0, int.MaxValue);
        s.freeTaxiDays = Ranges.Clamp(f, "state.freeTaxiDays", s.freeTaxiDays, 0, int.MaxValue);
        s.fullErshouSell = Ranges.Clamp(f, "state.fullErshouSell", s.fullErshouSell, 0, int.MaxValue);
        s.gymVIPType = Ranges.Clamp(f, "state.gymVIPType", s.gymVIPType, 0, 3);
        s.gymVIPDays = Ranges.Clamp(f, "state.gymVIPDays", s.gymVIPDays, 0, int.MaxValue);
        s.lotterySumMoney = Ranges.Clamp(f, "state.lotterySumMoney", s.lotterySumMoney, 0, double.MaxValue, 0);
        for (var i = 0; i < s.houseOwnedList.Length; i++)
        {
            ref var h = ref s.houseOwnedList[i];
            var at = $"state.houseOwnedList[{i}].";
            h.remainderDays = Ranges.Clamp(f, at + "remainderDays", h.remainderDays, -1, int.MaxValue);
            // Unlike the other day values of a house, this one is capped by the highest day count
            // GameControl accepts on loading.
            h.rentOutDayNum = Ranges.Clamp(f, at + "rentOutDayNum", h.rentOutDayNum, -1, GameControl.MaxLoadedDays);
            h.rentOutPrice = Ranges.Clamp(f, at + "rentOutPrice", h.rentOutPrice, 0, int.MaxValue);
            h.rentOutDays = Ranges.Clamp(f, at + "rentOutDays", h.rentOutDays, 0, int.MaxValue);
        }
        for (var i = 0; i < s.furniturePlacedList.Length; i++)
            s.furniturePlacedList[i] = Ranges.Clamp(f, $"state.furniturePlacedList[{i}]", s.furniturePlacedList[i], -1, int.MaxValue);
        for (var i = 0; i < s.companyOwnedList.Length; i++)
        {
            ref var c = ref s.companyOwnedList[i];
            c.remainderDays = Ranges.Clamp(f, $"state.companyOwnedList[{i}].remainderDays", c.remainderDays, -1, int.MaxValue);
            // Negative amounts are valid; the bounds span all finite doubles, so only infinities
            // and NaN fall outside.
            c.dailyMoneyChanged = Ranges.Clamp(f, $"state.companyOwnedList[{i}].dailyMoneyChanged", c.dailyMoneyChanged, double.MinValue, double.MaxValue, 0);
        }
        for (var i = 0; i < s.dailyCostList.Length; i++)
        {
            ref var d = ref s.dailyCostList[i];
            d.remainderDays = Ranges.Clamp(f, $"state.dailyCostList[{i}].remainderDays", d.remainderDays, -1, int.MaxValue);
            d.dailyMoneyChanged = Ranges.Clamp(f, $"state.dailyCostList[{i}].dailyMoneyChanged", d.dailyMoneyChanged, double.MinValue, double.MaxValue, 0);
        }
        for (var i = 0; i < bookProgressList.Count; i++)
        {
            // A list indexer cannot be taken by ref as the arrays above are, so the entry is read,
            // changed and stored back.
            var b = bookProgressList[i];
            // The book's required number of studies is not checked here. StudyBook copes with a
            // larger value: with 3 required and 10 stored, the next study makes 11, which is not
            // below 3, so the book is finished.
            b.progress = Ranges.Clamp(f, $"bookProgressList[{i}].progress", b.progress, 0, int.MaxValue);
            bookProgressList[i] = b;
        }
    }

    private static T[] Pad<T>(T[]? list, int length, Func<int, T> reset)
    {
        if (list is not null && list.Length >= length) return list;
        var padded = new T[length];
        var kept = list?.Length ?? 0;
        // Stored entries keep their index and reset receives the index of the slot it fills. Three
        // entries padded to seven keep 0 to 2 and get reset(3) to reset(6); a null list is reset
        // throughout.
        for (var i = 0; i < length; i++) padded[i] = i < kept ? list![i] : reset(i);
        return padded;
    }
}
