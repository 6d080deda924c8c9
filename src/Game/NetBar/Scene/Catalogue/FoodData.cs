/*
 * Carries one snack as a value type: changing a copy leaves FoodDataList unchanged.
 */
namespace Game.NetBar.Scene;

/// <summary>One snack row.</summary>
public struct FoodData
{
    public int foodType;
    public string? foodName;
    public string? picture;
    public string? description;
    public double revenue;
    public double unlockMoney;
    public bool unlocked;
}
