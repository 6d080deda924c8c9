namespace Game.NetBar.Scene;

/// <summary>One equipment type: its texts, picture, gains, price and whether it is unlocked.</summary>
public struct EquipTypeData
{
    public string? name;
    public string? description;
    public int pcType;
    public int tableType;
    public int chairType;
    public string? picture;
    public double moneyGainsUpgrade;
    public double unlockMoney;
    public bool unlocked;
}
