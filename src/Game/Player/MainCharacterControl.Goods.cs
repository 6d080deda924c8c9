using Game.Core;
using Game.Items;
using Game.UI;

namespace Game.Player;

// Buying goods, furniture, the once-a-day flags, buff modes and the small record flags the HUD reads.
public partial class MainCharacterControl
{
    /// <summary>Entries of the effects bar.</summary>
    public const int EffectEntries = 13;

    #region Goods

    /// <summary>Buys <paramref name="num"/> of a shop offer: refused when the bag holds the item's maximum, when
    /// it is a growth book already learned, when the payment is refused, or when the bag has no room (then
    /// nothing is paid). A style used on the spot is put on and never enters the bag.</summary>
    public PlayerInteractiveStatusIdent BuyGoods(GoodsData goods, int num)
    {
        if (num <= 0) return PlayerInteractiveStatusIdent.OutOfRange;
        var item = MyBag.getItemData(goods.itemId);
        if (MyBag.CheckItemOwnedMaxNum(goods.itemId)) return PlayerInteractiveStatusIdent.HasOwned;
        if (isGrowthBook(goods.itemId) && hasLearnedBook(goods.itemId)) return PlayerInteractiveStatusIdent.HasLearned;
        // The bag's room is checked before paying, so a full bag never keeps the money.
        if (!goods.isUsingGoods && !BagCanTake(goods.itemId, num)) return PlayerInteractiveStatusIdent.BagHasFull;
        var r = setPlayerMoney(goods.moneyChange * num, false);
        if (r != PlayerInteractiveStatusIdent.OK) return r;
        if (goods.isUsingImmediately && item is not null) PutOn(goods.itemId, item.type);
        if (goods.isUsingGoods) return PlayerInteractiveStatusIdent.OK;
        var added = MyBag.addItemMulti(goods.itemId, num);
        PlayerLog.Info("MyBag.addItem(goods.itemId); " + added);
        return added ? PlayerInteractiveStatusIdent.OK : PlayerInteractiveStatusIdent.BagHasFull;
    }

    /// <summary>One free offer of the item.</summary>
    public PlayerInteractiveStatusIdent GiveGoods(int itemId, bool isUsingImmediately) =>
        BuyGoods(new GoodsData { itemId = itemId, isUsingImmediately = isUsingImmediately }, 1);

    private bool BagCanTake(int itemId, int num)
    {
        if (!BagClass.IsItemId(itemId) || MyBag.GetItemRestNum(itemId) < num) return false;
        if (MyBag.CheckItemOwned(itemId)) return true;
        for (var k = 1; k < MyBag.Data.slotList.Length && k < MyBag.SlotNum; k++)
            if (MyBag.Data.slotList[k].itemId == -1) return true;
        return false;
    }

    private void PutOn(int itemId, ItemTypeIdent type)
    {
        switch (type)
        {
            case ItemTypeIdent.Cloth: SetPlayerCloth(itemId); break;
            case ItemTypeIdent.Pants: SetPlayerPants(itemId); break;
            case ItemTypeIdent.Bicycle:
            case ItemTypeIdent.EBicycle: setPlayerVehicle(itemId, type, -1); break;
            case ItemTypeIdent.Hair: SetPlayerHair(itemId); break;
            case ItemTypeIdent.Face: SetPlayerFace(itemId); break;
        }
    }

    /// <summary>The catalogue entry of an item, as the bag gives it.</summary>
    public ButtonData getItemButtonData(int itemId) => MyBag.getItemButtonData(itemId);

    public bool hasOwnedGoods(int itemId) => MyBag.CheckItemOwned(itemId);

    public bool hasOwnedGoodsMax(int itemId) => MyBag.CheckItemOwnedMaxNum(itemId);

    public int getItemRestNum(int itemId) => MyBag.GetItemRestNum(itemId);

    public int GetItemMaxOwnedNum(int itemId) => MyBag.getItemData(itemId)?.maxOwnedNum ?? 0;

    /// <summary>Places furniture in its slot, taking one from the bag; without <paramref name="hasOwned"/> the bag
    /// must hold it.</summary>
    public bool placeFurniture(int furnitureType, int itemId, bool hasOwned, bool save)
    {
        var list = Data.state.furniturePlacedList;
        if (furnitureType < 0 || furnitureType >= list.Length) return false;
        if (!hasOwned && !MyBag.CheckItemOwned(itemId)) return false;
        list[furnitureType] = itemId;
        if (MyBag.CheckItemOwned(itemId)) MyBag.delItem(itemId, 1);
        if (save) SaveData();
        return true;
    }

    public bool checkFurnitureHasPlaced(int furnitureType) =>
        furnitureType >= 0 && furnitureType < Data.state.furniturePlacedList.Length && Data.state.furniturePlacedList[furnitureType] > 0;

    #endregion

    #region Books

    /// <summary>A book that raises literary, charm or mood.</summary>
    public bool isGrowthBook(int itemId) =>
        MyBag.getItemData(itemId) is { type: ItemTypeIdent.Book } b && (b.literaryChange != 0 || b.charmChange != 0 || b.moodChange != 0);

    public bool hasLearnedBook(int itemId)
    {
        foreach (var p in Data.bookProgressList)
            if (p.itemId == itemId) return p.isLearned;
        return false;
    }

    public int getBookProgress(int itemId)
    {
        foreach (var p in Data.bookProgressList)
            if (p.itemId == itemId) return p.progress;
        return 0;
    }

    #endregion

    #region Facilities and buff modes

    /// <summary>Clears the once-a-day facility flags.</summary>
    public void resetDailyUsedItems() => ResetFacilityUseList();

    public bool EnterBuffMode(PlayerBuffModeIdent mode) => SetBuffMode(mode, true, "EnterBuffMode");

    public bool ExitBuffMode(PlayerBuffModeIdent mode) => SetBuffMode(mode, false, "ExitBuffMode");

    private bool SetBuffMode(PlayerBuffModeIdent mode, bool on, string caller)
    {
        Utils.PrintWF(mode.ToString(), caller);
        switch (mode)
        {
            case PlayerBuffModeIdent.NoConsumeSatietyMode: NoConStatiety = on; break;
            case PlayerBuffModeIdent.NoConsumeHealthyMode: NoConHealthy = on; break;
            case PlayerBuffModeIdent.NoConsumeMoodMode: NoConMood = on; break;
            case PlayerBuffModeIdent.FreeFacilityMode: NoConMoney = on; break;
        }
        return true;
    }

    public bool GetBuffMode(PlayerBuffModeIdent mode) => mode switch
    {
        PlayerBuffModeIdent.NoConsumeSatietyMode => NoConStatiety,
        PlayerBuffModeIdent.NoConsumeHealthyMode => NoConHealthy,
        PlayerBuffModeIdent.NoConsumeMoodMode => NoConMood,
        PlayerBuffModeIdent.FreeFacilityMode => NoConMoney,
        _ => false,
    };

    #endregion

    #region Record flags and effects

    /// <summary>From now on entering an interior keeps the vehicle's speed.</summary>
    public void setPlayerHasOpenVehicleSync()
    {
        Data.hasOpenVehicleSync = true;
        SaveData();
    }

    public bool hasOpenedVehicleSync() => Data.hasOpenVehicleSync;

    public bool hasLearnedNetBarsManageLesson() => Data.hasLearnedNetBarsManageLesson;

    public bool isOldCVBoss() => Data.isOldCVBoss;

    public bool isOldCPBoss() => Data.isOldCPBoss;

    public double getLotterySumPrize() => Data.state.lotterySumMoney;

    /// <summary>The effects bar: 13 icon ids, <see cref="IconTypeIdent.NoIcon"/> where no effect runs.</summary>
    public IconTypeIdent[] getPlayerCurrEffects()
    {
        var e = new IconTypeIdent[EffectEntries];
        var st = Data.state;
        if (st.isUsingMelatonin) e[4] = IconTypeIdent.UsingMelatonin;
        if (st.acceptTreatBuffDays > 0) e[5] = IconTypeIdent.AcceptTreatBuff;
        if (st.freeTaxiDays > 0) e[6] = IconTypeIdent.FreeTaxi;
        if (st.doubleTrashSell) e[7] = IconTypeIdent.DoubleTrashSell;
        if (st.doubleBeachProductSell) e[8] = IconTypeIdent.DoubleBeachProductSell;
        if (st.gymVIPDays > 0) e[9] = IconTypeIdent.GymVIP;
        if (st.fullErshouSell > 0) e[10] = IconTypeIdent.FullErshouSell;
        return e;
    }

    #endregion
}
