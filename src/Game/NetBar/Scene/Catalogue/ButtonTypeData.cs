namespace Game.NetBar.Scene;

/// <summary>One entry of the management menu: equipment, game, snack or staff member.</summary>
public struct ButtonTypeData
{
    public string? name;
    public string? description;
    public string? descriptionCustomize;
    public int type;
    public string? picture;
    public double moneyGainsUpgrade;
    public double revenue;
    public double unlockMoney;
    public bool unlocked;
}
