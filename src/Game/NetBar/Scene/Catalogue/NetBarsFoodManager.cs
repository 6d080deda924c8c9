using Engine.Core;

namespace Game.NetBar.Scene;

/// <summary>The snack catalogue on "Managers/FoodManager": rows, unlocks and prices.</summary>
public class NetBarsFoodManager : Behaviour
{
    public List<string?> FoodSpriteList = [];
    public NetBarsGameControl? GameController;
    public FoodData[] FoodDataList = new FoodData[25];
    public FoodData[] FoodUnlockedList = new FoodData[25];
    public int FoodUnlockedNum;
    public double TotalRevenue;

    /// <summary>Fills a row.</summary>
    public void FoodDataSet(int index, string? name, string? description, double revenue, double unlockMoney, bool unlocked) { }

    /// <summary>Applies, or first writes, the snack mask.</summary>
    public void readFoodData() { }

    /// <summary>Rebuilds the unlocked list, its count and the total.</summary>
    public void UpdateFoodUnlockedList() { }

    /// <summary>A copy of the row; revenue −1 when locked.</summary>
    public FoodData getFood(int id) => default;

    /// <summary>One row as a menu record.</summary>
    public ButtonTypeData getFoodTypeData(int id) => default;

    /// <summary>All 25 rows as menu records.</summary>
    public List<ButtonTypeData> getFoodTypeData() => [];

    /// <summary>The sum of the unlocked snacks' prices.</summary>
    public double getTotalFoodRevenue() => TotalRevenue;

    /// <summary>Pays and unlocks a snack.</summary>
    public bool BuyFood(int id) => false;

    /// <summary>A random unlocked snack's id.</summary>
    public int GenUnlockedRandomFood() => 0;
}
