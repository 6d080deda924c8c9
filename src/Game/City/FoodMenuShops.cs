using Engine.Core;
using Game.Core;
using Game.Core.Interaction;
using Game.Items;
using Game.UI;

namespace Game.City;

/// <summary>The fixed food menus of the drinks shop, the burger shop and the rice and noodle restaurant: meals
/// eaten at once, filled into buttons 1 to 5 of a buy-goods canvas in table order.</summary>
public static class FoodMenus
{
    /// <summary>A meal offer written in full: eaten on the spot, no mood change, the price as a negative change.</summary>
    public static GoodsData Food(string name, IconTypeIdent icon, int satiety, int healthy, float price) => new()
    {
        goodsType = (int)ItemTypeIdent.Food, itemId = 0, index = 0, name = name, label = "", description = "",
        iconId = (int)icon, satietyChange = satiety, healthyChange = healthy, moodChange = 0,
        isUsingGoods = false, isUsingImmediately = false, moneyChange = -price,
    };

    public static readonly GoodsData[] Bingxmc =
    [
        Food("超鲜柠檬水", IconTypeIdent.Chaoxianningmengshui, 10, 2, 8),
        Food("蜜桃乌龙茶", IconTypeIdent.Mitaowulongcha, 10, 3, 12),
        Food("黄桃多多", IconTypeIdent.Huangtaoduoduo, 15, 2, 11),
        Food("葡萄桑葚大满贯", IconTypeIdent.Putaosangshendamanguan, 10, 3, 11),
        Food("蓝莓树莓双莓联动", IconTypeIdent.Lanmeishumeishuangmeiliandong, 10, 3, 13),
    ];

    public static readonly GoodsData[] Maidelao =
    [
        Food("番茄芝士牛肉汉堡", IconTypeIdent.Fanqiezhishiniurouhanbao, 80, -2, 33),
        Food("巨香鸡腿堡", IconTypeIdent.Juxiangjituibao, 60, -2, 25.5f),
        Food("冰海鳕鱼堡", IconTypeIdent.Binghaixueyubao, 70, 1, 26.5f),
        Food("薯条", IconTypeIdent.Shutiao, 20, -1, 15.5f),
        Food("迈大鸡翅", IconTypeIdent.Maidajichi, 30, -1, 16),
    ];

    public static readonly GoodsData[] Miancjf =
    [
        Food("肥牛石锅拌饭", IconTypeIdent.Feiniushiguobanfan, 100, -2, 38),
        Food("火鸡面", IconTypeIdent.Huojimian, 50, -1, 15),
        Food("招牌冷面", IconTypeIdent.Zhaopailengmian, 70, -2, 24),
        Food("铁板鱿鱼饭", IconTypeIdent.Tiebanyouyufan, 80, -3, 30),
        Food("金枪鱼海苔拌饭", IconTypeIdent.Jinqiangyuhaitaibanfan, 80, -3, 33),
    ];

    /// <summary>Prepares the canvas (layout 1, no title) and fills one food button per offer.</summary>
    public static void Fill(UIManager ui, GameObject canvas, GoodsData[] menu)
    {
        ui.GoodsBuyCommonSet(canvas, "", 1);
        for (var i = 0; i < menu.Length; i++)
            ui.FoodsButtonSet(canvas, GoodsShopBaseClass.GoodsButtonPathPrefix + (i + 1), menu[i]);
    }

    internal static UIManager? FindUi() => GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
}

/// <summary>The drinks shop: the builder of its canvas, registered on its first frame.</summary>
public class BingxmcShop : Behaviour
{
    public UIManager? MainUI;

    protected override void Start()
    {
        MainUI = FoodMenus.FindUi();
        MainUI?.CanvasListRegister(CanvasTypeIdent.CanvasBingXuemichengShop, CanvasBingXuemichengShopUpdate);
    }

    public void CanvasBingXuemichengShopUpdate(GameObject canvas)
    {
        if (MainUI is not null) FoodMenus.Fill(MainUI, canvas, FoodMenus.Bingxmc);
    }
}

/// <summary>The rice and noodle restaurant: the builder of its canvas, registered on its first frame.</summary>
public class MiancjfRestaurantControl : Behaviour
{
    public UIManager? MainUI;

    protected override void Start()
    {
        MainUI = FoodMenus.FindUi();
        MainUI?.CanvasListRegister(CanvasTypeIdent.CanvasMiancunjiangfanRestaurant, CanvasMianRestaurantUpdate);
    }

    public void CanvasMianRestaurantUpdate(GameObject canvas)
    {
        if (MainUI is not null) FoodMenus.Fill(MainUI, canvas, FoodMenus.Miancjf);
    }
}

/// <summary>The burger shop: its door's button fills the shared buy-goods canvas and enters it.</summary>
public class MaidelaoShopControl : InteractiveObject
{
    protected override void Awake() => InteractiveCanvasInitFunc(MaidelaoShopUpdate);

    public void MaidelaoShopUpdate()
    {
        if (MainUI?.GetCanvas(CanvasTypeIdent.CanvasBuyGoods) is not { } canvas) return;
        FoodMenus.Fill(MainUI, canvas, FoodMenus.Maidelao);
        MainUI.ShowCanvas(CanvasTypeIdent.CanvasBuyGoods);
    }
}
