/*
 * Runs the ways goods change hands against a fresh game world: buying, gifts, purchases covered by
 * a video, selling, picking up and placing furniture. Tests put the bag, money or learned books
 * into a starting state, make the call, then compare the returned status with the money and the
 * number held, so a refusal is also shown to leave them alone. In the table-driven tests the first
 * text column is the failure message for the status check. Sales, gifts and pick-ups count on a
 * new player starting with 100 money.
 */
using Engine.Storage;
using Game.Items;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Player;

public class GoodsTests
{
    /// <summary>
    /// Names the state Prepare builds before a purchase; Nothing matches no case there and leaves
    /// the new player untouched.
    /// </summary>
    public enum Before { Nothing, HoldsMax, BookLearned, BagFull }

    private const int Bread = 20;
    private const int Coke = 32;
    private const int Cloth1 = 3;
    private const int FashionHair = 11;
    private const int DanceBook = 102;
    private const int TrashCans = 26;

    /// <summary>Fills every usable slot with a piece of a different item, leaving <paramref name="keepOut"/> out.</summary>
    internal static void FillBag(MainCharacterControl p, int keepOut)
    {
        // One piece per item id takes a new slot each time without running into an item's own
        // limit. Skipping keepOut matters because an item already in the bag could join its
        // existing pile and would not need a free slot.
        for (var id = 0; id < (int)ItemIdent.EndType && p.MyBag.HasFreeSlot(); id++)
            if (id != keepOut) p.MyBag.addItem(id, 1);
        // Guards the setup: if the catalogue ran out of ids before the slots did, the bag-full
        // cases would prove nothing.
        Assert.False(p.MyBag.HasFreeSlot());
    }

    private static void Prepare(MainCharacterControl p, Before before, int itemId)
    {
        switch (before)
        {
            // Fills up to the item's own limit, which the Coke row expects to be 10.
            case Before.HoldsMax: p.MyBag.addItem(itemId, p.GetItemMaxOwnedNum(itemId)); break;
            case Before.BookLearned: p.setPlayerHasLearnedBook(itemId); break;
            case Before.BagFull: FillBag(p, itemId); break;
        }
    }

    /// <summary>
    /// Prices are negative and per piece: 3 breads at 17.35 cost 52.05, leaving 47.95 of 100. The
    /// rows also pin the order of the checks. The learned book costs 150, more than the player has,
    /// yet the answer is HasLearned, so that check comes before the money check. A price of 105 is
    /// short by 5 and gets the softer refusal; 299 is short by 199 and does not.
    /// </summary>
    [Theory]
    [InlineData("three breads are paid and bagged", Bread, -8, 3, false, Before.Nothing, PlayerInteractiveStatusIdent.OK, "76.00", 3)]
    [InlineData("prices keep their cents", Bread, -17.35, 3, false, Before.Nothing, PlayerInteractiveStatusIdent.OK, "47.95", 3)]
    [InlineData("the whole money buys", Coke, -20, 5, false, Before.Nothing, PlayerInteractiveStatusIdent.OK, "0.00", 5)]
    [InlineData("the item's limit is held", Coke, -5, 1, false, Before.HoldsMax, PlayerInteractiveStatusIdent.HasOwned, "100.00", 10)]
    [InlineData("more than may still be added", Bread, -1, 11, false, Before.Nothing, PlayerInteractiveStatusIdent.HasOwned, "100.00", 0)]
    [InlineData("a learned growth book", DanceBook, -150, 1, false, Before.BookLearned, PlayerInteractiveStatusIdent.HasLearned, "100.00", 0)]
    [InlineData("a new item and no free slot", Bread, -8, 1, false, Before.BagFull, PlayerInteractiveStatusIdent.BagHasFull, "100.00", 0)]
    [InlineData("short by at most a tenth", Bread, -105, 1, false, Before.Nothing, PlayerInteractiveStatusIdent.MoneyBelowTenPercent, "100.00", 0)]
    [InlineData("short by more than a tenth", Cloth1, -299, 1, false, Before.Nothing, PlayerInteractiveStatusIdent.MoneyNotEnough, "100.00", 0)]
    [InlineData("a count of zero", Bread, -8, 0, false, Before.Nothing, PlayerInteractiveStatusIdent.OutOfRange, "100.00", 0)]
    [InlineData("a negative count", Bread, -8, -3, false, Before.Nothing, PlayerInteractiveStatusIdent.OutOfRange, "100.00", 0)]
    [InlineData("a style used on the spot with a full bag", FashionHair, -30, 1, true, Before.BagFull, PlayerInteractiveStatusIdent.OK, "70.00", 0)]
    public void BuyGoods_decides_before_it_pays(string why, int itemId, double price, int num, bool usedOnSpot, Before before,
        PlayerInteractiveStatusIdent expected, string money, int held)
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.setPlayerCurrMoney(100);
        Prepare(p, before, itemId);
        // One column drives both flags, so the style row is applied at once and needs no slot,
        // which is why a full bag does not stop it.
        var offer = new GoodsData { itemId = itemId, moneyChange = price, isUsingGoods = usedOnSpot, isUsingImmediately = usedOnSpot };
        Assert.True(expected == p.BuyGoods(offer, num), why);
        // The fallback "no" cannot equal an amount, so a missing stored value fails here. Storage
        // and the value in memory are compared with the same text to show they agree.
        Assert.Equal(money, PlayerPrefs.GetString(PlayerPrefKeys.PlayerMoney, "no"));
        Assert.Equal(money, MainCharacterControl.MoneyText(p.getPlayerMoney()));
        // An item that is not held must still yield an entry, with a count of 0.
        Assert.Equal(held, p.getBagItemButtonData(itemId).num);
    }

    [Fact]
    public void A_free_wearable_gift_is_worn_by_its_catalogue_type_and_a_refused_gift_says_why()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        // No goods type is passed in, so the body part has to follow from the item id alone.
        Assert.Equal(PlayerInteractiveStatusIdent.OK, game.UI.GiveGood(Cloth1, true, true));
        Assert.Equal(Cloth1, p.getCharacterEquipmentItemId(MainCharacterControl.ClothPart));
        Assert.True(p.hasOwnedGoods(Cloth1));
        Assert.Equal(100, p.getPlayerMoney());

        // The same gift again hits the ownership limit, and the refusal must also reach the player
        // as on-screen text.
        Assert.Equal(PlayerInteractiveStatusIdent.HasOwned, game.UI.GiveGood(Cloth1, true, true));
        Assert.Equal("已经拥有，或持有数量达到上限", game.World.TextAt(UiPaths.MainUI + "/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText));
    }

    /// <summary>
    /// With 95 money and a price of 100 the player is short by 5, which makes the purchase eligible
    /// for the video. Delivery then takes the remaining 95, giving 0.00, but a failed delivery must
    /// leave 95.00. A worn value of -1 means nothing is expected to be put on.
    /// </summary>
    [Theory]
    [InlineData("goods", Bread, false, false, PlayerInteractiveStatusIdent.OK, "0.00", 1, -1)]
    [InlineData("clothes put on", Cloth1, false, true, PlayerInteractiveStatusIdent.OK, "0.00", 1, Cloth1)]
    [InlineData("a hair style stays a service", FashionHair, true, true, PlayerInteractiveStatusIdent.OK, "0.00", 0, FashionHair)]
    [InlineData("the bag filled up meanwhile", Bread, false, false, PlayerInteractiveStatusIdent.BagHasFull, "95.00", 0, -1)]
    public void A_purchase_covered_by_a_video_zeroes_the_money_only_once_delivered(string why, int itemId, bool usedOnSpot, bool putOn,
        PlayerInteractiveStatusIdent expected, string money, int held, int worn)
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.setPlayerCurrMoney(95);
        var offer = new GoodsData { itemId = itemId, moneyChange = -100, isUsingGoods = usedOnSpot, isUsingImmediately = putOn };
        Assert.Equal(PlayerInteractiveStatusIdent.MoneyBelowTenPercent, p.BuyGoods(offer, 1));
        // The bag is filled after BuyGoods has answered, so the first answer is still about money
        // and the lack of space shows up only at delivery.
        if (expected == PlayerInteractiveStatusIdent.BagHasFull) FillBag(p, itemId);

        Assert.True(expected == game.UI.GiveGoodCoveredByVideo(offer), why);
        if (expected != PlayerInteractiveStatusIdent.OK)
            Assert.Equal("背包满啦！", game.World.TextAt(UiPaths.MainUI + "/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText));
        Assert.Equal(money, PlayerPrefs.GetString(PlayerPrefKeys.PlayerMoney, "no"));
        // The hair style row expects 0 held although it was delivered, because a service is
        // applied to the player and not bagged.
        Assert.Equal(held, p.getBagItemButtonData(itemId).num);
        if (worn >= 0) Assert.True(p.isGoodsUsing(worn));
    }

    [Theory]
    [InlineData("sells what it holds", 5, 3, PlayerInteractiveStatusIdent.OK, 2)]
    [InlineData("sells everything", 3, 3, PlayerInteractiveStatusIdent.OK, 0)]
    [InlineData("more than it holds", 2, 3, PlayerInteractiveStatusIdent.NoThisItem, 2)]
    [InlineData("nothing held", 0, 1, PlayerInteractiveStatusIdent.NoThisItem, 0)]
    [InlineData("a count of zero", 5, 0, PlayerInteractiveStatusIdent.OutOfRange, 5)]
    public void SellGoods_pays_only_for_what_the_bag_holds(string why, int held, int num, PlayerInteractiveStatusIdent expected, int left)
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        if (held > 0) p.MyBag.addItem(TrashCans, held);
        // The item data must be available even in the row where none is held, since the price is
        // read from it.
        var unit = p.MyBag.getItemData(TrashCans)!.moneyChange;
        // The price is a float widened to double, which is not equal to the double 0.8, so the
        // expected value takes the same cast.
        Assert.Equal((double)0.8f, unit);
        Assert.True(expected == p.SellGoods(new GoodsData { itemId = TrashCans, moneyChange = unit }, num), why);
        // Uses the widened price as well, because the money is compared without a tolerance; a
        // refused sale pays 0.
        var paid = expected == PlayerInteractiveStatusIdent.OK ? num * unit : 0;
        Assert.Equal(100 + paid, p.getPlayerMoney());
        Assert.Equal(left, p.getBagItemButtonData(TrashCans).num);
    }

    [Fact]
    public void Selling_worn_clothes_puts_the_default_back_on()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        Assert.Equal(PlayerInteractiveStatusIdent.OK, p.GiveGoods(Cloth1, true));
        Assert.Equal(Cloth1, p.getCharacterEquipmentItemId(MainCharacterControl.ClothPart));
        // The only piece is sold while worn, so the sale has to clear the equipment slot too;
        // otherwise the player would go on wearing something no longer owned.
        Assert.Equal(PlayerInteractiveStatusIdent.OK, p.SellGoods(new GoodsData { itemId = Cloth1, moneyChange = 100 }, 1));
        // Item 0 is the default for this part. The 200 below is the starting 100 plus the sale
        // price of 100.
        Assert.Equal(0, p.getCharacterEquipmentItemId(MainCharacterControl.ClothPart));
        Assert.Equal(200, p.getPlayerMoney());
        Assert.False(p.hasOwnedGoods(Cloth1));
    }

    /// <summary>
    /// With 998 cans held and a limit of 1000, picking up 5 takes 2, and the notice must name 2 and
    /// not 5. Found money turns into 1 per piece, so 3 pieces make 103. A null notice means the
    /// pick-up was refused and no toast may appear.
    /// </summary>
    [Theory]
    [InlineData("found money pays per piece", (int)ItemIdent.TrashMoney, 3, 0, PlayerInteractiveStatusIdent.OK, 103, 0, "获得：\n捡到的零钱 * 3")]
    [InlineData("cans enter the bag", TrashCans, 5, 0, PlayerInteractiveStatusIdent.OK, 100, 5, "获得：\n垃圾易拉罐 * 5")]
    [InlineData("only what fits the limit is taken", TrashCans, 5, 998, PlayerInteractiveStatusIdent.OK, 100, 1000, "获得：\n垃圾易拉罐 * 2")]
    [InlineData("the limit is held", TrashCans, 1, 1000, PlayerInteractiveStatusIdent.HasOwned, 100, 1000, null)]
    [InlineData("no piece", TrashCans, 0, 0, PlayerInteractiveStatusIdent.OutOfRange, 100, 0, null)]
    [InlineData("no such item", 106, 1, 0, PlayerInteractiveStatusIdent.NoThisItem, 100, 0, null)]
    public void PickUpObject_pays_or_bags_and_names_what_was_taken(string why, int itemId, int num, int held,
        PlayerInteractiveStatusIdent expected, double money, int heldAfter, string? notice)
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        if (held > 0) p.MyBag.addItem(itemId, held);
        Assert.True(expected == p.PickUpObject(itemId, num), why);
        Assert.Equal(money, p.getPlayerMoney());
        Assert.Equal(heldAfter, p.getBagItemButtonData(itemId).num);
        // Found money goes straight to the balance, so it must not be left behind as an item.
        if (itemId == (int)ItemIdent.TrashMoney) Assert.False(p.hasOwnedGoods(itemId));
        var toast = UiPaths.MainUI + "/" + UiPaths.NoticeCanvasLite3;
        if (notice is null)
        {
            // A refusal ends the test here, before the checks on notice text and sound that belong
            // to a successful pick-up.
            Assert.False(game.World.IsShown(toast));
            return;
        }
        Assert.Equal(notice, game.World.TextAt(toast + "/" + UiPaths.ItemToastText));
        Assert.Contains(AudioClipIdent.PickUpTrash, game.UI.EffectSoundsPlayed);
    }

    [Fact]
    public void A_pick_up_with_a_full_bag_is_refused()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        // Cans are kept out of the filled bag, so picking them up would need a new slot.
        FillBag(p, TrashCans);
        Assert.Equal(PlayerInteractiveStatusIdent.BagHasFull, p.PickUpObject(TrashCans, 2));
        Assert.False(p.hasOwnedGoods(TrashCans));
    }

    [Fact]
    public void Furniture_is_placed_from_the_bag_or_as_already_owned()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        const int bed = 35;
        // The third argument tells whether the piece counts as already owned. With false it must
        // come from the bag, which is still empty of beds, so nothing is placed.
        Assert.False(p.placeFurniture(FurnitureTypeIdent.Bed, bed, false, true));
        Assert.False(p.checkFurnitureHasPlaced(FurnitureTypeIdent.Bed));
        p.MyBag.addItem(bed, 2);
        Assert.True(p.placeFurniture(FurnitureTypeIdent.Bed, bed, false, true));
        Assert.True(p.checkFurnitureHasPlaced(FurnitureTypeIdent.Bed));
        // Placing took one of the two beds out of the bag.
        Assert.Equal(1, p.getBagItemButtonData(bed).num);
        // With true no bag stock is needed: item 17 was never added, yet it is placed.
        Assert.True(p.placeFurniture(FurnitureTypeIdent.CatBed, 17, true, true));
        Assert.Equal(17, p.Data.state.furniturePlacedList[(int)FurnitureTypeIdent.CatBed]);
        // Goes through the overload that takes a plain number. A type beyond the last one is
        // refused rather than used as an index into the placed list.
        Assert.False(p.placeFurniture((int)FurnitureTypeIdent.EndFurniture + 100, bed, true, true));
    }

    /// <summary>
    /// The item id has to match what is worn on the part the goods type selects: 11 is worn as
    /// hair, so it matches under type 4 but not under type 1. The face row holds although only the
    /// hair is set, so a new player's face counts as item 12.
    /// </summary>
    [Theory]
    [InlineData(4, FashionHair, true)]
    [InlineData(4, 9, false)]
    [InlineData(5, 12, true)]
    [InlineData(1, FashionHair, false)]
    public void A_hair_or_face_offer_knows_whether_it_is_worn(int goodsType, int itemId, bool expected)
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.SetPlayerHair(FashionHair);
        Assert.Equal(expected, p.currentUsingTheUsingGoods(new GoodsData { itemId = itemId, goodsType = goodsType }));
    }
}
