/*
 * Holds the shop and stall tables as static arrays, built once when the type is initialised. Meal,
 * Goods and Style turn one compact row into a GoodsData, differing in which fields they set, and
 * Goods also pairs it with the effect line for the button. All three store the price as a negative
 * moneyChange, so a row written with 22 carries -22. The two catalogue lists hold item ids instead
 * and carry no price. The arrays are shared by every reader, and readonly protects only the
 * reference, so writing to an element changes the offer for all of them.
 */
using Game.Items;

namespace Game.UI;

/// <summary>The fixed lists of the city's small shops and food stalls: meals eaten on the spot, goods kept in the
/// bag, goods taken from the item catalogue, and hair and face styles.</summary>
/// <remarks>Prices are single-precision amounts widened to doubles, as the game charges them (36.8 is charged as
/// a little below 36.8). The clothes shop charges its own table, where two rows differ from the catalogue
/// (the grey trousers 433, the braces top 533).</remarks>
public static class PlaceMenuOffers
{
    /// <summary>A goods offer with the effect line its button shows.</summary>
    public readonly record struct Offer(GoodsData Goods, string Effect);

    #region Meals

    /// <summary>
    /// The numbers in a meal row are satiety, health and price, in that order. The first row gives
    /// satietyChange 100, healthyChange -4 and moneyChange -22. Satiety and health are both ints,
    /// so swapping them still compiles.
    /// </summary>
    public static readonly GoodsData[] Restaurant =
    [
        Meal("鱼香肉丝盖饭", IconTypeIdent.YXRSGaiFanIcon, 100, -4, 22),
        Meal("宫保鸡丁盖饭", IconTypeIdent.GBJDGaiFanIcon, 100, -4, 23),
        Meal("木须肉盖饭", IconTypeIdent.MXRGaiFanIcon, 100, -4, 22),
    ];

    public static readonly GoodsData[] FriedRicePeddler =
    [
        Meal("蛋炒饭", IconTypeIdent.DanChaoFanIcon, 80, -5, 18),
        Meal("炒面", IconTypeIdent.ChaoMianIcon, 80, -5, 17),
        Meal("炒河粉", IconTypeIdent.ChaoHeFenIcon, 80, -5, 18),
    ];

    /// <summary>
    /// The three sizes scale exactly from one skewer (8, -1, 3): five give 40, -5, 15 and ten give
    /// 80, -10, 30. Change the rows together to keep larger portions free of a discount or penalty.
    /// </summary>
    public static readonly GoodsData[] LambSkewersPeddler =
    [
        Meal("羊肉串 1串", IconTypeIdent.YangRouChuan1chuan, 8, -1, 3),
        Meal("羊肉串 5串", IconTypeIdent.YangRouChuan5chuan, 40, -5, 15),
        Meal("羊肉串 10串", IconTypeIdent.YangRouChuan10chuan, 80, -10, 30),
    ];

    /// <summary>
    /// The 36.8f row is the only fractional price in these tables; whole prices of this size
    /// survive the widening to double exactly.
    /// </summary>
    public static readonly GoodsData[] FriedChickenShop =
    [
        Meal("招牌无骨炸鸡年糕套餐", IconTypeIdent.WuGuZhaJiNianGaoIcon, 80, -7, 36.8f),
        Meal("香酥大鸡排", IconTypeIdent.XiangSuDaJiPaiIcon, 50, -6, 19),
        Meal("雪碧", IconTypeIdent.XueBiIcon, 15, -3, 8),
    ];

    public static readonly GoodsData[] LiangPiShop =
    [
        Meal("招牌特色凉皮", IconTypeIdent.LiangPi, 70, -5, 16),
        Meal("热米皮", IconTypeIdent.MiPi, 70, -5, 17),
        Meal("肉夹馍", IconTypeIdent.RouJiaMo, 40, -3, 8),
        Meal("油泼面", IconTypeIdent.YouPoMian, 80, -6, 23),
    ];

    /// <summary>
    /// Mood is passed by name because it is an optional last parameter; the other meals omit it and
    /// get 0.
    /// </summary>
    public static readonly GoodsData[] JiaMingHYZE =
    [
        Meal("招牌火焰醉鹅套餐", IconTypeIdent.JiaMingHYZE, 100, -1, 169, mood: 10),
    ];

    #endregion

    #region Goods kept in the bag

    /// <summary>
    /// The effect line is display text only. Goods stores no health change, so editing the +3 here
    /// alters what the button says and nothing in the GoodsData.
    /// </summary>
    public static readonly Offer[] HospitalBuy =
    [
        Goods(ItemIdent.Melatonin, "褪黑素", ItemTypeIdent.Melatonin, IconTypeIdent.Melatonin, false, 80, "当天睡觉健康+3"),
    ];

    public static readonly Offer[] BicycleShopBuy =
    [
        Goods(ItemIdent.Bicycle1, "基础款自行车", ItemTypeIdent.Bicycle, IconTypeIdent.Bicycle1, true, 2500, "移速+15%"),
    ];

    /// <summary>
    /// Tops and trousers alternate, so each row's ItemTypeIdent must agree with its item: Cloth for
    /// tops, Pants for trousers.
    /// </summary>
    public static readonly Offer[] ClothShopBuy =
    [
        Goods(ItemIdent.Cloth1, "汉堡T恤", ItemTypeIdent.Cloth, IconTypeIdent.ClothUp1, true, 299, ""),
        Goods(ItemIdent.Pants1, "黑色休闲短裤", ItemTypeIdent.Pants, IconTypeIdent.ClothPants1, true, 358, ""),
        Goods(ItemIdent.Cloth2, "椰树长袖上衣", ItemTypeIdent.Cloth, IconTypeIdent.ClothUp2, true, 658, ""),
        Goods(ItemIdent.Pants2, "岩灰色长裤", ItemTypeIdent.Pants, IconTypeIdent.ClothPants2, true, 433, ""),
        Goods(ItemIdent.Cloth3, "背带上衣", ItemTypeIdent.Cloth, IconTypeIdent.ClothUp3, true, 533, ""),
        Goods(ItemIdent.Pants3, "灰色长裤+皮鞋套装", ItemTypeIdent.Pants, IconTypeIdent.ClothPants3, true, 833, ""),
    ];

    public static readonly Offer[] PetShopBuy =
    [
        Goods(ItemIdent.CatBed1, "猫窝", ItemTypeIdent.CatBed, IconTypeIdent.CatBed, false, 899, ""),
        Goods(ItemIdent.CatFood1, "猫粮", ItemTypeIdent.CatFood, IconTypeIdent.CatFood, false, 8, ""),
    ];

    public static readonly Offer[] SportEquipment =
    [
        Goods(ItemIdent.Woliqi, "便携握力器", ItemTypeIdent.SportEquipment, IconTypeIdent.WoliqiIcon, false, 59, ""),
    ];

    #endregion

    #region Goods from the item catalogue

    /// <summary>The e-bicycles, put on at once, with their speed lines.</summary>
    public static readonly (ItemIdent Item, string Effect)[] ElectricBicycleShopBuy =
    [
        (ItemIdent.EBicycle1, "移速+25%"),
        (ItemIdent.EBicycle2, "移速+30%"),
        (ItemIdent.EBicycle3, "移速+35%"),
        (ItemIdent.EBicycle4, "移速+27%"),
        (ItemIdent.EBicycle5, "移速+40%"),
    ];

    /// <summary>The convenience store's goods; each button shows the offer's own effect line.</summary>
    public static readonly ItemIdent[] ConvenienceStore =
    [
        ItemIdent.Bread, ItemIdent.Sausage, ItemIdent.MineralWater, ItemIdent.PotatoChip, ItemIdent.Coke, ItemIdent.InstantNoodles,
    ];

    #endregion

    #region Styles

    /// <summary>
    /// Icon numbers run one behind item numbers: Hair1 uses icon Hair0, and Hair5 uses Hair4. Keep
    /// that offset when adding a row.
    /// </summary>
    public static readonly GoodsData[] BarberShopBuy =
    [
        Style(ItemIdent.Hair1, "青春", ItemTypeIdent.Hair, IconTypeIdent.Hair0, 688),
        Style(ItemIdent.Hair2, "怀旧", ItemTypeIdent.Hair, IconTypeIdent.Hair1, 180),
        Style(ItemIdent.Hair3, "时尚中分", ItemTypeIdent.Hair, IconTypeIdent.Hair2, 1880),
        Style(ItemIdent.Hair4, "荔枝发型", ItemTypeIdent.Hair, IconTypeIdent.Hair3, 1580),
        Style(ItemIdent.Hair5, "清爽短发", ItemTypeIdent.Hair, IconTypeIdent.Hair4, 1680),
    ];

    /// <summary>
    /// Faces follow the same offset as the hair styles, with Face1 on icon Face0.
    /// </summary>
    public static readonly GoodsData[] FaceLiftShopBuy =
    [
        Style(ItemIdent.Face1, "靓仔", ItemTypeIdent.Face, IconTypeIdent.Face0, 1688),
        Style(ItemIdent.Face2, "可爱", ItemTypeIdent.Face, IconTypeIdent.Face1, 2380),
        Style(ItemIdent.Face3, "太过美丽", ItemTypeIdent.Face, IconTypeIdent.Face2, 1780),
        Style(ItemIdent.Face4, "炯炯有神", ItemTypeIdent.Face, IconTypeIdent.Face3, 1780),
        Style(ItemIdent.Face5, "英俊", ItemTypeIdent.Face, IconTypeIdent.Face4, 2780),
    ];

    #endregion

    /// <summary>
    /// Every meal gets itemId 0, so meals cannot be told apart by id, only by fields such as name
    /// or icon. The price arrives as a float and is widened before negation: 36.8f becomes about
    /// -36.7999992.
    /// </summary>
    private static GoodsData Meal(string name, IconTypeIdent icon, int satiety, int healthy, float price, int mood = 0) => new()
    {
        itemId = 0,
        name = name,
        goodsType = (int)ItemTypeIdent.Food,
        iconId = (int)icon,
        satietyChange = satiety,
        healthyChange = healthy,
        moodChange = mood,
        moneyChange = -(double)price,
    };

    /// <summary>
    /// The flag wornAtOnce goes into isUsingImmediately: true for the bicycle and clothes, false
    /// for goods such as cat food. Satiety, health and mood are not set here.
    /// </summary>
    private static Offer Goods(ItemIdent item, string name, ItemTypeIdent type, IconTypeIdent icon, bool wornAtOnce, float price,
        string effect) => new(new GoodsData
    {
        itemId = (int)item,
        name = name,
        goodsType = (int)type,
        iconId = (int)icon,
        isUsingImmediately = wornAtOnce,
        moneyChange = -(double)price,
    }, effect);

    /// <summary>
    /// Styles set both isUsingGoods and isUsingImmediately, whereas Goods sets only the latter, and
    /// they carry no effect line.
    /// </summary>
    private static GoodsData Style(ItemIdent item, string name, ItemTypeIdent type, IconTypeIdent icon, float price) => new()
    {
        itemId = (int)item,
        name = name,
        goodsType = (int)type,
        iconId = (int)icon,
        isUsingGoods = true,
        isUsingImmediately = true,
        moneyChange = -(double)price,
    };
}
