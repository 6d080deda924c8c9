using Game.Core;
using Game.Items;
using Game.UI;

namespace Game.Player;

// Goods between shops, the street and the bag: buying, selling, free grants, pick-ups, furniture and the bag views.
// Every refusal is decided before any money moves, so a refused purchase never keeps the payment.
public partial class MainCharacterControl
{
    /// <summary>Item whose pick-up pays money instead of entering the bag.</summary>
    public const int TrashMoneyItem = (int)ItemIdent.TrashMoney;

    #region Buying and selling

    /// <summary>Buys <paramref name="num"/> of a shop offer. Refused, with nothing paid: a count below 1
    /// (<see cref="PlayerInteractiveStatusIdent.OutOfRange"/>), the bag holding the item's maximum or a count above
    /// what may still be added (<see cref="PlayerInteractiveStatusIdent.HasOwned"/>), a growth book already learned,
    /// no free slot for a new item (<see cref="PlayerInteractiveStatusIdent.BagHasFull"/>), or the payment's own
    /// refusal. Then a wearable offer with <see cref="GoodsData.isUsingImmediately"/> is put on by its catalogue
    /// type; a service used on the spot (<see cref="GoodsData.isUsingGoods"/>) never enters the bag.</summary>
    public PlayerInteractiveStatusIdent BuyGoods(GoodsData goods, int num)
    {
        var room = CheckGoodsRoom(goods, num);
        if (room != PlayerInteractiveStatusIdent.OK) return room;
        var r = setPlayerMoney(goods.moneyChange * num, false);
        if (r != PlayerInteractiveStatusIdent.OK) return r;
        if (goods.isUsingImmediately && MyBag.getItemData(goods.itemId) is { } item) PutOn(goods.itemId, item.type);
        if (goods.isUsingGoods) return PlayerInteractiveStatusIdent.OK;
        var added = MyBag.addItemMulti(goods.itemId, num);
        PlayerLog.Info("MyBag.addItem(goods.itemId); " + added);
        return added ? PlayerInteractiveStatusIdent.OK : PlayerInteractiveStatusIdent.BagHasFull;
    }

    /// <summary>Whether <paramref name="num"/> of an offer could be taken now, money aside: OK, or the refusal
    /// <see cref="BuyGoods"/> would answer before any payment.</summary>
    public PlayerInteractiveStatusIdent CheckGoodsRoom(GoodsData goods, int num)
    {
        if (num <= 0) return PlayerInteractiveStatusIdent.OutOfRange;
        if (MyBag.CheckItemOwnedMaxNum(goods.itemId)) return PlayerInteractiveStatusIdent.HasOwned;
        if (isGrowthBook(goods.itemId) && hasLearnedBook(goods.itemId)) return PlayerInteractiveStatusIdent.HasLearned;
        if (goods.isUsingGoods) return PlayerInteractiveStatusIdent.OK;
        if (MyBag.GetItemRestNum(goods.itemId) < num) return PlayerInteractiveStatusIdent.HasOwned;
        if (!MyBag.CheckItemOwned(goods.itemId) && !MyBag.HasFreeSlot()) return PlayerInteractiveStatusIdent.BagHasFull;
        return PlayerInteractiveStatusIdent.OK;
    }

    /// <summary>Whether one free piece of the item would fit the bag now (see <see cref="CheckGoodsRoom(GoodsData, int)"/>).</summary>
    public PlayerInteractiveStatusIdent CheckGoodsRoom(int itemId) => CheckGoodsRoom(FreeOffer(itemId, false), 1);

    /// <summary>One piece of the item for nothing, through the buying path (put on at once when asked and wearable).</summary>
    public PlayerInteractiveStatusIdent GiveGoods(int itemId, bool isUsingImmediately) =>
        BuyGoods(FreeOffer(itemId, isUsingImmediately), 1);

    /// <summary>The free offer of one item; its type is the catalogue's, so a wearable gift is worn.</summary>
    public GoodsData FreeOffer(int itemId, bool isUsingImmediately) => new()
    {
        itemId = itemId,
        index = 0,
        goodsType = (int)(MyBag.getItemData(itemId)?.type ?? ItemTypeIdent.NoItemType),
        isUsingGoods = false,
        isUsingImmediately = isUsingImmediately,
    };

    /// <summary>The grant of an offer whose shortfall a rewarded video covered: one piece is delivered free (a
    /// service on the spot stays a service), and only once it is delivered the money becomes 0. A refusal (the bag
    /// filled up meanwhile) keeps the money and is answered.</summary>
    public PlayerInteractiveStatusIdent GiveGoodsCoveredByVideo(GoodsData goods)
    {
        goods.moneyChange = 0;
        var r = BuyGoods(goods, 1);
        if (r != PlayerInteractiveStatusIdent.OK) return r;
        setPlayerCurrMoney(0);
        RefreshHud();
        return r;
    }

    /// <summary>Sells <paramref name="num"/> pieces for <see cref="GoodsData.moneyChange"/> each. Refused with
    /// <see cref="PlayerInteractiveStatusIdent.NoThisItem"/> unless the bag holds that many (a count below 1:
    /// <see cref="PlayerInteractiveStatusIdent.OutOfRange"/>). Every part that wears the item gets its default back.</summary>
    public PlayerInteractiveStatusIdent SellGoods(GoodsData goods, int num)
    {
        if (num <= 0) return PlayerInteractiveStatusIdent.OutOfRange;
        if (!BagClass.IsItemId(goods.itemId) || MyBag.getBagItemButtonData(goods.itemId).num < num)
            return PlayerInteractiveStatusIdent.NoThisItem;
        var r = setPlayerMoney(goods.moneyChange * num, false);
        if (r != PlayerInteractiveStatusIdent.OK) return r;
        MyBag.delItem(goods.itemId, num);
        for (var part = 0; part < Data.equipmentWearedList.Length; part++)
            if (Data.equipmentWearedList[part].itemId == goods.itemId) UnloadEquipment(part);
        return r;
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

    #endregion

    #region Pick-ups

    /// <summary>A pick-up from the street or the beach: trash money pays its value per piece, anything else enters
    /// the bag (up to the item's limit). The toast "获得：" names the item and the pieces taken.</summary>
    public PlayerInteractiveStatusIdent PickUpObject(int itemId, int trashNum)
    {
        if (trashNum <= 0) return PlayerInteractiveStatusIdent.OutOfRange;
        if (MyBag.getItemData(itemId) is not { } item) return PlayerInteractiveStatusIdent.NoThisItem;
        FindMainUI()?.PlayEffectSound(AudioClipIdent.PickUpTrash);
        var taken = trashNum;
        if (itemId == TrashMoneyItem)
        {
            var r = setPlayerMoney(item.moneyChange * trashNum, false);
            if (r != PlayerInteractiveStatusIdent.OK) return r;
            RefreshHud();
        }
        else
        {
            if (MyBag.CheckItemOwnedMaxNum(itemId)) return PlayerInteractiveStatusIdent.HasOwned;
            taken = Math.Min(trashNum, MyBag.GetItemRestNum(itemId));
            if (!MyBag.addItemMulti(itemId, trashNum)) return PlayerInteractiveStatusIdent.BagHasFull;
        }
        var ui = FindMainUI();
        ui?.NoticeCanvasLite3Show(PickUpNotice(item.name, taken), ui.getItemPicture(itemId));
        return PlayerInteractiveStatusIdent.OK;
    }

    public static string PickUpNotice(string itemName, int num) => "获得：\n" + itemName + " * " + num;

    #endregion

    #region Furniture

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

    public bool placeFurniture(FurnitureTypeIdent furnitureType, int itemId, bool hasOwned, bool save) =>
        placeFurniture((int)furnitureType, itemId, hasOwned, save);

    public bool checkFurnitureHasPlaced(int furnitureType) =>
        furnitureType >= 0 && furnitureType < Data.state.furniturePlacedList.Length && Data.state.furniturePlacedList[furnitureType] > 0;

    public bool checkFurnitureHasPlaced(FurnitureTypeIdent furnitureType) => checkFurnitureHasPlaced((int)furnitureType);

    #endregion

    #region Bag views

    /// <summary>Occupied slots of the bag.</summary>
    public int getItemsNum() => MyBag.getItemNums();

    public ButtonData[] getItemsButtonData(int startIndex, int endIndex) => MyBag.getItemsButtonData(startIndex, endIndex);

    public ButtonData[] getItemsButtonData(int startIndex, int endIndex, ItemTypeIdent type) => MyBag.getItemsButtonData(startIndex, endIndex, type);

    public ButtonData[] getItemsButtonData(int startIndex, int endIndex, string label) => MyBag.getItemsButtonData(startIndex, endIndex, label);

    public ButtonData getBagItemButtonData(int itemId) => MyBag.getBagItemButtonData(itemId);

    public ButtonData getItemButtonData(int itemId) => MyBag.getItemButtonData(itemId);

    public int getItemRestNum(int itemId) => MyBag.GetItemRestNum(itemId);

    public bool hasOwnedGoods(int itemId) => MyBag.CheckItemOwned(itemId);

    public bool hasOwnedGoodsMax(int itemId) => MyBag.CheckItemOwnedMaxNum(itemId);

    public int GetItemMaxOwnedNum(int itemId) => MyBag.getItemData(itemId)?.maxOwnedNum ?? 0;

    public bool DelItem(int itemId, int num) => MyBag.delItem(itemId, num);

    /// <summary>Removes all of the item.</summary>
    public void DropItem(int itemId) => MyBag.dropItem(itemId);

    /// <summary>For a hair (4) or face (5) offer, whether that style is worn now; false for other offers.</summary>
    public bool currentUsingTheUsingGoods(GoodsData data) => (ItemTypeIdent)data.goodsType switch
    {
        ItemTypeIdent.Hair => getCharacterEquipmentItemId(HairPart) == data.itemId,
        ItemTypeIdent.Face => getCharacterEquipmentItemId(FacePart) == data.itemId,
        _ => false,
    };

    /// <summary>The bag's pieces that fit an equipment part, at entries 1 to <paramref name="buttonNum"/>: phones
    /// (part 3), tops (4), trousers (5), bicycles and e-bicycles (6); any other part gives only empty entries.</summary>
    public ButtonData[] getCharacterWaitedWearedEquipmentButtonData(int equipPartIndex, int buttonNum)
    {
        ItemTypeIdent? type = equipPartIndex switch
        {
            PhonePart => ItemTypeIdent.Phone,
            ClothPart => ItemTypeIdent.Cloth,
            PantsPart => ItemTypeIdent.Pants,
            VehiclePart => ItemTypeIdent.Bicycle,
            _ => null,
        };
        if (type is { } t) return MyBag.getItemsTypeButtonData(t, buttonNum);
        var empty = new ButtonData[Math.Max(0, buttonNum)];
        for (var i = 0; i < empty.Length; i++) empty[i] = new ButtonData();
        return empty;
    }

    /// <summary>Vehicles (bicycles and e-bicycles) cannot be used indoors.</summary>
    public bool isGoodCanUseIndoors(int itemId) =>
        MyBag.getItemData(itemId)?.type is not (ItemTypeIdent.Bicycle or ItemTypeIdent.EBicycle);

    #endregion
}
