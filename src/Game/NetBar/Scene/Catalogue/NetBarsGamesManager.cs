using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Storage;

namespace Game.NetBar.Scene;

/// <summary>The game catalogue on "Managers/GameManager": rows, unlocks and gains.</summary>
/// <remarks>The installed set is the preference "NetBarsSubGame_GameUnlock", the decimal text of a mask with bit n
/// set for game n. Every installed game adds its gains to what each customer spends.</remarks>
public class NetBarsGamesManager : Behaviour
{
    public const string GameUnlockKey = "NetBarsSubGame_GameUnlock";
    public const int RowCount = 25;
    /// <summary>Picture of game n: this prefix followed by n.</summary>
    public const string PicturePrefix = "netbar/game/";

    public List<string?> GameSpriteList = [];
    public NetBarsGameControl? GameController;
    public GameData[] GameDataList = new GameData[RowCount];
    public GameData[] GameUnlockedList = new GameData[RowCount];
    public int GameUnlockedNum;
    public double TotalGameRevenue;

    private static readonly Logger GameLog = Log.For("netbar");

    /// <summary>The games: name, base value, gains per customer, unlock price, installed from the first start.
    /// Row n is id n + 1.</summary>
    private static readonly (string Name, double Revenue, double Gains, double UnlockMoney, bool Unlocked)[] Rows =
    [
        ("连一哈", 5, 0.5, 523, true),
        // Single-precision constant widened, as the bar has always valued it.
        ("趣味消除乐", 9.4f, 1, 872, true),
        ("蘑菇跳跳", 8, 1, 633, false),
        ("黄金炮头", 12.5, 1, 1523, false),
        ("火线超越", 19.8f, 2.5, 4428, false),
        ("牛BA 8K OL4", 25, 2, 5523, false),
        ("球球糖", 27, 3, 6000, false),
        ("秋名山车神", 28, 3, 6200, false),
        ("圣剑豪侠传", 30, 3, 6500, false),
        ("天黑破坏者", 33, 3, 7200, false),
        ("猛兽争霸", 38, 3, 8000, false),
        ("绝三国无敌", 44, 3, 8200, false),
        ("尔灯圣环", 44, 1, 4000, false),
        ("圣雄联盟", 44, 2, 7000, false),
        ("刀它", 44, 4, 13000, false),
        ("逃离鱼科夫", 44, 2, 7000, false),
        ("五角星行动", 44, 2, 5000, false),
        ("月影旅人", 44, 5, 18000, false),
        ("云端农场", 44, 5, 18000, false),
        ("只虎", 44, 3.5, 9900, false),
        ("血之诅咒", 44, 3.5, 10200, false),
        ("黑神话悟能", 44, 6, 23000, false),
        ("方块小镇", 44, 5, 18000, false),
        ("深海探险", 44, 5, 18000, false),
    ];

    protected override void Awake()
    {
        GameController = GameObject.Find(NetBarsScenePaths.GameController)?.GetComponent<NetBarsGameControl>();
        if (GameSpriteList.Count < RowCount) GameSpriteList = [.. Enumerable.Range(0, RowCount).Select(i => (string?)(PicturePrefix + i))];
        BuildTable();
        readGameData();
        GameUnlockedList = new GameData[RowCount];
        UpdateGameUnlockedList();
        TotalGameRevenueUpdate();
    }

    private void BuildTable()
    {
        GameDataList = new GameData[RowCount];
        for (var i = 0; i < RowCount; i++) GameDataList[i] = new GameData { gameId = i, picture = GameSpriteList[i] };
        for (var i = 0; i < Rows.Length; i++)
        {
            var r = Rows[i];
            GameDataSet(i + 1, r.Name, r.Revenue, r.Gains, r.UnlockMoney, "", r.Unlocked);
        }
    }

    /// <summary>Fills a row.</summary>
    public void GameDataSet(int index, string? name, double revenue, double moneyGainsUpgrade, double unlockMoney, string? description, bool unlocked)
    {
        if (index < 0 || index >= GameDataList.Length) return;
        ref var row = ref GameDataList[index];
        row.name = name;
        row.revenue = revenue;
        row.moneyGainsUpgrade = moneyGainsUpgrade;
        row.unlockMoney = unlockMoney;
        row.description = description;
        row.unlocked = unlocked;
    }

    /// <summary>Applies, or first writes, the game mask.</summary>
    /// <remarks>A stored text that is no number is treated as absent (logged): the first-start set is written again.</remarks>
    public void readGameData()
    {
        var stored = PlayerPrefs.GetString(GameUnlockKey, CatalogueMasks.Absent);
        if (CatalogueMasks.TryParse(stored, out var mask))
        {
            for (var id = 1; id < RowCount; id++) GameDataList[id].unlocked = Game.Core.Utils.GetBit(mask, id);
            return;
        }
        if (stored != CatalogueMasks.Absent) GameLog.Warn($"{GameUnlockKey} \"{stored}\" is not a mask; using the first-start games");
        PlayerPrefs.SetString(GameUnlockKey, CatalogueMasks.FromRows(RowCount, id => GameDataList[id].unlocked));
        PlayerPrefs.Save();
    }

    /// <summary>Rebuilds the unlocked list and its count.</summary>
    public void UpdateGameUnlockedList()
    {
        GameUnlockedNum = 0;
        foreach (var row in GameDataList)
            if (row.unlocked) GameUnlockedList[GameUnlockedNum++] = row;
    }

    /// <summary>Rebuilds the installed games' gains total.</summary>
    public void TotalGameRevenueUpdate()
    {
        TotalGameRevenue = 0;
        for (var i = 0; i < GameUnlockedNum; i++) TotalGameRevenue += GameUnlockedList[i].moneyGainsUpgrade;
    }

    /// <summary>A copy of the row; revenue −1 when locked (or for an id outside the table).</summary>
    public GameData haveThisGame(int id)
    {
        if (id < 0 || id >= GameDataList.Length) return new GameData { gameId = id, revenue = -1 };
        var row = GameDataList[id];
        if (!row.unlocked) row.revenue = -1;
        return row;
    }

    /// <summary>One row as a menu record.</summary>
    public ButtonTypeData getGameTypeData(int id)
    {
        if (id < 0 || id >= GameDataList.Length) return default;
        var r = GameDataList[id];
        return new ButtonTypeData
        {
            name = r.name, description = r.description, type = id, picture = r.picture,
            moneyGainsUpgrade = r.moneyGainsUpgrade, revenue = r.revenue, unlockMoney = r.unlockMoney, unlocked = r.unlocked,
        };
    }

    /// <summary>All 25 rows as menu records, their gains left 0.</summary>
    public List<ButtonTypeData> getGameTypeData() =>
        [.. Enumerable.Range(0, GameDataList.Length).Select(i => getGameTypeData(i) with { moneyGainsUpgrade = 0 })];

    /// <summary>The installed games' gains total.</summary>
    public double getTotalGameRevenue() => TotalGameRevenue;

    /// <summary>Pays the game's unlock price through the bar's money gate and installs it; false, changing nothing,
    /// when the payment is refused. Row 0 and an id outside the table are never sold.</summary>
    public bool BuyGame(int id)
    {
        if (id < 1 || id >= GameDataList.Length || GameController is null) return false;
        if (!GameController.changePlayerMoney(-GameDataList[id].unlockMoney)) return false;
        var stored = PlayerPrefs.GetString(GameUnlockKey, "0");
        PlayerPrefs.SetString(GameUnlockKey, Game.Core.Utils.SetBitString(CatalogueMasks.TryParse(stored, out _) ? stored : "0", id));
        PlayerPrefs.Save();
        GameDataList[id].unlocked = true;
        UpdateGameUnlockedList();
        TotalGameRevenueUpdate();
        GameLog.Info("game " + id.ToString(CultureInfo.InvariantCulture) + " installed");
        return true;
    }

    /// <summary>A random installed game's id (0 when none is installed).</summary>
    public int GenUnlockedRandomGame()
    {
        var i = GameUnlockedNum > 0 ? GameRandom.Range(0, GameUnlockedNum) : 0;
        return GameUnlockedList[i].gameId;
    }
}
