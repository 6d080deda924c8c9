using Engine.Core;
using Game.Core.Interaction;
using Game.Housing;
using Game.Player;

namespace Game.VideoCompany.Amenities;

/// <summary>The hall's dinner table: five meals to order.</summary>
public class StaffDinnerTableControl : InteractiveObject
{
    public string InteractiveStr = "员工餐桌";
    /// <summary>Meal pictures by row.</summary>
    public string[] IconSpriteList = [];
    public GameObject? CanvasList1;
    public OptionDataType1[] OutSellOpDataList = [];
    public MainCharacterControl? Player;

    /// <summary>Fills the list canvas with the meals.</summary>
    public void StaffDinnerUpdate() { }

    /// <summary>One menu row.</summary>
    public static OptionDataType1 OutSellOpDataSet(string name, string description, int satietyChanged, int healthyChanged, int moodChanged, double moneyChanged) =>
        new(name, description, null, satietyChanged, healthyChanged, moodChanged, moneyChanged);
}
