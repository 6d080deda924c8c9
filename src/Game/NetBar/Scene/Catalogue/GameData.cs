/*
 * Carries one game as a value type, so edits must reach the GameDataList element itself.
 */
namespace Game.NetBar.Scene;

/// <summary>One game row.</summary>
public struct GameData
{
    public int gameId;
    public string? name;
    public string? description;
    public string? picture;
    public double revenue;
    public double moneyGainsUpgrade;
    public double unlockMoney;
    public bool unlocked;
}
