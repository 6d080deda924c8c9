using Engine.Core;

namespace Game.NetBar.Scene;

/// <summary>The game catalogue on "Managers/GameManager": rows, unlocks and gains.</summary>
public class NetBarsGamesManager : Behaviour
{
    public List<string?> GameSpriteList = [];
    public NetBarsGameControl? GameController;
    public GameData[] GameDataList = new GameData[25];
    public GameData[] GameUnlockedList = new GameData[25];
    public int GameUnlockedNum;
    public double TotalGameRevenue;

    /// <summary>Fills a row.</summary>
    public void GameDataSet(int index, string? name, double revenue, double moneyGainsUpgrade, double unlockMoney, string? description, bool unlocked) { }

    /// <summary>Applies, or first writes, the game mask.</summary>
    public void readGameData() { }

    /// <summary>Rebuilds the unlocked list and its count.</summary>
    public void UpdateGameUnlockedList() { }

    /// <summary>Rebuilds the installed games' gains total.</summary>
    public void TotalGameRevenueUpdate() { }

    /// <summary>A copy of the row; revenue −1 when locked.</summary>
    public GameData haveThisGame(int id) => default;

    /// <summary>One row as a menu record.</summary>
    public ButtonTypeData getGameTypeData(int id) => default;

    /// <summary>All 25 rows as menu records.</summary>
    public List<ButtonTypeData> getGameTypeData() => [];

    /// <summary>The installed games' gains total.</summary>
    public double getTotalGameRevenue() => TotalGameRevenue;

    /// <summary>Pays and installs a game.</summary>
    public bool BuyGame(int id) => false;

    /// <summary>A random installed game's id.</summary>
    public int GenUnlockedRandomGame() => 0;
}
