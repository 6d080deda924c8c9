namespace Game.NetBar.Scene;

/// <summary>The PC type table as read from "PCTypeConfig.json".</summary>
public sealed class PCTypeConfigList
{
    public List<PCTypeConfigData> pcTypeList { get; set; } = [];
}

/// <summary>One row of the PC type table.</summary>
public sealed class PCTypeConfigData
{
    public int typeIndex { get; set; }
    public string? name { get; set; }
    public string? description { get; set; }
    public double moneyGainsUpgrade { get; set; }
    public double unlockMoney { get; set; }
    public bool unlocked { get; set; }
}
