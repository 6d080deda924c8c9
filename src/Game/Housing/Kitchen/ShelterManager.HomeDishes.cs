namespace Game.Housing;

// The home dishes that the kitchen cooks: 24 rows, of which the first 8 are filled. The table is made with the
// shelter manager, so it stands before any kitchen asks for a row.
public partial class ShelterManager
{
    public const int HouseKitchenFoodsCount = 24;

    /// <summary>Pictures of the home dishes by row (set by the scene).</summary>
    public List<string?> KitchenFoodsSpriteList = new(DefaultDishSprites);

    public OptionDataType1[] FoodOpDataList = NewHomeDishTable(null);

    private static readonly OptionDataType1 EmptyDish = new("", "", null, 0, 0, 0, 0);

    /// <summary>Fills the table: rows 0 to 7 with their dishes, the rest empty; each row takes the picture of its
    /// index while the picture list lasts.</summary>
    public void HouseKitchenFoodsDataInit() => FoodOpDataList = NewHomeDishTable(KitchenFoodsSpriteList);

    private static OptionDataType1[] NewHomeDishTable(List<string?>? sprites)
    {
        var rows = Enumerable.Repeat(EmptyDish, HouseKitchenFoodsCount).ToArray();
        void Row(int i, string name, int satiety, int healthy, int mood, double money) =>
            rows[i] = new OptionDataType1(name, "", null, satiety, healthy, mood, money);
        Row(0, "鸡蛋香肠饭", 60, 1, 1, -8);
        Row(1, "青菜炒肉饭", 70, 1, 1, -8);
        Row(2, "西红柿鸡蛋饭", 70, 1, 1, -8);
        Row(3, "营养海带汤", 10, 3, 3, -3);
        Row(4, "红枣枸杞汤", 5, 10, 0, -10);
        Row(5, "小米粥", 10, 3, 0, -3);
        Row(6, "炸鸡腿", 15, -5, 15, -13);
        Row(7, "减脂营养餐", 30, 20, -10, -18);
        sprites ??= DefaultDishSprites;
        for (var i = 0; i < rows.Length && i < sprites.Count; i++) rows[i] = rows[i] with { foodsPic = sprites[i] };
        return rows;
    }

    private static readonly List<string?> DefaultDishSprites = new()
    {
        "kitchen/dish0", "kitchen/dish1", "kitchen/dish2", "kitchen/dish3",
        "kitchen/dish4", "kitchen/dish5", "kitchen/dish6", "kitchen/dish7",
    };

    /// <summary>The row (rows are values, so the caller cannot change the table); an index outside the table
    /// answers an empty row.</summary>
    public OptionDataType1 getHouseKitchenFood(int index) =>
        index >= 0 && index < FoodOpDataList.Length ? FoodOpDataList[index] : EmptyDish;

    public OptionDataType1[] getHouseKitchenFoodsList() => FoodOpDataList;
}
