/*
 * Fills the canvases of the city's shops and food stalls from fixed texts and the offer tables of
 * PlaceMenuOffers. EntranceMenu writes the greeting and binds the option buttons, which open a
 * goods canvas through EnterCanvas; the cats' visit is the one option that is carried out on the
 * entrance menu itself. The goods builders call GoodsBuyCommonSet first and then put entry i of
 * their table on button i + 1, so the order of a table is the order of its buttons. They differ
 * mainly in the setter that binds a button: one for meals, one for goods with an effect text, one
 * for styles.
 */
using Engine.Core;
using Game.Player;
using static Game.UI.PlaceMenuOffers;

namespace Game.UI;

// The menus of the city's small shops and food stalls, rebuilt every time their canvas id is shown: entrance menus
// on "CanvasType1" lead into goods menus on "CanvasBuyGoods" (layout 1), whose buttons do the paying.
public partial class UIManager
{
    public const string BicycleShopText = "自行车店：本店各种型号自行车都有，欢迎选购！";
    public const string ElectricBicycleShopText = "军宜电动：骑上它，去兜风，这座城市尽收眼中，做风一样的男子！";
    public const string ClothShopText = "服装店：欢迎光品，本店时尚服饰应有尽有！";
    public const string BarberShopText = "理发店：帅哥烫头吗？";
    public const string FaceLiftShopText = "整形店：变帅变美看这里";
    public const string FriedChickenShopText = "炸鸡店：人生的意义就是来店里整点炸鸡！\n进店里来看看，必须有好果子吃！";
    public const string PetShopText = "猫咖：喵呜之家欢迎您光临，多种可爱猫咪等待您来抚摸。";

    /// <summary>
    /// The 58 is only label text: PlayWithCats passes no price to UseFacility, so a change here
    /// does not change what is charged.
    /// </summary>
    public const string PlayWithCatsLabel = "撸猫(58块)";
    public const string CatsPlayedTodayToast = "今天已经和猫猫玩过了，明天再来！";
    public const string CatsPlayedToast = "和可爱的猫咪玩耍，心情舒畅了许多!";
    /// <summary>
    /// Fixed text, not read from the player: the one hour has to agree with UseTime(1) in
    /// PlayWithCats, and a change to the other effects must be repeated here. It ends with a line
    /// break because PlayWithCats appends the charm line.
    /// </summary>
    public const string CatsPlayedSummary =
        "用时：1小时\n<color=#FF8900>体力-15</color>\n<color=#00B7FF>健康-2</color>\n<color=#FF3300>心情+20</color>\n";

    private const string EntranceText = "BackgroundImage/InteractiveText";
    /// <summary>
    /// A prefix: EntranceMenu appends the option's number, so option 2 becomes
    /// "BackgroundImage/ButtonsLayout/Button2".
    /// </summary>
    private const string EntranceOption = "BackgroundImage/ButtonsLayout/Button";

    #region Entrance menus

    public void CanvasBicycleShopUpdate(GameObject canvas) =>
        EntranceMenu(canvas, BicycleShopText, (1, "进店看车", () => EnterCanvas(CanvasTypeIdent.CanvasBicycleShopBuy)));

    public void CanvasElectricBicycleShopUpdate(GameObject canvas) =>
        EntranceMenu(canvas, ElectricBicycleShopText, (1, "进店看车", () => EnterCanvas(CanvasTypeIdent.CanvasElectricBicycleShopBuy)));

    public void CanvasClothShopUpdate(GameObject canvas) =>
        EntranceMenu(canvas, ClothShopText, (1, "买衣服", () => EnterCanvas(CanvasTypeIdent.CanvasClothShopBuy)));

    public void CanvasBarberShopUpdate(GameObject canvas) =>
        EntranceMenu(canvas, BarberShopText, (1, "理发", () => EnterCanvas(CanvasTypeIdent.CanvasBarberShopBuy)));

    public void CanvasFaceLiftShopUpdate(GameObject canvas) =>
        EntranceMenu(canvas, FaceLiftShopText, (1, "改头换面", () => EnterCanvas(CanvasTypeIdent.CanvasFaceLiftShopBuy)));

    public void CanvasFriedChickenShopUpdate(GameObject canvas) =>
        EntranceMenu(canvas, FriedChickenShopText, (1, "吃东西", () => EnterCanvas(CanvasTypeIdent.CanvasFriedChickenShopBuy)));

    /// <summary>
    /// The numbers choose the buttons, not the order of the list: the goods sit on Button1 and the
    /// cats on Button2, though the cats are bound first.
    /// </summary>
    public void CanvasPetShopUpdate(GameObject canvas) =>
        EntranceMenu(canvas, PetShopText, (2, PlayWithCatsLabel, PlayWithCats), (1, "猫猫用品", () => EnterCanvas(CanvasTypeIdent.CanvasPetShopBuy)));

    /// <summary>
    /// Shows and binds only the buttons numbered in the options; the others stay as
    /// CanvasType1CommonSet leaves them.
    /// </summary>
    private void EntranceMenu(GameObject canvas, string text, params (int Button, string Label, Action Action)[] options)
    {
        UIUtils.TextSetText(canvas, EntranceText, text);
        CanvasType1CommonSet(canvas);
        // The frame drops the mask; a shop's menu keeps it like every other menu, so the HUD and the doors
        // behind it stay out of reach while it is open.
        showMask();
        foreach (var (button, label, action) in options)
        {
            UIUtils.GObjSetActive(canvas, EntranceOption + button, true);
            UIUtils.ButtonSet(canvas, EntranceOption + button, null, label, action);
        }
    }

    /// <summary>Plays with the cats once a day for 58: a refused payment is toasted and nothing follows; a second
    /// visit the same day costs nothing and leaves the menu open.</summary>
    private void PlayWithCats()
    {
        if (Player is null) return;
        var r = Player.UseFacility(FacilityIdent.PlayWithCats, false);
        // IsUsing stands for a visit already made today. It is tested before the general refusal,
        // which would toast the status itself instead of the cats' own text.
        if (r == PlayerInteractiveStatusIdent.IsUsing)
        {
            NoticeCanvasLite1Show(CatsPlayedTodayToast);
            return;
        }
        // Leaving here, before UseTime, keeps a refused visit from costing an hour, and the menu
        // stays open for another choice.
        if (r != PlayerInteractiveStatusIdent.OK)
        {
            NoticeCanvasLite1Show(r);
            return;
        }
        NoticeCanvasLite1Show(CatsPlayedToast);
        GameController?.UseTime(1);
        // The charm gain is read only after UseFacility has answered OK; a value of 3 adds the
        // line "魅力+3" under the fixed summary.
        CanvasInfo2Show(CatsPlayedSummary + "<color=#FF66CC>魅力+" + Player.facilityAttrAddLast + "</color>\n");
        CloseAllCanvas();
    }

    #endregion

    #region Goods menus

    public void CanvasRestaurantUpdate(GameObject canvas) => FoodMenu(canvas, Restaurant);

    public void CanvasFriedRicePeddlerUpdate(GameObject canvas) => FoodMenu(canvas, FriedRicePeddler);

    public void CanvasLambSkewersPeddlerUpdate(GameObject canvas) => FoodMenu(canvas, LambSkewersPeddler);

    public void CanvasFriedChickenShopBuyUpdate(GameObject canvas) => FoodMenu(canvas, FriedChickenShop);

    public void CanvasLiangPiShopUpdate(GameObject canvas) => FoodMenu(canvas, LiangPiShop);

    public void CanvasJiaminHYZEShopUpdate(GameObject canvas) => FoodMenu(canvas, JiaMingHYZE);

    public void CanvasHospitalBuyUpdate(GameObject canvas) => BagGoodsMenu(canvas, HospitalBuy);

    public void CanvasBicycleShopBuyUpdate(GameObject canvas) => BagGoodsMenu(canvas, BicycleShopBuy);

    public void CanvasClothShopBuyUpdate(GameObject canvas) => BagGoodsMenu(canvas, ClothShopBuy);

    public void CanvasPetShopBuyUpdate(GameObject canvas) => BagGoodsMenu(canvas, PetShopBuy);

    public void CanvasSportEquipmentUpdate(GameObject canvas) => BagGoodsMenu(canvas, SportEquipment);

    public void CanvasElectricBicycleShopBuyUpdate(GameObject canvas)
    {
        GoodsBuyCommonSet(canvas, "", 1);
        for (var i = 0; i < ElectricBicycleShopBuy.Length; i++)
        {
            // The table holds only the item and its effect text; the goods data is looked up by
            // item id each time the menu is built.
            var (item, effect) = ElectricBicycleShopBuy[i];
            GoodsButtonSet(canvas, GoodsButtonPath(i + 1), SetGoodsShopBtData((int)item, true), effect, 1);
        }
    }

    public void CanvasConvenienceStoreUpdate(GameObject canvas)
    {
        GoodsBuyCommonSet(canvas, "", 1);
        for (var i = 0; i < ConvenienceStore.Length; i++)
        {
            // This table holds bare item ids, so the description is made from the looked-up offer
            // instead of being written beside it.
            var offer = SetGoodsShopBtData((int)ConvenienceStore[i], false);
            GoodsButtonSet(canvas, GoodsButtonPath(i + 1), offer, MakeGoodsDataDesc(offer), 1);
        }
    }

    public void CanvasBarberShopBuyUpdate(GameObject canvas) => StyleMenu(canvas, BarberShopBuy);

    public void CanvasFaceLiftShopBuyUpdate(GameObject canvas) => StyleMenu(canvas, FaceLiftShopBuy);

    /// <summary>Path of goods button <paramref name="n"/> (from 1) of the goods menu.</summary>
    public static string GoodsButtonPath(int n) => GoodsParentLayout1 + "/Button" + n;

    private void FoodMenu(GameObject canvas, GoodsData[] meals)
    {
        // The 1 picks the layout and has to match GoodsParentLayout1, on which GoodsButtonPath
        // builds; with another layout the buttons would be bound under the wrong parent.
        GoodsBuyCommonSet(canvas, "", 1);
        for (var i = 0; i < meals.Length; i++) FoodsButtonSet(canvas, GoodsButtonPath(i + 1), meals[i]);
    }

    /// <summary>
    /// Unlike a meal, each offer carries its effect text beside the goods data, and both are handed
    /// to the button.
    /// </summary>
    private void BagGoodsMenu(GameObject canvas, Offer[] offers)
    {
        GoodsBuyCommonSet(canvas, "", 1);
        for (var i = 0; i < offers.Length; i++) GoodsButtonSet(canvas, GoodsButtonPath(i + 1), offers[i].Goods, offers[i].Effect, 1);
    }

    private void StyleMenu(GameObject canvas, GoodsData[] styles)
    {
        GoodsBuyCommonSet(canvas, "", 1);
        // Styles have a setter of their own and an empty last text, where bag goods pass their
        // effect.
        for (var i = 0; i < styles.Length; i++) TheUsingGoodsButtonSet(canvas, GoodsButtonPath(i + 1), styles[i], "");
    }

    #endregion
}
