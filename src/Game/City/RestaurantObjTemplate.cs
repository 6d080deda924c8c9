using Engine;
using Engine.Core;
using Game.Core.Interaction;
using Game.Items;
using Game.UI;

namespace Game.City;

/// <summary>A food counter: meals that change satiety and health for a price, read from its configuration file
/// (else from the meals set on it) at every tap; with no usable data it serves the five default set meals.</summary>
public class RestaurantObjTemplate : InteractiveObject
{
    private static readonly Logger BuildingLog = Log.For("building");

    /// <summary>Pictures of the meals; entry 0 is not used by a meal without its own index.</summary>
    public List<string?>? FoodIconList = new();
    public List<RestaurantFoodConfig?>? foodConfigList = new();
    public ConfigTextAsset? foodConfigTextAsset;

    private static readonly Lazy<IReadOnlyList<RestaurantFoodConfig>> Defaults = new(() =>
    [
        Meal("两素配米饭", 1, 60, 1, -12),
        Meal("一荤一素配米饭", 2, 60, 2, -13),
        Meal("一荤两素配米饭", 3, 70, 3, -15),
        Meal("两荤两素配米饭", 4, 70, 3, -16),
        Meal("全家福配米饭", 5, 100, 6, -28),
    ]);

    /// <summary>The five set meals every counter without usable data serves (shared; never changed).</summary>
    public static IReadOnlyList<RestaurantFoodConfig> DefaultFoodConfigList => Defaults.Value;

    private static RestaurantFoodConfig Meal(string name, int iconIndex, int satiety, int healthy, float money) =>
        new() { name = name, iconIndex = iconIndex, satietyChange = satiety, healthyChange = healthy, moneyChange = money };

    protected override void Awake() => InteractiveCanvasInitFunc(RestaurantOrderUpdate);

    /// <summary>The file's valid meals (else the defaults, warned); without a file the meals set on the counter
    /// (else the defaults).</summary>
    public IReadOnlyList<RestaurantFoodConfig> GetFoodConfigList()
    {
        if (foodConfigTextAsset is not null)
        {
            var parsed = BuildingConfigFiles.Parse<RestaurantFoodConfigFileData>(foodConfigTextAsset, message =>
                BuildingLog.Warn(gameObject.name + " parse restaurant food config failed: " + foodConfigTextAsset.name + ", " + message));
            var fromFile = FilterValidConfigs(parsed?.foodConfigList);
            if (fromFile.Count > 0) return fromFile;
            BuildingLog.Warn(gameObject.name + " use default food config because file is invalid: " + foodConfigTextAsset.name + ".");
            return DefaultFoodConfigList;
        }
        var edited = FilterValidConfigs(foodConfigList);
        return edited.Count > 0 ? edited : DefaultFoodConfigList;
    }

    public static List<RestaurantFoodConfig> FilterValidConfigs(List<RestaurantFoodConfig?>? list) =>
        list is null ? [] : list.Where(c => c is not null && !string.IsNullOrEmpty(c.name)).Select(c => c!).ToList();

    /// <summary>The meal's own picture, else the food icon at its index (its position plus 1 when negative).</summary>
    public string? ResolveFoodIcon(RestaurantFoodConfig cfg, int i)
    {
        if (cfg.icon is not null) return cfg.icon;
        if (FoodIconList is null) return null;
        var index = cfg.iconIndex >= 0 ? cfg.iconIndex : i + 1;
        return index < FoodIconList.Count ? FoodIconList[index] : null;
    }

    /// <summary>Fills the buy-goods canvas with the meals and opens it; stops with a warning when the canvas or its
    /// goods panel is missing.</summary>
    public void RestaurantOrderUpdate()
    {
        var canvas = MainUI?.GetCanvas(CanvasTypeIdent.CanvasBuyGoods);
        if (MainUI is null || canvas is null)
        {
            BuildingLog.Warn(gameObject.name + " RestaurantOrderUpdate failed: CanvasBuyGoods is null.");
            return;
        }
        var root = UIUtils.FindChild(canvas, GoodsShopBaseClass.GoodsButtonRootPath);
        if (root is null)
        {
            BuildingLog.Warn(gameObject.name + " RestaurantOrderUpdate failed: GoodBackImage not found.");
            return;
        }
        MainUI.GoodsBuyCommonSet(canvas, "", 1);
        var meals = GetFoodConfigList();
        var n = meals.Count;
        if (root.transform.childCount < n)
        {
            n = root.transform.childCount;
            BuildingLog.Warn(gameObject.name + " food config count exceeds button count, truncated to " + n + ".");
        }
        for (var i = 0; i < n; i++)
        {
            var cfg = meals[i];
            var icon = ResolveFoodIcon(cfg, i);
            if (icon is null) BuildingLog.Warn(gameObject.name + " food icon is missing: " + cfg.name + " (index " + i + ").");
            var offer = new GoodsData
            {
                goodsType = (int)ItemTypeIdent.Food, itemId = 0, name = cfg.name,
                icon = icon ?? MainUI.getIconPicture(0),
                satietyChange = cfg.satietyChange, healthyChange = cfg.healthyChange, moodChange = 0,
                moneyChange = cfg.moneyChange,
            };
            MainUI.FoodsButtonSet(canvas, GoodsShopBaseClass.GoodsButtonPathPrefix + (i + 1), offer);
        }
        MainUI.ShowCanvas(CanvasTypeIdent.CanvasBuyGoods);
    }
}
